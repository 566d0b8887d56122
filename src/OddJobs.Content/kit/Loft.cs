namespace OddJobs.Content.kit;

/// <summary>
/// Round and swept shapes: a section carried through stations (loft), turned about an axis (lathe), along a path
/// (tube) or pushed straight out from a 2D outline (extrusion). Lofted silhouettes are what keep things from reading
/// as boxes.
/// </summary>
public static class Lofts
{
    /// <summary>
    /// Joins rings of equal length station by station. Normals point away from the shape's axis; smooth shares them
    /// between faces, otherwise each face is flat. Caps close the first and last station.
    /// </summary>
    public static void Loft(this MeshBuilder b, IReadOnlyList<Vector3[]> stations, Func<int, int, Vector3> color, bool smooth = true, bool caps = true, bool closed = true)
    {
        int count = stations.Count, n = stations[0].Length, m = closed ? n : n - 1;
        var smoothN = new Vector3[count, n];
        var flatN = new Vector3[count, n];
        var centres = stations.Select(s => s.Aggregate(Vector3.Add) / n).ToArray();
        var middle = centres.Aggregate(Vector3.Add) / count;
        float outward = 0;
        for (int i = 0; i < count - 1; i++)
            for (int j = 0; j < m; j++)
            {
                int k = (j + 1) % n;
                var f = Vector3.Cross(stations[i + 1][k] - stations[i][j], stations[i + 1][j] - stations[i][k]);
                var axis = (centres[i] + centres[i + 1]) / 2 * 0.9f + middle * 0.1f;
                outward += Vector3.Dot(f, (stations[i][j] + stations[i + 1][k]) / 2 - axis);
                if (f.LengthSquared() < 1e-16f)
                    continue;
                flatN[i, j] = f = Vector3.Normalize(f);
                smoothN[i, j] += f;
                smoothN[i, k] += f;
                smoothN[i + 1, j] += f;
                smoothN[i + 1, k] += f;
            }
        float sign = outward < 0 ? -1 : 1;
        for (int i = 0; i < count - 1; i++)
            for (int j = 0; j < m; j++)
            {
                int k = (j + 1) % n;
                var c = color(i, j);
                uint P(int s, int q) => b.Vertex(stations[s][q], (smooth ? smoothN[s, q] : flatN[i, j]) * sign, c);
                b.Quad(P(i, j), P(i, k), P(i + 1, k), P(i + 1, j));
            }
        if (!caps)
            return;
        foreach (int i in new[] { 0, count - 1 })
        {
            var f = Vector3.Zero;
            for (int j = 0; j < n; j++)
                f += Vector3.Cross(stations[i][j] - centres[i], stations[i][(j + 1) % n] - centres[i]);
            if (f.LengthSquared() < 1e-12f)
                continue;
            f = Vector3.Normalize(f) * sign * (i == 0 ? -1 : 1);
            // A cap's normal must point away from the shape: check against the next station inward.
            var inward = stations[i == 0 ? 1 : count - 2].Aggregate(Vector3.Add) / n - centres[i];
            if (Vector3.Dot(f, inward) > 0)
                f = -f;
            var c = color(Math.Min(i, count - 2), 0);
            var centre = b.Vertex(centres[i], f, c);
            for (int j = 0; j < n; j++)
                b.Triangle(centre, b.Vertex(stations[i][j], f, c), b.Vertex(stations[i][(j + 1) % n], f, c));
        }
    }

    public static void Loft(this MeshBuilder b, IReadOnlyList<Vector3[]> stations, Vector3 color, bool smooth = true, bool caps = true) =>
        b.Loft(stations, (_, _) => color, smooth, caps);

    /// <summary>
    /// A level ring of points round a centre at a height. A power below 1 squares the ring off (a car's body, a
    /// cushion), above 1 pinches it.
    /// </summary>
    public static Vector3[] Ring(Vector3 centre, float radiusX, float radiusZ, int sides, float power = 1)
    {
        var ring = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (i + 0.5f) * 2 * MathF.PI / sides;
            ring[i] = centre + new Vector3(Signed(MathF.Sin(a), power) * radiusX, 0, Signed(MathF.Cos(a), power) * radiusZ);
        }
        return ring;
    }

    /// <summary>An upright ring round the z axis at a distance along it: the section of a body lofted front to back.</summary>
    public static Vector3[] Section(float z, float y, float radiusX, float radiusY, int sides, float power = 1)
    {
        var ring = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (i + 0.5f) * 2 * MathF.PI / sides;
            ring[i] = new(Signed(MathF.Sin(a), power) * radiusX, y + Signed(MathF.Cos(a), power) * radiusY, z);
        }
        return ring;
    }

    /// <summary>A shape turned about the upright axis: its profile given as (radius, height) pairs from the bottom.</summary>
    public static void Lathe(this MeshBuilder b, Vector3 origin, int sides, Func<int, Vector3> color, bool smooth, params ReadOnlySpan<Vector2> profile)
    {
        var stations = new List<Vector3[]>();
        foreach (var p in profile)
            stations.Add(Ring(origin + new Vector3(0, p.Y, 0), p.X, p.X, sides));
        b.Loft(stations, (i, _) => color(i), smooth);
    }

    public static void Lathe(this MeshBuilder b, Vector3 origin, int sides, Vector3 color, params ReadOnlySpan<Vector2> profile) =>
        b.Lathe(origin, sides, _ => color, true, profile);

    /// <summary>An upright cylinder (or a cone when the radii differ) standing on a point.</summary>
    public static void Cylinder(this MeshBuilder b, Vector3 foot, float height, float radius, Vector3 color, int sides = 8, float topRadius = -1) =>
        b.Lathe(foot, sides, _ => color, false, new Vector2(radius, 0), new Vector2(topRadius < 0 ? radius : topRadius, height));

    /// <summary>A tube along a path of points, its radius running from the first to the last.</summary>
    public static void Tube(this MeshBuilder b, Vector3 color, float radius, float endRadius, int sides, params ReadOnlySpan<Vector3> path)
    {
        var stations = new List<Vector3[]>();
        var up = Vector3.Zero;
        for (int i = 0; i < path.Length; i++)
        {
            var d = Vector3.Normalize(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]);
            up = i == 0 ? Vector3.Normalize(Vector3.Cross(d, MathF.Abs(d.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY)) : Vector3.Normalize(up - d * Vector3.Dot(up, d));
            var side = Vector3.Cross(d, up);
            float r = radius + (endRadius - radius) * i / (path.Length - 1f);
            var ring = new Vector3[sides];
            for (int j = 0; j < sides; j++)
            {
                float a = (j + 0.5f) * 2 * MathF.PI / sides;
                ring[j] = path[i] + (up * MathF.Cos(a) + side * MathF.Sin(a)) * r;
            }
            stations.Add(ring);
        }
        b.Loft(stations, (_, _) => color, true, caps: radius > 0.028f);
    }

    public static void Tube(this MeshBuilder b, Vector3 color, float radius, params ReadOnlySpan<Vector3> path) =>
        b.Tube(color, radius, radius, 6, path);

    /// <summary>A 2D outline in the x-y plane pushed along z from one depth to another, with flat faces.</summary>
    public static void ExtrudeZ(this MeshBuilder b, float z0, float z1, Vector3 color, params ReadOnlySpan<Vector2> outline)
    {
        var near = new Vector3[outline.Length];
        var far = new Vector3[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            near[i] = new(outline[i].X, outline[i].Y, z0);
            far[i] = new(outline[i].X, outline[i].Y, z1);
        }
        b.Loft([near, far], color, smooth: false);
    }

    /// <summary>A 2D outline in the z-y plane (x as given is z) pushed along x: roofs and gables seen from the side.</summary>
    public static void ExtrudeX(this MeshBuilder b, float x0, float x1, Vector3 color, params ReadOnlySpan<Vector2> outline)
    {
        var near = new Vector3[outline.Length];
        var far = new Vector3[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            near[i] = new(x0, outline[i].Y, outline[i].X);
            far[i] = new(x1, outline[i].Y, outline[i].X);
        }
        b.Loft([near, far], color, smooth: false);
    }

    static float Signed(float x, float power) => MathF.CopySign(MathF.Pow(MathF.Abs(x), power), x);
}
