using OddJobs.Engine.Graphics;

namespace OddJobs.Content.kit;

/// <summary>
/// The ground of a street: asphalt a kerb's height below the pavement with worn lane tones, painted lines and a
/// zebra crossing, stone kerbs, and pavements laid as bevelled, slightly varied slabs. Streets here run along z.
/// </summary>
public static class Streets
{
    /// <summary>The road surface sits this far below the pavement.</summary>
    public const float KerbHeight = 0.13f;

    const float SlabLength = 0.7f, SlabDepth = 0.5f, KerbLength = 1.2f;

    /// <summary>
    /// A two-lane road between two kerb lines (x) and two ends (z): worn wheel tracks, a dashed centre line, and solid
    /// edge lines.
    /// </summary>
    public static void Road(MeshBuilder b, float left, float right, float from, float to)
    {
        var road = Palette.Road.Linear;
        float w = right - left, y = -KerbHeight;
        // Across the road: gutters darker, wheel tracks lighter, so the asphalt is never one flat grey.
        float[] across = [0, 0.05f, 0.24f, 0.33f, 0.42f, 0.5f, 0.58f, 0.67f, 0.76f, 0.95f, 1];
        float[] tone = [0.72f, 1, 0.93f, 1.04f, 0.93f, 1.03f, 0.93f, 1.04f, 0.93f, 1, 0.72f];
        for (float z = from; z < to - 0.01f; z += 4)
        {
            float z1 = MathF.Min(to, z + 4);
            for (int i = 0; i < across.Length - 1; i++)
            {
                uint P(int a, float q) => b.Vertex(new(left + across[a] * w, y, q), Vector3.UnitY, road * tone[a] * (1 + 0.04f * MathF.Sin(q * 1.7f + a * 2.1f)));
                b.Quad(P(i, z), P(i + 1, z), P(i + 1, z1), P(i, z1));
            }
        }
        float mid = (left + right) / 2;
        for (float z = from; z < to - 2; z += 4)
            b.Flat(mid - 0.07f, z, mid + 0.07f, z + 2, y + 0.008f, Palette.CentreLine.Linear);
        foreach (int s in Shapes.Sides)
        {
            float x = s < 0 ? left + 0.5f : right - 0.5f;
            b.Flat(x - 0.05f, from, x + 0.05f, to, y + 0.008f, Palette.RoadPaint.Shade(0.85f));
        }
    }

    /// <summary>A zebra crossing across the road at a distance along it, with a stop line before it.</summary>
    public static void Crossing(MeshBuilder b, float left, float right, float at, Random rng, float length = 2.6f)
    {
        float y = -KerbHeight + 0.01f;
        for (float x = left + 0.7f; x < right - 0.9f; x += 1)
            b.Flat(x, at, x + 0.55f, at + length, y, Palette.RoadPaint.Shade(0.85f + rng.NextSingle() * 0.15f));
        float mid = (left + right) / 2;
        b.Flat(mid + 0.2f, at - 1.1f, right - 0.5f, at - 0.8f, y, Palette.RoadPaint.Linear);
    }

    /// <summary>A drain grate in the gutter.</summary>
    public static void Drain(MeshBuilder b, float x, float z)
    {
        float y = -KerbHeight + 0.01f;
        b.Flat(x - 0.2f, z, x + 0.2f, z + 0.7f, y, Palette.Road.Shade(0.8f));
        for (int i = 0; i < 5; i++)
            b.Flat(x - 0.16f, z + 0.07f + i * 0.12f, x + 0.16f, z + 0.14f + i * 0.12f, y + 0.004f, Palette.Ink.Shade(0.5f));
    }

    /// <summary>A line of kerb stones along z with their top at pavement level, bevelled so each stone catches light.</summary>
    public static void Kerb(MeshBuilder b, float x, float from, float to, Random rng, float bevelledTo = float.MaxValue)
    {
        for (float z = from; z < to - 0.01f; z += KerbLength)
        {
            // Only near stones are bevelled; far off the rounding is smaller than a pixel.
            float len = MathF.Min(KerbLength, to - z) - 0.015f;
            float bevel = z < bevelledTo ? 0.025f : 0;
            b.Box(new(x, -0.07f, z + len / 2), new(0.28f, 0.18f, len), Palette.Kerb.Shade(0.88f + rng.NextSingle() * 0.12f), bevel, footShade: 0.7f, skip: Faces.Bottom | (bevel > 0 ? Faces.None : Faces.Back | Faces.Front));
        }
    }

    /// <summary>
    /// Pavement slabs in running bond over a rectangle. Each slab's tone varies a little and some are warmer; a tint
    /// (terrace tiles) can be blended in. Near slabs get a bevelled, darker joint.
    /// </summary>
    public static void Paving(MeshBuilder b, float x0, float z0, float x1, float z1, Random rng, Rgba? tint = null, float tintAmount = 0, PavingDetail detail = PavingDetail.Jointed)
    {
        var stone = Palette.Pavement.Linear;
        bool joints = detail == PavingDetail.Jointed;
        // Far off, slabs merge into big tiles of varied tone: the eye only sees the mottling.
        float length = detail == PavingDetail.Coarse ? 2 : SlabLength, depth = detail == PavingDetail.Coarse ? 2 : SlabDepth;
        int row = 0;
        for (float z = z0; z < z1 - 0.01f; z += depth, row++)
            for (float x = x0 - row % 2 * length / 2; x < x1; x += length)
            {
                var c = stone * (0.86f + rng.NextSingle() * 0.17f);
                if (rng.NextSingle() < 0.12f)
                    c *= new Vector3(1, 0.9f, 0.82f);
                if (tint is { } t)
                    c = Vector3.Lerp(c, t.Linear * (0.85f + rng.NextSingle() * 0.2f), tintAmount);
                float a = MathF.Max(x0, x), bx = MathF.Min(x1, x + length), e = MathF.Min(z1, z + depth);
                if (!joints)
                {
                    b.Flat(a, z, bx, e, 0, c * 0.97f);
                    continue;
                }
                const float j = 0.018f;
                Vector3[] outer = [new(a, 0, z), new(bx, 0, z), new(bx, 0, e), new(a, 0, e)];
                Vector3[] inner = [new(a + j, 0, z + j), new(bx - j, 0, z + j), new(bx - j, 0, e - j), new(a + j, 0, e - j)];
                b.Polygon(Vector3.UnitY, c, inner);
                for (int i = 0; i < 4; i++)
                    b.Quad(b.Vertex(outer[i], Vector3.UnitY, c * 0.58f), b.Vertex(outer[(i + 1) % 4], Vector3.UnitY, c * 0.58f),
                        b.Vertex(inner[(i + 1) % 4], Vector3.UnitY, c), b.Vertex(inner[i], Vector3.UnitY, c));
            }
    }

    /// <summary>How finely pavement is laid: bevelled slabs near the eye, plain slabs further, big tiles far off.</summary>
    public enum PavingDetail
    {
        Jointed,
        Plain,
        Coarse,
    }

    /// <summary>The soft shade that a row of houses casts on the pavement at its foot.</summary>
    public static void WallShade(MeshBuilder b, float x0, float x1, float z, float depth, float alpha = 0.32f)
    {
        using var m = b.With(Materials.Decal);
        var c = Palette.Shadow.Linear;
        uint P(float x, float zz, float a)
        {
            using var f = b.With(new Finish(Glow: 1, Alpha: a));
            return b.Vertex(new(x, 0.014f, zz), Vector3.UnitY, c);
        }
        b.Quad(P(x0, z, alpha), P(x1, z, alpha), P(x1, z + depth, 0), P(x0, z + depth, 0));
    }
}
