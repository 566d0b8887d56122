/*
 * Takes the garbage container through one whole drag in a CarryingWorld: it settles, E grips it, S
 * walks the player backwards with it, and a second E lets it go. Checks between the key presses
 * follow the hinge, the container's rigid body and the player's slowed walk. The turning speed is
 * read before the grip changes it, so that the release can be checked against it.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game.Tests.hud;

namespace OddJobs.Game.Tests.player;

/// <summary>The garbage container, dragged on its hinge rather than lifted.</summary>
public class DraggingTests
{
    [Fact]
    public void He_takes_the_container_by_its_near_bar_drags_it_slowly_and_let_go_it_stands_fast()
    {
        var w = new CarryingWorld();
        var bin = Content.jobs.GarbageContainer.Build();
        bin.Tag = IK_Manager.PickUpTag;
        bin.Position = w.Player.Position + w.Player.Forward * 1.05f;
        w.World.Add(bin);
        var pull = bin.Get<Pull_up_object>()!;
        w.Seconds(2.5f);
        Assert.True(bin.Get<Rigidbody>()!.IsKinematic, "the container to stand fast once it has settled");
        var mover = w.Player.Get<ThirdPersonCharacter>()!;
        float turning = mover.m_MovingTurnSpeed;

        w.Hands.Active_Mission(true);
        w.Seconds(0.3f);
        w.Press(Key.E);
        Assert.True(w.Hands.is_Pick_Up);
        var side = pull.pos_directional_sources[pull.id_pose];
        Assert.True(Vector3.Distance(side.pos_direction!.Position, w.Player.Position) < 0.05f, "he is not at the near bar");
        // Both vectors are in the container's own frame: one runs from its origin to the bar, the
        // other to a point two metres behind the player, who faces +z. A positive product puts the
        // bar on his side; the far bar would give a negative one.
        Assert.True(Vector3.Dot(side.pos_direction.LocalPosition, bin.InverseTransformPoint(w.Player.Position + new Vector3(0, 0, -2))) > 0, "he took the far bar");
        Assert.Same(side.hand_pos[0], w.Hands.IK_Goal_Stealing_LH);
        Assert.NotNull(pull.t_hingeJoint);
        Assert.Equal(0.5f, w.Player.Get<ThirdPersonUserControl>()!.move_multipler);
        Assert.Equal(pull.turn_m_speed_pull, mover.m_MovingTurnSpeed);
        Assert.False(bin.Get<Rigidbody>()!.IsKinematic);

        var from = bin.Position;
        w.Hold(Key.S, 2);
        Assert.True(Vector3.Distance(from, bin.Position) > 0.5f, "the container did not come with him");
        // The midpoint between the two hand places stands for the bar.
        var grip = (side.hand_pos[0]!.Position + side.hand_pos[1]!.Position) / 2;
        // The bar stays in his hands' reach, however the container swings on the hinge as he turns.
        Assert.InRange(Vector2.Distance(new(grip.X, grip.Z), new(w.Player.Position.X, w.Player.Position.Z)), 0.2f, 0.7f);

        w.Press(Key.E);
        Assert.False(w.Hands.is_Pick_Up);
        Assert.Equal(1, w.Player.Get<ThirdPersonUserControl>()!.move_multipler);
        Assert.Equal(turning, mover.m_MovingTurnSpeed);
        // One second on, the hinge is gone but the container is still loose; the 2.2 s that follow
        // bring the total past three seconds.
        w.Seconds(1);
        Assert.Null(bin.Get<HingeJoint>());
        Assert.False(bin.Get<Rigidbody>()!.IsKinematic);
        w.Seconds(2.2f);
        Assert.True(bin.Get<Rigidbody>()!.IsKinematic, "the container to stand fast three seconds after it was let go");
        w.World.AssertNoFaults();
    }
}
