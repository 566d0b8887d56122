using OddJobs.Tour;
using OddJobs.Tour.Routes;

namespace OddJobs.Game.Tests.routes;

/// <summary>The meal on a third seed, with a look at what it leaves in the save.</summary>
public class MealRouteTests
{
    [Fact]
    public void A_meal_bought_and_eaten_is_kept_in_the_save()
    {
        var save = RouteRunner.Play(MealRoute.Route, new TourSettings(3), world => new HeadlessStage(world));
        Assert.InRange(save.Ints.GetValueOrDefault(UI_element.MoneyKey), 120 - 25, 120 - 5);
        Assert.True(save.Floats.GetValueOrDefault(Needs.HungryKey) > 0.35f);
        Assert.True(save.Floats.GetValueOrDefault(Needs.MoodKey) > 0.4f);
    }
}
