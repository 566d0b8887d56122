/*
 * Adds the arrest screen's two captions under keys that Wasted defines, returning the table for
 * further chaining.
 */
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.hud;

/// <summary>The texts of the arrest screen.</summary>
public static class CinemaTexts
{
    public static TextTable AddCinema(this TextTable t) => t
        .Add(Wasted.WastedKey, "Wasted", "Потрачено")
        .Add(Wasted.MissionFailKey, "Mission fail", "Миссия провалена");
}
