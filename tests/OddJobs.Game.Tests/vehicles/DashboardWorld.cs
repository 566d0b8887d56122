using OddJobs.Content.hud;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>
/// The town's real HUD on a main camera with the input hubs, and one car on flat ground that the player sits in, as the
/// vehicle entry leaves him: the chase camera on it, the dashboard bound to its tank and shown.
/// </summary>
public sealed class DashboardWorld
{
    public const string FuelKey = "fuel_car_test";

    public World World { get; }
    public PrefsStore Store { get; }
    public GameUI Ui { get; }
    public UI_element Hub { get; }
    public DashboardInputs Dash => Ui.scr_DashboardInputs!;
    public Node Camera { get; }
    public Node Car { get; }
    public EngineProbe Engine { get; }
    public Fuel_data Tank => Car.Get<CarComponents>()!.fuel_data;

    public DashboardWorld(float fuel = 0.5f, float litres = 41, float consumption = 10, bool infinite = false, bool seated = true, Action<PrefsStore>? save = null, bool touch = false)
    {
        Store = new PrefsStore();
        Store.SetFloat(Needs.HungryKey, 0.9f);
        Store.SetFloat(Needs.EnergyKey, 0.9f);
        Store.SetFloat(FuelKey, fuel);
        Store.SetInt(UI_element.MoneyKey, 500);
        save?.Invoke(Store);
        World = GameWorld.Start(Store, scene: null, touch: touch);
        Camera = new Node("Main Camera") { Tag = "MainCamera" };
        Camera.Add<Camera>();
        Camera.Add<VehicleInputHub>();
        Camera.Add<VehicleCamera>().Enabled = false;
        Hub = TownHud.Build(Camera);
        Ui = Camera.Get<GameUI>()!;
        World.Add(Camera);
        World.Add(Ground());
        Car = World.Add(TestCar(litres, consumption, infinite));
        Engine = Car.Get<EngineProbe>()!;
        World.Step();
        if (seated)
            SitIn();
    }

    /// <summary>What the vehicle entry does as the player takes the wheel.</summary>
    public void SitIn()
    {
        UI_element.player_vehicles_current = Car;
        Dash.Set_fuel_data(Tank);
        Dash.SetActivable(true);
        var chase = Camera.Get<VehicleCamera>()!;
        chase.target = Car;
        chase.Enabled = true;
        Ui.isDriver = true;
        World.Step();
    }

    /// <summary>What the vehicle entry does as he leaves it.</summary>
    public void GetOut()
    {
        Camera.Get<VehicleCamera>()!.Enabled = false;
        UI_element.player_vehicles_current = null;
        World.Step();
    }

    /// <summary>The car's controller writes these every frame while the player drives.</summary>
    public static void Drive(float rpm, float kmh, float gear = 0)
    {
        DashboardInputs.RPM = rpm;
        DashboardInputs.KMH = kmh;
        DashboardInputs.Gear = gear;
    }

    public void Seconds(float seconds) => World.Steps((int)MathF.Round(seconds * 60));

    static Node Ground()
    {
        var ground = new Node("Ground");
        var box = ground.Add<BoxCollider>();
        box.Center = new(0, -0.5f, 0);
        box.Size = new(400, 1, 400);
        return ground;
    }

    /// <summary>A car with four wheel points a little above the ground, 2.6 m apart front to back and 1.5 m across.</summary>
    public static Node TestCar(float litres, float consumption, bool infinite, Vector3? at = null)
    {
        var car = new Node("car_test") { Tag = "Vehicle", LocalPosition = at ?? Vector3.Zero };
        var parts = car.Add<CarComponents>();
        parts.fuel_data = new Fuel_data { fuel_pp_key = FuelKey, fuel_max_value = litres, fuel_consumption = consumption, isInfinityFuel = infinite };
        car.Add<Rigidbody>().IsKinematic = true;
        var physics = car.Add<CarPhysics>();
        (string Name, Vector3 At)[] wheels = [("FL", new(-0.75f, 0.3f, 1.3f)), ("FR", new(0.75f, 0.3f, 1.3f)), ("RL", new(-0.75f, 0.3f, -1.3f)), ("RR", new(0.75f, 0.3f, -1.3f))];
        for (int i = 0; i < wheels.Length; i++)
            physics.Wheels[i] = car.Add(new Node("Wheel " + wheels[i].Name) { LocalPosition = wheels[i].At }).Add<WheelCollider>();
        var body = car.Add<BoxCollider>();
        body.Center = new(0, 0.9f, 0);
        body.Size = new(1.7f, 1.0f, 3.8f);
        car.Add<EngineProbe>();
        return car;
    }
}

/// <summary>Counts the engine toggles the dashboard sends to the car.</summary>
public sealed class EngineProbe : Behaviour
{
    public int toggles;

    public void KillOrStartEngine() => toggles++;
}
