using OddJobs.Content.kit;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Traffic;

namespace OddJobs.Content.town.traffic;

/// <summary>
/// The town's lanes, read from the street plan: a lane each way down every street, kept to the right, with paths
/// through every junction that turn in smooth curves inside the kerbs, and a turning loop where a street ends at the
/// town's edge. The people's lanes run down the middle of the pavements, over the crossings and round the corners.
/// </summary>
public static partial class TownLanes
{
    /// <summary>Cars wait this far short of a junction's middle, behind its crossings; a lane lies this far right of the middle of its street.</summary>
    const float StopLine = 13, Keep = TownPlan.StreetWidth / 4;

    /// <summary>Metres a second along a street, straight over, turning right, turning left and turning round.</summary>
    const float StreetSpeed = 12.5f, StraightSpeed = 10, RightSpeed = 4.5f, LeftSpeed = 6, RoundSpeed = 3;

    /// <summary>Right turns hug the corner on this radius, left turns sweep wide on this one, and the end of a street is turned round on this.</summary>
    const float RightRadius = 5, LeftRadius = 10, RoundRadius = 4;

    /// <summary>The road surface, below the pavements by the kerb.</summary>
    const float RoadLevel = -Streets.KerbHeight;

    public static LaneNetwork Build(TownPlan plan)
    {
        var network = new LaneNetwork();
        var arriving = new List<(TrafficLane Lane, Vector2 Dir)>[plan.Junctions.Count];
        var leaving = new List<(TrafficLane Lane, Vector2 Dir)>[plan.Junctions.Count];
        for (int j = 0; j < plan.Junctions.Count; j++)
        {
            arriving[j] = [];
            leaving[j] = [];
        }
        foreach (var lane in plan.Lanes)
        {
            var dir = Vector2.Normalize(Flat(lane.To - lane.From));
            var from = lane.From + Up(dir) * StopLine;
            var to = lane.To - Up(dir) * StopLine;
            var street = network.Add(LaneKind.Road, [Road(from), Road(to)], StreetSpeed);
            street.Junction = lane.ToJunction;
            arriving[lane.ToJunction].Add((street, dir));
            leaving[lane.FromJunction].Add((street, dir));
        }
        for (int j = 0; j < plan.Junctions.Count; j++)
            Turns(network, plan.Junctions[j], j, arriving[j], leaving[j]);
        Walks(network, plan);
        return network.Finish();
    }

    /// <summary>Every way through one junction: straight on, right, left; turning round only where nothing else goes on.</summary>
    static void Turns(LaneNetwork network, Vector2 at, int junction, List<(TrafficLane Lane, Vector2 Dir)> arriving, List<(TrafficLane Lane, Vector2 Dir)> leaving)
    {
        foreach (var (inLane, d) in arriving)
            foreach (var (outLane, e) in leaving)
            {
                var right = Right(d);
                float ahead = Vector2.Dot(e, d), side = Vector2.Dot(e, right);
                List<Vector2>? path = null;
                float speed = 0;
                if (ahead > 0.9f)
                    (path, speed) = (Straight(), StraightSpeed);
                else if (side > 0.9f)
                    (path, speed) = (TurnRight(), RightSpeed);
                else if (side < -0.9f)
                    (path, speed) = (TurnLeft(), LeftSpeed);
                else if (leaving.Count == 1)
                    (path, speed) = (TurnRound(), RoundSpeed);
                if (path == null)
                    continue;
                var points = new Vector3[path.Count];
                for (int i = 0; i < path.Count; i++)
                    points[i] = Road(at + d * path[i].X + right * path[i].Y);
                var through = network.Add(LaneKind.Road, points, speed);
                through.Through = junction;
                inLane.Join(through);
                through.Join(outLane);
            }
    }

    // Paths in the junction's own frame: x along the way the car comes in, y to its right, from the middle.

    static List<Vector2> Straight() => Line(new(-StopLine, Keep), new(StopLine, Keep));

    static List<Vector2> TurnRight()
    {
        float corner = TownPlan.StreetWidth / 2 + Keep;
        var path = Line(new(-StopLine, Keep), new(-corner, Keep));
        Arc(path, new(-corner, Keep + RightRadius), RightRadius, -90, 0);
        path.AddRange(Line(new(-corner + RightRadius, Keep + RightRadius), new(-Keep, StopLine)).Skip(1));
        return path;
    }

    static List<Vector2> TurnLeft()
    {
        float corner = TownPlan.StreetWidth / 2 + Keep;
        var path = Line(new(-StopLine, Keep), new(-corner, Keep));
        Arc(path, new(-corner, Keep - LeftRadius), LeftRadius, 90, 0);
        path.AddRange(Line(new(Keep, -corner), new(Keep, -StopLine)).Skip(1));
        return path;
    }

    /// <summary>A loop out toward the end of the street and back along the other side, as wide as the kerbs allow.</summary>
    static List<Vector2> TurnRound()
    {
        // The loop's middle sits back from the street's end so the car's nose stays clear of the wall there.
        var middle = new Vector2(-StopLine + 6, 0);
        var path = new List<Vector2> { new(-StopLine, Keep) };
        Arc(path, middle, RoundRadius, 140, -140);
        path.Add(new(-StopLine, -Keep));
        return path;
    }

    /// <summary>Points every metre or two along a straight, both ends included.</summary>
    static List<Vector2> Line(Vector2 a, Vector2 b)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / 2));
        var path = new List<Vector2>(steps + 1);
        for (int i = 0; i <= steps; i++)
            path.Add(Vector2.Lerp(a, b, i / (float)steps));
        return path;
    }

    /// <summary>Points round a circle from one angle to another (degrees from the x axis toward y), the first left out.</summary>
    static void Arc(List<Vector2> path, Vector2 centre, float radius, float fromDegrees, float toDegrees)
    {
        int steps = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) * MathF.PI / 180 * radius / 1.2f));
        for (int i = 1; i <= steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180;
            path.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static Vector3 Up(Vector2 dir) => new(dir.X, 0, dir.Y);

    static Vector3 Road(Vector3 p) => new(p.X, RoadLevel, p.Z);

    static Vector3 Road(Vector2 p) => new(p.X, RoadLevel, p.Y);

    /// <summary>To the right of a way, seen from above (x east, y north).</summary>
    static Vector2 Right(Vector2 d) => new(d.Y, -d.X);
}
