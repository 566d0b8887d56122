using OddJobs.Content;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>The house's garage in the real town: the owned vehicles it brings out when the town opens.</summary>
public class GarageTests
{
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
        var (world, g, hub) = Town(_ => { });
        var opening = world.First<quarn_start>()!;
        Assert.Null(hub.player_vehicles[1]);
        Assert.Equal("car_12", hub.player_vehicles[0]!.Name);
        Assert.Equal(opening.start_points_scooter[opening.id_start].Position, hub.player_vehicles[0]!.Position);
        Assert.Equal(12, Prefs.GetInt(garage.SelectBikeKey));
        Assert.False(g.button_next_bike!.ActiveSelf);
        world.AssertNoFaults();
    }

    [Fact]
    public void A_bought_motorbike_and_car_come_out_at_the_first_start_and_stay_in_the_garage_of_an_owned_house()
    {
        var (world, g, hub) = Town(s =>
        {
            s.SetInt(garage.OwnedKey(6), 1);
            s.SetInt(garage.OwnedKey(3), 1);
            s.SetInt(garage.OwnedKey(7), 1);
            s.SetInt(garage.BoughtCarKey, 1);
            s.SetInt(quarn_start.HouseKey, 1);
        });
        Assert.Equal(1, Prefs.GetInt(garage.BoughtBikeKey));
        Assert.Equal("car_6", hub.player_vehicles[0]!.Name);
        Assert.Equal("car_3", hub.player_vehicles[1]!.Name);
        Assert.Equal(g.point_spawn_cars!.Position, hub.player_vehicles[1]!.Position);
        Assert.Equal(g.point_spawn_cars2!.Position, hub.player_vehicles[0]!.Position);
        Assert.Equal(["car_3", "car_7"], g.name_avail_cars);
        Assert.Equal(0, g.id_select_car);
        world.AssertNoFaults();
    }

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
        Assert.Equal("car_8", hub.player_vehicles[1]!.Name);
        Assert.Equal("car_12", hub.player_vehicles[0]!.Name);
        Assert.Equal(8, Prefs.GetInt(garage.SelectCarKey));
        Assert.Equal(12, Prefs.GetInt(garage.SelectBikeKey));
        world.AssertNoFaults();
    }
}
