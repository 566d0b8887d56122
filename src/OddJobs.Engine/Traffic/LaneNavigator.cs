using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Traffic;

/// <summary>
/// Where one traveller, a car or a walker, is going along the lanes: the waypoints ahead and the one it is heading for
/// now. It moves on to the next waypoint as the traveller nears it and picks a following lane at a lane's end.
/// </summary>
public sealed partial class LaneNavigator : Behaviour
{
    /// <summary>A walker takes the next waypoint this close to the one it heads for; a car looks this far ahead at least.</summary>
    public float ReachDistance = 1.5f;

    public LaneKind Kind = LaneKind.Road;

    readonly List<Vector3> waypoints = [];

    /// <summary>The waypoints ahead, the current one at <see cref="CurrentIndex"/>.</summary>
    public IReadOnlyList<Vector3> Waypoints => waypoints;

    public int CurrentIndex { get; private set; }

    public Vector3 CurrentWaypoint => CurrentIndex < waypoints.Count ? waypoints[CurrentIndex] : Node.Position;

    /// <summary>The lane travelled now, and the one chosen to follow it.</summary>
    public TrafficLane? Lane { get; private set; }

    public TrafficLane? NextLane { get; private set; }

    /// <summary>How far along <see cref="Lane"/> the traveller is, in metres.</summary>
    public float Along { get; private set; }

    /// <summary>Puts the traveller on a lane at a distance along it; the next lane is the one given, or chosen at once.</summary>
    public void Place(TrafficLane lane, float along, TrafficLane? next = null)
    {
        Lane = lane;
        Along = Math.Clamp(along, 0, lane.Length);
        NextLane = next != null && lane.Next.Contains(next) ? next : Choose(lane);
        Fill();
        CurrentIndex = Math.Min(lane.SegmentAt(Along) + 1, waypoints.Count - 1);
    }

    /// <summary>Forgets the lane, as when the town's lanes change; the traveller finds the nearest one again.</summary>
    public void Lose()
    {
        Lane = NextLane = null;
        waypoints.Clear();
        CurrentIndex = 0;
    }

    /// <summary>Puts the traveller on the nearest lane of its kind, if the town has lanes.</summary>
    public bool PlaceNearest()
    {
        var heading = Kind == LaneKind.Road ? Node.Forward : (Vector3?)null;
        if (LaneNetwork.Current?.Nearest(Kind, Node.Position, out float along, heading) is not { } lane)
            return false;
        Place(lane, along);
        return true;
    }

    /// <summary>
    /// Follows the traveller at a position: how far along its lane it is, the waypoint it heads for, and on to the
    /// next lane once it passes the end of this one.
    /// </summary>
    public void Advance(Vector3 position)
    {
        if (Lane == null)
            return;
        // Only the stretch round where it was is searched, so a lane that doubles back is followed the right way.
        Along = Project(Lane, position, Along);
        if (Along >= Lane.Length - (Kind == LaneKind.Walk ? ReachDistance : 0.05f) && NextLane != null)
        {
            float over = MathF.Max(Along - Lane.Length, 0);
            var next = NextLane;
            Lane = next;
            NextLane = Choose(next);
            Fill();
            Along = Kind == LaneKind.Walk ? 0 : Math.Min(Project(next, position, over), next.Length);
        }
        while (CurrentIndex < waypoints.Count - 1 && Lane.Distances[CurrentIndex] - Along < ReachDistance)
            CurrentIndex++;
    }

    static float Project(TrafficLane lane, Vector3 position, float near)
    {
        int i = lane.SegmentAt(near);
        float best = float.MaxValue, along = near;
        for (int k = Math.Max(i - 1, 0); k <= Math.Min(i + 2, lane.Points.Length - 2); k++)
        {
            var a = lane.Points[k];
            var ab = lane.Points[k + 1] - a;
            ab.Y = 0;
            var ap = position - a;
            ap.Y = 0;
            float len2 = ab.LengthSquared();
            float t = len2 > 1e-8f ? Vector3.Dot(ap, ab) / len2 : 0;
            // Past the very end the distance runs on, so the traveller knows how far over the end it is.
            float clamped = k == lane.Points.Length - 2 ? MathF.Max(t, 0) : Math.Clamp(t, 0, 1);
            float d2 = (ap - ab * Math.Clamp(t, 0, 1)).LengthSquared();
            if (d2 < best)
            {
                best = d2;
                along = lane.Distances[k] + clamped * (lane.Distances[k + 1] - lane.Distances[k]);
            }
        }
        return along;
    }

    /// <summary>A random following lane; at a dead end a walker turns round.</summary>
    static TrafficLane? Choose(TrafficLane lane)
    {
        if (lane.Next.Count > 0)
            return lane.Next[Rng.Range(0, lane.Next.Count)];
        return lane.Reverse;
    }

    void Fill()
    {
        waypoints.Clear();
        if (Lane == null)
            return;
        waypoints.AddRange(Lane.Points);
        CurrentIndex = Math.Min(1, waypoints.Count - 1);
    }

    TrafficDriver? driver;

    protected internal override void Created() => driver = Get<TrafficDriver>();

    protected internal override void Activated()
    {
        if (Kind == LaneKind.Walk)
            TrafficSystem.People.Add(Node);
    }

    protected internal override void Deactivated()
    {
        if (Kind == LaneKind.Walk)
            TrafficSystem.People.Remove(Node);
    }

    /// <summary>A walker is followed every frame; a car's driver follows its navigator in the physics step.</summary>
    protected internal override void Tick()
    {
        if (Kind == LaneKind.Walk || driver is not { Enabled: true })
        {
            if (Lane == null && !PlaceNearest())
                return;
            Advance(Node.Position);
        }
    }
}
