using OddJobs.Content.jobs;
using OddJobs.Content.kit;
using OddJobs.Content.player;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.player;

/// <summary>
/// The real player on a bare floor, facing +z, with the main camera's pool of carried things and the pick-up button:
/// the least of the town that carrying needs.
/// </summary>
public sealed class CarryingWorld
{
    public World World { get; }
    public Node Player { get; }
    public IK_Manager Hands { get; }
    public Pool Pool { get; }

    public CarryingWorld()
    {
        World = GameWorld.Start(scene: null);
        var floor = World.Add(new Node("Floor")).Add<BoxCollider>();
        floor.Size = new(60, 1, 60);
        floor.Center = new(0, -0.5f, 0);
        var camera = new Node("Main Camera") { Tag = "MainCamera" };
        camera.Add<Camera>();
        Pool = camera.Add(new Pool { pool = CarriedObjects.PoolEntries() });
        Player = PlayerTemplate.Build();
        World.Add(Player);
        camera.Add<PlayerCamera>().target = Player;
        // The hub's get-in button, as if he stood at a door.
        camera.Add<VehicleInputHub>().getInVehicle = camera.Add(new Node("Get In"));
        Hands = Player.Get<IK_Manager>()!;
        PickUpButton.Build(camera.Add(UiKit.Canvas("Controls Canvas")), Hands);
        World.Add(camera);
        World.Steps(2);
    }

    public void Seconds(float seconds) => World.Steps((int)MathF.Ceiling(seconds * 60));

    public void Press(Key key)
    {
        Controls.Post(InputEvent.KeyDown(key));
        World.Step();
        Controls.Post(InputEvent.KeyUp(key));
        World.Step();
    }

    public void Hold(Key key, float seconds)
    {
        Controls.Post(InputEvent.KeyDown(key));
        Seconds(seconds);
        Controls.Post(InputEvent.KeyUp(key));
        World.Step();
    }

    /// <summary>A fresh carried thing of a kind lying this far ahead of him.</summary>
    public Node Ahead(Type_pick_Obj kind, float metres = 0.75f)
    {
        var thing = CarriedObjects.Template(kind).Spawn(null, Player.Position + Player.Forward * metres + Vector3.UnitY * 0.6f, Quaternion.Identity);
        Seconds(1);
        return thing;
    }

    /// <summary>A store of a kind this far ahead: a crate on the pick-up layer with slots inside it.</summary>
    public Obj_stock StoreAhead(Type_pick_Obj kind, int slots, int count, float metres = 0.8f)
    {
        var node = World.Add(new Node("Store " + kind) { Position = Player.Position + Player.Forward * metres });
        Carried.StoreVolume(node, new(0, 0.4f, 0.2f), new(0.8f, 0.8f, 0.4f));
        var store = new Obj_stock { type = kind, Count = count, Stock_obj = [.. Enumerable.Range(0, slots).Select(i => node.Add(new Node("Slot " + i)))] };
        node.Add(store);
        World.Step();
        return store;
    }

    public void Turn(float degrees)
    {
        Player.Rotation = Angles.Yaw(degrees) * Player.Rotation;
        World.Steps(2);
    }

    public bool ButtonClickable() => Engine.Ui.UiSystem.IsClickable(Hands.anim_button_pick!.Node.GetInChildren<Engine.Ui.UiButton>()!);
}
