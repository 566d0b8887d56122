using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The car shop's door: walking in opens the showroom, its turntable and the shop's own buttons in place of the town's
/// view and controls; the exit button brings the town back.
/// </summary>
public sealed class warp_car_shop : Behaviour
{
    public const string Showroom = "Prefabs/Rooms/car_shop", ShowroomCamera = "Camera_shop";

    /// <summary>The showroom hangs this far above the door, turned a quarter round.</summary>
    const float Height = 1000, Turn = -90;

    public Camera? main_camera;

    /// <summary>The showroom's camera, found as the player comes in.</summary>
    [Optional]
    public Camera? camera_car_shop;

    public Node? button_buy, button_car_left, button_car_right;

    [Optional]
    public Node? Panels_player_control;

    public Node? canvas_car_shop;

    [Optional]
    public Node? temp_inst_car_shop;

    public Node? point_newCar, point_newBike, point_old_vehicle;

    [Optional]
    public UiText? text_player_money;

    public UiText? text_price_car;

    [Optional]
    public shop_car? shop_car_scr;

    [Optional]
    public GameUI? scr_GameUI;

    /// <summary>[1] the price's leading word, [2] the owned label.</summary>
    public Localization_module[] localization_modules = [];

    /// <summary>What the town's camera drew before the showroom took the screen, and the player's feet.</summary>
    uint townMask;
    bool townShadows;
    ThirdPersonUserControl? walking;
    ThirdPersonCharacter? feet;

    protected override void Started()
    {
        foreach (var module in localization_modules)
            module.Initialization();
    }

    protected override void TriggerEntered(Collider other)
    {
        if (other.Node.Tag != "Player" || temp_inst_car_shop.Alive())
            return;
        var hub = main_camera?.Node.Get<UI_element>();
        scr_GameUI ??= main_camera?.Node.Get<GameUI>();
        if (Assets.Load<Template>(Showroom) is not { } template)
            return;
        canvas_car_shop?.SetActive(true);
        if (scr_GameUI != null)
            scr_GameUI.isHide_Controls = true;
        temp_inst_car_shop = template.Spawn(position: Node.Position + new Vector3(0, Height, 0), rotation: Angles.Yaw(Turn));
        camera_car_shop = temp_inst_car_shop.FindDeep(ShowroomCamera)?.Get<Camera>();
        shop_car_scr = temp_inst_car_shop.Get<shop_car>() ?? temp_inst_car_shop.GetInChildren<shop_car>();
        if (shop_car_scr != null)
            HandOver(shop_car_scr, hub);
        scr_GameUI?.mapUI.mini_map_black?.Node.SetActive(true);
        hub?.Enable_change_light(false);
        TakeTheScreen(other.Body?.Node ?? other.Node);
        if (camera_car_shop != null)
            camera_car_shop.Enabled = true;
    }

    void HandOver(shop_car shop, UI_element? hub)
    {
        shop.button_buy = button_buy;
        shop.Button_car_left = button_car_left;
        shop.Button_car_right = button_car_right;
        Listen(button_car_right, () => shop.select_car(0));
        Listen(button_car_left, () => shop.select_car(1));
        Listen(button_buy, shop.buy_car);
        shop.text_price_car = text_price_car;
        shop.point_newCar = point_newCar;
        shop.point_newBike = point_newBike;
        shop.point_old_vehicle = point_old_vehicle;
        shop.scr_UI_element = hub;
        shop.loc_names = [Label(1), Label(2)];
    }

    static void Listen(Node? button, Action action)
    {
        if (button?.Get<UiButton>() is not { } b)
            return;
        b.RemoveAllListeners();
        b.AddListener(action);
    }

    string Label(int i) => i < localization_modules.Length ? localization_modules[i].name : "";

    /// <summary>
    /// The town's camera stays the main one, so everything that looks for the HUD on it still finds it, but draws
    /// nothing while the showroom's camera shows; and the player stands still at the door, keys or no keys.
    /// </summary>
    void TakeTheScreen(Node player)
    {
        if (main_camera != null)
        {
            townMask = main_camera.CullingMask;
            townShadows = main_camera.Shadows;
            main_camera.CullingMask = 0;
            main_camera.Shadows = false;
        }
        walking = player.Get<ThirdPersonUserControl>();
        feet = player.Get<ThirdPersonCharacter>();
        if (walking != null)
            walking.isCanInput = false;
    }

    /// <summary>With his own input taken, the player's stride runs down to a stand.</summary>
    protected override void PhysicsTick()
    {
        if (walking != null && feet != null)
            feet.Move(Vector3.Zero, false, false);
    }

    /// <summary>The shop's exit button: the town's camera and controls come back and the showroom is taken away.</summary>
    public void exit_car_shop()
    {
        scr_GameUI?.mapUI.mini_map_black?.Node.SetActive(false);
        if (scr_GameUI != null)
            scr_GameUI.isHide_Controls = false;
        if (main_camera != null && temp_inst_car_shop.Alive())
        {
            main_camera.Enabled = true;
            main_camera.CullingMask = townMask;
            main_camera.Shadows = townShadows;
        }
        if (camera_car_shop != null)
            camera_car_shop.Enabled = false;
        canvas_car_shop?.SetActive(false);
        if (walking != null)
            walking.isCanInput = true;
        walking = null;
        feet = null;
        if (temp_inst_car_shop.Alive())
        {
            main_camera?.Node.Get<UI_element>()?.Enable_change_light(true);
            temp_inst_car_shop.Destroy();
        }
        temp_inst_car_shop = null;
        Assets.ReleaseUnused();
    }
}
