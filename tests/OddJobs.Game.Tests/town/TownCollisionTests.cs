using OddJobs.Content;
using OddJobs.Content.kit;
using OddJobs.Engine.Physics;

namespace OddJobs.Game.Tests.town;

public class TownCollisionTests
{
    [Fact]
    public void Feet_stand_on_pavements_and_wheels_on_roads_houses_block_the_way_and_nobody_leaves_town()
    {
        var world = GameWorld.Start(scene: GameContent.TownScene);
        world.Steps(150);
        float Floor(float x, float z)
        {
            Assert.True(PhysicsWorld.Raycast(new(x, 1, z), -Vector3.UnitY, out var hit, 3, triggers: TriggerHits.Ignore));
            return hit.Point.Y;
        }
        Assert.Equal(0, Floor(540, 600), 2);
        Assert.Equal(-Streets.KerbHeight, Floor(475, 700), 2);
        // From the middle of a street towards the blocks on either side: a house front stops the ray at the building line.
        Assert.True(PhysicsWorld.Raycast(new(522, 1.5f, 665), Vector3.UnitZ, out var front, 30, triggers: TriggerHits.Ignore));
        Assert.InRange(front.Point.Z, 665 + 8.5f, 665 + 9.5f);
        // Every edge has a wall.
        foreach (var (from, dir) in new[] { (new Vector3(20, 1, 700), -Vector3.UnitX), (new Vector3(1120, 1, 700), Vector3.UnitX), (new Vector3(500, 1, 1360), Vector3.UnitZ), (new Vector3(500, 1, 70), -Vector3.UnitZ) })
            Assert.True(PhysicsWorld.Raycast(from, dir, out _, 40, triggers: TriggerHits.Ignore), $"{from}");
        world.AssertNoFaults();
    }
}
