/*
 * Draws simple pictograms in code, each on a square canvas. A property passes a name and a drawing
 * callback to Get, which hands them to Paint.Picture and returns the texture. Shapes are built
 * from the fill and stroke paints of Pen, and some icons then erase parts of what they have drawn,
 * so the order of calls within a callback matters.
 */
using OddJobs.Engine.Graphics;
using SkiaSharp;
using static OddJobs.Content.kit.Pen;

namespace OddJobs.Content.kit;

/// <summary>Pictograms for buttons: white vector shapes painted once, tinted by the image that shows them.</summary>
public static class Icons
{
    /// <summary>
    /// The coordinates below are written for this size, with the centre at 48; changing it alone
    /// would not scale the shapes.
    /// </summary>
    const int Size = 96;

    public static Texture Play => Get("play", c =>
    {
        using var paint = Fill();
        Polygon(c, paint, (30, 18), (80, 48), (30, 78));
    });

    public static Texture Gear => Get("gear", c =>
    {
        using var teeth = Stroke(14);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            c.DrawLine(48 + 26 * MathF.Cos(a), 48 + 26 * MathF.Sin(a), 48 + 38 * MathF.Cos(a), 48 + 38 * MathF.Sin(a), teeth);
        }
        // A 12 wide stroke at radius 24 covers 18 to 30, overlapping the teeth, which start at 26.
        using var ring = Stroke(12);
        c.DrawCircle(48, 48, 24, ring);
    });

    public static Texture Exit => Get("exit", c =>
    {
        using var line = Stroke(9);
        c.DrawRoundRect(new SKRect(18, 14, 58, 82), 6, 6, line);
        c.DrawLine(44, 48, 84, 48, line);
        c.DrawLine(70, 32, 86, 48, line);
        c.DrawLine(86, 48, 70, 64, line);
    });

    public static Texture Globe => Get("globe", c =>
    {
        using var line = Stroke(7);
        c.DrawCircle(48, 48, 34, line);
        c.DrawOval(48, 48, 15, 34, line);
        c.DrawLine(14, 48, 82, 48, line);
        // At 16 from the centre the circle is 30 wide each side, 18 to 78, so these lines end just
        // inside it.
        c.DrawLine(20, 32, 76, 32, line);
        c.DrawLine(20, 64, 76, 64, line);
    });

    public static Texture Speaker => Get("speaker", c =>
    {
        using var paint = Fill();
        Polygon(c, paint, (14, 36), (32, 36), (52, 18), (52, 78), (32, 60), (14, 60));
        using var wave = Stroke(7);
        // Sweeping 100 degrees from -50 ends at 50, centred on the right; false leaves out the
        // lines to the centre.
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
        using var paint = Fill();
        c.DrawRoundRect(new SKRect(10, 44, 86, 70), 10, 10, paint);
        Polygon(c, paint, (24, 46), (34, 26), (62, 26), (74, 46));
        using var cut = Fill();
        // Clear erases to transparent whatever the paint's colour. The body must come first and
        // the wheels last: discs of 6 in holes of 10 leave a clear ring 4 wide.
        cut.BlendMode = SKBlendMode.Clear;
        c.DrawCircle(30, 70, 10, cut);
        c.DrawCircle(66, 70, 10, cut);
        c.DrawCircle(30, 70, 6, paint);
        c.DrawCircle(66, 70, 6, paint);
    });

    public static Texture Sun => Get("sun", c =>
    {
        using var paint = Fill();
        c.DrawCircle(48, 48, 17, paint);
        using var ray = Stroke(7);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            c.DrawLine(48 + 27 * MathF.Cos(a), 48 + 27 * MathF.Sin(a), 48 + 38 * MathF.Cos(a), 48 + 38 * MathF.Sin(a), ray);
        }
    });

    public static Texture Moon => Get("moon", c =>
    {
        using var paint = Fill();
        c.DrawCircle(46, 48, 32, paint);
        using var cut = Fill();
        cut.BlendMode = SKBlendMode.Clear;
        // The bite sits up and to the right, leaving a crescent thickest at the lower left.
        c.DrawCircle(62, 38, 26, cut);
    });

    /// <summary>A coin: a full disc with a ring pressed into it; it is tinted gold where it is shown.</summary>
    public static Texture Coin => Get("coin", c =>
    {
        using var paint = Fill();
        c.DrawCircle(48, 48, 40, paint);
        using var ring = Stroke(5);
        ring.Color = new SKColor(255, 255, 255, 110);
        // DstOut uses only the source's alpha: 110 of 255 removes about 43% of the disc's opacity,
        // so the ring stays partly visible under any tint.
        ring.BlendMode = SKBlendMode.DstOut;
        c.DrawCircle(48, 48, 27, ring);
    });

    /// <summary>
    /// Drops the callback's last two arguments, since the icons draw at fixed coordinates.
    /// </summary>
    static Texture Get(string name, Action<SKCanvas> draw) => Paint.Picture("icon_" + name, Size, Size, (c, _, _) => draw(c));
}
