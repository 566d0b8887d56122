using OddJobs.Content.jobs;
using OddJobs.Content.town.plan;

namespace OddJobs.Tour.Routes;

/// <summary>
/// Pulling into a kerbside bay the way the traffic goes: a driver who would reach it from the wrong end goes round
/// by a street beside the junction behind it, so that he turns into the bay's street already facing its way.
/// </summary>
public static partial class GarbageRoute
{
    /// <summary>How far behind its middle a bay is lined up for, and how far out along a street a detour point lies.</summary>
    const float LineUp = 16, Detour = 22;

    static void ParkIn(Autoplayer p, GarbageMissionPlaces.Bay bay)
    {
        var truck = p.Driven ?? throw new RouteFailed("The player is not at the wheel.");
        var lineUp = bay.Centre - bay.Forward * LineUp;
        if (!ArrivesFacing(StreetRoute.Plan(truck.Position, lineUp), bay.Forward))
        {
            var behind = JunctionBehind(bay);
            var best = DetourPoints(behind)
                .Where(w => ArrivesFacing(StreetRoute.Plan(w, lineUp), bay.Forward))
                .OrderBy(w => ArrivesFacing(StreetRoute.Plan(truck.Position, w), behind - w) ? 0 : 1)
                .ThenBy(w => Length(StreetRoute.Plan(truck.Position, w)))
                .FirstOrDefault();
            if (best != default)
                p.DriveTo(best, within: 5);
        }
        p.Park(bay.Centre, bay.Heading, GarbageMissionPlaces.BaySize);
    }

    /// <summary>
    /// Once round the dump's block by right turns from its bay, which faces west on the block's south street: up the
    /// west street, along the north one and down the east one, from where the bay is reached facing its way again.
    /// </summary>
    static void RoundTheDumpBlock(Autoplayer p)
    {
        var (column, row) = GarbageMissionPlaces.DumpBlock;
        float west = Town.StreetX(column), east = Town.StreetX(column + 1), north = Town.StreetZ(row + 1), middle = (Town.StreetZ(row) + north) / 2;
        float lane = StreetRoute.KeepRight;
        p.DriveTo(new Vector3(west + lane, 0, middle), within: 5);
        p.DriveTo(new Vector3((west + east) / 2, 0, north - lane), within: 5);
        p.DriveTo(new Vector3(east - lane, 0, middle), within: 5);
    }

    /// <summary>Whether the last stretch of a way runs along a direction.</summary>
    static bool ArrivesFacing(List<Vector3> way, Vector3 direction)
    {
        var end = way[^1];
        for (int i = way.Count - 2; i >= 0; i--)
        {
            var run = (end - way[i]) with { Y = 0 };
            if (run.Length() < 10)
                continue;
            return Vector3.Dot(Vector3.Normalize(run), Vector3.Normalize(direction with { Y = 0 })) > 0.7f;
        }
        return false;
    }

    /// <summary>The junction at the end of the bay's street that lies behind it.</summary>
    static Vector3 JunctionBehind(GarbageMissionPlaces.Bay bay)
    {
        var at = new Vector2(bay.Centre.X, bay.Centre.Z);
        var back = new Vector2(-bay.Forward.X, -bay.Forward.Z);
        var j = TownPlan.Town.Junctions
            .Where(j => Vector2.Dot(j - at, back) > 0 && MathF.Abs(Cross(j - at, back)) < TownPlan.StreetWidth)
            .OrderBy(j => Vector2.Distance(j, at)).First();
        return new Vector3(j.X, 0, j.Y);
    }

    /// <summary>Points a little way out along each street that meets at a junction, in the right-hand lane toward it.</summary>
    static IEnumerable<Vector3> DetourPoints(Vector3 junction)
    {
        var j = new Vector2(junction.X, junction.Z);
        foreach (var s in TownPlan.Town.Streets)
        {
            Vector2 other;
            if (Vector2.Distance(s.From, j) < 0.5f)
                other = s.To;
            else if (Vector2.Distance(s.To, j) < 0.5f)
                other = s.From;
            else
                continue;
            var outward = Vector2.Normalize(other - j);
            // Coming back toward the junction, the right-hand lane lies to the right of that way.
            var toward = -outward;
            var right = new Vector2(toward.Y, -toward.X);
            var w = j + outward * Detour + right * StreetRoute.KeepRight;
            yield return new Vector3(w.X, 0, w.Y);
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static float Length(List<Vector3> way)
    {
        float length = 0;
        for (int i = 1; i < way.Count; i++)
            length += Vector3.Distance(way[i - 1], way[i]);
        return length;
    }
}
