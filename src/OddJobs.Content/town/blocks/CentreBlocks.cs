using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.blocks;

/// <summary>
/// The centre's blocks: terraces of two to four storeys round a yard, shops on the ground floor, a tree or two behind.
/// The variants differ in height, how many shops, the walls and roofs they favour, and their windows.
/// </summary>
public static class CentreBlocks
{
    /// <summary>How a variant dresses its houses.</summary>
    public sealed record Style(int MinStoreys, int MaxStoreys, float ShopShare, Rgba[] Walls, Roof[] Roofs, WindowStyle[] Windows);

    static readonly Rgba[] warm = [Palette.Cream, Palette.Coral, Palette.Mustard, Palette.Rose, Palette.SkyBlue, Palette.Sage];
    static readonly Rgba[] shutters = [Palette.Green, Palette.Navy, Rgba.Hex("2A7C80"), Palette.Red];
    static readonly Rgba[] roofs = [Palette.RoofRed, Palette.RoofTerracotta, Rgba.Hex("B04C3C")];

    /// <summary>The shops of the centre's blocks; few names, so their signs are painted once and shared.</summary>
    static readonly Storefront[] shops =
    [
        new("Threads", Palette.Plum, DisplayKind.Clothes, Palette.Plum),
        new("Grocer", Palette.Green, DisplayKind.Flowers, Palette.Green),
        new("Barber", Palette.Navy, DisplayKind.Books, Palette.Navy),
        new("Flowers", Palette.Red, DisplayKind.Flowers, Palette.Red),
        new("Cafe", Rgba.Hex("8A3A4A"), DisplayKind.Cafe, Palette.Teal),
        new("Page & Quill", Rgba.Hex("8A3A4A"), DisplayKind.Books, Rgba.Hex("8A3A4A")),
        new("Marigold Bakery", Palette.Green, DisplayKind.Bakery, Palette.Red),
        new("Sofa & Co", Palette.Plum, DisplayKind.Clothes, Palette.Gold),
    ];

    public static readonly (string Name, Style Style)[] Variants =
    [
        ("Centre_terrace", new(1, 2, 0.35f, warm, [Roof.Pitched, Roof.Gable, Roof.Mansard], [WindowStyle.Shutters, WindowStyle.Plain])),
        ("Centre_shops", new(1, 2, 0.8f, warm, [Roof.Parapet, Roof.Pitched, Roof.Gable], [WindowStyle.Plain, WindowStyle.Balconies])),
        ("Centre_tall", new(2, 3, 0.5f, [Palette.Cream, Palette.SkyBlue, Palette.Sage, Palette.Rose], [Roof.Mansard, Roof.Parapet], [WindowStyle.Balconies, WindowStyle.Plain])),
        ("Centre_corner", new(1, 3, 0.6f, [Palette.Mustard, Palette.Coral, Palette.Cream], [Roof.Gable, Roof.Pitched, Roof.Parapet], [WindowStyle.Shutters])),
        ("Centre_mixed", new(1, 3, 0.5f, warm, [Roof.Pitched, Roof.Mansard, Roof.Parapet, Roof.Gable], [WindowStyle.Plain, WindowStyle.Shutters, WindowStyle.Balconies])),
        ("Centre_arcade", new(2, 2, 0.9f, [Palette.Stone, Palette.Cream, Palette.Mustard], [Roof.Parapet, Roof.Mansard], [WindowStyle.Balconies])),
    ];

    /// <summary>A block of the style; sides listed in <paramref name="open"/> are left for a venue to fill.</summary>
    public static Node Make(string name, Style style, int seed, params int[] open)
    {
        var block = new Node(name);
        var rng = new Random(seed);
        for (int side = 0; side < 4; side++)
        {
            var houses = Houses(rng, style, -BlockKit.Half, BlockKit.Half - 9);
            if (!open.Contains(side))
                BlockKit.Row(block, $"town/block/{name}/{side}", side, houses);
        }
        BlockKit.Lamps(block);
        BlockKit.StreetDressing(block, $"town/block/{name}/street", seed);
        BlockKit.Tree(block, new(-12, 0, 8), seed);
        BlockKit.Tree(block, new(14, 0, -10), seed + 1, 0.9f);
        BlockKit.Dressing(block, $"town/block/{name}/yard", BlockKit.FarProps, b => Yard(b, new Random(seed)), shadows: false);
        return block;
    }

    /// <summary>A row of the centre's houses between two points along a side.</summary>
    public static List<Placed> Houses(Random rng, Style style, float from, float to) =>
        BlockKit.Terrace(rng, from, to, (r, w) =>
        {
            var roof = style.Roofs[r.Next(style.Roofs.Length)];
            var shop = r.NextSingle() < style.ShopShare ? shops[r.Next(shops.Length)] : null;
            return new Building(w, r.Next(style.MinStoreys, style.MaxStoreys + 1), style.Walls[r.Next(style.Walls.Length)], shutters[r.Next(shutters.Length)],
                roof, roof == Roof.Mansard ? Palette.Slate : roofs[r.Next(roofs.Length)], style.Windows[r.Next(style.Windows.Length)], shop, Seed: r.Next(1000));
        });

    /// <summary>The yard behind the houses: grass and a paved path, seen only from above.</summary>
    static void Yard(MeshBuilder b, Random rng)
    {
        float h = BlockKit.Half - 8.9f;
        b.FlatTiled(-h, -h, h, h, 0.02f, Palette.Grass.Shade(0.85f + rng.NextSingle() * 0.1f));
        b.FlatTiled(-1.5f, -h, 1.5f, h, 0.03f, Palette.Pavement.Shade(0.9f));
    }
}
