using OddJobs.Engine.Scenes;

namespace OddJobs.Content.hud;

/// <summary>The texts of the HUD's opening, camera rails and arrest screen.</summary>
public static class CinemaTexts
{
    public static TextTable AddCinema(this TextTable t) => t;
}
