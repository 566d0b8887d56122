using OddJobs.Tour;
using OddJobs.Tour.Routes;

namespace OddJobs.Game.Tests.routes;

/// <summary>The garbage route on a seed of its own: what the runs leave in the save.</summary>
public class GarbageRouteTests
{
    [Fact]
    public void A_paid_run_leaves_its_earnings_and_experience_in_the_save()
    {
        var save = RouteRunner.Play(GarbageRoute.Route, new TourSettings(3, "en"), world => new HeadlessStage(world));
        Assert.True(save.Ints.GetValueOrDefault(UI_element.MoneyKey) >= 200 + 230, "the full truck's pay to be kept");
        Assert.InRange(save.Floats.GetValueOrDefault(Garbage_car.ExperienceKey), 10, 50);
        Assert.Equal(0, save.Ints.GetValueOrDefault(Garbage_car.LevelKey));
    }
}
