using OddJobs.Engine.Scenes;

namespace OddJobs.Content.vehicles;

/// <summary>The physics under a vehicle's model: its body, colliders, wheels, engine, sound and the game's hooks.</summary>
public static class VehicleRig
{
    /// <summary>The tag of a vehicle's root and its colliders.</summary>
    public const string Tag = "Vehicle";

    public static void Physics(Node root, VehicleSpec spec, VehicleModel model)
    {
    }
}
