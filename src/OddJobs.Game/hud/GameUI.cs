using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The second HUD behaviour on the town's main camera: it swaps the walking and driving controls, keeps the jobs of
/// the phone with their levels and the experience finished jobs report, and owns the minimap, the big map and the
/// phone's pages.
/// </summary>
public sealed partial class GameUI : Behaviour
{
    /// <summary>The player's animator int that the carrying poses read.</summary>
    public const string PickupHands = "Pickup_hands";

    [Optional]
    public UI_element? scr_UI_element;

    [Optional]
    public PlayerCamera? scr_PlayerCamera;

    [Optional]
    public VehicleCamera? scr_VehicleCamera;

    public Map_manager? scr_Map_manager;

    public Objectives_manager? scr_Objectives_manager;

    public App_SMS? scr_App_SMS;

    public quarn_start? scr_quarn_start;

    /// <summary>The dashboard of the car being driven; the vehicle entry binds its tank and shows it.</summary>
    public DashboardInputs? scr_DashboardInputs;

    /// <summary>Which camera was on when the big map opened.</summary>
    public bool isPlayerCamera, isVehicleCamera;

    /// <summary>The player sits in the driver's seat of the vehicle the chase camera follows.</summary>
    public bool isDriver;

    public Panels panels = new();

    [Optional]
    public Node? player, cam;

    /// <summary>The job rows; the index is the job: 0 pizza delivery, 1 garbage collection, 2 construction, 3 thief.</summary>
    public Work_info_element[] phone_work_info_elements = [];

    /// <summary>The requirement rows: 0 heading, 1 and 2 characteristics, 3 licence, 4 other job, 5 vehicle, 6 and 7 clothes.</summary>
    public Node?[] phone_work_info_panels_demands = [];

    public Work_info_source_demands phone_work_info_source_demands = new();

    public Stats_info_source[] phone_stats_source = [];

    /// <summary>The licence card's rows, one per licence: what shows while it is owned and while it is not.</summary>
    public Licence_row[] phone_licences = [];

    /// <summary>HUD labels; element 10 is the calls app's advice that a car is needed.</summary>
    public Localization_module[] localization_modules = [];

    /// <summary>A collapsed row's arrow is turned by this; an open one is not turned.</summary>
    public Vector3 rot_90 = new(0, 0, 90);

    /// <summary>The arrow's pictures, turned and not: the HUD painter draws pictures unrotated.</summary>
    public Texture? sprite_arrow_closed, sprite_arrow_open;

    /// <summary>Hides both control panels: cut-scenes, menus, minigames and the arrest screen set it.</summary>
    public bool isHide_Controls;

    [Optional]
    public Animator? anim_player;

    protected override void Created() => scr_App_SMS?.Initialization();

    protected override void Started()
    {
        scr_UI_element ??= Get<UI_element>();
        scr_PlayerCamera ??= Get<PlayerCamera>();
        scr_VehicleCamera ??= Get<VehicleCamera>();
        cam = Node;
        player ??= scr_PlayerCamera?.target;
        foreach (var module in localization_modules)
            module.Initialization();
        string notReceived = Texts.Get("Not_received");
        foreach (var job in phone_work_info_elements)
        {
            if (job.name_localize_key.Length > 0)
                job.name = Texts.Get(job.name_localize_key);
            if (job.source.text_not_received.Alive())
                job.source.text_not_received.Text = notReceived;
        }
        var demands = phone_work_info_source_demands;
        foreach (var module in demands.localization_modules)
            module.Initialization();
        if (demands.text_promo_needed.Alive() && demands.localization_modules.Length > 3)
            demands.text_promo_needed.Text = demands.localization_modules[3].name;
        if (demands.text_works.Alive() && demands.localization_modules.Length > 4)
            demands.text_works.Text = demands.localization_modules[4].name;
    }

    protected override void Tick()
    {
        if (panels.bigMap.Alive() && panels.bigMap.ActiveSelf)
            return;
        SwitchControls();
    }

    /// <summary>On foot the walking controls; at the wheel the driving ones; neither while something hides them.</summary>
    void SwitchControls()
    {
        bool driving = scr_VehicleCamera is { Enabled: true };
        if (isHide_Controls)
        {
            Show(panels.vehicle_controls, false);
            Show(panels.playerControl, false);
        }
        else if (!driving)
        {
            Show(panels.vehicle_controls, false);
            Show(panels.playerControl, true);
        }
        else
        {
            if (isDriver)
                Show(panels.vehicle_controls, true);
            Show(panels.playerControl, false);
        }
    }

    static void Show(Node? panel, bool shown)
    {
        if (panel.Alive() && panel.ActiveSelf != shown)
            panel.SetActive(shown);
    }

    /// <summary>Sets the player's hands pose once the carrying code is done with the hands-up pose.</summary>
    public void Anim_Pickup_hands(int id_value)
    {
        anim_player ??= player?.Get<Animator>() ?? player?.GetInChildren<Animator>();
        anim_player?.SetInt(PickupHands, id_value);
    }
}

/// <summary>The HUD and phone page objects that jobs and missions switch on and off.</summary>
[Serializable]
public sealed class Panels
{
    // The HUD parts fill these as they are built; jobs and missions only switch them.
    public Node? miniMap;
    /// <summary>The dashboard, and the driving panel round it that shows while the player drives.</summary>
    public Node? tachometer, vehicle_controls;
    [Optional]
    public Node? button_input_movement, button_input_camera;
    [Optional]
    public Node? aim_descriptions, button_get_in_vehicle;

    /// <summary>The phone; its first page is the big map.</summary>
    public Node? bigMap;

    /// <summary>The walking controls.</summary>
    public Node? playerControl;

    /// <summary>The phone's home page.</summary>
    public Animator? phone_icons;

    public Node? phone_map, phone_works, phone_driving_licencies, phone_stats, phone_buildings, phone_sms, phone_bank, phone_calls, phone_loop_load;

    public UiText? text_phone_advise;
}

/// <summary>One licence on the phone's licence card: what it shows while owned and while not.</summary>
[Serializable]
public sealed class Licence_row
{
    public Node? owned, missing;
}
