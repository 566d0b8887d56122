/*
 * Builds the node tree and meshes of a two-wheeler and hands back a VehicleModel through which the
 * game reaches its moving and switchable parts. Build first takes a Layout of fixed points for the
 * body style, and the shell, handlebar and lamps are all placed from that one record, so they stay
 * in line with each other. Layout points are measured from the vehicle's root, while meshes under
 * the handlebar are measured from the steering head and subtract it. Lights runs after the model
 * is made because it adds its nodes to the model's lists.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.vehicles.models;

/// <summary>
/// A scooter or a motorbike as nodes: the body first, with the pizza box as its first child; the handlebar that turns
/// with the steering; the two wheels under "Wheels"; the head, tail and brake lights; a soft shadow.
/// </summary>
public static class TwoWheelers
{
    /// <summary>
    /// Distance at which the body and the wheels both change to their far meshes, shared so that
    /// they change together.
    /// </summary>
    public const float FarFrom = 26;

    static readonly Vector3 Chrome = Rgba.Hex("DADFE4").Linear, Ink = Rgba.Hex("2B2A36").Linear, Cream = Rgba.Hex("FFF3DC").Linear;
    static readonly Vector3 Leather = Rgba.Hex("6E4430").Linear, TailRed = Rgba.Hex("FF5030").Linear, Beam = Rgba.Hex("FFE4A8").Linear;

    /// <summary>Where each model's steering head, seat, grips, foot rests, rack and lamps are.</summary>
    sealed record Layout(Vector3 Head, Vector3 Seat, Vector3 Grip, Vector3 Foot, Vector3 Rack, Vector3 HeadLamp, Vector3 TailLamp);

    /// <summary>
    /// A body style other than Scooter gets the motorbike's points. Grip and Foot are given for the
    /// +x side only, and users mirror them by negating x.
    /// </summary>
    static Layout LayoutOf(VehicleSpec spec) => spec.Body == BodyStyle.Scooter
        ? new(Head: new(0, 1.06f, 0.36f), Seat: new(0, 0.8f, -0.34f), Grip: new(0.3f, 1.06f, 0.31f), Foot: new(0.12f, 0.31f, 0.05f), Rack: new(0, 0.84f, -0.87f), HeadLamp: new(0, 1.06f, 0.45f), TailLamp: new(0, 0.58f, -0.95f))
        : new(Head: new(0, 1.0f, 0.47f), Seat: new(0, 0.84f, -0.3f), Grip: new(0.36f, 1.08f, 0.36f), Foot: new(0.2f, 0.38f, -0.08f), Rack: new(0, 0.88f, -0.78f), HeadLamp: new(0, 0.93f, 0.64f), TailLamp: new(0, 0.8f, -0.92f));

    public static VehicleModel Build(Node root, VehicleSpec spec)
    {
        var at = LayoutOf(spec);
        string name = "vehicles/" + spec.Name;
        var paint = spec.Paint.Linear;
        var empty = Models.Get("vehicles/nothing", _ => { });
        var body = root.Child("Body");
        var box = body.Child("Pizza Box");
        box.LocalPosition = at.Rack;
        box.Add(new MeshRenderer { Mesh = PizzaBox.Mesh });
        jobs.ScooterBox.Fit(box);
        bool scooter = spec.Body == BodyStyle.Scooter;
        // The mesh key holds only the spec's name and the detail level, yet the builder also reads
        // paint, sizes and plate index, so specs that differ in these need different names.
        body.Add(new MeshRenderer
        {
            Mesh = Models.Get(name + ":near", b => Shell(b, spec, at, paint, true)),
            DetailSteps = [(Models.Get(name + ":far", b => Shell(b, spec, at, paint, false)), FarFrom)],
        });
        var bar = body.Child("Handlebar");
        // With the node's origin on the steering head, turning the node swings grips, mirrors and
        // head lamp about that point.
        bar.LocalPosition = at.Head;
        bar.Add(new MeshRenderer { Mesh = Models.Get(name + ":bars", b => Handlebar(b, at, paint, scooter)) });
        var wheels = root.Child("Wheels");
        float width = scooter ? 0.13f : 0.16f;
        var rim = scooter ? RimKind.Hubcap : RimKind.Alloy;
        var front = wheels.Child("Wheel Front");
        // A hub one radius up rests the tyre on y = 0. Motorbike.Shell works out its fork, swing
        // arm and fenders from the same radius and half wheel base, but Scooter.Shell has fixed
        // coordinates, so a scooter's spec must suit them.
        front.LocalPosition = new(0, spec.WheelRadius, spec.WheelBase / 2);
        var rear = wheels.Child("Wheel Rear");
        rear.LocalPosition = new(0, spec.WheelRadius, -spec.WheelBase / 2);
        foreach (var w in (Node[])[front, rear])
            w.Add(new MeshRenderer { Mesh = Wheels.Get(spec.WheelRadius, width, 0, rim, true), DetailSteps = [(Wheels.Get(spec.WheelRadius, width, 0, rim, false), FarFrom)] });
        // There is one seat on the centre line, so both seat entries share it. Holds runs -x grip,
        // +x grip, -x foot, +x foot; the scooter's grips come out at x = -0.3 and 0.3.
        var model = new VehicleModel
        {
            Body = body,
            Wheels = [front, rear],
            Handlebar = bar,
            PizzaBox = box,
            SeatLeft = at.Seat,
            SeatRight = at.Seat,
            Holds = [at.Grip * new Vector3(-1, 1, 1), at.Grip, at.Foot * new Vector3(-1, 1, 1), at.Foot],
        };
        Lights(body, bar, at, name, model);
        // The shadow hangs from the root, so moving the body node alone leaves it where it is.
        root.Child("Shadow").Add(new MeshRenderer { Mesh = Models.Get(name + ":shadow", b => b.Blob(0, 0, 0.45f, spec.Length * 0.58f, 0.45f)), CastShadows = false });
        return model;
    }

    static void Shell(MeshBuilder b, VehicleSpec spec, Layout at, Vector3 paint, bool near)
    {
        if (spec.Body == BodyStyle.Scooter)
            Scooter.Shell(b, spec, paint, near);
        else
            Motorbike.Shell(b, spec, paint, near);
        using (b.With(new Finish(Glow: 0.2f)))
            b.Box(at.TailLamp, new(0.14f, 0.07f, 0.06f), TailRed * 0.7f, 0.02f);
        // Plates face +z, so the half turn makes this one face backwards. The turn also flips z,
        // hence the negated lamp position: the scooter's -0.95 becomes 0.96 here and ends up at
        // -0.96, just behind the lamp's centre. The far mesh has no plate.
        if (near)
            using (b.At(Vector3.Zero, yaw: 180))
                Plates.Put(b, spec.Index, new(0, at.TailLamp.Y - 0.12f, -at.TailLamp.Z + 0.01f), Plates.ScooterWidth, Plates.ScooterHeight);
    }

    /// <summary>The bars across the steering head with their grips, two mirrors on stalks and the head lamp's shell.</summary>
    static void Handlebar(MeshBuilder b, Layout at, Vector3 paint, bool scooter)
    {
        var grip = at.Grip - at.Head;
        using (b.With(new Finish(Gloss: 0.7f)))
        {
            if (scooter)
                b.Ball(Vector3.Zero, new Vector3(0.17f, 0.075f, 0.1f), paint, 10);
            // The middle point lies 0.03 ahead of the steering head, so the bar sweeps back to
            // both grips.
            b.Tube(Chrome, 0.018f, 0.018f, 6, grip * new Vector3(-1, 1, 1), new Vector3(0, 0, 0.03f), grip);
        }
        foreach (int side in Shapes.Sides)
        {
            var g = grip * new Vector3(side, 1, 1);
            // The sleeve is thicker than the bar and slants the same way, from 0.13 inside the
            // grip point to 0.04 beyond it; on the scooter that is x = 0.17 to 0.34.
            b.Tube(Ink, 0.026f, 0.026f, 6, g - new Vector3(side * 0.13f, 0, -0.022f), g + new Vector3(side * 0.04f, 0, -0.005f));
            var stalk = g - new Vector3(side * 0.12f, 0, -0.03f);
            b.Tube(Chrome, 0.008f, 0.008f, 4, stalk, stalk + new Vector3(side * 0.1f, 0.2f, 0));
            b.Ball(stalk + new Vector3(side * 0.11f, 0.23f, 0), new Vector3(0.058f, 0.048f, 0.016f), Chrome, 8);
        }
        var lamp = at.HeadLamp - at.Head;
        using (b.With(new Finish(Glow: 0.55f, Gloss: 1)))
            b.Ball(lamp, new Vector3(0.075f, 0.068f, 0.045f), Cream, 10);
        if (!scooter)
            using (b.With(new Finish(Gloss: 0.8f)))
                b.Lathe(lamp - new Vector3(0, 0, 0.1f), 12, _ => Chrome, true, new Vector2(0.06f, 0), new Vector2(0.11f, 0.06f), new Vector2(0.11f, 0.1f));
    }

    /// <summary>Lit lamps: the head lamp on the handlebar with its pool ahead after dark, and the tail's two strengths.</summary>
    static void Lights(Node body, Node bar, Layout at, string name, VehicleModel model)
    {
        // Adds a lamp node that starts hidden and is recorded in the given list, through which it
        // can be shown later. The parent decides what the lamp follows: the handlebar for the head
        // light, the body for the tail.
        Node Light(Node parent, string label, Mesh mesh, List<Node> into)
        {
            var node = parent.Child(label);
            node.Add(new MeshRenderer { Mesh = mesh, CastShadows = false });
            node.SetActive(false);
            into.Add(node);
            return node;
        }
        var lamp = at.HeadLamp - at.Head;
        Light(bar, "Head Light", Models.Get(name + ":headlight", b =>
        {
            // Slightly larger than the unlit lens and 0.004 further forward, so the lit ball
            // covers it.
            using (b.With(new Finish(Glow: 1, NightGlow: 2.5f)))
                b.Ball(lamp + new Vector3(0, 0, 0.004f), new Vector3(0.078f, 0.071f, 0.047f), Vector3.One, 10);
            StreetFurniture.Halo(b, lamp + new Vector3(0, 0, 0.15f), 0.7f, Beam, 0.9f, sides: Lamps.HaloSides);
            // Heights here count from the steering head, so the road lies at minus its height,
            // -1.06 for the scooter.
            Beams.Cone(b, lamp + new Vector3(0, 0, 0.06f), Beam, 7, 0.14f, road: -at.Head.Y);
            b.NightLight(lamp + new Vector3(0, 0, 3), Beam * 0.7f, 2.6f);
            b.NightLight(lamp + new Vector3(0, 0, 6.5f), Beam * 0.5f, 3.4f);
        }), model.HeadLights);
        // The glow is part of the mesh key, which keeps the two strengths apart. At night they
        // rise by half, 0.75 to 1.125 and 1 to 1.5.
        foreach (var (label, glow, into) in new[] { ("Side Light", 0.75f, model.SideLights), ("Brake Light", 1f, model.BrakeLights) })
            Light(body, label, Models.Get($"{name}:tail/{glow}", b =>
            {
                using (b.With(new Finish(Glow: glow, NightGlow: glow * 1.5f)))
                    b.Box(at.TailLamp - new Vector3(0, 0, 0.005f), new(0.15f, 0.08f, 0.06f), TailRed, 0.02f);
                // Only the brake light reaches 1, so the side light gets no halo.
                if (glow >= 1)
                    StreetFurniture.Halo(b, at.TailLamp - new Vector3(0, 0, 0.08f), 0.4f, TailRed, 0.5f, sides: Lamps.HaloSides);
            }), into);
    }
}
