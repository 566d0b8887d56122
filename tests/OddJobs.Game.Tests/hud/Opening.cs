using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.hud;

/// <summary>Plays the town's opening through: the cover lifted, the glance at the phone over, the camera behind the player.</summary>
public static class Opening
{
    const int LongestFrames = 20 * 60;

    public static void PlayOpening(this World world)
    {
        var opening = world.First<quarn_start>()!;
        for (int i = 0; i < LongestFrames && !Over(opening); i++)
            world.Step();
        Assert.True(Over(opening), "the town's opening did not end");
    }

    static bool Over(quarn_start opening)
    {
        if (opening.isFirst_start || opening.scr_PlayerCamera?.target is not { } player)
            return false;
        float behind = MathF.Abs(Angles.Delta(opening.scr_PlayerCamera.Node.Euler.Y, player.Euler.Y));
        return behind < 5 && opening.scr_IK_Manager?.phone?.ActiveSelf != true;
    }
}
