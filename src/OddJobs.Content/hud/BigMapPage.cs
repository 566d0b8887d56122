using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.hud;

/// <summary>The phone's big map page: the town picture, the legend, and drag and zoom.</summary>
public static class BigMapPage
{
    public static void Build(Node page, GameUI ui)
    {
    }
}
