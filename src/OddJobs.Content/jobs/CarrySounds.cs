using OddJobs.Engine.Audio;
using static OddJobs.Content.kit.SoundSynth;

namespace OddJobs.Content.jobs;

/// <summary>The sound of taking a load up: a soft shuffle of hands on it and the dull bump of its weight.</summary>
public static class CarrySounds
{
    public const string PickUpPath = "Sounds/Humans/pick_up";

    const float Peak = 0.35f;

    static readonly Lazy<Sound> pickUp = new(() => new Sound(PickUpPath, MakePickUp()));

    public static Sound PickUp => pickUp.Value;

    static float[] MakePickUp()
    {
        var s = Silence(0.45f);
        Noise(s, 0, 0.18f, 0.5f, 41, attack: 0.01f);
        Noise(s, 0.08f, 0.12f, 0.35f, 43, attack: 0.01f);
        LowPass(s, 1800, 600);
        Tone(s, 0.16f, 0.2f, 120, 70, 0.8f, attack: 0.005f);
        return Level(s, Peak);
    }
}
