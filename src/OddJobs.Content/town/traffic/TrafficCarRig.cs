using OddJobs.Content.kit;
using OddJobs.Content.vehicles;
using OddJobs.Content.vehicles.models;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;
using OddJobs.Engine.Vehicles;
using OddJobs.Game;

namespace OddJobs.Content.town.traffic;

/// <summary>
/// The physics under a traffic car's model: its body and hull, four wheels (0 and 1 the front pair, 2 and 3 the rear),
/// the balance point, the engine's hum, the horn and the crash of a bump, the point its eyes look out from, the traffic's driver and lane
/// navigator, and the car behaviour of its kind wired to all of them.
/// </summary>
public static class TrafficCarRig
{
    /// <summary>The wheel colliders' names, in the order the cars number them.</summary>
    public static readonly string[] WheelNames = ["FL", "FR", "RL", "RR"];

    /// <summary>The balance point sits this share of the height above the road, low enough that a turn never rolls the car.</summary>
    const float Balance = 0.22f;

    /// <summary>Suspension travel and the ground's clearance under the sill, as a share of the wheel's radius.</summary>
    const float Travel = 0.22f, Clearance = 0.9f;

    /// <summary>The hum is heard within a few metres at full and is gone by the second distance; the horn carries further.</summary>
    const float HumWithin = 4, HumUpTo = 40, HornWithin = 6, HornUpTo = 70;

    /// <summary>The bigger cars' full physics: top speed, pull and brakes as the player's work vehicles have them.</summary>
    const float KitTopSpeed = 90, KitPull = 3.2f, KitBrakes = 0.9f;

    public static void Physics(Node root, TrafficCarSpec spec, TrafficCarModel model)
    {
        var s = model.Shape;
        var v = spec.Body;
        var body = root.Add<Rigidbody>();
        body.Mass = v.Mass;
        body.AngularDrag = 0.3f;
        float sill = v.WheelRadius * Clearance, waist = sill + (v.Height - sill) * 0.45f;
        Hull(root, "Hull", new Vector3(0, (sill + waist) / 2, (s.Front + s.Rear) / 2), new Vector3(v.Width, waist - sill, s.Front - s.Rear));
        Hull(root, "Cabin", new Vector3(0, (waist + v.Height) / 2, (s.Cabin.Rear + s.Cabin.Front) / 2), new Vector3(v.Width * 0.86f, v.Height - waist, s.Cabin.Front - s.Cabin.Rear));
        var com = root.Child("COM");
        com.LocalPosition = new Vector3(0, v.Height * Balance, 0);
        body.CenterOfMass = com.LocalPosition;

        var holder = root.Child(VehicleRig.WheelCollidersName);
        var wheels = new WheelCollider[4];
        for (int i = 0; i < 4; i++)
        {
            var hub = TrafficCarModels.Hub(spec, s, i % 2 == 0 ? -1 : 1, front: i < 2);
            wheels[i] = VehicleRig.Wheel(holder, WheelNames[i], hub, v.WheelRadius, Travel, v.Mass / 4);
            wheels[i].ForceLift = v.Height * Balance * 0.6f;
        }

        var eyes = root.Child("Ray Point");
        eyes.LocalPosition = new Vector3(0, sill + 0.3f, s.Front + 0.12f);
        var driver = root.Add<TrafficDriver>();
        driver.WheelReference = [wheels[0].Node, wheels[1].Node];
        root.Add<LaneNavigator>().Kind = LaneKind.Road;
        var hum = Source(root, "Engine Sound", new Vector3(0, v.Height * 0.4f, v.WheelBase * 0.45f), EngineSounds.Car, loop: true, HumWithin, HumUpTo);
        var horn = Source(root, "Horn", new Vector3(0, sill + 0.35f, s.Front - 0.3f), TrafficCarSounds.Horn, loop: false, HornWithin, HornUpTo);

        if (spec.Kind == TrafficCarKind.Compact)
            Compact(root, model, wheels, com, hum);
        else
            Kit(root, spec, model, body, wheels, driver, eyes, hum, horn);
    }

    /// <summary>The small car turns the driver's requests into wheel torques itself; it plays its hum from the start.</summary>
    static void Compact(Node root, TrafficCarModel model, WheelCollider[] wheels, Node com, AudioSource hum)
    {
        var car = root.Add<CarControl>();
        car.Wheel_coll = [.. wheels];
        car.Wheel_Mesh = [.. model.FrontWheels];
        car.COM = com;
        car.engine_audio = hum;
        hum.PlayOnStart = true;
        hum.Volume = 0.3f;
    }

    /// <summary>The bigger car runs on the full car physics, with the traffic's watch of the road ahead on top.</summary>
    static void Kit(Node root, TrafficCarSpec spec, TrafficCarModel model, Rigidbody body, WheelCollider[] wheels, TrafficDriver driver, Node eyes, AudioSource hum, AudioSource horn)
    {
        var v = spec.Body;
        var car = root.Add<CarPhysics>();
        car.Body = body;
        for (int i = 0; i < 4; i++)
        {
            car.Wheels[i] = wheels[i];
            car.WheelVisuals[i] = i < 2 ? model.FrontWheels[i] : null;
        }
        car.maxspeed = KitTopSpeed;
        car.engineTorque = v.Mass * KitPull * v.WheelRadius;
        car.brakeTorque = v.Mass * 9.81f * KitBrakes * v.WheelRadius;
        car.steerAngle = 34;
        car.highspeedsteerAngle = 9;
        car.AIController = true;
        car.vehicleMode = CarPhysics.ModeAI;
        car.canControl = true;
        car.useDashboard = false;
        // It leaves the spawner with its own driver at the wheel and its engine turning over.
        car.vehicleMode = CarPhysics.ModeAI;
        car.StartEngine();
        car.hornSound = horn;
        car.crashSound = Source(root, "Crash Sound", new Vector3(0, v.Height * 0.4f, 0), TrafficCarSounds.Crash, loop: false, HornWithin, HornUpTo);
        var sound = root.Add<EngineSound>();
        sound.source = hum;
        sound.car = car;

        var kit = root.Add<Traffic_kit_car>();
        kit.trafficAI = driver;
        kit.raycastPoint = eyes;
        kit.layerMask = TrafficCars.SeenAhead;
        // The eyes reach 5 m straight ahead and under 2 m to the sides: far enough to wait for whoever stands at the
        // bumper, short enough that a car turning in a junction does not wait for those queuing at its edge.
        kit.rayCastLentgh = 0.25f;
        kit.horn = horn;
    }

    /// <summary>A solid box of the car on the traffic's layer, tagged so that what it hits knows a vehicle hit it.</summary>
    static void Hull(Node root, string name, Vector3 center, Vector3 size)
    {
        var node = root.Child(name);
        node.Tag = VehicleRig.Tag;
        node.Layer = TrafficCars.Layer;
        node.LocalPosition = center;
        var box = node.Add<BoxCollider>();
        box.Size = size;
        box.Friction = 0.3f;
    }

    static AudioSource Source(Node root, string name, Vector3 at, Sound clip, bool loop, float within, float upTo)
    {
        var node = root.Child(name);
        node.LocalPosition = at;
        var source = node.Add<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Spatial = true;
        source.MinDistance = within;
        source.MaxDistance = upTo;
        source.Volume = loop ? 0 : 1;
        return source;
    }
}
