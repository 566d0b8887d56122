using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Vehicles;

/// <summary>
/// A car's body that keeps the marks of its knocks: a hard hit pushes the painted skin in round where it struck, a
/// light touch leaves nothing, and however many hits it takes the car stays recognisable.
/// </summary>
public sealed class Dents : Behaviour
{
    /// <summary>Closing speed, m/s, below which a touch leaves no mark.</summary>
    public float HardHit = 3;

    /// <summary>How deep a hit presses, metres for each m/s over <see cref="HardHit"/>, and at most in one hit.</summary>
    public float DepthPerSpeed = 0.012f, DeepestHit = 0.07f;

    /// <summary>No corner of the skin is ever pushed further than this from where it was made.</summary>
    public float DeepestDent = 0.12f;

    /// <summary>Metres round the point of the hit that give way, less towards the edge.</summary>
    public float Radius = 0.5f;

    /// <summary>Knocks in the first seconds are ignored: a car being set down is not a crash.</summary>
    public float SettleSeconds = 3;

    /// <summary>The body whose near mesh takes the dents; it is swapped for this car's own copy at the first one.</summary>
    [Optional]
    public MeshRenderer? Body;

    Mesh? own;
    Vector3[] made = [];
    float age;

    /// <summary>How many hits have dented the body.</summary>
    public int Count { get; private set; }

    protected internal override void Tick() => age += Clock.Delta;

    protected internal override void CollisionEntered(Contact contact)
    {
        if (Body?.Mesh == null || age < SettleSeconds)
            return;
        float speed = MathF.Abs(Vector3.Dot(contact.RelativeVelocity, contact.Normal));
        if (speed < HardHit)
            return;
        Press(contact.Point, MathF.Min((speed - HardHit) * DepthPerSpeed + 0.015f, DeepestHit));
    }

    /// <summary>Pushes the skin in round a point (world space) by a depth, along each corner's own inward normal.</summary>
    public void Press(Vector3 point, float depth)
    {
        if (Body?.Mesh is not { } mesh || mesh.OnCardOnly)
            return;
        if (own == null)
        {
            // The shared mesh stays as it was made; this car dents its own copy.
            own = new Mesh(mesh.Name + " (dented)", [.. mesh.Vertices], [.. mesh.Indices], [.. mesh.Parts]) { NightLights = mesh.NightLights };
            made = [.. mesh.Vertices.Select(v => v.Position)];
            Body.Mesh = own;
        }
        var local = Body.Node.InverseTransformPoint(point);
        var side = local - own.Bounds.Center;
        var vertices = own.Vertices;
        bool moved = false;
        for (int i = 0; i < vertices.Length; i++)
        {
            ref var v = ref vertices[i];
            float d = Vector3.Distance(local, v.Position);
            // Only the skin that faces the side of the hit gives way, not the seats and panels behind it.
            if (d >= Radius || Vector3.Dot(v.Normal, side) <= 0)
                continue;
            float fall = 1 - d / Radius * (d / Radius);
            var pushed = v.Position - v.Normal * depth * fall * fall;
            var offset = pushed - made[i];
            if (offset.Length() > DeepestDent)
                pushed = made[i] + Vector3.Normalize(offset) * DeepestDent;
            v.Position = pushed;
            moved = true;
        }
        if (!moved)
            return;
        own.Replace(vertices, own.Indices, own.Parts);
        Count++;
    }
}
