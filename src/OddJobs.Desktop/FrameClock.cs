namespace OddJobs.Desktop;

/// <summary>
/// Counts how many fixed frames of 1/60 s are due by the wall clock. After a slow draw it catches up, but never by
/// more than a quarter of a second: time beyond that is let go, so the game slows rather than racing.
/// </summary>
public sealed class FrameClock
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>A quarter second's worth of frames.</summary>
    public const int MaxCatchUp = 15;

    double last = double.NaN;
    double owed;

    /// <summary>The frames to run now, given the wall clock in seconds.</summary>
    public int Due(double now)
    {
        if (double.IsNaN(last))
        {
            last = now;
            return 1;
        }
        owed += Math.Max(0, now - last);
        last = now;
        int frames = (int)Math.Floor(owed / FrameSeconds + 1e-9);
        if (frames > MaxCatchUp)
        {
            frames = MaxCatchUp;
            owed = 0;
        }
        else
            owed -= frames * FrameSeconds;
        return frames;
    }

    /// <summary>Seconds until the next frame is due.</summary>
    public double UntilNext => Math.Max(0, FrameSeconds - owed);
}
