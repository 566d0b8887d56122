/*
 * Checks when a behaviour's life calls, messages and routines run, and how Euler angles map to
 * rotations. The life tests build nodes with a Recorder, put them in a new world, pass frames by
 * calling Step and compare the lines logged. Where an assertion stands among the Step calls is
 * part of what it proves. The angle tests need no world.
 */
using System.Collections;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Scenes;

public class LifeTests
{
    /// <summary>
    /// Logs each call behind its label; with the label left empty a line reads ":created", so some
    /// tests trim the colon.
    /// </summary>
    sealed class Recorder : Behaviour
    {
        public readonly List<string> Log = [];
        public string Label = "";

        protected internal override void Created() => Log.Add($"{Label}:created");

        protected internal override void Started() => Log.Add($"{Label}:started");

        protected internal override void Tick() => Log.Add($"{Label}:tick");

        protected internal override void Deactivated() => Log.Add($"{Label}:off");

        protected internal override void Destroyed() => Log.Add($"{Label}:destroyed");

        public void Ping(float value) => Log.Add($"{Label}:ping {value}");

        public void Poke() => Log.Add($"{Label}:poke");

        public IEnumerator Count()
        {
            Log.Add($"{Label}:r0");
            yield return Wait.Seconds(0.05f);
            Log.Add($"{Label}:r1");
        }
    }

    static World NewWorld() => World.Start(new WorldOptions());

    [Fact]
    public void Created_runs_after_the_whole_template_is_wired_and_messages_arrive_before_Started()
    {
        var world = NewWorld();
        var root = new Node("root");
        var a = root.Add<Recorder>();
        a.Label = "a";
        var child = root.Child("child");
        var b = child.Add<Recorder>();
        b.Label = "b";
        // The log of a is not emptied, so its single created line shows that attaching the
        // behaviour did not already call Created.
        b.Log.Clear();
        world.Add(root);
        Assert.Equal(["a:created"], a.Log);
        Assert.Equal(["b:created"], b.Log);

        root.Send("Ping", 3); // an int reaches a float receiver
        root.Send("Poke", "ignored payload");
        world.Step();
        Assert.Equal(["a:created", "a:ping 3", "a:poke", "a:started", "a:tick"], a.Log);
    }

    [Fact]
    public void Inactive_nodes_receive_nothing_and_destruction_waits_for_the_end_of_the_frame()
    {
        var world = NewWorld();
        var node = new Node("n");
        var r = node.Add<Recorder>();
        // Hidden before it enters the world, the node misses even Created, which comes only once
        // it is active.
        node.SetActive(false);
        world.Add(node);
        node.Send("Poke");
        world.Step();
        Assert.Empty(r.Log);

        node.SetActive(true);
        node.Destroy();
        // Destroy shows in Alive at once, but the node still gets started and tick in the next
        // step before it goes.
        Assert.False(node.Alive());
        Assert.False(node.IsDestroyed);
        world.Step();
        Assert.True(node.IsDestroyed);
        Assert.Equal(["created", "started", "tick", "off", "destroyed"], r.Log.Select(l => l.TrimStart(':')));
    }

    [Fact]
    public void A_behaviour_on_a_hidden_panel_starts_the_first_frame_after_it_is_shown()
    {
        var world = NewWorld();
        var panel = new Node("panel");
        var r = panel.Add<Recorder>();
        world.Add(panel);
        // Started is still owed when the panel is hidden; it then runs once, ahead of the first
        // tick, and Created is not repeated.
        panel.SetActive(false);
        for (int i = 0; i < 3; i++)
            world.Step();
        Assert.Equal(["created", "off"], r.Log.Select(l => l.TrimStart(':')));
        panel.SetActive(true);
        world.Step();
        world.Step();
        Assert.Equal(["created", "off", "started", "tick", "tick"], r.Log.Select(l => l.TrimStart(':')));
    }

    [Fact]
    public void Routines_run_at_once_wait_on_game_time_and_stop_with_their_node()
    {
        var world = NewWorld();
        var node = new Node("n");
        var r = node.Add<Recorder>();
        world.Add(node);
        r.Run(r.Count());
        Assert.Contains(":r0", r.Log);
        // At scale 0 ten steps add nothing to the 0.05 second wait; at scale 1 four steps outlast
        // it.
        Clock.Scale = 0;
        for (int i = 0; i < 10; i++)
            world.Step();
        Assert.DoesNotContain(":r1", r.Log);
        Clock.Scale = 1;
        for (int i = 0; i < 4; i++)
            world.Step();
        Assert.Contains(":r1", r.Log);

        r.Log.Clear();
        r.Run(r.Count());
        // Switching the node off drops the routine, and switching it on again does not resume it.
        node.SetActive(false);
        node.SetActive(true);
        for (int i = 0; i < 10; i++)
            world.Step();
        Assert.DoesNotContain(":r1", r.Log);
    }

    /// <summary>
    /// 350 must read back as 350, not as the equal turn of -10.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 200, 0)]
    [InlineData(10, 45, 20)]
    [InlineData(350, 10, 0)]
    public void Euler_angles_read_back_in_0_to_360(float pitch, float yaw, float roll)
    {
        var q = Angles.FromEuler(pitch, yaw, roll);
        var e = Angles.ToEuler(q);
        Assert.Equal(pitch, e.X, 0.01f);
        Assert.Equal(yaw, e.Y, 0.01f);
        Assert.Equal(roll, e.Z, 0.01f);
    }

    [Fact]
    public void Yaw_turns_clockwise_seen_from_above_and_pitch_looks_down()
    {
        // +Z is forward: yaw 90 carries it to +X, pitch 90 to -Y.
        var right = Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(0, 90, 0));
        Assert.Equal(1, right.X, 0.001f);
        var down = Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(90, 0, 0));
        Assert.Equal(-1, down.Y, 0.001f);
    }
}
