/*
 * Checks the two seconds in which VehicleInputHub ignores a further request: a get-out 114 steps
 * after the get-in leaves driving set, while one after 120 steps clears it.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.player;

public class VehicleInputHubTests
{
    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(2.0f, true)]
    public void A_request_inside_the_two_second_lock_is_ignored(float after, bool taken)
    {
        var world = GameWorld.Start(scene: null);
        var hub = world.Add(new Node("Main Camera")).Add<VehicleInputHub>();
        world.Step();
        hub.RequestGetIn();
        Assert.True(VehicleInputHub.driving);
        world.Steps((int)MathF.Round(after * 60));
        hub.RequestGetOut();
        Assert.Equal(taken, !VehicleInputHub.driving);
    }
}
