using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// The chase camera that follows the vehicle the player drives or rides. It is enabled exactly while he does, and the
/// HUD tells walking from driving by that.
/// </summary>
public sealed partial class VehicleCamera : Behaviour
{
    /// <summary>The vehicle followed, set as the player gets in.</summary>
    [Optional]
    public Node? target;
}
