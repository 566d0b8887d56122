using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>The player's needs: hunger, energy and mood, each from 0 (empty) to 1 (full), shared by every reader.</summary>
[Serializable]
public sealed class Needs
{
    public static float amount_hungry = 1;

    /// <summary>1 rested; low means tired. Movement slows when it falls to 0.15.</summary>
    public static float amount_energy = 1;

    public static float amount_mood = 1;

    static Needs() => World.OnNewWorld(() => amount_hungry = amount_energy = amount_mood = 1);
}
