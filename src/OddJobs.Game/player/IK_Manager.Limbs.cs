using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// The player's hands and feet held where an activity puts them: on a two-wheeler's grips and foot rests, on a car's
/// steering wheel, on the gym's bars. They ease onto their holds and off again rather than jump.
/// </summary>
public sealed partial class IK_Manager : IAnimatorIK
{
    /// <summary>Seconds for a hand or foot to settle onto its hold, or to let go.</summary>
    const float Reach = 0.3f;

    [Optional]
    public Animator? anim;

    /// <summary>The hand goals and the foot goals are applied.</summary>
    public bool isEnable_hand, isEnable_foot;

    [Optional]
    public Node? IK_Goal_Stealing_LH, IK_Goal_Stealing_RH;

    [Optional]
    public Node? IK_Goal_LF, IK_Goal_RF;

    // Per limb, in the order of the animator's goals: how firmly it holds, and where its hold was last, in the
    // player's own frame, so that a hold let go of is left gently even when the vehicle under him moves on.
    readonly float[] grip = new float[4];
    readonly Vector3[] heldAt = new Vector3[4];
    readonly Quaternion[] heldTurn = [Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity];

    /// <summary>How firmly a hand or foot holds its goal now, from 0 to 1.</summary>
    public float Grip(IKGoal limb) => grip[(int)limb];

    /// <summary>Sets all four goals at once (left hand, right hand, left foot, right foot); nulls let go.</summary>
    public void Hold(Node? leftHand, Node? rightHand, Node? leftFoot, Node? rightFoot)
    {
        IK_Goal_Stealing_LH = leftHand;
        IK_Goal_Stealing_RH = rightHand;
        IK_Goal_LF = leftFoot;
        IK_Goal_RF = rightFoot;
    }

    public void AnimatorIK(Animator animator)
    {
        anim ??= animator;
        float step = Clock.Delta / Reach;
        // What he carries keeps both hands on its grips.
        bool hands = isEnable_hand || (mission && is_Pick_Up);
        Limb(animator, IKGoal.LeftHand, IK_Goal_Stealing_LH, hands, step);
        Limb(animator, IKGoal.RightHand, IK_Goal_Stealing_RH, hands, step);
        Limb(animator, IKGoal.LeftFoot, IK_Goal_LF, isEnable_foot, step);
        Limb(animator, IKGoal.RightFoot, IK_Goal_RF, isEnable_foot, step);
    }

    void Limb(Animator animator, IKGoal limb, Node? goal, bool enabled, float step)
    {
        int i = (int)limb;
        var self = Node;
        if (enabled && goal.Alive())
        {
            heldAt[i] = self.InverseTransformPoint(goal.Position);
            heldTurn[i] = Quaternion.Inverse(self.Rotation) * goal.Rotation;
            grip[i] = MathF.Min(1, grip[i] + step);
        }
        else
            grip[i] = MathF.Max(0, grip[i] - step);
        float w = grip[i] * grip[i] * (3 - 2 * grip[i]);
        animator.SetIKPositionWeight(limb, w);
        animator.SetIKRotationWeight(limb, w);
        if (w <= 0)
            return;
        animator.SetIKPosition(limb, self.TransformPoint(heldAt[i]));
        animator.SetIKRotation(limb, self.Rotation * heldTurn[i]);
    }
}
