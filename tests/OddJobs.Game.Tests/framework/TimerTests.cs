/*
 * Checks the countdown that activities run by calling Update_timer once per frame: it returns true
 * while time remains and false once it has run out. The same calls write the time text, the bar
 * and the warning animation when a HUD is bound to the timer. Bonus and penalty seconds change the
 * remaining time between those calls.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.framework;

public class TimerTests
{
    static (TownHudWorld Hud, Timer_manager Timer) Countdown()
    {
        var hud = new TownHudWorld();
        var timer = new Timer_manager();
        hud.Hub.Bind_timer(timer);
        hud.Hub.panel_timer!.SetActive(true);
        return (hud, timer);
    }

    /// <summary>
    /// Parts of a second are cut off, not rounded: 65.7 is one minute and 5.7 seconds and reads
    /// 1:05. Minutes carry no leading zero.
    /// </summary>
    [Theory]
    [InlineData(65.7f, "Time 1:05")]
    [InlineData(9.9f, "Time 0:09")]
    [InlineData(600, "Time 10:00")]
    [InlineData(720, "Time 12:00")]
    public void The_time_reads_in_minutes_and_two_digit_seconds(float seconds, string expected)
    {
        var (hud, timer) = Countdown();
        timer.StartTimer(true, seconds);
        Assert.Equal(expected, hud.Hub.text_timer!.Text);
    }

    [Fact]
    public void The_countdown_runs_out_once_and_warns_in_its_last_seconds()
    {
        var (hud, timer) = Countdown();
        timer.StartTimer(true, 12);
        var warning = hud.Hub.anim_timer!;
        int frames = 0;
        while (timer.Update_timer())
        {
            hud.World.Step();
            frames++;
            // A normalized time above 1 means the warning clip has played through since it began.
            // If it were started afresh in every frame, the value would stay near 0.
            if (timer.time_count < 9 && timer.time_count > 8.9f)
                Assert.True(warning.Current().NormalizedTime > 1, "the warning is not restarted while it plays");
        }
        // Twelve seconds at 60 frames each make 720; the small range absorbs the rounding of
        // summed frame times.
        Assert.InRange(frames, 12 * 60 - 2, 12 * 60 + 1);
        Assert.Equal(UI_element.TimeGoneState, warning.Current().Name);
        Assert.Equal("Time 0:00", hud.Hub.text_timer!.Text);
        Assert.Equal(0, hud.Hub.image_timer_line!.FillAmount);
        Assert.False(timer.Update_timer());
    }

    [Fact]
    public void Bonus_and_penalty_seconds_move_the_bar_and_pop_up()
    {
        var (hud, timer) = Countdown();
        timer.StartTimer(true, 60);
        // Setting the remaining time to 10 leaves the full length at 60. With the bonus it is 40,
        // so the bar shows 40 / 60, or two thirds.
        timer.time_count = 10;
        timer.Add_time(30);
        timer.Update_timer();
        Assert.Equal(2 / 3f, hud.Hub.image_timer_line!.FillAmount, 2);
        Assert.Equal("+30", hud.Hub.text_add_time!.Text);
        Assert.Equal(Timer_manager.AddState, hud.Hub.anim_add_time!.Current().Name);
        timer.Remove_time(2.5f);
        Assert.Equal("-2.5", hud.Hub.text_add_time.Text);
        // The penalty is larger than the time left, so the next update must report the end.
        timer.Remove_time(100);
        Assert.False(timer.Update_timer());
    }

    [Fact]
    public void A_countdown_with_no_display_still_counts_and_a_pause_holds_it()
    {
        var hud = new TownHudWorld();
        // This timer is never bound to the HUD, so the word before the time is set by hand. At
        // scale 0 sixty updates take nothing from 5 + 1 = 6 seconds.
        var timer = new Timer_manager { key_localize_text_timer = "Time" };
        timer.StartTimer(true, 5);
        timer.Add_time(1);
        Clock.Scale = 0;
        for (int i = 0; i < 60; i++)
            Assert.True(timer.Update_timer());
        Assert.Equal(6, timer.time_count);
        Assert.Equal("Time 0:06", timer.TimeText());
    }
}
