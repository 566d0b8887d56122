using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace OddJobs.Desktop.Ui;

/// <summary>
/// Paints the UI over the drawn world with Skia on the same GL context: every canvas by sort order, each active branch
/// depth-first in sibling order. Afterwards it puts back the GL state the world renderer relies on.
/// </summary>
sealed partial class UiPainter : IDisposable
{
    readonly GL gl;
    readonly GRGlInterface glInterface;
    readonly GRContext context;
    readonly List<Canvas> canvases = [];
    readonly ScreenImages screens;
    GRBackendRenderTarget? backend;
    SKSurface? surface;
    uint surfaceFramebuffer;
    int surfaceWidth, surfaceHeight;

    /// <summary>Shapes and texts painted in the last frame (Skia batches them, so this is an upper bound).</summary>
    public int DrawCalls { get; private set; }

    /// <param name="screenTexture">The GL texture a camera drew a render texture into, or 0.</param>
    public UiPainter(GL gl, Func<string, nint> procAddress, Func<RenderTexture, uint> screenTexture)
    {
        this.gl = gl;
        // Skia probes for EGL entry points it must not use on a desktop GL context; answering none keeps it on GL.
        glInterface = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : procAddress(name))
            ?? throw new InvalidOperationException("Skia could not use this OpenGL context.");
        context = GRContext.CreateGl(glInterface) ?? throw new InvalidOperationException("Skia could not start on this OpenGL context.");
        context.SetResourceCacheLimit(96 << 20);
        screens = new ScreenImages(context, screenTexture);
    }

    public void Paint(uint framebuffer, int width, int height, Action<SKCanvas, int, int>? overlay)
    {
        EnsureSurface(framebuffer, width, height);
        context.ResetContext();
        var canvas = surface!.Canvas;
        DrawCalls = 0;
        canvas.Save();
        UiSystem.Layout();
        UiSystem.CanvasesInOrder(canvases);
        for (int i = 0; i < canvases.Count; i++)
            PaintBranch(canvas, canvases[i].Node, height);
        overlay?.Invoke(canvas, width, height);
        canvas.Restore();
        canvas.Flush();
        context.Flush();
        RestoreGl();
    }

    void EnsureSurface(uint framebuffer, int width, int height)
    {
        if (surface != null && framebuffer == surfaceFramebuffer && width == surfaceWidth && height == surfaceHeight)
            return;
        surface?.Dispose();
        backend?.Dispose();
        var info = new GRGlFramebufferInfo(framebuffer, 0x8058 /* GL_RGBA8 */);
        backend = new GRBackendRenderTarget(width, height, 0, 8, info);
        surface = SKSurface.Create(context, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException("Skia could not paint into the frame.");
        (surfaceFramebuffer, surfaceWidth, surfaceHeight) = (framebuffer, width, height);
    }

    /// <summary>Skia leaves its own state behind; the world renderer expects these.</summary>
    void RestoreGl()
    {
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.Enable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        for (uint unit = 0; unit < 4; unit++)
            gl.BindSampler(unit, 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.ColorMask(true, true, true, true);
        gl.BindVertexArray(0);
        gl.UseProgram(0);
    }

    void PaintBranch(SKCanvas canvas, Node node, int height)
    {
        if (!node.ActiveInHierarchy)
            return;
        PaintNode(canvas, node, height);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            PaintBranch(canvas, children[i], height);
    }

    partial void PaintNode(SKCanvas canvas, Node node, int height);

    public void Dispose()
    {
        DisposeResources();
        screens.Dispose();
        surface?.Dispose();
        backend?.Dispose();
        context.AbandonContext(false);
        context.Dispose();
        glInterface.Dispose();
    }

    partial void DisposeResources();
}
