using OddJobs.Content.kit;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town;

/// <summary>
/// The town's ground read from the street plan: each lot's own ground and its pavement ring of tinted pavers and
/// kerbs, and each street with its lane paint, crossings and the junction at its start.
/// </summary>
public static class TownGround
{
    /// <summary>Past this distance a piece swaps its pavers and lane paint for plain tiles.</summary>
    const float CoarseFrom = 70;

    const float Road = -Streets.KerbHeight, KerbWidth = 0.28f;

    /// <summary>
    /// Lays the ground under a parent: a piece for every lot (its own ground and pavement ring) and one for every
    /// street. Pieces of the same shape share one mesh, so the whole town costs a handful of meshes. Colliders: road
    /// level everywhere, each lot and its pavements a kerb higher.
    /// </summary>
    public static void Lay(Node parent)
    {
        var plan = TownPlan.Town;
        foreach (var lot in plan.Lots)
        {
            var centre = lot.Centre;
            var node = parent.Add(new Node($"Ground {lot.Column} {lot.Row}") { LocalPosition = new(centre.X, 0, centre.Y) });
            string key = LotKey(lot);
            Show(node, "town/ground/lot/" + key, coarse => b =>
            {
                using var local = b.At(new Vector3(-centre.X, 0, -centre.Y));
                var rng = new Random(key.Length * 31 + (int)lot.District);
                LotGround(b, lot, rng, coarse);
                PavementRing(b, lot, rng, coarse);
            });
            Colliders(node, lot, centre);
        }
        foreach (var street in plan.Streets)
        {
            var node = parent.Add(new Node("Street") { LocalPosition = new(street.From.X, 0, street.From.Y), LocalRotation = Angles.Yaw(street.AlongX ? 90 : 0) });
            var canonical = new Street(Vector2.Zero, new(0, street.Length), street.Width);
            Show(node, $"town/ground/street/{street.Length:0}x{street.Width:0}", coarse => b => StreetPiece(b, canonical, new Random(3), coarse));
        }
        var road = parent.Add(new Node("Road Level")).Add<BoxCollider>();
        road.Center = new(TownPlan.Width / 2, Road - 0.5f, TownPlan.Depth / 2);
        road.Size = new(TownPlan.Width + 400, 1, TownPlan.Depth + 400);
    }

    /// <summary>What makes two lots' ground look alike: district, size, street sides, and whether it is the quay.</summary>
    static string LotKey(Lot lot) =>
        $"{lot.District}/{lot.Size.X:0.0}x{lot.Size.Y:0.0}/{string.Concat(lot.StreetSides.Select(s => s ? '1' : '0'))}/{(lot.Row == 0 ? "quay" : "")}";

    static void Show(Node node, string name, Func<bool, Action<MeshBuilder>> build)
    {
        var r = node.Add<MeshRenderer>();
        r.CastShadows = false;
        r.Mesh = Models.Get(name, build(false));
        r.DetailSteps = [(Models.Get(name + ":far", build(true)), CoarseFrom)];
    }

    static void Colliders(Node node, Lot lot, Vector2 centre)
    {
        // Pavement and lot as one raised slab: a step of a kerb's height that feet and wheels roll up.
        var a = lot.Min - new Vector2(lot.StreetSides[0] ? TownPlan.PavementWidth : 0, lot.StreetSides[2] ? TownPlan.PavementWidth : 0);
        var b = lot.Max + new Vector2(lot.StreetSides[1] ? TownPlan.PavementWidth : 0, lot.StreetSides[3] ? TownPlan.PavementWidth : 0);
        var box = node.Add<BoxCollider>();
        box.Center = new((a.X + b.X) / 2 - centre.X, Road / 2, (a.Y + b.Y) / 2 - centre.Y);
        box.Size = new(b.X - a.X, -Road, b.Y - a.Y);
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
            b.FlatTiled(-half, from, half, to, Road, Palette.Road.Shade(0.97f));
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
        // The junctions at both ends, a little darker where the wheels turn.
        b.Flat(-half, -half, half, half, Road - 0.002f, Palette.Road.Shade(0.93f));
        b.Flat(-half, length - half, half, length + half, Road - 0.002f, Palette.Road.Shade(0.93f));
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
                b.FlatTiled(min.X, min.Y, max.X, max.Y, 0.001f, Rgba.Hex("B9B2A4").Linear);
                break;
            case District.Centre:
                Pavers(b, min, max, rng, true, Palette.Pavement, 0.3f, 3);
                break;
            case District.Waterfront when lot.Row == 0:
                Pavers(b, min, max, rng, coarse, Palette.Stone, 0.5f, 1.8f);
                break;
            default:
                b.FlatTiled(min.X, min.Y, max.X, max.Y, 0.001f, Palette.Grass.Shade(0.97f + rng.NextSingle() * 0.06f));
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
