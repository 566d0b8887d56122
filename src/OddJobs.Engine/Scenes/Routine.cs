using System.Collections;

namespace OddJobs.Engine.Scenes;

/// <summary>
/// A resumable piece of behaviour: an iterator that yields <see cref="Wait"/>s, null for one frame, or another
/// iterator to run inside it. It runs at once up to its first wait and stops when its node goes inactive.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    Wait? waiting;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool Running { get; private set; } = true;

    public void Stop() => Running = false;

    /// <summary>Moves the routine on if its wait is over. Returns false once it has finished or was stopped.</summary>
    internal bool Step(bool firstRun)
    {
        if (!Running)
            return false;
        if (!firstRun && waiting != null)
        {
            if (!waiting.Done())
                return true;
            waiting = null;
        }
        while (stack.Count > 0 && Running)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case Wait wait:
                    waiting = wait;
                    return true;
                case IEnumerator inner:
                    stack.Push(inner);
                    continue;
                default:
                    return true;
            }
        }
        Running = false;
        return false;
    }
}
