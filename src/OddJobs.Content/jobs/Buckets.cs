using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>
/// A pair of builder's buckets carried one in each hand by their wire handles: blue ones of water, orange ones of
/// wet grey concrete. The buckets are the first two children; they stand side by side when set down.
/// </summary>
public static class Buckets
{
    /// <summary>A bucket is about 0.3 m tall and a little narrower at its foot.</summary>
    const float Height = 0.3f, Rim = 0.15f, Foot = 0.12f, HandleRise = 0.14f;

    /// <summary>Set down, the two stand this far either side of the middle.</summary>
    const float Apart = 0.24f;

    /// <summary>
    /// Held, each hangs from a hand at the side of the hips, clear of the thigh: the left one's handle measured from
    /// the hands' anchor in front of the chest, the right one mirrored across.
    /// </summary>
    static readonly Vector3 HeldLeft = new(-0.38f, -0.39f, -0.3f);

    const float PairMass = 22;

    static readonly Rgba WaterPail = Rgba.Hex("3E86C8"), Water = Rgba.Hex("8ED3EE");
    static readonly Rgba ConcretePail = Palette.Orange, Concrete = Rgba.Hex("9A9890");

    public static Node WaterPair() => Pair(Type_pick_Obj.Water, Models.Get("jobs/bucket-water", b => Bucket(b, WaterPail, Water, wet: true)));

    public static Node ConcretePair() => Pair(Type_pick_Obj.Concrete, Models.Get("jobs/bucket-concrete", b => Bucket(b, ConcretePail, Concrete, wet: false)));

    /// <summary>
    /// Each bucket's origin is the top of its handle, where the hand holds it, and the bucket hangs below; set down,
    /// the pair's box rests on the ground under both.
    /// </summary>
    static Node Pair(Type_pick_Obj kind, Mesh bucket)
    {
        var pair = Carried.Root(kind, heldAt: HeldLeft);
        var left = pair.Add(new Node("Bucket Left") { LocalPosition = new Vector3(-Apart, 0, 0) });
        var right = pair.Add(new Node("Bucket Right") { LocalPosition = new Vector3(Apart, 0, 0) });
        Carried.Draw(left, bucket);
        Carried.Draw(right, bucket);
        // The wrist sits a hand's breadth above the handle's top, the fingers closed round it.
        Carried.HandleGrips(left, right, new Vector3(0, 0.06f, 0));
        Carried.Solid(pair, new Vector3(0, Height / 2 - Hang, 0), new Vector3(2 * (Apart + Rim), Height, 2 * Rim), PairMass);
        return pair;
    }

    /// <summary>How far a bucket's foot hangs below the top of its handle.</summary>
    const float Hang = Height + HandleRise;

    /// <summary>A ribbed pail, its load showing at the top, a wire handle arched over it with a grip in the middle.</summary>
    static void Bucket(MeshBuilder b, Rgba pail, Rgba load, bool wet)
    {
        using var hanging = b.At(new Vector3(0, -Hang, 0));
        var body = pail.Linear;
        b.Lathe(Vector3.Zero, 10, i => i is 2 or 4 ? body * 0.86f : body, true,
            new(Foot * 0.8f, 0), new(Foot, 0.01f), new(Foot + (Rim - Foot) * 0.3f, Height * 0.3f), new(Foot + (Rim - Foot) * 0.34f, Height * 0.33f),
            new(Foot + (Rim - Foot) * 0.7f, Height * 0.7f), new(Foot + (Rim - Foot) * 0.74f, Height * 0.73f), new(Rim + 0.008f, Height), new(Rim - 0.008f, Height));
        using (b.With(new Finish(Gloss: wet ? 0.8f : 0.1f)))
            b.Lathe(new Vector3(0, Height - 0.04f, 0), 10, load.Linear, new(Rim - 0.012f, 0), new(0.001f, wet ? 0 : 0.02f));
        var wire = Palette.Iron.Linear;
        var arch = new Vector3[7];
        for (int i = 0; i < arch.Length; i++)
        {
            float a = MathF.PI * i / (arch.Length - 1);
            arch[i] = new Vector3(-MathF.Cos(a) * (Rim + 0.005f), Height - 0.02f + MathF.Sin(a) * HandleRise, 0);
        }
        b.Tube(wire, 0.006f, 0.006f, 4, arch);
        b.Tube(Rgba.Hex("2B2A36").Linear, 0.016f, 0.016f, 6, new Vector3(-0.05f, Height + HandleRise - 0.002f, 0), new Vector3(0.05f, Height + HandleRise - 0.002f, 0));
    }
}
