using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Engine.Traffic;

/// <summary>
/// Runs every traffic driver once per physics step, before the wheels: first where each car is on its lane, then who
/// is ahead of whom and whose turn it is at each junction, then each driver's request to its car.
/// </summary>
internal static partial class TrafficSystem
{
    static readonly List<TrafficDriver> drivers = [];
    static readonly Stepper stepper = new();
    static int[] firstOnLane = [];
    static int[] nextOnLane = [];

    /// <summary>The people on foot that cars stop for: walkers, and the player (set by the spawner).</summary>
    public static readonly List<Node> People = [];

    public static Node? Player;

    /// <summary>Where the active ones of them stood when the drivers last looked, from west to east.</summary>
    internal static Vector3[] PeopleAt = [];
    internal static int PeopleCount;

    static TrafficSystem() => World.OnNewWorld(() =>
    {
        drivers.Clear();
        People.Clear();
        Player = null;
        PeopleCount = 0;
        firstOnLane = [];
        ResetJunctions(0);
    });

    public static IReadOnlyList<TrafficDriver> Drivers => drivers;

    public static void Join(TrafficDriver driver)
    {
        if (drivers.Count == 0)
            WheelSystem.Join(stepper);
        drivers.Add(driver);
    }

    public static void Leave(TrafficDriver driver)
    {
        drivers.Remove(driver);
        LeaveJunction(driver);
        if (drivers.Count == 0)
            WheelSystem.Leave(stepper);
    }

    internal static void NetworkChanged()
    {
        firstOnLane = [];
        ResetJunctions(LaneNetwork.Current?.JunctionCount ?? 0);
        foreach (var d in drivers)
            d.Forget();
    }

    /// <summary>Joins the wheels' step as one more vehicle, ahead of the wheels themselves.</summary>
    sealed class Stepper : IWheelDriver
    {
        public void Drive(float dt) => Step(dt);
    }

    static void Step(float dt)
    {
        var network = LaneNetwork.Current;
        for (int i = 0; i < drivers.Count; i++)
            drivers[i].Locate();
        if (network != null)
        {
            File(network);
            TakeTurns();
        }
        PlacePeople();
        for (int i = 0; i < drivers.Count; i++)
            drivers[i].Decide(dt);
    }

    /// <summary>Where the people on foot stand this step, the player among them: every driver looks for them.</summary>
    static void PlacePeople()
    {
        PeopleCount = 0;
        if (PeopleAt.Length < People.Count + 1)
            PeopleAt = new Vector3[(People.Count + 1) * 2];
        for (int i = -1; i < People.Count; i++)
            if ((i < 0 ? Player : People[i]) is { ActiveInHierarchy: true } person)
                PeopleAt[PeopleCount++] = person.Position;
        // In order along x, so that each driver reads only the people level with the stretch of road before it.
        for (int i = 1; i < PeopleCount; i++)
        {
            var p = PeopleAt[i];
            int j = i - 1;
            for (; j >= 0 && PeopleAt[j].X > p.X; j--)
                PeopleAt[j + 1] = PeopleAt[j];
            PeopleAt[j + 1] = p;
        }
    }

    /// <summary>The first of the people placed this step who stands no further west than a line.</summary>
    internal static int FirstPersonFrom(float x)
    {
        int lo = 0, hi = PeopleCount;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (PeopleAt[mid].X < x)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }

    /// <summary>Files every car under the lane it is on, so a driver finds the car ahead without a cast.</summary>
    static void File(LaneNetwork network)
    {
        if (firstOnLane.Length != network.Lanes.Count)
            firstOnLane = new int[network.Lanes.Count];
        Array.Fill(firstOnLane, -1);
        if (nextOnLane.Length < drivers.Count)
            nextOnLane = new int[drivers.Count * 2];
        for (int i = 0; i < drivers.Count; i++)
        {
            nextOnLane[i] = -1;
            if (drivers[i].Navigator?.Lane is { } lane)
            {
                nextOnLane[i] = firstOnLane[lane.Id];
                firstOnLane[lane.Id] = i;
            }
        }
    }

    /// <summary>The nearest distance along a lane, past a point, at which a car other than this one stands; or -1.</summary>
    public static float NearestAhead(TrafficLane lane, float from, TrafficDriver self)
    {
        if (lane.Id >= firstOnLane.Length)
            return -1;
        float best = -1;
        for (int i = firstOnLane[lane.Id]; i >= 0; i = nextOnLane[i])
        {
            var other = drivers[i];
            if (other == self || other.Navigator is not { } nav)
                continue;
            float s = nav.Along;
            if (s >= from && (best < 0 || s < best))
                best = s;
        }
        return best;
    }

    /// <summary>Whether a traffic car is within a distance of a point.</summary>
    public static bool CarNear(Vector3 point, float distance)
    {
        foreach (var d in drivers)
            if (Vector3.DistanceSquared(d.Node.Position, point) < distance * distance)
                return true;
        return false;
    }

    /// <summary>Whether any car is on a lane at all.</summary>
    static bool Occupied(TrafficLane lane) => lane.Id < firstOnLane.Length && firstOnLane[lane.Id] >= 0;
}
