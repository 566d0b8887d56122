using OddJobs.Engine.Graphics;

namespace OddJobs.Engine.Physics;

internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
}

/// <summary>
/// A collider's shape in world space. Spheres and capsules are both a segment with a radius (a sphere's segment is a
/// point), which lets one routine serve both.
/// </summary>
internal struct Shape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 Half; // box half extents
    public Vector3 AxisX, AxisY, AxisZ; // box axes
    public Vector3 A, B; // segment ends
    public float Radius;

    public static Shape Sphere(Vector3 center, float radius) =>
        new() { Kind = ShapeKind.Sphere, Center = center, A = center, B = center, Radius = radius, Rotation = Quaternion.Identity };

    public static Shape Capsule(Vector3 a, Vector3 b, float radius) =>
        new() { Kind = ShapeKind.Capsule, Center = (a + b) * 0.5f, A = a, B = b, Radius = radius, Rotation = Quaternion.Identity };

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 half) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        Rotation = rotation,
        Half = Vector3.Abs(half),
        AxisX = Vector3.Transform(Vector3.UnitX, rotation),
        AxisY = Vector3.Transform(Vector3.UnitY, rotation),
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
    };

    public readonly bool IsSegment => Kind != ShapeKind.Box;

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public readonly float HalfOn(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    public readonly Shape MovedBy(Vector3 offset)
    {
        var s = this;
        s.Center += offset;
        s.A += offset;
        s.B += offset;
        return s;
    }

    public readonly Bounds Bounds
    {
        get
        {
            if (Kind != ShapeKind.Box)
            {
                var r = new Vector3(Radius);
                return new(Vector3.Min(A, B) - r, Vector3.Max(A, B) + r);
            }
            var h = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            return new(Center - h, Center + h);
        }
    }

    /// <summary>The thinnest extent, which bounds how far a cast may step without skipping anything.</summary>
    public readonly float Thickness => Kind == ShapeKind.Box ? 2 * MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z)) : 2 * Radius;

    /// <summary>How far any point of the shape lies from its centre, for the sweep of a spinning body.</summary>
    public readonly float Reach => Kind == ShapeKind.Box ? Half.Length() : Vector3.Distance(A, B) * 0.5f + Radius;
}
