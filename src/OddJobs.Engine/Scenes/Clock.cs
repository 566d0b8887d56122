namespace OddJobs.Engine.Scenes;

/// <summary>
/// The world's sense of time. A frame is always 1/60 s of real time; game time is that times <see cref="Scale"/>.
/// Nothing in the rules reads the wall clock, so the same seed and input replay the same game.
/// </summary>
public static class Clock
{
    public const float FrameSeconds = 1f / 60f;

    static float scale = 1f;

    /// <summary>Game seconds that pass each frame: 1/60 times the scale.</summary>
    public static float Delta => FrameSeconds * scale;

    /// <summary>Real seconds that pass each frame; waits on real time use this, so they run while paused.</summary>
    public static float RealDelta => FrameSeconds;

    public static float Scale
    {
        get => scale;
        set => scale = value < 0 ? 0 : value;
    }

    /// <summary>Game seconds since the world started.</summary>
    public static double Time { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public static double RealTime { get; private set; }

    public static long Frame { get; private set; }

    internal static void Advance()
    {
        Frame++;
        Time += Delta;
        RealTime += RealDelta;
    }

    internal static void Reset()
    {
        scale = 1f;
        Time = 0;
        RealTime = 0;
        Frame = 0;
    }
}
