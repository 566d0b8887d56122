/*
 * Draws the town from the same plan that lays out its lots and streets, so the picture follows any
 * change there. ToPixels is the one conversion from world metres to picture pixels, and each shape
 * in Picture goes through it. Painting runs from back to front, later layers covering earlier
 * ones, so the order of the steps matters.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Content.town.plan;

/// <summary>The map picture painted from the street plan: sea, hills, blocks by district, the park, the square and the streets. North is up.</summary>
public static class TownMap
{
    /// <summary>Pixels per metre.</summary>
    public const float Scale = 0.8f;

    /// <summary>
    /// The cast drops the fraction, so 101 m would give 80 pixels, not 80.8; ToPixels keeps
    /// fractions.
    /// </summary>
    public static int PixelWidth => (int)(TownPlan.Width * Scale);

    public static int PixelHeight => (int)(TownPlan.Depth * Scale);

    /// <summary>
    /// Picture looks up each lot's district here, so a District without an entry would throw
    /// KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<District, Rgba> blockColours = new()
    {
        [District.Centre] = Rgba.Hex("E8C9A8"),
        [District.Suburb] = Rgba.Hex("C8DDA8"),
        [District.Works] = Rgba.Hex("C4C0B8"),
        [District.Waterfront] = Rgba.Hex("D8C4B0"),
        [District.Square] = Rgba.Hex("E8A47E"),
        [District.Park] = Rgba.Hex("86B85A"),
    };

    /// <summary>A map point in pixels for a world point (x, z).</summary>
    public static Vector2 ToPixels(float x, float z) => new(x * Scale, (TownPlan.Depth - z) * Scale);

    public static Texture Picture => Paint.Picture("town/map", PixelWidth, PixelHeight, (g, w, h) =>
    {
        var plan = TownPlan.Town;
        using var grass = Paint.Fill(Rgba.Hex("A8CC80"));
        g.DrawRect(0, 0, w, h, grass);
        using var sea = Paint.Fill(Rgba.Hex("6FB8DC"));
        var quay = ToPixels(0, TownPlan.QuayLine);
        // Pixel y grows downwards as z falls, so the sea fills everything from the quay line to
        // the bottom edge.
        g.DrawRect(0, quay.Y, w, h - quay.Y, sea);
        using var pavement = Paint.Fill(Palette.Pavement);
        using var road = Paint.Fill(Palette.Road);
        foreach (var lot in plan.Lots)
        {
            // The flip makes the largest z the top edge, hence Max.Y here and Min.Y for the
            // bottom.
            var a = ToPixels(lot.Min.X - TownPlan.PavementWidth, lot.Max.Y + TownPlan.PavementWidth);
            var b = ToPixels(lot.Max.X + TownPlan.PavementWidth, lot.Min.Y - TownPlan.PavementWidth);
            g.DrawRect(a.X, a.Y, b.X - a.X, b.Y - a.Y, pavement);
        }
        foreach (var s in plan.Streets)
        {
            float half = s.Width / 2;
            // Lengthening both ends by half the width fills the junction squares; a 10 m street
            // runs 5 m past each end.
            var a = ToPixels(MathF.Min(s.From.X, s.To.X) - half, MathF.Max(s.From.Y, s.To.Y) + half);
            var b = ToPixels(MathF.Max(s.From.X, s.To.X) + half, MathF.Min(s.From.Y, s.To.Y) - half);
            g.DrawRect(a.X, a.Y, b.X - a.X, b.Y - a.Y, road);
        }
        foreach (var lot in plan.Lots)
        {
            using var fill = Paint.Fill(blockColours[lot.District]);
            var a = ToPixels(lot.Min.X, lot.Max.Y);
            var b = ToPixels(lot.Max.X, lot.Min.Y);
            g.DrawRoundRect(a.X, a.Y, b.X - a.X, b.Y - a.Y, 3, 3, fill);
        }
        using var water = Paint.Fill(Rgba.Hex("5FA8C8"));
        var pond = ToPixels((TownPlan.ParkBlocks[0].Column + 1) * TownPlan.Grid, (TownPlan.ParkBlocks[0].Row + 1) * TownPlan.Grid);
        g.DrawCircle(pond.X, pond.Y, TownSquare.PondRadius * Scale, water);
    });
}
