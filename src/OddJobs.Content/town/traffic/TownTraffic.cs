using OddJobs.Content.town.people;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;

namespace OddJobs.Content.town.traffic;

/// <summary>The town's traffic: the lanes from the street plan and the spawner that fills them round the player.</summary>
public static class TownTraffic
{
    /// <summary>Walkers about per traffic car, and never fewer than this many, so a street in the centre is never empty.</summary>
    const float WalkersPerCar = 0.75f;
    const int FewestWalkers = 20;

    /// <summary>The houses' walls stand on the default layer: what hides a spot round the corner from the camera.</summary>
    const uint Walls = 1u << 0;

    public static void Lay(Node town, Node traffic, Node player)
    {
        LaneNetwork.Current = TownLanes.Build(TownPlan.Town);
        var spawner = traffic.Get<TrafficSpawner>() ?? traffic.Add<TrafficSpawner>();
        spawner.Player = player;
        spawner.WalkersPerCar = WalkersPerCar;
        spawner.FewestWalkers = FewestWalkers;
        spawner.SceneryMask = Walls;
        spawner.TargetCarCount = spawner.TargetCarCount;
        spawner.CarTemplates.Clear();
        foreach (var name in TrafficCars.Names)
            if (Load(name, TrafficCars.Folder) is { } car)
                spawner.CarTemplates.Add(car);
        spawner.WalkerTemplates.Clear();
        foreach (var name in Townsfolk.WalkerNames)
            if (Load(name, PeopleFolder) is { } walker)
                spawner.WalkerTemplates.Add(walker);
    }

    const string PeopleFolder = "Prefabs/People/";

    /// <summary>A template by its full path, or by its name in its folder.</summary>
    static Template? Load(string name, string folder) => Assets.Load<Template>(Assets.Exists(name) ? name : folder + name);
}
