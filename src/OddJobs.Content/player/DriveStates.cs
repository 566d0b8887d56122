using OddJobs.Engine.Animation;
using OddJobs.Game;

namespace OddJobs.Content.player;

/// <summary>
/// The states of a person getting in, sitting and getting out, on the base layer: "Drive Car" blends the car's steps
/// by "CarStatus" (0 opening the door, 0.1 climbing in, 0.2 pulling it shut, 0.3 at the wheel, 0.4 climbing out, 0.5
/// pushing it shut), "Drive Bike" the two-wheeler's by "BikeStatus" (0 getting on, 0.25 riding, 0.5 getting off), and
/// each has a right-hand twin. Once "DriveCar" or "DriveBike" goes false near the end of the last step, the person
/// eases back into standing.
/// </summary>
public static class DriveStates
{
    const float BackToStanding = 0.3f;

    public static AnimatorController WithDriving(this AnimatorController c, string grounded, float s)
    {
        foreach (bool right in new[] { false, true })
        {
            string side = right ? " R" : "";
            Clip Clip(string name, bool loop, (float, DrivePose)[] keys) => DrivePose.Write(name + side, loop, right ? DrivePose.Mirror(keys) : keys);
            string car = right ? DriveVehicle.CarStateRight : DriveVehicle.CarState;
            string bike = right ? DriveVehicle.BikeStateRight : DriveVehicle.BikeState;
            c.Blend(car, DriveVehicle.CarStatus, 0,
                    (DriveVehicle.CarOpening, Clip("OpenDoor", false, DriveClips.OpenDoor(s))),
                    (DriveVehicle.CarClimbingIn, Clip("ClimbIn", false, DriveClips.ClimbIn(s))),
                    (DriveVehicle.CarShutting, Clip("PullDoorShut", false, DriveClips.PullDoorShut(s))),
                    (DriveVehicle.CarSitting, Clip("Driving", true, DriveClips.Driving(s))),
                    (DriveVehicle.CarClimbingOut, Clip("ClimbOut", false, DriveClips.ClimbOut(s))),
                    (DriveVehicle.CarClosing, Clip("PushDoorShut", false, DriveClips.PushDoorShut(s))))
                .Blend(bike, DriveVehicle.BikeStatus, 0,
                    (DriveVehicle.BikeMounting, Clip("GetOn", false, RideClips.GetOn(s))),
                    (DriveVehicle.BikeRiding, Clip("Ride", true, RideClips.Ride(s))),
                    (DriveVehicle.BikeDismounting, Clip("GetOff", false, RideClips.GetOff(s))))
                .Transition(car, grounded, DriveVehicle.DriveCar, false, BackToStanding, afterNormalizedTime: 0.75f)
                .Transition(bike, grounded, DriveVehicle.DriveBike, false, BackToStanding, afterNormalizedTime: 0.85f);
        }
        return c;
    }
}
