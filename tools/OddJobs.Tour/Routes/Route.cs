using OddJobs.Engine.Storage;

namespace OddJobs.Tour.Routes;

/// <summary>
/// A played route: legs in order, each starting from a prepared save or, when it has none, from what the leg
/// before saved. Every route works for any seed.
/// </summary>
public sealed record Route(string Name, string Summary, params Leg[] Legs)
{
    /// <summary>Played with the phone's on-screen controls, whatever the tour was asked for.</summary>
    public bool Touch { get; init; }
}

/// <summary>One stretch of a route, played from a fresh start of the program.</summary>
public sealed record Leg(string Name, Action<Autoplayer> Play, Func<PrefsSnapshot>? Save = null);

/// <summary>Every route the autoplayer knows.</summary>
public static class RouteBook
{
    public static readonly Route[] All =
    [
        MenuRoute.Route,
        WalkRoute.Route,
        TouchRoute.Route,
        HudRoute.Route,
        PhoneRoute.Route,
        DriveRoute.Route,
        CarShopRoute.Route,
        LineupRoute.Route,
        CarriedRoute.Route,
        SquareRoute.Route,
        StrollersRoute.Route,
        StreetWalkRoute.Route,
        MealRoute.Route,
        GarbageRoute.Route,
        PizzaRoute.Route,
    ];

    public static Route? Find(string name) => All.FirstOrDefault(r => r.Name == name);
}
