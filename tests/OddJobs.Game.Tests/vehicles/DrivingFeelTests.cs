/*
 * Drives vehicles from the catalogue with simulated key presses and holds their acceleration, gear
 * changes, cornering, braking and reversing to measured ranges. Each test builds a DrivingWorld
 * for one vehicle, presses keys, and advances time by seconds, until a condition holds, or step by
 * step when a peak or a sequence matters. Keys stay down until released, so a turn begun at speed
 * keeps the throttle on. Car is null for two-wheelers, and checks that apply only to cars test for
 * that.
 */
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>How the real vehicles feel on the keys, measured on a flat test ground.</summary>
public class DrivingFeelTests
{
    /// <summary>
    /// Degrees from +Z towards +X, so 90 faces +X. The result wraps at 180, so headings are
    /// compared through Angles.Delta and not by subtraction.
    /// </summary>
    static float Heading(Node n) => MathF.Atan2(n.Forward.X, n.Forward.Z) * Angles.ToDegrees;

    [Theory]
    [InlineData(0, 3.5f, 7)] // the cheapest hatch
    [InlineData(2, 3.5f, 7)] // the van
    [InlineData(5, 3.5f, 6.5f)] // the saloon
    [InlineData(10, 3.5f, 6.5f)] // the fastest car
    [InlineData(6, 3, 6.5f)] // the motorbike
    [InlineData(12, 3, 7)] // the scooter
    public void Pulls_away_briskly_and_tops_out_at_its_speed(int index, float fastest, float slowest)
    {
        var d = new DrivingWorld(index, new(0, 0, -950));
        d.Press(Key.W);
        float to50 = d.Until(() => d.Speed >= 50, 15);
        Assert.InRange(to50, fastest, slowest);
        // The condition never holds, so this simply drives on for the full 30 seconds to reach top
        // speed.
        d.Until(() => false, 30);
        Assert.InRange(d.Speed, d.Spec.TopSpeed * 0.93f, d.Spec.TopSpeed * 1.02f);
    }

    [Fact]
    public void The_automatic_box_changes_up_through_its_gears_with_a_short_pause_in_drive_at_each()
    {
        var d = new DrivingWorld(7, new(0, 0, -950));
        var car = d.Car!;
        d.Press(Key.W);
        var gears = new List<int> { car.currentGear };
        int pausing = 0, longest = 0;
        for (int i = 0; i < 40 * 60; i++)
        {
            d.World.Step();
            // Only changes are recorded, so the list must come out as 0, 1, 2 and so on up to the
            // last gear; a skipped gear or a drop back down would break the match.
            if (car.currentGear != gears[^1])
                gears.Add(car.currentGear);
            // Counts steps in a row spent changing and restarts at zero once in gear. At 60 steps
            // a second, the allowed 0.15 to 0.35 s is 9 to 21 steps.
            pausing = car.changingGear ? pausing + 1 : 0;
            longest = Math.Max(longest, pausing);
        }
        Assert.Equal(Enumerable.Range(0, car.totalGears), gears);
        Assert.InRange(longest / 60f, 0.15f, 0.35f);
        Assert.InRange(DashboardInputs.RPM, 0.3f, 1);
        Assert.Equal(car.totalGears - 1, DashboardInputs.Gear);
    }

    [Theory]
    [InlineData(1)] // tall and narrow
    [InlineData(2)] // the tallest
    [InlineData(9)] // fast and low
    [InlineData(10)]
    public void A_car_at_full_lock_at_top_speed_turns_without_rolling(int index)
    {
        var d = new DrivingWorld(index, new(0, 0, -950));
        d.Press(Key.W);
        d.Seconds(30);
        float before = Heading(d.Vehicle), lowest = 1;
        d.Press(Key.D);
        for (int i = 0; i < 240; i++)
        {
            d.World.Step();
            // Keeps the worst tilt of the whole turn, since a car could lift and settle again
            // before the end. An up value of 0.97 is a tilt of about 14 degrees.
            lowest = MathF.Min(lowest, d.Vehicle.Up.Y);
        }
        Assert.True(lowest > 0.97f, $"rolled to up {lowest}");
        Assert.InRange(Angles.Delta(before, Heading(d.Vehicle)), 30, 180);
        Assert.True(d.Speed > d.Spec.TopSpeed * 0.6f);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void A_two_wheeler_leans_into_a_turn_and_comes_upright_after(int index)
    {
        var d = new DrivingWorld(index, new(0, 0, -950));
        var bike = d.Bike!;
        d.Press(Key.W);
        d.Seconds(20);
        float before = Heading(d.Vehicle);
        d.Press(Key.D);
        d.Seconds(3);
        Assert.InRange(bike.lean, bike.maxLean * 0.5f, bike.maxLean + 0.1f);
        // Leaning right: the top of the bike is to the right of its wheels.
        var f = d.Vehicle.Forward;
        // The vector (f.Z, 0, -f.X) points to the right of the heading: forward (0, 0, 1) gives
        // (1, 0, 0). A dot product above 0.3 is a lean of more than about 17 degrees.
        Assert.True(Vector3.Dot(d.Vehicle.Up, Vector3.Normalize(new Vector3(f.Z, 0, -f.X))) > 0.3f);
        Assert.InRange(Angles.Delta(before, Heading(d.Vehicle)), 30, 180);
        d.Release(Key.D);
        d.Seconds(2);
        Assert.True(d.Vehicle.Up.Y > 0.99f);
        Assert.True(d.Speed > d.Spec.TopSpeed * 0.8f);
    }

    [Theory]
    [InlineData(0, 17)]
    [InlineData(4, 17)] // the heavy pickup
    [InlineData(12, 19)]
    public void The_brakes_stop_hard_from_50(int index, float metres)
    {
        var d = new DrivingWorld(index, new(0, 0, -950));
        d.Press(Key.W);
        d.Until(() => d.Speed >= 50, 15);
        d.Release(Key.W);
        d.Press(Key.S);
        float from = d.Vehicle.Position.Z;
        // The same key backs the vehicle up once it has stopped, so the measurement ends as
        // forward speed reaches zero, before reversing can shorten the distance.
        d.Until(() => d.Body.Velocity.Z <= 0.05f, 6);
        Assert.InRange(d.Vehicle.Position.Z - from, 5, metres);
        Assert.True(d.Vehicle.Up.Y > 0.98f);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(12)]
    public void The_brake_key_from_a_standstill_backs_up(int index)
    {
        var d = new DrivingWorld(index);
        d.Press(Key.S);
        d.Seconds(3);
        // Speed reads positive in reverse as well, so the direction has to come from the
        // velocity's Z.
        Assert.True(d.Body.Velocity.Z < -1, $"{d.Body.Velocity}");
        Assert.InRange(d.Speed, 2, 30);
        if (d.Car != null)
            Assert.Equal(-1, DashboardInputs.Gear);
        d.Release(Key.S);
        d.Press(Key.W);
        d.Until(() => d.Body.Velocity.Z >= 0, 4);
        Assert.True(d.Vehicle.Position.Z < -1);
    }
}
