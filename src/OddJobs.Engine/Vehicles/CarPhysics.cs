using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Vehicles;

/// <summary>
/// The physics of a car the player can drive: engine, gears and the start sequence, four wheels with the front pair
/// steered, and righting an overturned car. Whoever drives it writes the inputs every step; nothing here reads keys.
/// </summary>
public sealed partial class CarPhysics : Behaviour, IWheelDriver
{
    /// <summary>Seconds the starter turns before the engine runs, and the pause in drive while a gear changes.</summary>
    public const float StartSeconds = 1, ShiftSeconds = 0.25f;

    /// <summary>On its side or roof (up tilted past this) and nearly still for this long, the car is put back on its wheels.</summary>
    public const float OverturnedUp = 0.35f, OverturnedSeconds = 3;

    /// <summary>Reverse is slower than forward, and the air holds the car back a little.</summary>
    const float ReverseShare = 0.55f, ReverseTopSpeed = 28, AirDrag = 0.3f;

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider?[] Wheels = new WheelCollider?[4];

    /// <summary>The visuals that follow the wheels, in the same order.</summary>
    public Node?[] WheelVisuals = new Node?[4];

    /// <summary>Turned about its own axis with the steering.</summary>
    [Optional]
    public Node? SteeringWheel;

    /// <summary>
    /// Top speed in km/h; the pull at the wheels in first gear and the brakes of all four wheels in newton-metres; the
    /// steering lock at a standstill and at top speed in degrees.
    /// </summary>
    public float maxspeed = 120, engineTorque = 1800, brakeTorque = 3000, steerAngle = 35, highspeedsteerAngle = 10;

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

    /// <summary>Driving backwards under power.</summary>
    public bool reversing { get; internal set; }

    /// <summary>0 to 100: how much of the boost is left.</summary>
    public float powerShift { get; internal set; } = 100;

    /// <summary>How hard the engine pulls now, 0 to 1, for its sound.</summary>
    public float throttle { get; internal set; }

    [Optional]
    public Rigidbody? Body;

    float startLeft, shiftLeft, overturnedFor;
    Quaternion steeringRest = Quaternion.Identity;
    readonly Quaternion[] visualRest = new Quaternion[4];

    protected internal override void Created()
    {
        Body ??= Get<Rigidbody>();
        if (SteeringWheel != null)
            steeringRest = SteeringWheel.LocalRotation;
        var inverse = Quaternion.Inverse(Node.Rotation);
        for (int i = 0; i < WheelVisuals.Length && i < visualRest.Length; i++)
            visualRest[i] = WheelVisuals[i] is { } v ? inverse * v.Rotation : Quaternion.Identity;
    }

    public void StartEngine()
    {
        if (engineRunning || engineStarting)
            return;
        engineStarting = true;
        startLeft = StartSeconds;
    }

    public void KillEngine()
    {
        engineRunning = false;
        engineStarting = false;
    }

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

    /// <summary>Puts an overturned car back on its wheels, a little above where it lay, facing the way it faced.</summary>
    public void ResetCar()
    {
        var forward = Node.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z) * Angles.ToDegrees;
        if (MathF.Abs(forward.Y) > 0.95f)
            yaw = MathF.Atan2(Node.Up.X, Node.Up.Z) * Angles.ToDegrees;
        Node.Position += Vector3.UnitY * 1.2f;
        Node.Rotation = Angles.Yaw(yaw);
        if (Body != null)
        {
            Body.Velocity = Vector3.Zero;
            Body.AngularVelocity = Vector3.Zero;
        }
        overturnedFor = 0;
    }

    /// <summary>Called each frame by whoever drives: rights the car once it has lain on its side or roof for a while.</summary>
    public void ResetWhenOverturned()
    {
        bool over = Node.Up.Y < OverturnedUp && speed < 5;
        overturnedFor = over ? overturnedFor + Clock.Delta : 0;
        if (overturnedFor >= OverturnedSeconds)
            ResetCar();
    }

    internal override void JoinSystems() => WheelSystem.Join(this);

    internal override void LeaveSystems() => WheelSystem.Leave(this);
}
