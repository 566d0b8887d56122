using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Traffic;

/// <summary>
/// Where one traveller, a car or a walker, is going along the lanes: the waypoints ahead and the one it is heading for
/// now. It moves on to the next waypoint as the traveller nears it and picks a following lane at a lane's end.
/// </summary>
public sealed partial class LaneNavigator : Behaviour
{
    public LaneKind Kind = LaneKind.Road;

    readonly List<Vector3> waypoints = [];

    /// <summary>The waypoints ahead, the current one at <see cref="CurrentIndex"/>.</summary>
    public IReadOnlyList<Vector3> Waypoints => waypoints;

    public int CurrentIndex { get; private set; }

    public Vector3 CurrentWaypoint => CurrentIndex < waypoints.Count ? waypoints[CurrentIndex] : Node.Position;
}
