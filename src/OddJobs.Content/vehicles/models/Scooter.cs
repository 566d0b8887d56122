using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.vehicles.models;

/// <summary>
/// The little step-through scooter: a round lofted tail over the rear wheel, a floorboard, a curved leg shield with a
/// cream inside, a fender over the front wheel, a brown seat, a rack, chrome trim and a kick stand.
/// </summary>
public static class Scooter
{
    static readonly Vector3 Chrome = Rgba.Hex("DADFE4").Linear, Ink = Rgba.Hex("2B2A36").Linear, Cream = Rgba.Hex("FFF3DC").Linear;
    static readonly Vector3 Leather = Rgba.Hex("6E4430").Linear;

    public static void Shell(MeshBuilder b, VehicleSpec spec, Vector3 paint, bool near)
    {
        int sides = near ? 12 : 8;
        using var gloss = b.With(new Finish(Gloss: 0.9f));
        // The tail: a fat rounded shell from the rack to the seat's front, over the rear wheel.
        b.Loft(
        [
            Lofts.Section(-1.0f, 0.47f, 0.05f, 0.05f, sides),
            Lofts.Section(-0.9f, 0.49f, 0.18f, 0.15f, sides, 0.8f),
            Lofts.Section(-0.65f, 0.51f, 0.255f, 0.22f, sides, 0.8f),
            Lofts.Section(-0.35f, 0.5f, 0.23f, 0.23f, sides, 0.7f),
            Lofts.Section(-0.15f, 0.5f, 0.15f, 0.22f, sides, 0.6f),
            Lofts.Section(-0.09f, 0.48f, 0.1f, 0.19f, sides, 0.6f),
        ], (_, _) => paint);
        b.Box(new(0, 0.26f, 0.07f), new(0.44f, 0.07f, 0.62f), paint, 0.03f);
        b.Box(new(0, 0.3f, 0.07f), new(0.34f, 0.015f, 0.46f), Ink);
        LegShield(b, paint, sides);
        // The front fender hugging the top of the front wheel.
        b.Loft(
        [
            Lofts.Section(0.37f, 0.4f, 0.05f, 0.05f, 10),
            Lofts.Section(0.47f, 0.46f, 0.11f, 0.085f, 10),
            Lofts.Section(0.65f, 0.48f, 0.12f, 0.085f, 10),
            Lofts.Section(0.81f, 0.43f, 0.085f, 0.055f, 10),
            Lofts.Section(0.88f, 0.38f, 0.03f, 0.02f, 10),
        ], (_, _) => paint);
        b.Tube(paint, 0.055f, 0.055f, 8, new Vector3(0, 0.5f, 0.51f), new Vector3(0, 1.02f, 0.35f));
        foreach (int s in Shapes.Sides)
        {
            b.Tube(Chrome, 0.018f, 0.018f, 5, new Vector3(s * 0.085f, 0.24f, 0.61f), new Vector3(s * 0.07f, 0.48f, 0.52f));
            if (!near)
                continue;
            b.Tube(Chrome, 0.014f, 0.014f, 5, new Vector3(s * 0.15f, 0.62f, -0.65f), new Vector3(s * 0.15f, 0.83f, -0.67f), new Vector3(s * 0.15f, 0.83f, -1.05f));
            b.Tube(Cream, 0.012f, 0.012f, 4, new Vector3(s * 0.19f, 0.5f, -0.89f), new Vector3(s * 0.258f, 0.5f, -0.65f), new Vector3(s * 0.235f, 0.5f, -0.35f));
        }
        b.Tube(Chrome, 0.045f, 0.045f, 8, new Vector3(-0.17f, 0.24f, -0.45f), new Vector3(-0.19f, 0.29f, -0.97f));
        Seat(b);
        b.Box(new(0, 0.83f, -0.87f), new(0.34f, 0.025f, 0.36f), Ink, 0.01f);
        b.Tube(Ink, 0.014f, 0.014f, 4, new Vector3(0.1f, 0.25f, -0.15f), new Vector3(0.26f, 0.02f, -0.2f));
    }

    /// <summary>The shield in front of the rider's legs, curving back at its edges, red outside and cream within.</summary>
    static void LegShield(MeshBuilder b, Vector3 paint, int sides)
    {
        (float Y, float Z, float Half)[] rows = [(0.24f, 0.16f, 0.36f), (0.34f, 0.195f, 0.44f), (0.55f, 0.205f, 0.47f), (0.78f, 0.17f, 0.43f), (0.92f, 0.07f, 0.39f), (0.95f, 0, 0.385f)];
        var rings = rows.Select(r => Lofts.Ring(new Vector3(0, r.Y, r.Z), r.Half, 0.045f, sides, 0.8f).Select(q => q - new Vector3(0, 0, q.X * q.X * 1.3f)).ToArray()).ToList();
        // Ring points run from +z round by +x: the ones facing the rider (back, -z) are the cream inside.
        b.Loft(rings, (_, j) => j > sides / 4 && j < sides * 3 / 4 ? Cream : paint);
    }

    static void Seat(MeshBuilder b)
    {
        using var f = b.With(new Finish(Gloss: 0.3f));
        b.Loft(
        [
            Lofts.Section(-0.65f, 0.77f, 0.12f, 0.04f, 10, 0.6f),
            Lofts.Section(-0.55f, 0.77f, 0.17f, 0.065f, 10, 0.6f),
            Lofts.Section(-0.2f, 0.765f, 0.15f, 0.06f, 10, 0.6f),
            Lofts.Section(-0.07f, 0.75f, 0.07f, 0.03f, 10, 0.6f),
        ], (_, _) => Leather);
    }
}
