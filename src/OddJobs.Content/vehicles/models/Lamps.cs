using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using SkiaSharp;

namespace OddJobs.Content.vehicles.models;

/// <summary>
/// A car's lamps: the lenses that are always on the body, and the lit parts the game shows and hides over them (head
/// lights with their pool of light ahead after dark, side, brake and reverse lights), and the two soft glows on the
/// road behind whose strength the game sets.
/// </summary>
public static class Lamps
{
    static Lamps() => World.OnNewWorld(() => glowMaterial = null);

    static readonly Vector3 Chrome = Rgba.Hex("DADFE4").Linear;
    static readonly Vector3 HeadLens = Rgba.Hex("FFF4D4").Linear, TailLens = Rgba.Hex("FF1C18").Linear, ReverseLens = Rgba.Hex("FFD9A0").Linear;
    static readonly Vector3 Beam = Rgba.Hex("FFE4A8").Linear, BrakeRed = Rgba.Hex("FF1810").Linear;

    /// <summary>The head lights' pool on the road after dark: a near and a far patch, as strong as a street lamp's.</summary>
    const float NearPoolAhead = 2.6f, NearPoolRadius = 2.6f, FarPoolAhead = 6.5f, FarPoolRadius = 4.2f, PoolStrength = 0.75f;

    /// <summary>How far the beams reach through the air, and how bright they are at the lamp.</summary>
    const float BeamLength = 8, BeamStrength = 0.16f;

    /// <summary>Where the right-hand head lamp and tail lamp sit; the left ones mirror them.</summary>
    /// <summary>Halos on vehicles are small: a few sides are enough.</summary>
    public const int HaloSides = 6;

    public static Vector3 Head(CarShape s) => new(s.HalfWidthAt(s.Front) * 0.8f, s.TopAt(s.Front) - 0.06f, s.Front - 0.02f);

    public static Vector3 Tail(CarShape s) => new(s.HalfWidthAt(s.Rear) * 0.78f, s.TopAt(s.Rear) - 0.1f, s.Rear + 0.02f);

    /// <summary>How bright lenses that light up by themselves after dark grow: the head lamps, and the tail lamps' red.</summary>
    public const float HeadNightGlow = 2.5f, TailNightGlow = 2;

    /// <summary>The lenses and their chrome rings, part of the body; unlit, or lit as night falls.</summary>
    public static void Lenses(CarShape s, MeshBuilder b, bool near, bool litAtNight = false)
    {
        foreach (int side in Shapes.Sides)
        {
            var head = Head(s) * new Vector3(side, 1, 1);
            HeadLamp(s, b, head, new Finish(Glow: 0.55f, Gloss: 1, NightGlow: litAtNight ? HeadNightGlow : 0), near, ring: true);
            var tail = Tail(s) * new Vector3(side, 1, 1);
            using (b.With(new Finish(Glow: 0.2f, Gloss: 1, NightGlow: litAtNight ? TailNightGlow : 0)))
                b.Box(tail, new(0.27f, 0.13f, 0.08f), TailLens * 0.7f, near ? 0.035f : 0);
            using (b.With(new Finish(Glow: 0.2f)))
                b.Box(tail + new Vector3(-side * 0.2f, 0, -0.015f), new(0.08f, 0.1f, 0.05f), ReverseLens, 0);
        }
    }

    static void HeadLamp(CarShape s, MeshBuilder b, Vector3 at, Finish finish, bool near, bool ring, float grow = 0)
    {
        int sides = near ? 12 : 6;
        if (s.RoundLamps)
        {
            using var turn = b.At(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(at));
            if (ring)
                using (b.With(new Finish(Gloss: 0.8f)))
                    b.Lathe(new Vector3(0, -0.05f, 0), sides, _ => Chrome, true, new Vector2(0.118f, -0.1f), new Vector2(0.125f, 0.04f), new Vector2(0.105f, 0.055f));
            using (b.With(finish))
                b.Lathe(new Vector3(0, 0.005f + grow, 0), sides, _ => HeadLens, true, new Vector2(0.1f + grow, 0), new Vector2(0.07f + grow, 0.028f), new Vector2(0, 0.036f));
            return;
        }
        using (b.With(finish))
            b.Box(at + new Vector3(0, 0, grow), new(0.3f + grow, 0.1f + grow, 0.08f), HeadLens, 0.025f);
        if (ring)
            using (b.With(new Finish(Gloss: 0.8f)))
                b.Box(at - new Vector3(0, 0, 0.02f), new(0.34f, 0.13f, 0.08f), Rgba.Hex("3A3F4A").Linear, 0.02f);
    }

    /// <summary>Lit head lamps, a glow round each after dark, beams in the night air and their pool on the road ahead.</summary>
    public static Mesh HeadLights(CarShape s, string name, bool near) => Models.Get($"{name}/headlights/{near}", b =>
    {
        foreach (int side in Shapes.Sides)
        {
            var head = Head(s) * new Vector3(side, 1, 1);
            HeadLamp(s, b, head, new Finish(Glow: 1, NightGlow: 2.5f), near, ring: false, grow: 0.008f);
            StreetFurniture.Halo(b, head + new Vector3(0, 0, 0.15f), 0.85f, Beam, 0.9f, sides: HaloSides);
            if (near)
                Beams.Cone(b, head + new Vector3(0, 0, 0.08f), Beam, BeamLength, BeamStrength);
        }
        var nose = new Vector3(0, 0, s.Front);
        b.NightLight(nose + new Vector3(0, 0, NearPoolAhead), Beam * PoolStrength, NearPoolRadius);
        b.NightLight(nose + new Vector3(0, 0, FarPoolAhead), Beam * PoolStrength * 0.7f, FarPoolRadius);
    });

    /// <summary>Tail lamps lit at a strength: dim side lights, bright brake lights.</summary>
    public static Mesh TailLights(CarShape s, string name, float glow, bool halo) => Models.Get($"{name}/tail/{glow}", b =>
    {
        foreach (int side in Shapes.Sides)
        {
            var tail = Tail(s) * new Vector3(side, 1, 1);
            using (b.With(new Finish(Glow: glow, NightGlow: glow * 1.5f)))
                b.Box(tail - new Vector3(0, 0, 0.006f), new(0.28f, 0.14f, 0.08f), TailLens, 0.035f);
            StreetFurniture.Halo(b, tail - new Vector3(0, 0, 0.1f), halo ? 0.6f : 0.35f, BrakeRed, halo ? 0.5f : 0.3f, sides: HaloSides);
        }
        // The high brake lamp along the top of the rear window.
        if (halo && s.Style is not (BodyStyle.Pickup or BodyStyle.Van))
            using (b.With(new Finish(Glow: 1, NightGlow: 1.5f)))
                b.Box(new(0, s.Roof - 0.06f, s.Cabin.RoofRear - 0.05f), new(0.34f, 0.035f, 0.04f), TailLens, 0.01f);
    });

    public static Mesh ReverseLights(CarShape s, string name) => Models.Get(name + "/reverse", b =>
    {
        foreach (int side in Shapes.Sides)
        {
            var tail = Tail(s) * new Vector3(side, 1, 1);
            using (b.With(new Finish(Glow: 1, NightGlow: 2)))
                b.Box(tail + new Vector3(-side * 0.2f, 0, -0.02f), new(0.09f, 0.11f, 0.05f), Vector3.One, 0);
        }
    });

    /// <summary>
    /// A soft glow on the road behind the tail. Its softness is in its picture, so the game may fade it by its
    /// renderer's alpha or by giving all its corners one alpha; each car may copy it to fade its own.
    /// </summary>
    public static Mesh Glow(CarShape s, string name, Vector3 colour, float across) => Models.Get($"{name}/glow/{across}", b =>
    {
        using var m = b.With(GlowMaterial);
        using var f = b.With(new Finish(Glow: 1, Alpha: 1));
        foreach (int side in Shapes.Sides)
        {
            var centre = new Vector3(side * Tail(s).X * 0.9f, 0.02f, s.Rear - 0.8f);
            float x = across, z = across * 1.2f;
            b.Quad(
                b.Vertex(centre + new Vector3(-x, 0, -z), Vector3.UnitY, colour, new(0, 0)),
                b.Vertex(centre + new Vector3(x, 0, -z), Vector3.UnitY, colour, new(1, 0)),
                b.Vertex(centre + new Vector3(x, 0, z), Vector3.UnitY, colour, new(1, 1)),
                b.Vertex(centre + new Vector3(-x, 0, z), Vector3.UnitY, colour, new(0, 1)));
        }
    }, settled: false);

    /// <summary>A white disc fading to nothing at its rim, drawn unlit and blended: a glow's shape.</summary>
    static Material GlowMaterial => glowMaterial ??= new("vehicle-glow", Pass.Unlit, Paint.Picture("vehicle-glow", 64, 64, (g, w, h) =>
    {
        using var soft = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new(w / 2, h / 2), w / 2, [new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 115), new SKColor(255, 255, 255, 0)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        };
        g.DrawRect(0, 0, w, h, soft);
    }), CastShadows: false);

    static Material? glowMaterial;
}
