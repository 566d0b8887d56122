using OddJobs.Engine.Graphics;

namespace OddJobs.Content.kit;

/// <summary>Trees, shrubs and flowers: clusters of leafy puffs on lofted branches, with dots of colour for blooms.</summary>
public static class Flora
{
    static readonly Rgba[] blooms = [Rgba.Hex("F0506A"), Rgba.Hex("FFD04A"), Rgba.Hex("FF8FB0"), Rgba.Hex("FFF4E0")];

    /// <summary>A row of flowering shrubs along a width, centred on a point.</summary>
    public static void Flowers(MeshBuilder b, Vector3 at, float width, Random rng, float radius = 0.17f, int detail = 0)
    {
        var bloom = blooms[rng.Next(blooms.Length)].Linear;
        int n = Math.Max(1, (int)(width / radius / 1.3f));
        for (int i = 0; i < n; i++)
        {
            var p = at + new Vector3(-width / 2 + (i + 0.5f) * width / n, rng.NextSingle() * radius * 0.3f, 0);
            b.Puff(p, new(radius * 1.15f, radius, radius * 1.1f), Palette.Leaf.Linear, Palette.LeafLight.Shade(0.85f), rng, detail);
            for (int j = 0; j < (detail > 0 ? 7 : 2); j++)
            {
                var d = Vector3.Normalize(new(rng.NextSingle() * 2 - 1, 0.2f + rng.NextSingle() * 0.8f, rng.NextSingle() * 1.6f - 0.6f));
                b.Ball(p + d * radius * 1.03f, detail > 0 ? 0.042f : 0.06f, bloom, 4);
            }
        }
    }

    /// <summary>The colours of a tree's crown, from the shade inside to the sunlit top.</summary>
    public enum Crown
    {
        Green,
        Blossom,
        Autumn,
    }

    /// <summary>A street tree about 6 m tall: a bending trunk, three limbs and a crown of puffs, in a paved grate.</summary>
    public static void Tree(MeshBuilder b, Vector3 foot, Random rng, float scale = 1, Crown crown = Crown.Green)
    {
        using var at = b.At(foot, yaw: rng.NextSingle() * 360, scale: scale);
        var bark = Palette.Bark.Linear;
        var (low, high) = crown switch
        {
            Crown.Blossom => (Rgba.Hex("D0708E").Linear, Rgba.Hex("FFC4CE").Linear),
            Crown.Autumn => (Rgba.Hex("B8702C").Linear, Rgba.Hex("F7C648").Linear),
            _ => (Palette.Leaf.Linear, Palette.LeafLight.Linear),
        };
        b.Tube(bark, 0.19f, 0.1f, 7, new Vector3(0, 0, 0), new Vector3(0.04f, 1.2f, 0), new Vector3(-0.05f, 2.3f, 0.05f), new Vector3(0, 3.6f, 0));
        b.Puff(new(0, 4.3f, 0), new(1.45f, 1.35f, 1.45f), low, high, rng, 1);
        const int puffs = 9;
        for (int i = 0; i < puffs; i++)
        {
            float a = i * 2.4f, t = i / (puffs - 1f), reach = 1.3f - t * t * 0.75f, r = 0.72f + rng.NextSingle() * 0.28f;
            var p = new Vector3(MathF.Cos(a) * reach, 3.35f + t * 1.85f, MathF.Sin(a) * reach);
            b.Puff(p, new(r, r * 0.82f, r), Vector3.Lerp(low, high, t * 0.35f), Vector3.Lerp(low, high, 0.7f + t * 0.4f), rng, 1);
            if (i < 3)
                b.Tube(bark, 0.08f, 0.04f, 5, new Vector3(0, 2 + i * 0.2f, 0), p * new Vector3(0.6f, 0.86f, 0.6f), p);
        }
        b.Blob(0, 0, 1, 1, 0.3f);
        b.Lathe(Vector3.Zero, 10, i => i < 2 ? Rgba.Hex("D8CCB8").Linear : Rgba.Hex("5E4636").Linear, false,
            new(0.72f, 0), new(0.7f, 0.09f), new(0.6f, 0.09f), new(0, 0.07f));
        for (int i = 0; i < 4; i++)
            b.Puff(new(MathF.Cos(i * 1.6f) * 0.36f, 0.14f, MathF.Sin(i * 1.6f) * 0.36f), new(0.22f, 0.17f, 0.22f), Palette.Leaf.Linear, Palette.LeafLight.Linear, rng, 0);
    }

    /// <summary>A clipped shrub in a terracotta pot, two balls on a stem.</summary>
    public static void PottedShrub(MeshBuilder b, Vector3 foot, Random rng, float scale = 1)
    {
        using var at = b.At(foot, scale: scale);
        b.Blob(0, 0, 0.45f, 0.45f);
        b.Lathe(Vector3.Zero, 10, Palette.Terracotta.Linear, new(0.17f, 0), new(0.25f, 0.38f), new(0.28f, 0.39f), new(0.28f, 0.46f), new(0.2f, 0.46f));
        b.Tube(Palette.Wood.Shade(0.5f), 0.025f, 0.025f, 4, new Vector3(0, 0.4f, 0), new Vector3(0, 1, 0));
        b.Puff(new(0, 0.95f, 0), new(0.37f, 0.35f, 0.37f), Palette.Leaf.Linear, Palette.LeafLight.Linear, rng);
        b.Puff(new(0, 1.45f, 0), new(0.24f), Palette.Leaf.Linear, Palette.LeafLight.Linear, rng);
    }
}
