namespace OddJobs.Engine.Physics;

/// <summary>
/// A door, a gate or a swinging sign: the body turns about one axis through the anchor and nowhere else, between
/// optional limits and pulled by an optional spring.
/// </summary>
public sealed class HingeJoint : Joint
{
    /// <summary>How much of a tilt off the axis is pulled back per step.</summary>
    const float Straighten = 0.2f;

    /// <summary>The turning axis, in this node's space.</summary>
    public Vector3 Axis = Vector3.UnitY;

    public bool UseLimits;

    /// <summary>Limits of the angle in degrees, measured from where the hinge sat when it first stepped.</summary>
    public float MinAngle = -90, MaxAngle = 90;

    public bool UseSpring;

    /// <summary>Torque per radian towards <see cref="TargetAngle"/>, and per radian per second against the swing.</summary>
    public float Spring, Damper;

    public float TargetAngle;

    Vector3 axisA, axisB, across1, across2, tilt;
    float i1, i2, limitImpulse, angle, limitRate;
    int atLimit; // -1 lower, 1 upper, 0 free
    Vector3 otherAxis, otherRef, ownRef; // the other side's axis and reference, in its space or the world's

    /// <summary>The angle in degrees of this body about the axis against the other side.</summary>
    public float Angle => angle * 180 / MathF.PI;

    internal override void Bound(Rigidbody a, Rigidbody? b)
    {
        var axis = Vector3.Normalize(Vector3.Transform(Axis, a.Orientation));
        var reference = Perpendicular(axis);
        var back = Quaternion.Inverse(b?.Orientation ?? Quaternion.Identity);
        otherAxis = Vector3.Transform(axis, back);
        otherRef = Vector3.Transform(reference, back);
        ownRef = Vector3.Transform(reference, Quaternion.Inverse(a.Orientation));
        i1 = i2 = limitImpulse = 0;
    }

    internal override void PrepareTurn(Rigidbody a, Rigidbody? b, float step)
    {
        axisA = Vector3.Normalize(Vector3.Transform(Axis, a.Orientation));
        var o = OtherOrientation;
        axisB = Vector3.Transform(otherAxis, o);
        across1 = Perpendicular(axisA);
        across2 = Vector3.Cross(axisA, across1);
        tilt = Vector3.Cross(axisA, axisB);
        var refA = Vector3.Transform(ownRef, a.Orientation);
        var refB = Vector3.Transform(otherRef, o);
        angle = MathF.Atan2(Vector3.Dot(axisA, Vector3.Cross(refB, refA)), Vector3.Dot(refB, refA));
        float w = Vector3.Dot(a.Spin - (b?.Spin ?? Vector3.Zero), axisA);
        if (UseSpring)
        {
            float torque = -Spring * (angle - TargetAngle * MathF.PI / 180) - Damper * w;
            PhysicsWorld.Turn(a, axisA * torque * step);
            PhysicsWorld.Turn(b, -axisA * torque * step);
        }
        atLimit = 0;
        if (UseLimits)
        {
            float lo = MinAngle * MathF.PI / 180, hi = MaxAngle * MathF.PI / 180;
            // Caught a little before the limit, so a fast swing stops at it.
            if (angle + w * step <= lo)
                (atLimit, limitRate) = (-1, (lo - angle) / step * (angle < lo ? 0.2f : 1));
            else if (angle + w * step >= hi)
                (atLimit, limitRate) = (1, (hi - angle) / step * (angle > hi ? 0.2f : 1));
        }
        if (atLimit == 0)
            limitImpulse = 0;
    }

    internal override void SolveTurn(Rigidbody a, Rigidbody? b)
    {
        float rate = Straighten / Step;
        // The tilt is how far this body's axis has left the other's; turning this body by it lines them up.
        Row(a, b, across1, Vector3.Dot(tilt, across1) * rate, ref i1);
        Row(a, b, across2, Vector3.Dot(tilt, across2) * rate, ref i2);
        if (atLimit < 0)
            Row(a, b, axisA, limitRate, ref limitImpulse, min: 0);
        else if (atLimit > 0)
            Row(a, b, axisA, limitRate, ref limitImpulse, max: 0);
    }

    static Vector3 Perpendicular(Vector3 n)
    {
        var t = MathF.Abs(n.X) < 0.57f ? new Vector3(0, n.Z, -n.Y) : new Vector3(n.Y, -n.X, 0);
        return Vector3.Normalize(t);
    }
}
