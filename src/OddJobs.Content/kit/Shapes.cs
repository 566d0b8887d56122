namespace OddJobs.Content.kit;

/// <summary>Faces a box can leave out where they would never be seen (against a wall, under the ground).</summary>
[Flags]
public enum Faces
{
    None = 0,
    Left = 1,
    Right = 2,
    Bottom = 4,
    Top = 8,
    Back = 16,
    Front = 32,
}

/// <summary>The flat building blocks: polygons, wall panels, ground patches, bevelled boxes and balls.</summary>
public static class Shapes
{
    /// <summary>A flat convex polygon, fanned from its first corner.</summary>
    public static void Polygon(this MeshBuilder b, Vector3 normal, Vector3 color, params ReadOnlySpan<Vector3> corners)
    {
        var first = b.Vertex(corners[0], normal, color);
        var last = b.Vertex(corners[1], normal, color);
        for (int i = 2; i < corners.Length; i++)
        {
            var next = b.Vertex(corners[i], normal, color);
            b.Triangle(first, last, next);
            last = next;
        }
    }

    /// <summary>A polygon whose normal comes from its corners, turned to the side of a hint.</summary>
    public static void Face(this MeshBuilder b, Vector3 hint, Vector3 color, params ReadOnlySpan<Vector3> corners)
    {
        var n = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        b.Polygon(Vector3.Dot(n, hint) < 0 ? -n : n, color, corners);
    }

    /// <summary>An upright rectangle facing +z, shaded from its foot colour to its top colour.</summary>
    public static void Panel(this MeshBuilder b, float x0, float y0, float x1, float y1, float z, Vector3 color, Vector3? top = null, Vector2 uv0 = default, Vector2 uv1 = default)
    {
        var t = top ?? color;
        var n = Vector3.UnitZ;
        b.Quad(
            b.Vertex(new(x0, y0, z), n, color, new(uv0.X, uv1.Y)),
            b.Vertex(new(x1, y0, z), n, color, new(uv1.X, uv1.Y)),
            b.Vertex(new(x1, y1, z), n, t, new(uv1.X, uv0.Y)),
            b.Vertex(new(x0, y1, z), n, t, new(uv0.X, uv0.Y)));
    }

    /// <summary>A level rectangle facing up.</summary>
    public static void Flat(this MeshBuilder b, float x0, float z0, float x1, float z1, float y, Vector3 color) =>
        b.Polygon(Vector3.UnitY, color, new(x0, y, z0), new(x1, y, z0), new(x1, y, z1), new(x0, y, z1));

    /// <summary>
    /// A box round a centre, its edges rounded off by a bevel and its lower part darkened towards <paramref name="footShade"/>,
    /// so that even a plain block catches a highlight along its edges.
    /// </summary>
    public static void Box(this MeshBuilder b, Vector3 center, Vector3 size, Vector3 color, float bevel = 0, float footShade = 0.85f, Faces skip = Faces.None)
    {
        var e = size / 2;
        bevel = MathF.Min(bevel, MathF.Min(e.X, MathF.Min(e.Y, e.Z)) * 0.95f);
        uint P(Vector3 s, int axis)
        {
            var q = (e - new Vector3(bevel)) * s;
            q[axis] = e[axis] * s[axis];
            var n = Vector3.Zero;
            n[axis] = s[axis];
            float k = footShade + (1 - footShade) * Math.Clamp(q.Y / size.Y + 0.5f, 0, 1);
            return b.Vertex(center + q, n, color * k);
        }
        static Vector3 S(int a, int i, int j, int k)
        {
            var s = Vector3.Zero;
            s[a] = i;
            s[(a + 1) % 3] = j;
            s[(a + 2) % 3] = k;
            return s;
        }
        for (int a = 0; a < 3; a++)
        {
            int u = (a + 1) % 3;
            foreach (int i in Sides)
            {
                var face = (Faces)(1 << (a * 2 + (i + 1) / 2));
                if ((skip & face) == 0)
                    b.Quad(P(S(a, i, -1, -1), a), P(S(a, i, 1, -1), a), P(S(a, i, 1, 1), a), P(S(a, i, -1, 1), a));
                if (bevel > 0)
                    foreach (int j in Sides)
                        b.Quad(P(S(a, i, j, -1), a), P(S(a, i, j, 1), a), P(S(a, i, j, 1), u), P(S(a, i, j, -1), u));
            }
        }
        if (bevel > 0)
            foreach (int i in Sides)
                foreach (int j in Sides)
                    foreach (int k in Sides)
                        b.Triangle(P(new(i, j, k), 0), P(new(i, j, k), 1), P(new(i, j, k), 2));
    }

    /// <summary>A box standing on the ground at a point: the usual way to place a block.</summary>
    public static void Block(this MeshBuilder b, Vector3 foot, Vector3 size, Vector3 color, float bevel = 0, float footShade = 0.85f, Faces skip = Faces.None) =>
        b.Box(foot + new Vector3(0, size.Y / 2, 0), size, color, bevel, footShade, skip);

    /// <summary>A smooth ball or ellipsoid, darker underneath.</summary>
    public static void Ball(this MeshBuilder b, Vector3 center, Vector3 radii, Vector3 color, int sides = 8, float underShade = 0.85f)
    {
        int rings = Math.Max(3, sides * 5 / 8);
        var grid = new uint[rings + 1, sides + 1];
        for (int i = 0; i <= rings; i++)
            for (int j = 0; j <= sides; j++)
            {
                float el = -MathF.PI / 2 + MathF.PI * i / rings, az = j % sides * 2 * MathF.PI / sides;
                var d = new Vector3(MathF.Cos(el) * MathF.Sin(az), MathF.Sin(el), MathF.Cos(el) * MathF.Cos(az));
                grid[i, j] = b.Vertex(center + d * radii, Vector3.Normalize(d / radii), color * (underShade + (1 - underShade) * i / rings));
            }
        for (int i = 0; i < rings; i++)
            for (int j = 0; j < sides; j++)
                b.Quad(grid[i, j], grid[i, j + 1], grid[i + 1, j + 1], grid[i + 1, j]);
    }

    public static void Ball(this MeshBuilder b, Vector3 center, float radius, Vector3 color, int sides = 8) =>
        b.Ball(center, new Vector3(radius), color, sides);

    /// <summary>A flat round disc facing +z.</summary>
    public static void Disc(this MeshBuilder b, Vector3 center, float radius, Vector3 color, int sides = 12)
    {
        var ring = new Vector3[sides];
        for (int i = 0; i < sides; i++)
            ring[i] = center + new Vector3(MathF.Cos(i * 2 * MathF.PI / sides), MathF.Sin(i * 2 * MathF.PI / sides), 0) * radius;
        b.Polygon(Vector3.UnitZ, color, ring);
    }

    internal static readonly int[] Sides = [-1, 1];
}
