/*
 * Builds the menu scene in code: a street set whose camera carries the menu's logic, its canvas
 * and the intro's animator. Build makes the two cards and the fade under that canvas, gives their
 * nodes and texts to Main_Menu and Options, and adds the set to the world once it is wired.
 * Buttons reach those components through bindings that name a node and a method. The intro clip
 * finds the card and the fade by node path from the camera, so their names and places in the tree
 * are part of the contract.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The main menu scene: a sunny street corner behind a card with Play, Options and Quit, the options card, and the
/// intro that dollies the camera into the street and fades to the town.
/// </summary>
public static class MenuSceneTemplate
{
    const float IntroSeconds = 1.8f;

    /// <summary>How far the intro carries the camera into the street, and how much it lowers it.</summary>
    const float DollyMetres = 5.5f, DollyDrop = 0.25f;

    public static void Build(World world)
    {
        // The language is applied first, before any label reads its text.
        world.Add(new Node("Localization")).Add<Localization>();
        world.Add(new Node(AdEmpty.ObjectName)).Add<AdEmpty>();

        // The set stays outside the world while it is furnished. It must hold a node called "Main
        // Camera", since everything below hangs on it.
        var set = town.MenuStreetCorner.Make();
        var camera = set.Find("Main Camera")!;
        var menu = camera.Add<Main_Menu>();
        // The canvas is a child of the camera, which lets the camera's animator reach "Menu
        // Canvas/Main Panel" and "Menu Canvas/Fade".
        var canvas = camera.Add(Canvas("Menu Canvas"));

        // The main card comes first: the options card looks it up by name for its Back button, and
        // the list of texts it assigns is extended further down.
        var icons = MainCard(canvas, camera, menu);
        var options = OptionsCard(canvas, camera);
        var fade = Fade(canvas);
        menu.panel_icons = icons;
        menu.panel_options = options;

        // The clip is worked out from where the camera stands now, so a later move of the camera
        // would make the intro start with a jump. The animator is switched off at once to keep the
        // intro from playing on load, and is handed to the menu as anim_start.
        var intro = camera.Add<Animator>();
        intro.Controller = new AnimatorController().State("Intro", IntroClip(camera.LocalPosition, camera.Forward)).Default("Intro");
        intro.Enabled = false;
        menu.anim_start = intro;
        // Appends the fade's line to the texts MainCard has set; a plain assignment here would
        // drop the card's own five.
        menu.localization_modules = [.. menu.localization_modules, new Localization_module("menu_loading", fade)];

        SoundRig.Ears(camera, ambience: Sounds.Street);
        world.Add(set);
        // Both cards hang at the same spot on the left, so only one may show at the start.
        options.SetActive(false);
    }

    /// <summary>
    /// Builds the first card with empty labels and ties its buttons to the Main_Menu on the camera
    /// node. The texts come later through the localization modules set at the end.
    /// </summary>
    static Node MainCard(Node canvas, Node camera, Main_Menu menu)
    {
        var card = Card(canvas, "Main Panel", LeftMiddle, new(72, 0), new(380, 452));
        // The group holds one alpha for the whole card, which the intro's first curve takes from 1
        // to 0.
        card.Add<UiGroup>();
        var title = Label(card, "Title", "", 54, HudStyle.Paper, TopLeft, new(36, -34), new(320, 64), FontWeight.Bold);
        var tagline = Label(card, "Tagline", "", HudStyle.TaskSize, HudStyle.Muted, TopLeft, new(38, -100), new(310, 28));
        var stripe = Box(card, "Stripe", TopLeft, new(38, -138), new(56, 6));
        Paint(stripe, HudStyle.Gold, radius: 3, catchesPointer: false);

        var play = PillButton(card, "Play", TopLeft, new(36, -176), new(308, 66), HudStyle.Gold, HudStyle.NavySolid, key: Key.Enter, icon: Icons.Play);
        // The binding's last value is the argument: Play calls Button_enter with 0 and Options
        // with 1, while the intro's event calls the same method with -1. Changing a number here
        // means changing what Button_enter expects.
        play.Button.Bindings.Add(new Binding(camera, nameof(Main_Menu.Button_enter), 0));
        var settings = PillButton(card, "Options", TopLeft, new(36, -258), new(308, 58), HudStyle.NavyRaised, HudStyle.Paper, icon: Icons.Gear);
        settings.Button.Bindings.Add(new Binding(camera, nameof(Main_Menu.Button_enter), 1));
        var quit = PillButton(card, "Quit", TopLeft, new(36, -332), new(308, 58), HudStyle.NavyRaised, HudStyle.Paper, icon: Icons.Exit);
        quit.Button.Bindings.Add(new Binding(camera, nameof(Main_Menu.Quit)));

        menu.localization_modules =
        [
            new Localization_module("menu_title", title),
            new Localization_module("menu_tagline", tagline),
            new Localization_module("menu_play", play.Caption),
            new Localization_module("menu_options", settings.Caption),
            new Localization_module("menu_quit", quit.Caption),
        ];
        return card;
    }

    /// <summary>
    /// Builds the second card and its Options component. Controls are bound to the card node, which
    /// also carries the panel switch, so the methods of both components are reached through the
    /// same node.
    /// </summary>
    static Node OptionsCard(Node canvas, Node camera)
    {
        var card = Card(canvas, "Options Panel", LeftMiddle, new(72, 0), new(470, 452));
        var options = card.Add<Options>();
        var title = Label(card, "Title", "", 34, HudStyle.Paper, TopLeft, new(36, -32), new(380, 48), FontWeight.Bold);

        // The rows start at -112, -184 and -256, a step of 72 for rows 60 high, which leaves 12
        // between them.
        var languageRow = Row(card, "Language", -112);
        var language = PillButton(languageRow.Row, "Language Button", RightMiddle, new(0, 0), new(196, 50), HudStyle.NavyRaised, HudStyle.Paper, icon: Icons.Globe);
        language.Button.Bindings.Add(new Binding(card, nameof(Options.Button_language)));

        var soundRow = Row(card, "Sound", -184);
        var sound = Box(soundRow.Row, "Sound Button", RightMiddle, new(0, 0), new(56, 56));
        // A radius of 28 is half the 56 box, so the face is a circle. The icon and the slash on it
        // let the pointer through, so that the face gets the press.
        var soundFace = Paint(sound, HudStyle.Paper, radius: 28, shadow: 5);
        var soundButton = sound.Add<UiButton>();
        soundButton.Face = soundFace;
        soundButton.Bindings.Add(new Binding(card, nameof(Options.Button_Sounds)));
        var speaker = Filling(sound, "Icon", 12);
        var speakerImage = Paint(speaker, Rgba.Black, picture: Icons.Speaker, catchesPointer: false);
        var muted = Filling(sound, "Muted", 8);
        Paint(muted, HudStyle.Red, picture: Icons.Slash, catchesPointer: false);

        var trafficRow = Row(card, "Traffic", -256);
        var slider = Slider(trafficRow.Row, "Traffic Slider", RightMiddle, new(-6, 0), new(210, 30), HudStyle.NavyRaised, HudStyle.Gold, HudStyle.Paper);
        // With the pivot on the right edge, the offset of -6 is measured from the slider's right
        // end, and the slider lies wholly inside its row.
        slider.Node.Get<UiRect>()!.Pivot = RightMiddle;
        slider.Bindings.Add(new Binding(card, nameof(Options.Button_Trafic_dencity)));
        var hint = Label(card, "Hint", "", 15, HudStyle.Muted, TopLeft, new(36, -296), new(400, 24));

        var back = PillButton(card, "Back", BottomLeft, new(36, 34), new(190, 54), HudStyle.NavyRaised, HudStyle.Paper, key: Key.Escape, cap: "Esc");
        // Back closes this card and shows the main one. The search runs from the camera, so the
        // canvas must already hang there with "Main Panel" in it.
        card.Add<UiPanelSwitch>().Shows = camera.FindDeep("Main Panel");
        back.Button.Bindings.Add(new Binding(card, nameof(UiPanelSwitch.Close)));

        // Options works on these very parts. The language button's caption is given twice: as
        // text_id_language and, below, as the text of the key "language_name".
        options.image_sound = speakerImage;
        options.panel_image_sound = muted;
        options.text_id_language = language.Caption;
        options.slider_traffic_dencity = slider;
        options.localization_modules =
        [
            new Localization_module("language_name", language.Caption),
            new Localization_module("options_title", title),
            new Localization_module("options_language", languageRow.Label),
            new Localization_module("options_sound", soundRow.Label),
            new Localization_module("options_traffic", trafficRow.Label),
            new Localization_module("options_traffic_hint", hint),
            new Localization_module("options_back", back.Caption),
        ];
        return card;
    }

    /// <summary>A row of the options card: its name on the left, its control on the right.</summary>
    static (Node Row, UiText Label) Row(Node card, string name, float y)
    {
        // The width of 398 is the card's 470 less 36 on either side. The label takes 170 of it,
        // and the widest control, the slider, takes 210 and its offset of 6, so 12 are left
        // between them.
        var row = Box(card, name + " Row", TopLeft, new(36, y), new(398, 60));
        var label = Label(row, "Label", "", HudStyle.ActionSize, HudStyle.Paper, LeftMiddle, Vector2.Zero, new(170, 40));
        return (row, label);
    }

    /// <summary>The full-screen fade of the intro, with its line of text.</summary>
    static UiText Fade(Node canvas)
    {
        // The colour and the line of text share one group, so a single alpha curve brings both in.
        // At alpha 0 the sheet still covers the screen, so it must not block the pointer, or the
        // buttons under it would be dead.
        var fade = Filling(canvas, "Fade");
        var group = fade.Add<UiGroup>();
        group.Alpha = 0;
        group.BlocksPointer = false;
        Paint(fade, HudStyle.NavySolid, catchesPointer: false);
        return Label(fade, "Loading", "", 22, HudStyle.Paper, BottomRight, new(-48, 40), new(420, 36), FontWeight.Medium, TextAlign.Right);
    }

    /// <summary>The menu fades, the camera walks into the street, the screen fades to navy and the town loads.</summary>
    static Clip IntroClip(Vector3 from, Vector3 forward)
    {
        // The height is dropped from the forward vector without stretching the rest, so a tilted
        // camera goes less far. With a forward of (0, -0.6, 0.8) it moves 0.8 * 5.5 = 4.4 m along
        // z and sinks by DollyDrop alone.
        var to = from + new Vector3(forward.X, 0, forward.Z) * DollyMetres - new Vector3(0, DollyDrop, 0);
        // The card is gone at 0.35 s, and the fade waits until 0.9 s and is full at 1.5 s. The
        // event comes at 1.75 s, when the screen has been covered for a quarter of a second, and
        // just inside the clip's end. An empty path means the camera itself.
        return new Clip("Intro", IntroSeconds)
            .Curve("Menu Canvas/Main Panel", "alpha", new(0, 1), new(0.35f, 0))
            .Curve("", "position.x", new(0, from.X), new(IntroSeconds, to.X))
            .Curve("", "position.z", new(0, from.Z), new(IntroSeconds, to.Z))
            .Curve("", "position.y", new(0, from.Y), new(IntroSeconds, to.Y))
            .Curve("Menu Canvas/Fade", "alpha", new(0, 0), new(0.9f, 0), new(1.5f, 1))
            .Event(IntroSeconds - 0.05f, nameof(Main_Menu.Button_enter), -1);
    }
}
