using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

/// <summary>What a two-wheeler takes from the game: the throttle, steering and brake of the player riding it.</summary>
public sealed partial class BikeInputs : Behaviour
{
    [Optional]
    public TwoWheelerPhysics? bike;
}
