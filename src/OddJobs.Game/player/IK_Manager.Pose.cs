using OddJobs.Engine.Animation;

namespace OddJobs.Game;

/// <summary>
/// The player's arms as his hands are busy: forward round a load, down at his sides with a pair of buckets, free
/// otherwise, and the flex of his arms after the gym has made him stronger.
/// </summary>
public sealed partial class IK_Manager
{
    /// <summary>The animator layer of the upper body, and its states for free and carrying arms by "Pickup_hands".</summary>
    public const int HandsLayer = 1;

    public const string HandsFree = "Free", CarryInFront = "Carry", CarryAtSides = "Carry_buckets";

    /// <summary>The values of "Pickup_hands": arms free, a load held in front, buckets hanging at the sides.</summary>
    public const int HandsDown = 0, HandsFront = 1, HandsSides = 2;

    const string ArmFlexPrefix = "ArmFlex", GroundedState = "Grounded";

    /// <summary>Seconds the arms take to come up round a load or go back.</summary>
    const float PoseEase = 0.25f;

    /// <summary>An arm flex waits for him to stand free.</summary>
    public bool isArmFlex;

    public string name_anim_arm_flex = "";

    static readonly string[] HandsStates = [HandsFree, CarryInFront, CarryAtSides];

    /// <summary>The gym made him stronger: he flexes his arms once his hands and feet are free.</summary>
    public void Arm_Flex()
    {
        isArmFlex = true;
        name_anim_arm_flex = ArmFlexPrefix + 0;
    }

    void ArmFlexWhenFree()
    {
        if (!isArmFlex || isEnable_hand || isEnable_foot || is_Pick_Up || anim == null)
            return;
        if (anim.Current().Name != GroundedState)
            return;
        anim.Play(name_anim_arm_flex, HandsLayer);
        isArmFlex = false;
    }

    /// <summary>Sets how his arms hold what he carries; "Pickup_hands" keeps it for whoever else reads it.</summary>
    void HandsPose(int pose) => anim?.SetInt(GameUI.PickupHands, pose);

    static int PoseFor(Type_pick_Obj kind, bool dragged) =>
        !dragged && kind is Type_pick_Obj.Water or Type_pick_Obj.Concrete ? HandsSides : HandsFront;

    /// <summary>Eases the upper body into the pose "Pickup_hands" asks for, leaving a glance at the phone or a flex to play out.</summary>
    void HoldPose()
    {
        if (anim?.Controller == null)
            return;
        int pose = Math.Clamp(anim.GetInt(GameUI.PickupHands), HandsDown, HandsSides);
        var now = anim.Current(HandsLayer).Name;
        if (Array.IndexOf(HandsStates, now) < 0 || now == HandsStates[pose])
            return;
        anim.CrossFade(HandsStates[pose], PoseEase, HandsLayer);
    }
}
