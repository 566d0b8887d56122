using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Traffic;

/// <summary>
/// Keeps the streets filled with about <see cref="TargetCarCount"/> traffic cars round the player, and the pavements
/// with walkers, making and taking them away where no camera sees it.
/// </summary>
public sealed partial class TrafficSpawner : Behaviour
{
    public const int MinCars = 5;
    public const int MaxCars = 40;

    /// <summary>Whom the traffic gathers round.</summary>
    public Node? Player;

    /// <summary>The traffic car templates, chosen among at random.</summary>
    public List<Template> CarTemplates = [];

    /// <summary>The walker templates, and how many walkers to keep round the player.</summary>
    public List<Template> WalkerTemplates = [];
    public int TargetWalkerCount;

    int target = 13;

    /// <summary>How many traffic cars the spawner aims to keep on the streets; clamped to 5..40.</summary>
    public int TargetCarCount
    {
        get => target;
        set => target = Math.Clamp(value, MinCars, MaxCars);
    }
}
