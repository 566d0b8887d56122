using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// The cut-scene camera of a job, mission, shop or bed: it takes the main camera from the player, glides it along a
/// rail's points, and gives it back. Its owner binds it in its first frame and advances it every frame.
/// </summary>
[Serializable]
public sealed partial class Mission_Cameras
{
    /// <summary>How fast the camera glides back to where it was, in position and in rotation, per second.</summary>
    const float BackRate = 2.5f, BackTurnRate = 4;

    /// <summary>Metres from its old place at which the camera is back.</summary>
    const float BackDistance = 0.03f;

    const string Fade = "Locate_Disable";

    [Optional]
    public Node? camera;

    public Cameras[] cameras = [];

    [Optional]
    public UI_element? scr_UI_element;

    [Optional]
    public PlayerCamera? scr_PlayerCamera;

    [Optional]
    public GameUI? scr_GameUI;

    /// <summary>The rail started last.</summary>
    public int cur_cam;

    [Optional]
    public Node? player;

    /// <summary>The owner's message driver; without one the rails show no lines.</summary>
    [Optional]
    public IMessageDriver? message_manager;

    [Optional]
    public Behaviour? mbh;

    /// <summary>A rail moved the camera this frame and has not ended.</summary>
    public bool isWork;

    public Vector3 camPos_start;

    public Quaternion camRot_Start = Quaternion.Identity;

    /// <summary>Binds the rails to the main camera's HUD and on-foot camera; the owner calls it in its first frame.</summary>
    public void Initialization(IMessageDriver? _message_manager, Behaviour _mbh)
    {
        var main = Scene3D.Main?.Node;
        scr_UI_element = main?.Get<UI_element>();
        scr_PlayerCamera = main?.Get<PlayerCamera>();
        scr_GameUI = main?.Get<GameUI>();
        player = scr_PlayerCamera?.target;
        camera = main;
        message_manager = _message_manager;
        mbh = _mbh;
    }

    /// <summary>Advances every running rail, in order; the owner calls it every frame.</summary>
    public void Comparison()
    {
        for (int i = 0; i < cameras.Length; i++)
        {
            if (!cameras[i].isCanLerp)
                continue;
            if (!cameras[i].is_rec_cam_pos)
                StartRails();
            Advance(i);
        }
    }

    public void Start_Lerp_Camera(int id_cam) => cameras[id_cam].isCanLerp = true;

    /// <summary>Ends a rail at once, through black; the talk box's skip comes here.</summary>
    public void Stop_Lerp_Camera(int id_cam)
    {
        scr_UI_element?.anim_image_warp?.Play(Fade);
        End(id_cam);
        message_manager?.Hide_Talking();
    }

    /// <summary>The player's own camera and controls, on or off.</summary>
    public void Enable_Control(bool isEnable)
    {
        if (scr_PlayerCamera != null)
            scr_PlayerCamera.Enabled = isEnable;
        if (scr_GameUI != null)
            scr_GameUI.isHide_Controls = !isEnable;
    }

    /// <summary>One start serves every rail that was asked to run since the last pass.</summary>
    void StartRails()
    {
        Enable_Control(false);
        if (camera.Alive())
        {
            camPos_start = camera.Position;
            camRot_Start = camera.Rotation;
        }
        for (int i = 0; i < cameras.Length; i++)
        {
            var rail = cameras[i];
            // A rail already under way keeps its run: its line and its player place were given when it began.
            if (!rail.isCanLerp || rail.is_rec_cam_pos)
                continue;
            rail.is_rec_cam_pos = true;
            // A replayed rail travels its points again rather than only gliding home.
            rail.is_Come_Back = false;
            if (rail.isMessage_Before && mbh != null)
                message_manager?.SendMessage_text(false, mbh, 0, rail.isMessage_Talk);
            cur_cam = i;
            Place(player, rail.player_pos_before);
            if (rail.isBlack_in_Start)
            {
                scr_UI_element?.anim_image_warp?.Play(Fade);
                if (rail.cur_camera >= 0 && rail.cur_camera < rail.transforms.Length)
                    Place(camera, rail.transforms[rail.cur_camera]);
            }
        }
    }
}
