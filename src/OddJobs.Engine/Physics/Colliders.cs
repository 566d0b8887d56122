namespace OddJobs.Engine.Physics;

/// <summary>A box: walls, kerbs, crates, the body of a car. It scales with its node on each axis.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    public Vector3 Center { get => center; set { center = value; Changed(); } }

    public Vector3 Size { get => size; set { size = value; Changed(); } }

    internal override Shape Build(Matrix4x4 world, Quaternion rotation, Vector3 scale) =>
        Shape.Box(Vector3.Transform(center, world), rotation, size * scale * 0.5f);

    internal override float Volume => MathF.Abs(size.X * size.Y * size.Z * Scale3(Node.LossyScale));

    internal override Vector3 UnitInertia
    {
        get
        {
            var s = size * Node.LossyScale;
            var q = s * s / 12;
            return new(q.Y + q.Z, q.X + q.Z, q.X + q.Y);
        }
    }

    static float Scale3(Vector3 s) => s.X * s.Y * s.Z;
}

/// <summary>A ball, or a round stand-in for a prop. It takes the largest scale of its node.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    public Vector3 Center { get => center; set { center = value; Changed(); } }

    public float Radius { get => radius; set { radius = value; Changed(); } }

    internal override Shape Build(Matrix4x4 world, Quaternion rotation, Vector3 scale) =>
        Shape.Sphere(Vector3.Transform(center, world), radius * MaxComponent(scale));

    float WorldRadius => radius * MaxComponent(Node.LossyScale);

    internal override float Volume => 4f / 3 * MathF.PI * MathF.Pow(WorldRadius, 3);

    internal override Vector3 UnitInertia => new(0.4f * WorldRadius * WorldRadius);
}

/// <summary>A rounded stick: the player and the townsfolk stand in one. Height counts the rounded ends.</summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2;
    int direction = 1;

    public Vector3 Center { get => center; set { center = value; Changed(); } }

    public float Radius { get => radius; set { radius = value; Changed(); } }

    public float Height { get => height; set { height = value; Changed(); } }

    /// <summary>The local axis the capsule lies along: 0 = x, 1 = y (the default), 2 = z.</summary>
    public int Direction { get => direction; set { direction = Math.Clamp(value, 0, 2); Changed(); } }

    Vector3 LocalAxis => direction == 0 ? Vector3.UnitX : direction == 2 ? Vector3.UnitZ : Vector3.UnitY;

    internal override Shape Build(Matrix4x4 world, Quaternion rotation, Vector3 scale)
    {
        float s = MaxComponent(scale);
        float r = radius * s;
        float half = MathF.Max(height * s * 0.5f - r, 0);
        var c = Vector3.Transform(center, world);
        var axis = Vector3.Transform(LocalAxis, rotation);
        return Shape.Capsule(c - axis * half, c + axis * half, r);
    }

    (float R, float H) World
    {
        get
        {
            float s = MaxComponent(Node.LossyScale);
            return (radius * s, MathF.Max(height * s - 2 * radius * s, 0));
        }
    }

    internal override float Volume
    {
        get
        {
            var (r, h) = World;
            return MathF.PI * r * r * h + 4f / 3 * MathF.PI * r * r * r;
        }
    }

    internal override Vector3 UnitInertia
    {
        get
        {
            // Split the unit mass between the cylinder and the two half balls by volume.
            var (r, h) = World;
            float vc = MathF.PI * r * r * h, vs = 4f / 3 * MathF.PI * r * r * r;
            float mc = vc / (vc + vs), ms = 1 - mc;
            float along = mc * r * r / 2 + ms * 0.4f * r * r;
            float across = mc * (3 * r * r + h * h) / 12 + ms * (0.4f * r * r + h * h / 4 + 3 * h * r / 8);
            return direction == 0 ? new(along, across, across) : direction == 2 ? new(across, across, along) : new(across, along, across);
        }
    }
}
