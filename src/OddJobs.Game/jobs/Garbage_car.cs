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
