using OddJobs.Engine.Scenes;

namespace OddJobs.Content.vehicles;

/// <summary>The vehicles' models, each lofted from its body style and painted in its colour.</summary>
public static class VehicleModels
{
    public static VehicleModel Build(Node root, VehicleSpec spec)
    {
        var body = root.Child("Body");
        var wheels = new Node[spec.TwoWheeler ? 2 : 4];
        for (int i = 0; i < wheels.Length; i++)
            wheels[i] = root.Child("Wheel " + i);
        return new VehicleModel { Body = body, Wheels = wheels };
    }
}
