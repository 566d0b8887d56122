using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.property;

/// <summary>
/// The garage's meshes, in its building's frame: the front on z = 0 facing +z, the back wall at -depth, the floor at
/// y = 0. Walls darken at foot and eaves like the houses beside it.
/// </summary>
public static class GarageModel
{
    /// <summary>Outer width, depth and eaves height, the walls' thickness, the door's opening and the gable's rise.</summary>
    public const float Width = 7.6f, Depth = 7, Eaves = 3, Wall = 0.25f, OpeningWidth = 6.2f, OpeningHeight = 2.5f, Ridge = 1.5f;

    static readonly Rgba Walls = Palette.Cream, Roof = Palette.RoofRed, Concrete = Rgba.Hex("B8B2A8"), Line = Rgba.Hex("F2EDE0");

    public static void Shell(MeshBuilder b)
    {
        var wall = Walls.Linear;
        float half = Width / 2, pier = (Width - OpeningWidth) / 2;
        using (b.Shaded(new HeightShade(Eaves)))
        {
            // Side and back walls, then the piers and the lintel either side of and over the opening.
            foreach (int s in Shapes.Sides)
                b.Box(new(s * (half - Wall / 2), Eaves / 2, -Depth / 2), new(Wall, Eaves, Depth), wall, footShade: 0.7f);
            b.Box(new(0, Eaves / 2, -Depth + Wall / 2), new(Width - 2 * Wall, Eaves, Wall), wall, footShade: 0.7f);
            foreach (int s in Shapes.Sides)
                b.Box(new(s * (half - pier / 2), Eaves / 2, -Wall / 2), new(pier, Eaves, Wall), wall, footShade: 0.7f);
            b.Box(new(0, (OpeningHeight + Eaves) / 2, -Wall / 2), new(OpeningWidth, Eaves - OpeningHeight, Wall), wall, footShade: 1);
        }
        Trim(b, half);
        Gable(b, half);
        Inside(b, half);
        Drive(b);
    }

    /// <summary>A white frame round the opening, a plinth, corner quoins and a lamp over the door.</summary>
    static void Trim(MeshBuilder b, float half)
    {
        var trim = Palette.Trim.Linear;
        foreach (int s in Shapes.Sides)
            b.Box(new(s * (OpeningWidth / 2 + 0.06f), OpeningHeight / 2, 0.03f), new(0.14f, OpeningHeight, 0.1f), trim, 0.02f);
        b.Box(new(0, OpeningHeight + 0.07f, 0.03f), new(OpeningWidth + 0.26f, 0.14f, 0.1f), trim, 0.02f);
        b.Box(new(0, 0.15f, -Depth / 2), new(Width + 0.06f, 0.3f, Depth + 0.06f), Palette.Stone.Shade(0.75f), skip: Faces.Bottom | Faces.Top);
        foreach (int s in Shapes.Sides)
            for (float y = 0.4f; y < Eaves - 0.3f; y += 0.6f)
                b.Box(new(s * (half - 0.12f), y + 0.2f, 0.02f), new(0.3f, 0.36f, 0.06f), trim * 0.95f);
        // A house number on the right pier and the lamp over the lintel, lit after dark.
        b.Picture(Pictures.Label("12", Palette.Ink, Palette.Paper), new(half - 0.36f, 1.9f, 0.02f), 0.5f, 0.34f);
        b.Box(new(0, OpeningHeight + 0.34f, 0.14f), new(0.5f, 0.1f, 0.3f), Palette.Iron.Linear);
        using (b.With(new Finish(Glow: 0.3f, NightGlow: 2.2f, NightWarm: 0.5f)))
            b.Box(new(0, OpeningHeight + 0.22f, 0.18f), new(0.32f, 0.14f, 0.2f), Palette.Paper.Linear, skip: Faces.Top | Faces.Back);
        StreetFurniture.Halo(b, new(0, OpeningHeight + 0.18f, 0.3f), 1, Rgba.Hex("FFD08A").Linear, 0.5f, sides: 8);
        b.NightLight(new(0, 0, 2.2f), Rgba.Hex("FFB860").Linear * 0.8f, 4.5f);
    }

    /// <summary>A red gable over the whole, its ridge running front to back, with a round vent in the front gable.</summary>
    static void Gable(MeshBuilder b, float half)
    {
        var roof = Roof.Linear;
        const float over = 0.35f;
        b.ExtrudeZ(0.3f, -Depth - 0.3f, roof, new(-half - over, Eaves - 0.15f), new(0, Eaves + Ridge), new(half + over, Eaves - 0.15f), new(half + over, Eaves - 0.35f), new(0, Eaves + Ridge - 0.2f), new(-half - over, Eaves - 0.35f));
        foreach (float z in new[] { 0f, -Depth })
        {
            var n = z == 0 ? Vector3.UnitZ : -Vector3.UnitZ;
            b.Face(n, Walls.Shade(0.86f), new(-half, Eaves, z), new(half, Eaves, z), new(0, Eaves + Ridge - 0.15f, z));
        }
        b.Disc(new(0, Eaves + 0.55f, 0.02f), 0.26f, Palette.Trim.Linear, 12);
        b.Disc(new(0, Eaves + 0.55f, 0.03f), 0.2f, Palette.Iron.Shade(1.3f), 12);
    }

    /// <summary>Concrete floor with two painted bays, a workbench and shelves on the back wall, tyres and a hanging lamp.</summary>
    static void Inside(MeshBuilder b, float half)
    {
        float inner = half - Wall;
        b.Flat(-inner, -Depth + Wall, inner, 0, 0.02f, Concrete.Linear);
        foreach (float x in new[] { -3.3f, 0.25f, 3.3f })
            b.Flat(x - 0.05f, -Depth + 0.6f, x + 0.05f, -0.4f, 0.025f, Line.Linear);
        b.Flat(-inner, -Depth + Wall, inner, -Depth + 0.5f, 0.026f, Rgba.Hex("E2B23C").Linear);
        using (b.At(new Vector3(-1.4f, 0, -Depth + Wall + 0.35f)))
        {
            b.Box(new(0, 0.9f, 0), new(2.4f, 0.08f, 0.6f), Palette.Wood.Linear, 0.01f);
            foreach (int s in Shapes.Sides)
                b.Box(new(s * 1.1f, 0.45f, 0), new(0.08f, 0.9f, 0.5f), Palette.Iron.Linear);
            b.Box(new(0.6f, 1.05f, 0), new(0.5f, 0.22f, 0.3f), Palette.Red.Linear, 0.02f);
            b.Box(new(-0.5f, 1.0f, 0.05f), new(0.3f, 0.12f, 0.2f), Palette.Teal.Linear, 0.02f);
            foreach (float y in new[] { 1.6f, 2.1f })
                b.Box(new(0, y, -0.1f), new(2.4f, 0.04f, 0.3f), Palette.Wood.Shade(0.8f));
            var rng = new Random(12);
            for (float x = -1.1f; x < 1.1f; x += 0.32f)
                b.Block(new(x, 1.62f, -0.1f), new(0.22f, 0.2f + rng.NextSingle() * 0.15f, 0.2f), (rng.Next(3) switch { 0 => Palette.Orange, 1 => Palette.SkyBlue, _ => Palette.Sage }).Linear, 0.02f);
        }
        for (int i = 0; i < 3; i++)
            b.Lathe(new(inner - 0.5f, i * 0.24f, -Depth + 0.8f), 12, Palette.Iron.Shade(0.6f), new(0.2f, 0), new(0.34f, 0.02f), new(0.36f, 0.12f), new(0.34f, 0.22f), new(0.2f, 0.24f));
        b.Tube(Palette.Ink.Linear, 0.01f, 0.01f, 3, new Vector3(0, Eaves, -Depth / 2), new Vector3(0, Eaves - 0.5f, -Depth / 2));
        using (b.With(new Finish(Glow: 1)))
            b.Box(new(0, Eaves - 0.55f, -Depth / 2), new(1.2f, 0.06f, 0.16f), Palette.LitWindow.Linear);
        // The underside of the roof, so the inside never shows the sky.
        using (b.At(Matrix4x4.CreateRotationX(MathF.PI)))
            b.Flat(-inner, 0, inner, Depth - Wall, -Eaves, Walls.Shade(0.7f));
    }

    /// <summary>The paved drive from the door out to the pavement.</summary>
    static void Drive(MeshBuilder b)
    {
        b.Flat(-OpeningWidth / 2 - 0.3f, 0, OpeningWidth / 2 + 0.3f, 7.1f, 0.025f, Palette.Pavement.Shade(0.92f));
        for (float z = 0.9f; z < 7; z += 0.9f)
            b.Flat(-OpeningWidth / 2 - 0.3f, z - 0.03f, OpeningWidth / 2 + 0.3f, z, 0.03f, Palette.Pavement.Shade(0.8f));
        b.Blob(0, -0.3f, OpeningWidth / 2, 0.5f, 0.2f);
    }

    /// <summary>The up-and-over door hanging from its top edge: ribbed green panels, a white rail and a handle.</summary>
    public static void DoorPanel(MeshBuilder b, float width, float height, Rgba paint)
    {
        var c = paint.Linear;
        b.Box(new(0, -height / 2, 0), new(width, height, 0.06f), c, 0.01f, footShade: 0.8f);
        for (float y = -height + 0.25f; y < -0.1f; y += 0.42f)
            b.Box(new(0, y, 0.04f), new(width - 0.2f, 0.05f, 0.03f), paint.Shade(0.8f));
        for (float x = -width / 2 + 0.6f; x < width / 2 - 0.3f; x += 1.0f)
            b.Box(new(x, -height / 2, 0.04f), new(0.04f, height - 0.2f, 0.02f), paint.Shade(1.15f));
        b.Box(new(0, -0.08f, 0.05f), new(width, 0.1f, 0.04f), Palette.Trim.Linear);
        b.Box(new(0, -height + 0.45f, 0.08f), new(0.5f, 0.07f, 0.06f), Palette.Iron.Linear, 0.02f);
    }
}
