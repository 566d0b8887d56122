using OddJobs.Engine.Animation;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The pizzeria's dining room: visitors at the tables, the waiter with his tray, the menu of meals that refill
/// hunger and energy, and the counter where the pizza delivery job is handed out.
/// </summary>
public sealed partial class Pizzeria : Behaviour
{
    /// <summary>What the room's trigger volumes send.</summary>
    public const string Eating = "eating", Working = "working", HandUp = "Hand_up";

    /// <summary>The waiter's states and his bool.</summary>
    public const string HandsEmpty = "Hands_empty", HandUpState = "Hand_up", Crouch = "Crouch";

    public const string BuyButtonAnim = "buy_button_anim";

    /// <summary>Set once the eating contest in the back room has been played.</summary>
    public const string ContestRecordKey = "eat_comp_record";

    /// <summary>How far the player walks off the menu's spot before it works again, metres.</summary>
    const float RearmDistance = 2;

    /// <summary>The clock runs this many times faster while the player eats.</summary>
    public float time_multiplier = 12;

    [Optional]
    public UI_element? scr_UI_element;

    [Optional]
    public PlayerCamera? scr_PlayerCamera;

    [Optional]
    public Node? player;

    /// <summary>[0] a trigger re-armed once the player walks off, [1] the menu ("eating"), [2] the exit door, [3] the delivery job ("working").</summary>
    public Node?[] pointers = new Node?[4];

    public Animator? anim_officiant;

    [Optional]
    public IK_Manager_AI? scr_IK_Manager_AI;

    /// <summary>Where the camera stands for the menu; it carries the room's own ears.</summary>
    public Node? camera_eat;

    public Node? pos_player_after_eating, pos_food_after_eating;

    /// <summary>Where the delivery job sets the pizza down for the player to take.</summary>
    [Optional]
    public Node? pizza_point;

    public Pizzeria_meal[] pizzeria_meals = [];

    /// <summary>The card that shows the chosen meal.</summary>
    public Pizzeria_meal_UI pizzeria_meals_UI_change = new();

    public Pizzeria_words pizzeria_words = new();

    /// <summary>Its first rail is the view of the street while the player eats.</summary>
    public Mission_Cameras camera_manager = new();

    public bool isEating;

    [Optional]
    public AudioListener? pizzeria_AudioListener, player_AudioListener;

    /// <summary>The visitors who may be in, 0 to 8.</summary>
    public Animator?[] anim_visitors = [];

    /// <summary>The builder on his break, who comes in with visitor 4.</summary>
    public Animator? anim_worker;

    public Animator? anim_button_buy;

    public Localization_module[] localization_modules = [];

    public int cur_id_meal;

    Routine? switching;

    Node? MenuPanel => pizzeria_words.text_food?.Node.Parent?.Parent;

    Node? ConfirmPanel => pizzeria_words.text_are_you_shure?.Node.Parent;

    GameUI? Ui => scr_UI_element?.Node.Get<GameUI>();

    protected override void Started()
    {
        var main = Scene3D.Main?.Node;
        scr_UI_element = main?.Get<UI_element>();
        scr_PlayerCamera = main?.Get<PlayerCamera>();
        player = scr_UI_element?.player;
        scr_IK_Manager_AI = anim_officiant?.Node.Get<IK_Manager_AI>();
        pizzeria_AudioListener = camera_eat?.Get<AudioListener>();
        player_AudioListener = main?.Get<AudioListener>();
        MoveMenuToHud();
        foreach (var module in localization_modules)
            module.Initialization();
        // No meals while a job or a mission runs.
        if (scr_UI_element is { isMission: true })
            pointers[1]?.SetActive(false);
        FillCards();
        camera_manager.Initialization(null, this);
        LayStreetRail();
        Load_visitors();
    }

    protected override void Tick()
    {
        camera_manager.Comparison();
        if (isEating && camera_manager.cameras.Length > 0 && !camera_manager.cameras[0].isCanLerp)
            Button_message(-4);
        if (pointers[0] is { ActiveSelf: false } spot && player.Alive() && Vector3.Distance(player.Position, spot.Position) > RearmDistance)
            spot.SetActive(true);
    }

    /// <summary>The menu was moved onto the HUD, so it goes with the room.</summary>
    protected override void Deactivated() => MenuPanel?.Destroy();

    /// <summary>From the room's trigger volumes.</summary>
    public void Take_Message(string id_name)
    {
        switch (id_name)
        {
            case Eating:
                OpenMenu();
                break;
            case Working:
                StartDeliveries();
                break;
            case HandUp:
                anim_officiant?.Play(HandUpState);
                break;
        }
    }

    void MoveMenuToHud()
    {
        if (MenuPanel is not { } menu || Parking.HudCanvas(scr_UI_element) is not { } canvas)
            return;
        menu.SetParent(canvas, keepWorld: false);
        menu.SiblingIndex = 0;
        menu.LocalScale = Vector3.One;
        if (menu.Get<UiRect>() is { } rect)
            rect.AnchoredPosition = Vector2.Zero;
    }

    void FillCards()
    {
        foreach (var meal in pizzeria_meals)
        {
            if (!string.IsNullOrEmpty(meal.key_localization))
                meal.name = Texts.Get(meal.key_localization);
            var card = meal.UI_sources;
            if (card.image_meal != null)
                card.image_meal.Picture = meal.sprite_meal;
            Write(card.text_name, meal.name);
            Write(card.text_energy, meal.hungry.ToString());
            Write(card.text_cost, meal.cost + "$");
        }
    }

    static void Write(UiText? text, string value)
    {
        if (text != null)
            text.Text = value;
    }
}
