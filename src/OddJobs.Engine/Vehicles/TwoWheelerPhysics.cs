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
public sealed partial class TwoWheelerPhysics : Behaviour
{
    /// <summary>Front, rear.</summary>
    public WheelCollider?[] Wheels = new WheelCollider?[2];

    public Node?[] WheelVisuals = new Node?[2];

    /// <summary>The handlebar, turned with the steering.</summary>
    [Optional]
    public Node? Handlebar;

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

    [Optional]
    public Rigidbody? Body;
}
