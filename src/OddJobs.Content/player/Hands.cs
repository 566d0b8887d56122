/*
 * Builds a hand out of rounded primitives bound rigidly to the given hand bone, with a level of
 * detail that merges the fingers and drops the thumb. On a woman's side 1 it also adds a bag as a
 * blend shape. The bag's vertices are told apart by the vertex count noted just before they are
 * added.
 */
using OddJobs.Content.kit;

namespace OddJobs.Content.player;

/// <summary>Hands a little large, as the look wants: a palm, the fingers as one soft mitten curled a little, and a thumb.</summary>
public static class Hands
{
    const float Size = 1.16f;

    public static void Hand(BodyKit k, BodyDetail d, Bone hand, int side, bool female)
    {
        // Multiplies only X offsets, so one set of numbers serves both hands.
        float inner = side == 0 ? 1 : -1;
        float q = (female ? 0.9f : 1) * Size;
        int n = Math.Max(5, d.Limb - 2);
        k.Rigid(hand, 0, Tint.Skin, b =>
        {
            b.Ball(new Vector3(0, -0.042f, 0.004f) * q, new Vector3(0.022f, 0.042f, 0.04f) * q, Bodies.Shade(0.95f), n);
            // Off the sparse level the fingers are their own ball, reaching .13 down before
            // scaling; the sparse one is a single longer ball over the palm, reaching .12.
            if (!d.Sparse)
                b.Ball(new Vector3(inner * 0.004f, -0.094f, 0.012f) * q, new Vector3(0.019f, 0.036f, 0.036f) * q, Bodies.Shade(0.9f), n);
            else
                b.Ball(new Vector3(inner * 0.002f, -0.06f, 0.008f) * q, new Vector3(0.022f, 0.06f, 0.04f) * q, Bodies.Shade(0.93f), n);
            if (d.Limb >= 10)
                b.Tube(Bodies.Shade(0.95f), 0.011f * q, 0.009f * q, n,
                    new Vector3(inner * 0.01f, -0.025f, 0.03f) * q, new Vector3(inner * 0.016f, -0.05f, 0.05f) * q, new Vector3(inner * 0.012f, -0.072f, 0.056f) * q);
        });
        if (female && side == 1 && !d.Sparse)
        {
            int sides = d.Sparse ? 4 : 8;
            // The bag a woman may carry hangs from her right hand; at rest it hides inside it.
            int first = k.VertexCount;
            k.Rigid(hand, 0, Tint.Skin, b =>
            {
                var gold = Palette.Gold.Linear * 0.9f;
                b.Tube(gold * 0.8f, 0.006f, 0.006f, 5, new Vector3(0, -0.07f, 0.03f), new Vector3(0, -0.05f, 0), new Vector3(0, -0.07f, -0.03f), new Vector3(0, -0.12f, -0.035f));
                b.Loft(
                [
                    Lofts.Ring(new Vector3(0, -0.13f, 0), 0.03f, 0.085f, sides, 0.45f),
                    Lofts.Ring(new Vector3(0, -0.16f, 0), 0.045f, 0.1f, sides, 0.45f),
                    Lofts.Ring(new Vector3(0, -0.29f, 0), 0.05f, 0.11f, sides, 0.45f),
                    Lofts.Ring(new Vector3(0, -0.3f, 0), 0.044f, 0.1f, sides, 0.45f),
                ], (i, _) => gold * (i == 0 ? 0.8f : 1));
            }, tint: 0);
            // Shrinking to a twentieth about a point inside the palm hides the bag: its base, .25
            // below this centre, comes to .0125 below it.
            var centre = k.At(hand, new Vector3(0, -0.05f, 0));
            k.Grown("bag", first, p => centre + (p - centre) * 0.05f);
        }
    }
}
