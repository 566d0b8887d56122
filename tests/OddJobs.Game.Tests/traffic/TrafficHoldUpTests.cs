/*
 * Soaks the town's traffic for ten simulated minutes at forty cars while the player walks round
 * the central blocks. Walk gives his place at any time, so the spawner has to keep moving cars
 * along with him. Twice a second every car is checked for lying over, for being on a block or
 * pavement (the rectangles from Raised) and for standing too long. Near and Car only build the
 * text that describes the cars around a failure.
 */
using OddJobs.Content.town.plan;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;

namespace OddJobs.Game.Tests.traffic;

public class TrafficHoldUpTests
{
    const int Density = 40;

    /// <summary>Round the centre's blocks along the pavements, at a brisk walk.</summary>
    static Vector3 Walk(float t)
    {
        float x0 = 380 + 7, x1 = 760 - 7, z0 = 475 + 7, z1 = 855 - 7;
        // Both sides are 366 m, so a round is 1464 m and takes 366 seconds at 4 m/s. The remainder
        // starts him on a new round after each full one.
        float w = x1 - x0, h = z1 - z0, s = t * 4 % (2 * (w + h));
        if (s < w) return new(x0 + s, 0, z0);
        // Each test that fails has taken the side just walked off s, so s is then the distance
        // along the next side. At t = 100, s is 400, less 366 leaves 34, and he is at (753, 0,
        // 516).
        if ((s -= w) < h) return new(x1, 0, z0 + s);
        if ((s -= h) < w) return new(x1 - s, 0, z1);
        return new(x0, 0, z1 - (s - w));
    }

    [Fact]
    public void In_ten_minutes_at_full_density_no_car_leaves_the_road_overturns_or_stands_locked_and_the_count_holds()
    {
        var streets = new TestStreets(11);
        var (world, spawner) = (streets.World, streets.Spawner);
        if (spawner.CarTemplates.Count == 0)
            spawner.CarTemplates.AddRange([TestCars.Compact, TestCars.Kit]);
        if (spawner.WalkerTemplates.Count == 0)
            spawner.WalkerTemplates.Add(TestWalker.Template);
        spawner.TargetCarCount = Density;
        // Stuck cars are not taken away here, so that a lock shows instead of being tidied off.
        spawner.StuckSeconds = float.MaxValue;
        var raised = TownPlan.Town.Lots.Select(Raised).ToList();
        int short_ = 0, samples = 0;
        for (int frame = 0; frame < 10 * 60 * 60; frame++)
        {
            float t = frame / 60f;
            streets.Stand(Walk(t), looking: Walk(t + 1));
            world.Step();
            // The first ten seconds are left out to let the streets fill. After that every
            // thirtieth frame is looked at, which makes 1180 looks.
            if (frame % 30 != 0 || t < 10)
                continue;
            samples++;
            if (spawner.Cars.Count < Density)
                short_++;
            // Two checks work together: fewer than 38 cars fails at once, while 38 or 39 is only
            // counted as short and judged at the end.
            Assert.True(spawner.Cars.Count >= Density - 2, $"{spawner.Cars.Count} cars at {t:0} s");
            Assert.True(spawner.Walkers.Count >= spawner.TargetWalkerCount - 2, $"{spawner.Walkers.Count} walkers at {t:0} s");
            foreach (var car in spawner.Cars)
            {
                var p = car.Position;
                var driver = car.Get<TrafficDriver>()!;
                Assert.True(car.Up.Y > 0.5f, $"a car lies over at {p}, {t:0} s");
                Assert.True(p.Y is > -1 and < 2 && !raised.Any(r => r.Contains(p.X, p.Z)), $"a car left the road at {p}, {t:0} s" + Near(spawner, p));
                Assert.True(driver.StandingFor < 30, $"a car stood {driver.StandingFor:0} s at {p} on {driver.Navigator?.Lane}, {t:0} s" + Near(spawner, p));
            }
        }
        // The count dips only for the frames between a car going and the next one coming.
        Assert.True(short_ <= samples / 20, $"short of cars in {short_} of {samples} looks");
        Assert.Equal(0, spawner.CarsRescued);
        world.AssertNoFaults();
    }

    static string Near(TrafficSpawner spawner, Vector3 p) => string.Concat(spawner.Cars.Where(c => Vector3.Distance(c.Position, p) < 40).Select(c => c.Get<TrafficDriver>()!).Select(d =>
        $"\n  {d.Node.Position} {d.Navigator?.Lane} at {d.Navigator?.Along:0.0} next {d.Navigator?.NextLane} wants {d.Wanted} has {d.Granted} target {d.TargetSpeed:0.0} speed {d.Speed:0.0} stood {d.StandingFor:0} thr {d.Throttle:0.00} brk {d.Brake:0.00} {Car(d.Node)}"));

    static string Car(Node n) => n.Get<Traffic_kit_car>() is { } k
        ? $"kit blocked {k.RearGear} wait {k.waitingTime:0.0} stop {k.stopTimer:0.0} hit {k.hittingTimer:0.0} ai-brake {n.Get<Engine.Vehicles.CarPhysics>()!.AIBrakeInput} wheels {string.Join(",", n.Get<Engine.Vehicles.CarPhysics>()!.Wheels.Select(w => $"{w!.MotorTorque:0}/{w.BrakeTorque:0}/{w.IsGrounded}"))}"
        : $"compact wheels {string.Join(",", n.Get<CarControl>()!.Wheel_coll.Select(w => $"{w!.MotorTorque:0}/{w.BrakeTorque:0}/{w.IsGrounded}"))} gear {n.Get<CarControl>()!.CurrentGear}";

    /// <summary>A block and its pavements, a little inside the kerb line: a car whose middle is in there has mounted the kerb.</summary>
    static Rect Raised(Lot lot)
    {
        const float inside = 0.4f;
        float pave = TownPlan.PavementWidth - inside;
        // StreetSides is read as low X, high X, low Y, high Y, and the lot's Y is the world's Z. A
        // side with a street grows by the pavement less 0.4; a side without one shrinks inwards by
        // 0.4, as the sign of inside is turned.
        return new(lot.Min.X - (lot.StreetSides[0] ? pave : -inside), lot.Min.Y - (lot.StreetSides[2] ? pave : -inside),
            lot.Max.X + (lot.StreetSides[1] ? pave : -inside), lot.Max.Y + (lot.StreetSides[3] ? pave : -inside));
    }

    readonly record struct Rect(float X0, float Z0, float X1, float Z1)
    {
        public bool Contains(float x, float z) => x > X0 && x < X1 && z > Z0 && z < Z1;
    }
}
