namespace OddJobs.Content.town.plan;

/// <summary>
/// The town's one street plan: a grid of 95 m blocks with streets between them, broken by the square, the park and the
/// waterfront. The road meshes, the lanes, the walkable ground, the blocks and the map picture are all read from it.
/// </summary>
public sealed partial class TownPlan
{
    /// <summary>The town's extent, flat, from the origin.</summary>
    public const float Width = 1140, Depth = 1375;

    /// <summary>The street grid's spacing, and the blocks along x and z.</summary>
    public const float Grid = 95;
    public const int Columns = 12, Rows = 14;

    /// <summary>Kerb to kerb, and the pavement on each side.</summary>
    public const float StreetWidth = 10, PavementWidth = 4;

    /// <summary>The sea runs along the south edge up to the quay wall.</summary>
    public const float QuayLine = 58;

    /// <summary>The fixed seed that picks the block templates.</summary>
    public const int Seed = 1375;

    /// <summary>The square takes two blocks in the middle of the centre; the park four blocks north-west of it.</summary>
    public static readonly (int Column, int Row)[] SquareBlocks = [(5, 6), (6, 6)];
    public static readonly (int Column, int Row)[] ParkBlocks = [(3, 10), (4, 10), (3, 11), (4, 11)];

    /// <summary>The blocks that hold a venue laid by hand, by the venue's key; they stay in the scene.</summary>
    public static readonly Dictionary<(int Column, int Row), string> VenueBlocks = new()
    {
        [(5, 7)] = "pizzeria",
        [(6, 7)] = "hotel",
        [(7, 7)] = "car_shop",
        [(4, 6)] = "flat",
        [(7, 6)] = "driving_school",
        [(5, 5)] = "clothes_shop",
        [(6, 5)] = "gym",
        [(7, 5)] = "dealer",
        [(8, 7)] = "fuel_station",
        [(9, 6)] = "building_site",
        [(9, 5)] = "garbage_depot",
        [(2, 7)] = "house",
    };

    public static readonly Vector3 SquareCentre = new(570, 0, 617.5f);

    public List<Street> Streets { get; } = [];
    public List<Vector2> Junctions { get; } = [];
    public List<Lane> Lanes { get; } = [];
    public List<WalkArea> Walkable { get; } = [];
    public List<Lot> Lots { get; } = [];

    static TownPlan? town;

    /// <summary>The town, laid out once.</summary>
    public static TownPlan Town => town ??= new TownPlan();

    TownPlan()
    {
        LayStreets();
        LayLanes();
        LayLots();
        LayWalkable();
    }

    public static District DistrictOf(int column, int row)
    {
        if (SquareBlocks.Contains((column, row)))
            return District.Square;
        if (ParkBlocks.Contains((column, row)))
            return District.Park;
        if (row <= 1)
            return District.Waterfront;
        if (column >= 9 && row <= 7)
            return District.Works;
        if (column is >= 3 and <= 8 && row is >= 3 and <= 9)
            return District.Centre;
        return District.Suburb;
    }

    public Lot LotAt(int column, int row) => Lots.First(l => l.Column == column && l.Row == row);

    /// <summary>The lot that holds a point, or null on a street.</summary>
    public Lot? LotContaining(float x, float z) => Lots.FirstOrDefault(l => x >= l.Min.X && x <= l.Max.X && z >= l.Min.Y && z <= l.Max.Y);
}
