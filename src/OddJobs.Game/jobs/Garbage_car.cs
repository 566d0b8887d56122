using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// A timed garbage run: the player drives the depot's truck from container to container, wheels each onto the spot
/// behind it to be emptied, takes every full load to the dump for pay and extra time, and is paid when time is up.
/// </summary>
public sealed partial class Garbage_car : Behaviour
{
    public const string TruckPath = "Prefabs/Vehicles/Player_cars/Garbage_car", LoadingSpotName = "Parking_place", ArrowName = "Arrow";

    public const string PopupState = "Play", PanelShow = "Message_Enable", PanelHide = "Message_Disable";

    /// <summary>The failure card is drawn a touch larger than its layout.</summary>
    static readonly Vector3 FailPanelScale = new(1.015f, 1.015f, 1);

    /// <summary>Seconds the intro talk waits before the run starts by itself.</summary>
    const float IntroSeconds = 6;

    /// <summary>The guide arrow's height over the truck, a container, the loading spot and the dump.</summary>
    const float OverTruck = 5, OverContainer = 2, OverSpot = 3, OverDump = 5.5f;

    /// <summary>The loading spot is dropped from this far above onto the ground, looking at most this far down.</summary>
    const float SpotDropFrom = 3, SpotDropReach = 10, SpotAbove = 0.1f;

    /// <summary>A truck put back after a failure is held still by this drag; it drives with the other.</summary>
    const float HeldDrag = 999, DrivingDrag = 0.01f;

    // ---- what the template sets ----

    public Parking parking = new();

    public Garbage_work_point[] garbage_work_point = [];

    /// <summary>The countdown, drawn on the run's own panel.</summary>
    public Timer_manager time_manager = new();

    /// <summary>0 the intro talk, 1 get in, 2 its follow-up, 3 take the container, 4 its follow-up, 5 to the dump, 6 time is up.</summary>
    public Mission_Message message_manager = new();

    public uint layer_mask = 1;

    public int addMoney = 200;

    public UiText? text_cur_money;

    public UiImage? image_load;

    public Animator? anim_timer_panel;

    public Animator? anim_text_add_timer, anim_text_add_money;

    public UiText? text_add_timer, text_add_money;

    public Animator? anim_Exam_failed;

    public Node? dump_parking_place;

    /// <summary>What the screen shows while the run fades to and from black.</summary>
    public Texture? sprite_loading;

    public Radar_target? radar_target_parking;

    public Node? car_finish_point, player_finish_point;

    /// <summary>[0] the earnings label's word.</summary>
    public Localization_module[] localization_module = [];

    /// <summary>Authoring: the parent of the work points.</summary>
    [Optional]
    public Node? garbage_work_points_take;

    // ---- found at the start ----

    [Optional]
    public Node? car;

    [Optional]
    public Radar_target? car_radar_target;

    public Node?[] car_ray_points = new Node?[4];

    [Optional]
    public Rigidbody? car_Rigidbody;

    [Optional]
    public Node? parking_place_container;

    public Node?[] car_enter_triggers = new Node?[2];

    [Optional]
    public VehicleCamera? scr_VehicleCamera;

    [Optional]
    public IK_Manager? scr_IK_Manager;

    [Optional]
    public UI_element? scr_UI_element;

    [Optional]
    public PlayerCamera? scr_PlayerCamera;

    [Optional]
    public GameUI? scr_GameUI;

    [Optional]
    public VehicleInputHub? input_hub;

    [Optional]
    public Pool? pool;

    [Optional]
    public Look_at? temp_arrow;

    [Optional]
    public Node? loader;

    // ---- the run ----

    public int cur_id_point;

    public int cur_step;

    public int money;

    /// <summary>The truck's load, 0 to 1 in quarters; the load bar shows it.</summary>
    public float load;

    public float test_timer;

    public bool isTimeGone, isStartMission, isAdded_money;

    public int temp_lvl;

    Routine? introWait;

    bool truckAnnounced;

    public Step CurrentStep => (Step)cur_step;

    public bool InVehicle => scr_VehicleCamera is { Enabled: true };

    public void Take_Loader(Node from) => loader = from;

    /// <summary>A bay's trigger names its point; only the run's own truck counts, not the traffic passing through it.</summary>
    public void Take_Message(int id_point)
    {
        if (truckAnnounced)
            cur_id_point = id_point;
        truckAnnounced = false;
    }

    /// <summary>Who just drove into a bay's trigger, sent just before the point's number.</summary>
    public void Take_Visitor(Node visitor)
    {
        truckAnnounced = false;
        for (var n = visitor; n != null; n = n.Parent)
            truckAnnounced |= n == car;
    }

    protected override void Started()
    {
        foreach (var module in localization_module)
            module.Initialization();
        var main = Scene3D.Main?.Node;
        scr_UI_element = main?.Get<UI_element>();
        scr_GameUI = main?.Get<GameUI>();
        scr_PlayerCamera = main?.Get<PlayerCamera>();
        scr_VehicleCamera = main?.Get<VehicleCamera>();
        input_hub = main?.Get<VehicleInputHub>();
        pool = main?.Get<Pool>();
        scr_IK_Manager = scr_PlayerCamera?.target?.Get<IK_Manager>();

        MakeTruck();
        scr_IK_Manager?.Active_Mission(true);
        if (scr_UI_element != null)
            scr_UI_element.isMission = true;
        dump_parking_place?.SetActive(false);
        // No arrow in the pool leaves the run without one; the marks and the minimap still lead the way.
        temp_arrow = pool?.Instantiate_obj(ArrowName)?.Get<Look_at>();
        temp_arrow?.Node.SetActive(false);

        var canvas = Parking.HudCanvas(scr_UI_element);
        OntoHud(anim_timer_panel?.Node, canvas, Vector3.One);
        anim_timer_panel?.Node.SetActive(true);
        OntoHud(anim_Exam_failed?.Node, canvas, FailPanelScale);
        anim_Exam_failed?.Node.SetActive(false);
        parking.Start();
        Go(Step.Intro);
    }

    void MakeTruck()
    {
        if (Assets.Load<Template>(TruckPath) is not { } template || car_finish_point == null)
            return;
        car = template.Spawn(null, car_finish_point.Position, car_finish_point.Rotation);
        car_radar_target = car.Get<Radar_target>();
        car_Rigidbody = car.Get<Rigidbody>();
        parking_place_container = car.Find(LoadingSpotName);
        if (parking_place_container?.Get<MeshRenderer>() is { } spot)
            spot.Enabled = true;
        parking_place_container?.SetActive(false);
        if (car.Get<CarComponents>() is { } doors)
            car_enter_triggers = [doors.handleTrigger, doors.handleTrigger_right];
        var wheels = car.Find("Wheels");
        car_ray_points = [wheels?.Find("Whell_lod_FR"), wheels?.Find("Whell_lod_FL"), wheels?.Find("Whell_lod_BR"), wheels?.Find("Whell_lod_BL")];
    }

    /// <summary>A panel of the run moves onto the HUD's canvas, keeping the place its layout gives it there.</summary>
    static void OntoHud(Node? panel, Node? canvas, Vector3 scale)
    {
        if (panel == null || canvas == null)
            return;
        panel.SetParent(canvas, keepWorld: false);
        panel.LocalScale = scale;
    }

    protected override void Tick()
    {
        test_timer += Clock.Delta;
        bool running = time_manager.isStartTimer;
        bool timeLeft = time_manager.Update_timer();
        if (isStartMission && !isTimeGone && running && !timeLeft)
        {
            Go(load > 0 || money > 0 ? Step.TimeUpWithLoad : Step.TimeUpEmpty);
            return;
        }
        Leave();
    }
}
