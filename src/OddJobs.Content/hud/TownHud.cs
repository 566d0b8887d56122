/*
 * Assembles the town's HUD on the camera node and returns the UI_element that drives it. Build
 * creates that hub first, because the reward, objectives and cinema builders take it, then the
 * pill and money popup, then the GameUI that the other HUD builders receive. The order of creation
 * also sets what covers what: the fade comes after the panels so that it hides them, and the debug
 * panel comes last. PopupMotion and FadeMotion supply the animator states, whose names are the
 * link to the code that plays them.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The town's HUD on the main camera: the clock and money pill at the top right with the money popup under it, the
/// full-screen fade with its loading picture, and the debug panel that ships switched off.
/// </summary>
public static class TownHud
{
    /// <summary>Real seconds per game minute.</summary>
    const float MinuteSeconds = 1.5f;

    /// <summary>
    /// Also used to place the popup under the pill and in the popup's clip, so a new height moves
    /// both.
    /// </summary>
    static readonly Vector2 PillSize = new(232, 50);

    /// <summary>The town waits under navy until the opening lifts it, once the blocks round the player are placed.</summary>
    const string Opening = quarn_start.OpeningCover;

    /// <summary>
    /// The hub's money_short entry must be set before RewardHud.Build, which keeps the first entry
    /// and replaces the rest of the list.
    /// </summary>
    public static UI_element Build(Node camera)
    {
        var hub = camera.Add<UI_element>();
        hub.speed_time = MinuteSeconds;
        var canvas = camera.Add(Canvas("HUD Canvas", sortOrder: 1));

        var pill = Box(canvas, "Clock And Money", TopRight, new(-HudStyle.Margin, -HudStyle.Margin), PillSize);
        // Half the height as radius gives fully round ends.
        Paint(pill, HudStyle.Navy, radius: PillSize.Y / 2, shadow: HudStyle.ShadowBlur, catchesPointer: false);
        // The pill is laid out from its left edge: sun 16 to 40, time 46 to 110, divider 116 to
        // 118, coin 130 to 154 and money 160 to 226, within a width of 232. Widening one part
        // means moving all those to its right.
        var sun = Box(pill, "Daytime", LeftMiddle, new(16, 0), new(24, 24), pivot: LeftMiddle);
        hub.image_daytime = Paint(sun, HudStyle.Gold, picture: Icons.Sun, catchesPointer: false);
        (hub.picture_sun, hub.picture_moon) = (Icons.Sun, Icons.Moon);
        hub.text_time_world = Label(pill, "Time", "", 21, HudStyle.Paper, LeftMiddle, new(46, 0), new(64, 30), FontWeight.Bold);
        var bar = Box(pill, "Divider", LeftMiddle, new(116, 0), new(2, 26), pivot: LeftMiddle);
        Paint(bar, HudStyle.Muted.WithAlpha(0.4f), catchesPointer: false);
        var coin = Box(pill, "Coin", LeftMiddle, new(130, 0), new(24, 24), pivot: LeftMiddle);
        Paint(coin, HudStyle.Gold, picture: Icons.Coin, catchesPointer: false);
        hub.text_player_money = Label(pill, "Money", "", HudStyle.MoneySize, HudStyle.Paper, LeftMiddle, new(160, 0), new(66, 32), FontWeight.Bold);

        // Rests 8 units below the pill. PopupMotion ends its anchored.y curve at this same height,
        // having started 14 units higher, so the two must be changed together.
        var popup = Box(canvas, "Money Popup", TopRight, new(-HudStyle.Margin - 16, -HudStyle.Margin - PillSize.Y - 8), new(120, 32));
        // The group carries the alpha that the popup's clips animate, for the background and the
        // text at once.
        popup.Add<UiGroup>().BlocksPointer = false;
        Paint(popup, HudStyle.Navy, radius: 16, catchesPointer: false);
        hub.text_player_money_add = Caption(popup, "Amount", "", 19, HudStyle.Mint, FontWeight.Bold);
        hub.anim_player_money_add = popup.Add<Animator>();
        hub.anim_player_money_add.Controller = PopupMotion();
        hub.audioSorce_money = popup.Add<AudioSource>();
        hub.audio_clip_money = [Sounds.Chime, Sounds.Toggle, Sounds.Click];
        hub.color_add_money = HudStyle.Mint;
        hub.color_remove_money = HudStyle.Red;
        hub.localization_modules = [new Localization_module("money_short")];

        // The hub is linked before the builders run, as they are given this ui. The dashboard is
        // built on the camera, the others on this canvas.
        var ui = camera.Add<GameUI>();
        ui.scr_UI_element = hub;
        MinimapHud.Build(canvas, ui);
        ObjectivesHud.Build(canvas, hub, ui);
        PhoneHud.Build(canvas, ui);
        RewardHud.Build(canvas, hub, ui);
        CinemaHud.Build(canvas, hub, ui);
        DashboardHud.Build(camera, ui);

        // Added after the HUD panels so that it covers them.
        var fade = Filling(canvas, "Fade");
        var group = fade.Add<UiGroup>();
        // This is only the starting value. The animator's default state is the opening cover,
        // which holds alpha at 1 until another state, such as Locate_Disable, is played.
        group.Alpha = 0;
        // Clicks pass through even while the fade is opaque; it hides the screen but does not
        // block input.
        group.BlocksPointer = false;
        Paint(fade, HudStyle.NavySolid, catchesPointer: false);
        // As a child of the fade it appears and vanishes with the group. Location_black_long finds
        // it by this node name and holds its alpha at 0, so that fade shows plain navy.
        var picture = Filling(fade, "Loading Picture");
        hub.image_warp_picture = Paint(picture, Rgba.White, catchesPointer: false);
        hub.image_warp_picture.PreserveAspect = true;
        hub.anim_image_warp = fade.Add<Animator>();
        hub.anim_image_warp.Controller = FadeMotion();

        DebugPanel(canvas, camera);
        return hub;
    }

    /// <summary>The money popup drops in under the pill, holds a moment and is hidden again by the counter.</summary>
    static AnimatorController PopupMotion() => new AnimatorController()
        .State(UI_element.PopupHidden, new Clip(UI_element.PopupHidden, 0.2f).Curve("", "alpha", new(0, 0), new(0.2f, 0)))
        .State(UI_element.PopupShow, new Clip(UI_element.PopupShow, 1.2f)
            .Curve("", "alpha", new(0, 0), new(0.2f, 1), new(1.2f, 1))
            .Curve("", "anchored.y", new(0, -HudStyle.Margin - PillSize.Y + 6), new(0.25f, -HudStyle.Margin - PillSize.Y - 8)))
        .Default(UI_element.PopupHidden);

    /// <summary>The full-screen fades that doors, jobs and sleep play; the town itself opens out of one.</summary>
    static AnimatorController FadeMotion() => new AnimatorController()
        .State(Opening, Fade(Opening, (0, 1), (1, 1)))
        .State("Locate_Disable", Fade("Locate_Disable", (0, 1), (0.6f, 0)))
        .State("Locate", Fade("Locate", (0, 0), (0.3f, 1), (1.3f, 1), (1.8f, 0)))
        .State("Location_very_long", Fade("Location_very_long", (0, 0), (0.3f, 1), (2.8f, 1), (3.3f, 0)))
        .State("Location_very_long_disable", Fade("Location_very_long_disable", (0, 1), (1.2f, 0)))
        .State("Location_black_long", Fade("Location_black_long", (0, 0), (0.5f, 1), (3.5f, 1), (4.2f, 0)).Curve("Loading Picture", "alpha", new(0, 0), new(4.2f, 0)))
        .Default(Opening);

    /// <summary>
    /// The last key's time becomes the clip's length, so keys must be in time order and there must
    /// be at least one. For Locate, alpha rises to 1 by 0.3 s, holds until 1.3 s and is 0 at 1.8 s,
    /// which is also the length.
    /// </summary>
    static Clip Fade(string name, params (float Time, float Alpha)[] keys) =>
        new Clip(name, keys[^1].Time).Curve("", "alpha", [.. keys.Select(k => new Keyframe(k.Time, k.Alpha))]);

    /// <summary>Buttons for trying things out; the shipped scene keeps the panel inactive, since one deletes the save.</summary>
    static void DebugPanel(Node canvas, Node camera)
    {
        var panel = Card(canvas, "Debug Panel", BottomLeft, new(HudStyle.Margin, HudStyle.Margin), new(300, 300));
        (string Name, string Method, object? Payload)[] buttons =
        [
            ("+ $1000", nameof(UI_element.add_Money), 1000),
            ("Builder's kit", nameof(UI_element.add_Build_demands), null),
            ("Theft lesson", nameof(UI_element.Save_steal_tuttorial), null),
            ("All licences", nameof(UI_element.add_all_licencies), null),
            ("No licences", nameof(UI_element.Remove_licencies), null),
            ("No clothes", nameof(UI_element.Remove_all_clothes), null),
            ("Delete the save", nameof(UI_element.Remove_all), null),
            ("Reload", nameof(UI_element.Reload_lvl), null),
        ];
        // Two columns: i % 2 picks the column and i / 2 the row. Button 5 gets column 1, row 2, so
        // x = 14 + 140 = 154 and y = -14 - 88 = -102. The right column ends at 154 + 132 = 286,
        // leaving the same margin of 14 in the 300-wide panel.
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, method, payload) = buttons[i];
            var b = PillButton(panel, name, TopLeft, new(14 + i % 2 * 140, -14 - i / 2 * 44), new(132, 36), HudStyle.NavyRaised, HudStyle.Paper, caption: name);
            b.Caption.FontSize = 14;
            // The camera is the target because the UI_element with these methods was added to it.
            b.Button.Bindings.Add(new Binding(camera, method, payload));
        }
        panel.SetActive(false);
    }
}
