/*
 * Builds the mesh that closes the view behind the menu's corner, in the scene's own coordinates,
 * so it is placed with no offset. Hills go in first; the clouds stand behind them as flat
 * half-disc fans at z 185. Shade tints each rim vertex by its height above the cloud's base.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.town;

/// <summary>What lies past the town: wooded hills low on the horizon and a few soft clouds.</summary>
public static class Backdrop
{
    public static Mesh Mesh() => Models.Get("town/menu/backdrop", b =>
    {
        var rng = new Random(5);
        for (int i = 0; i < 13; i++)
            b.Puff(new(-130 + i * 24, -3, 150 + rng.NextSingle() * 22), new(26 + rng.NextSingle() * 12, 13 + rng.NextSingle() * 11, 24),
                Rgba.Hex("4E9460").Linear, Rgba.Hex("7FB85E").Linear, rng, 1, 0.05f, 0.5f);
        using var m = b.With(Materials.Decal);
        // The clouds all but fade after dark.
        using var f = b.With(new Finish(Glow: 1, Alpha: 1, NightWarm: 0.85f));
        foreach (var (x, y, s) in new[] { (-40f, 36f, 1f), (30f, 42f, 0.9f), (-80f, 40f, 1.1f), (70f, 34f, 0.8f), (5f, 30f, 0.55f), (-14f, 50f, 0.75f), (-60f, 58f, 0.9f) })
            foreach (var (dx, r) in new[] { (-11f, 4f), (11f, 4.2f), (5f, 6.2f), (-3.5f, 8f) })
            {
                var centre = new Vector3(x + dx * s, y, 185);
                var rim = new Vector3[15];
                for (int j = 0; j <= 14; j++)
                {
                    // Half a turn keeps the underside flat: r 8 at scale 1 spans 20 across and 8
                    // up.
                    float a = j / 14f * MathF.PI;
                    rim[j] = new Vector3(x + (dx - MathF.Cos(a) * r * 1.25f) * s, y + MathF.Sin(a) * r * s, 185);
                }
                var c0 = b.Vertex(centre, -Vector3.UnitZ, Rgba.Hex("D6E6F8").Linear);
                for (int j = 0; j < 14; j++)
                    b.Triangle(c0, b.Vertex(rim[j], -Vector3.UnitZ, Shade(rim[j].Y - y, s)), b.Vertex(rim[j + 1], -Vector3.UnitZ, Shade(rim[j + 1].Y - y, s)));
            }
    });

    /// <summary>
    /// White is reached 4 * scale above the base: at scale 0.9, height 1.8 is halfway.
    /// </summary>
    static Vector3 Shade(float height, float scale) => Vector3.Lerp(Rgba.Hex("D6E6F8").Linear, Vector3.One, Math.Clamp(height / (4 * scale), 0, 1));
}
