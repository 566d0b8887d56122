using OddJobs.Content.kit;
using OddJobs.Content.town.blocks;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town;

/// <summary>
/// What closes the town: the sea to the south behind a quay wall and railing, and on the other three sides a
/// fence with wooded hills rising behind it. Walls too high to climb stand along every edge.
/// </summary>
public static class TownEdge
{
    /// <summary>How far the hills reach beyond the fence, and how high they climb.</summary>
    const float HillReach = 240, HillHeight = 55, HillStep = 24;

    const float WaterLevel = -0.9f, WallHeight = 6;

    /// <summary>How far in from the quay wall the promenade's middle row of lamps stands.</summary>
    const float MiddleRow = 14;

    public static void Lay(Node parent)
    {
        var edge = parent.Add(new Node("Town Edge"));
        Piece(edge, "town/edge/sea", Sea, shadows: false);
        Piece(edge, "town/edge/quay", Quay, shadows: true);
        // The promenade's furniture and the boats moored off it, in stretches so only the near ones are drawn.
        for (int i = 0; i < 6; i++)
        {
            int n = i;
            Piece(edge, $"town/edge/promenade/{n}", b => Promenade(b, n * 190, n * 190 + 190), shadows: true);
        }
        // The hills in pieces, so only the ones in view are drawn.
        for (int i = 0; i < 6; i++)
        {
            int n = i;
            Piece(edge, $"town/edge/hills/{n}", b => Hills(b, n), shadows: false);
        }
        Piece(edge, "town/edge/verge", Verge, shadows: false);
        Fences(edge);
        Wall(edge, new(-0.5f, 0, TownPlan.Depth / 2), new(1, WallHeight, TownPlan.Depth + 20));
        Wall(edge, new(TownPlan.Width + 0.5f, 0, TownPlan.Depth / 2), new(1, WallHeight, TownPlan.Depth + 20));
        Wall(edge, new(TownPlan.Width / 2, 0, TownPlan.Depth + 0.5f), new(TownPlan.Width + 20, WallHeight, 1));
        Wall(edge, new(TownPlan.Width / 2, 0, TownPlan.QuayLine - 0.3f), new(TownPlan.Width + 20, WallHeight, 0.6f));
    }

    static void Piece(Node parent, string name, Action<MeshBuilder> build, bool shadows)
    {
        var r = parent.Add(new Node(name.Replace('/', ' '))).Add<MeshRenderer>();
        r.Mesh = Models.Get(name, build);
        r.CastShadows = shadows;
    }

    static void Wall(Node parent, Vector3 foot, Vector3 size) =>
        BlockKit.Solid(parent.Add(new Node("Edge Wall")), foot + new Vector3(0, size.Y / 2, 0), size);

    static void Sea(MeshBuilder b)
    {
        var deep = Rgba.Hex("2F78A8").Linear;
        var light = Rgba.Hex("52A8D0").Linear;
        using var gloss = b.With(new Finish(Gloss: 0.9f));
        for (float z = TownPlan.QuayLine; z > -260; z -= 20)
            for (float x = -300; x < TownPlan.Width + 300; x += 60)
                b.FlatTiled(x, z - 20, x + 60, z, WaterLevel, Vector3.Lerp(light, deep, Math.Clamp((TownPlan.QuayLine - z) / 120, 0, 1)) * (0.96f + 0.04f * MathF.Sin(x * 0.1f + z)));
        var rng = new Random(3);
        for (int i = 0; i < 160; i++)
        {
            float x = -200 + rng.NextSingle() * (TownPlan.Width + 400), z = TownPlan.QuayLine - 6 - rng.NextSingle() * 200;
            b.Flat(x, z, x + 3 + rng.NextSingle() * 5, z + 0.25f, WaterLevel + 0.01f, light * 1.2f);
        }
    }

    static void Quay(MeshBuilder b)
    {
        float z = TownPlan.QuayLine;
        var stone = Palette.Stone.Shade(0.85f);
        b.Box(new(TownPlan.Width / 2, (WaterLevel - 0.5f) / 2, z - 0.6f), new(TownPlan.Width + 600, -WaterLevel + 0.5f, 1.2f), stone, footShade: 0.55f, skip: Faces.Bottom);
        b.Box(new(TownPlan.Width / 2, 0.08f, z - 0.4f), new(TownPlan.Width, 0.16f, 0.8f), Palette.Kerb.Linear);
        var iron = Palette.Iron.Linear;
        for (float x = 2; x < TownPlan.Width; x += 2.5f)
            b.Block(new(x, 0, z - 0.4f), new(0.07f, 1.1f, 0.07f), iron);
        b.Box(new(TownPlan.Width / 2, 1.1f, z - 0.4f), new(TownPlan.Width, 0.07f, 0.09f), iron);
        b.Box(new(TownPlan.Width / 2, 0.6f, z - 0.4f), new(TownPlan.Width, 0.04f, 0.05f), iron);
        for (float x = 40; x < TownPlan.Width; x += 95)
            b.Lathe(new(x, 0, z - 1.6f), 8, Palette.Iron.Linear, new(0.22f, 0), new(0.2f, 0.5f), new(0.3f, 0.6f), new(0, 0.7f));
    }

    static void Promenade(MeshBuilder b, float from, float to)
    {
        var rng = new Random((int)from + 5);
        float z = TownPlan.QuayLine;
        Rgba[] hulls = [Palette.Red, Palette.Teal, Palette.Navy, Palette.Orange, Palette.Paper];
        for (float x = from + 12; x < to; x += 30)
        {
            StreetFurniture.Lamp(b, new(x, 0, z + 1.2f), 90, Palette.Red);
            // Festoons of bulbs from each lamp to the next along the water.
            if (x + 30 < TownPlan.Width)
                StreetFurniture.StringLights(b, new(x, 3.95f, z + 1.2f), new(x + 30, 3.95f, z + 1.2f), 0.9f, spacing: 1.5f);
            StreetFurniture.Bench(b, new(x + 8, 0, z + 1.6f), 180, rng);
            if (rng.Next(3) > 0)
                Boat(b, new(x + 15, WaterLevel, z - 6 - rng.NextSingle() * 5), rng.NextSingle() * 30 - 15, hulls[rng.Next(hulls.Length)], rng);
        }
        // A second row of lamps down the middle of the promenade, festooned from one to the next.
        for (float x = from + 27; x < to; x += 30)
        {
            StreetFurniture.Lamp(b, new(x, 0, z + MiddleRow), 90, Palette.Teal);
            if (x + 30 < TownPlan.Width)
                StreetFurniture.StringLights(b, new(x, 3.95f, z + MiddleRow), new(x + 30, 3.95f, z + MiddleRow), 0.9f, spacing: 1.5f);
        }
        for (float x = from + 20; x < to; x += 60)
        {
            Flora.Tree(b, new(x, 0, z + 24), rng, 0.9f);
            Flora.PottedShrub(b, new(x + 14, 0, z + 12), rng, 1.3f);
            StreetFurniture.Bin(b, new(x + 5, 0, z + 2));
        }
        for (float x = from + 3; x < to; x += 9)
            b.Lathe(new(x, 0, z + 0.9f), 8, Palette.Iron.Linear, new(0.16f, 0), new(0.14f, 0.35f), new(0.2f, 0.42f), new(0, 0.5f));
    }

    /// <summary>A small boat afloat: a lofted hull, a cabin on the bigger ones, a mast on some.</summary>
    static void Boat(MeshBuilder b, Vector3 at, float yaw, Rgba paint, Random rng)
    {
        using var o = b.At(at, yaw);
        float length = 6 + rng.NextSingle() * 4, width = 1.3f + rng.NextSingle() * 0.5f;
        var stations = new List<Vector3[]>();
        for (int i = 0; i <= 6; i++)
        {
            float t = i / 6f, x = -length / 2 + t * length, w = width * MathF.Sin(MathF.PI * (0.1f + 0.9f * t)) + 0.05f;
            stations.Add([new(x, 0.9f, -w), new(x, 0.9f, w), new(x, 0.1f, w * 0.6f), new(x, -0.2f, 0), new(x, 0.1f, -w * 0.6f)]);
        }
        b.Loft(stations, (i, j) => j < 2 ? Palette.Paper.Linear : paint.Linear, smooth: false);
        b.Box(new(0, 0.86f, 0), new(length * 0.8f, 0.06f, width * 1.3f), Palette.Wood.Linear);
        if (length > 8)
            b.Block(new(-0.5f, 0.9f, 0), new(2.2f, 1.1f, width), Palette.Paper.Linear, 0.05f);
        else
            b.Tube(Palette.Wood.Shade(0.8f), 0.05f, 0.04f, 5, new Vector3(0.5f, 0.9f, 0), new Vector3(0.5f, 6, 0));
    }

    /// <summary>One of six stretches of hill: west, east and north, each in two halves.</summary>
    static void Hills(MeshBuilder b, int piece)
    {
        int side = piece / 2, half = piece % 2;
        float length = side == 2 ? TownPlan.Width + 2 * HillReach : TownPlan.Depth;
        float from = half * length / 2, to = from + length / 2;
        var rng = new Random(piece + 40);
        Vector3 Point(float along, float out_)
        {
            float rise = HillHeight * MathF.Pow(Math.Clamp(out_ / HillReach, 0, 1), 1.4f) * (0.7f + 0.3f * MathF.Sin(along * 0.013f + side));
            float y = out_ < 2 ? -0.2f : rise + 2 * MathF.Sin(along * 0.07f) * MathF.Min(1, out_ / 40);
            return side switch
            {
                0 => new(-out_, y, along),
                1 => new(TownPlan.Width + out_, y, along),
                _ => new(along - HillReach, y, TownPlan.Depth + out_),
            };
        }
        var grass = Palette.Grass.Linear;
        for (float a = from; a < to - 0.1f; a += HillStep)
            for (float o = 0; o < HillReach; o += HillStep)
            {
                Vector3 p00 = Point(a, o), p10 = Point(a + HillStep, o), p11 = Point(a + HillStep, o + HillStep), p01 = Point(a, o + HillStep);
                var n = Vector3.Normalize(Vector3.Cross(p01 - p00, p10 - p00));
                if (n.Y < 0)
                    n = -n;
                var c = grass * (0.85f + 0.15f * n.Y) * (0.92f + rng.NextSingle() * 0.1f);
                b.Quad(b.Vertex(p00, n, c), b.Vertex(p10, n, c), b.Vertex(p11, n, c * 0.95f), b.Vertex(p01, n, c * 0.95f));
            }
        // Woods on the slopes: clumps of dark puffs.
        for (int i = 0; i < 26; i++)
        {
            float a = from + rng.NextSingle() * (to - from), o = 20 + rng.NextSingle() * (HillReach - 60);
            var p = Point(a, o);
            b.Puff(p + new Vector3(0, 3, 0), new(7 + rng.NextSingle() * 5, 5, 7 + rng.NextSingle() * 5), Palette.Leaf.Shade(0.8f), Palette.LeafLight.Shade(0.8f), rng, 0);
        }
    }

    /// <summary>The verge north of the last street, up to the fence.</summary>
    static void Verge(MeshBuilder b)
    {
        float from = TownPlan.Rows * TownPlan.Grid + TownPlan.StreetWidth / 2;
        b.FlatTiled(0, from, TownPlan.Width, TownPlan.Depth + 1, 0.001f, Palette.Grass.Linear);
        b.Box(new(TownPlan.Width / 2, -0.06f, from), new(TownPlan.Width, 0.16f, 0.28f), Palette.Kerb.Shade(0.95f), footShade: 0.7f, skip: Faces.Bottom);
    }

    /// <summary>The fence along the three land edges, in stretches of one block so that only the near ones are drawn.</summary>
    static void Fences(Node edge)
    {
        var stretch = Models.Get("town/edge/fence", b => Sheds.Fence(b, Vector3.Zero, new(0, 0, TownPlan.Grid), Palette.Wood, 1.4f));
        void Line(Vector3 from, float yaw, float length)
        {
            for (float d = 0; d < length - 0.1f; d += TownPlan.Grid)
            {
                var at = from + Vector3.Transform(new Vector3(0, 0, d), Angles.Yaw(yaw));
                var node = edge.Add(new Node("Fence") { LocalPosition = at, LocalRotation = Angles.Yaw(yaw), Layer = BlockKit.FarProps });
                node.Add<MeshRenderer>().Mesh = stretch;
            }
        }
        Line(new(-0.5f, 0, 0), 0, TownPlan.Depth);
        Line(new(TownPlan.Width + 0.5f, 0, 0), 0, TownPlan.Depth);
        Line(new(0, 0, TownPlan.Depth + 0.5f), 90, TownPlan.Width);
    }
}
