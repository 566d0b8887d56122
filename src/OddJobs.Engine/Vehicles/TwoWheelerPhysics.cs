using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Vehicles;

/// <summary>Who is on a two-wheeler.</summary>
public enum RiderStatus
{
    EmptyEngineOff = 0,
    EmptyEngineOn = 1,
    OwnAI = 2,
    Player = 3,
}

/// <summary>
/// The physics of a scooter or a motorbike: two wheels, upright at rest, leaning into turns. The rider writes the
/// inputs every step while the status says he is on it.
/// </summary>
public sealed partial class TwoWheelerPhysics : Behaviour, IWheelDriver
{
    /// <summary>Front, rear.</summary>
    public WheelCollider?[] Wheels = new WheelCollider?[2];

    public Node?[] WheelVisuals = new Node?[2];

    /// <summary>The handlebar, turned with the steering.</summary>
    [Optional]
    public Node? Handlebar;

    /// <summary>
    /// Top speed in km/h, the pull and the brakes at the wheels in newton-metres, the steering lock at a standstill in
    /// degrees and the deepest lean in degrees.
    /// </summary>
    public float maxspeed = 60, engineTorque = 300, brakeTorque = 800, steerAngle = 30, maxLean = 30;

    public float minEngineRPM = 1200, maxEngineRPM = 9000;

    public RiderStatus status;

    public float gasInput, brakeInput, steerInput, handbrakeInput;

    public float engineRPM { get; internal set; }

    /// <summary>km/h.</summary>
    public float speed { get; internal set; }

    public int currentGear { get; internal set; }

    /// <summary>Degrees of lean, positive to the right.</summary>
    public float lean { get; internal set; }

    /// <summary>The engine turns: someone is on it, or it was left running.</summary>
    public bool engineRunning => status != RiderStatus.EmptyEngineOff;

    /// <summary>How hard the engine pulls now, 0 to 1, for its sound.</summary>
    public float throttle { get; internal set; }

    [Optional]
    public Rigidbody? Body;

    Quaternion handlebarRest = Quaternion.Identity;
    readonly Quaternion[] visualRest = new Quaternion[2];

    protected internal override void Created()
    {
        Body ??= Get<Rigidbody>();
        if (Handlebar != null)
            handlebarRest = Handlebar.LocalRotation;
        var inverse = Quaternion.Inverse(Node.Rotation);
        for (int i = 0; i < WheelVisuals.Length && i < visualRest.Length; i++)
            visualRest[i] = WheelVisuals[i] is { } v ? inverse * v.Rotation : Quaternion.Identity;
    }

    /// <summary>After the physics: the wheels' visuals ride the suspension and spin, and the bars turn with the steering.</summary>
    protected internal override void Tick()
    {
        for (int i = 0; i < 2; i++)
            if (Wheels[i] is { } wheel && WheelVisuals[i] is { } visual)
            {
                wheel.GetWorldPose(out var at, out var turn);
                visual.Position = at;
                visual.Rotation = turn * visualRest[i];
            }
        if (Handlebar != null && Wheels[0] is { } front)
            Handlebar.LocalRotation = handlebarRest * Angles.Yaw(front.SteerAngle);
    }

    internal override void JoinSystems() => WheelSystem.Join(this);

    internal override void LeaveSystems() => WheelSystem.Leave(this);
}
