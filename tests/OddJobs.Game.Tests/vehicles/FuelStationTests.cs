/*
 * Sells fuel to a car at a pump or over the phone and checks litres, price, money and the tank
 * level. Station sets a pump block into a DashboardWorld with a chosen level, tank size and purse;
 * Calculate_costs then fills add_fuel and cost, where index 0 is the full tank, 1 the half and 2
 * the slider's choice. Button_event buys the offer of that index, and -1 closes the panel. The
 * price is the phone's, 10 higher, while the map and its calls panel are open. The parking tests
 * set a vehicle in a bay and let time pass until the panel opens or the pump is released.
 */
using OddJobs.Content;
using OddJobs.Content.town.venues;
using OddJobs.Content.vehicles;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>A car parks at a pump and buys fuel from the station's panel, or orders the same by phone for 10 more.</summary>
public class FuelStationTests
{
    /// <summary>The driving world with the real station's workings in a block, and the phone's fuel call wired to it.</summary>
    sealed class Station
    {
        public readonly DashboardWorld W;
        public readonly Gas_Station Gas;
        static readonly Vector3 BlockAt = new(100, 0, 100);

        public Station(float fuel = 0.3f, float litres = 50, int money = 500)
        {
            W = new DashboardWorld(fuel: fuel, litres: litres, save: s => s.SetInt(UI_element.MoneyKey, money));
            var town = W.World.Add(new Node("Town"));
            var block = town.Add(new Node("Venue fuel_station") { LocalPosition = BlockAt });
            // The pumps are built before Connect, which is handed only the town and the UI and so
            // has to find the station there. The step comes last, when both are in place.
            Gas = FuelPumps.Build(block);
            FuelPumps.Connect(town, W.Ui);
            W.World.Step();
        }

        public Vector3 Bay(int i) => Gas.parking_places[i]!.Position;

        /// <summary>
        /// The car is set down at the place, not driven there; the two steps let the station notice
        /// it arriving or leaving before a test looks.
        /// </summary>
        public void DriveTo(Vector3 at)
        {
            W.Car.Position = at;
            W.World.Steps(2);
        }

        public int Money => W.Store.GetInt(UI_element.MoneyKey);
    }

    [Fact]
    public void A_half_empty_tank_is_offered_full_half_and_by_phone_with_ten_more()
    {
        var s = new Station(fuel: 0.3f, litres: 50);
        s.Gas.Calculate_costs();
        // Missing are 0.7 × 50 = 35 litres, and half of that, 17.5, is offered as 18. At 1.5 a
        // litre the full tank comes to 52.5, charged as 52, and the half to 27.
        Assert.Equal([35, 18], s.Gas.add_fuel[..2]);
        Assert.Equal([52, 27], s.Gas.cost[..2]);
        Assert.Equal("52", s.Gas.text_cost[0]!.Text);
        Assert.Contains("35", s.Gas.localization_modules[3].text_target[0]!.Text);
        Assert.Contains("35", s.Gas.localization_modules[3].text_target[1]!.Text);

        s.W.Ui.panels.bigMap!.SetActive(true);
        s.W.Ui.panels.phone_calls!.SetActive(true);
        s.Gas.Calculate_costs();
        Assert.Equal([62, 37], s.Gas.cost[..2]);
        Assert.Equal("62", s.Gas.text_cost_mobile[0]!.Text);
    }

    [Fact]
    public void A_tank_within_half_a_litre_of_full_offers_nothing_and_says_so()
    {
        // The tank holds 49.75 of 50 litres, so only a quarter of a litre is missing.
        var s = new Station(fuel: 0.995f, litres: 50);
        s.W.Ui.panels.bigMap!.SetActive(true);
        s.W.Ui.panels.phone_calls!.SetActive(true);
        s.Gas.Calculate_costs();
        Assert.Equal([0, 0], s.Gas.add_fuel[..2]);
        // The phone's 10 remains in the price even with no litres to sell, so the purchase itself
        // has to refuse: pressing the button below leaves the money untouched.
        Assert.Equal([10, 10], s.Gas.cost[..2]);
        Assert.False(s.Gas.panel_content_mobile!.ActiveSelf);
        Assert.True(s.Gas.text_tank_full_mobile!.Node.ActiveSelf);
        s.Gas.Button_event(0);
        Assert.Equal(500, s.Money);
    }

    [Theory]
    // slider value (share of the missing 35 l), by phone: litres, price
    [InlineData(0f, true, 0, 0)]
    [InlineData(1f, false, 35, 52)]
    [InlineData(1f, true, 35, 62)]
    public void The_slider_sells_whole_litres_and_nothing_costs_nothing(float value, bool byPhone, int litres, int price)
    {
        var s = new Station(fuel: 0.3f, litres: 50);
        if (byPhone)
        {
            s.W.Ui.panels.bigMap!.SetActive(true);
            s.W.Ui.panels.phone_calls!.SetActive(true);
        }
        s.Gas.Calculate_costs();
        // The slider's offer starts at one litre, not at zero.
        Assert.Equal(1, s.Gas.add_fuel[2]);
        int side = byPhone ? 1 : 0;
        s.Gas.sliders[side]!.Value = value;
        // Setting the value recalculates litres, price and label at once, with no frame in
        // between. At zero the phone's 10 is dropped as well, unlike in the two fixed offers.
        Assert.Equal(litres, s.Gas.add_fuel[2]);
        Assert.Equal(price, s.Gas.cost[2]);
        Assert.Equal(price + "$", (byPhone ? s.Gas.text_cost_mobile : s.Gas.text_cost)[2]!.Text);
    }

    /// <summary>
    /// The half offer leaves 500 - 27 = 473 and lifts the level to 0.3 + 18/50 = 0.66. With 40 in
    /// hand the full tank at 52 is refused outright; there is no part sale.
    /// </summary>
    [Theory]
    // money, offer: money after, level after
    [InlineData(500, 0, 448, 1f)]
    [InlineData(500, 1, 473, 0.66f)]
    [InlineData(40, 0, 40, 0.3f)]
    public void Buying_pays_and_fills_the_car_s_own_key_and_short_money_buys_nothing(int money, int offer, int moneyAfter, float levelAfter)
    {
        var s = new Station(fuel: 0.3f, litres: 50, money: money);
        s.Gas.Transform_UI(true);
        s.Gas.Button_event(offer);
        Assert.Equal(moneyAfter, s.Money);
        Assert.Equal(levelAfter, s.W.Store.GetFloat(DashboardWorld.FuelKey), 3);
        Assert.Equal(levelAfter, DashboardInputs.fuel_current, 3);
        // The panel closes only after a sale; a refused purchase leaves it open for another
        // choice.
        Assert.Equal(money != moneyAfter, !s.Gas.ui_panel!.ActiveSelf);
    }

    [Fact]
    public void A_car_that_holds_still_in_a_pump_s_bay_gets_the_panel_and_gets_its_controls_back_on_close()
    {
        var s = new Station();
        var physics = s.W.Car.Get<CarPhysics>()!;
        // Control is given first, so that losing it when the panel opens and regaining it on close
        // can both be seen.
        physics.canControl = true;
        s.DriveTo(s.Bay(1));
        Assert.True(s.Gas.isParking);
        Assert.Equal(1, s.Gas.id_ponter);
        Assert.False(s.Gas.pointers[1]!.ActiveSelf);
        Assert.True(s.Gas.parking_places[1]!.ActiveSelf);

        // Parking counts only after the car has held still for a while: 3.2 s is enough, and the
        // next test leaves after 1 s to show that this is too short.
        s.W.Seconds(3.2f);
        Assert.False(s.Gas.isParking);
        Assert.True(s.Gas.ui_panel!.ActiveInHierarchy);
        Assert.False(s.Gas.parking_places[1]!.ActiveSelf);
        Assert.False(physics.canControl);
        Assert.True(s.W.Ui.isHide_Controls);
        // The engine was off: it is left off, not toggled on.
        Assert.Equal(0, s.W.Engine.toggles);

        s.Gas.Button_event(-1);
        Assert.False(s.Gas.ui_panel.ActiveSelf);
        Assert.True(physics.canControl);
        Assert.False(s.W.Ui.isHide_Controls);

        // Still standing in the bay, the car is not taken in and stopped again; driving off gives the pump back.
        s.W.Seconds(4);
        Assert.False(s.Gas.isParking);
        Assert.False(s.Gas.ui_panel.ActiveSelf);
        Assert.True(physics.canControl);
        Assert.False(s.Gas.pointers[1]!.ActiveSelf);
        s.DriveTo(s.Bay(1) + new Vector3(0, 0, 30));
        Assert.True(s.Gas.pointers[1]!.ActiveSelf);
    }

    [Fact]
    public void Driving_off_before_the_hold_gives_the_pump_back()
    {
        var s = new Station();
        s.DriveTo(s.Bay(2));
        // Too short a stay for the panel, so leaving has to undo the parking: the pointer comes
        // back and the bay's marker is hidden.
        s.W.Seconds(1);
        s.DriveTo(s.Bay(2) + new Vector3(0, 0, 30));
        Assert.False(s.Gas.isParking);
        Assert.True(s.Gas.pointers[2]!.ActiveSelf);
        Assert.False(s.Gas.parking_places[2]!.ActiveSelf);
        Assert.False(s.Gas.ui_panel!.ActiveInHierarchy);
    }

    [Fact]
    public void A_two_wheeler_gets_no_panel_and_the_pump_works_again_once_it_has_gone()
    {
        var s = new Station();
        var bike = s.W.World.Add(new Node("car_12") { Tag = VehicleRig.Tag, LocalPosition = new(0, 0, -50) });
        // BikeComponents marks it as a two-wheeler; it carries the vehicle tag, a body and a
        // collider as well, so it is not turned away for lack of those.
        bike.Add<BikeComponents>();
        bike.Add<Rigidbody>().IsKinematic = true;
        bike.Add<BoxCollider>().Size = new(0.7f, 1.1f, 1.8f);
        bike.Position = s.Bay(0);
        s.W.World.Steps(2);
        Assert.False(s.Gas.isParking);
        Assert.False(s.Gas.parking_places[0]!.ActiveSelf);
        s.W.Seconds(4);
        Assert.False(s.Gas.ui_panel!.ActiveInHierarchy);
        bike.Position = s.Bay(0) + new Vector3(0, 0, 40);
        s.W.World.Steps(2);
        Assert.True(s.Gas.pointers[0]!.ActiveSelf);
    }

    [Fact]
    public void The_fuel_call_from_the_car_shows_the_offers_and_a_purchase_closes_the_phone()
    {
        var s = new Station(fuel: 0.3f, litres: 50);
        s.W.Ui.Button_ShowBigMap();
        s.W.World.Steps(3);
        s.W.Ui.Button_phone(7);
        s.W.World.Step();
        var calls = s.W.Ui.panels.phone_calls!.Get<App_call>()!;
        // Calculate_costs is not called here directly: the call itself must ask the station for
        // offers, and the 62 checked below shows that it did so at the phone's price.
        calls.Call(0);
        s.W.World.Steps(60 * 4);
        Assert.True(s.Gas.panel_content_mobile!.ActiveInHierarchy);
        Assert.Equal(62, s.Gas.cost[0]);
        s.Gas.Button_event(0);
        s.W.World.Steps(3);
        // 500 - 62 = 438, the full tank with the phone's 10 included.
        Assert.Equal(438, s.Money);
        Assert.Equal(1, s.W.Store.GetFloat(DashboardWorld.FuelKey), 3);
        Assert.False(s.W.Ui.panels.bigMap!.ActiveSelf);
    }

    [Fact]
    public void The_town_s_station_has_four_pumps_with_bays_the_rays_see_and_the_phone_s_fuel_call_asks_it_for_offers()
    {
        var world = GameWorld.Start(scene: GameContent.TownScene);
        world.Step();
        var gas = world.First<Gas_Station>()!;
        Assert.Equal(4, gas.pointers.Length);
        Assert.All(gas.parking_places, bay => Assert.Equal(Parking.PlaceLayer, bay!.Layer));
        Assert.Equal(1.5f, gas.cost_1_Lit);
        var call = world.First<GameUI>()!.panels.phone_calls!.Get<App_call>()!;
        // The fuel call requires sitting in a car. It reaches the station by node and method name,
        // so renaming Calculate_costs or moving it to another node would break the link without a
        // compile error; nameof keeps this check in step with a rename.
        Assert.True(call.call_checks[0].isSitInCar);
        Assert.Equal(gas.Node, call.call_checks[0].message_taker);
        Assert.Equal(nameof(Gas_Station.Calculate_costs), call.call_checks[0].message_name_taker);
        Assert.Equal(gas.panel_content_mobile!.Parent, call.call_services[0]);
        world.AssertNoFaults();
    }
}
