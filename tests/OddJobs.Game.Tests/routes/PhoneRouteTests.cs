using OddJobs.Tour;
using OddJobs.Tour.Routes;

namespace OddJobs.Game.Tests.routes;

/// <summary>The phone's route in Russian: every page in the other language, by real input.</summary>
public class PhoneRouteTests
{
    [Fact]
    public void The_phone_reaches_its_end_in_russian()
    {
        var save = RouteRunner.Play(PhoneRoute.Route, new TourSettings(3, "ru"), world => new HeadlessStage(world));
        Assert.Equal(1, save.Ints.GetValueOrDefault("language"));
        Assert.Equal(1, save.Ints.GetValueOrDefault("isRating"));
    }
}
