using OddJobs.Engine.Graphics;

namespace OddJobs.Content.kit;

/// <summary>What stands on a pavement: lamps, benches, planters, bins, bollards and the bunting strung across a street.</summary>
public static class StreetFurniture
{
    static Vector3 Iron => Palette.Iron.Linear;

    static Vector3 Wood => Palette.Wood.Linear;

    /// <summary>A lamp after dark: its head glows, a halo round it, a warm pool 5.6 m across beneath, light on what is near.</summary>
    const float LampHeadNightGlow = 2.4f, LampHaloRadius = 1.6f, LampHaloStrength = 0.62f;
    const float LampPoolRadius = 5.6f, LampPoolStrength = 0.85f, LampLightStrength = 1.4f, LampLightRange = 9;
    static readonly Rgba LampPool = Rgba.Hex("FFB050"), LampHalo = Rgba.Hex("FFC070");

    /// <summary>
    /// A soft glow round a point that shows only at night: three crossed discs added on top, so it reads as round from
    /// any side without turning to the camera.
    /// </summary>
    public static void Halo(MeshBuilder b, Vector3 centre, float radius, Vector3 color, float strength, int sides = 12)
    {
        using var m = b.With(Materials.Halo);
        using var f = b.With(new Finish(Glow: 1, NightGlow: strength));
        // A bright core that falls off quickly, then a faint wide skirt; small halos do with one step between.
        ReadOnlySpan<Vector2> falloff = sides > 6 ? [new(0, 0.8f), new(0.12f, 0.45f), new(0.35f, 0.12f), new(1, 0)] : [new(0, 0.8f), new(0.22f, 0.25f), new(1, 0)];
        b.Fan(centre, new(radius, 0, 0), new(0, radius, 0), color, sides, 1, falloff);
        b.Fan(centre, new(0, 0, radius), new(0, radius, 0), color, sides, 1, falloff);
        b.Fan(centre, new(radius, 0, 0), new(0, 0, radius), color, sides, 1, falloff);
    }

    /// <summary>The little bulbs strung along bunting: pale beads by day, warm points with a glow round them after dark.</summary>
    const float BulbRadius = 0.075f, BulbNightGlow = 1.8f, BulbHaloRadius = 0.6f, BulbHaloStrength = 0.5f;
    static readonly Rgba[] bulbs = [Rgba.Hex("FFD890"), Rgba.Hex("FFD890"), Rgba.Hex("FF9A70"), Rgba.Hex("FFD890"), Rgba.Hex("9AE8D0")];

    /// <summary>A cast-iron lamp post about 4.2 m tall with a lantern and a small banner; yaw turns its banner.</summary>
    public static void Lamp(MeshBuilder b, Vector3 foot, float yaw = 0, Rgba? banner = null)
    {
        using var at = b.At(foot, yaw);
        b.Blob(0, 0, 0.4f, 0.4f);
        b.Lathe(Vector3.Zero, 8, Iron, new(0.17f, 0), new(0.16f, 0.18f), new(0.1f, 0.26f), new(0.085f, 0.9f), new(0.11f, 0.95f), new(0.055f, 1.05f), new(0.042f, 3.5f), new(0.13f, 3.62f));
        using (b.With(new Finish(Glow: 0.35f, NightGlow: LampHeadNightGlow, NightWarm: 0.6f)))
            b.Lathe(new(0, 3.62f, 0), 6, Palette.Paper.Linear, new(0.12f, 0), new(0.22f, 0.44f));
        Halo(b, new(0, 3.85f, 0), LampHaloRadius, LampHalo.Linear, LampHaloStrength);
        b.NightLight(new(0, 0, 0.8f), LampPool.Linear * LampPoolStrength, LampPoolRadius, LampHalo.Linear * LampLightStrength, LampLightRange);
        b.Lathe(new(0, 4.06f, 0), 6, _ => Iron, false, new(0.3f, 0), new(0.1f, 0.19f), new(0.03f, 0.24f), new(0, 0.4f));
        for (int i = 0; i < 6; i++)
        {
            var d = new Vector3(MathF.Sin((i + 0.5f) * MathF.PI / 3), 0, MathF.Cos((i + 0.5f) * MathF.PI / 3));
            b.Tube(Iron, 0.013f, 0.013f, 3, d * 0.125f + new Vector3(0, 3.62f, 0), d * 0.225f + new Vector3(0, 4.07f, 0));
        }
        b.Tube(Iron, 0.014f, 0.014f, 4, new Vector3(0, 3.25f, 0), new Vector3(0, 3.25f, 0.58f));
        b.ExtrudeX(-0.006f, 0.006f, (banner ?? Palette.Teal).Shade(0.8f), new(0.1f, 3.22f), new(0.54f, 3.22f), new(0.54f, 2.45f), new(0.32f, 2.3f), new(0.1f, 2.45f));
    }

    /// <summary>A slatted wooden bench on iron legs, facing +z before its yaw.</summary>
    public static void Bench(MeshBuilder b, Vector3 foot, float yaw, Random rng)
    {
        using var at = b.At(foot, yaw);
        b.Blob(0, 0, 1.15f, 0.55f, 0.3f, 0.6f);
        for (int i = 0; i < 3; i++)
        {
            b.Box(new(0, 0.44f, -0.14f + i * 0.15f), new(1.7f, 0.04f, 0.13f), Wood * (0.9f + rng.NextSingle() * 0.2f), 0.012f);
            b.Box(new(0, 0.58f + i * 0.14f, -0.25f - i * 0.025f), new(1.7f, 0.115f, 0.035f), Wood * (0.9f + rng.NextSingle() * 0.2f), 0.012f);
        }
        foreach (int s in Shapes.Sides)
        {
            b.Tube(Iron, 0.025f, 0.025f, 5, new Vector3(s * 0.75f, 0, -0.3f), new Vector3(s * 0.75f, 0.42f, -0.26f), new Vector3(s * 0.75f, 0.9f, -0.34f));
            b.Tube(Iron, 0.025f, 0.025f, 5, new Vector3(s * 0.75f, 0, 0.24f), new Vector3(s * 0.75f, 0.58f, 0.22f), new Vector3(s * 0.75f, 0.66f, 0.12f), new Vector3(s * 0.75f, 0.66f, -0.28f));
        }
    }

    /// <summary>A long wooden trough of flowering shrubs; detail 0 makes lighter shrubs for rows seen mostly from afar.</summary>
    public static void Planter(MeshBuilder b, Vector3 foot, float yaw, Random rng, float length = 1.5f, int detail = 1)
    {
        using var at = b.At(foot, yaw);
        b.Blob(0, 0, length * 0.7f, 0.55f, 0.35f, 0.5f);
        for (int i = 0; i < 3; i++)
            b.Box(new(0, 0.09f + i * 0.145f, 0), new(length, 0.135f, 0.5f), Wood * (0.8f + i * 0.1f), 0.012f);
        foreach (int s in Shapes.Sides)
            foreach (int t in Shapes.Sides)
                b.Box(new(s * length / 2, 0.25f, t * 0.23f), new(0.08f, 0.5f, 0.08f), Wood * 0.55f, 0.012f);
        Flora.Flowers(b, new(0, 0.52f, 0.1f), length, rng, 0.2f, detail);
        Flora.Flowers(b, new(0, 0.58f, -0.1f), length - 0.15f, rng, 0.21f, detail);
    }

    /// <summary>A green litter bin with a domed lid.</summary>
    public static void Bin(MeshBuilder b, Vector3 foot)
    {
        using var at = b.At(foot);
        var green = Palette.Green.Linear;
        b.Blob(0, 0, 0.45f, 0.45f);
        b.Lathe(Vector3.Zero, 12, green, new(0.22f, 0), new(0.26f, 0.08f), new(0.27f, 0.8f), new(0.3f, 0.84f), new(0.3f, 0.9f));
        b.Lathe(new(0, 0.9f, 0), 12, green * 1.2f, new(0.31f, 0), new(0.29f, 0.08f), new(0.18f, 0.18f), new(0.05f, 0.22f), new(0, 0.23f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            b.Box(new(MathF.Sin(a) * 0.272f, 0.45f, MathF.Cos(a) * 0.272f), new(0.04f, 0.6f, 0.04f), green * 0.7f);
        }
    }

    /// <summary>A short iron post at the kerb.</summary>
    public static void Bollard(MeshBuilder b, Vector3 foot)
    {
        using var at = b.At(foot);
        b.Lathe(Vector3.Zero, 8, Iron, new(0.09f, 0), new(0.08f, 0.7f), new(0.1f, 0.74f), new(0.06f, 0.86f), new(0, 0.9f));
    }

    /// <summary>A line of triangular flags strung between two points, sagging in the middle.</summary>
    public static void Bunting(MeshBuilder b, Vector3 from, Vector3 to, float sag, Random rng)
    {
        Rgba[] flags = [Palette.Red, Palette.Gold, Rgba.Hex("2FA8A0"), Palette.Paper];
        Vector3 P(float t) => Vector3.Lerp(from, to, t) - new Vector3(0, sag * 4 * t * (1 - t), 0);
        var line = new Vector3[13];
        for (int i = 0; i <= 12; i++)
            line[i] = P(i / 12f);
        b.Tube(Palette.Ink.Linear, 0.012f, 0.012f, 3, line);
        int n = (int)(Vector3.Distance(from, to) / 0.62f);
        using var f = b.With(new Finish(Glow: 0.3f));
        for (int i = 1; i < n; i++)
        {
            Vector3 p = P(i / (float)n), q = P((i + 0.7f) / n);
            var tip = (p + q) / 2 + new Vector3(0, -0.48f, rng.NextSingle() * 0.2f - 0.1f);
            var across = Vector3.Cross(q - p, Vector3.UnitY);
            foreach (int s in Shapes.Sides)
                b.Face(across * s, flags[i % flags.Length].Linear, p, q, tip);
        }
        // A bulb between every other pair of flags, hung just under the line.
        for (int i = 1; i < n; i += 2)
            Bulb(b, P((i + 0.85f) / n) - new Vector3(0, 0.06f, 0), i / 2);
    }

    /// <summary>A string of bulbs alone between two points, sagging in the middle, a bulb every <paramref name="spacing"/> metres.</summary>
    public static void StringLights(MeshBuilder b, Vector3 from, Vector3 to, float sag, float spacing = 1.2f)
    {
        Vector3 P(float t) => Vector3.Lerp(from, to, t) - new Vector3(0, sag * 4 * t * (1 - t), 0);
        var line = new Vector3[9];
        for (int i = 0; i <= 8; i++)
            line[i] = P(i / 8f);
        b.Tube(Palette.Ink.Linear, 0.012f, 0.012f, 3, line);
        int n = Math.Max(2, (int)(Vector3.Distance(from, to) / spacing));
        for (int i = 1; i < n; i++)
            Bulb(b, P(i / (float)n) - new Vector3(0, 0.06f, 0), i);
    }

    static void Bulb(MeshBuilder b, Vector3 at, int i)
    {
        var colour = bulbs[i % bulbs.Length].Linear;
        // By day a pale glass bead with a hint of its tint; after dark its tint warms towards the lamplight.
        using (b.With(new Finish(Glow: 0.3f, NightGlow: BulbNightGlow, NightWarm: 0.35f)))
            b.Ball(at, BulbRadius, Vector3.Lerp(colour, Palette.Paper.Linear, 0.55f), 6);
        Halo(b, at, BulbHaloRadius, colour, BulbHaloStrength, sides: 6);
    }

    /// <summary>A round sign hung from a wall bracket, its picture on both faces; the bracket runs along -x from the wall.</summary>
    public static void HangingSign(MeshBuilder b, Vector3 bracket, Texture picture)
    {
        using var at = b.At(bracket);
        b.Tube(Iron, 0.025f, 0.025f, 4, new Vector3(0.1f, 0, 0), new Vector3(-1.35f, 0, 0));
        foreach (float q in new[] { -0.45f, -1.05f })
            b.Tube(Iron, 0.012f, 0.012f, 3, new Vector3(q, 0, 0), new Vector3(q, -0.25f, 0));
        using (b.At(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(-0.75f, -0.68f, 0)))
            b.Lathe(Vector3.Zero, 20, Iron, new(0.56f, -0.04f), new(0.56f, 0.04f));
        foreach (int s in Shapes.Sides)
            using (b.At(new Vector3(-0.75f, -0.68f, 0), yaw: s > 0 ? 0 : 180))
                b.Picture(picture, new(0, 0, 0.045f), 1.0f, 1.0f, glow: 0.25f);
    }

    /// <summary>A folding pavement sign with a chalkboard on both faces; yaw turns its front.</summary>
    public static void ABoard(MeshBuilder b, Vector3 foot, float yaw, Texture picture)
    {
        using var at = b.At(foot, yaw);
        b.Blob(0, 0, 0.45f, 0.5f, 0.3f);
        foreach (int s in Shapes.Sides)
            using (b.At(Matrix4x4.CreateRotationX(s * 0.2f) * Matrix4x4.CreateTranslation(0, 0, s * 0.02f)))
            {
                b.Box(new(0, 0.5f, s * 0.02f), new(0.6f, 1, 0.035f), Palette.Wood.Shade(0.8f), 0.01f);
                using (b.At(Vector3.Zero, yaw: s > 0 ? 0 : 180))
                    b.Picture(picture, new(0, 0.52f, 0.045f), 0.56f, 0.75f, glow: 0.1f);
            }
    }
}
