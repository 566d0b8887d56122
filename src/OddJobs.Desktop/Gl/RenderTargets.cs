using OddJobs.Engine.Graphics;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>The pictures cameras draw into instead of the window (the minimap), each with its own depth.</summary>
sealed unsafe class RenderTargets(GL gl) : IDisposable
{
    readonly Dictionary<RenderTexture, (uint Framebuffer, uint Color, uint Depth)> targets = [];

    /// <summary>The colour texture a camera drew into, or 0 before it has drawn.</summary>
    public uint ColorOf(RenderTexture texture) => targets.TryGetValue(texture, out var t) ? t.Color : 0;

    public uint Bind(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var t))
        {
            t.Framebuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, t.Framebuffer);
            t.Color = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, t.Color);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, t.Color, 0);
            t.Depth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, t.Depth);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)texture.Width, (uint)texture.Height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, t.Depth);
            targets[texture] = t;
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, t.Framebuffer);
        return t.Framebuffer;
    }

    public void Dispose()
    {
        foreach (var t in targets.Values)
        {
            gl.DeleteFramebuffer(t.Framebuffer);
            gl.DeleteTexture(t.Color);
            gl.DeleteRenderbuffer(t.Depth);
        }
        targets.Clear();
    }
}
