using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The money dream under the money counter: a savings goal with its picture, caption and price. When the saved money
/// reaches the price the player is congratulated, mood fills and the next dream takes its place; the money stays.
/// </summary>
[Serializable]
public sealed class Dream_manager
{
    public const string DreamKey = "id_dream";
    public const string CongratulationKey = "dream_congratulation";

    /// <summary>The kind of reward that celebrates a dream.</summary>
    const int DreamReward = 6;

    public int cur_id_dream;

    public UiImage? image_dream;

    public UiText? text_description;

    /// <summary>How far the saved money has come toward the price.</summary>
    public UiImage? image_progress;

    /// <summary>In the order they are reached.</summary>
    public Dream[] dreams = [];

    public Objectives_manager? scr_base_Objectives_manager;

    public void Start(Objectives_manager owner)
    {
        scr_base_Objectives_manager = owner;
        Start();
    }

    /// <summary>Shows the current dream, or hides the panel once every dream is reached.</summary>
    public void Start()
    {
        cur_id_dream = Prefs.GetInt(DreamKey);
        if (cur_id_dream < 0 || cur_id_dream >= dreams.Length)
        {
            text_description?.Node.Parent?.Parent?.SetActive(false);
            image_dream?.Node.Parent?.SetActive(false);
            return;
        }
        var dream = dreams[cur_id_dream];
        dream.localization.Initialization();
        if (text_description != null)
            text_description.Text = dream.cost > 0 ? dream.localization.name + " " + dream.cost + "$" : dream.localization.name;
        if (image_dream != null)
            image_dream.Picture = dream.sprite;
    }

    /// <summary>One dream a frame, so money that covers several still celebrates each.</summary>
    public void Update()
    {
        if (cur_id_dream < 0 || cur_id_dream >= dreams.Length)
            return;
        int money = Prefs.GetInt(UI_element.MoneyKey);
        if (image_progress != null)
            image_progress.FillAmount = dreams[cur_id_dream].cost > 0 ? Math.Clamp((float)money / dreams[cur_id_dream].cost, 0, 1) : 1;
        if (money >= dreams[cur_id_dream].cost)
            Switch_money_dream();
    }

    public void Switch_money_dream()
    {
        var reached = dreams[cur_id_dream];
        cur_id_dream++;
        Prefs.SetInt(DreamKey, cur_id_dream);
        if (cur_id_dream < dreams.Length)
        {
            if (scr_base_Objectives_manager?.needs is { } needs)
                needs.amount_mood = 1;
            if (World.Current.First<UI_element>() is { } hub)
            {
                hub.driving_licence_sources.name_buy_building = Texts.Get(CongratulationKey);
                hub.driving_licence_sources.sprite_buy_building = reached.sprite;
                hub.Congratulation(DreamReward, 0, 0);
            }
        }
        Start();
    }
}

/// <summary>One savings goal.</summary>
[Serializable]
public sealed class Dream
{
    public string name = "";

    /// <summary>Its key is the caption's text key.</summary>
    public Localization_module localization = new();

    public Texture? sprite;

    public int cost;
}
