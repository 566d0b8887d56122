using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.hud.HudMotion;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The parking check's panel under the top of the screen: a P badge, the share of the vehicle inside the bay as a
/// percentage and a mint bar, then a gold hold bar that blinks while the driver holds still.
/// </summary>
public static class ParkingHud
{
    static readonly Vector2 PanelSize = new(380, 84);
    const float BarWidth = 286;

    /// <summary>Builds the panel under a parent and wires a check's widgets to it; the check moves it onto the HUD.</summary>
    public static Node Panel(Node parent, Parking check)
    {
        var panel = Box(parent, "Parking Panel", TopMiddle, new(0, -156), PanelSize);
        Paint(panel, HudStyle.Navy, radius: 22, shadow: HudStyle.ShadowBlur, catchesPointer: false);
        var badge = Box(panel, "Badge", LeftMiddle, new(16, 0), new(52, 52), pivot: LeftMiddle);
        Paint(badge, HudStyle.NavyRaised, radius: 26, catchesPointer: false);
        Caption(badge, "Letter", "P", 28, HudStyle.Gold, FontWeight.Bold);
        check.text_hold = Label(panel, "Text", "", 20, HudStyle.Paper, TopLeft, new(80, -10), new(BarWidth, 28), FontWeight.Bold);

        var share = Box(panel, "Share", TopLeft, new(80, -46), new(BarWidth, 10));
        Paint(share, HudStyle.NavyRaised, radius: 5, catchesPointer: false);
        check.image_parking = Paint(Filling(share, "Fill"), HudStyle.Mint, radius: 5, catchesPointer: false);
        check.image_parking.Fill = FillMethod.Horizontal;
        check.image_parking.FillAmount = 0;

        var hold = Box(panel, "Hold", TopLeft, new(80, -62), new(BarWidth, 10));
        Paint(hold, HudStyle.NavyRaised, radius: 5, catchesPointer: false);
        check.image_parking_hold = Paint(Filling(hold, "Fill"), HudStyle.Gold, radius: 5, catchesPointer: false);
        check.image_parking_hold.Fill = FillMethod.Horizontal;
        check.image_parking_hold.FillAmount = 0;
        hold.SetActive(false);

        check.anim = panel.Add<Animator>();
        check.anim.Controller = new AnimatorController()
            .State(Parking.BlinkState, new Clip(Parking.BlinkState, 0.8f) { Loop = true }
                .Curve("Hold/Fill", "alpha", Keys(0, 1, 0.4f, 0.45f, 0.8f, 1))
                .Curve("Badge", "scale", Keys(0, 1, 0.4f, 1.1f, 0.8f, 1)))
            .State(Parking.NullState, new Clip(Parking.NullState, 0.2f)
                .Curve("Hold/Fill", "alpha", Keys(0, 1, 0.2f, 1))
                .Curve("Badge", "scale", Keys(0, 1, 0.2f, 1)))
            .Default(Parking.NullState);
        check.panel_parking = panel;
        panel.SetActive(false);
        return panel;
    }
}
