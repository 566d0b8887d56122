using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

public sealed partial class Pizzeria
{
    /// <summary>The hours at which the contest's regular is never in, 19:00 to 21:59.</summary>
    const int RegularAwayFrom = 19, RegularAwayTo = 21;

    const string Reading = IK_Manager_AI.ReadingIdle, Leaning = "BenchSittingIdle2", Tapping = "OfficeSittingHandRestFingerTap2";

    const string Talking = "IsTalking";

    /// <summary>Who is in today: each group comes by its own chance, so the room is never the same twice.</summary>
    public void Load_visitors()
    {
        if (Rng.Range(0, 3) != 0)
            Visitor(Rng.Range(0, 2) != 0 ? 6 : 0, Reading);
        if (Rng.Range(0, 3) != 0)
            Visitor(Rng.Range(0, 2) != 0 ? 7 : 1, Leaning, IK_Manager_AI.CoffeeIdle);
        if (Rng.Range(0, 3) != 0)
        {
            Visitor(2, Tapping);
            Visitor(3, IK_Manager_AI.BenchSittingIdle)?.SetBool(Talking, true);
        }
        if (Rng.Range(0, 2) == 0)
        {
            Visitor(4)?.SetBool(Talking, true);
            anim_worker?.Node.SetActive(true);
        }
        // The contest's regular drops in only once the contest has been played, and never in the evening.
        if (Prefs.GetInt(ContestRecordKey) != 0)
        {
            int hour = (int)UI_element.time_world_h;
            if ((hour < RegularAwayFrom || hour > RegularAwayTo) && Rng.Range(0, 2) == 0)
                Visitor(Rng.Range(0, 2) != 0 ? 8 : 5, IK_Manager_AI.PhoneIdle);
        }
    }

    Animator? Visitor(int index, params string[] poses)
    {
        if (index >= anim_visitors.Length || anim_visitors[index] is not { } visitor)
            return null;
        visitor.Node.SetActive(true);
        foreach (var pose in poses)
            visitor.Node.Send(nameof(IK_Manager_AI.Take_message), pose);
        return visitor;
    }
}
