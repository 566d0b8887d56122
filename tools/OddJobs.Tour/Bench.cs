using System.Diagnostics;
using System.Globalization;
using OddJobs.Content;
using OddJobs.Desktop;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Tour;

/// <summary>
/// The benchmark: how fast the game starts, how long the way into town takes, and what a frame costs to simulate and
/// to draw, in the menu and running through the town. Prints one "name: value" a line.
/// </summary>
public static class Bench
{
    const int Width = 1280;
    const int Height = 720;
    const int Warmup = 60;
    const int Measured = 300;

    public static int Run()
    {
        double startToMenu = StartToMenu();
        using var window = GameWindow.Open(new WindowSettings { Width = Width, Height = Height, VSync = false });
        var world = World.Start(GameContent.Options(1, new PrefsStore(), new FaultLog(null), touch: false, "en"));
        using var session = new DesktopSession(window, world, withSound: false);
        world.BuildScene(GameContent.MenuScene);
        session.Step(1, draw: true);

        var menu = Measure(session, world);

        var player = new Autoplayer(world, new SessionStage(session), null);
        // The intro plays for its frames at 60 a second; then the town is built and first drawn.
        long frames = player.Frames;
        player.Click("Play");
        player.Until(() => world.SceneIndex == GameContent.TownScene, 5, "the town");
        double intro = (player.Frames - frames) * Clock.FrameSeconds;
        var load = Stopwatch.StartNew();
        session.Draw();
        double menuToTown = intro + load.Elapsed.TotalSeconds;

        // Run down the nearest street through the centre while measuring, as a player crossing town would, so that the
        // streamer lays blocks out and the view keeps changing.
        player.Wait(3);
        var from = player.Player.Position;
        player.Face(new Vector3(from.X + 200, from.Y, Town.NearestStreet(from.Z)));
        Controls.Post(InputEvent.KeyDown(Key.W));
        var town = Measure(session, world);
        Controls.Post(InputEvent.KeyUp(Key.W));
        Print("start_to_menu_s", startToMenu, "0.00");
        Print("menu_to_town_s", menuToTown, "0.00");
        Print("sim_ms_p50", Math.Max(menu.SimP50, town.SimP50), "0.000");
        Print("sim_ms_p99", Math.Max(menu.SimP99, town.SimP99), "0.000");
        Print("draw_ms_p50", Math.Max(menu.DrawP50, town.DrawP50), "0.0");
        Print("draw_calls_max", Math.Max(menu.DrawCalls, town.DrawCalls), "0");
        Print("triangles_max", Math.Max(menu.Triangles, town.Triangles), "0");
        Print("alloc_bytes_per_frame", Math.Max(menu.AllocPerFrame, town.AllocPerFrame), "0");
        // What stays in memory, not garbage the collector has yet to hand back.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Print("resident_mb", Process.GetCurrentProcess().WorkingSet64 / 1048576.0, "0");

        return 0;
    }

    /// <summary>
    /// Starts a fresh process that opens the window, builds the menu and draws its first frame, three times, and
    /// takes the middle time: a warm start.
    /// </summary>
    static double StartToMenu()
    {
        var times = new List<double>();
        for (int i = 0; i < 3; i++)
        {
            var started = Stopwatch.StartNew();
            using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, ["bench", "--first-frame"]) { RedirectStandardOutput = true })!;
            child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            times.Add(started.Elapsed.TotalSeconds);
        }
        times.Sort();
        return times[1];
    }

    /// <summary>The child's part: the game's own way to its first menu frame, then out.</summary>
    public static int FirstFrame()
    {
        using var window = GameWindow.Open(new WindowSettings { Width = Width, Height = Height, VSync = false });
        var world = World.Start(GameContent.Options(1, new PrefsStore(), new FaultLog(null), touch: false, "en"));
        using var session = new DesktopSession(window, world, withSound: false);
        world.BuildScene(GameContent.MenuScene);
        session.Step(1, draw: true);
        return 0;
    }

    sealed record Figures(double SimP50, double SimP99, double DrawP50, int DrawCalls, int Triangles, double AllocPerFrame);

    static Figures Measure(DesktopSession session, World world)
    {
        for (int i = 0; i < Warmup; i++)
            session.Step(1, draw: true);
        var sim = new double[Measured];
        var draw = new double[Measured];
        int calls = 0, triangles = 0;
        var watch = new Stopwatch();
        long allocated = 0;
        for (int i = 0; i < Measured; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            world.Step();
            sim[i] = watch.Elapsed.TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            var stats = session.Draw();
            draw[i] = stats.DrawMilliseconds;
            calls = Math.Max(calls, stats.DrawCalls);
            triangles = Math.Max(triangles, stats.Triangles);
        }
        Array.Sort(sim);
        Array.Sort(draw);
        return new(sim[Measured / 2], sim[Measured * 99 / 100], draw[Measured / 2], calls, triangles, allocated / (double)Measured);
    }

    static void Print(string name, double value, string format) => Console.WriteLine($"{name}: {value.ToString(format, CultureInfo.InvariantCulture)}");

    /// <summary>A stage over a session that is already open.</summary>
    sealed class SessionStage(DesktopSession session) : IStage
    {
        public void Step() => session.Step(1, draw: true);

        public void Picture(string path) { }

        public void Dispose() { }
    }
}
