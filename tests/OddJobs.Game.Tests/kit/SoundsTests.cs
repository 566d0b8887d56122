/*
 * Runs the same checks over each name in `Sounds.Names`, then makes sure an unknown name throws.
 * Names under "ambience/" are held to the rules for loops, the rest to those for short one-shots.
 */
using OddJobs.Content.kit;

namespace OddJobs.Game.Tests.kit;

public class SoundsTests
{
    public static TheoryData<string> Names() => [.. Sounds.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_sound_is_finite_audible_modest_and_short_or_a_seamless_loop(string name)
    {
        var sound = Sounds.Get(name);
        var s = sound.Samples;
        Assert.Same(sound, Sounds.Get(name)); // made once
        Assert.All(s, v => Assert.True(float.IsFinite(v)));
        var peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, 0.51f); // audible, and no louder than about -6 dBFS

        var loops = name.StartsWith("ambience/", StringComparison.Ordinal);
        if (!loops)
        {
            Assert.InRange(sound.Seconds, 0.005f, 1f);
            Assert.True(Math.Abs(s[^1]) < 0.01f, "a one-shot ends in silence");
            return;
        }
        Assert.True(sound.Seconds >= 5, "a loop long enough not to be heard repeating");
        // The jump from the last sample back to the first is judged against the sound's own steps,
        // sorted by size. With 100,000 steps it may be no larger than the one at index 99,900, so
        // a noisy loop is allowed a rougher join than a smooth one.
        var steps = Enumerable.Range(1, s.Length - 1).Select(i => Math.Abs(s[i] - s[i - 1])).Order().ToArray();
        var join = Math.Abs(s[0] - s[^1]);
        Assert.True(join <= steps[(int)(steps.Length * 0.999)], $"the loop joins with a step of {join}");
    }

    [Fact]
    public void An_unknown_name_is_an_error_not_silence() => Assert.Throws<KeyNotFoundException>(() => Sounds.Get("ui/nothing"));
}
