/*
 * Builds the run's two cards and the parking panel under the mission's root, and stores the
 * labels, bars and animators that change during play in the fields of the Garbage_car it is given.
 * Control then passes to the run, which works the panels through those references and through
 * animator states named by its own constants. The run's time_manager and parking are filled in or
 * read here, so both must exist before Build is called. Both cards are left inactive at the end of
 * building. The retry card reports back the other way, through bindings that call a method on the
 * root by name.
 */
using OddJobs.Content.hud;
using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.hud.HudMotion;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.jobs;

/// <summary>
/// The garbage run's panels: under the money, a card with the countdown, the truck's load and the run's earnings,
/// each with a popup for what was just added; and in the middle, the card that offers a retry when nothing was collected.
/// </summary>
public static class GarbageMissionHud
{
    /// <summary>
    /// The run card holds three rows: with a pitch of 34 the last picture starts 78 below the top
    /// and ends at 102, inside the height of 118.
    /// </summary>
    static readonly Vector2 RunCardSize = new(232, 118), FailCardSize = new(460, 260);

    /// <summary>Under the clock and money pill, where the HUD's own countdown would stand.</summary>
    static readonly Vector2 RunCardAt = new(-HudStyle.Margin, -HudStyle.Margin - 104);

    const float Inset = 14, BarWidth = 150, Row = 34;

    public static void Build(Node root, Garbage_car run)
    {
        // These modules carry only a key, while those of the retry card also name the label that
        // receives the text.
        run.localization_module =
        [
            new Localization_module(GarbageMissionTexts.Earned),
            new Localization_module(GarbageMissionTexts.Seconds),
        ];
        RunCard(root, run);
        FailCard(root, run);
        ParkingHud.Panel(root, run.parking);
    }

    static void RunCard(Node root, Garbage_car run)
    {
        var card = Box(root, "Garbage Run", TopRight, RunCardAt, RunCardSize);
        // The group gives the panel clips an alpha to drive for the whole card, and keeps the card
        // from taking pointer input during play.
        card.Add<UiGroup>().BlocksPointer = false;
        Paint(card, HudStyle.Navy, radius: 20, shadow: HudStyle.ShadowBlur, catchesPointer: false);

        var watch = Icon(card, "Stopwatch", 0, AimPictures.Stopwatch, HudStyle.Gold);
        var timer = run.time_manager;
        timer.text_timer = Label(card, "Time", "", HudStyle.TaskSize, HudStyle.Paper, TopLeft, new(48, -8), new(BarWidth, 24), FontWeight.Bold);
        timer.time_line = Bar(card, "Time Bar", 0, HudStyle.Mint);
        // The animator sits on the stopwatch picture, not on the card, so the empty path in its
        // curves pulses the picture alone.
        timer.anim_timer = watch.Add<Animator>();
        timer.name_anim_time_gone = UI_element.TimeGoneState;
        // The running state holds the scale at 1. The gone state loops every 0.8 seconds: it
        // swells to 1.2 at 0.15, is back at 1 by 0.4 and rests for the remainder.
        timer.anim_timer.Controller = new AnimatorController()
            .State(UI_element.TimeRunningState, new Clip(UI_element.TimeRunningState, 0.1f).Curve("", "scale", Keys(0, 1)))
            .State(UI_element.TimeGoneState, new Clip(UI_element.TimeGoneState, 0.8f) { Loop = true }
                .Curve("", "scale", Keys(0, 1, 0.15f, 1.2f, 0.4f, 1))
                .Tint("", 0, 0.2f, HudStyle.Gold, HudStyle.Red))
            .Default(UI_element.TimeRunningState);

        Icon(card, "Bin", 1, AimPictures.Bin, HudStyle.Paper);
        run.image_load = Bar(card, "Load Bar", 1, HudStyle.Gold);
        // The load bar starts empty, as the truck does.
        run.image_load.FillAmount = 0;

        Icon(card, "Coin", 2, Icons.Coin, HudStyle.Gold);
        run.text_cur_money = Label(card, "Earned", "", HudStyle.TaskSize, HudStyle.Paper, TopLeft, new(48, -10 - 2 * Row), new(RunCardSize.X - 60, 26), FontWeight.Bold);

        (run.anim_text_add_timer, run.text_add_timer) = Popup(card, "Added Time", -4, HudStyle.Mint);
        (run.anim_text_add_money, run.text_add_money) = Popup(card, "Added Money", -4 - 2 * Row, HudStyle.Gold);

        run.anim_timer_panel = card.Add<Animator>();
        // The default state holds alpha at 0, so activating the card shows nothing until the show
        // state plays. That clip slides in from 60 to the right, overshoots by 6 and settles at
        // RunCardAt.X by 0.45 seconds; the hide clip runs back out from the same X. Moving the
        // card through RunCardAt keeps layout and clips together.
        run.anim_timer_panel.Controller = new AnimatorController()
            .State(Mission_Message.Null, new Clip(Mission_Message.Null, 0.05f).Curve("", "alpha", Keys(0, 0)))
            .State(Garbage_car.PanelShow, new Clip(Garbage_car.PanelShow, 0.5f)
                .Curve("", "alpha", Keys(0, 0, 0.25f, 1))
                .Curve("", "anchored.x", Keys(0, RunCardAt.X + 60, 0.3f, RunCardAt.X - 6, 0.45f, RunCardAt.X)))
            .State(Garbage_car.PanelHide, new Clip(Garbage_car.PanelHide, 0.4f)
                .Curve("", "alpha", Keys(0, 1, 0.4f, 0))
                .Curve("", "anchored.x", Keys(0, RunCardAt.X, 0.4f, RunCardAt.X + 60)))
            .Default(Mission_Message.Null);
        card.SetActive(false);
    }

    /// <summary>A row's picture at the card's left.</summary>
    static Node Icon(Node card, string name, int row, Texture picture, Rgba tint)
    {
        // Offsets from the top are negative, so rows 0, 1 and 2 put their pictures at -10, -44 and
        // -78.
        var icon = Box(card, name, TopLeft, new(Inset, -10 - row * Row), new(24, 24));
        Paint(icon, tint, picture: picture, catchesPointer: false);
        return icon;
    }

    /// <summary>
    /// Returns the coloured fill rather than its track, since the fill's FillAmount is what
    /// changes: at 0.5 it covers 75 of the 150 units.
    /// </summary>
    static UiImage Bar(Node card, string name, int row, Rgba colour)
    {
        var track = Box(card, name, TopLeft, new(48, -30 - row * Row), new(BarWidth, 7));
        Paint(track, HudStyle.Paper.WithAlpha(0.2f), radius: 3.5f, catchesPointer: false);
        var fill = Paint(Filling(track, "Fill"), colour, radius: 3.5f, catchesPointer: false);
        fill.Fill = FillMethod.Horizontal;
        return fill;
    }

    /// <summary>A line that rises out of the card's right end and fades, for seconds or money just added.</summary>
    static (Animator, UiText) Popup(Node card, string name, float y, Rgba colour)
    {
        var popup = Box(card, name, TopRight, new(-Inset, y), new(80, 26));
        var group = popup.Add<UiGroup>();
        // Starting at zero alpha keeps the popup unseen before its animator has first run.
        group.Alpha = 0;
        group.BlocksPointer = false;
        var text = Caption(popup, "Line", "", 18, colour, FontWeight.Bold, TextAlign.Right);
        var motion = popup.Add<Animator>();
        // The popup clip does not loop and ends at alpha 0, so a finished popup stays invisible.
        // Its heights are built from y because the curve sets the position outright: for the money
        // popup y is -72, and it goes from -78 through -70 to -60.
        motion.Controller = new AnimatorController()
            .State("Hidden", new Clip("Hidden", 0.1f).Curve("", "alpha", Keys(0, 0)))
            .State(Garbage_car.PopupState, new Clip(Garbage_car.PopupState, 1.4f)
                .Curve("", "alpha", Keys(0, 0, 0.15f, 1, 1.0f, 1, 1.4f, 0))
                .Curve("", "anchored.y", Keys(0, y - 6, 0.2f, y + 2, 1.4f, y + 12))
                .Curve("", "scale", Keys(0, 0.7f, 0.2f, 1.15f, 0.35f, 1)))
            .Default("Hidden");
        return (motion, text);
    }

    /// <summary>The retry card: a red cross, what happened, and the two ways on.</summary>
    static void FailCard(Node root, Garbage_car run)
    {
        // Unlike the run card, this one leaves pointer blocking on, because it has buttons to
        // press.
        var card = Box(root, "Garbage Run Failed", Centre, Vector2.Zero, FailCardSize);
        card.Add<UiGroup>();
        var face = Paint(card, HudStyle.Navy, radius: 26, shadow: HudStyle.ShadowBlur);
        face.OutlineColor = HudStyle.Red.WithAlpha(0.8f);
        var badge = Box(card, "Badge", TopMiddle, new(0, -22), new(64, 64));
        Paint(badge, HudStyle.Red, radius: 32, catchesPointer: false);
        Paint(Filling(badge, "Cross", 14), HudStyle.Paper, picture: AimPictures.Cross, catchesPointer: false);
        var title = Label(card, "Title", "", 26, HudStyle.Paper, TopMiddle, new(0, -96), new(FailCardSize.X - 48, 36), FontWeight.Bold, TextAlign.Center);
        var line = Label(card, "Line", "", 17, HudStyle.Muted, TopMiddle, new(0, -136), new(FailCardSize.X - 56, 48), FontWeight.Medium, TextAlign.Center);
        line.Wrap = true;
        var retry = PillButton(card, "Retry", BottomMiddle, new(-110, 24), new(196, 52), HudStyle.Gold, HudStyle.NavySolid);
        // The binding finds its method by name on the root, where the Garbage_car component sits.
        // The argument tells the buttons apart: 1 for retry, 0 for finish.
        retry.Button.Bindings.Add(new Binding(root, nameof(Garbage_car.Button_click), 1));
        var finish = PillButton(card, "Finish", BottomMiddle, new(110, 24), new(196, 52), HudStyle.NavyRaised, HudStyle.Paper);
        finish.Button.Bindings.Add(new Binding(root, nameof(Garbage_car.Button_click), 0));
        // Title, line and captions get their words here by key, which is why the labels above are
        // created empty.
        card.Add<Text_localizator>().localization_modules =
        [
            new Localization_module(GarbageMissionTexts.FailedTitle, title),
            new Localization_module(GarbageMissionTexts.FailedLine, line),
            new Localization_module(GarbageMissionTexts.Retry, retry.Caption),
            new Localization_module(GarbageMissionTexts.Finish, finish.Caption),
        ];

        run.anim_Exam_failed = card.Add<Animator>();
        // The badge is held at 0.3 until the card has popped up at 0.25 seconds, then springs to
        // 1.2 and settles at 1 by 0.6. Its curve finds it by the node name "Badge", so renaming
        // that node would break the link.
        run.anim_Exam_failed.Controller = new AnimatorController()
            .State("Failed_show", new Clip("Failed_show", 0.7f)
                .Curve("", "alpha", Keys(0, 0, 0.2f, 1))
                .Curve("", "scale", Keys(0, 0.75f, 0.25f, 1.05f, 0.4f, 1))
                .Curve("Badge", "scale", Keys(0, 0.3f, 0.25f, 0.3f, 0.45f, 1.2f, 0.6f, 1)))
            .Default("Failed_show");
        // The animator stored above is the run's only field that leads to this card.
        card.SetActive(false);
    }

    /// <summary>
    /// The anchor is on the bottom edge, so a positive y lifts the buttons. Their offsets of -110
    /// and 110 with widths of 196 leave a gap of 24 between them.
    /// </summary>
    static readonly Vector2 BottomMiddle = new(0.5f, 0);
}
