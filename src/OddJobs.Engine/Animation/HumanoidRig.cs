using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Animation;

/// <summary>The limbs IK can move: each a chain of two bones and an end.</summary>
public enum IKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}

/// <summary>
/// Where a humanoid's bones are, by path from the animator's node. Bones are ordinary nodes, so clips drive them by
/// these same paths. The standard names are what the game's bodies use.
/// </summary>
public sealed record HumanoidRig(
    string Hips, string Spine, string Chest, string Neck, string Head,
    string LeftUpperArm, string LeftLowerArm, string LeftHand,
    string RightUpperArm, string RightLowerArm, string RightHand,
    string LeftUpperLeg, string LeftLowerLeg, string LeftFoot,
    string RightUpperLeg, string RightLowerLeg, string RightFoot)
{
    const string Chest0 = "Hips/Spine/Chest";

    public static readonly HumanoidRig Standard = new(
        "Hips", "Hips/Spine", Chest0, Chest0 + "/Neck", Chest0 + "/Neck/Head",
        Chest0 + "/UpperArm.L", Chest0 + "/UpperArm.L/LowerArm.L", Chest0 + "/UpperArm.L/LowerArm.L/Hand.L",
        Chest0 + "/UpperArm.R", Chest0 + "/UpperArm.R/LowerArm.R", Chest0 + "/UpperArm.R/LowerArm.R/Hand.R",
        "Hips/UpperLeg.L", "Hips/UpperLeg.L/LowerLeg.L", "Hips/UpperLeg.L/LowerLeg.L/Foot.L",
        "Hips/UpperLeg.R", "Hips/UpperLeg.R/LowerLeg.R", "Hips/UpperLeg.R/LowerLeg.R/Foot.R");

    /// <summary>The upper bone, the middle bone and the end of a limb.</summary>
    public (string Upper, string Middle, string End) Chain(IKGoal goal) => goal switch
    {
        IKGoal.LeftFoot => (LeftUpperLeg, LeftLowerLeg, LeftFoot),
        IKGoal.RightFoot => (RightUpperLeg, RightLowerLeg, RightFoot),
        IKGoal.LeftHand => (LeftUpperArm, LeftLowerArm, LeftHand),
        _ => (RightUpperArm, RightLowerArm, RightHand),
    };
}

/// <summary>The rig's bones found on one body.</summary>
internal sealed class RigBones
{
    public readonly Node? Hips;
    public readonly Node? Head;
    public readonly Node? Neck;
    public readonly (Node Upper, Node Middle, Node End)?[] Limbs = new (Node, Node, Node)?[4];

    public RigBones(Node root, HumanoidRig rig)
    {
        Hips = root.Find(rig.Hips);
        Head = root.Find(rig.Head);
        Neck = root.Find(rig.Neck);
        for (int i = 0; i < 4; i++)
        {
            var (u, m, e) = rig.Chain((IKGoal)i);
            if (root.Find(u) is { } a && root.Find(m) is { } b && root.Find(e) is { } c)
                Limbs[i] = (a, b, c);
        }
    }
}
