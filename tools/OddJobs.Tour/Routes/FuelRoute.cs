/*
 * Seeds a save with an owned car low on fuel, then plays a single unbroken trip in which each step
 * leaves the state the next one needs. GetIn puts the player at the wheel, Play starts the engine,
 * parks at the pump and buys there, ByPhone orders from the same seat, and GetOut ends the trip.
 * Purchases are judged by the stored money and fuel keys, the rest by the live scene and HUD. A
 * wait that runs out of time ends the route with RouteFailed.
 */
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Vehicles;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>
/// Fuel for the car: into it beside the start, the dashboard and its engine button, a drive to FuelFox and into a
/// pump's bay, half a tank from the station's panel, then the rest ordered by phone from behind the wheel, and out.
/// The car's fuel key ends higher than it began, and getting out keeps it.
/// </summary>
public static class FuelRoute
{
    /// <summary>
    /// LowTank is the seeded level and also the baseline for the gauge check and the final check.
    /// It must leave room after the half tank, since ByPhone expects its order to raise the level
    /// again.
    /// </summary>
    const float SavedHour = 11, LowTank = 0.3f;
    /// <summary>
    /// Money has to cover both purchases, the second with the delivery surcharge on top.
    /// </summary>
    const int Money = 400, Car = 0;

    static string FuelKey => "fuel_car_" + Car;

    public static readonly Route Route = new("fuel", "into the car, to a pump and its panel, fuel by phone, and out again",
        new Leg("fuel", Play, Save: () =>
        {
            var store = Saves.InTown(SavedHour, Money);
            store.SetInt(garage.OwnedKey(garage.FirstBike), 1);
            store.SetInt(garage.OwnedKey(Car), 1);
            store.SetInt(garage.BoughtCarKey, 1);
            store.SetFloat(FuelKey, LowTank);
            return store.Snapshot();
        }));

    /// <summary>
    /// Read from the store at each use, as Fuel is, so a level from before a purchase must be
    /// copied to a local first.
    /// </summary>
    static int Cash => Prefs.GetInt(UI_element.MoneyKey);

    static float Fuel => Prefs.GetFloat(FuelKey);

    static void Play(Autoplayer p)
    {
        p.Click("Play");
        p.Until(() => p.World.SceneIndex == 1, 5, "the town to load");
        TheOpening.Watch(p);
        var hub = p.World.First<UI_element>()!;
        // Closes waiting rewards one at a time; the cap of 12 stops a panel that stays open from
        // holding the route for ever.
        for (int i = 0; i < 12 && hub.RewardShowing; i++)
        {
            p.Click("OK");
            p.Wait(1);
        }
        var car = hub.player_vehicles[1] ?? throw new RouteFailed("No car waits by the start.");
        GetIn(p, car);
        var dash = p.Hud.scr_DashboardInputs!;
        p.Expect(dash.Node.ActiveInHierarchy, "the dashboard to show in the car");
        p.Expect(MathF.Abs(DashboardInputs.fuel_current - LowTank) < 0.01f, $"the gauge to read the car's own tank ({DashboardInputs.fuel_current:0.00})");
        p.Picture("dashboard");
        p.StartEngine();
        // Checked straight after the start, because the button is back within the 2.2 seconds
        // waited next.
        p.Expect(p.Clickable("Get Out") == null, "the get-out button to wait while the engine starts");
        p.Wait(2.2f);
        p.Expect(p.Clickable("Get Out") != null, "the get-out button to come back once the engine runs");
        p.Picture("engine-running");

        var gas = p.World.First<Gas_Station>() ?? throw new RouteFailed("The town has no fuel station.");
        var bay = gas.parking_places[0]!;
        p.Park(bay.Position, yaw: 0, size: new(2.6f, 5.4f));
        p.Until(() => gas.ui_panel!.ActiveInHierarchy, 8, "the station's panel to open once the car has held still in the bay");
        p.Expect(car.Get<CarPhysics>()!.engineRunning == false, "the engine to be off at the pump");
        p.Wait(0.5f);
        p.Expect(!p.Hud.panels.vehicle_controls!.ActiveSelf, "the driving controls to step aside for the panel");
        p.Picture("station");
        float before = Fuel;
        int cash = Cash;
        p.Click("Buy Half");
        p.Expect(Cash < cash && Fuel > before, $"half a tank to be paid for ({cash} to {Cash}) and to fill the tank ({before:0.00} to {Fuel:0.00})");
        p.Expect(!gas.ui_panel!.ActiveInHierarchy, "the panel to close after the purchase");
        // Waits out the dark screen that follows a fill before looking for the driving buttons.
        p.Wait(4.5f);
        p.Expect(p.Clickable("Get Out") != null, "the driving controls to come back");

        ByPhone(p, gas);
        p.Expect(Fuel > LowTank, "the car's fuel key to end higher than it began");
        GetOut(p, car);
        p.Expect(MathF.Abs(Fuel - DashboardInputs.fuel_current) < 1e-4f, "getting out to keep the car's level");
    }

    /// <summary>Up to the driver's door and in with the get-in button.</summary>
    static void GetIn(Autoplayer p, Node car)
    {
        // Minus Right is the car's left side, 1.8 from its middle.
        p.RunTo(car.Position - car.Right * 1.8f, within: 0.8f);
        p.Face(car.Position);
        p.Until(() => p.Clickable("Get In Car") != null, 4, "the get-in button by the car");
        p.Click("Get In Car");
        // Play checks the dashboard right after this, so being the driver is not enough.
        p.Until(() => p.Driven == car && p.Hud.scr_DashboardInputs!.Node.ActiveInHierarchy, 12, "the player to take the wheel");
        p.Wait(0.5f);
    }

    /// <summary>The fuel call from behind the wheel: its offers carry the delivery's 10, and a purchase closes the phone.</summary>
    static void ByPhone(Autoplayer p, Gas_Station gas)
    {
        p.Tap(Key.Tab);
        p.Until(() => p.Hud.panels.bigMap!.ActiveInHierarchy, 3, "the phone to open");
        p.Wait(0.5f);
        p.Click("App Calls");
        p.Click("Call Fuel");
        p.Until(() => gas.panel_content_mobile!.ActiveInHierarchy, 6, "the fuel call to be answered with its offers");
        p.Expect(gas.add_cost == Gas_Station.PhoneSurcharge, "a delivery to cost 10 more");
        p.Picture("fuel-by-phone");
        float before = Fuel;
        int cash = Cash;
        p.Click("Order Full");
        p.Until(() => !p.Hud.panels.bigMap!.ActiveInHierarchy, 3, "the phone to close after the order");
        // A full tank is tested as above 0.99, leaving a little slack below 1.
        p.Expect(Cash < cash && Fuel > before && Fuel > 0.99f, $"the rest of the tank to come by phone ({before:0.00} to {Fuel:0.00})");
        p.Wait(4.5f);
        p.Picture("full-tank");
    }

    static void GetOut(Autoplayer p, Node car)
    {
        p.Click("Get Out");
        // Either leaving the car or the dashboard hiding ends the wait; the pause after it lets
        // the exit settle before Play compares the stored level with the gauge.
        p.Until(() => p.Driven == null || p.Driven != car || !p.Hud.scr_DashboardInputs!.Node.ActiveInHierarchy, 10, "the player to get out");
        p.Wait(2);
        p.Picture("out");
    }
}
