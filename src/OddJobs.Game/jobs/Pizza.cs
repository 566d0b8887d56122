using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// One pizza delivery by two-wheeler: take the pizza off the counter, box it on the scooter, ride to a client
/// chosen at random against a countdown, stop, take the pizza out and hand it over, and be paid by how quick it was.
/// </summary>
public sealed partial class Pizza : Behaviour
{
    public const string MissionPath = "Prefabs/Missions/Pizza_mission";

    /// <summary>What the clients' triggers send.</summary>
    public const string ScooterEnd = "Scooter_end", PlayerEnd = "Player_end";

    /// <summary>The pool's entries this job asks for.</summary>
    public const string ArrowEntry = "Arrow", ClientEntry = "Male_client_1";

    /// <summary>The client's state as he takes the box and pays.</summary>
    public const string TakeMoney = "Take_money";

    /// <summary>The timer panel's states.</summary>
    public const string PanelEnable = "Message_Enable", PanelDisable = "Message_Disable", PanelComplete = "Message_Complete";

    /// <summary>Fifteen points of pizza experience, and the pizza shift's aim.</summary>
    public const string Experience = "00015", AimDone = "0101";

    /// <summary>The countdown: a minute, less for each level, plus a little for each metre to the client.</summary>
    public const float BaseSeconds = 60, SecondsPerLevel = 8, SecondsPerMetre = 0.08f;

    /// <summary>How fast the scooter is reined in at the client, and the speed that counts as stopped.</summary>
    const float BrakeRate = 5, Stopped = 0.5f;

    /// <summary>How near the stop's middle the scooter must be for its arrival to count: the stop's volume runs kerb to kerb.</summary>
    const float StopReach = 7;

    /// <summary>How long the done box stays before the fade, and the fade before the tidy-up.</summary>
    const float ClosingHold = 2, FadeHold = 0.5f;

    /// <summary>Where a borrowed countdown panel sits under the money pill.</summary>
    public static readonly Vector2 PanelAt = new(-145.0861f, -53.97824f);

    /// <summary>The box's tag while the carrying may use it, and while it may not.</summary>
    const string Open = IK_Manager.StockTag, Locked = "Untagged";

    /// <summary>The arrow's height over the pizza, the box and the scooter.</summary>
    const float OverPizza = 1, OverBox = 2, OverScooter = 3;

    public UiText? text_time;

    /// <summary>The countdown bar; its grandparent is the timer panel with its animator.</summary>
    public UiImage? image_progres;

    [Optional]
    public Node? player;

    /// <summary>The box on the two-wheeler.</summary>
    [Optional]
    public Obj_stock? scooter_stock;

    [Optional]
    public Node? pizza_point;

    [Optional]
    public Node? warp_pizzeria_out;

    [Optional]
    public Rigidbody? rb_scooter;

    public Pizza_point[] pizza_points = [];

    [Optional]
    public VehicleInputHub? scr_VehicleInputHub;

    [Optional]
    public Pool? pool;

    [Optional]
    public IK_Manager? scr_IK_Manager;

    [Optional]
    public UI_element? scr_UI_element;

    [Optional]
    public GameUI? scr_GameUI;

    public int id_taker;

    public Step cur_step;

    /// <summary>The base pay.</summary>
    public int add_money = 40;

    /// <summary>The scooter is being reined in at the client.</summary>
    public bool scooter_stop;

    /// <summary>Get the player off once the scooter has stopped.</summary>
    public bool isExit_when_stop = true;

    /// <summary>He has sat on a vehicle during this job, so getting off early is worth a warning.</summary>
    public bool isSitdowned_vehicle;

    [Optional]
    public Node? temp_pizza;

    [Optional]
    public Look_at? arrow_one;

    [Optional]
    public Engine.Animation.Animator? client;

    /// <summary>Where the scooter is put back after a delivery that ran out of time.</summary>
    public Node? fail_point;

    public Timer_manager timer_manager = new();

    public Mission_Message message_manager = new();

    /// <summary>The time ran out and the failure's tidy-up is under way.</summary>
    bool failing;

    /// <summary>The steps of a delivery, in the order they are walked.</summary>
    public enum Step
    {
        ChooseClient,
        TakePizza,
        PutInBox,
        GetOn,
        RideToClient,
        TakeOut,
        BringToClient,
        PickUpAgain,
        HandOver,
    }

    /// <summary>One client: where the scooter stops, where the pizza is handed over, and where he stands.</summary>
    [Serializable]
    public sealed class Pizza_point
    {
        public Node? point_scooter;

        public Node? point_deal;

        public Node? human_pos;
    }

    public Pizza_point Client => pizza_points[id_taker];

    Node? TimerPanel => image_progres?.Node.Parent?.Parent;
}
