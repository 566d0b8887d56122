using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The town's opening and its arrest screen, on a canvas over the HUD: the white flash the town opens through, and
/// the screen the police bring, a grey world under a darkening veil with one word across it.
/// </summary>
public static class CinemaHud
{
    const float WhiteFade = 0.9f;

    static readonly Vector2 CardSize = new(700, 132);
    const float WordSize = 56, CardLift = 150;

    /// <summary>The screen's moments, in real seconds: slow, slower and grey, then the verdict.</summary>
    const float FirstSlowAt = 0.05f, SecondSlowAt = 1.1f, CheckAt = 3.2f;

    public static void Build(Node canvas, UI_element hub, GameUI ui)
    {
        var camera = canvas.Parent!;
        var cinema = camera.Add(Canvas("Cinema Canvas", sortOrder: 2));
        var opening = camera.Add<quarn_start>();
        ui.scr_quarn_start = opening;
        opening.anim_white_Warp = White(cinema);
        hub.panel_wasted = Screen(cinema, canvas);
    }

    /// <summary>A warm white that covers the screen and clears.</summary>
    static Animator White(Node cinema)
    {
        var white = Filling(cinema, "White Fade");
        var group = white.Add<UiGroup>();
        group.Alpha = 0;
        group.BlocksPointer = false;
        Paint(white, HudStyle.Paper, catchesPointer: false);
        var fade = white.Add<Animator>();
        fade.RealTime = true;
        fade.Controller = new AnimatorController()
            .State("Clear", new Clip("Clear", 0.1f).Curve("", "alpha", new Keyframe(0, 0)))
            .State(quarn_start.Fade, new Clip(quarn_start.Fade, WhiteFade).Curve("", "alpha", new(0, 1), new(WhiteFade * 0.3f, 0.85f), new(WhiteFade, 0)))
            .Default("Clear");
        return fade;
    }

    /// <summary>The arrest screen: it hides the playing HUD, veils the world and names what happened.</summary>
    static Node Screen(Node cinema, Node playing)
    {
        var screen = Filling(cinema, "Wasted");
        Paint(Filling(screen, "Veil"), HudStyle.NavySolid.WithAlpha(0.45f), catchesPointer: true);
        var card = Box(screen, "Card", Centre, new(0, CardLift), CardSize, pivot: Centre);
        card.Add<UiGroup>().Alpha = 0;
        Paint(card, HudStyle.Navy, radius: CardSize.Y / 2, shadow: HudStyle.ShadowBlur, catchesPointer: false);
        var accent = Box(card, "Accent", BottomLeft, new(CardSize.X / 2, 22), new(120, 5), pivot: new(0.5f, 0.5f));
        Paint(accent, HudStyle.Red, radius: 2.5f, catchesPointer: false);
        var word = Caption(card, "Word", "", WordSize, HudStyle.Paper, FontWeight.Bold, inset: 12);

        var wasted = screen.Add<Wasted>();
        wasted.Text_Wasted = word;
        wasted.GamePlay = playing;
        var motion = screen.Add<Animator>();
        motion.RealTime = true;
        motion.Controller = new AnimatorController()
            .State(Wasted.ShowState, new Clip(Wasted.ShowState, CheckAt)
                .Curve("Veil", "alpha", new(0, 0), new(0.8f, 0.2f), new(SecondSlowAt, 0.45f))
                .Curve("Card", "alpha", new(0, 0), new(0.45f, 0), new(0.8f, 1))
                .Curve("Card", "scale", new(0, 1.35f), new(0.45f, 1.35f), new(0.85f, 0.97f), new(1.0f, 1))
                .Curve("Card/Accent", "size.x", new(0, 0), new(0.8f, 0), new(1.3f, 120))
                .Event(FirstSlowAt, nameof(Wasted.First_Slow))
                .Event(SecondSlowAt, nameof(Wasted.Second_Slow))
                .Event(CheckAt - 0.02f, nameof(Wasted.Check)))
            .Default(Wasted.ShowState);
        screen.SetActive(false);
        return screen;
    }
}
