/*
 * Walks a new player through the main menu, checking the stored preferences and the shown texts
 * after each action. The order matters: the language written by the first start is read once and
 * then drives the switch there and back, and the options panel has to be open before the slider
 * can be found. Leaving through Back and Play ends the leg in the town scene.
 */
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Tour.Routes;

/// <summary>From no save: switch to Russian and back, move the traffic slider, press Play and arrive in the town.</summary>
public static class MenuRoute
{
    /// <summary>
    /// The empty snapshot is what makes this a first start.
    /// </summary>
    public static readonly Route Route = new("menu", "the main menu, its options and the way into town", new Leg("menu", Play, Save: () => PrefsSnapshot.Empty));

    static void Play(Autoplayer p)
    {
        p.Until(() => p.Clickable("Play") != null, 2, "the main menu");
        p.Expect(p.World.SceneIndex == 0, "to start in the menu scene");
        p.Expect(Prefs.GetInt("First_start") == 1, "a first start to write the new player's state");
        int first = Prefs.GetInt("language");
        // Russian is language 1; any other system language gives 0.
        p.Expect(first == (p.World.Options.SystemLanguage == "ru" ? 1 : 0), "the first start to take the system's language");
        // The first start's language takes effect from the next language load, so this first menu is in English.
        p.Expect(p.TextOf("Play") == p.Text("menu_play", 0), "the first menu in English");
        p.Picture("menu");

        p.Click("Options");
        p.Until(() => p.Clickable("Language Button") != null, 2, "the options panel");
        p.Picture("options");

        // Over to the other language and back again.
        foreach (int language in new[] { 1 - first, first })
        {
            // One click flips the language. From 0 the loop expects 1 and then 0, so the menu ends
            // as it began.
            p.Click("Language Button");
            p.Expect(Prefs.GetInt("language") == language, $"the language key to hold {language}");
            p.Expect(p.TextOf("Language Button") == p.Text("language_name", language), "the language button to name the new language");
            p.Expect(p.TextOf("Back") == p.Text("options_back", language), "the options panel in the new language");
            p.Picture("options-" + p.Text("language_name", language));
        }

        int before = Prefs.GetInt("option_traf_dencity");
        // Hidden sliders are passed over; with none visible, First throws and the route stops.
        var slider = p.World.All<UiSlider>().First(s => UiSystem.IsVisible(s.Node));
        var track = UiSystem.ScreenRect(slider.Node);
        // The drag starts on the handle, or on the middle of the track if the slider has none.
        var handle = slider.Handle != null ? UiSystem.ScreenRect(slider.Handle.Node).Center : track.Center;
        // Ends 2 short of the right edge, so the pointer is still over the track.
        p.Drag(handle, new(track.Right - 2, track.Center.Y));
        int after = Prefs.GetInt("option_traf_dencity");
        // Both conditions count: the value must rise and also reach 38, so a slight nudge is not
        // enough.
        p.Expect(after > before && after >= 38, $"dragging the slider to the right to raise the traffic ({before} to {after})");
        p.Picture("options-traffic");

        p.Click("Back");
        p.Click("Play");
        p.Until(() => p.World.SceneIndex == 1, 5, "the town scene to load after the intro");
        p.Wait(3);
        p.Picture("town");
    }
}
