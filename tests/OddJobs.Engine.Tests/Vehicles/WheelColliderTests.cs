/*
 * Puts a four-wheeled cart on flat, sloping, short and stepped ground and checks its wheels
 * against figures worked out from mass, spring and torque. Cart builds the body and its wheels and
 * adds them to the world; a test then runs steps to let it settle, sets torque, steering or speed,
 * and runs more steps before it measures. Sixty steps make one second. The wheels come back in a
 * fixed order, front pair first, which the steering tests rely on.
 */
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Tests.Physics;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Engine.Tests.Vehicles;

/// <summary>A plain box on four suspension rays: how it stands, rolls, brakes and leaves the ground.</summary>
[Collection("Physics world")]
public class WheelColliderTests : PhysicsFixture
{
    /// <summary>
    /// In kilograms, newtons per metre and metres. A ray reaches Travel + Radius = 0.5 m down from
    /// its wheel node.
    /// </summary>
    const float Mass = 1000, Spring = 30000, Radius = 0.3f, Travel = 0.2f;

    /// <summary>A 4 x 1.6 m box whose hull reaches down round the rays' starts, so a ray that saw its own car would never reach the road.</summary>
    (Rigidbody Body, WheelCollider[] Wheels) Cart(Vector3 at, Quaternion? turn = null)
    {
        var node = new Node("cart") { LocalPosition = at, LocalRotation = turn ?? Quaternion.Identity };
        var hull = node.Add<BoxCollider>();
        hull.Center = new Vector3(0, 0.8f, 0);
        hull.Size = new Vector3(1.6f, 0.6f, 4);
        var body = node.Add<Rigidbody>();
        body.Mass = Mass;
        body.CenterOfMass = new Vector3(0, 0.4f, 0);
        var wheels = new WheelCollider[4];
        for (int i = 0; i < 4; i++)
        {
            // Even indices go to the left and odd ones to the right; 0 and 1 are in front, 2 and 3
            // behind.
            var w = node.Add(new Node("wheel " + i) { LocalPosition = new Vector3(i % 2 == 0 ? -0.7f : 0.7f, 0.6f, i < 2 ? 1.3f : -1.3f) }).Add<WheelCollider>();
            (w.Radius, w.SuspensionDistance, w.Spring, w.Damper) = (Radius, Travel, Spring, 4000);
            wheels[i] = w;
        }
        World.Add(node);
        return (body, wheels);
    }

    [Fact]
    public void It_settles_on_its_springs_at_the_sag_its_weight_gives_then_sleeps()
    {
        Ground();
        var (body, wheels) = Cart(new Vector3(0, 0.2f, 0));
        Steps(240);
        // A quarter of the weight on each spring: 250 * 9.81 / 30000 = 0.082 m.
        float sag = Mass / 4 * 9.81f / Spring;
        foreach (var w in wheels)
        {
            Assert.True(w.GetGroundHit(out var hit));
            Assert.Equal(Mass / 4 * 9.81f, hit.Force, Mass * 0.02f);
            Assert.Equal(sag, w.Compression, 0.01f);
        }
        Assert.True(body.IsSleeping);
    }

    [Fact]
    public void Set_down_at_its_resting_height_it_stays_put_rather_than_hopping()
    {
        Ground();
        // The rays start 0.6 m up and reach 0.5 m: resting, each spring is pressed in by the sag.
        float sag = Mass / 4 * 9.81f / Spring;
        // 0.2 + 0.3 - 0.6 - 0.082 = -0.182: the cart's origin rests below the road, while the
        // hull, whose underside is 0.5 above the origin, stays about 0.32 m clear of it.
        var (body, _) = Cart(new Vector3(0, Travel + Radius - 0.6f - sag, 0));
        float from = body.Node.Position.Y;
        Steps(30);
        Assert.Equal(from, body.Node.Position.Y, 0.002f);
    }

    [Fact]
    public void A_rolling_wheel_turns_with_the_road_and_a_braked_one_stops_the_cart()
    {
        Ground();
        var (body, wheels) = Cart(new Vector3(0, 0.1f, 0));
        Steps(60);
        body.Velocity = new Vector3(0, 0, 5);
        Steps(2);
        // At 5 m/s a wheel of radius 0.3 turns 5 / 1.885 = 2.65 times a second, about 159 rpm. The
        // margin of 20 leaves room for a wheel still catching up after two steps.
        Assert.True(MathF.Abs(5 / (MathF.Tau * Radius) * 60 - wheels[0].Rpm) < 20, $"{wheels[0].Rpm} rpm");
        Assert.Equal(0, wheels[0].lastHit.SidewaysSlip, 2);
        foreach (var w in wheels)
            w.BrakeTorque = 2000;
        Steps(120);
        Assert.True(body.Velocity.Length() < 0.01f);
        // Stopping from 5 m/s within 1 to 4 m means an average braking of roughly 12.5 down to 3
        // m/s², so neither a dead stop nor a long slide passes.
        Assert.InRange(body.Node.Position.Z, 1, 4);
    }

    [Fact]
    public void Brakes_hold_on_a_slope()
    {
        Block(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.17f));
        // The cart is tilted as the slab is, so its four wheels meet the slope together. At 0.17
        // rad the weight pulls it downhill with about 1660 N.
        var (body, wheels) = Cart(new Vector3(0, 0.3f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.17f));
        foreach (var w in wheels)
            w.BrakeTorque = 3000;
        Steps(60);
        // The place is noted only after a second of settling, so the landing does not count as
        // creep.
        var from = body.Node.Position;
        Steps(300);
        Assert.True(Vector3.Distance(from, body.Node.Position) < 0.01f, $"crept {Vector3.Distance(from, body.Node.Position)} m");
    }

    [Fact]
    public void Off_the_edge_the_wheels_hang_free_and_report_no_ground()
    {
        Block(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var (body, wheels) = Cart(new Vector3(0, 0.1f, 0));
        Steps(30);
        body.Velocity = new Vector3(0, 0, 12);
        // The slab ends at z 5. Forty steps at 12 m/s cover about 8 m, which takes even the rear
        // wheels, 1.3 m behind the middle, past the edge.
        Steps(40);
        Assert.All(wheels, w => Assert.False(w.GetGroundHit(out _)));
        Assert.All(wheels, w => Assert.Equal(0, w.Compression));
        wheels[0].GetWorldPose(out var hub, out _);
        // With nothing under it the spring is fully extended, so the hub hangs the whole travel
        // below the wheel's node.
        Assert.Equal(wheels[0].Node.Position.Y - Travel, hub.Y, 2);
    }

    [Fact]
    public void Motor_torque_pulls_the_cart_and_a_steered_pair_turns_it()
    {
        Ground();
        var (body, wheels) = Cart(new Vector3(0, 0.1f, 0));
        Steps(30);
        foreach (var w in wheels)
            w.MotorTorque = 300;
        Steps(120);
        // 300 / 0.3 gives the 1000 N a wheel; 4 m/s² for 2 s would be 8 m/s without losses, hence
        // the lower bound of 7.
        Assert.InRange(body.Velocity.Z, 7, 8.1f); // 4 x 1000 N on a tonne for 2 s
        wheels[0].SteerAngle = wheels[1].SteerAngle = 20;
        Steps(60);
        // Steered right: heading clockwise from above.
        Assert.True(body.Node.Forward.X > 0.2f, $"{body.Node.Forward}");
        Assert.True(body.Node.Up.Y > 0.98f);
    }

    [Fact]
    public void A_relaxed_cart_drives_and_steers_as_a_plain_one_and_rides_up_a_kerb_it_comes_to()
    {
        Ground();
        // A raised slab across both carts' way, as a kerb or a patch of road laid higher.
        Block(new Vector3(0, 0.05f, 25), new Vector3(40, 0.1f, 30), name: "slab");
        // The carts start 12 m apart on the same line across the road; the comparison below adds
        // that 12 back to lay one path over the other.
        var (plain, plainWheels) = Cart(new Vector3(-6, 0.1f, 0));
        var (relaxed, relaxedWheels) = Cart(new Vector3(6, 0.1f, 0));
        foreach (var w in relaxedWheels)
            w.Relaxed = true;
        Steps(30);
        foreach (var w in plainWheels.Concat(relaxedWheels))
            w.MotorTorque = 150;
        // 150 / 0.3 = 500 N a wheel gives about 2 m/s², so some 6 m in these 2.5 s: the carts are
        // still short of the slab, which begins at z 10 and is 0.1 m high.
        Steps(150);
        plainWheels[0].SteerAngle = plainWheels[1].SteerAngle = relaxedWheels[0].SteerAngle = relaxedWheels[1].SteerAngle = 4;
        Steps(150);
        // Meeting the slab's edge a few centimetres late may cost it a hand's breadth over 20 m; on it, it rides as high.
        Close(plain.Node.Position + new Vector3(12, 0, 0), relaxed.Node.Position, 0.2f);
        Assert.Equal(plain.Node.Position.Y, relaxed.Node.Position.Y, 0.005f);
        Assert.Equal(1, Vector3.Dot(plain.Node.Forward, relaxed.Node.Forward), 0.001f);
        Assert.True(plain.Node.Position.Z > 15, $"only {plain.Node.Position.Z} m along");
        for (int i = 0; i < 4; i++)
        {
            Assert.True(relaxedWheels[i].GetGroundHit(out var hit));
            Assert.Equal("slab", hit.Collider!.Node.Name);
            Assert.Equal(plainWheels[i].Compression, relaxedWheels[i].Compression, 0.005f);
        }
    }
}
