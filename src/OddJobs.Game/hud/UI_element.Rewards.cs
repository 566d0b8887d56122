/*
 * Shows one reward at a time on a shared panel and keeps later ones waiting in three parallel
 * arrays. Congratulation either fills the panel or, if it is already up, takes a free slot;
 * Button_ok_cong closes the panel and passes the next waiting reward back to Congratulation. A
 * licence reward also runs licence_enable, which turns the card, marks the new licence as owned
 * and only then brings up the OK button. The money counter stands still while the panel is up.
 */
using System.Collections;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

public sealed partial class UI_element
{
    // ---- the reward panel and its queue ----

    public const int RewardSlots = 7;
    public const string LicenceBackState = "rotate_Driving_Licence_back";

    /// <summary>The licence keys: 2 just passed, 3 owned.</summary>
    public const string LicenceKey = "DrLicence";
    const int Passed = 2, Owned = 3;

    /// <summary>Rewards waiting while one shows: kind (0 a free slot), money and picture.</summary>
    public int[] congr_turn_id = new int[RewardSlots], congr_turn_money = new int[RewardSlots], congr_turn_sprite = new int[RewardSlots];

    /// <summary>[0] the money picture.</summary>
    public Texture?[] sprites_congratulation = [];

    public UiButton? button_congratulation_ok;

    public Driving_licence_sources driving_licence_sources = new();

    /// <summary>The reward panel's root: up while a reward shows.</summary>
    Node? RewardRoot => driving_licence_sources.anim_driving_licence_cong?.Node.Parent?.Parent;

    /// <summary>
    /// Also false when the licence animator, from which the root is found, is missing.
    /// </summary>
    public bool RewardShowing => RewardRoot is { ActiveSelf: true };

    /// <summary>
    /// Kind 1 is a licence, 2 and 4 a job with a plus or an arrow, 3 money, 5 a building, and any
    /// other a dream. id_sprite is used only by 2 and 4, as the job's index.
    /// </summary>
    public void Congratulation(int id_cong, int money, int id_sprite)
    {
        // Holds the counter so the reward's money is not counted up behind the panel;
        // Button_ok_cong lets it go again.
        isCanLerp_money = false;
        var root = RewardRoot;
        if (root == null)
            return;
        if (root.ActiveSelf)
        {
            // The three arrays share one index, and kind 0 marks a free slot, so a waiting reward
            // needs a kind above 0. With all slots taken the reward is not kept.
            int free = Array.IndexOf(congr_turn_id, 0);
            if (free >= 0)
                (congr_turn_id[free], congr_turn_money[free], congr_turn_sprite[free]) = (id_cong, money, id_sprite);
            return;
        }
        var s = driving_licence_sources;
        button_congratulation_ok?.Node.SetActive(false);
        root.SetActive(true);
        string heading = "";
        switch (id_cong)
        {
            case 1:
                Show(s.image_licence);
                s.anim_driving_licence_cong?.Node.SetActive(true);
                heading = Heading(5) + " !";
                Prefs.SetString(Objectives_manager.MailboxKey, "0003");
                Run(licence_enable());
                break;
            case 2 or 4:
                Show(s.image_cong_work, JobIcon(id_sprite));
                Show(id_cong == 2 ? s.image_plus : s.image_arrow);
                heading = Heading(id_cong == 2 ? 1 : 3) + " !";
                Prefs.SetString(Objectives_manager.MailboxKey, id_cong == 2 ? "0000" : "0001");
                break;
            case 3:
                Show(s.image_cong_money, sprites_congratulation.Length > 0 ? sprites_congratulation[0] : null);
                heading = Heading(2) + " !";
                break;
            case 5:
                Show(s.image_buy_building, s.sprite_buy_building);
                heading = Heading(4) + " " + s.name_buy_building + " !";
                Prefs.SetString(Objectives_manager.MailboxKey, "0403");
                break;
            default:
                Show(s.image_dream, s.sprite_buy_building);
                heading = s.name_buy_building;
                break;
        }
        if (s.text_cong_des != null)
            s.text_cong_des.Text = heading;
        if (s.text_money != null)
        {
            // An amount below 1 is hidden, for rewards that carry no money.
            s.text_money.Node.SetActive(money >= 1);
            s.text_money.Text = money + "$";
        }
        // For a licence the button stays hidden here, because licence_enable shows it once the
        // card has been stamped.
        if (id_cong != 1)
            button_congratulation_ok?.Node.SetActive(true);
        s.anim_reward?.Play(RewardShow);
        s.anim_reward?.Node.Get<Engine.Audio.AudioSource>()?.Play();
    }

    /// <summary>The panel's animator states: it pops in, and the picture settles with a shine.</summary>
    public const string RewardShow = "Reward_show";

    public void Button_ok_cong()
    {
        AdEmpty.Instance?.ADShowChaPing();
        World.Current.First<GameUI>()?.panels.miniMap?.SetActive(true);
        var s = driving_licence_sources;
        // The root goes down before the queue is read; were it still up, Congratulation would put
        // the waiting reward back in a slot instead of showing it.
        RewardRoot?.SetActive(false);
        s.anim_driving_licence_cong?.Node.SetActive(false);
        // Congratulation only switches pictures on, so they are all cleared here or the next
        // reward would show the last one's as well.
        foreach (var image in new[] { s.image_arrow, s.image_cong_money, s.image_cong_work, s.image_plus, s.image_licence, s.image_buy_building, s.image_dream })
            image?.Node.SetActive(false);
        isCanLerp_money = true;
        // One press shows one waiting reward, the lowest taken slot first. Its slot is freed after
        // the call, which has its own copies of the three numbers.
        for (int i = 0; i < RewardSlots; i++)
            if (congr_turn_id[i] > 0)
            {
                Congratulation(congr_turn_id[i], congr_turn_money[i], congr_turn_sprite[i]);
                congr_turn_id[i] = congr_turn_money[i] = congr_turn_sprite[i] = 0;
                return;
            }
    }

    /// <summary>The licence card shows what is owned, turns over, and stamps the licence just passed.</summary>
    public IEnumerator licence_enable()
    {
        // Owned licences show at once; the card turns after two seconds and the new stamp lands a
        // second later, so OK appears after about three.
        var s = driving_licence_sources;
        for (int i = 0; i < s.cong_licences.Length; i++)
            if (Prefs.GetInt(LicenceKey + i) == Owned)
                ShowLicence(i);
        yield return Wait.Seconds(2);
        s.anim_driving_licence_cong?.Play(LicenceBackState);
        yield return Wait.Seconds(1);
        for (int i = 0; i < s.cong_licences.Length; i++)
            if (Prefs.GetInt(LicenceKey + i) == Passed)
            {
                ShowLicence(i);
                // Saved as owned so that the next card shows it from the start. The break stamps
                // one licence per run, the lowest index first.
                Prefs.SetInt(LicenceKey + i, Owned);
                break;
            }
        button_congratulation_ok?.Node.SetActive(true);
    }

    void ShowLicence(int i)
    {
        var s = driving_licence_sources;
        s.cong_licences[i]?.SetActive(true);
        // my_licences may be shorter than cong_licences; a licence without an entry there shows
        // only its cong_licences node.
        if (i < s.my_licences.Length)
            s.my_licences[i]?.SetActive(true);
    }

    string Heading(int i) => i < localization_modules.Length ? localization_modules[i].name : "";

    /// <summary>
    /// Gives null without a GameUI or for an index outside its job list, and Show then leaves the
    /// image's current picture in place.
    /// </summary>
    Texture? JobIcon(int job) =>
        World.Current.First<GameUI>() is { } ui && job >= 0 && job < ui.phone_work_info_elements.Length ? ui.phone_work_info_elements[job].sprite_icon_work : null;

    /// <summary>
    /// Switches the image on and replaces its picture only when one is given, so the plus, the
    /// arrow and the licence keep what they already have.
    /// </summary>
    static void Show(UiImage? image, Texture? picture = null)
    {
        if (image == null)
            return;
        image.Node.SetActive(true);
        if (picture != null)
            image.Picture = picture;
    }
}

/// <summary>The reward panel's parts: its heading and amount, the picture of each kind, and the licence card.</summary>
[Serializable]
public sealed class Driving_licence_sources
{
    /// <summary>The licence card; its grandparent is the panel's root.</summary>
    public Animator? anim_driving_licence_cong;

    /// <summary>The panel's own entrance.</summary>
    public Animator? anim_reward;

    public UiText? text_cong_des, text_money;

    /// <summary>
    /// One image per kind of reward, except that image_plus or image_arrow is shown together with
    /// image_cong_work. Any image added here must also join the list that Button_ok_cong hides.
    /// </summary>
    public UiImage? image_cong_money, image_cong_work, image_plus, image_arrow, image_licence, image_buy_building, image_dream;

    /// <summary>Per licence: its line on the card and its stamp.</summary>
    public Node?[] cong_licences = [], my_licences = [];

    /// <summary>Filled by the caller before a building or dream reward.</summary>
    public Texture? sprite_buy_building;

    /// <summary>
    /// Follows the heading text for a building, and is the whole heading for a dream.
    /// </summary>
    public string name_buy_building = "";
}
