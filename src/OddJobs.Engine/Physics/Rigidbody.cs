using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Physics;

/// <summary>
/// Makes a thing move under gravity, pushes and knocks: a prop, a car, the player. Its colliders are on its node and
/// below it. Each step writes the pose back to the node; moving the node by hand teleports the body.
/// </summary>
public sealed partial class Rigidbody : Behaviour
{
    /// <summary>Below these speeds for <see cref="SleepAfter"/> seconds a body rests until something wakes it.</summary>
    public const float SleepSpeed = 0.08f, SleepSpin = 0.12f, SleepAfter = 0.5f;

    float mass = 1;
    bool isKinematic;
    Vector3 centerOfMass;
    bool customCenter;

    public bool UseGravity = true;

    /// <summary>Share of the speed lost each second to the air.</summary>
    public float Drag;

    public float AngularDrag = 0.05f;

    public bool FreezeRotationX, FreezeRotationY, FreezeRotationZ;

    public bool FreezePositionX, FreezePositionY, FreezePositionZ;

    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            MassDirty = true;
        }
    }

    /// <summary>A kinematic body is moved by the game alone, pushes dynamic bodies and is never pushed back.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            WakeUp();
        }
    }

    /// <summary>Freezes turning about all three world axes.</summary>
    public bool FreezeRotation
    {
        get => FreezeRotationX && FreezeRotationY && FreezeRotationZ;
        set => FreezeRotationX = FreezeRotationY = FreezeRotationZ = value;
    }

    /// <summary>The balance point in the node's space; found from the colliders unless set.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            centerOfMass = value;
            customCenter = true;
            MassDirty = true;
        }
    }

    public Vector3 Velocity
    {
        get => LinearVelocity;
        set
        {
            LinearVelocity = value;
            WakeUp();
        }
    }

    /// <summary>Turning speed in radians per second about a world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Spin;
        set
        {
            Spin = value;
            WakeUp();
        }
    }

    public bool IsSleeping { get; private set; }

    /// <summary>The balance point in world space.</summary>
    public Vector3 WorldCenterOfMass => Com;

    // Solver state: the pose of the balance point, speeds and inverse mass as the solver uses them.
    internal Vector3 Com;
    internal Quaternion Orientation = Quaternion.Identity;
    internal Vector3 LinearVelocity, Spin;
    internal Vector3 InvMass; // per world axis: a frozen axis has none
    internal Mat3 InvInertiaLocal, InvInertia;
    internal Vector3 ForceSum, TorqueSum; // accelerations waiting for the step
    internal float SleepTimer;
    internal bool MassDirty = true;
    internal int SeenVersion = -1;
    internal int Slot = -1;
    internal Vector3? MoveTarget;
    internal Quaternion? TurnTarget;
    internal readonly List<Collider> Colliders = [];
    internal PhysicsWorld.NearScenery? NearScenery; // the scenery round its wheels, filed by the first of their rays

    /// <summary>True when this body takes impulses in this step: dynamic and awake.</summary>
    internal bool Moves => !isKinematic && !IsSleeping;

    public void WakeUp()
    {
        IsSleeping = false;
        SleepTimer = 0;
    }

    public void Sleep()
    {
        if (isKinematic)
            return;
        IsSleeping = true;
        LinearVelocity = Spin = Vector3.Zero;
    }

    /// <summary>The velocity of a world point carried by the body.</summary>
    public Vector3 PointVelocity(Vector3 worldPoint) => LinearVelocity + Vector3.Cross(Spin, worldPoint - Com);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force: ForceSum += force / mass; break;
            case ForceMode.Acceleration: ForceSum += force; break;
            case ForceMode.Impulse: LinearVelocity += force / mass; break;
            case ForceMode.VelocityChange: LinearVelocity += force; break;
        }
        LinearVelocity *= Free;
        WakeUp();
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
            return;
        if (MassDirty)
            PhysicsWorld.UpdateMass(this);
        switch (mode)
        {
            case ForceMode.Force: TorqueSum += InvInertia * torque; break;
            case ForceMode.Acceleration: TorqueSum += torque; break;
            case ForceMode.Impulse: Spin += InvInertia * torque; break;
            case ForceMode.VelocityChange: Spin += torque; break;
        }
        WakeUp();
    }

    /// <summary>A push at a world point, which also turns the body about its balance point.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        if (mode is ForceMode.Force or ForceMode.Impulse)
            AddTorque(Vector3.Cross(worldPoint - Com, force), mode);
        else
            AddTorque(Vector3.Cross(worldPoint - Com, force) * mass, mode == ForceMode.Acceleration ? ForceMode.Force : ForceMode.Impulse);
    }

    /// <summary>
    /// A push at a world point that leaves a resting body to rest: what holds a body up (its wheels' springs) must not
    /// keep it awake. A sleeping body ignores it.
    /// </summary>
    internal void Support(Vector3 force, Vector3 worldPoint)
    {
        if (!Moves)
            return;
        if (MassDirty)
            PhysicsWorld.UpdateMass(this);
        ForceSum += force * Free / mass;
        TorqueSum += InvInertia * Vector3.Cross(worldPoint - Com, force);
    }

    /// <summary>Moves a kinematic body to a world position over the next step, pushing what it meets; others jump there.</summary>
    public void MovePosition(Vector3 position)
    {
        MoveTarget = position;
        WakeUp();
    }

    public void MoveRotation(Quaternion rotation)
    {
        TurnTarget = Quaternion.Normalize(rotation);
        WakeUp();
    }

    internal Vector3 Free => new(FreezePositionX ? 0 : 1, FreezePositionY ? 0 : 1, FreezePositionZ ? 0 : 1);

    internal override void JoinSystems() => PhysicsWorld.Add(this);

    internal override void LeaveSystems() => PhysicsWorld.Remove(this);
}
