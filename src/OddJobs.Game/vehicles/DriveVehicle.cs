using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// Takes the player from standing beside a car or a two-wheeler to sitting in it, round the vehicle to the nearer
/// door, and back out again.
/// </summary>
public sealed partial class DriveVehicle : Behaviour
{
    /// <summary>Entering vehicles is allowed.</summary>
    public bool isCanDrive = true;

    /// <summary>Allows or forbids getting in; the get-in button follows.</summary>
    public void CanDrive(bool allowed)
    {
        isCanDrive = allowed;
    }
}
