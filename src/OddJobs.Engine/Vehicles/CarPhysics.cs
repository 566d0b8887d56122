using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Vehicles;

/// <summary>
/// The physics of a car the player can drive: engine, gears and the start sequence, four wheels with the front pair
/// steered, and righting an overturned car. Whoever drives it writes the inputs every step; nothing here reads keys.
/// </summary>
public sealed partial class CarPhysics : Behaviour
{
    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider?[] Wheels = new WheelCollider?[4];

    /// <summary>The visuals that follow the wheels, in the same order.</summary>
    public Node?[] WheelVisuals = new Node?[4];

    /// <summary>Top speed in km/h, and the rest of the tuning.</summary>
    public float maxspeed = 120, engineTorque = 1800, brakeTorque = 3000, steerAngle = 35, highspeedsteerAngle = 12;

    public float minEngineRPM = 1000, maxEngineRPM = 7000;

    public int totalGears = 5;

    public bool automaticGear = true;

    /// <summary>Someone is at the controls; without it the car stands with its handbrake on.</summary>
    public bool canControl;

    /// <summary>The car's own driver, for traffic and exams; the player's inputs are then ignored.</summary>
    public bool AIController;

    /// <summary>The car shows its speed, revolutions and gear on the dashboard while it is driven.</summary>
    public bool useDashboard = true;

    /// <summary>Inputs, written every step by whoever drives.</summary>
    public float gasInput, brakeInput, steerInput, handbrakeInput, boostInput = 1;

    public bool engineRunning { get; internal set; }

    /// <summary>The start sequence is running: the starter turns, the engine is not yet running.</summary>
    public bool engineStarting { get; internal set; }

    public float engineRPM { get; internal set; }

    /// <summary>km/h, always positive.</summary>
    public float speed { get; internal set; }

    /// <summary>0 is first gear.</summary>
    public int currentGear { get; internal set; }

    public bool changingGear { get; internal set; }

    public bool NGear { get; internal set; }

    /// <summary>0 to 100: how much of the boost is left.</summary>
    public float powerShift { get; internal set; } = 100;

    [Optional]
    public Rigidbody? Body;

    public void StartEngine() { }

    public void KillEngine() { }

    /// <summary>The engine toggle, received as a message: starts a stopped engine, stops a running one, and does nothing while it starts.</summary>
    public void KillOrStartEngine()
    {
        if (engineStarting)
            return;
        if (engineRunning)
            KillEngine();
        else
            StartEngine();
    }

    /// <summary>Puts an overturned car back on its wheels.</summary>
    public void ResetCar() { }
}
