using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Traffic;

/// <summary>Keeps the streets filled with about <see cref="TargetCarCount"/> traffic cars round the player.</summary>
public sealed class TrafficSpawner : Behaviour
{
    public const int MinCars = 5;
    public const int MaxCars = 40;

    int target = 13;

    /// <summary>How many traffic cars the spawner aims to keep on the streets.</summary>
    public int TargetCarCount
    {
        get => target;
        set => target = Math.Clamp(value, 0, MaxCars);
    }
}
