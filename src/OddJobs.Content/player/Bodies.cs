using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.player;

/// <summary>How finely a body is modelled at one detail step.</summary>
public sealed record BodyDetail(int Limb, int Torso, int Head, bool Face, bool Hair)
{
    public static readonly BodyDetail Near = new(10, 16, 13, true, true);
    public static readonly BodyDetail Middle = new(6, 8, 7, true, true);
    public static readonly BodyDetail Far = new(4, 6, 5, false, false);

    /// <summary>The far body drops every other station of its limbs.</summary>
    public bool Sparse => Limb <= 4;
}

/// <summary>
/// The man's and the woman's bodies, lofted from sections through their bones: rounded torso and shoulders, arms with
/// hands and a thumb, legs, shoes, and a head (see <see cref="Heads"/>). Slots: 0 skin, 1 shirt, 2 trousers, 3 shoes.
/// A man wears long sleeves and trousers; a woman short sleeves and a skirt over bare legs.
/// </summary>
public static class Bodies
{
    static readonly Dictionary<string, SkinnedMesh> built = [];

    /// <summary>A shade of the outfit's colour: the baked darkening of a tinted surface.</summary>
    internal static Vector3 Shade(float f) => new(f);

    public static SkinnedMesh Male(BodyDetail d) => Get("male", d, BodyMeasures.Male, BodyShapes.MaleNames, false);

    public static SkinnedMesh Female(BodyDetail d) => Get("female", d, BodyMeasures.Female, BodyShapes.FemaleNames, true);

    static SkinnedMesh Get(string name, BodyDetail d, BodyMeasures m, string[] shapes, bool female)
    {
        string key = $"{name}_{d.Limb}_{d.Torso}_{d.Head}_{d.Face}_{d.Hair}";
        lock (built)
        {
            if (built.TryGetValue(key, out var mesh))
                return mesh;
            var kit = new BodyKit(m, shapes);
            Model(kit, d, m, female);
            return built[key] = kit.Build(key);
        }
    }

    static void Model(BodyKit k, BodyDetail d, BodyMeasures m, bool female)
    {
        float s = m.Scale;
        for (int side = 0; side < 2; side++)
            Leg(k, d, side, female, s);
        Pelvis(k, d, m, female);
        Torso(k, d, m, female);
        for (int side = 0; side < 2; side++)
            Arm(k, d, side, female, s);
        Heads.Head(k, d, female);
    }

    static Vector3[] RingAt(BodyKit k, Bone bone, float y, float rx, float rz, int sides, float power = 1, float z = 0) =>
        [.. Lofts.Ring(new Vector3(0, y, z), rx, rz, sides, power).Select(p => k.At(bone, p))];

    static void Leg(BodyKit k, BodyDetail d, int side, bool female, float s)
    {
        var up = side == 0 ? Bone.UpperLegL : Bone.UpperLegR;
        var low = side == 0 ? Bone.LowerLegL : Bone.LowerLegR;
        var foot = side == 0 ? Bone.FootL : Bone.FootR;
        int n = d.Limb;
        float q = female ? 0.9f : 1;
        var chain = new[] { k.Segment(up, low), k.Segment(low, foot), k.Segment(foot, new Vector3(0, 0, 0.15f)) };
        // A man's trousers down to the shoe; a woman's bare legs from under the skirt.
        int slot = female ? 0 : 2;
        var tint = female ? Tint.Skin : Tint.Trousers;
        k.Piece(chain, slot, tint, () =>
        {
            var stations = new List<Vector3[]>
            {
                RingAt(k, up, 0.06f, 0.07f * q, 0.08f * q, n),
                RingAt(k, up, -0.05f, 0.096f * q, 0.104f * q, n),
                RingAt(k, up, -0.2f, 0.087f * q, 0.094f * q, n),
                RingAt(k, up, -0.36f, 0.07f * q, 0.076f * q, n),
                RingAt(k, low, 0, 0.066f * q, 0.072f * q, n),
                RingAt(k, low, -0.1f, 0.066f * q, 0.074f * q, n, 1, -0.006f),
                RingAt(k, low, -0.28f, 0.05f * q, 0.054f * q, n),
                RingAt(k, low, -0.34f, female ? 0.04f : 0.058f, female ? 0.042f : 0.062f, n),
                RingAt(k, low, -0.38f, female ? 0.038f : 0.056f, female ? 0.04f : 0.06f, n),
            };
            if (d.Sparse)
                stations = [stations[0], stations[1], stations[3], stations[4], stations[6], stations[8]];
            k.B.Loft(stations, (i, _) => Shade(i < 1 ? 0.8f : i >= stations.Count - 2 ? 0.82f : 0.95f), true, false);
        });
        // The shoe: a rounded toe and heel, and a sole in its own colour.
        k.Rigid(foot, 3, Tint.Shoes, b =>
        {
            int bn = Math.Max(4, n - 2);
            float w = female ? 0.88f : 1;
            b.Loft(
            [
                Lofts.Section(-0.075f * w, -0.04f, 0.034f * w, 0.036f, bn, 0.7f),
                Lofts.Section(-0.05f * w, -0.025f, 0.052f * w, 0.058f, bn, 0.7f),
                Lofts.Section(0.04f * w, -0.035f, 0.056f * w, 0.05f, bn, 0.7f),
                Lofts.Section(0.12f * w, -0.052f, 0.058f * w, 0.034f, bn, 0.7f),
                Lofts.Section(0.175f * w, -0.062f, 0.036f * w, 0.022f, bn, 0.7f),
            ], (_, _) => Shade(0.95f));
        });
        k.Rigid(foot, 3, Tint.Soles, b =>
        {
            float w = female ? 0.88f : 1;
            var at = new Vector3(0, 0, 0.05f * w);
            b.Loft([Lofts.Ring(at + new Vector3(0, -0.09f, 0), 0.06f * w, 0.135f * w, n, 0.6f), Lofts.Ring(at + new Vector3(0, -0.068f, 0), 0.062f * w, 0.137f * w, n, 0.6f)],
                (_, _) => Shade(0.9f));
        });
    }

    static void Pelvis(BodyKit k, BodyDetail d, BodyMeasures m, bool female)
    {
        int n = d.Torso;
        var chain = new[] { k.Segment(Bone.Hips, Bone.Spine) };
        if (!female)
        {
            k.Piece(chain, 2, Tint.Trousers, () => k.B.Loft(
            [
                RingAt(k, Bone.Hips, -0.12f, 0.07f, 0.06f, n),
                RingAt(k, Bone.Hips, -0.05f, 0.168f, 0.112f, n, 0.8f),
                RingAt(k, Bone.Hips, 0.02f, 0.17f, 0.115f, n, 0.8f),
            ], (i, _) => Shade(i == 0 ? 0.7f : 0.9f), true, false));
            k.Piece(chain, 2, Tint.Belt, () => k.B.Loft(
            [
                RingAt(k, Bone.Hips, 0.015f, 0.173f, 0.118f, n, 0.8f),
                RingAt(k, Bone.Hips, 0.05f, 0.171f, 0.116f, n, 0.8f),
            ], (_, _) => Shade(0.9f), true, false));
            return;
        }
        // A woman's skirt flares from the waist to the knee, and rides a little with the thighs.
        // Under the skirt, seen only from below; the far body goes without.
        if (!d.Sparse)
            k.Piece([k.Segment(Bone.Hips, Bone.Spine)], 2, Tint.Trousers, () => k.B.Loft(
        [
            RingAt(k, Bone.Hips, -0.1f, 0.07f, 0.06f, n),
            RingAt(k, Bone.Hips, 0.0f, 0.17f, 0.125f, n, 0.85f),
            RingAt(k, Bone.Hips, 0.06f, 0.14f, 0.105f, n, 0.85f),
        ], (_, _) => Shade(0.9f), true, false));
        int sn = d.Sparse ? n : n + 2, skirt = k.VertexCount;
        k.Piece(p => SkirtWeights(k, p), 2, Tint.Trousers, () => k.B.Loft(
        [
            RingAt(k, Bone.Hips, 0.04f, 0.15f, 0.115f, sn),
            RingAt(k, Bone.Hips, -0.04f, 0.19f, 0.15f, sn),
            RingAt(k, Bone.Hips, -0.2f, 0.225f, 0.2f, sn),
            RingAt(k, Bone.Hips, -0.38f, 0.255f, 0.245f, sn),
            RingAt(k, Bone.Hips, -0.385f, 0.24f, 0.23f, sn),
        ], (i, j) => Shade(j % 2 == 0 ? 0.95f : 0.84f), true, false));
        // Its inside, in shadow, for when a seated woman's skirt lies open over her knees.
        if (!d.Sparse)
            k.Piece(p => SkirtWeights(k, p), 2, Tint.Trousers, () => k.B.Loft(
            [
                [.. RingAt(k, Bone.Hips, -0.04f, 0.185f, 0.145f, sn).Reverse()],
                [.. RingAt(k, Bone.Hips, -0.2f, 0.22f, 0.195f, sn).Reverse()],
                [.. RingAt(k, Bone.Hips, -0.38f, 0.25f, 0.24f, sn).Reverse()],
            ], (_, _) => Shade(0.62f), true, false));
        k.Shape(BodyShapes.SeatedName, skirt, p => SeatedSkirt(k, p));
    }

    /// <summary>
    /// The skirt of a woman sitting down: drawn in round each thigh, so that with the thighs raised it lies over the
    /// lap and tucks under her on the seat instead of standing round the knees and hanging through the bench.
    /// </summary>
    static Vector3 SeatedSkirt(BodyKit k, Vector3 p)
    {
        var hips = k.Origin(Bone.Hips);
        float down = SkirtDown(k, p);
        float right = Math.Clamp(0.5f + (p.X - hips.X) / 0.18f, 0, 1);
        return Vector3.Lerp(p, Vector3.Lerp(Round(Bone.UpperLegL, Bone.LowerLegL), Round(Bone.UpperLegR, Bone.LowerLegR), right), down);

        // Close round the thigh on the same side, looser up by the hips, and drawn on toward the knee as cloth rides
        // forward over a lap.
        Vector3 Round(Bone thigh, Bone shin)
        {
            Vector3 a = k.Origin(thigh), along = Vector3.Normalize(k.Origin(shin) - a);
            float t = Vector3.Dot(p - a, along);
            var outward = p - a - along * t;
            var side = outward.LengthSquared() > 1e-8f ? Vector3.Normalize(outward) : Vector3.UnitZ;
            float loose = Math.Clamp(t / SeatedHem, 0, 1);
            return a + along * (t * SeatedReach) + side * float.Lerp(SeatedHugTop, SeatedHugHem, loose);
        }
    }

    /// <summary>
    /// How far a point of the skirt is below its waistband, eased from nothing to full over the hand's breadth below the
    /// hips: from there down it goes with the thighs wholly, since cloth only partly carried by a raised thigh sinks
    /// into it.
    /// </summary>
    static float SkirtDown(BodyKit k, Vector3 p)
    {
        float down = Math.Clamp((k.Origin(Bone.Hips).Y - 0.02f - p.Y) / 0.14f, 0, 1);
        return down * down * (3 - 2 * down);
    }

    /// <summary>
    /// How far out from the middle of the thigh a seated skirt lies up by the hips and at the hem, how far along the
    /// thigh the hem sits, and how much further along the cloth is drawn.
    /// </summary>
    const float SeatedHugTop = 0.165f, SeatedHugHem = 0.115f, SeatedHem = 0.33f, SeatedReach = 1.25f;

    /// <summary>
    /// A skirt hangs from the hips; lower down it goes more and more with the thighs, all the way round, the left half
    /// with the left and the right with the right. Seated, it lies over the lap and drapes under the knees; a back
    /// left hanging from the hips would stand through the seat, and sides between the two would flap as the legs move.
    /// </summary>
    static BoneWeights SkirtWeights(BodyKit k, Vector3 p)
    {
        var hips = k.Origin(Bone.Hips);
        float legs = 0.95f * SkirtDown(k, p);
        float right = Math.Clamp(0.5f + (p.X - hips.X) / 0.18f, 0, 1);
        // Bones that carry nothing are left out, so that each one named carries its share.
        if (right <= 0 || right >= 1)
            return BoneWeights.Between((int)Bone.Hips, (int)(right <= 0 ? Bone.UpperLegL : Bone.UpperLegR), legs);
        return new BoneWeights((int)Bone.Hips, 1 - legs, (int)Bone.UpperLegL, legs * (1 - right), (int)Bone.UpperLegR, legs * right);
    }

    static void Torso(BodyKit k, BodyDetail d, BodyMeasures m, bool female)
    {
        int n = d.Torso;
        float sw = m.Shoulders, wa = m.Waist;
        float lf = female ? 0.92f : 1;
        var chain = new[] { k.Segment(Bone.Hips, Bone.Spine), k.Segment(Bone.Spine, Bone.Chest), k.Segment(Bone.Chest, Bone.Neck) };
        int first = k.VertexCount;
        k.Piece(chain, 1, Tint.Top, () => k.B.Loft(
        [
            RingAt(k, Bone.Hips, 0.03f, female ? 0.135f : 0.168f, 0.115f, n, 0.8f),
            RingAt(k, Bone.Spine, -0.02f, wa + 0.012f, 0.118f * lf, n, 0.8f),
            RingAt(k, Bone.Spine, 0.07f, wa + 0.004f, 0.116f * lf, n, 0.8f),
            RingAt(k, Bone.Chest, 0.02f, sw - 0.01f, 0.124f * lf, n, 0.8f, 0.008f),
            RingAt(k, Bone.Chest, 0.12f, sw, 0.112f * lf, n, 0.8f),
            RingAt(k, Bone.Chest, 0.19f, sw - 0.01f, 0.092f, n, 0.9f, -0.006f),
            RingAt(k, Bone.Chest, 0.235f, 0.066f, 0.06f, n, 1, -0.004f),
        ], (i, j) => Shade((0.84f + 0.022f * i) * (1 - 0.12f * MathF.Pow(MathF.Abs(MathF.Sin((j + 0.5f) * 2 * MathF.PI / n)), 6) * (i < 5 ? 1 : 0))), true, false));
        var spine = k.Origin(Bone.Spine);
        k.Shape("fat", first, p => p.Y < spine.Y + 0.16f ? new Vector3(p.X * 1.16f, p.Y, p.Z * (p.Z > 0 ? 1.38f : 1.1f)) : p);
        k.Shape("fat_upper", first, p => p.Y > spine.Y + 0.08f ? new Vector3(p.X * 1.1f, p.Y, p.Z * 1.18f) : p);
        k.Shape("thin", first, p => new Vector3(p.X * 0.88f, p.Y, p.Z * 0.86f));
        var chest = k.Origin(Bone.Chest);
        if (female)
        {
            k.Shape("bust", first, p =>
            {
                float dy = (p.Y - (chest.Y + 0.09f)) / 0.08f, dx = (MathF.Abs(p.X) - 0.07f) / 0.06f;
                float f = MathF.Max(0, 1 - dy * dy - dx * dx);
                return p.Z > 0 ? p + new Vector3(0, 0, 0.045f * f) : p;
            });
        }
        else
        {
            k.Shape("muscles", first, p => p.Y > chest.Y ? new Vector3(p.X * 1.1f, p.Y, p.Z * (p.Z > 0 ? 1.15f : 1.05f)) : p);
            Hood(k, d);
        }
        // A collar for the shirt round the neck's foot, near enough to see.
        if (!d.Sparse)
            k.Piece([k.Segment(Bone.Chest, Bone.Neck)], 1, Tint.Shirt, () => k.B.Loft(
        [
            RingAt(k, Bone.Chest, 0.2f, 0.07f, 0.064f, n),
            RingAt(k, Bone.Chest, 0.245f, 0.062f, 0.058f, n),
            RingAt(k, Bone.Chest, 0.25f, 0.054f, 0.05f, n),
        ], (_, _) => Shade(0.9f), true, false));
        // The neck, skin.
        k.Piece([k.Segment(Bone.Chest, Bone.Neck), k.Segment(Bone.Neck, Bone.Head), k.Segment(Bone.Head, new Vector3(0, 0.1f, 0))], 0, Tint.Skin, () => k.B.Loft(
        [
            RingAt(k, Bone.Neck, -0.02f, 0.05f * lf, 0.05f * lf, d.Limb),
            RingAt(k, Bone.Head, 0.0f, 0.046f * lf, 0.048f * lf, d.Limb),
            RingAt(k, Bone.Head, 0.05f, 0.042f * lf, 0.045f * lf, d.Limb, 1, 0.005f),
        ], (i, _) => Shade(i == 0 ? 0.8f : 0.7f), true, false));
    }

    /// <summary>A hoodie's hood rolled behind the neck and its pocket on the belly, grown out of the chest by a shape.</summary>
    static void Hood(BodyKit k, BodyDetail d)
    {
        if (d.Sparse)
            return;
        int first = k.VertexCount;
        int n = d.Limb, m = Math.Max(5, d.Limb - 3);
        k.Piece([k.Segment(Bone.Chest, Bone.Neck)], 1, Tint.Top, () =>
        {
            k.B.Loft(
            [
                RingAt(k, Bone.Chest, 0.185f, 0.125f, 0.1f, n, 1, -0.01f),
                RingAt(k, Bone.Chest, 0.225f, 0.115f, 0.105f, n, 1, -0.025f),
                RingAt(k, Bone.Chest, 0.262f, 0.085f, 0.085f, n, 1, -0.03f),
                RingAt(k, Bone.Chest, 0.27f, 0.06f, 0.06f, n, 1, -0.02f),
            ], (i, _) => Shade(0.82f + 0.04f * i), true, false);
            using (k.B.At(k.Rest[(int)Bone.Chest]))
                k.B.Ball(new Vector3(0, 0.17f, -0.125f), new Vector3(0.1f, 0.085f, 0.035f), Shade(0.85f), m);
        });
        k.Piece([k.Segment(Bone.Spine, Bone.Chest)], 1, Tint.Top, () =>
        {
            using (k.B.At(k.Rest[(int)Bone.Spine]))
                k.B.Ball(new Vector3(0, 0.03f, 0.112f), new Vector3(0.1f, 0.05f, 0.016f), Shade(0.86f), m);
        });
        var middle = k.At(Bone.Chest, new Vector3(0, 0.02f, 0));
        k.Grown("hood", first, p => middle + (p - middle) * 0.3f);
    }

    static void Arm(BodyKit k, BodyDetail d, int side, bool female, float s)
    {
        var up = side == 0 ? Bone.UpperArmL : Bone.UpperArmR;
        var low = side == 0 ? Bone.LowerArmL : Bone.LowerArmR;
        var hand = side == 0 ? Bone.HandL : Bone.HandR;
        int n = d.Limb;
        float q = female ? 0.88f : 1;
        var chain = new[] { (Bone.Chest, k.At(up, new Vector3(side == 0 ? 0.06f : -0.06f, 0.02f, 0)), k.Origin(up)), k.Segment(up, low), k.Segment(low, hand) };
        int first = k.VertexCount;
        k.Piece(chain, 1, Tint.Shirt, () =>
        {
            var stations = new List<Vector3[]>
            {
                RingAt(k, up, 0.045f, 0.016f, 0.02f, n, 1, -0.004f),
                RingAt(k, up, 0.03f, 0.04f * q, 0.046f * q, n),
                RingAt(k, up, 0.0f, 0.049f * q, 0.056f * q, n),
                RingAt(k, up, -0.05f, 0.05f * q, 0.057f * q, n),
                RingAt(k, up, -0.16f, 0.049f * q, 0.054f * q, n),
            };
            if (female)
                stations.Add(RingAt(k, up, -0.17f, 0.058f * q, 0.062f * q, n));
            else
            {
                stations.Add(RingAt(k, low, 0, 0.052f, 0.056f, n));
                stations.Add(RingAt(k, low, -0.08f, 0.052f, 0.055f, n));
                stations.Add(RingAt(k, low, -0.2f, 0.046f, 0.047f, n));
                stations.Add(RingAt(k, low, -0.225f, 0.046f, 0.047f, n));
            }
            if (d.Sparse)
                stations = [.. stations.Where((_, i) => i % 2 == 0 || i == stations.Count - 1)];
            k.B.Loft(stations, (i, _) => Shade(i >= stations.Count - 2 && !female ? 0.75f : 0.93f), true, false);
        });
        if (!female)
        {
            var o = k.Origin(up);
            var along = Vector3.Normalize(k.Origin(low) - o);
            k.Shape("muscles", first, p =>
            {
                float t = Vector3.Dot(p - o, along);
                if (t > BodyMeasures.UpperArm)
                    return p;
                var axis = o + along * t;
                return axis + (p - axis) * 1.2f;
            });
        }
        // Skin below the sleeve: the forearm for a woman, the wrist for a man.
        k.Piece([k.Segment(up, low), k.Segment(low, hand), k.Segment(hand, new Vector3(0, -0.1f, 0))], 0, Tint.Skin, () =>
        {
            var stations = female
                ? new List<Vector3[]>
                {
                    RingAt(k, up, -0.16f, 0.046f * q, 0.05f * q, n),
                    RingAt(k, low, 0, 0.044f, 0.047f, n),
                    RingAt(k, low, -0.12f, 0.04f, 0.042f, n),
                    RingAt(k, low, -0.23f, 0.03f, 0.033f, n),
                }
                : [RingAt(k, low, -0.21f, 0.037f, 0.038f, n), RingAt(k, low, -0.245f, 0.034f, 0.035f, n)];
            k.B.Loft(stations, (_, _) => Shade(0.92f), true, false);
        });
        Hands.Hand(k, d, hand, side, female);
    }
}
