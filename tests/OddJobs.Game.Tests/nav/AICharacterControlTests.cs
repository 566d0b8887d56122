/*
 * Checks how strollers wander, walk to a given target and are knocked down by vehicles. `Yard`
 * lays the ground and sets the shared `NavMesh.Current`, so it comes before `Stroller` adds a
 * person and `Van` a car. The tests then step the world and read the person's components, position
 * and destination. Steps are counted at 60 to the second.
 */
using OddJobs.Content.town.people;
using OddJobs.Engine.Navigation;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.nav;

public class AICharacterControlTests
{
    static World Yard(out NavMesh mesh)
    {
        var world = GameWorld.Start(scene: null);
        // The box is 1 high and centred at -0.5, so its top lies at height 0, where people are
        // placed.
        var ground = new Node("ground") { LocalPosition = new Vector3(0, -0.5f, 0) };
        ground.Add(new BoxCollider { Size = new Vector3(200, 1, 200) });
        world.Add(ground);
        // The walkable square is 40 wide on ground 200 wide, so a destination outside it would
        // still have floor beneath it and only the bounds check would notice.
        NavMesh.Current = mesh = new NavMesh([new NavRect(new(-20, -20), new(20, 20))]);
        return world;
    }

    static Node Stroller(World world, Vector3 at)
    {
        var person = Wanderers.Make("Stroller", male: false);
        person.LocalPosition = at;
        world.Add(person);
        return person;
    }

    /// <summary>A van driven straight at a constant speed, as a car on the lanes runs.</summary>
    static Rigidbody Van(World world, Vector3 at, float speed)
    {
        var van = new Node("van") { LocalPosition = at };
        // The tag and collider sit on the child while the body sits on the van's own node, so a
        // hit has to be matched between the two.
        var hull = van.Child("hull");
        hull.Tag = AICharacterControl.VehicleTag;
        hull.LocalPosition = new Vector3(0, 1, 0);
        hull.Add(new BoxCollider { Size = new Vector3(2, 1.6f, 4.5f) });
        // Kinematic, so running into a person does not slow the van and its speed at the hit is
        // the one given.
        var body = van.Add(new Rigidbody { Mass = 1500, IsKinematic = true });
        van.Add(new Driver { Speed = speed });
        world.Add(van);
        return body;
    }

    sealed class Driver : Behaviour
    {
        public float Speed;

        protected override void PhysicsTick() => Node.Get<Rigidbody>()!.MovePosition(Node.Position + Vector3.UnitZ * Speed * Clock.Delta);
    }

    [Theory]
    [InlineData(9.8f, false)]
    [InlineData(10.5f, true)]
    public void Only_a_car_faster_than_ten_metres_a_second_knocks_a_stroller_down_and_they_are_gone_ten_seconds_later(float speed, bool falls)
    {
        var world = Yard(out _);
        var person = Stroller(world, new Vector3(0, 0, 0));
        var control = person.Get<AICharacterControl>()!;
        control.isSimple_waypoint = true; // stands still: no target
        Van(world, new Vector3(0, 0, -12), speed);
        var ragdoll = person.GetInChildren<Ragdoll>()!;
        // The van starts 12 behind the person. In the 150 steps, or 2.5 seconds, the slower one
        // covers about 24.5 and has driven past, so not falling does not come from the van
        // arriving too late.
        for (int i = 0; i < 150 && !ragdoll.IsOn; i++)
            world.Step();
        world.Step();
        Assert.Equal(falls, ragdoll.IsOn);
        // A fall removes the control and the agent from the person, while the character and
        // animator stay and are only disabled.
        Assert.Equal(!falls, person.Has<AICharacterControl>());
        if (!falls)
            return;
        Assert.False(person.Has<NavMeshAgent>());
        Assert.False(person.Get<ThirdPersonCharacter>()!.Enabled);
        Assert.True(person.Get<Rigidbody>()!.IsKinematic);
        Assert.True(person.Get<CapsuleCollider>()!.IsTrigger);
        Assert.False(person.GetInChildren<Engine.Animation.Animator>()!.Enabled);
        // Still there after nine seconds and gone one second later, which brackets the ten seconds
        // from both sides.
        world.Steps(60 * 9);
        Assert.True(person.Alive());
        world.Steps(60 * 1);
        Assert.False(person.Alive());
        world.AssertNoFaults();
    }

    [Fact]
    public void A_stroller_measures_the_ground_once_and_wanders_to_places_on_it()
    {
        var world = Yard(out var mesh);
        var person = Stroller(world, new Vector3(0, 0, 0));
        var control = person.Get<AICharacterControl>()!;
        // Negative infinity marks ground that has not been measured yet.
        Assert.True(float.IsNegativeInfinity(control.boundsSize));
        world.Steps(5);
        Assert.Equal(new Vector3(-20, 0, -20), control.minBoundsPoint);
        // The size is the diagonal of the 40 by 40 square, about 56.57.
        Assert.Equal(MathF.Sqrt(2) * 40, control.boundsSize, 0.01f);
        // A larger mesh now takes over. The size must stay as it was and destinations must keep
        // within 20, which shows the first measurement is kept.
        NavMesh.Current = new NavMesh([new NavRect(new(-50, -50), new(50, 50))]);
        var destinations = new HashSet<Vector3>();
        for (int i = 0; i < 60 * 60; i++)
        {
            world.Steps(1);
            // The set keeps distinct places only, so its count after a minute tells how many
            // destinations were chosen.
            destinations.Add(control.agent!.Destination);
        }
        Assert.Equal(MathF.Sqrt(2) * 40, control.boundsSize, 0.01f);
        Assert.True(destinations.Count >= 2, $"{destinations.Count} places");
        Assert.All(destinations, d => Assert.True(MathF.Abs(d.X) <= 20 && MathF.Abs(d.Z) <= 20));
        Assert.True(Vector3.Distance(person.Position, Vector3.Zero) > 1);
        world.AssertNoFaults();
    }

    [Fact]
    public void Sent_straight_to_a_target_a_worker_walks_there_takes_its_heading_and_stays_put_until_it_moves()
    {
        var world = Yard(out _);
        var person = Stroller(world, new Vector3(0, 0, 0));
        var control = person.Get<AICharacterControl>()!;
        // The post faces 90 degrees away from the straight walk along Z, so ending with its
        // heading takes a turn on arrival.
        var post = new Node("post") { LocalPosition = new Vector3(0, 0, 6), LocalRotation = Angles.Yaw(90) };
        world.Add(post);
        (control.isSimple_waypoint, control.isSimple_target_take_rotation, control.simple_stop_distance, control.isGoTarget, control.target) = (true, true, 0.6f, true, post);
        world.Steps(60 * 10);
        var body = person.Get<Rigidbody>()!;
        // The limit is the stopping distance of 0.6 with 0.3 to spare.
        Assert.True(Vector3.Distance(person.Position, post.Position) < 0.9f, $"at {person.Position}");
        // On arrival the body turns kinematic, and it must be let go again once the post moves.
        Assert.True(body.IsKinematic);
        // The dot product is the cosine of half the angle between the two, so 0.99 allows about 16
        // degrees.
        Assert.True(Quaternion.Dot(person.Rotation, post.Rotation) > 0.99f, $"facing {person.Euler}");
        post.Position = new Vector3(6, 0, 6);
        world.Steps(30);
        Assert.False(body.IsKinematic);
        world.Steps(60 * 10);
        Assert.True(Vector3.Distance(person.Position, post.Position) < 0.9f, $"at {person.Position}");
        world.AssertNoFaults();
    }
}
