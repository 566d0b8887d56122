/*
 * Checks how a Mission_Message driver steps through its lines and shows them in one of two places
 * on the town HUD: the message box, whose animator state tells whether it is open, or the talking
 * box, which has a skip button. The last argument of SendMessage_text picks the talking box when
 * true. Drivers share these boxes, so the tests also check which driver's owner hears a skip. Time
 * is moved on by hud.Seconds.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game.Tests.framework;

public class MissionMessageTests
{
    /// <summary>An activity that talks and counts the skips it hears.</summary>
    public sealed class Talker : Behaviour
    {
        public int Skips;

        public void Skip_talk() => Skips++;
    }

    /// <summary>
    /// Builds a HUD world, an activity to own the lines and a driver holding them. Stays becomes
    /// isIgnore_timer, which keeps a talk line open until it is hidden by a call.
    /// </summary>
    static (TownHudWorld Hud, Talker Owner, Mission_Message Driver) Driver(params (string Text, bool Stays)[] lines)
    {
        var hud = new TownHudWorld();
        var owner = hud.World.Add(new Node("Job")).Add<Talker>();
        var driver = new Mission_Message { message_sources = [.. lines.Select(l => new Mission_Message.Message_source { test_message_text = l.Text, isIgnore_timer = l.Stays })] };
        return (hud, owner, driver);
    }

    /// <summary>
    /// The animator and the active flag belong to the parent of the text node, so both helpers go
    /// up one level from the text.
    /// </summary>
    static Animator Box(TownHudWorld hud) => hud.Hub.text_message!.Node.Parent!.Get<Animator>()!;

    static bool Talking(TownHudWorld hud) => hud.Hub.text_talking!.Node.Parent!.ActiveSelf;

    [Fact]
    public void Lines_follow_one_another_and_stop_at_the_last()
    {
        var (hud, owner, driver) = Driver(("one", false), ("two", false), ("three", false));
        var text = hud.Hub.text_message!;
        // Each send moves the index on by one, but it stops at 3, the number of lines, where the
        // last text stays: the fourth and fifth sends both give "three" with index 3.
        foreach (var (expected, index) in new[] { ("one", 0), ("two", 1), ("three", 2), ("three", 3), ("three", 3) })
        {
            driver.SendMessage_text(false, owner, 0, false);
            Assert.Equal(expected, text.Text);
            Assert.Equal(index, driver.cur_id_text);
            hud.Seconds(1);
            Assert.Equal(Mission_Message.Enable, Box(hud).Current().Name);
        }
        driver.SendMessage_text_fail();
        Assert.Equal("three", text.Text);
        Assert.Equal(Mission_Message.FailToNext, Box(hud).Current().Name);
        driver.Hide_Message();
        Assert.Equal(Mission_Message.Complete, Box(hud).Current().Name);
    }

    [Fact]
    public void A_talk_line_closes_after_six_real_seconds_even_in_a_pause_unless_it_waits()
    {
        var (hud, owner, driver) = Driver(("Hello there.", false), ("Listen.", true));
        // With game time stopped, the line can only close if its timer runs on real time.
        Clock.Scale = 0;
        driver.SendMessage_text(false, owner, 0, true);
        Assert.True(Talking(hud));
        hud.Seconds(4);
        driver.cur_id_text = -1;
        driver.SendMessage_text(false, owner, 0, true);
        hud.Seconds(4);
        Assert.True(Talking(hud), "a new line restarts the six seconds");
        hud.Seconds(2.2f);
        Assert.False(Talking(hud));

        driver.SendMessage_text(false, owner, 0, true);
        hud.Seconds(20);
        Assert.True(Talking(hud));
        Assert.Equal("Listen.", hud.Hub.text_talking!.Text);
        driver.Hide_Talking();
        Assert.False(Talking(hud));
    }

    [Fact]
    public void The_skip_button_reaches_the_driver_whose_line_is_showing()
    {
        var (hud, first, firstDriver) = Driver(("First.", true));
        var second = hud.World.Add(new Node("Other Job")).Add<Talker>();
        var secondDriver = new Mission_Message { message_sources = [new() { test_message_text = "Second.", isIgnore_timer = true }] };
        firstDriver.SendMessage_text(false, first, 0, true);
        hud.Seconds(0.2f);
        // This line goes to the message box, so the talking box and its skip button still belong
        // to the first driver.
        secondDriver.SendMessage_text(true, second, 0, false);
        var skip = hud.Hub.text_talking!.Node.Parent!.Find(Mission_Message.SkipButton)!.Get<UiButton>()!;
        skip.Click();
        Assert.Equal(1, first.Skips);

        // Now the second driver takes over the talking box, and the click must reach its owner
        // alone, leaving the first count at 1.
        secondDriver.SendMessage_text(false, second, 0, true);
        hud.Seconds(0.2f);
        skip.Click();
        Assert.Equal((1, 1), (first.Skips, second.Skips));

        firstDriver.cur_id_text = -1;
        firstDriver.SendMessage_text(false, first, 0, true);
        hud.Seconds(0.2f);
        skip.Click();
        Assert.Equal((2, 1), (first.Skips, second.Skips));
        Assert.Equal(Texts.Get("Skip"), firstDriver.text_skip!.Text);
    }

    [Fact]
    public void Advice_shows_for_five_seconds_from_the_first_call_and_has_no_skip_receiver()
    {
        var (hud, _, driver) = Driver(("Eat first.", false), ("Sleep first.", false));
        driver.Send_Advise(0);
        hud.Seconds(2);
        driver.Send_Advise(1);
        Assert.Equal("Sleep first.", hud.Hub.text_message!.Text);
        Assert.Null(driver.skip_taker);
        // 2 and 3.2 seconds make 5.2 since the first advice but only 3.2 since the second, so the
        // box closes only if the second call did not restart the five seconds.
        hud.Seconds(3.2f);
        Assert.Equal(Mission_Message.Disable, Box(hud).Current().Name);
    }
}
