using System.Diagnostics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Physics;

/// <summary>What a step costs in a town-sized scene: time, and no garbage once it has warmed up.</summary>
[Collection("Physics world")]
public class CostTests(ITestOutputHelper output) : PhysicsFixture
{
    sealed class Counter : Behaviour
    {
        public int Heard;

        protected internal override void TriggerStayed(Collider other) => Heard++;

        protected internal override void CollisionStayed(Contact contact) => Heard++;
    }

    /// <summary>3,000 houses and kerbs on a ground, with 40 bodies of every shape falling and tumbling among them.</summary>
    List<Rigidbody> Town()
    {
        Ground(size: 2000);
        for (int i = 0; i < 3000; i++)
        {
            int x = i % 55, z = i / 55;
            Block(new Vector3(x * 9 - 250, 1.5f, z * 9 - 250), new Vector3(3 + i % 3, 3, 2 + i % 4));
        }
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3(i % 8 * 1.3f - 5 + 4.5f, 4 + i / 8 * 1.2f, 4.5f + (i % 3) * 0.3f);
            var body = (i % 3) switch
            {
                0 => Crate(at, 0.8f),
                1 => Ball(at, 0.4f),
                _ => Body<CapsuleCollider>(at, c => (c.Radius, c.Height, c.Direction) = (0.3f, 1.2f, i % 2 * 2)),
            };
            body.Node.Add<Counter>();
            body.Velocity = new Vector3(i % 5 - 2, 0, i % 7 - 3);
            bodies.Add(body);
        }
        Block(new Vector3(4.5f, 1, 4.5f), new Vector3(6, 2, 6), name: "job spot").IsTrigger = true;
        var gate = Crate(new Vector3(20, 3, 4.5f));
        gate.Node.Add<HingeJoint>().Anchor = new Vector3(-0.5f, 0, 0);
        var lift = Crate(new Vector3(10, 0.5f, 4.5f));
        lift.IsKinematic = true;
        bodies.Add(lift);
        return bodies;
    }

    [Fact]
    public void A_step_allocates_nothing_once_warm()
    {
        var bodies = Town();
        var lift = bodies[^1];
        var hits = new List<RayHit>();
        var found = new List<Collider>();
        void Frame(int i)
        {
            lift.MovePosition(new Vector3(10 + MathF.Sin(i * 0.05f), 0.5f, 4.5f));
            PhysicsWorld.Step(1 / 60f);
            PhysicsWorld.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _);
            PhysicsWorld.RaycastAll(new Vector3(-300, 1, 4.5f), Vector3.UnitX, hits, 600);
            PhysicsWorld.SphereCast(new Vector3(4, 10, 4), 0.3f, -Vector3.UnitY, out _);
            PhysicsWorld.BoxCast(new Vector3(4, 10, 4), new Vector3(0.3f), -Vector3.UnitY, out _, Quaternion.Identity);
            PhysicsWorld.OverlapSphere(new Vector3(4.5f, 0.5f, 4.5f), 3, found);
        }
        for (int i = 0; i < 120; i++)
            Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 120; i < 240; i++)
            Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(bodies[0].Node.Get<Counter>()!.Heard > 0);
    }

    [Fact]
    public void A_town_of_3000_static_boxes_with_40_moving_bodies_steps_in_well_under_a_frame()
    {
        // A first town warms the code up; the second is timed while its bodies are still falling and tumbling.
        Town();
        for (int i = 0; i < 600; i++)
            PhysicsWorld.Step(1 / 60f);
        World.Start(new WorldOptions());
        Town();
        for (int i = 0; i < 10; i++)
            PhysicsWorld.Step(1 / 60f);
        const int frames = 300;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
            PhysicsWorld.Step(1 / 60f);
        double ms = clock.Elapsed.TotalMilliseconds / frames;
        int awake = PhysicsWorld.Bodies.Count(b => b.Moves);
        output.WriteLine($"physics step: {ms:F3} ms, {awake} bodies awake at the end");
        // The optimised build steps this in about 0.15 ms; the unoptimised test build in about 0.7 ms. Scenery that
        // cost something per step, or pairs tested all against all, would take many times that.
        Assert.True(ms < 3, $"a step took {ms:F3} ms");
    }
}
