using OddJobs.Engine.Graphics;

namespace OddJobs.Content.kit;

/// <summary>
/// Gathers the triangles of a model: every corner is placed through the current transform, coloured with its baked
/// darkening, and filed under the current material, so that a whole building ends as one mesh with a few parts.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vertex> vertices = [];
    readonly List<(Material Material, List<uint> Indices)> parts = [];
    readonly List<NightLight> nightLights = [];
    Matrix4x4 transform = Matrix4x4.Identity;
    Material material = Materials.Opaque;
    Finish finish = Finish.Matte;
    HeightShade? shade;

    public int VertexCount => vertices.Count;

    public int TriangleCount => parts.Sum(p => p.Indices.Count) / 3;

    /// <summary>The transform from the model's frame to the mesh's, with everything pushed so far applied.</summary>
    public Matrix4x4 Transform => transform;

    /// <summary>How what follows lights, as set by the innermost <see cref="With(kit.Finish)"/>.</summary>
    public Finish Finish => finish;

    /// <summary>Places what follows through a further transform until the returned scope ends.</summary>
    public Scope At(Matrix4x4 local)
    {
        var before = transform;
        transform = local * transform;
        return new(() => transform = before);
    }

    /// <summary>Places what follows at a point, turned by a yaw (clockwise seen from above) and scaled.</summary>
    public Scope At(Vector3 position, float yaw = 0, float scale = 1) =>
        At(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180) * Matrix4x4.CreateTranslation(position));

    /// <summary>Files what follows under another material.</summary>
    public Scope With(Material next)
    {
        var before = material;
        material = next;
        return new(() => material = before);
    }

    /// <summary>Gives what follows another glow, gloss or alpha.</summary>
    public Scope With(Finish next)
    {
        var before = finish;
        finish = next;
        return new(() => finish = before);
    }

    /// <summary>Darkens what follows towards its foot and eaves, measured in the model's frame.</summary>
    public Scope Shaded(HeightShade next)
    {
        var before = shade;
        shade = next;
        return new(() => shade = before);
    }

    /// <summary>Adds one corner and returns its index. Position and normal are in the current frame; colour is linear.</summary>
    public uint Vertex(Vector3 position, Vector3 normal, Vector3 color, Vector2 uv = default)
    {
        if (shade is { } s && finish.Glow < 0.9f)
            color *= s.At(position.Y);
        var world = Vector3.Transform(position, transform);
        var n = Vector3.TransformNormal(normal, transform);
        n = n.LengthSquared() < 1e-20f ? Vector3.UnitY : Vector3.Normalize(n);
        vertices.Add(new(world, n, color, new(finish.Glow, finish.Gloss, finish.Alpha), uv, new(finish.NightGlow, finish.NightWarm)));
        return (uint)(vertices.Count - 1);
    }

    /// <summary>Adds a light that shines only at night, at a point in the current frame (see <see cref="NightLight"/>).</summary>
    public void NightLight(Vector3 position, Vector3 poolColor, float poolRadius, Vector3 color = default, float range = 0) =>
        nightLights.Add(new(Vector3.Transform(position, transform), poolColor, poolRadius, color, range));

    /// <summary>Adds a triangle, wound so that its front faces the way its corners' normals point.</summary>
    public void Triangle(uint a, uint b, uint c)
    {
        var pa = vertices[(int)a].Position;
        var face = Vector3.Cross(vertices[(int)b].Position - pa, vertices[(int)c].Position - pa);
        if (face.LengthSquared() < 1e-14f)
            return;
        var list = Indices(material);
        list.Add(a);
        var normals = vertices[(int)a].Normal + vertices[(int)b].Normal + vertices[(int)c].Normal;
        if (Vector3.Dot(face, normals) >= 0)
        {
            list.Add(b);
            list.Add(c);
        }
        else
        {
            list.Add(c);
            list.Add(b);
        }
    }

    public void Quad(uint a, uint b, uint c, uint d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// Ends the model as one mesh, a part for each material in the order first used. A settled mesh is scenery that
    /// nothing reads once it is drawn.
    /// </summary>
    public Mesh Build(string name, bool settled = false)
    {
        var indices = new List<uint>();
        var meshParts = new List<MeshPart>();
        foreach (var (mat, list) in parts)
        {
            if (list.Count == 0)
                continue;
            meshParts.Add(new(mat, indices.Count, list.Count));
            indices.AddRange(list);
        }
        return new(name, [.. vertices], [.. indices], [.. meshParts]) { NightLights = [.. nightLights], Settled = settled };
    }

    List<uint> Indices(Material m)
    {
        foreach (var (mat, list) in parts)
            if (mat == m)
                return list;
        var made = new List<uint>();
        parts.Add((m, made));
        return made;
    }

    /// <summary>Undoes a change of transform, material or finish when disposed.</summary>
    public readonly struct Scope(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}

/// <summary>
/// How a surface lights: glow 0 lit to 1 self-lit, gloss for the sky's sheen, alpha for glass and shadows; NightGlow and
/// NightWarm say how it lights up after dark (see <see cref="Vertex.Night"/>).
/// </summary>
public readonly record struct Finish(float Glow = 0, float Gloss = 0, float Alpha = 1, float NightGlow = 0, float NightWarm = 0)
{
    public static readonly Finish Matte = new();
}

/// <summary>The darkening of a wall towards its foot and its eaves, as factors of its colour.</summary>
public readonly record struct HeightShade(float Top, float Foot = 0.66f, float FootRise = 1.4f, float Eaves = 0.66f, float EavesDrop = 1f)
{
    public float At(float y)
    {
        if (y < FootRise)
            return Foot + (0.95f - Foot) * Math.Clamp(y / FootRise, 0, 1);
        if (y > Top - EavesDrop)
            return 1 + (Eaves - 1) * Math.Clamp((y - (Top - EavesDrop)) / EavesDrop, 0, 1);
        return 0.95f + 0.05f * Math.Clamp((y - FootRise) / MathF.Max(0.01f, Top - EavesDrop - FootRise), 0, 1);
    }
}
