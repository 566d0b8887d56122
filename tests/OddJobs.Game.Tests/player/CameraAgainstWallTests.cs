/*
 * Places a wall behind a standing player and checks how far back the orbiting camera settles and
 * whether the player is still drawn. Rig builds the player, the wall and the camera and lets them
 * run for 90 steps, so the tests start from a camera at rest. Hiding is read in two ways that must
 * agree: the player's bit in the culling mask and BodyHidden.
 */
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.player;

/// <summary>The on-foot camera with a wall close behind the player: it stops short of the wall and never looks out through him.</summary>
public class CameraAgainstWallTests
{
    /// <summary>
    /// The player needs a layer other than 0: the line of sight mask of 1 takes in layer 0 alone,
    /// so he does not block his own camera, and his bit can be cleared without hiding anything
    /// else.
    /// </summary>
    const int PlayerLayer = 11;

    static (World World, PlayerCamera Orbit, Camera Camera, Node Wall) Rig(float wallBehind)
    {
        var world = GameWorld.Start(scene: null);
        var player = new Node("Player") { Layer = PlayerLayer };
        world.Add(player);
        // The wall is 1 m thick and its middle lies half a metre further back, so its near face is
        // at wallBehind: for 0.3 the middle is at -0.8 and the face at -0.3.
        var wall = new Node("Wall") { LocalPosition = new(0, 1.5f, -wallBehind - 0.5f) };
        wall.Add<BoxCollider>().Size = new(10, 3, 1);
        world.Add(wall);
        var node = new Node("Main Camera");
        var camera = node.Add<Camera>();
        var orbit = node.Add<PlayerCamera>();
        orbit.target = player;
        orbit.lineOfSightMask = 1;
        orbit.cameraDistance = 3.6f;
        orbit.targetOffset = new(0, 1.55f, 0);
        world.Add(node);
        world.Steps(90);
        return (world, orbit, camera, wall);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1.5f, false)]
    [InlineData(20f, false)]
    public void The_camera_keeps_off_the_wall_and_hides_the_player_only_when_it_is_inside_him(float wallBehind, bool hidden)
    {
        var (world, orbit, camera, _) = Rig(wallBehind);
        // The player stands at the origin, so the offset is also the world position the camera
        // circles.
        float fromHead = Vector3.Distance(orbit.Node.Position, orbit.targetOffset);
        // A wall at 1.5 m has to hold the camera in; one at 20 m lies far beyond the 3.6 m camera
        // distance and leaves it free.
        Assert.True(-orbit.Node.Position.Z <= wallBehind - PlayerCamera.WallMargin + 0.11f, $"the camera stands {-orbit.Node.Position.Z:0.00} m back, the wall {wallBehind} m");
        Assert.Equal(hidden, (camera.CullingMask & (1u << PlayerLayer)) == 0);
        Assert.Equal(hidden, orbit.BodyHidden);
        Assert.True(hidden || fromHead > PlayerCamera.HideWithin);
        world.AssertNoFaults();
    }

    [Fact]
    public void The_player_shows_again_once_the_wall_is_gone()
    {
        var (world, orbit, camera, wall) = Rig(0.3f);
        Assert.True(orbit.BodyHidden);
        wall.LocalPosition = new(0, 1.5f, -40);
        world.Steps(120);
        Assert.False(orbit.BodyHidden);
        // The whole mask must be back, not just the player's bit.
        Assert.Equal(uint.MaxValue, camera.CullingMask);
    }
}
