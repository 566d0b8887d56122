using OddJobs.Content.player;
using OddJobs.Content.town.people;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;
using static OddJobs.Content.player.Bone;
using static OddJobs.Content.player.IdlePose;

namespace OddJobs.Content.town.rooms;

/// <summary>
/// The waiter in the cook's whites, bare-headed, in front of the counter: he raises a hand to the player who comes in,
/// stoops to the counter for a meal, and carries the tray in both hands; the tray waits on the counter till then.
/// </summary>
public static class PizzeriaWaiter
{
    /// <summary>How long the stoop and the greeting take, seconds.</summary>
    const float StoopEase = 0.25f, Greeting = 2.4f;

    public static Animator Make(Node room, Vector3 at, float yaw)
    {
        var waiter = Townsfolk.Make("Waiter", male: true, Random_Human.Human_type.pizzeria);
        // He shares the cook's whites, but the tall hat is the cook's alone.
        foreach (var gear in waiter.FindDeep(People.HeadAnchor)?.Children.ToArray() ?? [])
            gear.SetActive(false);
        waiter.LocalPosition = at;
        waiter.LocalRotation = Angles.Yaw(yaw);
        var animator = waiter.Get<Animator>()!;
        animator.Controller = Controller(BodyMeasures.Male.Scale);
        room.Add(waiter);
        return animator;
    }

    /// <summary>The round tray on the counter with every meal on it, each hidden until it is served.</summary>
    public static Node Tray(Node room, Vector3 at, out Node[] meals)
    {
        var tray = room.Add(new Node("Tray") { LocalPosition = at });
        tray.Add<MeshRenderer>().Mesh = kit.Models.Get("pizzeria/tray", PizzeriaMealModels.Tray);
        foreach (int s in new[] { -1, 1 })
            tray.Add(new Node(s < 0 ? IK_Manager_AI.GoalLeft : IK_Manager_AI.GoalRight)
            {
                LocalPosition = new(s * (PizzeriaMealModels.TrayRadius + 0.02f), 0, 0),
                LocalRotation = Angles.FromEuler(0, 0, -s * 90),
            });
        meals = new Node[PizzeriaMealModels.Makers.Length];
        for (int i = 0; i < meals.Length; i++)
        {
            var meal = tray.Add(new Node("Meal " + i) { LocalPosition = new(0, PizzeriaMealModels.TrayTop, 0) });
            meal.Add<MeshRenderer>().Mesh = kit.Models.Get("pizzeria/meal-" + i, PizzeriaMealModels.Makers[i]);
            meal.SetActive(false);
            meals[i] = meal;
        }
        return tray;
    }

    static readonly Dictionary<float, AnimatorController> made = [];

    /// <summary>The walker's controller with the stoop by "Crouch", and on the upper body empty hands or a raised one.</summary>
    static AnimatorController Controller(float scale)
    {
        lock (made)
        {
            if (made.TryGetValue(scale, out var c))
                return c;
            return made[scale] = PeopleControllers.Build(scale)
                .State("Stoop", Stoop(scale))
                .Transition(PeopleControllers.Grounded, "Stoop", Pizzeria.Crouch, true, StoopEase)
                .Transition("Stoop", PeopleControllers.Grounded, Pizzeria.Crouch, false, StoopEase)
                .State(Pizzeria.HandsEmpty, Ready(scale), layer: PeopleControllers.UpperBody)
                .State(Pizzeria.HandUpState, Greet(scale), layer: PeopleControllers.UpperBody)
                .Transition(Pizzeria.HandUpState, Pizzeria.HandsEmpty, Pizzeria.HandUpState, false, 0.3f, afterNormalizedTime: 1)
                .Default(Pizzeria.HandsEmpty, PeopleControllers.UpperBody);
        }
    }

    /// <summary>Waiting to be asked: upright, the forearms a little raised, a look round the room now and then.</summary>
    static Clip Ready(float s) => Loop(Pizzeria.HandsEmpty, 6, ph =>
    {
        var p = Standing(s).Breathing(ph, 2);
        p.Turn(Spine, -2).Turn(Chest, -2);
        p.Turn(UpperArmL, -8, 0, 4).Turn(LowerArmL, -34 - 4 * Wave(ph, 1, 0.2f)).Turn(HandL, 0, 0, 8);
        p.Turn(UpperArmR, -8, 0, -4).Turn(LowerArmR, -36 + 4 * Wave(ph, 1, 0.6f)).Turn(HandR, 0, 0, -8);
        p.Turn(Head, 3, 14 * Wave(ph, 1, 0.1f) - 8 * Bump(ph, 0.5f, 0.75f), 0);
        return p;
    });

    /// <summary>Bent at the knees and the waist over the counter's shelf, breathing.</summary>
    static Clip Stoop(float s) => Loop("Stoop", 2, ph =>
    {
        var p = Standing(s).Breathing(ph, 1);
        p.HipsY -= 0.16f * s;
        p.Turn(Spine, 24).Turn(Chest, 10).Turn(Neck, -14).Turn(Head, -6);
        p.Turn(UpperLegL, -42).Turn(LowerLegL, 72).Turn(FootL, -30);
        p.Turn(UpperLegR, -38).Turn(LowerLegR, 66).Turn(FootR, -28);
        p.Turn(UpperArmL, -30).Turn(LowerArmL, -30).Turn(UpperArmR, -34).Turn(LowerArmR, -26);
        return p;
    });

    /// <summary>The right hand raised high and waved, then lowered.</summary>
    static Clip Greet(float s)
    {
        var clip = Loop(Pizzeria.HandUpState, Greeting, ph =>
        {
            float up = Bump(ph, 0, 1) > 0 ? MathF.Min(1, MathF.Sin(MathF.PI * ph) * 1.6f) : 0;
            var p = Standing(s).Breathing(ph, 1);
            p.Turn(UpperArmR, -20 * up, 0, 130 * up).Turn(LowerArmR, -40 * up + 12 * up * Wave(ph, 3)).Turn(HandR, 0, 0, 18 * up * Wave(ph, 3, 0.25f));
            p.Turn(Head, -4 * up, -10 * up, 0);
            return p;
        }, keys: 25);
        clip.Loop = false;
        return clip;
    }
}
