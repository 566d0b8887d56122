using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.traffic;

/// <summary>The cars of the town's traffic, each with its driver at the wheel, by path under "Prefabs/Traffic/".</summary>
public static class TrafficCars
{
    public const string Folder = "Prefabs/Traffic/";

    /// <summary>The traffic car templates, as the spawner chooses among them.</summary>
    public static readonly List<string> Names = [];

    public static AssetCatalog Register(AssetCatalog catalog) => catalog;
}
