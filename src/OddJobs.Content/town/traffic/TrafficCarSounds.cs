using OddJobs.Engine.Audio;
using static OddJobs.Content.kit.SoundSynth;

namespace OddJobs.Content.town.traffic;

/// <summary>
/// The sounds of a traffic car. The horn of one that finds its way blocked: a short, round two-note blare, a major third apart, with a
/// reedy edge taken off by a filter so that it carries without being shrill.
/// </summary>
public static class TrafficCarSounds
{
    /// <summary>The two notes, how long the horn sounds, its swell and fade, and how loud it peaks.</summary>
    const float LowHz = 349, HighHz = 440, Seconds = 0.42f, Swell = 0.025f, Fade = 0.08f, Peak = 0.45f;

    /// <summary>Each note's partials: odd ones strongest, as a horn's reed gives them.</summary>
    static readonly float[] Partials = [1f, 0.32f, 0.5f, 0.12f, 0.22f, 0.06f];

    static Sound? horn, crash;

    public static Sound Horn => horn ??= new Sound("traffic/horn", MakeHorn());

    /// <summary>A bump into something: a dull thud of the body, a short crunch of panels and a rattle dying away.</summary>
    public static Sound Crash => crash ??= new Sound("traffic/crash", MakeCrash());

    static float[] MakeHorn()
    {
        var s = Silence(Seconds);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            // A slight sag in pitch as the horn's air settles, the way a real one sounds pressed.
            float sag = 1 - 0.012f * MathF.Min(t / 0.06f, 1);
            float v = 0;
            for (int k = 0; k < Partials.Length; k++)
                v += Partials[k] * (MathF.Sin(MathF.Tau * LowHz * sag * (k + 1) * t) + 0.85f * MathF.Sin(MathF.Tau * HighHz * sag * (k + 1) * t));
            float envelope = MathF.Min(t / Swell, 1) * MathF.Min((Seconds - t) / Fade, 1);
            s[i] = v * envelope;
        }
        LowPass(s, 2200, 1600);
        return Level(s, Peak);
    }

    static float[] MakeCrash()
    {
        var s = Silence(0.6f);
        Tone(s, 0, 0.22f, 90, 42, 1f, attack: 0.002f);
        Noise(s, 0, 0.18f, 0.8f, seed: 131, attack: 0.001f);
        Noise(s, 0.04f, 0.5f, 0.25f, seed: 132, attack: 0.01f);
        Tone(s, 0.01f, 0.12f, 740, 610, 0.18f, attack: 0.001f, wave: Wave.Triangle);
        LowPass(s, 3200, 700);
        return Level(s, Peak);
    }
}
