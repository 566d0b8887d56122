namespace OddJobs.Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>
    /// Spreads the mass over the solid colliders by volume and sums their inertia about the balance point, in the
    /// node's axes. A body with no solid collider turns like a ball half a metre across.
    /// </summary>
    internal void ComputeMass()
    {
        MassDirty = false;
        var node = Node;
        var toLocal = Quaternion.Inverse(node.Rotation);
        var origin = node.Position;
        float total = 0;
        var weighted = Vector3.Zero;
        foreach (var c in Colliders)
        {
            if (c.IsTrigger)
                continue;
            float v = MathF.Max(c.Volume, 1e-6f);
            total += v;
            weighted += Vector3.Transform(c.Shape.Center - origin, toLocal) * v;
        }
        if (!customCenter)
            centerOfMass = total > 0 ? weighted / total : Vector3.Zero;
        var inertia = Mat3.Zero;
        foreach (var c in Colliders)
        {
            if (c.IsTrigger)
                continue;
            float m = mass * MathF.Max(c.Volume, 1e-6f) / total;
            var turn = Mat3.FromRotation(toLocal * c.Node.Rotation);
            var own = turn * Mat3.Diagonal(c.UnitInertia * m) * turn.Transposed;
            var d = Vector3.Transform(c.Shape.Center - origin, toLocal) - centerOfMass;
            var shift = Mat3.Diagonal(new Vector3(d.LengthSquared())) * m + Outer(d, d) * -m;
            inertia += own + shift;
        }
        if (total <= 0)
            inertia = Mat3.Diagonal(new Vector3(0.1f * mass));
        InvInertiaLocal = inertia.Inverse();
        Com = origin + Vector3.Transform(centerOfMass, node.Rotation);
    }

    /// <summary>Inverse mass and inertia in world axes for this step, with the frozen axes taken out.</summary>
    internal void UpdateWorldInverse()
    {
        if (IsKinematic)
        {
            InvMass = Vector3.Zero;
            InvInertia = Mat3.Zero;
            return;
        }
        InvMass = Free / Mass;
        var r = Mat3.FromRotation(Orientation);
        InvInertia = (r * InvInertiaLocal * r.Transposed).WithoutAxes(FreezeRotationX, FreezeRotationY, FreezeRotationZ);
    }

    internal Vector3 LocalCenter => centerOfMass;

    static Mat3 Outer(Vector3 a, Vector3 b) => new(a * b.X, a * b.Y, a * b.Z);
}
