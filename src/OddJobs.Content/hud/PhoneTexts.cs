using OddJobs.Engine.Scenes;

namespace OddJobs.Content.hud;

/// <summary>The texts of the HUD's phone and its apps, jobs and their requirements.</summary>
public static class PhoneTexts
{
    public static TextTable AddPhone(this TextTable t) => t;
}
