using OddJobs.Engine.Audio;

namespace OddJobs.Engine.Vehicles;

/// <summary>What a car of the traffic needs of its physics: who has it, and a driver who sets the wheels itself.</summary>
public sealed partial class CarPhysics
{
    /// <summary>How the car is used, for the traffic.</summary>
    public const int ModeEmpty = 0, ModeIdling = 1, ModeAI = 2, ModePlayer = 3;

    /// <summary>The traffic speed value is the body's speed times this.</summary>
    const float SpeedValueScale = 2.7f;

    /// <summary>0 empty with the engine off, 1 empty with it on, 2 driven by its own driver, 3 by the player.</summary>
    public int vehicleMode;

    /// <summary>
    /// Its own driver has the car: the driver writes torques and steering to the wheels itself, so the pedals are not
    /// turned into torques; speed, revolutions and gears still follow the road.
    /// </summary>
    public bool AIMode;

    /// <summary>The driver's brake is down.</summary>
    public bool AIBrakeInput;

    /// <summary>The gearbox's ratios, first gear first, for a driver that works out its own torques: its pull is divided by them.</summary>
    public float[] gearRatios = [20, 16, 13, 11, 9];

    /// <summary>The body's speed in the traffic's units, set each step.</summary>
    public float speedValue { get; internal set; }

    /// <summary>The horn, and the bang of a crash.</summary>
    [Scenes.Optional]
    public AudioSource? hornSound, crashSound;

    public float CurrentRatio => gearRatios.Length == 0 ? 1 : gearRatios[Math.Clamp(currentGear, 0, gearRatios.Length - 1)];

    /// <summary>A step with the wheels left to the driver: only the measures of the car move on.</summary>
    void FollowTheRoad(Vector3 velocity, float along, float dt)
    {
        speedValue = velocity.Length() * SpeedValueScale;
        Shift(along * 3.6f, 1, dt);
        throttle = Wheels[2] is { } rear ? Math.Clamp(MathF.Abs(rear.MotorTorque) / MathF.Max(engineTorque, 1), 0, 1) : 0;
        if (speed > 1)
            Body!.AddForce(-velocity * velocity.Length() * AirDrag);
    }
}
