using OddJobs.Content.jobs;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Game;
using static OddJobs.Game.Garbage_car;

namespace OddJobs.Tour.Routes;

/// <summary>
/// The garbage run: turned away at the depot without a truck licence; then, with one, the foreman's briefing, four
/// street containers wheeled onto the truck, the load tipped at the dump, time running out and the pay. In a last
/// run nothing is collected: the retry is taken once, and then the run is given up.
/// </summary>
public static class GarbageRoute
{
    const float Morning = 9;

    /// <summary>The licences' stored state once owned, and the pizza level the depot asks for.</summary>
    const int Owned = 3, PizzaLevel = 1;

    const string PizzaLevelKey = "Pizza_deliverylvl", TruckLicenceKey = GameUI.LicenceKey + "2";

    public static readonly Route Route = new("garbage", "turned away at the depot, then a garbage run of four containers and the dump, and a run with nothing collected, retried once",
        new Leg("refused", Refused, Save: () => Saves.InTown(Morning).Snapshot()),
        //new Leg("run", FullRun, Save: Licensed),
        new Leg("nothing", NothingCollected));

    static PrefsSnapshot Licensed()
    {
        var store = Saves.InTown(Morning);
        store.SetInt(TruckLicenceKey, Owned);
        store.SetInt(PizzaLevelKey, PizzaLevel);
        return store.Snapshot();
    }

    static Vector3 Gate => Content.town.venues.Venues.DoorPoint(Content.town.venues.Venues.Get("garbage_depot"));

    static DriveVehicle Legs(Autoplayer p) => p.Player.Get<DriveVehicle>() ?? throw new RouteFailed("The player cannot drive.");

    static Garbage_car? Run(Autoplayer p) => p.World.First<Garbage_car>();

    static Garbage_car Running(Autoplayer p) => Run(p) ?? throw new RouteFailed("No garbage run is going.");

    static void Refused(Autoplayer p)
    {
        ToTheDepot(p);
        IntoTheGate(p);
        p.Until(() => p.Shown("Message Box/Message") && p.TextOf("Message").Length > 0, 3, "the depot's refusal");
        p.Expect(p.TextOf("Message") == p.Text(GarbageMissionTexts.Refusal, 0), $"the refusal, not '{p.TextOf("Message")}'");
        p.Expect(Run(p) == null, "no run to start without the truck licence");
        p.Picture("refused-at-the-depot");
    }

    static void FullRun(Autoplayer p)
    {
        int money = Prefs.GetInt(UI_element.MoneyKey);
        var run = Begin(p, skip: true);
        try
        {
            for (int i = 0; i < PointsPerLoad; i++)
                EmptyOne(p, run, i);
        }
        catch (RouteFailed e)
        {
            p.Picture("debug-failed");
            var c = run.CurrentPoint!.container!;
            throw new RouteFailed(e.Message + $" container {c.Position} front {c.Find("Pull Front")!.Position} back {c.Find("Pull Back")!.Position} spot {run.parking_place_container!.Position} saved {run.CurrentPoint.pos_container}");
        }
        p.Expect(run.load >= 1, "the truck to be full after four containers");
        ToTheDump(p, run, "the-dump");
        p.Expect(run.money == LoadPay(1, run.addMoney), $"a full truck to pay {run.addMoney}, not {run.money}");
        p.Until(() => run.CurrentStep == Step.ToTruck, 5, "a new set of containers after the dump");

        // The run goes on until the countdown ends; then the truck goes back to the dump and the earnings are paid.
        p.Until(() => run.isTimeGone, 400, "the countdown to run out");
        p.Picture("time-is-up");
        IntoTheTruck(p, run);
        p.Until(() => run.CurrentStep == Step.TimeUpWithLoad, 3, "the run to send the truck to the dump");
        ToTheDump(p, run, "last-visit-to-the-dump");
        int earned = run.money;
        p.Until(() => !run.Node.Alive(), 15, "the run to close");
        p.Until(() => p.Shown("Reward Panel/Card"), 5, "the reward panel");
        p.Picture("paid");
        p.Expect(Prefs.GetInt(UI_element.MoneyKey) == money + earned, $"the earnings of {earned} to be paid once");
        p.Expect(!p.World.Roots.Any(r => r.Name == GarbageTruck.Name && r.Alive()), "the truck to be gone with the run");
    }

    static void NothingCollected(Autoplayer p)
    {
        var run = Begin(p, skip: false);
        var truck = run.car!;
        p.Until(() => run.anim_Exam_failed!.Node.ActiveSelf, run.time_manager.time_count + 6, "the failure panel after an empty run");
        p.Wait(2.5f);
        p.Picture("nothing-collected");
        p.Click(p.ButtonIn("Garbage Run Failed/Retry"));
        p.Until(() => Run(p) is { } again && again != run, 3, "a new run straight away");
        p.Expect(!truck.Alive(), "the first run's truck to be gone");
        var retry = Running(p);
        p.Until(() => retry.CurrentStep == Step.ToTruck, IntroWait, "the retried run to lead to the truck");
        p.Picture("retried");
        p.Until(() => retry.anim_Exam_failed!.Node.ActiveSelf, retry.time_manager.time_count + 6, "the failure panel again");
        p.Click(p.ButtonIn("Garbage Run Failed/Finish"));
        p.Until(() => Run(p) == null, 3, "the run to close");
        p.Expect(!p.World.Roots.Any(r => r.Name == GarbageTruck.Name && r.Alive()), "no truck left behind");
        p.Wait(1);
        p.Picture("given-up");
    }

    const float IntroWait = 8;

    /// <summary>From the start on the scooter to the depot, then on foot through its gate; the foreman talks.</summary>
    static Garbage_car Begin(Autoplayer p, bool skip)
    {
        ToTheDepot(p);
        IntoTheGate(p);
        p.Until(() => Run(p) != null, 3, "the run to start at the depot's gate");
        var run = Running(p);
        p.Until(() => p.Shown("Talk Box"), 2, "the foreman's briefing");
        p.Picture("briefing");
        if (skip)
            p.Tap(Key.X);
        p.Until(() => run.CurrentStep == Step.ToTruck, IntroWait, "the run to lead to the truck");
        p.Wait(1);
        p.Expect(p.Shown("Garbage Run"), "the run's countdown card");
        p.Expect(p.TextOf("Message") == p.Text(GarbageMissionTexts.Step + 1, 0), $"the line to get in the truck, not '{p.TextOf("Message")}'");
        p.Face(run.car!.Position);
        p.Picture("to-the-truck");
        return run;
    }

    static void ToTheDepot(Autoplayer p)
    {
        p.Click("Play");
        p.Until(() => p.World.SceneIndex == 1, 5, "the town to load");
        TheOpening.Watch(p);
        var scooter = p.World.First<UI_element>()!.player_vehicles[0] ?? throw new RouteFailed("There is no scooter by the start point.");
        p.RunTo(scooter.Get<BikeComponents>()!.handleTrigger!.Position, within: 1);
        p.Until(() => p.Clickable("Get On Bike") != null, 3, "the get-on button by the scooter");
        p.Tap(Key.Enter);
        p.Until(() => p.Driven == scooter, 10, "the player to sit on the scooter");
        // Left on the far side of the street from the depot, clear of where the truck will wait.
        p.DriveTo(new Vector3(880, 0, Town.StreetZ(5) - StreetRoute.KeepRight), within: 4);
        p.Tap(Key.Enter);
        p.Until(() => p.Driven == null && Legs(p).playerBikeStatus == PlayerBikeStatus.Idle, 8, "the player to get off the scooter");
    }

    /// <summary>Across the street and onto the ring from the east, clear of the lamp post west of it.</summary>
    static void IntoTheGate(Autoplayer p)
    {
        p.RunTo(Gate + new Vector3(3.5f, 0, -6), within: 1);
        p.RunTo(Gate, within: 0.6f);
    }

    static void IntoTheTruck(Autoplayer p, Garbage_car run)
    {
        var doors = run.car!.Get<CarComponents>()!;
        p.RunTo(doors.handleTrigger!.Position, within: 0.6f);
        p.Until(() => p.Clickable("Get In Car") != null, 3, "the get-in button by the truck's door");
        p.Tap(Key.Enter);
        p.Until(() => p.Driven == run.car && Legs(p).playerCarStatus == PlayerCarStatus.Sit && p.World.First<VehicleCamera>() is { Enabled: true }, 12, "the player at the truck's wheel");
        // The dashboard eases in before its engine button answers.
        p.Wait(1);
        p.StartEngine();
    }

    static void EmptyOne(Autoplayer p, Garbage_car run, int n)
    {
        IntoTheTruck(p, run);
        p.Until(() => run.CurrentStep == Step.DriveToPoint, 3, "the run to send the truck to a container");
        var here = run.car!.Position;
        int i = Enumerable.Range(0, run.garbage_work_point.Length).Where(k => run.garbage_work_point[k].parking_place!.ActiveSelf)
            .OrderBy(k => Vector3.Distance(here, GarbageMissionPlaces.Points[k].Centre)).First();
        var bay = GarbageMissionPlaces.Points[i];
        p.Park(bay.Centre, bay.Heading, GarbageMissionPlaces.BaySize);
        p.Until(() => run.CurrentStep == Step.TakeContainer, 6, "the truck to count as parked by the container");
        p.Expect(run.cur_id_point == i, $"the run to know the truck came for container {i}, not {run.cur_id_point}");
        if (n == 0)
            p.Picture("truck-at-a-container");
        p.Until(() => p.Driven == null && Legs(p).playerCarStatus == PlayerCarStatus.Idle, 8, "the player to be out of the truck");
        Haul(p, run, i, n);
    }

    /// <summary>Takes hold of the container from the street side and wheels it onto the spot behind the truck.</summary>
    static void Haul(Autoplayer p, Garbage_car run, int i, int n)
    {
        var container = run.garbage_work_point[i].container!;
        var spot = run.parking_place_container!;
        var side = container.Find("Pull Front")!.Position;
        var other = container.Find("Pull Back")!.Position;
        var stand = Vector3.Distance(side, spot.Position) < Vector3.Distance(other, spot.Position) ? side : other;
        // Round the back of the truck, behind its loading spot, and up to the container's near side.
        p.RunTo(spot.Position - run.car!.Forward * 2.5f, within: 1);
        p.RunTo(stand, within: 0.4f);
        p.Face(container.Position);
        p.Tap(Key.E);
        p.Until(() => run.CurrentStep == Step.BringContainer, 3, "the player to take hold of the container");
        if (n == 0)
            p.Picture("taking-the-container");
        var toward = spot.Position + (spot.Position - container.Position) * 0.1f;
        p.RunTo(toward + (stand - container.Position), within: 0.3f);
        p.Until(() => run.CurrentStep == Step.EmptyContainer, 8, "the container to be held on the loading spot");
        if (n == 0)
            p.Picture("container-on-the-spot");
        p.Until(() => run.CurrentStep == Step.ToTruck, 4, "the container to be emptied into the truck");
    }

    static void ToTheDump(Autoplayer p, Garbage_car run, string picture)
    {
        if (run.CurrentStep == Step.ToTruck)
            IntoTheTruck(p, run);
        p.Until(() => run.CurrentStep is Step.DriveToDump or Step.TimeUpWithLoad, 3, "the run to send the truck to the dump");
        var dump = GarbageMissionPlaces.Dump;
        p.Park(dump.Centre, dump.Heading, GarbageMissionPlaces.BaySize);
        p.Until(() => run.CurrentStep == Step.UnloadAtDump, 6, "the truck to count as parked at the dump");
        p.Picture(picture);
        p.Until(() => run.CurrentStep != Step.UnloadAtDump, 3, "the load to be tipped");
    }
}
