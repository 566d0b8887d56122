using OddJobs.Engine.Audio;
using OddJobs.Engine.Scenes;
using static OddJobs.Content.kit.SoundSynth;

namespace OddJobs.Content.kit;

/// <summary>
/// The game's own sounds, soft and short, made on first use and shared by name. Loaded by path, each is
/// <c>sounds/</c> followed by its name (<c>sounds/ui/click</c>).
/// </summary>
public static class Sounds
{
    public const string PathPrefix = "sounds/";

    const float Peak = 0.5f;        // about -6 dBFS: the loudest a sound of ours gets
    const float QuietPeak = 0.25f;  // ticks that repeat under a moving pointer or slider
    const float AmbiencePeak = 0.3f;

    static readonly Dictionary<string, Func<float[]>> makers = new()
    {
        ["ui/click"] = MakeClick,
        ["ui/hover"] = MakeHover,
        ["ui/whoosh"] = MakeWhoosh,
        ["ui/toggle"] = MakeToggle,
        ["ui/slider"] = MakeSliderTick,
        ["reward/chime"] = MakeChime,
        ["ambience/street"] = MakeStreet,
        ["steps/0"] = () => MakeStep(0),
        ["steps/1"] = () => MakeStep(1),
        ["steps/2"] = () => MakeStep(2),
        ["steps/3"] = () => MakeStep(3),
    };

    static readonly Dictionary<string, Sound> made = [];

    public static Sound Click => Get("ui/click");
    public static Sound Hover => Get("ui/hover");
    public static Sound Whoosh => Get("ui/whoosh");
    public static Sound Toggle => Get("ui/toggle");
    public static Sound SliderTick => Get("ui/slider");
    public static Sound Chime => Get("reward/chime");

    /// <summary>The menu's street: distant traffic and a few birds, made to loop.</summary>
    public static Sound Street => Get("ambience/street");

    /// <summary>Footsteps on paving, a few of them so that no step sounds like the one before.</summary>
    public static Sound[] Steps => [Get("steps/0"), Get("steps/1"), Get("steps/2"), Get("steps/3")];

    public static IEnumerable<string> Names => makers.Keys;

    /// <summary>The sound of that name, made the first time it is asked for.</summary>
    public static Sound Get(string name)
    {
        lock (made)
        {
            if (!made.TryGetValue(name, out var sound))
            {
                var make = makers.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no sound '{name}'.");
                made[name] = sound = new Sound(name, make());
            }
            return sound;
        }
    }

    /// <summary>
    /// Starts making the sounds the menu is built with on another thread, so that they are ready, or nearly, when the
    /// menu asks for them while the window is still opening. Each is made once either way and comes out the same.
    /// </summary>
    public static void MakeTheMenusAhead() => Task.Run(() =>
    {
        _ = Street;
        _ = Click;
    });

    /// <summary>Adds every sound to a catalogue under its path.</summary>
    public static AssetCatalog Register(AssetCatalog catalog)
    {
        foreach (var name in makers.Keys)
            catalog.Add(PathPrefix + name, () => Get(name));
        return catalog;
    }

    // A soft scuff and a low thud of a shoe on stone; each variant shifts its pitch and grit.
    static float[] MakeStep(int variant)
    {
        var s = Silence(0.12f);
        Tone(s, 0, 0.05f, 150 + variant * 14, 80, 0.7f, attack: 0.002f);
        Noise(s, 0.002f, 0.07f, 0.5f, seed: 40 + (uint)variant, attack: 0.001f);
        LowPass(s, 2600 - variant * 200, 900);
        return Level(s, QuietPeak);
    }

    // A rounded tap: a falling blip over a breath of filtered noise.
    static float[] MakeClick()
    {
        var s = Silence(0.06f);
        Tone(s, 0, 0.05f, 1500, 900, 1f, attack: 0.001f);
        Noise(s, 0, 0.015f, 0.3f, seed: 11, attack: 0.0005f);
        LowPass(s, 5000, 2500);
        return Level(s, Peak);
    }

    static float[] MakeHover()
    {
        var s = Silence(0.03f);
        Tone(s, 0, 0.025f, 2600, 2400, 1f, attack: 0.002f);
        LowPass(s, 6000, 6000);
        return Level(s, QuietPeak);
    }

    // Air past the ear: noise whose brightness rises and falls with its loudness.
    static float[] MakeWhoosh()
    {
        var s = Silence(0.32f);
        Noise(s, 0, 0.32f, 1f, seed: 23, attack: 0.12f);
        LowPass(s, u => 300 + 2200 * MathF.Sin(MathF.PI * u));
        HighPass(s, 150);
        return Level(s, Peak * 0.8f);
    }

    static float[] MakeToggle()
    {
        var s = Silence(0.11f);
        Tone(s, 0, 0.05f, 660, 660, 1f, wave: Wave.Triangle);
        Tone(s, 0.045f, 0.06f, 990, 990, 1f, wave: Wave.Triangle);
        LowPass(s, 4000, 4000);
        return Level(s, Peak);
    }

    static float[] MakeSliderTick()
    {
        var s = Silence(0.015f);
        Tone(s, 0, 0.012f, 2000, 1800, 1f, attack: 0.0005f);
        return Level(s, QuietPeak);
    }

    // Three rising bell notes (a major chord), each with a soft upper partial.
    static float[] MakeChime()
    {
        var s = Silence(0.9f);
        float[] notes = [1046.5f, 1318.5f, 1568f];
        for (var n = 0; n < notes.Length; n++)
        {
            var at = n * 0.09f;
            Tone(s, at, 0.9f - at, notes[n], notes[n], 1f, attack: 0.004f);
            Tone(s, at, 0.4f, notes[n] * 2.76f, notes[n] * 2.76f, 0.18f, attack: 0.002f);
        }
        return Level(s, Peak);
    }

    // Traffic a street away: deep rumbling noise that swells as cars pass; birds now and then above it.
    static float[] MakeStreet()
    {
        const float seconds = 12, crossfade = 1;
        var s = Silence(seconds + crossfade);
        var random = new Noisy(5);
        var brown = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            brown = Math.Clamp(brown * 0.998f + random.Next() * 0.04f, -1f, 1f);
            s[i] = brown;
        }
        LowPass(s, 280, 280);
        HighPass(s, 30);
        float[] passes = [1.5f, 4.5f, 7f, 10.5f];
        Gain(s, u =>
        {
            var t = u * (seconds + crossfade);
            var swell = 0f;
            foreach (var p in passes)
                swell += MathF.Exp(-(t - p) * (t - p) / 1.2f);
            return 0.55f + 0.45f * Math.Min(1f, swell);
        });
        Level(s, 1f);

        var birds = Silence(seconds + crossfade);
        float[] calls = [0.8f, 1.05f, 3.2f, 5.9f, 6.1f, 6.3f, 9.4f, 11.2f];
        foreach (var at in calls)
        {
            var pitch = 3200 + 1400 * random.Unit();
            Tone(birds, at, 0.09f, pitch, pitch * 1.25f, 0.18f, attack: 0.01f);
            Tone(birds, at + 0.1f, 0.07f, pitch * 1.1f, pitch * 0.9f, 0.12f, attack: 0.01f);
        }
        for (var i = 0; i < s.Length; i++)
            s[i] += birds[i];
        return Level(Loop(s, crossfade), AmbiencePeak);
    }
}
