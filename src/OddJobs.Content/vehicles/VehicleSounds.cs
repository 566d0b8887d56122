using OddJobs.Engine.Audio;
using static OddJobs.Content.kit.SoundSynth;

namespace OddJobs.Content.vehicles;

/// <summary>
/// The sounds of getting in and out: a door's latch giving and its hinge, a door swung shut on its seal, and the cry of
/// a driver pulled from his seat (wordless, a few voices so that no two sound alike).
/// </summary>
public static class VehicleSounds
{
    const float Peak = 0.5f;

    static readonly Dictionary<string, Sound> made = [];

    public static Sound DoorOpen => Get("vehicles/door_open", MakeDoorOpen);

    public static Sound DoorShut => Get("vehicles/door_shut", MakeDoorShut);

    public static Sound[] Cries => [Get("vehicles/cry_0", () => MakeCry(0)), Get("vehicles/cry_1", () => MakeCry(1)), Get("vehicles/cry_2", () => MakeCry(2))];

    static Sound Get(string name, Func<float[]> make)
    {
        lock (made)
        {
            if (!made.TryGetValue(name, out var sound))
                made[name] = sound = new Sound(name, make());
            return sound;
        }
    }

    // The latch's click, then a short low groan of the hinge.
    static float[] MakeDoorOpen()
    {
        var s = Silence(0.42f);
        Noise(s, 0, 0.02f, 0.9f, seed: 71, attack: 0.0005f);
        Tone(s, 0.004f, 0.03f, 1900, 1200, 0.35f, attack: 0.001f);
        Tone(s, 0.05f, 0.3f, 180, 140, 0.22f, attack: 0.04f, wave: Wave.Triangle);
        Noise(s, 0.05f, 0.3f, 0.12f, seed: 72, attack: 0.05f);
        LowPass(s, 3800, 900);
        return Level(s, Peak);
    }

    // A dull thump of the door on its seal and the latch catching behind it.
    static float[] MakeDoorShut()
    {
        var s = Silence(0.34f);
        Tone(s, 0, 0.16f, 95, 48, 1f, attack: 0.002f);
        Noise(s, 0, 0.09f, 0.7f, seed: 81, attack: 0.001f);
        Noise(s, 0.07f, 0.015f, 0.5f, seed: 82, attack: 0.0005f);
        Tone(s, 0.072f, 0.02f, 1500, 1100, 0.2f, attack: 0.001f);
        LowPass(s, 1800, 500);
        return Level(s, Peak);
    }

    // A voiced "oof" that falls away: a pitch glide with a breathy edge, each voice its own pitch.
    static float[] MakeCry(int voice)
    {
        var s = Silence(0.6f);
        float pitch = 220 + voice * 45;
        Tone(s, 0, 0.45f, pitch * 1.25f, pitch * 0.7f, 0.8f, attack: 0.02f, wave: Wave.Triangle);
        Tone(s, 0, 0.45f, pitch * 2.5f, pitch * 1.4f, 0.25f, attack: 0.03f);
        Noise(s, 0, 0.5f, 0.18f, seed: 90 + (uint)voice, attack: 0.03f);
        LowPass(s, 2600, 700);
        return Level(s, Peak);
    }
}
