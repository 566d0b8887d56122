using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Traffic;

/// <summary>
/// Keeps the streets filled with about <see cref="TargetCarCount"/> traffic cars round the player, and the pavements
/// with walkers, making and taking them away where no camera sees it.
/// </summary>
public sealed partial class TrafficSpawner : Behaviour
{
    public const int MinCars = 5;
    public const int MaxCars = 40;

    /// <summary>Cars come this far from the player and no nearer, and go once they are further off than the last.</summary>
    public float CarsFrom = 45, CarsTo = 190, CarsGoneBeyond = 240;

    /// <summary>The same for walkers, who are small and matter only near by.</summary>
    public float WalkersFrom = 45, WalkersTo = 110, WalkersGoneBeyond = 165;

    /// <summary>
    /// Nearer than that, down to these distances, cars and walkers come in only where walls hide the spot from every
    /// camera: round the corner, behind the houses. So the streets round the player fill, and nobody sees one appear.
    /// </summary>
    public float CarsNear = 20, WalkersNear = 12;

    /// <summary>The layers of the walls that hide a spot; with none, nothing comes in nearer than the rings above.</summary>
    public uint SceneryMask;

    /// <summary>At most this share of the cars and of the walkers come in so near, so the rest spread further off.</summary>
    public float NearShare = 0.3f;

    /// <summary>A car stuck this long, or lying on its side this long, is taken away once nobody sees it.</summary>
    public float StuckSeconds = 20, OverturnedSeconds = 4;

    /// <summary>Whom the traffic gathers round.</summary>
    public Node? Player;

    /// <summary>The traffic car templates, chosen among at random.</summary>
    public List<Template> CarTemplates = [];

    /// <summary>The walker templates, and how many walkers to keep round the player.</summary>
    public List<Template> WalkerTemplates = [];
    public int TargetWalkerCount;

    /// <summary>When set, the walkers follow the cars: this many a car, and never fewer than the fewest.</summary>
    public float WalkersPerCar;
    public int FewestWalkers;

    int target = 13;

    /// <summary>How many traffic cars the spawner aims to keep on the streets; clamped to 5..40.</summary>
    public int TargetCarCount
    {
        get => target;
        set
        {
            target = Math.Clamp(value, MinCars, MaxCars);
            if (WalkersPerCar > 0)
                TargetWalkerCount = Math.Max(FewestWalkers, (int)MathF.Round(target * WalkersPerCar));
        }
    }

    readonly Crowd cars = new(LaneKind.Road);
    readonly Crowd walkers = new(LaneKind.Walk);

    /// <summary>The cars and walkers about now.</summary>
    public IReadOnlyList<Node> Cars => cars.Active;

    public IReadOnlyList<Node> Walkers => walkers.Active;

    /// <summary>How many cars were taken away because they were stuck or overturned, not merely far.</summary>
    public int CarsRescued { get; private set; }

    protected internal override void Tick()
    {
        TrafficSystem.Player = Player;
        if (LaneNetwork.Current is not { } network)
            return;
        var centre = Centre();
        // Far away, unseen, stuck or overturned go first, then the gaps are filled, a few a frame.
        CarsRescued += cars.Thin(centre, CarsGoneBeyond, TargetCarCount, StuckSeconds, OverturnedSeconds);
        walkers.Thin(centre, WalkersGoneBeyond, TargetWalkerCount, float.MaxValue, float.MaxValue);
        cars.Fill(Node, network.RoadLanes, CarTemplates, centre, new Reach(CarsNear, CarsFrom, CarsTo, SceneryMask, NearShare), TargetCarCount);
        walkers.Fill(Node, network.WalkLanes, WalkerTemplates, centre, new Reach(WalkersNear, WalkersFrom, WalkersTo, SceneryMask, NearShare), TargetWalkerCount);
    }

    Vector3 Centre()
    {
        if (Player.Alive() && Player.ActiveInHierarchy)
            return Player.Position;
        return Graphics.Scene3D.Main?.Node.Position ?? Node.Position;
    }
}
