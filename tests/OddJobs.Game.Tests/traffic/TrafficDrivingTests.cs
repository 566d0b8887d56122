/*
 * Puts traffic through the town's streets: turn taking at a junction, stopping for a person,
 * spawning round the player, and the car count taken from the stored settings. The first two tests
 * place their own cars with Drive, the third leaves that to the spawner, and the last starts the
 * town scene from a prepared store. The street tests check or record state after each single step,
 * because a conflict or a badly placed newcomer may last only a moment.
 */
using OddJobs.Content;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Traffic;

namespace OddJobs.Game.Tests.traffic;

public class TrafficDrivingTests
{
    /// <summary>A car of the tests set on a lane, heading for the given next lane.</summary>
    static TrafficDriver Drive(TestStreets streets, TrafficLane lane, float along, TrafficLane? next = null, bool kit = false)
    {
        // Body and navigator get the same lane and distance, so the car starts where its navigator
        // believes it is. The pose is set before the car joins the world, and Place follows once
        // it is in.
        var car = TestCars.Make(kit);
        car.LocalPosition = lane.PointAt(along) + new Vector3(0, 0.1f, 0);
        car.LocalRotation = Angles.LookRotation(lane.DirectionAt(along), Vector3.UnitY);
        streets.World.Add(car);
        car.Get<LaneNavigator>()!.Place(lane, along, next);
        return car.Get<TrafficDriver>()!;
    }

    /// <summary>
    /// Compares the directions at both ends of a path: the dot product is about 1 for straight on
    /// and 0 for a right-angle turn, so 0.9 allows a bend of some 25 degrees.
    /// </summary>
    static bool Straight(TrafficLane path) => Vector3.Dot(path.DirectionAt(0), path.DirectionAt(path.Length)) > 0.9f;

    [Fact]
    public void Cars_from_every_side_of_a_junction_take_turns_on_crossing_paths_and_all_get_through()
    {
        var streets = new TestStreets(5, TestCars.Compact);
        streets.Stand(new(400, 0, 400), looking: new(400, 0, 300));
        int junction = TownPlan.Town.Junctions.IndexOf(new(475, 475));
        var drivers = new List<TrafficDriver>();
        foreach (var approach in streets.Lanes.RoadLanes.Where(l => l.Junction == junction))
        {
            // Straight on and left across: every path from one side crosses one from each other side.
            var left = approach.Next.First(p => !Straight(p) && Vector3.Cross(p.DirectionAt(0), p.DirectionAt(p.Length)).Y < 0);
            // The car going straight on starts 8 m before the junction and the one turning left 22
            // m before it, which leaves 14 m between them in the same lane.
            drivers.Add(Drive(streets, approach, approach.Length - 8, approach.Next.First(Straight)));
            drivers.Add(Drive(streets, approach, approach.Length - 22, left));
        }
        Assert.Equal(8, drivers.Count);
        var gone = new HashSet<TrafficDriver>();
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            streets.World.Step();
            // A car has got through once it is on a road lane, not a junction path, that does not
            // lead up to this junction. The set remembers it, whatever it meets later.
            gone.UnionWith(drivers.Where(d => d.Navigator!.Lane is { Through: < 0 } lane && lane.Junction != junction));
            var holding = drivers.Where(d => d.Granted != null).ToList();
            // Holds on every frame: no two cars may have been granted paths that conflict.
            foreach (var a in holding)
                Assert.DoesNotContain(holding, b => a.Granted!.Conflicts.Contains(b.Granted!));
        }
        Assert.Equal(drivers.Count, gone.Count);
        streets.World.AssertNoFaults();
    }

    [Fact]
    public void A_car_stops_short_of_someone_standing_in_its_lane_and_drives_on_once_he_steps_aside()
    {
        var streets = new TestStreets(5, TestCars.Compact);
        // The length above 60 makes sure that the points at 50 and 55 m used below still lie on
        // this lane.
        var lane = streets.Lanes.RoadLanes.First(l => l.Through < 0 && l.Points[0].X > 300 && l.Points[0].Z > 400 && l.Length > 60);
        var driver = Drive(streets, lane, 2);
        var standing = lane.PointAt(50);
        streets.Stand(standing, looking: lane.PointAt(0));
        float closest = float.MaxValue;
        for (int frame = 0; frame < 20 * 60; frame++)
        {
            streets.World.Step();
            closest = MathF.Min(closest, Vector3.Distance(driver.Node.Position, standing));
        }
        // Measured from the car's own position, not its bumper, so part of the gap is the car's
        // front half.
        Assert.InRange(closest, 4, 12);
        Assert.True(driver.Speed < 0.3f);
        // Crossing the lane's direction with up gives the sideways direction, so he moves 7 m to
        // the left of the car's heading.
        streets.Stand(standing + Vector3.Cross(lane.DirectionAt(50), Vector3.UnitY) * 7, looking: lane.PointAt(0));
        streets.World.Steps(15 * 60);
        // Having passed his old place at 50 m shows either as a distance beyond 55 or as a
        // different lane.
        Assert.True(driver.Navigator!.Lane != lane || driver.Navigator.Along > 55, $"{driver.Navigator.Lane} {driver.Navigator.Along}");
        streets.World.AssertNoFaults();
    }

    [Fact]
    public void The_spawner_keeps_its_count_round_the_player_out_of_sight_and_brings_back_the_cars_it_took_away()
    {
        var streets = new TestStreets(9, TestCars.Compact);
        streets.Spawner.TargetCarCount = 12;
        var here = new Vector3(480, 0, 520);
        streets.Stand(here, looking: here + Vector3.UnitX);
        // Every newcomer appears far off and outside the view.
        var first = new Dictionary<Node, Vector3>();
        for (int i = 0; i < 10 * 60; i++)
        {
            streets.World.Step();
            foreach (var car in streets.Spawner.Cars)
                if (first.TryAdd(car, car.Position))
                {
                    var to = car.Position - streets.Eye.Position;
                    // The angle between the eye's forward direction and the line to the car: 0 is
                    // straight ahead, 180 right behind.
                    float angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(to), streets.Eye.Forward)) * Angles.ToDegrees;
                    Assert.True(to.Length() > 45 && (angle > 35 || to.Length() > 200), $"a car came {to.Length():0} m off, {angle:0}° from the view");
                }
        }
        Assert.Equal(12, streets.Spawner.Cars.Count);
        // Far away the cars left behind go, and the same cars come again round the player.
        streets.Stand(new(480, 0, 1200), looking: new(600, 0, 1200));
        streets.World.Steps(10 * 60);
        Assert.Equal(12, streets.Spawner.Cars.Count);
        Assert.All(streets.Spawner.Cars, c => Assert.True(Vector3.Distance(c.Position, streets.Player.Position) < 240));
        // The nodes must be ones already met in the first ten seconds, which shows that cars are
        // used again rather than made anew.
        Assert.All(streets.Spawner.Cars, c => Assert.Contains(c, first.Keys));
        streets.World.AssertNoFaults();
    }

    [Theory]
    [InlineData(99, 40)]
    [InlineData(2, 5)]
    [InlineData(22, 22)]
    public void The_stored_density_becomes_the_spawners_car_count_kept_within_five_to_forty(int stored, int cars)
    {
        var store = new PrefsStore();
        // Written before the world starts, so the town finds the value when it loads. 99 comes out
        // as 40, 2 as 5, and 22 stays as it is.
        store.SetInt("option_traf_dencity", stored);
        var world = GameWorld.Start(store, scene: GameContent.TownScene);
        world.Steps(2);
        var spawner = world.First<TrafficSpawner>()!;
        Assert.Equal(cars, spawner.TargetCarCount);
        Assert.True(spawner.TargetWalkerCount >= 12);
        world.AssertNoFaults();
    }
}
