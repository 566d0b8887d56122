using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>
/// What keeps the site's tools running: a red fuel canister with a spout, and a small yellow generator in its tube
/// frame, its engine and tank inside. Both are carried in front by their sides.
/// </summary>
public static class Power
{
    const float CanWidth = 0.17f, CanHeight = 0.36f, CanDepth = 0.3f, CanMass = 12;

    const float GenWidth = 0.5f, GenHeight = 0.4f, GenDepth = 0.36f, GenMass = 30;

    static readonly Rgba CanRed = Rgba.Hex("D8402E"), GenYellow = Rgba.Hex("F4C03A"), Engine = Rgba.Hex("5A5E68"), Rubber = Rgba.Hex("2B2A36");

    /// <summary>The canister is held upright, its middle a little under the hands.</summary>
    public static Node Canister() =>
        Carried.Thing(Type_pick_Obj.Canister, Models.Get("jobs/canister", BuildCanister),
            boxCentre: new Vector3(0, -0.05f, 0), boxSize: new Vector3(CanWidth, CanHeight, CanDepth), mass: CanMass,
            gripHalfWidth: CanWidth / 2, heldAt: new Vector3(0, -0.12f, 0));

    public static Node Generator() =>
        Carried.Thing(Type_pick_Obj.Generator, Models.Get("jobs/generator", BuildGenerator),
            boxCentre: new Vector3(0, -0.1f, 0), boxSize: new Vector3(GenWidth, GenHeight, GenDepth), mass: GenMass,
            gripHalfWidth: GenWidth / 2, heldAt: new Vector3(0, -0.15f, 0.05f), gripHeight: 0.06f);

    /// <summary>A pressed can with a ridge round it, an X stamped on its side, a carry handle and the spout cap.</summary>
    static void BuildCanister(MeshBuilder b)
    {
        var red = CanRed.Linear;
        float bottom = -0.05f - CanHeight / 2;
        using (b.With(new Finish(Gloss: 0.35f)))
        {
            b.Block(new Vector3(0, bottom, 0), new Vector3(CanWidth, CanHeight - 0.06f, CanDepth), red, 0.03f);
            b.Box(new Vector3(0, bottom + CanHeight / 2, 0), new Vector3(CanWidth + 0.012f, 0.02f, CanDepth + 0.012f), red * 0.85f, 0.008f);
        }
        // The stamped X on each face stiffens the sides.
        foreach (int side in Shapes.Sides)
        {
            float x = side * (CanWidth / 2 + 0.003f);
            b.Tube(red * 0.8f, 0.008f, 0.008f, 4, new Vector3(x, bottom + 0.05f, -0.11f), new Vector3(x, bottom + CanHeight - 0.12f, 0.11f));
            b.Tube(red * 0.8f, 0.008f, 0.008f, 4, new Vector3(x, bottom + 0.05f, 0.11f), new Vector3(x, bottom + CanHeight - 0.12f, -0.11f));
        }
        float top = bottom + CanHeight - 0.06f;
        b.Tube(red * 0.9f, 0.016f, 0.016f, 5, new Vector3(0, top, -0.1f), new Vector3(0, top + 0.06f, -0.06f), new Vector3(0, top + 0.06f, 0.03f), new Vector3(0, top, 0.06f));
        b.Cylinder(new Vector3(0, top - 0.005f, 0.11f), 0.05f, 0.028f, Rubber.Linear, 8);
    }

    /// <summary>A tube frame round the engine block and tank, a pull cord, a socket panel and rubber feet.</summary>
    static void BuildGenerator(MeshBuilder b)
    {
        float bottom = -0.1f - GenHeight / 2;
        var frame = Rubber.Linear;
        using (b.At(new Vector3(0, bottom, 0)))
        {
            foreach (int sx in Shapes.Sides)
            {
                float x = sx * (GenWidth / 2 - 0.02f), z = GenDepth / 2 - 0.02f;
                b.Tube(frame, 0.016f, 0.016f, 5, new Vector3(x, 0.03f, -z), new Vector3(x, GenHeight - 0.03f, -z), new Vector3(x, GenHeight - 0.03f, z), new Vector3(x, 0.03f, z), new Vector3(x, 0.03f, -z));
                foreach (int sz in Shapes.Sides)
                    b.Cylinder(new Vector3(x, 0, sz * z), 0.03f, 0.025f, frame, 6);
            }
            foreach (int sz in Shapes.Sides)
                b.Tube(frame, 0.014f, 0.014f, 4, new Vector3(-GenWidth / 2 + 0.02f, GenHeight - 0.03f, sz * (GenDepth / 2 - 0.02f)), new Vector3(GenWidth / 2 - 0.02f, GenHeight - 0.03f, sz * (GenDepth / 2 - 0.02f)));
            using (b.With(new Finish(Gloss: 0.4f)))
            {
                b.Block(new Vector3(0.02f, 0.04f, 0), new Vector3(GenWidth - 0.12f, 0.2f, GenDepth - 0.1f), Engine.Linear, 0.02f);
                b.Block(new Vector3(0, 0.22f, 0), new Vector3(GenWidth - 0.08f, 0.14f, GenDepth - 0.06f), GenYellow.Linear, 0.04f);
            }
            b.Cylinder(new Vector3(0.08f, 0.36f, 0), 0.025f, 0.04f, Rubber.Linear, 8);
            // The socket panel faces out front, the pull cord's handle on the left.
            b.Box(new Vector3(0.1f, 0.14f, GenDepth / 2 - 0.04f), new Vector3(0.16f, 0.1f, 0.02f), Palette.Paper.Shade(0.9f), 0.01f);
            foreach (float x in new[] { 0.06f, 0.14f })
                b.Box(new Vector3(x, 0.14f, GenDepth / 2 - 0.028f), new Vector3(0.035f, 0.035f, 0.01f), Rubber.Linear);
            b.Tube(Palette.Red.Linear, 0.012f, 0.012f, 4, new Vector3(-0.17f, 0.13f, GenDepth / 2 - 0.05f), new Vector3(-0.23f, 0.13f, GenDepth / 2 - 0.05f));
        }
    }
}
