/*
 * Checks the order of points that Path_find_at_car gives for walking round a vehicle to a door.
 * Car builds a node with four corner points and two door points, Seeker places the walker in the
 * car's own frame, and Walk turns the path and side handed to the callback into one string such as
 * "FL FR R /right". The cases then compare these strings for a free choice of door, for a chosen
 * door and for positions on the dividing lines.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>Which way round a vehicle the walk to a door goes, from each corner, with either door out of use.</summary>
public class PathFindTests
{
    // A car 4 m long and 2 m wide, turned a quarter round so that its own frame is not the world's.
    const float Yaw = 90;
    /// <summary>
    /// The order is shared with Local and with the array given to the path finder: corners 0 to 3
    /// go round from the front left, 4 is the left door and 5 the right.
    /// </summary>
    static readonly string[] Names = ["FL", "FR", "RR", "RL", "L", "R"];
    static readonly Vector3[] Local = [new(-1.5f, 0, 2.5f), new(1.5f, 0, 2.5f), new(1.5f, 0, -2.5f), new(-1.5f, 0, -2.5f), new(-1.4f, 0, 0), new(1.4f, 0, 0)];

    static (Node Car, Node?[] Points) Car(bool left = true, bool right = true)
    {
        var car = new Node("car") { Position = new Vector3(10, 0, 20), Rotation = Angles.Yaw(Yaw) };
        var points = new Node?[6];
        for (int i = 0; i < 6; i++)
            points[i] = car.Add(new Node(Names[i]) { LocalPosition = Local[i] });
        // A door out of use is an inactive node; it stays in the array, so the indices don't
        // shift.
        points[4]!.SetActive(left);
        points[5]!.SetActive(right);
        return (car, points);
    }

    /// <summary>
    /// Coordinates are the car's own, x to its right and z to its front. They are turned into world
    /// ones here, so a finder that mixed up the two frames would fail on the turned car.
    /// </summary>
    static Node Seeker(Node car, float x, float z) => new("seeker") { Position = car.TransformPoint(new Vector3(x, 0, z)) };

    static string Walk(Action<Node?[], Node, Node, Action<Node[], bool>> find, Node car, Node?[] points, Node seeker)
    {
        // Stays empty if the finder doesn't call back before it returns, which then fails the
        // comparison.
        string got = "";
        find(points, car, seeker, (path, right) => got = string.Join(" ", path.Select(p => p.Name)) + (right ? " /right" : " /left"));
        return got;
    }

    // Seekers stand well off each corner: nearer the corner than the door, unless they stand by the door itself.
    public static TheoryData<bool, bool, float, float, string> Cases => new()
    {
        { true, true, 3, 4, "FR R /right" },
        { true, true, 3, -4, "RR R /right" },
        { true, true, -3, 4, "FL L /left" },
        { true, true, -3, -4, "RL L /left" },
        { true, true, -1.6f, 0.2f, "L /left" },
        { true, true, 1.6f, -0.2f, "R /right" },
        { false, true, -3, 4, "FL FR R /right" },
        { false, true, -3, -4, "RL RR R /right" },
        { false, true, 3, 4, "FR R /right" },
        { false, true, -1.6f, 0.2f, "FL FR R /right" },
        { true, false, 3, 4, "FR FL L /left" },
        { true, false, 3, -4, "RR RL L /left" },
        { true, false, -3, -4, "RL L /left" },
        { false, false, 3, -4, "RR R /right" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_walk_goes_round_to_the_nearer_usable_door(bool leftUsable, bool rightUsable, float x, float z, string expected)
    {
        // For a seeker at (3, 4) the front-right corner is about 2.1 m off and the right door
        // about 4.3 m, so the path is FR then R. At (1.6, -0.2) the door is 0.3 m away and the
        // corner is left out. With both doors out of use a path still comes back, to the door on
        // the seeker's side.
        var (car, points) = Car(leftUsable, rightUsable);
        Assert.Equal(expected, Walk(Path_find_at_car.GetIn, car, points, Seeker(car, x, z)));
    }

    [Theory]
    [InlineData(-3, 4, "FL FR R /right", "FL L /left")]
    [InlineData(3, 4, "FR R /right", "FR FL L /left")]
    [InlineData(3, -4, "RR R /right", "RR RL L /left")]
    [InlineData(-3, -4, "RL RR R /right", "RL L /left")]
    public void A_chosen_door_is_reached_from_every_corner(float x, float z, string toRight, string toLeft)
    {
        // Both doors are usable, so the side comes from the method called: from the front left,
        // the right door takes the extra corner FR and the left one doesn't.
        var (car, points) = Car();
        var seeker = Seeker(car, x, z);
        Assert.Equal(toRight, Walk(Path_find_at_car.GetIn_Right_door, car, points, seeker));
        Assert.Equal(toLeft, Walk(Path_find_at_car.GetIn_Left_door, car, points, seeker));
    }

    [Fact]
    public void On_the_dividing_lines_the_front_left_wins_and_equal_distances_go_straight_to_the_door()
    {
        var (car, points) = Car();
        // Dead ahead of the nose: the front-left corner is the first quadrant that fits.
        Assert.Equal("FL L /left", Walk(Path_find_at_car.GetIn, car, points, Seeker(car, 0, 5)));
        // The first point is kept when it is strictly nearer than the second. From the origin both
        // are 1 m away, so b stands alone; from x = 0.1 they are 0.9 m and 1.1 m away, so a comes
        // first.
        var a = new Node("a") { Position = new Vector3(1, 0, 0) };
        var b = new Node("b") { Position = new Vector3(-1, 0, 0) };
        Assert.Equal(["b"], Path_find_at_car.comparable_path_points(a, b, new Node("s")).Select(n => n.Name));
        Assert.Equal(["a", "b"], Path_find_at_car.comparable_path_points(a, b, new Node("s") { Position = new Vector3(0.1f, 0, 0) }).Select(n => n.Name));
    }
}
