/*
 * Builds the node tree of one car under a given root and returns a VehicleModel that points at its
 * moving and switchable parts. Build derives a CarShape from the spec, takes body and door meshes
 * from MeshesOf, then hangs the doors, steering wheel, wheels, lights and shadow on nodes of their
 * own. MeshesOf keeps its meshes in a static table under the car's name, so later cars of that
 * name share them while their nodes are made afresh. Near and far bodies come from the same Dress
 * steps, and they differ in the skin and the near flag passed in.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Content.vehicles.models;

/// <summary>
/// A car's model as nodes: the body (dentable near, lighter beyond 26 m), its doors on their hinges, the steering
/// wheel, the four wheels under "Wheels", the lights the game switches, and a soft shadow.
/// </summary>
public static class CarModels
{
    /// <summary>From this far the lighter body is drawn, with the doors merged into it and the small parts left out.</summary>
    public const float FarFrom = 26;

    /// <summary>The wheel nodes' names, as the garage and the physics look them up: front left, front right, rear left, rear right.</summary>
    public static readonly string[] WheelNames = ["Whell_lod_FL", "Whell_lod_FR", "Whell_lod_BL", "Whell_lod_BR"];

    /// <summary>
    /// The hinges are kept beside the door meshes because the door vertices are stored relative to
    /// them; a door node must stand at its hinge to fit the body.
    /// </summary>
    sealed record Meshes(Mesh BodyNear, Mesh BodyFar, Mesh DoorLeft, Mesh DoorRight, Vector3 HingeLeft, Vector3 HingeRight);

    /// <summary>
    /// Keyed by name alone, so one name must stand for one set of sizes, style and paint.
    /// </summary>
    static readonly Dictionary<string, Meshes> made = [];

    static CarModels() => World.OnNewWorld(made.Clear);

    public static VehicleModel Build(Node root, VehicleSpec spec)
    {
        var s = new CarShape(spec);
        var meshes = MeshesOf(s);
        // A mesh with nothing in it, used as the far step of parts that should vanish from FarFrom
        // on.
        var empty = Models.Get("vehicles/nothing", _ => { });
        var body = root.Child("Body");
        var skin = body.Add(new MeshRenderer { Mesh = meshes.BodyNear, DetailSteps = [(meshes.BodyFar, FarFrom)] });
        root.Add(new Dents { Body = skin });
        // The far body has the doors merged in, so the door node has to go empty at the same
        // distance or the door would be drawn twice.
        Node Door(string name, Mesh mesh, Vector3 hinge)
        {
            var door = body.Child(name);
            door.LocalPosition = hinge;
            door.Add(new MeshRenderer { Mesh = mesh, DetailSteps = [(empty, FarFrom)] });
            return door;
        }
        var model = new VehicleModel
        {
            Body = body,
            DoorLeft = Door("Door Left", meshes.DoorLeft, meshes.HingeLeft),
            DoorRight = Door("Door Right", meshes.DoorRight, meshes.HingeRight),
            SeatLeft = s.Seat,
            SeatRight = s.Seat * new Vector3(-1, 1, 1),
        };
        model.SteeringWheel = SteeringWheel(body, s, empty);
        var wheels = root.Child("Wheels");
        float x = spec.Track / 2;
        var rim = spec.Body switch
        {
            BodyStyle.Sports or BodyStyle.Tourer or BodyStyle.Coupe => RimKind.Alloy,
            BodyStyle.Van or BodyStyle.Pickup => RimKind.Steel,
            _ => RimKind.Hubcap,
        };
        // A radius of 0.3 gives a width of 0.258, or 0.288 on the sports and SUV shapes.
        float width = spec.WheelRadius * 0.86f + (spec.Body is BodyStyle.Sports or BodyStyle.Suv ? 0.03f : 0);
        // Same order as WheelNames, since one index picks both. The hub's height equals the
        // wheel's radius, which puts the tyre's foot on the ground at y = 0.
        Vector3[] hubs = [new(-x, s.WheelRadius, s.FrontAxle), new(x, s.WheelRadius, s.FrontAxle), new(-x, s.WheelRadius, s.RearAxle), new(x, s.WheelRadius, s.RearAxle)];
        model.Wheels = new Node[4];
        for (int i = 0; i < 4; i++)
        {
            var wheel = model.Wheels[i] = wheels.Child(WheelNames[i]);
            wheel.LocalPosition = hubs[i];
            int side = MathF.Sign(hubs[i].X);
            wheel.Add(new MeshRenderer { Mesh = Wheels.Get(s.WheelRadius, width, side, rim, true), DetailSteps = [(Wheels.Get(s.WheelRadius, width, side, rim, false), FarFrom)] });
        }
        Lights(body, s, model);
        var shadow = root.Child("Shadow");
        // The blob is centred on the body, not on the axles' midpoint, because the overhangs
        // differ: with 1.5 m of overhang shared 0.52 to 0.48, the centre lies 0.03 m forward.
        shadow.Add(new MeshRenderer { Mesh = Models.Get($"vehicles/shadow/{spec.Length:0.00}/{spec.Width:0.00}", b => b.Blob(0, (s.Front + s.Rear) / 2, spec.Width * 0.78f, spec.Length * 0.62f, 0.55f, 0.5f)), CastShadows = false });
        return model;
    }

    static Meshes MeshesOf(CarShape s)
    {
        string name = "vehicles/" + s.Spec.Name;
        if (made.TryGetValue(name, out var known))
            return known;
        var paint = s.Spec.Paint.Linear;
        // The top stops between the side window's upper edge, at 0.91 of the way to the roof, and
        // the roof itself, so the window falls inside the outline and the roof edge outside.
        float doorTop = s.Belt + (s.Roof - s.Belt) * 0.93f, doorFoot = s.Sill - 0.1f;
        var near = new CarSkin(paint, new CarSkin.Outline(-1, s.Door.Rear, s.Door.Front, doorFoot, doorTop), new CarSkin.Outline(1, s.Door.Rear, s.Door.Front, doorFoot, doorTop));
        Dress(s, near, paint, true);
        // The seams are added in the car's frame, so they must go in before BuildDoor shifts the
        // vertices to the hinge.
        foreach (int side in Shapes.Sides)
            CarTrim.DoorSeams(s, near.DoorOn(side)!, side);
        // Without outlines, no face can be filed in a door and the whole car lands in Body.
        var far = new CarSkin(paint);
        Dress(s, far, paint, false);
        var left = near.OutlineOn(-1)!.Value.Hinge(s.HalfWidth);
        var right = near.OutlineOn(1)!.Value.Hinge(s.HalfWidth);
        return made[name] = new(
            near.Body.Build(name + ":near"),
            far.Body.Build(name + ":far", settled: true),
            CarSkin.BuildDoor(near.DoorOn(-1)!, left, name + ":door-left"),
            CarSkin.BuildDoor(near.DoorOn(1)!, right, name + ":door-right"),
            left,
            right);
    }

    /// <summary>
    /// Shell and cabin get the skin, which can sort faces into doors; trim and lenses get the
    /// body's builder directly, so they stay with the body.
    /// </summary>
    static void Dress(CarShape s, CarSkin skin, Vector3 paint, bool near)
    {
        CarBody.Shell(s, skin, paint, near);
        CarCabin.Build(s, skin, paint, near);
        CarTrim.Build(s, skin.Body, paint, near);
        Lamps.Lenses(s, skin.Body, near);
    }

    /// <summary>The steering wheel in front of the driver, its node's z along the column so that it turns about z.</summary>
    static Node SteeringWheel(Node body, CarShape s, Mesh empty)
    {
        var node = body.Child("Steering Wheel");
        node.LocalPosition = new(s.Seat.X, s.Belt + 0.02f, s.Seat.Z + 0.5f);
        node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f);
        var mesh = Models.Get("vehicles/steering-wheel", b =>
        {
            var ink = Rgba.Hex("2B2A36").Linear;
            // Twelve steps of 30 degrees need thirteen points: the last, at a full turn, meets the
            // first and closes the rim.
            var ring = new Vector3[13];
            for (int i = 0; i < ring.Length; i++)
                ring[i] = new(MathF.Cos(i * MathF.PI / 6) * 0.18f, MathF.Sin(i * MathF.PI / 6) * 0.18f, 0);
            b.Tube(ink, 0.018f, 0.018f, 4, ring);
            b.Tube(ink, 0.015f, 0.015f, 3, new Vector3(-0.18f, 0, 0), new Vector3(0.18f, 0, 0));
            b.Tube(ink, 0.015f, 0.015f, 3, new Vector3(0, 0, 0), new Vector3(0, -0.18f, 0));
            b.Tube(ink, 0.025f, 0.025f, 4, new Vector3(0, 0, 0), new Vector3(0, 0, 0.3f));
        });
        node.Add(new MeshRenderer { Mesh = mesh, DetailSteps = [(empty, FarFrom)], CastShadows = false });
        return node;
    }

    /// <summary>The lit parts, each on its own node, all off until the game switches them.</summary>
    static void Lights(Node body, CarShape s, VehicleModel model)
    {
        string name = "vehicles/" + s.Spec.Name;
        var lights = body.Child("Lights");
        // The node joins a list of the model when one is given; the two glows pass null and are
        // kept through the returned node instead.
        Node Light(string label, Mesh mesh, List<Node>? into)
        {
            var node = lights.Child(label);
            node.Add(new MeshRenderer { Mesh = mesh, CastShadows = false });
            node.SetActive(false);
            into?.Add(node);
            return node;
        }
        Light("Head Lights", Lamps.HeadLights(s, name, near: true), model.HeadLights).Get<MeshRenderer>()!.DetailSteps = [(Lamps.HeadLights(s, name, near: false), FarFrom)];
        Light("Side Lights", Lamps.TailLights(s, name, 0.75f, false), model.SideLights);
        Light("Brake Lights", Lamps.TailLights(s, name, 1, true), model.BrakeLights);
        Light("Reverse Lights", Lamps.ReverseLights(s, name), model.ReverseLights);
        model.StopGlow = Light("Stop Glow", Lamps.Glow(s, name, Rgba.Hex("FF1808").Linear, 0.8f), null);
        model.ReverseGlow = Light("Reverse Glow", Lamps.Glow(s, name, Rgba.Hex("FFF0D8").Linear, 0.7f), null);
    }
}
