using System.Diagnostics;
using System.Globalization;
using OddJobs.Content;
using OddJobs.Desktop;
using OddJobs.Desktop.Gl;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Game;

namespace OddJobs.Tour;

/// <summary>
/// The benchmark: how fast the game starts, how long the way into town takes, and what a frame costs to simulate and
/// to draw, in the menu and riding through the town. Prints one "name: value" a line.
/// </summary>
public static class Bench
{
    internal const int Width = 1280;
    internal const int Height = 720;
    internal const int Warmup = 60;
    internal const int Measured = 300;

    /// <summary>The traffic density the ride is measured at, and the light one the figure of scale compares it with.</summary>
    public const int FullTraffic = 40;
    public const int LightTraffic = 5;

    /// <param name="crowd">Park cars and set people walking along the ride before it starts (to measure before the town has them).</param>
    /// <param name="memory">
    /// Say where the memory goes in the menu, on arriving in town and after the ride, and leave out the two figures
    /// measured in processes of their own (the start and the light traffic), which say nothing of it.
    /// </param>
    public static int Run(bool crowd = false, bool memory = false)
    {
        double startToMenu = memory ? double.NaN : StartToMenu();
        double lightSim = memory ? double.NaN : LightTrafficSim();
        using var window = GameWindow.Open(new WindowSettings { Width = Width, Height = Height, VSync = false });
        var store = new PrefsStore();
        var world = World.Start(GameContent.Options(1, store, new FaultLog(null), touch: false, "en"));
        using var session = new DesktopSession(window, world, withSound: false);
        world.BuildScene(GameContent.MenuScene);
        session.Step(1, draw: true);

        var menu = new Figures();
        for (int i = 0; i < Warmup + Measured; i++)
            menu.Frame(session, world);
        if (memory)
            BenchMemory.Report("the menu");

        var (menuToTown, town) = Ride(session, world, store, FullTraffic, crowd, memory);
        if (!memory)
            Print("start_to_menu_s", startToMenu, "0.00");
        Print("menu_to_town_s", menuToTown, "0.00");
        Print("sim_ms_p50", Math.Max(menu.SimP50, town.SimP50), "0.000");
        Print("sim_ms_p99", Math.Max(menu.SimP99, town.SimP99), "0.000");
        if (!memory)
            Print("sim_ratio_40_to_5_cars", town.SimP50 / lightSim, "0.00");
        Print("draw_ms_p50", Math.Max(menu.DrawP50, town.DrawP50), "0.0");
        Print("draw_calls_max", Math.Max(menu.DrawCalls, town.DrawCalls), "0");
        Print("triangles_max", Math.Max(menu.Triangles, town.Triangles), "0");
        Print("alloc_bytes_per_frame", Math.Max(menu.AllocPerFrame, town.AllocPerFrame), "0");
        // What stays in memory, not garbage the collector has yet to hand back.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Print("resident_mb", Process.GetCurrentProcess().WorkingSet64 / 1048576.0, "0");
        if (memory)
            BenchMemory.Report("the end of the ride");

        return 0;
    }

    /// <summary>
    /// Goes from the menu into town with the traffic set to a density, and rides the scooter through the centre to
    /// the waterfront while measuring, as a player crossing town would, so that the streamer lays blocks out, the view
    /// keeps changing, the traffic and the people round the player are at their busiest and the vehicle physics runs.
    /// </summary>
    internal static (double MenuToTown, Figures Town) Ride(DesktopSession session, World world, PrefsStore store, int density, bool crowd = false, bool memory = false, DrawTimings? timings = null)
    {
        // As the options page would have left it, before the town is built.
        store.SetInt(FirstStart.TrafficKey, density);
        var stage = new MeasuringStage(session, world);
        var player = new Autoplayer(world, stage, null);
        // The intro plays for its frames at 60 a second; then the town is built and first drawn.
        long frames = player.Frames;
        player.Click("Play");
        player.Until(() => world.SceneIndex == GameContent.TownScene, 5, "the town");
        double intro = (player.Frames - frames) * Clock.FrameSeconds;
        var load = Stopwatch.StartNew();
        session.Draw();
        double menuToTown = intro + load.Elapsed.TotalSeconds;

        player.Wait(3);
        if (memory)
            BenchMemory.Report("the town");
        var end = Town.SquareCentre + new Vector3(0, 0, -190);
        if (crowd)
            BenchCrowd.Place(world, StreetRoute.Plan(player.Player.Position, end), cars: 40, people: 40);
        GetOnTheScooter(player, world);
        var town = stage.Recording = new Figures();
        using (timings != null ? BenchBreakdown.Follow(session, timings) : null)
            player.DriveTo(end, within: 8);
        if (!town.Full)
            throw new RouteFailed("The ride ended before the frames were measured.");
        return (menuToTown, town);
    }

    /// <summary>The middle sim time of the same ride at light traffic, in a fresh process so that nothing is shared.</summary>
    static double LightTrafficSim()
    {
        using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, ["bench", "--light-ride"]) { RedirectStandardOutput = true })!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0 || !double.TryParse(output.Trim(), CultureInfo.InvariantCulture, out double sim) || sim <= 0)
            throw new RouteFailed($"The ride at light traffic did not finish ({output.Trim()}).");
        return sim;
    }

    /// <summary>The child's part of the comparison: the ride at light traffic, printing its middle sim time alone.</summary>
    public static int LightRide(bool memory = false)
    {
        Console.WriteLine(RideAlone(LightTraffic, memory).SimP50.ToString("0.0000", CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>Only the ride at full traffic, printing its sim figures: a quick way to weigh a change to the sim.</summary>
    public static int FullRide()
    {
        var town = RideAlone(FullTraffic);
        Print("sim_ms_p50", town.SimP50, "0.000");
        Print("sim_ms_p99", town.SimP99, "0.000");
        return 0;
    }

    static Figures RideAlone(int density, bool memory = false)
    {
        using var window = GameWindow.Open(new WindowSettings { Width = Width, Height = Height, VSync = false });
        var store = new PrefsStore();
        var world = World.Start(GameContent.Options(1, store, new FaultLog(null), touch: false, "en"));
        using var session = new DesktopSession(window, world, withSound: false);
        world.BuildScene(GameContent.MenuScene);
        session.Step(1, draw: true);
        var (_, town) = Ride(session, world, store, density, memory: memory);
        if (memory)
            BenchMemory.Report("the end of the ride");
        return town;
    }

    /// <summary>
    /// Starts a fresh process that opens the window, builds the menu and draws its first frame, three times, and
    /// takes the middle time: a warm start.
    /// </summary>
    internal static double StartToMenu(params string[] extra)
    {
        var times = new List<double>();
        for (int i = 0; i < 3; i++)
        {
            var started = Stopwatch.StartNew();
            using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, ["bench", "--first-frame", .. extra]) { RedirectStandardOutput = true })!;
            child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            times.Add(started.Elapsed.TotalSeconds);
        }
        times.Sort();
        return times[1];
    }

    /// <summary>The child's part: the game's own way to its first menu frame, then out.</summary>
    public static int FirstFrame(bool breakdown = false)
    {
        var stages = breakdown ? new BenchBreakdown.StartUp() : null;
        // As the game's own start does.
        StartupProfile.Begin("bench-first-frame");
        Content.kit.Sounds.MakeTheMenusAhead();
        using var window = GameWindow.Open(new WindowSettings { Width = Width, Height = Height, VSync = false });
        stages?.Mark("window and renderer");
        var world = World.Start(GameContent.Options(1, new PrefsStore(), new FaultLog(null), touch: false, "en"));
        using var session = new DesktopSession(window, world, withSound: false);
        stages?.Mark("world");
        world.BuildScene(GameContent.MenuScene);
        stages?.Mark("menu scene built");
        session.Step(1, draw: false);
        stages?.Mark("first step");
        window.Timings = stages?.Drawing;
        session.Draw();
        stages?.Mark("first draw");
        stages?.Print();
        return 0;
    }

    static void GetOnTheScooter(Autoplayer player, World world)
    {
        var scooter = world.First<UI_element>()?.player_vehicles[0] ?? throw new RouteFailed("There is no scooter by the start point.");
        player.RunTo(scooter.Get<BikeComponents>()!.handleTrigger!.Position, within: 1);
        player.Until(() => player.Clickable("Get On Bike") != null, 3, "the get-on button");
        player.Tap(Key.Enter);
        player.Until(() => player.Driven == scooter && world.First<VehicleCamera>() is { IsActiveAndEnabled: true }, 10, "the player on the scooter");
    }

    /// <summary>What frames cost: the first ones warm up, the next ones are measured.</summary>
    internal sealed class Figures
    {
        readonly double[] sim = new double[Measured], draw = new double[Measured];
        readonly Stopwatch watch = new();
        int seen, calls, triangles;
        long allocated;

        public bool Full => seen >= Warmup + Measured;

        public double SimP50 => Sorted(sim)[Measured / 2];

        public double SimP99 => Sorted(sim)[Measured * 99 / 100];

        public double DrawP50 => Sorted(draw)[Measured / 2];

        public int DrawCalls => calls;

        public int Triangles => triangles;

        public double AllocPerFrame => allocated / (double)Measured;

        /// <summary>Plays and draws one frame, timing it once the warm-up is over.</summary>
        public void Frame(DesktopSession session, World world)
        {
            if (seen < Warmup || Full)
            {
                session.Step(1, draw: true);
                seen++;
                return;
            }
            int i = seen++ - Warmup;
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

        static double[] Sorted(double[] values)
        {
            var copy = (double[])values.Clone();
            Array.Sort(copy);
            return copy;
        }
    }

    internal static void Print(string name, double value, string format) => Console.WriteLine($"{name}: {value.ToString(format, CultureInfo.InvariantCulture)}");

    /// <summary>A stage over a session that is already open, which times the frames while a recording runs.</summary>
    sealed class MeasuringStage(DesktopSession session, World world) : IStage
    {
        public Figures? Recording;

        public void Step()
        {
            if (Recording != null)
                Recording.Frame(session, world);
            else
                session.Step(1, draw: true);
        }

        public void Picture(string path) { }

        public void Dispose() { }
    }
}
