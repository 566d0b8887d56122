namespace OddJobs.Engine.Navigation;

public sealed partial class NavMesh
{
    /// <summary>Edges closer than this are the same edge, metres.</summary>
    const float Weld = 0.001f;

    /// <summary>
    /// Cuts the ground along every rectangle's edges into a grid, keeps the cells some rectangle covers (the lowest
    /// area wins where they overlap), and merges runs of like cells back into as few rectangles as it can. Two
    /// rectangles that share a stretch of edge are linked both ways across it. Holes take their cells out again.
    /// </summary>
    static (Poly[], Link[]) Build(NavRect[] ground, NavRect[] holes)
    {
        var rects = ground.Where(r => r.Max.X - r.Min.X > Weld && r.Max.Y - r.Min.Y > Weld && r.Area is >= 0 and < 32).ToArray();
        if (rects.Length == 0)
            return ([], []);
        var lo = rects.Select(r => r.Min).Aggregate(Vector2.Min);
        var hi = rects.Select(r => r.Max).Aggregate(Vector2.Max);
        holes = [.. holes.Select(h => new NavRect(Vector2.Clamp(h.Min, lo, hi), Vector2.Clamp(h.Max, lo, hi))).Where(h => h.Max.X - h.Min.X > Weld && h.Max.Y - h.Min.Y > Weld)];
        var xs = Cuts(rects.Concat(holes).SelectMany(r => new[] { r.Min.X, r.Max.X }));
        var zs = Cuts(rects.Concat(holes).SelectMany(r => new[] { r.Min.Y, r.Max.Y }));
        int nx = xs.Length - 1, nz = zs.Length - 1;
        var area = new int[nx * nz];
        Array.Fill(area, -1);
        foreach (var r in rects)
        {
            int i0 = Index(xs, r.Min.X), i1 = Index(xs, r.Max.X), j0 = Index(zs, r.Min.Y), j1 = Index(zs, r.Max.Y);
            for (int j = j0; j < j1; j++)
                for (int i = i0; i < i1; i++)
                {
                    ref int a = ref area[j * nx + i];
                    if (a < 0 || r.Area < a)
                        a = r.Area;
                }
        }
        foreach (var h in holes)
        {
            int i0 = Index(xs, h.Min.X), i1 = Index(xs, h.Max.X), j0 = Index(zs, h.Min.Y), j1 = Index(zs, h.Max.Y);
            for (int j = j0; j < j1; j++)
                for (int i = i0; i < i1; i++)
                    area[j * nx + i] = -1;
        }
        var owner = new int[nx * nz];
        Array.Fill(owner, -1);
        var cells = new List<(int I0, int J0, int I1, int J1)>();
        for (int j = 0; j < nz; j++)
            for (int i = 0; i < nx; i++)
            {
                int a = area[j * nx + i];
                if (a < 0 || owner[j * nx + i] >= 0)
                    continue;
                int i1 = i + 1;
                while (i1 < nx && area[j * nx + i1] == a && owner[j * nx + i1] < 0)
                    i1++;
                int j1 = j + 1;
                while (j1 < nz && RowFree(area, owner, nx, j1, i, i1, a))
                    j1++;
                for (int jj = j; jj < j1; jj++)
                    for (int ii = i; ii < i1; ii++)
                        owner[jj * nx + ii] = cells.Count;
                cells.Add((i, j, i1, j1));
            }
        var polys = new Poly[cells.Count];
        var links = new List<Link>();
        for (int p = 0; p < cells.Count; p++)
        {
            var (i0, j0, i1, j1) = cells[p];
            polys[p] = new Poly { Min = new(xs[i0], zs[j0]), Max = new(xs[i1], zs[j1]), Area = area[j0 * nx + i0], FirstLink = links.Count };
            // Walk round the outside of the rectangle, one side at a time, and note each neighbour's stretch.
            if (i0 > 0)
                Side(links, owner, nx, j0, j1, j => (i0 - 1, j), k => new Vector2(xs[i0], zs[k]));
            if (i1 < nx)
                Side(links, owner, nx, j0, j1, j => (i1, j), k => new Vector2(xs[i1], zs[k]));
            if (j0 > 0)
                Side(links, owner, nx, i0, i1, i => (i, j0 - 1), k => new Vector2(xs[k], zs[j0]));
            if (j1 < nz)
                Side(links, owner, nx, i0, i1, i => (i, j1), k => new Vector2(xs[k], zs[j1]));
            polys[p].LinkCount = links.Count - polys[p].FirstLink;
        }
        return (polys, [.. links]);
    }

    static bool RowFree(int[] area, int[] owner, int nx, int j, int i0, int i1, int a)
    {
        for (int i = i0; i < i1; i++)
            if (area[j * nx + i] != a || owner[j * nx + i] >= 0)
                return false;
        return true;
    }

    /// <summary>The neighbours along one side, from cell <paramref name="from"/> to <paramref name="to"/>; runs of one owner make one link.</summary>
    static void Side(List<Link> links, int[] owner, int nx, int from, int to, Func<int, (int I, int J)> outside, Func<int, Vector2> corner)
    {
        int k = from;
        while (k < to)
        {
            var (i, j) = outside(k);
            int who = owner[j * nx + i];
            int end = k + 1;
            while (end < to && Owner(owner, nx, outside(end)) == who)
                end++;
            if (who >= 0)
                links.Add(new Link { To = who, A = corner(k), B = corner(end) });
            k = end;
        }
    }

    static int Owner(int[] owner, int nx, (int I, int J) c) => owner[c.J * nx + c.I];

    static float[] Cuts(IEnumerable<float> values)
    {
        var sorted = values.Order().ToList();
        var cuts = new List<float>();
        foreach (float v in sorted)
            if (cuts.Count == 0 || v - cuts[^1] > Weld)
                cuts.Add(v);
        return [.. cuts];
    }

    /// <summary>The cut nearest a value (every rectangle edge is one).</summary>
    static int Index(float[] cuts, float v)
    {
        int i = Array.BinarySearch(cuts, v);
        if (i >= 0)
            return i;
        i = ~i;
        return i > 0 && (i == cuts.Length || v - cuts[i - 1] < cuts[i] - v) ? i - 1 : i;
    }
}
