using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Content.kit;

/// <summary>What a shop shows in its windows, painted warm and bright so it glows by day and night.</summary>
public enum DisplayKind
{
    Bakery,
    Books,
    Flowers,
    Cafe,
    Clothes,
}

/// <summary>The painted pictures the town is dressed with: shop signs, glowing displays, a clock face.</summary>
public static class Pictures
{
    /// <summary>A shop's fascia: its name in heavy italic lettering with a drop shadow, a small emblem at each end.</summary>
    public static Texture ShopSign(string name, Rgba board, Rgba letters, Rgba emblem) =>
        Paint.Picture($"sign:{name}:{board}", 1024, 128, (g, w, h) =>
        {
            using var bg = Paint.Fill(board);
            g.DrawRect(0, 0, w, h, bg);
            using var edge = Paint.Stroke(letters, 5);
            g.DrawRoundRect(10, 10, w - 20, h - 20, 14, 14, edge);
            var face = Paint.Face(900, italic: true, family: "Inter Display");
            g.Text(name, w / 2 + 4, h / 2 + 5, 84, Palette.Ink.WithAlpha(0.45f), face, w - 240);
            g.Text(name, w / 2, h / 2, 84, letters, face, w - 240);
            foreach (float x in new[] { 62f, w - 62 })
            {
                using var gold = Paint.Fill(emblem);
                g.DrawCircle(x, h / 2, 30, gold);
                using var ring = Paint.Stroke(letters, 5);
                g.DrawCircle(x, h / 2, 30, ring);
                using var dot = Paint.Fill(board);
                g.DrawCircle(x, h / 2, 11, dot);
            }
        });

    /// <summary>A short word on a plain board (a hanging sign, a small shop).</summary>
    public static Texture Label(string text, Rgba board, Rgba letters) =>
        Paint.Picture($"label:{text}:{board}", 512, 128, (g, w, h) =>
        {
            using var bg = Paint.Fill(board);
            g.DrawRoundRect(0, 0, w, h, 18, 18, bg);
            g.Text(text, w / 2, h / 2, 78, letters, Paint.Face(800), w - 40);
        });

    /// <summary>A lit shop window: a warm gradient, shelves of wares and pendant lamps at the top.</summary>
    public static Texture Display(DisplayKind kind) =>
        Paint.Picture($"display:{kind}", 256, 256, (g, w, h) =>
        {
            using var warm = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, h), [new SKColor(0xFFB9733E), new SKColor(0xFFFFD794), new SKColor(0xFFE0A05C)], SKShaderTileMode.Clamp),
            };
            g.DrawRect(0, 0, w, h, warm);
            var rng = new Random((int)kind * 7 + 3);
            SKColor[] wares = [new(0xFFE2604B), new(0xFF2F9C95), new(0xFFFFF3DC), new(0xFF6C7FD0), new(0xFFF2A530), new(0xFF7FAE58)];
            for (int shelf = 0; shelf < 3; shelf++)
            {
                float y = h * (0.46f + shelf * 0.23f);
                using var plank = new SKPaint { Color = new SKColor(0xFF7A4428) };
                g.DrawRect(8, y, w - 16, 5, plank);
                for (float x = 14; x < w - 30;)
                {
                    var (width, height, round, colour) = kind switch
                    {
                        DisplayKind.Bakery => (30f, 16f, 8f, new SKColor((uint)(0xFFB86A2C + rng.Next(3) * 0x0C1004))),
                        DisplayKind.Books => (9f, 16f + rng.Next(12), 1f, wares[rng.Next(6)]),
                        DisplayKind.Flowers => (20f, 18f + rng.Next(10), 10f, wares[rng.Next(3) * 2 % 6]),
                        DisplayKind.Cafe => (16f, 20f + rng.Next(8), 4f, new SKColor(0xFFFFF3DC)),
                        _ => (22f, 26f, 4f, wares[rng.Next(6)]),
                    };
                    using var p = new SKPaint { Color = colour, IsAntialias = true };
                    g.DrawRoundRect(x, y - height, width, height, round, round, p);
                    x += width + (kind == DisplayKind.Books ? 1 : 5);
                }
            }
            for (int i = 0; i < 3; i++)
            {
                float x = 44 + i * 84;
                using var cord = new SKPaint { Color = new SKColor(0xFF4A2A20) };
                g.DrawRect(x - 1, 0, 2, h * 0.2f, cord);
                using var halo = new SKPaint { Color = new SKColor(0x73FFF4C8), IsAntialias = true };
                g.DrawCircle(x, h * 0.2f + 9, 13, halo);
                using var bulb = new SKPaint { Color = new SKColor(0xFFFFFFF0), IsAntialias = true };
                g.DrawCircle(x, h * 0.2f + 7, 5, bulb);
                using var shade = new SKPaint { Color = new SKColor(0xFF2E6650), IsAntialias = true };
                g.DrawPath(SKPath.ParseSvgPathData($"M{x - 13} {h * 0.2f + 6}a13 12 0 0 1 26 0Z"), shade);
            }
        });

    /// <summary>A round hanging sign: a coloured disc, a cream ring and a simple emblem in the middle, a slice for the pizzeria and a loaf elsewhere.</summary>
    public static Texture Roundel(string name, Rgba disc, Rgba emblem) =>
        Paint.Picture($"roundel:{name}:{disc}", 256, 256, (g, w, h) =>
        {
            float c = w / 2;
            using var bg = Paint.Fill(disc);
            g.DrawCircle(c, c, c - 4, bg);
            using var ring = Paint.Stroke(Palette.Paper, 9);
            g.DrawCircle(c, c, c - 22, ring);
            if (name == "pizzeria")
            {
                Slice(g, c, c, 66, emblem, Palette.Red);
                return;
            }
            using var loaf = Paint.Fill(emblem);
            g.DrawRoundRect(c - 62, c - 30, 124, 70, 35, 35, loaf);
            using var cut = Paint.Stroke(disc, 8);
            for (int i = -1; i <= 1; i++)
                g.DrawLine(c + i * 32 - 10, c - 14, c + i * 32 + 10, c + 22, cut);
        });

    /// <summary>A pizza slice, point down, centred on (x, y) and this many pixels from its middle to a corner of the crust.</summary>
    public static void Slice(SKCanvas g, float x, float y, float half, Rgba cheese, Rgba salami)
    {
        float k = half / 66;
        using var fill = Paint.Fill(cheese);
        using var slice = new SKPathBuilder();
        slice.MoveTo(x - 66 * k, y - 44 * k);
        slice.LineTo(x + 66 * k, y - 44 * k);
        slice.LineTo(x, y + 72 * k);
        slice.Close();
        using var path = slice.Detach();
        g.DrawPath(path, fill);
        using var crust = Paint.Fill(Rgba.Hex("C8783A"));
        g.DrawRoundRect(x - 74 * k, y - 64 * k, 148 * k, 30 * k, 15 * k, 15 * k, crust);
        using var rounds = Paint.Fill(salami);
        foreach (var (dx, dy) in new[] { (-26f, -12f), (22f, -6f), (-2f, 28f) })
            g.DrawCircle(x + dx * k, y + dy * k, 13 * k, rounds);
    }

    /// <summary>A chalkboard with two lines of chalk lettering in a wooden frame, for a pavement sign.</summary>
    public static Texture Chalkboard(string heading, string line) =>
        Paint.Picture($"chalk:{heading}:{line}", 192, 256, (g, w, h) =>
        {
            using var frame = Paint.Fill(Palette.Wood);
            g.DrawRoundRect(0, 0, w, h, 10, 10, frame);
            using var board = Paint.Fill(Rgba.Hex("24302C"));
            g.DrawRect(12, 12, w - 24, h - 24, board);
            g.Text(heading, w / 2, h * 0.3f, 40, Palette.Paper, Paint.Face(800), w - 40);
            using var loaf = Paint.Fill(Palette.Gold);
            g.DrawRoundRect(w / 2 - 34, h * 0.45f, 68, 34, 17, 17, loaf);
            g.Text(line, w / 2, h * 0.78f, 34, Palette.Gold, Paint.Face(700), w - 40);
        });

    /// <summary>A clock face for the tower: cream dial, dark ring and hands at a late-morning hour.</summary>
    public static Texture ClockFace() =>
        Paint.Picture("clock", 256, 256, (g, w, h) =>
        {
            float c = w / 2;
            using var dial = Paint.Fill(Palette.Paper);
            g.DrawCircle(c, c, c - 6, dial);
            using var ring = Paint.Stroke(Palette.Ink, 10);
            g.DrawCircle(c, c, c - 10, ring);
            using var tick = Paint.Stroke(Palette.Ink, 6);
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6;
                g.DrawLine(c + MathF.Sin(a) * (c - 26), c - MathF.Cos(a) * (c - 26), c + MathF.Sin(a) * (c - 42), c - MathF.Cos(a) * (c - 42), tick);
            }
            using var hand = Paint.Stroke(Palette.Ink, 9);
            g.DrawLine(c, c, c + MathF.Sin(11.4f * MathF.PI / 6) * c * 0.45f, c - MathF.Cos(11.4f * MathF.PI / 6) * c * 0.45f, hand);
            g.DrawLine(c, c, c + MathF.Sin(24 * MathF.PI / 30) * c * 0.7f, c - MathF.Cos(24 * MathF.PI / 30) * c * 0.7f, hand);
        });
}

/// <summary>Puts painted pictures on models.</summary>
public static class PictureShapes
{
    /// <summary>A picture on an upright quad facing +z, centred on a point; glow keeps it bright in shade.</summary>
    public static void Picture(this MeshBuilder b, Texture picture, Vector3 centre, float width, float height, float glow = 0, float nightGlow = 0, float nightWarm = 0)
    {
        using var m = b.With(Materials.Picture(picture));
        using var f = b.With(new Finish(Glow: glow, NightGlow: nightGlow, NightWarm: nightWarm));
        // Seen from the front (looking down -z) +x is on the viewer's left, so the picture's left edge goes at +x.
        b.Panel(centre.X - width / 2, centre.Y - height / 2, centre.X + width / 2, centre.Y + height / 2, centre.Z, Vector3.One, uv0: new(1, 0), uv1: new(0, 1));
    }
}
