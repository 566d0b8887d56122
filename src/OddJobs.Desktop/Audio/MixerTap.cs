using System.Reflection;
using OddJobs.Engine.Audio;

namespace OddJobs.Desktop.Audio;

/// <summary>
/// Reaches the engine's <c>Mixer.Drain(Span&lt;float&gt;)</c>, which returns the number of interleaved stereo floats it
/// wrote. It is bound once at start, so a build without it yet stays silent instead of failing.
/// </summary>
static class MixerTap
{
    delegate int DrainFunction(Span<float> interleavedStereo);

    static readonly DrainFunction? drain = Bind();

    public static bool Available => drain != null;

    public static int Drain(Span<float> into) => drain?.Invoke(into) ?? 0;

    static DrainFunction? Bind()
    {
        var method = typeof(Mixer).GetMethod("Drain", BindingFlags.Public | BindingFlags.Static, [typeof(Span<float>)]);
        return method != null && method.ReturnType == typeof(int) ? method.CreateDelegate<DrainFunction>() : null;
    }
}
