/*
 * Sends townsfolk into cars and across open ground, and checks where they stand, what they hang on
 * and what their animator is told. Car builds a vehicle that is nothing but seat and door points,
 * and Walker builds a person with a body, a collider and ground to stand on. Rides are started by
 * messages sent by name and waited for with Until, since their length is not fixed; walks run for
 * a set time instead. All of it steps the shared World.Current, which WorldEnd ends afterwards. A
 * step counts as a sixtieth of a second.
 */
using OddJobs.Content.player;
using OddJobs.Content.town.people;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.people;

public class RidingAndWalkingTests
{
    static World Start() => World.Start(new WorldOptions { Assets = PeopleAssets.Register(new AssetCatalog()) });

    /// <summary>A car's people points: seats inside, door handles outside, left and right.</summary>
    static CarComponents Car(World world)
    {
        // The car stands away from the origin and turned by 30 degrees, so its seats and doors do
        // not line up with the world's axes and a mix-up of local and world positions would show.
        var car = world.Add(new Node("Car") { Position = new Vector3(10, 0, 0), Rotation = Angles.Yaw(30) });
        var parts = car.Add<CarComponents>();
        // The points are children of the car and so move and turn with it; negative x is the left
        // side.
        Node Point(string name, float x, float z)
        {
            var p = car.Child(name);
            p.LocalPosition = new Vector3(x, 0.3f, z);
            return p;
        }
        parts.sitPoint = Point("Seat", -0.4f, 0);
        parts.sitPoint_right = Point("Seat R", 0.4f, 0);
        parts.handleTrigger = Point("Door", -1.3f, 0.2f);
        parts.handleTrigger_right = Point("Door R", 1.3f, 0.2f);
        return parts;
    }

    /// <summary>
    /// Steps the world until the condition holds, and fails with the given words when the time runs
    /// out: 20 seconds allow 1200 checks. The check comes before the step, so a condition that
    /// already holds costs no step.
    /// </summary>
    static void Until(Func<bool> done, float seconds, string what)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (done())
                return;
            World.Current.Step();
        }
        Assert.Fail("never came: " + what);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_passenger_gets_in_by_the_right_door_sits_and_gets_out(bool taxi)
    {
        using var world = new WorldEnd(Start());
        var car = Car(World.Current);
        var person = World.Current.Add(Townsfolk.Make("Dealer", male: true));
        // He starts 5 m from the middle of the car (4 across, 3 along), far enough that he is
        // still on his way in when the order to get out comes half a second later.
        person.Position = new Vector3(14, 0, 3);
        var capsule = person.Add(new CapsuleCollider { Height = 1.8f, Radius = 0.25f });
        var rider = person.Add(new Car_sit_AI { isTaxi_passager = taxi });
        World.Current.Step();
        // The same message goes out in both cases; the side he ends up on follows from
        // isTaxi_passager alone.
        person.Send("Sit_transition_right", car);
        // Told to get out while still getting in, he just goes on getting in.
        World.Current.Steps(30);
        rider.Out_Transition();
        // Both conditions are needed: the status tells which state he is in, and gettingOnCar
        // tells that the movement into it is over.
        Until(() => rider.ai_status == PlayerCarStatus.Sit && !rider.gettingOnCar, 20, "to sit");
        var seat = taxi ? car.sitPoint_right! : car.sitPoint!;
        // He hangs on the left seat's node in both cases, even as a taxi passenger, whose position
        // is that of the right seat.
        Assert.Same(car.sitPoint, person.Parent);
        Assert.True(Vector3.Distance(seat.Position, person.Position) < 0.01f);
        // His collider is off for as long as he sits and must be on again once he is out.
        Assert.False(capsule.Enabled);
        Assert.False(car.driving);
        var animator = person.Get<Animator>()!;
        Assert.Equal(taxi, animator.GetBool("IsRight_side_Vehicle"));
        // He rides along as the car moves.
        car.Node.Position += new Vector3(0, 0, 20);
        World.Current.Steps(60);
        Assert.True(Vector3.Distance(seat.Position, person.Position) < 0.01f);

        person.Send("Out_Transition");
        Until(() => rider.ai_status == PlayerCarStatus.Idle && !rider.gettingOnCar, 20, "to be out");
        // He leaves on the side he sat on, within 0.3 m of that door's point, and no longer hangs
        // on the car.
        var door = taxi ? car.handleTrigger_right! : car.handleTrigger!;
        Assert.Null(person.Parent);
        Assert.True(Vector3.Distance(door.Position, person.Position) < 0.3f);
        Assert.True(capsule.Enabled);
        Assert.False(animator.GetBool("DriveCar"));
        // A tiny backward tilt may read as just under 360 degrees instead of just under 0, so both
        // ends of the circle count as upright.
        Assert.True(MathF.Abs(person.Euler.X) < 0.01f || MathF.Abs(person.Euler.X - 360) < 0.01f);
        World.Current.AssertNoFaults();
    }

    /// <summary>
    /// The ground box is 1 m thick with its middle at -0.5, so its top lies at height 0; the
    /// capsule is 1.8 m high with its middle at 0.9, so its foot rests there too. A second call
    /// adds a second ground in the same place.
    /// </summary>
    static (Node Person, Simple_Movement_AI Walker) Walker(World world, Simple_Movement_AI.Type_distance type)
    {
        var person = world.Add(Townsfolk.Make("Walker", male: false));
        world.Add(new Node("Ground")).Add(new BoxCollider { Size = new Vector3(200, 1, 200), Center = new Vector3(0, -0.5f, 0) });
        person.Add(new Rigidbody { Mass = 70 });
        person.Add(new CapsuleCollider { Height = 1.8f, Radius = 0.25f, Center = new Vector3(0, 0.9f, 0) });
        var walker = person.Add(new Simple_Movement_AI { type_distance = type, anim = person.Get<Animator>() });
        return (person, walker);
    }

    /// <summary>
    /// With distance he clears isMove himself on arrival. With trigger isMove is still set after
    /// eight seconds, yet he must be near the goal all the same.
    /// </summary>
    [Theory]
    [InlineData(Simple_Movement_AI.Type_distance.distance, true)]
    [InlineData(Simple_Movement_AI.Type_distance.trigger, false)]
    public void A_walker_walks_on_his_own_steps_to_where_he_is_sent(Simple_Movement_AI.Type_distance type, bool stopsBySelf)
    {
        using var world = new WorldEnd(Start());
        var (person, walker) = Walker(World.Current, type);
        var goal = World.Current.Add(new Node("Goal") { Position = new Vector3(6, 0, 4) });
        World.Current.Step();
        // The goal is about 7.2 m off (6 across, 4 along), so eight seconds call for a pace of at
        // least 0.7 m a second to come within 1.6 m.
        walker.Move_transition(goal);
        World.Current.Steps(8 * 60);
        Assert.Equal(!stopsBySelf, walker.isMove);
        var flat = (person.Position - goal.Position) with { Y = 0 };
        Assert.True(flat.Length() < 1.6f, $"ended {flat.Length()} m away");
        // He stays upright however he turned.
        Assert.True(Vector3.Dot(person.Up, Vector3.UnitY) > 0.999f);
        // A null goal is the order to stop: the flags and the animator's forward value change
        // within the call, with no step in between.
        walker.Move_transition(null);
        Assert.False(walker.isMove);
        Assert.True(walker.isLook);
        Assert.Equal(0, person.Get<Animator>()!.GetFloat(Simple_Movement_AI.Forward));
    }

    [Fact]
    public void An_ordered_patrol_that_ends_on_its_last_point_stops_there()
    {
        using var world = new WorldEnd(Start());
        var (person, walker) = Walker(World.Current, Simple_Movement_AI.Type_distance.distance);
        // No order to move is given; the patrol flags and points are set before the first step,
        // and that alone must set him walking. The way is 3 m to A and 4 m on to B.
        walker.isPatrol = walker.isPatrol_last_stop = true;
        walker.patrol_point = [World.Current.Add(new Node("A") { Position = new Vector3(3, 0, 0) }), World.Current.Add(new Node("B") { Position = new Vector3(3, 0, 4) })];
        World.Current.Steps(16 * 60);
        Assert.False(walker.isMove);
        Assert.False(walker.isPatrol);
        // The index is back at 0 when the patrol is over, although he stands at the second point.
        Assert.Equal(0, walker.id_patrol);
        Assert.True(Vector3.Distance(person.Position with { Y = 0 }, new Vector3(3, 0, 4)) < 1.6f);
    }

    [Fact]
    public void Motion_is_spared_out_of_sight_while_the_walker_still_walks()
    {
        using var world = new WorldEnd(Start());
        var eye = World.Current.Add(new Node("Main Camera") { Tag = "MainCamera", Position = new Vector3(0, 1.6f, -6) });
        eye.Add<Camera>();
        var (seen, seenWalker) = Walker(World.Current, Simple_Movement_AI.Type_distance.trigger);
        var (unseen, unseenWalker) = Walker(World.Current, Simple_Movement_AI.Type_distance.trigger);
        // The camera stands at z -6. The seen walker goes from 0 toward 40 and the unseen one from
        // -20 toward -60, so they stay on opposite sides of it and draw further apart.
        unseen.Position = new Vector3(0, 0, -20);
        foreach (var (person, walker, to) in new[] { (seen, seenWalker, new Vector3(0, 0, 40)), (unseen, unseenWalker, new Vector3(0, 0, -60)) })
        {
            person.Find(People.BodyNode)!.Add(new Pedestrian_loder { anim = person.Get<Animator>() });
            walker.target_move = World.Current.Add(new Node("Goal") { Position = to });
            walker.isMove = true;
        }
        // A second to get going, so that the counting below starts with both already walking.
        World.Current.Steps(60);
        int seenSteps = 0, unseenSteps = 0;
        var from = unseen.Position;
        for (int i = 0; i < 64; i++)
        {
            World.Current.Step();
            seenSteps += seen.Get<Animator>()!.StepsThisFrame ? 1 : 0;
            unseenSteps += unseen.Get<Animator>()!.StepsThisFrame ? 1 : 0;
        }
        Assert.Equal(64, seenSteps);
        // The count is exact, so Unseen has to divide 64 evenly; otherwise the result would hang
        // on where in the cycle the 64 steps begin.
        Assert.Equal(64 / Pedestrian_loder.Unseen, unseenSteps);
        // Between the animator's rare steps his own pace still carries him on.
        float walked = Vector3.Distance(from, unseen.Position);
        // The 64 steps last about 1.07 s, so the range stands for a pace of roughly 0.9 to 2.1 m a
        // second. Were he carried only in the steps when the animator runs, he would fall short.
        Assert.InRange(walked, 1.0f, 2.2f);
    }
}
