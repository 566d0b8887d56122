namespace OddJobs.Content.kit;

/// <summary>
/// Soft things with no hard edges: the blob shadow that seats a thing on the ground, and the lumpy puffs that make
/// foliage, flowers and distant hills.
/// </summary>
public static class Soft
{
    /// <summary>How dark a blob is at its centre, and the colour of shade on warm ground.</summary>
    const float BlobAlpha = 0.35f;

    static readonly Vector3[][] spheres = [Icosphere(0), Icosphere(1), Icosphere(2)];

    /// <summary>
    /// A ring fan flat on the ground (or any plane through a, b) whose alpha runs through (radius, alpha) stops from
    /// the centre out: blobs, pools, glows.
    /// </summary>
    public static void Fan(this MeshBuilder b, Vector3 centre, Vector3 axisA, Vector3 axisB, Vector3 color, int sides, float power, params ReadOnlySpan<Vector2> stops)
    {
        var n = Vector3.Normalize(Vector3.Cross(axisB, axisA));
        var ring = new uint[stops.Length, sides + 1];
        for (int i = 0; i < stops.Length; i++)
            for (int j = 0; j <= sides; j++)
            {
                float a = j % sides * 2 * MathF.PI / sides;
                var p = centre + (axisA * Signed(MathF.Cos(a), power) + axisB * Signed(MathF.Sin(a), power)) * stops[i].X;
                using var f = b.With(b.Finish with { Glow = 1, Alpha = stops[i].Y });
                ring[i, j] = b.Vertex(p, n, color);
            }
        for (int i = 0; i < stops.Length - 1; i++)
            for (int j = 0; j < sides; j++)
                b.Quad(ring[i, j], ring[i, j + 1], ring[i + 1, j + 1], ring[i + 1, j]);
    }

    /// <summary>A soft dark oval on the ground under something; a power below 1 squares it off.</summary>
    public static void Blob(this MeshBuilder b, float x, float z, float radiusX, float radiusZ, float alpha = BlobAlpha, float power = 1)
    {
        using var m = b.With(Materials.Decal);
        b.Fan(new(x, 0.016f, z), new(radiusX, 0, 0), new(0, 0, radiusZ), Palette.Shadow.Linear, 12, power,
            new(0, alpha), new(0.6f, alpha * 0.75f), new(1, 0));
    }

    /// <summary>
    /// A lumpy faceted ball, coloured from <paramref name="low"/> underneath to <paramref name="high"/> on top, its
    /// normals bent outward so it lights softly like a cloud of leaves.
    /// </summary>
    public static void Puff(this MeshBuilder b, Vector3 centre, Vector3 radii, Vector3 low, Vector3 high, Random rng, int detail = 1, float jitter = 0.1f, float softness = 0.45f)
    {
        var turn = Matrix4x4.CreateRotationX(rng.NextSingle() * 6.28f) * Matrix4x4.CreateRotationY(rng.NextSingle() * 6.28f);
        float seed = rng.NextSingle() * 99;
        var sphere = spheres[Math.Clamp(detail, 0, 2)];
        Span<Vector3> d = stackalloc Vector3[3];
        for (int t = 0; t < sphere.Length; t += 3)
        {
            for (int i = 0; i < 3; i++)
            {
                var e = sphere[t + i];
                d[i] = Vector3.Transform(e, turn) * (1 + jitter * MathF.Sin(e.X * 37 + e.Y * 71 + e.Z * 53 + seed));
            }
            var face = Vector3.Normalize(Vector3.Cross((d[1] - d[0]) * radii, (d[2] - d[0]) * radii));
            uint P(Vector3 p) => b.Vertex(centre + p * radii, Vector3.Normalize(Vector3.Lerp(face, p, softness)), Vector3.Lerp(low, high, Math.Clamp(p.Y * 0.55f + 0.5f, 0, 1)));
            b.Triangle(P(d[0]), P(d[1]), P(d[2]));
        }
    }

    static Vector3[] Icosphere(int subdivisions)
    {
        const float t = 1.618f;
        Vector3[] p = [new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0), new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t), new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1)];
        int[] faces = [0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8, 3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1];
        var tris = faces.Select(i => Vector3.Normalize(p[i])).ToArray();
        for (; subdivisions > 0; subdivisions--)
            tris = tris.Chunk(3).SelectMany(q =>
            {
                var a = Vector3.Normalize(q[0] + q[1]);
                var bb = Vector3.Normalize(q[1] + q[2]);
                var c = Vector3.Normalize(q[2] + q[0]);
                return new[] { q[0], a, c, q[1], bb, a, q[2], c, bb, a, bb, c };
            }).ToArray();
        return tris;
    }

    static float Signed(float x, float power) => MathF.CopySign(MathF.Pow(MathF.Abs(x), power), x);
}
