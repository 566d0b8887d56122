using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.vehicles.models;

/// <summary>
/// What dresses a car's body below four metres: bumpers, the grille, number plates, mirrors, door handles, a side
/// stripe, and what marks a style out (the pickup's bed, roof rails, a spoiler).
/// </summary>
public static class CarTrim
{
    static readonly Vector3 Chrome = Rgba.Hex("DADFE4").Linear, Ink = Rgba.Hex("2B2A36").Linear, Cream = Rgba.Hex("FFF3DC").Linear;
    static readonly Vector3 Rubber = Rgba.Hex("4A4C58").Linear;

    public static void Build(CarShape s, MeshBuilder b, Vector3 paint, bool near)
    {
        Bumpers(s, b, near);
        Grille(s, b, near);
        Mirrors(s, b, paint, near);
        if (near)
        {
            Plates.Put(b, s.Spec.Index, new(0, s.Sill + 0.16f, s.Front + 0.108f));
            using (b.At(Vector3.Zero, yaw: 180))
                Plates.Put(b, s.Spec.Index, new(0, s.TopAt(s.Rear) - 0.1f, -s.Rear + 0.03f));
            Handles(s, b);
            Stripe(s, b);
            Tail(s, b);
        }
        if (s.Stripes)
            RacingStripes(s, b);
        if (near && s.Style is BodyStyle.Saloon or BodyStyle.Tourer or BodyStyle.Estate)
            BeltMoulding(s, b);
        if (s.Style == BodyStyle.Van)
            VanPanels(s, b, near);
        if (s.Style == BodyStyle.Suv)
            SpareWheel(s, b, near);
        if (s.Bed)
            Bed(s, b);
        if (s.Style is BodyStyle.Suv or BodyStyle.Estate)
            RoofRails(s, b);
        if (s.Style == BodyStyle.Sports)
            Spoiler(s, b, paint);
    }

    /// <summary>A bar across each end, wrapped round the corners: chrome on cars, dark rubber on the work shapes.</summary>
    static void Bumpers(CarShape s, MeshBuilder b, bool near)
    {
        bool work = s.Style is BodyStyle.Van or BodyStyle.Pickup or BodyStyle.Suv;
        var colour = work ? Rubber : Chrome;
        float y = s.Sill + 0.15f, w = s.HalfWidth;
        using var f = b.With(new Finish(Gloss: 0.6f));
        foreach (int end in Shapes.Sides)
        {
            float z = end > 0 ? s.Front : s.Rear;
            float back = end * 0.3f, bend = end * 0.05f, tip = end * 0.03f;
            b.Tube(colour, work ? 0.085f : 0.07f, work ? 0.085f : 0.07f, near ? 8 : 4,
                new Vector3(-w + 0.02f, y, z - back), new Vector3(-w * 0.9f, y, z - bend), new Vector3(-w * 0.68f, y, z + tip),
                new Vector3(w * 0.68f, y, z + tip), new Vector3(w * 0.9f, y, z - bend), new Vector3(w - 0.02f, y, z - back));
        }
    }

    /// <summary>A dark grille under the bonnet's nose with chrome slats.</summary>
    static void Grille(CarShape s, MeshBuilder b, bool near)
    {
        float top = s.TopAt(s.Front);
        float height = s.Style is BodyStyle.Suv or BodyStyle.Pickup or BodyStyle.Van ? 0.24f : 0.16f;
        float width = s.HalfWidthAt(s.Front) * (s.RoundLamps ? 0.85f : 1.1f);
        float y = MathF.Max(top - 0.2f, s.Sill + 0.3f);
        b.Box(new(0, y, s.Front + 0.005f), new(width, height, 0.04f), Ink, near ? 0.018f : 0);
        if (!near)
            return;
        using var f = b.With(new Finish(Gloss: 0.8f));
        int slats = height > 0.2f ? 3 : 2;
        for (int i = 0; i < slats; i++)
            b.Box(new(0, y - height * 0.3f + i * height * 0.6f / MathF.Max(1, slats - 1), s.Front + 0.025f), new(width * 0.92f, 0.016f, 0.015f), Chrome);
    }

    /// <summary>Wing mirrors on short stalks at the foot of the windscreen pillars.</summary>
    static void Mirrors(CarShape s, MeshBuilder b, Vector3 paint, bool near)
    {
        bool tall = s.Style is BodyStyle.Van or BodyStyle.Pickup;
        var shell = tall ? Ink : s.CreamRoof ? Cream : paint;
        float z = s.Cabin.Front - 0.2f, y = s.Belt + 0.08f;
        foreach (int side in Shapes.Sides)
        {
            b.Box(new(side * (s.HalfWidth + 0.06f), y, z), new(0.17f, tall ? 0.2f : 0.12f, 0.08f), shell, near ? 0.035f : 0);
            if (near)
                b.Tube(Ink, 0.02f, 0.02f, 4, new Vector3(side * (s.HalfWidth - 0.1f), y - 0.07f, z + 0.03f), new Vector3(side * (s.HalfWidth + 0.02f), y - 0.02f, z + 0.01f));
        }
    }

    /// <summary>The dark gap round a door, drawn on the door itself along its front and rear edges, so it swings with it.</summary>
    public static void DoorSeams(CarShape s, MeshBuilder door, int side)
    {
        foreach (float z in (float[])[s.Door.Front - 0.01f, s.Door.Rear + 0.01f])
        {
            var ring = CarBody.Ring(s, z);
            var path = new Vector3[4];
            for (int i = 0; i < path.Length; i++)
                path[i] = ring[i + 1] * new Vector3(side, 1, 1) + new Vector3(side * 0.004f, 0, 0);
            door.Tube(Ink * 0.6f, 0.006f, 0.006f, 3, path);
        }
    }

    /// <summary>What the chase camera sees at the back: an exhaust under the bumper and, on the upright tails, a wiper.</summary>
    static void Tail(CarShape s, MeshBuilder b)
    {
        float x = s.HalfWidth * 0.55f, y = s.Sill + 0.04f;
        using (b.With(new Finish(Gloss: 0.8f)))
            b.Tube(Chrome, 0.035f, 0.035f, 8, new Vector3(x, y, s.Rear + 0.3f), new Vector3(x, y, s.Rear - 0.08f));
        b.Disc(new Vector3(x, y, s.Rear - 0.081f), 0.025f, Ink, 8);
        if (s.Style is not (BodyStyle.Hatch or BodyStyle.Estate or BodyStyle.Suv or BodyStyle.Mini))
            return;
        var (_, _, roofRear, _) = s.Cabin;
        float glassFoot = s.Belt + (s.Roof - s.Belt) * 0.2f;
        float z = s.Cabin.Rear - 0.045f + (roofRear - s.Cabin.Rear) * 0.2f;
        b.Tube(Ink, 0.01f, 0.01f, 3, new Vector3(0, glassFoot, z - 0.012f), new Vector3(0.36f, glassFoot + 0.16f, z - 0.006f));
    }

    /// <summary>A chrome pull on each door, below the belt at its rear edge.</summary>
    static void Handles(CarShape s, MeshBuilder b)
    {
        using var f = b.With(new Finish(Gloss: 0.9f));
        foreach (int side in Shapes.Sides)
            b.Box(new(side * (s.HalfWidth + 0.004f), s.Belt - 0.2f, s.Door.Rear + 0.17f), new(0.03f, 0.032f, 0.15f), Chrome);
    }

    /// <summary>A thin cream line along each side between the wheels, on the friendly old shapes.</summary>
    static void Stripe(CarShape s, MeshBuilder b)
    {
        if (s.Style is not (BodyStyle.Hatch or BodyStyle.Saloon or BodyStyle.Mini or BodyStyle.Estate))
            return;
        float from = s.RearAxle + s.ArchRadius + 0.05f, to = s.FrontAxle - s.ArchRadius - 0.05f;
        foreach (int side in Shapes.Sides)
            b.Box(new(side * s.HalfWidth, s.Sill + 0.3f, (from + to) / 2), new(0.02f, 0.04f, to - from), Cream, 0.008f);
    }

    /// <summary>Two cream bands a hand apart from the nose over the roof to the tail, lying on the body's flat crown.</summary>
    static void RacingStripes(CarShape s, MeshBuilder b)
    {
        const float Apart = 0.11f, Width = 0.085f, Step = 0.16f;
        var (rear, front, roofRear, roofFront) = s.Cabin;
        foreach (int side in Shapes.Sides)
        {
            float x = side * Apart;
            for (float z = front; z < s.Front - 0.12f; z += Step)
                Band(b, x, z, MathF.Min(z + Step, s.Front - 0.12f), s.TopAt(z) + 0.03f, s.TopAt(MathF.Min(z + Step, s.Front - 0.12f)) + 0.03f, Width);
            for (float z = s.Rear + 0.1f; z < rear; z += Step)
                Band(b, x, z, MathF.Min(z + Step, rear), s.TopAt(z) + 0.03f, s.TopAt(MathF.Min(z + Step, rear)) + 0.03f, Width);
            Band(b, x, roofRear + 0.25f, roofFront - 0.25f, s.Roof + 0.066f, s.Roof + 0.066f, Width);
        }
    }

    static void Band(MeshBuilder b, float x, float z0, float z1, float y0, float y1, float width)
    {
        // Clear of the body between its stations, where the loft runs a little above a straight line.
        const float Lift = 0.01f;
        var n = Vector3.Normalize(new Vector3(0, z1 - z0, -(y1 - y0)));
        using var f = b.With(CarBody.PaintFinish);
        b.Polygon(n, Cream, new(x - width / 2, y0 + Lift, z0), new(x + width / 2, y0 + Lift, z0), new(x + width / 2, y1 + Lift, z1), new(x - width / 2, y1 + Lift, z1));
    }

    /// <summary>A bright strip along the belt line from nose to tail, on the long cars.</summary>
    static void BeltMoulding(CarShape s, MeshBuilder b)
    {
        float from = s.Rear + 0.25f, to = s.Front - 0.35f;
        using var f = b.With(new Finish(Gloss: 0.9f));
        foreach (int side in Shapes.Sides)
            b.Box(new(side * (s.HalfWidth - 0.002f), s.Belt - 0.13f, (from + to) / 2), new(0.014f, 0.025f, to - from), Chrome, 0.006f);
    }

    /// <summary>The van's sides: a teal band, the sliding door's seams and the line between the rear doors.</summary>
    static void VanPanels(CarShape s, MeshBuilder b, bool near)
    {
        var band = Palette.Teal.Linear;
        float from = s.Rear + 0.2f, to = s.Door.Rear - 0.05f;
        foreach (int side in Shapes.Sides)
        {
            b.Box(new(side * (s.HalfWidth + 0.002f), s.Belt - 0.2f, (from + to) / 2), new(0.012f, 0.14f, to - from), band, 0.005f);
            if (!near)
                continue;
            foreach (float z in (float[])[s.Door.Rear - 0.06f, s.Door.Rear - 1.05f])
                b.Box(new(side * (s.HalfWidth + 0.003f), (s.Sill + s.Belt) / 2 + 0.02f, z), new(0.008f, s.Belt - s.Sill - 0.1f, 0.012f), Ink * 0.6f);
        }
        if (near)
            b.Box(new(0, (s.Sill + s.Roof) / 2, s.Rear - 0.003f), new(0.012f, s.Roof - s.Sill - 0.25f, 0.008f), Ink * 0.6f);
    }

    /// <summary>The spare wheel in its cover on the tailgate.</summary>
    static void SpareWheel(CarShape s, MeshBuilder b, bool near)
    {
        float r = s.WheelRadius * 0.95f;
        using var turn = b.At(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, s.Belt - 0.02f, s.Rear + 0.02f));
        b.Lathe(Vector3.Zero, near ? 16 : 8, _ => Ink * 1.2f, true, new Vector2(r, 0), new Vector2(r, 0.18f), new Vector2(r * 0.8f, 0.23f), new Vector2(0, 0.24f));
    }

    /// <summary>The pickup's open load bed: side walls, a tailgate and a dark floor behind the cab.</summary>
    static void Bed(CarShape s, MeshBuilder b)
    {
        float top = s.Belt + 0.2f, front = s.Cabin.Rear - 0.05f, rear = s.Rear + 0.02f, w = s.HalfWidth;
        var paint = s.Spec.Paint.Linear;
        foreach (int side in Shapes.Sides)
            b.Box(new(side * (w - 0.04f), s.Belt + 0.08f, (front + rear) / 2), new(0.08f, 0.26f, front - rear), paint, 0.03f);
        b.Box(new(0, s.Belt + 0.08f, rear + 0.04f), new(w * 2 - 0.08f, 0.26f, 0.08f), paint, 0.03f);
        b.Flat(-w + 0.08f, rear + 0.08f, w - 0.08f, front, s.Belt + 0.005f, Ink * 1.4f);
        using var f = b.With(new Finish(Gloss: 0.7f));
        b.Tube(Ink, 0.025f, 0.025f, 5, new Vector3(-w + 0.08f, top, front - 0.02f), new Vector3(-w + 0.1f, top + 0.22f, front + 0.02f), new Vector3(w - 0.1f, top + 0.22f, front + 0.02f), new Vector3(w - 0.08f, top, front - 0.02f));
    }

    static void RoofRails(CarShape s, MeshBuilder b)
    {
        var (_, _, roofRear, roofFront) = s.Cabin;
        float x = s.HalfWidth - s.CabinTuck - 0.02f, y = s.Roof + 0.02f;
        foreach (int side in Shapes.Sides)
            b.Tube(Ink, 0.022f, 0.022f, 5, new Vector3(side * x, y - 0.03f, roofRear + 0.15f), new Vector3(side * x, y + 0.06f, roofRear + 0.3f), new Vector3(side * x, y + 0.06f, roofFront - 0.3f), new Vector3(side * x, y - 0.03f, roofFront - 0.12f));
    }

    /// <summary>A wing across the tail on two posts.</summary>
    static void Spoiler(CarShape s, MeshBuilder b, Vector3 paint)
    {
        float y = s.TopAt(s.Rear + 0.2f), z = s.Rear + 0.2f;
        foreach (int side in Shapes.Sides)
            b.Box(new(side * s.HalfWidth * 0.6f, y + 0.07f, z), new(0.05f, 0.14f, 0.12f), Ink);
        using var f = b.With(CarBody.PaintFinish);
        b.Box(new(0, y + 0.15f, z - 0.03f), new(s.HalfWidth * 1.7f, 0.035f, 0.26f), paint, 0.015f);
    }
}
