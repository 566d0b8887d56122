using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

/// <summary>
/// What a player's car takes from the game: the pedals and steering of the player at its wheel, the taxi's forced
/// drive, the lights, and the stop of an engine whose tank is empty. It writes the dashboard's values.
/// </summary>
public sealed partial class CarInputs : Behaviour
{
    /// <summary>Forced drive, set by the taxi rides: the car drives on by itself while its engine runs.</summary>
    public bool isAI_control;

    /// <summary>In forced drive: forward, or stand with the handbrake on.</summary>
    public bool isAI_forward;

    [Optional]
    public CarPhysics? car;

    /// <summary>Lights shown while braking, while not braking, and while reversing; the head lights; two glows.</summary>
    public List<Node> brakeLights = [], sideLights = [], reverseLights = [], headLights = [];

    [Optional]
    public Node? stopGlow, reverseGlow;
}
