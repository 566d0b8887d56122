/*
 * Builds the tower as one mesh with its foot at the origin, stacked upward from shaft to spire.
 * What repeats on each face is written once for the +z side and drawn in four frames, 90 degrees
 * apart. Flat pieces stand slightly proud of the wall so the two don't fight for depth.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.town;

/// <summary>The stone clock tower that ends the high street: a banded shaft, a clock on each face, a belfry and a green spire.</summary>
public static class ClockTower
{
    /// <summary>
    /// The top band, belfry and spire use literal heights, so they must move with ShaftHeight.
    /// </summary>
    const float Shaft = 5.6f, ShaftHeight = 15, ClockAt = 12.7f, ClockSize = 3.4f;

    public static Mesh Mesh() => Models.Get("town/clock-tower", b =>
    {
        var stone = Palette.Stone.Linear;
        var trim = Palette.Trim.Linear;
        b.Block(Vector3.Zero, new(Shaft, ShaftHeight, Shaft), stone, footShade: 0.75f);
        foreach (float y in new[] { 5f, 10.4f, 15 })
            b.Box(new(0, y, 0), new(Shaft + 0.6f, 0.4f, Shaft + 0.6f), trim, bevel: 0.05f);
        b.Block(new(0, 15.2f, 0), new(4.4f, 2.6f, 4.4f), stone);
        // The foot sits 0.2 inside the belfry, which ends at 17.8; the tip at 22.8 meets the ball.
        b.Lathe(new(0, 17.6f, 0), 4, _ => Rgba.Hex("4AA090").Linear, false, new(3.9f, 0), new(1.7f, 1.7f), new(0, 5.2f));
        b.Ball(new(0, 23, 0), 0.22f, Palette.Gold.Linear, 6);
        for (int side = 0; side < 4; side++)
            using (b.At(Vector3.Zero, yaw: side * 90))
            {
                // Radius 1.85 leaves a ring of 0.15 round the dial, which lies 0.03 further out.
                b.Disc(new(0, ClockAt, Shaft / 2 + 0.02f), ClockSize / 2 + 0.15f, trim, 20);
                b.Picture(Pictures.ClockFace(), new(0, ClockAt, Shaft / 2 + 0.05f), ClockSize, ClockSize, glow: 0.15f);
                // Arched openings in the belfry and a tall door below.
                using (b.With(new Finish(Gloss: 0.3f)))
                    b.Panel(-0.6f, 15.6f, 0.6f, 17.1f, 2.21f, Palette.Ink.Shade(1.5f));
                b.Panel(-0.9f, 0, 0.9f, 3, Shaft / 2 + 0.01f, Palette.Green.Shade(0.8f), Palette.Green.Linear);
                b.Box(new(0, 3.15f, Shaft / 2 + 0.05f), new(2.3f, 0.3f, 0.12f), trim);
                for (int i = 0; i < 2; i++)
                    using (b.With(new Finish(Gloss: 0.5f)))
                        b.Panel(-0.45f, 6.2f + i * 2, 0.45f, 7.6f + i * 2, Shaft / 2 + 0.01f, Palette.WindowGlass.Shade(0.7f), Palette.WindowDeep.Linear);
            }
    });
}
