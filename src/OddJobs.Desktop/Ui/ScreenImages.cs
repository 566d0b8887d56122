using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Desktop.Ui;

/// <summary>
/// What cameras drew into render textures, as pictures the UI can paint (the minimap): each wraps the renderer's own
/// texture, so it shows the latest frame with no copy.
/// </summary>
sealed class ScreenImages(GRContext context, Func<RenderTexture, uint> textureOf) : IDisposable
{
    const uint Texture2D = 0x0DE1, Rgba8 = 0x8058;

    readonly Dictionary<RenderTexture, (uint Texture, SKImage Image)> images = [];

    /// <summary>The picture of a render texture, or null before any camera has drawn into it.</summary>
    public SKImage? Get(RenderTexture screen)
    {
        uint texture = textureOf(screen);
        if (texture == 0)
            return null;
        if (images.TryGetValue(screen, out var known) && known.Texture == texture)
            return known.Image;
        known.Image?.Dispose();
        var backend = new GRBackendTexture(screen.Width, screen.Height, false, new GRGlTextureInfo(Texture2D, texture, Rgba8));
        var image = SKImage.FromTexture(context, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        if (image == null)
            return null;
        images[screen] = (texture, image);
        return image;
    }

    public void Dispose()
    {
        foreach (var (_, image) in images.Values)
            image.Dispose();
        images.Clear();
    }
}
