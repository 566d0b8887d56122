using OddJobs.Engine.Scenes;

namespace OddJobs.Content.hud;

/// <summary>The texts of the HUD's objectives, needs, dreams, messages, talks, countdowns and rewards.</summary>
public static class ObjectivesTexts
{
    public static TextTable AddObjectives(this TextTable t) => t;
}
