using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.blocks;

/// <summary>A quarter of the park: lawns crossed by gravel paths, benches, beds of flowers and many trees; the pond lies where the quarters meet.</summary>
public static class ParkBlock
{
    public static Node Make(string name, int seed)
    {
        var block = new Node(name);
        var rng = new Random(seed);
        float h = BlockKit.Half + 4;
        BlockKit.Dressing(block, $"town/block/{name}/paths", BlockKit.FarProps, b =>
        {
            var gravel = Rgba.Hex("E2D2B0").Linear;
            b.FlatTiled(-h, -2, h, 2, 0.02f, gravel);
            b.FlatTiled(-2, -h, 2, h, 0.02f, gravel);
            var bedRng = new Random(seed);
            for (int i = 0; i < 4; i++)
                Flora.Flowers(b, new(-18 + i * 10, 0.1f, -6), 6, bedRng, 0.3f);
            StreetFurniture.Bench(b, new(-10, 0, 3), 180, bedRng);
            StreetFurniture.Bench(b, new(10, 0, -3), 0, bedRng);
            StreetFurniture.Bench(b, new(3, 0, -12), 90, bedRng);
        }, shadows: true);
        for (int i = 0; i < 28; i++)
        {
            float x = -h + 5 + rng.NextSingle() * (2 * h - 10), z = -h + 5 + rng.NextSingle() * (2 * h - 10);
            // Clear of the paths, and of the corners where the park's pond lies.
            if (MathF.Abs(x) < 5 || MathF.Abs(z) < 5 || (MathF.Abs(x) > 28 && MathF.Abs(z) > 28))
                continue;
            BlockKit.Tree(block, new(x, 0, z), seed + i, 0.9f + rng.NextSingle() * 0.6f, i % 5 == 0 ? Flora.Crown.Blossom : Flora.Crown.Green);
        }
        return block;
    }
}
