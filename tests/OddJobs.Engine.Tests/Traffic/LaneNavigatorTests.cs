/*
 * Checks how LaneNavigator leads along a LaneNetwork, from point to point and from one lane to the
 * next. Each test starts a world, links the lanes, finishes the network and makes it current, and
 * only then places a navigator and feeds it positions through Advance. The test never moves the
 * node itself.
 */
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;

namespace OddJobs.Engine.Tests.Traffic;

public class LaneNavigatorTests
{
    [Fact]
    public void A_walker_heads_for_each_point_in_turn_and_turns_round_where_the_way_ends()
    {
        World.Start(new WorldOptions());
        var network = new LaneNetwork();
        var there = network.Add(LaneKind.Walk, [new(0, 0, 0), new(0, 0, 10), new(10, 0, 10)]);
        var back = network.Add(LaneKind.Walk, [new(10, 0, 10), new(0, 0, 10), new(0, 0, 0)]);
        there.Reverse = back;
        back.Reverse = there;
        LaneNetwork.Current = network.Finish();
        var walker = World.Current.Add(new Node("walker"));
        var nav = walker.Add<LaneNavigator>();
        nav.Kind = LaneKind.Walk;
        nav.Place(there, 0);
        Assert.Equal(new Vector3(0, 0, 10), nav.CurrentWaypoint);
        // 0.8 short of the corner already counts as reaching it.
        nav.Advance(new(0, 0, 9.2f));
        Assert.Equal(new Vector3(10, 0, 10), nav.CurrentWaypoint);
        // 0.5 short of the end, with no following lane joined, it changes to the reverse lane.
        // That lane's first point is where the walker stands, so the target is the second.
        nav.Advance(new(9.5f, 0, 10));
        Assert.Same(back, nav.Lane);
        Assert.Equal(new Vector3(0, 0, 10), nav.CurrentWaypoint);
    }

    [Fact]
    public void A_car_goes_on_to_a_following_lane_chosen_at_random_and_keeps_how_far_it_ran_over()
    {
        World.Start(new WorldOptions { Seed = 4 });
        var network = new LaneNetwork();
        var street = network.Add(LaneKind.Road, [new(0, 0, 0), new(0, 0, 50)]);
        var ways = new[] { network.Add(LaneKind.Road, [new(0, 0, 50), new(0, 0, 90)]), network.Add(LaneKind.Road, [new(0, 0, 50), new(30, 0, 50)]) };
        foreach (var w in ways)
            street.Join(w);
        LaneNetwork.Current = network.Finish();
        // With a fair choice, 20 cars would all pick the same one of two lanes once in 2^19 runs;
        // the world's seed is fixed.
        var chosen = new HashSet<TrafficLane>();
        for (int i = 0; i < 20; i++)
        {
            var nav = World.Current.Add(new Node("car")).Add<LaneNavigator>();
            nav.Place(street, 40);
            var next = nav.NextLane!;
            chosen.Add(next);
            // The street is 50 long, so 50.5 runs 0.5 over, and Along on the next lane must start
            // from that small rest.
            nav.Advance(new(0, 0, 50.5f));
            Assert.Same(next, nav.Lane);
            Assert.InRange(nav.Along, 0, 1);
        }
        Assert.Equal(ways.ToHashSet(), chosen);
    }
}
