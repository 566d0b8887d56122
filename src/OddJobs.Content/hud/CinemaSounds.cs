using OddJobs.Engine.Audio;
using OddJobs.Engine.Scenes;
using OddJobs.Game;
using static OddJobs.Content.kit.SoundSynth;

namespace OddJobs.Content.hud;

/// <summary>The arrest screen's sounds: the world sinking into slow motion, and a slow heartbeat under it.</summary>
public static class CinemaSounds
{
    const float Peak = 0.5f, HeartPeak = 0.45f;

    /// <summary>One beat a second and a bit: a resting heart heard from inside.</summary>
    const float BeatSeconds = 1.15f;

    public static AssetCatalog Register(AssetCatalog catalog) => catalog
        .Add(Wasted.SlowMoPath, () => new Sound(Wasted.SlowMoPath, SlowMo()))
        .Add(Wasted.HeartPath, () => new Sound(Wasted.HeartPath, Heart()));

    // A falling boom under air that darkens as it slows: the world's sound stretched out.
    static float[] SlowMo()
    {
        var s = Silence(2.6f);
        Tone(s, 0, 2.6f, 140, 38, 1f, attack: 0.01f);
        Tone(s, 0, 1.6f, 280, 70, 0.35f, attack: 0.01f);
        Noise(s, 0, 2.4f, 0.6f, seed: 71, attack: 0.05f);
        LowPass(s, 3200, 180);
        return Level(s, Peak);
    }

    // "Lub-dub": two soft low thumps, the second a little higher and quieter, then rest.
    static float[] Heart()
    {
        var s = Silence(BeatSeconds);
        Tone(s, 0, 0.16f, 62, 40, 1f, attack: 0.004f);
        Tone(s, 0.24f, 0.13f, 74, 48, 0.7f, attack: 0.004f);
        LowPass(s, 400, 300);
        return Level(s, HeartPeak);
    }
}
