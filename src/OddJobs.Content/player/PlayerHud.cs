/*
 * Builds the walking player's screen controls once, under the camera's node, and hands the mover
 * the widgets it works with: the stamina fill, its two colours and the tiredness label. Presses
 * travel the other way, through bindings that name a method on the player's or the camera's node.
 * The player's parts should be in place before the build, since they are looked up during it.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.player;

/// <summary>
/// The on-foot controls: the stamina bar over the sprint button, the tiredness warning, and on a phone the joystick
/// and the jump button. On the desktop the keys press these same buttons.
/// </summary>
public static class PlayerHud
{
    static readonly Vector2 BarSize = new(220, 12);

    /// <summary>The controls keep left of the phone button in the corner.</summary>
    const float Right = HudStyle.Margin + 76;

    public static void Build(Node camera, ThirdPersonUserControl legs, bool touch)
    {
        var canvas = camera.Add(Canvas("Controls Canvas", sortOrder: 0));
        var sprint = PillButton(canvas, "Sprint", BottomRight, new(-Right, HudStyle.Margin), new(196, 58), HudStyle.Gold, HudStyle.NavySolid, key: Key.Q);
        sprint.Button.Bindings.Add(new Binding(legs.Node, nameof(ThirdPersonUserControl.Button_Add_Speed)));

        // Sprint ends 58 above the margin, so the bar at 74 leaves a gap of 16. The added 12 each
        // way is the fill's inset of 6 on both sides, leaving the fill exactly BarSize.
        var bar = Box(canvas, "Stamina", BottomRight, new(-Right, HudStyle.Margin + 74), BarSize + new Vector2(12, 12));
        Paint(bar, HudStyle.Navy, radius: 12, catchesPointer: false);
        var fill = Filling(bar, "Fill", 6);
        var fillImage = Paint(fill, HudStyle.BarHunger, radius: 4, catchesPointer: false);
        fillImage.Fill = FillMethod.Horizontal;
        legs.image_run_line = fillImage;
        legs.colors = [HudStyle.Red, HudStyle.BarHunger];
        bar.SetActive(false);

        var warning = Label(canvas, "Tired", "", HudStyle.TaskSize, HudStyle.Paper, BottomMiddle, new(0, 120), new(600, 30), FontWeight.Bold, TextAlign.Center);
        legs.localization_module = new Localization_module("too_tired", warning);

        var labels = new List<Localization_module> { new("sprint", sprint.Caption) };
        if (touch)
        {
            // The bar is 24 tall and tops out at 74 + 24 = 98 above the margin, so 110 clears it
            // by 12.
            var jump = PillButton(canvas, "Jump", BottomRight, new(-Right, HudStyle.Margin + 110), new(150, 58), HudStyle.NavyRaised, HudStyle.Paper);
            jump.Button.Bindings.Add(new Binding(camera, nameof(VehicleInputHub.Jumping)));
            labels.Add(new("jump", jump.Caption));
            Stick(canvas);
        }
        canvas.Add<Text_localizator>().localization_modules = [.. labels];
        // Starts 14 left of the sprint button, which is 196 wide; widening sprint means changing
        // this sum too.
        GetInButton.Build(canvas, camera, Right + 196 + 14, legs.Node.Get<DriveVehicle>());
        // A player without hands gets no pick-up button.
        if (legs.Node.Get<IK_Manager>() is { } hands)
            PickUpButton.Build(canvas, hands);
    }

    /// <summary>The joystick pad at the bottom left, where a thumb rests.</summary>
    static void Stick(Node canvas)
    {
        var pad = Box(canvas, "Joystick", BottomLeft, new(HudStyle.Margin + 20, HudStyle.Margin + 20), new(190, 190));
        Paint(pad, HudStyle.Navy.WithAlpha(0.45f), radius: 95);
        var knob = Box(pad, "Knob", Centre, Vector2.Zero, new(82, 82));
        // The knob ignores the pointer so that touches on it reach the pad beneath.
        Paint(knob, HudStyle.Paper.WithAlpha(0.9f), radius: 41, shadow: 6, catchesPointer: false);
        pad.Add<Joystick>().Knob = knob.Get<UiRect>();
    }

    static readonly Vector2 BottomMiddle = new(0.5f, 0);
}
