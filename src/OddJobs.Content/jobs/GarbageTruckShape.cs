using OddJobs.Content.kit;
using OddJobs.Content.vehicles.models;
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

    /// <summary>The cab's belt line, where the windows start.</summary>
    public const float Belt = 1.95f;

    /// <summary>The registration the truck carries, in the run of the town's plates.</summary>
    const int PlateIndex = 13;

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

    /// <summary>The chassis rails, the mudguards, the front bumper and the two plates.</summary>
    static void Frame(MeshBuilder b)
    {
        var dark = Chassis.Linear;
        foreach (int s in Shapes.Sides)
            b.Box(new Vector3(s * 0.45f, 0.78f, -0.1f), new Vector3(0.16f, 0.26f, Length - 0.6f), dark, 0.02f);
        foreach (int s in Shapes.Sides)
            foreach (float z in new[] { WheelBase / 2, -WheelBase / 2 })
                b.Box(new Vector3(s * (Track / 2), WheelRadius * 2 + 0.1f, z), new Vector3(0.42f, 0.06f, WheelRadius * 2.4f), Black.Linear, 0.02f);
        b.Box(new Vector3(0, 0.55f, Nose - 0.06f), new Vector3(Width - 0.06f, 0.3f, 0.18f), Black.Linear, 0.05f);
        Plates.Put(b, PlateIndex, new Vector3(0, 0.55f, Nose + 0.035f));
        // The rear plate rides on the steel lip of the hopper.
        using (b.At(new Vector3(0, 0, Tail - 0.096f), yaw: 180))
            Plates.Put(b, PlateIndex, new Vector3(0, 1.04f, 0), height: 0.09f, width: 0.32f);
    }

    /// <summary>
    /// A cab lofted in rings from its floor to its roof, square with soft corners and its windscreen raked back a
    /// little; the windows, grille, lamps, mirrors and beacons are added on.
    /// </summary>
    static void CabShell(MeshBuilder b, bool near)
    {
        var cream = Cab.Linear;
        float z = (CabRear + Nose) / 2, half = (Nose - CabRear) / 2, w = Width / 2;
        // (height, share of the half width, share of the half length, how far the ring's middle moves back)
        (float Y, float X, float Z, float Back)[] rings =
        [
            (CabFloor, 0.97f, 0.96f, 0), (CabFloor + 0.2f, 1, 1, 0), (Belt - 0.05f, 1, 1, 0), (Belt + 0.05f, 0.98f, 0.97f, 0.02f),
            (CabRoof - 0.12f, 0.94f, 0.9f, 0.08f), (CabRoof, 0.86f, 0.82f, 0.1f), (CabRoof + 0.03f, 0.5f, 0.5f, 0.1f),
        ];
        int sides = near ? 20 : 12;
        var stations = rings.Select(r => Lofts.Ring(new Vector3(0, r.Y, z - r.Back), w * r.X, half * r.Z, sides, 0.22f)).ToList();
        using (b.With(new Finish(Gloss: 0.35f)))
            b.Loft(stations, (i, _) => i == 0 ? cream * 0.8f : cream, smooth: true);
        // A green stripe along the belt, the colour of the body behind.
        foreach (int s in Shapes.Sides)
            b.Box(new Vector3(s * (w + 0.005f), Belt - 0.16f, z - 0.1f), new Vector3(0.02f, 0.09f, 2 * half - 0.5f), Green.Linear);
        using (b.With(Materials.Glass))
        using (b.With(new Finish(Gloss: 0.9f, Alpha: 0.8f)))
        {
            var glass = Palette.WindowDeep.Mix(Palette.WindowGlass, 0.45f);
            float front = z + half, lowZ = front + 0.012f, highZ = front - 0.06f;
            b.Face(Vector3.UnitZ, glass, new(-w + 0.2f, Belt + 0.1f, lowZ), new(w - 0.2f, Belt + 0.1f, lowZ), new(w - 0.26f, CabRoof - 0.16f, highZ), new(-w + 0.26f, CabRoof - 0.16f, highZ));
            foreach (int s in Shapes.Sides)
                b.Face(new Vector3(s, 0, 0), glass, new(s * (w + 0.008f), Belt + 0.1f, CabRear + 0.25f), new(s * (w + 0.008f), Belt + 0.1f, front - 0.3f),
                    new(s * (w * 0.96f + 0.01f), CabRoof - 0.18f, front - 0.4f), new(s * (w * 0.96f + 0.01f), CabRoof - 0.18f, CabRear + 0.3f));
        }
        if (near)
            using (b.With(Materials.Glass))
            using (b.With(new Finish(Glow: 0.3f, Alpha: 0.5f)))
                b.Face(Vector3.UnitZ, Palette.Sheen.Linear, new(-w + 0.4f, CabRoof - 0.3f, z + half - 0.035f), new(-w + 0.7f, CabRoof - 0.3f, z + half - 0.04f), new(-w + 0.45f, Belt + 0.3f, z + half + 0.004f), new(-w + 0.3f, Belt + 0.3f, z + half + 0.006f));
        var black = Black.Linear;
        // A sun visor over the windscreen and a dark sill under it, where the wipers rest.
        b.Box(new Vector3(0, CabRoof - 0.1f, z + half - 0.02f), new Vector3(Width - 0.5f, 0.06f, 0.16f), Green.Linear * 0.8f, 0.02f);
        b.Box(new Vector3(0, Belt + 0.05f, z + half + 0.01f), new Vector3(Width - 0.36f, 0.07f, 0.03f), black, 0.015f);
        // The town's badge on the cab's nose, between the windscreen and the grille.
        b.Picture(GarbageTruckPictures.Badge, new Vector3(0, 1.75f, z + half + 0.006f), 0.32f, 0.32f, glow: 0.05f);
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
            b.Tube(black, 0.018f, 0.018f, 4, new Vector3(s * (w - 0.02f), 2.2f, Nose - 0.3f), new Vector3(s * (w + 0.2f), 2.25f, Nose - 0.25f));
            b.Box(new Vector3(s * (w + 0.22f), 2.2f, Nose - 0.25f), new Vector3(0.06f, 0.34f, 0.16f), black, 0.02f);
        }
        // A warning beacon on each corner of the roof.
        foreach (int s in Shapes.Sides)
            using (b.With(new Finish(Glow: 0.5f)))
                b.Cylinder(new Vector3(s * 0.7f, CabRoof + 0.02f, z - 0.1f), 0.12f, 0.08f, Palette.Orange.Linear, near ? 8 : 5, 0.06f);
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
                b.Picture(GarbageTruckPictures.Badge, Vector3.Zero, 1.6f, 1.6f, glow: 0.05f);
    }

    /// <summary>The hopper behind the body: a sloped orange gate, its dark mouth with the steel lip that bins are tipped over, the lift arms.</summary>
    static void Tailgate(MeshBuilder b, bool near)
    {
        var orange = Gate.Linear;
        float w = Width / 2 - 0.04f;
        using (b.With(new Finish(Gloss: 0.3f)))
            b.ExtrudeX(-w, w, orange,
                new(BodyRear + 0.1f, BodyFloor - 0.1f), new(BodyRear + 0.1f, BodyTop), new(BodyRear - 0.3f, BodyTop - 0.08f), new(Tail, 2.0f), new(Tail, 0.9f), new(BodyRear - 0.25f, 0.75f));
        var steel = Chassis.Linear * 1.8f;
        var dark = Black.Linear;
        // The mouth the bins are emptied into, under the gate's nose.
        b.Box(new Vector3(0, 1.42f, Tail - 0.01f), new Vector3(Width - 0.5f, 0.72f, 0.04f), dark * 0.8f, 0.03f);
        b.Box(new Vector3(0, 1.04f, Tail - 0.04f), new Vector3(Width - 0.36f, 0.1f, 0.1f), steel, 0.02f);
        foreach (int s in Shapes.Sides)
        {
            // The arms that raise a bin to the mouth, along the gate's flanks.
            float x = s * (w + 0.05f);
            b.Tube(steel, 0.045f, 0.045f, 5, new Vector3(x, 0.85f, Tail + 0.12f), new Vector3(x, 1.7f, Tail + 0.1f), new Vector3(x, 2.35f, BodyRear - 0.28f));
            b.Box(new Vector3(x, 0.85f, Tail + 0.12f), new Vector3(0.1f, 0.16f, 0.16f), dark, 0.02f);
            b.Box(new Vector3(s * (w - 0.08f), 2.05f, Tail + 0.03f), new Vector3(0.16f, 0.12f, 0.04f), Palette.Red.Linear * 0.9f, 0.02f);
            if (near)
                b.Box(new Vector3(s * (w + 0.03f), 2.4f, BodyRear - 0.2f), new Vector3(0.05f, 1.0f, 0.05f), dark);
        }
        // Warning chevrons along the top of the mouth.
        using (b.At(new Vector3(0, 0, Tail - 0.03f), yaw: 180))
            b.Picture(GarbageTruckPictures.Chevrons, new Vector3(0, 1.865f, 0), Width - 0.5f, 0.1f, glow: 0.1f);
        // A step for the crew either side of the mouth, and a rail to hold.
        foreach (int s in Shapes.Sides)
            b.Box(new Vector3(s * (w - 0.3f), 0.62f, Tail - 0.05f), new Vector3(0.5f, 0.05f, 0.32f), steel, 0.01f);
        if (near)
            foreach (int s in Shapes.Sides)
                b.Tube(Palette.Sheen.Linear, 0.02f, 0.02f, 4, new Vector3(s * (w - 0.05f), 1.1f, Tail - 0.08f), new Vector3(s * (w - 0.05f), 1.75f, Tail - 0.08f));
    }

    /// <summary>A cross-section at a station: straight sides, a rounded top, in the x-y plane.</summary>
    static Vector3[] Section(float z, float y, float halfWidth, float halfHeight, int sides) => Lofts.Section(z, y, halfWidth, halfHeight, sides, 0.3f);
}
