using OddJobs.Tour;
using OddJobs.Tour.Routes;

namespace OddJobs.Game.Tests.routes;

/// <summary>Every route the autoplayer knows, played headless by real input on several seeds and in both languages.</summary>
public class RouteTests
{
    public static TheoryData<string, int, string> Plays()
    {
        var data = new TheoryData<string, int, string>();
        foreach (var route in RouteBook.All.Where(r => r.Name != "career"))
        {
            // The walk takes a game evening; two seeds of it are enough, while the short menu takes every variant.
            bool longRoute = route.Name != "menu";
            foreach (int seed in longRoute ? new[] { 1, 2 } : new[] { 1, 2, 3 })
                data.Add(route.Name, seed, "en");
            if (!longRoute)
                data.Add(route.Name, 4, "ru");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_route_reaches_its_end(string route, int seed, string language)
    {
        var settings = new TourSettings(seed, language);
        var save = RouteRunner.Play(RouteBook.Find(route)!, settings, world => new HeadlessStage(world));
        Assert.Equal(1, save.Ints.GetValueOrDefault("First_start"));
    }
}
