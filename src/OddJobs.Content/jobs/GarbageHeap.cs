using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>
/// Garbage as the run finds and takes it: a loose heap of a split bag, cans, a box and paper on the ground, and the
/// same heap packed into a knotted black bag for carrying. The heap is the first child, the bag the second, hidden
/// until it is picked up.
/// </summary>
public static class GarbageHeap
{
    public const string PileName = "Garbage pile", BagName = "Garbage bag";

    const float BagRadius = 0.24f, BagHeight = 0.55f, Mass = 6;

    static readonly Rgba BagBlack = Rgba.Hex("33363F"), Cardboard = Rgba.Hex("C89A62"), Can = Rgba.Hex("D8DEE2"), Peel = Rgba.Hex("F2C84B");

    /// <summary>The heap stands this tall; the origin is at its top, where the hands gather it.</summary>
    const float PileHeight = 0.28f;

    /// <summary>The heap lies below the origin and the bag hangs from its knot there.</summary>
    public static Node Garbage()
    {
        var node = Carried.Root(Type_pick_Obj.Garbage, heldAt: new Vector3(0, 0, 0.17f));
        var pile = node.Add(new Node(PileName) { LocalPosition = new Vector3(0, -PileHeight, 0) });
        Carried.Draw(pile, Models.Get("jobs/garbage-pile", Pile));
        var bag = node.Add(new Node(BagName) { LocalPosition = new Vector3(0, -BagHeight - 0.04f, 0) });
        Carried.Draw(bag, Models.Get("jobs/garbage-bag", b => Bag(b, BagBlack.Linear)));
        bag.SetActive(false);
        var rule = node.Get<Pick_up_object>()!;
        rule.garbage = pile;
        rule.garbage_pack = bag;
        Carried.Solid(node, new Vector3(0, -PileHeight / 2, 0), new Vector3(0.6f, PileHeight, 0.5f), Mass);
        // The hands close on the top of the heap, or on the bag's ears once it is tied.
        Carried.Grips(node, 0.1f, 0.02f, Quaternion.Identity);
        return node;
    }

    /// <summary>A bag stood on its foot, gathered to a knot with two ears at the top.</summary>
    public static void Bag(MeshBuilder b, Vector3 colour, float scale = 1)
    {
        using var at = b.At(Vector3.Zero, scale: scale);
        using var f = b.With(new Finish(Gloss: 0.6f));
        b.Lathe(Vector3.Zero, 9, colour, new(BagRadius * 0.7f, 0), new(BagRadius, 0.08f), new(BagRadius * 1.08f, 0.22f), new(BagRadius, 0.34f),
            new(BagRadius * 0.72f, 0.44f), new(BagRadius * 0.3f, BagHeight - 0.05f), new(0.035f, BagHeight));
        b.Ball(new Vector3(0, BagHeight + 0.02f, 0), 0.04f, colour, 6);
        foreach (int side in Shapes.Sides)
            b.Ball(new Vector3(side * 0.05f, BagHeight + 0.06f, 0), new Vector3(0.05f, 0.025f, 0.02f), colour, 6);
    }

    /// <summary>A slumped, split bag with what spilled from it: a flattened box, two cans, a peel and balled paper.</summary>
    static void Pile(MeshBuilder b)
    {
        using (b.With(new Finish(Gloss: 0.6f)))
            b.Ball(new Vector3(0, 0.12f, 0), new Vector3(0.24f, 0.12f, 0.2f), BagBlack.Linear, 9);
        using (b.At(new Vector3(0.12f, 0, 0.12f), yaw: 25))
            b.Block(Vector3.Zero, new Vector3(0.28f, 0.05f, 0.2f), Cardboard.Linear, 0.01f);
        using (b.With(new Finish(Gloss: 0.7f)))
        {
            using (b.At(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.06f, 0.035f, -0.19f)))
                b.Cylinder(new Vector3(0, -0.06f, 0), 0.12f, 0.033f, Can.Linear, 8);
            b.Cylinder(new Vector3(-0.22f, 0, 0.13f), 0.12f, 0.033f, Palette.Teal.Linear, 8);
        }
        b.Ball(new Vector3(0.02f, 0.235f, 0.06f), new Vector3(0.07f, 0.025f, 0.04f), Peel.Linear, 6);
        b.Ball(new Vector3(-0.2f, 0.05f, -0.15f), 0.05f, Palette.Paper.Shade(0.9f), 5);
        b.Ball(new Vector3(0.24f, 0.045f, -0.02f), 0.045f, Palette.Paper.Shade(0.95f), 5);
    }
}
