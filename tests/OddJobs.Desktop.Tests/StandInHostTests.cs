/*
 * Plays a reward advert through the game's own AdEmpty calls, with DesktopHost answering as
 * Host.Activity. The session is stepped by hand until the reward callback runs, then the test
 * checks the time taken, the restored clock and the closed card. A quit request through the same
 * route must mark the session as closing.
 */
using System.Diagnostics;
using OddJobs.Content;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Game;
using SDL;

namespace OddJobs.Desktop.Tests;

/// <summary>The desktop's stand-in for a phone's host: a reward advert is a card for three real seconds, then the reward.</summary>
public sealed class StandInHostTests
{
    [Fact]
    public void A_reward_advert_shows_its_card_for_three_seconds_then_rewards_and_unpauses_and_quit_closes()
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = GameWindow.Open(new WindowSettings { Width = 320, Height = 180, Visible = false, VSync = false });
        var world = World.Start(GameContent.Options(3, new PrefsStore(), new FaultLog(null), false, "en"));
        world.BuildScene(GameContent.MenuScene);
        using var session = new DesktopSession(window, world, withSound: false);
        var host = new DesktopHost(session);
        Host.Activity = host;
        try
        {
            session.Step(2);
            bool rewarded = false;
            AdEmpty.Instance!.onReward = () => rewarded = true;
            // Pauses game time, so the card can only finish if it counts real seconds. The reward
            // must also set the scale back to 1.
            Clock.Scale = 0;
            AdEmpty.Instance.ADShowReward("Reward");
            Assert.True(host.ShowingReward);

            var clock = Stopwatch.StartNew();
            // Gives up after 6 seconds, so a reward that never comes fails the assert and does not
            // hang the run.
            while (!rewarded && clock.Elapsed.TotalSeconds < 6)
                session.Step(1);
            Assert.True(rewarded);
            Assert.InRange(clock.Elapsed.TotalSeconds, 2.9, 6);
            Assert.Equal(1, Clock.Scale);
            Assert.False(host.ShowingReward);

            AdEmpty.Instance.ADShowQuit();
            Assert.True(session.IsClosing);
        }
        finally
        {
            // Host.Activity is static; clearing it here keeps this host from reaching later tests,
            // even after a failure.
            Host.Activity = null;
        }
        Assert.Empty(world.Faults.Entries);
    }
}
