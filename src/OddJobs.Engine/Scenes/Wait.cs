namespace OddJobs.Engine.Scenes;

/// <summary>What a routine waits for before it goes on. <c>yield return null</c> waits one frame.</summary>
public abstract class Wait
{
    /// <summary>True once the wait is over; called once a frame in the routine phase.</summary>
    internal abstract bool Done();

    /// <summary>Seconds of game time: stops while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new Timed(seconds, real: false);

    /// <summary>Seconds of real time: runs on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new Timed(seconds, real: true);

    public static Wait Until(Func<bool> condition) => new Condition(condition, expected: true);

    public static Wait While(Func<bool> condition) => new Condition(condition, expected: false);

    sealed class Timed(float seconds, bool real) : Wait
    {
        float left = seconds;

        internal override bool Done()
        {
            left -= real ? Clock.RealDelta : Clock.Delta;
            return left <= 1e-6f;
        }
    }

    sealed class Condition(Func<bool> condition, bool expected) : Wait
    {
        internal override bool Done() => condition() == expected;
    }
}
