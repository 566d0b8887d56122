namespace OddJobs.Engine.Physics;

/// <summary>A 3x3 matrix by rows, for inertia tensors; the standard library has none.</summary>
internal readonly struct Mat3(Vector3 r0, Vector3 r1, Vector3 r2)
{
    public readonly Vector3 R0 = r0, R1 = r1, R2 = r2;

    public static Mat3 Zero => default;

    public static Mat3 Diagonal(Vector3 d) => new(new(d.X, 0, 0), new(0, d.Y, 0), new(0, 0, d.Z));

    public static Mat3 FromRotation(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        // System.Numerics uses row vectors, so the columns of m are the rotated axes' components.
        return new(new(m.M11, m.M21, m.M31), new(m.M12, m.M22, m.M32), new(m.M13, m.M23, m.M33));
    }

    public Mat3 Transposed => new(new(R0.X, R1.X, R2.X), new(R0.Y, R1.Y, R2.Y), new(R0.Z, R1.Z, R2.Z));

    public static Vector3 operator *(Mat3 m, Vector3 v) => new(Vector3.Dot(m.R0, v), Vector3.Dot(m.R1, v), Vector3.Dot(m.R2, v));

    public static Mat3 operator *(Mat3 a, Mat3 b)
    {
        var t = b.Transposed;
        return new(new(Vector3.Dot(a.R0, t.R0), Vector3.Dot(a.R0, t.R1), Vector3.Dot(a.R0, t.R2)),
            new(Vector3.Dot(a.R1, t.R0), Vector3.Dot(a.R1, t.R1), Vector3.Dot(a.R1, t.R2)),
            new(Vector3.Dot(a.R2, t.R0), Vector3.Dot(a.R2, t.R1), Vector3.Dot(a.R2, t.R2)));
    }

    public static Mat3 operator +(Mat3 a, Mat3 b) => new(a.R0 + b.R0, a.R1 + b.R1, a.R2 + b.R2);

    public static Mat3 operator *(Mat3 a, float s) => new(a.R0 * s, a.R1 * s, a.R2 * s);

    /// <summary>The inverse, or zero for a singular matrix (an immovable direction).</summary>
    public Mat3 Inverse()
    {
        var c0 = Vector3.Cross(R1, R2);
        var c1 = Vector3.Cross(R2, R0);
        var c2 = Vector3.Cross(R0, R1);
        float det = Vector3.Dot(R0, c0);
        if (MathF.Abs(det) < 1e-12f)
            return Zero;
        return new Mat3(c0, c1, c2).Transposed * (1 / det);
    }

    /// <summary>The matrix that crosses with v: Skew(v) * x = v × x.</summary>
    public static Mat3 Skew(Vector3 v) => new(new(0, -v.Z, v.Y), new(v.Z, 0, -v.X), new(-v.Y, v.X, 0));

    /// <summary>Rows and columns of the frozen world axes set to zero, so no impulse turns the body about them.</summary>
    public Mat3 WithoutAxes(bool x, bool y, bool z)
    {
        var keep = new Vector3(x ? 0 : 1, y ? 0 : 1, z ? 0 : 1);
        return new(R0 * keep * keep.X, R1 * keep * keep.Y, R2 * keep * keep.Z);
    }
}
