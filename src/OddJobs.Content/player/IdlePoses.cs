using OddJobs.Engine.Animation;
using static OddJobs.Content.player.Bone;

namespace OddJobs.Content.player;

/// <summary>
/// A pose held a while, alive: every bone's turn (pitch, yaw, roll in degrees, the clips' signs) and the hips'
/// height, sampled from a function of the cycle's phase so that the breath, the shift of weight and the glances run
/// smoothly round and the end meets the start.
/// </summary>
public sealed class IdlePose
{
    public float HipsY;
    readonly Vector3[] turns = new Vector3[Skeletons.Count];

    public IdlePose(float hipsY) => HipsY = hipsY;

    public Vector3 this[Bone bone]
    {
        get => turns[(int)bone];
        set => turns[(int)bone] = value;
    }

    /// <summary>Adds to a bone's turn.</summary>
    public IdlePose Turn(Bone bone, float x, float y = 0, float z = 0)
    {
        turns[(int)bone] += new Vector3(x, y, z);
        return this;
    }

    /// <summary>Standing at ease, the arms hanging a little out from the sides.</summary>
    public static IdlePose Standing(float scale)
    {
        var p = new IdlePose(BodyMeasures.HipHeight * scale - 0.01f);
        p[UpperArmL] = new(0, 0, -BodyMeasures.ArmSpread);
        p[UpperArmR] = new(0, 0, BodyMeasures.ArmSpread);
        p[LowerArmL] = p[LowerArmR] = new(-10, 0, 0);
        p[FootL] = new(0, -6, 0);
        p[FootR] = new(0, 6, 0);
        return p;
    }

    /// <summary>Sitting on a seat about 45 cm high, the person's origin under the hips, thighs level and shins upright.</summary>
    public static IdlePose Seated(float scale)
    {
        var p = Standing(scale);
        p.HipsY = SeatedHips * scale;
        p[UpperLegL] = new(-86, 0, -6);
        p[UpperLegR] = new(-86, 0, 6);
        p[LowerLegL] = p[LowerLegR] = new(84, 0, 0);
        p[FootL] = new(2, -8, 0);
        p[FootR] = new(2, 8, 0);
        return p;
    }

    /// <summary>The hips' height over the ground when seated on a bench, metres.</summary>
    public const float SeatedHips = 0.56f;

    /// <summary>A looping clip through the poses the function gives round one cycle.</summary>
    public static Clip Loop(string name, float seconds, Func<float, IdlePose> at, int keys = 13)
    {
        var clip = new Clip(name, seconds) { Loop = true };
        var poses = Enumerable.Range(0, keys).Select(i => (Time: seconds * i / (keys - 1), Pose: at(i == keys - 1 ? 0 : i / (float)(keys - 1)))).ToArray();
        string P(Bone b) => GaitWriter.Paths[(int)b];
        clip.Curve(P(Hips), "position.y", [.. poses.Select(k => new Keyframe(k.Time, k.Pose.HipsY))]);
        for (int b = 0; b < Skeletons.Count; b++)
        {
            var bone = (Bone)b;
            clip.Curve(P(bone), "rotation.x", [.. poses.Select(k => new Keyframe(k.Time, k.Pose[bone].X))]);
            clip.Curve(P(bone), "rotation.y", [.. poses.Select(k => new Keyframe(k.Time, k.Pose[bone].Y))]);
            clip.Curve(P(bone), "rotation.z", [.. poses.Select(k => new Keyframe(k.Time, k.Pose[bone].Z))]);
        }
        return clip;
    }

    /// <summary>One smooth swing round the cycle, a number of times, starting a share of the way in.</summary>
    public static float Wave(float phase, float times = 1, float shift = 0) => MathF.Sin(2 * MathF.PI * (phase * times + shift));

    /// <summary>0 most of the cycle, easing up to 1 and back between two phases: a sip, a glance.</summary>
    public static float Bump(float phase, float from, float to)
    {
        if (phase <= from || phase >= to)
            return 0;
        float t = (phase - from) / (to - from);
        return 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * t);
    }

    /// <summary>The breath in the chest and shoulders, every cycle.</summary>
    public IdlePose Breathing(float phase, float times = 1)
    {
        float b = Wave(phase, times);
        Turn(Chest, -1.4f * b);
        Turn(Neck, 1.0f * b);
        Turn(UpperArmL, 0, 0, -0.8f * b);
        Turn(UpperArmR, 0, 0, 0.8f * b);
        return this;
    }

    /// <summary>The weight moved from foot to foot, the hips rolling over the standing leg.</summary>
    public IdlePose ShiftingWeight(float phase, float scale)
    {
        float w = Wave(phase);
        HipsY -= 0.006f * MathF.Abs(w);
        Turn(Hips, 0, 0, 2.4f * w);
        Turn(UpperLegL, 0, 0, -2.4f * w - 1.5f);
        Turn(UpperLegR, 0, 0, -2.4f * w + 1.5f);
        Turn(UpperLegL, -3 * MathF.Max(0, -w));
        Turn(LowerLegL, 7 * MathF.Max(0, -w));
        Turn(UpperLegR, -3 * MathF.Max(0, w));
        Turn(LowerLegR, 7 * MathF.Max(0, w));
        Turn(Spine, 0, 0, -1.4f * w);
        Turn(Chest, 0, 0, -1.0f * w);
        return this;
    }
}
