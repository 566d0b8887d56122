/*
 * Draws the map's pictograms and pairs each with a name and a disc colour. Category and Home pass
 * a drawing method to MapPictures.Badge, which paints the round disc, moves the origin to its
 * centre and then calls the method. Coordinates here therefore run from that centre, with y
 * growing downwards, and must stay within the disc's radius of 37. Details such as eyes, doors and
 * windows are painted in the disc's own colour so that they look cut out.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Content.hud;

/// <summary>The badge of each kind of place on the map, by its legend category, and of the player's vehicles.</summary>
public static class MapBadges
{
    /// <summary>
    /// Counts the numbers 0 to 12 that Category tells apart; a new kind needs its own arm there as
    /// well as a higher count.
    /// </summary>
    public const int Categories = 13;

    /// <summary>
    /// Pizza, House, Mask, Plate, Kiosk and Pump use these again for their cut-outs, so a badge
    /// given another colour in Category needs the same change in its drawing method.
    /// </summary>
    static readonly Rgba Red = Rgba.Hex("E2432F"), Green = Rgba.Hex("2FA877"), Orange = Rgba.Hex("E89A1C"), Purple = Rgba.Hex("8A6FDC");
    static readonly Rgba Blue = Rgba.Hex("3A93D0"), Teal = Rgba.Hex("30B4CC"), Slate = Rgba.Hex("4A5878"), Pink = Rgba.Hex("E0607E");

    /// <summary>Pizzeria, site, flat, house, hotel, clothes, dealer, gym, school, depot, kiosk, fuel, car shop.</summary>
    public static Texture Category(int i) => i switch
    {
        0 => MapPictures.Badge("pizza", Red, Pizza),
        1 => MapPictures.Badge("site", Orange, HardHat),
        2 => MapPictures.Badge("flat", Green, Key),
        3 => MapPictures.Badge("house", Green, House),
        4 => MapPictures.Badge("hotel", Blue, Bed),
        5 => MapPictures.Badge("clothes", Purple, Shirt),
        6 => MapPictures.Badge("dealer", Slate, Mask),
        7 => MapPictures.Badge("gym", Pink, Dumbbell),
        8 => MapPictures.Badge("school", Teal, Plate),
        9 => MapPictures.Badge("depot", Blue, Bin),
        10 => MapPictures.Badge("kiosk", Green, Kiosk),
        11 => MapPictures.Badge("fuel", Red, Pump),
        _ => MapPictures.Badge("cars", Slate, Spanner),
    };

    /// <summary>The flat's own door, shown once the flat is owned.</summary>
    public static Texture Home => MapPictures.Badge("home", Green, House);

    /// <summary>
    /// Makes a new paint at each call, which the caller owns and disposes; the same holds for Line.
    /// </summary>
    static SKPaint Ink() => Paint.Fill(HudStyle.Paper);

    static SKPaint Line(float width) => Paint.Stroke(HudStyle.Paper, width);

    /// <summary>
    /// Fills the outline through the corners in the order given and closes it back to the first. At
    /// least one corner is needed, because Path reads the first without a check.
    /// </summary>
    static void Shape(SKCanvas g, params (float X, float Y)[] corners)
    {
        using var path = MapPictures.Path(corners);
        using var ink = Ink();
        g.DrawPath(path, ink);
    }

    static void Pizza(SKCanvas g)
    {
        // A slice with its crust edge at the top and its tip at the bottom; the three circles are
        // toppings in the disc's red.
        Shape(g, (-20, -16), (20, -16), (0, 24));
        using var cut = Paint.Fill(Red);
        g.DrawCircle(-5, -6, 4, cut);
        g.DrawCircle(6, -4, 3.5f, cut);
        g.DrawCircle(0, 8, 3, cut);
    }

    static void HardHat(SKCanvas g)
    {
        using var ink = Ink();
        g.DrawRoundRect(new SKRect(-24, 6, 24, 13), 3, 3, ink);
        // The half turn from 180 degrees runs over the top, so the dome ends at y 2 and leaves a
        // gap of 4 above the brim.
        g.DrawArc(new SKRect(-17, -18, 17, 22), 180, 180, true, ink);
    }

    static void Key(SKCanvas g)
    {
        using var ring = Line(6);
        // The ring's middle line reaches x 0, just where the shaft begins, so the two join.
        g.DrawCircle(-9, 0, 9, ring);
        using var line = Line(6);
        g.DrawLine(0, 0, 22, 0, line);
        g.DrawLine(16, 0, 16, 9, line);
        g.DrawLine(22, 0, 22, 7, line);
    }

    static void House(SKCanvas g)
    {
        Shape(g, (0, -22), (22, -2), (16, -2), (16, 20), (-16, 20), (-16, -2), (-22, -2));
        // Green suits both users of this drawing, the house category and Home.
        using var door = Paint.Fill(Green);
        g.DrawRect(new SKRect(-4, 6, 4, 20), door);
    }

    static void Bed(SKCanvas g)
    {
        using var ink = Ink();
        g.DrawRect(new SKRect(-22, -14, -17, 16), ink);
        g.DrawRoundRect(new SKRect(-17, 0, 22, 9), 2, 2, ink);
        g.DrawRect(new SKRect(18, 6, 22, 16), ink);
        // The pillow ends one unit above the mattress, and that thin gap keeps the two apart to
        // the eye.
        g.DrawRoundRect(new SKRect(-15, -9, -4, -1), 3, 3, ink);
    }

    static void Shirt(SKCanvas g) => Shape(g, (-8, -20), (8, -20), (24, -10), (18, 0), (12, -4), (12, 20), (-12, 20), (-12, -4), (-18, 0), (-24, -10));

    static void Mask(SKCanvas g)
    {
        using var ink = Ink();
        // A radius of 9 is half the height, so the ends are fully round.
        g.DrawRoundRect(new SKRect(-24, -9, 24, 9), 9, 9, ink);
        using var eye = Paint.Fill(Slate);
        g.DrawOval(-10, 0, 6, 4, eye);
        g.DrawOval(10, 0, 6, 4, eye);
    }

    static void Dumbbell(SKCanvas g)
    {
        using var ink = Ink();
        g.DrawRect(new SKRect(-14, -3, 14, 3), ink);
        g.DrawRoundRect(new SKRect(-24, -13, -14, 13), 3, 3, ink);
        g.DrawRoundRect(new SKRect(14, -13, 24, 13), 3, 3, ink);
    }

    static void Plate(SKCanvas g)
    {
        using var ink = Ink();
        g.DrawRoundRect(new SKRect(-18, -18, 18, 18), 5, 5, ink);
        // Two strokes in the disc's teal form a letter L on the plate.
        using var letter = Paint.Stroke(Teal, 7);
        g.DrawLine(-6, -10, -6, 10, letter);
        g.DrawLine(-6, 10, 8, 10, letter);
    }

    static void Bin(SKCanvas g)
    {
        Shape(g, (-14, -10), (14, -10), (11, 22), (-11, 22));
        using var ink = Ink();
        // The lid ends at y -12 and the body begins at -10, so a strip of the disc shows between
        // them.
        g.DrawRoundRect(new SKRect(-18, -17, 18, -12), 2, 2, ink);
        g.DrawRect(new SKRect(-5, -21, 5, -17), ink);
    }

    static void Kiosk(SKCanvas g)
    {
        Shape(g, (-22, -8), (-16, -20), (16, -20), (22, -8));
        using var ink = Ink();
        g.DrawRect(new SKRect(-17, -6, 17, 20), ink);
        using var window = Paint.Fill(Green);
        g.DrawRect(new SKRect(-11, -1, 11, 9), window);
    }

    static void Pump(SKCanvas g)
    {
        using var ink = Ink();
        g.DrawRoundRect(new SKRect(-16, -20, 6, 20), 3, 3, ink);
        using var glass = Paint.Fill(Red);
        g.DrawRect(new SKRect(-11, -14, 1, -5), glass);
        using var hose = Line(4);
        // The hose starts on the pump's right edge at x 6, and its two pieces meet at (14, -4).
        g.DrawLine(6, -10, 14, -4, hose);
        g.DrawLine(14, -4, 14, 12, hose);
    }

    static void Spanner(SKCanvas g)
    {
        using var line = Line(8);
        g.DrawLine(-14, 14, 8, -8, line);
        // The arc covers 250 degrees from 100 to 350, and the 110 left open form the jaw at the
        // lower right. Passing false keeps the ends from being joined to the centre.
        using var head = Line(6);
        g.DrawArc(new SKRect(2, -22, 22, -2), 100, 250, false, head);
    }
}
