using OddJobs.Engine.Animation;

namespace OddJobs.Content.player;

/// <summary>
/// The upper body's ways of holding a load, for the player and the townspeople alike: round a load in front, and
/// down at the sides with a bucket hanging from each hand; and the player's flex of both arms after the gym.
/// </summary>
public static class CarryClips
{
    const float FlexSeconds = 2.4f, FlexRise = 0.45f, FlexFall = 0.5f;

    static string P(Bone b) => GaitWriter.Paths[(int)b];

    /// <summary>Both arms down a little out from the hips, the elbows soft, the shoulders set against the weight.</summary>
    public static Clip AtSides()
    {
        var clip = new Clip(Game.IK_Manager.CarryAtSides, 1) { Loop = true };
        foreach (var (arm, fore, s) in new[] { (Bone.UpperArmL, Bone.LowerArmL, -1f), (Bone.UpperArmR, Bone.LowerArmR, 1f) })
        {
            clip.Curve(P(arm), "rotation.x", new Keyframe(0, -4));
            clip.Curve(P(arm), "rotation.z", new Keyframe(0, s * 16));
            clip.Curve(P(fore), "rotation.x", new Keyframe(0, -10));
        }
        clip.Curve(P(Bone.Spine), "rotation.x", new Keyframe(0, 2));
        return clip;
    }

    /// <summary>Arms up and out, forearms raised and fists clenched, held a breath and let down again.</summary>
    public static Clip Flex(string name)
    {
        var clip = new Clip(name, FlexSeconds);
        float hold = FlexSeconds - FlexFall;
        void Move(Bone bone, string axis, float to) =>
            clip.Curve(P(bone), axis, new(0, 0), new(FlexRise, to), new(hold, to * 1.04f), new(FlexSeconds, 0));
        foreach (var (arm, fore, hand, s) in new[] { (Bone.UpperArmL, Bone.LowerArmL, Bone.HandL, -1f), (Bone.UpperArmR, Bone.LowerArmR, Bone.HandR, 1f) })
        {
            // Upper arms out level with the shoulders and a little forward, forearms folded straight up.
            Move(arm, "rotation.z", s * 84);
            Move(arm, "rotation.x", -12);
            Move(fore, "rotation.z", s * 100);
            Move(hand, "rotation.z", s * 20);
        }
        Move(Bone.Chest, "rotation.x", -4);
        Move(Bone.Head, "rotation.x", -6);
        return clip;
    }
}
