using OddJobs.Content.kit;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town;

/// <summary>
/// The town's ground read from the street plan, one piece per grid square: the lot's own ground, its pavement ring
/// of tinted pavers and kerbs, and the streets and junction at its south-west, with lane paint and crossings.
/// </summary>
public static class TownGround
{
    /// <summary>Past this distance a piece swaps its pavers and lane paint for plain tiles.</summary>
    const float CoarseFrom = 70;

    const float Road = -Streets.KerbHeight, KerbWidth = 0.28f;

    /// <summary>Lays every piece under a parent, each with its colliders: road level everywhere, pavements and lots a kerb higher.</summary>
    public static void Lay(Node parent)
    {
        var plan = TownPlan.Town;
        var pieces = new Dictionary<(int, int), (List<Street> Streets, Lot? Lot)>();
        (List<Street>, Lot?) Piece((int, int) key) => pieces.TryGetValue(key, out var p) ? p : pieces[key] = ([], null);
        foreach (var lot in plan.Lots)
        {
            var key = (lot.Column, lot.Row);
            pieces[key] = (Piece(key).Item1, lot);
        }
        foreach (var s in plan.Streets)
        {
            var min = Vector2.Min(s.From, s.To);
            Piece(((int)MathF.Round(min.X / TownPlan.Grid), (int)MathF.Round(min.Y / TownPlan.Grid))).Item1.Add(s);
        }
        // Every piece is its own pair of meshes, so they are built side by side, then laid in order.
        var list = pieces.OrderBy(p => p.Key).ToArray();
        var meshes = new (Mesh Near, Mesh Far)[list.Length];
        Parallel.For(0, list.Length, i =>
        {
            var ((col, row), (streets, lot)) = list[i];
            meshes[i] = (Make($"town/ground/{col}_{row}", b => Build(b, streets, lot, coarse: false)), Make($"town/ground/{col}_{row}:far", b => Build(b, streets, lot, coarse: true)));
        });
        for (int i = 0; i < list.Length; i++)
        {
            var ((col, row), (_, lot)) = list[i];
            var node = parent.Add(new Node($"Ground {col} {row}"));
            var r = node.Add<MeshRenderer>();
            r.CastShadows = false;
            r.Mesh = meshes[i].Near;
            r.DetailSteps = [(meshes[i].Far, CoarseFrom)];
            if (lot != null)
                Colliders(node, lot);
        }
        var road = parent.Add(new Node("Road Level")).Add<BoxCollider>();
        road.Center = new(TownPlan.Width / 2, Road - 0.5f, TownPlan.Depth / 2);
        road.Size = new(TownPlan.Width + 400, 1, TownPlan.Depth + 400);
    }

    static Mesh Make(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(name);
    }

    static void Colliders(Node node, Lot lot)
    {
        // Pavement and lot as one raised slab: a step of a kerb's height that feet and wheels roll up.
        var a = lot.Min - new Vector2(lot.StreetSides[0] ? TownPlan.PavementWidth : 0, lot.StreetSides[2] ? TownPlan.PavementWidth : 0);
        var b = lot.Max + new Vector2(lot.StreetSides[1] ? TownPlan.PavementWidth : 0, lot.StreetSides[3] ? TownPlan.PavementWidth : 0);
        var box = node.Add<BoxCollider>();
        box.Center = new((a.X + b.X) / 2, Road / 2, (a.Y + b.Y) / 2);
        box.Size = new(b.X - a.X, -Road, b.Y - a.Y);
    }

    static void Build(MeshBuilder b, List<Street> streets, Lot? lot, bool coarse)
    {
        var rng = new Random(lot == null ? 5 : lot.Column * 31 + lot.Row);
        foreach (var s in streets)
            StreetPiece(b, s, rng, coarse);
        if (lot != null)
        {
            LotGround(b, lot, rng, coarse);
            PavementRing(b, lot, rng, coarse);
        }
    }

    static void StreetPiece(MeshBuilder b, Street s, Random rng, bool coarse)
    {
        float half = s.Width / 2, length = s.Length;
        var start = new Vector3(s.From.X, 0, s.From.Y);
        // In the street's own frame it runs along +z from its first junction; x runs across it.
        using var at = b.At(start, yaw: s.AlongX ? 90 : 0);
        float from = half, to = length - half;
        if (coarse)
        {
            b.Flat(-half, from, half, to, Road, Palette.Road.Shade(0.97f));
            for (float z = from; z < to - 2; z += 4)
                b.Flat(-0.07f, z, 0.07f, z + 2, Road + 0.008f, Palette.CentreLine.Linear);
        }
        else
        {
            Streets.Road(b, -half, half, from, to);
            Streets.Drain(b, half - 0.3f, from + length / 3);
            Streets.Drain(b, -half + 0.1f, to - length / 3);
        }
        float crossing = from + TownPlan.PavementWidth;
        Streets.Crossing(b, -half, half, crossing, rng, TownPlan.CrossingWidth);
        using (b.At(new Vector3(0, 0, length), yaw: 180))
            Streets.Crossing(b, -half, half, crossing, rng, TownPlan.CrossingWidth);
        // The junction at the street's start, a little darker where the wheels turn.
        b.Flat(-half, -half, half, half, Road - 0.002f, Palette.Road.Shade(0.93f));
    }

    static void LotGround(MeshBuilder b, Lot lot, Random rng, bool coarse)
    {
        var (min, max) = (lot.Min, lot.Max);
        switch (lot.District)
        {
            case District.Square:
                // The square lays its own tiles, each with its own detail step.
                break;
            case District.Works:
                b.Flat(min.X, min.Y, max.X, max.Y, 0.001f, Rgba.Hex("B9B2A4").Linear);
                break;
            case District.Centre:
                Pavers(b, min, max, rng, true, Palette.Pavement, 0.3f, 3);
                break;
            case District.Waterfront when lot.Row == 0:
                Pavers(b, min, max, rng, coarse, Palette.Stone, 0.5f, 1.8f);
                break;
            default:
                b.Flat(min.X, min.Y, max.X, max.Y, 0.001f, Palette.Grass.Shade(0.97f + rng.NextSingle() * 0.06f));
                break;
        }
    }

    static void PavementRing(MeshBuilder b, Lot lot, Random rng, bool coarse)
    {
        float p = TownPlan.PavementWidth;
        var (min, max) = (lot.Min, lot.Max);
        var tint = lot.District == District.Centre ? Palette.Terrace : Palette.Stone;
        float amount = lot.District == District.Centre ? 0.25f : 0.12f;
        bool w = lot.StreetSides[0], e = lot.StreetSides[1], s = lot.StreetSides[2], n = lot.StreetSides[3];
        float x0 = min.X - (w ? p : 0), x1 = max.X + (e ? p : 0);
        if (s) Side(new(x0, min.Y - p), new(x1, min.Y));
        if (n) Side(new(x0, max.Y), new(x1, max.Y + p));
        if (w) Side(new(min.X - p, min.Y), new(min.X, max.Y));
        if (e) Side(new(max.X, min.Y), new(max.X + p, max.Y));

        void Side(Vector2 a, Vector2 c)
        {
            Pavers(b, a, c, rng, coarse, tint, amount, 1.1f);
            // The kerb on the street side of the band.
            var size = c - a;
            bool alongX = size.X > size.Y;
            var centre = (a + c) / 2;
            Vector2 edge = alongX
                ? new(centre.X, MathF.Abs(a.Y - lot.Min.Y) > 0.1f ? a.Y : c.Y)
                : new(MathF.Abs(a.X - lot.Min.X) > 0.1f ? a.X : c.X, centre.Y);
            var kerb = new Vector3(edge.X, -0.06f, edge.Y);
            var extent = alongX ? new Vector3(size.X, 0.16f, KerbWidth) : new Vector3(KerbWidth, 0.16f, size.Y);
            b.Box(kerb, extent, Palette.Kerb.Shade(0.95f), 0.03f, footShade: 0.7f, skip: Faces.Bottom);
        }
    }

    /// <summary>Pavers in running bond over a rectangle, each a little varied in tone and some tinted; big plain tiles when coarse.</summary>
    public static void Pavers(MeshBuilder b, Vector2 min, Vector2 max, Random rng, bool coarse, Rgba tint, float amount, float slab)
    {
        float size = coarse ? MathF.Max(slab * 2.5f, 4) : slab, depth = size * 0.75f;
        var stone = Palette.Pavement.Linear;
        int row = 0;
        for (float z = min.Y; z < max.Y - 0.01f; z += depth, row++)
            for (float x = min.X - row % 2 * size / 2; x < max.X; x += size)
            {
                var c = stone * (0.88f + rng.NextSingle() * 0.14f);
                if (rng.NextSingle() < 0.3f)
                    c = Vector3.Lerp(c, tint.Linear * (0.9f + rng.NextSingle() * 0.15f), amount * 2);
                float a = MathF.Max(min.X, x), bx = MathF.Min(max.X, x + size), e = MathF.Min(max.Y, z + depth);
                if (coarse)
                {
                    b.Flat(a, z, bx, e, 0, c);
                    continue;
                }
                // A darker joint round each slab, drawn as the slab's rim.
                const float j = 0.03f;
                b.Flat(a, z, bx, e, -0.004f, c * 0.62f);
                b.Flat(a + j, z + j, bx - j, e - j, 0, c);
            }
    }
}
