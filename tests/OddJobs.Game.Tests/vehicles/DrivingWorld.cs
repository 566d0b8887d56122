using OddJobs.Content.vehicles;
using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>
/// A flat test ground with one of the real vehicles on it, driven with the keys as a player drives: the car's engine
/// started and its controls handed over, the two-wheeler with its rider on.
/// </summary>
public sealed class DrivingWorld
{
    public readonly World World = World.Start(new WorldOptions());
    public readonly Node Vehicle;
    public readonly VehicleSpec Spec;

    public DrivingWorld(int index, Vector3? at = null, float yaw = 0, bool take = true)
    {
        Spec = VehicleCatalog.Get(index);
        Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(2000, 1, 2000));
        Vehicle = VehicleTemplates.Build(Spec);
        Vehicle.LocalPosition = at ?? Vector3.Zero;
        Vehicle.LocalRotation = Angles.Yaw(yaw);
        World.Add(Vehicle);
        World.Step();
        if (!take)
            return;
        if (Car is { } car)
        {
            car.canControl = true;
            car.StartEngine();
            DashboardInputs.fuel_current = 1;
            Seconds(CarPhysics.StartSeconds + 0.1f);
        }
        else
            Bike!.status = RiderStatus.Player;
        Seconds(0.5f);
    }

    public CarPhysics? Car => Vehicle.Get<CarPhysics>();

    public TwoWheelerPhysics? Bike => Vehicle.Get<TwoWheelerPhysics>();

    public Rigidbody Body => Vehicle.Get<Rigidbody>()!;

    /// <summary>km/h along the ground, whichever kind it is.</summary>
    public float Speed => Body.Velocity.Length() * 3.6f;

    public Node Box(string name, Vector3 center, Vector3 size)
    {
        var node = new Node(name) { LocalPosition = center };
        node.Add<BoxCollider>().Size = size;
        World.Add(node);
        return node;
    }

    public void Seconds(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++)
            World.Step();
        Assert.Empty(World.Faults.Entries);
    }

    public void Press(Key key) => Controls.Post(InputEvent.KeyDown(key));

    public void Release(Key key) => Controls.Post(InputEvent.KeyUp(key));

    /// <summary>Plays on, holding the keys, until the condition holds or the time runs out; returns the seconds it took.</summary>
    public float Until(Func<bool> done, float limit)
    {
        for (int frame = 0; frame < limit * 60; frame++)
        {
            if (done())
                return frame / 60f;
            World.Step();
        }
        return float.PositiveInfinity;
    }
}
