using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.hud;

/// <summary>The town's HUD: the round minimap at the bottom left, turning with the camera, with far targets pinned to its rim.</summary>
public static class MinimapHud
{
    public static void Build(Node canvas, GameUI ui)
    {
    }
}
