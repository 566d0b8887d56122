/*
 * Tests the animator by stepping a world a fixed number of frames and reading the pose, state,
 * events and faults that result. Scene builds the common nodes, and Frames moves time on by 1/60 s
 * a step, so 30 frames are half a second at normal speed. Expected values follow from that
 * arithmetic, which means a changed frame length or key easing would alter many of them. Clips
 * bind to nodes by path, where "" is the animator's own node and "panel/title" lies two levels
 * below.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Clip events find their receiver by method name, so Footstep must keep the name and int
    /// parameter that the clips use.
    /// </summary>
    sealed class Listener : Behaviour
    {
        public readonly List<int> Steps = [];

        public void Footstep(int foot) => Steps.Add(foot);
    }

    /// <summary>
    /// One key gives a constant position.x, so during a blend or fade the node's X shows the
    /// weights directly.
    /// </summary>
    static Clip Hold(string name, float x) => new Clip(name, 1).Curve("", "position.x", new Keyframe(0, x));

    /// <summary>A world with one animated node, a panel below it and a listener for events.</summary>
    static (World World, Animator Animator, Node Panel) Scene(AnimatorController controller)
    {
        // Components and controller are in place before the node joins the world, so the first
        // step already finds a complete animator.
        var world = World.Start(new WorldOptions());
        var node = new Node("dancer");
        var panel = node.Child("panel");
        panel.Add<UiGroup>();
        panel.Child("title").Add<UiText>();
        node.Add<Listener>();
        var animator = node.Add<Animator>();
        animator.Controller = controller;
        world.Add(node);
        return (world, animator, panel);
    }

    static void Frames(World world, int n)
    {
        for (int i = 0; i < n; i++)
            world.Step();
    }

    [Fact]
    public void Transitions_follow_a_bool_and_wait_for_their_share_of_the_state()
    {
        // Land lasts one second and may leave only after half of it, about 30 frames. The checks
        // fall some 22 and 42 frames after OnGround turns true, one on either side of that point.
        var controller = new AnimatorController()
            .State("Grounded", Hold("Grounded", 0))
            .State("Airborne", Hold("Airborne", 1))
            .State("Land", Hold("Land", 2))
            .Default("Grounded")
            .Transition("Grounded", "Airborne", "OnGround", false, 0.1f)
            .Transition("Airborne", "Land", "OnGround", true, 0)
            .Transition("Land", "Grounded", "OnGround", true, 0, afterNormalizedTime: 0.5f);
        var (world, animator, _) = Scene(controller);
        // Grounded leaves as soon as OnGround is false, so the bool is set before the first frame.
        animator.SetBool("OnGround", true);
        Frames(world, 10);
        Assert.Equal("Grounded", animator.Current().Name);
        animator.SetBool("OnGround", false);
        Frames(world, 20);
        Assert.Equal("Airborne", animator.Current().Name);
        animator.SetBool("OnGround", true);
        Frames(world, 2);
        Assert.Equal("Land", animator.Current().Name);
        Frames(world, 20); // a third of Land's second: not yet
        Assert.Equal("Land", animator.Current().Name);
        Frames(world, 20);
        Assert.Equal("Grounded", animator.Current().Name);
    }

    [Fact]
    public void A_clip_moves_a_node_fades_a_panel_and_holds_steps()
    {
        // Curve eases between its keys, while Steps holds a key's value until the next one:
        // "active" stays 1 up to 0.5 s and then drops to 0.
        var clip = new Clip("show", 1)
            .Curve("", "position.x", new(0, 0), new(1, 10))
            .Curve("", "rotation.y", new(0, 0), new(1, 270))
            .Curve("panel", "alpha", new(0, 0), new(1, 1))
            .Curve("panel/title", "text.alpha", new(0, 1), new(1, 0))
            .Steps("panel/title", "active", new(0, 1), new(0.5f, 0));
        var (world, animator, panel) = Scene(new AnimatorController().State("show", clip));
        var title = panel.Find("title")!;

        Frames(world, 15);
        // A quarter of the way, smooth easing gives 3 × 0.25² − 2 × 0.25³ = 0.15625, times 10 is
        // 1.5625. Linear motion would give 2.5.
        Assert.Equal(1.5625f, animator.Node.LocalPosition.X, 0.01f); // eased out of the first key
        Assert.True(title.ActiveSelf);
        Frames(world, 15);
        Assert.Equal(5, animator.Node.LocalPosition.X, 0.01f);
        Assert.Equal(0.5f, panel.Get<UiGroup>()!.Alpha, 0.01f);
        // The title is switched off in this same frame, yet its alpha must still follow the curve:
        // hidden nodes keep being animated.
        Assert.Equal(0.5f, title.Get<UiText>()!.Color.A, 0.01f);
        Assert.False(title.ActiveSelf);
        Frames(world, 30);
        Assert.Equal(10, animator.Node.LocalPosition.X, 0.001f);
        Assert.Equal(270, animator.Node.LocalEuler.Y, 0.01f);
        Assert.Empty(world.Faults.Entries);
    }

    [Fact]
    public void An_event_reaches_its_node_once_each_time_its_moment_passes_also_across_loops()
    {
        var walk = new Clip("walk", 1) { Loop = true }.Event(0.25f, "Footstep", 1).Event(0.75f, "Footstep", 2);
        var (world, animator, _) = Scene(new AnimatorController().State("walk", walk));
        var steps = animator.Get<Listener>()!.Steps;

        // 14 frames reach 0.233 s, just short of the event at 0.25 s, and two more reach 0.267 s,
        // just past it.
        Frames(world, 14);
        Assert.Empty(steps);
        Frames(world, 2);
        Assert.Equal([1], steps);
        Frames(world, 84); // to 1.67 s: past 0.75, 1.25
        Assert.Equal([1, 2, 1], steps);
        // This frame covers 120/60 = 2 s, from 1.67 to 3.67. It passes 1.75, 2.25, 2.75 and 3.25,
        // which adds 2, 1, 2, 1 in that order.
        animator.Speed = 120; // two whole loops in one frame still send each event once a loop
        world.Step();
        Assert.Equal([1, 2, 1, 2, 1, 2, 1], steps);
    }

    [Fact]
    public void Normalised_time_runs_on_past_one_while_the_pose_rests_on_the_last_key()
    {
        // 90 frames at speed 2 play 3 s of a 2 s clip, hence a normalised time of 1.5, while
        // Length stays at the clip's own 2. The event sits exactly on the end and must be sent
        // once, not again while the pose rests.
        var once = new Clip("wave", 2).Curve("", "position.y", new(0, 0), new(2, 4)).Event(2, "Footstep", 9);
        var (world, animator, _) = Scene(new AnimatorController().State("wave", once, speed: 2));
        Frames(world, 90);
        var info = animator.Current();
        Assert.Equal(("wave", 1.5f, 2f), (info.Name, info.NormalizedTime, info.Length), new ApproxStateComparer());
        Assert.Equal(4, animator.Node.LocalPosition.Y);
        Assert.Equal([9], animator.Get<Listener>()!.Steps);
    }

    [Fact]
    public void A_cross_fade_blends_linearly_and_ends_in_the_new_state()
    {
        var controller = new AnimatorController().State("a", Hold("a", 0)).State("b", Hold("b", 10));
        var (world, animator, _) = Scene(controller);
        // Settles the animator in "a" first, so that the fade has a state to start from.
        world.Step();
        animator.CrossFade("b", 1);
        Frames(world, 30);
        Assert.True(animator.IsInTransition());
        // The target counts as current from the start of the fade, even though half of the pose
        // still comes from "a".
        Assert.Equal("b", animator.Current().Name);
        Assert.Equal(5, animator.Node.LocalPosition.X, 0.01f);
        // Asking again for the state being faded to must change nothing. A restarted one-second
        // fade would still be running 30 frames later.
        animator.CrossFade("b", 1); // already on its way
        Frames(world, 30);
        Assert.False(animator.IsInTransition());
        Assert.Equal(10, animator.Node.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void A_blend_follows_its_parameter_and_a_layer_lies_over_the_one_below_by_its_weight()
    {
        // Speed 2 lies midway between the points 1 and 3, so X is midway between 10 and 30, which
        // is 20. Speed 9 is beyond the last point and holds at 30.
        var controller = new AnimatorController()
            .Blend("move", "speed", 0, (0, Hold("idle", 0)), (1, Hold("walk", 10)), (3, Hold("run", 30)))
            .Layer(1, weight: 0.5f)
            .State("lean", new Clip("lean", 1).Curve("", "position.z", new Keyframe(0, 8)), layer: 1);
        var (world, animator, _) = Scene(controller);
        // Nothing in the base layer moves Z, so the layer above blends from this resting value: 2
        // + (8 − 2) × 0.5 = 5.
        animator.Node.LocalPosition = new(0, 0, 2);
        animator.SetFloat("speed", 2);
        world.Step();
        Assert.Equal(20, animator.Node.LocalPosition.X, 0.001f);
        Assert.Equal(5, animator.Node.LocalPosition.Z, 0.001f); // halfway from where it stood to the layer's 8
        animator.SetFloat("speed", 9);
        world.Step();
        Assert.Equal(30, animator.Node.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void Real_time_animators_run_while_paused_and_game_time_ones_and_disabled_ones_hold()
    {
        // Both animators share this controller, so their differing times below also show that
        // playback state belongs to the animator.
        var controller = new AnimatorController().State("slide", new Clip("slide", 1).Curve("", "position.x", new(0, 0), new(1, 1)));
        var (world, game, _) = Scene(controller);
        var menuNode = new Node("menu");
        var menu = menuNode.Add<Animator>();
        menu.Controller = controller;
        menu.RealTime = true;
        world.Add(menuNode);

        Clock.Scale = 0;
        Frames(world, 30);
        Assert.Equal(0, game.Current().NormalizedTime);
        Assert.Equal(0.5f, menu.Current().NormalizedTime, 0.001f);

        Clock.Scale = 1;
        menu.Enabled = false;
        float x = menuNode.LocalPosition.X;
        Frames(world, 30);
        Assert.Equal(x, menuNode.LocalPosition.X);
        Assert.Equal(0.5f, game.Current().NormalizedTime, 0.001f);
        // A disabled animator keeps its place: one step on it stands at 0.5 + 1/60, neither
        // restarted nor moved on by the 30 frames it missed.
        menu.Enabled = true;
        world.Step();
        Assert.Equal(0.5f + 1 / 60f, menu.Current().NormalizedTime, 0.001f);
    }

    [Fact]
    public void A_missing_state_node_or_property_is_reported_as_a_fault()
    {
        // Two of the three curves cannot be bound, one for its node and one for its property. With
        // the two unknown states asked for below, that makes exactly four faults.
        var clip = new Clip("c", 1)
            .Curve("nobody", "alpha", new Keyframe(0, 1))
            .Curve("panel", "fov", new Keyframe(0, 1))
            .Curve("", "position.x", new Keyframe(0, 3));
        var (world, animator, _) = Scene(new AnimatorController().State("c", clip));
        animator.Play("missing");
        animator.CrossFade("absent", 0.2f);
        world.Step();

        var faults = world.Faults.Entries;
        Assert.Equal(4, faults.Count);
        Assert.Contains(faults, f => f.Contains("'nobody'"));
        Assert.Contains(faults, f => f.Contains("'fov'"));
        Assert.Contains(faults, f => f.Contains("'missing'"));
        Assert.Contains(faults, f => f.Contains("'absent'"));
        Assert.Equal(3, animator.Node.LocalPosition.X); // what could be bound still plays
        // A request for an unknown state leaves the current one playing.
        Assert.Equal("c", animator.Current().Name);
    }

    [Fact]
    public void Stepping_animators_allocates_nothing_once_warm()
    {
        var controller = new AnimatorController()
            .Blend("move", "speed", 0, (0, new Clip("idle", 1) { Loop = true }.Curve("", "rotation.x", new(0, 0), new(1, 360))), (1, Hold("walk", 10)))
            .State("show", new Clip("show", 0.5f).Curve("panel", "alpha", new(0, 0), new(0.5f, 1)).Steps("panel/title", "active", new(0, 0), new(0.2f, 1)));
        var (world, animator, _) = Scene(controller);
        animator.SetFloat("speed", 0.5f);
        world.Step();
        animator.CrossFade("show", 1);
        // One update during the fade lets first-use work, such as binding the new state's curves,
        // happen before counting starts.
        Animators.Update();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Updates the animators directly, so allocations elsewhere in a world step are not
        // counted. The counter covers this thread alone, which keeps parallel tests out of it.
        for (int i = 0; i < 120; i++)
            Animators.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(world.Faults.Entries);
    }

    sealed class ApproxStateComparer : IEqualityComparer<(string, float, float)>
    {
        public bool Equals((string, float, float) a, (string, float, float) b) =>
            a.Item1 == b.Item1 && MathF.Abs(a.Item2 - b.Item2) < 1e-3f && MathF.Abs(a.Item3 - b.Item3) < 1e-3f;

        /// <summary>
        /// Hashes the name alone, because two times within the tolerance count as equal but could
        /// hash differently.
        /// </summary>
        public int GetHashCode((string, float, float) v) => v.Item1.GetHashCode();
    }
}
