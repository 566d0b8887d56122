using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;
using OddJobs.Game;

namespace OddJobs.Tour;

/// <summary>
/// Driving as a player does, with the keys alone: follow the streets on the right-hand lane, slow down for the
/// corners, stop where asked, back out of a jam, and park inside a marked place.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>km/h along a street, round a corner, and the last metres before a stop.</summary>
    const float Cruise = 42, Cornering = 17, Creep = 7;

    /// <summary>Degrees off the way before the wheel is turned; a waypoint counts as passed within this many metres.</summary>
    const float SteerDeadband = 2.5f, PassWithin = 5;

    /// <summary>How many times a blocked drive looks for another way before it gives up.</summary>
    const int Replans = 3;

    readonly HashSet<Key> drivingKeys = [];

    /// <summary>The vehicle the player sits in: the chase camera's while it follows one, else the HUD's current one.</summary>
    public Node? Driven =>
        World.First<VehicleCamera>() is { IsActiveAndEnabled: true, target: { } followed } ? followed : UI_element.player_vehicles_current;

    Node DrivenOrFail => Driven ?? throw new RouteFailed("The player is not in a vehicle.");

    static float KmhOf(Node vehicle) => (vehicle.Get<Rigidbody>()?.Velocity.Length() ?? 0) * 3.6f;

    /// <summary>km/h forward (negative backing up).</summary>
    static float ForwardKmh(Node vehicle) => Vector3.Dot(vehicle.Get<Rigidbody>()?.Velocity ?? Vector3.Zero, vehicle.Forward) * 3.6f;

    static float HeadingOf(Node n) => Angles.Wrap(MathF.Atan2(n.Forward.X, n.Forward.Z) * Angles.ToDegrees);

    /// <summary>Presses or lets go of a key, sending only the change.</summary>
    void KeyState(Key key, bool down)
    {
        if (down == drivingKeys.Contains(key))
            return;
        Controls.Post(down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
        if (down)
            drivingKeys.Add(key);
        else
            drivingKeys.Remove(key);
    }

    void LetGoOfTheKeys()
    {
        foreach (var key in drivingKeys.ToArray())
            KeyState(key, false);
    }

    /// <summary>Starts a car's engine with its key, as the dashboard's button shows, and waits for it to run.</summary>
    public void StartEngine()
    {
        var vehicle = DrivenOrFail;
        if (vehicle.Get<CarPhysics>() is not { } car || car.engineRunning)
            return;
        if (!car.engineStarting)
            Tap(Key.R);
        Until(() => car.engineRunning, 4, "the engine to start");
    }

    /// <summary>Drives along the streets to a point and stops there; fails if the way is lost or blocked for good.</summary>
    public void DriveTo(Vector3 target, float within = 4, float seconds = 240)
    {
        var vehicle = DrivenOrFail;
        StartEngine();
        long deadline = Frames + (long)(seconds * 60);
        try
        {
            // Blocked for good on one way, it looks again from where it stands, as a driver turns back and tries another.
            for (int plan = 1; !Follow(vehicle, StreetRoute.Plan(vehicle.Position, target), within, (deadline - Frames) / 60f, giveUp: plan == Replans); plan++)
                Step(30);
            Stop(vehicle);
        }
        finally
        {
            LetGoOfTheKeys();
        }
    }

    /// <summary>Pulls into a marked place from its open end: lines up a car's length out, then creeps in and stops.</summary>
    public void Park(Vector3 centre, float yaw, Vector2 size, float seconds = 120)
    {
        var vehicle = DrivenOrFail;
        var along = Vector3.Transform(Vector3.UnitZ, Angles.Yaw(yaw));
        var lineUp = centre - along * 16;
        DriveTo(lineUp, within: 3, seconds: seconds);
        try
        {
            IntoThePlace(vehicle, centre, along, 60);
            Stop(vehicle);
        }
        finally
        {
            LetGoOfTheKeys();
        }
        KeyState(Key.Space, true);
        Step(20);
        LetGoOfTheKeys();
        Step();
        var local = Vector3.Transform(vehicle.Position - centre, Angles.Yaw(-yaw));
        Expect(MathF.Abs(local.X) < size.X / 2 && MathF.Abs(local.Z) < size.Y / 2,
            $"the vehicle to stand inside the place, not {local.X:0.0} m across and {local.Z:0.0} m along from its middle");
    }
}
