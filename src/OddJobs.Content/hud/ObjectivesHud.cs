using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.hud.HudMotion;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The town's HUD: the three objective slots down the top left, each a badge with the objective's picture in a gold
/// ring and its line beside it; with them the need bars, the money dream, the body popup, the message box, the talk
/// box and the countdown panel.
/// </summary>
public static class ObjectivesHud
{
    const float Badge = 46, Gap = 10, LineWidth = 210;

    public static void Build(Node canvas, UI_element hub, GameUI ui)
    {
        // The behaviour lives in the minimap's panel when there is one; the slots take the top left of the screen.
        var panel = Filling(canvas, "Objectives Panel");
        var host = (ui.panels.miniMap ?? panel).Child("Objectives");
        var objectives = host.Add<Objectives_manager>();
        ui.scr_Objectives_manager = objectives;
        objectives.scr_GameUI = ui;
        objectives.aim_types = AimTable.Types();
        for (int i = 0; i < Objectives_manager.Slots; i++)
            objectives.aim_sources[i] = Slot(panel, i);
        objectives.message_manager = new Mission_Message
        {
            key_localize_message_text = ["advice_hungry", "advice_tired"],
            message_sources = [new(), new()],
        };
        NeedsHud.Build(canvas, objectives);
        MessageHud.Build(canvas, hub);
    }

    /// <summary>One slot: its panel holds the badge and the line; the badge's animator is the slot's effects.</summary>
    static Objectives_manager.AIM_source Slot(Node parent, int i)
    {
        var slot = Box(parent, "Objective " + i, TopLeft, new(HudStyle.Margin, -HudStyle.Margin - i * (Badge + Gap)), new(Badge + 8 + LineWidth, Badge));
        var line = Box(slot, "Line", LeftMiddle, new(Badge + 8, 0), new(LineWidth, 38), pivot: LeftMiddle);
        line.Add<UiGroup>().BlocksPointer = false;
        Paint(line, HudStyle.Navy, radius: 19, shadow: 6, catchesPointer: false);
        var description = Label(line, "Description", "", 15, HudStyle.Paper, LeftMiddle, new(16, 0), new(LineWidth - 30, 34), FontWeight.Bold);
        description.Node.Get<UiRect>()!.Pivot = LeftMiddle;
        description.Wrap = true;

        var badge = Box(slot, "Badge", LeftMiddle, new(Badge / 2, 0), new(Badge, Badge), pivot: Centre);
        Paint(badge, HudStyle.Navy, radius: Badge / 2, shadow: HudStyle.ShadowBlur, catchesPointer: false);
        var track = Filling(badge, "Track", 4);
        Paint(track, HudStyle.Paper.WithAlpha(0.18f), picture: AimPictures.Ring, catchesPointer: false);
        var ring = Paint(Filling(badge, "Ring", 4), HudStyle.Gold, picture: AimPictures.Ring, catchesPointer: false);
        var picture = Paint(Filling(badge, "Picture", 12), HudStyle.Paper, catchesPointer: false);
        picture.PreserveAspect = true;
        var stars = Paint(Filling(badge, "Stars", -14), HudStyle.Gold.WithAlpha(0), picture: AimPictures.Stars, catchesPointer: false);

        var effects = slot.Add<Animator>();
        effects.Controller = SlotMotion();
        var sound = slot.Add<AudioSource>();
        sound.Clip = Sounds.Chime;
        sound.Volume = 0.5f;
        return new Objectives_manager.AIM_source { image_aims = picture, image_lines = ring, image_stars = stars, anim_effects = effects, aim_description = description };
    }

    /// <summary>A new objective pops in with its line sliding out; a done one flashes mint under a shower of sparkles.</summary>
    static AnimatorController SlotMotion() => new AnimatorController()
        .State(Objectives_manager.NullState, new Clip(Objectives_manager.NullState, 0.2f)
            .Curve("Badge", "scale", Keys(0, 1, 0.2f, 1))
            .Curve("Badge/Stars", "alpha", Keys(0, 0, 0.2f, 0))
            .Curve("Line", "alpha", Keys(0, 1, 0.2f, 1)))
        .State(Objectives_manager.EnableState, new Clip(Objectives_manager.EnableState, 1.4f)
            .Curve("Badge", "scale", Keys(0, 0.2f, 0.25f, 1.18f, 0.4f, 1, 0.9f, 1, 1.05f, 1.08f, 1.25f, 1))
            .Curve("Badge/Ring", "alpha", Keys(0, 0, 0.3f, 1))
            .Tint("Badge/Ring", 0, 0.01f, HudStyle.Gold, HudStyle.Gold)
            .Curve("Badge/Stars", "alpha", Keys(0, 0, 0.9f, 0, 1.05f, 0.8f, 1.4f, 0))
            .Curve("Line", "alpha", Keys(0, 0, 0.25f, 0, 0.55f, 1))
            .Curve("Line", "anchored.x", Keys(0.25f, Badge - 20, 0.55f, Badge + 8)))
        .State(Objectives_manager.StarsState, new Clip(Objectives_manager.StarsState, 1.6f)
            .Tint("Badge/Ring", 0, 0.2f, HudStyle.Gold, HudStyle.Mint)
            .Tint("Badge/Stars", 0, 0.01f, HudStyle.Gold, HudStyle.Gold)
            .Curve("Badge", "scale", Keys(0, 1, 0.15f, 1.25f, 0.45f, 1, 0.7f, 1.1f, 0.9f, 1))
            .Curve("Badge/Stars", "alpha", Keys(0, 0, 0.15f, 1, 1.2f, 1, 1.6f, 0))
            .Curve("Badge/Stars", "scale", Keys(0, 0.5f, 0.5f, 1.2f, 1.6f, 1.4f))
            .Curve("Line", "alpha", Keys(0, 1, 1.6f, 0.6f)))
        .Default(Objectives_manager.NullState);
}
