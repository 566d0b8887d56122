/*
 * Checks the full town scene: that its walkable ground hangs together and that paths over it are
 * found fast, and that the strollers move about without leaving it. The first test asks
 * `NavMesh.Current` for ways from the square to a sample of places. The second starts the world at
 * a daytime hour, runs it for twenty seconds and looks at where each person ended up.
 */
using System.Diagnostics;
using OddJobs.Content;
using OddJobs.Content.town.people;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Navigation;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.nav;

public class WanderersTests
{
    [Fact]
    public void The_town_is_one_walkable_ground_with_the_solid_things_cut_out_and_ways_across_it_are_quick()
    {
        var world = GameWorld.Start(scene: GameContent.TownScene);
        var mesh = NavMesh.Current!;
        Assert.NotNull(mesh);
        var square = TownPlan.SquareCentre;
        Assert.False(mesh.IsWalkable(square), "the clock tower stands in the middle of the square");
        Assert.True(mesh.IsWalkable(square + new Vector3(30, 0, 0)));
        // The centre itself is blocked, so the nearest walkable point within 8 serves as the start
        // of the paths below.
        Assert.True(mesh.SamplePosition(square, out var nearTower, 8, 1));
        Assert.Equal(NavMesh.WalkableArea, nearTower.Area);
        // Every pavement, crossing and open ground on land joins the rest: from the square one can walk anywhere.
        var corners = new List<Vector3>();
        var clock = Stopwatch.StartNew();
        int ways = 0;
        // Takes each 37th rectangle by its place in the full list, then drops those starting below
        // the quay line.
        foreach (var w in TownPlan.Town.Walkable.Where((w, i) => i % 37 == 0 && w.Min.Y >= TownPlan.QuayLine))
        {
            // The plan is flat, so its Y becomes the world's Z.
            var to = new Vector3((w.Min.X + w.Max.X) / 2, 0, (w.Min.Y + w.Max.Y) / 2);
            // A rectangle's middle can be covered by something solid; it is skipped and not
            // counted as a way.
            if (!mesh.IsWalkable(to))
                continue;
            Assert.True(mesh.CalculatePath(nearTower.Position, to, NavMesh.AllAreas, corners, 0.3f), $"no way to {w}");
            ways++;
        }
        // Without this the test could pass after skipping nearly everything, and the division
        // below needs ways to divide by.
        Assert.True(ways > 20);
        Assert.True(clock.Elapsed.TotalMilliseconds / ways < 2, $"{clock.Elapsed.TotalMilliseconds / ways:F2} ms a way");
        world.AssertNoFaults();
    }

    [Fact]
    public void Strollers_walk_the_square_and_the_park_and_keep_to_the_ground()
    {
        // Strollers are out by day only.
        var store = new PrefsStore();
        // The hour goes into the store before the world starts, so the town opens at 11 with its
        // strollers out.
        store.SetFloat("time_world_h", 11);
        var world = GameWorld.Start(store, scene: GameContent.TownScene);
        var people = world.All<AICharacterControl>().ToList();
        Assert.Equal(Wanderers.OnSquare + Wanderers.InPark, people.Count);
        var start = people.Select(p => p.Node.Position).ToArray();
        world.Steps(60 * 20);
        var mesh = NavMesh.Current!;
        for (int i = 0; i < people.Count; i++)
        {
            var at = people[i].Node.Position;
            // Measured in a straight line from the start, so someone shuffling on the spot fails.
            Assert.True(Vector3.Distance(at, start[i]) > 5, $"{people[i].Node.Name} stood still at {at}");
            // A point within 0.5 of the walkable ground is enough, which allows for people
            // brushing its edge.
            Assert.True(mesh.SamplePosition(at, out var hit, 0.5f, NavMesh.AllAreas), $"{people[i].Node.Name} left the ground at {at}");
            Assert.InRange(at.Y, -0.3f, 0.5f);
        }
        world.AssertNoFaults();
    }
}
