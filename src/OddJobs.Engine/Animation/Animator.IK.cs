using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Animation;

/// <summary>A behaviour on an animator's node that sets hand and foot goals and the head's look-at each frame.</summary>
public interface IAnimatorIK
{
    /// <summary>Runs after the pose is written and before the limbs are bent: set goals and weights here.</summary>
    void AnimatorIK(Animator animator);
}

/// <summary>
/// The animator's IK pass: hands and feet reach for goals, feet stand on the ground, the head turns to look. What IK
/// bends is put back before the next pose is written, so the clips never inherit it.
/// </summary>
public sealed partial class Animator
{
    /// <summary>Whose bones are where; the standard names unless set.</summary>
    public HumanoidRig Rig = HumanoidRig.Standard;

    /// <summary>
    /// The height of the ground below a point, for planting the feet; null leaves them at the clips' height. A foot is
    /// lifted or lowered by how far the ground under it lies from the ground under the body.
    /// </summary>
    public Func<Vector3, float>? GroundHeight;

    /// <summary>How much the feet follow the ground, from 0 to 1.</summary>
    public float FootPlanting = 1;

    /// <summary>How far the head may turn from the body to look: yaw either way, then pitch, in degrees.</summary>
    public float LookYawLimit = 70, LookPitchLimit = 40;

    RigBones? rig;
    readonly Vector3[] goalPositions = new Vector3[4];
    readonly Quaternion[] goalRotations = new Quaternion[4];
    readonly float[] positionWeights = new float[4];
    readonly float[] rotationWeights = new float[4];
    Vector3 lookAt;
    float lookWeight;
    readonly List<IAnimatorIK> ikPasses = [];
    readonly List<(Node Node, Vector3 Position, Quaternion Rotation)> bent = [];

    public void SetIKPosition(IKGoal goal, Vector3 world) => goalPositions[(int)goal] = world;

    public void SetIKPositionWeight(IKGoal goal, float weight) => positionWeights[(int)goal] = Math.Clamp(weight, 0, 1);

    public void SetIKRotation(IKGoal goal, Quaternion world) => goalRotations[(int)goal] = world;

    public void SetIKRotationWeight(IKGoal goal, float weight) => rotationWeights[(int)goal] = Math.Clamp(weight, 0, 1);

    public Vector3 GetIKPosition(IKGoal goal) => goalPositions[(int)goal];

    public float GetIKPositionWeight(IKGoal goal) => positionWeights[(int)goal];

    public void SetLookAtPosition(Vector3 world) => lookAt = world;

    public void SetLookAtWeight(float weight) => lookWeight = Math.Clamp(weight, 0, 1);

    public float LookAtWeight => lookWeight;

    /// <summary>A bone of the rig by its path, or null.</summary>
    public Node? Bone(string path) => Node.Find(path);

    void RunIK()
    {
        rig ??= new RigBones(Node, Rig);
        ikPasses.Clear();
        var behaviours = Node.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is IAnimatorIK pass && behaviours[i].IsActiveAndEnabled)
                ikPasses.Add(pass);
        foreach (var pass in ikPasses)
            pass.AnimatorIK(this);
        PlantFeet();
        for (int i = 0; i < 4; i++)
            Reach((IKGoal)i);
        Look();
    }

    /// <summary>Puts back what IK bent last frame.</summary>
    void RestoreIK()
    {
        for (int i = bent.Count - 1; i >= 0; i--)
        {
            var (node, position, rotation) = bent[i];
            node.LocalPosition = position;
            node.LocalRotation = rotation;
        }
        bent.Clear();
    }

    void Keep(Node node)
    {
        foreach (var b in bent)
            if (b.Node == node)
                return;
        bent.Add((node, node.LocalPosition, node.LocalRotation));
    }

    void Reach(IKGoal goal)
    {
        int i = (int)goal;
        if (rig!.Limbs[i] is not var (upper, middle, end))
            return;
        if (positionWeights[i] > 0)
        {
            Keep(upper);
            Keep(middle);
            bool leg = goal is IKGoal.LeftFoot or IKGoal.RightFoot;
            var pole = leg ? Node.Forward : -Node.Forward;
            TwoBoneIK.Solve(upper, middle, end, goalPositions[i], pole, positionWeights[i]);
        }
        if (rotationWeights[i] > 0)
        {
            Keep(end);
            end.Rotation = Quaternion.Slerp(end.Rotation, goalRotations[i], rotationWeights[i]);
        }
    }

    /// <summary>Lifts or drops each foot by the ground's rise under it, lowering the hips for a foot that must reach down.</summary>
    void PlantFeet()
    {
        if (GroundHeight == null || FootPlanting <= 0 || rig!.Hips is not { } hips)
            return;
        float under = GroundHeight(Node.Position);
        Span<Vector3> feet = stackalloc Vector3[2];
        Span<float> rise = stackalloc float[2];
        for (int f = 0; f < 2; f++)
            if (rig.Limbs[f] is var (_, _, foot))
            {
                feet[f] = foot.Position;
                rise[f] = (GroundHeight(feet[f]) - under) * FootPlanting;
            }
        float drop = MathF.Min(0, MathF.Min(rise[0], rise[1]));
        if (drop < 0)
        {
            Keep(hips);
            hips.Position += new Vector3(0, drop, 0);
        }
        for (int f = 0; f < 2; f++)
        {
            // A foot with a goal of its own, or already where the lowered hips put it, is left alone.
            if (rig.Limbs[f] is not var (upper, middle, end) || positionWeights[f] > 0 || MathF.Abs(rise[f] - drop) < 1e-4f)
                continue;
            Keep(upper);
            Keep(middle);
            TwoBoneIK.Solve(upper, middle, end, feet[f] + new Vector3(0, rise[f], 0), Node.Forward);
        }
    }

    /// <summary>Turns the head (and a little of the neck) toward the look-at point, no further than the limits.</summary>
    void Look()
    {
        if (lookWeight <= 0 || rig!.Head is not { } head)
            return;
        var body = Node.Rotation;
        var toTarget = Vector3.Transform(lookAt - head.Position, Quaternion.Inverse(body));
        if (toTarget.LengthSquared() < 1e-8f)
            return;
        toTarget = Vector3.Normalize(toTarget);
        float yaw = Math.Clamp(MathF.Atan2(toTarget.X, toTarget.Z) * 180 / MathF.PI, -LookYawLimit, LookYawLimit);
        float pitch = Math.Clamp(-MathF.Asin(Math.Clamp(toTarget.Y, -1, 1)) * 180 / MathF.PI, -LookPitchLimit, LookPitchLimit);
        var wanted = Vector3.Transform(Vector3.UnitZ, body * Angles.FromEuler(pitch, yaw));
        if (rig.Neck is { } neck)
            Turn(neck, wanted, lookWeight * 0.35f);
        Turn(head, wanted, lookWeight);
    }

    void Turn(Node bone, Vector3 wanted, float weight)
    {
        var facing = bone.Forward;
        var axis = Vector3.Cross(facing, wanted);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(facing, wanted), -1, 1));
        if (axis.LengthSquared() < 1e-12f || angle < 1e-5f)
            return;
        Keep(bone);
        bone.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * weight) * bone.Rotation);
    }
}
