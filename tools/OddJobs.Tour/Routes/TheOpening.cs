using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>
/// The town's opening as a player sees it: navy while the blocks round him are placed, a white flash, the camera in
/// front of him while he glances at his phone, and then round behind him, where play begins.
/// </summary>
public static class TheOpening
{
    /// <summary>However slow the streamer, the town opens within this; the camera is behind him some seconds later.</summary>
    const float LongestCover = 9, LongestSwing = 9;

    public static void Watch(Autoplayer p)
    {
        var opening = p.World.First<quarn_start>() ?? throw new RouteFailed("The town has no opening.");
        p.Until(() => !opening.isFirst_start, LongestCover, "the town to open");
        var streamer = p.World.First<map_generator>();
        p.Expect(streamer == null || streamer.load_go.Count == 0, "the blocks round the player to be placed before the town opens");
        p.Wait(0.5f);
        var camera = p.Orbit.Node;
        p.Expect(Vector3.Dot(camera.Forward, p.Player.Forward) < -0.8f, "the camera to look at the player from in front");
        p.Expect(opening.scr_IK_Manager?.phone?.ActiveSelf == true, "the player to hold his phone");
        p.Picture("opening");
        p.Wait(1.6f);
        p.Expect(opening.scr_IK_Manager?.phone?.ActiveSelf != true, "the phone to be put away");
        p.Wait(1);
        p.Picture("opening-swing");
        p.Until(() => MathF.Abs(Angles.Delta(camera.Euler.Y, p.Player.Euler.Y)) < 5, LongestSwing, "the camera to come round behind the player");
    }
}
