namespace OddJobs.Engine.Traffic;

/// <summary>Who travels a lane: cars on the carriageway, people on the pavements and crossings.</summary>
public enum LaneKind
{
    Road,
    Walk,
}

/// <summary>
/// The lanes of a town for cars and for people, as the world's traffic reads them. The town sets
/// <see cref="Current"/> when it is built; a new world starts with none.
/// </summary>
public sealed partial class LaneNetwork
{
    /// <summary>Two paths through a junction closer than this cross: the cars would touch.</summary>
    const float Clearance = 2.6f;

    public List<TrafficLane> Lanes { get; } = [];

    /// <summary>The road lanes and the walk lanes apart, for the spawner to choose among.</summary>
    public List<TrafficLane> RoadLanes { get; } = [];
    public List<TrafficLane> WalkLanes { get; } = [];

    /// <summary>How many junctions the lanes name.</summary>
    public int JunctionCount { get; private set; }

    static LaneNetwork? current;

    static LaneNetwork() => Scenes.World.OnNewWorld(() => current = null);

    public static LaneNetwork? Current
    {
        get => current;
        set
        {
            current = value;
            TrafficSystem.NetworkChanged();
        }
    }

    public TrafficLane Add(LaneKind kind, Vector3[] points, float speedLimit = 13.9f)
    {
        var lane = new TrafficLane(Lanes.Count, kind, points, speedLimit);
        Lanes.Add(lane);
        return lane;
    }

    /// <summary>
    /// Once every lane is laid: files them by kind, counts the junctions and works out which paths through each
    /// junction cross, so that only cars on paths clear of each other go at once.
    /// </summary>
    public LaneNetwork Finish()
    {
        RoadLanes.Clear();
        WalkLanes.Clear();
        int junctions = 0;
        foreach (var lane in Lanes)
        {
            (lane.Kind == LaneKind.Road ? RoadLanes : WalkLanes).Add(lane);
            junctions = Math.Max(junctions, Math.Max(lane.Junction, lane.Through) + 1);
        }
        JunctionCount = junctions;
        var through = new List<TrafficLane>[junctions];
        for (int j = 0; j < junctions; j++)
            through[j] = [];
        foreach (var lane in RoadLanes)
            if (lane.Through >= 0)
                through[lane.Through].Add(lane);
        foreach (var paths in through)
            for (int a = 0; a < paths.Count; a++)
                for (int b = a + 1; b < paths.Count; b++)
                    if (Cross(paths[a], paths[b]))
                    {
                        paths[a].Conflicts.Add(paths[b]);
                        paths[b].Conflicts.Add(paths[a]);
                    }
        return this;
    }

    /// <summary>Paths from the same lane only follow each other; paths into the same lane, or that come close, cross.</summary>
    static bool Cross(TrafficLane a, TrafficLane b)
    {
        if (a.Previous != null && a.Previous == b.Previous)
            return false;
        if (a.Next.Count > 0 && b.Next.Count > 0 && a.Next[0] == b.Next[0])
            return true;
        foreach (var p in a.Points)
            foreach (var q in b.Points)
                if (Vector3.DistanceSquared(p, q) < Clearance * Clearance)
                    return true;
        return false;
    }

    /// <summary>
    /// The lane of a kind whose line passes nearest a point, and how far along it that is; given a heading, a lane that
    /// runs against it counts as this much further off.
    /// </summary>
    public TrafficLane? Nearest(LaneKind kind, Vector3 point, out float along, Vector3? heading = null)
    {
        const float against = 8;
        TrafficLane? best = null;
        float bestDistance = float.MaxValue;
        along = 0;
        foreach (var lane in kind == LaneKind.Road ? RoadLanes : WalkLanes)
        {
            float s = lane.Project(point, out float distance);
            if (heading is { } h && Vector3.Dot(lane.DirectionAt(s), h) < 0.3f)
                distance += against;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = lane;
                along = s;
            }
        }
        return best;
    }
}
