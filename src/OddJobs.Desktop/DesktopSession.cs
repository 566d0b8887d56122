using System.Diagnostics;
using System.Runtime.InteropServices;
using OddJobs.Desktop.Audio;
using OddJobs.Engine.Scenes;

namespace OddJobs.Desktop;

/// <summary>
/// A game being played in a window: the world stepped in fixed frames by the wall clock and drawn once after them,
/// until the window closes or the process is asked to stop, when the world is ended cleanly. Tools host it too, to step
/// a set number of frames and take pictures.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    readonly FrameClock clock = new();
    readonly Stopwatch wall = Stopwatch.StartNew();
    readonly AudioDevice? audio;
    readonly List<PosixSignalRegistration> signals = [];
    bool ended;

    public GameWindow Window { get; }

    public World World { get; }

    /// <summary>Frames stepped since the session began.</summary>
    public long Frames { get; private set; }

    /// <summary>Raised after each drawn frame with what it cost (for a benchmark).</summary>
    public event Action<FrameStats>? Drawn;

    /// <param name="withSound">Open the sound device; with none the game runs silently.</param>
    public DesktopSession(GameWindow window, World world, bool withSound = true)
    {
        Window = window;
        World = world;
        if (withSound)
            audio = AudioDevice.Open();
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGTERM, PosixSignal.SIGINT])
            signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // The window gets no quit event for these; close through the same path as the close button.
                context.Cancel = true;
                window.RequestClose();
            }));
    }

    public bool IsClosing => Window.CloseRequested;

    public void RequestClose() => Window.RequestClose();

    /// <summary>Plays until the window closes, then ends the world.</summary>
    public void Run()
    {
        while (!Window.CloseRequested)
        {
            Window.PumpEvents();
            if (Window.CloseRequested)
                break;
            int due = clock.Due(wall.Elapsed.TotalSeconds);
            for (int i = 0; i < due && !Window.CloseRequested; i++)
                StepOne();
            if (due > 0)
                Draw();
            else
                Thread.Sleep(TimeSpan.FromSeconds(Math.Min(clock.UntilNext, 0.004)));
        }
        End();
    }

    /// <summary>Takes the window's input, steps a number of frames, and draws once after them when asked.</summary>
    public void Step(int frames, bool draw = true)
    {
        Window.PumpEvents();
        for (int i = 0; i < frames && !ended; i++)
            StepOne();
        if (draw && !ended)
            Draw();
    }

    /// <summary>Draws the current state once.</summary>
    public FrameStats Draw()
    {
        var stats = Window.Draw();
        Drawn?.Invoke(stats);
        return stats;
    }

    void StepOne()
    {
        World.Step();
        Frames++;
        audio?.Feed();
    }

    /// <summary>Ends the world once: destroy hooks run and the store is flushed.</summary>
    public void End()
    {
        if (ended)
            return;
        ended = true;
        World.End();
    }

    public void Dispose()
    {
        End();
        foreach (var s in signals)
            s.Dispose();
        audio?.Dispose();
    }
}
