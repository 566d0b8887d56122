/*
 * Runs iterator routines and isolates their failures: one that throws is stopped and reported
 * while the rest go on. Start runs a body to its first wait, and Step later resumes it. Stopping
 * only marks a routine; the sweep ending Step removes it, so a routine may stop others in
 * mid-walk.
 */
using System.Collections;

namespace OddJobs.Engine.Scenes;

/// <summary>The world's running routines, stepped once a frame after the ticks.</summary>
internal sealed class Routines
{
    readonly List<Routine> running = [];
    /// <summary>
    /// Kept apart so that a routine started during Step's walk waits for the next call instead of
    /// being stepped again in this one.
    /// </summary>
    readonly List<Routine> added = [];

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.Node.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }
        try
        {
            if (routine.Step(firstRun: true))
                added.Add(routine);
        }
        catch (Exception e)
        {
            routine.Stop();
            World.Current.Report(e, $"{owner.GetType().Name} routine");
        }
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (r.Owner == owner)
                r.Stop();
        foreach (var r in added)
            if (r.Owner == owner)
                r.Stop();
    }

    public void StopAll(Node node)
    {
        foreach (var r in running)
            if (r.Owner.Node == node)
                r.Stop();
        foreach (var r in added)
            if (r.Owner.Node == node)
                r.Stop();
    }

    public void Step()
    {
        running.AddRange(added);
        added.Clear();
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            // Also catches a node switched off during the routine's first run, when neither list
            // held it for StopAll to find.
            if (!r.Owner.Node.ActiveInHierarchy)
                r.Stop();
            try
            {
                r.Step(firstRun: false);
            }
            catch (Exception e)
            {
                r.Stop();
                World.Current.Report(e, $"{r.Owner.GetType().Name} routine");
            }
        }
        running.RemoveAll(r => !r.Running);
    }

    /// <summary>
    /// Stopped routines count until the next sweep.
    /// </summary>
    public int Count => running.Count + added.Count;
}
