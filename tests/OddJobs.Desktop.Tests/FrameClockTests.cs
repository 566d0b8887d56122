using OddJobs.Desktop;

namespace OddJobs.Desktop.Tests;

public sealed class FrameClockTests
{
    [Fact]
    public void Frames_follow_the_wall_clock_and_catch_up_at_most_a_quarter_second()
    {
        var clock = new FrameClock();
        Assert.Equal(1, clock.Due(10));
        Assert.Equal(0, clock.Due(10 + 0.5 / 60));
        Assert.Equal(1, clock.Due(10 + 1.0 / 60));
        Assert.Equal(3, clock.Due(10 + 4.0 / 60));
        // A two-second stall is followed by a quarter second of frames, and the rest is let go.
        Assert.Equal(FrameClock.MaxCatchUp, clock.Due(12 + 4.0 / 60));
        Assert.Equal(1, clock.Due(12 + 5.0 / 60));
        // A clock that steps back owes nothing.
        Assert.Equal(0, clock.Due(11));
    }
}
