/*
 * Builds the lane network from the town's plan and walks along its lanes in half-metre steps,
 * checking each point against the ground it may use. Car lanes must stay on the road and lead on,
 * and walking lanes must stay on walkable ground.
 */
using OddJobs.Content.town.plan;
using OddJobs.Content.town.traffic;
using OddJobs.Engine.Traffic;

namespace OddJobs.Game.Tests.traffic;

public class TownLanesTests
{
    static readonly TownPlan Plan = TownPlan.Town;
    /// <summary>
    /// Static fields are set in the order they are written, so Plan must stay above this one.
    /// </summary>
    static readonly LaneNetwork Lanes = TownLanes.Build(Plan);

    /// <summary>Points every half metre along a lane.</summary>
    static IEnumerable<Vector3> Along(TrafficLane lane)
    {
        // The lane's very end is sampled only if its length is a multiple of 0.5: a lane of 10.3 m
        // stops at 10.
        for (float s = 0; s <= lane.Length; s += 0.5f)
            yield return lane.PointAt(s);
    }

    /// <summary>
    /// StreetSides is read in the order low x, high x, low z, high z, and a lot's rectangle grows
    /// only on the sides that face a street.
    /// </summary>
    [Fact]
    public void Car_lanes_keep_a_metre_inside_the_kerbs_everywhere_and_every_one_leads_on()
    {
        // A block and its pavements, grown by the metre a car's line keeps from the kerb.
        var raised = Plan.Lots.Select(l => (
            X0: l.Min.X - (l.StreetSides[0] ? TownPlan.PavementWidth + 1 : 0), Z0: l.Min.Y - (l.StreetSides[2] ? TownPlan.PavementWidth + 1 : 0),
            X1: l.Max.X + (l.StreetSides[1] ? TownPlan.PavementWidth + 1 : 0), Z1: l.Max.Y + (l.StreetSides[3] ? TownPlan.PavementWidth + 1 : 0))).ToList();
        foreach (var lane in Lanes.RoadLanes)
        {
            Assert.NotEmpty(lane.Next);
            foreach (var p in Along(lane))
            {
                Assert.True(p.X is > 1 and < TownPlan.Width - 1 && p.Z is > TownPlan.QuayLine and < TownPlan.Depth, $"{lane} leaves the town at {p}");
                // The comparison is strict, so a lane exactly a metre from the kerb passes.
                Assert.False(raised.Any(r => p.X > r.X0 && p.X < r.X1 && p.Z > r.Z0 && p.Z < r.Z1), $"{lane} runs over a kerb at {p}");
            }
        }
        // Turning round only where the street ends: a junction that a single street reaches.
        var streetsAt = Plan.Junctions.Select(j => Plan.Streets.Count(s => s.From == j || s.To == j)).ToList();
        // A path with Through set crosses that junction. A dot product under -0.9 means it leaves
        // more than about 154 degrees from the way it came, which is a turn back.
        foreach (var path in Lanes.RoadLanes.Where(l => l.Through >= 0))
            if (Vector3.Dot(path.DirectionAt(0), path.DirectionAt(path.Length)) < -0.9f)
                Assert.Equal(1, streetsAt[path.Through]);
        // Makes sure that some paths through junctions do conflict, so that the network is not
        // simply without them.
        Assert.Contains(Lanes.RoadLanes, l => l.Through >= 0 && l.Conflicts.Count > 0);
    }

    [Fact]
    public void People_lanes_run_on_the_pavements_and_the_crossings_and_never_end_without_a_way_back()
    {
        foreach (var lane in Lanes.WalkLanes)
        {
            // A walking lane may lead nowhere if it has a Reverse to turn back on.
            Assert.True(lane.Next.Count > 0 || lane.Reverse != null, $"{lane}");
            // Five centimetres of slack allow for rounding where two walkable areas meet.
            foreach (var p in Along(lane))
                Assert.True(Plan.Walkable.Any(w => p.X >= w.Min.X - 0.05f && p.X <= w.Max.X + 0.05f && p.Z >= w.Min.Y - 0.05f && p.Z <= w.Max.Y + 0.05f), $"{lane} leaves the walkable ground at {p}");
        }
        var crossings = Lanes.WalkLanes.Where(l => l.IsCrossing).ToList();
        Assert.True(crossings.Count > Plan.Streets.Count, $"{crossings.Count} crossings");
        // A crossing spans at least the roadway and at most the pavements on both sides as well.
        Assert.All(crossings, c => Assert.InRange(c.Length, TownPlan.StreetWidth, TownPlan.StreetWidth + 2 * TownPlan.PavementWidth));
    }
}
