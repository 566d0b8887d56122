/*
 * Builds the head on the head bone in layers: the skull, a cap of hair, then the face and the hair
 * styles if the level of detail asks for them. One table of sections gives both the skull's mesh
 * and the surface that the hair cap is laid on. Each part that can change shape follows one
 * pattern: note the vertex count, add the geometry, then register the blend shape from that count
 * on. That order matters, since the noted count is what ties a shape to its own vertices.
 */
using OddJobs.Content.kit;

namespace OddJobs.Content.player;

/// <summary>
/// A head a little large (.32 m of a 1.8 m figure) with its face in geometry: eyes, brows, nose, mouth and ears; a cap of
/// hair always there, and the hair styles and beard grown out of the skull by blend shapes.
/// </summary>
public static class Heads
{
    /// <summary>The skull's sections from chin to crown: height, half width, half depth, forward shift.</summary>
    static readonly (float Y, float Rx, float Rz, float Zc)[] skull =
    [
        (-0.02f, 0.025f, 0.025f, 0.035f),
        (-0.01f, 0.06f, 0.055f, 0.03f),
        (0.03f, 0.088f, 0.09f, 0.02f),
        (0.08f, 0.103f, 0.108f, 0.01f),
        (0.13f, 0.108f, 0.114f, 0),
        (0.19f, 0.106f, 0.112f, -0.005f),
        (0.235f, 0.092f, 0.1f, -0.01f),
        (0.268f, 0.064f, 0.072f, -0.012f),
        (0.287f, 0.02f, 0.024f, -0.012f),
    ];

    /// <summary>
    /// In the head bone's frame before scaling, at the height of the skull's widest section. The
    /// hair cap is pushed outward from it and the styles shrink towards it.
    /// </summary>
    static readonly Vector3 centre = new(0, 0.13f, 0);

    /// <summary>
    /// Just above the last section's .287; the hair cap's heights are held to it.
    /// </summary>
    const float Top = 0.288f;

    public static void Head(BodyKit k, BodyDetail d, bool female)
    {
        int n = d.Head;
        float q = female ? 0.95f : 1;
        // Taken before the skull is added, and the jaw shape is registered before the hair and
        // face, so the jaw widens the skull alone.
        int first = k.VertexCount;
        k.Rigid(Bone.Head, 0, Tint.Skin, b => b.Loft(
            [.. skull.Select(s => Lofts.Ring(new Vector3(0, s.Y, s.Zc) * q, s.Rx * q, s.Rz * q, n))],
            (i, _) => Bodies.Shade(i == 0 ? 0.8f : 0.96f)));
        var chin = k.At(Bone.Head, Vector3.Zero);
        k.Shape("jaw", first, p =>
        {
            // Runs from 0 at .09 above the bone's origin to 1 at .03 below it. A man's chin ring,
            // at -.02, gets .11 / .12 = .92 and so widens by about 20 percent, while everything
            // above .09 stays put. The widening is measured from X = 0.
            float below = Math.Clamp((chin.Y + 0.09f - p.Y) / 0.12f, 0, 1);
            return new Vector3(p.X * (1 + 0.22f * below), p.Y, p.Z);
        });
        HairCap(k, d, female, q);
        if (d.Face)
            Face(k, d, female, q);
        // The last two numbers are the ball detail for large and small tufts, lowered together
        // when the limbs are coarse.
        if (d.Hair)
            Styles(k, female, q, d.Limb >= 10 ? 8 : 5, d.Limb >= 10 ? 6 : 4);
    }

    /// <summary>The point on the skull at a height and an angle from the front (radians).</summary>
    static Vector3 Skull(float y, float a, float q)
    {
        // Starting at 1 and stopping at the last section keeps both i - 1 and i inside the table.
        int i = 1;
        while (i < skull.Length - 1 && skull[i].Y < y)
            i++;
        var (y0, rx0, rz0, z0) = skull[i - 1];
        var (y1, rx1, rz1, z1) = skull[i];
        // Outside the table the end section's radii are used, though the height comes back as
        // asked. For y = .105 the sections at .08 and .13 give t = .5, so the front point lies at
        // Z = .005 + .111 = .116 before scaling.
        float t = Math.Clamp((y - y0) / (y1 - y0), 0, 1);
        float rx = float.Lerp(rx0, rx1, t), rz = float.Lerp(rz0, rz1, t), zc = float.Lerp(z0, z1, t);
        return new Vector3(MathF.Sin(a) * rx, y, zc + MathF.Cos(a) * rz) * q;
    }

    /// <summary>Hair that hugs the skull above a hairline, high at the brow and low at the nape (to the jaw for a woman).</summary>
    static void HairCap(BodyKit k, BodyDetail d, bool female, float q)
    {
        int n = d.Head + 2, rows = d.Limb >= 10 ? 5 : 3;
        k.Rigid(Bone.Head, 0, Tint.Hair, b =>
        {
            var stations = new List<Vector3[]>();
            for (int r = 0; r <= rows; r++)
            {
                float u = r / (float)rows;
                var ring = new Vector3[n];
                for (int j = 0; j < n; j++)
                {
                    // The half step puts the points to either side of the exact front.
                    float a = (j + 0.5f) * 2 * MathF.PI / n;
                    // 0 at the brow, .5 at the sides, 1 at the nape.
                    float back = (1 - MathF.Cos(a)) / 2;
                    // Powers below 1 make the hairline fall early on its way back: at the sides a
                    // man's is already down to about .13 and a woman's to about .08.
                    float line = female ? float.Lerp(0.2f, 0.0f, MathF.Pow(back, 0.7f)) : float.Lerp(0.205f, 0.07f, MathF.Pow(back, 0.8f));
                    // Eases out, so the rows are wide apart at the hairline and close up at the
                    // crown: with five rows the first step covers 36 percent of the climb.
                    float y = float.Lerp(line, Top + 0.01f, 1 - (1 - u) * (1 - u));
                    // The unscaled height goes in, because Skull applies q itself. Rows that run
                    // past Top are held there before being pushed out.
                    var p = Skull(MathF.Min(y, Top), a, q);
                    // A little proud of the skull.
                    ring[j] = p + Vector3.Normalize(p - new Vector3(0, centre.Y * q, 0)) * (female ? 0.014f : 0.01f);
                }
                stations.Add(ring);
            }
            b.Loft(stations, (i, _) => Bodies.Shade(0.8f + 0.04f * i));
        });
    }

    static void Face(BodyKit k, BodyDetail d, bool female, float q)
    {
        int n = Math.Max(6, d.Head - 4);
        var white = new Vector3(0.88f, 0.86f, 0.82f);
        var ink = new Vector3(0.02f, 0.016f, 0.018f);
        var lips = female ? new Vector3(0.5f, 0.09f, 0.09f) : new Vector3(0.32f, 0.08f, 0.06f);
        // These pieces carry their own colours and pass a tint of 0, unlike the ones shaded with
        // Bodies.Shade.
        k.Rigid(Bone.Head, 0, Tint.Skin, b =>
        {
            foreach (float s in (float[])[-1, 1])
            {
                // White, ink and glint are stacked forward so each shows through the one behind:
                // their front faces lie at .115, .119 and .12. A change to one depth has to
                // respect the other two.
                b.Ball(new Vector3(s * 0.038f, 0.12f, 0.103f) * q, new Vector3(0.019f, 0.022f, 0.012f) * q, white, n, 1);
                b.Ball(new Vector3(s * 0.036f, 0.118f, 0.113f) * q, new Vector3(0.011f, 0.013f, 0.006f) * q, ink, n, 1);
                b.Ball(new Vector3(s * 0.032f, 0.124f, 0.118f) * q, new Vector3(0.003f, 0.003f, 0.002f) * q, new Vector3(1), 4, 1);
            }
        }, tint: 0);
        // Opens the smile's range. A corner at .028 from the middle rises .016 * .023 / .025,
        // about .015, and the inner points at .011 rise about .004.
        int mouth = k.VertexCount;
        k.Rigid(Bone.Head, 0, Tint.Skin, b =>
            b.Tube(lips, 0.006f * q, 0.006f * q, 5, new Vector3(-0.028f, 0.054f, 0.112f) * q, new Vector3(-0.011f, 0.046f, 0.119f) * q, new Vector3(0.011f, 0.046f, 0.119f) * q, new Vector3(0.028f, 0.054f, 0.112f) * q),
            tint: 0);
        // The corners of the mouth rise; its middle stays.
        k.Shape("smile", mouth, p => p + new Vector3(0, 0.016f * MathF.Max(0, MathF.Abs(p.X) - 0.005f) / 0.025f, 0));
        int brows = k.VertexCount;
        k.Rigid(Bone.Head, 0, Tint.Hair, b =>
        {
            foreach (float s in (float[])[-1, 1])
                b.Tube(Bodies.Shade(0.6f), 0.0055f * q, 0.004f * q, 5, new Vector3(s * 0.018f, 0.15f, 0.113f) * q, new Vector3(s * 0.04f, 0.155f, 0.111f) * q, new Vector3(s * 0.058f, 0.148f, 0.1f) * q);
        });
        k.Shape("brows", brows, p => p + new Vector3(0, 0.016f, 0));
        int nose = k.VertexCount;
        var noseAt = new Vector3(0, 0.088f, 0.114f) * q;
        k.Rigid(Bone.Head, 0, Tint.Skin, b => b.Ball(noseAt, new Vector3(0.016f, 0.022f, 0.018f) * q, Bodies.Shade(0.97f), n, 0.9f));
        var nosePoint = k.At(Bone.Head, noseAt);
        // Grows about the nose's own centre, so it swells into the face as well as out of it.
        k.Shape("nose", nose, p => nosePoint + (p - nosePoint) * 1.75f);
        int ears = k.VertexCount;
        k.Rigid(Bone.Head, 0, Tint.Skin, b =>
        {
            foreach (float s in (float[])[-1, 1])
                b.Ball(new Vector3(s * 0.104f, 0.112f, -0.005f) * q, new Vector3(0.014f, 0.03f, 0.02f) * q, Bodies.Shade(0.85f), n);
        });
        // The sign of each vertex's X against the bone's origin tells the two ears apart, so one
        // shape moves both outward by .02. The ears must stay clear of the middle for this to
        // hold.
        var head = k.Origin(Bone.Head);
        k.Shape("ears", ears, p => p + new Vector3(MathF.Sign(p.X - head.X) * 0.02f, 0, 0));
    }

    /// <summary>Hair styles drawn full, hidden in the skull at rest.</summary>
    static void Styles(BodyKit k, bool female, float q, int big, int small)
    {
        var middle = k.At(Bone.Head, centre * q);
        // Keeps a quarter of the distance to the skull's middle. The lowest point of a woman's
        // long hair, .27 below the middle, comes to about .07 below it, well within the skull. A
        // style drawn much further out could show at rest.
        Vector3 Hide(Vector3 p) => middle + (p - middle) * 0.25f;
        var shade = Bodies.Shade(0.85f);
        // Takes the vertex count, draws and registers in one go, so each style gets a range of its
        // own.
        void Style(string name, Action<MeshBuilder> draw)
        {
            int first = k.VertexCount;
            k.Rigid(Bone.Head, 0, Tint.Hair, draw);
            k.Grown(name, first, Hide);
        }
        // The men's set ends in a return, so what follows is for women only. "long" and "curls"
        // exist in both sets with different geometry.
        if (!female)
        {
            Style("quiff", b =>
            {
                b.Ball(new Vector3(0, 0.25f, 0.035f) * q, new Vector3(0.094f, 0.042f, 0.092f) * q, shade, big);
                b.Ball(new Vector3(0.01f, 0.262f, 0.095f) * q, new Vector3(0.07f, 0.042f, 0.04f) * q, shade, big);
                b.Ball(new Vector3(-0.04f, 0.272f, 0.07f) * q, new Vector3(0.035f, 0.03f, 0.04f) * q, shade, small);
                b.Ball(new Vector3(0.045f, 0.27f, 0.065f) * q, new Vector3(0.035f, 0.028f, 0.04f) * q, shade, small);
            });
            Style("fringe", b => b.Ball(new Vector3(0.02f, 0.215f, 0.08f) * q, new Vector3(0.09f, 0.035f, 0.045f) * q, shade, big));
            Style("crop", b =>
            {
                foreach (float s in (float[])[-1, 1])
                    b.Ball(new Vector3(s * 0.1f, 0.135f, 0.02f) * q, new Vector3(0.014f, 0.04f, 0.03f) * q, shade, small);
            });
            Style("long", b => b.Ball(new Vector3(0, 0.11f, -0.075f) * q, new Vector3(0.1f, 0.12f, 0.06f) * q, shade, big));
            Style("curls", b =>
            {
                for (int i = 0; i < 7; i++)
                {
                    // Seven tufts, about 51 degrees apart, in a ring on the crown.
                    float a = i * MathF.PI * 2 / 7;
                    b.Ball(new Vector3(MathF.Sin(a) * 0.06f, 0.26f, MathF.Cos(a) * 0.06f) * q, new Vector3(0.038f) * q, shade, small);
                }
            });
            // The chin's ball and the moustache's tube share one range, so they grow together as a
            // single shape.
            int beard = k.VertexCount;
            k.Rigid(Bone.Head, 0, Tint.Hair, b =>
            {
                b.Ball(new Vector3(0, 0.02f, 0.05f) * q, new Vector3(0.092f, 0.07f, 0.068f) * q, shade, big);
                b.Tube(shade, 0.01f * q, 0.008f * q, 5, new Vector3(-0.034f, 0.066f, 0.1f) * q, new Vector3(0, 0.074f, 0.112f) * q, new Vector3(0.034f, 0.066f, 0.1f) * q);
            });
            k.Grown("beard", beard, Hide);
            return;
        }
        Style("ponytail", b =>
        {
            b.Ball(new Vector3(0, 0.215f, -0.1f) * q, new Vector3(0.03f) * q, shade, small);
            // The tail narrows from .042 to .018 as it hangs, and starts inside the ball that ties
            // it.
            b.Tube(shade, 0.042f * q, 0.018f * q, big - 1, new Vector3(0, 0.215f, -0.11f) * q, new Vector3(0, 0.17f, -0.15f) * q, new Vector3(0, 0.07f, -0.16f) * q, new Vector3(0, -0.04f, -0.14f) * q);
        });
        Style("bun", b => b.Ball(new Vector3(0, 0.24f, -0.085f) * q, new Vector3(0.05f) * q, shade, big));
        Style("long", b => b.Ball(new Vector3(0, 0.02f, -0.055f) * q, new Vector3(0.115f, 0.16f, 0.065f) * q, shade, big));
        Style("side_fringe", b => b.Ball(new Vector3(0.035f, 0.215f, 0.08f) * q, new Vector3(0.085f, 0.04f, 0.045f) * q, shade, big));
        Style("curls", b =>
        {
            for (int i = 0; i < 8; i++)
            {
                // Eight tufts 45 degrees apart, set low and .02 back. The front one reaches only Z
                // = .11, behind the face at about .117, so it stays hidden while the others frame
                // the head.
                float a = i * MathF.PI * 2 / 8;
                b.Ball(new Vector3(MathF.Sin(a) * 0.1f, 0.09f, MathF.Cos(a) * 0.09f - 0.02f) * q, new Vector3(0.04f) * q, shade, small);
            }
        });
    }
}
