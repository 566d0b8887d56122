/*
 * Plays the town past its opening, moves the player by posted key and pointer events and compares
 * where he was with where he ends up. A press is posted, the world steps while it is held, and the
 * release is posted and stepped in turn. On a phone the controls are found by node name and
 * pressed at the centre of their screen rectangles. Sixty steps make one second.
 */
using OddJobs.Content;
using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game.Tests.hud;

namespace OddJobs.Game.Tests.player;

/// <summary>The player in the real town, moved by keys: he walks where the camera looks, runs, jumps and stands on the ground.</summary>
public class OnFootTests
{
    static (World World, Node Player) Town()
    {
        var world = GameWorld.Start(scene: GameContent.TownScene);
        world.PlayOpening();
        return (world, world.Find("Player")!);
    }

    /// <summary>
    /// The extra step takes in the release before the caller goes on. A key the caller posted
    /// earlier, such as Shift, stays down throughout.
    /// </summary>
    static void Hold(World world, Key key, int frames)
    {
        Controls.Post(InputEvent.KeyDown(key));
        world.Steps(frames);
        Controls.Post(InputEvent.KeyUp(key));
        world.Step();
    }

    [Fact]
    public void Holding_W_runs_the_player_along_the_camera_and_he_stays_on_the_ground()
    {
        var (world, player) = Town();
        var start = player.Position;
        // Read before the key goes down, so the walk is judged by where the camera looked at the
        // start.
        var forward = world.First<PlayerCamera>()!.Node.Forward;
        Hold(world, Key.W, 120);
        var moved = player.Position - start;
        Assert.InRange(moved.Y, -0.2f, 0.2f);
        // Height is dropped from both vectors, and the camera's is normalised again because its
        // tilt shortens it: (0, -0.6, 0.8) becomes (0, 1), so 6 m along z count as 6. Sideways
        // movement adds nothing.
        float along = Vector2.Dot(new(moved.X, moved.Z), Vector2.Normalize(new(forward.X, forward.Z)));
        // Two seconds at a run, less the time to turn and get going.
        Assert.InRange(along, 4, 9);
        world.AssertNoFaults();
    }

    [Fact]
    public void On_a_phone_the_joystick_moves_the_player_and_the_jump_button_jumps()
    {
        var world = GameWorld.Start(scene: GameContent.TownScene, touch: true);
        world.PlayOpening();
        var player = world.Find("Player")!;
        var pad = Engine.Ui.UiSystem.ScreenRect(world.Find("Joystick")!).Center;
        var start = player.Position;
        Controls.Post(InputEvent.Press(pad));
        world.Step();
        // One move is enough: the finger then stays where it is, and the joystick is held over for
        // two seconds.
        Controls.Post(InputEvent.Move(pad + new Vector2(0, 80)));
        world.Steps(120);
        Controls.Post(InputEvent.Release(pad + new Vector2(0, 80)));
        // Half a second to come to rest, so that the ground height read below is not taken in
        // mid-stride.
        world.Steps(30);
        Assert.True(Vector3.Distance(start, player.Position) > 3, "the joystick did not move the player");

        var jump = Engine.Ui.UiSystem.ScreenRect(world.Find("Jump")!).Center;
        float ground = player.Position.Y, top = ground;
        Controls.Post(InputEvent.Press(jump));
        world.Step();
        Controls.Post(InputEvent.Release(jump));
        for (int i = 0; i < 60; i++)
        {
            world.Step();
            // The peak is kept from step to step, since the height at one fixed step could be
            // anywhere on the arc.
            top = MathF.Max(top, player.Position.Y);
        }
        Assert.True(top > ground + 0.5f, "the jump button did not jump");
        world.AssertNoFaults();
    }

    [Fact]
    public void Walking_slowly_covers_less_ground_and_a_jump_leaves_it()
    {
        var (world, player) = Town();
        var start = player.Position;
        // Shift goes down before W and comes up after it, so no part of the walk is at a run. The
        // same two seconds then cover 1 to 3.5 m, against 4 to 9 m at a run.
        Controls.Post(InputEvent.KeyDown(Key.LeftShift));
        Hold(world, Key.W, 120);
        Controls.Post(InputEvent.KeyUp(Key.LeftShift));
        float walked = Vector3.Distance(start, player.Position);
        Assert.InRange(walked, 1, 3.5f);

        float ground = player.Position.Y;
        Controls.Post(InputEvent.KeyDown(Key.Space));
        world.Step();
        Controls.Post(InputEvent.KeyUp(Key.Space));
        float highest = ground;
        // 150 steps, or 2.5 s, take in the landing too, which the last check needs.
        for (int i = 0; i < 150; i++)
        {
            world.Step();
            highest = MathF.Max(highest, player.Position.Y);
        }
        Assert.True(highest > ground + 0.5f, $"the jump rose only {highest - ground:0.00} m");
        Assert.InRange(player.Position.Y - ground, -0.1f, 0.1f);
    }
}
