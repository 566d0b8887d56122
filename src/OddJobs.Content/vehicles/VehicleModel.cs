using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.vehicles;

/// <summary>
/// What a vehicle's model hands to its physics and its seats: the nodes that move and where people sit and hold on.
/// Positions are in the vehicle's own space: x right, y up from the ground, z forward; the origin lies on the ground
/// midway between the axles.
/// </summary>
public sealed class VehicleModel
{
    /// <summary>The shell. On a two-wheeler it is the root's first child, and the pizza box is its first child.</summary>
    public required Node Body;

    /// <summary>At the wheel hubs: front left, front right, rear left, rear right; a two-wheeler's front and rear.</summary>
    public Node[] Wheels = [];

    /// <summary>Door panels on their hinges, turned about y to open; a two-wheeler has none.</summary>
    public Node? DoorLeft, DoorRight;

    /// <summary>Turned about its own axis with the steering.</summary>
    public Node? SteeringWheel;

    /// <summary>A two-wheeler's bars and fork, turned about y with the steering.</summary>
    public Node? Handlebar;

    public List<Node> HeadLights = [], BrakeLights = [], SideLights = [], ReverseLights = [];

    public Node? StopGlow, ReverseGlow;

    [Optional]
    public Material? Paint;

    /// <summary>Hip points of the driver's and the passenger's seat; a two-wheeler uses the first.</summary>
    public Vector3 SeatLeft, SeatRight;

    /// <summary>A two-wheeler's grips and foot rests: left hand, right hand, left foot, right foot.</summary>
    public Vector3[] Holds = [];

    /// <summary>A two-wheeler's pizza box, shown by the pizza job.</summary>
    public Node? PizzaBox;
}
