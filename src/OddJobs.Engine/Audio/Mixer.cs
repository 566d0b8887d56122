using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Audio;

/// <summary>
/// Mixes the live audio sources into the sound of one frame, which the host plays. Each world frame adds exactly
/// 1/60 s of stereo to a short ring; the host drains it from its own thread. A host that does not drain (no window,
/// no sound card) only loses the oldest sound, never memory.
/// </summary>
public static partial class Mixer
{
    public const int SampleRate = 48000;
    public const int FramesPerWorldFrame = SampleRate / 60;
    public const int MaxBufferedFrames = SampleRate / 4;

    const float Ceiling = 0.89f; // about -1 dBFS: the loudest the sum may get
    const float ReleaseSeconds = 0.15f; // how fast the limiter lets go after a loud moment

    static readonly float release = 1f - MathF.Exp(-1f / (ReleaseSeconds * SampleRate));
    static readonly List<AudioSource> sources = new(64);
    static readonly List<AudioListener> listeners = new(2);
    static readonly float[] frame = new float[FramesPerWorldFrame * 2];
    static readonly float[] ring = new float[MaxBufferedFrames * 2];
    static readonly Lock ringLock = new();
    static int ringStart; // in frames
    static int ringCount;
    static float limiterGain = 1;
    static float masterVolume = 1;

    public static float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Max(0, value) : 0;
    }

    /// <summary>Stereo frames mixed and not yet taken by the host.</summary>
    public static int Buffered
    {
        get
        {
            lock (ringLock)
                return ringCount;
        }
    }

    /// <summary>Copies what was mixed, oldest first, as interleaved left/right floats; returns the floats written.</summary>
    public static int Drain(Span<float> interleavedStereo)
    {
        lock (ringLock)
        {
            var frames = Math.Min(interleavedStereo.Length / 2, ringCount);
            var first = Math.Min(frames, MaxBufferedFrames - ringStart);
            ring.AsSpan(ringStart * 2, first * 2).CopyTo(interleavedStereo);
            ring.AsSpan(0, (frames - first) * 2).CopyTo(interleavedStereo[(first * 2)..]);
            ringStart = (ringStart + frames) % MaxBufferedFrames;
            ringCount -= frames;
            return frames * 2;
        }
    }

    internal static void Update() => MixFrame();

    internal static void Reset() => ResetState();

    internal static void Join(AudioSource source) => sources.Add(source);

    internal static void Leave(AudioSource source) => sources.Remove(source);

    internal static void Join(AudioListener listener) => listeners.Add(listener);

    internal static void Leave(AudioListener listener) => listeners.Remove(listener);

    static partial void MixFrame();

    static partial void ResetState();

    static partial void MixFrame()
    {
        Array.Clear(frame);
        var ears = listeners.Count > 0 ? listeners[^1].Node : null; // the newest listener hears
        for (var i = 0; i < sources.Count; i++)
            sources[i].MixInto(frame, ears);
        Limit(frame);
        Push(frame);
    }

    /// <summary>Master volume, then a limiter that pulls the whole frame down at once on a peak and lets go slowly.</summary>
    static void Limit(Span<float> stereo)
    {
        var gain = limiterGain;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var l = stereo[i] * masterVolume;
            var r = stereo[i + 1] * masterVolume;
            if (!float.IsFinite(l) || !float.IsFinite(r))
                l = r = 0; // a broken clip must not deafen the player
            var peak = Math.Max(Math.Abs(l), Math.Abs(r));
            if (peak * gain > Ceiling)
                gain = Ceiling / peak;
            stereo[i] = l * gain;
            stereo[i + 1] = r * gain;
            gain += (1 - gain) * release;
        }
        limiterGain = gain;
    }

    static void Push(ReadOnlySpan<float> stereo)
    {
        var frames = stereo.Length / 2;
        lock (ringLock)
        {
            var overflow = ringCount + frames - MaxBufferedFrames;
            if (overflow > 0)
            {
                ringStart = (ringStart + overflow) % MaxBufferedFrames;
                ringCount -= overflow;
            }
            var end = (ringStart + ringCount) % MaxBufferedFrames;
            var first = Math.Min(frames, MaxBufferedFrames - end);
            stereo[..(first * 2)].CopyTo(ring.AsSpan(end * 2));
            stereo[(first * 2)..].CopyTo(ring);
            ringCount += frames;
        }
    }

    static partial void ResetState()
    {
        sources.Clear();
        listeners.Clear();
        lock (ringLock)
        {
            ringStart = 0;
            ringCount = 0;
        }
        limiterGain = 1;
        masterVolume = 1;
    }
}
