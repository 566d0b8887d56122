using OddJobs.Engine.Audio;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

/// <summary>
/// A small town car in the traffic: it turns its driver's steering, brake and throttle into wheel torques, changes
/// gear by the revolutions and hums with its speed. It never speeds itself past 50 km/h.
/// </summary>
public sealed partial class CarControl : Behaviour
{
    /// <summary>Full steering turns the front wheels this far; the engine pulls no more from this speed (km/h).</summary>
    const float SteerLock = 40, PullsUpTo = 50;

    /// <summary>The drive at the wheels per gear ratio, and the front brakes of a car that nobody drives.</summary>
    const float Drive = 500, ParkedBrake = 100;

    /// <summary>Wheels 0 and 1 steer (front), 2 and 3 are the rear; the meshes are the two front wheels.</summary>
    public WheelCollider?[] Wheel_coll = new WheelCollider?[4];
    public Node?[] Wheel_Mesh = new Node?[2];

    public float[] GearRatio = [4.31f, 2.71f, 1.88f, 1.41f, 1.13f, 0.93f];
    public float EngineTorque = 600, MaxEngineRPM = 3000, MinEngineRPM = 1000, SteerAngle = 10, maxSpeed = 100;

    public float Speed, brake, brakeTorque = 200, steering, inputSteer, RotationValue, motorInput, EngineRPM;

    public bool upSideAI, controlsEnabled;
    public int CurrentGear;

    /// <summary>The centre of mass, as a point in the car.</summary>
    public Node? COM;
    public AudioSource? engine_audio;
    public Vector2 Acc;

    [Optional]
    public Node? resp;

    Node myTransform = null!;
    Rigidbody? my_rigid;
    TrafficDriver? driver;
    LaneNavigator? navigator;
    public Vector3 localspeed;

    protected override void Created()
    {
        myTransform = Node;
        my_rigid = Get<Rigidbody>();
        driver = Get<TrafficDriver>();
        navigator = Get<LaneNavigator>();
    }

    protected override void Started()
    {
        if (driver != null)
            driver.Connect(OnAIUpdate, UpdateCarSpeed);
        else
            HoldFront(ParkedBrake);
        SetCentreOfMass();
        upSideAI = true;
        controlsEnabled = false;
    }

    void SetCentreOfMass()
    {
        if (my_rigid != null && COM != null)
            my_rigid.CenterOfMass = myTransform.InverseTransformPoint(COM.Position);
    }

    protected override void Tick()
    {
        Speed = (my_rigid?.Velocity.Length() ?? 0) * 3.6f;
        if (my_rigid != null)
            my_rigid.Drag = Math.Clamp(Speed / 300, 0.05f, 5);
        float rpm0 = Wheel_coll[0]?.Rpm ?? 0, rpm1 = Wheel_coll[1]?.Rpm ?? 0;
        EngineRPM = (rpm0 + rpm1) / 2 * GearRatio[CurrentGear];
        TurnFrontWheels();
        ShiftGears(rpm0);
        if (engine_audio != null)
            engine_audio.Pitch = MathF.Min(MathF.Abs(Speed / (maxSpeed / 5)), 1.5f);
        SetMotor(0, 0);
        SetMotor(1, 0);
        if (driver != null)
        {
            if (!upSideAI)
                return;
            driver.Enabled = true;
            if (navigator != null)
                navigator.Enabled = true;
            SetCentreOfMass();
            foreach (var wheel in Wheel_coll)
                if (wheel != null)
                    wheel.BrakeTorque = 0;
            upSideAI = false;
            return;
        }
        HoldFront(ParkedBrake);
        for (int i = 2; i < 4; i++)
            if (Wheel_coll[i] is { } rear)
                rear.BrakeTorque = 0;
        steering = inputSteer = motorInput = 0;
    }

    void TurnFrontWheels()
    {
        for (int i = 0; i < 2; i++)
            if (Wheel_Mesh[i] is { } mesh && Wheel_coll[i] is { } wheel)
            {
                var euler = mesh.LocalEuler;
                mesh.LocalEuler = new(euler.X, wheel.SteerAngle, euler.Z);
            }
    }

    /// <summary>Up to the lowest gear that keeps the engine under its top revolutions, down to the highest that keeps it above its bottom.</summary>
    void ShiftGears(float rpm0)
    {
        float rpm = EngineRPM;
        if (rpm >= MaxEngineRPM)
            for (int i = 0; i < GearRatio.Length; i++)
                if (MaxEngineRPM > rpm0 * GearRatio[i])
                {
                    CurrentGear = i;
                    break;
                }
        if (rpm <= MinEngineRPM)
            for (int i = GearRatio.Length - 1; i >= 0; i--)
                if (MinEngineRPM < rpm0 * GearRatio[i])
                {
                    CurrentGear = i;
                    break;
                }
    }

    /// <summary>The driver's request, once per physics step.</summary>
    public void OnAIUpdate(float steering, float brake, float throttle, bool isUpSideDown)
    {
        float steer = Math.Clamp(steering, -1, 1) * SteerLock;
        for (int i = 0; i < 2; i++)
            if (Wheel_coll[i] is { } front)
                front.SteerAngle = steer;
        float b = brakeTorque * brake;
        foreach (var wheel in Wheel_coll)
            if (wheel != null)
                wheel.BrakeTorque = b;
        if (Speed < PullsUpTo)
        {
            float motor = Drive / GearRatio[CurrentGear] * throttle;
            for (int i = 0; i < 4; i++)
                SetMotor(i, motor);
        }
        else
        {
            SetMotor(2, 0);
            SetMotor(3, 0);
        }
        this.brake = Math.Clamp(this.brake + (b != 0 ? 1 : -0.05f), 0, 1);
    }

    /// <summary>The car's speed along its own axes, in m/s.</summary>
    public void UpdateCarSpeed(out float carSpeed)
    {
        localspeed = my_rigid != null ? myTransform.InverseTransformDirection(my_rigid.Velocity) : Vector3.Zero;
        carSpeed = localspeed.Length();
    }

    void SetMotor(int i, float torque)
    {
        if (Wheel_coll[i] is { } wheel)
            wheel.MotorTorque = torque;
    }

    void HoldFront(float torque)
    {
        for (int i = 0; i < 2; i++)
            if (Wheel_coll[i] is { } front)
                front.BrakeTorque = torque;
    }
}
