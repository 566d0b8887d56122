/*
 * Builds the waterfront blocks, each a node tree made from a name and a seed. Warehouses and
 * Boatyard draw a set layout into one mesh on a child node, and give that child colliders whose
 * footprints repeat the sheds' numbers by hand, so a shed and its box must be moved together.
 * Terrace draws random houses instead and leaves placing them to BlockKit.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.blocks;

/// <summary>
/// The waterfront's blocks, facing the quay: old brick warehouses, a terrace of bright narrow houses, a boatyard.
/// </summary>
public static class WaterBlocks
{
    static readonly Rgba Brick = Rgba.Hex("B8654A"), DarkBrick = Rgba.Hex("94503E");
    static readonly Rgba[] bright = [Palette.Coral, Palette.Mustard, Palette.SkyBlue, Palette.Sage, Palette.Rose, Rgba.Hex("F4A6C8"), Palette.Teal];

    public static Node Warehouses(string name, int seed)
    {
        var block = new Node(name);
        var body = block.Add(new Node("Warehouses"));
        var r = body.Add<MeshRenderer>();
        var rng = new Random(seed);
        r.Mesh = Models.Get($"town/block/{name}", b =>
        {
            for (int i = 0; i < 3; i++)
            {
                float x = -26 + i * 26;
                // Centres at -26, 0 and 26 leave alleys of 2 between sheds 24 wide. Yaw 180 turns
                // the doors to -z and runs the depth of 30 into the block, which is why the
                // collider is centred 15 in. Heights go 13, 16, 13.
                Sheds.Shed(b, new(x, 0, -BlockKit.Half + 0.1f), 180, 24, 30, 13 + i % 2 * 3, i % 2 == 0 ? Brick : DarkBrick, Palette.Slate, brick: true);
                BlockKit.Solid(body, new(x, 7, -BlockKit.Half + 15), new(24, 14, 30));
            }
            Sheds.Shed(b, new(0, 0, BlockKit.Half - 0.1f), 0, 70, 26, 9, Rgba.Hex("C8A27A"), Palette.RoofRed, brick: true);
            for (int i = 0; i < 6; i++)
                b.Block(new(-20 + i * 7, 0, 2), new(1.6f, 1.2f, 1.6f), Palette.Wood.Shade(0.8f + rng.NextSingle() * 0.2f), 0.03f);
        });
        BlockKit.Solid(body, new(0, 4.5f, BlockKit.Half - 13), new(70, 9, 26));
        BlockKit.Lamps(block, 30);
        return block;
    }

    public static Node Terrace(string name, int seed)
    {
        var block = new Node(name);
        var rng = new Random(seed);
        for (int side = 0; side < 4; side++)
        {
            // One generator serves all four sides and the arguments draw from it in order, so an
            // added or moved draw changes every later house. Next(2, 4) gives 2 or 3 storeys, and
            // about three houses in ten get a shop.
            var houses = BlockKit.Terrace(rng, -BlockKit.Half, BlockKit.Half - 9, (r, w) => new Building(w, r.Next(2, 4), bright[r.Next(bright.Length)],
                Palette.Paper, r.Next(2) == 0 ? Roof.Gable : Roof.Pitched, r.Next(2) == 0 ? Palette.Slate : Palette.RoofRed, WindowStyle.Shutters,
                r.NextSingle() < 0.3f ? new Storefront(r.Next(2) == 0 ? "Fish & Chips" : "Harbour Cafe", Palette.Navy, DisplayKind.Cafe, Palette.Teal) : null, Seed: r.Next(1000)), 5, 7);
            BlockKit.Row(block, $"town/block/{name}/{side}", side, houses);
        }
        BlockKit.Lamps(block);
        return block;
    }

    public static Node Boatyard(string name, int seed)
    {
        var block = new Node(name);
        var body = block.Add(new Node("Boatyard"));
        var r = body.Add<MeshRenderer>();
        var rng = new Random(seed);
        r.Mesh = Models.Get($"town/block/{name}", b =>
        {
            Sheds.Shed(b, new(-14, 0, 30), 0, 30, 18, 9, Rgba.Hex("3E7C8C"), Palette.Paper);
            Sheds.Shed(b, new(20, 0, 30), 0, 22, 18, 7, Rgba.Hex("D8C8A4"), Palette.RoofRed);
            // The seed picks where in the palette the hulls start: 52 % 7 = 3, so the four take
            // entries 3 to 6.
            for (int i = 0; i < 4; i++)
                Hull(b, new(-24 + i * 15, 0, -12), bright[(i + seed) % bright.Length]);
            for (int i = 0; i < 8; i++)
                b.Block(new(-30 + i * 3, 0, -30), new(1.2f, 0.8f + rng.NextSingle(), 1.2f), Palette.Wood.Shade(0.75f + rng.NextSingle() * 0.2f), 0.03f);
        });
        // Both sheds run back 18 from a front at z = 30, so their boxes centre on z = 21, at half
        // of each height.
        BlockKit.Solid(body, new(-14, 4.5f, 21), new(30, 9, 18));
        BlockKit.Solid(body, new(20, 3.5f, 21), new(22, 7, 18));
        BlockKit.Lamps(block, 38);
        return block;
    }

    /// <summary>A boat up on trestles, its hull lofted through a few sections.</summary>
    static void Hull(MeshBuilder b, Vector3 foot, Rgba paint)
    {
        using var at = b.At(foot + new Vector3(0, 1.2f, 0));
        var stations = new List<Vector3[]>();
        for (int i = 0; i <= 6; i++)
        {
            // From t = 0 to 1 the half-width goes from about 0.78 at a blunt stern, through its
            // widest near t = 0.4, to 0.1 at the bow. The depth peaks amidships at 1.1, so the
            // keel is lowest there and rises to both ends.
            float t = i / 6f, z = -4 + t * 8, w = 1.5f * MathF.Sin(MathF.PI * (0.15f + 0.85f * t)) + 0.1f, depth = 1.1f * (0.6f + 0.4f * MathF.Sin(MathF.PI * t));
            stations.Add([new(-w, 1, z), new(w, 1, z), new(w * 0.6f, 1 - depth * 0.7f, z), new(0, 1 - depth, z), new(-w * 0.6f, 1 - depth * 0.7f, z)]);
        }
        b.Loft(stations, (i, j) => j < 2 ? Palette.Paper.Linear : paint.Linear, smooth: false);
        // The -1.2 undoes the lift given to the hull, so the trestles stand on the ground.
        foreach (int s in Shapes.Sides)
            b.Block(new(0, -1.2f, s * 2.2f), new(2.6f, 1.1f, 0.3f), Palette.Wood.Shade(0.7f));
    }
}
