using OddJobs.Content.hud;
using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using SkiaSharp;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.player;

/// <summary>
/// The round pick-up button of a carrying job, above the phone button: a box with an arrow up while there is
/// something to take, with an arrow down while something is carried. It tucks itself away while there is nothing to
/// do, grows and glows gold when a thing is in reach, and E presses it on the desktop.
/// </summary>
public static class PickUpButton
{
    public const string Shown = "Shown", Ready = "Ready";

    const float Size = 64, Ease = 0.18f;

    /// <summary>Centred over the phone button (60 across, its top 100 up), its key cap clear of it.</summary>
    static readonly Vector2 At = new(-(HudStyle.Margin - 2), HudStyle.Margin + 96);

    public static void Build(Node canvas, IK_Manager hands)
    {
        var holder = Box(canvas, "Pick Up", BottomRight, At, new(Size, Size));
        var group = holder.Add<UiGroup>();
        group.Alpha = 0;
        var ring = Filling(holder, "Ring", -5);
        Paint(ring, HudStyle.Gold, radius: Size / 2 + 5, catchesPointer: false);
        ring.Add<UiGroup>().Alpha = 0;
        var face = Paint(Filling(holder, "Face"), HudStyle.Navy, radius: Size / 2, shadow: HudStyle.ShadowBlur);
        var press = face.Node.Add<UiButton>();
        press.Face = face;
        press.Key = Key.E;
        press.Bindings.Add(new Binding(hands.Node, nameof(IK_Manager.Up_Down)));
        var icon = Filling(face.Node, "Icon", 14);
        hands.Button_Pick = Paint(icon, HudStyle.Paper, picture: TakeUp, catchesPointer: false);
        hands.Sprite_Up = TakeUp;
        hands.Sprite_Down = PutDown;
        if (!Controls.TouchMode)
        {
            var cap = Box(holder, "Key", new(0.5f, 0), new(0, 8), new(40, 24), pivot: TopMiddle);
            Paint(cap, HudStyle.Paper, radius: 7, shadow: 4, catchesPointer: false);
            Caption(cap, "Label", "E", HudStyle.KeyCapSize, HudStyle.NavySolid, FontWeight.Bold);
        }
        var animator = holder.Add<Animator>();
        animator.Controller = Motions();
        hands.anim_button_pick = animator;
        holder.SetActive(false);
    }

    /// <summary>Hidden, shown, and ready to take: faded and shrunk away, at rest, and pulsing with its gold ring lit.</summary>
    static AnimatorController Motions() => new AnimatorController()
        .State(IK_Manager.Hide, new Clip(IK_Manager.Hide, Ease)
            .Curve("", "alpha", new(0, 1), new(Ease, 0))
            .Curve("", "scale", new(0, 1), new(Ease, 0.6f)))
        .State(Shown, new Clip(Shown, Ease)
            .Curve("", "alpha", new(0, 0), new(Ease, 1))
            .Curve("", "scale", new(0, 0.6f), new(Ease, 1))
            .Curve("Ring", "alpha", HudMotion.Keys(0, 0)))
        .State(Ready, new Clip(Ready, 0.9f) { Loop = true }
            .Curve("", "alpha", HudMotion.Keys(0, 1))
            .Curve("", "scale", new(0, 1), new(0.45f, 1.08f), new(0.9f, 1))
            .Curve("Ring", "alpha", new(0, 0.55f), new(0.45f, 1), new(0.9f, 0.55f)))
        .Default(IK_Manager.Hide)
        .Transition(IK_Manager.Hide, Shown, IK_Manager.IsHide, false, 0.05f)
        .Transition(Shown, IK_Manager.Hide, IK_Manager.IsHide, true, 0.05f)
        .Transition(Ready, IK_Manager.Hide, IK_Manager.IsHide, true, 0.05f)
        .Transition(Shown, Ready, IK_Manager.IsPick, true, 0.1f)
        .Transition(Ready, Shown, IK_Manager.IsPick, false, 0.1f);

    /// <summary>A parcel with an arrow rising out of it.</summary>
    static Texture TakeUp => Icon("icon_pick_up", up: true);

    /// <summary>A parcel with an arrow coming down onto it.</summary>
    static Texture PutDown => Icon("icon_put_down", up: false);

    static Texture Icon(string name, bool up) => kit.Paint.Picture(name, 96, 96, (c, _, _) =>
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var line = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var cut = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        c.DrawRoundRect(new SKRect(16, 50, 80, 88), 7, 7, fill);
        c.DrawRect(new SKRect(44, 50, 52, 66), cut);
        c.DrawRect(new SKRect(16, 58, 80, 62), cut);
        float tip = up ? 8 : 40, tail = up ? 40 : 8;
        c.DrawLine(48, tail, 48, tip, line);
        float wing = up ? tip + 14 : tip - 14;
        c.DrawLine(34, wing, 48, tip, line);
        c.DrawLine(62, wing, 48, tip, line);
    });
}
