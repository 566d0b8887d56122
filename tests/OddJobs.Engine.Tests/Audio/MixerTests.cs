/*
 * Checks the static mixer through the samples it produces: playback, resampling, looping, panning,
 * pausing, limiting and its ring buffer. The constructor adds a listener to a new world, Source
 * starts a clip on a node, Steps runs the world so that the mixer adds one block of Frame frames
 * per step, and Drain empties the ring into left and right channels. The clips are ramps or
 * constants, so the expected output can be worked out sample by sample. Since the ring keeps what
 * is not drained, a test must drain before the stretch it wants to hear alone.
 */
using OddJobs.Engine.Audio;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Audio;

[CollectionDefinition("Audio world", DisableParallelization = true)]
public sealed class AudioWorld;

/// <summary>The mixer is static and reads the running world, so these run alone.</summary>
[Collection("Audio world")]
public class MixerTests
{
    /// <summary>
    /// Sixty world frames fill a second of 48000, so a block is 800 sample frames.
    /// </summary>
    const int Frame = Mixer.FramesPerWorldFrame;

    readonly World world = World.Start(new WorldOptions());
    readonly Node ears = new("ears");

    public MixerTests()
    {
        ears.Add<AudioListener>();
        world.Add(ears);
    }

    /// <summary>
    /// Rises steadily, so within a clip a value tells which sample was read, and a skipped or
    /// repeated one shows.
    /// </summary>
    static Sound Ramp(int length, int rate = Mixer.SampleRate) =>
        new("ramp", [.. Enumerable.Range(0, length).Select(i => 0.8f * i / length)], rate);

    static Sound Constant(float value, int length = 48000) => new("constant", [.. Enumerable.Repeat(value, length)]);

    AudioSource Source(Sound clip, Vector3 at = default, bool spatial = false, bool loop = false)
    {
        var node = new Node("source") { LocalPosition = at };
        var source = node.Add<AudioSource>();
        source.Clip = clip;
        source.Spatial = spatial;
        source.Loop = loop;
        world.Add(node);
        // Play comes before the caller sets volume or pitch; those still count from the first
        // sample because mixing waits for the next step.
        source.Play();
        return source;
    }

    static (float[] Left, float[] Right) Drain()
    {
        var buffer = new float[Mixer.MaxBufferedFrames * 2];
        // Drain returns the number of floats written, and left and right alternate, so half of it
        // is the number of frames.
        var n = Mixer.Drain(buffer) / 2;
        var (l, r) = (new float[n], new float[n]);
        for (var i = 0; i < n; i++)
            (l[i], r[i]) = (buffer[2 * i], buffer[2 * i + 1]);
        return (l, r);
    }

    void Steps(int n)
    {
        for (var i = 0; i < n; i++)
            world.Step();
    }

    [Fact]
    public void A_source_plays_its_samples_in_both_ears_then_stops_at_the_end()
    {
        var clip = Ramp(2000);
        var source = Source(clip);
        source.Volume = 0.5f;
        // Three blocks make 2400 frames, so the clip of 2000 ends inside the third.
        Steps(3);

        Assert.Equal(3 * Frame, Mixer.Buffered);
        var (l, r) = Drain();
        Assert.Equal(0, Mixer.Buffered);
        for (var f = 0; f < 2000; f++)
        {
            Assert.Equal(clip.Samples[f] * 0.5f, l[f], 1e-6f);
            Assert.Equal(l[f], r[f]);
        }
        Assert.All(l[2001..], v => Assert.Equal(0, v));
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(2f, 48000, 1000)] // twice as fast: half the time
    [InlineData(0.5f, 48000, 4000)]
    [InlineData(1f, 24000, 4000)] // a clip at half the rate is resampled, not sped up
    public void Pitch_and_rate_change_the_time_by_resampling(float pitch, int rate, int endsAfter)
    {
        var clip = Ramp(2000, rate);
        var source = Source(clip);
        source.Pitch = pitch;
        Steps(6);
        var (l, _) = Drain();
        // Clip samples passed per output frame: 1 × 24000 / 48000 = 0.5, so 2000 samples last 4000
        // frames.
        var step = pitch * rate / (float)Mixer.SampleRate;
        // The last two frames are left out: at a step of 0.5, frame 3999 falls at 1999.5, between
        // the last sample and the end.
        for (var f = 0; f < endsAfter - 2; f++)
            Assert.Equal(0.8f * (f * step) / 2000, l[f], 1e-5f);
        Assert.All(l[(endsAfter + 1)..], v => Assert.Equal(0, v));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_wraps_without_end_and_one_shots_sound_over_it()
    {
        var clip = Ramp(300);
        var source = Source(clip, loop: true);
        Steps(2);
        source.PlayOneShot(Constant(0.1f, 100));
        Steps(2);
        var (l, _) = Drain();
        Assert.True(source.IsPlaying);
        for (var f = 0; f < 4 * Frame; f++)
        {
            // The one-shot was asked for after two blocks, so it starts at frame 1600 and lasts
            // its 100 samples.
            var shot = f >= 2 * Frame && f < 2 * Frame + 100 ? 0.1f : 0;
            Assert.Equal(clip.Samples[f % 300] + shot, l[f], 1e-4f);
        }
        // Time is the place in the loop, not the time played: 3200 % 300 = 200 samples, and the
        // one-shot does not touch it.
        Assert.Equal((4 * Frame % 300) / 48000f, source.Time, 1e-6f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.7f)]
    [InlineData(1.37f)]
    [InlineData(2.5f)]
    public void A_looped_clip_at_any_pitch_blends_its_last_sample_into_its_first_at_every_seam(float pitch)
    {
        var clip = Ramp(301);
        var source = Source(clip, loop: true);
        source.Pitch = pitch;
        Steps(3);
        var (l, _) = Drain();
        double at = 0;
        for (var f = 0; f < 3 * Frame; f++)
        {
            // The remainder keeps the fraction across the seam: at pitch 2.5 the place after 300
            // is 302.5, which wraps to 1.5 and not to 0.
            at %= 301;
            int i = (int)at;
            // At the last sample, 300, the neighbour is sample 0, so a place of 300.3 mixes the
            // two by 0.3.
            float next = clip.Samples[(i + 1) % 301];
            Assert.Equal(clip.Samples[i] + (next - clip.Samples[i]) * (float)(at - i), l[f], 1e-6f);
            at += pitch;
        }
    }

    [Fact]
    public void A_spatial_source_is_panned_with_equal_power_and_fades_linearly_between_its_distances()
    {
        ears.Euler = new(0, 90, 0); // turned, so that "right" is no world axis
        // Straight ahead, each ear gets sqrt(0.5), so that the squares of the two add up to 1.
        var half = MathF.Sqrt(0.5f);
        (Vector3 At, float Left, float Right)[] cases =
        [
            (ears.Right, 0, 1),
            (-ears.Right, 1, 0),
            (ears.Forward * 1.5f, half, half),
            (ears.Forward * 21, half / 2, half / 2), // halfway from 2 m to 40 m
            (ears.Forward * 40, 0, 0),
            (ears.Right * 30, 0, 10f / 38),
        ];
        // Gain falls in a line from 1 at 2 m to 0 at 40 m, so at 30 m it is (40 - 30) / 38.
        foreach (var c in cases)
        {
            // Throws away the block mixed after the previous case's source was destroyed, so
            // l[100] belongs to this case.
            Mixer.Drain(new float[Mixer.MaxBufferedFrames * 2]);
            var source = Source(Constant(0.5f), at: ears.Position + c.At, spatial: true);
            Steps(1);
            var (l, r) = Drain();
            Assert.Equal(0.5f * c.Left, l[100], 1e-4f);
            Assert.Equal(0.5f * c.Right, r[100], 1e-4f);
            source.Node.Destroy();
            Steps(1);
        }
    }

    [Fact]
    public void With_no_listener_there_is_silence_but_time_goes_on()
    {
        var source = Source(Constant(0.5f), loop: true);
        ears.SetActive(false);
        Steps(3);
        Assert.All(Drain().Left, v => Assert.Equal(0, v));
        Assert.Equal(3 * Frame / 48000f, source.Time, 1e-5f);
    }

    [Fact]
    public void A_paused_world_holds_its_sources_but_not_those_that_ignore_the_pause()
    {
        var world3d = Source(Constant(0.25f), loop: true);
        var menu = Source(Constant(0.125f), loop: true);
        menu.IgnorePause = true;
        Steps(1);
        Clock.Scale = 0;
        // Empties the block from before the pause, so that what follows was mixed while paused.
        Drain();
        Steps(2);
        var (l, _) = Drain();
        Assert.All(l, v => Assert.Equal(0.125f, v, 1e-6f));
        Assert.Equal(Frame / 48000f, world3d.Time, 1e-6f);
        Assert.True(world3d.IsPlaying);
        Clock.Scale = 1;
        Steps(1);
        // Both sound again: 0.25 + 0.125 = 0.375.
        Assert.Equal(0.375f, Drain().Left[10], 1e-6f);
    }

    [Fact]
    public void A_loud_sum_is_limited_not_clipped()
    {
        for (var i = 0; i < 4; i++)
            Source(Constant(0.9f), loop: true);
        Steps(4);
        var (l, r) = Drain();
        // The four add up to 3.6. Plain clipping at 1 would break the upper bound, and the range
        // holds from the first sample on, so no opening peak may slip through.
        Assert.All(l.Concat(r), v => Assert.InRange(v, 0.5f, 0.9f));
    }

    [Fact]
    public void Without_a_host_draining_the_buffer_keeps_the_newest_quarter_second_and_mixing_allocates_nothing()
    {
        var clip = Ramp(48000);
        var source = Source(clip, loop: true);
        Steps(60); // exactly once round the loop, four times what the ring holds
        Assert.Equal(Mixer.MaxBufferedFrames, Mixer.Buffered);
        var (l, _) = Drain();
        // The ring holds 12000 frames, so its oldest is sample 36000, with a value of 0.6.
        Assert.Equal(clip.Samples[48000 - Mixer.MaxBufferedFrames], l[0], 1e-6f);
        Assert.Equal(clip.Samples[^1], l[^1], 1e-6f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            // Each one-shot lasts a full second, as long as all 60 updates, so they overlap and
            // the mixer is measured with many sounding at once.
            source.PlayOneShot(clip, 0.1f);
            Mixer.Update();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
