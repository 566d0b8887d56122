using OddJobs.Content.town.plan;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.jobs;

/// <summary>
/// Where the garbage run happens, all in the works round the depot: the kerbside bays where the truck stops for a
/// street's container, the bay at the dump's gate, and the kerb in front of the depot where the truck waits.
/// </summary>
public static class GarbageMissionPlaces
{
    /// <summary>A bay's middle lies this far from its street's middle, on the right of the way it is driven into.</summary>
    public const float BayFromMiddle = 3.3f;

    /// <summary>The bays are a little larger than the truck: 3.4 across and 9 along.</summary>
    public static readonly Vector2 BaySize = new(3.4f, 9);

    /// <summary>
    /// A container stands on the pavement to the bay's right, near the kerb and out of the walkers' way, level with
    /// the loading spot behind a parked truck, so that it is wheeled straight across onto it.
    /// </summary>
    const float ContainerAcross = 2.9f, ContainerBack = 5.3f;

    /// <summary>A kerbside bay: its middle and the heading of a truck standing in it (0 north, 90 east).</summary>
    public readonly record struct Bay(Vector3 Centre, float Heading)
    {
        public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Angles.Yaw(Heading));

        public Vector3 Right => Vector3.Transform(Vector3.UnitX, Angles.Yaw(Heading));

        /// <summary>The street container that belongs to the bay, on the pavement beside it.</summary>
        public Vector3 Container => Centre + Right * ContainerAcross - Forward * ContainerBack;
    }

    static float Street(int line) => line * TownPlan.Grid;

    /// <summary>A bay on a north-south street (along x = line), driven north or south.</summary>
    static Bay NorthSouth(int line, float z, bool north) => new(new(Street(line) + (north ? BayFromMiddle : -BayFromMiddle), 0, z), north ? 0 : 180);

    /// <summary>A bay on an east-west street (along z = line), driven east or west.</summary>
    static Bay EastWest(int line, float x, bool east) => new(new(x, 0, Street(line) + (east ? -BayFromMiddle : BayFromMiddle)), east ? 90 : 270);

    /// <summary>
    /// The containers' bays, each well clear of the junctions at its street's ends, and its container clear of the
    /// lamp posts along the kerb.
    /// </summary>
    public static readonly Bay[] Points =
    [
        NorthSouth(10, 445.5f, north: true),
        NorthSouth(10, 600, north: false),
        NorthSouth(9, 540, north: true),
        NorthSouth(11, 505, north: true),
        EastWest(6, 1015, east: true),
        EastWest(6, 885, east: false),
        EastWest(4, 980, east: true),
        EastWest(7, 920, east: true),
        EastWest(4, 885, east: false),
        NorthSouth(11, 600, north: false),
    ];

    /// <summary>The dump is the works block east of the depot; its bay is at the kerb by its gate.</summary>
    public static readonly (int Column, int Row) DumpBlock = (10, 5);

    public static readonly Bay Dump = EastWest(5, 997.5f, east: false);

    /// <summary>The truck waits at the kerb a little east of the depot's gate, and the player is brought back beside it.</summary>
    public static readonly Bay TruckStart = EastWest(5, 921, east: false);

    public static Vector3 PlayerReturn => TruckStart.Centre + TruckStart.Right * 3.8f + TruckStart.Forward * -4;
}
