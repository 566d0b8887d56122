/*
 * Checks what happens when things touch: the events both sides hear, layers that ignore each
 * other, bouncing, waking, and whether scenery is found after it has moved. A Listener on a node
 * gathers event names in Changes and the details in Contacts. The other tests judge by where
 * bodies come to rest, or by a ray cast down at a spot. Moves made by hand are followed by a step
 * before such a ray is cast.
 */
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Physics;

[Collection("Physics world")]
public class ContactTests : PhysicsFixture
{
    [Fact]
    public void A_landing_is_told_once_to_both_sides_with_the_normal_away_from_the_other()
    {
        var ground = Ground();
        ground.Node.Name = "ground";
        var floor = ground.Node.Add<Listener>();
        var box = Crate(new Vector3(0, 2, 0));
        box.Node.Name = "crate";
        var ears = box.Node.Add<Listener>();
        Steps(90);
        // The crate lies on the ground for many of the 90 steps, yet there is one entry: Changes
        // holds the start and end of a touch, not its duration.
        Assert.Equal(["CollisionEntered ground"], ears.Changes);
        Assert.Equal(["CollisionEntered crate"], floor.Changes);
        var landing = ears.Contacts[0];
        Assert.Same(ground, landing.Other);
        // The ground is a collider without a body, so only Other is filled in.
        Assert.Null(landing.OtherBody);
        Close(Vector3.UnitY, landing.Normal, 0.001f);
        // The crate drops 1.5, from 2 to its rest at 0.5, and so lands at about √(2 · 9.81 · 1.5)
        // = 5.4, downwards and therefore negative.
        Assert.True(landing.RelativeVelocity.Y < -5, $"hit at {landing.RelativeVelocity}");
        // The fall is stopped over the first frames of the touch: about m·v in all.
        Assert.InRange(ears.Contacts.Take(3).Sum(c => c.Impulse.Y), 5, 7);
        Close(-Vector3.UnitY, floor.Contacts[0].Normal, 0.001f);
        // Lifting the crate by hand ends the touch, which must be told like any other parting.
        box.Node.Position = new Vector3(0, 10, 0);
        Steps(2);
        Assert.Equal(["CollisionEntered ground", "CollisionExited ground"], ears.Changes);
    }

    [Fact]
    public void Layers_the_matrix_ignores_pass_through_each_other_and_others_still_collide()
    {
        Ground();
        var ghost = Crate(new Vector3(0, 3, 0));
        ghost.Node.Layer = 5;
        var solid = Crate(new Vector3(0, 0.5f, 0));
        solid.Node.Layer = 6;
        var onTop = Crate(new Vector3(3, 3, 0));
        onTop.Node.Layer = 5;
        Block(new Vector3(3, 0.5f, 0), Vector3.One).Node.Layer = 7;
        // Set as (6, 5) and read as (5, 6): the pair has no order. Layer 5 still meets layer 7, so
        // the second crate stays on its block.
        PhysicsWorld.IgnoreLayerCollision(6, 5);
        Assert.True(PhysicsWorld.GetIgnoreLayerCollision(5, 6));
        Steps(120);
        Assert.Equal(0.5f, ghost.Node.Position.Y, 0.02f); // fell through the crate onto the ground
        // The block's top is at 1 and the crate's centre half a side above it.
        Assert.Equal(1.5f, onTop.Node.Position.Y, 0.02f);
        PhysicsWorld.IgnoreLayerCollision(5, 6, false);
        Assert.False(PhysicsWorld.GetIgnoreLayerCollision(6, 5));
    }

    [Fact]
    public void A_bouncy_ball_bounces_back_up_and_comes_to_rest()
    {
        Ground();
        var ball = Ball(new Vector3(0, 5, 0));
        ball.Node.Get<SphereCollider>()!.Bounciness = 0.8f;
        float peak = 0;
        bool landed = false;
        for (int i = 0; i < 240; i++)
        {
            World.Step();
            // Upward speed first appears after the bounce. Waiting for it keeps the starting
            // height of 5 from being taken as the peak.
            landed |= ball.Velocity.Y > 0; // on the way back up
            if (landed)
                peak = MathF.Max(peak, ball.Node.Position.Y);
        }
        // 0.8 of the speed keeps 0.64 of the height: from 4.5 m above the rest height, about 2.9 m.
        Assert.InRange(peak - 0.5f, 2.4f, 3.3f);
        Steps(600);
        Assert.Equal(0.5f, ball.Node.Position.Y, 0.02f);
    }

    [Fact]
    public void A_pushed_sleeping_stack_wakes_and_a_removed_floor_lets_its_load_fall()
    {
        Ground();
        var shelf = Block(new Vector3(5, 1, 0), new Vector3(2, 0.2f, 2));
        // The shelf's top is at 1.1, so at 1.6 the load starts just resting on it.
        var load = Crate(new Vector3(5, 1.6f, 0));
        var bottom = Crate(new Vector3(0, 0.5f, 0));
        Steps(120);
        Assert.True(load.IsSleeping && bottom.IsSleeping);
        var ball = Ball(new Vector3(-3, 0.5f, 0), 0.3f);
        ball.Velocity = new Vector3(8, 0, 0);
        Steps(30);
        Assert.True(bottom.Node.Position.X > 0.2f, $"bottom at {bottom.Node.Position}");
        // The load is asleep at this point. It must be woken when its support goes, or it would
        // hang in the air at 1.6.
        shelf.Node.Destroy();
        Steps(60);
        Assert.Equal(0.5f, load.Node.Position.Y, 0.05f);
    }

    [Fact]
    public void Scenery_moved_by_its_parent_or_let_go_by_a_body_is_found_where_it_now_stands()
    {
        Ground();
        var yard = new Node("yard");
        World.Add(yard);
        var shelf = Block(new Vector3(0, 1, 0), new Vector3(2, 0.2f, 2), name: "shelf");
        shelf.Node.SetParent(yard);
        var load = Crate(new Vector3(0, 1.6f, 0));
        Steps(120);
        Assert.True(load.IsSleeping);
        // The shelf's own node never moves: its parent does, and the load it held wakes and falls.
        yard.Position = new Vector3(0, 0, 6);
        Steps(1);
        // The ray is long enough to reach the ground, so a hit alone proves little; the name shows
        // that it met the shelf.
        Assert.True(PhysicsWorld.Raycast(new Vector3(0, 3, 6), -Vector3.UnitY, out var hit, 5));
        Assert.Equal("shelf", hit.Collider.Node.Name);
        Steps(90);
        Assert.Equal(0.5f, load.Node.Position.Y, 0.05f);

        // A crate whose body is taken away stays as scenery where its node last stood, even if it moved unseen.
        var crate = Crate(new Vector3(10, 0.5f, 0));
        Steps(30);
        crate.Node.Position = new Vector3(10, 0.5f, 8);
        // Turns off the body alone; the collider on the same node stays. The node was moved just
        // before, with no step between, so the scenery must take up the new place and not the last
        // one simulated.
        crate.Enabled = false;
        Steps(1);
        Assert.True(PhysicsWorld.Raycast(new Vector3(10, 3, 8), -Vector3.UnitY, out hit, 5));
        Assert.Equal("body", hit.Collider.Node.Name);
        // From y = 3 a ray of 2.4 ends at 0.6: low enough to hit a crate left behind, whose top
        // would be at 1, but short of the ground.
        Assert.False(PhysicsWorld.Raycast(new Vector3(10, 3, 0), -Vector3.UnitY, out hit, 2.4f));

        // A copy of scenery already in the town listens for its own moves, not its original's.
        var post = Block(new Vector3(-10, 1, 0), new Vector3(0.4f, 2, 0.4f), name: "post");
        // The step takes the post into the physics world first, so the copy is made from a
        // collider already in use there.
        Steps(1);
        var copy = post.Node.Copy();
        copy.Name = "copy";
        World.Add(copy);
        Steps(1);
        copy.Position = new Vector3(-10, 1, 9);
        Steps(1);
        Assert.True(PhysicsWorld.Raycast(new Vector3(-10, 3, 9), -Vector3.UnitY, out hit, 5));
        Assert.Equal("copy", hit.Collider.Node.Name);
    }
}
