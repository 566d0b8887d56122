namespace OddJobs.Engine.Traffic;

/// <summary>Who travels a lane: cars on the carriageway, people on the pavements and crossings.</summary>
public enum LaneKind
{
    Road,
    Walk,
}

/// <summary>
/// One lane: a line of points travelled in one direction, and the lanes that may follow it from its last point. A
/// road lane that ends in a junction names it, so that cars take turns there.
/// </summary>
public sealed class TrafficLane(int id, LaneKind kind, Vector3[] points, float speedLimit = 13.9f)
{
    public int Id { get; } = id;

    public LaneKind Kind { get; } = kind;

    public Vector3[] Points { get; } = points;

    /// <summary>Metres a second.</summary>
    public float SpeedLimit { get; } = speedLimit;

    /// <summary>The lanes one may go on to from the last point.</summary>
    public List<TrafficLane> Next { get; } = [];

    /// <summary>The junction this lane runs into, or -1.</summary>
    public int Junction { get; set; } = -1;
}

/// <summary>
/// The lanes of a town for cars and for people, as the world's traffic reads them. The town sets
/// <see cref="Current"/> when it is built; a new world starts with none.
/// </summary>
public sealed partial class LaneNetwork
{
    public List<TrafficLane> Lanes { get; } = [];

    public static LaneNetwork? Current { get; set; }
}
