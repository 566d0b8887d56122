/*
 * Builds the reward panel's node tree once, leaves it switched off, and hands its parts to the
 * objects that drive it. Build fills the hub's driving_licence_sources with the texts, pictures
 * and animators, binds the OK button to the hub, and then calls LicenceCard, which adds a second
 * card in front of the first. Picture and Corner make the hidden images that share the middle of
 * the card. Texts start empty and most pictures start inactive, so the tree shows little until
 * other code fills it and switches parts on.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.hud.HudMotion;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The town's HUD: the reward panel, in front of everything but the fades. A card pops up over a dimmed town with
/// a heading, the reward's picture in a burst of light, the money earned and an OK button; a new licence comes on a
/// card that turns over to show its fresh stamp.
/// </summary>
public static class RewardHud
{
    /// <summary>
    /// Anchors count y from the bottom up, so 0 is the lower edge; offsets from a top anchor are
    /// therefore negative.
    /// </summary>
    static readonly Vector2 BottomCentre = new(0.5f, 0);
    static readonly Vector2 CardSize = new(460, 420);
    const float PictureSize = 170;
    /// <summary>
    /// The order sets the index used in cong_licences and my_licences, so a new entry also shifts
    /// or extends both arrays.
    /// </summary>
    static readonly string[] Licences = ["licence_0", "licence_1", "licence_2"];

    public static void Build(Node canvas, UI_element hub, GameUI ui)
    {
        // The first entry is kept if the hub already has one, since TownHud puts money_short
        // there; the reward texts follow in slots 1 to 5. The array must not be null here, as its
        // length is read.
        hub.localization_modules =
        [
            hub.localization_modules.Length > 0 ? hub.localization_modules[0] : new Localization_module("money_short"),
            new("reward_new_job"), new("reward_money"), new("reward_level"), new("reward_building"), new("reward_licence"),
        ];
        hub.sprites_congratulation = [AimPictures.Money];
        var s = hub.driving_licence_sources;

        // The dimmer covers the whole canvas and leaves catchesPointer at its default, while the
        // decorations below turn it off.
        var root = Filling(canvas, "Reward Panel");
        Paint(root, HudStyle.NavySolid.WithAlpha(0.55f));
        var card = Box(root, "Card", Centre, new(0, 10), CardSize);
        Paint(card, HudStyle.Navy, radius: 28, shadow: 16).Outline = 2;
        card.Get<UiImage>()!.OutlineColor = HudStyle.Gold.WithAlpha(0.8f);
        // The group lets the show clip fade the card and everything on it through one alpha.
        card.Add<UiGroup>();
        s.text_cong_des = Label(card, "Heading", "", 26, HudStyle.Gold, TopMiddle, new(0, -24), new(CardSize.X - 48, 40), FontWeight.Bold, TextAlign.Center);

        var picture = Box(card, "Picture", TopMiddle, new(0, -78), new(PictureSize, PictureSize));
        // A negative inset makes the burst larger than its parent: 170 + 2 × 60 = 290 units
        // across. It is added first so that the pictures lie over it.
        Paint(Filling(picture, "Burst", -60), HudStyle.Gold.WithAlpha(0.8f), picture: AimPictures.Burst, catchesPointer: false);
        s.image_cong_money = Picture(picture, "Money", HudStyle.Mint, 20);
        s.image_cong_work = Picture(picture, "Job", HudStyle.Paper, 20);
        // A job with no icon of its own shows a briefcase.
        s.image_cong_work.Picture = AimPictures.NewJob;
        s.image_licence = Picture(picture, "Licence", HudStyle.Gold, 10);
        s.image_buy_building = Picture(picture, "Building", HudStyle.Paper, 14);
        s.image_dream = Picture(picture, "Dream", HudStyle.Mint, 14);
        s.image_plus = Corner(picture, "Plus", AimPictures.Plus);
        s.image_arrow = Corner(picture, "Arrow", AimPictures.Arrow);

        // The picture starts 78 below the card's top and is 170 tall, so it ends at 248; the
        // amount at 268 leaves a gap of 20.
        s.text_money = Label(card, "Amount", "", 34, HudStyle.Mint, TopMiddle, new(0, -268), new(300, 46), FontWeight.Bold, TextAlign.Center);
        var ok = PillButton(card, "OK", BottomCentre, new(0, 26), new(220, 56), HudStyle.Gold, HudStyle.NavySolid, caption: "OK", key: Key.Enter);
        ok.Button.Bindings.Add(new Binding(hub.Node, nameof(UI_element.Button_ok_cong)));
        // The button's caption has a localizator of its own, so it does not take a slot in the
        // hub's list.
        var okText = card.Add<Text_localizator>();
        okText.localization_modules = [new Localization_module("reward_ok", ok.Caption)];
        hub.button_congratulation_ok = ok.Button;

        s.anim_reward = card.Add<Animator>();
        // Curve paths are relative to the card: an empty path is the card itself, and
        // "Picture/Burst" follows the node names above, so renaming a node cuts its curve off.
        // Keys takes time and value in pairs: the card's scale is 0.7 at 0 s, overshoots to 1.05
        // at 0.25 s and rests at 1 from 0.4 s. The picture waits until 0.3 s before it grows, so
        // it lands after the card.
        s.anim_reward.Controller = new AnimatorController()
            .State("Reward_idle", new Clip("Reward_idle", 0.1f))
            .State(UI_element.RewardShow, new Clip(UI_element.RewardShow, 0.9f)
                .Curve("", "alpha", Keys(0, 0, 0.2f, 1))
                .Curve("", "scale", Keys(0, 0.7f, 0.25f, 1.05f, 0.4f, 1))
                .Curve("Picture", "scale", Keys(0, 0.4f, 0.3f, 0.4f, 0.55f, 1.15f, 0.75f, 1))
                .Curve("Picture/Burst", "alpha", Keys(0.3f, 0, 0.9f, 0.8f)))
            .Default("Reward_idle");
        var chime = card.Add<AudioSource>();
        chime.Clip = Sounds.Chime;

        LicenceCard(root, s);
        // The assignment is skipped when ui has no objectives manager yet, so the manager has to
        // be set before this call for it to receive the panel.
        ui.scr_Objectives_manager?.panel_congratulation = root;
        // Switched off last, once the whole tree is in place.
        root.SetActive(false);
    }

    /// <summary>The licence card: its categories, each with a stamp once it is owned; it turns over for a new one.</summary>
    static void LicenceCard(Node root, Driving_licence_sources s)
    {
        var holder = Filling(root, "Licence");
        var card = Box(holder, "Licence Card", Centre, new(0, 44), new(320, 190));
        Paint(card, HudStyle.Paper, radius: 16, shadow: 12, catchesPointer: false);
        var band = Box(card, "Band", TopMiddle, new(0, 0), new(320, 40));
        Paint(band, HudStyle.Gold, radius: 16, catchesPointer: false);
        var title = Label(card, "Title", "", 16, HudStyle.NavySolid, TopMiddle, new(0, -6), new(290, 28), FontWeight.Bold, TextAlign.Center);
        var texts = new List<Localization_module> { new("licence_card", title) };
        // Both arrays run parallel to Licences: slot i holds that category's row in the first and
        // its stamp in the second.
        s.cong_licences = new Node?[Licences.Length];
        s.my_licences = new Node?[Licences.Length];
        for (int i = 0; i < Licences.Length; i++)
        {
            // Rows step down by 44 from 52, giving 52, 96 and 140; the last is 36 tall and ends at
            // 176 on a card 190 high. A fourth would start at 184 and run over the edge.
            var row = Label(card, "Category " + i, "", 17, HudStyle.NavySolid, TopLeft, new(26, -52 - i * 44), new(220, 36), FontWeight.Bold);
            texts.Add(new Localization_module(Licences[i], row));
            s.cong_licences[i] = row.Node;
            row.Node.SetActive(false);
            var stamp = Box(card, "Stamp " + i, TopRight, new(-22, -52 - i * 44), new(36, 36));
            Paint(stamp, HudStyle.Mint, radius: 18, catchesPointer: false);
            Paint(Filling(stamp, "Tick", 8), HudStyle.NavySolid, picture: AimPictures.Check, catchesPointer: false);
            s.my_licences[i] = stamp;
            stamp.SetActive(false);
        }
        card.Add<Text_localizator>().localization_modules = [.. texts];
        // Added after the rows and stamps so that it lies over them. It starts fully transparent,
        // and the turning clip raises it for a moment.
        var shine = Filling(card, "Shine");
        Paint(shine, Rgba.White.WithAlpha(0), radius: 16, catchesPointer: false);
        s.anim_driving_licence_cong = card.Add<Animator>();
        // The turn is faked by width: scale.x falls to 0 at 0.3 s, when the card is edge-on, and
        // is back to 1 at 0.6 s. The shine peaks at that same 0.6 s and is gone when the clip ends
        // at 0.9 s.
        s.anim_driving_licence_cong.Controller = new AnimatorController()
            .State("Licence_front", new Clip("Licence_front", 0.6f).Curve("", "scale", Keys(0, 0.6f, 0.35f, 1.05f, 0.6f, 1)))
            .State(UI_element.LicenceBackState, new Clip(UI_element.LicenceBackState, 0.9f)
                .Curve("", "scale.x", Keys(0, 1, 0.3f, 0, 0.6f, 1))
                .Curve("Shine", "alpha", Keys(0.45f, 0, 0.6f, 0.7f, 0.9f, 0)))
            .Default("Licence_front");
        card.SetActive(false);
    }

    /// <summary>
    /// Makes one hidden picture that fills the square less the inset. No texture is set here; the
    /// caller or later code supplies it, and PreserveAspect keeps one of another shape from being
    /// stretched.
    /// </summary>
    static UiImage Picture(Node picture, string name, Rgba tint, float inset)
    {
        var image = Paint(Filling(picture, name, inset), tint, catchesPointer: false);
        image.PreserveAspect = true;
        image.Node.SetActive(false);
        return image;
    }

    /// <summary>
    /// Makes a round badge that sticks out 10 units past the picture's lower right corner; radius
    /// 32 is half of 64, hence the circle. The returned image is the disc, whose node also holds
    /// the sign, so switching that node shows or hides both.
    /// </summary>
    static UiImage Corner(Node picture, string name, Texture sign)
    {
        var node = Box(picture, name, BottomRight, new(10, -10), new(64, 64));
        var image = Paint(node, HudStyle.NavySolid, radius: 32, catchesPointer: false);
        Paint(Filling(node, "Sign", 4), HudStyle.Mint, picture: sign, catchesPointer: false);
        node.SetActive(false);
        return image;
    }
}
