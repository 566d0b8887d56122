/*
 * Owns the two framebuffers a frame passes through, both kept at one size. EnsureSize must run
 * before anything else, since until then there are no buffers and World and Frame are 0. After
 * that the world is drawn into World, Resolve flattens it into Frame and leaves Frame bound for
 * further painting, and Present or Read takes the result from there. Each of these methods changes
 * the framebuffer binding, so drawing code must bind its own target afterwards.
 */
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>
/// Where a frame is drawn: the world into a 4x multisampled buffer, resolved into a plain picture on which the UI is
/// painted; that picture is what the window shows and what a screenshot saves.
/// </summary>
sealed unsafe class FrameTargets(GL gl) : IDisposable
{
    public const int Samples = 4;

    uint msFramebuffer, msColor, msDepth;
    uint frameFramebuffer, frameColor, frameDepthStencil;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The multisampled buffer the world is drawn into.</summary>
    public uint World => msFramebuffer;

    /// <summary>The resolved picture, with a stencil for the UI painter.</summary>
    public uint Frame => frameFramebuffer;

    /// <summary>
    /// Cheap to call repeatedly: with an unchanged size it returns before touching the card.
    /// Otherwise both framebuffers are replaced, so their old names and contents are gone.
    /// </summary>
    public void EnsureSize(int width, int height)
    {
        // A window of 0 by 0 gets buffers of 1 by 1, which also keeps Width at 0 free to mean that
        // nothing has been made.
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
            return;
        Release();
        // Set before the calls to Make, which reads the size from these properties.
        Width = width;
        Height = height;
        (msFramebuffer, msColor, msDepth) = Make(Samples, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        (frameFramebuffer, frameColor, frameDepthStencil) = Make(0, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    (uint, uint, uint) Make(uint samples, InternalFormat depthFormat, FramebufferAttachment depthAttachment)
    {
        uint fb = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fb);
        uint color = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, color);
        // With samples at 0 this gives plain single-sampled storage, so one method serves both
        // framebuffers.
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, InternalFormat.Rgba8, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, color);
        uint depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, depthFormat, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, depthAttachment, RenderbufferTarget.Renderbuffer, depth);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The frame buffer could not be made ({status}).");
        return (fb, color, depth);
    }

    /// <summary>Resolves the multisampled world into the frame picture.</summary>
    public void Resolve()
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, msFramebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, frameFramebuffer);
        // Resolving samples needs source and target rectangles of equal size. Only colour is
        // copied; the world's depth stays behind.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameFramebuffer);
    }

    /// <summary>Copies the frame picture to the window.</summary>
    public void Present()
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, frameFramebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Reads the frame picture as RGBA rows, bottom row first.</summary>
    public void Read(byte[] into)
    {
        // The array must hold at least Width * Height * 4 bytes, as the card writes through a bare
        // pointer: 1280 by 720 takes 3,686,400.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, frameFramebuffer);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = into)
            gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
    }

    void Release()
    {
        // Width doubles as the mark that buffers exist, so a first EnsureSize or a second Dispose
        // deletes nothing.
        if (Width == 0)
            return;
        gl.DeleteFramebuffer(msFramebuffer);
        gl.DeleteFramebuffer(frameFramebuffer);
        gl.DeleteRenderbuffer(msColor);
        gl.DeleteRenderbuffer(msDepth);
        gl.DeleteRenderbuffer(frameColor);
        gl.DeleteRenderbuffer(frameDepthStencil);
        Width = Height = 0;
    }

    public void Dispose() => Release();
}
