using OddJobs.Engine.Scenes;

namespace OddJobs.Content.hud;

/// <summary>The texts of the HUD's minimap, big map and legend.</summary>
public static class MapTexts
{
    public static TextTable AddMaps(this TextTable t) => t;
}
