/*
 * Checks `PedestrianController`: how it follows lane input, takes damage, is knocked down, dies
 * and comes back. `Street` builds the ground, the respawn point and a walker with the body,
 * collider, sound and animator states it works with, then runs one step. The tests call
 * `OnAIUpdate` or `ApplyDamage` directly and step the world at 60 steps a second to see the timed
 * changes that follow.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.nav;

public class PedestrianControllerTests
{
    static (World World, PedestrianController Walker) Street()
    {
        var world = GameWorld.Start(scene: null);
        var ground = new Node("ground") { LocalPosition = new Vector3(0, -0.5f, 0) };
        ground.Add(new BoxCollider { Size = new Vector3(200, 1, 200) });
        world.Add(ground);
        // Placed well away from the walker, so a return to this point cannot be mistaken for
        // staying where it fell.
        world.Add(new Node(PedestrianController.RespawnName) { LocalPosition = new Vector3(30, 0, 30) });
        // The starting yaw of 40 gives the identity check in the first test something to prove:
        // the controller must have cleared it.
        var node = new Node("walker") { LocalPosition = new Vector3(0, 0, 0), LocalRotation = Angles.Yaw(40) };
        node.Add(new CapsuleCollider { Height = 1.8f, Radius = 0.3f, Center = new Vector3(0, 0.9f, 0), Friction = 0 });
        node.Add(new Rigidbody { Mass = 1, Drag = 4 });
        node.Add<Engine.Audio.AudioSource>();
        // One clip serves all four states, since the tests look at the state's name and not at the
        // pose.
        var pose = new Clip("still", 1);
        node.Add(new Animator
        {
            Controller = new AnimatorController().State("Walk", pose).State("Drop", pose).State("dead", pose).State("drop_dead", pose).Default("Walk"),
        });
        var loot = new Template("loot", () => new Node("loot"));
        var walker = node.Add(new PedestrianController { loot = loot });
        world.Add(node);
        world.Steps(1);
        return (world, walker);
    }

    [Fact]
    public void The_lanes_steer_and_push_the_walker_who_reports_its_speed_along_z()
    {
        var (world, walker) = Street();
        Assert.Equal(Quaternion.Identity, walker.Node.Rotation);
        Assert.True(walker.body!.FreezeRotation);
        // The second value takes away from the third: 1 with 0.25 leaves a speed of 0.75. In the
        // next call 0.5 with 1 gives 0, not a negative speed.
        walker.OnAIUpdate(0, 0.25f, 1, false);
        Assert.Equal(0.75f, walker.speed);
        walker.OnAIUpdate(0, 1, 0.5f, false);
        Assert.Equal(0, walker.speed);
        walker.OnAIUpdate(1, 0, 1, false);
        // Full steering for 90 steps turns the walker about 90 degrees, one degree a step.
        world.Steps(90);
        Assert.Equal(90, walker.Node.Euler.Y, 1f);
        Assert.Equal(0.5f, walker.animator!.GetFloat("bSpeed"));
        walker.UpdateSpeed(out float reported);
        // Only the Z part of the velocity is reported. The walker now faces along X, so that can
        // be small while it moves at full pace, hence the separate check on the length.
        Assert.Equal(walker.body.Velocity.Z, reported);
        Assert.True(walker.body.Velocity.Length() > 0.5f);
        world.AssertNoFaults();
    }

    [Fact]
    public void A_hit_sets_them_running_and_a_knock_down_throws_them_down_for_a_while()
    {
        var (world, walker) = Street();
        walker.ApplyDamage(30.9f);
        // The fraction is dropped: 30.9 takes 30 from 100.
        Assert.Equal(70, walker.HP_enemy);
        Assert.True(walker.add_damage);
        world.Steps(10);
        // 1 is the running value; the walk in the lane test reads 0.5.
        Assert.Equal(1, walker.animator!.GetFloat("bSpeed"));
        world.Steps(60 * 5);
        Assert.False(walker.add_damage);
        walker.ApplyDamage(PedestrianController.KnockDown);
        // The knock-down costs strength as well, 15 here, and leaves the walker alive and lying.
        Assert.Equal(55, walker.HP_enemy);
        Assert.True(walker.drop && walker.body!.IsKinematic && !walker.body.UseGravity);
        Assert.True(walker.Node.Get<Collider>()!.IsTrigger);
        Assert.Equal("Drop", walker.animator.Current().Name);
        // Down after three seconds and up after four, which brackets how long the fall lasts.
        world.Steps(60 * 3);
        Assert.True(walker.drop);
        world.Steps(60);
        Assert.False(walker.drop || walker.body.IsKinematic || walker.Node.Get<Collider>()!.IsTrigger);
        world.AssertNoFaults();
    }

    [Fact]
    public void At_no_strength_left_they_fall_drop_their_loot_and_come_back_whole_at_the_respawn_point()
    {
        var (world, walker) = Street();
        // The first blow leaves 10, so the knock-down's 15 kills. Both the getting up and the
        // respawn are then pending, and the steps below check that they do not clash.
        walker.ApplyDamage(90);
        walker.ApplyDamage(PedestrianController.KnockDown);
        Assert.True(walker.dead);
        Assert.Equal("drop_dead", walker.animator!.Current().Name);
        Assert.True(walker.animator.ApplyRootMotion);
        Assert.False(walker.Node.Get<Collider>()!.Enabled);
        // Kept now because the respawn moves the walker, and the loot is expected where it fell.
        var fellAt = walker.Node.Position;
        // Hit again while down: no second fall, no second loot.
        walker.ApplyDamage(50);
        // After four seconds a mere knock-down would be over, but a dead walker must still be
        // lying.
        world.Steps(60 * 4);
        Assert.True(walker.body!.IsKinematic, "the knock-down's getting up waits for the respawn");
        world.Steps(60 * 7);
        Assert.Equal(1, world.Roots.Count(n => n.Name == "loot"));
        Assert.True(Vector3.Distance(world.Roots.First(n => n.Name == "loot").Position, fellAt) < 0.1f);
        Assert.Equal(new Vector3(30, 0, 30), walker.Node.Position, new Vec3Close(0.2f));
        Assert.False(walker.dead || walker.body.IsKinematic || walker.animator.ApplyRootMotion);
        Assert.Equal(100, walker.HP_enemy);
        Assert.True(walker.Node.Get<Collider>()!.Enabled);
        world.AssertNoFaults();
    }

    sealed class Vec3Close(float within) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= within;

        /// <summary>
        /// Closeness is not an exact equality, so two close vectors could hash differently; one
        /// constant keeps the hash in step with `Equals`.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
