using OddJobs.Engine.Animation;
using OddJobs.Game;

namespace OddJobs.Content.player;

/// <summary>
/// The animator controller of a walking person. Base layer: "Grounded" blends idle, turning on the spot, walk, run and
/// sprint by "Forward" (0 still, 0.5 walk, 1 run, 1.2 sprint) and "Turn" (-1 left to 1 right); "Airborne" blends the
/// jump's rise and fall by "Jump" (vertical speed, m/s) and "JumpLeg" (-1 left leg leads, 1 right); "Land" plays once.
/// The controller moves between them by "OnGround", which the mover sets (with "Crouch" for those who read it). Layer 1,
/// masked to the spine and everything above it, rests in "Free", plays "Carry" for something held in both hands,
/// "Carry_buckets" for a bucket in each hand, and "IdlePhoneSms_hands" for a glance at the phone and "ArmFlex0" for a
/// flex of the arms, which go back to "Free" when they have played.
/// </summary>
public static class PeopleControllers
{
    public const string Grounded = "Grounded", Airborne = "Airborne", Land = "Land", Free = IK_Manager.HandsFree, Carry = IK_Manager.CarryInFront;
    public const int UpperBody = IK_Manager.HandsLayer;

    /// <summary>The arm flex the gym asks for after a strength gain.</summary>
    public const string ArmFlex = "ArmFlex0";

    static readonly Dictionary<float, AnimatorController> made = [];

    public static AnimatorController Walker(float scale = 1)
    {
        lock (made)
        {
            if (made.TryGetValue(scale, out var c))
                return c;
            return made[scale] = Build(scale);
        }
    }

    /// <summary>A walker's controller of its own, for people who add states to it.</summary>
    public static AnimatorController Build(float scale)
    {
        var idle = PeopleClips.Idle(scale);
        var walk = PeopleClips.Walk(scale);
        var run = PeopleClips.Run(scale);
        var left = PeopleClips.Turn(-1, scale);
        var right = PeopleClips.Turn(1, scale);
        return new AnimatorController()
            .Blend2D(Grounded, "Forward", "Turn", 0,
                (0, 0, idle), (0, -1, left), (0, 1, right),
                (0.5f, 0, walk), (0.5f, -1, walk), (0.5f, 1, walk),
                (1, 0, run), (1.2f, 0, PeopleClips.Sprint(scale)))
            .Blend2D(Airborne, "Jump", "JumpLeg", 0,
                (5, -1, PeopleClips.JumpUp(-1, scale)), (5, 1, PeopleClips.JumpUp(1, scale)),
                (-5, -1, PeopleClips.Fall(-1, scale)), (-5, 1, PeopleClips.Fall(1, scale)))
            .State(Land, PeopleClips.Land(scale))
            .Default(Grounded)
            .Transition(Grounded, Airborne, "OnGround", false, 0.1f)
            .Transition(Airborne, Land, "OnGround", true, 0.05f)
            .Transition(Land, Grounded, "OnGround", true, 0.15f, afterNormalizedTime: 0.6f)
            .WithDriving(Grounded, scale)
            .State(Free, PeopleClips.Nothing(), layer: UpperBody)
            .State(Carry, PeopleClips.Carry(), layer: UpperBody)
            .State(IK_Manager.CarryAtSides, CarryClips.AtSides(), layer: UpperBody)
            .State(ArmFlex, CarryClips.Flex(ArmFlex), layer: UpperBody)
            .Transition(ArmFlex, Free, ArmFlex, false, 0.1f, afterNormalizedTime: 1)
            .State(quarn_start.PhoneLook, PhoneInHand.Glance(quarn_start.PhoneLook), layer: UpperBody)
            .Transition(quarn_start.PhoneLook, Free, quarn_start.PhoneLook, false, 0.1f, afterNormalizedTime: 1)
            .Layer(UpperBody, 1, HumanoidRig.Standard.Spine)
            .Default(Free, UpperBody);
    }
}
