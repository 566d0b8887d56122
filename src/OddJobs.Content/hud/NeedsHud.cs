/*
 * Builds the need bars, the body popup and the money dream pill, and hands their images, texts and
 * animators to the components that drive them. Build takes Needs and Dream_manager from the
 * objectives manager, while the body popup gets a Characteristic of its own on the canvas's
 * parent. Levels are shown through horizontal fills over full-size images, so game code changes a
 * fill and not a node's size. The glows and the body popup start switched off and wait for their
 * owners.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.hud.HudMotion;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The need bars beside the minimap at the bottom left (hunger, energy, mood, each glowing while it fills), the body
/// popup above them, and the money dream under the money pill at the top right.
/// </summary>
public static class NeedsHud
{
    /// <summary>Right of the 172 minimap, as the look has it.</summary>
    static readonly Vector2 PanelAt = new(208, HudStyle.Margin), PanelSize = new(156, 78);
    const float BarWidth = 106, BarHeight = 8, RowStep = 22;

    /// <summary>Body values: a loss every ten game minutes for muscles, every quarter hour for fat.</summary>
    const float MusclePeriod = 900, FatPeriod = 1350, BodyStep = 0.01f;

    public static void Build(Node canvas, Objectives_manager objectives)
    {
        var panel = Box(canvas, "Needs", BottomLeft, PanelAt, PanelSize);
        Paint(panel, HudStyle.Navy, radius: 16, shadow: HudStyle.ShadowBlur, catchesPointer: false);
        // Each call's result is taken apart in the order bar, glow, motion, so the targets on the
        // left must keep that order.
        var needs = objectives.needs;
        (needs.image_hungry, needs.image_hungry_glow, needs.anim_image_hungry_glow) = Bar(panel, "Hunger", 0, AimPictures.Fork, HudStyle.BarHunger);
        (needs.image_energy, needs.image_energy_glow, needs.anim_image_energy_glow) = Bar(panel, "Energy", 1, AimPictures.Bolt, HudStyle.BarEnergy);
        (needs.image_mood, needs.image_mood_glow, needs.anim_image_mood_glow) = Bar(panel, "Mood", 2, AimPictures.Smile, HudStyle.BarMood);
        // The chime's source sits on the mood bar's glow node, so it can be added only after that
        // bar has been built.
        var chime = needs.image_mood_glow!.Node.Add<AudioSource>();
        chime.Clip = Sounds.Chime;
        chime.Volume = 0.6f;

        Body(canvas);
        Dream(canvas, objectives.dream_manager);
    }

    static (UiImage Bar, UiImage Glow, Animator Motion) Bar(Node panel, string name, int row, Texture icon, Rgba color)
    {
        // y is the row's middle: -17, -39 and -61 for rows 0 to 2, which leaves 17 above the first
        // and below the last in a panel of 78. The icon's and track's tops are set half their
        // height above it, so both are centred on the row.
        float y = -17 - row * RowStep;
        var glyph = Box(panel, name + " Icon", TopLeft, new(12, y + 8), new(16, 16));
        Paint(glyph, color, picture: icon, catchesPointer: false);
        var track = Box(panel, name, TopLeft, new(36, y + BarHeight / 2), new(BarWidth, BarHeight));
        Paint(track, HudStyle.Paper.WithAlpha(0.18f), radius: BarHeight / 2, catchesPointer: false);
        var bar = Paint(Filling(track, "Level"), color, radius: BarHeight / 2, catchesPointer: false);
        bar.Fill = FillMethod.Horizontal;
        // The negative inset lets the glow reach 3 past the track on each side, so a rim of it
        // shows round the bar.
        var glowNode = Filling(track, "Glow", -3);
        var glow = Paint(glowNode, Rgba.White.WithAlpha(0), radius: BarHeight, shadow: 8, catchesPointer: false);
        glow.Fill = FillMethod.Horizontal;
        glow.Enabled = false;
        var motion = glowNode.Add<Animator>();
        motion.Controller = GlowMotion(color);
        // The glow's image and its animator both start disabled, so both have to be enabled before
        // a need can shimmer.
        motion.Enabled = false;
        return (bar, glow, motion);
    }

    /// <summary>A filling need shimmers in a lighter shade of its colour up to where it is going.</summary>
    static AnimatorController GlowMotion(Rgba color)
    {
        // The shade lies 45 percent of the way to white: a channel of 0.2 becomes 0.2 + 0.8 * 0.45
        // = 0.56.
        var light = Rgba.Lerp(color, Rgba.White, 0.45f);
        // Alpha climbs from 0.25 to 0.75 and is back at 0.25 at the clip's end, so the loop runs
        // without a step. The short tint between equal colours only sets the shade.
        var glow = new Clip(Needs.GlowState, 0.9f) { Loop = true }
            .Tint("", 0, 0.01f, light, light)
            .Curve("", "alpha", Keys(0, 0.25f, 0.45f, 0.75f, 0.9f, 0.25f));
        return new AnimatorController()
            .State(Needs.GlowOff, new Clip(Needs.GlowOff, 0.1f).Curve("", "alpha", Keys(0, 0, 0.1f, 0)))
            .State(Needs.GlowState, glow)
            .Default(Needs.GlowOff);
    }

    /// <summary>The body popup: the value's name and a bar showing the old value and the new one.</summary>
    static void Body(Node canvas)
    {
        // The popup stands to the right of the need panel on the same bottom line: 208 + 156 + 8 =
        // 372 from the left.
        var popup = Box(canvas, "Body Popup", BottomLeft, PanelAt + new Vector2(PanelSize.X + 8, 0), new(PanelSize.X, 46));
        Paint(popup, HudStyle.Navy, radius: 14, shadow: HudStyle.ShadowBlur, catchesPointer: false);
        // The component lives on the canvas's parent and not on the popup, which it holds as
        // disable_obj, so hiding the popup doesn't switch off its owner. The canvas must therefore
        // have a parent by now.
        var body = canvas.Parent!.Add<Characteristic>();
        body.disable_obj = popup;
        body.text_name = Label(popup, "Name", "", 14, HudStyle.Paper, TopLeft, new(14, -5), new(128, 18), FontWeight.Bold);
        var track = Box(popup, "Track", TopLeft, new(14, -30), new(128, 8));
        Paint(track, HudStyle.Paper.WithAlpha(0.18f), radius: 4, catchesPointer: false);
        // Both fills cover the same track. The old value is made second and lies over the new one,
        // so after a gain the mint shows only past the old level.
        body.line_new = Paint(Filling(track, "New"), HudStyle.Mint, radius: 4, catchesPointer: false);
        body.line_new.Fill = FillMethod.Horizontal;
        body.line_old = Paint(Filling(track, "Old"), HudStyle.Paper, radius: 4, catchesPointer: false);
        body.line_old.Fill = FillMethod.Horizontal;
        body.colors = [HudStyle.Paper, HudStyle.Mint, HudStyle.Red];
        // Each entry pairs a text key and a saved value's key with its rate of loss. At 0.01 a
        // step, losing 0.1 takes ten periods: 9000 for muscles and 13500 for fat.
        body.gym_characteristics =
        [
            new() { key_localization = "char_muscles", pprefs_key = Characteristic.MusclesKey, removed_time = MusclePeriod, remove_value = BodyStep },
            new() { key_localization = "char_fat", pprefs_key = Characteristic.FatKey, removed_time = FatPeriod, remove_value = BodyStep },
        ];
        popup.SetActive(false);
    }

    /// <summary>The dream pill: its picture, its caption with the price, and how far the savings have come.</summary>
    static void Dream(Node canvas, Dream_manager dream)
    {
        // The pill ends 58 + 38 = 96 below the margin, and the countdown in MessageHud is placed
        // to start 8 under that.
        var pill = Box(canvas, "Money Dream", TopRight, new(-HudStyle.Margin, -HudStyle.Margin - 58), new(196, 38));
        Paint(pill, HudStyle.Navy, radius: 19, shadow: HudStyle.ShadowBlur, catchesPointer: false);
        var holder = Box(pill, "Dream Picture", LeftMiddle, new(10, 0), new(24, 24), pivot: LeftMiddle);
        // The picture and the caption are left empty here; the manager gets both along with the
        // list of dreams. Keeping the aspect stops a picture that isn't square from being
        // stretched in the 24 by 24 holder.
        dream.image_dream = Paint(Filling(holder, "Picture"), HudStyle.Mint, catchesPointer: false);
        dream.image_dream.PreserveAspect = true;
        var caption = Box(pill, "Caption", TopLeft, new(42, -4), new(144, 20));
        dream.text_description = Caption(caption, "Text", "", 13, HudStyle.Paper, FontWeight.Bold, TextAlign.Left);
        var track = Box(pill, "Savings", TopLeft, new(42, -26), new(142, 5));
        Paint(track, HudStyle.Paper.WithAlpha(0.2f), radius: 2.5f, catchesPointer: false);
        dream.image_progress = Paint(Filling(track, "Saved"), HudStyle.Mint, radius: 2.5f, catchesPointer: false);
        dream.image_progress.Fill = FillMethod.Horizontal;
        dream.dreams = AimTable.Dreams();
    }
}
