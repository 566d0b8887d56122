using SkiaSharp;

namespace OddJobs.Desktop;

/// <summary>Writes a frame read back from the card (bottom row first) as a PNG the right way up.</summary>
static class Screenshot
{
    public static void SavePng(string path, byte[] rgbaBottomUp, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var pixels = bitmap.GetPixelSpan();
        int row = width * 4;
        for (int y = 0; y < height; y++)
        {
            var source = rgbaBottomUp.AsSpan((height - 1 - y) * row, row);
            var target = pixels.Slice(y * row, row);
            source.CopyTo(target);
            // The frame is opaque; alpha left by blending must not make the file see-through.
            for (int x = 3; x < row; x += 4)
                target[x] = 255;
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
