using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.vehicles.models;

/// <summary>The look of a wheel's rim: bright hubcaps, dark alloys on the fast cars, plain steel on the work ones.</summary>
public enum RimKind
{
    Hubcap,
    Alloy,
    Steel,
}

/// <summary>
/// A tyre with its rim and hubcap, its axle along x through the origin so that its node spins it about x and steers it
/// about y. Each size is made once a world and shared; the far one is a plain drum with a disc.
/// </summary>
public static class Wheels
{
    static readonly Vector3 Rubber = Rgba.Hex("2C2B33").Linear, Ink = Rgba.Hex("2B2A36").Linear;

    static readonly Vector3 Chrome = Rgba.Hex("DADFE4").Linear, Gunmetal = Rgba.Hex("5A5E68").Linear, Steel = Rgba.Hex("B8BCC4").Linear;

    /// <summary>Sides round a tyre near and far, and round a rim near.</summary>
    const int TyreSidesNear = 14, TyreSidesFar = 8, RimSides = 16;

    /// <summary>The wheel on a side (-1 left, 1 right, 0 both faces, a two-wheeler's).</summary>
    public static Mesh Get(float radius, float width, int side, RimKind rim, bool near) =>
        Models.Get($"vehicles/wheel/{radius:0.000}/{width:0.000}/{side}/{rim}/{(near ? "near" : "far")}", b => Build(b, radius, width, side, rim, near));

    static void Build(MeshBuilder b, float r, float w, int side, RimKind rim, bool near)
    {
        // Built round y, then laid on its side so y becomes the outward x.
        using var turn = b.At(Matrix4x4.CreateRotationZ(side < 0 ? MathF.PI / 2 : -MathF.PI / 2));
        int n = near ? TyreSidesNear : TyreSidesFar;
        b.Lathe(Vector3.Zero, n, _ => Rubber, true,
            new Vector2(r * 0.62f, -w / 2), new Vector2(r * 0.87f, -w / 2), new Vector2(r, -w * 0.3f), new Vector2(r, w * 0.3f), new Vector2(r * 0.87f, w / 2), new Vector2(r * 0.62f, w / 2));
        var metal = rim switch { RimKind.Alloy => Gunmetal, RimKind.Steel => Steel, _ => Chrome };
        using var f = b.With(new Finish(Gloss: 0.5f));
        foreach (int face in side == 0 ? Shapes.Sides : [1])
        {
            if (!near)
            {
                b.Lathe(new Vector3(0, face * w / 2, 0), n, _ => metal, false, new Vector2(r * 0.62f, 0), new Vector2(0, face * 0.03f));
                continue;
            }
            Rim(b, r, face * w / 2, face, metal, rim);
        }
    }

    /// <summary>A dished rim: its outer lip, a ring of dark holes (or spokes), the cap in the middle.</summary>
    static void Rim(MeshBuilder b, float r, float y, int face, Vector3 metal, RimKind rim)
    {
        Vector2[] profile = [new(r * 0.64f, 0), new(r * 0.54f, 0.014f), new(r * 0.26f, 0.006f), new(0.001f, 0.036f)];
        var rings = profile.Select(p => Lofts.Ring(new Vector3(0, y + face * p.Y, 0), p.X, p.X, RimSides)).ToList();
        int holes = rim == RimKind.Alloy ? 2 : 4;
        b.Loft(rings, (i, j) => i == 1 && j % holes == 0 ? Ink : i == 2 ? metal * 1.1f : metal, smooth: true, caps: false);
    }
}
