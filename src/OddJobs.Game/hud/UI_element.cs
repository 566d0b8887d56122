using OddJobs.Engine.Animation;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The HUD hub on the town's main camera: the world clock with its hourly light and sky, the money counter that
/// follows the player's money with a popup for each gain or loss, and the shared state through which jobs, missions,
/// doors and vehicles work together (the running mission, the live interior, the owned vehicles, the fade).
/// </summary>
public sealed partial class UI_element : Behaviour
{
    public const string MoneyKey = "player_money";
    public const string HourKey = "time_world_h";

    /// <summary>The popup animator's states and parameter.</summary>
    public const string PopupShow = "add", PopupHidden = "add_money_hide", PopupExit = "isExit";

    const float MoneyEase = 2;
    const float MoneySettle = 5;

    /// <summary>Layers of props drawn only up to these distances: 15, 16 and 17.</summary>
    static readonly (int Layer, float Metres)[] PropDistances = [(15, 130), (16, 80), (17, 45)];

    /// <summary>The world clock, one for the whole game.</summary>
    public static float time_world_h;

    public static float time_world_m;

    /// <summary>The vehicle the player drives now, or none.</summary>
    public static Node? player_vehicles_current;

    static UI_element() => World.OnNewWorld(() =>
    {
        time_world_h = 0;
        time_world_m = 0;
        player_vehicles_current = null;
    });

    // ---- clock ----

    /// <summary>Seconds of game time per game minute.</summary>
    public float speed_time = 1.5f;

    public UiText? text_time_world;

    public int old_time;

    // ---- lighting ----

    public bool isDayColorEdit = true;

    public Light? dir_Light;

    public Vector3 color_day = new(0.41f, 0.50f, 0.74f);

    public Vector3 color_night = new(0.085f, 0.115f, 0.25f);

    public Vector3 temp_day_color;

    public float temp_dir_intens;

    /// <summary>The sky by day and by night; the rest of the light between them follows the daylight.</summary>
    public SkyLook? sky_day;

    public SkyLook? sky_night;

    // ---- money ----

    public int player_money;

    public float player_money_temp;

    public bool isCanLerp_money = true;

    public UiText? text_player_money;

    public UiText? text_player_money_add;

    public Animator? anim_player_money_add;

    public AudioSource? audioSorce_money;

    /// <summary>0 a gain, 1 a loss, 2 a shortfall.</summary>
    public Sound?[] audio_clip_money = new Sound?[3];

    public Rgba color_add_money = Rgba.Hex("4FD6A0");

    public Rgba color_remove_money = Rgba.Hex("F0563F");

    // ---- shared state ----

    public bool isMission;

    [Optional]
    public Node? mission_obj;

    [Optional]
    public Node? temp_room;

    public Node? player;

    public Node?[] player_vehicles = new Node?[2];

    /// <summary>Paints the clock lights by the hour; [0] is the player's car, set by the garage and the car shop.</summary>
    public Material?[] materials_day_time = new Material?[1];

    public Animator? anim_image_warp;

    /// <summary>The image on the fade that shows a loading picture.</summary>
    public UiImage? image_warp_picture;

    public uint[] layer_masks = [uint.MaxValue, uint.MaxValue];

    /// <summary>[0] the shortfall text.</summary>
    public Localization_module[] localization_modules = [];

    public static void Set_World_Time(int h, int m)
    {
        time_world_h = h;
        time_world_m = m;
    }

    protected override void Started()
    {
        foreach (var module in localization_modules)
            module.Initialization();
        // Opening with minute 59 steps to the next full hour on the first frame, with that hour's light.
        time_world_h = Prefs.GetFloat(HourKey);
        time_world_m = 59;
        player_money = Prefs.GetInt(MoneyKey);
        player_money_temp = player_money;
        ShowMoney();
        SetPropDistances();
        isCanLerp_money = true;
        isDayColorEdit = true;
    }

    protected override void Tick()
    {
        RunClock();
        RunMoney();
    }

    protected override void Destroyed() => Prefs.SetFloat(HourKey, time_world_h);

    void SetPropDistances()
    {
        if (Node.Get<Camera>() is not { } camera)
            return;
        foreach (var (layer, metres) in PropDistances)
            camera.LayerCullDistances[layer] = metres;
    }

    /// <summary>The main camera sees the layers of the given mask: 0 the normal view, 1 a venue's fixed view.</summary>
    public void Camera_render_mask(int id_mask)
    {
        if (Node.Get<Camera>() is { } camera && id_mask >= 0 && id_mask < layer_masks.Length)
            camera.CullingMask = layer_masks[id_mask];
    }

    /// <summary>Hands a HUD button's code to the interior loaded now.</summary>
    public void Button_temp_room(int i)
    {
        if (temp_room.Alive())
            temp_room.Send("Button_message", i);
    }
}
