namespace OddJobs.Engine.Physics;

/// <summary>How a force given to a body is applied.</summary>
public enum ForceMode
{
    /// <summary>A push in newtons, over the step.</summary>
    Force,

    /// <summary>An acceleration over the step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A kick in newton-seconds, at once.</summary>
    Impulse,

    /// <summary>A change of speed at once, whatever the mass.</summary>
    VelocityChange,
}

/// <summary>Whether a cast or overlap query sees trigger volumes.</summary>
public enum TriggerHits
{
    Collide,
    Ignore,
}

/// <summary>Where a cast met a collider.</summary>
public struct RayHit
{
    public Vector3 Point;

    /// <summary>The surface normal at the hit, facing back along the cast.</summary>
    public Vector3 Normal;

    /// <summary>How far the cast travelled before it touched.</summary>
    public float Distance;

    public Collider Collider;

    public readonly Rigidbody? Body => Collider?.Body;
}

/// <summary>
/// A touch between this collider and another, as this side sees it: the normal points away from the other collider,
/// the impulse is what this side received and the relative velocity is this side's speed against the other's.
/// </summary>
public readonly struct Contact(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity, Vector3 impulse)
{
    public Collider Other { get; } = other;

    public Rigidbody? OtherBody => Other.Body;

    public Vector3 Point { get; } = point;

    public Vector3 Normal { get; } = normal;

    public Vector3 RelativeVelocity { get; } = relativeVelocity;

    public Vector3 Impulse { get; } = impulse;
}
