/*
 * Draws each icon with Skia on a square canvas and hands it to Paint.Picture under a prefixed
 * name. Each property passes Get a name and a callback, which takes its paints from Stroke and
 * Fill and disposes them after drawing. Coordinates are written for a side of Size, y running
 * down, so changing Size means moving the shapes too.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Content.property;

/// <summary>White pictograms for the garage's and the shop's buttons, tinted where they are shown.</summary>
public static class GaragePictures
{
    const int Size = 96;

    /// <summary>A two-wheeler from the side: two wheels, a low frame and the bars.</summary>
    public static Texture Bike => Get("bike", c =>
    {
        using var ring = Stroke(8);
        c.DrawCircle(24, 64, 14, ring);
        c.DrawCircle(72, 64, 14, ring);
        using var frame = Stroke(7);
        using var builder = new SKPathBuilder();
        builder.MoveTo(24, 64);
        builder.LineTo(42, 44);
        builder.LineTo(62, 44);
        builder.LineTo(72, 64);
        // A new contour, so the bars branch from the frame at (62, 44) with no line back from the
        // wheel.
        builder.MoveTo(62, 44);
        builder.LineTo(58, 26);
        builder.LineTo(68, 24);
        using var path = builder.Detach();
        c.DrawPath(path, frame);
        using var fill = Fill();
        c.DrawRoundRect(new SKRect(32, 34, 52, 42), 4, 4, fill);
    });

    /// <summary>A chevron pointing left; the right one is its mirror.</summary>
    public static Texture ArrowLeft => Get("arrow-left", c => Chevron(c, mirrored: false));

    public static Texture ArrowRight => Get("arrow-right", c => Chevron(c, mirrored: true));

    static void Chevron(SKCanvas c, bool mirrored)
    {
        using var line = Stroke(13);
        // The open ends sit at a and the tip at b; 36 + 60 = 96, so swapping them mirrors about
        // the centre, x = 48.
        float a = mirrored ? 36 : 60, b = mirrored ? 60 : 36;
        using var builder = new SKPathBuilder();
        builder.MoveTo(a, 20);
        builder.LineTo(b, 48);
        builder.LineTo(a, 76);
        using var path = builder.Detach();
        c.DrawPath(path, line);
    }

    static SKPaint Fill() => new() { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps add half the width past each end: the chevron's 13 reaches up from y = 20 to
    /// 13.5.
    /// </summary>
    static SKPaint Stroke(float width) => new() { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    static Texture Get(string name, Action<SKCanvas> draw) => Paint.Picture("garage_" + name, Size, Size, (c, _, _) => draw(c));
}
