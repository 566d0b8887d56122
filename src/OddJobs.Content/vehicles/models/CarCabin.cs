using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.vehicles.models;

/// <summary>
/// A car's glasshouse: a second loft of eleven points a side, carried up from the belt to the roof, with pillars in
/// paint and half-clear glass between them; the roof with a small lip; seats and a dashboard seen through the glass.
/// </summary>
public static class CarCabin
{
    /// <summary>The glass: a blue-grey tint, brighter towards the top where it mirrors the sky, half clear near.</summary>
    static readonly Vector3 GlassTint = Rgba.Hex("3C6884").Linear;

    const float GlassClearNear = 0.5f, GlassClearFar = 0.85f;

    static readonly Vector3 Ink = Rgba.Hex("2B2A36").Linear, Cream = Rgba.Hex("FFF3DC").Linear;

    /// <summary>The heights of the glasshouse's rings, as shares from the belt to the roof; glass fills the middle two bands.</summary>
    static readonly float[] Levels = [0, 0.15f, 0.55f, 0.91f, 1];

    public static void Build(CarShape s, CarSkin skin, Vector3 paint, bool near)
    {
        var rings = Levels.Select(t => Ring(s, t)).ToArray();
        var roofPaint = s.CreamRoof ? Cream : paint;
        var middle = new Vector3(0, s.Belt, (s.Cabin.Rear + s.Cabin.Front) / 2);
        int n = rings[0].Length;
        Span<Vector3> p = stackalloc Vector3[4], nn = stackalloc Vector3[4], c = stackalloc Vector3[4];
        for (int i = 0; i < rings.Length - 1; i++)
            for (int j = 0; j < n; j++)
            {
                int k = (j + 1) % n, m = j <= 10 ? j : j == n - 1 ? 0 : 20 - j;
                bool glass = i is 1 or 2 && IsGlass(s, m);
                (p[0], p[1], p[2], p[3]) = (rings[i][j], rings[i][k], rings[i + 1][k], rings[i + 1][j]);
                for (int q = 0; q < 4; q++)
                {
                    int a = q is 0 or 1 ? i : i + 1, b = q is 0 or 3 ? j : k;
                    nn[q] = Normal(rings, a, b, middle);
                }
                // Only the front side window and the frame under it swing with a door; the pillars stay.
                bool door = m == 3 && i < 3;
                if (glass)
                {
                    for (int q = 0; q < 4; q++)
                        c[q] = GlassTint * (q < 2 ? (i == 1 ? 0.55f : 1.1f) : (i == 1 ? 1.1f : 2.2f));
                    var clear = new Finish(Glow: 0, Gloss: 1.5f, Alpha: near ? GlassClearNear : GlassClearFar);
                    if (door)
                        skin.Quad(p, nn, c, Materials.Glass, clear);
                    else
                        skin.BodyQuad(p, nn, c, Materials.Glass, clear);
                    continue;
                }
                var colour = m == 4 && i is 1 or 2 ? Ink : i == 3 ? roofPaint : paint;
                for (int q = 0; q < 4; q++)
                    c[q] = colour;
                if (door)
                    skin.Quad(p, nn, c, Materials.Opaque, CarBody.PaintFinish);
                else
                    skin.BodyQuad(p, nn, c, Materials.Opaque, CarBody.PaintFinish);
                if (near)
                {
                    (p[1], p[3]) = (p[3], p[1]);
                    for (int q = 0; q < 4; q++)
                        (nn[q], c[q]) = (-nn[q], Ink);
                    skin.BodyQuad(p, nn, c, Materials.Opaque, Finish.Matte);
                }
            }
        Roof(s, skin.Body, roofPaint, near);
        if (near)
            Inside(s, skin.Body);
    }

    /// <summary>Which faces round the ring are glass: the windscreen, the side windows either side of the middle pillar, the rear window.</summary>
    static bool IsGlass(CarShape s, int m) => s.Style switch
    {
        BodyStyle.Van => m is 0 or 3,
        BodyStyle.Pickup => m is 0 or 3 or 9 or 10,
        _ => m is 0 or 3 or 5 or 9 or 10,
    };

    /// <summary>One level ring of the glasshouse, front middle round the right side to the rear middle, then the left.</summary>
    static Vector3[] Ring(CarShape s, float t, float inset = 0, float up = 0)
    {
        var (rear, front, roofRear, roofFront) = s.Cabin;
        float wb = s.HalfWidth - 0.085f, wt = s.HalfWidth - s.CabinTuck;
        float w = Lerp(wb + 0.03f, wt + 0.04f, t) + MathF.Sin(t * MathF.PI) * 0.02f - inset;
        float a = Lerp(rear, roofRear, t) - 0.03f + inset;
        float b = Lerp(front, roofFront, t) - inset * 1.3f;
        float y = Lerp(s.Belt - 0.035f, s.Roof - 0.02f, t) + up;
        float pillar = Lerp(s.Door.Rear - 0.045f, s.Door.Rear - 0.16f, t);
        float c = s.Style is BodyStyle.Van or BodyStyle.Suv or BodyStyle.Estate ? 0.14f : 0.34f;
        Vector3[] side =
        [
            new(w * 0.4f, y, b + 0.09f),
            new(w - 0.085f, y, b + 0.02f),
            new(w - 0.025f, y, b - 0.01f),
            new(w, y, b - 0.085f),
            new(w, y, pillar + 0.045f),
            new(w, y, pillar - 0.045f),
            new(w, y, MathF.Min(a + c, pillar - 0.1f)),
            new(w - 0.015f, y, a + 0.09f),
            new(w - 0.07f, y, a + 0.02f),
            new(w - 0.17f, y, a - 0.005f),
            new(w * 0.4f, y, a - 0.035f),
        ];
        var ring = new Vector3[side.Length * 2];
        for (int i = 0; i < side.Length; i++)
        {
            ring[i] = side[i];
            ring[ring.Length - 1 - i] = side[i] * new Vector3(-1, 1, 1);
        }
        return ring;
    }

    static Vector3 Normal(Vector3[][] rings, int i, int j, Vector3 middle)
    {
        int n = rings[i].Length;
        var round = rings[i][(j + 1) % n] - rings[i][(j + n - 1) % n];
        var up = rings[Math.Min(i + 1, rings.Length - 1)][j] - rings[Math.Max(i - 1, 0)][j];
        var normal = Vector3.Normalize(Vector3.Cross(round, up));
        return Vector3.Dot(normal, rings[i][j] - middle) < 0 ? -normal : normal;
    }

    /// <summary>The roof: its edge rolled over in a small lip, then drawn in flat.</summary>
    static void Roof(CarShape s, MeshBuilder b, Vector3 paint, bool near)
    {
        Vector3[][] lip = near
            ? [Ring(s, 1, -0.012f, -0.025f), Ring(s, 1, -0.012f, 0.012f), Ring(s, 1, 0.05f, 0.055f), Ring(s, 1, 0.24f, 0.085f)]
            : [Ring(s, 1, -0.012f, -0.01f), Ring(s, 1, 0.2f, 0.08f)];
        using var f = b.With(CarBody.PaintFinish);
        b.Loft(lip, (_, _) => paint, smooth: true, caps: true);
    }

    /// <summary>Two front seats and a bench behind them, a dashboard under the windscreen.</summary>
    static void Inside(CarShape s, MeshBuilder b)
    {
        var seat = s.Style is BodyStyle.Tourer or BodyStyle.Sports ? Rgba.Hex("3A3238").Linear : Rgba.Hex("9A6244").Linear;
        var hip = s.Seat;
        foreach (int side in Shapes.Sides)
        {
            float x = side * MathF.Abs(hip.X);
            b.Box(new(x, hip.Y - 0.06f, hip.Z + 0.12f), new(0.46f, 0.13f, 0.48f), seat, 0.05f);
            b.Box(new(x, hip.Y + 0.28f, hip.Z - 0.14f), new(0.44f, 0.62f, 0.13f), seat, 0.05f);
            b.Box(new(x, hip.Y + 0.66f, hip.Z - 0.15f), new(0.24f, 0.16f, 0.1f), seat, 0.04f);
        }
        if (s.Style is not (BodyStyle.Van or BodyStyle.Pickup or BodyStyle.Sports or BodyStyle.Coupe))
            b.Box(new(0, hip.Y + 0.2f, hip.Z - 0.95f), new(s.HalfWidth * 1.6f, 0.55f, 0.16f), seat * 0.85f, 0.05f);
        float dashZ = s.Cabin.Front - 0.18f;
        b.Box(new(0, s.Belt - 0.06f, dashZ), new(s.HalfWidth * 1.75f, 0.16f, 0.34f), Ink * 1.3f, 0.04f);
        b.Flat(-s.HalfWidth + 0.1f, s.Cabin.Rear + 0.1f, s.HalfWidth - 0.1f, dashZ, s.Sill + 0.06f, Ink);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
