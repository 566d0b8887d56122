using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.player;

/// <summary>The palette columns of an outfit (see <see cref="BodyPalette"/>): which colour a part of a body takes.</summary>
public enum Tint
{
    Skin = 0, Shirt = 1, Trousers = 2, Shoes = 3, Hair = 4, Top = 5, Belt = 6, Soles = 7,
}

/// <summary>
/// Models a skinned body with the modelling kit: each piece is drawn in the rest pose through a bone's frame, filed
/// under a material slot and a tint, and weighted to the bones of a chain by where its vertices lie along it (shared
/// out near the joints). Blend shapes are pieces drawn twice: where they rest and where the shape takes them.
/// </summary>
public sealed class BodyKit
{
    /// <summary>How far either side of a joint its two bones share the skin, metres.</summary>
    const float JointBlend = 0.05f;

    static readonly Material[] slotMaterials = [new("slot0"), new("slot1"), new("slot2"), new("slot3")];

    public readonly MeshBuilder B = new();
    public readonly Matrix4x4[] Rest;
    readonly List<(int First, int Count, (Bone Bone, Vector3 From, Vector3 To)[] Chain, float Tint, Tint Column)> pieces = [];
    readonly List<(string Name, int First, int Count, Func<Vector3, Vector3> Move)> shapes = [];
    readonly List<(int First, int Count, Func<Vector3, BoneWeights> Weigh)> weighed = [];
    readonly List<(string Name, int First, int Count, Func<Vector3, Vector3> Hide)> grown = [];

    readonly string[] shapeOrder;

    /// <param name="shapeOrder">The names of the body's blend shapes in the order of their indices.</param>
    public BodyKit(BodyMeasures measures, string[] shapeOrder)
    {
        Rest = Skeletons.Rest(measures);
        this.shapeOrder = shapeOrder;
    }

    /// <summary>A point in a bone's rest frame, in the body's space.</summary>
    public Vector3 At(Bone bone, Vector3 local) => Vector3.Transform(local, Rest[(int)bone]);

    public Vector3 Origin(Bone bone) => Rest[(int)bone].Translation;

    /// <summary>Draws a piece in a bone's frame, weighted wholly to it.</summary>
    public void Rigid(Bone bone, int slot, Tint column, Action<MeshBuilder> draw, float tint = 1) =>
        Piece([(bone, Origin(bone), Origin(bone))], slot, column, () =>
        {
            using var at = B.At(Rest[(int)bone]);
            draw(B);
        }, tint);

    /// <summary>Draws a piece in the body's space, weighted along a chain of bone segments.</summary>
    public void Piece((Bone Bone, Vector3 From, Vector3 To)[] chain, int slot, Tint column, Action draw, float tint = 1)
    {
        int first = B.VertexCount;
        using (B.With(slotMaterials[slot]))
            draw();
        pieces.Add((first, B.VertexCount - first, chain, tint, column));
    }

    /// <summary>Draws a piece in the body's space whose vertices are shared out among bones by a rule of their own.</summary>
    public void Piece(Func<Vector3, BoneWeights> weigh, int slot, Tint column, Action draw, float tint = 1)
    {
        int first = B.VertexCount;
        Piece([(Bone.Hips, Origin(Bone.Hips), Origin(Bone.Hips))], slot, column, draw, tint);
        weighed.Add((first, B.VertexCount - first, weigh));
    }

    /// <summary>A segment of a chain running from one bone's origin to another's.</summary>
    public (Bone, Vector3, Vector3) Segment(Bone bone, Bone end) => (bone, Origin(bone), Origin(end));

    /// <summary>A segment from a bone's origin to a point in its frame.</summary>
    public (Bone, Vector3, Vector3) Segment(Bone bone, Vector3 endLocal) => (bone, Origin(bone), At(bone, endLocal));

    /// <summary>
    /// A blend shape over the vertices the last pieces drawn since <paramref name="first"/>: the function says where each
    /// rest position goes at weight 100.
    /// </summary>
    public void Shape(string name, int first, Func<Vector3, Vector3> move) => shapes.Add((name, first, B.VertexCount - first, move));

    /// <summary>A shape that moves every vertex of the body that the test picks.</summary>
    public void ShapeWhere(string name, Func<Vector3, bool> pick, Func<Vector3, Vector3> move) =>
        shapes.Add((name, -1, 0, p => pick(p) ? move(p) : p));

    /// <summary>
    /// A shape that grows the vertices drawn since <paramref name="first"/> out of hiding: at rest each sits where
    /// <paramref name="hide"/> puts it (inside the head, say), at 100 where it was drawn. Hair styles and beards.
    /// </summary>
    public void Grown(string name, int first, Func<Vector3, Vector3> hide) => grown.Add((name, first, B.VertexCount - first, hide));

    public int VertexCount => B.VertexCount;

    public SkinnedMesh Build(string name)
    {
        var mesh = B.Build(name);
        var vertices = mesh.Vertices;
        var weights = new BoneWeights[vertices.Length];
        foreach (var (first, count, chain, tint, column) in pieces)
            for (int i = first; i < first + count; i++)
            {
                weights[i] = Weigh(chain, vertices[i].Position);
                vertices[i].Uv = new Vector2(tint, (int)column + 0.5f);
            }
        foreach (var (first, count, weigh) in weighed)
            for (int i = first; i < first + count; i++)
                weights[i] = weigh(vertices[i].Position);
        var ranges = mesh.Parts.Select(p => new SlotRange(Array.IndexOf(slotMaterials, p.Material) is var s and >= 0 ? s : 0, p.First, p.Count)).ToArray();
        var binds = Rest.Select(m => Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity).ToArray();
        var blend = new List<BlendShape>();
        var order = new List<(string Name, BlendShape Shape)>();
        foreach (var (shapeName, first, count, hide) in grown)
        {
            var idx = new int[count];
            var offsets = new Vector3[count];
            for (int k = 0; k < count; k++)
            {
                ref var v = ref vertices[first + k];
                var rest = hide(v.Position);
                idx[k] = first + k;
                offsets[k] = v.Position - rest;
                v.Position = rest;
            }
            order.Add((shapeName, new BlendShape(shapeName, idx, offsets)));
        }
        foreach (var (shapeName, first, count, move) in shapes)
        {
            var idx = new List<int>();
            var offsets = new List<Vector3>();
            int from = first < 0 ? 0 : first, to = first < 0 ? vertices.Length : first + count;
            for (int i = from; i < to; i++)
            {
                var d = move(vertices[i].Position) - vertices[i].Position;
                if (d.LengthSquared() > 1e-12f)
                {
                    idx.Add(i);
                    offsets.Add(d);
                }
            }
            order.Add((shapeName, new BlendShape(shapeName, [.. idx], [.. offsets])));
        }
        // Shapes are numbered in the order the body's table gives, whichever way each was made.
        foreach (var name2 in shapeOrder)
        {
            var parts = order.Where(o => o.Name == name2).Select(o => o.Shape).ToArray();
            blend.Add(new BlendShape(name2, [.. parts.SelectMany(x => x.Vertices)], [.. parts.SelectMany(x => x.Offsets)]));
        }
        return new SkinnedMesh(name, vertices, mesh.Indices, ranges, weights, binds, [.. blend]);
    }

    /// <summary>The nearest segment carries a vertex; near where two segments meet, they share it.</summary>
    static BoneWeights Weigh((Bone Bone, Vector3 From, Vector3 To)[] chain, Vector3 p)
    {
        if (chain.Length == 1)
            return BoneWeights.One((int)chain[0].Bone);
        int best = 0;
        float bestD = float.MaxValue, bestT = 0, bestLen = 0;
        for (int k = 0; k < chain.Length; k++)
        {
            var (_, a, b) = chain[k];
            var ab = b - a;
            float len = ab.Length();
            float t = len > 1e-6f ? Math.Clamp(Vector3.Dot(p - a, ab) / len, 0, len) : 0;
            var q = len > 1e-6f ? a + ab / len * t : a;
            float d = Vector3.DistanceSquared(p, q);
            if (d < bestD - 1e-9f)
                (best, bestD, bestT, bestLen) = (k, d, t, len);
        }
        int bone = (int)chain[best].Bone;
        if (best > 0 && bestT < JointBlend)
            return BoneWeights.Between((int)chain[best - 1].Bone, bone, 0.5f + 0.5f * bestT / JointBlend);
        if (best < chain.Length - 1 && bestLen - bestT < JointBlend)
            return BoneWeights.Between(bone, (int)chain[best + 1].Bone, 0.5f - 0.5f * (bestLen - bestT) / JointBlend);
        return BoneWeights.One(bone);
    }
}
