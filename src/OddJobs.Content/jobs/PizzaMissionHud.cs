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
/// The delivery's countdown pill, which the job hangs under the money pill while it runs: a red badge with a
/// stopwatch, the time left and a bar running down from green to red. It drops in, and leaves either quietly or,
/// delivered, with its badge turning mint with a tick.
/// </summary>
public static class PizzaMissionHud
{
    static readonly Vector2 Size = new(196, 50);
    const float Badge = 34;

    /// <summary>Where the job puts the pill, which the motions start and end from.</summary>
    static float Y => Pizza.PanelAt.Y;

    /// <summary>The pill and its two parts the job drives: the time text, and the bar (whose grandparent the pill is).</summary>
    public static (UiText Time, UiImage Bar) Build(Node mission)
    {
        // Under the money pill's top-left corner, as the job places it, the pill hangs left of the dream card.
        var panel = Box(mission, "Delivery Countdown", TopLeft, Pizza.PanelAt, Size, pivot: TopMiddle);
        var group = panel.Add<UiGroup>();
        group.Alpha = 0;
        group.BlocksPointer = false;
        Paint(panel, HudStyle.Navy, radius: Size.Y / 2, shadow: HudStyle.ShadowBlur, catchesPointer: false);

        var badge = Box(panel, "Badge", LeftMiddle, new(8, 0), new(Badge, Badge), pivot: LeftMiddle);
        Paint(badge, HudStyle.Red, radius: Badge / 2, catchesPointer: false);
        Paint(Filling(badge, "Stopwatch", 7), HudStyle.Paper, picture: AimPictures.Stopwatch, catchesPointer: false);
        Paint(Filling(badge, "Done", 8), HudStyle.NavySolid.WithAlpha(0), picture: AimPictures.Check, catchesPointer: false);

        var time = Label(panel, "Time", "", HudStyle.TaskSize, HudStyle.Paper, TopLeft, new(52, -5), new(Size.X - 64, 24), FontWeight.Bold);
        var track = Box(panel, "Track", TopLeft, new(52, -33), new(Size.X - 68, 7));
        Paint(track, HudStyle.Paper.WithAlpha(0.2f), radius: 3.5f, catchesPointer: false);
        var bar = Paint(Filling(track, "Left"), HudStyle.Mint, radius: 3.5f, catchesPointer: false);
        bar.Fill = FillMethod.Horizontal;

        panel.Add<Animator>().Controller = Motion();
        panel.SetActive(false);
        return (time, bar);
    }

    static AnimatorController Motion() => new AnimatorController()
        .State("Hidden", new Clip("Hidden", 0.05f).Curve("", "alpha", Keys(0, 0)))
        .State(Pizza.PanelEnable, new Clip(Pizza.PanelEnable, 0.5f)
            .Curve("", "alpha", Keys(0, 0, 0.2f, 1))
            .Curve("", "anchored.y", Keys(0, Y + 30, 0.3f, Y - 4, 0.45f, Y))
            .Curve("Badge", "scale", Keys(0, 0.6f, 0.25f, 0.6f, 0.4f, 1.15f, 0.5f, 1)))
        .State(Pizza.PanelDisable, new Clip(Pizza.PanelDisable, 0.4f)
            .Curve("", "alpha", Keys(0, 1, 0.4f, 0))
            .Curve("", "anchored.y", Keys(0, Y, 0.4f, Y + 24)))
        .State(Pizza.PanelComplete, new Clip(Pizza.PanelComplete, 1.6f)
            .Tint("Badge", 0, 0.2f, HudStyle.Red, HudStyle.Mint)
            .Curve("Badge/Stopwatch", "alpha", Keys(0, 1, 0.15f, 0))
            .Curve("Badge/Done", "alpha", Keys(0, 0, 0.15f, 1))
            .Curve("", "scale", Keys(0, 1, 0.15f, 1.12f, 0.35f, 1))
            .Curve("", "alpha", Keys(0, 1, 1.2f, 1, 1.6f, 0))
            .Curve("", "anchored.y", Keys(1.2f, Y, 1.6f, Y + 24)))
        .Default("Hidden");
}
