using OddJobs.Engine.Scenes;

namespace OddJobs.Content.hud;

/// <summary>The texts of the town's HUD, a table for each of its parts so that each is found beside its widgets.</summary>
public static class HudTexts
{
    public static TextTable AddObjectives(this TextTable t) => t;

    public static TextTable AddMaps(this TextTable t) => t;

    public static TextTable AddPhone(this TextTable t) => t;

    public static TextTable AddCinema(this TextTable t) => t;
}
