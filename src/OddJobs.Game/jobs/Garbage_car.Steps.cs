/*
 * Carries out what happens on entering each step, and holds the step numbers that cur_step stores.
 * Go records the step, clears test_timer and runs the entry work once; Leave or a routine later
 * calls Go again to move on. A round passes from ChoosePoints through four containers to the dump
 * and back, until TimeUp turns it towards the last unloading. An active bay marks a point as still
 * to be visited, which the drawing and clearing of points both rely on.
 */
using System.Collections;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

public sealed partial class Garbage_car
{
    /// <summary>The steps of a run, by the numbers the run keeps.</summary>
    public enum Step
    {
        Intro = -3,
        SetUp = -2,
        ChoosePoints = -1,
        ToTruck = 0,
        DriveToPoint = 1,
        TakeContainer = 2,
        BringContainer = 3,
        EmptyContainer = 4,
        DriveToDump = 5,
        UnloadAtDump = 6,
        TimeUpWithLoad = 7,
        LeaveTruck = 8,
        Pay = 9,
        TimeUpEmpty = 10,
        Closed = 100,
    }

    /// <summary>
    /// Counts the containers in a full load and also the corners ContainerTest looks under, so
    /// changing it alters both the load's quarters and the parking check.
    /// </summary>
    public const int PointsPerLoad = 4;

    /// <summary>
    /// Entry work may itself call Go, as TimeUp does on foot, so cur_step is set first and the
    /// inner call's step is the one that stays.
    /// </summary>
    void Go(Step step)
    {
        cur_step = (int)step;
        test_timer = 0;
        switch (step)
        {
            case Step.Intro:
                scr_UI_element?.Enable_Warps(false);
                scr_UI_element?.Enable_radar_vehicle(false);
                HideControls(true);
                message_manager.cur_id_text = -1;
                message_manager.SendMessage_text(false, this, 0, true);
                introWait = Run(Intro());
                break;
            case Step.SetUp:
                SetUp();
                break;
            case Step.ChoosePoints:
                ChoosePoints();
                break;
            case Step.ToTruck:
                ArrowOver(car, OverTruck);
                ShowDoors(true);
                car_radar_target?.Add_Remove_Target(true);
                if (isTimeGone)
                {
                    // On foot the dump leaves the map, so the truck is the target to follow;
                    // TimeUp puts the dump back once the player is aboard.
                    if (radar_target_parking is { isAdded_to_radar: true })
                        radar_target_parking.Add_Remove_Target(false);
                    Text(1);
                    message_manager.SendMessage_text_fail();
                }
                else
                    Text(1);
                // The check may still be looking under a container's corners from the last
                // pick-up, so it is turned back to the wheels.
                WheelTest();
                break;
            case Step.DriveToPoint:
                ArrowOver(null, 0);
                // Relies on ToTruck having just shown text 1, so the next one is 2; BringContainer
                // follows text 3 in the same way.
                NextText();
                break;
            case Step.TakeContainer:
                ArrowOver(CurrentPoint?.container, OverContainer);
                ShowDoors(false);
                input_hub?.RequestGetOut();
                // Hiding the bay marks this point as visited, so ToTheDump passes over it and
                // ChoosePoints can draw it again.
                CurrentPoint?.parking_place?.SetActive(false);
                parking_place_container?.SetActive(false);
                Text(3);
                ContainerTest();
                break;
            case Step.BringContainer:
                ArrowOver(parking_place_container, OverSpot);
                DropSpot();
                NextText();
                break;
            case Step.EmptyContainer or Step.UnloadAtDump:
                Run(Unloading(step == Step.UnloadAtDump));
                break;
            case Step.DriveToDump:
                WheelTest();
                Text(5);
                ToTheDump();
                break;
            case Step.TimeUpWithLoad:
                TimeUp();
                break;
            case Step.LeaveTruck:
                if (InVehicle)
                    input_hub?.RequestGetOut();
                LockHud();
                break;
            case Step.Pay:
                PayOut();
                break;
            case Step.TimeUpEmpty:
                isTimeGone = true;
                LockHud();
                Run(Failure());
                break;
        }
    }

    void SetUp()
    {
        temp_lvl = Prefs.GetInt(LevelKey);
        // With the default 200, level 2 adds 90, so a full truck pays 290, and the clock below
        // starts at 190 - 4 * 2 = 182 seconds.
        addMoney += LevelBonus(temp_lvl);
        time_manager.StartTimer(true, StartSeconds(temp_lvl));
        anim_timer_panel?.Play(PanelShow);
        ShowMoney();
        ShowLoad();
        ShowDoors(true);
    }

    /// <summary>Four different points at random, each container back where it stood, full again and on the map.</summary>
    void ChoosePoints()
    {
        int count = Math.Min(PointsPerLoad, garbage_work_point.Length);
        for (int n = 0; n < count; n++)
        {
            int i;
            // Arm shows the bay of each drawn point, so a repeated draw is seen here and thrown
            // again. The loop ends only while some point's bay is not active, which is why
            // ToTheDump hides leftovers before the next round.
            do
                i = Rng.Range(0, garbage_work_point.Length);
            while (garbage_work_point[i].parking_place is { ActiveSelf: true });
            garbage_work_point[i].Arm();
        }
        dump_parking_place?.SetActive(false);
    }

    void ToTheDump()
    {
        dump_parking_place?.SetActive(true);
        ArrowOver(dump_parking_place, OverDump);
        radar_target_parking?.Add_Remove_Target(true);
        foreach (var point in garbage_work_point)
            if (point.parking_place is { ActiveSelf: true })
                point.Disarm();
    }

    void TimeUp()
    {
        isTimeGone = true;
        WheelTest();
        parking_place_container?.SetActive(false);
        foreach (var point in garbage_work_point)
            point.Disarm();
        // On foot, the player drops what is held and is sent to the truck. Boarding it enters
        // TimeUpWithLoad again, and this time the branch below opens the dump.
        if (InVehicle)
        {
            Text(6);
            ToTheDump();
            if (radar_target_parking != null)
                radar_target_parking.radar_source.isInBorder = true;
            return;
        }
        PutDown();
        Go(Step.ToTruck);
    }

    /// <summary>The loading spot lies on the ground behind the truck, however the street slopes.</summary>
    void DropSpot()
    {
        if (parking_place_container is not { } spot)
            return;
        spot.SetActive(true);
        // The ray starts 3 above the spot and reaches 10 down, so it finds ground up to 7 below. A
        // spot at height 2 over ground at 1.5 ends at 1.6; with no hit it stays where it was.
        var from = spot.Position + new Vector3(0, SpotDropFrom, 0);
        if (PhysicsWorld.Raycast(from, -Vector3.UnitY, out var hit, SpotDropReach, layer_mask, TriggerHits.Ignore))
            spot.Position = hit.Point + new Vector3(0, SpotAbove, 0);
    }
}
