/*
 * Builds a window as thin layers stacked outward from a wall at z = 0. Window draws the parts that
 * styles share, then adds shutters, calls Balcony or perhaps sets out a flower box. Balcony works
 * in the frame Window has opened at the middle of the sill, so it must run while that frame is in
 * force. Both draw from the caller's Random, so adding, dropping or reordering a draw changes
 * whatever is built from it afterwards.
 */
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.kit;

/// <summary>
/// A framed sash window: cream surround, sill and head, glass that catches the sky, a glazing cross and a curtain;
/// dressed with louvred shutters, a railed balcony or a box of flowers.
/// </summary>
public static class Windows
{
    /// <summary>The share of windows lit at night, and how brightly their panes glow then.</summary>
    const float LitShare = 0.6f, LitGlow = 1.15f;

    public static void Window(MeshBuilder b, float x, float sill, Rgba wall, Rgba shutters, WindowStyle style, Random rng, bool lean = false, float width = 1, float height = 1.55f)
    {
        using var at = b.At(new Vector3(x, sill, 0));
        var trim = Palette.Trim.Linear;
        float w = width, h = height;
        b.Box(new(0, h / 2, 0.02f), new(w + 0.22f, h + 0.22f, 0.06f), trim, footShade: 0.9f, skip: Faces.Back);
        b.Box(new(0, -0.12f, 0.09f), new(w + 0.4f, 0.09f, 0.2f), trim, footShade: 0.8f, skip: Faces.Back);
        b.Panel(-w / 2 - 0.16f, -0.6f, w / 2 + 0.16f, -0.16f, 0.006f, wall.Shade(0.95f), wall.Shade(0.7f));
        if (style != WindowStyle.Shutters)
            b.Box(new(0, h + 0.17f, 0.08f), new(w + 0.42f, 0.1f, 0.18f), trim, footShade: 0.8f, skip: Faces.Back);
        // Most windows are lit after dark; the pick reuses the glass's shade so the rest of the model stays as it was.
        float pick = rng.NextSingle();
        // Scaling by 7.31 and keeping the fraction spreads lit windows over light and dark glass:
        // a pick of 0.2 gives 0.462 and is lit, 0.5 gives 0.655 and stays dark.
        bool litAtNight = pick * 7.31f % 1 < LitShare;
        // The surround's face is at 0.05, so glass at 0.056, curtains at 0.06 and glazing bars at
        // 0.068 each clear the layer behind.
        using (b.With(new Finish(Gloss: 0.5f, NightGlow: litAtNight ? LitGlow : 0, NightWarm: litAtNight ? 1 : 0)))
            b.Panel(-w / 2, 0, w / 2, h, 0.056f, Palette.WindowGlass.Shade(0.6f + 0.4f * pick), Palette.WindowDeep.Linear);
        if (rng.NextSingle() < 0.7f)
            foreach (int s in Shapes.Sides)
                b.Polygon(Vector3.UnitZ, Palette.Trim.Shade(0.85f),
                    new(s * w / 2, 0.1f, 0.06f), new(s * w * 0.38f, 0.1f, 0.06f), new(s * w * 0.34f, h * 0.45f, 0.06f), new(s * w * 0.12f, h, 0.06f), new(s * w / 2, h, 0.06f));
        b.Panel(-0.028f, 0, 0.028f, h, 0.068f, trim);
        b.Panel(-w / 2, h * 0.66f, w / 2, h * 0.66f + 0.05f, 0.068f, trim);

        if (style == WindowStyle.Shutters)
            foreach (int s in Shapes.Sides)
            {
                // At width 1 the leaf spans 0.62 to 1.04, just clear of the surround's edge at
                // 0.61.
                float c = s * (w / 2 + 0.33f);
                b.Box(new(c, h / 2, 0.04f), new(0.42f, h + 0.08f, 0.06f), shutters.Shade(1.3f), footShade: 0.85f, skip: Faces.Back);
                // Slats keep a fixed pitch whatever the height; the top one ends at 1.37, so a
                // window under about 1.33 tall needs fewer.
                for (int i = 0; i < (lean ? 0 : 7); i++)
                    b.Panel(c - 0.15f, 0.12f + i * 0.2f, c + 0.15f, 0.17f + i * 0.2f, 0.074f, shutters.Shade(0.7f));
            }
        // A lean window skips the flower draw too, so it advances rng less than a full one.
        if (style == WindowStyle.Balconies)
            Balcony(b, w, rng, lean);
        else if (!lean && rng.NextSingle() < 0.65f)
        {
            b.Box(new(0, -0.05f, 0.26f), new(w, 0.18f, 0.22f), Palette.Terracotta.Linear, footShade: 0.7f, skip: Faces.Back);
            Flora.Flowers(b, new(0, 0.1f, 0.27f), w, rng);
        }
    }

    static void Balcony(MeshBuilder b, float w, Random rng, bool lean)
    {
        var iron = Palette.Iron.Linear;
        b.Box(new(0, -0.2f, 0.36f), new(w + 0.8f, 0.12f, 0.72f), Palette.Trim.Linear, footShade: 0.7f, skip: Faces.Back);
        float e = w / 2 + 0.35f;
        b.Tube(iron, 0.026f, 0.026f, 4, new Vector3(-e, 0.7f, 0), new Vector3(-e, 0.7f, 0.66f), new Vector3(e, 0.7f, 0.66f), new Vector3(e, 0.7f, 0));
        int bars = lean ? 4 : 10;
        // Counting to bars inclusive puts a bar at both corners, so ten gaps take eleven bars.
        for (int i = 0; i <= bars; i++)
            b.Tube(iron, 0.016f, 0.016f, 3, new Vector3(-e + i * 2 * e / bars, -0.15f, 0.66f), new Vector3(-e + i * 2 * e / bars, 0.7f, 0.66f));
        foreach (int s in Shapes.Sides)
        {
            b.Tube(iron, 0.016f, 0.016f, 3, new Vector3(s * e, -0.15f, 0.33f), new Vector3(s * e, 0.7f, 0.33f));
            // The bracket's top meets the slab's underside at -0.26.
            b.ExtrudeX(s * 0.55f - 0.05f, s * 0.55f + 0.05f, Palette.Trim.Shade(0.85f), new(0, -0.26f), new(0.5f, -0.26f), new(0, -0.6f));
        }
        if (!lean && rng.NextSingle() < 0.6f)
            Flora.Flowers(b, new(0, 0.72f, 0.7f), 0.9f, rng);
    }
}
