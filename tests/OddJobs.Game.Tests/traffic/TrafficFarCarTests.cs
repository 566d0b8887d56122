/*
 * Follows a single car, compact or kit, from a road lane through a sharp turn onto the next road
 * while the player stands behind it and looks the other way. The loop ends as soon as the
 * navigator reports a lane that is neither the first nor the turn, or after thirty seconds. On the
 * way it counts the frames in which the driver called itself far and keeps the greatest distance
 * from the lane, and both are judged at the end.
 */
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;

namespace OddJobs.Game.Tests.traffic;

/// <summary>A car far from the player and out of sight runs more cheaply, and still drives its lanes as a seen one does.</summary>
public class TrafficFarCarTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_far_unseen_car_keeps_to_its_lane_through_a_turn(bool kit)
    {
        var streets = new TestStreets(5, TestCars.Compact);
        // Only the car of the test drives.
        streets.Spawner.CarTemplates.Clear();
        streets.Spawner.WalkerTemplates.Clear();
        var lane = streets.Lanes.RoadLanes.First(l => l.Through < 0 && l.Points[0].X > 300 && l.Points[0].Z > 400 && l.Length > 60);
        // A dot product below 0.5 means that the path turns by more than 60 degrees.
        var turn = lane.Next.First(p => Vector3.Dot(p.DirectionAt(0), p.DirectionAt(p.Length)) < 0.5f);
        var car = TestCars.Make(kit);
        car.LocalPosition = lane.PointAt(2) + new Vector3(0, 0.1f, 0);
        car.LocalRotation = Angles.LookRotation(lane.DirectionAt(2), Vector3.UnitY);
        streets.World.Add(car);
        var driver = car.Get<TrafficDriver>()!;
        driver.Navigator!.Place(lane, 2, turn);
        // Well behind the lane's start and looking further away.
        var back = lane.PointAt(0) - lane.DirectionAt(0) * 90;
        streets.Stand(back, looking: back - lane.DirectionAt(0) * 10);

        int far = 0, frames = 0;
        float straying = 0;
        bool through = false;
        for (; frames < 30 * 60 && !through; frames++)
        {
            streets.World.Step();
            far += driver.IsFar ? 1 : 0;
            var nav = driver.Navigator;
            if (nav.Lane is { } on)
            {
                var off = car.Position - on.PointAt(nav.Along);
                // Height is left out, so only the distance on the ground counts. It is taken to
                // the navigator's own point on the lane, so lagging behind that point counts as
                // straying too.
                straying = MathF.Max(straying, MathF.Sqrt(off.X * off.X + off.Z * off.Z));
            }
            through = nav.Lane != null && nav.Lane != lane && nav.Lane != turn;
        }
        Assert.True(through, $"still on {driver.Navigator.Lane} at {driver.Navigator.Along:0.0} m");
        // A share and not all frames, so a few near ones are forgiven: of 1000 frames more than
        // 900 must be far.
        Assert.True(far > frames * 0.9f, $"far for {far} of {frames} frames");
        Assert.True(straying < 0.9f, $"strayed {straying:0.00} m from the lane");
        Assert.True(car.Up.Y > 0.98f);
        streets.World.AssertNoFaults();
    }
}
