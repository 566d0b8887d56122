using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.jobs;

/// <summary>
/// The refuse lorry's body, drawn near and far: a cream cab with a black grille and round lamps, a green compactor
/// body with the town's leaf badge on its flanks, and the orange tailgate with its lifting arms at the back. Lengths
/// in metres; z forward, the origin on the ground midway between the axles.
/// </summary>
public static class GarbageTruckShape
{
    public const float Length = 7.4f, Width = 2.4f, Height = 3.2f, WheelBase = 4.0f, Track = 2.02f, WheelRadius = 0.52f;

    /// <summary>The cab from its back wall to its nose, and how high its floor and roof are.</summary>
    public const float CabRear = 1.85f, Nose = 3.62f, CabFloor = 0.78f, CabRoof = 2.95f;

    /// <summary>The compactor body from the tailgate's seam to the cab, and how high it stands.</summary>
    public const float BodyRear = -2.95f, BodyFront = 1.75f, BodyFloor = 1.02f, BodyTop = 3.18f;

    /// <summary>The tailgate hangs out behind the body to here.</summary>
    public const float Tail = -3.7f;

    public static readonly Rgba Cab = Rgba.Hex("F2EAD6"), Green = Rgba.Hex("2F9A54"), Gate = Palette.Orange, Black = Rgba.Hex("2B2A36"), Chassis = Rgba.Hex("3A3F48");

    /// <summary>The whole body but the wheels and doors; the far one keeps the silhouette and the colours.</summary>
    public static void Build(MeshBuilder b, bool near)
    {
        b.Blob(0, 0, Width * 0.62f, Length * 0.56f, 0.55f, 0.5f);
        Frame(b);
        CabShell(b, near);
        CompactorBody(b, near);
        Tailgate(b, near);
    }

    static void Frame(MeshBuilder b)
    {
        var dark = Chassis.Linear;
        foreach (int s in Shapes.Sides)
            b.Box(new Vector3(s * 0.45f, 0.78f, -0.1f), new Vector3(0.16f, 0.26f, Length - 0.6f), dark, 0.02f);
        // Mudguards over the wheels and the step boards in front of the rear ones.
        foreach (int s in Shapes.Sides)
            foreach (float z in new[] { WheelBase / 2, -WheelBase / 2 })
                b.Box(new Vector3(s * (Track / 2), WheelRadius * 2 + 0.1f, z), new Vector3(0.42f, 0.06f, WheelRadius * 2.4f), Black.Linear, 0.02f);
        b.Box(new Vector3(0, 0.55f, Nose - 0.06f), new Vector3(Width - 0.06f, 0.3f, 0.18f), Black.Linear, 0.05f);
    }

    /// <summary>A boxy cab rounded at its edges: the windscreen and side windows, grille, lamps and mirrors.</summary>
    static void CabShell(MeshBuilder b, bool near)
    {
        var cream = Cab.Linear;
        float z = (CabRear + Nose) / 2, depth = Nose - CabRear, belt = 1.9f;
        using (b.With(new Finish(Gloss: 0.35f)))
        {
            b.Box(new Vector3(0, (CabFloor + belt) / 2, z), new Vector3(Width - 0.04f, belt - CabFloor, depth), cream, 0.12f);
            b.Box(new Vector3(0, (belt + CabRoof) / 2, z - 0.06f), new Vector3(Width - 0.1f, CabRoof - belt, depth - 0.12f), cream, 0.16f);
        }
        using (b.With(Materials.Glass))
        using (b.With(new Finish(Gloss: 0.9f, Alpha: 0.55f)))
        {
            b.Box(new Vector3(0, belt + 0.48f, Nose - 0.12f), new Vector3(Width - 0.3f, 0.82f, 0.02f), Palette.WindowGlass.Linear, 0.04f);
            foreach (int s in Shapes.Sides)
                b.Box(new Vector3(s * (Width / 2 - 0.04f), belt + 0.45f, z + 0.12f), new Vector3(0.02f, 0.7f, depth - 0.55f), Palette.WindowGlass.Linear, 0.04f);
        }
        var black = Black.Linear;
        b.Box(new Vector3(0, 1.32f, Nose + 0.005f), new Vector3(1.0f, 0.48f, 0.03f), black, 0.02f);
        if (near)
            for (int i = 0; i < 5; i++)
                b.Box(new Vector3(0, 1.14f + i * 0.09f, Nose + 0.02f), new Vector3(0.92f, 0.025f, 0.02f), Chassis.Linear * 1.6f);
        foreach (int s in Shapes.Sides)
        {
            using (b.With(new Finish(Glow: 0.3f, Gloss: 0.6f)))
                b.Ball(new Vector3(s * 0.82f, 1.3f, Nose), new Vector3(0.14f, 0.14f, 0.04f), Palette.Paper.Linear, near ? 10 : 6);
            if (!near)
                continue;
            b.Box(new Vector3(s * 0.82f, 0.98f, Nose + 0.005f), new Vector3(0.2f, 0.08f, 0.02f), Palette.Orange.Linear);
            // A mirror on an arm at each front corner.
            b.Tube(black, 0.018f, 0.018f, 4, new Vector3(s * (Width / 2 - 0.02f), 2.2f, Nose - 0.3f), new Vector3(s * (Width / 2 + 0.2f), 2.25f, Nose - 0.25f));
            b.Box(new Vector3(s * (Width / 2 + 0.22f), 2.2f, Nose - 0.25f), new Vector3(0.06f, 0.34f, 0.16f), black, 0.02f);
        }
        // A warning beacon on each corner of the roof.
        foreach (int s in Shapes.Sides)
            using (b.With(new Finish(Glow: 0.5f)))
                b.Cylinder(new Vector3(s * 0.75f, CabRoof, z + 0.2f), 0.12f, 0.08f, Palette.Orange.Linear, near ? 8 : 5, 0.06f);
    }

    /// <summary>A long box with a rounded top, ribbed along its sides, the badge on both flanks.</summary>
    static void CompactorBody(MeshBuilder b, bool near)
    {
        var green = Green.Linear;
        var stations = new List<Vector3[]>();
        float w = Width / 2, mid = (BodyFloor + BodyTop) / 2, half = (BodyTop - BodyFloor) / 2;
        int sides = near ? 20 : 12;
        foreach (var (z, grow) in new[] { (BodyRear, 0.97f), (BodyRear + 0.08f, 1f), (BodyFront - 0.08f, 1f), (BodyFront, 0.97f) })
            stations.Add(Section(z, mid, w * grow, half * grow, sides));
        // The lower half of the section is a shade darker, as if in its own shadow.
        using (b.With(new Finish(Gloss: 0.3f)))
            b.Loft(stations, (i, j) => j >= sides / 4 && j < sides * 3 / 4 ? green * 0.84f : green, smooth: true);
        if (near)
            foreach (int s in Shapes.Sides)
                for (int i = 0; i < 3; i++)
                    b.Box(new Vector3(s * (w + 0.005f), BodyFloor + 0.25f, BodyRear + 0.8f + i * 1.5f), new Vector3(0.03f, 0.08f, 1.1f), green * 0.7f, 0.01f);
        foreach (int s in Shapes.Sides)
            using (b.At(new Vector3(s * (w + 0.012f), mid + 0.1f, (BodyRear + BodyFront) / 2), yaw: s * 90))
                b.Picture(Badge, Vector3.Zero, 1.6f, 1.6f, glow: 0.05f);
    }

    /// <summary>The hopper behind the body: a sloped orange gate, the steel lip that bins are tipped over, the lift arms.</summary>
    static void Tailgate(MeshBuilder b, bool near)
    {
        var orange = Gate.Linear;
        float w = Width / 2 - 0.05f;
        using (b.With(new Finish(Gloss: 0.3f)))
            b.ExtrudeX(-w, w, orange,
                new(BodyRear + 0.02f, BodyFloor - 0.1f), new(BodyRear + 0.02f, BodyTop - 0.05f), new(BodyRear - 0.3f, BodyTop - 0.15f), new(Tail, 1.9f), new(Tail, 1.0f), new(BodyRear - 0.25f, 0.75f));
        b.Box(new Vector3(0, 1.02f, Tail - 0.02f), new Vector3(Width - 0.2f, 0.1f, 0.14f), Chassis.Linear * 1.8f, 0.02f);
        var dark = Black.Linear;
        foreach (int s in Shapes.Sides)
        {
            // The arms that raise a bin up the gate's face.
            b.Tube(Chassis.Linear * 1.4f, 0.05f, 0.05f, 5, new Vector3(s * (w - 0.1f), 0.9f, Tail + 0.05f), new Vector3(s * (w - 0.1f), 1.8f, Tail + 0.05f), new Vector3(s * (w - 0.1f), 2.3f, BodyRear - 0.25f));
            b.Box(new Vector3(s * (w - 0.05f), 1.6f, Tail - 0.01f), new Vector3(0.14f, 0.22f, 0.06f), Palette.Red.Linear * 0.9f, 0.02f);
            if (near)
                b.Box(new Vector3(s * (w + 0.03f), 2.2f, BodyRear - 0.28f), new Vector3(0.05f, 1.2f, 0.05f), dark);
        }
        // A step for the crew and a rail to hold.
        b.Box(new Vector3(0, 0.62f, Tail + 0.02f), new Vector3(Width - 0.4f, 0.05f, 0.3f), Chassis.Linear * 1.5f, 0.01f);
        if (near)
            b.Tube(Palette.Sheen.Linear, 0.02f, 0.02f, 4, new Vector3(-w + 0.2f, 1.6f, Tail - 0.06f), new Vector3(w - 0.2f, 1.6f, Tail - 0.06f));
    }

    /// <summary>A cross-section at a station: straight sides, a rounded top, in the x-y plane.</summary>
    static Vector3[] Section(float z, float y, float halfWidth, float halfHeight, int sides) => Lofts.Section(z, y, halfWidth, halfHeight, sides, 0.3f);

    /// <summary>The town's cleaning badge: a cream disc with a green leaf and a curled arrow round it.</summary>
    public static Texture Badge => Paint.Picture("jobs/tidy-badge", 192, 192, (g, w, h) =>
    {
        float c = w / 2;
        using var disc = Paint.Fill(Palette.Paper);
        g.DrawCircle(c, c, c - 6, disc);
        using var ring = Paint.Stroke(Rgba.Lerp(Green, Palette.Ink, 0.2f), 8);
        g.DrawArc(new SkiaSharp.SKRect(24, 24, w - 24, h - 24), 200, 290, false, ring);
        using var leaf = Paint.Fill(Green);
        using var path = hud.MapPictures.Path((c - 34, c + 34), (c - 30, c - 6), (c - 6, c - 34), (c + 34, c - 36), (c + 30, c + 4), (c + 4, c + 30));
        g.DrawPath(path, leaf);
        using var vein = Paint.Stroke(Palette.Paper, 5);
        g.DrawLine(c - 30, c + 32, c + 24, c - 26, vein);
    });
}
