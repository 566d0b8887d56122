namespace OddJobs.Engine.Navigation;

public sealed partial class NavMesh
{
    /// <summary>How far off the ground the ends of a path may lie and still be walked from or to, metres.</summary>
    public const float EndSnap = 5;

    // The search's scratch, made with the mesh and kept between searches, so that finding a way costs no garbage.
    float[] cost = [];
    int[] parent = [], seen = [], closed = [];
    Vector2[] entry = [];
    int search;
    readonly PriorityQueue<int, float> open = new();
    readonly List<int> corridor = [];
    readonly List<(Vector2 Left, Vector2 Right)> portals = [];

    /// <summary>
    /// The corners of the shortest way over the ground from one point to another, walking only areas in the mask and
    /// keeping a radius clear of the edges; the first corner is the start and the last the end, both put on the ground.
    /// False, with no corners, when the ends are off the ground or nothing joins them.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, List<Vector3> corners, float radius = 0)
    {
        corners.Clear();
        int start = Nearest(new Vector2(from.X, from.Z), EndSnap, areaMask, out var s, out _);
        int goal = Nearest(new Vector2(to.X, to.Z), EndSnap, areaMask, out var e, out _);
        if (start < 0 || goal < 0 || !Search(start, goal, s, e, areaMask))
            return false;
        Portals(s, e, radius);
        Pull(corners);
        return true;
    }

    void MakeScratch()
    {
        int n = polys.Length;
        (cost, parent, seen, closed, entry) = (new float[n], new int[n], new int[n], new int[n], new Vector2[n]);
        // A rectangle is queued at most once a link that reaches it.
        open.EnsureCapacity(links.Length + 1);
    }

    /// <summary>A* over the rectangles, each reached at a point of the edge it was entered by.</summary>
    bool Search(int start, int goal, Vector2 s, Vector2 e, int mask)
    {
        search++;
        open.Clear();
        corridor.Clear();
        (cost[start], parent[start], seen[start], entry[start]) = (0, -1, search, s);
        open.Enqueue(start, Vector2.Distance(s, e));
        bool found = false;
        while (open.TryDequeue(out int at, out _))
        {
            if (closed[at] == search)
                continue;
            closed[at] = search;
            if (at == goal)
            {
                found = true;
                break;
            }
            ref var poly = ref polys[at];
            for (int k = poly.FirstLink; k < poly.FirstLink + poly.LinkCount; k++)
            {
                ref var link = ref links[k];
                int to = link.To;
                if (closed[to] == search || !InMask(polys[to].Area, mask))
                    continue;
                var through = ClosestOnSegment(link.A, link.B, (entry[at] + e) / 2);
                float g = cost[at] + Vector2.Distance(entry[at], through);
                if (seen[to] == search && g >= cost[to])
                    continue;
                (cost[to], parent[to], seen[to], entry[to]) = (g, at, search, through);
                open.Enqueue(to, g + Vector2.Distance(through, e));
            }
        }
        if (!found)
            return false;
        for (int p = goal; p >= 0; p = parent[p])
            corridor.Add(p);
        corridor.Reverse();
        return true;
    }

    /// <summary>The edges the corridor crosses, each as its left and right end seen walking through, narrowed by the radius.</summary>
    void Portals(Vector2 s, Vector2 e, float radius)
    {
        portals.Clear();
        portals.Add((s, s));
        for (int c = 0; c + 1 < corridor.Count; c++)
        {
            int a = corridor[c], b = corridor[c + 1];
            ref var poly = ref polys[a];
            for (int k = poly.FirstLink; k < poly.FirstLink + poly.LinkCount; k++)
            {
                if (links[k].To != b)
                    continue;
                var (p, q) = (links[k].A, links[k].B);
                var along = q - p;
                float length = along.Length();
                if (length > 0)
                {
                    var inset = along / length * MathF.Min(radius, length / 2);
                    (p, q) = (p + inset, q - inset);
                }
                var way = polys[b].Centre - poly.Centre;
                var leftward = new Vector2(-way.Y, way.X);
                portals.Add(Vector2.Dot(p - q, leftward) > 0 ? (p, q) : (q, p));
                break;
            }
        }
        portals.Add((e, e));
    }

    /// <summary>Pulls the way tight through the portals, as a string drawn through them would lie.</summary>
    void Pull(List<Vector3> corners)
    {
        var apex = portals[0].Left;
        var left = apex;
        var right = apex;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        Add(corners, apex);
        for (int i = 1; i < portals.Count; i++)
        {
            var (l, r) = portals[i];
            if (Area2(apex, right, r) <= 0)
            {
                if (apex == right || Area2(apex, left, r) > 0)
                    (right, rightIndex) = (r, i);
                else
                {
                    Add(corners, left);
                    (apex, apexIndex) = (left, leftIndex);
                    (left, right, leftIndex, rightIndex) = (apex, apex, apexIndex, apexIndex);
                    i = apexIndex;
                    continue;
                }
            }
            if (Area2(apex, left, l) >= 0)
            {
                if (apex == left || Area2(apex, right, l) < 0)
                    (left, leftIndex) = (l, i);
                else
                {
                    Add(corners, right);
                    (apex, apexIndex) = (right, rightIndex);
                    (left, right, leftIndex, rightIndex) = (apex, apex, apexIndex, apexIndex);
                    i = apexIndex;
                    continue;
                }
            }
        }
        Add(corners, portals[^1].Left);
    }

    void Add(List<Vector3> corners, Vector2 p)
    {
        var v = new Vector3(p.X, Level, p.Y);
        if (corners.Count == 0 || Vector3.DistanceSquared(corners[^1], v) > 1e-6f)
            corners.Add(v);
    }

    static float Area2(Vector2 a, Vector2 b, Vector2 c) => (c.X - a.X) * (b.Y - a.Y) - (b.X - a.X) * (c.Y - a.Y);

    static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1) : 0;
        return a + ab * t;
    }
}
