using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// Carrying during jobs: a short box cast ahead of the player finds what he can take or where what he carries can go,
/// and one button (or E) toggles between taking and putting down, while both hands stay on the object's grips.
/// </summary>
public sealed partial class IK_Manager
{
    /// <summary>The layer of carried things, stores and plant places: the only one the pick-up cast sees.</summary>
    public const int PickUpLayer = 18;

    public const string PickUpTag = "Pick_up", StockTag = "Stock", PlantTag = "Plant_Place";

    /// <summary>The button animator's parameters and its hidden state.</summary>
    public const string IsPick = "isPick", IsHide = "isHide", Hide = "Hide";

    /// <summary>How far ahead the cast looks, and how near a target must be to count.</summary>
    const float CastLength = 0.8f, CastLift = 1.3f, Near = 1;

    /// <summary>Carrying mode is on: a job needs things carried.</summary>
    public bool mission;

    /// <summary>Something is in his hands (or being dragged).</summary>
    public bool is_Pick_Up;

    /// <summary>Something to take is offered.</summary>
    public bool is_can_pick_up;

    /// <summary>The pick-up button's picture.</summary>
    [Optional]
    public UiImage? Button_Pick;

    /// <summary>What the cast sees.</summary>
    public uint layer_mask_pick_up = 1u << PickUpLayer;

    /// <summary>Half the cast box: shoulder-wide and tall enough to find things lying at his feet.</summary>
    public Vector3 halfExterns_rayBox = new(0.35f, 1.4f, 0.05f);

    /// <summary>The hands' anchor: carried things become its children; its capsule is on while he carries.</summary>
    [Optional]
    public CapsuleCollider? pick_Up_Point;

    /// <summary>What the cast found last.</summary>
    public RayHit? _hit;

    /// <summary>What he carries, or last carried.</summary>
    [Optional]
    public Node? obj;

    public Type_pick_Obj type_pick_up;

    /// <summary>The pick-up button's animator: "isPick" when a target is ready, "isHide" to tuck it away.</summary>
    [Optional]
    public Animator? anim_button_pick;

    /// <summary>The button's pictures for taking and for putting down.</summary>
    [Optional]
    public Texture? Sprite_Up, Sprite_Down;

    /// <summary>The store the cast found.</summary>
    [Optional]
    public Obj_stock? stock;

    /// <summary>A plant place is targeted.</summary>
    public bool isPlant;

    [Optional]
    public Pool? pool;

    /// <summary>The phone point in his hand; townspeople look at its parent.</summary>
    [Optional]
    public Node? talk_phone_point;

    [Optional]
    public DriveVehicle? scr_DriveVehicle;

    /// <summary>What is about to be taken.</summary>
    [Optional]
    public Node? temp_obj;

    protected override void Started()
    {
        scr_DriveVehicle ??= Node.Get<DriveVehicle>();
        anim ??= Node.Get<Animator>() ?? Node.GetInChildren<Animator>();
        if (anim_button_pick != null)
            Button_Pick ??= anim_button_pick.Node.Get<UiImage>();
        pool ??= Scene3D.Main?.Node.Get<Pool>();
    }

    protected override void Tick()
    {
        if (mission)
            Look();
        ArmFlexWhenFree();
        HoldPose();
    }

    /// <summary>Switches carrying mode on or off, with the pick-up button; switched off, what he holds is put down.</summary>
    public void Active_Mission(bool on)
    {
        // Left in his hands, a thing would keep him out of every vehicle with no button to let it go.
        if (!on && is_Pick_Up)
            Button_Down();
        mission = on;
        if (anim_button_pick == null)
            return;
        anim_button_pick.Node.SetActive(on);
        if (on && anim_button_pick.Node.ActiveInHierarchy)
        {
            anim_button_pick.SetBool(IsHide, true);
            anim_button_pick.Play(Hide);
        }
    }

    /// <summary>Takes when something is offered, else puts down what he carries, else nothing.</summary>
    public void Up_Down()
    {
        if (is_can_pick_up)
            Button_UP();
        else if (is_Pick_Up)
            Button_Down();
    }

    /// <summary>Shows the pick-up button ready to take, or hides it.</summary>
    public void Enable_Button(bool on)
    {
        if (on)
        {
            if (Button_Pick != null && Button_Pick.Picture != Sprite_Up)
                Button_Pick.Picture = Sprite_Up;
            if (anim_button_pick != null && anim_button_pick.Node.ActiveInHierarchy)
            {
                anim_button_pick.SetBool(IsPick, true);
                anim_button_pick.SetBool(IsHide, false);
            }
        }
        else if (anim_button_pick?.Controller != null)
        {
            anim_button_pick.SetBool(IsPick, false);
            anim_button_pick.SetBool(IsHide, true);
        }
    }

    void ButtonReady(bool ready)
    {
        if (anim_button_pick?.Controller != null)
            anim_button_pick.SetBool(IsPick, ready);
    }

    void ButtonPicture(Texture? picture)
    {
        if (Button_Pick != null)
            Button_Pick.Picture = picture;
    }
}
