namespace OddJobs.Engine.Audio;

/// <summary>Mixes the live audio sources into the sound of one frame, which the host plays.</summary>
public static partial class Mixer
{
    internal static void Update() => MixFrame();

    static partial void MixFrame();

    internal static void Reset() => ResetState();

    static partial void ResetState();
}
