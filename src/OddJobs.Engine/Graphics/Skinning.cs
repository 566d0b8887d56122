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

    internal static void Reset()
    {
        Live.Clear();
        SpareCorners.Reset();
    }
}

/// <summary>
/// One body's output at one detail step: where its bones moved since the body was modelled, for the card to bend it by,
/// and the box it may fill. The corners are bent on the processor only when something reads them. Reuses its arrays,
/// so skinning allocates nothing after the first frame, and skips the work when nothing moved. A step never drawn
/// (the near body of a driver who stays far off) keeps no corners of its own: until it is first posed it shows the
/// body as modelled, which it shares with every other; a body that leaves the scene hands its corners on.
/// </summary>
internal sealed class SkinTarget
{
    public readonly SkinnedMesh Source;
    public readonly Mesh Output;
    /// <summary>The bent corners, made the first time something reads them: a body only drawn needs none.</summary>
    Vertex[]? vertices;
    /// <summary>The modelled corners with this body's shapes and colours, made when the step is first posed.</summary>
    Vertex[]? rest;
    readonly Matrix4x4[] palette;
    readonly Matrix4x4[] last;
    readonly Matrix4x4[] moves;
    readonly MeshPart[] parts;
    readonly SkinPose pose;
    readonly Bounds[] boneBoxes;
    readonly bool[] boneCarries;
    readonly Material?[] lastMaterials = new Material?[SkinnedMesh.Slots];
    readonly Vector3[] slotColors = new Vector3[SkinnedMesh.Slots * BodyPalette.Columns];
    int lastShapeVersion = -1;
    bool skinnedOnce;

    /// <summary>The frame this step was last drawn (skinned for a camera that sees it).</summary>
    internal long LastDrawn;

    public SkinTarget(SkinnedMesh source, SkinnedMeshRenderer owner)
    {
        Source = source;
        palette = new Matrix4x4[source.BindPoses.Length];
        last = new Matrix4x4[source.BindPoses.Length];
        moves = new Matrix4x4[source.BindPoses.Length];
        boneBoxes = new Bounds[source.BindPoses.Length];
        boneCarries = new bool[source.BindPoses.Length];
        parts = [.. source.Ranges.Select(r => new MeshPart(owner.PartMaterial, r.First, r.Count))];
        pose = new SkinPose(this, source, palette);
        Output = new Mesh(source.Name, source.Vertices, source.Indices, parts) { Pose = pose };
    }

    /// <summary>The corners before bending: this body's own once posed, else the shared ones as modelled (read only).</summary>
    internal Vertex[] Rest => rest ?? Source.Vertices;

    /// <summary>Takes the body's own corners now rather than when first posed.</summary>
    public void KeepCorners()
    {
        if (rest != null)
            return;
        rest = SpareCorners.Take(Source);
        Output.KeepCornersIn(rest);
    }

    public void Skin(SkinnedMeshRenderer owner)
    {
        KeepCorners();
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
            moves[b] = world * toLocal;
        }
        var materials = owner.Materials;
        bool tinted = false;
        for (int s = 0; s < SkinnedMesh.Slots; s++)
        {
            var m = s < materials.Length ? materials[s] : null;
            if (m != lastMaterials[s] || !skinnedOnce)
            {
                lastMaterials[s] = m;
                for (int c = 0; c < BodyPalette.Columns; c++)
                    slotColors[s * BodyPalette.Columns + c] = BodyPalette.ColumnColor(m, c);
                tinted = true;
            }
        }
        if (tinted)
            Tint();
        var material = owner.PartMaterial;
        if (parts.Length > 0 && parts[0].Material != material)
        {
            for (int i = 0; i < parts.Length; i++)
                parts[i] = parts[i] with { Material = material };
            moved = true;
        }
        bool shaped = owner.ShapeVersion != lastShapeVersion;
        if (shaped)
        {
            lastShapeVersion = owner.ShapeVersion;
            Shape(owner.ShapeWeights);
        }
        if (tinted || shaped)
        {
            pose.RestVersion++;
            moved = true;
        }
        if (!moved)
            return;
        skinnedOnce = true;
        pose.Pending = true;
        Output.Posed(PosedBounds());
    }

    /// <summary>Bends the corners on the processor as the card would, for whoever reads them.</summary>
    internal void BendNow()
    {
        pose.Pending = false;
        if (vertices == null)
        {
            vertices = SpareCorners.Take(Source);
            Output.KeepCornersIn(vertices);
        }
        Bend(vertices);
    }

    /// <summary>
    /// Hands the body's own corners on as it leaves the scene; the next pose takes some again, shaped and dressed anew,
    /// and until then it shows the body as modelled.
    /// </summary>
    internal void LetGo()
    {
        if (rest == null)
            return;
        SpareCorners.GiveBack(Source, rest);
        SpareCorners.GiveBack(Source, vertices);
        rest = vertices = null;
        Output.KeepCornersIn(Source.Vertices);
        pose.Pending = false;
        skinnedOnce = false;
        lastShapeVersion = -1;
    }

    /// <summary>The modelled positions with each weighted shape added, and the box each bone carries in its own space.</summary>
    void Shape(float[] weights)
    {
        var rest = Rest;
        var source = Source.Vertices;
        for (int i = 0; i < rest.Length; i++)
            rest[i].Position = source[i].Position;
        var shapes = Source.Shapes;
        for (int s = 0; s < shapes.Length && s < weights.Length; s++)
        {
            float w = weights[s] / 100f;
            if (w == 0)
                continue;
            var idx = shapes[s].Vertices;
            var offsets = shapes[s].Offsets;
            for (int k = 0; k < idx.Length; k++)
                rest[idx[k]].Position += offsets[k] * w;
        }
        MeasureBones();
    }

    /// <summary>The outfit's colours on the corners that take them.</summary>
    void Tint()
    {
        var rest = Rest;
        var source = Source.Vertices;
        var slots = Source.SlotOfVertex;
        for (int i = 0; i < rest.Length; i++)
        {
            var uv = source[i].Uv;
            if (uv.X <= 0)
                continue;
            int column = Math.Clamp((int)uv.Y, 0, BodyPalette.Columns - 1);
            var tint = slotColors[slots[i] * BodyPalette.Columns + column];
            rest[i].Color = source[i].Color * (Vector3.One + (tint - Vector3.One) * uv.X);
        }
    }

    /// <summary>
    /// For each bone, the box of the corners it carries, in the bone's own space. A corner shared by bones lies between
    /// where each would carry it alone, so the boxes carried by the bones hold the whole bent body.
    /// </summary>
    void MeasureBones()
    {
        var rest = Rest;
        Array.Fill(boneCarries, false);
        var weights = Source.Weights;
        var binds = Source.BindPoses;
        for (int i = 0; i < rest.Length; i++)
        {
            ref readonly var w = ref weights[i];
            Carry(w.Bone0, rest[i].Position, binds);
            if (w.Weight1 > 0)
                Carry(w.Bone1, rest[i].Position, binds);
            if (w.Weight2 > 0)
                Carry(w.Bone2, rest[i].Position, binds);
            if (w.Weight3 > 0)
                Carry(w.Bone3, rest[i].Position, binds);
        }
    }

    void Carry(int bone, Vector3 modelled, Matrix4x4[] binds)
    {
        var p = Vector3.Transform(modelled, binds[bone]);
        boneBoxes[bone] = boneCarries[bone] ? new Bounds(Vector3.Min(boneBoxes[bone].Min, p), Vector3.Max(boneBoxes[bone].Max, p)) : new Bounds(p, p);
        boneCarries[bone] = true;
    }

    Bounds PosedBounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int b = 0; b < boneBoxes.Length; b++)
        {
            if (!boneCarries[b])
                continue;
            var box = boneBoxes[b].Transform(moves[b]);
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
        }
        return min.X <= max.X ? new Bounds(min, max) : default;
    }

    void Bend(Vertex[] vertices)
    {
        var rest = Rest;
        var source = Source.Vertices;
        var weights = Source.Weights;
        for (int i = 0; i < vertices.Length; i++)
        {
            ref readonly var w = ref weights[i];
            ref var v = ref vertices[i];
            Vector3 n;
            if (w.Weight1 <= 0)
            {
                // Most of a body rides one bone alone: no blend of matrices, and a rotation keeps the normal's length.
                ref readonly var one = ref palette[w.Bone0];
                v.Position = Vector3.Transform(rest[i].Position, one);
                n = Vector3.TransformNormal(source[i].Normal, one);
            }
            else
            {
                var m = palette[w.Bone0] * w.Weight0 + palette[w.Bone1] * w.Weight1;
                if (w.Weight2 > 0)
                    m += palette[w.Bone2] * w.Weight2;
                if (w.Weight3 > 0)
                    m += palette[w.Bone3] * w.Weight3;
                v.Position = Vector3.Transform(rest[i].Position, m);
                n = Vector3.TransformNormal(source[i].Normal, m);
            }
            float len2 = n.LengthSquared();
            v.Normal = len2 > 1e-16f ? n * (1 / MathF.Sqrt(len2)) : source[i].Normal;
            v.Color = rest[i].Color;
        }
    }
}
