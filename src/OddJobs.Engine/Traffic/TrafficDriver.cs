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
    /// <summary>The transforms of the two front wheels, which the driver steers from.</summary>
    public Node[]? WheelReference;

    public TrafficControl? Control { get; private set; }

    public TrafficSpeedQuery? SpeedQuery { get; private set; }

    /// <summary>Connects a car's two callbacks; a second call replaces the first.</summary>
    public void Connect(TrafficControl control, TrafficSpeedQuery speedQuery)
    {
        Control = control;
        SpeedQuery = speedQuery;
    }
}
