/*
 * Opens the town with a prepared save and checks which vehicles the garage brings out, where they
 * stand and which choices end up stored. GarageTests looks at the state one step after the start;
 * GarageSwapTests goes on to put the player at the garage and runs the door, barrier and swap
 * waits frame by frame. Both builders fill a PrefsStore before GameWorld.Start, and the tests read
 * the stored choices back through the static Prefs. In the hub's player_vehicles, slot 0 holds the
 * bike and slot 1 the car.
 */
using OddJobs.Content;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>The house's garage in the real town: the owned vehicles it brings out when the town opens.</summary>
public class GarageTests
{
    /// <summary>Parked on the spot: its wheels settle it on their springs, so only the ground plane is compared.</summary>
    internal static void StandsAt(System.Numerics.Vector3 spot, Node vehicle) =>
        Assert.True(System.Numerics.Vector2.Distance(new(spot.X, spot.Z), new(vehicle.Position.X, vehicle.Position.Z)) < 0.05f, $"{vehicle.Name} to stand at {spot}, not {vehicle.Position}");

    /// <summary>
    /// Writes the defaults first and runs save after them, so a test can overwrite a default as
    /// well as add keys. The store must be complete before the world starts, because the vehicles
    /// are looked at after a single step.
    /// </summary>
    static (World World, garage Garage, UI_element Hub) Town(Action<PrefsStore> save)
    {
        var store = new PrefsStore();
        store.SetInt("First_start", 1);
        store.SetInt(garage.OwnedKey(garage.FirstBike), 1);
        save(store);
        var world = GameWorld.Start(store, scene: GameContent.TownScene);
        world.Step();
        return (world, world.First<garage>()!, world.First<UI_element>()!);
    }

    [Fact]
    public void A_new_player_gets_the_scooter_by_his_start_point_and_no_car()
    {
        // An empty save action leaves one owned vehicle, the first bike.
        var (world, g, hub) = Town(_ => { });
        var opening = world.First<quarn_start>()!;
        Assert.Null(hub.player_vehicles[1]);
        Assert.Equal("car_12", hub.player_vehicles[0]!.Name);
        StandsAt(opening.start_points_scooter[opening.id_start].Position, hub.player_vehicles[0]!);
        // The save holds no bike choice, so the 12 read here was stored while the town opened.
        Assert.Equal(12, Prefs.GetInt(garage.SelectBikeKey));
        Assert.False(g.button_next_bike!.ActiveSelf);
        world.AssertNoFaults();
    }

    [Fact]
    public void A_bought_motorbike_and_car_come_out_at_the_first_start_and_stay_in_the_garage_of_an_owned_house()
    {
        // Vehicle 6 is a bike, 3 and 7 are cars. No choice is stored for either kind, and the
        // first bike is owned as well, so the test also settles which one comes out by default:
        // bike 6 before 12, car 3 before 7.
        var (world, g, hub) = Town(s =>
        {
            s.SetInt(garage.OwnedKey(6), 1);
            s.SetInt(garage.OwnedKey(3), 1);
            s.SetInt(garage.OwnedKey(7), 1);
            s.SetInt(garage.BoughtCarKey, 1);
            s.SetInt(quarn_start.HouseKey, 1);
        });
        // The save leaves this key out; owning bike 6 is enough for it to read 1 after the
        // opening.
        Assert.Equal(1, Prefs.GetInt(garage.BoughtBikeKey));
        Assert.Equal("car_6", hub.player_vehicles[0]!.Name);
        Assert.Equal("car_3", hub.player_vehicles[1]!.Name);
        // With the house owned, both vehicles stand at the garage's own spawn points instead of
        // the start points used without a house.
        StandsAt(g.point_spawn_cars!.Position, hub.player_vehicles[1]!);
        StandsAt(g.point_spawn_cars2!.Position, hub.player_vehicles[0]!);
        // The list holds the owned cars in rising number and leaves out the owned bikes 6 and 12.
        // The selected id is a position in this list, so 0 means car_3, not vehicle 0.
        Assert.Equal(["car_3", "car_7"], g.name_avail_cars);
        Assert.Equal(0, g.id_select_car);
        world.AssertNoFaults();
    }

    /// <summary>
    /// The first row gives numbers outside the catalogue. The second gives real vehicles of the
    /// wrong kind: 12 is the scooter, stored as the car, and 3 is a car, stored as the bike.
    /// </summary>
    [Theory]
    [InlineData(99, -4)]
    [InlineData(12, 3)]
    public void A_stored_choice_that_names_no_such_vehicle_falls_back_to_an_owned_one(int car, int bike)
    {
        var (world, _, hub) = Town(s =>
        {
            s.SetInt(garage.OwnedKey(8), 1);
            s.SetInt(garage.BoughtCarKey, 1);
            s.SetInt(garage.SelectCarKey, car);
            s.SetInt(garage.SelectBikeKey, bike);
        });
        var opening = world.First<quarn_start>()!;
        Assert.Equal("car_8", hub.player_vehicles[1]!.Name);
        Assert.Equal("car_12", hub.player_vehicles[0]!.Name);
        StandsAt(opening.start_points_car[opening.id_start].Position, hub.player_vehicles[1]!);
        // The fallback is written back too, so the bad numbers are gone from the stored choice and
        // not just passed over.
        Assert.Equal(8, Prefs.GetInt(garage.SelectCarKey));
        Assert.Equal(12, Prefs.GetInt(garage.SelectBikeKey));
        world.AssertNoFaults();
    }
}

/// <summary>Walking up to the garage and swapping what stands in it.</summary>
public class GarageSwapTests
{
    /// <summary>
    /// Like Town, but with the house owned and the player set down on the garage. The ten steps
    /// give the garage time to notice him, yet are short enough that the barrier is still up when a
    /// test begins.
    /// </summary>
    static (World World, garage Garage, UI_element Hub, Node Player) AtTheGarage(Action<PrefsStore> save)
    {
        var store = new PrefsStore();
        store.SetInt("First_start", 1);
        store.SetInt(garage.OwnedKey(garage.FirstBike), 1);
        store.SetInt(quarn_start.HouseKey, 1);
        save(store);
        var world = GameWorld.Start(store, scene: GameContent.TownScene);
        world.Step();
        var g = world.First<garage>()!;
        var player = world.Find("Player")!;
        player.Position = g.Node.Position;
        world.Steps(10);
        return (world, g, world.First<UI_element>()!, player);
    }

    /// <summary>A little over the seconds, so a wait begun mid-frame has run out.</summary>
    static void Seconds(World world, float s) => world.Steps((int)MathF.Ceiling(s * 60) + 2);

    [Fact]
    public void The_door_opens_for_the_player_and_a_swap_brings_the_next_car_behind_the_closed_door()
    {
        // Two owned cars with 2 selected, so the next one is 9.
        var (world, g, hub, player) = AtTheGarage(s =>
        {
            s.SetInt(garage.OwnedKey(2), 1);
            s.SetInt(garage.OwnedKey(9), 1);
            s.SetInt(garage.BoughtCarKey, 1);
            s.SetInt(garage.SelectCarKey, 2);
        });
        var ui = world.First<GameUI>()!;
        Assert.Same(player, g.player);
        Assert.Equal(garage.OpenDoor, g.anim_garage!.Current().Name);
        // The door animation starts at once, but the barrier stays up until BarrierSeconds have
        // passed; the swap button appears after the same wait.
        Assert.True(g.collider_stop!.ActiveSelf);
        Seconds(world, garage.BarrierSeconds);
        Assert.False(g.collider_stop.ActiveSelf);
        Assert.True(g.button_next_car!.ActiveSelf);
        // One owned bike leaves nothing to swap to.
        Assert.False(g.button_next_bike!.ActiveSelf);
        Assert.False(g.Enter_Circle!.ActiveSelf);

        // Keep the outgoing car now: the hub's slot will hold the new one after the swap, and the
        // old node must be shown to be destroyed.
        var old = hub.player_vehicles[1]!;
        g.button_next_car.Get<Engine.Ui.UiButton>()!.Click();
        world.Step();
        Assert.True(ui.isHide_Controls);
        Assert.Equal(garage.CloseDoor, g.anim_garage.Current().Name);
        Assert.True(g.collider_stop.ActiveSelf);
        Assert.False(g.button_next_car.ActiveSelf);
        // The new choice is stored at the click, while the old car is still waiting to be replaced
        // behind the door.
        Assert.Equal(9, Prefs.GetInt(garage.SelectCarKey));
        Seconds(world, garage.SwapSeconds);
        Assert.True(old.IsDestroyed);
        Assert.Equal("car_9", hub.player_vehicles[1]!.Name);
        GarageTests.StandsAt(g.point_spawn_cars!.Position, hub.player_vehicles[1]!);
        GarageTests.StandsAt(g.point_spawn_cars2!.Position, hub.player_vehicles[0]!);
        Assert.Equal(garage.OpenDoor, g.anim_garage.Current().Name);
        Assert.False(ui.isHide_Controls);
        // The door is opening again, but the button stays hidden until the barrier has dropped a
        // second time, so a second swap can't be started from it in between.
        Assert.False(g.button_next_car.ActiveSelf);
        Seconds(world, garage.BarrierSeconds);
        Assert.False(g.collider_stop.ActiveSelf);
        Assert.True(g.button_next_car.ActiveSelf);

        // Twelve metres along Z is outside the garage's reach; leaving closes it again without any
        // wait.
        player.Position = g.Node.Position + new Vector3(0, 0, 12);
        world.Steps(2);
        Assert.Null(g.player);
        Assert.Equal(garage.CloseDoor, g.anim_garage.Current().Name);
        Assert.True(g.collider_stop.ActiveSelf);
        Assert.True(g.Enter_Circle.ActiveSelf);
        world.AssertNoFaults();
    }

    [Fact]
    public void A_vehicle_driven_onto_the_drive_opens_the_garage_for_the_player()
    {
        var (world, g, hub, player) = AtTheGarage(_ => { });
        // The builder left the player inside, so he is first taken away. Without the null check
        // below, the last assertions could pass on his earlier visit.
        player.Position = g.Node.Position + new Vector3(0, 0, 30);
        world.Steps(2);
        Assert.Null(g.player);
        // It starts 20 m off, so that moving it to the garage is a fresh arrival, and is kinematic
        // so that physics doesn't carry it away from where the test puts it.
        var car = world.Add(new Node("car") { Tag = "Vehicle", Position = g.Node.Position + new Vector3(0, 0, 20) });
        car.Add<Engine.Physics.Rigidbody>().IsKinematic = true;
        car.Add<Engine.Physics.BoxCollider>().Size = new(1.8f, 1.4f, 4.2f);
        world.Step();
        // At the wheel, his own body no longer touches anything; the car brings him.
        player.Get<Engine.Physics.CapsuleCollider>()!.Enabled = false;
        car.Position = player.Position = g.Node.Position;
        world.Step();
        // What arrived is the car, but the garage must hold the hub's player.
        Assert.Same(hub.player, g.player);
        Assert.Equal(garage.OpenDoor, g.anim_garage!.Current().Name);
        world.AssertNoFaults();
    }

    [Fact]
    public void With_one_car_there_is_no_car_swap_but_the_bike_swap_works_without_any_car()
    {
        // No car is owned or bought here, while there are two bikes: FirstBike selected and
        // ShopBike, which is vehicle 6, next to it.
        var (world, g, hub, _) = AtTheGarage(s =>
        {
            s.SetInt(garage.OwnedKey(garage.ShopBike), 1);
            s.SetInt(garage.BoughtBikeKey, 1);
            s.SetInt(garage.SelectBikeKey, garage.FirstBike);
        });
        Seconds(world, garage.BarrierSeconds);
        Assert.False(g.button_next_car!.ActiveSelf);
        Assert.True(g.button_next_bike!.ActiveSelf);
        // Calls the swap directly instead of clicking the button, whose visibility was checked
        // just above.
        g.select_bike();
        Seconds(world, garage.SwapSeconds);
        Assert.Equal("car_6", hub.player_vehicles[0]!.Name);
        Assert.Equal(garage.ShopBike, Prefs.GetInt(garage.SelectBikeKey));
        Assert.False(world.First<GameUI>()!.isHide_Controls);
        // The empty car slot must come through a bike swap still empty.
        Assert.Null(hub.player_vehicles[1]);
        world.AssertNoFaults();
    }
}
