using OddJobs.Content.kit;
using OddJobs.Content.town.blocks;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town;

/// <summary>
/// The square in the middle of the centre: the clock tower on a raised plinth, a ring of trees and benches, planters
/// at the corners, a row of market stalls, lamps round the edge and bunting strung across it and the streets beside.
/// </summary>
public static class TownSquare
{
    const float TowerScale = 1.5f;

    /// <summary>The square is paved in tiles of this size, each swapping to big plain slabs from <see cref="CoarseFrom"/>.</summary>
    const float Tile = 20, CoarseFrom = 28;

    public static void Lay(Node parent)
    {
        var centre = TownPlan.SquareCentre;
        var square = parent.Add(new Node("Square") { LocalPosition = centre });
        var tower = square.Add(new Node("Clock Tower") { LocalScale = new(TowerScale) });
        tower.Add<MeshRenderer>().Mesh = ClockTower.Mesh();
        BlockKit.Solid(tower, new(0, 7.5f, 0), new(5.8f, 15, 5.8f));
        BlockKit.Dressing(square, "town/square/dressing", BlockKit.NearProps, Dressing);
        BlockKit.Dressing(square, "town/square/bunting", BlockKit.MidProps, Bunting);
        var market = BlockKit.Dressing(square, "town/square/market", BlockKit.MidProps, Market);
        for (int i = 0; i < MarketStalls; i++)
            BlockKit.Solid(market, new(MarketX, 1.2f, MarketFrom + i * MarketPitch), new(1.6f, 2.4f, 2.8f));
        // The square takes two blocks side by side, which share one depth: that places the lamps and grates below.
        var lot = TownPlan.Town.LotAt(5, 6);
        var paving = parent.Add(new Node("Square Paving"));
        foreach (var (col, row) in TownPlan.SquareBlocks)
            Paving(paving, TownPlan.Town.LotAt(col, row));
        var rng = new Random(61);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10 + 0.3f;
            BlockKit.Tree(square, new(MathF.Cos(a) * 27, 0, MathF.Sin(a) * 22), 70 + i, 0.9f + rng.NextSingle() * 0.3f, i % 3 == 0 ? Flora.Crown.Blossom : Flora.Crown.Green);
        }
        float hx = 86 - 1, hz = (lot.Max.Y - lot.Min.Y) / 2 + TownPlan.PavementWidth - 0.6f;
        for (float x = -hx + 6; x < hx; x += 24)
            foreach (int s in Shapes.Sides)
                BlockKit.Lamp(square, new(x, 0, s * hz), s > 0 ? 90 : 270);
        // Trees in grates along the pavements, halfway between the lamps, leaving the way to the pizzeria's door clear.
        float grates = (lot.Max.Y - lot.Min.Y) / 2 + 2.2f;
        int seed = 90;
        for (float x = -hx + 18; x < hx; x += 24)
            foreach (int s in Shapes.Sides)
                if (s < 0 || x is < -55 or > -5)
                    BlockKit.Tree(square, new(x, 0, s * grates), seed++, 0.85f + seed % 3 * 0.1f, seed % 4 == 0 ? Flora.Crown.Blossom : Flora.Crown.Green);
    }

    /// <summary>Along the square's two long edges, facing the shops: planters, benches, bins and a few pigeons.</summary>
    const float EdgeInset = 4.5f, EdgePitch = 12;

    /// <summary>The pond in the middle of the park, where its four quarters meet, with a stone rim and a fountain.</summary>
    public static void Pond(Node parent)
    {
        var (col, row) = TownPlan.ParkBlocks[0];
        var centre = new Vector3((col + 1) * TownPlan.Grid, 0, (row + 1) * TownPlan.Grid);
        var pond = BlockKit.Dressing(parent, "town/park/pond", BlockKit.FarProps, b =>
        {
            using (b.At(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.03f, 0)))
            {
                b.Disc(Vector3.Zero, PondRadius + 1, Palette.Stone.Linear, 28);
                using (b.With(new Finish(Gloss: 0.9f)))
                    b.Disc(new(0, 0, 0.02f), PondRadius, Rgba.Hex("5FA8C8").Linear, 28);
            }
            b.Lathe(Vector3.Zero, 12, Palette.Stone.Linear, new(1.6f, 0), new(1.6f, 0.5f), new(0.4f, 0.6f), new(0.3f, 1.6f), new(0.9f, 1.8f), new(0.9f, 1.95f), new(0, 2));
        });
        pond.LocalPosition = centre;
        BlockKit.Solid(pond, new(0, 1, 0), new(3.2f, 2, 3.2f));
    }

    public const float PondRadius = 12;

    static void Paving(Node paving, Lot lot)
    {
        for (float x = lot.Min.X; x < lot.Max.X - 0.1f; x += Tile)
            for (float z = lot.Min.Y; z < lot.Max.Y - 0.1f; z += Tile)
            {
                var min = new Vector2(x, z);
                var max = Vector2.Min(lot.Max, min + new Vector2(Tile));
                string name = $"town/square/tile/{x}_{z}";
                var r = paving.Add(new Node("Tile")).Add<MeshRenderer>();
                r.CastShadows = false;
                r.Mesh = Models.Get(name, b => TownGround.Pavers(b, min, max, new Random((int)(x * 7 + z)), false, Palette.Terrace, 0.55f, 1.1f));
                r.DetailSteps = [(Models.Get(name + ":far", b => TownGround.Pavers(b, min, max, new Random((int)(x * 7 + z)), true, Palette.Terrace, 0.55f, 1.1f)), CoarseFrom)];
            }
    }

    static void Bunting(MeshBuilder b)
    {
        var rng = new Random(63);
        for (int i = 0; i < 4; i++)
            StreetFurniture.Bunting(b, new(-60 + i * 40, 5.8f, -36), new(-40 + i * 40, 5.8f, 36), 1.2f, rng);
        StreetFurniture.Bunting(b, new(-80, 5.6f, 0), new(80, 5.6f, 0), 2, rng);
        // Strung across the streets either side, from the lamp posts to the shop fronts opposite.
        float kerb = TownPlan.Grid / 2 - TownPlan.StreetWidth / 2 - 0.6f, fronts = TownPlan.Grid / 2 + TownPlan.StreetWidth / 2 + TownPlan.PavementWidth - 0.2f;
        for (float x = -79; x < 85; x += 24)
            foreach (int s in Shapes.Sides)
                StreetFurniture.Bunting(b, new(x, 6.4f, s * kerb), new(x + 3, 6.9f, s * fronts), 0.8f, rng);
    }

    /// <summary>The market down the west end of the square: stalls in a row facing the tower.</summary>
    const int MarketStalls = 6;
    const float MarketX = -68, MarketFrom = -20, MarketPitch = 6.5f;

    static void Market(MeshBuilder b)
    {
        var rng = new Random(64);
        Rgba[] stripes = [Palette.Red, Palette.Teal, Palette.Green, Palette.Orange, Palette.Navy, Palette.Plum];
        for (int i = 0; i < MarketStalls; i++)
            Stalls.Stall(b, new(MarketX, 0, MarketFrom + i * MarketPitch), 90, stripes[i], (Stalls.Wares)(i % 3), rng);
    }

    /// <summary>The eight benches round the tower, each facing out from it, as points of the square and turns.</summary>
    public static IEnumerable<(Vector3 At, float Yaw)> RingBenches()
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            yield return (new(MathF.Cos(a) * 12, 0, MathF.Sin(a) * 12), 90 - a * Angles.ToDegrees);
        }
    }

    /// <summary>How far the rows along the long edges stand from the square's middle line.</summary>
    public static float EdgeRow => TownPlan.Grid / 2 - TownPlan.StreetWidth / 2 - TownPlan.PavementWidth - EdgeInset;

    static void Edges(MeshBuilder b, Random rng)
    {
        float edge = EdgeRow;
        foreach (int s in Shapes.Sides)
        {
            int i = 0;
            for (float x = -78; x < 80; x += EdgePitch, i++)
            {
                var at = new Vector3(x, 0, s * edge);
                switch (i % 4)
                {
                    case 0:
                    case 2:
                        StreetFurniture.Planter(b, at, 0, rng, 2.4f, detail: 0);
                        break;
                    case 1:
                        StreetFurniture.Bench(b, at, s > 0 ? 0 : 180, rng);
                        StreetFurniture.Bin(b, at + new Vector3(1.5f, 0, 0));
                        break;
                    default:
                        Flora.PottedShrub(b, at + new Vector3(-0.8f, 0, 0), rng, 1.1f);
                        Flora.PottedShrub(b, at + new Vector3(0.8f, 0, 0), rng, 1.1f);
                        break;
                }
            }
        }
        // Pigeons about the pavers in front of the pizzeria.
        foreach (var (x, z, yaw, peck) in new[] { (-47.8f, 35.2f, 130f, 25f), (-47.1f, 35.8f, 250f, 0f), (-48.6f, 36.4f, 40f, 10f), (-45.2f, 34.6f, 300f, 30f), (-44.6f, 35.3f, 80f, 0f) })
            Critters.Pigeon(b, new(x, 0, z), yaw, peck);
    }

    const float PlinthCorner = 7;

    static void Dressing(MeshBuilder b)
    {
        var rng = new Random(62);
        // The plinth round the tower, two steps of pale stone.
        b.Box(new(0, 0.12f, 0), new(16, 0.24f, 16), Palette.Stone.Linear, 0.04f, 0.8f, Faces.Bottom);
        b.Box(new(0, 0.3f, 0), new(12, 0.12f, 12), Palette.Trim.Shade(0.92f), 0.04f, 0.8f, Faces.Bottom);
        foreach (var (at, yaw) in RingBenches())
            StreetFurniture.Bench(b, at, yaw, rng);
        foreach (int sx in Shapes.Sides)
            foreach (int sz in Shapes.Sides)
            {
                StreetFurniture.Planter(b, new(sx * 45, 0, sz * 30), 0, rng, 3);
                // At the corners of the plinth's lower step, clear of the benches behind them.
                Flora.PottedShrub(b, new(sx * PlinthCorner, 0.24f, sz * PlinthCorner), rng, 1.2f);
            }
        Edges(b, rng);
    }
}
