using OddJobs.Engine.Graphics;

namespace OddJobs.Content.kit;

/// <summary>
/// A market stall on the square: a wooden counter on trestles under a striped canopy on four poles, its crates heaped
/// with fruit, flowers or loaves, and a chalk price board. Its front faces +z before its yaw.
/// </summary>
public static class Stalls
{
    /// <summary>What a stall sells, which sets the colours heaped in its crates.</summary>
    public enum Wares
    {
        Fruit,
        Flowers,
        Bread,
    }

    const float Width = 2.6f, Depth = 1.3f, CounterHeight = 0.9f, CanopyHeight = 2.35f;

    static readonly Rgba[] fruit = [Palette.Red, Palette.Orange, Rgba.Hex("9CC851"), Rgba.Hex("F4D84A")];
    static readonly Rgba[] flowers = [Rgba.Hex("F0506A"), Rgba.Hex("FFD04A"), Rgba.Hex("FF8FB0"), Rgba.Hex("FFF4E0")];
    static readonly Rgba[] bread = [Rgba.Hex("D89A58"), Rgba.Hex("C07E40"), Rgba.Hex("E8B878")];

    public static void Stall(MeshBuilder b, Vector3 foot, float yaw, Rgba stripes, Wares wares, Random rng)
    {
        using var at = b.At(foot, yaw);
        var wood = Palette.Wood.Linear;
        b.Blob(0, 0, Width * 0.62f, Depth * 0.75f, 0.3f, 0.6f);
        // The counter: a plank top on a skirted front.
        b.Box(new(0, CounterHeight, 0), new(Width, 0.06f, Depth), wood * 1.05f, 0.01f);
        b.Box(new(0, CounterHeight / 2, Depth / 2 - 0.04f), new(Width - 0.1f, CounterHeight - 0.1f, 0.04f), stripes.Shade(0.85f), footShade: 0.7f);
        foreach (int s in Shapes.Sides)
        {
            b.Box(new(s * (Width / 2 - 0.1f), CounterHeight / 2, 0), new(0.06f, CounterHeight, Depth - 0.1f), wood * 0.7f);
            foreach (int t in Shapes.Sides)
                b.Cylinder(new(s * (Width / 2 - 0.05f), 0, t * (Depth / 2 - 0.05f)), t < 0 ? CanopyHeight + 0.5f : CanopyHeight, 0.03f, Palette.Iron.Linear, 5);
        }
        // Three crates along the counter, each heaped with its wares.
        var heap = wares switch { Wares.Fruit => fruit, Wares.Flowers => flowers, _ => bread };
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 0.8f;
            b.Box(new(x, CounterHeight + 0.12f, 0.1f), new(0.7f, 0.18f, 0.5f), wood * (0.8f + 0.1f * i), 0.01f);
            var colour = heap[rng.Next(heap.Length)].Linear;
            if (wares == Wares.Flowers)
                Flora.Flowers(b, new(x, CounterHeight + 0.3f, 0.1f), 0.6f, rng, 0.14f);
            else
                for (int j = 0; j < 6; j++)
                    b.Ball(new(x - 0.22f + j % 3 * 0.22f, CounterHeight + 0.25f + j / 3 * 0.04f, j / 3 * 0.16f), wares == Wares.Bread ? new Vector3(0.13f, 0.07f, 0.08f) : new Vector3(0.08f), colour * (0.9f + 0.15f * rng.NextSingle()), 5);
        }
        // The canopy: striped both ways, pitched from the back poles to the front ones.
        using (b.At(new Vector3(0, 0, -Depth / 2)))
            Awnings.Striped(b, -Width / 2 - 0.05f, Width / 2 + 0.05f, CanopyHeight + 0.55f, stripes.Linear, Palette.Trim.Linear, Depth + 0.25f);
        // A price board leaning on the front.
        b.Box(new(Width / 2 - 0.35f, 0.4f, Depth / 2 + 0.12f), new(0.42f, 0.55f, 0.03f), Palette.Ink.Linear * 1.4f, 0.01f);
        b.Panel(Width / 2 - 0.5f, 0.5f, Width / 2 - 0.2f, 0.54f, Depth / 2 + 0.14f, Palette.Paper.Linear);
        b.Panel(Width / 2 - 0.5f, 0.36f, Width / 2 - 0.28f, 0.4f, Depth / 2 + 0.14f, Palette.Gold.Linear);
    }
}
