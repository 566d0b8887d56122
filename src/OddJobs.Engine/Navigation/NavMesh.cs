namespace OddJobs.Engine.Navigation;

/// <summary>A level rectangle of ground people may walk on (x and z in metres), of an area kind.</summary>
public readonly record struct NavRect(Vector2 Min, Vector2 Max, int Area = NavMesh.WalkableArea);

/// <summary>A point found on the walkable ground, and how far it lies from where it was looked for.</summary>
public readonly record struct NavHit(Vector3 Position, float Distance, int Area);

/// <summary>The mesh's ground as triangles: every corner once, three indices a triangle, and each triangle's area.</summary>
public sealed record NavTriangulation(Vector3[] Vertices, int[] Indices, int[] Areas);

/// <summary>
/// The ground that walking people find their way over: the town's pavements, crossings, square and park merged into
/// one set of touching rectangles that never overlap. It answers where the nearest walkable point is and how to get
/// from one place to another. The town sets <see cref="Current"/>.
/// </summary>
public sealed partial class NavMesh
{
    /// <summary>The plain walkable ground; its mask is 1.</summary>
    public const int WalkableArea = 0;

    public const int AllAreas = -1;

    /// <summary>The side of a square of the lookup grid, metres.</summary>
    const float BucketSize = 16;

    static NavMesh? current;

    static NavMesh() => Scenes.World.OnNewWorld(() => current = null);

    /// <summary>The mesh of the place being played, or null where there is none.</summary>
    public static NavMesh? Current
    {
        get => current;
        set => current = value;
    }

    /// <summary>The height of the ground.</summary>
    public float Level { get; }

    /// <summary>How many rectangles the ground was merged into.</summary>
    public int PolygonCount => polys.Length;

    readonly Poly[] polys;
    readonly Link[] links;
    readonly Vector2 gridMin;
    readonly int gridColumns, gridRows;
    readonly int[][] buckets;
    NavTriangulation? triangulation;

    struct Poly
    {
        public Vector2 Min, Max;
        public int Area, FirstLink, LinkCount;

        public readonly Vector2 Centre => (Min + Max) / 2;
    }

    /// <summary>A way from one rectangle into a neighbour across the stretch of edge they share.</summary>
    struct Link
    {
        public int To;
        public Vector2 A, B;
    }

    /// <summary>The mesh of some ground, less the holes cut in it (where something solid stands).</summary>
    public NavMesh(IEnumerable<NavRect> ground, IEnumerable<NavRect>? holes = null, float level = 0)
    {
        Level = level;
        (polys, links) = Build([.. ground], [.. holes ?? []]);
        MakeScratch();
        if (polys.Length == 0)
        {
            buckets = [];
            return;
        }
        var min = polys.Select(p => p.Min).Aggregate(Vector2.Min);
        var max = polys.Select(p => p.Max).Aggregate(Vector2.Max);
        gridMin = min;
        gridColumns = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / BucketSize));
        gridRows = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / BucketSize));
        var lists = new List<int>[gridColumns * gridRows];
        for (int i = 0; i < polys.Length; i++)
        {
            var (c0, r0) = BucketOf(polys[i].Min);
            var (c1, r1) = BucketOf(polys[i].Max);
            for (int r = r0; r <= r1; r++)
                for (int c = c0; c <= c1; c++)
                    (lists[r * gridColumns + c] ??= []).Add(i);
        }
        buckets = [.. lists.Select(l => l?.ToArray() ?? [])];
    }

    (int Column, int Row) BucketOf(Vector2 p) =>
        (Math.Clamp((int)((p.X - gridMin.X) / BucketSize), 0, gridColumns - 1), Math.Clamp((int)((p.Y - gridMin.Y) / BucketSize), 0, gridRows - 1));

    static bool InMask(int area, int mask) => (mask & (1 << area)) != 0;

    /// <summary>The ground as triangles, two to a rectangle, made once.</summary>
    public NavTriangulation Triangulation => triangulation ??= Triangulate();

    NavTriangulation Triangulate()
    {
        var vertices = new Vector3[polys.Length * 4];
        var indices = new int[polys.Length * 6];
        var areas = new int[polys.Length * 2];
        for (int i = 0; i < polys.Length; i++)
        {
            var p = polys[i];
            vertices[i * 4] = new(p.Min.X, Level, p.Min.Y);
            vertices[i * 4 + 1] = new(p.Min.X, Level, p.Max.Y);
            vertices[i * 4 + 2] = new(p.Max.X, Level, p.Max.Y);
            vertices[i * 4 + 3] = new(p.Max.X, Level, p.Min.Y);
            int[] quad = [0, 1, 2, 0, 2, 3];
            for (int k = 0; k < 6; k++)
                indices[i * 6 + k] = i * 4 + quad[k];
            areas[i * 2] = areas[i * 2 + 1] = p.Area;
        }
        return new NavTriangulation(vertices, indices, areas);
    }

    /// <summary>
    /// The walkable point of an area in the mask nearest to a point, looked for no farther than a distance across the
    /// ground; false when there is none that close.
    /// </summary>
    public bool SamplePosition(Vector3 source, out NavHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        int best = Nearest(new Vector2(source.X, source.Z), maxDistance, areaMask, out var at, out float distance);
        if (best < 0)
            return false;
        hit = new NavHit(new Vector3(at.X, Level, at.Y), distance, polys[best].Area);
        return true;
    }

    /// <summary>Whether a point stands on the walkable ground of an area in the mask.</summary>
    public bool IsWalkable(Vector3 point, int areaMask = AllAreas) => PolyAt(new Vector2(point.X, point.Z), areaMask) >= 0;

    int PolyAt(Vector2 p, int mask)
    {
        if (buckets.Length == 0)
            return -1;
        var (c, r) = BucketOf(p);
        foreach (int i in buckets[r * gridColumns + c])
        {
            ref var poly = ref polys[i];
            if (p.X >= poly.Min.X && p.X <= poly.Max.X && p.Y >= poly.Min.Y && p.Y <= poly.Max.Y && InMask(poly.Area, mask))
                return i;
        }
        return -1;
    }

    int Nearest(Vector2 p, float maxDistance, int mask, out Vector2 at, out float distance)
    {
        at = p;
        distance = float.MaxValue;
        int inside = PolyAt(p, mask);
        if (inside >= 0)
        {
            distance = 0;
            return inside;
        }
        int best = -1;
        if (buckets.Length == 0 || !(maxDistance >= 0))
            return best;
        var (c0, r0) = BucketOf(p - new Vector2(maxDistance));
        var (c1, r1) = BucketOf(p + new Vector2(maxDistance));
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
                foreach (int i in buckets[r * gridColumns + c])
                {
                    ref var poly = ref polys[i];
                    if (!InMask(poly.Area, mask))
                        continue;
                    var q = Vector2.Clamp(p, poly.Min, poly.Max);
                    float d = Vector2.Distance(p, q);
                    if (d <= maxDistance && d < distance)
                        (best, distance, at) = (i, d, q);
                }
        return best;
    }
}
