using OddJobs.Engine.Audio;
using static OddJobs.Content.kit.SoundSynth;

namespace OddJobs.Content.kit;

/// <summary>
/// The engines' hum: one second of a running engine at idle, made to loop, that the engine sound plays faster as the
/// revolutions rise. A car is a soft low burble; a two-wheeler a lighter, buzzier single cylinder.
/// </summary>
public static class EngineSounds
{
    const float Peak = 0.4f;

    /// <summary>The firing note at idle, in whole hertz so that every partial fits the second exactly.</summary>
    const int CarHz = 38, BikeHz = 62;

    static Sound? car, bike;

    public static Sound Car => car ??= new Sound("engine/car", Make(CarHz, [1f, 0.55f, 0.3f, 0.12f, 0.06f], grit: 0.25f, cutoff: 700, seed: 71));

    public static Sound TwoWheeler => bike ??= new Sound("engine/two-wheeler", Make(BikeHz, [1f, 0.7f, 0.5f, 0.35f, 0.2f, 0.1f], grit: 0.35f, cutoff: 1400, seed: 73));

    /// <summary>Partials of the firing note that repeat every second, over noise that puffs with each firing.</summary>
    static float[] Make(int hz, float[] partials, float grit, float cutoff, uint seed)
    {
        const float crossfade = 0.1f;
        var tone = Silence(1);
        for (int k = 0; k < partials.Length; k++)
        {
            float f = hz * (k + 1);
            // A slight lilt between firings: every other beat a little weaker, at half the firing note.
            for (int i = 0; i < tone.Length; i++)
            {
                float t = i / (float)Rate;
                tone[i] += MathF.Sin(MathF.Tau * f * t) * partials[k] * (0.85f + 0.15f * MathF.Sin(MathF.PI * hz * t));
            }
        }
        Level(tone, 1);

        var puffs = Silence(1 + crossfade);
        Noise(puffs, 0, 1 + crossfade, 1, seed, attack: 0);
        // Noise comes with an envelope; take it off again so the puffs are even across the loop.
        for (int i = 0; i < puffs.Length; i++)
        {
            float u = i / (float)puffs.Length;
            float fall = MathF.Max((1 - u) * (1 - u), 0.02f);
            float beat = 0.5f + 0.5f * MathF.Sin(MathF.Tau * hz * i / Rate);
            puffs[i] = puffs[i] / fall * beat * beat * beat;
        }
        LowPass(puffs, cutoff, cutoff);
        Level(puffs, 1);
        var loop = Loop(puffs, crossfade);

        for (int i = 0; i < tone.Length; i++)
            tone[i] = tone[i] * (1 - grit) + loop[i] * grit;
        LowPass(tone, cutoff * 1.5f, cutoff * 1.5f);
        HighPass(tone, 25);
        return Level(tone, Peak);
    }
}
