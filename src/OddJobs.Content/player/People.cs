using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.player;

/// <summary>How one person looks: the body, the outfit in every slot, blend shapes set, and what they wear on the head.</summary>
public sealed record Look(bool Female, string Outfit, (int Shape, float Weight)[] Shapes, string? Headgear = null, bool Backpack = false, bool Apron = false);

/// <summary>
/// A person as a tree of nodes: the animator on the root, the skeleton under it, the skinned body ("Body") with its
/// three detail steps, a soft blob of shadow, and the head anchor ("HeadAnchor", under the head bone, in the middle of
/// the skull) where caps and hats are hung.
/// </summary>
public static class People
{
    /// <summary>Distances from which the lighter bodies are drawn, metres.</summary>
    public const float MiddleFrom = 12, FarFrom = 22;

    public const string BodyNode = "Body", HeadAnchor = "HeadAnchor", ShadowNode = "Shadow";

    public const int PlayerLayer = 11;

    public static Node Build(string name, Look look)
    {
        var m = look.Female ? BodyMeasures.Female : BodyMeasures.Male;
        var root = new Node(name);
        var bones = Skeletons.Build(root, m);
        var animator = root.Add<Animator>();
        animator.Controller = PeopleControllers.Walker(m.Scale);
        var body = root.Child(BodyNode);
        var skin = body.Add<SkinnedMeshRenderer>();
        skin.Mesh = look.Female ? Bodies.Female(BodyDetail.Near) : Bodies.Male(BodyDetail.Near);
        skin.DetailSteps = look.Female
            ? [(Bodies.Female(BodyDetail.Middle), MiddleFrom), (Bodies.Female(BodyDetail.Far), FarFrom)]
            : [(Bodies.Male(BodyDetail.Middle), MiddleFrom), (Bodies.Male(BodyDetail.Far), FarFrom)];
        skin.Bones = bones;
        var outfit = Assets.Load<Material>(look.Outfit);
        for (int i = 0; i < SkinnedMesh.Slots; i++)
            skin.Materials[i] = outfit;
        foreach (var (shape, weight) in look.Shapes)
            skin.SetBlendShapeWeight(shape, weight);
        var shadow = root.Child(ShadowNode);
        shadow.Add(new MeshRenderer { Mesh = Models.Get("person_shadow", b => b.Blob(0, 0, 0.4f, 0.36f, 0.32f)), CastShadows = false });
        var anchor = bones[(int)Bone.Head].Child(HeadAnchor);
        anchor.LocalPosition = new Vector3(0, 0.13f * (look.Female ? 0.95f : 1), 0);
        if (look.Headgear != null && Assets.Load<Template>(look.Headgear) is { } gear)
            anchor.Add(gear.Build());
        if (look.Backpack)
            bones[(int)Bone.Chest].Add(Backpack());
        if (look.Apron)
            Apron(bones);
        return root;
    }

    /// <summary>
    /// A white cook's apron: a bib on the chest and a skirt from the waist to mid-thigh that moves with the hips, tied
    /// with red strings round the back.
    /// </summary>
    static void Apron(Node[] bones)
    {
        var white = Palette.Paper.Linear;
        var ties = Palette.Red.Linear;
        bones[(int)Bone.Chest].Add(new Node("Apron Bib")).Add(new MeshRenderer
        {
            Mesh = Models.Get("apron_bib", b =>
            {
                b.Face(Vector3.UnitZ, white * 0.92f, new(-0.1f, -0.14f, 0.175f), new(0.1f, -0.14f, 0.175f), new(0.095f, 0, 0.17f), new(-0.095f, 0, 0.17f));
                b.Face(new Vector3(0, 0.2f, 1), white, new(-0.095f, 0, 0.17f), new(0.095f, 0, 0.17f), new(0.085f, 0.12f, 0.15f), new(-0.085f, 0.12f, 0.15f));
                foreach (float s in (float[])[-1, 1])
                    b.Tube(white * 0.85f, 0.008f, 0.008f, 3, new Vector3(s * 0.08f, 0.12f, 0.15f), new Vector3(s * 0.07f, 0.22f, 0.06f), new Vector3(0, 0.26f, -0.04f));
            }),
        });
        bones[(int)Bone.Hips].Add(new Node("Apron Skirt")).Add(new MeshRenderer
        {
            Mesh = Models.Get("apron_skirt", b =>
            {
                // Wrapped a little round the sides and flaring gently towards the hem.
                Vector3[] Row(float y, float half, float front) =>
                    [.. Enumerable.Range(0, 7).Select(j => { float a = (j / 6f - 0.5f) * 2.1f; return new Vector3(MathF.Sin(a) * half, y, MathF.Cos(a) * front - 0.02f); })];
                b.Loft([Row(-0.44f, 0.21f, 0.2f), Row(-0.2f, 0.2f, 0.19f), Row(0.1f, 0.19f, 0.19f)], (i, _) => white * (0.86f + 0.05f * i), smooth: true, caps: false, closed: false);
                b.Loft([Row(0.08f, 0.195f, 0.195f), Row(0.12f, 0.195f, 0.195f)], (_, _) => ties, smooth: true, caps: false, closed: false);
                b.Tube(ties, 0.009f, 0.009f, 3, new Vector3(-0.19f, 0.1f, -0.06f), new Vector3(0, 0.1f, -0.17f), new Vector3(0.19f, 0.1f, -0.06f));
            }),
        });
    }

    /// <summary>Puts a person and all below them on a layer (the player's is 11).</summary>
    public static Node OnLayer(Node node, int layer)
    {
        foreach (var n in node.Descendants(includeSelf: true))
            n.Layer = layer;
        return node;
    }

    /// <summary>The player's teal backpack, riding on the chest bone with its straps over the shoulders.</summary>
    static Node Backpack()
    {
        var node = new Node("Backpack");
        node.Add(new MeshRenderer
        {
            Mesh = Models.Get("backpack", b =>
            {
                var teal = Palette.Teal.Linear;
                b.Loft(
                [
                    Lofts.Ring(new Vector3(0, -0.12f, -0.17f), 0.12f, 0.05f, 12, 0.45f),
                    Lofts.Ring(new Vector3(0, -0.1f, -0.18f), 0.135f, 0.065f, 12, 0.45f),
                    Lofts.Ring(new Vector3(0, 0.1f, -0.18f), 0.13f, 0.065f, 12, 0.45f),
                    Lofts.Ring(new Vector3(0, 0.16f, -0.17f), 0.1f, 0.05f, 12, 0.5f),
                ], (i, _) => teal * (0.8f + 0.06f * i));
                b.Loft(
                [
                    Lofts.Ring(new Vector3(0, -0.09f, -0.225f), 0.09f, 0.025f, 10, 0.5f),
                    Lofts.Ring(new Vector3(0, 0.0f, -0.235f), 0.095f, 0.03f, 10, 0.5f),
                    Lofts.Ring(new Vector3(0, 0.03f, -0.225f), 0.08f, 0.02f, 10, 0.5f),
                ], teal * 0.7f);
                foreach (float s in (float[])[-1, 1])
                    b.Tube(teal * 0.55f, 0.014f, 0.014f, 5,
                        new Vector3(s * 0.08f, 0.14f, -0.15f), new Vector3(s * 0.09f, 0.23f, -0.04f), new Vector3(s * 0.095f, 0.2f, 0.1f), new Vector3(s * 0.11f, 0.05f, 0.135f), new Vector3(s * 0.1f, -0.08f, 0.12f));
            }),
        });
        return node;
    }
}
