using OddJobs.Engine.Audio;

namespace OddJobs.Content.kit;

/// <summary>
/// The small synthesiser the game's sounds are made with: tones and noise laid into a buffer, shaped by envelopes and
/// filters, levelled and, for loops, joined end to start. Everything is seeded, so a sound is the same every run.
/// </summary>
public static class SoundSynth
{
    public const int Rate = Mixer.SampleRate;

    public enum Wave { Sine, Triangle }

    public static float[] Silence(float seconds) => new float[(int)MathF.Round(seconds * Rate)];

    /// <summary>Adds a tone gliding from one pitch to another, with a short rise and a smooth exponential fall.</summary>
    public static void Tone(float[] into, float at, float seconds, float fromHz, float toHz, float level,
        float attack = 0.002f, Wave wave = Wave.Sine)
    {
        var start = (int)(at * Rate);
        var count = Math.Min((int)(seconds * Rate), into.Length - start);
        double phase = 0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var u = i / (float)count;
            phase += (fromHz + (toHz - fromHz) * u) / Rate;
            var p = (float)(phase - Math.Floor(phase));
            var v = wave == Wave.Sine ? MathF.Sin(p * MathF.Tau) : 1f - 4f * MathF.Abs(p - 0.5f);
            into[start + i] += v * level * Envelope(t, u, attack);
        }
    }

    /// <summary>Adds white noise with the same rise and fall as <see cref="Tone"/>; shape it with the filters.</summary>
    public static void Noise(float[] into, float at, float seconds, float level, uint seed, float attack = 0.002f)
    {
        var random = new Noisy(seed);
        var start = (int)(at * Rate);
        var count = Math.Min((int)(seconds * Rate), into.Length - start);
        for (var i = 0; i < count; i++)
            into[start + i] += random.Next() * level * Envelope(i / (float)Rate, i / (float)count, attack);
    }

    /// <summary>Rises linearly over the attack, then falls along a curve that reaches zero exactly at the end.</summary>
    static float Envelope(float t, float u, float attack)
    {
        var rise = attack > 0 ? Math.Min(1f, t / attack) : 1f;
        var fall = (1f - u) * (1f - u);
        return rise * fall;
    }

    /// <summary>A one-pole low-pass whose cutoff moves from one frequency to another over the sound.</summary>
    public static void LowPass(float[] samples, float fromHz, float toHz) => LowPass(samples, u => fromHz + (toHz - fromHz) * u);

    public static void LowPass(float[] samples, Func<float, float> cutoffHzAt)
    {
        var y = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var a = 1f - MathF.Exp(-MathF.Tau * cutoffHzAt(i / (float)samples.Length) / Rate);
            y += (samples[i] - y) * a;
            samples[i] = y;
        }
    }

    /// <summary>Takes away what is below the cutoff (rumble, offset), keeping the rest.</summary>
    public static void HighPass(float[] samples, float cutoffHz)
    {
        var a = 1f - MathF.Exp(-MathF.Tau * cutoffHz / Rate);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            low += (samples[i] - low) * a;
            samples[i] -= low;
        }
    }

    /// <summary>Multiplies the sound by a gain that follows a function of its progress, 0 to 1.</summary>
    public static void Gain(float[] samples, Func<float, float> gainAt)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gainAt(i / (float)samples.Length);
    }

    /// <summary>Scales the sound so that its loudest sample is at the given peak (0.5 is about -6 dBFS).</summary>
    public static float[] Level(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples)
            max = Math.Max(max, Math.Abs(s));
        if (max > 0)
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= peak / max;
        return samples;
    }

    /// <summary>
    /// Turns a sound made a little longer than the loop into a seamless loop: its extra tail is cross-faded over its
    /// start, so the last sample leads into the first as any two neighbours do.
    /// </summary>
    public static float[] Loop(float[] samples, float crossfadeSeconds)
    {
        var fade = (int)(crossfadeSeconds * Rate);
        var length = samples.Length - fade;
        var loop = samples[..length];
        for (var i = 0; i < fade; i++)
        {
            var u = i / (float)fade * MathF.PI / 2;
            // Equal power, since the two ends are unrelated noise rather than the same wave.
            loop[i] = samples[i] * MathF.Sin(u) + samples[length + i] * MathF.Cos(u);
        }
        return loop;
    }

    /// <summary>A small seeded generator of noise in -1..1.</summary>
    public struct Noisy(uint seed)
    {
        uint state = seed == 0 ? 0x9E3779B9u : seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue * 2f - 1f;
        }

        /// <summary>A number in 0..1.</summary>
        public float Unit() => (Next() + 1f) / 2f;
    }
}
