/*
 * Converts a texture's RGBA pixels to a Skia image on first request and hands back the same image
 * until the texture's Version changes. The cache owns the images: callers must not dispose them,
 * nor keep one past a repaint.
 */
using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Desktop.Ui;

/// <summary>The UI's pictures as Skia images, made once from each texture's pixels and again when they are repainted.</summary>
sealed class PictureCache : IDisposable
{
    readonly Dictionary<Texture, (SKImage Image, int Version)> images = [];

    public SKImage Get(Texture texture)
    {
        if (images.TryGetValue(texture, out var cached) && cached.Version == texture.Version)
            return cached.Image;
        cached.Image?.Dispose();
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The image gets its own copy of the pixels, so it does not depend on the texture's buffer
        // after LetGo.
        using var data = SKData.CreateCopy(texture.Pixels);
        var image = SKImage.FromPixels(info, data, texture.Width * 4) ?? throw new InvalidOperationException($"The picture '{texture.Name}' could not be read.");
        images[texture] = (image, texture.Version);
        texture.LetGo();
        return image;
    }

    public void Dispose()
    {
        foreach (var (image, _) in images.Values)
            image.Dispose();
        images.Clear();
    }
}
