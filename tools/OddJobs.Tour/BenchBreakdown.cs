using System.Diagnostics;
using System.Globalization;
using OddJobs.Content;
using OddJobs.Desktop;
using OddJobs.Desktop.Gl;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Tour;

/// <summary>
/// Where the time goes, for tuning the start and the drawing: the way from process start to the first menu frame,
/// stage by stage, and each step of drawing a frame in the menu and on the full ride. Every other frame is timed step
/// by step (which slows it); the frames between keep the plain figure. Tables go to the error stream.
/// </summary>
static class BenchBreakdown
{
    public static int Run()
    {
        Bench.Print("start_to_menu_s", Bench.StartToMenu("--breakdown"), "0.00");
        using var window = GameWindow.Open(new WindowSettings { Width = Bench.Width, Height = Bench.Height, VSync = false });
        var store = new PrefsStore();
        var world = World.Start(GameContent.Options(1, store, new FaultLog(null), touch: false, "en"));
        using var session = new DesktopSession(window, world, withSound: false);
        world.BuildScene(GameContent.MenuScene);
        session.Step(1, draw: true);
        session.Step(Bench.Warmup, draw: true);
        var timings = new DrawTimings();
        using (var menu = Follow(session, timings))
        {
            for (int i = 0; i < 2 * Bench.Measured; i++)
                session.Step(1, draw: true);
            Bench.Print("menu_draw_ms_p50", menu.Middle, "0.0");
        }
        Report("the menu", timings);
        var (_, town) = Bench.Ride(session, world, store, Bench.FullTraffic, timings: timings);
        Bench.Print("sim_ms_p50", town.SimP50, "0.000");
        Report("the ride", timings);
        return 0;
    }

    /// <summary>Times every other drawn frame step by step until disposed, keeping the plain times of the others.</summary>
    public static Follower Follow(DesktopSession session, DrawTimings timings) => new(session, timings);

    public sealed class Follower : IDisposable
    {
        readonly DesktopSession session;
        readonly DrawTimings timings;
        readonly List<double> plain = [];

        public Follower(DesktopSession session, DrawTimings timings)
        {
            (this.session, this.timings) = (session, timings);
            session.Drawn += Drawn;
        }

        /// <summary>The middle time of the frames drawn without step timing.</summary>
        public double Middle => plain.Count == 0 ? double.NaN : plain.Order().ElementAt(plain.Count / 2);

        void Drawn(FrameStats stats)
        {
            if (session.Window.Timings == null)
                plain.Add(stats.DrawMilliseconds);
            session.Window.Timings = session.Window.Timings == null ? timings : null;
        }

        public void Dispose()
        {
            session.Drawn -= Drawn;
            session.Window.Timings = null;
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"draw  middle of {plain.Count} untimed frames: {Middle:0.0} ms"));
        }
    }

    /// <summary>The way to the first menu frame, a stage at a time, timed from the moment the process started.</summary>
    public sealed class StartUp
    {
        readonly Stopwatch watch = Stopwatch.StartNew();
        readonly double before = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        readonly List<(string, double)> stages = [];

        /// <summary>The steps of the first frame's drawing.</summary>
        public DrawTimings Drawing { get; } = new();

        public void Mark(string stage)
        {
            stages.Add((stage, watch.Elapsed.TotalSeconds));
            watch.Restart();
        }

        public void Print()
        {
            var o = Console.Error;
            o.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start  {"runtime and command line",-28}  {before:0.000} s"));
            foreach (var (stage, seconds) in stages)
                o.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start  {stage,-28}  {seconds:0.000} s"));
            o.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"start  compiled {System.Runtime.JitInfo.GetCompiledMethodCount()} methods in {System.Runtime.JitInfo.GetCompilationTime().TotalSeconds:0.000} s"));
            Report("the first frame", Drawing);
        }
    }

    /// <summary>The drawing steps of the frames timed so far, each with its mean a frame and its share of the whole.</summary>
    public static void Report(string moment, DrawTimings timings)
    {
        var o = Console.Error;
        var steps = timings.PerFrame.ToList();
        double all = steps.Sum(s => s.Milliseconds);
        o.WriteLine(string.Create(CultureInfo.InvariantCulture, $"draw in {moment}: {all:0.00} ms a frame over {timings.Frames} frames (each step waits for the card)"));
        foreach (var (step, ms, issuing) in steps)
            o.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"draw  {step,-24} {ms,7:0.00} ms  ({issuing,5:0.00} handing over)  {100 * ms / all,4:0}%  x{timings.TimesPerFrame(step):0.#}"));
        timings.Clear();
    }
}
