using OddJobs.Engine.Scenes;

namespace OddJobs.Content.vehicles;

/// <summary>The points a person uses on a vehicle: door triggers, seats, the path round it, camera points, its tank.</summary>
public static class VehicleSeats
{
    public static void Points(Node root, VehicleSpec spec, VehicleModel model)
    {
    }
}
