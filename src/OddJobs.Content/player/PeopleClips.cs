using OddJobs.Engine.Animation;

namespace OddJobs.Content.player;

/// <summary>
/// The motion of people, keyed on their bones: idle with breathing and a shift of weight, walk (1.4 m/s), run (4 m/s),
/// sprint (5 m/s), turning on the spot either way, the jump's rise and fall with either leg leading, the landing, and
/// the upper body carrying something in both hands. Walk, run and sprint move the hips forward at their speed, which
/// the animator gives back as root motion; all cycles start on the left heel, so blends keep step.
/// </summary>
public static class PeopleClips
{
    public static readonly Gait WalkGait = new(1.4f, 0.9f, 0.57f, 0.08f, 0.05f, 0.01f, 16, 14, 3, 5, false);
    public static readonly Gait RunGait = new(4f, 0.66f, 0.29f, 0.3f, 0.07f, 0.022f, 38, 72, 13, 9, true);
    public static readonly Gait SprintGait = new(5f, 0.6f, 0.26f, 0.36f, 0.08f, 0.026f, 48, 82, 17, 10, true);

    static string P(Bone b) => GaitWriter.Paths[(int)b];

    public static Clip Walk(float scale = 1) => GaitWriter.Write("Walk", WalkGait, scale);

    public static Clip Run(float scale = 1) => GaitWriter.Write("Run", RunGait, scale);

    public static Clip Sprint(float scale = 1) => GaitWriter.Write("Sprint", SprintGait, scale);

    /// <summary>Standing: a breath every four seconds, the weight moving from foot to foot, the arms and head never quite still.</summary>
    public static Clip Idle(float scale = 1)
    {
        var clip = new Clip("Idle", 4) { Loop = true };
        float Wave(float ph, float cycles = 1, float shift = 0) => MathF.Sin(2 * MathF.PI * (ph * cycles + shift));
        float sway = 0.022f;
        float hipY = BodyMeasures.HipHeight * scale - 0.01f;
        clip.Cycle(Bone.Hips, "position.x", ph => sway * Wave(ph));
        clip.Cycle(Bone.Hips, "position.y", ph => hipY - 0.006f * MathF.Abs(Wave(ph)));
        clip.Cycle(Bone.Hips, "rotation.z", ph => 2.5f * Wave(ph));
        float legAngle(float ph) => MathF.Atan2(sway * Wave(ph), 0.8f * scale) * 180 / MathF.PI;
        foreach (var (up, low, foot, s) in new[] { (Bone.UpperLegL, Bone.LowerLegL, Bone.FootL, -1f), (Bone.UpperLegR, Bone.LowerLegR, Bone.FootR, 1f) })
        {
            // The legs lean against the hips' shift so the feet stay put; the unweighted knee relaxes.
            clip.Cycle(up, "rotation.z", ph => -2.5f * Wave(ph) - legAngle(ph) + s * 2.5f);
            clip.Cycle(foot, "rotation.z", ph => legAngle(ph) - s * 2.5f);
            clip.Cycle(up, "rotation.x", ph => -4 * MathF.Max(0, s * Wave(ph)) - 1);
            clip.Cycle(low, "rotation.x", ph => 8 * MathF.Max(0, s * Wave(ph)) + 2);
            clip.Cycle(foot, "rotation.x", ph => -4 * MathF.Max(0, s * Wave(ph)) - 1);
        }
        clip.Cycle(Bone.Spine, "rotation.z", ph => -1.5f * Wave(ph));
        clip.Cycle(Bone.Chest, "rotation.z", ph => -1.2f * Wave(ph));
        clip.Cycle(Bone.Chest, "rotation.x", ph => -1.4f * Wave(ph, 1, 0.25f));
        clip.Cycle(Bone.Neck, "rotation.x", ph => 1.2f * Wave(ph, 1, 0.25f));
        clip.Cycle(Bone.Head, "rotation.y", ph => 6 * Wave(ph, 1, 0.1f));
        clip.Cycle(Bone.Head, "rotation.z", ph => 1.5f * Wave(ph));
        foreach (var (arm, fore, s) in new[] { (Bone.UpperArmL, Bone.LowerArmL, -1f), (Bone.UpperArmR, Bone.LowerArmR, 1f) })
        {
            clip.Cycle(arm, "rotation.x", ph => 1.5f * Wave(ph, 1, s * 0.2f));
            clip.Cycle(arm, "rotation.z", ph => s * (BodyMeasures.ArmSpread + 0.8f * Wave(ph, 1, 0.25f)));
            clip.Cycle(fore, "rotation.x", ph => -10 - 2 * Wave(ph, 1, 0.3f));
        }
        return clip;
    }

    /// <summary>Turning on the spot: small steps in place, the chest and head leading into the turn (-1 left, 1 right).</summary>
    public static Clip Turn(float direction, float scale = 1)
    {
        var clip = new Clip(direction < 0 ? "TurnLeft" : "TurnRight", 0.8f) { Loop = true };
        float Wave(float ph) => MathF.Sin(2 * MathF.PI * ph);
        clip.Cycle(Bone.Hips, "position.y", ph => BodyMeasures.HipHeight * scale - 0.03f - 0.01f * MathF.Abs(Wave(ph)));
        clip.Cycle(Bone.Hips, "rotation.y", ph => direction * (4 + 3 * Wave(ph)));
        clip.Cycle(Bone.Chest, "rotation.y", ph => direction * 8);
        clip.Cycle(Bone.Spine, "rotation.z", ph => -direction * 2);
        clip.Cycle(Bone.Head, "rotation.y", ph => direction * 14);
        foreach (var (up, low, foot, shift) in new[] { (Bone.UpperLegL, Bone.LowerLegL, Bone.FootL, 0f), (Bone.UpperLegR, Bone.LowerLegR, Bone.FootR, 0.5f) })
        {
            float Step(float ph) => MathF.Max(0, MathF.Sin(2 * MathF.PI * (ph - shift)));
            clip.Cycle(up, "rotation.x", ph => -4 - 16 * Step(ph));
            clip.Cycle(low, "rotation.x", ph => 8 + 30 * Step(ph));
            clip.Cycle(foot, "rotation.x", ph => -4 - 14 * Step(ph));
            clip.Cycle(up, "rotation.y", ph => direction * 6 * Step(ph));
        }
        foreach (var (arm, fore, s) in new[] { (Bone.UpperArmL, Bone.LowerArmL, -1f), (Bone.UpperArmR, Bone.LowerArmR, 1f) })
        {
            clip.Cycle(arm, "rotation.x", ph => -s * direction * 8);
            clip.Cycle(arm, "rotation.z", ph => s * (BodyMeasures.ArmSpread + 2));
            clip.Cycle(fore, "rotation.x", ph => -18);
        }
        return clip;
    }

    /// <summary>A still pose held as a short loop: the jump's rise and fall.</summary>
    static Clip Pose(string name, float hipsDrop, (Bone Bone, float X, float Z)[] joints, float scale)
    {
        var clip = new Clip(name, 0.5f) { Loop = true };
        clip.Curve(P(Bone.Hips), "position.y", new Keyframe(0, BodyMeasures.HipHeight * scale - hipsDrop), new Keyframe(0.25f, BodyMeasures.HipHeight * scale - hipsDrop + 0.008f), new Keyframe(0.5f, BodyMeasures.HipHeight * scale - hipsDrop));
        foreach (var (bone, x, z) in joints)
        {
            clip.Curve(P(bone), "rotation.x", new Keyframe(0, x), new Keyframe(0.25f, x * 1.04f), new Keyframe(0.5f, x));
            clip.Curve(P(bone), "rotation.z", new Keyframe(0, z), new Keyframe(0.5f, z));
        }
        return clip;
    }

    /// <summary>Rising, one knee drawn up (the leading leg: -1 left, 1 right), arms thrown up.</summary>
    public static Clip JumpUp(float leg, float scale = 1)
    {
        var (lead, trail) = leg < 0 ? (Bone.UpperLegL, Bone.UpperLegR) : (Bone.UpperLegR, Bone.UpperLegL);
        var (leadK, trailK) = leg < 0 ? (Bone.LowerLegL, Bone.LowerLegR) : (Bone.LowerLegR, Bone.LowerLegL);
        return Pose(leg < 0 ? "JumpUpL" : "JumpUpR", 0.0f,
        [
            (lead, -55, 0), (leadK, 70, 0), (trail, 12, 0), (trailK, 35, 0),
            (Bone.FootL, 15, 0), (Bone.FootR, 15, 0),
            (Bone.UpperArmL, -28, -38), (Bone.UpperArmR, -28, 38), (Bone.LowerArmL, -35, 0), (Bone.LowerArmR, -35, 0),
            (Bone.Spine, 4, 0), (Bone.Head, -6, 0),
        ], scale);
    }

    /// <summary>Falling, legs reaching down for the ground, arms out for balance.</summary>
    public static Clip Fall(float leg, float scale = 1)
    {
        var (lead, trail) = leg < 0 ? (Bone.UpperLegL, Bone.UpperLegR) : (Bone.UpperLegR, Bone.UpperLegL);
        var (leadK, trailK) = leg < 0 ? (Bone.LowerLegL, Bone.LowerLegR) : (Bone.LowerLegR, Bone.LowerLegL);
        return Pose(leg < 0 ? "FallL" : "FallR", 0.0f,
        [
            (lead, -28, 0), (leadK, 30, 0), (trail, 6, 0), (trailK, 22, 0),
            (Bone.FootL, 6, 0), (Bone.FootR, 6, 0),
            (Bone.UpperArmL, -8, -62), (Bone.UpperArmR, -8, 62), (Bone.LowerArmL, -22, 0), (Bone.LowerArmR, -22, 0),
            (Bone.Spine, -3, 0), (Bone.Head, 8, 0),
        ], scale);
    }

    /// <summary>Landing: the knees take the weight and the body rises again.</summary>
    public static Clip Land(float scale = 1)
    {
        var clip = new Clip("Land", 0.45f);
        float h = BodyMeasures.HipHeight * scale;
        clip.Curve(P(Bone.Hips), "position.y", new(0, h - 0.02f), new(0.12f, h - 0.17f), new(0.45f, h - 0.01f));
        foreach (var (up, low, foot) in new[] { (Bone.UpperLegL, Bone.LowerLegL, Bone.FootL), (Bone.UpperLegR, Bone.LowerLegR, Bone.FootR) })
        {
            clip.Curve(P(up), "rotation.x", new(0, -20), new(0.12f, -55), new(0.45f, -2));
            clip.Curve(P(low), "rotation.x", new(0, 30), new(0.12f, 85), new(0.45f, 3));
            clip.Curve(P(foot), "rotation.x", new(0, -10), new(0.12f, -30), new(0.45f, -1));
        }
        clip.Curve(P(Bone.Spine), "rotation.x", new(0, 2), new(0.12f, 18), new(0.45f, 1));
        clip.Curve(P(Bone.Head), "rotation.x", new(0, 0), new(0.12f, -14), new(0.45f, 0));
        foreach (var (arm, fore, s) in new[] { (Bone.UpperArmL, Bone.LowerArmL, -1f), (Bone.UpperArmR, Bone.LowerArmR, 1f) })
        {
            clip.Curve(P(arm), "rotation.x", new(0, -25), new(0.12f, -35), new(0.45f, 0));
            clip.Curve(P(arm), "rotation.z", new(0, s * 35), new(0.12f, s * 25), new(0.45f, s * BodyMeasures.ArmSpread));
            clip.Curve(P(fore), "rotation.x", new(0, -25), new(0.12f, -30), new(0.45f, -10));
        }
        return clip;
    }

    /// <summary>The upper body holding something in both hands in front of the chest.</summary>
    public static Clip Carry()
    {
        var clip = new Clip("Carry", 1) { Loop = true };
        foreach (var (arm, fore, hand, s) in new[] { (Bone.UpperArmL, Bone.LowerArmL, Bone.HandL, -1f), (Bone.UpperArmR, Bone.LowerArmR, Bone.HandR, 1f) })
        {
            clip.Curve(P(arm), "rotation.x", new Keyframe(0, -38));
            clip.Curve(P(arm), "rotation.z", new Keyframe(0, s * 12));
            clip.Curve(P(arm), "rotation.y", new Keyframe(0, -s * 10));
            clip.Curve(P(fore), "rotation.x", new Keyframe(0, -62));
            clip.Curve(P(hand), "rotation.z", new Keyframe(0, -s * 70));
        }
        clip.Curve(P(Bone.Spine), "rotation.x", new Keyframe(0, -3));
        return clip;
    }

    /// <summary>A clip that drives nothing: a layer resting in it leaves the layers below as they are.</summary>
    public static Clip Nothing() => new("Nothing", 1) { Loop = true };
}
