using OddJobs.Content.jobs;
using OddJobs.Engine.Input;
using OddJobs.Game;
using static OddJobs.Game.Garbage_car;

namespace OddJobs.Tour.Routes;

/// <summary>One street container: the truck pulled into its bay, the container pushed onto the spot behind and emptied.</summary>
public static partial class GarbageRoute
{
    static void EmptyOne(Autoplayer p, Garbage_car run, int n)
    {
        IntoTheTruck(p, run);
        p.Until(() => run.CurrentStep == Step.DriveToPoint, 3, "the run to send the truck to a container");
        var bay = NearestArmed(run);
        int i = Array.IndexOf(GarbageMissionPlaces.Points, bay);
        ParkIn(p, bay);
        p.Until(() => run.CurrentStep == Step.TakeContainer, 6, "the truck to count as parked by the container");
        p.Expect(run.cur_id_point == i, $"the run to know the truck came for container {i}, not {run.cur_id_point}");
        p.Until(() => p.Driven == null && Legs(p).playerCarStatus == PlayerCarStatus.Idle, 8, "the player to be out of the truck");
        Haul(p, run, i, n);
    }

    /// <summary>The nearest bay whose container the run has marked.</summary>
    static GarbageMissionPlaces.Bay NearestArmed(Garbage_car run)
    {
        var here = run.car!.Position;
        return Enumerable.Range(0, run.garbage_work_point.Length).Where(k => run.garbage_work_point[k].parking_place!.ActiveSelf)
            .Select(k => GarbageMissionPlaces.Points[k]).OrderBy(b => Vector3.Distance(here, b.Centre)).First();
    }

    /// <summary>
    /// Takes hold of the container from its pavement side and pushes it, the bar in both hands, across onto the spot
    /// behind the truck; then walks round behind it.
    /// </summary>
    static void Haul(Autoplayer p, Garbage_car run, int i, int n)
    {
        var container = run.garbage_work_point[i].container!;
        var spot = run.parking_place_container!;
        var truck = run.car!;
        var front = container.Find("Pull Front")!.Position;
        var back = container.Find("Pull Back")!.Position;
        var stand = Vector3.Distance(front, spot.Position) > Vector3.Distance(back, spot.Position) ? front : back;
        // Round the back of the truck and the container, to the container's far side.
        p.RunTo(spot.Position - truck.Forward * 3, within: 1);
        p.RunTo(stand + (stand - container.Position) * 0.8f - truck.Forward * 1.5f, within: 0.6f);
        p.RunTo(stand, within: 0.3f);
        p.Face(container.Position);
        if (n == 0)
            p.Picture("truck-at-a-container");
        var hands = p.Player.Get<IK_Manager>()!;
        p.Until(() => hands.is_can_pick_up, 3, "the container to be offered to take");
        p.Tap(Key.E);
        p.Until(() => run.CurrentStep == Step.BringContainer, 3, "the player to take hold of the container");
        if (n == 0)
        {
            // A look past the bar at the gold spot it is to go onto.
            p.Face(spot.Position);
            p.Picture("taking-the-container");
        }
        var across = Vector3.Normalize((spot.Position - container.Position) with { Y = 0 });
        float reach = Vector3.Distance(p.Player.Position with { Y = 0 }, container.Position with { Y = 0 });
        // Onto the kerb side of the spot, clear of the cars that queue behind the truck.
        p.RunTo(spot.Position - across * (reach + 0.15f), within: 0.25f);
        p.Until(() => run.CurrentStep == Step.EmptyContainer, 8, "the container to be held on the loading spot");
        if (n == 0)
            p.Picture("container-on-the-spot");
        p.Until(() => run.CurrentStep == Step.ToTruck, 4, "the container to be emptied into the truck");
        // Round the back of the emptied container to the truck's road side, where its door is.
        p.RunTo(spot.Position - truck.Forward * 2.2f - across * reach, within: 0.8f);
        p.RunTo(spot.Position - truck.Forward * 2.2f + across * 2, within: 0.8f);
    }
}
