using OddJobs.Content.kit;
using OddJobs.Content.vehicles.models;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.town.traffic;

/// <summary>How closely a traffic car is drawn: within 26 m, to 70 m, and beyond.</summary>
public enum TrafficDetail
{
    Near,
    Middle,
    Far,
}

/// <summary>
/// A traffic car's wheels, lighter than the player's: a rounded tyre with a dished rim near, a plain drum with a
/// disc further off. Their axle runs along x through the hub, so a wheel's own node steers it about y.
/// </summary>
public static class TrafficCarWheels
{
    static readonly Vector3 Rubber = Rgba.Hex("2C2B33").Linear, Ink = Rgba.Hex("2B2A36").Linear;

    static readonly Vector3 Chrome = Rgba.Hex("DADFE4").Linear, Gunmetal = Rgba.Hex("5A5E68").Linear, Steel = Rgba.Hex("B8BCC4").Linear;

    /// <summary>Sides round a tyre near and further off; a far tyre is a drum.</summary>
    const int SidesNear = 8, SidesFar = 6;

    /// <summary>A front wheel on its own node, shared by every car with that size of wheel.</summary>
    public static Mesh OnItsOwn(float radius, float width, int side, RimKind rim) =>
        Models.Get($"traffic/wheel/{radius:0.000}/{width:0.000}/{side}/{rim}", b => Put(b, Vector3.Zero, radius, width, side, rim, TrafficDetail.Near));

    /// <summary>A wheel laid into a car's mesh at its hub, on a side (-1 left, 1 right), as detailed as the step asks.</summary>
    public static void Put(MeshBuilder b, Vector3 hub, float r, float w, int side, RimKind rim, TrafficDetail detail)
    {
        // Built round y, then laid on its side so that y becomes the outward x.
        using var turn = b.At(Matrix4x4.CreateRotationZ(side < 0 ? MathF.PI / 2 : -MathF.PI / 2) * Matrix4x4.CreateTranslation(hub));
        var metal = rim switch { RimKind.Alloy => Gunmetal, RimKind.Steel => Steel, _ => Chrome };
        if (detail != TrafficDetail.Near)
        {
            b.Lathe(Vector3.Zero, SidesFar, _ => Rubber, false, new Vector2(r * 0.97f, -w / 2), new Vector2(r * 0.97f, w / 2));
            if (detail == TrafficDetail.Middle)
                b.Polygon(Vector3.UnitY, metal, Lofts.Ring(new Vector3(0, w / 2 + 0.004f, 0), r * 0.6f, r * 0.6f, SidesFar));
            return;
        }
        b.Lathe(Vector3.Zero, SidesNear, _ => Rubber, true,
            new Vector2(r * 0.62f, -w / 2), new Vector2(r * 0.9f, -w / 2), new Vector2(r, 0), new Vector2(r * 0.9f, w / 2), new Vector2(r * 0.62f, w / 2));
        using var f = b.With(new Finish(Gloss: 0.5f));
        Vector2[] dish = [new(r * 0.64f, 0.002f), new(r * 0.42f, 0.016f), new(0.001f, 0.036f)];
        var rings = dish.Select(p => Lofts.Ring(new Vector3(0, w / 2 + p.Y, 0), p.X, p.X, SidesNear)).ToList();
        // Dark holes between the dish's ribs, every other face round it.
        const int holes = 2;
        b.Loft(rings, (i, j) => i == 0 && j % holes == 0 ? Ink : i == 1 ? metal * 1.1f : metal, smooth: true, caps: false);
    }
}
