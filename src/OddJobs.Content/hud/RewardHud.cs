using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.hud;

/// <summary>The town's HUD: the reward panel, in front of everything but the fades.</summary>
public static class RewardHud
{
    public static void Build(Node canvas, UI_element hub, GameUI ui)
    {
    }
}
