using OddJobs.Engine.Graphics;
using Silk.NET.OpenGL;
using Texture = OddJobs.Engine.Graphics.Texture;

namespace OddJobs.Desktop.Gl;

/// <summary>Pictures on the graphics card: each uploaded once, and again whenever it is painted anew.</summary>
sealed unsafe class TextureCache(GL gl) : IDisposable
{
    readonly Dictionary<Texture, (uint Handle, int Version)> textures = [];

    public uint Get(Texture texture)
    {
        if (textures.TryGetValue(texture, out var t) && t.Version == texture.Version)
            return t.Handle;
        uint handle = t.Handle != 0 ? t.Handle : gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        fixed (byte* p = texture.Pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        if (texture.Mipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
        int min = (int)(texture.Mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        textures[texture] = (handle, texture.Version);
        texture.LetGo();
        return handle;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
            gl.DeleteTexture(t.Handle);
        textures.Clear();
    }
}
