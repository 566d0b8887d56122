using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.player;

/// <summary>A person's bones by index, in the order every body's weights and bind poses use.</summary>
public enum Bone
{
    Hips, Spine, Chest, Neck, Head,
    UpperArmL, LowerArmL, HandL, UpperArmR, LowerArmR, HandR,
    UpperLegL, LowerLegL, FootL, UpperLegR, LowerLegR, FootR,
}

/// <summary>
/// The lengths of a person, in metres: 1.8 m tall, hip at .90, thigh .42, shin .39, upper arm .27, forearm .24, shoulders
/// .36 apart. A woman is the same figure a little smaller and narrower in the shoulder.
/// </summary>
public sealed record BodyMeasures(float Scale, float ShoulderHalf, float HipHalf, float Waist, float Shoulders)
{
    public const float HipHeight = 0.96f, HipJointDrop = 0.06f, Thigh = 0.42f, Shin = 0.39f;
    public const float UpperArm = 0.27f, Forearm = 0.24f, SpineRise = 0.09f, ChestRise = 0.17f, NeckRise = 0.24f, HeadRise = 0.07f;

    /// <summary>Heads are drawn a little large, as the look wants: the head bone carries this scale.</summary>
    public const float HeadSize = 1.14f;

    /// <summary>How far the arms hang out from the sides at rest, degrees.</summary>
    public const float ArmSpread = 9;

    public static readonly BodyMeasures Male = new(1, 0.18f, 0.09f, 0.165f, 0.2f);
    public static readonly BodyMeasures Female = new(0.96f, 0.165f, 0.088f, 0.135f, 0.172f);
}

/// <summary>
/// Builds a person's skeleton as ordinary child nodes ("Hips/Spine/Chest/Neck/Head" and the limbs of
/// <see cref="HumanoidRig.Standard"/>), and gives the rest pose the bodies are modelled in.
/// </summary>
public static class Skeletons
{
    public static readonly int Count = Enum.GetValues<Bone>().Length;

    /// <summary>Each bone's parent, name, place on its parent and resting turn (pitch, yaw, roll in degrees).</summary>
    static (Bone? Parent, string Name, Vector3 At, Vector3 Euler)[] Layout(BodyMeasures m)
    {
        float s = m.Scale;
        var M = BodyMeasures.HipHeight;
        return
        [
            (null, "Hips", new(0, M * s, 0), default),
            (Bone.Hips, "Spine", new(0, BodyMeasures.SpineRise * s, 0), default),
            (Bone.Spine, "Chest", new(0, BodyMeasures.ChestRise * s, 0), default),
            (Bone.Chest, "Neck", new(0, BodyMeasures.NeckRise * s, 0), default),
            (Bone.Neck, "Head", new(0, BodyMeasures.HeadRise * s, 0.01f * s), default),
            (Bone.Chest, "UpperArm.L", new(-m.ShoulderHalf * s, 0.18f * s, -0.01f * s), new(0, 0, -BodyMeasures.ArmSpread)),
            (Bone.UpperArmL, "LowerArm.L", new(0, -BodyMeasures.UpperArm * s, 0), new(-8, 0, 0)),
            (Bone.LowerArmL, "Hand.L", new(0, -BodyMeasures.Forearm * s, 0), new(0, 0, 4)),
            (Bone.Chest, "UpperArm.R", new(m.ShoulderHalf * s, 0.18f * s, -0.01f * s), new(0, 0, BodyMeasures.ArmSpread)),
            (Bone.UpperArmR, "LowerArm.R", new(0, -BodyMeasures.UpperArm * s, 0), new(-8, 0, 0)),
            (Bone.LowerArmR, "Hand.R", new(0, -BodyMeasures.Forearm * s, 0), new(0, 0, -4)),
            (Bone.Hips, "UpperLeg.L", new(-m.HipHalf * s, -BodyMeasures.HipJointDrop * s, 0), default),
            (Bone.UpperLegL, "LowerLeg.L", new(0, -BodyMeasures.Thigh * s, 0), default),
            (Bone.LowerLegL, "Foot.L", new(0, -BodyMeasures.Shin * s, 0), new(0, -6, 0)),
            (Bone.Hips, "UpperLeg.R", new(m.HipHalf * s, -BodyMeasures.HipJointDrop * s, 0), default),
            (Bone.UpperLegR, "LowerLeg.R", new(0, -BodyMeasures.Thigh * s, 0), default),
            (Bone.LowerLegR, "Foot.R", new(0, -BodyMeasures.Shin * s, 0), new(0, 6, 0)),
        ];
    }

    static float ScaleOf(Bone b) => b == Bone.Head ? BodyMeasures.HeadSize : 1;

    /// <summary>Makes the bones under a person's node and returns them in <see cref="Bone"/> order.</summary>
    public static Node[] Build(Node root, BodyMeasures m)
    {
        var layout = Layout(m);
        var nodes = new Node[layout.Length];
        for (int i = 0; i < layout.Length; i++)
        {
            var (parent, name, at, euler) = layout[i];
            var node = new Node(name) { LocalPosition = at, LocalEuler = euler, LocalScale = new Vector3(ScaleOf((Bone)i)) };
            (parent is { } p ? nodes[(int)p] : root).Add(node);
            nodes[i] = node;
        }
        return nodes;
    }

    /// <summary>Each bone's place in the person's own space at rest, where bodies are modelled.</summary>
    public static Matrix4x4[] Rest(BodyMeasures m)
    {
        var layout = Layout(m);
        var world = new Matrix4x4[layout.Length];
        for (int i = 0; i < layout.Length; i++)
        {
            var (parent, _, at, euler) = layout[i];
            var local = Matrix4x4.CreateScale(ScaleOf((Bone)i)) * Matrix4x4.CreateFromQuaternion(Angles.FromEuler(euler)) * Matrix4x4.CreateTranslation(at);
            world[i] = parent is { } p ? local * world[(int)p] : local;
        }
        return world;
    }
}
