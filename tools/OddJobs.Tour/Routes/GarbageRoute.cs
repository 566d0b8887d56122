using OddJobs.Content.jobs;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Game;
using static OddJobs.Game.Garbage_car;

namespace OddJobs.Tour.Routes;

/// <summary>
/// The garbage run: turned away at the depot without a truck licence; then, with one, a run in which nothing is
/// collected, retried once and then given up; and a run of four street containers wheeled onto the truck, the load
/// tipped at the dump, time running out and the pay.
/// </summary>
public static partial class GarbageRoute
{
    const float Morning = 9;

    /// <summary>The licences' stored state once owned, and the pizza level the depot asks for.</summary>
    const int Owned = 3, PizzaLevel = 1;

    const string PizzaLevelKey = "Pizza_deliverylvl", TruckLicenceKey = GameUI.LicenceKey + "2";

    public static readonly Route Route = new("garbage", "turned away at the depot, a run with nothing collected that is retried once, then a run of four containers and the dump",
        new Leg("refused", Refused, Save: () => Saves.InTown(Morning).Snapshot()),
        new Leg("nothing", NothingCollected, Save: Licensed),
        new Leg("run", FullRun, Save: Licensed));

    static PrefsSnapshot Licensed()
    {
        var store = Saves.InTown(Morning);
        store.SetInt(TruckLicenceKey, Owned);
        store.SetInt(PizzaLevelKey, PizzaLevel);
        return store.Snapshot();
    }

    static int Language => Prefs.GetInt(Localization_module.LanguageKey);

    static Vector3 Gate => Content.town.venues.Venues.DoorPoint(Content.town.venues.Venues.Get("garbage_depot"));

    static DriveVehicle Legs(Autoplayer p) => p.Player.Get<DriveVehicle>() ?? throw new RouteFailed("The player cannot drive.");

    static Garbage_car? Run(Autoplayer p) => p.World.First<Garbage_car>();

    static Garbage_car Running(Autoplayer p) => Run(p) ?? throw new RouteFailed("No garbage run is going.");

    static void Refused(Autoplayer p)
    {
        ToTheDepot(p);
        IntoTheGate(p);
        p.Until(() => p.Shown("Message Box/Message") && p.TextOf("Message").Length > 0, 3, "the depot's refusal");
        p.Expect(p.TextOf("Message") == p.Text(GarbageMissionTexts.Refusal, Language), $"the refusal, not '{p.TextOf("Message")}'");
        p.Expect(Run(p) == null, "no run to start without the truck licence");
        p.Picture("refused-at-the-depot");
    }

    static void FullRun(Autoplayer p)
    {
        int money = Prefs.GetInt(UI_element.MoneyKey);
        var run = Begin(p, skip: true);
        for (int i = 0; i < PointsPerLoad; i++)
            EmptyOne(p, run, i);
        p.Expect(run.load >= 1, "the truck to be full after four containers");
        ToTheDump(p, run, "the-dump");
        p.Expect(run.money == LoadPay(1, run.addMoney), $"a full truck to pay {run.addMoney}, not {run.money}");
        p.Until(() => run.CurrentStep == Step.DriveToPoint, 5, "a new set of containers after the dump");

        // Off round the block; the countdown runs out on the way and the truck turns back for the dump.
        RoundTheDumpBlock(p);
        p.Until(() => run.isTimeGone, 600, "the countdown to run out");
        p.Until(() => run.CurrentStep == Step.TimeUpWithLoad, 3, "the run to send the truck back to the dump");
        p.Wait(1);
        p.Picture("time-is-up");
        ToTheDump(p, run, "last-visit-to-the-dump");
        int earned = run.money;
        p.Until(() => !run.Node.Alive(), 15, "the run to close");
        p.Until(() => p.Shown("Reward Panel/Card"), 5, "the reward panel");
        // Once the fade has lifted off it.
        p.Wait(2.5f);
        p.Picture("paid");
        p.Expect(Prefs.GetInt(UI_element.MoneyKey) == money + earned, $"the earnings of {earned} to be paid once");
        p.Expect(!p.World.Roots.Any(r => r.Name == GarbageTruck.Name && r.Alive()), "the truck to be gone with the run");

        // The pay, then the new job: each reward is closed with its button.
        for (int i = 0; i < 2 && p.Shown("Reward Panel/Card"); i++)
        {
            p.Click(p.ButtonIn("Reward Panel/Card/OK", 4));
            p.Wait(1);
        }
        var (column, row) = GarbageMissionPlaces.DumpBlock;
        p.Face(new Vector3(Town.StreetX(column) + 47.5f, 0, Town.StreetZ(row) + 30));
        p.Picture("at-the-dump");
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
        try
        {
            p.Until(() => Run(p) != null, 3, "the run to start at the depot's gate");
        }
        catch (RouteFailed e) when (p.Shown("Message Box/Message"))
        {
            throw new RouteFailed($"{e.Message} The message box says '{p.TextOf("Message")}'.");
        }
        var run = Running(p);
        p.Until(() => p.Shown("Talk Box"), 2, "the foreman's briefing");
        p.Picture("briefing");
        if (skip)
            p.Tap(Key.X);
        p.Until(() => run.CurrentStep == Step.ToTruck, IntroWait, "the run to lead to the truck");
        p.Wait(1);
        p.Expect(p.Shown("Garbage Run"), "the run's countdown card");
        p.Expect(p.TextOf("Message") == p.Text(GarbageMissionTexts.Step + 1, Language), $"the line to get in the truck, not '{p.TextOf("Message")}'");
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
        var truck = run.car!;
        var door = truck.Get<CarComponents>()!.handleTrigger!;
        // Out from the door first, then up to it, so that he walks into its volume; if no button shows, again.
        for (int tries = 0; p.Clickable("Get In Car") == null; tries++)
        {
            p.Expect(tries < 3, "the get-in button by the truck's door");
            p.RunTo(door.Position - truck.Right * 2.5f, within: 0.8f);
            p.RunTo(door.Position, within: 0.7f);
            p.Wait(0.5f);
        }
        p.Tap(Key.Enter);
        p.Until(() => p.Driven == run.car && Legs(p).playerCarStatus == PlayerCarStatus.Sit && p.World.First<VehicleCamera>() is { Enabled: true }, 12, "the player at the truck's wheel");
        // The dashboard eases in before its engine button answers.
        p.Wait(1);
        p.StartEngine();
    }

    static void ToTheDump(Autoplayer p, Garbage_car run, string picture)
    {
        if (run.CurrentStep == Step.ToTruck)
            IntoTheTruck(p, run);
        p.Until(() => run.CurrentStep is Step.DriveToDump or Step.TimeUpWithLoad, 3, "the run to send the truck to the dump");
        var dump = GarbageMissionPlaces.Dump;
        ParkIn(p, dump);
        p.Until(() => run.CurrentStep == Step.UnloadAtDump, 6, "the truck to count as parked at the dump");
        p.Picture(picture);
        // The load is tipped behind the fade, and what it paid rises out of the run's card.
        p.Wait(0.9f);
        p.Picture(picture + "-pays");
        p.Until(() => run.CurrentStep != Step.UnloadAtDump, 3, "the load to be tipped");
    }
}
