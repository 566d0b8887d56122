namespace OddJobs.Engine.Graphics;

/// <summary>A picture as pixels: straight-alpha RGBA, 4 bytes a pixel, top row first.</summary>
public sealed class Texture(string name, int width, int height, byte[] rgba)
{
    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = rgba;

    /// <summary>Whether the renderer may build smaller copies for distance (off for UI pictures).</summary>
    public bool Mipmaps { get; init; } = true;

    /// <summary>Changes whenever the pixels are painted anew, so the renderer uploads them again.</summary>
    public int Version { get; private set; }

    public void Touch() => Version++;
}

/// <summary>A picture that a camera draws into, shown elsewhere (the minimap).</summary>
public sealed class RenderTexture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;
}
