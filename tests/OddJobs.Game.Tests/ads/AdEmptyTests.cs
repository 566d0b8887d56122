/*
 * Checks the advert facade against a recording host: which platform it picks, which host calls its
 * methods lead to, and how it treats the host's answers. Start installs the host, builds the
 * default scene and hands back the facade that registered itself as AdEmpty.Instance.
 * Host.Activity is static and outlives a test, so every test puts it back to null, either in a
 * finally block or right after Start.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.ads;

public class AdEmptyTests
{
    static (World World, AdEmpty Ads, RecordingHost Host) Start(string? platform)
    {
        var host = new RecordingHost(platform);
        // Installed before the world starts, because the facade takes its platform from the host
        // while starting up; set later, the name would come too late.
        Host.Activity = host;
        var world = GameWorld.Start();
        world.Step();
        return (world, AdEmpty.Instance!, host);
    }

    /// <summary>
    /// A missing name and an unknown one both fall back to OPPO.
    /// </summary>
    [Theory]
    [InlineData(null, AdEmpty.platformName.OPPO)]
    [InlineData("MI", AdEmpty.platformName.MI)]
    [InlineData("VIVO", AdEmpty.platformName.VIVO)]
    [InlineData("OPPO", AdEmpty.platformName.OPPO)]
    [InlineData("elsewhere", AdEmpty.platformName.OPPO)]
    public void The_store_platform_comes_from_the_host(string? name, AdEmpty.platformName expected)
    {
        try
        {
            var (_, ads, _) = Start(name);
            Assert.Equal(expected, ads.CurrentPlatform);
        }
        finally
        {
            Host.Activity = null;
        }
    }

    /// <summary>
    /// The expected text is the list of host calls joined by commas, so an empty one means the host
    /// was not called. Rows with a null platform show the rules of the OPPO fallback: there
    /// "chaping" ends in ADShowNative, while on VIVO it ends in ADShowChaPing.
    /// </summary>
    [Theory]
    [InlineData(null, "native:false", "")]
    [InlineData(null, "native:true", "ADShowNative")]
    [InlineData(null, "chaping", "ADShowNative")]
    [InlineData(null, "chaping_static", "ADShowChaPing")]
    [InlineData("VIVO", "native:false", "")]
    [InlineData("VIVO", "native:true", "ADShowNative")]
    [InlineData("VIVO", "chaping", "ADShowChaPing")]
    [InlineData("MI", "native:false", "ADShowNative")]
    [InlineData(null, "more", "MoreExciting")]
    [InlineData(null, "close_native", "DestroyNativeAd")]
    [InlineData(null, "reward", "ADShowReward(Reward)")]
    public void Each_store_applies_its_rules_to_native_and_interstitial_adverts(string? platform, string call, string expected)
    {
        try
        {
            var (_, ads, host) = Start(platform);
            // Drops whatever the start-up asked of the host, leaving only the call under test.
            host.Calls.Clear();
            // A new row needs its name here, since a name without a case calls nothing.
            switch (call)
            {
                case "native:false": ads.ADShowNative(false); break;
                case "native:true": ads.ADShowNative(true); break;
                case "chaping": ads.ADShowChaPing(); break;
                case "chaping_static": AdEmpty.ADShowChaPing_Static(); break;
                case "more": ads.ADShowMoreExciting(); break;
                case "close_native": ads.Btn_CloseNativeAd(); break;
                case "reward": ads.ADShowReward("Reward"); break;
            }
            Assert.Equal(expected, string.Join(",", host.Calls));
        }
        finally
        {
            Host.Activity = null;
        }
    }

    [Fact]
    public void On_the_desktop_every_call_goes_nowhere_and_nothing_breaks()
    {
        var (world, ads, _) = Start(null);
        Host.Activity = null;
        ads.ADShowChaPing();
        ads.ADShowReward("Reward");
        world.Step();
        world.AssertNoFaults();
    }

    [Fact]
    public void Only_an_exact_Reward_answer_runs_the_pending_reward_once_and_every_answer_unpauses()
    {
        var (world, ads, _) = Start(null);
        Host.Activity = null;
        int rewarded = 0;
        ads.onReward = () => rewarded++;
        // "Rewarded" shows that the match is on the whole word, and the second "Reward" that the
        // pending reward is used up by the first.
        foreach (var answer in new[] { "fail: no fill", "Rewarded", "Reward", "Reward" })
        {
            // Paused anew on each turn, so each answer, failed ones included, has to bring the
            // scale back to 1 itself.
            Clock.Scale = 0;
            Engine.Scenes.Host.Answer(AdEmpty.ObjectName, nameof(AdEmpty.ReceiveRewardFromAndroid), answer);
            world.Step();
            Assert.Equal(1, Clock.Scale);
        }
        Assert.Equal(1, rewarded);
    }

    [Fact]
    public void The_facade_outlives_scene_loads_and_a_second_one_destroys_itself()
    {
        var (world, first, _) = Start(null);
        Host.Activity = null;
        world.LoadScene(1);
        world.Step();
        Assert.Same(first, AdEmpty.Instance);
        Assert.True(first.Node.Alive());
        world.LoadScene(0);
        world.Step();
        world.Step();
        Assert.Same(first, AdEmpty.Instance);
        // After the second load and two steps one facade is left in the world, and the line above
        // shows that it is the first.
        Assert.Single(world.All<AdEmpty>());
    }
}
