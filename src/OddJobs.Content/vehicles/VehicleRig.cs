using OddJobs.Engine.Audio;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;
using OddJobs.Game;

namespace OddJobs.Content.vehicles;

/// <summary>The physics under a vehicle's model: its body, colliders, wheels, engine, sound and the game's hooks.</summary>
public static partial class VehicleRig
{
    /// <summary>The tag of a vehicle's root and its colliders.</summary>
    public const string Tag = "Vehicle";

    /// <summary>The layer of a vehicle's hull: the traffic's eyes look out for it, and it stands in the camera's way like a wall.</summary>
    public const int HullLayer = 10;

    /// <summary>The child of the root that holds the wheel colliders (the models' wheels sit under "Wheels").</summary>
    public const string WheelCollidersName = "Wheel Colliders";

    /// <summary>The suspension's bounce, in hertz, and how much of a bounce its damper takes out (1 takes it all).</summary>
    const float Bounce = 1.6f, Damping = 0.6f;

    /// <summary>The engine is heard within a few metres at full and fades out by this distance.</summary>
    const float HeardWithin = 4, HeardUpTo = 45;

    public static void Physics(Node root, VehicleSpec spec, VehicleModel model)
    {
        var body = root.Add<Rigidbody>();
        body.Mass = spec.Mass;
        body.AngularDrag = 0.3f;
        if (spec.TwoWheeler)
            TwoWheeler(root, spec, model, body);
        else
            Car(root, spec, model, body);
        Engine(root, spec);
    }

    /// <summary>A solid box of the vehicle, tagged so that what it hits knows a vehicle hit it.</summary>
    static void Hull(Node root, string name, Vector3 center, Vector3 size)
    {
        var node = root.Child(name);
        node.Tag = Tag;
        node.Layer = HullLayer;
        node.LocalPosition = center;
        var box = node.Add<BoxCollider>();
        box.Size = size;
        box.Friction = 0.3f;
    }

    /// <summary>
    /// A wheel whose spring holds its share of the vehicle at rest with the hub at the wheel's radius; the node sits at
    /// the top of the travel, straight above the hub.
    /// </summary>
    internal static WheelCollider Wheel(Node holder, string name, Vector3 hub, float radius, float travel, float carried)
    {
        float omega = MathF.Tau * Bounce;
        float spring = carried * omega * omega;
        float sag = carried * 9.81f / spring;
        var node = holder.Child(name);
        node.LocalPosition = hub + new Vector3(0, travel - sag, 0);
        var wheel = node.Add<WheelCollider>();
        wheel.Radius = radius;
        wheel.SuspensionDistance = travel;
        wheel.Spring = spring;
        wheel.Damper = 2 * Damping * MathF.Sqrt(spring * carried);
        wheel.Mass = 8 + radius * 40;
        return wheel;
    }

    /// <summary>Where the model put a wheel's hub, or, while it has not, where the record says it is.</summary>
    static Vector3 Hub(Node root, VehicleModel model, int index, Vector3 fallback)
    {
        if (index >= model.Wheels.Length)
            return fallback;
        var at = root.InverseTransformPoint(model.Wheels[index].Position);
        return at.LengthSquared() > 0.01f ? at : fallback;
    }

    static void Engine(Node root, VehicleSpec spec)
    {
        var hum = root.Child("Engine Sound");
        hum.LocalPosition = new Vector3(0, spec.Height * 0.4f, spec.TwoWheeler ? 0 : spec.WheelBase * 0.45f);
        var source = hum.Add<AudioSource>();
        source.Clip = spec.TwoWheeler ? kit.EngineSounds.TwoWheeler : kit.EngineSounds.Car;
        source.Loop = true;
        source.Spatial = true;
        source.MinDistance = HeardWithin;
        source.MaxDistance = HeardUpTo;
        source.Volume = 0;
        root.Add<EngineSound>().source = source;
    }
}
