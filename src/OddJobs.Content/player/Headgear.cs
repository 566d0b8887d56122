/*
 * Makes each piece of headwear as a node with one mesh, drawn round an origin at the head anchor
 * with Y up and Z to the front. The public methods pick a shape and its colours and hand a drawing
 * callback to Piece, which asks Models for the mesh under a key made from the piece's name. The
 * shapes share helpers: Dome serves the peaked caps, beanies and hard hat, and Peak serves the
 * peaked caps and the police cap, so a change to either shows on several pieces.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.player;

/// <summary>
/// Caps and hats, made round the head anchor (the middle of the skull, which is about .21 wide, .23 deep and reaches
/// .16 above it). Caps 0 to 3 are peaked caps in four colours; hats 0 a bucket hat, 1 a beanie, 2 a trilby, 3 the
/// hard hat, 4 the police cap, 5 the thief's black beanie; the cook wears his toque. Sunglasses sit on the nose.
/// </summary>
public static class Headgear
{
    /// <summary>
    /// These counts stand apart from the data they describe: Caps has to match the length of
    /// capColours, and Hats the numbered arms of the switch in Hat.
    /// </summary>
    public const int Caps = 4, Hats = 6;

    static readonly string[] capColours = ["E2432F", "35507E", "30B4CC", "1F6B4E"];

    /// <summary>
    /// The colour is looked up inside the callback, so a number outside 0 to 3 throws only when the
    /// mesh is drawn.
    /// </summary>
    public static Node Cap(int i) => Piece($"Cap_{i}", b => PeakedCap(b, Rgba.Hex(capColours[i]).Linear, Palette.Trim.Linear));

    /// <summary>
    /// The switch is evaluated before Piece is called, so a number outside 0 to 5 throws at once
    /// and no node is made. Numbers 1 and 5 share a shape, but the number in the name gives each
    /// its own mesh key and so its own colours.
    /// </summary>
    public static Node Hat(int i) => Piece($"Hat_{i}", i switch
    {
        0 => b => Bucket(b, Rgba.Hex("C9B48E").Linear),
        1 => b => Beanie(b, Palette.Plum.Linear, Palette.Plum.Linear * 0.8f),
        2 => b => Trilby(b, Rgba.Hex("5A5A66").Linear, Rgba.Hex("2E2226").Linear),
        3 => HardHat,
        4 => PoliceCap,
        5 => b => Beanie(b, Rgba.Hex("24242C").Linear, Rgba.Hex("1A1A20").Linear),
        _ => throw new ArgumentOutOfRangeException(nameof(i)),
    });

    public static Node Sunglasses() => Piece("Sunglasses", b =>
    {
        var frame = Rgba.Hex("1E1E24").Linear;
        // The finish lasts to the end of the callback, so it covers both the lenses and the frame.
        using var f = b.With(new Finish(Gloss: 0.6f));
        foreach (float s in (float[])[-1, 1])
            b.Ball(new Vector3(s * 0.04f, -0.002f, 0.104f), new Vector3(0.03f, 0.019f, 0.006f), frame * 0.6f, 8, 1);
        b.Tube(frame, 0.004f, 0.004f, 4, new Vector3(-0.1f, 0.004f, 0.02f), new Vector3(-0.085f, 0.006f, 0.1f), new Vector3(0, 0.008f, 0.112f), new Vector3(0.085f, 0.006f, 0.1f), new Vector3(0.1f, 0.004f, 0.02f));
    });

    /// <summary>The cook's tall white toque: a pleated band round the head and a soft puff of cloth over it.</summary>
    public static Node ChefHat() => Piece("ChefHat", b =>
    {
        var white = Palette.Paper.Linear;
        // Each point is a radius and a height above the base. The radius swells from .124 at the
        // band to .165 in the puff and closes to 0 at the top, while the shade brightens by .02 a
        // step.
        b.Lathe(new Vector3(0, 0.035f, -0.006f), 14, i => white * (0.86f + 0.02f * i), true,
            new Vector2(0.124f, 0), new Vector2(0.126f, 0.1f), new Vector2(0.15f, 0.16f), new Vector2(0.165f, 0.22f), new Vector2(0.15f, 0.27f), new Vector2(0.09f, 0.3f), new Vector2(0, 0.31f));
        // The pleats: shallow ribs up the puff so it reads as gathered cloth.
        for (int i = 0; i < 10; i++)
        {
            // Ten ribs stand 36 degrees apart. Each follows the cloth a little outside it: at
            // height .22 the puff is about .156 wide and the rib's line is at .162. Its upper end
            // turns in to .12, under the cloth. If the profile above changes, these radii have to
            // follow.
            float a = i * MathF.Tau / 10;
            var d = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            b.Tube(white * 0.8f, 0.008f, 0.008f, 3, d * 0.13f + new Vector3(0, 0.14f, -0.006f), d * 0.162f + new Vector3(0, 0.22f, -0.006f), d * 0.12f + new Vector3(0, 0.3f, -0.006f));
        }
    });

    /// <summary>
    /// The name is both the node's name and the mesh key, so two different drawings must not share
    /// one.
    /// </summary>
    static Node Piece(string name, Action<MeshBuilder> draw)
    {
        var node = new Node(name);
        node.Add(new MeshRenderer { Mesh = Models.Get("headgear_" + name, draw) });
        return node;
    }

    static void Dome(MeshBuilder b, Vector3 color, float rx, float rz, float height, float lift, float zc = 0)
    {
        // Y is a share of the height and R a share of the radii, from the rim up. The last ring
        // keeps .08 of the radius, so the crown ends in a tiny flat and not a point.
        var profile = new (float Y, float R)[] { (0, 1), (0.35f, 0.96f), (0.65f, 0.82f), (0.88f, 0.55f), (1, 0.08f) };
        b.Loft([.. profile.Select(p => Lofts.Ring(new Vector3(0, lift + p.Y * height, zc), rx * p.R, rz * p.R, 14))], (i, _) => color * (0.85f + 0.04f * i));
    }

    static void PeakedCap(MeshBuilder b, Vector3 color, Vector3 button)
    {
        Dome(b, color, 0.118f, 0.124f, 0.12f, 0.05f, -0.008f);
        // The peak: a flat rounded tongue out over the brow, a little curved down.
        b.Loft(
        [
            [.. Enumerable.Range(0, 9).Select(j => Peak(j, 0.0f))],
            [.. Enumerable.Range(0, 9).Select(j => Peak(j, 0.012f))],
        ], (_, _) => color * 0.9f, smooth: false);
        // The button sits on the dome's top: lift .05 plus height .12 gives .17, so it has to move
        // with either number.
        b.Ball(new Vector3(0, 0.17f, -0.008f), 0.012f, button, 6);
    }

    static Vector3 Peak(int j, float up)
    {
        // Steps 0 to 8 sweep from -1.1 to 1.1 radians about the front. In the middle r is .195 and
        // the edge drops the full .02; at the ends r is about .171 and the drop about .014, which
        // gives the peak its curve.
        float a = (j / 8f - 0.5f) * 2.2f;
        float r = 0.11f + 0.085f * MathF.Cos(a * 0.7f);
        return new Vector3(MathF.Sin(a) * 0.11f, 0.06f + up - 0.02f * (r - 0.11f) / 0.085f, MathF.Cos(a) * r);
    }

    static void Bucket(MeshBuilder b, Vector3 color)
    {
        b.Lathe(new Vector3(0, 0.03f, -0.005f), 14, i => color * (0.85f + 0.03f * i), true,
            new Vector2(0.19f, 0.0f), new Vector2(0.18f, 0.012f), new Vector2(0.125f, 0.035f), new Vector2(0.118f, 0.11f), new Vector2(0.1f, 0.15f), new Vector2(0.02f, 0.158f));
    }

    static void Beanie(MeshBuilder b, Vector3 color, Vector3 band)
    {
        Dome(b, color, 0.118f, 0.124f, 0.13f, 0.06f, -0.006f);
        // The band is .004 wider than the dome and spans heights .035 to .075, so it covers the
        // dome's lower edge at .06.
        b.Loft([Lofts.Ring(new Vector3(0, 0.035f, -0.006f), 0.122f, 0.128f, 14), Lofts.Ring(new Vector3(0, 0.075f, -0.006f), 0.123f, 0.129f, 14)], band, smooth: true);
    }

    static void Trilby(MeshBuilder b, Vector3 color, Vector3 band)
    {
        // The last point lies lower than the one before it (.115 after .12), which dents the top
        // of the crown.
        b.Lathe(new Vector3(0, 0.07f, -0.005f), 14, i => color * (0.85f + 0.03f * i), true,
            new Vector2(0.2f, 0.0f), new Vector2(0.19f, 0.012f), new Vector2(0.12f, 0.02f), new Vector2(0.115f, 0.09f), new Vector2(0.09f, 0.12f), new Vector2(0.02f, 0.115f));
        b.Loft([Lofts.Ring(new Vector3(0, 0.09f, -0.005f), 0.118f, 0.118f, 14), Lofts.Ring(new Vector3(0, 0.115f, -0.005f), 0.117f, 0.117f, 14)], band, smooth: true);
    }

    static void HardHat(MeshBuilder b)
    {
        var yellow = Palette.Gold.Linear;
        using var f = b.With(new Finish(Gloss: 0.35f));
        Dome(b, yellow, 0.13f, 0.14f, 0.13f, 0.06f, 0);
        // The brim all round, wider at the front.
        b.Loft(
        [
            [.. Enumerable.Range(0, 16).Select(j => Brim(j, 0.055f, 1))],
            [.. Enumerable.Range(0, 16).Select(j => Brim(j, 0.068f, 1))],
            [.. Enumerable.Range(0, 16).Select(j => Brim(j, 0.075f, 0.9f))],
        ], (_, _) => yellow * 0.9f);
        // A ridge from front to back: its middle points at .2 clear the dome's top, which is at
        // .06 + .13 = .19.
        b.Tube(yellow * 0.95f, 0.014f, 0.012f, 6, new Vector3(0, 0.16f, 0.12f), new Vector3(0, 0.2f, 0.04f), new Vector3(0, 0.2f, -0.05f), new Vector3(0, 0.16f, -0.125f));
    }

    static Vector3 Brim(int j, float y, float scale)
    {
        // Sixteen steps go right round, starting at the front. The extra .05 fades with the cosine
        // and is cut off behind the ears, so at full scale the brim reaches .205 forward but .165
        // back.
        float a = j * 2 * MathF.PI / 16;
        float front = MathF.Max(0, MathF.Cos(a));
        return new Vector3(MathF.Sin(a) * 0.155f * scale, y, MathF.Cos(a) * (0.16f + 0.05f * front) * scale - 0.005f);
    }

    static void PoliceCap(MeshBuilder b)
    {
        var navy = Rgba.Hex("1E2A4A").Linear;
        var black = Rgba.Hex("141418").Linear;
        b.Lathe(new Vector3(0, 0.045f, -0.01f), 14, i => (i < 2 ? black : navy) * (0.85f + 0.03f * i), true,
            new Vector2(0.117f, 0), new Vector2(0.119f, 0.045f), new Vector2(0.135f, 0.1f), new Vector2(0.15f, 0.115f), new Vector2(0.14f, 0.13f), new Vector2(0.02f, 0.135f));
        // The block limits the gloss to the peak; the cloth before it and the badge after it keep
        // the builder's own finish.
        using (b.With(new Finish(Gloss: 0.6f)))
            b.Loft(
            [
                [.. Enumerable.Range(0, 9).Select(j => Peak(j, 0.0f) + new Vector3(0, -0.005f, 0))],
                [.. Enumerable.Range(0, 9).Select(j => Peak(j, 0.01f) + new Vector3(0, -0.005f, 0))],
            ], (_, _) => black, smooth: false);
        b.Ball(new Vector3(0, 0.12f, 0.13f), new Vector3(0.022f, 0.026f, 0.008f), Palette.Gold.Linear, 6, 1);
    }
}
