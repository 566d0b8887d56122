using OddJobs.Engine.Vehicles;

namespace OddJobs.Engine.Traffic;

/// <summary>A car far from the player and out of every camera's sight may run more cheaply, since nobody can tell.</summary>
public sealed partial class TrafficDriver
{
    /// <summary>Further than this from the player, and unseen, a car counts as far; within it, never.</summary>
    public const float FarFrom = 60;

    /// <summary>The ball round the car's node that a camera must not see.</summary>
    const float SeenRadius = 5;

    /// <summary>True while the car is far from the player and no camera sees it; worked out once per physics step.</summary>
    public bool IsFar { get; private set; }

    WheelCollider[] wheels = [];

    void FindWheels() => wheels = [.. Node.GetAllInChildren<WheelCollider>()];

    /// <summary>Whether the car is far now; its wheels look for the road less often while it is.</summary>
    void Measure()
    {
        var player = TrafficSystem.Player;
        var at = Node.Position;
        bool far = player != null && Vector3.DistanceSquared(player.Position, at) > FarFrom * FarFrom && !TrafficSight.Seen(at, SeenRadius);
        if (far == IsFar)
            return;
        IsFar = far;
        foreach (var wheel in wheels)
            wheel.Relaxed = far;
    }
}
