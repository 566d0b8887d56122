using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

/// <summary>
/// The fuel station: a car that drives into a pump's bay and holds still there for 3 s gets the station's panel, with
/// a full tank, half the missing fuel, or litres on a slider. The same offers come by phone for 10 more each.
/// </summary>
public sealed partial class Gas_Station : Behaviour
{
    /// <summary>A car that drives this far from its pump gives up the bay, and the pump waits for the next.</summary>
    const float GiveUpSquared = 25 * 25;

    public const string BlackFade = "Location_black_long";

    /// <summary>Price of a litre.</summary>
    public float cost_1_Lit = 1.5f;

    /// <summary>[0] the station panel's litre slider, [1] the phone panel's.</summary>
    public UiSlider?[] sliders = new UiSlider?[2];

    /// <summary>Each pump's entry trigger; it hides itself as a vehicle enters, and the station shows it again.</summary>
    public Node?[] pointers = [];

    /// <summary>Each pump's painted bay, shown while the parking check runs.</summary>
    public Node?[] parking_places = [];

    public Parking_manager? scr_parking_manager;

    public bool isParking;

    public int id_ponter;

    public Node? ui_panel;

    [Optional]
    public Node? vehicle;

    [Optional]
    public CarPhysics? car_controller;

    [Optional]
    public UI_element? scr_UI_element;

    [Optional]
    public GameUI? scr_GameUI;

    public UiText?[] text_cost = new UiText?[3], text_cost_mobile = new UiText?[3];

    public UiText? text_litrs, text_litrs_mobile;

    public UiText? text_tank_full, text_tank_full_mobile;

    public Node? panel_content, panel_content_mobile;

    /// <summary>The panels' labels; entries 1 (litres), 3 and 4 (the offers), 7 and 8 (the delivery) make the offer lines.</summary>
    public List<Localization_module> localization_modules = [];

    /// <summary>The surcharge of the offers now shown: 10 by phone, else 0.</summary>
    public int add_cost;

    /// <summary>Litres of the offers: [0] full, [1] half, [2] the slider's.</summary>
    public int[] add_fuel = new int[3];

    public int[] cost = new int[3];

    /// <summary>Litres at the right end of each slider, the fuel missing when the offers were made.</summary>
    public float[] slider_litres = new float[2];

    /// <summary>A vehicle that gets no bay (a two-wheeler, or one that is not the player's), or a car whose panel was closed, must leave before its pump works again.</summary>
    bool awaitingLeave;

    protected override void Started()
    {
        foreach (var module in localization_modules)
            module.Initialization();
        scr_UI_element ??= Scene3D.Main?.Node.Get<UI_element>();
        scr_GameUI ??= Scene3D.Main?.Node.Get<GameUI>();
    }

    /// <summary>A vehicle entered a pump's trigger; the bridge sends what touched it, so its record is looked for upward.</summary>
    public void Take_Message(Node other)
    {
        if (other.GetInParent<CarComponents>() is { } car)
        {
            vehicle = car.Node;
            car_controller = car.Node.Get<CarPhysics>() ?? car.Node.GetInChildren<CarPhysics>();
            scr_parking_manager?.SetRayPoints([.. (car_controller?.Wheels ?? []).Take(4).Select(w => w?.Node)]);
            isParking = true;
            awaitingLeave = false;
            return;
        }
        isParking = false;
        awaitingLeave = true;
        vehicle = other.GetInParent<BikeComponents>()?.Node ?? other;
        car_controller = null;
    }

    /// <summary>Which pump: a car's bay is painted for the check.</summary>
    public void Take_additional_Message(int _id_pointer)
    {
        id_ponter = _id_pointer;
        if (isParking && id_ponter >= 0 && id_ponter < parking_places.Length)
            parking_places[id_ponter]?.SetActive(true);
    }

    protected override void Tick()
    {
        if (isParking)
        {
            if (scr_parking_manager != null && !scr_parking_manager.Update_parking())
                Parked();
            if (TooFar())
            {
                Pointer(true);
                Place(false);
                isParking = false;
                scr_parking_manager?.Hide_parking_panel();
            }
        }
        else if (awaitingLeave && TooFar())
        {
            awaitingLeave = false;
            Pointer(true);
        }
    }

    /// <summary>Held in the bay: the car stops, the controls go, and the panel opens.</summary>
    void Parked()
    {
        isParking = false;
        Place(false);
        if (car_controller != null)
        {
            car_controller.canControl = false;
            // The request toggles; it is sent only to stop an engine that runs, so a stopped one stays off.
            if (car_controller.engineRunning)
                car_controller.Node.Send(DashboardInputs.EngineToggle);
        }
        if (scr_GameUI != null)
            scr_GameUI.isHide_Controls = true;
        Transform_UI(true);
    }

    bool TooFar()
    {
        if (!vehicle.Alive())
            return true;
        var pump = id_ponter >= 0 && id_ponter < pointers.Length ? pointers[id_ponter] : null;
        return pump != null && Vector3.DistanceSquared(pump.Position, vehicle.Position) > GiveUpSquared;
    }

    void Pointer(bool shown)
    {
        if (id_ponter >= 0 && id_ponter < pointers.Length)
            pointers[id_ponter]?.SetActive(shown);
    }

    void Place(bool shown)
    {
        if (id_ponter >= 0 && id_ponter < parking_places.Length)
            parking_places[id_ponter]?.SetActive(shown);
    }

    /// <summary>Opens the station panel on the HUD, or closes it and gives the car back.</summary>
    public void Transform_UI(bool isTransform_To_Canvas)
    {
        if (ui_panel == null)
            return;
        if (isTransform_To_Canvas)
        {
            if (Parking.HudCanvas(scr_UI_element) is { } canvas)
                ui_panel.SetParent(canvas, keepWorld: false);
            ui_panel.SiblingIndex = 0;
            ui_panel.LocalScale = Vector3.One;
            if (ui_panel.Get<UiRect>() is { } rect)
                rect.AnchoredPosition = Vector2.Zero;
            ui_panel.SetActive(true);
            Calculate_costs();
            return;
        }
        ui_panel.SetActive(false);
        ui_panel.SetParent(Node, keepWorld: false);
        if (scr_GameUI != null)
            scr_GameUI.isHide_Controls = false;
        if (car_controller != null)
            car_controller.canControl = true;
        // The car still stands in the bay: re-armed at once, the pump would take it in again and stop it once more.
        awaitingLeave = true;
    }
}
