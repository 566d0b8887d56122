using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.hud;

/// <summary>The town's HUD: the opening placement with its fly-in, the camera rails' bars and the arrest screen.</summary>
public static class CinemaHud
{
    public static void Build(Node canvas, UI_element hub, GameUI ui)
    {
    }
}
