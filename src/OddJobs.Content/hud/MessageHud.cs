/*
 * Builds three HUD boxes on a canvas and stores their texts, images, animators and panels in the
 * hub, through which game code drives them. The message pill stays active and is shown or hidden
 * by alpha alone, through animator states named by Mission_Message. The talk box and the countdown
 * start inactive and have to be switched on. Clips address parts by node path, such as
 * "Badge/Flag", so renaming a node breaks its motion.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.hud.HudMotion;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The boxes every job and mission speaks through: the message pill at the top centre, the talk box along the bottom
/// with the speaker's portrait and a skip button, and the countdown under the money dream.
/// </summary>
public static class MessageHud
{
    static readonly Vector2 BottomCentre = new(0.5f, 0);
    static readonly Vector2 MessageSize = new(520, 44), TalkSize = new(800, 84);
    /// <summary>
    /// MessageY is the pill's resting height; the clips build their keys on it, so the box and its
    /// motion shift together. TalkInset is what the talk box leaves free on each side.
    /// </summary>
    const float MessageY = -22, Portrait = 120, TalkRaised = 128, TalkInset = 240;

    public static void Build(Node canvas, UI_element hub)
    {
        MessageBox(canvas, hub);
        TalkBox(canvas, hub);
        Countdown(canvas, hub);
    }

    static void MessageBox(Node canvas, UI_element hub)
    {
        var box = Box(canvas, "Message Box", TopMiddle, new(0, MessageY), MessageSize);
        // The pill is never deactivated here, so it starts at alpha 0 and lets the pointer
        // through; otherwise an unseen box would catch clicks at the top of the screen.
        var group = box.Add<UiGroup>();
        group.Alpha = 0;
        group.BlocksPointer = false;
        Paint(box, HudStyle.Navy, radius: MessageSize.Y / 2, shadow: HudStyle.ShadowBlur, catchesPointer: false);
        var badge = Box(box, "Badge", LeftMiddle, new(7, 0), new(32, 32), pivot: LeftMiddle);
        Paint(badge, HudStyle.Red, radius: 16, catchesPointer: false);
        // Flag, tick and cross share the badge, and only the flag starts visible. The clips swap
        // them by alpha, so all three must exist under these names.
        Paint(Filling(badge, "Flag", 8), HudStyle.Paper, picture: AimPictures.Flag, catchesPointer: false);
        Paint(Filling(badge, "Done", 7), HudStyle.NavySolid.WithAlpha(0), picture: AimPictures.Check, catchesPointer: false);
        Paint(Filling(badge, "Failed", 8), HudStyle.Paper.WithAlpha(0), picture: AimPictures.Cross, catchesPointer: false);
        // The badge ends at 7 + 32 = 39 and the text starts at 50. Its width of 520 - 66 = 454
        // takes it to 504, 16 short of the pill's right end.
        var text = Label(box, "Message", "", HudStyle.TaskSize, HudStyle.Paper, LeftMiddle, new(50, 0), new(MessageSize.X - 66, 36), FontWeight.Bold);
        text.Node.Get<UiRect>()!.Pivot = LeftMiddle;
        hub.text_message = text;
        var motion = box.Add<Animator>();
        motion.RealTime = true;
        motion.Controller = MessageMotion();
    }

    /// <summary>
    /// The pill drops in with a red badge; done, the badge turns mint with a tick and the pill rises away; failed, it
    /// shakes with a cross. The "to next" forms are the quick versions before the next line drops in.
    /// </summary>
    static AnimatorController MessageMotion()
    {
        // Opening also undoes what a finished or failed message leaves behind: the badge is red
        // again, the flag is back, tick and cross are hidden and the shake's sideways offset is
        // zero. The pill falls from 28 to -26, a little too far, and settles at -22. The badge
        // waits at 0.6 of its size until the pill has landed, then pops. Keys takes pairs of time
        // and value.
        static Clip Open(Clip c) => c
            .Curve("", "alpha", Keys(0, 0, 0.25f, 1))
            .Curve("", "anchored.y", Keys(0, MessageY + 50, 0.3f, MessageY - 4, 0.42f, MessageY))
            .Curve("", "anchored.x", Keys(0, 0))
            .Tint("Badge", 0, 0.01f, HudStyle.Red, HudStyle.Red)
            .Curve("Badge", "scale", Keys(0, 0.6f, 0.3f, 0.6f, 0.45f, 1.15f, 0.55f, 1))
            .Curve("Badge/Flag", "alpha", Keys(0, 1))
            .Curve("Badge/Done", "alpha", Keys(0, 0))
            .Curve("Badge/Failed", "alpha", Keys(0, 0));
        // The hold is the time before the pill leaves; fading and rising take 0.4 s more. With a
        // hold of 1.1 the clip lasts 1.5 s, and the pill goes from -22 to 8 in the last 0.4 s.
        static Clip Done(string name, float hold) => new Clip(name, hold + 0.4f)
            .Tint("Badge", 0, 0.15f, HudStyle.Red, HudStyle.Mint)
            .Curve("Badge", "scale", Keys(0, 1, 0.12f, 1.25f, 0.3f, 1))
            .Curve("Badge/Flag", "alpha", Keys(0, 1, 0.12f, 0))
            .Curve("Badge/Done", "alpha", Keys(0, 0, 0.12f, 1))
            .Curve("", "alpha", Keys(hold, 1, hold + 0.4f, 0))
            .Curve("", "anchored.y", Keys(hold, MessageY, hold + 0.4f, MessageY + 30));
        // Shares the timing of Done, but the pill shakes in ever smaller swings for a quarter of a
        // second and then fades where it stands, with no rise.
        static Clip Failed(string name, float hold) => new Clip(name, hold + 0.4f)
            .Tint("Badge", 0, 0.01f, HudStyle.Red, HudStyle.Red)
            .Curve("Badge/Flag", "alpha", Keys(0, 1, 0.1f, 0))
            .Curve("Badge/Failed", "alpha", Keys(0, 0, 0.1f, 1))
            .Curve("", "anchored.x", Keys(0, 0, 0.05f, -10, 0.1f, 10, 0.15f, -7, 0.2f, 5, 0.25f, 0))
            .Curve("", "alpha", Keys(hold, 1, hold + 0.4f, 0));
        // The quick forms get a hold of ToNextSeconds - 0.35, so with the 0.4 s fade they last
        // ToNextSeconds + 0.05, just past the moment the constant names. ToNextSeconds must stay
        // above 0.35, or the hold turns negative. The default state keeps alpha at 0 until a
        // message is asked for.
        return new AnimatorController()
            .State(Mission_Message.Null, new Clip(Mission_Message.Null, 0.05f).Curve("", "alpha", Keys(0, 0, 0.05f, 0)))
            .State(Mission_Message.Enable, Open(new Clip(Mission_Message.Enable, 0.6f)))
            .State(Mission_Message.Complete, Done(Mission_Message.Complete, 1.1f))
            .State(Mission_Message.CompleteToNext, Done(Mission_Message.CompleteToNext, Mission_Message.ToNextSeconds - 0.4f + 0.05f))
            .State(Mission_Message.Fail, Failed(Mission_Message.Fail, 1.1f))
            .State(Mission_Message.FailToNext, Failed(Mission_Message.FailToNext, Mission_Message.ToNextSeconds - 0.4f + 0.05f))
            .State(Mission_Message.Disable, new Clip(Mission_Message.Disable, 0.4f)
                .Curve("", "alpha", Keys(0, 1, 0.4f, 0))
                .Curve("", "anchored.y", Keys(0, MessageY, 0.4f, MessageY + 30)))
            .Default(Mission_Message.Null);
    }

    /// <summary>The talk box: a paper card with the speaker's round portrait over its left end.</summary>
    static void TalkBox(Node canvas, UI_element hub)
    {
        // Above the need bars and the controls, and narrower on narrow screens: 800 wide at 1280.
        var talk = Box(canvas, "Talk Box", BottomCentre, new(10, TalkRaised), new(-2 * TalkInset, TalkSize.Y));
        // With the anchors on the canvas's two sides, the width in the box's size is added to the
        // canvas's width: a canvas 1000 wide gives 1000 - 480 = 520. The height stays fixed.
        var rect = talk.Get<UiRect>()!;
        rect.AnchorMin = new(0, 0);
        rect.AnchorMax = new(1, 0);
        Paint(talk, HudStyle.Paper, radius: 26, shadow: HudStyle.ShadowBlur);
        // This button and the portrait below take their node names from Mission_Message's
        // constants, not from literals, so both sides keep the same name.
        var skip = PillButton(talk, Mission_Message.SkipButton, RightMiddle, new(-18, 0), new(148, 40), HudStyle.NavySolid, HudStyle.Paper, caption: "Skip", key: Key.X);
        skip.Caption.FontSize = 16;
        // The frame is 12 larger than the portrait and starts 6 further left at the same height,
        // which leaves an even ring of 6. It runs from -54 to 78, so it juts out of the card's
        // left end.
        var frame = Box(talk, "Portrait Frame", LeftMiddle, new(-54, 8), new(Portrait + 12, Portrait + 12), pivot: LeftMiddle);
        Paint(frame, HudStyle.Paper, radius: (Portrait + 12) / 2, shadow: HudStyle.ShadowBlur, catchesPointer: false);
        var face = Box(talk, Mission_Message.TalkerImage, LeftMiddle, new(-48, 8), new(Portrait, Portrait), pivot: LeftMiddle);
        var portrait = Paint(face, Rgba.White, radius: Portrait / 2, catchesPointer: false);
        portrait.PreserveAspect = true;
        // The text starts at 96, clear of the frame's end at 78. Once the anchors below stretch
        // it, its width is the card's less 276, so a card of 800 gives 524 and leaves 180 free on
        // the skip button's side.
        var line = Label(talk, "Line", "", HudStyle.SpeechSize, HudStyle.NavySolid, LeftMiddle, new(96, 0), new(-96 - 180, 70), FontWeight.Medium);
        var lineRect = line.Node.Get<UiRect>()!;
        lineRect.Pivot = LeftMiddle;
        lineRect.AnchorMin = new(0, 0.5f);
        lineRect.AnchorMax = new(1, 0.5f);
        line.Wrap = true;
        hub.text_talking = line;
        talk.SetActive(false);
    }

    /// <summary>The countdown pill: a stopwatch, the time left and a bar from green to red, with a popup for bonus seconds.</summary>
    static void Countdown(Node canvas, UI_element hub)
    {
        // The dream pill in NeedsHud starts 58 below the margin and is 38 high, so it ends at 96;
        // starting at 104 leaves a gap of 8. Move the two together.
        var panel = Box(canvas, "Countdown", TopRight, new(-HudStyle.Margin, -HudStyle.Margin - 104), new(196, 50));
        Paint(panel, HudStyle.Navy, radius: 18, shadow: HudStyle.ShadowBlur, catchesPointer: false);
        var watch = Box(panel, "Stopwatch", LeftMiddle, new(12, 2), new(24, 24), pivot: LeftMiddle);
        Paint(watch, HudStyle.Gold, picture: AimPictures.Stopwatch, catchesPointer: false);
        hub.text_timer = Label(panel, "Time", "", HudStyle.TaskSize, HudStyle.Paper, TopLeft, new(44, -5), new(140, 26), FontWeight.Bold);
        var track = Box(panel, "Track", TopLeft, new(44, -34), new(138, 6));
        Paint(track, HudStyle.Paper.WithAlpha(0.2f), radius: 3, catchesPointer: false);
        hub.image_timer_line = Paint(Filling(track, "Left"), HudStyle.Mint, radius: 3, catchesPointer: false);
        hub.image_timer_line.Fill = FillMethod.Horizontal;
        hub.anim_timer = panel.Add<Animator>();
        // The running state holds the scale at 1, which also ends a pulse cut off halfway. The
        // time-gone state loops every 0.8 s, swelling to 1.08 and back to 1, so the repeat shows
        // no jump.
        hub.anim_timer.Controller = new AnimatorController()
            .State(UI_element.TimeRunningState, new Clip(UI_element.TimeRunningState, 0.1f).Curve("", "scale", Keys(0, 1)))
            .State(UI_element.TimeGoneState, new Clip(UI_element.TimeGoneState, 0.8f) { Loop = true }
                .Curve("", "scale", Keys(0, 1, 0.15f, 1.08f, 0.4f, 1))
                .Tint("Stopwatch", 0, 0.2f, HudStyle.Gold, HudStyle.Red))
            .Default(UI_element.TimeRunningState);

        // The popup is a child of the panel and can show only while the countdown does. Its add
        // state fades in within 0.15 s, stays until 0.9 s and is gone at 1.2 s, sliding 14
        // downwards as it goes.
        var popup = Box(panel, "Added Time", BottomLeft, new(44, -26), new(80, 24));
        var group = popup.Add<UiGroup>();
        group.Alpha = 0;
        group.BlocksPointer = false;
        hub.text_add_time = Caption(popup, "Seconds", "", 18, HudStyle.Mint, FontWeight.Bold, TextAlign.Left);
        hub.anim_add_time = popup.Add<Animator>();
        hub.anim_add_time.Controller = new AnimatorController()
            .State("Hidden", new Clip("Hidden", 0.1f).Curve("", "alpha", Keys(0, 0)))
            .State(Timer_manager.AddState, new Clip(Timer_manager.AddState, 1.2f)
                .Curve("", "alpha", Keys(0, 0, 0.15f, 1, 0.9f, 1, 1.2f, 0))
                .Curve("", "anchored.y", Keys(0, -26, 1.2f, -40)))
            .Default("Hidden");
        hub.panel_timer = panel;
        panel.SetActive(false);
    }
}
