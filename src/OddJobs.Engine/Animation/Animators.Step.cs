/*
 * Steps the animators listed in Live from a snapshot, so one that an event starts waits for the
 * next pass.
 */
namespace OddJobs.Engine.Animation;

public static partial class Animators
{
    internal static readonly List<Animator> Live = [];

    // A copy to walk, since an event may start or stop animators.
    static readonly List<Animator> stepping = [];

    static partial void StepAll()
    {
        stepping.Clear();
        stepping.AddRange(Live);
        foreach (var a in stepping)
        {
            // An earlier animator's event may have stopped this one since the copy was taken.
            if (!a.IsLive || !a.StepsThisFrame)
                continue;
            // Caught per animator, so one that throws doesn't keep the rest from stepping.
            try
            {
                a.Step();
            }
            catch (Exception e)
            {
                Scenes.World.Current.Report(e, $"Animator on '{a.Node}'");
            }
        }
        stepping.Clear();
    }

    static partial void ResetState()
    {
        Live.Clear();
        stepping.Clear();
    }
}
