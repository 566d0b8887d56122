/*
 * Casts one ray from 50 m up onto a very wide road and checks the height at which it lands.
 */
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Physics;

public class LongCastTests
{
    [Fact]
    public void A_long_ray_down_finds_wide_ground_it_reaches_in_a_later_stretch()
    {
        var world = World.Start(new WorldOptions());
        // Half the 0.26 m thickness lifts the top to y = 0, the height expected below.
        var ground = world.Add(new Node("road") { LocalPosition = new(0, -0.13f, 0) });
        ground.Add<BoxCollider>().Size = new(400, 0.26f, 400); // wide enough to be filed apart from the grid
        world.Step();
        Assert.True(PhysicsWorld.Raycast(new Vector3(3, 50, 3), -Vector3.UnitY, out var hit, 100));
        Assert.Equal(0, hit.Point.Y, 0.01f);
    }
}
