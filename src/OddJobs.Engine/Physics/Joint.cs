using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Physics;

/// <summary>
/// Pins the body on this node to another body, or to the world, at an anchor. The pin point on the other side is
/// taken where the anchor is when the joint first steps.
/// </summary>
public abstract class Joint : Behaviour
{
    /// <summary>How much of a drift apart is pulled back per step.</summary>
    const float PullBack = 0.2f;

    /// <summary>The other body, or null for the world.</summary>
    public Rigidbody? ConnectedBody;

    /// <summary>The pin, in this node's space.</summary>
    public Vector3 Anchor;

    /// <summary>Whether the two jointed bodies still collide with each other.</summary>
    public bool EnableCollision;

    bool bound;
    Rigidbody? boundTo;
    Vector3 otherAnchor; // in the other body's balance-point space, or the world
    Quaternion otherTurn; // the other side's orientation against this one when bound
    Vector3 ra, rb, pointImpulse;
    Mat3 pointMass;
    Vector3 drift;
    float dt;

    internal Rigidbody? Body => Node.Get<Rigidbody>() is { IsLive: true, Slot: >= 0 } b ? b : null;

    internal Rigidbody? Other => ConnectedBody is { IsLive: true, Slot: >= 0 } b ? b : null;

    /// <summary>The other side's orientation now, or none for the world.</summary>
    internal Quaternion OtherOrientation => Other?.Orientation ?? Quaternion.Identity;

    /// <summary>This body's orientation as it was against the other side when the joint was bound.</summary>
    internal Quaternion RestTurn => otherTurn;

    internal override void JoinSystems() => PhysicsWorld.Add(this);

    internal override void LeaveSystems()
    {
        PhysicsWorld.Remove(this);
        bound = false;
    }

    internal void Prepare(float step)
    {
        dt = step;
        var a = Body;
        if (a == null)
            return;
        var b = Other;
        if (!bound || boundTo != b)
            Bind(a, b);
        if (!a.Moves && (b == null || !b.Moves))
            return;
        ra = Vector3.Transform(Anchor - a.LocalCenter, a.Orientation);
        var pa = a.Com + ra;
        Vector3 pb;
        if (b == null)
        {
            rb = Vector3.Zero;
            pb = otherAnchor;
        }
        else
        {
            rb = Vector3.Transform(otherAnchor, b.Orientation);
            pb = b.Com + rb;
        }
        drift = pb - pa;
        var k = Mat3.Diagonal(a.InvMass + (b?.InvMass ?? Vector3.Zero));
        var sa = Mat3.Skew(ra);
        k += sa * a.InvInertia * sa * -1;
        if (b != null)
        {
            var sb = Mat3.Skew(rb);
            k += sb * b.InvInertia * sb * -1;
        }
        pointMass = k.Inverse();
        PhysicsWorld.Push(a, ra, -pointImpulse);
        PhysicsWorld.Push(b, rb, pointImpulse);
        PrepareTurn(a, b, step);
    }

    void Bind(Rigidbody a, Rigidbody? b)
    {
        bound = true;
        boundTo = b;
        pointImpulse = Vector3.Zero;
        var world = a.Com + Vector3.Transform(Anchor - a.LocalCenter, a.Orientation);
        otherAnchor = b == null ? world : Vector3.Transform(world - b.Com, Quaternion.Inverse(b.Orientation));
        otherTurn = Quaternion.Inverse(b?.Orientation ?? Quaternion.Identity) * a.Orientation;
        Bound(a, b);
    }

    internal void Solve()
    {
        var a = Body;
        if (a == null)
            return;
        var b = Other;
        if (!a.Moves && (b == null || !b.Moves))
            return;
        var rel = PhysicsWorld.VelocityAt(b, rb) - PhysicsWorld.VelocityAt(a, ra);
        var impulse = pointMass * (-PullBack * drift / dt - rel);
        pointImpulse += impulse;
        PhysicsWorld.Push(a, ra, -impulse);
        PhysicsWorld.Push(b, rb, impulse);
        SolveTurn(a, b);
    }

    /// <summary>One angular row: keeps the turning speed of this body against the other along an axis at a target.</summary>
    internal static float Row(Rigidbody a, Rigidbody? b, Vector3 axis, float target, ref float accumulated, float min = float.MinValue, float max = float.MaxValue)
    {
        float k = PhysicsWorld.Inverse(PhysicsWorld.AngularReluctance(a, axis) + PhysicsWorld.AngularReluctance(b, axis));
        float w = Vector3.Dot(a.Spin - (b?.Spin ?? Vector3.Zero), axis);
        float total = Math.Clamp(accumulated + (target - w) * k, min, max);
        float delta = total - accumulated;
        accumulated = total;
        PhysicsWorld.Turn(a, axis * delta);
        PhysicsWorld.Turn(b, -axis * delta);
        return delta;
    }

    internal float Step => dt;

    internal abstract void Bound(Rigidbody a, Rigidbody? b);

    internal abstract void PrepareTurn(Rigidbody a, Rigidbody? b, float step);

    internal abstract void SolveTurn(Rigidbody a, Rigidbody? b);
}

/// <summary>Holds two bodies together as one: neither slides nor turns against the other.</summary>
public sealed class FixedJoint : Joint
{
    Vector3 error;
    float ix, iy, iz;

    internal override void Bound(Rigidbody a, Rigidbody? b) => ix = iy = iz = 0;

    internal override void PrepareTurn(Rigidbody a, Rigidbody? b, float step)
    {
        // How far this body has turned from where it sat against the other side.
        var want = OtherOrientation * RestTurn;
        var q = a.Orientation * Quaternion.Inverse(want);
        if (q.W < 0)
            q = -q;
        error = new Vector3(q.X, q.Y, q.Z) * 2;
    }

    internal override void SolveTurn(Rigidbody a, Rigidbody? b)
    {
        float rate = 0.2f / Step;
        Row(a, b, Vector3.UnitX, -error.X * rate, ref ix);
        Row(a, b, Vector3.UnitY, -error.Y * rate, ref iy);
        Row(a, b, Vector3.UnitZ, -error.Z * rate, ref iz);
    }
}
