using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>
/// A street's wheeled garbage container, green with a dark lid and a push bar along each long side, overflowing with
/// bags; the garbage run drags it by a bar to the truck. Its origin is on the ground under its middle, the bars
/// facing forward and back.
/// </summary>
public static class GarbageContainer
{
    public const string Name = "Garbage_container", GarbageName = "Garbage", RayPoint = "Ray_point_";

    const float Width = 1.2f, Depth = 0.78f, Height = 1.1f, Wheel = 0.09f, Mass = 60, Castors = 0.08f;

    /// <summary>A puller stands this far out from a bar, his hands this far apart on it and at its height.</summary>
    const float StandOff = 0.5f, HandsApart = 0.46f, BarHeight = 0.96f;

    /// <summary>Turning speeds while pulling, degrees a second, moving and standing: slow, since the thing is heavy.</summary>
    const float TurnWhilePulling = 120, TurnStandingWhilePulling = 90;

    /// <summary>Drawn up to here, like the middle props of a street.</summary>
    const float SeenUpTo = 80;

    static Mesh Nothing => Models.Get("jobs/nothing", _ => { });

    static readonly Rgba Body = Rgba.Hex("2F8A58"), Lid = Rgba.Hex("26313A"), Rubber = Rgba.Hex("2B2A36");

    public static Node Build()
    {
        // The pick-up cast finds it on its layer; the run tags it when it is to be taken.
        var root = new Node(Name) { Layer = IK_Manager.PickUpLayer };
        root.Add(new MeshRenderer { Mesh = Models.Get("jobs/garbage-container", Bin), DetailSteps = [(Nothing, SeenUpTo)] });
        var box = root.Add<BoxCollider>();
        // From the castors' feet to the lid, so that it stands on its wheels.
        box.Center = new Vector3(0, Height / 2, 0);
        box.Size = new Vector3(Width, Height, Depth);
        // It rolls on its castors rather than scraping.
        box.Friction = Castors;
        var body = root.Add<Rigidbody>();
        body.Mass = Mass;
        body.AngularDrag = 2;
        root.Add(new Pull_up_object
        {
            m_Rigidbody = body,
            turn_m_speed_pull = TurnWhilePulling,
            turn_s_speed_pull = TurnStandingWhilePulling,
            pos_directional_sources = [Side(root, "Pull Front", 1), Side(root, "Pull Back", -1)],
        });
        for (int i = 0; i < 4; i++)
            root.Add(new Node(RayPoint + i) { LocalPosition = new Vector3((i % 2 == 0 ? -1 : 1) * Width / 2, 0.05f, (i < 2 ? 1 : -1) * Depth / 2) });
        var garbage = root.Add(new Node(GarbageName));
        garbage.Add(new MeshRenderer { Mesh = Models.Get("jobs/garbage-container-load", Load), DetailSteps = [(Nothing, SeenUpTo)] });
        return root;
    }

    /// <summary>A pull side on the bar at +z (1) or -z (-1): where the puller stands facing the bar, and his two hands on it.</summary>
    static Pull_up_object.Pos_directional_source Side(Node root, string name, int face)
    {
        var stand = root.Add(new Node(name)
        {
            LocalPosition = new Vector3(0, 0, face * (Depth / 2 + StandOff)),
            LocalRotation = Angles.Yaw(face > 0 ? 180 : 0),
        });
        Node Hand(string label, float across)
        {
            // Across is measured on the puller's own right; the wrist sits a little short of the bar.
            var hand = stand.Add(new Node(label) { LocalPosition = new Vector3(across, BarHeight, StandOff - 0.1f) });
            hand.LocalRotation = Carried.HandForward;
            return hand;
        }
        return new Pull_up_object.Pos_directional_source { pos_direction = stand, hand_pos = [Hand("Hand Left", -HandsApart / 2), Hand("Hand Right", HandsApart / 2)] };
    }

    /// <summary>A tub a little wider at the top, its rim, a domed lid in two halves, the push bars and four castors.</summary>
    static void Bin(MeshBuilder b)
    {
        b.Blob(0, 0, Width * 0.7f, Depth * 0.75f, 0.4f, 0.5f);
        var green = Body.Linear;
        float foot = Wheel * 2, top = Height - 0.08f;
        var stations = new List<Vector3[]>();
        foreach (var (y, grow) in new[] { (foot, 0.9f), (foot + 0.3f, 0.95f), (top - 0.06f, 1f), (top, 1.02f) })
            stations.Add(Lofts.Ring(new Vector3(0, y, 0), Width / 2 * grow, Depth / 2 * grow, 16, 0.25f));
        using (b.With(new Finish(Gloss: 0.3f)))
        {
            b.Loft(stations, (i, _) => i == 0 ? green * 0.75f : green, smooth: true);
            // Ribs down the long sides and the rim the lid rests on.
            foreach (int s in Shapes.Sides)
                foreach (float x in new[] { -0.35f, 0f, 0.35f })
                    b.Box(new Vector3(x, (foot + top) / 2, s * Depth / 2 * 0.97f), new Vector3(0.05f, top - foot - 0.1f, 0.03f), green * 0.9f, 0.012f);
            b.Box(new Vector3(0, top, 0), new Vector3(Width * 1.04f + 0.02f, 0.05f, Depth * 1.04f + 0.02f), green * 0.95f, 0.02f);
            var lid = Lid.Linear;
            foreach (int s in Shapes.Sides)
                b.Box(new Vector3(s * Width / 4, top + 0.05f, 0), new Vector3(Width / 2 - 0.02f, 0.06f, Depth * 1.02f), lid, 0.025f);
        }
        var iron = Palette.Iron.Linear;
        foreach (int s in Shapes.Sides)
        {
            float z = s * (Depth / 2 + 0.07f);
            b.Tube(iron, 0.02f, 0.02f, 6, new Vector3(-Width / 2 + 0.1f, BarHeight - 0.2f, s * Depth / 2), new Vector3(-Width / 2 + 0.12f, BarHeight, z),
                new Vector3(Width / 2 - 0.12f, BarHeight, z), new Vector3(Width / 2 - 0.1f, BarHeight - 0.2f, s * Depth / 2));
        }
        foreach (int sx in Shapes.Sides)
            foreach (int sz in Shapes.Sides)
            {
                var hub = new Vector3(sx * (Width / 2 - 0.14f), Wheel, sz * (Depth / 2 - 0.12f));
                b.Box(hub + new Vector3(0, Wheel * 0.7f, 0), new Vector3(0.06f, 0.06f, 0.08f), iron, 0.01f);
                using (b.At(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(hub)))
                    b.Cylinder(new Vector3(0, -0.025f, 0), 0.05f, Wheel, Rubber.Linear, 10);
            }
    }

    /// <summary>What the run collects: a bag dumped on the lid, and two more bags and a box set down at its foot.</summary>
    static void Load(MeshBuilder b)
    {
        var black = Rgba.Hex("33363F").Linear;
        var blue = Rgba.Hex("4A6A9A").Linear;
        // Lying on its side across the lid, its knot towards the back.
        using (b.At(Matrix4x4.CreateRotationX(-1.35f) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(0.15f, Height + 0.2f, 0.12f)))
            GarbageHeap.Bag(b, black, 0.8f);
        using (b.At(new Vector3(Width / 2 + 0.35f, 0, 0.1f), yaw: 40))
            GarbageHeap.Bag(b, black);
        using (b.At(new Vector3(Width / 2 + 0.28f, 0, -0.38f), yaw: -15))
            GarbageHeap.Bag(b, blue, 0.75f);
        using (b.At(new Vector3(-Width / 2 - 0.3f, 0, 0.25f), yaw: 12))
            b.Block(Vector3.Zero, new Vector3(0.4f, 0.3f, 0.32f), Rgba.Hex("C89A62").Linear, 0.015f);
        b.Blob(Width / 2 + 0.35f, -0.1f, 0.45f, 0.5f, 0.3f);
        b.Blob(-Width / 2 - 0.3f, 0.25f, 0.3f, 0.28f, 0.3f);
    }
}
