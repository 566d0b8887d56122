using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.hud;

/// <summary>The town's HUD: the phone button and the phone, with its home page and apps; the big map is its first page.</summary>
public static class PhoneHud
{
    public static void Build(Node canvas, GameUI ui)
    {
    }
}
