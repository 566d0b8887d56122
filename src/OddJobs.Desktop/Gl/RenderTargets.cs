/*
 * Makes a framebuffer with a colour texture and a depth buffer the first time a camera's target is
 * bound, and keeps the three together, keyed by the RenderTexture, until Dispose. Bind readies a
 * target for drawing, and ColorOf hands back its colour afterwards without creating anything.
 */
using OddJobs.Engine.Graphics;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>The pictures cameras draw into instead of the window (the minimap), each with its own depth.</summary>
sealed unsafe class RenderTargets(GL gl) : IDisposable
{
    readonly Dictionary<RenderTexture, (uint Framebuffer, uint Color, uint Depth)> targets = [];

    /// <summary>The colour texture a camera drew into, or 0 before it has drawn.</summary>
    public uint ColorOf(RenderTexture texture) => targets.TryGetValue(texture, out var t) ? t.Color : 0;

    /// <summary>
    /// Leaves the target's framebuffer bound and returns its name. The width and height are read
    /// only on the first bind, and the storage keeps that size.
    /// </summary>
    public uint Bind(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var t))
        {
            (t.Color, t.Framebuffer) = DrawTargets.ColorTarget(gl, (uint)texture.Width, (uint)texture.Height, GLEnum.Linear);
            t.Depth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, t.Depth);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)texture.Width, (uint)texture.Height);
            // Attaches to whichever framebuffer is bound, so this relies on ColorTarget leaving
            // its new one bound.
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
