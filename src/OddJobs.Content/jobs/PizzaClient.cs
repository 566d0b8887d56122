using OddJobs.Content.player;
using OddJobs.Content.town.people;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;
using OddJobs.Game;
using static OddJobs.Content.player.Bone;
using static OddJobs.Content.player.IdlePose;

namespace OddJobs.Content.jobs;

/// <summary>
/// The man waiting on his pavement for his pizza: a townsman of his own looks, who stands at ease, and when it
/// arrives reaches out for the box with both hands, then digs in his pocket and pays with a nod.
/// </summary>
public static class PizzaClient
{
    public const string Path = "Prefabs/Jobs/Pizza/" + Pizza.ClientEntry;

    /// <summary>How long taking the box and paying lasts, and how long he eases back to standing.</summary>
    const float TakeSeconds = 2.6f, BackToStanding = 0.4f;

    /// <summary>One client is on the street at a time; the pool makes another if a second is asked for.</summary>
    const int Copies = 1;

    public static Template Template => new(Path, Make);

    public static main_pool PoolEntry() => new()
    {
        inspector_name = Pizza.ClientEntry,
        names = [Pizza.ClientEntry],
        prefab = Template,
        count_in_pool = Copies,
    };

    public static Node Make()
    {
        var man = Townsfolk.Make(Pizza.ClientEntry, male: true);
        float scale = BodyMeasures.Male.Scale;
        man.Get<Animator>()!.Controller = PeopleControllers.Build(scale)
            .State(Pizza.TakeMoney, TakeMoney(scale))
            .Transition(Pizza.TakeMoney, PeopleControllers.Grounded, Pizza.TakeMoney, false, BackToStanding, afterNormalizedTime: 1);
        return man;
    }

    /// <summary>Both hands out for the box and back to the chest with it; the right hand to the pocket and out with the money; a nod.</summary>
    static Clip TakeMoney(float s)
    {
        var clip = Loop(Pizza.TakeMoney, TakeSeconds, ph =>
        {
            var p = Standing(s).Breathing(ph, 2);
            float reach = Bump(ph, 0, 0.4f), hold = Bump(ph, 0.22f, 0.7f), pocket = Bump(ph, 0.5f, 0.72f), pay = Bump(ph, 0.62f, 0.98f), nod = Bump(ph, 0.8f, 0.98f);
            // Both arms out for the box, then drawn in with it to the chest.
            p.Turn(UpperArmL, -72 * reach - 38 * hold, 12 * reach + 8 * hold, -4).Turn(LowerArmL, -40 * reach - 78 * hold).Turn(HandL, 0, 0, 20 * reach);
            float right = 1 - MathF.Max(pocket, pay);
            p.Turn(UpperArmR, (-72 * reach - 38 * hold) * right, (-12 * reach - 8 * hold) * right, 4).Turn(LowerArmR, (-40 * reach - 78 * hold) * right).Turn(HandR, 0, 0, -20 * reach * right);
            // The right hand to the hip pocket, then held out with the money.
            p.Turn(UpperArmR, 14 * pocket - 70 * pay, 0, 10 * pocket).Turn(LowerArmR, -34 * pocket - 12 * pay).Turn(HandR, 0, -30 * pay, -10 * pocket);
            p.Turn(Spine, 8 * reach + 4 * pay).Turn(Head, 8 * reach + 16 * nod, -8 * pocket, 0);
            return p;
        });
        clip.Loop = false;
        return clip;
    }
}
