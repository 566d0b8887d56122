/*
 * Plays through the car shop as a customer would, then tests the showroom's camera by itself.
 * InTheShop prepares the saved money and ownership, starts the town and puts the player on the
 * shop's door; the Shop record it returns carries the parts the tests use, and Browse and Click
 * work the buttons. The purchases are checked in Prefs as well as in the hub's vehicles, where
 * place 0 holds the two-wheeler and place 1 the car. The turntable tests need no town and feed
 * input events straight to Controls.
 */
using OddJobs.Content;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>The car shop in the real town: in through its door, along the models, buying and out again.</summary>
public class CarShopTests
{
    sealed record Shop(World World, warp_car_shop Door, shop_car Seller, UI_element Hub)
    {
        public void Click(Node? button)
        {
            // A click sent from code does not need the button to be on screen, so this makes a
            // test fail where a player would have nothing to press.
            Assert.True(button!.ActiveInHierarchy, $"{button.Name} is hidden");
            button.Get<UiButton>()!.Click();
            World.Steps(2);
        }

        public string Label => Door.text_price_car!.Text;
    }

    /// <summary>What the town's camera sees: everything but the map's icons.</summary>
    static readonly uint TownView = ~(1u << GameUI.MapIconLayer);

    static Shop InTheShop(int money, Action<PrefsStore>? save = null)
    {
        var store = new PrefsStore();
        store.SetInt("First_start", 1);
        store.SetInt(garage.OwnedKey(garage.FirstBike), 1);
        store.SetInt(UI_element.MoneyKey, money);
        // Runs after the defaults and before the world starts, so a test can add to them or
        // override them in time for the scene to load.
        save?.Invoke(store);
        var world = GameWorld.Start(store, scene: GameContent.TownScene);
        world.Step();
        var door = world.First<warp_car_shop>()!;
        // Moving the player onto the door is what enters the shop; the steps after it let the door
        // notice him and open the showroom.
        world.Find("Player")!.Position = door.Node.Position;
        world.Steps(3);
        return new(world, door, door.shop_car_scr!, world.First<UI_element>()!);
    }

    static void Browse(Shop shop, int to)
    {
        // Goes only to the right, so a test must visit models in rising order. It cannot run on
        // for ever past the last model, because the right button is hidden there and Click then
        // fails.
        while (shop.Seller.id_select_car < to)
            shop.Click(shop.Door.button_car_right);
    }

    [Fact]
    public void Walking_in_opens_the_showroom_over_the_town_and_the_exit_brings_the_town_back()
    {
        var shop = InTheShop(500);
        var room = shop.Door.temp_inst_car_shop!;
        var ui = shop.World.First<GameUI>()!;
        Assert.Equal(shop.Door.Node.Position.Y + 1000, room.Position.Y, 0.01f);
        Assert.True(shop.Door.camera_car_shop!.Enabled);
        // A mask of 0 means that the town's camera draws nothing while the shop is open; leaving
        // must bring back TownView.
        Assert.Equal(0u, shop.Door.main_camera!.CullingMask);
        Assert.True(shop.Door.canvas_car_shop!.ActiveSelf);
        Assert.True(ui.isHide_Controls);
        Assert.True(ui.mapUI.mini_map_black!.Node.ActiveSelf);
        Assert.Equal("Price $600", shop.Label);
        Assert.False(shop.Door.button_car_left!.ActiveSelf);
        Assert.Single(shop.Seller.car, c => c.ActiveSelf);

        // Right to the end: the scooter everybody owns, and no way further.
        Browse(shop, shop.Seller.car.Length - 1);
        Assert.Equal("Yours already", shop.Label);
        Assert.False(shop.Door.button_car_right!.ActiveSelf);
        // On the last model the call must change nothing: the index stays at 12 and that model
        // stays shown.
        shop.Seller.select_car(0);
        Assert.Equal(12, shop.Seller.id_select_car);
        Assert.True(shop.Seller.car[12].ActiveSelf);

        shop.Door.exit_car_shop();
        shop.World.Step();
        Assert.True(room.IsDestroyed);
        Assert.Equal(TownView, shop.Door.main_camera.CullingMask);
        Assert.False(ui.isHide_Controls);
        Assert.False(shop.Door.canvas_car_shop.ActiveSelf);
        shop.World.AssertNoFaults();
    }

    [Fact]
    public void Buying_pays_from_the_money_as_it_is_at_the_moment_of_purchase_and_fills_the_new_car()
    {
        var shop = InTheShop(1000);
        Browse(shop, 2);
        // Pay comes in while the van turns on its platform.
        Prefs.SetInt(UI_element.MoneyKey, 2000);
        shop.Click(shop.Door.button_buy);
        Assert.Equal(500, Prefs.GetInt(UI_element.MoneyKey));
        Assert.Equal(1, Prefs.GetInt(garage.OwnedKey(2)));
        Assert.Equal(1, Prefs.GetInt(garage.BoughtCarKey));
        Assert.Equal(2, Prefs.GetInt(garage.SelectCarKey));
        var car = shop.Hub.player_vehicles[1]!;
        Assert.Equal("car_2", car.Name);
        GarageTests.StandsAt(shop.Door.point_newCar!.Position, car);
        GarageTests.StandsAt(shop.Door.point_old_vehicle!.Position, shop.Hub.player_vehicles[0]!);
        if (car.Get<CarComponents>() is { } parts)
            Assert.Equal(1, Prefs.GetFloat(parts.fuel_data.fuel_pp_key));
        Assert.Equal("Yours already", shop.Label);
        shop.World.AssertNoFaults();
    }

    [Fact]
    public void Too_little_money_buys_nothing_and_an_owned_model_comes_out_for_nothing()
    {
        var shop = InTheShop(1000, s =>
        {
            s.SetInt(garage.OwnedKey(0), 1);
            s.SetInt(garage.OwnedKey(garage.ShopBike), 1);
        });
        Browse(shop, 3);
        shop.Click(shop.Door.button_buy);
        Assert.Equal(1000, Prefs.GetInt(UI_element.MoneyKey));
        Assert.Equal(0, Prefs.GetInt(garage.OwnedKey(3)));
        // The refused purchase must leave no trace: money and ownership are unchanged and the
        // car's place is still empty.
        Assert.Null(shop.Hub.player_vehicles[1]);
        Assert.Equal(shop.Hub.localization_modules[0].name, shop.Hub.text_player_money_add!.Text);

        Browse(shop, garage.ShopBike);
        var scooter = shop.Hub.player_vehicles[0]!;
        shop.Click(shop.Door.button_buy);
        // The owned model takes the place of the two-wheeler already there, which is destroyed,
        // and the money stays at 1000.
        Assert.True(scooter.IsDestroyed);
        Assert.Equal("car_6", shop.Hub.player_vehicles[0]!.Name);
        GarageTests.StandsAt(shop.Door.point_newBike!.Position, shop.Hub.player_vehicles[0]!);
        Assert.Equal(garage.ShopBike, Prefs.GetInt(garage.SelectBikeKey));
        Assert.Equal(1000, Prefs.GetInt(UI_element.MoneyKey));

        // The scooter at the end is a two-wheeler too: it takes the bike's place, never the car's.
        Browse(shop, garage.FirstBike);
        shop.Click(shop.Door.button_buy);
        Assert.Equal("car_12", shop.Hub.player_vehicles[0]!.Name);
        Assert.Equal(garage.FirstBike, Prefs.GetInt(garage.SelectBikeKey));
        shop.World.AssertNoFaults();
    }
}

/// <summary>The showroom's turntable view, driven by the mouse as the first finger and by the wheel.</summary>
public class TurntableTests
{
    static (World World, AngarCamera View, Node Platform) Showroom()
    {
        var world = GameWorld.Start(scene: null);
        var platform = world.Add(new Node("platform") { Position = new(0, 1000, 0) });
        // The eye is tipped by 20 degrees before the camera component is added, and the test
        // expects to find that angle as y_const, the tilt the view returns to.
        var eye = world.Add(new Node("eye") { Rotation = Angles.FromEuler(20, 0) });
        var view = eye.Add<AngarCamera>();
        view.platform = platform;
        return (world, view, platform);
    }

    [Fact]
    public void It_turns_by_itself_and_a_drag_spins_it_further_and_tips_the_view_which_springs_back()
    {
        var (world, view, platform) = Showroom();
        world.Step();
        Assert.Equal(20, view.y_const, 0.01f);
        Assert.Equal(view.distanceMin, view.distance);
        float x = view.x;
        world.Steps(60);
        // One second of steps lowers x by about 10 degrees, and the platform turns by the opposite
        // of x, wrapped into the range of an angle.
        Assert.Equal(x - 10, view.x, 0.5f);
        Assert.Equal(Angles.Wrap(-view.x), platform.Euler.Y, 0.5f);

        var at = new Vector2(500, 300);
        Controls.Post(InputEvent.Move(at));
        // The pointer is moved to the spot first and pressed there, so the drag begins without a
        // jump.
        Controls.Post(InputEvent.Press(at));
        world.Step();
        x = view.x;
        for (int i = 1; i <= 10; i++)
        {
            // Ten moves of 20 add up to 200 to the right and 200 towards smaller y, which must be
            // enough to push the tilt to its upper limit.
            Controls.Post(InputEvent.Move(at + new Vector2(i * 20, -i * 20)));
            world.Step();
        }
        Assert.True(view.x - x > 50, $"the drag turned it {view.x - x:0} degrees");
        Assert.Equal(view.yMaxLimit, view.y, 3f);
        Controls.Post(InputEvent.Release(at + new Vector2(200, -200)));
        world.Steps(180);
        // Three seconds after the release the tilt must be back within a degree of y_const.
        Assert.Equal(view.y_const, view.y, 1f);
        // The 0.16 is 0.4 squared: the eye stands 0.4 off to the side of the line of length
        // distance. With a distance of 3 the gap would be about 3.03.
        Assert.Equal(Vector3.Distance(view.Node.Position, platform.Position), MathF.Sqrt(view.distance * view.distance + 0.16f), 0.01f);

        Controls.Post(InputEvent.Scroll(-3));
        world.Step();
        // The distance began at its minimum, so this one scroll covers the whole range and has to
        // stop at the maximum.
        Assert.Equal(view.distanceMax, view.distance);
        world.AssertNoFaults();
    }
}
