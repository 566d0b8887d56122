using OddJobs.Content.kit;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.blocks;

/// <summary>A house in a row: where its front centre stands along the row, and the house itself.</summary>
public readonly record struct Placed(float Along, Building House);

/// <summary>
/// What every block is built from: rows of houses merged into one mesh each, with a lean step at 31 m and a mass
/// at 58 m; their colliders; and as separate children the lamps, trees and props that bend or move.
/// A block stands round its own centre on a lot <see cref="Size"/> square, its sides facing out to the streets.
/// </summary>
public static class BlockKit
{
    /// <summary>The lot inside the pavements.</summary>
    public const float Size = TownPlan.Grid - TownPlan.StreetWidth - 2 * TownPlan.PavementWidth;

    public const float Half = Size / 2;

    /// <summary>Where a row swaps to its mass build.</summary>
    public const float MassFromDistance = 58;

    /// <summary>Layers of props drawn up to 130, 80 and 45 m.</summary>
    public const int FarProps = 15, MidProps = 16, NearProps = 17;

    /// <summary>The four sides' yaws: a side's row faces +z in its own frame, which the yaw turns outward.</summary>
    public static readonly float[] SideYaws = [0, 90, 180, 270];

    /// <summary>The frame of a side: its front line on the lot's edge, facing out.</summary>
    public static Matrix4x4 SideFrame(int side, float inset = 0) =>
        Matrix4x4.CreateTranslation(0, 0, Half - inset) * Matrix4x4.CreateRotationY(SideYaws[side] * Angles.ToRadians);

    /// <summary>
    /// A row of houses along one side (x runs along the front, the row faces +z in the side frame), as one child with
    /// its three builds and a box collider.
    /// </summary>
    public static void Row(Node block, string name, int side, IReadOnlyList<Placed> houses, float inset = 0)
    {
        var frame = SideFrame(side, inset);
        var node = block.Add(new Node(name));
        var r = node.Add<MeshRenderer>();
        r.Mesh = Models.Get(name, b => Each(b, frame, houses, h => h.Build(b)));
        r.DetailSteps =
        [
            (Models.Get(name + ":lean", b => Each(b, frame, houses, h => (h with { Lean = true }).Build(b))), Building.LeanFromDistance),
            (Models.Get(name + ":mass", b => Each(b, frame, houses, h => FarMass.Build(b, h))), MassFromDistance),
        ];
        foreach (var h in houses)
        {
            var box = node.Add<BoxCollider>();
            var centre = Vector3.Transform(new Vector3(h.Along, h.House.Height / 2, -h.House.Depth / 2), frame);
            box.Center = centre;
            bool across = side % 2 == 1;
            box.Size = across ? new(h.House.Depth, h.House.Height, h.House.Width) : new(h.House.Width, h.House.Height, h.House.Depth);
        }
    }

    static void Each(MeshBuilder b, Matrix4x4 frame, IReadOnlyList<Placed> houses, Action<Building> build)
    {
        using var side = b.At(frame);
        foreach (var h in houses)
            using (b.At(new Vector3(h.Along, 0, 0)))
                build(h.House);
    }

    /// <summary>Fills a side from one end to the other with houses of random widths, leaving a gap at the end for the next side's corner.</summary>
    public static List<Placed> Terrace(Random rng, float from, float to, Func<Random, float, Building> house, float minWidth = 6, float maxWidth = 10)
    {
        var row = new List<Placed>();
        float x = from;
        while (to - x >= minWidth)
        {
            float w = MathF.Min(to - x, minWidth + rng.NextSingle() * (maxWidth - minWidth));
            if (to - x - w < minWidth)
                w = to - x;
            var made = house(rng, w);
            // The first house ends the row at a street corner, so its side is dressed like a front.
            row.Add(new(x + w / 2, row.Count == 0 ? made with { ShowLeftSide = true } : made));
            x += w;
        }
        return row;
    }

    /// <summary>A lamp child at a point of the block, with a post collider; lamps bend when hit, so each stands alone.</summary>
    public static void Lamp(Node block, Vector3 at, float yaw)
    {
        var node = block.Add(new Node("Lamp") { LocalPosition = at, LocalRotation = Angles.Yaw(yaw), Layer = MidProps });
        var r = node.Add<MeshRenderer>();
        r.Mesh = Models.Get("town/lamp", b => StreetFurniture.Lamp(b, Vector3.Zero));
        var post = node.Add<CapsuleCollider>();
        post.Radius = 0.15f;
        post.Height = 4.2f;
        post.Center = new(0, 2.1f, 0);
    }

    /// <summary>Lamps along the kerb of every side, every <paramref name="spacing"/> metres, clear of the side's middle where doors are.</summary>
    public static void Lamps(Node block, float spacing = 22)
    {
        float kerb = Half + TownPlan.PavementWidth - 0.6f;
        for (int side = 0; side < 4; side++)
            for (float x = -Half + 5; x < Half; x += spacing)
            {
                var p = Vector3.Transform(new Vector3(x, 0, kerb), Matrix4x4.CreateRotationY(SideYaws[side] * Angles.ToRadians));
                Lamp(block, p, SideYaws[side] + 90);
            }
    }

    /// <summary>
    /// The furniture of a shopping street along every side: trees in grates and a bench, bin, planter and bollards
    /// between the lamps. Trees stand alone (they sway); the rest is one mesh drawn up to 45 m.
    /// </summary>
    public static void StreetDressing(Node block, string name, int seed)
    {
        float kerb = Half + TownPlan.PavementWidth - 0.9f;
        var rng = new Random(seed);
        for (int side = 0; side < 4; side++)
        {
            var turn = Matrix4x4.CreateRotationY(SideYaws[side] * Angles.ToRadians);
            foreach (float x in new[] { -21.5f, 22.5f })
                Tree(block, Vector3.Transform(new Vector3(x, 0, kerb - 0.2f), turn), seed + side * 2 + (x > 0 ? 1 : 0), 0.85f + rng.NextSingle() * 0.2f, rng.Next(4) == 0 ? Flora.Crown.Blossom : Flora.Crown.Green);
        }
        Dressing(block, name, NearProps, b =>
        {
            var r = new Random(seed);
            for (int side = 0; side < 4; side++)
                using (b.At(SideFrame(side)))
                {
                    StreetFurniture.Bench(b, new(-16, 0, 2.9f), 180, r);
                    StreetFurniture.Bin(b, new(-12.5f, 0, 3.2f));
                    Flora.PottedShrub(b, new(16, 0, 3.1f), r, 0.9f);
                    foreach (float x in new[] { 6.5f, 8.5f })
                        StreetFurniture.Bollard(b, new(x, 0, 3.55f));
                }
        });
    }

    /// <summary>A tree child with a trunk collider; a lean crown beyond 40 m.</summary>
    public static void Tree(Node block, Vector3 at, int seed, float scale = 1, Flora.Crown crown = Flora.Crown.Green)
    {
        int kind = seed % 4;
        var node = block.Add(new Node("Tree") { LocalPosition = at, LocalScale = new(scale), Layer = FarProps });
        var r = node.Add<MeshRenderer>();
        r.Mesh = Models.Get($"town/tree/{crown}/{kind}", b => Flora.Tree(b, Vector3.Zero, new Random(kind + 11), crown: crown));
        r.DetailSteps = [(Models.Get($"town/tree/{crown}/{kind}:far", b => FarTree(b, new Random(kind + 11), crown)), 40)];
        var trunk = node.Add<CapsuleCollider>();
        trunk.Radius = 0.25f;
        trunk.Height = 3.5f;
        trunk.Center = new(0, 1.75f, 0);
    }

    static void FarTree(MeshBuilder b, Random rng, Flora.Crown crown)
    {
        var (low, high) = crown switch
        {
            Flora.Crown.Blossom => (Rgba.Hex("D0708E").Linear, Rgba.Hex("FFC4CE").Linear),
            Flora.Crown.Autumn => (Rgba.Hex("B8702C").Linear, Rgba.Hex("F7C648").Linear),
            _ => (Palette.Leaf.Linear, Palette.LeafLight.Linear),
        };
        b.Cylinder(Vector3.Zero, 3.4f, 0.17f, Palette.Bark.Linear, 5, 0.1f);
        b.Puff(new(0, 4.3f, 0), new(2.1f, 1.9f, 2.1f), low, high, rng, 0);
    }

    /// <summary>A static piece of dressing merged into one mesh, drawn to a layer's distance.</summary>
    public static Node Dressing(Node block, string name, int layer, Action<MeshBuilder> build, bool shadows = true)
    {
        var node = block.Add(new Node(name) { Layer = layer });
        var r = node.Add<MeshRenderer>();
        r.Mesh = Models.Get(name, build);
        r.CastShadows = shadows;
        return node;
    }

    /// <summary>A solid box in the block's frame, for walls, sheds and piles that nobody walks through.</summary>
    public static void Solid(Node node, Vector3 centre, Vector3 size)
    {
        var box = node.Add<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }
}
