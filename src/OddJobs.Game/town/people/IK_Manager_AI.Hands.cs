/*
 * Moves a carried object into and out of the hands, and sets the animator's hand and look goals on
 * each IK pass. Take_message_pick_up leads to Take_obj or Drop_obj, which keep is_Pick_Up, t_obj
 * and the two grip nodes in step; AnimatorIK then reads those along with the pose and look
 * settings in base_IK. Its blocks run in a fixed order, and a later one overwrites an earlier
 * one's goal for the same hand.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>Carrying in both hands, and the hands' and the head's goals in the animator's IK pass.</summary>
public sealed partial class IK_Manager_AI
{
    /// <summary>How fast the look at the player fades in and out, per second.</summary>
    const float LookFade = 1.5f;

    /// <summary>"Drop" sets down what is held; any other name takes a copy of that pool entry into empty hands.</summary>
    public void Take_message_pick_up(string what)
    {
        if (what == Drop)
        {
            // False also deactivates the object, so it disappears rather than lying on the ground.
            Drop_obj(false);
            return;
        }
        if (is_Pick_Up)
            return;
        pool ??= Scene3D.Main?.Node.Get<Pool>();
        if (pool?.Instantiate_obj(what) is { } copy)
            Take_obj(copy);
    }

    /// <summary>How much of a woman's handbag showed before she took something in both hands.</summary>
    float handbag;

    public void Take_obj(Node obj)
    {
        t_obj = obj;
        HandbagShown(false);
        if (!obj.ActiveSelf)
            obj.SetActive(true);
        // Kinematic and without its own collider, the load follows the hands instead of being
        // pushed about by physics; the capsule on the pick-up point is switched on below while it
        // is carried.
        if (obj.Get<Rigidbody>() is { } body)
            body.IsKinematic = true;
        if (pick_Up_Point != null)
        {
            obj.SetParent(pick_Up_Point);
            obj.Position = pick_Up_Point.Position;
            obj.Rotation = pick_Up_Point.Rotation;
        }
        if (obj.Get<Collider>() is { } collider)
            collider.Enabled = false;
        is_Pick_Up = true;
        // Grip points are looked up by name within the load; a hand whose point is missing is left
        // to the animation.
        IK_Goal_Stealing_LH = obj.FindDeep(GoalLeft);
        IK_Goal_Stealing_RH = obj.FindDeep(GoalRight);
        if (obj.Get<Pick_up_object>() is { } carried)
        {
            type_pick_up = carried.type;
            obj.Send("transform_object", Pick_up_object.Held);
        }
        caps_col ??= pick_Up_Point?.Get<CapsuleCollider>();
        if (caps_col != null)
            caps_col.Enabled = true;
    }

    public void Drop_obj(bool keep_active)
    {
        if (t_obj is not { } obj)
            return;
        // Handed to the carrier's own parent, so it no longer follows the carrier.
        obj.SetParent(Node.Parent);
        if (obj.Get<Rigidbody>() is { } body)
            body.IsKinematic = false;
        if (obj.Get<Collider>() is { } collider)
            collider.Enabled = true;
        is_Pick_Up = false;
        if (obj.Get<Pick_up_object>() is { type: Type_pick_Obj.Water or Type_pick_Obj.Concrete })
            obj.Send("transform_object", Pick_up_object.Dropped);
        obj.SetActive(keep_active);
        t_obj = null;
        HandbagShown(true);
        caps_col ??= pick_Up_Point?.Get<CapsuleCollider>();
        if (caps_col != null)
            caps_col.Enabled = false;
    }

    /// <summary>Both hands on a load leave no hand for the bag: it goes while she carries and comes back after.</summary>
    void HandbagShown(bool shown)
    {
        if (Node.Get<Random_Human>() is not { id_hand: >= 0, skin: { } skin } looks)
            return;
        // Max keeps the remembered weight if the bag is hidden twice: 60 is stored first, the
        // second call reads 0, and 60 stays.
        if (!shown)
            handbag = MathF.Max(handbag, skin.GetBlendShapeWeight(looks.id_hand));
        skin.SetBlendShapeWeight(looks.id_hand, shown ? handbag : 0);
        if (shown)
            handbag = 0;
    }

    public void AnimatorIK(Animator animator)
    {
        var b = base_IK;
        if (is_Pick_Up)
        {
            Reach(animator, IKGoal.LeftHand, IK_Goal_Stealing_LH);
            Reach(animator, IKGoal.RightHand, IK_Goal_Stealing_RH);
        }
        if (b.target != null)
        {
            float step = Clock.Delta * LookFade;
            if (b.isLook_to_player)
            {
                // When the time runs out, this pass still raises the weight; the fade out begins
                // on the next.
                if (b.isTimer_Head_Look && !b.timer.Update_timer())
                    b.isLook_to_player = false;
                // Each pass covers a share of what is left, so 1 is only approached: at 0.02 s a
                // pass the share is 0.03, giving 0.03, then 0.059, and passing 0.95 after about 99
                // passes. Hence the snap to 1, and the one to 0 below.
                b.look_weight = Lerp(b.look_weight, 1, step);
                if (b.look_weight > 0.95f)
                    b.look_weight = 1;
            }
            else
            {
                b.look_weight = Lerp(b.look_weight, 0, step);
                if (b.look_weight < 0.05f)
                {
                    b.look_weight = 0;
                    // Zero must be sent here, since clearing the target skips the block that
                    // normally sends the weight.
                    animator.SetLookAtWeight(0);
                    b.target = null;
                }
            }
            if (b.target != null)
            {
                animator.SetLookAtWeight(b.look_weight);
                animator.SetLookAtPosition(b.target.Position);
            }
        }
        if (b.isTest_hand)
        {
            Reach(animator, IKGoal.LeftHand, b.hand_test[0]);
            Reach(animator, IKGoal.RightHand, b.hand_test[1]);
        }
        if (b.is_IK_BenchSittingIdle)
        {
            Point(animator, IKGoal.LeftHand, Node.TransformPoint(b.pos_IK_BenchSittingIdle_LH));
            Point(animator, IKGoal.RightHand, Node.TransformPoint(b.pos_IK_BenchSittingIdle_RH));
        }
        // With a head node the offset is in the head's space and raised by one unit, so the
        // default height of -0.268 becomes 0.732; otherwise it is taken unraised in the
        // character's space.
        if (b.is_IK_PhoneIdle)
            Point(animator, IKGoal.RightHand, head_pos != null
                ? head_pos.TransformPoint(b.pos_IK_PhoneIdle_RH + Vector3.UnitY)
                : Node.TransformPoint(b.pos_IK_PhoneIdle_RH));
    }

    /// <summary>
    /// The clamp stops a long frame from overshooting: a step of 1.5 lands on b.
    /// </summary>
    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);

    static void Reach(Animator animator, IKGoal goal, Node? to)
    {
        if (to == null)
            return;
        animator.SetIKPosition(goal, to.Position);
        animator.SetIKRotation(goal, to.Rotation);
        animator.SetIKPositionWeight(goal, 1);
        animator.SetIKRotationWeight(goal, 1);
    }

    /// <summary>
    /// Places the hand only; zero rotation weight leaves its turn to the clip, even if Reach set
    /// one earlier in the pass.
    /// </summary>
    static void Point(Animator animator, IKGoal goal, Vector3 at)
    {
        animator.SetIKPosition(goal, at);
        animator.SetIKPositionWeight(goal, 1);
        animator.SetIKRotationWeight(goal, 0);
    }
}
