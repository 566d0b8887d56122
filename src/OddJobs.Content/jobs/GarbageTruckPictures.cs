using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.jobs;

/// <summary>What is painted on the garbage truck: the town's cleaning badge and the warning stripes on its tailgate.</summary>
public static class GarbageTruckPictures
{
    /// <summary>Red and white stripes slanting down to the middle, the warning on the back of a slow vehicle.</summary>
    public static Texture Chevrons => Paint.Picture("jobs/chevrons", 256, 32, (g, w, h) =>
    {
        using var white = Paint.Fill(Palette.Paper);
        g.DrawRect(0, 0, w, h, white);
        using var red = Paint.Fill(Palette.Red);
        for (float x = -h; x < w + h; x += 32)
        {
            float slant = x < w / 2 ? h : -h;
            using var stripe = hud.MapPictures.Path((x, 0), (x + 16, 0), (x + 16 + slant, h), (x + slant, h));
            g.DrawPath(stripe, red);
        }
    });

    /// <summary>The town's cleaning badge: a cream disc with a green leaf, ringed by a green arc open at its foot.</summary>
    public static Texture Badge => Paint.Picture("jobs/tidy-badge", 192, 192, (g, w, h) =>
    {
        float c = w / 2;
        using var disc = Paint.Fill(Palette.Paper);
        g.DrawCircle(c, c, c - 6, disc);
        using var ring = Paint.Stroke(Rgba.Lerp(GarbageTruckShape.Green, Palette.Ink, 0.2f), 8);
        g.DrawArc(new SkiaSharp.SKRect(24, 24, w - 24, h - 24), 200, 290, false, ring);
        using var leaf = Paint.Fill(GarbageTruckShape.Green);
        using var path = hud.MapPictures.Path((c - 34, c + 34), (c - 30, c - 6), (c - 6, c - 34), (c + 34, c - 36), (c + 30, c + 4), (c + 4, c + 30));
        g.DrawPath(path, leaf);
        using var vein = Paint.Stroke(Palette.Paper, 5);
        g.DrawLine(c - 30, c + 32, c + 24, c - 26, vein);
    });
}
