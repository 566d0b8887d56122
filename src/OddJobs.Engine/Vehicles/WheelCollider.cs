using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Vehicles;

/// <summary>Where a wheel touches the ground this step, and how much its tyre slides along and across.</summary>
public struct WheelHit
{
    public Vector3 Point, Normal, ForwardDir, SidewaysDir;

    /// <summary>The suspension's push on the body, in newtons.</summary>
    public float Force;

    /// <summary>Slide along the tyre and across it, as shares of the speed: 0 grips, 1 slides as fast as it rolls.</summary>
    public float ForwardSlip, SidewaysSlip;

    public Collider? Collider;
}

/// <summary>
/// A wheel as a suspension ray from its node straight down the body: a spring and damper hold the body up, the tyre
/// grips and slides, and motor and brake torque turn it. Its node sits at the top of the suspension's travel.
/// </summary>
public sealed partial class WheelCollider : Behaviour
{
    public float Radius = 0.34f;

    /// <summary>Kilograms, for the wheel's own spin.</summary>
    public float Mass = 20;

    /// <summary>Metres of travel below the node.</summary>
    public float SuspensionDistance = 0.2f;

    public float Spring = 35000, Damper = 4500;

    /// <summary>Grip along and across the tyre; 1 is a road tyre on tarmac.</summary>
    public float ForwardStiffness = 1, SidewaysStiffness = 1;

    /// <summary>
    /// How far above the contact the tyre's push acts, in metres along the body's up. Raising it toward the balance
    /// point takes the roll out of hard cornering, as an anti-roll bar does.
    /// </summary>
    public float ForceLift;

    /// <summary>
    /// Looks for the ground straight down the world rather than down the body, and pushes straight up: a leaning
    /// two-wheeler rolls on the round of its tyre and keeps its footing.
    /// </summary>
    public bool Upright;

    /// <summary>What the ray sees as ground.</summary>
    public uint GroundMask = PhysicsWorld.AllLayers;

    /// <summary>Inputs for the next step: newton-metres of drive and of brake, and the steering angle in degrees.</summary>
    public float MotorTorque, BrakeTorque, SteerAngle;

    /// <summary>
    /// Lets the wheel look for the ground less often while it rolls over flat, still scenery: for a car far from the
    /// player and out of sight, where nobody can tell.
    /// </summary>
    public bool Relaxed;

    /// <summary>The body that carries the wheel: the nearest above its node.</summary>
    public Rigidbody? AttachedBody => body ??= Node.GetInParent<Rigidbody>();

    /// <summary>Revolutions per minute; negative while rolling backwards.</summary>
    public float Rpm { get; internal set; }

    public bool IsGrounded { get; internal set; }

    /// <summary>Metres the spring is pressed in now, 0 to <see cref="SuspensionDistance"/>.</summary>
    public float Compression { get; private set; }

    internal WheelHit lastHit;
    Rigidbody? body;
    float spin; // degrees the wheel has turned, for its visual

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = lastHit;
        return IsGrounded;
    }

    /// <summary>Where the wheel's visual belongs: down the suspension, steered and spun.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var up = Upright ? Vector3.UnitY : Node.Up;
        position = Node.Position - up * (SuspensionDistance - Compression);
        rotation = Node.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Angles.ToRadians)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin * Angles.ToRadians);
    }

    internal override void JoinSystems() => WheelSystem.Join(this);

    internal override void LeaveSystems()
    {
        WheelSystem.Leave(this);
        IsGrounded = false;
        body = null;
    }
}
