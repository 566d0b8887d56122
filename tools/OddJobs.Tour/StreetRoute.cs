using OddJobs.Content.town.plan;

namespace OddJobs.Tour;

/// <summary>
/// The way a driver takes between two points of the town: onto the nearest street, along the streets by the
/// shortest run of junctions, and off again beside the goal, keeping to the right-hand lane all the way.
/// </summary>
public static class StreetRoute
{
    /// <summary>Metres right of a street's middle that a driver keeps to: the middle of his lane.</summary>
    public const float KeepRight = TownPlan.StreetWidth / 4;

    /// <summary>A vehicle's girth and the height its hull is looked along, for telling whether a way straight onto a street is open.</summary>
    const float Girth = 1.1f, HullHeight = 0.8f;

    public static List<Vector3> Plan(Vector3 from, Vector3 to)
    {
        var plan = TownPlan.Town;
        var (onStreet, a, b) = OpenWayOnto(plan, from);
        var (offStreet, c, d) = Nearest(plan, to);
        var corners = new List<Vector2> { Flat(from), onStreet };
        if ((a, b) != (c, d) && (a, b) != (d, c))
            corners.AddRange(Junctions(plan, onStreet, a, b, offStreet, c, d));
        corners.Add(offStreet);
        corners.Add(Flat(to));
        for (int i = corners.Count - 1; i > 0; i--)
            if (Vector2.Distance(corners[i], corners[i - 1]) < 0.5f)
                corners.RemoveAt(i == corners.Count - 1 ? i - 1 : i);
        return Lanes(corners);
    }

    /// <summary>
    /// The nearest street point that can be driven to straight from a place, nothing solid in between (a forecourt's
    /// pumps, a shop's wall); the nearest of all when none is open.
    /// </summary>
    static (Vector2 Point, int From, int To) OpenWayOnto(TownPlan plan, Vector3 place)
    {
        var p = Flat(place);
        var ways = new List<(float Distance, Vector2 Point, int From, int To)>();
        foreach (var s in plan.Streets)
        {
            var along = s.To - s.From;
            float t = Math.Clamp(Vector2.Dot(p - s.From, along) / along.LengthSquared(), 0, 1);
            var q = s.From + along * t;
            ways.Add((Vector2.Distance(p, q), q, plan.Junctions.IndexOf(s.From), plan.Junctions.IndexOf(s.To)));
        }
        ways.Sort((x, y) => x.Distance.CompareTo(y.Distance));
        var eye = place with { Y = place.Y + HullHeight };
        foreach (var way in ways.Take(6))
        {
            var toward = new Vector3(way.Point.X, eye.Y, way.Point.Y) - eye;
            if (toward.Length() < 0.5f || !Engine.Physics.PhysicsWorld.SphereCast(eye, Girth, toward, out _, toward.Length(), triggers: Engine.Physics.TriggerHits.Ignore))
                return (way.Point, way.From, way.To);
        }
        return (ways[0].Point, ways[0].From, ways[0].To);
    }

    /// <summary>The point of the nearest street to a place, and the two junctions at the ends of that street.</summary>
    static (Vector2 Point, int From, int To) Nearest(TownPlan plan, Vector3 place)
    {
        var p = Flat(place);
        float best = float.MaxValue;
        (Vector2, int, int) found = default;
        foreach (var s in plan.Streets)
        {
            var along = s.To - s.From;
            float t = Math.Clamp(Vector2.Dot(p - s.From, along) / along.LengthSquared(), 0, 1);
            var q = s.From + along * t;
            float dist = Vector2.DistanceSquared(p, q);
            if (dist < best)
                (best, found) = (dist, (q, plan.Junctions.IndexOf(s.From), plan.Junctions.IndexOf(s.To)));
        }
        return found;
    }

    /// <summary>The junctions passed on the shortest way from one street's point to another's.</summary>
    static List<Vector2> Junctions(TownPlan plan, Vector2 start, int a, int b, Vector2 end, int c, int d)
    {
        int n = plan.Junctions.Count;
        var cost = new float[n];
        var before = new int[n];
        Array.Fill(cost, float.MaxValue);
        Array.Fill(before, -1);
        var open = new PriorityQueue<int, float>();
        foreach (int j in new[] { a, b })
        {
            cost[j] = Vector2.Distance(start, plan.Junctions[j]);
            open.Enqueue(j, cost[j]);
        }
        var next = new List<int>[n];
        for (int i = 0; i < n; i++)
            next[i] = [];
        foreach (var s in plan.Streets)
        {
            int x = plan.Junctions.IndexOf(s.From), y = plan.Junctions.IndexOf(s.To);
            next[x].Add(y);
            next[y].Add(x);
        }
        while (open.TryDequeue(out int j, out float at))
        {
            if (at > cost[j])
                continue;
            foreach (int k in next[j])
            {
                float via = at + Vector2.Distance(plan.Junctions[j], plan.Junctions[k]);
                if (via < cost[k])
                {
                    (cost[k], before[k]) = (via, j);
                    open.Enqueue(k, via);
                }
            }
        }
        int last = cost[c] + Vector2.Distance(plan.Junctions[c], end) <= cost[d] + Vector2.Distance(plan.Junctions[d], end) ? c : d;
        var way = new List<Vector2>();
        for (int j = last; j >= 0; j = before[j])
            way.Add(plan.Junctions[j]);
        way.Reverse();
        return way;
    }

    /// <summary>Moves every street leg to its right-hand lane; at a corner the two lanes meet.</summary>
    static List<Vector3> Lanes(List<Vector2> corners)
    {
        var way = new List<Vector3> { Raise(corners[0]) };
        for (int i = 1; i < corners.Count - 1; i++)
        {
            var into = Right(corners[i] - corners[i - 1]);
            var outOf = Right(corners[i + 1] - corners[i]);
            // Legs off and onto the street (the first and last) take the lane of the street leg beside them.
            if (i == 1)
                into = outOf;
            if (i == corners.Count - 2)
                outOf = into;
            var shift = into == outOf || into == Vector2.Zero || outOf == Vector2.Zero ? (into + outOf) * 0.5f : into + outOf;
            if (Vector2.Dot(into, outOf) < -0.5f)
                shift = Vector2.Zero; // a turn back: through the middle
            way.Add(Raise(corners[i] + shift * KeepRight));
        }
        way.Add(Raise(corners[^1]));
        return way;
    }

    static Vector2 Right(Vector2 along) => along.LengthSquared() < 1e-4f ? Vector2.Zero : Vector2.Normalize(new Vector2(along.Y, -along.X));

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    static Vector3 Raise(Vector2 p) => new(p.X, 0, p.Y);
}
