/*
 * Builds the works' yards from a table that pairs each name with a layout method. Make hands the
 * chosen method a mesh builder, a fresh generator from the seed and the yard's node, so that
 * shapes and their colliders are placed together; then it adds the fence and the lamps. The
 * layouts share the gate gap from x = -8 to 8 on the -z side, which Perimeter leaves open. Sheds
 * are placed by the middle of their front wall, so a collider's z is the shed's z less half its
 * depth.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.blocks;

/// <summary>
/// The works' blocks: yards behind fences, with a half-built frame and a crane, a depot of sheds, a dump of heaps
/// and skips, a warehouse with loading bays, and rows of small sheds and containers.
/// </summary>
public static class WorksBlocks
{
    static readonly Rgba Concrete = Rgba.Hex("C9C2B4"), Steel = Rgba.Hex("8A9AA4"), Rust = Rgba.Hex("B0643A");
    static readonly Rgba[] containers = [Palette.Red, Palette.Teal, Palette.Orange, Palette.Green, Palette.Navy];

    /// <summary>
    /// The order matters: BlockTemplates counts through this list to give out seeds, so an entry
    /// put in the middle reseeds those after it.
    /// </summary>
    public static readonly (string Name, Action<MeshBuilder, Random, Node> Build)[] Variants =
    [
        ("Works_site", Site),
        ("Works_depot", Depot),
        ("Works_dump", Dump),
        ("Works_warehouse", Warehouse),
        ("Works_sheds", ShedRow),
    ];

    public static Node Make(string name, Action<MeshBuilder, Random, Node> build, int seed)
    {
        var block = new Node(name);
        var body = block.Add(new Node("Yard"));
        var r = body.Add<MeshRenderer>();
        r.Mesh = Models.Get($"town/block/{name}", b => build(b, new Random(seed), body));
        Perimeter(block, name, seed);
        BlockKit.Lamps(block, 38);
        return block;
    }

    /// <summary>The fence round the yard, with a gate gap on the south side, and its colliders.</summary>
    static void Perimeter(Node block, string name, int seed)
    {
        float h = BlockKit.Half - 0.5f;
        var fence = BlockKit.Dressing(block, $"town/block/{name}/fence", BlockKit.FarProps, b =>
        {
            // The building site is told apart by its name alone, which must match its entry in
            // Variants; it gets painted boards where the other yards get steel-coloured rails.
            var c = name == "Works_site" ? Palette.Paper : Steel;
            bool boards = name == "Works_site";
            Sheds.Fence(b, new(-h, 0, h), new(h, 0, h), c, 2.2f, boards);
            Sheds.Fence(b, new(h, 0, h), new(h, 0, -h), c, 2.2f, boards);
            Sheds.Fence(b, new(-h, 0, -h), new(-h, 0, h), c, 2.2f, boards);
            Sheds.Fence(b, new(-h, 0, -h), new(-8, 0, -h), c, 2.2f, boards);
            Sheds.Fence(b, new(8, 0, -h), new(h, 0, -h), c, 2.2f, boards);
        });
        BlockKit.Solid(fence, new(0, 1.1f, h), new(2 * h, 2.2f, 0.3f));
        BlockKit.Solid(fence, new(h, 1.1f, 0), new(0.3f, 2.2f, 2 * h));
        BlockKit.Solid(fence, new(-h, 1.1f, 0), new(0.3f, 2.2f, 2 * h));
        // The -z side needs two boxes to keep the gate open. Each is h - 8 long and centred
        // halfway between the corner and the gate post: were h 40, the left one would be 32 long
        // about -24, from -40 to -8.
        BlockKit.Solid(fence, new(-(h + 8) / 2, 1.1f, -h), new(h - 8, 2.2f, 0.3f));
        BlockKit.Solid(fence, new((h + 8) / 2, 1.1f, -h), new(h - 8, 2.2f, 0.3f));
    }

    static void Site(MeshBuilder b, Random rng, Node body)
    {
        // A concrete frame three floors up, with scaffolding on its front and a tower crane beside it.
        for (int floor = 0; floor < 3; floor++)
        {
            float y = floor * 3.4f;
            // Floors are 3.4 apart, and each slab's middle lies 3.3 above its floor's base, so
            // columns 3.3 tall end inside the slab with no gap showing.
            b.Box(new(6, y + 3.3f, 6), new(26, 0.3f, 18), Concrete.Linear, 0.04f);
            for (float x = -6; x <= 18; x += 6)
                for (float z = -2; z <= 14; z += 8)
                    b.Box(new(x, y + 1.65f, z), new(0.4f, 3.3f, 0.4f), Concrete.Shade(0.9f));
        }
        // One box fills the whole frame up to about the top slab, so the space between the columns
        // is solid too.
        BlockKit.Solid(body, new(6, 5, 6), new(26, 10.4f, 18));
        for (float x = -7; x <= 19; x += 2.6f)
            b.Tube(Palette.Orange.Linear, 0.04f, 0.04f, 4, new Vector3(x, 0, -3.6f), new Vector3(x, 10.5f, -3.6f));
        // Lifts come at 1.7, 3.4 and so on to 10.2, the last just under the pole tops at 10.5. The
        // boards reach from the poles at z = -3.6 to just past the slab edge at -3.
        for (float y = 1.7f; y < 11; y += 1.7f)
        {
            b.Tube(Steel.Linear, 0.035f, 0.035f, 4, new Vector3(-7, y, -3.6f), new Vector3(19, y, -3.6f));
            b.Box(new(6, y - 0.05f, -3.2f), new(26, 0.06f, 0.8f), Palette.Wood.Shade(0.9f));
        }
        // The crane: a lattice mast, a jib and a counterweight.
        var yellow = Palette.Gold.Linear;
        b.Box(new(-20, 14, 18), new(1.6f, 28, 1.6f), yellow * 0.9f, 0.05f);
        for (float y = 1; y < 28; y += 2)
            b.Box(new(-20, y, 18), new(1.8f, 0.15f, 1.8f), yellow * 0.7f);
        b.Box(new(-8, 28.6f, 18), new(34, 1, 1.1f), yellow, 0.04f);
        b.Box(new(-30, 28.1f, 18), new(4, 1.8f, 1.6f), Concrete.Shade(0.8f));
        b.Tube(Palette.Iron.Linear, 0.03f, 0.03f, 3, new Vector3(2, 28, 18), new Vector3(2, 14, 18));
        // As wide as the mast's cross-bands, 1.8, not the 1.6 of the mast itself.
        BlockKit.Solid(body, new(-20, 14, 18), new(1.8f, 28, 1.8f));
        Sheds.Heap(b, new(-18, 0, -18), 4, Rgba.Hex("D9B27A"), Rgba.Hex("F0D39C"), rng);
        Sheds.Heap(b, new(24, 0, -20), 3, Rgba.Hex("9A968E"), Rgba.Hex("C4C0B6"), rng);
        for (int i = 0; i < 6; i++)
            b.Block(new(-10 + i * 1.3f, 0, -22 + (i % 2) * 1.2f), new(1.1f, 0.9f, 1.1f), Palette.Wood.Shade(0.8f + rng.NextSingle() * 0.2f), 0.03f);
        Sheds.Container(b, new(26, 0, 20), 90, Palette.Teal);
        Sheds.Truck(b, new(14, 0, -24), 80, Palette.Orange, Palette.Gold);
        // The cones run from x = -7 to 7, within the width of the gate.
        for (int i = 0; i < 6; i++)
            Sheds.Cone(b, new(-7 + i * 2.8f, 0, -34));
    }

    static void Depot(MeshBuilder b, Random rng, Node body)
    {
        Sheds.Shed(b, new(0, 0, 30), 0, 50, 22, 8, Rgba.Hex("5E8C6A"), Rgba.Hex("3E4C58"));
        BlockKit.Solid(body, new(0, 4, 19), new(50, 8, 22));
        // Bins and skips lined up on the hard standing.
        for (int i = 0; i < 7; i++)
            b.Block(new(-24 + i * 7, 0, -6), new(5, 1.6f, 2.4f), (i % 2 == 0 ? Palette.Green : Palette.Orange).Shade(0.9f), 0.08f, 0.7f);
        // Each bin is a profile of radius and height turned round its axis; the last point, at
        // radius 0, closes the lid.
        for (int i = 0; i < 10; i++)
            b.Lathe(new(-20 + i * 3.2f, 0, -20), 10, Palette.Green.Shade(1.1f), new(0.35f, 0), new(0.4f, 1.1f), new(0.43f, 1.15f), new(0, 1.2f));
        // The hard standing ends at z = 8, where the shed's back wall stands: its front at 30 less
        // its depth of 22.
        b.FlatTiled(-30, -30, 30, 8, 0.03f, Rgba.Hex("A9A396").Linear);
        Sheds.Truck(b, new(-18, 0, 12), 0, Palette.Green, Palette.Green);
        Sheds.Truck(b, new(-6, 0, 12), 0, Palette.Green, Palette.Paper);
        Sheds.Truck(b, new(22, 0, -22), 270, Palette.Orange, Palette.Green);
        // Closes the gate gap, on the same line as the fence, since -Half + 0.5 is Perimeter's -h.
        // It must move if the gate does.
        Sheds.Barrier(b, new(-8, 0, -BlockKit.Half + 0.5f), new(8, 0, -BlockKit.Half + 0.5f));
    }

    static void Dump(MeshBuilder b, Random rng, Node body)
    {
        Rgba[] lows = [Rgba.Hex("6E6456"), Rgba.Hex("7C6E5A"), Rgba.Hex("5F6A5C")];
        for (int i = 0; i < 9; i++)
        {
            // A loose grid of three by three, with up to 6 of random shift each way. Whole-number
            // division gives the row: i = 5 is column 2, row 1, so x starts at 20 and z at 2.
            var p = new Vector3(-24 + i % 3 * 22 + rng.NextSingle() * 6, 0, -18 + i / 3 * 20 + rng.NextSingle() * 6);
            float r = 4 + rng.NextSingle() * 3;
            Sheds.Heap(b, p, r, lows[i % 3], Rgba.Hex("B4A88E"), rng);
            // The box is kept within the mound and rests on the ground: a heap of radius 5 gets
            // one 7 wide and 3 high.
            BlockKit.Solid(body, p + new Vector3(0, r * 0.3f, 0), new(r * 1.4f, r * 0.6f, r * 1.4f));
        }
        for (int i = 0; i < 4; i++)
            Sheds.Container(b, new(30, 0, -24 + i * 12), 90, containers[i % containers.Length]);
        Sheds.Shed(b, new(-28, 0, 33), 90, 10, 8, 4, Rust, Rgba.Hex("5A5A5A"));
        Sheds.Truck(b, new(0, 0, -30), 90, Palette.Green, Palette.Green);
    }

    static void Warehouse(MeshBuilder b, Random rng, Node body)
    {
        Sheds.Shed(b, new(0, 0, 22), 0, 60, 40, 11, Rgba.Hex("C8B48E"), Rgba.Hex("6A7482"), brick: true);
        // The shed runs from z = 22 back to -18, so its middle is at 2.
        BlockKit.Solid(body, new(0, 5.5f, 2), new(60, 11, 40));
        for (int i = 0; i < 5; i++)
            b.Block(new(-20 + i * 10, 0, -20), new(2.4f, 1.2f + (i % 2) * 1.2f, 1.2f), Palette.Wood.Shade(0.85f), 0.03f);
        for (int i = 0; i < 3; i++)
            Sheds.Container(b, new(-24 + i * 8, 0, -28), 0, containers[(i + 2) % containers.Length]);
        Sheds.Truck(b, new(18, 0, -12), 180, Palette.Navy, Palette.Red);
        Sheds.Truck(b, new(26, 0, -12), 180, Palette.Red, Palette.Paper);
        // A water tower on legs over the yard.
        b.Cylinder(new(24, 9, -26), 5, 3, Rgba.Hex("8A9AA4").Linear, 12);
        b.Lathe(new(24, 14, -26), 12, Rgba.Hex("6E7E88").Linear, new(3.1f, 0), new(0, 1.2f));
        foreach (int sx in Shapes.Sides)
            foreach (int sz in Shapes.Sides)
                b.Tube(Palette.Iron.Linear, 0.12f, 0.12f, 4, new Vector3(24 + sx * 2.4f, 0, -26 + sz * 2.4f), new Vector3(24 + sx * 2.2f, 9, -26 + sz * 2.2f));
    }

    static void ShedRow(MeshBuilder b, Random rng, Node body)
    {
        for (int i = 0; i < 4; i++)
        {
            // One wall colour for each shed, so the list must be as long as the loop.
            var walls = new[] { Rust, Rgba.Hex("7E96A8"), Rgba.Hex("B8A67C"), Rgba.Hex("8AA07A") }[i];
            Sheds.Shed(b, new(-26 + i * 17.5f, 0, 30), 0, 15, 14, 6, walls, Rgba.Hex("4A545E"));
            BlockKit.Solid(body, new(-26 + i * 17.5f, 3, 23), new(15, 6, 14));
        }
        for (int i = 0; i < 8; i++)
            Sheds.Container(b, new(-24 + i % 4 * 14, i / 4 * 2.6f, -12), 0, containers[(i + rng.Next(5)) % containers.Length]);
        // A single box covers both layers and the gaps between the stacks, from x = -27 to 21: the
        // outer centres, -24 and 18, plus half a container's length of 6.
        BlockKit.Solid(body, new(-3, 2.6f, -12), new(48, 5.2f, 2.6f));
    }
}
