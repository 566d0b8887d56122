using OddJobs.Content.kit;
using OddJobs.Content.player;
using OddJobs.Content.town.people;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>
/// A picture stage, not play: twelve townspeople of random sex and look stood in a row on a plain floor in the noon
/// light, taken whole and then four at a time, to see that faces, hair, builds, outfits and headgear differ.
/// </summary>
public static class LineupRoute
{
    public static readonly Route Route = new("lineup", "a picture stage, not play: a line-up of twelve random townspeople", new Leg("lineup", Play));

    const int Count = 12;
    const float Spacing = 1.1f, StageHeight = 500;

    static void Play(Autoplayer p)
    {
        p.Step();
        foreach (var root in p.World.Roots.ToList())
            root.SetActive(false);
        var stage = p.World.Add(new Node("Line-up") { Position = new Vector3(0, StageHeight, 0) });
        Daylight.MakeSun(stage, 11.5f);
        stage.Child("Floor").Add(new MeshRenderer
        {
            Mesh = Models.Get("lineup_floor", b => b.Box(new Vector3(0, -0.05f, 0), new Vector3(80, 0.1f, 24), Palette.Pavement.Linear, footShade: 1)),
        });
        var people = new List<Node>();
        for (int i = 0; i < Count; i++)
        {
            bool male = Rng.Range(0, 2) == 1;
            var person = Townsfolk.Make($"Townsperson {i + 1}", male);
            person.LocalPosition = new Vector3((i - (Count - 1) / 2f) * Spacing, 0, 0);
            person.LocalRotation = Angles.Yaw(180);
            stage.Add(person);
            people.Add(person);
        }
        var eye = stage.Add(new Node("Main Camera") { Tag = "MainCamera" });
        var camera = eye.Add<Camera>();
        camera.FieldOfView = 30;
        camera.Far = 120;
        PictureStage.Look(eye, new Vector3(0, 1.1f, -15.5f), new Vector3(0, 0.95f, 0));
        p.Wait(1.5f);
        p.Expect(people.All(person => person.ActiveInHierarchy), "the twelve to stand in the row");
        p.Picture("lineup");
        for (int group = 0; group < Count / 4; group++)
        {
            float x = (group * 4 + 1.5f - (Count - 1) / 2f) * Spacing;
            PictureStage.Look(eye, new Vector3(x, 1.25f, -6.2f), new Vector3(x, 1.0f, 0));
            p.Wait(0.3f);
            p.Picture($"lineup-{group * 4 + 1}-to-{group * 4 + 4}");
        }
        foreach (var person in people)
            person.SetActive(false);
        Poses(p, stage, eye);
        Roles(p, stage, eye);
    }

    /// <summary>Off to one side, the people of the town's roles: the builder, the police officer, the friend and the cook.</summary>
    static void Roles(Autoplayer p, Node stage, Node eye)
    {
        var row = stage.Add(new Node("Roles") { LocalPosition = new Vector3(-20, 0, 0) });
        Random_Human.Human_type[] roles = [Random_Human.Human_type.builder, Random_Human.Human_type.police, Random_Human.Human_type.friend, Random_Human.Human_type.pizzeria];
        for (int i = 0; i < roles.Length; i++)
        {
            var person = Townsfolk.Make(roles[i].ToString(), male: true, roles[i]);
            person.LocalPosition = new Vector3((i - 1.5f) * 1.2f, 0, 0);
            person.LocalRotation = Angles.Yaw(180);
            row.Add(person);
        }
        PictureStage.Look(eye, new Vector3(-20, 1.3f, -5.6f), new Vector3(-20, 1.0f, 0));
        p.Wait(0.5f);
        p.Picture("roles");
    }

    /// <summary>Behind the row, the idle poses one beside another, the seated ones on benches, and a talking pair.</summary>
    static void Poses(Autoplayer p, Node stage, Node eye)
    {
        var row = stage.Add(new Node("Poses") { LocalPosition = new Vector3(0, 0, 8) });
        string[] poses = [.. TownsfolkControllers.Poses];
        for (int i = 0; i < poses.Length; i++)
        {
            var at = new Vector3((i - poses.Length / 2f) * 2.2f, 0, 0);
            bool seated = poses[i] is not (IK_Manager_AI.PhoneIdle or IK_Manager_AI.CoffeeIdle);
            if (seated)
                row.Child("Bench " + i).Add(new MeshRenderer { Mesh = Models.Get("lineup_bench", b => StreetFurniture.Bench(b, Vector3.Zero, 180, new Random(1))) }).Node.LocalPosition = at;
            // Props go in the right hand, where a woman may carry her bag: men hold them here.
            var person = Townsfolk.Make(poses[i], male: !seated || i % 2 == 0 || poses[i] == IK_Manager_AI.ReadingIdle);
            person.LocalPosition = at + (seated ? new Vector3(0, 0, 0.08f) : Vector3.Zero);
            person.LocalRotation = Angles.Yaw(180);
            person.Get<IK_Manager_AI>()!.animation_play_in_start = poses[i];
            if (seated)
                SquareLife.SitDown(person);
            row.Add(person);
        }
        // Turned to each other and a little to the eye.
        foreach (var (x, yaw, male) in new[] { (7.45f, 120f, true), (8.75f, 240f, false) })
        {
            var talker = Townsfolk.Make("Talker", male);
            talker.LocalPosition = new Vector3(x, 0, 0);
            talker.LocalRotation = Angles.Yaw(yaw);
            talker.Get<OddJobs.Engine.Animation.Animator>()!.SetBool(TownsfolkControllers.IsTalking, true);
            row.Add(talker);
        }
        PictureStage.Look(eye, new Vector3(1, 1.6f, -4.5f), new Vector3(1, 0.8f, 8));
        p.Wait(2.5f);
        p.Picture("poses");
        // Bodies are bent only once a camera sees them: a moment in each new view before its picture.
        foreach (var (x, label) in new[] { (-5.5f, "bench-sitting"), (-3.3f, "bench-leaning"), (-1.1f, "phone-and-reading"), (3.3f, "finger-tap-and-coffee"), (8.1f, "talking") })
        {
            PictureStage.Look(eye, new Vector3(x + (label == "bench-leaning" ? 2.2f : 0), 1.3f, 3.6f), new Vector3(x, 0.85f, 8));
            p.Wait(0.4f);
            p.Picture("poses-" + label);
        }
        SeatedWomen(p, stage, eye);
    }

    /// <summary>Off to the other side, a woman in each seated pose, to see how a skirt lies over the lap and off the seat.</summary>
    static void SeatedWomen(Autoplayer p, Node stage, Node eye)
    {
        var row = stage.Add(new Node("Seated Women") { LocalPosition = new Vector3(20, 0, 0) });
        string[] poses = [.. TownsfolkControllers.Poses.Where(pose => pose is not (IK_Manager_AI.PhoneIdle or IK_Manager_AI.CoffeeIdle))];
        for (int i = 0; i < poses.Length; i++)
        {
            var at = new Vector3((i - (poses.Length - 1) / 2f) * 2.2f, 0, 0);
            row.Child("Bench " + i).Add(new MeshRenderer { Mesh = Models.Get("lineup_bench", b => StreetFurniture.Bench(b, Vector3.Zero, 180, new Random(1))) }).Node.LocalPosition = at;
            var woman = Townsfolk.Make(poses[i], male: false);
            woman.LocalPosition = at + new Vector3(0, 0, 0.08f);
            woman.LocalRotation = Angles.Yaw(180);
            woman.Get<IK_Manager_AI>()!.animation_play_in_start = poses[i];
            SquareLife.SitDown(woman);
            row.Add(woman);
        }
        foreach (var (from, label) in new[] { (new Vector3(17.5f, 1.4f, -4.5f), "front"), (new Vector3(26.5f, 1.1f, -0.8f), "side") })
        {
            PictureStage.Look(eye, from, new Vector3(20, 0.6f, 0));
            p.Wait(0.6f);
            p.Picture("seated-women-" + label);
        }
    }
}
