namespace OddJobs.Engine.Traffic;

/// <summary>
/// One lane: a line of points travelled in one direction, and the lanes that may follow it from its last point. A
/// road lane that ends in a junction names it, so that cars take turns there; a path through a junction names the
/// junction it crosses and the paths it must not share the junction with.
/// </summary>
public sealed class TrafficLane
{
    public TrafficLane(int id, LaneKind kind, Vector3[] points, float speedLimit = 13.9f)
    {
        if (points.Length < 2)
            throw new ArgumentException("A lane needs at least two points.", nameof(points));
        Id = id;
        Kind = kind;
        Points = points;
        SpeedLimit = speedLimit;
        Distances = new float[points.Length];
        for (int i = 1; i < points.Length; i++)
            Distances[i] = Distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    public int Id { get; }

    public LaneKind Kind { get; }

    public Vector3[] Points { get; }

    /// <summary>How far along the lane each point lies, in metres.</summary>
    public float[] Distances { get; }

    public float Length => Distances[^1];

    /// <summary>Metres a second.</summary>
    public float SpeedLimit { get; }

    /// <summary>The lanes one may go on to from the last point.</summary>
    public List<TrafficLane> Next { get; } = [];

    /// <summary>For a path through a junction, the lane it leaves from.</summary>
    public TrafficLane? Previous { get; set; }

    /// <summary>The same way the other way round, where people may turn back (walk lanes).</summary>
    public TrafficLane? Reverse { get; set; }

    /// <summary>The junction this lane runs into, or -1.</summary>
    public int Junction { get; set; } = -1;

    /// <summary>The junction this path crosses, or -1 for a lane along a street.</summary>
    public int Through { get; set; } = -1;

    /// <summary>A walk lane across a carriageway.</summary>
    public bool IsCrossing { get; set; }

    /// <summary>The paths through the same junction that cross this one.</summary>
    public List<TrafficLane> Conflicts { get; } = [];

    /// <summary>Joins a following lane; a path through a junction learns where it came from.</summary>
    public void Join(TrafficLane next)
    {
        Next.Add(next);
        if (next.Through >= 0)
            next.Previous = this;
    }

    /// <summary>The point at a distance along the lane (clamped to its ends).</summary>
    public Vector3 PointAt(float s)
    {
        int i = SegmentAt(s);
        float span = Distances[i + 1] - Distances[i];
        float t = span > 1e-5f ? Math.Clamp((s - Distances[i]) / span, 0, 1) : 0;
        return Vector3.Lerp(Points[i], Points[i + 1], t);
    }

    /// <summary>The way the lane runs at a distance along it, flat.</summary>
    public Vector3 DirectionAt(float s)
    {
        int i = SegmentAt(s);
        var d = Points[i + 1] - Points[i];
        d.Y = 0;
        return d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    /// <summary>The segment (index of its first point) that holds a distance along the lane.</summary>
    public int SegmentAt(float s)
    {
        int i = 0;
        while (i < Points.Length - 2 && Distances[i + 1] < s)
            i++;
        return i;
    }

    /// <summary>How far along the lane the point nearest to a given one lies, and how far off it that one is (flat).</summary>
    public float Project(Vector3 point, out float distance)
    {
        float best = float.MaxValue, along = 0;
        for (int i = 0; i < Points.Length - 1; i++)
        {
            var a = Points[i];
            var ab = Points[i + 1] - a;
            ab.Y = 0;
            var ap = point - a;
            ap.Y = 0;
            float len2 = ab.LengthSquared();
            float t = len2 > 1e-8f ? Math.Clamp(Vector3.Dot(ap, ab) / len2, 0, 1) : 0;
            float d2 = (ap - ab * t).LengthSquared();
            if (d2 < best)
            {
                best = d2;
                along = Distances[i] + t * (Distances[i + 1] - Distances[i]);
            }
        }
        distance = MathF.Sqrt(best);
        return along;
    }

    public override string ToString() => $"{Kind} lane {Id}";
}
