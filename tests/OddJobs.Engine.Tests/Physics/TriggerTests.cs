/*
 * Checks when trigger hooks are raised and who hears them. The constructor places a still trigger
 * zone with a Listener at the origin, without gravity, and each test brings something into it and
 * steps the world. The tests then compare the listeners' records in order, so a doubled or missing
 * enter or exit fails them.
 */
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Physics;

[Collection("Physics world")]
public class TriggerTests : PhysicsFixture
{
    readonly Listener door;
    readonly BoxCollider zone;

    /// <summary>
    /// The zone spans -1 to 1 on each axis and has no Rigidbody. Gravity is off so that visitors
    /// move only as a test tells them to.
    /// </summary>
    public TriggerTests()
    {
        PhysicsWorld.Gravity = Vector3.Zero;
        zone = Block(new Vector3(0, 0, 0), new Vector3(2, 2, 2), name: "door");
        zone.IsTrigger = true;
        door = zone.Node.Add<Listener>();
    }

    /// <summary>
    /// The Listener is handed out so that a test can also check the visitor's side of the meeting.
    /// </summary>
    Rigidbody Visitor(Vector3 at, out Listener ears)
    {
        var body = Ball(at, 0.25f);
        body.Node.Name = "visitor";
        ears = body.Node.Add<Listener>();
        return body;
    }

    [Fact]
    public void A_body_walking_through_a_static_trigger_enters_stays_and_exits_and_both_sides_hear_it()
    {
        var visitor = Visitor(new Vector3(-3, 0, 0), out var ears);
        visitor.Velocity = new Vector3(3, 0, 0);
        // Two seconds at 3 m/s carry the visitor from x = -3 to about 3, clear of the far side.
        Steps(120);
        Assert.Equal(["TriggerEntered visitor", "TriggerExited visitor"], door.Changes);
        Assert.Equal(["TriggerEntered door", "TriggerExited door"], ears.Changes);
        int stays = door.Heard.Count(h => h == "TriggerStayed visitor");
        Assert.InRange(stays, 40, 60); // about (2 m + 0.5 m) / 3 m/s at 60 frames a second
        Assert.True(visitor.Velocity.X > 2.99f, "a trigger pushes nothing");
    }

    [Fact]
    public void Teleporting_in_and_out_is_noticed_and_a_sleeping_body_inside_stays_inside()
    {
        var visitor = Visitor(new Vector3(10, 0, 0), out _);
        Steps(2);
        visitor.Node.Position = Vector3.Zero;
        Steps(60);
        // Sleep must not read as leaving, so the enter is still the only change at this point.
        Assert.True(visitor.IsSleeping);
        Assert.Equal(["TriggerEntered visitor"], door.Changes);
        visitor.Node.Position = new Vector3(10, 0, 0);
        Steps(1);
        Assert.Equal(["TriggerEntered visitor", "TriggerExited visitor"], door.Changes);
    }

    /// <summary>
    /// Three cases take the visitor away and the last takes the zone away; the door's listener must
    /// hear the exit in each, though nothing moved out.
    /// </summary>
    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate node")]
    [InlineData("destroy node")]
    [InlineData("disable trigger")]
    public void Leaving_the_world_while_inside_raises_the_exit(string how)
    {
        var visitor = Visitor(Vector3.Zero, out _);
        Steps(3);
        switch (how)
        {
            case "disable collider": visitor.Node.Get<SphereCollider>()!.Enabled = false; break;
            case "deactivate node": visitor.Node.SetActive(false); break;
            case "destroy node": visitor.Node.Destroy(); break;
            default: zone.Enabled = false; break;
        }
        Steps(2);
        Assert.Equal(["TriggerEntered visitor", "TriggerExited visitor"], door.Changes);
    }

    [Fact]
    public void Two_static_colliders_never_pair_and_a_kinematic_body_counts()
    {
        // The wall overlaps the zone from the start, but neither has a body, so the door must hear
        // nothing of it.
        Block(Vector3.Zero, Vector3.One, name: "wall");
        var lift = Crate(new Vector3(0, 5, 0));
        lift.Node.Name = "lift";
        lift.IsKinematic = true;
        Steps(2);
        Assert.Empty(door.Heard);
        // A kinematic body is moved by request, and the step that follows carries it into the
        // zone.
        lift.MovePosition(Vector3.Zero);
        Steps(2);
        Assert.Equal(["TriggerEntered lift"], door.Changes);
    }

    [Fact]
    public void A_collider_on_a_child_node_reports_to_its_own_node_and_to_its_body()
    {
        var car = new Node("car") { LocalPosition = new Vector3(-3, 0, 0) };
        var body = car.Add<Rigidbody>();
        var carEars = car.Add<Listener>();
        carEars.Enabled = false; // disabled behaviours on active nodes still hear
        var bumper = car.Child("bumper");
        bumper.Add<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var bumperEars = bumper.Add<Listener>();
        World.Add(car);
        body.Velocity = new Vector3(3, 0, 0);
        // The bumper's front starts at x = -2.75 and meets the zone at -1 after about 35 frames;
        // 45 leave it still inside, so no exit is due.
        Steps(45);
        Assert.Same(body, bumper.Get<BoxCollider>()!.Body);
        Assert.Equal(["TriggerEntered door"], carEars.Changes);
        Assert.Equal(["TriggerEntered door"], bumperEars.Changes);
    }
}
