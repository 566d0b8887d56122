using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Graphics;

/// <summary>Bends every seen body once a frame, after the pose is final and visibility is known, before drawing.</summary>
internal static class Skinning
{
    internal static readonly List<SkinnedMeshRenderer> Live = [];

    internal static void Update()
    {
        foreach (var r in Live)
        {
            try
            {
                r.SkinVisible();
            }
            catch (Exception e)
            {
                World.Current.Report(e, $"Skinning on '{r.Node}'");
            }
        }
    }

    internal static void Reset() => Live.Clear();
}

/// <summary>
/// One body's output at one detail step: the vertices bent by the bones' moves since the body was modelled. Reuses its
/// arrays, so skinning allocates nothing after the first frame, and skips the work when nothing moved.
/// </summary>
internal sealed class SkinTarget
{
    public readonly SkinnedMesh Source;
    public readonly Mesh Output;
    readonly Vertex[] vertices;
    readonly Vector3[] shaped;
    readonly Matrix4x4[] palette;
    readonly Matrix4x4[] last;
    readonly MeshPart[] parts;
    readonly Material?[] lastMaterials = new Material?[SkinnedMesh.Slots];
    readonly Vector3[] slotColors = new Vector3[SkinnedMesh.Slots * BodyPalette.Columns];
    int lastShapeVersion = -1;
    bool skinnedOnce;

    public SkinTarget(SkinnedMesh source, SkinnedMeshRenderer owner)
    {
        Source = source;
        vertices = (Vertex[])source.Vertices.Clone();
        shaped = new Vector3[vertices.Length];
        palette = new Matrix4x4[source.BindPoses.Length];
        last = new Matrix4x4[source.BindPoses.Length];
        parts = [.. source.Ranges.Select(r => new MeshPart(owner.PartMaterial, r.First, r.Count))];
        Output = new Mesh(source.Name, vertices, source.Indices, parts);
    }

    public void Skin(SkinnedMeshRenderer owner)
    {
        var bones = owner.Bones;
        if (!Matrix4x4.Invert(owner.Node.WorldMatrix, out var toLocal))
            return;
        bool moved = !skinnedOnce;
        for (int b = 0; b < palette.Length; b++)
        {
            var world = b < bones.Length && bones[b] is { } bone ? bone.WorldMatrix : owner.Node.WorldMatrix;
            palette[b] = Source.BindPoses[b] * world * toLocal;
            if (palette[b] != last[b])
            {
                moved = true;
                last[b] = palette[b];
            }
        }
        var materials = owner.Materials;
        for (int s = 0; s < SkinnedMesh.Slots; s++)
        {
            var m = s < materials.Length ? materials[s] : null;
            if (m != lastMaterials[s] || !skinnedOnce)
            {
                lastMaterials[s] = m;
                for (int c = 0; c < BodyPalette.Columns; c++)
                    slotColors[s * BodyPalette.Columns + c] = BodyPalette.ColumnColor(m, c);
                moved = true;
            }
        }
        var material = owner.PartMaterial;
        if (parts.Length > 0 && parts[0].Material != material)
        {
            for (int i = 0; i < parts.Length; i++)
                parts[i] = parts[i] with { Material = material };
            moved = true;
        }
        if (owner.ShapeVersion != lastShapeVersion)
        {
            lastShapeVersion = owner.ShapeVersion;
            Shape(owner.ShapeWeights);
            moved = true;
        }
        if (!moved)
            return;
        skinnedOnce = true;
        Bend();
        Output.Replace(vertices, Source.Indices, parts);
    }

    /// <summary>The modelled positions with each weighted shape added.</summary>
    void Shape(float[] weights)
    {
        var source = Source.Vertices;
        for (int i = 0; i < shaped.Length; i++)
            shaped[i] = source[i].Position;
        var shapes = Source.Shapes;
        for (int s = 0; s < shapes.Length && s < weights.Length; s++)
        {
            float w = weights[s] / 100f;
            if (w == 0)
                continue;
            var idx = shapes[s].Vertices;
            var offsets = shapes[s].Offsets;
            for (int k = 0; k < idx.Length; k++)
                shaped[idx[k]] += offsets[k] * w;
        }
    }

    void Bend()
    {
        var source = Source.Vertices;
        var weights = Source.Weights;
        var slots = Source.SlotOfVertex;
        for (int i = 0; i < vertices.Length; i++)
        {
            ref readonly var w = ref weights[i];
            ref var v = ref vertices[i];
            Vector3 n;
            if (w.Weight1 <= 0)
            {
                // Most of a body rides one bone alone: no blend of matrices, and a rotation keeps the normal's length.
                ref readonly var one = ref palette[w.Bone0];
                v.Position = Vector3.Transform(shaped[i], one);
                n = Vector3.TransformNormal(source[i].Normal, one);
            }
            else
            {
                var m = palette[w.Bone0] * w.Weight0 + palette[w.Bone1] * w.Weight1;
                if (w.Weight2 > 0)
                    m += palette[w.Bone2] * w.Weight2;
                if (w.Weight3 > 0)
                    m += palette[w.Bone3] * w.Weight3;
                v.Position = Vector3.Transform(shaped[i], m);
                n = Vector3.TransformNormal(source[i].Normal, m);
            }
            float len2 = n.LengthSquared();
            v.Normal = len2 > 1e-16f ? n * (1 / MathF.Sqrt(len2)) : source[i].Normal;
            var uv = source[i].Uv;
            if (uv.X > 0)
            {
                int column = Math.Clamp((int)uv.Y, 0, BodyPalette.Columns - 1);
                var tint = slotColors[slots[i] * BodyPalette.Columns + column];
                v.Color = source[i].Color * (Vector3.One + (tint - Vector3.One) * uv.X);
            }
        }
    }
}
