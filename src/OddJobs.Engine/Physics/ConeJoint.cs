namespace OddJobs.Engine.Physics;

/// <summary>
/// A shoulder, a hip or a neck: the body turns freely about the anchor within a cone round an axis, and twists about
/// that axis only so far either way.
/// </summary>
public sealed class ConeJoint : Joint
{
    /// <summary>The axis the cone stands round and the twist turns about, in this node's space.</summary>
    public Vector3 Axis = -Vector3.UnitY;

    /// <summary>How far the axis may lean from where it rests, degrees.</summary>
    public float SwingLimit = 45;

    /// <summary>How far the body may twist about the axis either way, degrees.</summary>
    public float TwistLimit = 30;

    /// <summary>This body's orientation against the other side at rest; unset, the way they sat when first stepped.</summary>
    public Quaternion? Rest;

    Vector3 swingAxis, twistAxis;
    float swingRate, twistRate, swingImpulse, twistImpulse;
    bool swingHeld;
    int twistHeld; // -1 at the lower limit, 1 at the upper, 0 free

    internal override void Bound(Rigidbody a, Rigidbody? b) => swingImpulse = twistImpulse = 0;

    internal override void PrepareTurn(Rigidbody a, Rigidbody? b, float step)
    {
        var rest = OtherOrientation * (Rest ?? RestTurn);
        var axis = Vector3.Normalize(Axis);
        var now = Vector3.Transform(axis, a.Orientation);
        var atRest = Vector3.Transform(axis, rest);
        var spin = a.Spin - (b?.Spin ?? Vector3.Zero);
        swingHeld = false;
        var lean = Vector3.Cross(atRest, now);
        float swing = MathF.Atan2(lean.Length(), Vector3.Dot(atRest, now));
        float swingMax = SwingLimit * MathF.PI / 180;
        if (lean.LengthSquared() > 1e-10f)
        {
            var n = Vector3.Normalize(lean);
            // Caught a little before the edge of the cone, so a fast swing stops at it.
            if (swing + Vector3.Dot(spin, n) * step >= swingMax)
                (swingHeld, swingAxis, swingRate) = (true, n, (swingMax - swing) / step * (swing > swingMax ? 0.2f : 1));
        }
        if (!swingHeld)
            swingImpulse = 0;

        var local = Quaternion.Inverse(rest) * a.Orientation;
        float along = Vector3.Dot(new Vector3(local.X, local.Y, local.Z), axis);
        float twist = 2 * MathF.Atan2(along, local.W);
        if (twist > MathF.PI)
            twist -= 2 * MathF.PI;
        else if (twist < -MathF.PI)
            twist += 2 * MathF.PI;
        float twistMax = TwistLimit * MathF.PI / 180, w = Vector3.Dot(spin, now);
        twistAxis = now;
        twistHeld = 0;
        if (twist + w * step >= twistMax)
            (twistHeld, twistRate) = (1, (twistMax - twist) / step * (twist > twistMax ? 0.2f : 1));
        else if (twist + w * step <= -twistMax)
            (twistHeld, twistRate) = (-1, (-twistMax - twist) / step * (twist < -twistMax ? 0.2f : 1));
        if (twistHeld == 0)
            twistImpulse = 0;
    }

    internal override void SolveTurn(Rigidbody a, Rigidbody? b)
    {
        if (swingHeld)
            Row(a, b, swingAxis, swingRate, ref swingImpulse, max: 0);
        if (twistHeld > 0)
            Row(a, b, twistAxis, twistRate, ref twistImpulse, max: 0);
        else if (twistHeld < 0)
            Row(a, b, twistAxis, twistRate, ref twistImpulse, min: 0);
    }
}
