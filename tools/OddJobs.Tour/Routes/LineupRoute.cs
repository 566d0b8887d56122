using OddJobs.Content.kit;
using OddJobs.Content.town.people;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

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
            Mesh = Models.Get("lineup_floor", b => b.Box(new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 16), Palette.Pavement.Linear, footShade: 1)),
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
        Look(eye, new Vector3(0, 1.1f, -15.5f), new Vector3(0, 0.95f, 0));
        p.Wait(1.5f);
        p.Expect(people.All(person => person.ActiveInHierarchy), "the twelve to stand in the row");
        p.Picture("lineup");
        for (int group = 0; group < Count / 4; group++)
        {
            float x = (group * 4 + 1.5f - (Count - 1) / 2f) * Spacing;
            Look(eye, new Vector3(x, 1.25f, -6.2f), new Vector3(x, 1.0f, 0));
            p.Wait(0.3f);
            p.Picture($"lineup-{group * 4 + 1}-to-{group * 4 + 4}");
        }
    }

    static void Look(Node eye, Vector3 from, Vector3 at)
    {
        eye.LocalPosition = from;
        eye.LookAt(eye.Parent!.TransformPoint(at));
    }
}
