using System.Collections;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

/// <summary>
/// To the player: where he stands when the town opens, the camera that comes round in front of him as it opens, and
/// the glance at the phone in his hand, which comes again each time the phone is put away.
/// </summary>
public sealed partial class quarn_start : Behaviour
{
    /// <summary>The building key that, once owned, starts the player at home: start point 0.</summary>
    public const string HouseKey = "b_house";

    /// <summary>The hub fade's state that covers the town while its first blocks are placed.</summary>
    public const string OpeningCover = "Opening";

    public const string Fade = "Locate_Disable", PhoneLook = "IdlePhoneSms_hands", EatingState = "eat_competition";

    /// <summary>Seconds the player looks at his phone, and the camera holds in front of him before swinging behind.</summary>
    const float PhoneSeconds = 1.8f;

    /// <summary>The fly-in: metres in front of the player and above his feet, and the height it looks at.</summary>
    const float FrontOf = 1.3f, Above = 1.6f, LookHeight = 1;

    const float FrontPitch = 20;

    /// <summary>However long the streamer takes, the town opens after this many real seconds.</summary>
    const float LongestCover = 8;

    /// <summary>The fly-in has not run since the town loaded.</summary>
    public bool isFirst_start = true;

    [Optional]
    public Node? main_Camera;

    [Optional]
    public PlayerCamera? scr_PlayerCamera;

    [Optional]
    public UI_element? scr_UI_element;

    [Optional]
    public Animator? anim_player;

    [Optional]
    public IK_Manager? scr_IK_Manager;

    /// <summary>A white full-screen fade.</summary>
    public Animator? anim_white_Warp;

    public float camera_cliping_max;

    /// <summary>The chosen start point; the garage parks the owned car by it, and chooses it itself while it is -1.</summary>
    public int id_start = -1;

    public Node[] start_points = [];

    public Node[] start_points_scooter = [];

    public Node[] start_points_car = [];

    /// <summary>Leaves the player where the scene put him.</summary>
    public bool isTest;

    /// <summary>The town's streamer: the town opens once it has placed the blocks round the player.</summary>
    [Optional]
    public map_generator? streamer;

    Node? Player => scr_PlayerCamera?.target;

    protected override void Started()
    {
        main_Camera = Scene3D.Main?.Node ?? Node;
        scr_UI_element = main_Camera.Get<UI_element>();
        scr_PlayerCamera = main_Camera.Get<PlayerCamera>();
        anim_player = Player?.Get<Animator>();
        scr_IK_Manager = Player?.Get<IK_Manager>();
        // The player is in place before the routine waits, so the streamer lays the blocks round where he stands.
        if (!isTest)
            ChooseStart();
        Run(Phone());
    }

    void ChooseStart()
    {
        if (start_points.Length == 0)
            return;
        if (Prefs.GetInt(HouseKey) != 0)
            id_start = 0;
        else if (id_start == -1)
            id_start = Rng.Range(0, start_points.Length);
        if (id_start >= 0 && id_start < start_points.Length)
            Place(Player, start_points[id_start]);
    }

    /// <summary>The glance at the phone, played again when the phone closes.</summary>
    public void Start_anim() => Run(Phone());

    IEnumerator Phone()
    {
        if (isFirst_start)
        {
            // The first frame lets the streamer see where the player stands; then the town waits for its blocks.
            yield return null;
            double until = Clock.RealTime + LongestCover;
            yield return Wait.Until(() => BlocksLaid() || Clock.RealTime >= until);
        }
        scr_IK_Manager?.phone?.SetActive(true);
        if (isFirst_start)
        {
            FlyIn();
            isFirst_start = false;
        }
        if (anim_player != null && anim_player.Current().Name != EatingState)
            anim_player.Play(PhoneLook);
        yield return Wait.Seconds(PhoneSeconds);
        scr_IK_Manager?.phone?.SetActive(false);
    }

    bool BlocksLaid() => !streamer.Alive() || streamer.load_go.Count == 0;

    /// <summary>The camera comes round in front of the player, looking at him, and swings behind him after a pause.</summary>
    void FlyIn()
    {
        anim_white_Warp?.Play(Fade);
        if (scr_UI_element?.anim_image_warp is { } cover && cover.Current().Name == OpeningCover)
            cover.Play(Fade);
        if (Player is not { } player || main_Camera == null)
            return;
        main_Camera.Position = player.Position + player.Forward * FrontOf + player.Up * Above;
        main_Camera.LookAt(player.Position + Vector3.UnitY * LookHeight);
        scr_PlayerCamera?.Look_camera(player.Euler.Y - 180, FrontPitch, PhoneSeconds);
    }

    /// <summary>A scene button: through white to start point id_warp, with the two-wheeler beside it.</summary>
    public void Warp_palyer(int id_warp)
    {
        anim_white_Warp?.Play(Fade);
        if (id_warp < 0 || id_warp >= start_points.Length)
            return;
        Place(Player, start_points[id_warp]);
        if (id_warp < start_points_scooter.Length && scr_UI_element != null)
            Place(scr_UI_element.player_vehicles.ElementAtOrDefault(0), start_points_scooter[id_warp]);
    }

    static void Place(Node? who, Node? at)
    {
        if (who.Alive() && at.Alive())
        {
            who.Position = at.Position;
            who.Rotation = at.Rotation;
        }
    }
}
