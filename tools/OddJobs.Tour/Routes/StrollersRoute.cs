using OddJobs.Content.town.people;
using OddJobs.Content.vehicles;
using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>
/// The people who stroll the square: a look at them by day, then the car from beside the start point driven at one of
/// them fast enough to knock them down; they go limp, and a while later they are gone.
/// </summary>
public static class StrollersRoute
{
    const float SavedHour = 11;

    /// <summary>The estate car, bought earlier, with a full tank.</summary>
    const int Car = 3;

    /// <summary>km/h the car is driven at the stroller: well over the ten metres a second that knocks a person down.</summary>
    const float RammingKmh = 52, RamSeconds = 15;

    /// <summary>Nearer than this, metres, the car cannot get up to speed before it reaches them.</summary>
    const float TooClose = 12;

    public static readonly Route Route = new("strollers", "people strolling on the square, and one of them knocked down by the car",
        new Leg("strollers", Play, Save: Saved));

    static Engine.Storage.PrefsSnapshot Saved()
    {
        var store = Saves.InTown(SavedHour);
        store.SetInt(garage.OwnedKey(Car), 1);
        store.SetInt(garage.BoughtCarKey, 1);
        store.SetInt(garage.SelectCarKey, Car);
        store.SetFloat(VehicleCatalog.Get(Car).FuelKey, 1);
        return store.Snapshot();
    }

    static void Play(Autoplayer p)
    {
        p.Click("Play");
        p.Until(() => p.World.SceneIndex == 1, 5, "the town to load");
        TheOpening.Watch(p);
        var strollers = p.World.All<AICharacterControl>().ToList();
        p.Expect(strollers.Count >= Wanderers.OnSquare, $"people to stroll the square ({strollers.Count})");
        var start = strollers.Select(s => s.Node.Position).ToArray();
        p.Wait(6);
        p.Expect(strollers.Where((s, i) => Vector3.Distance(s.Node.Position, start[i]) > 2).Count() >= strollers.Count / 2, "most of them to be walking somewhere");
        var nearest = strollers.OrderBy(s => Vector3.Distance(s.Node.Position, p.Player.Position)).First();
        p.Face(nearest.Node.Position);
        p.Picture("strollers");

        var hub = p.World.First<UI_element>()!;
        var car = hub.player_vehicles[1] ?? throw new RouteFailed("There is no car by the start point.");
        IntoTheCar(p, car);
        var victim = RunDown(p, car);
        p.Expect(!victim.Has<AICharacterControl>(), "the stroller to have stopped strolling");
        // Out of the car for a look at where they lie.
        p.Tap(Key.Enter);
        p.Until(() => p.Driven == null && p.Player.Get<DriveVehicle>()!.playerCarStatus == PlayerCarStatus.Idle, 8, "the player to get out of the car");
        var hips = victim.GetInChildren<Ragdoll>()!.Limbs[0].Bone;
        p.RunTo(hips.Position, within: 4, seconds: 6);
        p.Face(hips.Position);
        p.Picture("lying");
        p.Until(() => !victim.Alive(), AICharacterControl.LieSeconds + 2, "the knocked-down stroller to be gone");
    }

    static void IntoTheCar(Autoplayer p, Node car)
    {
        var doors = car.Get<CarComponents>()!;
        // Round to the car's far side, away from the scooter, so that the car's door is the nearer thing to get into.
        p.RunTo(car.Position + car.Right * 3, within: 1);
        p.RunTo(doors.handleTrigger_right!.Position, within: 0.5f);
        p.Until(() => p.Clickable("Get In Car") != null, 3, "the get-in button by the car's door");
        p.Tap(Key.Enter);
        p.Until(() => p.Driven == car && p.Player.Get<DriveVehicle>()!.playerCarStatus == PlayerCarStatus.Sit, 12, "the player to sit at the wheel");
        p.Until(() => p.World.First<VehicleCamera>() is { IsActiveAndEnabled: true }, 2, "the camera to follow the car");
        p.Wait(1);
        p.StartEngine();
    }

    /// <summary>Picks a stroller with open ground between the car and them, and drives straight at them until they fall.</summary>
    static Node RunDown(Autoplayer p, Node car)
    {
        for (int attempt = 0; attempt < 16; attempt++)
        {
            // Nobody in the open just now: they walk on, so look again a little later.
            if (Clearest(p, car, open: attempt < 3) is not { } target)
            {
                p.Wait(2);
                continue;
            }
            var node = target.Node;
            var ragdoll = target.playerRoot!.Get<Ragdoll>()!;
            if (Ram(p, car, node, ragdoll))
                return node;
        }
        throw new RouteFailed("The car never knocked a stroller down.");
    }

    /// <summary>Steers at the person with the keys, up to speed, until they fall, are passed, or the time is up; then brakes.</summary>
    static bool Ram(Autoplayer p, Node car, Node person, Ragdoll ragdoll)
    {
        var held = new HashSet<Key>();
        void Press(Key key, bool down)
        {
            if (down == held.Contains(key))
                return;
            Controls.Post(down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
            if (down)
                held.Add(key);
            else
                held.Remove(key);
        }
        var body = car.Get<Rigidbody>()!;
        bool fell = false;
        float closest = float.MaxValue;
        int stuck = 0;
        try
        {
            for (int frame = 0; frame < RamSeconds * 60 && !fell; frame++)
            {
                var to = person.Position - car.Position;
                float heading = MathF.Atan2(car.Forward.X, car.Forward.Z) * Angles.ToDegrees;
                float error = Angles.Delta(heading, MathF.Atan2(to.X, to.Z) * Angles.ToDegrees);
                // Passed them by: turn round and try again from farther off.
                closest = MathF.Min(closest, to.Length());
                if (closest < 8 && Vector3.Dot(to, car.Forward) < -3)
                    return false;
                float kmh = Vector3.Dot(body.Velocity, car.Forward) * 3.6f;
                // Too close to get up to speed (after backing off something): back away for a longer run.
                if (to.Length() < TooClose && kmh < RammingKmh * 0.7f && frame > 60)
                {
                    foreach (var key in held.ToArray())
                        Press(key, false);
                    Press(Key.S, true);
                    p.Wait(2.5f);
                    Press(Key.S, false);
                    return false;
                }
                Press(Key.D, error > 2);
                Press(Key.A, error < -2);
                // Turned well away, it comes round slowly first, as a driver does on a tight lock.
                Press(Key.W, kmh < (MathF.Abs(error) > 60 ? 12 : RammingKmh));
                p.Step();
                fell = ragdoll.IsOn;
                // Up against something (a tree, a bench): back away from it and take the way round again.
                stuck = held.Contains(Key.W) && MathF.Abs(kmh) < 1.5f ? stuck + 1 : 0;
                if (stuck > 60)
                {
                    (stuck, closest) = (0, float.MaxValue);
                    foreach (var key in held.ToArray())
                        Press(key, false);
                    Press(Key.S, true);
                    Press(error > 0 ? Key.A : Key.D, true);
                    p.Wait(1.5f);
                    foreach (var key in held.ToArray())
                        Press(key, false);
                }
            }
            if (fell)
            {
                p.Step(8);
                p.Picture("knocked-down");
            }
        }
        finally
        {
            foreach (var key in held.ToArray())
                Press(key, false);
            // Braking is the pedal against the way it rolls.
            var against = Vector3.Dot(body.Velocity, car.Forward) > 0 ? Key.S : Key.W;
            Press(against, true);
            p.Until(() => body.Velocity.Length() < 1.5f, 6, "the car to slow down");
            Press(against, false);
            Press(Key.Space, true);
            p.Until(() => body.Velocity.Length() < DriveVehicle.StoppedSpeed, 4, "the car to stand still");
            Press(Key.Space, false);
        }
        return fell;
    }

    /// <summary>The nearest stroller far enough off to get up to speed; at first only one with nothing in the way.</summary>
    static AICharacterControl? Clearest(Autoplayer p, Node car, bool open) =>
        p.World.All<AICharacterControl>()
            .Where(s => Vector3.Distance(s.Node.Position, car.Position) is > 20 and < 160 && (!open || OpenBetween(car.Position, s.Node)))
            .OrderBy(s => Vector3.Distance(s.Node.Position, car.Position))
            .FirstOrDefault();

    static bool OpenBetween(Vector3 from, Node person)
    {
        var eye = from + Vector3.UnitY * 0.8f;
        var toward = person.Position + Vector3.UnitY * 0.8f - eye;
        return !PhysicsWorld.SphereCast(eye, 1.2f, toward, out var hit, toward.Length() - 1.5f, triggers: TriggerHits.Ignore) || hit.Collider.Node.GetInParent<AICharacterControl>() != null;
    }
}
