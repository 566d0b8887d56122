/*
 * Draws the phone's icons with Skia, so they need no image files. Each property passes a name and
 * a drawing routine to Get, which has kit.Paint.Picture make the texture. The routines share one
 * method: lay down solid shapes first, then erase details with a Clear blend or a cut stroke, so
 * that the background shows through the holes. That makes the order of the calls part of the
 * picture, as a hole cut too early would be painted over. PhoneJobsPage takes its chevrons, lock,
 * star and requirement icons from here.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using SkiaSharp;
using static OddJobs.Content.kit.Pen;

namespace OddJobs.Content.hud;

/// <summary>The phone's pictograms: white vector shapes on a 96 square, painted once and tinted where they are shown.</summary>
public static class PhonePictures
{
    /// <summary>
    /// The shapes use fixed coordinates meant for 96, so changing this alone would resize the
    /// canvas but not the drawings.
    /// </summary>
    const int Size = 96;

    /// <summary>A phone with four app tiles, two of them coloured, for the round HUD button.</summary>
    public static Texture Handset => Get("handset", c =>
    {
        // Later shapes cover earlier ones: body, screen, tiles. The screen ends at 70 and the body
        // at 90, which leaves room for the dot at 80.
        using var body = Fill();
        c.DrawRoundRect(new SKRect(26, 6, 70, 90), 12, 12, body);
        using var screen = Fill(Rgba.Hex("30B4CC"));
        c.DrawRoundRect(new SKRect(32, 16, 64, 70), 4, 4, screen);
        using var tile = Fill();
        using var gold = Fill(HudStyle.Gold);
        using var red = Fill(HudStyle.Red);
        c.DrawRoundRect(new SKRect(36, 22, 46, 32), 3, 3, tile);
        c.DrawRoundRect(new SKRect(50, 22, 60, 32), 3, 3, gold);
        c.DrawRoundRect(new SKRect(36, 36, 46, 46), 3, 3, red);
        c.DrawRoundRect(new SKRect(50, 36, 60, 46), 3, 3, tile);
        using var dot = Fill(HudStyle.NavySolid);
        c.DrawCircle(48, 80, 4, dot);
    });

    public static Texture Map => Get("map", c =>
    {
        using var paint = Fill();
        Path(c, paint, "M12 22L34 14L62 24L84 16V74L62 82L34 72L12 80Z");
        // The folds stand at x 34 and 62, where the outline bends, and split the sheet into three
        // panels.
        using var fold = Stroke(5, cut: true);
        c.DrawLine(34, 16, 34, 72, fold);
        c.DrawLine(62, 24, 62, 80, fold);
        using var pin = Fill();
        pin.BlendMode = SKBlendMode.Clear;
        c.DrawCircle(48, 44, 9, pin);
    });

    public static Texture Briefcase => Get("briefcase", c =>
    {
        using var paint = Fill();
        c.DrawRoundRect(new SKRect(10, 30, 86, 80), 10, 10, paint);
        // The handle's lower edge, at 34, falls inside the body, which starts at 30, so the two
        // join without a gap.
        using var handle = Stroke(8);
        c.DrawRoundRect(new SKRect(34, 14, 62, 34), 6, 6, handle);
        using var band = Stroke(5, cut: true);
        c.DrawLine(10, 52, 86, 52, band);
    });

    public static Texture Licence => Get("licence", c =>
    {
        using var paint = Fill();
        c.DrawRoundRect(new SKRect(8, 20, 88, 76), 10, 10, paint);
        // Clear erases whatever it covers, so the paint's colour does not matter. The last text
        // line stops at 70 instead of 78.
        using var cut = Fill();
        cut.BlendMode = SKBlendMode.Clear;
        c.DrawCircle(30, 44, 9, cut);
        c.DrawRoundRect(new SKRect(18, 56, 42, 66), 5, 5, cut);
        c.DrawRoundRect(new SKRect(50, 34, 78, 40), 3, 3, cut);
        c.DrawRoundRect(new SKRect(50, 48, 78, 54), 3, 3, cut);
        c.DrawRoundRect(new SKRect(50, 60, 70, 66), 3, 3, cut);
    });

    public static Texture Bars => Get("bars", c =>
    {
        using var paint = Fill();
        // The bars share a base at 84 and rise to heights of 34, 52 and 72.
        c.DrawRoundRect(new SKRect(14, 50, 30, 84), 5, 5, paint);
        c.DrawRoundRect(new SKRect(40, 32, 56, 84), 5, 5, paint);
        c.DrawRoundRect(new SKRect(66, 12, 82, 84), 5, 5, paint);
    });

    public static Texture Bubble => Get("bubble", c =>
    {
        using var paint = Fill();
        c.DrawRoundRect(new SKRect(8, 14, 88, 68), 18, 18, paint);
        // Two corners of the tail lie above the body's lower edge at 68, so tail and bubble merge
        // into one shape.
        Polygon(c, paint, (24, 62), (22, 86), (46, 64));
        using var cut = Fill();
        cut.BlendMode = SKBlendMode.Clear;
        foreach (float x in new[] { 30f, 48, 66 })
            c.DrawCircle(x, 41, 6, cut);
    });

    /// <summary>An old telephone receiver.</summary>
    public static Texture Receiver => Get("receiver", c =>
    {
        using var paint = Fill();
        Path(c, paint, "M24 10L38 10L44 30L34 38Q42 56 58 62L66 52L86 58L86 72Q84 86 70 86Q14 80 10 26Q10 12 24 10Z");
    });

    public static Texture Coins => Get("coins", c =>
    {
        using var paint = Fill();
        c.DrawOval(42, 70, 30, 12, paint);
        c.DrawRect(12, 50, 60, 20, paint);
        // The cut ring comes before the top oval, which is smaller and 2 higher; drawn afterwards,
        // the ring would bite into it.
        using var edge = Stroke(4, cut: true);
        c.DrawOval(42, 50, 30, 12, edge);
        using var top = Fill();
        c.DrawOval(42, 48, 28, 10, top);
        using var note = Fill();
        c.DrawRoundRect(new SKRect(54, 14, 88, 40), 6, 6, note);
    });

    public static Texture House => Get("house", c =>
    {
        using var paint = Fill();
        Polygon(c, paint, (48, 10), (88, 46), (78, 46), (78, 86), (18, 86), (18, 46), (8, 46));
        using var cut = Fill();
        cut.BlendMode = SKBlendMode.Clear;
        // The door reaches 86, the same as the walls, so it opens at ground level.
        c.DrawRoundRect(new SKRect(40, 58, 56, 86), 4, 4, cut);
    });

    public static Texture Star => Get("star", c =>
    {
        using var paint = Fill();
        Path(c, paint, "M48 8L59 36L89 38L66 57L73 87L48 71L23 87L30 57L7 38L37 36Z");
    });

    /// <summary>A chevron pointing right: a closed row.</summary>
    public static Texture ChevronRight => Get("chevron_right", c =>
    {
        using var line = Stroke(12);
        c.DrawLine(36, 20, 64, 48, line);
        c.DrawLine(64, 48, 36, 76, line);
    });

    /// <summary>A chevron pointing down: an open row.</summary>
    public static Texture ChevronDown => Get("chevron_down", c =>
    {
        // These are the right chevron's points with x and y swapped: 36, 20 becomes 20, 36.
        using var line = Stroke(12);
        c.DrawLine(20, 36, 48, 64, line);
        c.DrawLine(48, 64, 76, 36, line);
    });

    public static Texture Back => Get("back", c =>
    {
        using var line = Stroke(11);
        c.DrawLine(58, 18, 28, 48, line);
        c.DrawLine(28, 48, 58, 78, line);
    });

    public static Texture Cross => Get("cross", c =>
    {
        using var line = Stroke(11);
        c.DrawLine(26, 26, 70, 70, line);
        c.DrawLine(70, 26, 26, 70, line);
    });

    public static Texture Lock => Get("lock", c =>
    {
        using var paint = Fill();
        c.DrawRoundRect(new SKRect(20, 42, 76, 86), 10, 10, paint);
        using var shackle = Stroke(9);
        // Skia measures angles clockwise from the right, so 180 plus 180 runs from the left over
        // the top. The arc ends at y 34, and the two lines carry it down to 44, inside the body
        // that starts at 42.
        c.DrawArc(new SKRect(30, 12, 66, 56), 180, 180, false, shackle);
        c.DrawLine(30, 34, 30, 44, shackle);
        c.DrawLine(66, 34, 66, 44, shackle);
    });

    public static Texture Tick => Get("tick", c =>
    {
        using var line = Stroke(12);
        c.DrawLine(20, 50, 40, 70, line);
        c.DrawLine(40, 70, 78, 28, line);
    });

    public static Texture Muscle => Get("muscle", c =>
    {
        using var paint = Fill();
        // A dumbbell, mirrored about x 48: the plates overlap between 18 and 22, and the bar joins
        // the inner ones from 30 to 66.
        c.DrawRoundRect(new SKRect(8, 38, 22, 58), 4, 4, paint);
        c.DrawRoundRect(new SKRect(74, 38, 88, 58), 4, 4, paint);
        c.DrawRoundRect(new SKRect(18, 28, 30, 68), 4, 4, paint);
        c.DrawRoundRect(new SKRect(66, 28, 78, 68), 4, 4, paint);
        c.DrawRect(30, 44, 36, 8, paint);
    });

    public static Texture Drop => Get("drop", c =>
    {
        using var paint = Fill();
        // The arc has radius 26 and spans 74 to 22, exactly its diameter, so the drop's bottom is
        // a half circle reaching y 86.
        Path(c, paint, "M48 8Q74 44 74 60A26 26 0 0 1 22 60Q22 44 48 8Z");
    });

    /// <summary>The jobs: a pizza slice, a bin, a hard hat and a robber's mask.</summary>
    public static Texture Pizza => Get("pizza", c =>
    {
        using var paint = Fill();
        Path(c, paint, "M14 18Q48 6 82 18L48 90Z");
        using var cut = Fill();
        cut.BlendMode = SKBlendMode.Clear;
        c.DrawCircle(40, 34, 6, cut);
        c.DrawCircle(58, 44, 6, cut);
        c.DrawCircle(46, 58, 5, cut);
        using var crust = Stroke(5, cut: true);
        // Starting at 200 and sweeping 140 ends at 340, which centres the crust line on the top of
        // the slice.
        c.DrawArc(new SKRect(10, 12, 86, 40), 200, 140, false, crust);
    });

    public static Texture Bin => Get("bin", c =>
    {
        using var paint = Fill();
        // The body starts at 30 and the lid ends at 28, and that gap of 2 keeps them apart.
        Polygon(c, paint, (20, 30), (76, 30), (70, 88), (26, 88));
        c.DrawRoundRect(new SKRect(12, 18, 84, 28), 4, 4, paint);
        c.DrawRoundRect(new SKRect(38, 8, 58, 20), 4, 4, paint);
        using var ribs = Stroke(5, cut: true);
        foreach (float x in new[] { 38f, 48, 58 })
            c.DrawLine(x, 40, x, 78, ribs);
    });

    public static Texture HardHat => Get("hard_hat", c =>
    {
        using var paint = Fill();
        // The upper half of a circle centred at 48, 52; the brim, from 50 to 62, covers its flat
        // edge.
        c.DrawArc(new SKRect(18, 22, 78, 82), 180, 180, true, paint);
        c.DrawRoundRect(new SKRect(8, 50, 88, 62), 6, 6, paint);
        using var ridge = Stroke(5, cut: true);
        c.DrawLine(48, 24, 48, 50, ridge);
    });

    public static Texture Mask => Get("mask", c =>
    {
        using var paint = Fill();
        c.DrawRoundRect(new SKRect(8, 32, 88, 64), 16, 16, paint);
        using var cut = Fill();
        cut.BlendMode = SKBlendMode.Clear;
        // The eyes sit 16 to either side of the middle.
        c.DrawOval(32, 48, 10, 7, cut);
        c.DrawOval(64, 48, 10, 7, cut);
    });

    static void Path(SKCanvas c, SKPaint paint, string svg)
    {
        // ParseSvgPathData returns null for text it cannot parse, so a mistyped path fails when
        // its picture is drawn, not at build time.
        using var path = SKPath.ParseSvgPathData(svg);
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// The prefix turns "star" into "phone_star", keeping these names apart from other pictures'
    /// names. The size handed to the callback is dropped, since the routines use fixed coordinates.
    /// </summary>
    static Texture Get(string name, Action<SKCanvas> draw) => kit.Paint.Picture("phone_" + name, Size, Size, (c, _, _) => draw(c));
}
