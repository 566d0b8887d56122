using OddJobs.Content.kit;
using OddJobs.Content.town.blocks;
using OddJobs.Content.town.venues;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.town.rooms;

/// <summary>
/// The pizzeria's dining room, seen from its street door: a checkered floor, the counter with its till across the
/// middle, a brick back wall with the domed oven and its fire, a chalk menu, hanging lamps under dark beams, tables
/// in checked cloths, windows with red curtains down the left, plants and a poster, and the cook at work. Its "WarpPoint" is the way out.
/// </summary>
public static class PizzeriaRoom
{
    /// <summary>The room's half width (x), half depth (z) and height; the street door is in the front wall at -z.</summary>
    const float HalfWidth = 7, HalfDepth = 5.5f, Height = 4.2f;

    /// <summary>The four tables: the back one by the counter's end, the two by the front windows, and one in the middle.</summary>
    public static readonly Vector3 BackTable = new(-4.6f, 0, 1.6f), FrontLeftTable = new(-4, 0, -2.6f), FrontRightTable = new(4, 0, -2.6f), MiddleTable = new(-1.2f, 0, -1.2f);

    /// <summary>How far a table's chairs stand from its middle, either side along x.</summary>
    const float ChairOut = 1.05f;

    /// <summary>The chair on one side of a table (-1 the left, 1 the right); its sitter faces the table.</summary>
    public static Vector3 Chair(Vector3 table, int side) => table + new Vector3(side * ChairOut, 0, 0);

    static readonly Rgba Cream = Rgba.Hex("F4E6CC"), Tile = Rgba.Hex("E8845A"), Brick = Rgba.Hex("C0583E"), Beam = Rgba.Hex("5A3626"),
        Panelling = Rgba.Hex("2F6E52"), Cloth = Rgba.Hex("E04A3A");

    public static Node Make()
    {
        var room = new Node("pizzeria");
        Part(room, "pizzeria/shell", Shell, shadows: false);
        Part(room, "pizzeria/counter", Counter);
        Part(room, "pizzeria/oven", Oven);
        Part(room, "pizzeria/tables", Tables);
        Part(room, "pizzeria/dressing", Dressing);
        Walls(room);
        // The cook behind the counter, in his whites, facing the door.
        if (Assets.Load<Template>(player.PeopleAssets.PeoplePath + "PizzaCook") is { } cook)
        {
            var node = room.Add(cook.Build());
            node.LocalPosition = new(0.4f, 0, 2.6f);
            node.LocalRotation = Angles.Yaw(180);
        }
        var warp = room.Add(new Node("WarpPoint") { LocalPosition = new(0, 0, -HalfDepth + 1.2f) });
        DoorMarks.Circle(warp);
        warp.Add<Warp_Room>();
        PizzeriaLife.Open(room, warp);
        return room;
    }

    /// <summary>What the player stands on and cannot pass: the floor, the four walls and the counter.</summary>
    static void Walls(Node room)
    {
        const float thick = 0.4f;
        var shell = room.Child("Walls");
        BlockKit.Solid(shell, new(0, -thick / 2, 0), new(HalfWidth * 2 + thick, thick, HalfDepth * 2 + thick));
        BlockKit.Solid(shell, new(0, Height / 2, -HalfDepth - thick / 2), new(HalfWidth * 2, Height, thick));
        BlockKit.Solid(shell, new(0, Height / 2, HalfDepth + thick / 2), new(HalfWidth * 2, Height, thick));
        BlockKit.Solid(shell, new(-HalfWidth - thick / 2, Height / 2, 0), new(thick, Height, HalfDepth * 2));
        BlockKit.Solid(shell, new(HalfWidth + thick / 2, Height / 2, 0), new(thick, Height, HalfDepth * 2));
        BlockKit.Solid(shell, new(-0.5f, 0.55f, 1.4f), new(6.4f, 1.1f, 0.9f));
    }

    static void Part(Node room, string name, Action<MeshBuilder> build, bool shadows = true)
    {
        var r = room.Add(new Node(name.Split('/')[1])).Add<MeshRenderer>();
        r.Mesh = Models.Get(name, build);
        r.CastShadows = shadows;
    }

    static void Shell(MeshBuilder b)
    {
        // A checkered floor of terracotta and cream tiles.
        const float t = 0.7f;
        for (float x = -HalfWidth; x < HalfWidth - 0.01f; x += t)
            for (float z = -HalfDepth; z < HalfDepth - 0.01f; z += t)
            {
                bool dark = ((int)MathF.Round((x + HalfWidth) / t) + (int)MathF.Round((z + HalfDepth) / t)) % 2 == 0;
                b.Flat(x, z, x + t, z + t, 0, (dark ? Tile : Cream).Shade(dark ? 1 : 0.96f));
            }
        var wall = Cream.Linear;
        // Side and front walls: green panelling to dado height, cream above.
        foreach (var (at, yaw, length) in new[] { (new Vector3(-HalfWidth, 0, 0), 90f, HalfDepth * 2), (new Vector3(HalfWidth, 0, 0), -90f, HalfDepth * 2), (new Vector3(0, 0, -HalfDepth), 0f, HalfWidth * 2) })
            using (b.At(at, yaw))
            {
                using (b.Shaded(new HeightShade(Height, 0.8f, 0.6f, 0.85f, 0.8f)))
                    b.Panel(-length / 2, 0, length / 2, Height, 0, wall);
                b.Panel(-length / 2, 0, length / 2, 1.1f, 0.02f, Panelling.Shade(0.9f), Panelling.Linear);
                for (float x = -length / 2 + 0.6f; x < length / 2 - 0.3f; x += 1.1f)
                    b.Box(new(x + 0.45f, 0.55f, 0.03f), new(0.8f, 0.75f, 0.03f), Panelling.Shade(1.1f), 0.01f, skip: Faces.Back);
                b.Box(new(0, 1.12f, 0.05f), new(length, 0.07f, 0.08f), Palette.Trim.Linear, skip: Faces.Back);
            }
        // The brick back wall, in courses with staggered joints.
        using (b.At(new Vector3(0, 0, HalfDepth), 180))
        {
            b.Panel(-HalfWidth, 0, HalfWidth, Height, 0, Brick.Shade(0.6f));
            var rng = new Random(9);
            int row = 0;
            for (float y = 0; y < Height - 0.01f; y += 0.22f, row++)
                for (float x = -HalfWidth - row % 2 * 0.25f; x < HalfWidth; x += 0.5f)
                    b.Panel(MathF.Max(-HalfWidth, x + 0.02f), y + 0.02f, MathF.Min(HalfWidth, x + 0.48f), y + 0.2f, 0.01f, Brick.Shade(0.85f + rng.NextSingle() * 0.25f));
        }
        b.Flat(-HalfWidth, -HalfDepth, HalfWidth, HalfDepth, Height, Cream.Shade(0.8f));
        using (b.At(Matrix4x4.CreateRotationX(MathF.PI)))
            b.Flat(-HalfWidth, -HalfDepth, HalfWidth, HalfDepth, -Height, Cream.Shade(0.75f));
        for (float z = -HalfDepth + 1.2f; z < HalfDepth; z += 2.2f)
            b.Box(new(0, Height - 0.16f, z), new(HalfWidth * 2, 0.32f, 0.3f), Beam.Linear, 0.02f);
        Windows(b);
    }

    /// <summary>Three tall windows down the left wall with a street glimpse, white frames and red curtains.</summary>
    static void Windows(MeshBuilder b)
    {
        using var side = b.At(new Vector3(-HalfWidth + 0.02f, 0, 0), 90);
        foreach (float x in new[] { -3.2f, 0.3f, 3.6f })
        {
            using (b.With(new Finish(Glow: 0.7f)))
            {
                b.Panel(x - 0.9f, 1.3f, x + 0.9f, 3.3f, 0.01f, Rgba.Hex("9CCBE8").Linear, Rgba.Hex("CFE8F6").Linear);
                b.Panel(x - 0.9f, 1.3f, x + 0.9f, 2.0f, 0.015f, Palette.LeafLight.Shade(0.6f), Palette.Leaf.Shade(0.9f));
            }
            b.Box(new(x, 2.3f, 0.05f), new(0.07f, 2.0f, 0.08f), Palette.Trim.Linear);
            b.Box(new(x, 2.3f, 0.05f), new(1.8f, 0.07f, 0.08f), Palette.Trim.Linear);
            foreach (int s in Shapes.Sides)
                b.Box(new(x + s * 0.95f, 2.3f, 0.05f), new(0.12f, 2.1f, 0.1f), Palette.Trim.Linear);
            b.Box(new(x, 1.25f, 0.15f), new(2.1f, 0.1f, 0.32f), Palette.Trim.Linear);
            b.Box(new(x, 3.36f, 0.05f), new(2.1f, 0.12f, 0.1f), Palette.Trim.Linear);
            foreach (int s in Shapes.Sides)
                for (int f = 0; f < 4; f++)
                    b.Box(new(x + s * (1.0f + f * 0.1f), 2.2f, 0.16f + f % 2 * 0.05f), new(0.12f, 2.5f, 0.08f), Cloth.Shade(0.8f + f % 2 * 0.2f));
            b.Tube(Palette.Iron.Linear, 0.025f, 0.025f, 4, new Vector3(x - 1.6f, 3.5f, 0.2f), new Vector3(x + 1.6f, 3.5f, 0.2f));
        }
    }

    static void Counter(MeshBuilder b)
    {
        var green = Palette.Green.Linear;
        b.Block(new(-0.5f, 0, 1.4f), new(6.4f, 1.05f, 0.9f), green, 0.03f, 0.7f);
        for (float x = -3.2f; x < 2.3f; x += 1.35f)
            b.Box(new(x + 0.65f, 0.55f, 0.94f), new(1.1f, 0.7f, 0.04f), green * 1.15f, 0.015f, skip: Faces.Back);
        b.Box(new(-0.5f, 1.1f, 1.4f), new(6.6f, 0.1f, 1.05f), Rgba.Hex("E8D8BC").Linear, 0.02f);
        using (b.At(new Vector3(-0.5f, 0, 0.91f), 180))
            b.Picture(PizzeriaPictures.Emblem, new(0, 0.55f, 0.01f), 0.6f, 0.6f, glow: 0.2f);
        // The till on the counter's left end.
        using (b.At(new Vector3(-3.0f, 1.15f, 1.4f), 180))
        {
            b.Block(Vector3.Zero, new(0.45f, 0.22f, 0.4f), Palette.Red.Linear, 0.03f);
            b.Box(new(0, 0.32f, 0.05f), new(0.36f, 0.2f, 0.06f), Palette.Ink.Linear, 0.01f);
            using (b.With(new Finish(Glow: 1)))
                b.Panel(-0.14f, 0.26f, 0.14f, 0.38f, 0.085f, HudStyle.Mint.Linear);
        }
        // Pizzas cooling on the counter and boxes stacked at its right.
        foreach (float x in new[] { -1.5f, 0.4f })
            Pizza(b, new(x, 1.16f, 1.3f), 0.32f);
        for (int i = 0; i < 5; i++)
            b.Block(new(2.2f, 1.15f + i * 0.07f, 1.4f), new(0.55f, 0.065f, 0.55f), Palette.Paper.Shade(0.95f - i % 2 * 0.05f));
        // Shelves of bottles on the brick wall behind.
        b.Box(new(-1.5f, 2.3f, HalfDepth - 0.15f), new(3.2f, 0.06f, 0.3f), Palette.Wood.Linear);
        var rng = new Random(4);
        Rgba[] glass = [Rgba.Hex("3E7A3A"), Rgba.Hex("8A2A2A"), Rgba.Hex("D8B050")];
        for (float x = -2.9f; x < 0; x += 0.35f)
            b.Lathe(new(x, 2.33f, HalfDepth - 0.15f), 6, glass[rng.Next(3)].Linear, new(0.05f, 0), new(0.05f, 0.22f), new(0.02f, 0.3f), new(0.02f, 0.36f), new(0, 0.36f));
    }

    static void Pizza(MeshBuilder b, Vector3 at, float radius)
    {
        b.Lathe(at, 14, Palette.Orange.Shade(0.9f), new(radius, 0), new(radius, 0.03f), new(radius * 0.88f, 0.035f), new(0, 0.03f));
        b.Lathe(at + new Vector3(0, 0.031f, 0), 14, Rgba.Hex("E0502E").Linear, new(radius * 0.85f, 0), new(0, 0.004f));
        var rng = new Random((int)(at.X * 10));
        for (int i = 0; i < 7; i++)
        {
            float a = rng.NextSingle() * MathF.Tau, r = rng.NextSingle() * radius * 0.7f;
            b.Lathe(at + new Vector3(MathF.Cos(a) * r, 0.036f, MathF.Sin(a) * r), 6, Palette.Paper.Linear, new(0.045f, 0), new(0, 0.01f));
        }
    }

    /// <summary>The domed oven at the back right, its mouth lit by the fire, logs stacked beneath.</summary>
    static void Oven(MeshBuilder b)
    {
        var at = new Vector3(4.2f, 0, HalfDepth - 1.3f);
        using var o = b.At(at);
        b.Block(Vector3.Zero, new(2.8f, 1.2f, 2.2f), Rgba.Hex("E8D4B0").Linear, 0.04f, 0.8f);
        b.Lathe(new(0, 1.2f, 0), 16, i => i < 2 ? Palette.Green.Linear : Rgba.Hex("F0E0C0").Linear, true,
            new(1.25f, 0), new(1.24f, 0.3f), new(1.15f, 0.5f), new(0.95f, 0.9f), new(0.6f, 1.25f), new(0.25f, 1.42f), new(0, 1.45f));
        b.Cylinder(new(0, 2.5f, 0.3f), 1.7f, 0.25f, Palette.Terracotta.Shade(0.9f), 8);
        // The mouth on the dome's front: a brick arch round a dark hollow, the fire glowing in it.
        using (b.At(new Vector3(0, 1.2f, -1.3f)))
        {
            b.Box(new(0, 0.42f, 0), new(1.5f, 0.84f, 0.16f), Brick.Linear, 0.03f);
            b.Panel(-0.55f, 0.04f, 0.55f, 0.7f, -0.085f, Palette.Ink.Shade(0.6f));
            using (b.With(new Finish(Glow: 1)))
            {
                b.Fan(new(0, 0.22f, -0.09f), new(0.5f, 0, 0), new(0, 0.3f, 0), Palette.Orange.Linear, 12, 1, new(0, 1), new(1, 1));
                for (int i = 0; i < 6; i++)
                    b.Polygon(-Vector3.UnitZ, (i % 2 == 0 ? Palette.Gold : Palette.Red).Linear,
                        new(-0.42f + i * 0.16f, 0.06f, -0.1f), new(-0.3f + i * 0.16f, 0.06f, -0.1f), new(-0.36f + i * 0.16f, 0.4f + i % 3 * 0.1f, -0.1f));
            }
        }
        // Logs stacked in the base's opening.
        for (int r = 0; r < 3; r++)
            for (int i = 0; i < 5 - r; i++)
                using (b.At(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(-0.8f + i * 0.36f + r * 0.18f, 0.2f + r * 0.3f, -1.12f)))
                    b.Lathe(Vector3.Zero, 7, Palette.Bark.Linear, new(0.15f, 0), new(0.15f, 0.5f), new(0, 0.5f));
        // The long peel leaning against the wall.
        b.Tube(Palette.Wood.Linear, 0.03f, 0.03f, 4, new Vector3(1.8f, 0, 0.6f), new Vector3(1.8f, 2.3f, 0.9f));
        using (b.At(new Vector3(1.8f, 2.55f, 0.92f), 90))
            b.Disc(Vector3.Zero, 0.3f, Palette.Wood.Shade(1.1f), 10);
    }

    static void Tables(MeshBuilder b)
    {
        var rng = new Random(5);
        foreach (var at in new[] { FrontLeftTable, FrontRightTable, BackTable, MiddleTable })
        {
            using var t = b.At(at);
            b.Blob(0, 0, 1.1f, 0.9f, 0.25f);
            b.Cylinder(Vector3.Zero, 0.72f, 0.07f, Palette.Iron.Linear, 8);
            b.Lathe(Vector3.Zero, 10, Palette.Iron.Linear, new(0.35f, 0), new(0.3f, 0.04f), new(0, 0.05f));
            // A checked cloth over the top, hanging a little over its edge.
            const int n = 8;
            const float size = 1.5f, step = size / n;
            for (int i = 0; i < n; i++)
                for (int j = 0; j < n; j++)
                {
                    bool red = (i + j) % 2 == 0;
                    b.Flat(-size / 2 + i * step, -size / 2 + j * step, -size / 2 + (i + 1) * step, -size / 2 + (j + 1) * step, 0.76f, red ? Cloth.Linear : Palette.Paper.Linear);
                }
            foreach (var (dx, dz, yaw) in new[] { (0f, -size / 2, 0f), (0f, size / 2, 180f), (-size / 2, 0f, 90f), (size / 2, 0f, -90f) })
                using (b.At(new Vector3(dx, 0, dz), yaw))
                    for (int i = 0; i < n; i++)
                        b.Panel(-size / 2 + i * step, 0.52f, -size / 2 + (i + 1) * step, 0.76f, -0.005f, (i % 2 == 0 ? Cloth : Palette.Paper).Shade(0.85f));
            Pizza(b, new(0, 0.77f, 0), 0.28f);
            b.Lathe(new(0.45f, 0.77f, 0.3f), 7, Rgba.Hex("3E7A3A").Linear, new(0.05f, 0), new(0.05f, 0.22f), new(0.02f, 0.3f), new(0, 0.33f));
            foreach (float s in new[] { -1f, 1f })
                Chair(b, new(s * ChairOut, 0, 0), s > 0 ? -90 : 90, rng);
        }
    }

    static void Chair(MeshBuilder b, Vector3 at, float yaw, Random rng)
    {
        using var c = b.At(at, yaw);
        var wood = Palette.Wood.Shade(0.7f + rng.NextSingle() * 0.1f);
        b.Box(new(0, 0.46f, 0), new(0.46f, 0.05f, 0.46f), wood, 0.015f);
        foreach (int sx in Shapes.Sides)
            foreach (int sz in Shapes.Sides)
                b.Box(new(sx * 0.19f, 0.23f, sz * 0.19f), new(0.04f, 0.46f, 0.04f), wood);
        foreach (int sx in Shapes.Sides)
            b.Box(new(sx * 0.19f, 0.75f, -0.2f), new(0.04f, 0.6f, 0.04f), wood);
        b.Box(new(0, 0.95f, -0.2f), new(0.44f, 0.16f, 0.04f), wood, 0.01f);
        b.Box(new(0, 0.7f, -0.2f), new(0.44f, 0.05f, 0.03f), wood);
    }

    static void Dressing(MeshBuilder b)
    {
        var rng = new Random(6);
        using (b.At(new Vector3(-1.2f, 0, HalfDepth - 0.03f), 180))
            b.Picture(PizzeriaPictures.Menu, new(0, 3.1f, 0.02f), 2.0f, 1.5f, glow: 0.25f);
        using (b.At(new Vector3(-HalfWidth + 0.03f, 0, 0), 90))
        {
            b.Box(new(-4.6f, 2.6f, 0), new(1.3f, 0.9f, 0.04f), Rgba.Hex("6A4A30").Linear);
            b.Picture(PizzeriaPictures.Poster, new(-4.6f, 2.6f, 0.03f), 1.2f, 0.8f, glow: 0.1f);
        }
        using (b.At(new Vector3(HalfWidth - 0.03f, 0, -1.2f), -90))
            b.Picture(PizzeriaPictures.Poster, new(0, 2.5f, 0.02f), 1.5f, 1.0f, glow: 0.1f);
        // Hanging lamps on cords from the beams, their undersides lit.
        foreach (var p in new Vector3[] { new(-3.8f, 0, -2.6f), new(-1, 0, 1.2f), new(3, 0, 1.2f), new(3.8f, 0, -2.6f) })
        {
            b.Tube(Palette.Ink.Linear, 0.01f, 0.01f, 3, p + new Vector3(0, Height, 0), p + new Vector3(0, 3.1f, 0));
            b.Lathe(p + new Vector3(0, 2.8f, 0), 12, i => Palette.Red.Linear, true, new(0.42f, 0), new(0.36f, 0.1f), new(0.18f, 0.28f), new(0.06f, 0.34f), new(0, 0.35f));
            using (b.With(new Finish(Glow: 1)))
                b.Ball(p + new Vector3(0, 2.8f, 0), new Vector3(0.16f, 0.1f, 0.16f), Palette.LitWindow.Linear, 8);
        }
        // Plants in terracotta pots in the corners and on the sills.
        Flora.PottedShrub(b, new(HalfWidth - 0.7f, 0, HalfDepth - 3.2f), rng, 1.3f);
        Flora.PottedShrub(b, new(-HalfWidth + 0.6f, 0, HalfDepth - 0.8f), rng, 1.1f);
        Flora.PottedShrub(b, new(HalfWidth - 0.6f, 0, -HalfDepth + 0.7f), rng, 1.0f);
        foreach (float z in new[] { -3.2f, 3.6f })
            Flora.PottedShrub(b, new(-HalfWidth + 0.25f, 1.3f, -z * 1), rng, 0.5f);
        // Garlic and peppers hung on the brick wall.
        for (int i = 0; i < 3; i++)
            for (int k = 0; k < 3; k++)
                b.Ball(new(1.0f + i * 0.35f, 3.2f - k * 0.18f, HalfDepth - 0.08f), 0.08f, (i == 1 ? Palette.Red : i == 2 ? Palette.LeafLight : Palette.Paper).Linear, 6);
    }
}
