using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.blocks;

/// <summary>
/// The suburb's blocks: detached houses set back behind front gardens and hedges, trees in the back gardens.
/// The variants differ in house size, roofs, spacing and colours.
/// </summary>
public static class SuburbBlocks
{
    public sealed record Style(float MinWidth, float MaxWidth, float Gap, int Storeys, Roof[] Roofs, Rgba[] Walls, float SetBack, Flora.Crown Crown);

    static readonly Rgba[] shutters = [Palette.Green, Palette.Navy, Rgba.Hex("2A7C80"), Palette.Red, Palette.Plum];

    public static readonly (string Name, Style Style)[] Variants =
    [
        ("Suburb_cottages", new(7, 9, 6, 0, [Roof.Pitched, Roof.Gable], [Palette.Cream, Palette.Rose, Palette.Mustard], 6, Flora.Crown.Blossom)),
        ("Suburb_villas", new(10, 12, 8, 1, [Roof.Pitched, Roof.Mansard], [Palette.Cream, Palette.SkyBlue, Palette.Sage], 7, Flora.Crown.Green)),
        ("Suburb_gables", new(8, 10, 5, 1, [Roof.Gable], [Palette.Coral, Palette.Mustard, Palette.SkyBlue, Palette.Rose], 6, Flora.Crown.Autumn)),
        ("Suburb_bungalows", new(9, 11, 7, 0, [Roof.Pitched, Roof.Parapet], [Palette.Sage, Palette.Cream, Palette.Stone], 8, Flora.Crown.Green)),
        ("Suburb_mews", new(6, 8, 2, 1, [Roof.Pitched, Roof.Gable, Roof.Mansard], [Palette.Rose, Palette.Cream, Palette.Coral, Palette.Sage], 4, Flora.Crown.Blossom)),
    ];

    /// <summary>A block of the style; a side listed in <paramref name="open"/> gets no houses, for a venue to fill.</summary>
    public static Node Make(string name, Style style, int seed, params int[] open)
    {
        var block = new Node(name);
        var rng = new Random(seed);
        for (int side = 0; side < 4; side++)
        {
            var houses = new List<Placed>();
            float x = -BlockKit.Half + style.SetBack + 9 + style.Gap / 2;
            while (x + style.MaxWidth < BlockKit.Half - style.SetBack - 9)
            {
                float w = style.MinWidth + rng.NextSingle() * (style.MaxWidth - style.MinWidth);
                var roof = style.Roofs[rng.Next(style.Roofs.Length)];
                houses.Add(new(x + w / 2, new Building(w, style.Storeys, style.Walls[rng.Next(style.Walls.Length)], shutters[rng.Next(shutters.Length)], roof,
                    roof == Roof.Mansard ? Palette.Slate : rng.Next(2) == 0 ? Palette.RoofRed : Palette.RoofTerracotta, WindowStyle.Shutters,
                    ShowLeftSide: true, ShowRightSide: true, Seed: rng.Next(1000))));
                x += w + style.Gap;
            }
            if (!open.Contains(side))
                BlockKit.Row(block, $"town/block/{name}/{side}", side, houses, inset: style.SetBack);
            for (int t = 0; t < 3; t++)
            {
                var p = Vector3.Transform(new Vector3(-20 + t * 20 + rng.NextSingle() * 6, 0, BlockKit.Half - style.SetBack - 20), Matrix4x4.CreateRotationY(BlockKit.SideYaws[side] * Angles.ToRadians));
                BlockKit.Tree(block, p, seed + side * 3 + t, 0.8f + rng.NextSingle() * 0.4f, style.Crown);
            }
        }
        BlockKit.Lamps(block, 38);
        // A venue's open side has no hedge across its front: its drive and gate are its own.
        string gardens = open.Length == 0 ? $"town/block/{name}/gardens" : $"town/block/{name}/gardens-open-{string.Join('-', open)}";
        BlockKit.Dressing(block, gardens, BlockKit.MidProps, b => Gardens(b, style, new Random(seed), open));
        return block;
    }

    /// <summary>Hedges along each front garden, a path to each door, fences between the back gardens.</summary>
    static void Gardens(MeshBuilder b, Style style, Random rng, int[] open)
    {
        float h = BlockKit.Half;
        for (int side = 0; side < 4; side++)
            using (b.At(BlockKit.SideFrame(side)))
            {
                // Hedge segments with gaps for paths.
                for (float x = -h + 2; x < h - 4 && !open.Contains(side); x += 9)
                    b.Box(new(x + 3.25f, 0.55f, -0.6f), new(6.5f, 1.1f, 0.9f), Palette.Leaf.Shade(0.9f + rng.NextSingle() * 0.2f), 0.25f, 0.6f, Faces.Bottom);
                b.FlatTiled(-h, -style.SetBack, h, 0, 0.015f, Palette.Grass.Shade(1.05f));
            }
        foreach (int s in new[] { -1, 1 })
        {
            b.Box(new(0, 0.6f, s * 0.1f), new(2 * (h - 20), 1.2f, 0.08f), Palette.Wood.Shade(0.85f), footShade: 0.7f);
            b.Box(new(s * 0.1f, 0.6f, 0), new(0.08f, 1.2f, 2 * (h - 20)), Palette.Wood.Shade(0.85f), footShade: 0.7f);
        }
    }
}
