/*
 * Builds simple cars and a walker for traffic tests without the town's own models. Make assembles
 * a body, hull and four wheels, adds a navigator and driver if wanted, and finishes with one of
 * two car behaviours; the Compact and Kit templates call it for each kind. TestWalker follows the
 * waypoints of its own navigator on the walking lanes.
 */
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game.Tests.traffic;

/// <summary>Plain traffic cars for the tests: a box on four wheels with either kind of car behaviour, and a driver.</summary>
public static class TestCars
{
    public const float Mass = 1000, Length = 4.2f, Width = 1.8f, WheelBase = 2.6f, Track = 1.55f, WheelRadius = 0.32f;

    public static Template Compact { get; } = new("Tests/Traffic/compact", () => Make(kit: false));

    public static Template Kit { get; } = new("Tests/Traffic/kit", () => Make(kit: true));

    /// <summary>A car with its driver and navigator; the driver can be left off to see a car that nobody drives.</summary>
    public static Node Make(bool kit, bool driver = true)
    {
        var root = new Node("Test car") { Tag = "Vehicle" };
        var body = root.Add<Rigidbody>();
        body.Mass = Mass;
        body.AngularDrag = 0.3f;
        // The hull spans heights 0.35 to 1.25 m, so this keeps the weight low in it and the car
        // steady in turns.
        body.CenterOfMass = new(0, 0.45f, 0);
        var hull = root.Child("Hull");
        hull.Tag = "Vehicle";
        hull.LocalPosition = new(0, 0.8f, 0);
        hull.Add<BoxCollider>().Size = new(Width, 0.9f, Length);
        var com = root.Child("COM");
        com.LocalPosition = new(0, 0.45f, 0);
        var wheels = new WheelCollider[4];
        // Front pair first, then the rear, with negative x before positive. The driver takes
        // wheels 0 and 1 as its reference, so the order must stay.
        Vector3[] hubs = [new(-Track / 2, WheelRadius, WheelBase / 2), new(Track / 2, WheelRadius, WheelBase / 2), new(-Track / 2, WheelRadius, -WheelBase / 2), new(Track / 2, WheelRadius, -WheelBase / 2)];
        for (int i = 0; i < 4; i++)
        {
            var node = root.Child($"Wheel {i}");
            // Mounted 0.1 m above the hub, half the 0.2 m of suspension travel. With the spring
            // halfway out, the wheel's centre is one radius above the ground.
            node.LocalPosition = hubs[i] + new Vector3(0, 0.1f, 0);
            var w = node.Add<WheelCollider>();
            w.Radius = WheelRadius;
            w.SuspensionDistance = 0.2f;
            w.Spring = 30000;
            w.Damper = 3000;
            w.ForceLift = 0.3f;
            wheels[i] = w;
        }
        if (driver)
        {
            root.Add<LaneNavigator>();
            var d = root.Add<TrafficDriver>();
            d.WheelReference = [wheels[0].Node, wheels[1].Node];
        }
        if (kit)
        {
            var car = root.Add<CarPhysics>();
            car.Body = body;
            car.Wheels = wheels;
            car.vehicleMode = CarPhysics.ModeAI;
            car.hornSound = root.Add<Engine.Audio.AudioSource>();
            var traffic = root.Add<Traffic_kit_car>();
            traffic.rayCastLentgh = 0.25f;
            traffic.layerMask = PhysicsWorld.AllLayers;
            var eye = root.Child("Rays");
            // 2.1 + 0.05 = 2.15 m ahead, just beyond the hull, so that rays which see all layers
            // start outside the car itself.
            eye.LocalPosition = new(0, 0.8f, Length / 2 + 0.05f);
            traffic.raycastPoint = eye;
        }
        else
        {
            var control = root.Add<CarControl>();
            control.Wheel_coll = [.. wheels];
            control.COM = com;
        }
        return root;
    }
}

/// <summary>Someone who walks the people's lanes at a steady pace, as the town's walkers do, for the tests.</summary>
public sealed class TestWalker : Behaviour
{
    public const float Pace = 1.4f;

    public static Template Template { get; } = new("Tests/Traffic/walker", () =>
    {
        var node = new Node("Test walker");
        node.Add<LaneNavigator>().Kind = LaneKind.Walk;
        node.Add<TestWalker>();
        return node;
    });

    protected override void Tick()
    {
        // Height is left out, so the walker keeps its own and distance is measured on the flat.
        var to = Get<LaneNavigator>()!.CurrentWaypoint - Node.Position;
        to.Y = 0;
        // Close to the waypoint it stands still, since normalizing a zero vector gives NaN. The
        // step is capped by the distance left, so it does not overshoot.
        if (to.Length() > 0.01f)
            Node.Position += Vector3.Normalize(to) * MathF.Min(Pace * Clock.Delta, to.Length());
    }
}
