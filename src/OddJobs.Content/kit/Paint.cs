using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Content.kit;

/// <summary>
/// Pictures painted on the processor with vector shapes and type: signs, shop displays, clock faces. Each is painted
/// once, on first use, and shared by name.
/// </summary>
public static class Paint
{
    static readonly Dictionary<string, Texture> painted = [];
    static readonly Dictionary<(string, int, bool), SKTypeface> faces = [];

    /// <summary>The picture of that name, painted by <paramref name="draw"/> (canvas, width, height) the first time.</summary>
    public static Texture Picture(string name, int width, int height, Action<SKCanvas, float, float> draw)
    {
        if (painted.TryGetValue(name, out var known))
            return known;
        // Painted when first drawn; the renderers keep their own copies, so the pixels are let go after upload.
        byte[] Pixels()
        {
            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                draw(canvas, width, height);
            }
            var pixels = bitmap.Bytes;
            // The engine's pictures are straight alpha; Skia paints premultiplied.
            for (int i = 0; i < pixels.Length; i += 4)
            {
                int a = pixels[i + 3];
                if (a is 0 or 255)
                    continue;
                for (int c = 0; c < 3; c++)
                    pixels[i + c] = (byte)Math.Min(255, pixels[i + c] * 255 / a);
            }
            return pixels;
        }
        return painted[name] = new Texture(name, width, height, null, Pixels);
    }

    /// <summary>The game's type face at a weight (400 regular to 900 black), falling back to the system's own.</summary>
    public static SKTypeface Face(int weight = 700, bool italic = false, string family = "Inter")
    {
        if (faces.TryGetValue((family, weight, italic), out var known))
            return known;
        var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        var face = SKFontManager.Default.MatchFamily(family, style) ?? SKFontManager.Default.MatchFamily("Inter", style) ?? SKTypeface.Default;
        return faces[(family, weight, italic)] = face;
    }

    public static SKColor Sk(this Rgba c, float alpha = 1) =>
        new((byte)(c.R * 255 + 0.5f), (byte)(c.G * 255 + 0.5f), (byte)(c.B * 255 + 0.5f), (byte)(c.A * alpha * 255 + 0.5f));

    public static SKPaint Fill(Rgba c, float alpha = 1) => new() { Color = c.Sk(alpha), IsAntialias = true };

    public static SKPaint Stroke(Rgba c, float width) =>
        new() { Color = c.Sk(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };

    /// <summary>A line of text centred on a point, shrunk to fit a width.</summary>
    public static void Text(this SKCanvas canvas, string text, float x, float y, float size, Rgba color, SKTypeface face, float maxWidth = float.MaxValue)
    {
        using var font = new SKFont(face, size) { Subpixel = true };
        float w = font.MeasureText(text);
        if (w > maxWidth)
        {
            font.Size = size * maxWidth / w;
        }
        using var paint = Fill(color);
        canvas.DrawText(text, x, y + font.Size * 0.36f, SKTextAlign.Center, font, paint);
    }
}
