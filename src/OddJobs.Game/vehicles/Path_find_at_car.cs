using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// Picks the way round a vehicle to a door: from whichever corner the walker stands by, along the vehicle's side or
/// round its nose or tail, to the nearer door that can be used.
/// </summary>
public static class Path_find_at_car
{
    // The path points of a vehicle, in their order.
    const int FrontLeft = 0, FrontRight = 1, RearRight = 2, RearLeft = 3, LeftDoor = 4, RightDoor = 5;

    enum Quadrant
    {
        FrontLeft,
        FrontRight,
        RearRight,
        RearLeft,
    }

    /// <summary>The nearer usable door; a vehicle whose left door is out of use is entered from the right.</summary>
    public static void GetIn(Node?[] car_points, Node car, Node seeker, Action<Node[], bool> callback)
    {
        bool left = Usable(car_points[LeftDoor]), right = Usable(car_points[RightDoor]);
        var quadrant = Where(car, seeker);
        if (!left)
            Right(car_points, quadrant, seeker, callback);
        else if (right && quadrant is Quadrant.FrontRight or Quadrant.RearRight)
            Right(car_points, quadrant, seeker, callback);
        else
            Left(car_points, quadrant, seeker, callback);
    }

    /// <summary>Always the right-hand door: a taxi's passenger gets in there.</summary>
    public static void GetIn_Right_door(Node?[] car_points, Node car, Node seeker, Action<Node[], bool> callback) =>
        Right(car_points, Where(car, seeker), seeker, callback);

    /// <summary>Always the left-hand door: where a police officer drags the driver out.</summary>
    public static void GetIn_Left_door(Node?[] car_points, Node car, Node seeker, Action<Node[], bool> callback) =>
        Left(car_points, Where(car, seeker), seeker, callback);

    /// <summary>Both points when the seeker is strictly nearer the first, else only the second.</summary>
    public static List<Node> comparable_path_points(Node pointA, Node pointB, Node seeker)
    {
        var at = seeker.Position;
        return Vector3.DistanceSquared(at, pointA.Position) < Vector3.DistanceSquared(at, pointB.Position)
            ? [pointA, pointB]
            : [pointB];
    }

    static void Right(Node?[] p, Quadrant q, Node seeker, Action<Node[], bool> callback)
    {
        var path = q switch
        {
            Quadrant.FrontRight => Near(p, FrontRight, RightDoor, seeker),
            Quadrant.RearRight => Near(p, RearRight, RightDoor, seeker),
            Quadrant.FrontLeft => Points(p, FrontLeft, FrontRight, RightDoor),
            _ => Points(p, RearLeft, RearRight, RightDoor),
        };
        callback(path, true);
    }

    static void Left(Node?[] p, Quadrant q, Node seeker, Action<Node[], bool> callback)
    {
        var path = q switch
        {
            Quadrant.FrontLeft => Near(p, FrontLeft, LeftDoor, seeker),
            Quadrant.RearLeft => Near(p, RearLeft, LeftDoor, seeker),
            Quadrant.FrontRight => Points(p, FrontRight, FrontLeft, LeftDoor),
            _ => Points(p, RearRight, RearLeft, LeftDoor),
        };
        callback(path, false);
    }

    /// <summary>The seeker's corner of the vehicle, in its own frame; on a dividing line the first that fits wins.</summary>
    static Quadrant Where(Node car, Node seeker)
    {
        var local = car.InverseTransformPoint(seeker.Position);
        float x = local.X, z = local.Z;
        if (x <= 0 && z >= 0)
            return Quadrant.FrontLeft;
        if (x >= 0 && z >= 0)
            return Quadrant.FrontRight;
        if (x >= 0 && z <= 0)
            return Quadrant.RearRight;
        if (x <= 0 && z <= 0)
            return Quadrant.RearLeft;
        return Quadrant.FrontLeft; // only a point that is not a number lands here
    }

    static Node[] Near(Node?[] p, int corner, int door, Node seeker) =>
        [.. comparable_path_points(p[corner]!, p[door]!, seeker)];

    static Node[] Points(Node?[] p, params int[] which) => [.. which.Select(i => p[i]!)];

    static bool Usable(Node? door) => door is { ActiveSelf: true } && door.Alive();
}
