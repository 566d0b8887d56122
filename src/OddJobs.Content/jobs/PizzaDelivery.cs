using OddJobs.Content.vehicles.models;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>A pizza on its way to a client: the same delivery box as rides on the scooter, carried in both hands.</summary>
public static class PizzaDelivery
{
    const float Mass = 1.2f;

    /// <summary>The box hangs this far under the hands, so that its lid stays below the carrier's chin.</summary>
    const float FloorBelowHands = 0.24f, TrayDepth = 0.04f;

    public static Node Pizza()
    {
        var node = Carried.Root(Type_pick_Obj.Pizza, heldAt: new Vector3(0, -0.08f, 0.1f));
        Carried.Draw(node.Add(new Node("Box") { LocalPosition = new Vector3(0, -FloorBelowHands, 0) }), PizzaBox.Mesh);
        // The box stands on a thin tray that reaches a little below its floor.
        Carried.Solid(node, new Vector3(0, (PizzaBox.Height - TrayDepth) / 2 - FloorBelowHands, 0), new Vector3(PizzaBox.Width, PizzaBox.Height + TrayDepth, PizzaBox.Width), Mass);
        Carried.Grips(node, PizzaBox.Width / 2, 0, Carried.HandForward);
        return node;
    }
}
