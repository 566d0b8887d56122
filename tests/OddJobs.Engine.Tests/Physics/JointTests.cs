/*
 * Hangs or welds bodies with joints, steps the world and checks where they end up. The world and
 * the bodies come from PhysicsFixture; a joint is added to the body's node and set up before the
 * first step. The hinges name no connected body, so they hold to a fixed point in the world, while
 * the weld ties two bodies together.
 */
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Physics;

[Collection("Physics world")]
public class JointTests : PhysicsFixture
{
    [Fact]
    public void A_hinged_door_keeps_its_pin_and_swings_only_about_its_axis()
    {
        // A door 1 m wide hung on a vertical hinge at its left edge; gravity cannot turn it, a push can.
        var door = Crate(new Vector3(0.5f, 1, 0));
        door.Node.Get<BoxCollider>()!.Size = new Vector3(1, 2, 0.1f);
        var hinge = door.Node.Add<HingeJoint>();
        hinge.Anchor = new Vector3(-0.5f, 0, 0);
        hinge.Axis = Vector3.UnitY;
        Steps(2);
        // The push acts 1 m from the pin along +x and points along +z, so its turning effect is
        // about -Y, which is why the angle must come out negative.
        door.AddForceAtPosition(new Vector3(0, 0, 0.5f), new Vector3(1, 1, 0), ForceMode.Impulse);
        Steps(30);
        var pin = door.Node.TransformPoint(hinge.Anchor);
        Close(new Vector3(0, 1, 0), pin, 0.02f);
        Assert.True(hinge.Angle < -20, $"angle {hinge.Angle}");
        var axis = door.Node.TransformDirection(Vector3.UnitY);
        Assert.True(Vector3.Dot(axis, Vector3.UnitY) > 0.999f, $"axis {axis}");
        Assert.True(Math.Abs(door.AngularVelocity.X) + Math.Abs(door.AngularVelocity.Z) < 0.05f);
    }

    [Fact]
    public void A_limited_hinge_stops_at_its_limit_and_a_spring_pulls_it_back()
    {
        var door = Crate(new Vector3(0.5f, 1, 0));
        var hinge = door.Node.Add<HingeJoint>();
        (hinge.Anchor, hinge.UseLimits, hinge.MinAngle, hinge.MaxAngle) = (new Vector3(-0.5f, 0, 0), true, -30, 30);
        Steps(2);
        // Unchecked, 6 rad/s for half a second would turn the door about 170 degrees, so only the
        // limit can leave it near 30.
        door.AngularVelocity = new Vector3(0, 6, 0);
        Steps(30);
        Assert.InRange(hinge.Angle, 27, 33);
        (hinge.UseSpring, hinge.Spring, hinge.Damper) = (true, 20, 2);
        Steps(300);
        Assert.InRange(hinge.Angle, -2, 2);
    }

    [Fact]
    public void A_pendulum_on_a_horizontal_hinge_swings_under_its_pin()
    {
        var bob = Ball(new Vector3(1, 0, 0), 0.2f);
        var hinge = bob.Node.Add<HingeJoint>();
        (hinge.Anchor, hinge.Axis) = (new Vector3(-1, 0, 0), Vector3.UnitZ);
        float lowest = 0;
        for (int i = 0; i < 120; i++)
        {
            World.Step();
            Assert.Equal(1, Vector3.Distance(bob.Node.Position, Vector3.Zero), 0.03f);
            Assert.Equal(0, bob.Node.Position.Z, 0.01f);
            // The lowest point is kept because the bob may be anywhere on its swing when the loop
            // ends.
            lowest = MathF.Min(lowest, bob.Node.Position.Y);
        }
        Assert.True(lowest < -0.95f);
    }

    [Fact]
    public void A_fixed_joint_carries_a_body_along_and_jointed_bodies_do_not_collide()
    {
        var cart = Crate(new Vector3(0, 0, 0), mass: 4);
        var load = Crate(new Vector3(0, 0.9f, 0)); // overlapping the cart, which the joint allows
        var weld = load.Node.Add<FixedJoint>();
        weld.ConnectedBody = cart;
        PhysicsWorld.Gravity = Vector3.Zero;
        cart.Velocity = new Vector3(2, 0, 0);
        Steps(60);
        // Pushed off the pair's balance point, the two turn as one while they drift.
        Close(cart.Node.TransformPoint(new Vector3(0, 0.9f, 0)), load.Node.Position, 0.03f);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(cart.Node.Rotation, load.Node.Rotation)) > 0.999f);
        // The cart's momentum of 4 kg at 2 m/s is shared by 5 kg, so the pair drifts at about 1.6
        // m/s.
        Assert.True(cart.Node.Position.X > 1.2f, $"cart at {cart.Node.Position}");
        Assert.True(cart.AngularVelocity.Z > 0.1f, $"spin {cart.AngularVelocity}");
    }
}
