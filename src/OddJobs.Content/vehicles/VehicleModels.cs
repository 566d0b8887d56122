using OddJobs.Content.vehicles.models;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.vehicles;

/// <summary>The vehicles' models, each lofted from its body style and painted in its colour.</summary>
public static class VehicleModels
{
    public static VehicleModel Build(Node root, VehicleSpec spec) =>
        spec.TwoWheeler ? TwoWheelers.Build(root, spec) : CarModels.Build(root, spec);
}
