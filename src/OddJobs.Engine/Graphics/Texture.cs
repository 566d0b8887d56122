namespace OddJobs.Engine.Graphics;

/// <summary>
/// A picture as pixels: straight-alpha RGBA, 4 bytes a pixel, top row first. A picture that can be painted
/// (<paramref name="repaint"/>) may come without pixels, is painted when first asked for them, lets go of them once a
/// renderer holds them, and paints them anew if asked again.
/// </summary>
public sealed class Texture(string name, int width, int height, byte[]? rgba, Func<byte[]>? repaint = null)
{
    byte[]? pixels = rgba;

    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels => pixels ??= repaint?.Invoke() ?? new byte[Width * Height * 4];

    /// <summary>Drops the pixels after an upload when they can be painted again; otherwise keeps them.</summary>
    public void LetGo()
    {
        if (repaint != null)
            pixels = null;
    }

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
