/*
 * Checks the town's clock, its daylight and the money counter on a small hub built by hand,
 * without the town scene. Hub fills a store, wires labels, light and popup to a UI_element and
 * steps once; the tests then change Prefs or step frames and read the labels. The hub watches the
 * store for money, so a payment is made just by writing the key. Time of day is static on
 * UI_element, and each test that uses it sets it anew through the saved hour.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game.Tests.hud;

public class ClockAndMoneyTests
{
    /// <summary>A hub on a camera with a clock label, a money counter and a popup, as the town's HUD has them.</summary>
    static (World World, UI_element Hub) Hub(float hour = 7, int money = 200, (Texture Sun, Texture Moon)? daytime = null)
    {
        var store = new PrefsStore();
        store.SetFloat("time_world_h", hour);
        store.SetInt("player_money", money);
        var world = GameWorld.Start(store, scene: null);
        var camera = new Node("Main Camera") { Tag = "MainCamera" };
        camera.Add<Camera>();
        var hub = camera.Add<UI_element>();
        hub.text_time_world = camera.Child("time").Add<UiText>();
        hub.text_player_money = camera.Child("money").Add<UiText>();
        hub.text_player_money_add = camera.Child("popup").Add<UiText>();
        hub.anim_player_money_add = hub.text_player_money_add.Node.Add<Animator>();
        // The popup rests in its hidden state by default, so finding that state again later shows
        // that the popup has closed.
        hub.anim_player_money_add.Controller = new AnimatorController()
            .State(UI_element.PopupHidden, new Clip(UI_element.PopupHidden, 0.2f))
            .State(UI_element.PopupShow, new Clip(UI_element.PopupShow, 1.2f))
            .Default(UI_element.PopupHidden);
        hub.dir_Light = camera.Child("sun").Add<Light>();
        hub.sky_day = new SkyLook();
        hub.sky_night = new SkyLook { Zenith = Rgba.Hex("121A44"), Night = 1 };
        // A pattern with two parts does not match null, so a hub made without pictures gets no
        // daytime image at all.
        if (daytime is var (sun, moon))
        {
            hub.image_daytime = camera.Child("daytime").Add<UiImage>();
            (hub.picture_sun, hub.picture_moon) = (sun, moon);
        }
        // The parts are wired before the node joins the world, and one step lets the hub start
        // before a test reads it.
        world.Add(camera);
        world.Step();
        return (world, hub);
    }

    /// <summary>
    /// speed_time is the number of seconds a town minute takes, so minutes times speed_time times
    /// 60 gives the frames, rounded up.
    /// </summary>
    static void Minutes(World world, UI_element hub, float minutes) => world.Steps((int)MathF.Ceiling(minutes * hub.speed_time * 60));

    [Fact]
    public void The_town_opens_an_hour_after_the_saved_hour_and_the_label_waits_for_the_first_minute()
    {
        var (world, hub) = Hub(hour: 7);
        // The hub adds one to the saved hour: 7 opens at 8. The label is written when a minute
        // turns, so it is still empty here.
        Assert.Equal(8, UI_element.time_world_h);
        Assert.Equal("", hub.text_time_world!.Text);
        // The extra 0.05 carries the clock safely past the minute. With nine more it stands at
        // about 10.05 minutes, which reads 8:10.
        Minutes(world, hub, 1.05f);
        Assert.Equal("8:01", hub.text_time_world.Text);
        Minutes(world, hub, 9);
        Assert.Equal("8:10", hub.text_time_world.Text);
    }

    [Fact]
    public void Midnight_brings_zero_hours_night_light_and_the_night_sky()
    {
        // Saved 22 opens at 23, so sixty minutes reach 24, which has to wrap to 0.
        var (world, hub) = Hub(hour: 22);
        Minutes(world, hub, 60);
        Assert.Equal(0, UI_element.time_world_h);
        Assert.Equal(0, hub.dir_Light!.Intensity);
        Assert.Equal(hub.color_night, Sky.AmbientSky);
        Assert.Equal(Rgba.Hex("121A44"), Sky.Zenith);
        Assert.Equal(1, Sky.Night);
    }

    /// <summary>
    /// The numbers are saved hours, and the clock opens one later. The sun therefore still shows at
    /// 19 and the moon from 20; the moon still shows at 6 and the sun from 7. Saved 23 opens at
    /// midnight.
    /// </summary>
    [Theory]
    [InlineData(18, false)]
    [InlineData(19, true)]
    [InlineData(23, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_clock_shows_a_moon_from_dusk_to_dawn_and_a_sun_by_day(float saved, bool moon)
    {
        var (sun, night) = (new Texture("sun", 1, 1, new byte[4]), new Texture("moon", 1, 1, new byte[4]));
        var (world, hub) = Hub(hour: saved, money: 0, daytime: (sun, night));
        Assert.Same(moon ? night : sun, hub.image_daytime!.Picture);
        _ = world;
    }

    [Fact]
    public void The_clock_stands_still_while_the_game_is_paused()
    {
        var (world, hub) = Hub();
        float minute = UI_element.time_world_m;
        Clock.Scale = 0;
        // Ten seconds of frames at scale zero must not move the minute by any fraction.
        world.Steps(600);
        Assert.Equal(minute, UI_element.time_world_m);
        _ = hub;
    }

    /// <summary>
    /// Daylight is the distance from midnight divided by twelve: 6 gives 6/12 = 0.5, and 13 gives
    /// 11/12 = 0.9167. Hours 0 and 24 are both midnight and give 0.
    /// </summary>
    [Theory]
    [InlineData(12, 1f)]
    [InlineData(13, 0.9167f)]
    [InlineData(6, 0.5f)]
    [InlineData(0, 0f)]
    [InlineData(24, 0f)]
    public void Daylight_rises_to_noon_and_falls_to_midnight(float hour, float daylight) =>
        Assert.Equal(daylight, UI_element.Daylight(hour), 0.001f);

    [Fact]
    public void A_gain_shows_one_popup_and_the_counter_settles_on_the_total()
    {
        var (world, hub) = Hub(money: 200);
        // Written past the hub, which finds the change itself and shows the difference: 350 - 200
        // = 150.
        Prefs.SetInt("player_money", 350);
        world.Steps(3);
        Assert.Equal("+$150", hub.text_player_money_add!.Text);
        Assert.Equal(hub.color_add_money, hub.text_player_money_add.Color);
        world.Steps(60);
        // A second payment while the counter runs is taken up once it has settled on the first.
        Prefs.SetInt("player_money", 400);
        // The counter is still on its way to 350, so the popup keeps the first gain and is not
        // replaced by +$50.
        world.Steps(30);
        Assert.Equal("+$150", hub.text_player_money_add.Text);
        world.Steps(400);
        Assert.Equal("$400", hub.text_player_money!.Text);
        Assert.Equal(UI_element.PopupHidden, hub.anim_player_money_add!.Current().Name);
    }

    [Fact]
    public void A_frozen_counter_waits_and_the_hour_is_saved_when_the_town_ends()
    {
        var (world, hub) = Hub(hour: 9, money: 100);
        // While this is false the counter holds its old figure, though the store already has the
        // new one. Once it is true again the counter catches up, here downwards.
        hub.isCanLerp_money = false;
        Prefs.SetInt("player_money", 50);
        world.Steps(120);
        Assert.Equal("$100", hub.text_player_money!.Text);
        hub.isCanLerp_money = true;
        world.Steps(400);
        Assert.Equal("$50", hub.text_player_money.Text);
        world.End();
        // Ending the world writes the current hour: saved 9 opened at 10, and the frames stepped
        // since do not fill an hour.
        Assert.Equal(10f, Prefs.Store.GetFloat("time_world_h"));
    }

    [Theory]
    [InlineData(8, 5, "8:05")]
    [InlineData(13, 40, "13:40")]
    [InlineData(0, 0, "0:00")]
    public void The_clock_reads_hours_without_and_minutes_with_a_leading_zero(int h, int m, string text) =>
        Assert.Equal(text, UI_element.ClockText(h, m));
}
