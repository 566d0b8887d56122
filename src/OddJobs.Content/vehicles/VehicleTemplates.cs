using OddJobs.Engine.Scenes;

namespace OddJobs.Content.vehicles;

/// <summary>
/// A player's vehicle as a template: its model, then the physics under it, then the points the player uses to get in
/// and ride. Each is made by its own part, from the same record.
/// </summary>
public static class VehicleTemplates
{
    public static AssetCatalog Register(AssetCatalog assets)
    {
        foreach (var spec in VehicleCatalog.All)
            assets.AddTemplate(VehicleCatalog.Folder + spec.Name, () => Build(spec));
        return assets;
    }

    public static Node Build(VehicleSpec spec)
    {
        var root = new Node(spec.Name) { Tag = VehicleRig.Tag };
        var model = VehicleModels.Build(root, spec);
        VehicleRig.Physics(root, spec, model);
        VehicleSeats.Points(root, spec, model);
        return root;
    }
}
