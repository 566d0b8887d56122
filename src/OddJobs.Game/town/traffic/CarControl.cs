using OddJobs.Engine.Audio;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

/// <summary>
/// A small town car in the traffic: it turns its driver's steering, brake and throttle into wheel torques, changes
/// gear by the revolutions and hums with its speed. It never speeds itself past 50 km/h.
/// </summary>
public sealed partial class CarControl : Behaviour
{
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
}
