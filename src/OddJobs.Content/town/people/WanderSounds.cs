using OddJobs.Engine.Audio;
using static OddJobs.Content.kit.SoundSynth;

namespace OddJobs.Content.town.people;

/// <summary>What is heard when a car knocks someone down: a soft thump of the body and a short, startled cry.</summary>
public static class WanderSounds
{
    const float Peak = 0.45f;

    static Sound[]? cries;

    /// <summary>A few voices, low and high, so that no two falls sound alike.</summary>
    public static Sound[] Cries => cries ??= [Make("knocked/0", 300, 0), Make("knocked/1", 410, 1), Make("knocked/2", 520, 2)];

    static Sound Make(string name, float voice, uint seed)
    {
        var s = Silence(0.5f);
        // The thump: a low knock with a puff of dull noise.
        Tone(s, 0, 0.12f, 110, 55, 0.8f, attack: 0.001f);
        Noise(s, 0, 0.08f, 0.35f, seed: 70 + seed, attack: 0.001f);
        // The cry: a rising then falling "oh" in two breaths of a soft triangle voice.
        Tone(s, 0.04f, 0.16f, voice, voice * 1.25f, 0.5f, attack: 0.02f, wave: Wave.Triangle);
        Tone(s, 0.17f, 0.3f, voice * 1.2f, voice * 0.8f, 0.45f, attack: 0.03f, wave: Wave.Triangle);
        LowPass(s, 2200, 900);
        return new Sound("sounds/people/" + name, Level(s, Peak));
    }
}
