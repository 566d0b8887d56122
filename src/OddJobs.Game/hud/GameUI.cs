using OddJobs.Engine.Animation;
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
    [Optional]
    public UI_element? scr_UI_element;

    [Optional]
    public PlayerCamera? scr_PlayerCamera;

    [Optional]
    public VehicleCamera? scr_VehicleCamera;

    [Optional]
    public Map_manager? scr_Map_manager;

    [Optional]
    public Objectives_manager? scr_Objectives_manager;

    [Optional]
    public App_SMS? scr_App_SMS;

    public quarn_start? scr_quarn_start;

    /// <summary>Which camera was on when the big map opened.</summary>
    public bool isPlayerCamera, isVehicleCamera;

    /// <summary>The player sits in the driver's seat of the vehicle the chase camera follows.</summary>
    public bool isDriver;

    public Panels panels = new();

    [Optional]
    public Node? player, cam;

    /// <summary>The job rows; the index is the job: 0 pizza delivery, 1 garbage collection, 2 construction, 3 thief.</summary>
    public Work_info_element[] phone_work_info_elements = [];

    /// <summary>HUD labels; element 10 is the calls app's advice that a car is needed.</summary>
    public Localization_module[] localization_modules = [];

    /// <summary>Hides both control panels: cut-scenes, menus, minigames and the arrest screen set it.</summary>
    public bool isHide_Controls;

    [Optional]
    public Animator? anim_player;
}

/// <summary>The HUD and phone page objects that jobs and missions switch on and off.</summary>
[Serializable]
public sealed class Panels
{
    // The HUD parts fill these as they are built; jobs and missions only switch them.
    [Optional]
    public Node? tachometer, miniMap, bigMap, vehicle_controls, playerControl, button_input_movement, button_input_camera;
    [Optional]
    public Node? aim_descriptions, button_get_in_vehicle;
    [Optional]
    public Animator? phone_icons;
    [Optional]
    public Node? phone_map, phone_works, phone_driving_licencies, phone_stats, phone_buildings, phone_sms, phone_bank, phone_calls, phone_loop_load;
    [Optional]
    public UiText? text_phone_advise;
}
