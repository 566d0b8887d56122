/*
 * Runs the compact car (CarControl) and the kit car (CarPhysics with Traffic_kit_car) on a flat
 * strip with one straight lane, and checks throttle, brakes, horn, and what takes a kit car out of
 * traffic. Each test builds its world with Flat, sets cars down with Put, then steps the world and
 * reads the components' state. Flat assigns the static LaneNetwork.Current, so the lane is shared
 * state rather than something handed to each car. AssertNoFaults closes each test, so an error
 * logged along the way fails it too.
 */
using OddJobs.Content;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game.Tests.traffic;

public class TrafficCarTests
{
    /// <summary>A flat world with a long straight lane down it, fast enough that only the car holds itself back.</summary>
    static World Flat()
    {
        var world = World.Start(GameContent.Options(3, new(), new FaultLog(null), false, "en"));
        var ground = world.Add(new Node("Ground"));
        var box = ground.Add<BoxCollider>();
        box.Size = new(100, 1, 3000);
        // A box 1 high centred at -0.5 puts its top at y = 0. Its length of 3000 centred at 1400
        // covers z from -100 to 2900, so the whole lane has ground under it.
        box.Center = new(0, -0.5f, 1400);
        var network = new LaneNetwork();
        network.Add(LaneKind.Road, [new(0, 0, -50), new(0, 0, 2900)], speedLimit: 40);
        LaneNetwork.Current = network.Finish();
        return world;
    }

    static Node Put(World world, Node car, Vector3 at)
    {
        car.LocalPosition = at;
        world.Add(car);
        return car;
    }

    [Fact]
    public void A_compact_car_stands_braked_without_a_driver_and_never_drives_itself_past_50()
    {
        var world = Flat();
        var parked = Put(world, TestCars.Make(kit: false, driver: false), new(20, 0.1f, 0)).Get<CarControl>()!;
        var driven = Put(world, TestCars.Make(kit: false), new(0, 0.1f, 0)).Get<CarControl>()!;
        var fast = Put(world, TestCars.Make(kit: false), new(0, 0.1f, 60)).Get<CarControl>()!;
        world.Step();
        // 70 / 3.6 is about 19.4 m/s along +Z, the way the lane runs, so this car starts well
        // above the 50 it may drive itself to.
        fast.Get<Rigidbody>()!.Velocity = Vector3.UnitZ * 70 / 3.6f;
        // Starting at 0 keeps the first pass out of the check below, as no earlier speed has been
        // measured yet.
        float before = 0;
        for (int i = 0; i < 30 * 60; i++)
        {
            world.Step();
            // At 50 and above (as the car measured itself a frame ago) the throttle, full as it is, moves nothing: it only slows.
            if (before >= 50)
            {
                Assert.True(fast.Speed <= before + 0.05f, $"{fast.Speed} after {before}");
                Assert.All(fast.Wheel_coll, w => Assert.Equal(0, w!.MotorTorque));
            }
            before = fast.Speed;
        }
        Assert.Equal([100, 100, 0, 0], parked.Wheel_coll.Select(w => w!.BrakeTorque));
        // The lower bound shows that the car really drove; without it a car that never moved would
        // pass the test.
        Assert.InRange(driven.Speed, 25, 50);
        Assert.InRange(fast.Speed, 25, 50);
        world.AssertNoFaults();
    }

    [Theory]
    // kit speed, brake asked, throttle asked -> pulls, front brake, rear brake
    [InlineData(0, 0.99f, 1, true, 0, 0)]
    [InlineData(0, 1, 1, false, 5000, 0)]
    [InlineData(0, 0, 0.5f, true, 0, 0)]
    [InlineData(10, 0, 1, false, 0, 0)]
    public void A_kit_car_brakes_only_at_full_brake_with_its_front_wheels_and_coasts_from_speed_value_20(float metresASecond, float brake, float throttle, bool pulls, float front, float rear)
    {
        var world = Flat();
        var node = Put(world, TestCars.Make(kit: true, driver: false), new(0, 0.1f, 0));
        var car = node.Get<CarPhysics>()!;
        // Half a second for the car, set down 0.1 above the ground, to settle on its wheels.
        world.Steps(30);
        node.Get<Rigidbody>()!.Velocity = node.Forward * metresASecond;
        world.Step();
        // Called directly, with no step afterwards, so the torques and angles read below are the
        // ones this single call left. The steering of 0.5 must come out as 20 degrees on the front
        // pair.
        node.Get<Traffic_kit_car>()!.OnAIUpdate(0.5f, brake, throttle, false);
        Assert.All(car.Wheels, w => Assert.Equal(pulls, w!.MotorTorque > 0));
        Assert.Equal([front, front, rear, rear], car.Wheels.Select(w => w!.BrakeTorque));
        Assert.All(car.Wheels.Take(2), w => Assert.Equal(20, w!.SteerAngle, 3));
        // Only exactly 1 counts as braking: 0.99 leaves the flag off, the brakes at 0 and the
        // wheels pulling.
        Assert.Equal(brake == 1, car.AIBrakeInput);
        world.AssertNoFaults();
    }

    [Fact]
    public void A_kit_car_honks_once_and_waits_five_to_ten_seconds_for_someone_close_in_front()
    {
        var world = Flat();
        var node = Put(world, TestCars.Make(kit: true, driver: false), new(0, 0.1f, 0));
        var kit = node.Get<Traffic_kit_car>()!;
        var horn = node.Get<CarPhysics>()!.hornSound!;
        horn.Clip = new Sound("horn", new float[Mixer.SampleRate / 2]);
        // The car's middle is at z = 0, so half its length plus 3 puts the person three metres in
        // front of the bumper.
        var someone = world.Add(new Node("Someone") { Tag = "Player", LocalPosition = new(0, 1, TestCars.Length / 2 + 3) });
        someone.Add<BoxCollider>().Size = new(0.6f, 1.8f, 0.4f);
        var car = node.Get<CarPhysics>()!;
        int honks = 0;
        float held = 0;
        bool sounding = false;
        void Step()
        {
            world.Step();
            // Counts only the change from silent to playing, so a clip that sounds over many
            // frames is one honk.
            if (horn.IsPlaying && !sounding)
                honks++;
            sounding = horn.IsPlaying;
            held += car.AIBrakeInput ? Clock.Delta : 0;
        }
        Step();
        Assert.True(kit.RearGear);
        Assert.InRange(kit.waitingTime, 4.9f, 10);
        // Twelve seconds outlast the longest wait of ten, so a second honk after the wait would be
        // caught.
        for (int i = 0; i < 12 * 60; i++)
            Step();
        // One honk, and the brake held through the wait and the few seconds after it while someone still stands there.
        Assert.Equal(1, honks);
        Assert.InRange(held, 5, 13.1f);
        someone.SetActive(false);
        world.Steps(75);
        Assert.False(kit.RearGear);
        world.AssertNoFaults();
    }

    [Fact]
    public void A_kit_car_lets_go_of_the_traffic_when_the_player_takes_it_and_stops_for_good_in_water()
    {
        var world = Flat();
        var node = Put(world, TestCars.Make(kit: true), new(0, 0.1f, 0));
        var taken = Put(world, TestCars.Make(kit: true), new(30, 0.1f, 0));
        var water = world.Add(new Node("Sea") { Tag = "Water", LocalPosition = new(0, 0.5f, 25) });
        // The water covers z from 24 to 26 and x from -4 to 4: across the path of the first car,
        // well clear of the taken one at x = 30.
        water.Add<BoxCollider>().Size = new(8, 1, 2);
        taken.Get<CarPhysics>()!.vehicleMode = CarPhysics.ModePlayer;
        world.Steps(15 * 60);
        Assert.False(taken.Get<TrafficDriver>()!.Enabled);
        Assert.False(node.Get<Traffic_kit_car>()!.Enabled);
        Assert.All(node.Get<CarPhysics>()!.Wheels, w => Assert.Equal(0, w!.MotorTorque));
        // At least 15 shows it drove up to the water, at most 25 that it did not roll on through.
        Assert.InRange(node.Position.Z, 15, 25);
        world.AssertNoFaults();
    }
}
