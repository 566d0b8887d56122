namespace OddJobs.Engine.Graphics;

/// <summary>Up to four bones that move a vertex, by index into the renderer's bones, with weights that sum to 1.</summary>
public readonly record struct BoneWeights(int Bone0, float Weight0, int Bone1 = 0, float Weight1 = 0, int Bone2 = 0, float Weight2 = 0, int Bone3 = 0, float Weight3 = 0)
{
    public static BoneWeights One(int bone) => new(bone, 1);

    /// <summary>Two bones shared out by a fraction: 0 all the first, 1 all the second.</summary>
    public static BoneWeights Between(int a, int b, float t) => t <= 0 ? One(a) : t >= 1 ? One(b) : new(a, 1 - t, b, t);
}

/// <summary>A shape a face or body can take on: some vertices moved by offsets, scaled by a weight from 0 to 100.</summary>
public sealed record BlendShape(string Name, int[] Vertices, Vector3[] Offsets);

/// <summary>The indices drawn with one of a body's material slots.</summary>
public readonly record struct SlotRange(int Slot, int First, int Count);

/// <summary>
/// A body's triangles as modelled, in the renderer's space: each vertex with the bones that carry it, each bone with
/// the inverse of where it stood when the body was modelled, and the shapes it can blend into. Shared between bodies.
/// </summary>
public sealed class SkinnedMesh
{
    public const int Slots = 4;

    public string Name { get; }

    public Vertex[] Vertices { get; }

    public uint[] Indices { get; }

    public SlotRange[] Ranges { get; }

    public BoneWeights[] Weights { get; }

    /// <summary>For each bone, from the modelled body's space into the bone's own.</summary>
    public Matrix4x4[] BindPoses { get; }

    public BlendShape[] Shapes { get; }

    /// <summary>The slot each vertex takes its colour from.</summary>
    internal byte[] SlotOfVertex { get; }

    public int TriangleCount => Indices.Length / 3;

    public SkinnedMesh(string name, Vertex[] vertices, uint[] indices, SlotRange[] ranges, BoneWeights[] weights, Matrix4x4[] bindPoses, BlendShape[]? shapes = null)
    {
        if (weights.Length != vertices.Length)
            throw new ArgumentException($"The body '{name}' has {vertices.Length} vertices but {weights.Length} weights.", nameof(weights));
        Name = name;
        Vertices = vertices;
        Indices = indices;
        Ranges = ranges;
        Weights = weights;
        BindPoses = bindPoses;
        Shapes = shapes ?? [];
        SlotOfVertex = new byte[vertices.Length];
        foreach (var r in ranges)
        {
            if (r.Slot is < 0 or >= Slots)
                throw new ArgumentException($"The body '{name}' has a slot {r.Slot}; slots run 0 to {Slots - 1}.", nameof(ranges));
            for (int i = r.First; i < r.First + r.Count; i++)
                SlotOfVertex[indices[i]] = (byte)r.Slot;
        }
        foreach (var w in weights)
            if (Math.Max(Math.Max(w.Bone0, w.Bone1), Math.Max(w.Bone2, w.Bone3)) >= bindPoses.Length)
                throw new ArgumentException($"The body '{name}' weights a vertex to a bone it does not have.", nameof(weights));
    }

    public int ShapeIndex(string shape) => Array.FindIndex(Shapes, s => s.Name == shape);
}
