using OddJobs.Content;
using OddJobs.Content.vehicles;
using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;
using OddJobs.Game.Tests.hud;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>The real town after its opening, with a vehicle set down beside the player.</summary>
public sealed class EntryWorld
{
    public World World { get; }
    public Node Player { get; }
    public DriveVehicle Entry { get; }
    public VehicleInputHub Hub { get; }

    EntryWorld(World world)
    {
        World = world;
        Player = world.Find("Player")!;
        Entry = Player.Get<DriveVehicle>()!;
        Hub = VehicleInputHub.manager!;
    }

    public static EntryWorld Town(bool touch = false)
    {
        var world = GameWorld.Start(scene: GameContent.TownScene, touch: touch);
        world.PlayOpening();
        return new EntryWorld(world);
    }

    /// <summary>One of the player's vehicles, set down at a place in the player's own frame, turned by a yaw of its own.</summary>
    public Node Spawn(int index, Vector3 beside, float yaw = 0, Action<Node>? before = null)
    {
        var template = Assets.Load<Template>(VehicleCatalog.Folder + VehicleCatalog.Get(index).Name)!;
        var at = Player.TransformPoint(beside);
        var vehicle = template.Spawn(position: new Vector3(at.X, Player.Position.Y, at.Z), rotation: Angles.Yaw(Player.Euler.Y + yaw));
        // The vehicle here only has to stand still and be got into: a body that nothing pushes and nothing pulls down.
        foreach (var wheel in vehicle.GetAllInChildren<WheelCollider>())
            wheel.Enabled = false;
        var body = vehicle.Get<Rigidbody>() ?? vehicle.Add<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = true;
        if (VehicleCatalog.Get(index).TwoWheeler ? !vehicle.Has<TwoWheelerPhysics>() : !vehicle.Has<CarPhysics>())
        {
            if (VehicleCatalog.Get(index).TwoWheeler)
                vehicle.Add<TwoWheelerPhysics>();
            else
                vehicle.Add<CarPhysics>();
        }
        before?.Invoke(vehicle);
        World.Steps(2);
        return vehicle;
    }

    /// <summary>Sets the vehicle gliding at a velocity in its own frame, or, with none, holds it still again.</summary>
    public static void Roll(Node vehicle, Vector3 local)
    {
        var body = vehicle.Get<Rigidbody>()!;
        body.IsKinematic = local == Vector3.Zero;
        if (!body.IsKinematic)
            body.Velocity = vehicle.TransformDirection(local);
    }

    public void GetOut()
    {
        PastLock();
        Hub.RequestGetOut();
    }

    public void GetInByKey()
    {
        Assert.True(Until(() => ButtonShown, 3), "standing by the vehicle offers no get-in button");
        PastLock();
        Press(Key.Enter);
    }

    public bool ButtonShown => Hub.getInVehicle is { ActiveInHierarchy: true };

    public void Press(Key key)
    {
        Controls.Post(InputEvent.KeyDown(key));
        World.Step();
        Controls.Post(InputEvent.KeyUp(key));
        World.Step();
    }

    /// <summary>Steps until the condition holds, and says whether it did within the time.</summary>
    public bool Until(Func<bool> condition, float seconds = 10)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition())
                return true;
            World.Step();
        }
        return condition();
    }

    /// <summary>Waits out the hub's lock, which every accepted request starts.</summary>
    public void PastLock() => Until(() => Hub.drivingTimer == 0, 3);
}
