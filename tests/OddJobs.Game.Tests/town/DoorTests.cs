using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.town;

public class DoorTests
{
    /// <summary>A street with one door into a small room, and a player standing clear of it.</summary>
    static (World World, Warp_Room Door, Node Player) Street()
    {
        var assets = Content.GameContent.Assets().AddTemplate("Prefabs/Rooms/shop", () =>
        {
            var room = new Node("shop");
            var back = room.Child(Warp_Room.ArrivalPoint);
            Door(back, "");
            return room;
        });
        var world = World.Start(new WorldOptions { Store = new PrefsStore(), Assets = assets, Texts = Content.GameContent.Texts(), Faults = new FaultLog(null) });
        var street = world.Add(new Node("street"));
        var door = Door(street.Child("door"), "shop");
        door.Node.Position = new(10, 0, 0);
        var player = street.Child("player");
        player.Tag = "Player";
        player.Add<Rigidbody>().IsKinematic = true;
        player.Add<CapsuleCollider>();
        world.Steps(70); // doors ignore everything in their first second
        return (world, door, player);
    }

    static Warp_Room Door(Node node, string interior)
    {
        node.Child(Warp_Room.Marker).Add<MeshRenderer>();
        node.Add<BoxCollider>().IsTrigger = true;
        var door = node.Add<Warp_Room>();
        door.WarpName = interior;
        return door;
    }

    static void WalkTo(World world, Node player, Vector3 at)
    {
        player.Position = at;
        world.Steps(30);
    }

    [Fact]
    public void In_through_the_street_door_and_out_through_the_return_door()
    {
        var (world, door, player) = Street();
        WalkTo(world, player, door.Node.Position);
        Assert.Equal(1010, player.Position.X + player.Position.Y, 0.01f);
        var room = door.temp!;
        var back = room.Find(Warp_Room.ArrivalPoint)!.Get<Warp_Room>()!;
        Assert.False(back.isWarp); // disarmed until the player steps off it

        WalkTo(world, player, player.Position + new Vector3(5, 0, 0));
        Assert.True(back.isWarp);
        world.Steps(60); // a door made a moment ago still ignores entries
        WalkTo(world, player, back.Node.Position);
        world.Step();
        Assert.Equal(door.Node.Position, player.Position);
        Assert.True(room.IsDestroyed);
        Assert.False(door.isWarp);
        world.AssertNoFaults();
    }

    /// <summary>What he carries reaches the door a step ahead of him; it is his, so it takes him in.</summary>
    [Fact]
    public void A_load_in_the_players_hands_takes_him_through_the_door_it_reaches_first()
    {
        var (world, door, player) = Street();
        var load = player.Child("load");
        load.LocalPosition = new(1.2f, 0, 0);
        load.Add<CapsuleCollider>().Radius = 0.3f;
        // He stops short of the door; his load does not.
        WalkTo(world, player, door.Node.Position - new Vector3(1.5f, 0, 0));
        Assert.NotNull(door.temp);
        Assert.Equal(1010, player.Position.X + player.Position.Y, 0.01f);
        world.AssertNoFaults();
    }

    [Fact]
    public void Only_the_player_opens_a_door_but_anything_starts_its_lock_out()
    {
        var (world, door, player) = Street();
        var crate = world.Add(new Node("crate"));
        crate.Add<Rigidbody>().IsKinematic = true;
        crate.Add<BoxCollider>();
        WalkTo(world, crate, door.Node.Position);
        Assert.Null(door.temp);
        // Within the second after the crate, the player's entry is ignored as well.
        player.Position = door.Node.Position;
        world.Steps(20);
        Assert.Null(door.temp);
    }

    [Fact]
    public void A_door_disarmed_during_the_wait_does_nothing()
    {
        var (world, door, player) = Street();
        player.Position = door.Node.Position;
        world.Steps(3);
        door.Enable_warp(false);
        world.Steps(30);
        Assert.Null(door.temp);
        Assert.Equal(door.Node.Position, player.Position);
    }
}
