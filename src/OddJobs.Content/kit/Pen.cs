using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Content.kit;

/// <summary>The white paints and shapes that pictograms are drawn with; the HUD tints them when it paints them.</summary>
public static class Pen
{
    public static SKPaint Fill(Rgba? colour = null) => new() { Color = colour?.Sk() ?? SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>A round-capped line; a cutting one clears what lies under it.</summary>
    public static SKPaint Stroke(float width, bool cut = false) => new()
    {
        Color = SKColors.White,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        BlendMode = cut ? SKBlendMode.Clear : SKBlendMode.SrcOver,
    };

    public static void Polygon(SKCanvas c, SKPaint paint, params (float X, float Y)[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(corners[0].X, corners[0].Y);
        foreach (var (x, y) in corners.Skip(1))
            builder.LineTo(x, y);
        builder.Close();
        using var path = builder.Detach();
        c.DrawPath(path, paint);
    }
}
