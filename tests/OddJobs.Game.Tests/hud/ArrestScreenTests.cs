/*
 * Plays the arrest screen through in the full town scene and checks the world at chosen moments.
 * Open starts a world over a store holding the given money and gathers the objects the tests look
 * at; Arrest then sets the screen going. The tests advance by counted frames, because the screen
 * brings Clock.Scale down to zero and still has to let go. The scale and the town's time are
 * static, so they are shared with the hub and outlast a world. The last test ends a world while it
 * is held and starts another over the same store.
 */
using OddJobs.Content;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.hud;

/// <summary>The screen the police bring: slow, grey and still, then the release with its fine; and a failed mission's short showing.</summary>
public class ArrestScreenTests
{
    /// <summary>A thief mission that hears of the arrest.</summary>
    sealed class Night : Behaviour
    {
        /// <summary>
        /// Counted rather than flagged, so that a release which reports the arrest twice fails the
        /// test.
        /// </summary>
        public int Arrests;

        public void Take_arrest() => Arrests++;
    }

    sealed record Town(World World, UI_element Hub, Wasted Screen, Camera Camera, Node Player, PrefsStore Store);

    /// <summary>
    /// The money goes into the store before the world starts, so the hub reads it as saved money.
    /// The opening is played out before the screen and player are looked up.
    /// </summary>
    static Town Open(int money = 500)
    {
        var store = new PrefsStore();
        store.SetInt(UI_element.MoneyKey, money);
        var world = GameWorld.Start(store, scene: GameContent.TownScene);
        world.PlayOpening();
        var hub = world.First<UI_element>()!;
        return new(world, hub, hub.panel_wasted!.Get<Wasted>()!, hub.Node.Get<Camera>()!, world.Find("Player")!, store);
    }

    /// <summary>What the police do: show the screen, then start the arrest.</summary>
    static void Arrest(Town t)
    {
        // The panel goes active first and Arest follows. Activation alone is already a showing, as
        // the failed mission relies on.
        t.Hub.panel_wasted!.SetActive(true);
        t.Screen.Arest();
    }

    /// <summary>
    /// Rounds up, so a wait is not cut short by part of a frame: 0.5 seconds is 30 frames. These
    /// are frames stepped, not game time, which slows with Clock.Scale.
    /// </summary>
    static int FramesOf(float seconds) => (int)MathF.Ceiling(seconds * 60);

    [Theory]
    [InlineData(150, 0)]
    [InlineData(500, 300)]
    public void An_arrest_slows_greys_and_holds_the_world_then_lets_the_player_go_fined_at_ten(int money, int left)
    {
        var t = Open(money);
        // Half past eleven at night is far from the release hour, so reading ten afterwards proves
        // that the clock was moved.
        UI_element.Set_World_Time(23, 30);
        var away = t.Player.Position + new Vector3(40, 0, 40);
        t.Player.Position = away;
        Arrest(t);
        Assert.False(t.Screen.GamePlay!.ActiveSelf);
        // The waits add up: the scale is 0.3 at 0.5 seconds, 0.1 at 1.5 and zero at 4.5. At 7.5
        // the player is still held.
        t.World.Steps(FramesOf(0.5f));
        Assert.Equal(0.3f, Clock.Scale);
        t.World.Steps(FramesOf(1));
        Assert.Equal(0.1f, Clock.Scale);
        Assert.True(t.Camera.Greyscale);
        t.World.Steps(FramesOf(3));
        Assert.Equal(0, Clock.Scale);
        Assert.False(t.Hub.Node.Get<PlayerCamera>()!.Enabled);
        // At scale zero Clock.Time stops although 180 more frames are stepped. The money is also
        // untouched, so the fine belongs to the release and not to the arrest.
        double frozenAt = Clock.Time;
        t.World.Steps(FramesOf(3));
        Assert.Equal(frozenAt, Clock.Time);
        Assert.Equal(money, t.Store.GetInt(UI_element.MoneyKey));

        t.World.Steps(FramesOf(1.6f));
        Assert.False(t.Hub.panel_wasted!.ActiveSelf);
        Assert.Equal(1, Clock.Scale);
        Assert.False(t.Camera.Greyscale);
        Assert.True(t.Screen.GamePlay.ActiveSelf);
        Assert.True(t.Hub.Node.Get<PlayerCamera>()!.Enabled);
        // The fine is 200 but stops at nothing left: 500 becomes 300, and 150 becomes 0 rather
        // than -50.
        Assert.Equal(left, t.Store.GetInt(UI_element.MoneyKey));
        Assert.Equal(t.Screen.posPlayer_after_arrest!.Position, t.Player.Position);
        // Let go at 9:59, the next frame is ten in the morning, not midnight.
        t.World.Step();
        Assert.Equal(10, UI_element.time_world_h);
        Assert.True(UI_element.time_world_m < 1);
        t.World.AssertNoFaults();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_release_brings_the_car_back_when_there_is_one_and_ends_the_night_out(bool ownsCar)
    {
        var t = Open();
        var car = ownsCar ? t.World.Add(new Node("Car") { LocalPosition = new(100, 0, 100) }) : null;
        // Slot 1 holds the car, or null when the player owns none; the release has to cope with
        // both.
        t.Hub.player_vehicles[1] = car;
        var night = t.World.Add(new Node("Night")).Add<Night>();
        t.Hub.mission_obj = night.Node;
        Arrest(t);
        // The test above is still held at 7.5 seconds and this one is free at 8.2, so the release
        // falls between them.
        t.World.Steps(FramesOf(8.2f));
        Assert.False(t.Screen.isArrest);
        Assert.Equal(1, night.Arrests);
        if (car != null)
            Assert.Equal(t.Screen.posCar_arrest!.Position, car.Position);
        Assert.Equal(300, t.Store.GetInt(UI_element.MoneyKey));
        t.World.AssertNoFaults();
    }

    [Theory]
    [InlineData("en", "Mission fail")]
    [InlineData("ru", "Миссия провалена")]
    public void A_failed_mission_shows_the_screen_briefly_and_play_goes_on_unfined(string language, string shown)
    {
        var t = Open();
        Texts.SetLanguage(language);
        // The flag is set before the panel goes active, since the text is chosen on activation: it
        // is checked below without a frame in between.
        t.Screen.isMissionFail = true;
        t.Hub.panel_wasted!.SetActive(true);
        Assert.Equal(shown, t.Screen.Text_Wasted!.Text);
        t.World.Steps(FramesOf(3.5f));
        Assert.False(t.Hub.panel_wasted.ActiveSelf);
        Assert.False(t.Screen.isMissionFail);
        Assert.Equal(1, Clock.Scale);
        Assert.False(t.Camera.Greyscale);
        Assert.True(t.Screen.GamePlay!.ActiveSelf);
        Assert.Equal(500, t.Store.GetInt(UI_element.MoneyKey));

        // The next showing is an arrest's own.
        Arrest(t);
        // The failed showing cleared its flag, so the same label goes back to the arrest's text.
        Assert.Equal(Texts.Get(Wasted.WastedKey), t.Screen.Text_Wasted.Text);
    }

    [Fact]
    public void Closing_the_game_while_held_keeps_the_save_and_the_world_runs_again_next_time()
    {
        var t = Open(money: 350);
        Arrest(t);
        // Five seconds falls inside the frozen stretch, before the fine is taken.
        t.World.Steps(FramesOf(5));
        Assert.Equal(0, Clock.Scale);
        float hour = UI_element.time_world_h;
        t.World.End();
        Assert.Equal(350, t.Store.GetInt(UI_element.MoneyKey));
        Assert.Equal(hour, t.Store.GetFloat(UI_element.HourKey));
        // The scale was left at zero by the ended world, so the new one has to set it back itself.
        var again = GameWorld.Start(t.Store, scene: GameContent.TownScene);
        again.Steps(2);
        Assert.Equal(1, Clock.Scale);
        Assert.False(again.First<Camera>()!.Greyscale);
    }
}
