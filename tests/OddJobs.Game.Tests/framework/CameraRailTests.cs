/*
 * Runs camera rails frame by frame and checks where they take the camera and what they do to the
 * controls, the player, the fade and the talk lines. Build makes a bare world whose Owner binds
 * the rails in its first frame and advances them on each later one, noting the camera's place and
 * the state of its controls after each pass. A test gives the rails their points after Build,
 * starts one by its index, steps the world and reads those notes. Rails are in progress while
 * isCanLerp is true.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.framework;

/// <summary>Cut-scene rails on a bare main camera: gliding, gliding home, chaining, fades, lines and the player's places.</summary>
public class CameraRailTests
{
    /// <summary>The lines a rail asked for, and the closings of the talk box.</summary>
    sealed class Lines : IMessageDriver
    {
        public readonly List<string> Said = [];

        /// <summary>
        /// Keeps only the kind of line, which is enough to check the order and number of requests.
        /// </summary>
        public void SendMessage_text(bool isFinish, Behaviour owner, int t_money, bool isTalk) => Said.Add(isTalk ? "talk" : "message");

        public void Hide_Talking() => Said.Add("hide");
    }

    /// <summary>An owner as a job holds its rails: bound in its first frame, advanced every frame.</summary>
    sealed class Owner : Behaviour
    {
        /// <summary>
        /// The rails object is a plain field, not a behaviour, so nothing advances it but Tick
        /// below.
        /// </summary>
        public Mission_Cameras rails = new();
        public IMessageDriver? lines;
        /// <summary>
        /// One entry a frame, as is controls. Build clears both, so seen[0] is the first frame
        /// after it and seen[^1] the latest.
        /// </summary>
        public readonly List<Vector3> seen = [];
        public readonly List<bool> controls = [];

        protected override void Started() => rails.Initialization(lines, this);

        protected override void Tick()
        {
            // The pass comes before the notes, so they hold what the rails made of this frame
            // rather than the last.
            rails.Comparison();
            seen.Add(rails.camera!.Position);
            controls.Add(rails.scr_PlayerCamera!.Enabled);
        }
    }

    sealed record Scene(World World, Owner Owner, Node Camera, Node Player, Lines Lines, Animator Fade, GameUI Ui);

    /// <summary>
    /// Where the camera stands when a rail starts, and where it returns unless the rail ends in
    /// black.
    /// </summary>
    static readonly Vector3 Home = new(0, 2, -5);

    /// <summary>
    /// Takes the rails without their points, because a point is a node and needs the world that is
    /// started here.
    /// </summary>
    static Scene Build(params Cameras[] rails)
    {
        var world = GameWorld.Start(scene: null);
        var player = world.Add(new Node("Player"));
        var camera = world.Add(new Node("Main Camera") { Tag = "MainCamera", LocalPosition = Home });
        camera.Add<Camera>();
        camera.Add<PlayerCamera>().target = player;
        var hub = camera.Add<UI_element>();
        var fade = camera.Child("Fade").Add<Animator>();
        // Two states are enough to see a fade: the animator rests in "Idle" and is in
        // "Locate_Disable" once a fade has been asked for.
        fade.Controller = new AnimatorController().State("Idle", new Clip("Idle", 1)).State("Locate_Disable", new Clip("Locate_Disable", 0.5f)).Default("Idle");
        hub.anim_image_warp = fade;
        var ui = camera.Add<GameUI>();
        var lines = new Lines();
        // The lines are set before the owner joins the world, as Started passes them on to the
        // rails; the cameras below must likewise be in place before the first step.
        var owner = world.Add(new Node("Owner")).Add(new Owner { lines = lines });
        owner.rails.cameras = rails;
        world.Step();
        // The orbit has no say here: the tests watch the rails alone.
        camera.Get<PlayerCamera>()!.target = null;
        // The first frame ran with the orbit still following the player, so the camera is put back
        // and the notes of that frame are thrown away.
        camera.Position = Home;
        owner.seen.Clear();
        owner.controls.Clear();
        return new(world, owner, camera, player, lines, fade, ui);
    }

    static Node Point(World world, Vector3 at, float yaw = 0) => world.Add(new Node("Point") { LocalPosition = at, LocalRotation = Angles.Yaw(yaw) });

    /// <summary>
    /// Needs a rail that is already started, since one that is not running counts as ended at once.
    /// The frame limit turns a rail that never arrives into a failure instead of an endless loop.
    /// </summary>
    static void RunUntilEnded(Scene s, Cameras rail, int frames = 600)
    {
        for (int i = 0; i < frames && rail.isCanLerp; i++)
            s.World.Step();
        Assert.False(rail.isCanLerp, "the rail did not end");
    }

    [Fact]
    public void A_rail_glides_to_its_point_glides_home_and_gives_the_controls_back()
    {
        // At 60 frames a second a speed of 60 is a rate of 1 a frame, so a point is reached in one
        // step and can be compared exactly.
        var rail = new Cameras { speed_camera = 60, close_dist = 0.05f };
        var s = Build(rail);
        var point = new Vector3(10, 3, 0);
        rail.transforms = [Point(s.World, point, yaw: 90)];
        s.Owner.rails.Start_Lerp_Camera(0);
        s.World.Step();
        // A rate of one a frame or more puts the camera on the point at once, turned as the point is.
        Assert.Equal(point, s.Owner.seen[^1]);
        Assert.Equal(90, s.Camera.Euler.Y, 1);
        Assert.True(s.Ui.isHide_Controls);
        // The point is reached and the way back has begun, though the rail itself is still
        // running.
        Assert.True(rail.is_Come_Back);

        RunUntilEnded(s, rail);
        Assert.True(Vector3.Distance(s.Owner.seen[^1], Home) < 0.03f);
        Assert.False(s.Owner.rails.isWork);
        Assert.False(s.Ui.isHide_Controls);
        Assert.True(s.Owner.controls[^1]);
        Assert.Empty(s.Lines.Said);
        s.World.AssertNoFaults();
    }

    [Fact]
    public void A_replayed_rail_travels_its_points_again()
    {
        var rail = new Cameras { speed_camera = 60, close_dist = 0.05f };
        var s = Build(rail);
        var point = new Vector3(0, 8, 4);
        rail.transforms = [Point(s.World, point)];
        s.Owner.rails.Start_Lerp_Camera(0);
        RunUntilEnded(s, rail);

        // A finished rail does not rewind itself here: the caller sets it back to its first point
        // and has the start position recorded afresh.
        rail.cur_camera = 0;
        rail.is_rec_cam_pos = false;
        // Without this the first run's visit to the point would satisfy the check below.
        s.Owner.seen.Clear();
        s.Owner.rails.Start_Lerp_Camera(0);
        RunUntilEnded(s, rail);
        Assert.Contains(point, s.Owner.seen);
    }

    [Fact]
    public void Chained_rails_hand_over_in_one_pass_and_the_controls_stay_hidden_between_them()
    {
        var first = new Cameras { speed_camera = 60, close_dist = 0.05f, isNext_camera = true, isBlack_in_Finish = true };
        // At a tenth of the way a frame this rail is still travelling when it is looked at, unlike
        // the first, which jumps from point to point.
        var second = new Cameras { speed_camera = 6, close_dist = 0.05f, isBlack_in_Finish = true, isMessage_After = true, isMessage_Talk = true };
        var s = Build(first, second);
        first.transforms = [Point(s.World, new(1, 2, 3)), Point(s.World, new(4, 2, 3))];
        second.transforms = [Point(s.World, new(9, 9, 9))];
        s.Owner.rails.Start_Lerp_Camera(0);
        // One step for each point of the first rail; the hand-over falls in the second.
        s.World.Steps(2);
        // The first rail ends on its last point and the second starts in the same pass, from where the first left off.
        Assert.False(first.isCanLerp);
        Assert.Equal(new Vector3(4, 2, 3), s.Owner.rails.camPos_start);
        // The camera has already left the hand-over point, which shows that the second rail moved
        // within that same pass.
        Assert.NotEqual(new Vector3(4, 2, 3), s.Owner.seen[^1]);
        for (int i = 0; i < 600 && second.isCanLerp; i++)
            s.World.Step();
        Assert.False(second.isCanLerp);
        // Between the rails the orbit stays off; it comes back only as the last one ends.
        Assert.All(s.Owner.controls[..^1], on => Assert.False(on));
        Assert.True(s.Owner.controls[^1]);
        Assert.Equal(1, s.Owner.rails.cur_cam);
        // The chain says one line, the closing one of the second rail, and the first adds none.
        Assert.Equal(["talk"], s.Lines.Said);
        // A black finish ends on the last point: the camera is not taken home.
        Assert.True(Vector3.Distance(new(9, 9, 9), s.Camera.Position) < 0.05f);
        Assert.Equal("Locate_Disable", s.Fade.Current().Name);
    }

    [Fact]
    public void A_rail_places_the_player_says_its_lines_and_starts_through_black()
    {
        // A speed of 2 covers only a thirtieth of the way in a frame, so standing on the first
        // point after one step cannot be the result of gliding.
        var rail = new Cameras { speed_camera = 2, close_dist = 0.05f, isMessage_Before = true, isMessage_After = true, isBlack_in_Start = true };
        var s = Build(rail);
        var before = Point(s.World, new(5, 0, 5), yaw: 45);
        var after = Point(s.World, new(-5, 0, -5), yaw: 180);
        rail.player_pos_before = before;
        rail.player_pos_after = after;
        rail.transforms = [Point(s.World, new(3, 3, 3)), Point(s.World, new(6, 3, 3))];
        s.Owner.rails.Start_Lerp_Camera(0);
        s.World.Step();
        // Through black the camera starts on its first point rather than gliding to it.
        Assert.Equal(new Vector3(3, 3, 3), s.Owner.seen[0]);
        Assert.Equal("Locate_Disable", s.Fade.Current().Name);
        Assert.Equal(before.Position, s.Player.Position);
        Assert.Equal(["message"], s.Lines.Said);

        RunUntilEnded(s, rail, frames: 2000);
        // One line before and one after; the many frames between them repeat neither.
        Assert.Equal(["message", "message"], s.Lines.Said);
        Assert.Equal(after.Position, s.Player.Position);
        Assert.Equal(180, s.Player.Euler.Y, 1);
    }

    [Fact]
    public void Stopping_an_idle_rail_still_fades_gives_the_controls_back_and_closes_the_talk()
    {
        // This rail has no points and is not started, so everything checked below comes from the
        // stop alone.
        var rail = new Cameras { isMessage_After = true, isNext_camera = true };
        var next = new Cameras { speed_camera = 60, close_dist = 0.05f };
        var s = Build(rail, next);
        next.transforms = [Point(s.World, new(0, 5, 0))];
        var after = Point(s.World, new(2, 0, 2));
        rail.player_pos_after = after;
        s.Ui.isHide_Controls = true;
        s.Owner.rails.Stop_Lerp_Camera(0);
        Assert.Equal("Locate_Disable", s.Fade.Current().Name);
        Assert.False(s.Ui.isHide_Controls);
        // The closing line comes first and the talk box is closed after it.
        Assert.Equal(["message", "hide"], s.Lines.Said);
        Assert.Equal(after.Position, s.Player.Position);
        // The next rail starts at the owner's next pass.
        Assert.True(next.isCanLerp);
        s.World.Step();
        Assert.Equal(new Vector3(0, 5, 0), s.Owner.seen[^1]);
    }

    [Fact]
    public void Two_rails_started_together_share_one_start_and_the_later_one_moves_the_camera_last()
    {
        var a = new Cameras { speed_camera = 60, close_dist = 0.05f, isMessage_Before = true };
        var b = new Cameras { speed_camera = 60, close_dist = 0.05f, isMessage_Before = true };
        var s = Build(a, b);
        a.transforms = [Point(s.World, new(1, 1, 1))];
        b.transforms = [Point(s.World, new(7, 7, 7))];
        s.Owner.rails.Start_Lerp_Camera(0);
        // Both are started before the owner has made a pass, so the next step advances them
        // together, in the order of their index.
        s.Owner.rails.Start_Lerp_Camera(1);
        s.World.Step();
        Assert.Equal(1, s.Owner.rails.cur_cam);
        Assert.Equal(new Vector3(7, 7, 7), s.Owner.seen[^1]);
        Assert.Equal(["message", "message"], s.Lines.Said);
        // The first rail has moved the camera to (1, 1, 1) by the time the second has its turn,
        // yet the recorded start is still Home.
        Assert.Equal(Home, s.Owner.rails.camPos_start);
        s.World.Step();
        // A further frame brings no new lines: the opening line belongs to the start and not to
        // each pass.
        Assert.Equal(["message", "message"], s.Lines.Said);
    }

    [Fact]
    public void A_rail_started_while_another_runs_leaves_the_running_one_its_line_and_its_place()
    {
        // Slow enough, at a sixtieth of the way a frame, to be still running after the five steps
        // below.
        var a = new Cameras { speed_camera = 1, close_dist = 0.05f, isMessage_Before = true };
        var b = new Cameras { speed_camera = 60, close_dist = 0.05f, isMessage_Before = true, isMessage_Talk = true };
        var s = Build(a, b);
        var start = Point(s.World, new(3, 0, 3));
        a.player_pos_before = start;
        a.transforms = [Point(s.World, new(20, 20, 20))];
        b.transforms = [Point(s.World, new(-4, 4, -4))];
        s.Owner.rails.Start_Lerp_Camera(0);
        s.World.Steps(5);
        // Moved away from the place the first rail gave the player. Were that rail's opening
        // repeated when the second starts, the player would jump back to (3, 0, 3) and "message"
        // would be said twice.
        s.Player.Position = new(8, 0, 8);
        s.Owner.rails.Start_Lerp_Camera(1);
        s.World.Step();
        Assert.Equal(["message", "talk"], s.Lines.Said);
        Assert.Equal(new Vector3(8, 0, 8), s.Player.Position);
    }
}
