using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

/// <summary>
/// What a player's car takes from the game: the pedals and steering of the player at its wheel, the taxi's forced
/// drive, the lights, and the stop of an engine whose tank is empty. It writes the dashboard's values.
/// </summary>
public sealed partial class CarInputs : Behaviour
{
    /// <summary>A front wheel turning backwards at least this fast (rpm) shows R on the dashboard.</summary>
    const float ReverseRpm = -10;

    /// <summary>Forced drive, set by the taxi rides: the car drives on by itself while its engine runs.</summary>
    public bool isAI_control;

    /// <summary>In forced drive: forward, or stand with the handbrake on.</summary>
    public bool isAI_forward;

    [Optional]
    public CarPhysics? car;

    /// <summary>Lights shown while braking, while not braking, and while reversing; the head lights; two glows.</summary>
    public List<Node> brakeLights = [], sideLights = [], reverseLights = [], headLights = [];

    [Optional]
    public Node? stopGlow, reverseGlow;

    protected override void Created()
    {
        car ??= Get<CarPhysics>();
        PrepareLights();
    }

    protected override void Tick()
    {
        if (car == null)
            return;
        if (car.engineRunning && DashboardInputs.fuel_current <= 0)
            car.KillEngine();
        if (isAI_control && car.engineRunning)
        {
            car.brakeInput = 0;
            car.boostInput = 1;
            car.gasInput = isAI_forward ? 1 : 0;
            car.handbrakeInput = isAI_forward ? 0 : 1;
        }
        else if (!isAI_control && car.canControl)
        {
            Lights();
            car.ResetWhenOverturned();
        }
        else if (!car.AIController)
        {
            // Nobody at the wheel: it stands with its handbrake on.
            car.gasInput = car.brakeInput = 0;
            car.boostInput = 1;
            car.handbrakeInput = 1;
        }
        if (car.canControl && car.useDashboard)
            Dashboard(car);
    }

    static void Dashboard(CarPhysics car)
    {
        DashboardInputs.KMH = car.speed;
        DashboardInputs.RPM = (car.engineRPM - car.minEngineRPM / 1.5f) / (car.minEngineRPM + car.maxEngineRPM);
        DashboardInputs.Gear = Reversing(car) ? -1 : car.currentGear;
    }

    static bool Reversing(CarPhysics car) => car.Wheels[0] is { } wheel && wheel.Rpm <= ReverseRpm;
}
