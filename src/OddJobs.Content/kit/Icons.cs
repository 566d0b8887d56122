using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Content.kit;

/// <summary>Pictograms for buttons: white vector shapes painted once, tinted by the image that shows them.</summary>
public static class Icons
{
    const int Size = 96;
    static readonly Dictionary<string, Texture> made = [];

    public static Texture Play => Get("play", c =>
    {
        using var path = new SKPath();
        path.MoveTo(30, 18);
        path.LineTo(80, 48);
        path.LineTo(30, 78);
        path.Close();
        c.DrawPath(path, Fill());
    });

    public static Texture Gear => Get("gear", c =>
    {
        using var teeth = Stroke(14);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            c.DrawLine(48 + 26 * MathF.Cos(a), 48 + 26 * MathF.Sin(a), 48 + 38 * MathF.Cos(a), 48 + 38 * MathF.Sin(a), teeth);
        }
        c.DrawCircle(48, 48, 24, Stroke(12));
    });

    public static Texture Exit => Get("exit", c =>
    {
        using var line = Stroke(9);
        c.DrawRoundRect(new SKRect(18, 14, 58, 82), 6, 6, line);
        c.DrawLine(44, 48, 84, 48, line);
        using var head = new SKPath();
        head.MoveTo(70, 32);
        head.LineTo(86, 48);
        head.LineTo(70, 64);
        c.DrawPath(head, line);
    });

    public static Texture Globe => Get("globe", c =>
    {
        using var line = Stroke(7);
        c.DrawCircle(48, 48, 34, line);
        c.DrawOval(48, 48, 15, 34, line);
        c.DrawLine(14, 48, 82, 48, line);
        c.DrawLine(20, 32, 76, 32, line);
        c.DrawLine(20, 64, 76, 64, line);
    });

    public static Texture Speaker => Get("speaker", c =>
    {
        using var body = new SKPath();
        body.MoveTo(14, 36);
        body.LineTo(32, 36);
        body.LineTo(52, 18);
        body.LineTo(52, 78);
        body.LineTo(32, 60);
        body.LineTo(14, 60);
        body.Close();
        c.DrawPath(body, Fill());
        using var wave = Stroke(7);
        c.DrawArc(new SKRect(44, 30, 72, 66), -50, 100, false, wave);
        c.DrawArc(new SKRect(42, 18, 88, 78), -50, 100, false, wave);
    });

    public static Texture Slash => Get("slash", c =>
    {
        using var line = Stroke(11);
        c.DrawLine(18, 18, 78, 78, line);
    });

    public static Texture Car => Get("car", c =>
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(10, 44, 86, 70), 10, 10);
        c.DrawPath(body, Fill());
        using var cabin = new SKPath();
        cabin.MoveTo(24, 46);
        cabin.LineTo(34, 26);
        cabin.LineTo(62, 26);
        cabin.LineTo(74, 46);
        cabin.Close();
        c.DrawPath(cabin, Fill());
        using var wheel = Fill();
        wheel.BlendMode = SKBlendMode.Clear;
        c.DrawCircle(30, 70, 10, wheel);
        c.DrawCircle(66, 70, 10, wheel);
        c.DrawCircle(30, 70, 6, Fill());
        c.DrawCircle(66, 70, 6, Fill());
    });

    static SKPaint Fill() => new() { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };

    static SKPaint Stroke(float width) => new() { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    static Texture Get(string name, Action<SKCanvas> draw)
    {
        lock (made)
        {
            if (made.TryGetValue(name, out var texture))
                return texture;
            using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                draw(canvas);
            }
            texture = new Texture("icon_" + name, Size, Size, bitmap.Bytes) { Mipmaps = false };
            made[name] = texture;
            return texture;
        }
    }
}
