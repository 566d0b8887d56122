using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Traffic;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>
/// The centre at its busiest: on foot past the square to a junction full of cars and people, on the scooter through
/// the centre, and then out into a lane until a van or a pickup pulls up in front of the player and honks; and the
/// same junction at night under its lamps.
/// </summary>
public static partial class StreetWalkRoute
{
    /// <summary>The densest traffic the options allow, and the hours of the two looks at the junction.</summary>
    const int Density = 40;

    const float DayHour = 11, NightHour = 22;

    /// <summary>The junction at the square's north-west corner, with the pizzeria's block across it.</summary>
    static readonly Vector3 Junction = new(Town.StreetX(5), 0, Town.StreetZ(7));

    /// <summary>On the square's corner of that junction, a step back from the kerb, where the whole crossing is in view.</summary>
    static readonly Vector3 Corner = Junction + new Vector3(9, 0, -9);

    /// <summary>Cars and people that make the junction busy: this many of each within these metres of its middle, in view.</summary>
    const int BusyCars = 3, BusyWalkers = 2;

    const float CarsWithin = 40, WalkersWithin = 45;

    /// <summary>The middle of a pavement from the middle of its street.</summary>
    const float Pavement = Content.town.plan.TownPlan.StreetWidth / 2 + Content.town.plan.TownPlan.PavementWidth / 2;

    public static readonly Route Route = new("street", "a busy junction by day and night, a ride through the centre, and a van that honks at the player in its lane",
        new Leg("day", Day, Save: () => Saved(DayHour)),
        new Leg("night", Night, Save: () => Saved(NightHour)));

    static PrefsSnapshot Saved(float hour)
    {
        var store = Saves.InTown(hour);
        // As the options page would have left it, before the town starts.
        store.SetInt(FirstStart.TrafficKey, Density);
        return store.Snapshot();
    }

    static TrafficSpawner Traffic(Autoplayer p) => p.World.First<TrafficSpawner>() ?? throw new RouteFailed("The town has no traffic.");

    static void Arrive(Autoplayer p)
    {
        p.Click("Play");
        p.Until(() => p.World.SceneIndex == 1, 5, "the town to load");
        TheOpening.Watch(p);
        p.Expect(Traffic(p).TargetCarCount == Density, $"the traffic to keep {Density} cars, as stored ({Traffic(p).TargetCarCount})");
    }

    static void Day(Autoplayer p)
    {
        Arrive(p);
        var hub = p.World.First<UI_element>()!;
        var scooter = hub.player_vehicles[0] ?? throw new RouteFailed("There is no scooter by the start point.");

        // Along the square's north side and out to its corner.
        p.RunTo(new Vector3(Junction.X + 40, 0, Corner.Z + 2), within: 1.5f);
        p.Face(Junction);
        p.Picture("walk");
        p.RunTo(Corner, within: 1);
        BusyJunction(p, "junction-day");

        Ride(p, scooter);
        var car = StandInTheLane(p);
        p.Face(car.Position);
        p.Picture("honked");
        p.Expect(car.Has<Traffic_kit_car>(), "the car that honked to be a van, a pickup or an SUV");
    }

    static void Night(Autoplayer p)
    {
        Arrive(p);
        p.RunTo(new Vector3(Junction.X + 40, 0, Corner.Z + 2), within: 1.5f);
        p.RunTo(Corner, within: 1);
        BusyJunction(p, "junction-night");
    }

    /// <summary>Looks over the junction and waits until cars and walkers are in it and round it, then takes its picture.</summary>
    static void BusyJunction(Autoplayer p, string picture)
    {
        var traffic = Traffic(p);
        p.Face(Junction);
        int cars = 0, walkers = 0;
        bool Busy()
        {
            cars = InView(p, traffic.Cars, CarsWithin);
            walkers = InView(p, traffic.Walkers, WalkersWithin);
            return cars >= BusyCars && walkers >= BusyWalkers;
        }
        p.Until(Busy, 90, $"the junction to be busy ({cars} cars, {walkers} walkers in view)");
        p.Picture(picture);
    }

    /// <summary>How many of these are within a distance of the junction's middle and in front of the camera.</summary>
    static int InView(Autoplayer p, IReadOnlyList<Node> travellers, float within)
    {
        var eye = p.Orbit.Node;
        int n = 0;
        foreach (var t in travellers)
            if (t.ActiveInHierarchy && Vector3.Distance(t.Position, Junction) < within && Vector3.Dot(Vector3.Normalize(t.Position - eye.Position), eye.Forward) > 0.6f)
                n++;
        return n;
    }

    /// <summary>Onto the scooter by the start point and once round the centre, to a stop on a street of it.</summary>
    static void Ride(Autoplayer p, Node scooter)
    {
        var legs = p.Player.Get<DriveVehicle>()!;
        p.RunTo(scooter.Get<BikeComponents>()!.handleTrigger!.Position, within: 1);
        p.Until(() => p.Clickable("Get On Bike") != null, 3, "the get-on button by the scooter");
        p.Tap(Key.Enter);
        p.Until(() => p.Driven == scooter && legs.playerBikeStatus == PlayerBikeStatus.Sit, 10, "the player to sit on the scooter");
        p.DriveTo(new Vector3(Town.StreetX(7), 0, Town.StreetZ(8) - 40), within: 6);
        p.Picture("ride");
        p.DriveTo(new Vector3(Town.StreetX(4) + 45, 0, Town.StreetZ(8)), within: 6);
        p.Picture("ride-on");
        // Back to the junction, and up onto the pavement beside it to leave the scooter out of the traffic's way.
        p.DriveTo(new Vector3(Junction.X + Pavement - 1.5f, 0, Junction.Z - 22), within: 2.5f);
        p.Tap(Key.Enter);
        p.Until(() => legs.playerBikeStatus == PlayerBikeStatus.Idle && p.Driven == null, 8, "the player to get off the scooter");
    }
}
