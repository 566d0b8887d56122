using OddJobs.Engine.Audio;
using OddJobs.Engine.Scenes;
using OddJobs.Game;
using static OddJobs.Content.kit.SoundSynth;

namespace OddJobs.Content.hud;

/// <summary>The phone's sounds: the ringing tone of a call going out, and the wordless hello of the one who answers.</summary>
public static class PhoneSounds
{
    const float Peak = 0.4f;

    static readonly Lazy<Sound> ring = new(() => new Sound(App_call.RingPath, MakeRing()));
    static readonly Lazy<Sound> answer = new(() => new Sound(App_call.AnswerPath, MakeAnswer()));

    public static AssetCatalog Register(AssetCatalog catalog) => catalog
        .Add(App_call.RingPath, () => ring.Value)
        .Add(App_call.AnswerPath, () => answer.Value);

    // Two soft tones together for a second and a half, then quiet: made to loop while the call rings out.
    static float[] MakeRing()
    {
        var s = Silence(3);
        Tone(s, 0, 1.4f, 425, 425, 0.5f, attack: 0.02f);
        Tone(s, 0, 1.4f, 450, 450, 0.5f, attack: 0.02f);
        LowPass(s, 3000, 3000);
        return Level(s, Peak * 0.6f);
    }

    // A friendly babble: a few syllables that glide up and down like a question.
    static float[] MakeAnswer()
    {
        var s = Silence(1.3f);
        (float At, float Length, float From, float To)[] syllables =
        [
            (0.00f, 0.16f, 210, 250), (0.18f, 0.12f, 240, 220), (0.34f, 0.20f, 230, 260),
            (0.58f, 0.14f, 250, 230), (0.76f, 0.12f, 230, 240), (0.92f, 0.28f, 240, 300),
        ];
        foreach (var (at, length, from, to) in syllables)
        {
            Tone(s, at, length, from, to, 0.6f, attack: 0.02f, wave: Wave.Triangle);
            Tone(s, at, length, from * 2, to * 2, 0.25f, attack: 0.02f);
            Tone(s, at, length, from * 3.1f, to * 3.1f, 0.12f, attack: 0.02f);
        }
        LowPass(s, 2200, 1800);
        return Level(s, Peak);
    }
}
