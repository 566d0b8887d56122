/*
 * Puts real vehicles through rough treatment on DrivingWorld's flat ground and measures where they
 * end up and how upright they are. Obstacles are static boxes added after the vehicle has settled,
 * and the vehicle travels along +Z towards them. Until gives up quietly at its time limit, so a
 * test that relies on the condition asserts it again afterwards. Up.Y is the cosine of the lean: 1
 * is upright and below 0 is on the roof.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>What the road does to a vehicle: kerbs, walls, standing parked, lying on its roof.</summary>
public class DrivingLimitsTests
{
    [Theory]
    [InlineData(1, 0.12f)]
    [InlineData(5, 0.12f)]
    [InlineData(9, 0.12f)] // the lowest car
    [InlineData(9, Streets.KerbHeight)] // the town's own kerb
    [InlineData(12, 0.12f)]
    [InlineData(12, Streets.KerbHeight)]
    [InlineData(6, 0.12f)]
    public void A_kerb_is_driven_over_at_walking_pace(int index, float kerb)
    {
        var d = new DrivingWorld(index);
        // The pavement, from 12 m ahead on.
        d.Box("Pavement", new Vector3(0, kerb / 2, 12 + 50), new Vector3(20, kerb, 100));
        d.Press(Key.W);
        d.Until(() => d.Speed >= 15, 10);
        d.Release(Key.W);
        // The key is already released, so the vehicle has to climb on momentum. Passing the edge
        // by its whole length means that the rear wheels are up too, not just the front.
        d.Until(() => d.Vehicle.Position.Z > 12 + d.Spec.Length, 8);
        Assert.True(d.Vehicle.Position.Z > 12 + d.Spec.Length, $"stopped at {d.Vehicle.Position}");
        d.Seconds(1);
        Assert.InRange(d.Vehicle.Position.Y, kerb - 0.04f, kerb + 0.04f);
        Assert.True(d.Vehicle.Up.Y > 0.98f);
    }

    [Theory]
    [InlineData(10)] // the fastest car
    [InlineData(1)] // the lightest
    [InlineData(6)]
    public void A_wall_at_top_speed_stops_the_vehicle_on_this_side(int index)
    {
        var d = new DrivingWorld(index, new(0, 0, -950));
        // The run-up is 1250 m, from -950 to 300, to reach top speed. The wall is thin on purpose
        // for the check: above 18 m/s (64.8 km/h) a body covers more than its 0.3 m in one 1/60 s
        // frame and could step right over it.
        d.Box("Wall", new Vector3(0, 1.5f, 400), new Vector3(30, 3, 0.3f));
        d.Press(Key.W);
        d.Until(() => d.Vehicle.Position.Z > 300, 60);
        Assert.True(d.Speed > d.Spec.TopSpeed * 0.9f, $"only {d.Speed} km/h before the wall");
        d.Seconds(5);
        // The wall's near face is at 399.85; the nose stops at it.
        Assert.True(d.Vehicle.Position.Z + d.Spec.Length * 0.45f < 399.9f, $"went through to {d.Vehicle.Position}");
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(5, true)] // engine running, the driver's feet off the pedals
    [InlineData(12, false)]
    [InlineData(6, true)]
    public void A_parked_vehicle_does_not_creep(int index, bool driven)
    {
        var d = new DrivingWorld(index, take: driven);
        d.Seconds(2);
        var from = d.Vehicle.Position;
        d.Seconds(10);
        Assert.True(Vector3.Distance(from, d.Vehicle.Position) < 0.01f, $"crept {Vector3.Distance(from, d.Vehicle.Position)} m");
        Assert.True(d.Vehicle.Up.Y > 0.999f);
    }

    [Fact]
    public void A_parked_car_is_knocked_and_stands_again_with_its_handbrake_on()
    {
        var d = new DrivingWorld(3, take: false);
        d.Seconds(1);
        Assert.Equal(1, d.Car!.handbrakeInput);
        // A sideways shove of 3 m/s, 10.8 km/h. Stopping within 1.5 m takes a steady braking of at
        // least 3 m/s², since 3² / (2 × 1.5) = 3.
        d.Body.Velocity = new Vector3(3, 0, 0);
        d.Seconds(3);
        Assert.True(d.Speed < 0.1f);
        Assert.True(d.Vehicle.Position.X < 1.5f, $"slid to {d.Vehicle.Position}");
    }

    [Fact]
    public void An_overturned_car_is_put_back_on_its_wheels_after_a_few_seconds()
    {
        var d = new DrivingWorld(5);
        d.Vehicle.Position = new Vector3(0, 2, 0);
        // The half turn about the vehicle's own length is applied first and the yaw second, so the
        // nose still points at 40 degrees while the roof is down. That heading must survive the
        // righting.
        d.Vehicle.Rotation = Angles.Yaw(40) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        d.Seconds(2);
        Assert.True(d.Vehicle.Up.Y < 0, "it should lie on its roof for a while");
        d.Seconds(CarPhysics.OverturnedSeconds + 1);
        Assert.True(d.Vehicle.Up.Y > 0.99f);
        Assert.Equal(40, Angles.Wrap(MathF.Atan2(d.Vehicle.Forward.X, d.Vehicle.Forward.Z) * Angles.ToDegrees), 1);
        d.Press(Key.W);
        d.Seconds(2);
        Assert.True(d.Speed > 10);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void A_two_wheeler_stands_upright_with_nobody_on_it_even_after_a_shove(int index)
    {
        var d = new DrivingWorld(index, take: false);
        // A roll of 1.5 rad/s, about 86 degrees a second: unopposed, it would lay the machine flat
        // in little more than a second.
        d.Body.AngularVelocity = d.Vehicle.Forward * 1.5f;
        d.Seconds(4);
        Assert.True(d.Vehicle.Up.Y > 0.995f, $"up {d.Vehicle.Up.Y}");
        Assert.Equal(RiderStatus.EmptyEngineOff, d.Bike!.status);
    }
}
