using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.hud;

/// <summary>Short hands for the HUD's widget animations.</summary>
static class HudMotion
{
    /// <summary>Keys as pairs of time and value: Keys(0, 0, 0.3f, 1).</summary>
    public static Keyframe[] Keys(params float[] timeValue)
    {
        var keys = new Keyframe[timeValue.Length / 2];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = new Keyframe(timeValue[2 * i], timeValue[2 * i + 1]);
        return keys;
    }

    /// <summary>An image's colour eased to another over a moment.</summary>
    public static Clip Tint(this Clip clip, string path, float from, float to, Rgba start, Rgba end) => clip
        .Curve(path, "color.r", new(from, start.R), new(to, end.R))
        .Curve(path, "color.g", new(from, start.G), new(to, end.G))
        .Curve(path, "color.b", new(from, start.B), new(to, end.B));
}
