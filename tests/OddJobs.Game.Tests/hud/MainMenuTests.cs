/*
 * Works the main menu and its options panel through the same methods their buttons use. Both
 * helpers start the default scene, which is the menu at index 0, and step it once; OpenOptions
 * also presses the options button. Button_enter takes a code: 0 plays, 1 opens the options and -1
 * loads the town. The results are read from the panels, from Prefs and from the world's scene
 * index.
 */
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game.Tests.hud;

public class MainMenuTests
{
    static (World World, Main_Menu Menu) Menu()
    {
        var world = GameWorld.Start();
        world.Step();
        return (world, world.First<Main_Menu>()!);
    }

    [Fact]
    public void Play_runs_the_intro_once_ignores_options_meanwhile_and_then_loads_the_town()
    {
        var (world, menu) = Menu();
        menu.Button_enter(0);
        Assert.True(menu.IntroPlaying);
        // Neither a second play nor the options button may disturb the running intro.
        menu.Button_enter(0);
        menu.Button_enter(1);
        Assert.False(menu.panel_options!.ActiveSelf);
        // Waits at most 240 frames, about four seconds, and stops as soon as the scene changes.
        for (int i = 0; i < 60 * 4 && world.SceneIndex == 0; i++)
            world.Step();
        Assert.Equal(1, world.SceneIndex);
        world.AssertNoFaults();
    }

    [Fact]
    public void Options_swap_the_panels_and_unknown_codes_do_nothing()
    {
        var (world, menu) = Menu();
        menu.Button_enter(7);
        Assert.True(menu.panel_icons!.ActiveSelf);
        menu.Button_enter(1);
        Assert.True(menu.panel_options!.ActiveSelf);
        Assert.False(menu.panel_icons.ActiveSelf);
        world.Step();
        world.AssertNoFaults();
    }

    [Fact]
    public void Loading_the_town_works_whatever_the_menu_is_doing()
    {
        var (world, menu) = Menu();
        menu.Button_enter(1);
        // The options are open at this point, and the load still goes through on the next step.
        menu.Button_enter(-1);
        world.Step();
        Assert.Equal(1, world.SceneIndex);
    }

    [Fact]
    public void Quit_asks_the_host_for_its_exit_flow()
    {
        var host = new RecordingHost();
        Host.Activity = host;
        try
        {
            var (_, menu) = Menu();
            menu.Quit();
            Assert.Equal(["ADShowQuit"], host.Calls);
        }
        finally
        {
            // The host is static, so it is cleared even when the assertion fails; otherwise later
            // tests would call into this one.
            Host.Activity = null;
        }
    }
}

public class OptionsTests
{
    static (World World, Options Options) OpenOptions(PrefsStore? store = null)
    {
        var world = GameWorld.Start(store);
        world.Step();
        // The options are opened before they are looked up, since the plain search passes over
        // inactive nodes.
        world.First<Main_Menu>()!.Button_enter(1);
        world.Step();
        return (world, world.First<Options>()!);
    }

    /// <summary>
    /// The count is 5 + 35 × value with the fraction dropped: 0.5 gives 22.5, stored as 22, and
    /// 0.999 gives 39.965, stored as 39.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(1f, 40)]
    [InlineData(0.5f, 22)]
    [InlineData(0.999f, 39)]
    public void The_traffic_slider_stores_5_to_40_cars(float value, int stored)
    {
        var (_, options) = OpenOptions();
        // Setting the value stores the count at once, with no frame between.
        options.slider_traffic_dencity!.Value = value;
        Assert.Equal(stored, Prefs.GetInt("option_traf_dencity"));
    }

    [Fact]
    public void Opening_the_options_leaves_the_stored_traffic_as_it_was()
    {
        var (world, options) = OpenOptions();
        Assert.Equal(13, Prefs.GetInt("option_traf_dencity"));
        // The slider shows (13 - 5) / 35. Storing that back on opening could lose a car to the
        // dropped fraction, so opening must only show the value.
        Assert.Equal(8 / 35f, options.slider_traffic_dencity!.Value, 0.0001f);
        world.AssertNoFaults();
    }

    [Fact]
    public void The_sound_button_flips_the_option_and_shows_it()
    {
        var (_, options) = OpenOptions();
        options.Button_Sounds();
        Assert.Equal(0, Prefs.GetInt("option_sound"));
        // Sound off is shown twice over, by a faded icon and by a panel laid on it.
        Assert.Equal(0.3f, options.image_sound!.Color.A);
        Assert.True(options.panel_image_sound!.ActiveSelf);
        options.Button_Sounds();
        Assert.Equal(1, Prefs.GetInt("option_sound"));
        Assert.Equal(1f, options.image_sound.Color.A);
        Assert.False(options.panel_image_sound.ActiveSelf);
    }

    [Fact]
    public void The_language_button_switches_both_panels_and_leaves_an_unknown_language_alone()
    {
        var (world, options) = OpenOptions();
        options.Button_language();
        Assert.Equal(1, Prefs.GetInt("language"));
        Assert.Equal("Русский", options.text_id_language!.Text);
        // Inactive nodes are included because the menu's icons are hidden while the options are
        // open. The module's name field holds the translated text.
        var menu = world.First<Main_Menu>(includeInactive: true)!;
        Assert.Equal("Играть", menu.localization_modules.Single(m => m.key_localization == "menu_play").name);

        // 2 is no language the button knows: it keeps the number as it is, and the label reads
        // English.
        Prefs.SetInt("language", 2);
        options.Button_language();
        Assert.Equal(2, Prefs.GetInt("language"));
        Assert.Equal("English", options.text_id_language.Text);
        world.AssertNoFaults();
    }
}
