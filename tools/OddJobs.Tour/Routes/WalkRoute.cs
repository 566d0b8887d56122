using OddJobs.Engine.Input;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>
/// On foot through the town: from the start point across the square at a walk and a sprint, a jump, backing into a
/// wall, into the pizzeria and out again, out to the suburb, the works and the waterfront across the cell borders,
/// and then waiting out the evening until the lamps are on.
/// </summary>
public static class WalkRoute
{
    /// <summary>Early in the afternoon: the town opens on the next full hour.</summary>
    const float SavedHour = 13;

    public static readonly Route Route = new("walk", "on foot across the town, into the pizzeria and on into the night", new Leg("walk", Play, Save: () => Saves.InTown(SavedHour).Snapshot()));

    static void Play(Autoplayer p)
    {
        p.Click("Play");
        p.Until(() => p.World.SceneIndex == 1, 5, "the town to load");
        TheOpening.Watch(p);
        p.Expect(UI_element.time_world_h == SavedHour + 1, "the town to open on the next full hour");
        p.Picture("square");
        var start = p.Player.Position;

        // A slow walk, then a sprint across the square.
        Controls.Post(InputEvent.KeyDown(Key.LeftShift));
        p.Hold(Key.W, 1.5f);
        Controls.Post(InputEvent.KeyUp(Key.LeftShift));
        float walked = Vector3.Distance(start, p.Player.Position);
        p.Expect(walked is > 0.8f and < 3, $"a slow walk to cover a little ground ({walked:0.0} m)");
        var legs = p.Player.Get<ThirdPersonUserControl>()!;
        float fastest = 0;
        var across = Town.SquareCentre + new Vector3(60, 0, -10);
        p.Face(across);
        Controls.Post(InputEvent.KeyDown(Key.W));
        for (int i = 0; i < 180; i++)
        {
            if (i % 15 == 0)
                p.Tap(Key.Q);
            else
                p.Step();
            fastest = MathF.Max(fastest, p.PlayerSpeed);
        }
        Controls.Post(InputEvent.KeyUp(Key.W));
        p.Expect(legs.fatigue_value < 1, "sprinting to use stamina");
        p.Expect(fastest > 4.3f, $"a sprint to be faster than a run ({fastest:0.0} m/s)");
        p.Picture("sprint");

        // A jump.
        p.Until(() => p.PlayerSpeed < 0.5f, 3, "the player to stop");
        float ground = p.Player.Position.Y;
        float top = ground;
        Controls.Post(InputEvent.KeyDown(Key.Space));
        p.Step();
        Controls.Post(InputEvent.KeyUp(Key.Space));
        for (int i = 0; i < 120; i++)
        {
            p.Step();
            top = MathF.Max(top, p.Player.Position.Y);
        }
        p.Expect(top > ground + 0.5f, "the jump to leave the ground");

        BackIntoAWall(p);
        ThroughThePizzeria(p);
        AcrossTown(p);

        // The evening: stand on the quay until the lamps come on, then look up the lit street and along the water.
        p.Until(() => UI_element.time_world_h >= Enabler_lights.OnFrom, 600, "the lamps to come on at nine");
        p.Wait(4);
        p.Face(p.Player.Position + new Vector3(-40, 0, 14));
        p.Picture("night");
    }

    static void BackIntoAWall(Autoplayer p)
    {
        var door = Door(p);
        // Four metres out from the pizzeria's front, a little along from its door; the wall is behind the camera.
        var spot = door.Position + door.Right * 7 + door.Forward * 4.5f;
        p.RunTo(spot, within: 1);
        p.Face(spot + door.Forward * 20);
        var orbit = p.Orbit;
        float closest = float.MaxValue;
        Controls.Post(InputEvent.KeyDown(Key.S));
        for (int i = 0; i < 150; i++)
        {
            p.Step();
            closest = MathF.Min(closest, Vector3.Distance(orbit.Node.Position, p.Player.Position + orbit.targetOffset));
        }
        Controls.Post(InputEvent.KeyUp(Key.S));
        p.Step();
        p.Expect(closest < orbit.cameraDistance - 1, $"the camera to pull in against the wall ({closest:0.0} m)");
        // The door's ring lies on the pavement 1.4 m out from the front.
        float fromFront = Vector3.Dot(p.Player.Position - door.Position, door.Forward);
        p.Expect(fromFront is > -1.4f and < 0, $"the wall to stop the player at the front ({fromFront:0.00} m from the ring)");
        p.Picture("wall");
    }

    static void ThroughThePizzeria(Autoplayer p)
    {
        var door = Door(p);
        p.RunTo(door.Position + door.Forward * 3, within: 1);
        p.RunTo(door.Position, within: 0.4f);
        p.Until(() => p.Player.Position.Y > 900, 4, "the pizzeria's door to take the player in");
        float fastest = 0;
        for (int i = 0; i < 90; i++)
        {
            p.Step();
            fastest = MathF.Max(fastest, p.PlayerSpeed);
        }
        p.Expect(fastest < 8, $"the player to arrive in the pizzeria standing ({fastest:0.0} m/s)");
        p.Picture("pizzeria");
        var way = p.World.Find(Warp_Room.ArrivalPoint) ?? throw new RouteFailed("The pizzeria has no way out.");
        p.RunTo(way.Position + way.Forward * 3, within: 0.8f);
        p.Wait(1);
        p.RunTo(way.Position, within: 0.4f);
        p.Until(() => p.Player.Position.Y < 50, 4, "the way out to bring the player back to the street");
        p.Wait(1.5f);
        p.Picture("outside");
    }

    /// <summary>West to the suburb, east to the works, south to the waterfront: more than three cell borders.</summary>
    static void AcrossTown(Autoplayer p)
    {
        int cells = 0, last = Town.CellOf(p.Player.Position);
        void Count()
        {
            int now = Town.CellOf(p.Player.Position);
            if (now != last)
                cells++;
            last = now;
        }
        var door = Door(p);
        var street = door.Position + door.Forward * 6;
        float z = Town.NearestStreet(street.Z);
        foreach (var (leg, picture) in new[]
        {
            (new[] { new Vector3(street.X, 0, z), new(Town.StreetX(3), 0, z) }, "suburb"),
            (new[] { new Vector3(Town.StreetX(9), 0, z) }, "works"),
            (new[] { new Vector3(Town.StreetX(9), 0, Town.StreetZ(1)), new(Town.StreetX(9), 0, Town.StreetZ(1) - 22) }, "waterfront"),
        })
        {
            foreach (var point in leg)
            {
                p.RunTo(point, within: 3, sprint: false);
                Count();
            }
            p.Picture(picture);
        }
        p.Expect(cells >= 3, $"the walk to cross three cell borders ({cells})");
    }

    static Engine.Scenes.Node Door(Autoplayer p) => p.World.Find("Door 0") ?? throw new RouteFailed("The pizzeria has no street door.");
}
