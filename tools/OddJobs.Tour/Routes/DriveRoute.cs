using OddJobs.Content.vehicles;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Vehicles;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>
/// Behind the wheel: the scooter across town and back, then the estate car from its right-hand door, a start, a skid,
/// a pump at the fuel station and a half tank, the rest ordered by phone, and on into the night with the head lights on.
/// </summary>
public static class DriveRoute
{
    /// <summary>Early evening, so that the night falls while the car is out.</summary>
    const float SavedHour = 19;

    const int Money = 580;

    /// <summary>The estate car, bought earlier, with a third of a tank.</summary>
    const int Car = 3;

    const float FuelAtStart = 0.3f;

    /// <summary>Metres back from the bay's middle, where the car lined up to pull in.</summary>
    const float BackOut = 12;

    /// <summary>Seconds the screen stays dark while the tank is filled.</summary>
    const float FuelFade = 4.5f;

    public static readonly Route Route = new("drive", "the scooter across town, the car from its right-hand door, a skid, a pump, fuel by phone, a drive at night",
        new Leg("drive", Play, Save: Saved));

    static PrefsSnapshot Saved()
    {
        var store = Saves.InTown(SavedHour, Money);
        store.SetInt(garage.OwnedKey(Car), 1);
        store.SetInt(garage.BoughtCarKey, 1);
        store.SetInt(garage.SelectCarKey, Car);
        store.SetFloat(VehicleCatalog.Get(Car).FuelKey, FuelAtStart);
        return store.Snapshot();
    }

    static void Play(Autoplayer p)
    {
        p.Click("Play");
        p.Until(() => p.World.SceneIndex == 1, 5, "the town to load");
        TheOpening.Watch(p);
        var hub = p.World.First<UI_element>()!;
        var scooter = hub.player_vehicles[0] ?? throw new RouteFailed("There is no scooter by the start point.");
        var car = hub.player_vehicles[1] ?? throw new RouteFailed("There is no car by the start point.");

        RideTheScooter(p, scooter, car);
        IntoTheCar(p, car);
        Skid(p, car);
        AtThePump(p, car);
        FuelByPhone(p, car);
        AtNight(p, car);
    }

    static DriveVehicle Legs(Autoplayer p) => p.Player.Get<DriveVehicle>() ?? throw new RouteFailed("The player cannot drive.");

    static float Fuel(int index) => Prefs.GetFloat(VehicleCatalog.Get(index).FuelKey);

    static void RideTheScooter(Autoplayer p, Node scooter, Node car)
    {
        var bike = scooter.Get<BikeComponents>()!;
        p.RunTo(bike.handleTrigger!.Position, within: 1);
        p.Until(() => p.Clickable("Get On Bike") != null, 3, "the get-on button by the scooter");
        p.Picture("by-the-scooter");
        p.Tap(Key.Enter);
        p.Until(() => p.Driven == scooter && Legs(p).playerBikeStatus == PlayerBikeStatus.Sit, 10, "the player to sit on the scooter");
        p.Picture("on-the-scooter");

        // Across the centre to the waterfront and back to the car.
        var start = scooter.Position;
        p.DriveTo(Town.SquareCentre + new Vector3(0, 0, -190), within: 8);
        p.Expect(Vector3.Distance(start, scooter.Position) > 150, "the scooter to have crossed town");
        p.Picture("scooter-across-town");
        p.DriveTo(car.Position + car.Forward * 10, within: 6);
        p.Tap(Key.Enter);
        p.Until(() => Legs(p).playerBikeStatus == PlayerBikeStatus.Idle && p.Driven == null, 8, "the player to get off the scooter");
        p.Picture("off-the-scooter");
    }

    static void IntoTheCar(Autoplayer p, Node car)
    {
        var doors = car.Get<CarComponents>()!;
        // Round to the car's right-hand side first, so the right-hand door is the nearer one.
        p.RunTo(car.Position + car.Right * 3, within: 1);
        p.RunTo(doors.handleTrigger_right!.Position, within: 0.5f);
        p.Until(() => p.Clickable("Get In Car") != null, 3, "the get-in button by the car's right-hand door");
        p.Tap(Key.Enter);
        p.Until(() => Legs(p).gettingOnCar, 3, "the player to set off for the door");
        p.Expect(Legs(p).isSit_right, "the right-hand door to be the one he goes to");
        p.Until(() => Legs(p).playerCarStatus == PlayerCarStatus.inCar, 10, "the player to climb in");
        p.Picture("climbing-in-right");
        p.Until(() => p.Driven == car && Legs(p).playerCarStatus == PlayerCarStatus.Sit, 10, "the player to sit at the wheel");
        p.Expect(p.Player.Parent == doors.sitPoint, "the player to slide over into the driver's seat");
        p.Until(() => p.World.First<VehicleCamera>() is { IsActiveAndEnabled: true }, 2, "the camera to follow the car");
        p.Wait(1);
        p.Picture("at-the-wheel");
        p.StartEngine();
        p.Expect(car.Get<CarPhysics>()!.engineRunning, "the engine to run");
    }

    /// <summary>Up to speed along a street, then the handbrake with the wheel turned: the tail slides and leaves marks.</summary>
    static void Skid(Autoplayer p, Node car)
    {
        var marks = p.World.First<Skidmarks>() ?? throw new RouteFailed("There are no tyre marks in the town.");
        int before = marks.numMarks;
        var along = Town.NearestStreet(car.Position.X);
        p.DriveTo(new Vector3(along, 0, Town.NearestStreet(car.Position.Z) + 95), within: 6);
        p.Hold(Key.W, 4);
        Controls.Post(InputEvent.KeyDown(Key.A));
        Controls.Post(InputEvent.KeyDown(Key.Space));
        p.Wait(1.2f);
        p.Picture("skid");
        Controls.Post(InputEvent.KeyUp(Key.Space));
        Controls.Post(InputEvent.KeyUp(Key.A));
        p.Hold(Key.S, 1.5f);
        p.Until(() => car.Get<CarPhysics>()!.speed < 2, 8, "the car to stop after the skid");
        p.Expect(marks.numMarks > before + 10, $"the skid to leave tyre marks ({marks.numMarks - before} points)");
        p.Picture("tyre-marks");
    }

    static void AtThePump(Autoplayer p, Node car)
    {
        var station = p.World.First<Gas_Station>() ?? throw new RouteFailed("There is no fuel station.");
        var bay = station.parking_places[0]!;
        int money = Prefs.GetInt(UI_element.MoneyKey);
        p.Park(bay.Position, bay.Euler.Y, new Vector2(2.6f, 5.4f));
        p.Until(() => station.ui_panel is { ActiveInHierarchy: true }, 8, "the station's panel after holding still in the bay");
        p.Picture("station-panel");
        float before = DashboardInputs.fuel_current;
        p.Click(p.ButtonIn("Station Panel/Offers/Offer 1/Buy"));
        p.Until(() => station.ui_panel is not { ActiveInHierarchy: true }, 3, "the panel to close after paying");
        p.Expect(Prefs.GetInt(UI_element.MoneyKey) < money, "the half tank to be paid for");
        p.Expect(Fuel(Car) > before + 0.2f, $"the car's tank to be fuller ({before:0.00} → {Fuel(Car):0.00})");
        // The screen goes dark while the pump runs.
        p.Wait(FuelFade);
        p.Picture("after-the-pump");
    }

    static void FuelByPhone(Autoplayer p, Node car)
    {
        int money = Prefs.GetInt(UI_element.MoneyKey);
        float before = Fuel(Car);
        p.Tap(Key.Tab);
        p.Click("App Calls");
        p.Click("Call Fuel");
        p.Until(() => p.Clickable("Buy") != null, 12, "the fuel offers on the call screen");
        p.Picture("fuel-by-phone");
        p.Click(p.ButtonIn("Fuel Offers/Offers/Offer 0/Buy"));
        p.Until(() => p.Clickable("App Calls") == null && p.Clickable("Buy") == null, 4, "the phone to close after ordering");
        p.Expect(Prefs.GetInt(UI_element.MoneyKey) < money, "the delivery to be paid for");
        p.Expect(Fuel(Car) > before, "the delivery to fill the tank");
    }

    static void AtNight(Autoplayer p, Node car)
    {
        p.Until(() => UI_element.time_world_h >= Enabler_lights.OnFrom, 240, "the night to fall");
        var lights = car.Get<CarInputs>()!;
        p.StartEngine();
        // Back out of the bay the way the car came in, as the pumps stand in front.
        var bay = p.World.First<Gas_Station>()!.parking_places[0]!.Position;
        Controls.Post(InputEvent.KeyDown(Key.S));
        p.Until(() => Vector3.Distance(car.Position, bay) > BackOut, 10, "the car to back out of the bay");
        Controls.Post(InputEvent.KeyUp(Key.S));
        p.Hold(Key.Space, 1);
        p.Picture("backed-out");
        bool HeadLights() => lights.headLights.Count > 0 && lights.headLights[0].ActiveSelf;
        bool before = HeadLights();
        p.Tap(Key.L);
        p.Step(2);
        p.Expect(HeadLights() != before, $"L to switch the head lights {(before ? "off" : "on")}");
        if (!HeadLights())
        {
            p.Tap(Key.L);
            p.Step(2);
        }
        p.DriveTo(Town.SquareCentre + new Vector3(95, 0, 0), within: 8);
        p.Picture("night-drive");
        p.Tap(Key.Enter);
        p.Until(() => Legs(p).playerCarStatus == PlayerCarStatus.Idle && p.Driven == null, 10, "the player to get out of the car");
        p.Expect(Fuel(Car) > FuelAtStart, $"the car's tank to end fuller than it began ({FuelAtStart:0.00} → {Fuel(Car):0.00})");
        p.Picture("parked-at-night");
    }
}
