/*
 * Plays the garbage run through GarbageRunWorld, which starts it, moves the player and the truck
 * and lets the time run out. A run goes from ToTruck to DriveToDump and back for as long as there
 * is time. Once time is up, it ends by way of a last dump if something is loaded, or at once if
 * not. Tests set run.load directly instead of emptying containers, and compare the money with the
 * 100 the player starts with.
 */
using OddJobs.Content.jobs;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using static OddJobs.Game.Garbage_car;

namespace OddJobs.Game.Tests.jobs;

/// <summary>The garbage run: its time and pay by level, the containers it picks, the time-out, the retry and the pay.</summary>
public class GarbageRunTests
{
    /// <summary>
    /// Each level takes 4 seconds off the run, 2 off a container's time and 4 off a dump's. The pay
    /// rises by 30 a level up to level 3 and more slowly above it, hence the rows for 3 and 4: 230,
    /// 260, 320, then 344 and 380.
    /// </summary>
    [Theory]
    [InlineData(0, 190, 230, 50, 90)]
    [InlineData(1, 186, 260, 48, 86)]
    [InlineData(3, 178, 320, 44, 78)]
    [InlineData(4, 174, 344, 42, 74)]
    [InlineData(10, 150, 380, 30, 50)]
    public void Each_level_shortens_the_run_and_raises_the_pay_for_a_full_truck(int level, int seconds, int fullTruck, int perContainer, int perDump)
    {
        Assert.Equal(seconds, StartSeconds(level));
        Assert.Equal(fullTruck, 200 + LevelBonus(level));
        Assert.Equal(perContainer, ContainerSeconds(level));
        Assert.Equal(perDump, DumpSeconds(level));
    }

    /// <summary>
    /// The last two digits are the amount: 230 earned gives 18, while small sums are lifted to 10
    /// and large ones held at 50.
    /// </summary>
    [Theory]
    [InlineData(0, "01010")]
    [InlineData(100, "01010")]
    [InlineData(230, "01018")]
    [InlineData(1000, "01050")]
    public void Experience_is_a_share_of_the_earnings_within_its_bounds(int earnings, string payload) =>
        Assert.Equal(payload, ExperiencePayload(earnings));

    /// <summary>
    /// Which containers come up depends on the seed, so the count is checked for several draws.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Four_different_containers_come_up_and_four_more_after_each_dump(int seed)
    {
        var w = new GarbageRunWorld(seed: seed);
        var run = w.Start();
        w.Until(() => run.CurrentStep == Step.ToTruck, 1, "the run to lead to the truck");
        Assert.Equal(PointsPerLoad, Armed(run));
        Assert.All(run.garbage_work_point.Where(p => p.parking_place!.ActiveSelf), p => Assert.Equal(PickUpTag, p.container!.Tag));

        // A load of 1 is a full truck, so getting in leads to the dump and disarms the remaining
        // points.
        run.load = 1;
        w.GetIn();
        Assert.Equal(Step.DriveToDump, run.CurrentStep);
        Assert.Equal(0, Armed(run));
        float before = run.time_manager.time_count;
        w.ParkIn(GarbageMissionPlaces.Dump);
        w.Until(() => run.CurrentStep == Step.ToTruck, 6, "the dump to take the load");
        Assert.Equal(230, run.money);
        Assert.Equal(0, run.load);
        Assert.Equal(PointsPerLoad, Armed(run));
        // The dump adds 90 seconds at level 0, and parking and tipping use up a few of them, so
        // the gain lies a little below 90.
        Assert.InRange(run.time_manager.time_count - before, 85, 90);

        // Closing the town now still pays what the run earned, and only once.
        w.World.End();
        Assert.Equal(100 + 230, w.Money);
    }

    [Fact]
    public void Time_up_with_half_a_load_sends_the_truck_to_the_dump_which_pays_the_half_and_closes_the_run()
    {
        var w = new GarbageRunWorld();
        var run = w.Start();
        w.Until(() => run.CurrentStep == Step.ToTruck, 1, "the run to lead to the truck");
        var truck = run.car!;
        // Half a load pays half of the full 230, which is 115.
        run.load = 0.5f;
        w.RunOutOfTime();
        Assert.True(run.isTimeGone);
        // Time runs out while the player is on foot, so the step changes only when he gets into
        // the truck.
        Assert.Equal(Step.ToTruck, run.CurrentStep);

        w.GetIn();
        Assert.Equal(Step.TimeUpWithLoad, run.CurrentStep);
        Assert.True(run.dump_parking_place!.ActiveSelf);
        Assert.Equal(0, Armed(run));
        w.ParkIn(GarbageMissionPlaces.Dump);
        w.Until(() => run.CurrentStep == Step.LeaveTruck, 6, "the last load to be tipped");
        Assert.Equal(115, run.money);

        w.GetOut();
        w.Seconds(0.1f);
        Assert.Equal(100 + 115, w.Money);
        // The share of 115 falls under the lower bound, so the least amount of 10 is given.
        Assert.Equal(10, w.Store.GetFloat(ExperienceKey));
        Assert.False(run.Node.Alive());
        Assert.False(truck.Alive());
        Assert.True(w.Gate.Node.ActiveSelf);

        // The run was paid when the player got out, so ending the world must not pay it a second
        // time.
        w.World.End();
        Assert.Equal(100 + 115, w.Money);
    }

    [Fact]
    public void Time_up_with_nothing_collected_offers_a_retry_that_skips_the_depots_checks()
    {
        var w = new GarbageRunWorld();
        var walker = w.World.Add(new Node("Walker") { Tag = "Player" }).Add<BoxCollider>();
        // A plain walker does not pass the gate's checks and gets no run, which gives the retry
        // below something to be measured against.
        w.Gate.Compare_(0, walker);
        w.World.Step();
        Assert.Null(w.Run);

        var run = w.Start();
        var truck = run.car!;
        w.World.Step();
        w.RunOutOfTime();
        Assert.Equal(Step.Closed, run.CurrentStep);
        w.Until(() => run.anim_Exam_failed!.Node.ActiveSelf, 3, "the failure panel");
        Assert.Equal(0, run.money);

        // The retry replaces the old run, its truck and its panel with a new run, without going
        // through the gate, which stays hidden.
        run.Button_click(1);
        w.Seconds(0.2f);
        Assert.False(run.Node.Alive());
        Assert.False(truck.Alive());
        Assert.False(run.anim_Exam_failed!.Node.Alive());
        var again = w.Running;
        Assert.NotSame(run, again);
        Assert.Single(w.Trucks);
        Assert.False(w.Gate.Node.ActiveSelf);

        w.World.End();
        Assert.Equal(100, w.Money);
        w.World.AssertNoFaults();
    }

    [Fact]
    public void Only_the_runs_truck_driving_into_a_bay_names_its_container_not_passing_traffic()
    {
        var w = new GarbageRunWorld();
        var run = w.Start();
        w.Until(() => run.CurrentStep == Step.ToTruck, 1, "the run to lead to the truck");
        int[] armed = [.. Enumerable.Range(0, run.garbage_work_point.Length).Where(i => run.garbage_work_point[i].parking_place!.ActiveSelf)];
        // Four points are armed, so at least three differ from the current one and two separate
        // bays can be picked.
        int other = armed.First(i => i != run.cur_id_point), next = armed.Last(i => i != other && i != run.cur_id_point);
        int before = run.cur_id_point;

        // The van is put far away first and then moved into the bay, so that it enters the bay
        // rather than starting in it. Being kinematic, it stays where it is placed.
        var traffic = w.World.Add(new Node("Van") { Tag = "Vehicle", Position = new Vector3(0, 1, -500) });
        traffic.Add<BoxCollider>().Size = new Vector3(2, 1.5f, 4);
        traffic.Add<Rigidbody>().IsKinematic = true;
        traffic.Position = GarbageMissionPlaces.Points[other].Centre + new Vector3(0, 1, 0);
        w.Seconds(0.2f);
        Assert.Equal(before, run.cur_id_point);

        w.ParkIn(GarbageMissionPlaces.Points[next]);
        w.Seconds(0.2f);
        Assert.Equal(next, run.cur_id_point);
        // The van has been standing in the bay the truck is about to use, so it is moved out
        // first.
        traffic.Position = GarbageMissionPlaces.Points[next].Centre + new Vector3(0, 1, 20);
        w.ParkIn(GarbageMissionPlaces.Points[other]);
        w.Seconds(0.2f);
        Assert.Equal(other, run.cur_id_point);
    }

    /// <summary>
    /// A point counts as armed while its parking place is switched on.
    /// </summary>
    static int Armed(Garbage_car run) => run.garbage_work_point.Count(p => p.parking_place!.ActiveSelf);
}
