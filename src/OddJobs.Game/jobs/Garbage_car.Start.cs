/*
 * Gathers what a run needs before its first step and puts the truck and panels in place. Started
 * takes the shared HUD, camera and input components from the main camera's node, and the player's
 * IK_Manager from that camera's target. MakeTruck then spawns the truck and reads its doors,
 * wheels and loading spot from it. Entering Step.Intro comes last, since the steps use these
 * fields; most lookups may come back null, and the steps then skip that piece.
 */
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>What a run finds when it starts: the HUD and the player's hubs, its own truck, the arrow and its panels.</summary>
public sealed partial class Garbage_car
{
    [Optional]
    public Node? car;

    [Optional]
    public Radar_target? car_radar_target;

    /// <summary>
    /// Filled by MakeTruck with the wheels, and handed to the parking check by WheelTest whenever
    /// the truck, not a container, has to be parked.
    /// </summary>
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
        // Finish takes back this flag and isMission below; a retry leaves both on.
        scr_IK_Manager?.Active_Mission(true);
        if (scr_UI_element != null)
            scr_UI_element.isMission = true;
        dump_parking_place?.SetActive(false);
        // No arrow in the pool leaves the run without one; the marks and the minimap still lead the way.
        temp_arrow = pool?.Instantiate_obj(ArrowName)?.Get<Look_at>();
        temp_arrow?.Node.SetActive(false);

        var canvas = Parking.HudCanvas(scr_UI_element);
        // Once moved to the canvas, the timer and failure panels no longer hang under the run's
        // node, so CloseDown has to destroy each of them by itself.
        OntoHud(anim_timer_panel?.Node, canvas, Vector3.One);
        anim_timer_panel?.Node.SetActive(true);
        OntoHud(anim_Exam_failed?.Node, canvas, FailPanelScale);
        anim_Exam_failed?.Node.SetActive(false);
        parking.Start();
        Go(Step.Intro);
    }

    void MakeTruck()
    {
        // Without the template or the start place no truck is made, and the truck fields keep what
        // they held before.
        if (Assets.Load<Template>(TruckPath) is not { } template || car_finish_point == null)
            return;
        car = template.Spawn(null, car_finish_point.Position, car_finish_point.Rotation);
        car_radar_target = car.Get<Radar_target>();
        car_Rigidbody = car.Get<Rigidbody>();
        parking_place_container = car.Find(LoadingSpotName);
        // The spot's renderer is switched on while its node is hidden, so activating the node in
        // DropSpot is enough to show it.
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
}
