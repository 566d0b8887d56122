using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// The dashboard of the car being driven: revolutions on a needle, speed and gear, the fuel gauge, and the engine
/// button. It burns the car's fuel and keeps each car's level under that car's own key.
/// </summary>
public sealed partial class DashboardInputs : Behaviour
{
    /// <summary>Written by the car every frame while the player drives it: revolutions 0 to 1, km/h, and gear (−1 reversing).</summary>
    public static float RPM, KMH, Gear;

    /// <summary>The tank of the car whose door was opened last, as a share of full.</summary>
    public static float fuel_current;

    static DashboardInputs() => World.OnNewWorld(() => RPM = KMH = Gear = fuel_current = 0);

    [Optional]
    public Fuel_data? fuel_data;

    public void SetActivable(bool active) { }

    public void Set_fuel_data(Fuel_data? record) { }

    public void Enable_Disable_fuel_attantions(bool shown) { }
}
