using System.Diagnostics;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>
/// Where a drawn frame's time goes, step by step, for tuning the renderer: each mark waits for the card to finish what
/// it was given, so a step's time is its own. Timing slows the frame a little; it is off unless a tool asks for it.
/// </summary>
public sealed class DrawTimings
{
    readonly Stopwatch watch = new();
    readonly List<string> order = [];
    readonly Dictionary<string, double> totals = [], issuing = [];
    readonly Dictionary<string, int> counts = [];

    /// <summary>Frames timed so far.</summary>
    public int Frames { get; private set; }

    /// <summary>
    /// Each step in the order first met, with its mean milliseconds a frame: in all, and of those the time spent
    /// handing the work over before waiting for it.
    /// </summary>
    public IEnumerable<(string Step, double Milliseconds, double Issuing)> PerFrame =>
        order.Select(s => (s, totals[s] / Math.Max(1, Frames), issuing[s] / Math.Max(1, Frames)));

    /// <summary>How many times a step ran, a frame, on average (a step may run once per camera).</summary>
    public double TimesPerFrame(string step) => counts.GetValueOrDefault(step) / (double)Math.Max(1, Frames);

    public void Clear()
    {
        order.Clear();
        totals.Clear();
        issuing.Clear();
        counts.Clear();
        Frames = 0;
    }

    internal void BeginFrame(GL gl)
    {
        gl.Finish();
        Frames++;
        watch.Restart();
    }

    internal void Mark(GL gl, string step)
    {
        double handed = watch.Elapsed.TotalMilliseconds;
        gl.Finish();
        double ms = watch.Elapsed.TotalMilliseconds;
        if (!totals.ContainsKey(step))
        {
            order.Add(step);
            totals[step] = issuing[step] = 0;
            counts[step] = 0;
        }
        totals[step] += ms;
        issuing[step] += handed;
        counts[step]++;
        watch.Restart();
    }
}
