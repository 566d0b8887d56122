using OddJobs.Content.kit;
using OddJobs.Content.vehicles;
using OddJobs.Content.vehicles.models;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>
/// The garbage run's truck: the lorry's model on the same physics and seats as the player's cars, a cab door on
/// each side, the wheels under "Wheels", and the glowing spot behind it where a container is brought to be emptied.
/// </summary>
public static class GarbageTruck
{
    public const string Name = "Garbage_car", Path = "Prefabs/Vehicles/Player_cars/" + Name, LoadingSpot = "Parking_place";

    /// <summary>The store key of the truck's tank, its own rather than one of the catalogue's.</summary>
    public const string FuelKey = "fuel_" + Name;

    /// <summary>From here on the truck is drawn with its lighter body, and the doors and small parts left out.</summary>
    const float FarFrom = 30;

    /// <summary>A loaded truck's weight, top speed, tank and thirst; not sold, so it has no price.</summary>
    public static readonly VehicleSpec Spec = new(100, "Garbage truck", BodyStyle.Van, GarbageTruckShape.Green, 0, 80, 150, 30, 7000,
        GarbageTruckShape.Length, GarbageTruckShape.Width, GarbageTruckShape.Height, GarbageTruckShape.WheelBase, GarbageTruckShape.Track, GarbageTruckShape.WheelRadius);

    /// <summary>The driver's and the mate's hip points in the cab.</summary>
    static readonly Vector3 Seat = new(-0.52f, 1.45f, 2.55f);

    public static Template Template => new(Path, Build);

    public static Node Build()
    {
        var root = new Node(Name) { Tag = VehicleRig.Tag };
        var model = Model(root);
        VehicleRig.Physics(root, Spec, model);
        VehicleSeats.Points(root, Spec, model);
        var tank = root.Get<CarComponents>()!.fuel_data;
        tank.fuel_pp_key = FuelKey;
        // The depot keeps its truck fuelled: a run never ends at an empty tank.
        tank.isInfinityFuel = true;
        Spot(root);
        return root;
    }

    static VehicleModel Model(Node root)
    {
        var empty = Models.Get("jobs/nothing", _ => { });
        var body = root.Child("Body");
        body.Add(new MeshRenderer
        {
            Mesh = Models.Get("jobs/garbage-truck:near", b => GarbageTruckShape.Build(b, near: true)),
            DetailSteps = [(Models.Get("jobs/garbage-truck:far", b => GarbageTruckShape.Build(b, near: false)), FarFrom)],
        });
        var model = new VehicleModel
        {
            Body = body,
            DoorLeft = Door(body, -1, empty),
            DoorRight = Door(body, 1, empty),
            SeatLeft = Seat,
            SeatRight = Seat * new Vector3(-1, 1, 1),
        };
        var wheels = root.Child("Wheels");
        float x = GarbageTruckShape.Track / 2, r = GarbageTruckShape.WheelRadius, z = GarbageTruckShape.WheelBase / 2, width = r * 0.8f;
        Vector3[] hubs = [new(-x, r, z), new(x, r, z), new(-x, r, -z), new(x, r, -z)];
        model.Wheels = new Node[4];
        for (int i = 0; i < 4; i++)
        {
            var wheel = model.Wheels[i] = wheels.Child(CarModels.WheelNames[i]);
            wheel.LocalPosition = hubs[i];
            int side = MathF.Sign(hubs[i].X);
            wheel.Add(new MeshRenderer { Mesh = Wheels.Get(r, width, side, RimKind.Steel, true), DetailSteps = [(Wheels.Get(r, width, side, RimKind.Steel, false), FarFrom)] });
        }
        Lights(body, model);
        return model;
    }

    /// <summary>A cab door hung at its front edge, so that it swings out about y; it carries its own window.</summary>
    static Node Door(Node body, int side, Mesh empty)
    {
        float front = GarbageTruckShape.Nose - 0.42f, rear = GarbageTruckShape.CabRear + 0.18f, x = side * (GarbageTruckShape.Width / 2 - 0.005f);
        var door = body.Child(side < 0 ? "Door Left" : "Door Right");
        door.LocalPosition = new Vector3(x, 0, front);
        door.Add(new MeshRenderer
        {
            Mesh = Models.Get($"jobs/garbage-truck-door/{side}", b =>
            {
                float length = front - rear;
                // The panel below the window, with the belt stripe carried across it and a handle at its back edge.
                float foot = GarbageTruckShape.CabFloor + 0.12f, top = GarbageTruckShape.Belt + 0.04f;
                using (b.With(new Finish(Gloss: 0.35f)))
                    b.Box(new Vector3(side * 0.02f, (foot + top) / 2, -length / 2), new Vector3(0.04f, top - foot, length), GarbageTruckShape.Cab.Linear, 0.03f);
                b.Box(new Vector3(side * 0.042f, GarbageTruckShape.Belt - 0.16f, -length / 2), new Vector3(0.01f, 0.09f, length - 0.04f), GarbageTruckShape.Green.Linear);
                b.Box(new Vector3(side * 0.048f, GarbageTruckShape.Belt - 0.32f, -length + 0.14f), new Vector3(0.03f, 0.04f, 0.16f), GarbageTruckShape.Black.Linear, 0.01f);
            }),
            DetailSteps = [(empty, FarFrom)],
        });
        return door;
    }

    /// <summary>Head lamps in front and stop lamps on the tailgate, each lit only while the game switches it on.</summary>
    static void Lights(Node body, VehicleModel model)
    {
        var lights = body.Child("Lights");
        Node Light(string name, List<Node> into, Action<MeshBuilder> build)
        {
            var node = lights.Child(name);
            node.Add(new MeshRenderer { Mesh = Models.Get("jobs/garbage-truck-" + name, build), CastShadows = false });
            node.SetActive(false);
            into.Add(node);
            return node;
        }
        Light("head-lights", model.HeadLights, b =>
        {
            using var f = b.With(new Finish(Glow: 1, NightGlow: 2));
            foreach (int s in Shapes.Sides)
                b.Ball(new Vector3(s * 0.82f, 1.3f, GarbageTruckShape.Nose + 0.012f), new Vector3(0.13f, 0.13f, 0.04f), Rgba.Hex("FFF4D8").Linear, 8);
        });
        Light("brake-lights", model.BrakeLights, b =>
        {
            using var f = b.With(new Finish(Glow: 1, NightGlow: 1.5f));
            foreach (int s in Shapes.Sides)
                b.Box(new Vector3(s * (GarbageTruckShape.Width / 2 - 0.1f), 1.6f, GarbageTruckShape.Tail - 0.05f), new Vector3(0.14f, 0.22f, 0.04f), Rgba.Hex("FF2A18").Linear);
        });
    }

    /// <summary>The loading spot lies behind the tailgate toward the kerb, out of the way of the traffic queuing behind.</summary>
    const float SpotToKerb = 1.55f;

    /// <summary>
    /// The loading spot a container is wheeled onto behind the tailgate: a glowing pad long enough for a container
    /// beside a truck that stopped a little short or long in its bay, hidden until the run shows it.
    /// </summary>
    static void Spot(Node root)
    {
        var spot = root.Add(new Node(LoadingSpot) { LocalPosition = new Vector3(SpotToKerb, 0, GarbageTruckShape.Tail - 2.15f) });
        spot.Add(new MeshRenderer
        {
            Mesh = Models.Get("jobs/loading-spot", b =>
            {
                using var m = b.With(Materials.Decal);
                b.Fan(new Vector3(0, 0.02f, 0), new Vector3(1.05f, 0, 0), new Vector3(0, 0, 1.95f), Palette.Gold.Linear, 16, 0.4f, new(0, 0.35f), new(0.8f, 0.5f), new(1, 0));
            }),
            CastShadows = false,
        });
        // On the parking layer, so that the run's check sees a container's corners over it. The volume lies under the
        // pad, below the road, so that corners just above the ground look down onto it rather than start inside it.
        spot.Layer = Parking.PlaceLayer;
        var floor = spot.Add<OddJobs.Engine.Physics.BoxCollider>();
        floor.Center = new Vector3(0, -0.5f, 0);
        floor.Size = new Vector3(2.2f, 0.5f, 4);
        floor.IsTrigger = true;
        spot.SetActive(false);
    }
}
