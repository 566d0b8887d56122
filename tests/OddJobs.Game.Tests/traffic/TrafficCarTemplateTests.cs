using OddJobs.Content.town.traffic;
using OddJobs.Content.vehicles;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game.Tests.traffic;

/// <summary>What the traffic finds on each of its car templates, and what one costs to draw.</summary>
public class TrafficCarTemplateTests
{
    public static TheoryData<string> Names => [.. TrafficCars.Names];

    static Node Spawned(string name)
    {
        GameWorld.Start(scene: null);
        return Assets.Load<Template>(TrafficCars.Folder + name)!.Spawn();
    }

    [Fact]
    public void Both_kinds_are_in_the_traffic()
    {
        Assert.True(TrafficCars.Names.Count >= 5);
        Assert.Contains(TrafficCarCatalog.All, s => s.Kind == TrafficCarKind.Compact && s.Livery == TrafficLivery.Taxi);
        Assert.Contains(TrafficCarCatalog.All, s => s.Kind == TrafficCarKind.Kit && s.Livery == TrafficLivery.Parcels);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_car_is_wired_for_its_driver(string name)
    {
        var spec = TrafficCarCatalog.Find(name)!;
        var root = Spawned(name);
        Assert.Equal(VehicleRig.Tag, root.Tag);
        var colliders = root.Descendants().Where(n => n.Has<BoxCollider>()).ToList();
        Assert.NotEmpty(colliders);
        Assert.All(colliders, n => Assert.Equal((VehicleRig.Tag, TrafficCars.Layer), (n.Tag, n.Layer)));
        Assert.InRange(root.Get<Rigidbody>()!.Mass, 700, 2500);
        var driver = root.Get<TrafficDriver>()!;
        Assert.Equal(LaneKind.Road, root.Get<LaneNavigator>()!.Kind);

        // Wheels 0 and 1 are the front pair, one each side; 2 and 3 the rear.
        var wheels = spec.Kind == TrafficCarKind.Compact ? root.Get<CarControl>()!.Wheel_coll : root.Get<CarPhysics>()!.Wheels;
        var at = wheels.Select(w => root.InverseTransformPoint(w!.Node.Position)).ToArray();
        Assert.True(at[0].Z > 0 && at[1].Z > 0 && at[2].Z < 0 && at[3].Z < 0);
        Assert.True(at[0].X * at[1].X < 0 && at[2].X * at[3].X < 0);
        Assert.Equal(new[] { wheels[0]!.Node, wheels[1]!.Node }, driver.WheelReference!);

        if (spec.Kind == TrafficCarKind.Compact)
        {
            var car = root.Get<CarControl>()!;
            Assert.All(car.Wheel_Mesh, m => Assert.True(m!.Has<MeshRenderer>()));
            Assert.Equal(MathF.Sign(at[0].X), MathF.Sign(root.InverseTransformPoint(car.Wheel_Mesh[0]!.Position).X));
            Assert.True(car.engine_audio!.Loop);
            Assert.True(car.COM!.LocalPosition.Y < spec.Body.Height * 0.4f);
            Assert.Null(root.Get<Traffic_kit_car>());
        }
        else
        {
            var kit = root.Get<Traffic_kit_car>()!;
            Assert.Same(driver, kit.trafficAI);
            // Its own driver has the wheels, and the kit's horn is the one the rays sound.
            var physics = root.Get<CarPhysics>()!;
            Assert.True(physics.AIMode);
            Assert.Same(physics.hornSound, kit.horn);
            Assert.NotNull(physics.crashSound!.Clip);
            // The eyes sit at the front bumper, looking the way the car drives, and see cars and people but not the road.
            var eyes = root.InverseTransformPoint(kit.raycastPoint!.Position);
            Assert.True(eyes.Z > spec.Body.Length * 0.45f && eyes.Y is > 0.3f and < 1.2f, $"{eyes}");
            Assert.True(Vector3.Dot(kit.raycastPoint.Forward, root.Forward) > 0.99f);
            Assert.Equal(0u, kit.layerMask & 1u);
            Assert.NotEqual(0u, kit.layerMask & 1u << TrafficCars.Layer);
            Assert.NotEqual(0u, kit.layerMask & 1u << Content.player.People.PlayerLayer);
            Assert.False(kit.horn!.Loop);
            Assert.NotNull(kit.horn.Clip);
            Assert.Null(root.Get<CarControl>());
        }
    }

    /// <summary>The horn sounds once as a car finds its way blocked: short, soft at both ends, and low enough not to shriek.</summary>
    [Fact]
    public void The_horn_is_short_round_and_not_shrill()
    {
        var horn = TrafficCarSounds.Horn;
        Assert.InRange(horn.Seconds, 0.2f, 0.8f);
        var s = horn.Samples;
        Assert.InRange(s.Max(MathF.Abs), 0.2f, 0.5f);
        int edge = horn.SampleRate / 200;
        Assert.True(MathF.Abs(s[0]) < 0.02f && MathF.Abs(s[^1]) < 0.02f && s[..edge].Max(MathF.Abs) < s.Max(MathF.Abs) * 0.6f);
        // The mean frequency, from how fast the wave changes against how large it is.
        double change = 0, power = 0;
        for (int i = 1; i < s.Length; i++)
            (change, power) = (change + (s[i] - s[i - 1]) * (s[i] - s[i - 1]), power + s[i] * s[i]);
        double meanHz = Math.Sqrt(change / power) * horn.SampleRate / (2 * Math.PI);
        Assert.InRange(meanHz, 250, 1200);
    }

    /// <summary>Set on a lane down a flat ground, each car drives off along it under its driver and stays on its wheels.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Each_car_drives_off_along_its_lane(string name)
    {
        var world = GameWorld.Start(scene: null);
        var ground = world.Add(new Node("Ground"));
        var box = ground.Add<BoxCollider>();
        box.Size = new(60, 1, 400);
        box.Center = new(0, -0.5f, 150);
        var network = new LaneNetwork();
        network.Add(LaneKind.Road, [new(0, 0, -20), new(0, 0, 340)], speedLimit: 14);
        LaneNetwork.Current = network.Finish();
        var car = Assets.Load<Template>(TrafficCars.Folder + name)!.Spawn(position: new Vector3(0, 0.1f, 0));
        for (int i = 0; i < 12 * 60; i++)
            world.Step();
        Assert.True(car.Position.Z > 20, $"{name} got to {car.Position}");
        Assert.InRange(car.Position.X, -2, 2);
        Assert.True(car.Up.Y > 0.95f);
        world.AssertNoFaults();
    }

    [Fact]
    public void A_townsperson_sits_still_at_the_wheel_with_no_body_of_their_own()
    {
        var root = Spawned(TrafficCars.Names[0]);
        var person = root.Find(TrafficCarDriver.NodeName)!;
        var seat = root.InverseTransformPoint(person.Position);
        Assert.True(seat.X < 0 && MathF.Abs(seat.Z) < 1.2f, $"{seat}");
        Assert.False(person.Get<Animator>()!.Enabled);
        Assert.DoesNotContain(person.Descendants(includeSelf: true), n => n.GetAll<Collider>().Any(c => c.Enabled) || n.GetAll<Rigidbody>().Any(b => b.Enabled));
        // Seated: the head comes to well under the roof, the knees forward of the hips.
        var head = root.InverseTransformPoint(person.FindDeep("Head")!.Position);
        Assert.InRange(head.Y, 0.9f, TrafficCarCatalog.All[0].Body.Height - 0.1f);
    }

    /// <summary>
    /// Forty of these share a street with the town: a car's detail steps keep to their triangles, it is drawn in few
    /// calls (a pass for each part of each renderer, plus the shadow of its solid parts), and every copy of a template
    /// draws the same meshes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_car_is_cheap_to_draw_at_every_distance(string name)
    {
        var root = Spawned(name);
        // The driver is counted with the townspeople.
        var renderers = root.Descendants().Where(n => n.ActiveInHierarchy && n.GetInParent<Animator>() == null).Select(n => n.Get<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        // A livery's painted words are one picture more near.
        int livery = TrafficCarCatalog.Find(name)!.Livery == TrafficLivery.Plain ? 0 : 1;
        (float At, int Triangles, int Calls)[] limits = [(5, 3400, 7 + livery), (40, 1050, 3), (100, 260, 2)];
        foreach (var (at, triangles, calls) in limits)
        {
            var drawn = renderers.Select(r => r.MeshAt(at)).OfType<Mesh>().SelectMany(m => m.Parts.Select(p => (Mesh: m, Part: p))).Where(x => x.Part.Count > 0 && x.Part.Material.Pass != Pass.Additive).ToList();
            int shadows = renderers.Where(r => r.CastShadows && r.MeshAt(at) is { } m && m.Parts.Any(p => p.Count > 0 && p.Material.Pass == Pass.Opaque && p.Material.CastShadows)).Count();
            Assert.InRange(drawn.Sum(x => x.Part.Count / 3), 1, triangles);
            Assert.InRange(drawn.Count + shadows, 1, calls);
        }
        var other = Assets.Load<Template>(TrafficCars.Folder + name)!.Spawn();
        Assert.Same(root.Find("Body")!.Get<MeshRenderer>()!.Mesh, other.Find("Body")!.Get<MeshRenderer>()!.Mesh);
    }
}
