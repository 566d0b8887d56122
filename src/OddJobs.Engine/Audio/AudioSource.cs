using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Audio;

/// <summary>
/// Something in the world that makes a sound: plays its clip (once or looping, at a pitch) and any number of short
/// one-shots over it. A spatial source is panned and fades with distance from the listener; on a paused world it holds
/// unless <see cref="IgnorePause"/> (menus and buttons). Taking the source out of play stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    const int MaxOneShots = 16; // a burst of clicks beyond this drops the oldest

    public Sound? Clip;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Loop;
    public bool PlayOnStart;
    public bool Spatial;
    public float MinDistance = 2;
    public float MaxDistance = 40;
    public bool IgnorePause;

    double position; // in samples of the clip
    bool playing;
    bool paused;
    readonly List<Voice> oneShots = new(MaxOneShots);

    struct Voice
    {
        public Sound Clip;
        public double Position;
        public float Volume;
    }

    /// <summary>True while the clip plays and is not paused; a paused world does not change it.</summary>
    public bool IsPlaying => playing && !paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => Clip == null ? 0 : (float)(position / Clip.SampleRate);
        set => position = Clip == null ? 0 : Math.Clamp(value, 0, Clip.Seconds) * (double)Clip.SampleRate;
    }

    /// <summary>Plays the clip: resumes it after <see cref="Pause"/>, else starts it over (from <see cref="Time"/> when stopped).</summary>
    public void Play()
    {
        if (playing && !paused)
            position = 0;
        playing = Clip != null;
        paused = false;
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        position = 0;
        oneShots.Clear();
    }

    public void Pause()
    {
        if (playing)
            paused = true;
    }

    /// <summary>Plays a sound once over whatever the source plays, with this source's place and volume.</summary>
    public void PlayOneShot(Sound clip, float volume = 1)
    {
        if (!IsActiveAndEnabled || clip.Samples.Length == 0)
            return;
        if (oneShots.Count == MaxOneShots)
            oneShots.RemoveAt(0);
        oneShots.Add(new Voice { Clip = clip, Volume = volume });
    }

    protected internal override void Started()
    {
        if (PlayOnStart)
            Play();
    }

    protected internal override void Activated()
    {
        // The first time waits for Started, so a template may still set the clip; later returns replay at once.
        if (PlayOnStart && WasStarted)
            Play();
    }

    internal override void JoinSystems() => Mixer.Join(this);

    internal override void LeaveSystems()
    {
        Mixer.Leave(this);
        Stop();
    }

    /// <summary>Adds one frame of this source to the stereo mix; with no ears it only moves on.</summary>
    internal void MixInto(Span<float> mix, Node? ears)
    {
        if (Clock.Scale == 0 && !IgnorePause)
            return;
        bool clip = playing && !paused && Clip != null;
        if (!clip && oneShots.Count == 0)
        {
            // Most sources are quiet most of the time. A node tells of its next move only once it has been read, so
            // a quiet source still reads where it and the ears stand, as working out its gains would.
            if (Spatial && ears != null)
                _ = (Node.Position, ears.Position);
            return;
        }
        var (left, right) = ears == null ? (0f, 0f) : Gains(ears);
        var audible = left != 0 || right != 0;
        if (clip)
        {
            if (!Render(Clip!, ref position, Step(Clip!), Loop, left * Volume, right * Volume, mix, audible))
            {
                playing = false;
                position = 0;
            }
        }
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var v = oneShots[i];
            if (Render(v.Clip, ref v.Position, Step(v.Clip), false, left * v.Volume, right * v.Volume, mix, audible))
                oneShots[i] = v;
            else
                oneShots.RemoveAt(i);
        }
    }

    double Step(Sound clip) => Math.Max(0, Pitch) * clip.SampleRate / Mixer.SampleRate;

    /// <summary>Left and right gains: full in both ears, or panned with equal power and faded with distance.</summary>
    (float Left, float Right) Gains(Node ears)
    {
        if (!Spatial)
            return (1, 1);
        var offset = Node.Position - ears.Position;
        var distance = offset.Length();
        var fade = distance <= MinDistance ? 1f
            : distance >= MaxDistance ? 0f
            : 1f - (distance - MinDistance) / (MaxDistance - MinDistance);
        var side = distance > 1e-4f ? Vector3.Transform(offset, Quaternion.Inverse(ears.Rotation)).X / distance : 0f;
        var angle = (Math.Clamp(side, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (fade * MathF.Cos(angle), fade * MathF.Sin(angle));
    }

    /// <summary>Resamples a clip into the mix with linear interpolation; false once a clip that does not loop has ended.</summary>
    static bool Render(Sound clip, ref double position, double step, bool loop, float left, float right, Span<float> mix, bool audible)
    {
        var samples = clip.Samples;
        var length = samples.Length;
        if (length == 0)
            return false;
        var frames = mix.Length / 2;
        if (!audible)
        {
            position += step * frames;
            if (position < length)
                return true;
            if (!loop)
                return false;
            position %= length;
            return true;
        }
        ref var from = ref MemoryMarshal.GetArrayDataReference(samples);
        ref var into = ref MemoryMarshal.GetReference(mix);
        double inside = length - 1; // below this the next sample is in the clip too
        var f = 0;
        while (f < frames)
        {
            if (position >= length)
            {
                if (!loop)
                    return false;
                position %= length;
            }
            // The long run where both samples lie inside the clip, with no checks on the way.
            for (; f < frames && position < inside; f++)
            {
                var i = (int)position;
                var t = (float)(position - i);
                var a = Unsafe.Add(ref from, i);
                var v = a + (Unsafe.Add(ref from, i + 1) - a) * t;
                Unsafe.Add(ref into, 2 * f) += v * left;
                Unsafe.Add(ref into, 2 * f + 1) += v * right;
                position += step;
            }
            if (f < frames && position < length)
            {
                // The last sample leans on the clip's start when it loops, else on silence.
                var i = (int)position;
                var t = (float)(position - i);
                var a = samples[i];
                var b = loop ? samples[0] : 0f;
                var v = a + (b - a) * t;
                mix[2 * f] += v * left;
                mix[2 * f + 1] += v * right;
                position += step;
                f++;
            }
            else if (double.IsNaN(position))
                return false; // a broken pitch: the clip cannot go on
        }
        if (position >= length && loop)
            position %= length;
        return position < length || loop;
    }
}
