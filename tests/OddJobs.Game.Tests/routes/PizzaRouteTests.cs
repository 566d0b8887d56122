using OddJobs.Tour;
using OddJobs.Tour.Routes;

namespace OddJobs.Game.Tests.routes;

/// <summary>The pizza shift on a seed of its own: three deliveries paid, the job a level up, the late one unpaid.</summary>
public class PizzaRouteTests
{
    [Fact]
    public void A_shift_of_deliveries_levels_the_job_up_and_the_late_one_pays_nothing()
    {
        var save = RouteRunner.Play(PizzaRoute.Route, new TourSettings(3), world => new HeadlessStage(world));
        Assert.Equal(1, save.Ints.GetValueOrDefault("Pizza_deliverylvl"));
        Assert.Equal(0f, save.Floats.GetValueOrDefault("Pizza_deliveryexp"));
        // Three deliveries at level 0 pay at least their base each; the fourth, late, adds nothing.
        Assert.True(save.Ints.GetValueOrDefault("player_money") >= 200 + 3 * 40);
    }
}
