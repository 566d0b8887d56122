using OddJobs.Engine.Animation;
using OddJobs.Game;

namespace OddJobs.Content.player;

/// <summary>
/// The animator controller of a townsperson: the walker's (standing, walking, getting in and out of cars, carrying)
/// with the idle poses on the base layer, and a third layer for the upper body that talks with the hands while
/// "IsTalking" is set, easing in and out of it.
/// </summary>
public static class TownsfolkControllers
{
    public const string IsTalking = "IsTalking", Silent = "Silent", Talking = "Talking";
    public const int TalkLayer = 2;

    /// <summary>How long a move into and out of a pose or a talk takes, seconds.</summary>
    public const float Ease = 0.5f;

    /// <summary>The idle poses by the names people are told them.</summary>
    public static readonly string[] Poses =
    [
        IK_Manager_AI.BenchSittingIdle, "BenchSittingIdle2", IK_Manager_AI.PhoneIdle, IK_Manager_AI.ReadingIdle,
        "OfficeSittingHandRestFingerTap2", IK_Manager_AI.CoffeeIdle,
    ];

    static readonly Dictionary<float, AnimatorController> made = [];

    public static AnimatorController Person(float scale)
    {
        lock (made)
        {
            if (made.TryGetValue(scale, out var c))
                return c;
            return made[scale] = PeopleControllers.Build(scale)
                .State(Poses[0], IdleClips.BenchSitting(scale))
                .State(Poses[1], IdleClips.BenchSitting2(scale))
                .State(Poses[2], IdleClips.Phone(scale))
                .State(Poses[3], IdleClips.Reading(scale))
                .State(Poses[4], IdleClips.FingerTap(scale))
                .State(Poses[5], IdleClips.Coffee(scale))
                .State(Silent, PeopleClips.Nothing(), layer: TalkLayer)
                .State(Talking, IdleClips.Talking(scale), layer: TalkLayer)
                .Transition(Silent, Talking, IsTalking, true, Ease)
                .Transition(Talking, Silent, IsTalking, false, Ease)
                .Layer(TalkLayer, 1, HumanoidRig.Standard.Spine)
                .Default(Silent, TalkLayer);
        }
    }
}
