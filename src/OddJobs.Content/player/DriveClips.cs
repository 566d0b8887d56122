using OddJobs.Engine.Animation;
using static OddJobs.Content.player.Bone;

namespace OddJobs.Content.player;

/// <summary>
/// Getting into a car from its left door: a hand to the handle and the door pulled open, a turn, the inner leg in, a
/// duck under the roof and down into the seat, the door pulled shut, the hands on the wheel; and the same backwards.
/// The right door's clips are these in a mirror. The player's node is carried between the car's points by the rules;
/// the clips move only his limbs and the height of his hips.
/// </summary>
public static class DriveClips
{
    /// <summary>How high the hips sit over the player's origin in a car's seat; a car's seat point lies this far below the hip point.</summary>
    public const float CarHipHeight = 0.42f;

    public static DrivePose Seated(float scale = 1) => DrivePose.Standing(scale).With(CarHipHeight * scale,
        (Spine, -8, 0, 0), (Chest, -2, 0, 0), (Neck, 4, 0, 0), (Head, 6, 0, 0),
        (UpperLegL, -82, 0, -5), (LowerLegL, 78, 0, 0), (FootL, -6, -6, 0),
        (UpperLegR, -82, 0, 5), (LowerLegR, 78, 0, 0), (FootR, -6, 6, 0),
        (UpperArmL, -50, 0, -10), (LowerArmL, -42, 0, 0), (HandL, 0, 0, 4),
        (UpperArmR, -50, 0, 10), (LowerArmR, -42, 0, 0), (HandR, 0, 0, -4));

    /// <summary>Standing at the open door, the left hand still on it, turned a little toward the seat.</summary>
    static DrivePose AtOpenDoor(float s) => DrivePose.Standing(s).With(null,
        (Hips, 0, -18, 0), (Spine, 2, -10, 0), (Head, 2, -25, 0),
        (UpperArmL, -28, 15, -42), (LowerArmL, -30, 0, 0));

    static DrivePose ReachingForDoor(float s) => Seated(s).With(null,
        (Spine, -4, -8, 4), (Head, 0, -28, 0), (UpperArmL, -36, 0, -50), (LowerArmL, -24, 0, 0));

    public static (float, DrivePose)[] OpenDoor(float s)
    {
        var stand = DrivePose.Standing(s);
        var reach = stand.With(stand.HipsY - 0.02f, (Spine, 6, 0, 0), (Chest, 4, 0, 0), (Head, 8, 0, 0),
            (UpperArmL, -56, 0, -8), (LowerArmL, -24, 0, 0), (HandL, 0, 0, 12));
        var grip = reach.With(null, (UpperArmL, -50, 0, -6), (LowerArmL, -32, 0, 0));
        var pull = grip.With(null, (Hips, 0, -12, 0), (Spine, 3, -8, 0), (Head, 4, -15, 0),
            (UpperArmL, -36, 10, -30), (LowerArmL, -36, 0, 0), (UpperLegR, 8, 0, 2), (LowerLegR, 14, 0, 0));
        return [(0, stand), (0.3f, reach), (0.55f, grip), (0.85f, pull), (1.1f, AtOpenDoor(s))];
    }

    public static (float, DrivePose)[] ClimbIn(float s)
    {
        var stand = DrivePose.Standing(s);
        var turn = stand.With(stand.HipsY - 0.05f, (Spine, 10, 0, 0), (Head, 5, 10, 0), (UpperArmL, -30, 0, -35), (LowerArmL, -30, 0, 0),
            (UpperLegR, -55, 0, 6), (LowerLegR, 75, 0, 0), (FootR, 10, 6, 0));
        var stepIn = turn.With(0.78f * s, (Spine, 28, 0, -6), (Head, -8, 10, 0), (UpperArmR, -22, 0, 25), (UpperArmL, -25, 0, -25),
            (UpperLegR, -75, 0, 4), (LowerLegR, 80, 0, 0), (UpperLegL, -30, 0, 0), (LowerLegL, 45, 0, 0));
        var lower = Seated(s).With(0.52f * s, (Spine, 18, 0, -3), (Head, 0, 5, 0), (UpperArmL, -28, 0, -30), (LowerArmL, -30, 0, 0),
            (UpperLegL, -55, 0, -8), (LowerLegL, 72, 0, 0));
        return [(0, AtOpenDoor(s)), (0.3f, turn), (0.62f, stepIn), (0.95f, lower), (1.4f, ReachingForDoor(s))];
    }

    public static (float, DrivePose)[] PullDoorShut(float s)
    {
        var pulling = Seated(s).With(null, (Spine, -6, -4, 2), (Head, 0, -15, 0), (UpperArmL, -30, 10, -40), (LowerArmL, -56, 0, 0));
        var letGo = Seated(s).With(null, (UpperArmL, -40, 0, -20), (LowerArmL, -60, 0, 0));
        return [(0, ReachingForDoor(s)), (0.3f, pulling), (0.62f, letGo), (0.9f, Seated(s))];
    }

    /// <summary>At the wheel: a breath, a glance each way down the road. It is short, as getting out waits for it to play once.</summary>
    public static (float, DrivePose)[] Driving(float s)
    {
        var seat = Seated(s);
        return
        [
            (0, seat),
            (0.5f, seat.With(null, (Chest, -3.5f, 0, 0), (Head, 5, 5, 0))),
            (1, seat.With(null, (Chest, -1, 0, 0), (Head, 7, 0, 1))),
            (1.5f, seat.With(null, (Chest, -3.5f, 0, 0), (Head, 5, -5, 0))),
            (2, seat),
        ];
    }

    public static (float, DrivePose)[] ClimbOut(float s)
    {
        var push = Seated(s).With(null, (Spine, -4, -8, 4), (Head, 0, -30, 0), (UpperArmL, -40, 0, -46), (LowerArmL, -20, 0, 0));
        var legsOut = push.With(0.5f * s, (Hips, 0, -30, 0), (Spine, 15, 0, 0), (Head, 0, -20, 0),
            (UpperLegL, -70, 0, -25), (LowerLegL, 62, 0, 0), (UpperLegR, -80, 0, 0), (LowerLegR, 80, 0, 0));
        var rising = legsOut.With(0.8f * s, (Hips, 0, -20, 0), (Spine, 25, 0, 0), (Head, -6, -10, 0), (UpperArmL, -30, 10, -40), (LowerArmL, -30, 0, 0),
            (UpperLegL, -30, 0, -5), (LowerLegL, 40, 0, 0), (UpperLegR, -45, 0, 0), (LowerLegR, 60, 0, 0), (FootL, 0, -6, 0), (FootR, 0, 6, 0));
        return [(0, Seated(s)), (0.25f, push), (0.5f, legsOut), (0.85f, rising), (1.3f, AtOpenDoor(s))];
    }

    public static (float, DrivePose)[] PushDoorShut(float s)
    {
        var stand = DrivePose.Standing(s);
        var push = stand.With(null, (Hips, 0, -5, 0), (Spine, 8, 0, 0), (UpperArmL, -60, 0, -15), (LowerArmL, -15, 0, 0),
            (UpperLegL, -15, 0, 0), (LowerLegL, 20, 0, 0));
        var shut = stand.With(null, (Spine, 6, 0, 0), (UpperArmL, -55, 0, -8), (LowerArmL, -20, 0, 0));
        return [(0, AtOpenDoor(s)), (0.3f, push), (0.55f, shut), (1.0f, stand)];
    }
}
