using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;

namespace OddJobs.Game.Tests.traffic;

public class TrafficSpawnerTests
{
    /// <summary>
    /// The eye stands on a street a little way up from a junction, looking along it, with a long wall just to his right:
    /// the street off to the right at the junction lies behind the wall, all else near him is open ground.
    /// </summary>
    static TestStreets BesideAWall(out Vector3 eye)
    {
        var streets = new TestStreets(9, TestCars.Compact);
        streets.Spawner.WalkerTemplates.Clear();
        streets.Spawner.WalkerTemplates.Add(TestWalker.Template);
        var here = new Vector3(480, 0, 500);
        streets.Stand(here, looking: here + Vector3.UnitZ * 50);
        var wall = new Node("Wall") { LocalPosition = here + new Vector3(3, 10, 0) };
        wall.Add(new BoxCollider { Size = new Vector3(1, 20, 200) });
        streets.World.Add(wall);
        eye = streets.Eye.Position;
        return streets;
    }

    [Fact]
    public void Nearer_than_the_far_ring_cars_and_walkers_come_in_only_behind_walls_and_fill_the_streets_there()
    {
        var streets = BesideAWall(out var eye);
        var spawner = streets.Spawner;
        spawner.TargetCarCount = 20;
        var seen = new HashSet<Node>();
        int nearCars = 0, nearWalkers = 0;
        for (int i = 0; i < 5 * 60; i++)
        {
            streets.World.Step();
            foreach (var (travellers, near, from) in new[] { (spawner.Cars, spawner.CarsNear, spawner.CarsFrom), (spawner.Walkers, spawner.WalkersNear, spawner.WalkersFrom) })
                foreach (var t in travellers)
                {
                    if (!seen.Add(t))
                        continue;
                    float off = Vector3.Distance(t.Position, streets.Player.Position);
                    Assert.True(off >= near, $"{t.Name} came {off:0} m off");
                    if (off >= from)
                        continue;
                    Assert.True(t.Position.X > eye.X + 3, $"{t.Name} came {off:0} m off in the open at {t.Position}");
                    if (travellers == spawner.Cars)
                        nearCars++;
                    else
                        nearWalkers++;
                }
        }
        Assert.InRange(nearCars, 1, (int)MathF.Ceiling(spawner.TargetCarCount * spawner.NearShare) + 1);
        Assert.True(nearWalkers >= 1, "no walker came in round the corner");
        streets.World.AssertNoFaults();
    }
}
