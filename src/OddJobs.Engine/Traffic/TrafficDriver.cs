using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Traffic;

/// <summary>The car's answer to the driver's request: steering -1..1, brake 0..1, throttle 0..1, and whether it lies upside down.</summary>
public delegate void TrafficControl(float steering, float brake, float throttle, bool isUpSideDown);

/// <summary>The car's speed in metres a second, asked for before each control request.</summary>
public delegate void TrafficSpeedQuery(out float carSpeed);

/// <summary>
/// The driver of one traffic car: follows its lane navigator, keeps its distance, takes its turn at junctions and
/// stops for people. Once per physics step, before the step, it asks the car for its speed and then hands it
/// steering, brake and throttle; what the car writes to its wheels then is what the step uses.
/// </summary>
public sealed partial class TrafficDriver : Behaviour
{
    /// <summary>How hard the driver means to slow down, in m/s², and the time it keeps to the car ahead, in seconds.</summary>
    public float Deceleration = 1.6f, Headway = 0.9f;

    /// <summary>The steering lock the car turns its full steering into, in degrees.</summary>
    public float SteerLock = 40;

    /// <summary>The transforms of the two front wheels, which the driver steers from.</summary>
    public Node[]? WheelReference;

    public TrafficControl? Control { get; private set; }

    public TrafficSpeedQuery? SpeedQuery { get; private set; }

    /// <summary>The lane navigator on the same car.</summary>
    public LaneNavigator? Navigator { get; private set; }

    /// <summary>The speed the car gave last, and the speed the driver wants now, in m/s.</summary>
    public float Speed { get; private set; }

    public float TargetSpeed { get; private set; }

    /// <summary>Seconds the car has stood (below a walking pace) without a break; the spawner takes away cars stuck long.</summary>
    public float StandingFor { get; private set; }

    /// <summary>What the driver asked for last, for the curious.</summary>
    public float Steering { get; private set; }

    public float Brake { get; private set; }

    public float Throttle { get; private set; }

    /// <summary>The path through the next junction this car waits for, and the one it has been given.</summary>
    public TrafficLane? Wanted { get; internal set; }

    public TrafficLane? Granted { get; internal set; }

    /// <summary>Connects a car's two callbacks; a second call replaces the first.</summary>
    public void Connect(TrafficControl control, TrafficSpeedQuery speedQuery)
    {
        Control = control;
        SpeedQuery = speedQuery;
    }

    protected internal override void Created() => Navigator = Get<LaneNavigator>();

    protected internal override void Activated() => TrafficSystem.Join(this);

    protected internal override void Deactivated()
    {
        TrafficSystem.Leave(this);
        StandingFor = 0;
        stuckFor = 0;
        backingFor = 0;
        IsFar = false;
        foreach (var wheel in wheels)
            wheel.Relaxed = false;
    }

    /// <summary>The town's lanes changed: the car finds its lane again and lets go of its turn.</summary>
    internal void Forget()
    {
        TrafficSystem.LeaveJunction(this);
        Navigator?.Lose();
    }
}
