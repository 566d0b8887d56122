using OddJobs.Content;
using OddJobs.Content.town.plan;
using OddJobs.Content.town.traffic;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Game;
using OddJobs.Tour.Routes;

namespace OddJobs.Tour;

/// <summary>
/// Pictures of the traffic's cars, not a route: every template parked nose to tail in a lane near the square, seen
/// from the pavement ahead of the queue and from behind it, by day and by night. It places the cars and the camera
/// itself, which no route may do.
/// </summary>
public static class TrafficCarPictures
{
    /// <summary>Metres between the cars' middles, and the hours of the two sets of pictures.</summary>
    const float Spacing = 6.2f, Day = 11, Night = 22.5f;

    public static int Take(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (hour, label) in new[] { (Day, "day"), (Night, "night") })
        {
            var faults = new FaultLog(null);
            var world = World.Start(GameContent.Options(1, Saves.InTown(hour), faults, touch: false, "en"));
            using (var stage = WindowStage.Open(world))
            {
                world.BuildScene(GameContent.TownScene);
                for (int i = 0; i < 120; i++)
                    stage.Step();
                var (lane, along) = Lane();
                var right = new Vector3(along.Z, 0, -along.X);
                float yaw = MathF.Atan2(along.X, along.Z) * Angles.ToDegrees;
                for (int i = 0; i < TrafficCars.Names.Count; i++)
                    Assets.Load<Template>(TrafficCars.Folder + TrafficCars.Names[i])!.Spawn(position: lane - along * (i * Spacing) + Vector3.UnitY * 0.05f, rotation: Angles.Yaw(yaw));
                var camera = Scene3D.Main!.Node;
                foreach (var b in camera.GetAll<Behaviour>().Where(b => b is not Camera))
                    b.Enabled = false;
                var views = new List<(string Name, Vector3 Eye, Vector3 Look)>
                {
                    ("front", lane + along * 7 + right * 4.2f + Vector3.UnitY * 1.7f, lane - along * 9 + Vector3.UnitY * 0.6f),
                    ("behind", lane - along * (TrafficCars.Names.Count * Spacing + 3) - right * 3.5f + Vector3.UnitY * 1.8f, lane - along * (TrafficCars.Names.Count * Spacing - 14) + Vector3.UnitY * 0.6f),
                };
                // Each car close up from the street's middle, a little ahead of its nose, as a driver coming the other way sees it.
                for (int i = 0; i < TrafficCars.Names.Count; i++)
                {
                    var at = lane - along * (i * Spacing);
                    views.Add((TrafficCars.Names[i], at + along * 4.5f - right * 3.6f + Vector3.UnitY * 1.5f, at - along * 0.6f + Vector3.UnitY * 0.75f));
                }
                for (int v = 0; v < views.Count; v++)
                {
                    for (int i = 0; i < (v == 0 ? 40 : 4); i++)
                    {
                        camera.Position = views[v].Eye;
                        camera.LookAt(views[v].Look);
                        stage.Step();
                    }
                    stage.Picture(Path.Combine(folder, $"{label}-{v}-{views[v].Name}.png"));
                }
                world.End();
            }
            if (faults.Entries.Count > 0)
            {
                Console.Error.WriteLine($"traffic-cars: {faults.Entries[0]}");
                return 1;
            }
        }
        Console.WriteLine($"traffic-cars: pictures in {folder}");
        return 0;
    }

    /// <summary>The head of the queue in the right-hand lane of the street nearest the square, and the way it faces.</summary>
    static (Vector3 Head, Vector3 Along) Lane()
    {
        var square = new Vector2(TownPlan.SquareCentre.X, TownPlan.SquareCentre.Z);
        var street = TownPlan.Town.Streets.Where(s => Vector2.Distance(s.From, s.To) > 80).MinBy(s => Vector2.Distance((s.From + s.To) / 2, square))!;
        var d = Vector2.Normalize(street.To - street.From);
        var mid = (street.From + street.To) / 2 + new Vector2(d.Y, -d.X) * StreetRoute.KeepRight + d * 25;
        return (new Vector3(mid.X, 0, mid.Y), new Vector3(d.X, 0, d.Y));
    }
}
