using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.hud;

/// <summary>The town's HUD: the three objective slots, the need bars with their glow, the money dream, the characteristic popup, the message box, the talk box and the countdown panel.</summary>
public static class ObjectivesHud
{
    public static void Build(Node canvas, UI_element hub, GameUI ui)
    {
    }
}
