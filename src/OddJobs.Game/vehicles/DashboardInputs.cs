using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The dashboard of the car being driven: revolutions on a needle, speed and gear, the fuel gauge, and the engine
/// button. It burns the car's fuel and keeps each car's level under that car's own key.
/// </summary>
public sealed partial class DashboardInputs : Behaviour
{
    /// <summary>The engine button's animator states: inviting a press while the engine is off, still while it runs.</summary>
    public const string PushState = "Push", NullState = "Null";

    /// <summary>The empty-tank warning shows at once and fades over this many seconds.</summary>
    const float WarningFade = 6;

    /// <summary>The needle chases its target at this rate, and sinks to rest at the other.</summary>
    const float NeedleFollow = 5, NeedleRest = 2;

    /// <summary>Burn per second per unit of consumption at 100 km/h with a factor of 1.</summary>
    const float BurnRate = 0.0002f;

    /// <summary>Written by the car every frame while the player drives it: revolutions 0 to 1, km/h, and gear (−1 reversing).</summary>
    public static float RPM, KMH, Gear;

    /// <summary>The tank of the car whose door was opened last, as a share of full.</summary>
    public static float fuel_current;

    static DashboardInputs() => World.OnNewWorld(() => RPM = KMH = Gear = fuel_current = 0);

    public Node? RPMNeedleUI;

    public UiText? text_speed, text_gear;

    public UiText? text_fuel_gone;

    public UiImage? image_engine;

    /// <summary>The engine icon: [0] off, [1] running, [2] starting.</summary>
    public Rgba[] colors = [Rgba.Hex("A9B0C8"), Rgba.Hex("4FD6A0"), Rgba.Hex("FFC93C")];

    public Animator? anim_button_engine;

    public UiImage? image_button_engine;

    /// <summary>The engine button's picture: [0] engine off, [1] engine on.</summary>
    public Texture?[] sprite_button_engine = new Texture?[2];

    /// <summary>The tank of the car being driven; bound as its door opens.</summary>
    [Optional]
    public Fuel_data? fuel_data;

    public UiImage? image_fuel;

    public float RPMNeedleRotation;

    public float smoothedNeedleRotation;

    public float minimumRPMNeedleAngle = 20;

    public float maximumRPMNeedleAngle = 160;

    public Localization_module[] localization_modules = [];

    public Node?[] fuel_gone_atantion_objects = [];

    /// <summary>The engine button's 2 s lock after a start, or none.</summary>
    [Optional]
    public Routine? cor_start_engine;

    public Node? button_Get_out;

    /// <summary>The driving controls: handbrake and lights, and on a phone the pedals and steering.</summary>
    public Node? button_inputs;

    /// <summary>Seconds the empty-tank warning has been fading, or below 0 while it is not.</summary>
    float warningAge = -1;

    /// <summary>The labels have been filled in the chosen language.</summary>
    bool labelled;

    protected override void Activated() => HideWarning();

    protected override void Started() => Label();

    /// <summary>The labels include the get-out button and the driving controls, which a two-wheeler shows without the dial.</summary>
    void Label()
    {
        if (labelled)
            return;
        labelled = true;
        foreach (var module in localization_modules)
            module.Initialization();
    }

    protected override void Tick()
    {
        if (cor_start_engine == null)
            ShowEngineState();
        BurnFuel();
        TurnNeedle();
        if (text_speed != null)
            text_speed.Text = (int)KMH + " KMH";
        if (text_gear != null)
            text_gear.Text = GearText(Gear, KMH);
        FadeWarning();
    }

    /// <summary>Leaving the car, or anything else that hides the dashboard, keeps the car's level in the store.</summary>
    protected override void Deactivated()
    {
        if (fuel_data != null && !string.IsNullOrEmpty(fuel_data.fuel_pp_key))
            Prefs.SetFloat(fuel_data.fuel_pp_key, fuel_current);
        if (cor_start_engine != null)
        {
            SetButtonPicture(true);
            button_Get_out?.SetActive(true);
            cor_start_engine.Stop();
            cor_start_engine = null;
        }
    }

    /// <summary>Shows the dashboard for a car, or hides it for a two-wheeler, which still needs the driving controls.</summary>
    public void SetActivable(bool active)
    {
        Label();
        Node.SetActive(active);
        button_Get_out?.SetActive(true);
        if (!active)
            button_inputs?.SetActive(true);
    }

    /// <summary>Binds a car's tank; with none, reloads the bound tank's level, as a refuel does.</summary>
    public void Set_fuel_data(Fuel_data? record)
    {
        if (record != null)
        {
            fuel_data = record;
            record.fuel_max_value_invert = (101 - record.fuel_max_value) * 0.01f;
            fuel_current = record.isInfinityFuel ? 1 : Prefs.GetFloat(record.fuel_pp_key);
            return;
        }
        if (fuel_data == null)
            return;
        fuel_current = Prefs.GetFloat(fuel_data.fuel_pp_key);
        if (fuel_current > 0)
            Enable_Disable_fuel_attantions(false);
    }

    public void Enable_Disable_fuel_attantions(bool shown)
    {
        foreach (var warning in fuel_gone_atantion_objects)
            warning?.SetActive(shown);
    }

    /// <summary>What the gear line reads: R reversing, N standing, else the gear counted from 1.</summary>
    public static string GearText(float gear, float kmh) =>
        gear == -1 ? "R" : kmh > -0.5f && kmh < 0.5f ? "N" : ((int)gear + 1).ToString();

    /// <summary>A running engine burns with the speed; a standing car burns nothing.</summary>
    void BurnFuel()
    {
        if (fuel_data is { isInfinityFuel: true })
            fuel_current = 1;
        else if (RPM > 0 && fuel_data != null)
        {
            float burn = Clock.Delta * fuel_data.fuel_consumption * BurnRate * (KMH * 0.01f) * fuel_data.fuel_max_value_invert;
            fuel_current = MoveTowards(fuel_current, 0, burn);
            if (fuel_current <= 0)
                ShowWarning();
        }
        if (image_fuel != null)
            image_fuel.FillAmount = fuel_current;
    }

    void TurnNeedle()
    {
        if (RPM > 0)
        {
            RPMNeedleRotation = float.Lerp(minimumRPMNeedleAngle, maximumRPMNeedleAngle, Math.Clamp(RPM, 0, 1));
            smoothedNeedleRotation = Smooth(smoothedNeedleRotation, RPMNeedleRotation, NeedleFollow * Clock.Delta);
        }
        else
            smoothedNeedleRotation = Smooth(smoothedNeedleRotation, 0, NeedleRest * Clock.Delta);
        if (RPMNeedleUI != null)
        {
            var e = RPMNeedleUI.LocalEuler;
            RPMNeedleUI.LocalEuler = new(e.X, e.Y, -smoothedNeedleRotation);
        }
    }

    static float Smooth(float from, float to, float t) => float.Lerp(from, to, Math.Clamp(t, 0, 1));

    static float MoveTowards(float from, float to, float step) => MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
