using static OddJobs.Content.player.Bone;

namespace OddJobs.Content.player;

/// <summary>
/// Getting onto a two-wheeler from its left: hands to the bars, the right leg swung up and over the seat, down into
/// the riding pose; and off again the same way. The right side's clips are these in a mirror. Riding, the hands and
/// feet are held on the grips and rests by the player's own hold on them; the pose already lies close to them.
/// </summary>
public static class RideClips
{
    /// <summary>How high the hips sit over the player's origin on a two-wheeler's seat.</summary>
    public const float BikeHipHeight = 0.74f;

    public static DrivePose Riding(float scale = 1) => DrivePose.Standing(scale).With(BikeHipHeight * scale,
        (Spine, 10, 0, 0), (Chest, 4, 0, 0), (Head, -10, 0, 0),
        (UpperLegL, -62, 0, -8), (LowerLegL, 70, 0, 0), (FootL, -10, -6, 0),
        (UpperLegR, -62, 0, 8), (LowerLegR, 70, 0, 0), (FootR, -10, 6, 0),
        (UpperArmL, -58, 0, -14), (LowerArmL, -28, 0, 0), (HandL, 0, 0, 10),
        (UpperArmR, -58, 0, 14), (LowerArmR, -28, 0, 0), (HandR, 0, 0, -10));

    public static (float, DrivePose)[] GetOn(float s)
    {
        var stand = DrivePose.Standing(s);
        var grab = stand.With(stand.HipsY - 0.03f, (Spine, 12, 0, 0), (Head, 2, 10, 0),
            (UpperArmL, -50, 0, -6), (LowerArmL, -25, 0, 0), (UpperArmR, -45, 0, 25), (LowerArmR, -20, 0, 0));
        var legUp = grab.With(0.94f * s, (Spine, 18, 0, -10), (UpperLegR, -30, 0, 70), (LowerLegR, 85, 0, 0), (FootR, 20, 6, 0),
            (UpperLegL, -8, 0, -4), (LowerLegL, 12, 0, 0));
        var over = legUp.With(0.84f * s, (Spine, 12, 0, -4), (UpperLegR, -40, 0, 35), (LowerLegR, 70, 0, 0));
        var down = Riding(s).With(0.77f * s, (Spine, 8, 0, 0), (UpperLegR, -55, 0, 12), (LowerLegR, 60, 0, 0),
            (UpperLegL, -45, 0, -10), (LowerLegL, 55, 0, 0));
        return [(0, stand), (0.3f, grab), (0.6f, legUp), (0.85f, over), (1.15f, down), (1.5f, Riding(s))];
    }

    /// <summary>Riding: a breath, the head looking down the road. Short, as the hands take the grips once it has played.</summary>
    public static (float, DrivePose)[] Ride(float s)
    {
        var ride = Riding(s);
        return
        [
            (0, ride),
            (0.3f, ride.With(null, (Chest, 3, 0, 0), (Head, -9.5f, 3, 0))),
            (0.6f, ride.With(null, (Chest, 4.5f, 0, 0), (Head, -10.5f, 0, 0.5f))),
            (0.9f, ride.With(null, (Chest, 3, 0, 0), (Head, -9.5f, -3, 0))),
            (1.2f, ride),
        ];
    }

    public static (float, DrivePose)[] GetOff(float s)
    {
        var ride = Riding(s);
        var stand = DrivePose.Standing(s);
        var standUp = ride.With(0.86f * s, (Spine, 16, 0, -8), (UpperLegL, -20, 0, -6), (LowerLegL, 25, 0, 0), (FootL, 0, -6, 0),
            (UpperLegR, -40, 0, 45), (LowerLegR, 80, 0, 0));
        var over = standUp.With(0.93f * s, (UpperLegR, -20, 0, 65), (LowerLegR, 85, 0, 0));
        var landing = stand.With(0.94f * s, (Spine, 5, 0, 0), (UpperArmL, -20, 0, -8), (LowerArmL, -20, 0, 0),
            (UpperArmR, -15, 0, 12), (LowerArmR, -20, 0, 0), (UpperLegR, -5, 0, 15), (LowerLegR, 25, 0, 0));
        return [(0, ride), (0.35f, standUp), (0.56f, over), (0.9f, landing), (1.4f, stand)];
    }
}
