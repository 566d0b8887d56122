using static OddJobs.Content.kit.SoundSynth;

namespace OddJobs.Content.property;

/// <summary>The garage door's sound: a soft rumble of springs and rollers, with a clunk as it comes to rest.</summary>
public static class GarageSounds
{
    const float Peak = 0.35f, Seconds = 1.7f;

    public static float[] Door()
    {
        var s = Silence(Seconds);
        Noise(s, 0, 1.5f, 0.6f, seed: 41, attack: 0.15f);
        LowPass(s, 500, 260);
        Tone(s, 0.05f, 1.4f, 70, 58, 0.35f, attack: 0.2f);
        Tone(s, 1.45f, 0.18f, 120, 60, 0.8f, attack: 0.005f);
        Gain(s, u => u < 0.85f ? 1 : 1 - (u - 0.85f) / 0.15f * 0.7f);
        return Level(s, Peak);
    }
}
