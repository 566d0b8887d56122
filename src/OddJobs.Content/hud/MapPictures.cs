using OddJobs.Content.kit;
using OddJobs.Content.town;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Content.hud;

/// <summary>
/// The map as the player reads it: the town painted from its street plan (white streets, sandy blocks with their
/// houses, the green park, the sea), and a round badge for each kind of place.
/// </summary>
public static class MapPictures
{
    /// <summary>The picture reaches this far past the town on every side, so the widest view ends in hills and sea.</summary>
    public const float Margin = 200;

    /// <summary>Pixels per metre.</summary>
    const float Scale = 1;

    public static readonly Rgba Sea = Rgba.Hex("86C8E6"), Hills = Rgba.Hex("B9D896");
    static readonly Rgba Streets = Rgba.Hex("FFF8EA"), Kerbs = Rgba.Hex("EFE4D2");
    static readonly Rgba Park = Rgba.Hex("9ACB78"), Trees = Rgba.Hex("74B25C"), Pond = Rgba.Hex("5FA8C8");
    static readonly Rgba[] Roofs = [Rgba.Hex("C4AE8C"), Rgba.Hex("DDA184"), Rgba.Hex("CDB89A")];

    static readonly Dictionary<District, Rgba> Ground = new()
    {
        [District.Centre] = Rgba.Hex("DCCBAE"),
        [District.Suburb] = Rgba.Hex("D3D8AE"),
        [District.Works] = Rgba.Hex("CFCAC0"),
        [District.Waterfront] = Rgba.Hex("DCCFBC"),
        [District.Square] = Rgba.Hex("E8C9A8"),
        [District.Park] = Park,
    };

    /// <summary>The world's corners of the picture: x and z from the south-west to the north-east.</summary>
    public static Vector2 From => new(-Margin, -Margin);

    public static Vector2 To => new(TownPlan.Width + Margin, TownPlan.Depth + Margin);

    static SKPoint At(float x, float z) => new((x - From.X) * Scale, (To.Y - z) * Scale);

    public static Texture Town => Paint.Picture("map/town", (int)((To.X - From.X) * Scale), (int)((To.Y - From.Y) * Scale), (g, w, h) =>
    {
        var plan = TownPlan.Town;
        using (var hills = Paint.Fill(Hills))
            g.DrawRect(0, 0, w, h, hills);
        using (var streets = Paint.Fill(Streets))
            g.DrawRect(Box(0, TownPlan.QuayLine, TownPlan.Width, TownPlan.Depth), streets);
        using (var sea = Paint.Fill(Sea))
            g.DrawRect(Box(From.X, From.Y, To.X, TownPlan.QuayLine), sea);
        var rng = new Random(TownPlan.Seed);
        foreach (var lot in plan.Lots)
            Block(g, lot, rng);
        using var water = Paint.Fill(Pond);
        var (col, row) = TownPlan.ParkBlocks[0];
        g.DrawCircle(At((col + 1) * TownPlan.Grid, (row + 1) * TownPlan.Grid), TownSquare.PondRadius * 1.6f * Scale, water);
    });

    static SKRect Box(float x0, float z0, float x1, float z1)
    {
        var a = At(x0, z1);
        var b = At(x1, z0);
        return new SKRect(a.X, a.Y, b.X, b.Y);
    }

    /// <summary>A block: its kerb, its ground, and houses along its street sides (trees in the park).</summary>
    static void Block(SKCanvas g, Lot lot, Random rng)
    {
        using (var kerb = Paint.Fill(Kerbs))
            g.DrawRoundRect(Box(lot.Min.X - TownPlan.PavementWidth, lot.Min.Y - TownPlan.PavementWidth, lot.Max.X + TownPlan.PavementWidth, lot.Max.Y + TownPlan.PavementWidth), 6, 6, kerb);
        using (var ground = Paint.Fill(Ground[lot.District]))
            g.DrawRoundRect(Box(lot.Min.X, lot.Min.Y, lot.Max.X, lot.Max.Y), 6, 6, ground);
        if (lot.District == District.Park)
        {
            using var tree = Paint.Fill(Trees);
            for (int i = 0; i < 9; i++)
                g.DrawCircle(At(lot.Min.X + 10 + rng.NextSingle() * (lot.Size.X - 20), lot.Min.Y + 10 + rng.NextSingle() * (lot.Size.Y - 20)), 5 + rng.NextSingle() * 3, tree);
            return;
        }
        if (lot.District == District.Square)
            return;
        // Houses stand round the block's edge with a yard in the middle.
        float depth = lot.District == District.Suburb ? 16 : 20;
        for (float x = lot.Min.X + 3; x < lot.Max.X - 8; x += 14 + rng.Next(4))
        {
            House(g, rng, x, lot.Min.Y + 3, x + 11, lot.Min.Y + 3 + depth);
            House(g, rng, x, lot.Max.Y - 3 - depth, x + 11, lot.Max.Y - 3);
        }
        for (float z = lot.Min.Y + 6 + depth; z < lot.Max.Y - 10 - depth; z += 14 + rng.Next(4))
        {
            House(g, rng, lot.Min.X + 3, z, lot.Min.X + 3 + depth, z + 11);
            House(g, rng, lot.Max.X - 3 - depth, z, lot.Max.X - 3, z + 11);
        }
    }

    static void House(SKCanvas g, Random rng, float x0, float z0, float x1, float z1)
    {
        using var roof = Paint.Fill(Roofs[rng.Next(Roofs.Length)]);
        g.DrawRoundRect(Box(x0, z0, x1, z1), 2, 2, roof);
    }

    /// <summary>A round badge: a navy shadow, a paper rim, the colour and a white pictogram.</summary>
    public static Texture Badge(string name, Rgba colour, Action<SKCanvas> pictogram) => Paint.Picture("map/badge/" + name, 96, 96, (g, _, _) =>
    {
        using (var shadow = Paint.Fill(HudStyle.NavySolid, 0.3f))
            g.DrawCircle(48, 51, 45, shadow);
        using (var rim = Paint.Fill(HudStyle.Paper))
            g.DrawCircle(48, 48, 44, rim);
        using (var fill = Paint.Fill(colour))
            g.DrawCircle(48, 48, 37, fill);
        g.Save();
        g.Translate(48, 48);
        pictogram(g);
        g.Restore();
    });

    /// <summary>The player: a navy arrow with a paper edge, pointing the way he faces.</summary>
    public static Texture PlayerArrow => Paint.Picture("map/player", 96, 96, (g, _, _) =>
    {
        using var path = Path((48, 6), (82, 86), (48, 68), (14, 86));
        using (var edge = Paint.Stroke(HudStyle.Paper, 12))
        {
            edge.StrokeJoin = SKStrokeJoin.Round;
            g.DrawPath(path, edge);
        }
        using var fill = Paint.Fill(HudStyle.NavySolid);
        g.DrawPath(path, fill);
    });

    public static SKPath Path(params (float X, float Y)[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(corners[0].X, corners[0].Y);
        foreach (var (x, y) in corners.Skip(1))
            builder.LineTo(x, y);
        builder.Close();
        return builder.Detach();
    }
}
