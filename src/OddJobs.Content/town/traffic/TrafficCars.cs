using OddJobs.Content.player;
using OddJobs.Content.vehicles;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.traffic;

/// <summary>The cars of the town's traffic, each with its driver at the wheel, by path under "Prefabs/Traffic/".</summary>
public static class TrafficCars
{
    public const string Folder = "Prefabs/Traffic/";

    /// <summary>The layer of the traffic cars' hulls, and the one the walkers of the pavements and the strollers keep to.</summary>
    public const int Layer = 12, WalkerLayer = 14;

    /// <summary>
    /// What a car's eyes on the road ahead see: other cars, the player's vehicles, the player and the walkers, never
    /// the road or the buildings.
    /// </summary>
    public const uint SeenAhead = 1u << Layer | 1u << VehicleRig.HullLayer | 1u << People.PlayerLayer | 1u << WalkerLayer;

    /// <summary>The traffic car templates, as the spawner chooses among them.</summary>
    public static readonly List<string> Names = [.. TrafficCarCatalog.All.Select(s => s.Name)];

    public static AssetCatalog Register(AssetCatalog catalog)
    {
        foreach (var spec in TrafficCarCatalog.All)
            catalog.AddTemplate(Folder + spec.Name, () => Build(spec));
        return catalog;
    }

    /// <summary>A traffic car: its model, the physics under it, and a townsperson at the wheel.</summary>
    public static Node Build(TrafficCarSpec spec)
    {
        var root = new Node(spec.Name) { Tag = VehicleRig.Tag };
        var model = TrafficCarModels.Build(root, spec);
        TrafficCarRig.Physics(root, spec, model);
        // A woman at the wheel of every third car; who exactly is drawn when the car first drives.
        TrafficCarDriver.Seat(root, model.Shape, male: Array.IndexOf(TrafficCarCatalog.All, spec) % 3 != 1);
        return root;
    }
}
