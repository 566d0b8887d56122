/*
 * Polls the current step once a frame and hands the run on through Go, which does the work of
 * entering the next step. Leave has no case for the unloading and failure steps, because their
 * routines move the run themselves. The opening talk ends by Intro's wait or by Skip_talk, and
 * both meet in StartRun.
 */
using System.Collections;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>How a run moves on: the tests of each step, every frame, and the briefing that opens it.</summary>
public sealed partial class Garbage_car
{
    /// <summary>The tests that move the run on, every frame.</summary>
    void Leave()
    {
        switch (CurrentStep)
        {
            case Step.SetUp:
                Go(Step.ChoosePoints);
                break;
            case Step.ChoosePoints:
                Go(Step.ToTruck);
                break;
            case Step.ToTruck when InVehicle:
                car_radar_target?.Add_Remove_Target(false);
                // Lost time outranks a full load, so boarding after the clock ran out leads to the
                // last dump trip. Four quarters make exactly 1, which ends the collecting.
                Go(isTimeGone ? Step.TimeUpWithLoad : load >= 1 ? Step.DriveToDump : Step.DriveToPoint);
                break;
            case Step.DriveToPoint:
                if (!InVehicle)
                    Go(Step.ToTruck);
                else if (Parked())
                    Go(Step.TakeContainer);
                break;
            case Step.TakeContainer when Holding:
                Go(Step.BringContainer);
                break;
            case Step.BringContainer:
                // A container set down with all four corners on the spot waits here for the hold
                // to finish; one set down short of it goes back to being fetched.
                if (Parked())
                    Go(Step.EmptyContainer);
                else if (!Holding && parking.hit_count < PointsPerLoad)
                    Go(Step.TakeContainer);
                break;
            case Step.DriveToDump or Step.TimeUpWithLoad:
                if (Parked())
                    Go(Step.UnloadAtDump);
                else if (!InVehicle)
                    Go(Step.ToTruck);
                break;
            case Step.LeaveTruck when scr_PlayerCamera is { Enabled: true }:
                Go(Step.Pay);
                break;
        }
    }

    IEnumerator Intro()
    {
        yield return Wait.Seconds(IntroSeconds);
        StartRun();
    }

    /// <summary>The talk box's skip button.</summary>
    public void Skip_talk()
    {
        if (CurrentStep != Step.Intro)
            return;
        message_manager.Hide_Talking();
        introWait?.Stop();
        StartRun();
    }

    void StartRun()
    {
        // A second start would make SetUp add the level bonus to addMoney again.
        if (CurrentStep != Step.Intro)
            return;
        message_manager.Hide_Talking();
        isStartMission = true;
        HideControls(false);
        Go(Step.SetUp);
    }
}
