using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using SkiaSharp;
using static OddJobs.Content.kit.Pen;

namespace OddJobs.Content.hud;

/// <summary>
/// The pictures of the dashboard and the driving controls: the dial's face and needle, the engine button's faces, and
/// white pictograms on a 96 square that the widgets tint.
/// </summary>
public static class VehiclePictures
{
    const int Size = 96, Dial = 192;

    /// <summary>The needle turns in steps of this many degrees, from resting left to pointing right.</summary>
    public const float NeedleStep = 2;
    const int NeedleFrames = 91;

    /// <summary>The scale from resting left (0°) over the top to the right (180°); the red zone is the top revolutions.</summary>
    public static Texture DialFace => kit.Paint.Picture("dash_dial_face", Dial, Dial, (c, _, _) =>
    {
        float cx = Dial / 2f, cy = Dial / 2f;
        using var red = kit.Paint.Stroke(HudStyle.Red, 9);
        red.StrokeCap = SKStrokeCap.Butt;
        c.DrawArc(new SKRect(cx - 80, cy - 80, cx + 80, cy + 80), 180 + 138, 22, false, red);
        using var tick = kit.Paint.Stroke(HudStyle.Paper, 4);
        using var minor = kit.Paint.Stroke(HudStyle.Muted, 2.5f);
        for (int i = 0; i <= 28; i++)
        {
            float a = (20 + i * 5) * MathF.PI / 180;
            var (dx, dy) = (-MathF.Cos(a), -MathF.Sin(a));
            bool major = i % 4 == 0;
            float from = major ? 66 : 72;
            c.DrawLine(cx + dx * from, cy + dy * from, cx + dx * 82, cy + dy * 82, major ? tick : minor);
        }
        using var digits = new SKFont(kit.Paint.Face(800), 15);
        using var ink = kit.Paint.Fill(HudStyle.Paper);
        for (int n = 0; n <= 7; n++)
        {
            float a = (20 + n * 20) * MathF.PI / 180;
            float x = cx - MathF.Cos(a) * 50, y = cy - MathF.Sin(a) * 50 + 5;
            c.DrawText(n.ToString(), x, y, SKTextAlign.Center, digits, ink);
        }
    });

    /// <summary>The needle at each step of its sweep; the dashboard's needle shows the one it is turned to.</summary>
    public static Texture[] Needle => [.. Enumerable.Range(0, NeedleFrames).Select(NeedleAt)];

    static Texture NeedleAt(int frame) => kit.Paint.Picture("dash_needle_" + frame, Dial, Dial, (c, _, _) =>
    {
        float a = frame * NeedleStep * MathF.PI / 180;
        float cx = Dial / 2f, cy = Dial / 2f;
        var (dx, dy) = (-MathF.Cos(a), -MathF.Sin(a));
        var (nx, ny) = (-dy, dx);
        using var needle = kit.Paint.Fill(HudStyle.Red);
        using var builder = new SKPathBuilder();
        builder.MoveTo(cx + dx * 78, cy + dy * 78);
        builder.LineTo(cx + nx * 5 - dx * 12, cy + ny * 5 - dy * 12);
        builder.LineTo(cx - nx * 5 - dx * 12, cy - ny * 5 - dy * 12);
        builder.Close();
        using var path = builder.Detach();
        c.DrawPath(path, needle);
        using var hub = kit.Paint.Fill(HudStyle.Paper);
        c.DrawCircle(cx, cy, 9, hub);
        using var dot = kit.Paint.Fill(HudStyle.NavySolid);
        c.DrawCircle(cx, cy, 4, dot);
    });

    /// <summary>The engine button's face: a gold ring while the engine is off, a mint one while it runs.</summary>
    public static Texture EngineFaceOff => Face("dash_engine_off", HudStyle.Gold);

    public static Texture EngineFaceOn => Face("dash_engine_on", HudStyle.Mint);

    static Texture Face(string name, Rgba ring) => kit.Paint.Picture(name, Size, Size, (c, _, _) =>
    {
        using var disc = kit.Paint.Fill(HudStyle.NavySolid);
        c.DrawCircle(48, 48, 48, disc);
        using var band = kit.Paint.Stroke(ring, 6);
        c.DrawCircle(48, 48, 42, band);
    });

    /// <summary>An engine block with its intake and exhaust, seen from the side.</summary>
    public static Texture Engine => Get("engine", c =>
    {
        using var paint = Fill();
        c.DrawRoundRect(new SKRect(22, 34, 70, 72), 6, 6, paint);
        c.DrawRect(new SKRect(34, 22, 58, 30), paint);
        c.DrawRect(new SKRect(42, 28, 50, 36), paint);
        c.DrawRect(new SKRect(10, 44, 22, 62), paint);
        c.DrawRect(new SKRect(4, 40, 10, 66), paint);
        Polygon(c, paint, (70, 42), (84, 34), (88, 34), (88, 74), (84, 74), (70, 64));
    });

    /// <summary>A fuel pump with its hose and nozzle.</summary>
    public static Texture Pump => Get("pump", c =>
    {
        using var paint = Fill();
        c.DrawRoundRect(new SKRect(16, 12, 56, 86), 7, 7, paint);
        using var cut = Fill();
        cut.BlendMode = SKBlendMode.Clear;
        c.DrawRoundRect(new SKRect(23, 20, 49, 40), 4, 4, cut);
        using var hose = Stroke(7);
        using var builder = new SKPathBuilder();
        builder.MoveTo(56, 30);
        builder.LineTo(70, 30);
        builder.CubicTo(80, 30, 80, 44, 80, 52);
        builder.LineTo(80, 66);
        using var path = builder.Detach();
        c.DrawPath(path, hose);
        c.DrawRoundRect(new SKRect(74, 18, 86, 34), 3, 3, paint);
    });

    /// <summary>A door swinging open with an arrow leaving it.</summary>
    public static Texture GetOut => Icons.Exit;

    /// <summary>A fat arrow pointing left; its mirror points right.</summary>
    public static Texture SteerLeft => Get("steer_left", c =>
    {
        using var paint = Fill();
        Polygon(c, paint, (10, 48), (46, 14), (46, 34), (86, 34), (86, 62), (46, 62), (46, 82));
    });

    public static Texture SteerRight => Get("steer_right", c =>
    {
        using var paint = Fill();
        Polygon(c, paint, (86, 48), (50, 14), (50, 34), (10, 34), (10, 62), (50, 62), (50, 82));
    });

    /// <summary>A pedal: a ribbed plate on its arm.</summary>
    public static Texture Pedal => Get("pedal", c =>
    {
        using var paint = Fill();
        c.DrawRoundRect(new SKRect(24, 10, 72, 70), 10, 10, paint);
        using var rib = Stroke(5, cut: true);
        for (int y = 22; y <= 58; y += 12)
            c.DrawLine(32, y, 64, y, rib);
        using var arm = Stroke(9);
        c.DrawLine(48, 70, 48, 88, arm);
    });

    /// <summary>The handbrake sign: a P inside a circle between two arcs.</summary>
    public static Texture Handbrake => Get("handbrake", c =>
    {
        using var ring = Stroke(7);
        c.DrawCircle(48, 48, 24, ring);
        c.DrawArc(new SKRect(8, 12, 88, 84), 140, 80, false, ring);
        c.DrawArc(new SKRect(8, 12, 88, 84), -40, 80, false, ring);
        using var letter = new SKFont(kit.Paint.Face(900), 34);
        using var paint = Fill();
        c.DrawText("P", 48, 60, SKTextAlign.Center, letter, paint);
    });

    /// <summary>A head lamp throwing three beams.</summary>
    public static Texture Lights => Get("lights", c =>
    {
        using var paint = Fill();
        using var builder = new SKPathBuilder();
        builder.MoveTo(48, 20);
        builder.CubicTo(20, 20, 20, 76, 48, 76);
        builder.Close();
        using var lamp = builder.Detach();
        c.DrawPath(lamp, paint);
        using var beam = Stroke(7);
        foreach (float y in new[] { 30f, 48f, 66f })
            c.DrawLine(58, y, 86, y + (y - 48) * 0.3f, beam);
    });

    static Texture Get(string name, Action<SKCanvas> draw) => kit.Paint.Picture("dash_" + name, Size, Size, (c, _, _) => draw(c));
}
