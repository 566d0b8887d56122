using OddJobs.Engine.Scenes;

namespace OddJobs.Content.hud;

/// <summary>The main menu: a lit street corner behind the menu panel.</summary>
public static class MenuSceneTemplate
{
    public static void Build(World world)
    {
        town.MenuStreetCorner.Build(world);
    }
}
