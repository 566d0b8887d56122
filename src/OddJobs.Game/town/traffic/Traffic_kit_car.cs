using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

/// <summary>
/// A bigger traffic car built on the full car physics: it drives where its driver says, watches the road ahead with
/// six rays, and when a car or a person stands in its way it stops, honks once and waits before it tries again.
/// </summary>
public sealed partial class Traffic_kit_car : Behaviour
{
    /// <summary>Full steering turns the front wheels this far; from this speed value on the engine no longer pulls.</summary>
    const float SteerLock = 40, CoastFrom = 20;

    /// <summary>The pull per gear ratio at full throttle, and the grip of the front brakes.</summary>
    const float Pull = 10000, FrontBrake = 5000;

    public TrafficDriver? trafficAI;
    [Optional]
    public Node? Player;
    public float breakForce;
    public Vector3 localspeed;

    /// <summary>How far the rays reach, forward and back, and how wide they fan.</summary>
    public float rayCastLentgh = 50, rayCastBackLentgh = 10, rayCastAngle = 1;

    public bool trafficStop;
    public float currentFwdSpeed, raycastSteer;

    /// <summary>Where the rays start, facing the way the car drives, and what they see.</summary>
    public Node? raycastPoint;
    public uint layerMask;

    public float waitingTime;
    public bool RearGear;
    public AudioSource? horn;
    public float stopTimer, hittingTimer;

    /// <summary>The kit's car under this one.</summary>
    CarPhysics? car;
    Rigidbody? body;
    bool raysHold;

    protected override void Created()
    {
        car = Get<CarPhysics>();
        body = car?.Body ?? Get<Rigidbody>();
        trafficAI = Get<TrafficDriver>();
        if (trafficAI != null)
        {
            trafficAI.Connect(OnAIUpdate, UpdateCarSpeed);
            if (car != null)
                trafficAI.WheelReference = [.. FrontWheels(car)];
        }
        if (car != null)
        {
            car.AIMode = car.vehicleMode == CarPhysics.ModeAI;
            horn = car.hornSound ?? horn;
        }
        Player = Scene3D.Main?.Node.Get<PlayerCamera>()?.target;
    }

    static IEnumerable<Node> FrontWheels(CarPhysics car)
    {
        for (int i = 0; i < 2; i++)
            if (car.Wheels[i] is { } wheel)
                yield return wheel.Node;
    }

    /// <summary>The driver's request, once per physics step: only a full brake brakes, and only the front wheels.</summary>
    public void OnAIUpdate(float steering, float brake, float throttle, bool isUpSideDown)
    {
        if (car == null || !Enabled)
            return;
        float steer = Math.Clamp(steering, -1, 1) * SteerLock;
        for (int i = 0; i < 2; i++)
            if (car.Wheels[i] is { } front)
            {
                front.SteerAngle = steer;
                front.BrakeTorque = 0;
            }
        // The rays' hold on the brake lasts until they look again, whatever the driver asks meanwhile.
        car.AIBrakeInput = brake == 1 || raysHold;
        foreach (var wheel in car.Wheels)
        {
            if (wheel == null)
                continue;
            if (car.AIBrakeInput)
            {
                wheel.MotorTorque = 0;
                wheel.BrakeTorque = FrontBrake;
            }
            else
            {
                wheel.MotorTorque = car.speedValue >= CoastFrom ? 0 : Pull / car.CurrentRatio * throttle;
                wheel.BrakeTorque = 0;
            }
        }
        for (int i = 2; i < 4; i++)
            if (car.Wheels[i] is { } rear)
                rear.BrakeTorque = 0;
    }

    /// <summary>The car's speed along its own axes, in m/s.</summary>
    public void UpdateCarSpeed(out float carSpeed)
    {
        localspeed = body != null ? Node.InverseTransformDirection(body.Velocity) : Vector3.Zero;
        carSpeed = localspeed.Length();
    }

    protected override void Tick()
    {
        // Someone took the wheel: traffic lets go of the car.
        if (car is { vehicleMode: CarPhysics.ModePlayer } && trafficAI != null)
            trafficAI.Enabled = false;
    }

    protected override void LateTick()
    {
        if (car is { AIMode: true })
            CheckTheWay(car);
    }

    protected override void CollisionEntered(Contact contact)
    {
        if (car?.crashSound is { IsPlaying: false } crash)
        {
            crash.Volume = Math.Clamp(contact.RelativeVelocity.Length() / 10, 0.1f, 1);
            crash.Play();
        }
        if (contact.Other.Node.Tag == WaterTag)
            SwitchOff();
    }

    /// <summary>In the water the car is done: it no longer answers its driver, and its wheels let go of the drive.</summary>
    void SwitchOff()
    {
        Enabled = false;
        if (car == null)
            return;
        car.Enabled = false;
        foreach (var wheel in car.Wheels)
            if (wheel != null)
                wheel.MotorTorque = 0;
    }
}
