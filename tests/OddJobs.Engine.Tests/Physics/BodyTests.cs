/*
 * Checks how bodies move: falling, stacking, rolling, sliding, meeting walls, being pushed by
 * kinematic bodies, being moved by hand, and repeating a run exactly. The fixture's helpers place
 * shapes in its World and Steps advances it, after which a test compares positions, turns and
 * speeds with figures worked out by hand. Gravity is a static setting, so the tests that want free
 * flight call Gravityless before they place anything.
 */
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Physics;

[Collection("Physics world")]
public class BodyTests : PhysicsFixture
{
    [Fact]
    public void A_falling_box_lands_on_the_ground_rests_without_jitter_and_sleeps()
    {
        Ground();
        var box = Crate(new Vector3(0, 3, 0));
        Steps(120);
        // The ground's top is at y = 0, so a crate of side 1 rests with its centre at half its
        // height.
        Assert.Equal(0.5f, box.Node.Position.Y, 0.02f);
        var settled = box.Node.Position;
        Steps(60);
        Assert.True(box.IsSleeping);
        Assert.True(Vector3.Distance(settled, box.Node.Position) < 0.01f);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows a tilt of about 1.6 degrees.
        Assert.True(Quaternion.Dot(box.Node.Rotation, Quaternion.Identity) > 0.9999f);
    }

    [Fact]
    public void Three_stacked_boxes_stay_up()
    {
        Ground();
        // The centres start at 0.5, 1.5 and 2.5, so the boxes just touch, and each is 0.05 further
        // along x than the one below. The stack must keep this slight lean while it settles.
        var boxes = Enumerable.Range(0, 3).Select(i => Crate(new Vector3(0.05f * i, 0.5f + i * 1.0f, 0))).ToArray();
        Steps(300);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(0.5f + i, boxes[i].Node.Position.Y, 0.05f);
            Assert.Equal(0.05f * i, boxes[i].Node.Position.X, 0.05f);
        }
        Assert.All(boxes, b => Assert.True(b.IsSleeping));
    }

    [Fact]
    public void A_ball_rolls_down_a_slope_turning_as_it_goes()
    {
        var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 20 * MathF.PI / 180); // falls away towards +z
        Block(new Vector3(0, 0, 0), new Vector3(10, 1, 40), slope);
        var ball = Ball(new Vector3(0, 3, 0));
        Steps(90);
        Assert.True(ball.Velocity.Z < -1 || ball.Velocity.Z > 1, $"velocity {ball.Velocity}");
        // Rolling, not sliding: the contact point stays still, so spin matches speed over the radius.
        float speed = new Vector2(ball.Velocity.Y, ball.Velocity.Z).Length();
        Assert.Equal(speed / 0.5f, ball.AngularVelocity.Length(), speed * 0.3f);
    }

    [Fact]
    public void A_standing_capsule_with_frozen_rotation_slides_upright_when_pushed()
    {
        Ground();
        // Height takes in the round ends, so a capsule 2 high stands with its centre at 1.
        var player = Body<CapsuleCollider>(new Vector3(0, 1, 0), c => (c.Radius, c.Height) = (0.3f, 2));
        player.FreezeRotation = true;
        Steps(30);
        player.AddForce(new Vector3(4, 0, 0), ForceMode.VelocityChange);
        Steps(30);
        Assert.True(player.Node.Position.X > 0.5f, $"at {player.Node.Position}");
        Assert.Equal(1, player.Node.Position.Y, 0.03f);
        Assert.True(Quaternion.Dot(player.Node.Rotation, Quaternion.Identity) > 0.9999f);
    }

    [Fact]
    public void Friction_stops_a_sliding_box_within_the_distance_its_grip_allows()
    {
        Ground();
        var rough = Crate(new Vector3(-5, 0.5f, 0));
        var slick = Crate(new Vector3(5, 0.5f, 0));
        slick.Node.Get<BoxCollider>()!.Friction = 0; // with the ground's 0.6, a grip of 0.3
        // Lets both boxes settle on the ground before they are given their speed, so that friction
        // acts from the start of the slide.
        Steps(10);
        rough.Velocity = slick.Velocity = new Vector3(0, 0, 5);
        Steps(180);
        // A box sliding at v stops within v² / (2 µ g).
        Assert.True(rough.Velocity.Length() < 0.05f && slick.Velocity.Length() < 0.05f);
        // With v = 5 this is about 2.12 for the rough box and 4.25 for the slick one, counted from
        // z = 0: half the grip doubles the distance.
        Assert.Equal(25 / (2 * 0.6f * 9.81f), rough.Node.Position.Z, 0.25f);
        Assert.Equal(25 / (2 * 0.3f * 9.81f), slick.Node.Position.Z, 0.4f);
    }

    [Fact]
    public void A_fast_ball_does_not_pass_a_thin_wall()
    {
        Gravityless();
        Block(new Vector3(0, 0, 10), new Vector3(4, 4, 0.1f));
        var ball = Ball(new Vector3(0, 0, 0), radius: 0.1f);
        // At 60 a second the ball covers 1 in a step, ten times the wall's thickness, so looking
        // only at where it stands after each step could miss the wall altogether.
        ball.Velocity = new Vector3(0, 0, 60);
        Steps(60);
        Assert.True(ball.Node.Position.Z < 10, $"at {ball.Node.Position}");
    }

    [Fact]
    public void A_kinematic_body_moved_by_position_pushes_a_box_and_is_not_pushed_back()
    {
        Ground();
        var box = Crate(new Vector3(0, 0.5f, 2));
        var pusher = Crate(new Vector3(0, 0.5f, 0), mass: 1);
        pusher.IsKinematic = true;
        Steps(10);
        for (int i = 0; i < 60; i++)
        {
            // A new target is given before every step, 0.05 further each time, so the last one is
            // 3.
            pusher.MovePosition(new Vector3(0, 0.5f, 0.05f * (i + 1)));
            World.Step();
        }
        Assert.Equal(3, pusher.Node.Position.Z, 0.001f);
        // The pusher's front face ends at 3.5 and the box is 0.5 from centre to face, so its
        // centre should be near 4; the limit leaves some slack.
        Assert.True(box.Node.Position.Z > 3.8f, $"box at {box.Node.Position}");
    }

    [Fact]
    public void A_kinematic_gate_turned_by_rotation_sweeps_a_box_aside()
    {
        Ground();
        var box = Crate(new Vector3(1.5f, 0.5f, 1.2f), 0.6f);
        // The collider's centre is 1.5 from the node, so the node is the hinge and the gate
        // reaches from it to x = 3.
        var gate = Body<BoxCollider>(new Vector3(0, 0.5f, 0), b => (b.Size, b.Center) = (new Vector3(3, 1, 0.2f), new Vector3(1.5f, 0, 0)));
        gate.IsKinematic = true;
        Steps(10);
        for (int i = 1; i <= 60; i++)
        {
            // Sixty turns of π / 120 make a quarter turn, which carries the gate's forward from +z
            // to -x.
            gate.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, -i * MathF.PI / 120)); // swings +x towards +z
            World.Step();
        }
        Assert.True(gate.Node.Forward.X < -0.99f, $"gate faces {gate.Node.Forward}");
        Assert.True(box.Node.Position.X < 0.2f || box.Node.Position.Z > 2, $"box at {box.Node.Position}");
    }

    [Fact]
    public void Moving_the_node_by_hand_teleports_the_body_and_keeps_its_speed()
    {
        Gravityless();
        var ball = Ball(Vector3.Zero);
        ball.Velocity = new Vector3(1, 0, 0);
        Steps(1);
        // The x given here is 0, so reaching 1 after sixty more steps shows that the speed of 1 a
        // second outlived the move.
        ball.Node.Position = new Vector3(0, 50, 0);
        Steps(60);
        Assert.Equal(50, ball.Node.Position.Y, 0.001f);
        Assert.Equal(1, ball.Node.Position.X, 0.001f);
    }

    [Fact]
    public void Two_identical_runs_give_bit_identical_poses()
    {
        // Takes the test object as a parameter so that the same scene is built, in the same order,
        // on two separate instances. Every third body is a ball and the others are crates, dropped
        // close enough to knock together.
        static (Vector3, Quaternion)[] Run(BodyTests t)
        {
            t.World.Step();
            var bodies = new List<Rigidbody>();
            t.Ground();
            for (int i = 0; i < 12; i++)
                bodies.Add(i % 3 == 0 ? t.Ball(new Vector3(i * 0.3f, 1 + i, 0.1f * i)) : t.Crate(new Vector3(0.2f * i, 1 + i * 1.1f, -0.1f * i)));
            t.Steps(200);
            return [.. bodies.Select(b => (b.Node.Position, b.Node.Rotation))];
        }
        var first = Run(this);
        // Starts a new world so that the first run's bodies take no part in the second.
        World.Start(new WorldOptions());
        var again = new SecondRun();
        var second = Run(again);
        // Compared without a tolerance, unlike the other tests: the smallest difference in any
        // component fails.
        Assert.Equal(first, second);
    }

    sealed class SecondRun : BodyTests;

    void Gravityless() => PhysicsWorld.Gravity = Vector3.Zero;
}
