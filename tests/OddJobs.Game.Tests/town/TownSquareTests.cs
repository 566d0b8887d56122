/*
 * Lays the town square alone in an empty world and probes a grid of points over it, looking for
 * gaps in the paving.
 */
using OddJobs.Content.town;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.town;

public class TownSquareTests
{
    [Fact]
    public void The_whole_square_is_paved_near_and_far()
    {
        var world = GameWorld.Start(scene: null);
        var town = world.Add(new Node("Town"));
        TownSquare.Lay(town);
        var tiles = town.Find("Square Paving")!.Children.Select(t => t.Get<MeshRenderer>()!).ToList();
        var lots = TownPlan.SquareBlocks.Select(b => TownPlan.Town.LotAt(b.Column, b.Row)).ToList();
        // The rectangle round all the square's lots takes in the ground between them too, so a gap
        // there is also found.
        var min = lots.Aggregate(lots[0].Min, (m, l) => Vector2.Min(m, l.Min));
        var max = lots.Aggregate(lots[0].Max, (m, l) => Vector2.Max(m, l.Max));
        // Every metre or so of the square, the tower's side of it too, lies under a tile at both of its detail steps.
        for (float x = min.X + 0.5f; x < max.X; x += 1.5f)
            for (float z = min.Y + 0.5f; z < max.Y; z += 1.5f)
                foreach (var step in new Func<MeshRenderer, Mesh>[] { t => t.Mesh!, t => t.DetailSteps[0].Mesh })
                    Assert.True(tiles.Any(t => Covers(step(t).Bounds, x, z)), $"no paving at ({x}, {z})");
    }

    /// <summary>
    /// Mesh bounds are compared with town coordinates as they are, without the tile's transform.
    /// Edges count as covered, so tiles that just touch leave no gap.
    /// </summary>
    static bool Covers(Bounds b, float x, float z) => x >= b.Min.X && x <= b.Max.X && z >= b.Min.Z && z <= b.Max.Z;
}
