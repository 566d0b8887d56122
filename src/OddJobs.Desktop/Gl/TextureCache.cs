/*
 * Hands out a GL texture for each engine picture, uploading on first request and again when the
 * picture's Version differs from the one recorded. Smaller levels come from MipChain, which passes
 * them back through UploadLevel to the texture Get has bound. Handles live until Dispose.
 */
using OddJobs.Engine.Graphics;
using Silk.NET.OpenGL;
using Texture = OddJobs.Engine.Graphics.Texture;

namespace OddJobs.Desktop.Gl;

/// <summary>Pictures on the graphics card: each uploaded once, and again whenever it is painted anew.</summary>
sealed unsafe class TextureCache : IDisposable
{
    readonly GL gl;
    readonly Dictionary<Texture, (uint Handle, int Version)> textures = [];
    readonly MipChain mips = new();
    readonly Action<int, int, int, byte[]> uploadLevel;

    public TextureCache(GL gl)
    {
        this.gl = gl;
        uploadLevel = UploadLevel;
    }

    /// <summary>
    /// Binds the texture only when it uploads; a cached handle comes back with the binding
    /// untouched, so callers must bind it themselves.
    /// </summary>
    public uint Get(Texture texture)
    {
        if (textures.TryGetValue(texture, out var t) && t.Version == texture.Version)
            return t.Handle;
        // A failed lookup leaves t at its default, and GL never hands out 0 as a name, so 0 means
        // none yet. A repainted picture keeps its handle.
        uint handle = t.Handle != 0 ? t.Handle : gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        fixed (byte* p = texture.Pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        if (texture.Mipmaps)
            mips.Build(texture.Pixels, texture.Width, texture.Height, uploadLevel);
        // Without smaller levels the filter must not be a mipmap one, GL's default, or the texture
        // would be incomplete.
        int min = (int)(texture.Mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        textures[texture] = (handle, texture.Version);
        // Must stay after the uploads and the mip build, which read Pixels.
        texture.LetGo();
        return handle;
    }

    /// <summary>Sends one smaller copy; the chain works through its own two buffers, so this one is copied at once.</summary>
    void UploadLevel(int level, int width, int height, byte[] pixels)
    {
        fixed (byte* p = pixels)
            gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
            gl.DeleteTexture(t.Handle);
        textures.Clear();
    }
}
