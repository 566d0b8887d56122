using OddJobs.Engine.Animation;

namespace OddJobs.Content.player;

/// <summary>
/// A whole-body pose for the clips of getting in and out of vehicles: the hips' height over the feet and every bone's
/// turn (pitch, yaw, roll in degrees, the clips' signs). Each clip is written from a row of these, every one of them
/// driving the same bones, so a clip that ends on a pose hands over to the next clip starting on it without a jump.
/// </summary>
public sealed class DrivePose
{
    public float HipsY;
    readonly Vector3[] turns = new Vector3[Skeletons.Count];

    DrivePose(float hipsY) => HipsY = hipsY;

    /// <summary>Standing at ease: the bones as the skeleton rests, the arms hanging a little out from the sides.</summary>
    public static DrivePose Standing(float scale = 1)
    {
        var pose = new DrivePose(BodyMeasures.HipHeight * scale - 0.01f);
        pose.turns[(int)Bone.UpperArmL] = new(0, 0, -BodyMeasures.ArmSpread);
        pose.turns[(int)Bone.UpperArmR] = new(0, 0, BodyMeasures.ArmSpread);
        pose.turns[(int)Bone.LowerArmL] = pose.turns[(int)Bone.LowerArmR] = new(-10, 0, 0);
        pose.turns[(int)Bone.HandL] = new(0, 0, 4);
        pose.turns[(int)Bone.HandR] = new(0, 0, -4);
        pose.turns[(int)Bone.FootL] = new(0, -6, 0);
        pose.turns[(int)Bone.FootR] = new(0, 6, 0);
        return pose;
    }

    public DrivePose Copy()
    {
        var copy = new DrivePose(HipsY);
        turns.CopyTo(copy.turns, 0);
        return copy;
    }

    /// <summary>A copy with the hips at another height and some bones turned otherwise.</summary>
    public DrivePose With(float? hipsY = null, params (Bone Bone, float X, float Y, float Z)[] bones)
    {
        var copy = Copy();
        if (hipsY is { } y)
            copy.HipsY = y;
        foreach (var (bone, x, by, z) in bones)
            copy.turns[(int)bone] = new(x, by, z);
        return copy;
    }

    public Vector3 this[Bone bone] => turns[(int)bone];

    /// <summary>The same pose seen in a mirror: left and right change places, and turns about the upright and the forward axes change sign.</summary>
    public DrivePose Mirrored()
    {
        var m = new DrivePose(HipsY);
        for (int i = 0; i < turns.Length; i++)
        {
            var t = turns[Other((Bone)i)];
            m.turns[i] = new(t.X, -t.Y, -t.Z);
        }
        return m;
    }

    static int Other(Bone b) => (int)(b switch
    {
        Bone.UpperArmL => Bone.UpperArmR,
        Bone.UpperArmR => Bone.UpperArmL,
        Bone.LowerArmL => Bone.LowerArmR,
        Bone.LowerArmR => Bone.LowerArmL,
        Bone.HandL => Bone.HandR,
        Bone.HandR => Bone.HandL,
        Bone.UpperLegL => Bone.UpperLegR,
        Bone.UpperLegR => Bone.UpperLegL,
        Bone.LowerLegL => Bone.LowerLegR,
        Bone.LowerLegR => Bone.LowerLegL,
        Bone.FootL => Bone.FootR,
        Bone.FootR => Bone.FootL,
        _ => b,
    });

    /// <summary>A clip through poses at times (seconds): every bone keyed at every pose.</summary>
    public static Clip Write(string name, bool loop, params (float Time, DrivePose Pose)[] keys)
    {
        var clip = new Clip(name, keys[^1].Time) { Loop = loop };
        string Path(Bone b) => GaitWriter.Paths[(int)b];
        clip.Curve(Path(Bone.Hips), "position.y", [.. keys.Select(k => new Keyframe(k.Time, k.Pose.HipsY))]);
        for (int b = 0; b < Skeletons.Count; b++)
        {
            var bone = (Bone)b;
            clip.Curve(Path(bone), "rotation.x", [.. keys.Select(k => new Keyframe(k.Time, k.Pose[bone].X))]);
            clip.Curve(Path(bone), "rotation.y", [.. keys.Select(k => new Keyframe(k.Time, k.Pose[bone].Y))]);
            clip.Curve(Path(bone), "rotation.z", [.. keys.Select(k => new Keyframe(k.Time, k.Pose[bone].Z))]);
        }
        return clip;
    }

    /// <summary>Each key's pose mirrored, for the same motion on the other side of a vehicle.</summary>
    public static (float, DrivePose)[] Mirror((float Time, DrivePose Pose)[] keys) => [.. keys.Select(k => (k.Time, k.Pose.Mirrored()))];
}
