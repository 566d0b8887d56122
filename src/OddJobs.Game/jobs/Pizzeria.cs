using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// The pizzeria's dining room: visitors at the tables, the waiter with his tray, the menu of meals that refill
/// hunger and energy, and the counter where the pizza delivery job is handed out.
/// </summary>
public sealed partial class Pizzeria : Behaviour
{
    /// <summary>[0] a trigger re-armed once the player walks off, [1] the menu ("eating"), [2] the exit door, [3] the delivery job ("working").</summary>
    public Node?[] pointers = new Node?[4];

    /// <summary>Where the delivery job sets the pizza down for the player to take.</summary>
    [Optional]
    public Node? pizza_point;
}
