using OddJobs.Content.jobs;
using OddJobs.Content.kit;
using OddJobs.Content.town.people;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>
/// A picture stage, not play: townspeople each carrying one kind of job object in their hands, the player holding
/// each kind and dragging the container, the same things set down on the floor, a garbage container with someone at
/// its bar, and the garbage truck from the front, the side and the back, in the noon light.
/// </summary>
public static partial class CarriedRoute
{
    public static readonly Route Route = new("carried", "a picture stage, not play: the things people carry, the garbage container and the truck", new Leg("carried", Play));

    const float Spacing = 1.25f, StageHeight = 500;

    static void Play(Autoplayer p)
    {
        p.Step();
        foreach (var root in p.World.Roots.ToList())
            root.SetActive(false);
        var stage = p.World.Add(new Node("Carried") { Position = new Vector3(0, StageHeight, 0) });
        Daylight.MakeSun(stage, 11.5f);
        var floor = stage.Child("Floor");
        floor.Add(new MeshRenderer { Mesh = Models.Get("carried_floor", b => b.Box(new Vector3(0, -0.05f, 0), new Vector3(90, 0.1f, 40), Palette.Pavement.Linear, footShade: 1)) });
        var ground = floor.Add<BoxCollider>();
        ground.Center = new Vector3(0, -0.5f, 0);
        ground.Size = new Vector3(90, 1, 40);
        var eye = stage.Add(new Node("Main Camera") { Tag = "MainCamera" });
        // The pool on the main camera is where carriers get their things, as in the town.
        eye.Add(new Pool { pool = CarriedObjects.PoolEntries() });
        var camera = eye.Add<Camera>();
        camera.FieldOfView = 30;
        camera.Far = 120;
        var kinds = CarriedObjects.Makers.Keys.ToList();
        Carriers(p, stage, eye, kinds);
        PlayerCarrying(p, stage, eye, kinds);
        SetDown(p, stage, eye, kinds);
        Container(p, stage, eye);
        Truck(p, stage, eye);
    }

    /// <summary>A row of people, each asked to pick up one kind, taken whole and then a few at a time.</summary>
    static void Carriers(Autoplayer p, Node stage, Node eye, List<Type_pick_Obj> kinds)
    {
        var people = new List<Node>();
        for (int i = 0; i < kinds.Count; i++)
        {
            // Men and women by turns: a woman's own handbag goes while her hands are on the load.
            var person = Townsfolk.Make($"Carrier {kinds[i]}", male: i % 2 == 0);
            person.LocalPosition = new Vector3((i - (kinds.Count - 1) / 2f) * Spacing, 0, 0);
            person.LocalRotation = Angles.Yaw(180 + (i % 2 == 0 ? 20 : -20));
            stage.Add(person);
            people.Add(person);
        }
        p.Step();
        for (int i = 0; i < kinds.Count; i++)
            people[i].Get<IK_Manager_AI>()!.Take_message_pick_up(kinds[i].ToString());
        p.Wait(1);
        for (int i = 0; i < kinds.Count; i++)
        {
            var hands = people[i].Get<IK_Manager_AI>()!;
            p.Expect(hands.is_Pick_Up && hands.type_pick_up == kinds[i] && hands.t_obj?.Name == kinds[i].ToString(), $"carrier {i + 1} to hold the {kinds[i]}");
        }
        // Bodies are bent only once a camera sees them: a moment in each new view before its picture.
        PictureStage.Look(eye, new Vector3(0, 1.4f, -19), new Vector3(0, 1.0f, 0));
        p.Wait(0.4f);
        p.Picture("carriers");
        for (int first = 0; first < kinds.Count; first += 4)
        {
            int last = Math.Min(kinds.Count, first + 4) - 1;
            float x = ((first + last) / 2f - (kinds.Count - 1) / 2f) * Spacing;
            PictureStage.Look(eye, new Vector3(x, 1.5f, -5.6f), new Vector3(x, 1.05f, 0));
            p.Wait(0.3f);
            p.Picture($"carriers-{first + 1}-to-{last + 1}");
        }
        foreach (var person in people)
            person.SetActive(false);
    }

    /// <summary>Each kind fresh from the pool, dropped onto the floor in a row.</summary>
    static void SetDown(Autoplayer p, Node stage, Node eye, List<Type_pick_Obj> kinds)
    {
        var pool = eye.Get<Pool>()!;
        for (int i = 0; i < kinds.Count; i++)
        {
            var thing = pool.Instantiate_obj(kinds[i].ToString());
            p.Expect(thing != null, $"the pool to hand out a {kinds[i]}");
            thing!.SetParent(stage);
            thing.LocalPosition = new Vector3((i - (kinds.Count - 1) / 2f) * 0.9f, 0.45f, 6);
            thing.LocalRotation = Angles.Yaw(180 + i * 17);
        }
        p.Wait(2);
        PictureStage.Look(eye, new Vector3(0, 2.6f, -1.2f), new Vector3(0, 0.1f, 6));
        p.Picture("set-down");
        foreach (float x in new[] { -3.2f, 0f, 3.2f })
        {
            PictureStage.Look(eye, new Vector3(x, 1.3f, 3.2f), new Vector3(x, 0.2f, 6));
            p.Wait(0.2f);
            p.Picture($"set-down-{(x < 0 ? "left" : x > 0 ? "right" : "middle")}");
        }
    }

    /// <summary>The container off to one side, someone standing at its front bar with both hands on it.</summary>
    static void Container(Autoplayer p, Node stage, Node eye)
    {
        var bin = GarbageContainer.Build();
        bin.LocalPosition = new Vector3(-20, 0, 0);
        bin.LocalRotation = Angles.Yaw(150);
        stage.Add(bin);
        var side = bin.Get<Pull_up_object>()!.pos_directional_sources[0];
        var puller = Townsfolk.Make("Puller", male: true);
        stage.Add(puller);
        puller.Position = side.pos_direction!.Position;
        puller.Rotation = side.pos_direction.Rotation;
        var hands = puller.Get<IK_Manager_AI>()!;
        hands.base_IK.hand_test = [side.hand_pos[0], side.hand_pos[1]];
        hands.base_IK.isTest_hand = true;
        PictureStage.Look(eye, new Vector3(-23.5f, 1.7f, -3.2f), new Vector3(-20, 0.8f, 0));
        p.Wait(1);
        p.Picture("container");
        PictureStage.Look(eye, new Vector3(-16.5f, 1.5f, 1.5f), new Vector3(-20, 0.7f, 0));
        p.Wait(0.3f);
        p.Picture("container-side");
    }

    /// <summary>The truck standing on the floor, from the front, the side and the back.</summary>
    static void Truck(Autoplayer p, Node stage, Node eye)
    {
        var truck = GarbageTruck.Build();
        truck.LocalPosition = new Vector3(22, 0.2f, 0);
        truck.LocalRotation = Angles.Yaw(200);
        stage.Add(truck);
        p.Wait(2);
        p.Expect(truck.FindDeep("Whell_lod_FR") != null && truck.FindDeep("Whell_lod_BL") != null, "the truck to stand on its wheels");
        // The last view stands back past the distance where the lighter body is drawn.
        foreach (var (from, label) in new[] { (new Vector3(19, 1.8f, -9), "front"), (new Vector3(32, 2.2f, 2), "side"), (new Vector3(25.5f, 2.4f, 10.5f), "back"), (new Vector3(48, 4, -22), "far") })
        {
            PictureStage.Look(eye, from, new Vector3(22, 1.5f, 0));
            p.Wait(0.3f);
            p.Picture("truck-" + label);
        }
    }
}
