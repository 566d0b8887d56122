using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.blocks;

/// <summary>The works' and the quay's plain buildings: corrugated sheds, brick warehouses, containers, fences and piles.</summary>
public static class Sheds
{
    /// <summary>After dark: lit windows on the late shift, and a lamp over each door with its pool on the yard.</summary>
    const float ShiftGlow = 1.05f, DoorLampGlow = 2.2f, DoorHaloRadius = 1.2f, DoorPoolRadius = 5.5f;

    static readonly Rgba DoorPool = Rgba.Hex("FFB860"), DoorHalo = Rgba.Hex("FFD08A");

    /// <summary>A corrugated shed on the ground at a point, its front (with a roller door) facing +z before its yaw.</summary>
    public static void Shed(MeshBuilder b, Vector3 foot, float yaw, float width, float depth, float height, Rgba walls, Rgba roof, bool brick = false)
    {
        using var at = b.At(foot, yaw);
        var c = walls.Linear;
        using (b.Shaded(new HeightShade(height)))
            b.Box(new(0, height / 2, -depth / 2), new(width, height, depth), c, footShade: 0.7f, skip: Faces.Bottom);
        // Ribs or brick courses so a long wall is never one flat colour.
        for (float x = -width / 2 + 0.6f; x < width / 2; x += brick ? 3.2f : 0.9f)
            b.Panel(x, 0.2f, x + (brick ? 1.4f : 0.18f), height - 0.4f, 0.02f, c * (brick ? 0.86f : 0.82f));
        if (brick)
        {
            int i = 0;
            for (float x = -width / 2 + 1.4f; x < width / 2 - 1.4f; x += 3.2f, i++)
                // The night shift keeps the lights on in two windows of every three.
                using (b.With(new Finish(Gloss: 0.4f, NightGlow: i % 3 != 1 ? ShiftGlow : 0, NightWarm: i % 3 != 1 ? 0.8f : 0)))
                    b.Panel(x, height * 0.55f, x + 1.2f, height * 0.8f, 0.04f, Palette.WindowDeep.Shade(1.4f));
        }
        float door = MathF.Min(4.5f, height * 0.6f);
        b.Panel(-width * 0.2f, 0, width * 0.2f, door, 0.05f, Palette.Iron.Shade(1.5f), Palette.Iron.Shade(1.9f));
        for (float y = 0.3f; y < door; y += 0.35f)
            b.Panel(-width * 0.2f, y, width * 0.2f, y + 0.05f, 0.06f, Palette.Iron.Shade(1.2f));
        // A caged lamp over the door, lighting the yard in front after dark.
        b.Box(new(0, door + 0.45f, 0.2f), new(0.9f, 0.1f, 0.4f), Palette.Iron.Linear);
        using (b.With(new Finish(Glow: 0.3f, NightGlow: DoorLampGlow, NightWarm: 0.5f)))
            b.Box(new(0, door + 0.32f, 0.24f), new(0.5f, 0.16f, 0.26f), Palette.Paper.Linear, skip: Faces.Top | Faces.Back);
        StreetFurniture.Halo(b, new(0, door + 0.25f, 0.35f), DoorHaloRadius, DoorHalo.Linear, 0.5f, sides: 8);
        b.NightLight(new(0, 0, 3), DoorPool.Linear * 0.8f, DoorPoolRadius);
        b.ExtrudeX(-width / 2 - 0.3f, width / 2 + 0.3f, roof.Linear, new(0.4f, height), new(-depth / 2, height + depth * 0.12f), new(-depth - 0.4f, height), new(-depth - 0.4f, height - 0.2f), new(-depth / 2, height + depth * 0.12f - 0.2f), new(0.4f, height - 0.2f));
    }

    /// <summary>A shipping container on the ground.</summary>
    public static void Container(MeshBuilder b, Vector3 foot, float yaw, Rgba colour)
    {
        using var at = b.At(foot, yaw);
        var c = colour.Linear;
        b.Box(new(0, 1.3f, 0), new(6, 2.6f, 2.45f), c, 0.05f, 0.75f, Faces.Bottom);
        for (float x = -2.7f; x < 3; x += 0.45f)
            foreach (int s in Shapes.Sides)
                using (b.At(Vector3.Zero, yaw: s > 0 ? 0 : 180))
                    b.Panel(x, 0.15f, x + 0.2f, 2.45f, 1.24f, c * 0.8f);
    }

    /// <summary>A straight fence of posts and boards between two points.</summary>
    public static void Fence(MeshBuilder b, Vector3 from, Vector3 to, Rgba colour, float height = 2, bool hoarding = false)
    {
        var d = to - from;
        float length = d.Length(), yaw = MathF.Atan2(d.X, d.Z) * Angles.ToDegrees;
        using var at = b.At(from, yaw);
        var c = colour.Linear;
        if (hoarding)
        {
            // Painted boards in two tones, with a stripe along the top.
            for (float z = 0; z < length - 0.01f; z += 2.5f)
                b.Box(new(0, height / 2, z + 1.25f), new(0.08f, height, MathF.Min(2.48f, length - z)), (z / 2.5f) % 2 < 1 ? c : c * 0.9f, footShade: 0.8f);
            b.Box(new(0, height - 0.2f, length / 2), new(0.1f, 0.25f, length), Palette.Orange.Linear, footShade: 1);
            return;
        }
        for (float z = 0; z <= length; z += 2.4f)
            b.Box(new(0, height / 2, z), new(0.12f, height, 0.12f), c * 0.8f);
        foreach (float y in new[] { 0.4f, height * 0.55f, height - 0.15f })
            b.Box(new(0, y, length / 2), new(0.06f, 0.12f, length), c);
    }

    /// <summary>A rough heap of stuff: sand, gravel or rubbish.</summary>
    public static void Heap(MeshBuilder b, Vector3 foot, float radius, Rgba low, Rgba high, Random rng)
    {
        b.Puff(foot + new Vector3(0, radius * 0.25f, 0), new(radius, radius * 0.55f, radius), low.Linear, high.Linear, rng, 0, 0.2f);
    }

    /// <summary>A parked lorry: a rounded cab, a box body in a company colour, wheels, facing +z before its yaw.</summary>
    public static void Truck(MeshBuilder b, Vector3 foot, float yaw, Rgba cab, Rgba body)
    {
        using var at = b.At(foot, yaw);
        b.Blob(0, 0, 1.6f, 4.2f, 0.3f);
        b.Box(new(0, 1.7f, 2.6f), new(2.4f, 2.2f, 1.9f), cab.Linear, 0.15f, 0.7f);
        using (b.With(new Finish(Gloss: 0.7f)))
            b.Panel(-1.05f, 1.9f, 1.05f, 2.6f, 3.56f, Palette.WindowDeep.Shade(1.5f));
        b.Box(new(0, 2.1f, -1.3f), new(2.5f, 2.9f, 5.6f), body.Linear, 0.06f, 0.75f);
        b.Box(new(0, 0.55f, 0), new(2.2f, 0.3f, 8), Palette.Iron.Linear);
        foreach (float z in new[] { 2.6f, -0.6f, -2.9f })
            foreach (int s in Shapes.Sides)
                using (b.At(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(s * 1.05f, 0.5f, z)))
                    b.Lathe(new(0, -0.18f, 0), 10, Palette.Ink.Linear, new(0.5f, 0), new(0.5f, 0.36f), new(0.2f, 0.38f), new(0, 0.38f));
    }

    /// <summary>A striped traffic cone.</summary>
    public static void Cone(MeshBuilder b, Vector3 foot)
    {
        b.Block(foot, new(0.4f, 0.04f, 0.4f), Palette.Orange.Shade(0.8f));
        b.Lathe(foot, 8, i => i == 1 ? Palette.Paper.Linear : Palette.Orange.Linear, false, new(0.16f, 0.04f), new(0.11f, 0.3f), new(0.08f, 0.45f), new(0.02f, 0.7f));
    }

    /// <summary>A red and white barrier on two feet across a gateway.</summary>
    public static void Barrier(MeshBuilder b, Vector3 from, Vector3 to)
    {
        foreach (var p in new[] { from, to })
            b.Block(p, new(0.12f, 1, 0.12f), Palette.Iron.Linear);
        int n = 8;
        for (int i = 0; i < n; i++)
        {
            var a = Vector3.Lerp(from, to, i / (float)n) + new Vector3(0, 0.9f, 0);
            var c = Vector3.Lerp(from, to, (i + 1f) / n) + new Vector3(0, 0.9f, 0);
            b.Box((a + c) / 2, new(MathF.Max(MathF.Abs(c.X - a.X), 0.08f), 0.18f, MathF.Max(MathF.Abs(c.Z - a.Z), 0.08f)), (i % 2 == 0 ? Palette.Red : Palette.Paper).Linear);
        }
    }
}
