namespace OddJobs.Engine.Animation;

/// <summary>Moves every live animator on by one frame, after the routines and before the late ticks.</summary>
public static partial class Animators
{
    internal static void Update() => StepAll();

    static partial void StepAll();

    internal static void Reset() => ResetState();

    static partial void ResetState();
}
