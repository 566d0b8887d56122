using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.vehicles.models;

/// <summary>
/// The road motorbike: a teardrop tank over a finned engine, a long black seat running into a short tail, a raked fork,
/// a tubular frame and swing arm, a chrome exhaust, fenders over both wheels, foot pegs and a kick stand.
/// </summary>
public static class Motorbike
{
    static readonly Vector3 Chrome = Rgba.Hex("DADFE4").Linear, Ink = Rgba.Hex("2B2A36").Linear, Engine = Rgba.Hex("6A6E78").Linear;
    static readonly Vector3 Saddle = Rgba.Hex("2E2A30").Linear;

    public static void Shell(MeshBuilder b, VehicleSpec spec, Vector3 paint, bool near)
    {
        float front = spec.WheelBase / 2, rear = -front, hub = spec.WheelRadius;
        int sides = near ? 12 : 8;
        using var gloss = b.With(new Finish(Gloss: 0.9f));
        // The tank, widest over the knees.
        b.Loft(
        [
            Lofts.Section(0.5f, 0.9f, 0.06f, 0.06f, sides),
            Lofts.Section(0.42f, 0.88f, 0.14f, 0.12f, sides, 0.8f),
            Lofts.Section(0.22f, 0.86f, 0.18f, 0.14f, sides, 0.8f),
            Lofts.Section(0.02f, 0.83f, 0.15f, 0.12f, sides, 0.8f),
            Lofts.Section(-0.05f, 0.8f, 0.08f, 0.07f, sides),
        ], (_, _) => paint);
        // The tail unit under the seat's back, ending in the lamp.
        b.Loft(
        [
            Lofts.Section(-0.45f, 0.72f, 0.13f, 0.08f, sides, 0.7f),
            Lofts.Section(-0.7f, 0.76f, 0.11f, 0.07f, sides, 0.7f),
            Lofts.Section(-0.92f, 0.8f, 0.06f, 0.04f, sides, 0.7f),
        ], (_, _) => paint);
        using (b.With(new Finish(Gloss: 0.3f)))
            b.Loft(
            [
                Lofts.Section(-0.02f, 0.86f, 0.1f, 0.03f, 10, 0.6f),
                Lofts.Section(-0.12f, 0.86f, 0.16f, 0.05f, 10, 0.6f),
                Lofts.Section(-0.5f, 0.84f, 0.14f, 0.05f, 10, 0.6f),
                Lofts.Section(-0.66f, 0.86f, 0.08f, 0.03f, 10, 0.6f),
            ], (_, _) => Saddle);
        EngineBlock(b, near);
        foreach (int s in Shapes.Sides)
        {
            // Fork legs raked back to the steering head, the swing arm from the pivot to the rear hub.
            b.Tube(Chrome, 0.03f, 0.03f, 6, new Vector3(s * 0.09f, hub, front), new Vector3(s * 0.08f, 0.97f, 0.5f));
            b.Tube(Ink, 0.03f, 0.025f, 5, new Vector3(s * 0.1f, 0.46f, -0.22f), new Vector3(s * 0.1f, hub, rear));
            b.Tube(Ink, 0.02f, 0.02f, 4, new Vector3(s * 0.12f, 0.72f, -0.5f), new Vector3(s * 0.1f, hub + 0.05f, rear + 0.1f));
            if (near)
                b.Tube(Ink, 0.015f, 0.015f, 4, new Vector3(s * 0.08f, 0.38f, -0.08f), new Vector3(s * 0.22f, 0.38f, -0.08f));
        }
        // The frame: down from the head to under the engine and back up to the seat.
        b.Tube(Ink, 0.03f, 0.03f, 6, new Vector3(0, 0.95f, 0.46f), new Vector3(0, 0.5f, 0.3f), new Vector3(0, 0.3f, 0.05f), new Vector3(0, 0.32f, -0.2f), new Vector3(0, 0.72f, -0.45f));
        b.Tube(Ink, 0.028f, 0.028f, 6, new Vector3(0, 0.95f, 0.46f), new Vector3(0, 0.78f, 0), new Vector3(0, 0.74f, -0.45f));
        b.Tube(Chrome, 0.045f, 0.05f, 8, new Vector3(0.12f, 0.36f, 0.28f), new Vector3(0.17f, 0.3f, 0.05f), new Vector3(0.19f, 0.36f, -0.45f), new Vector3(0.2f, 0.46f, -0.8f));
        Fender(b, paint, hub, front, 0.5f, 1.15f, sides);
        Fender(b, paint, hub, rear, 1.75f, 2.55f, sides);
        b.Tube(Ink, 0.014f, 0.014f, 4, new Vector3(-0.1f, 0.3f, -0.1f), new Vector3(-0.28f, 0.02f, -0.15f));
    }

    /// <summary>A block of cast engine with fins on its cylinder and a round cover on its side.</summary>
    static void EngineBlock(MeshBuilder b, bool near)
    {
        b.Box(new(0, 0.42f, 0.08f), new(0.28f, 0.26f, 0.42f), Engine, 0.05f);
        using (b.At(Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0, 0.55f, 0.2f)))
            for (int i = 0; i < (near ? 5 : 2); i++)
                b.Box(new(0, i * 0.05f, 0), new(0.24f, 0.025f, 0.2f), Engine * (near ? 1.15f : 1), 0.008f);
        using (b.At(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(-0.14f, 0.42f, 0.05f)))
            b.Lathe(Vector3.Zero, near ? 14 : 8, _ => Chrome, true, new Vector2(0.11f, 0), new Vector2(0.1f, 0.03f), new Vector2(0.0f, 0.04f));
    }

    /// <summary>A fender following the wheel over an arc of angles (radians, 0 pointing forward), a little wider than the tyre.</summary>
    static void Fender(MeshBuilder b, Vector3 paint, float hub, float axle, float from, float to, int sides)
    {
        var stations = new List<Vector3[]>();
        int steps = 7;
        for (int i = 0; i <= steps; i++)
        {
            float a = from + (to - from) * i / steps;
            var centre = new Vector3(0, hub + MathF.Sin(a) * (hub + 0.05f), axle + MathF.Cos(a) * (hub + 0.05f));
            var ring = new Vector3[sides / 2];
            for (int j = 0; j < ring.Length; j++)
            {
                float t = j / (ring.Length - 1f) * MathF.PI;
                var outward = new Vector3(0, MathF.Sin(a), MathF.Cos(a));
                ring[j] = centre + new Vector3(MathF.Cos(t) * 0.1f, 0, 0) + outward * MathF.Sin(t) * 0.04f;
            }
            stations.Add(ring);
        }
        b.Loft(stations, (_, _) => paint, smooth: true, caps: false, closed: false);
    }
}
