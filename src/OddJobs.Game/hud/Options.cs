/*
 * Shows the stored language, sound and traffic options and writes each change straight back to the
 * store. Started fills the panel; each button method then saves one value, and those for sound and
 * language also redraw what shows it. A new language reaches the labels at once, while
 * Options_loader reads sound and traffic only in its own Started.
 */
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Traffic;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>The options panel: language, sound and traffic density. The town applies them when it next loads.</summary>
public sealed class Options : Behaviour
{
    const float SoundOffAlpha = 0.3f;
    const int FewestCars = TrafficSpawner.MinCars;
    const int CarSpan = TrafficSpawner.MaxCars - TrafficSpawner.MinCars;

    public UiImage? image_sound;

    /// <summary>The mark that the sound is off.</summary>
    public Node? panel_image_sound;

    public UiText? text_id_language;

    public UiSlider? slider_traffic_dencity;

    /// <summary>The panel's labels; the first is the current language's name.</summary>
    public Localization_module[] localization_modules = [];

    protected override void Started()
    {
        foreach (var module in localization_modules)
            module.Initialization();
        bool soundOn = Prefs.GetInt(FirstStart.SoundKey) != 0;
        ShowSound(soundOn);
        ShowLanguageName();
        // Showing the stored value is not a change of it.
        slider_traffic_dencity?.Set(Math.Clamp((Prefs.GetInt(FirstStart.TrafficKey) - FewestCars) / (float)CarSpan, 0, 1), notify: false);
    }

    public void Button_language()
    {
        int language = Prefs.GetInt(Localization_module.LanguageKey);
        // Swaps 0 and 1; any other stored number stays as it is.
        language = language switch
        {
            0 => 1,
            1 => 0,
            _ => language,
        };
        Prefs.SetInt(Localization_module.LanguageKey, language);
        // The new language is already stored here; it is loaded once, through the first label,
        // before the labels of this panel and the main menu are initialised again.
        if (localization_modules.Length > 0)
            localization_modules[0].Load_language();
        foreach (var module in localization_modules)
            module.Initialization();
        if (Scene3D.Main?.Node.Get<Main_Menu>() is { } menu)
            foreach (var module in menu.localization_modules)
                module.Initialization();
        ShowLanguageName();
    }

    public void Button_Sounds()
    {
        int s = Prefs.GetInt(FirstStart.SoundKey);
        Prefs.SetInt(FirstStart.SoundKey, s == 0 ? 1 : 0);
        ShowSound(s == 0);
    }

    public void Button_Trafic_dencity()
    {
        // Maps 0 to 1 onto FewestCars up to FewestCars + CarSpan, the inverse of the sum in
        // Started. The cast drops the fraction, and a missing slider saves FewestCars.
        float t = Math.Clamp(slider_traffic_dencity?.Value ?? 0, 0, 1);
        Prefs.SetInt(FirstStart.TrafficKey, (int)(FewestCars + CarSpan * t));
    }

    void ShowSound(bool on)
    {
        if (image_sound != null)
            image_sound.Color = Rgba.Black.WithAlpha(on ? 1 : SoundOffAlpha);
        panel_image_sound?.SetActive(!on);
    }

    void ShowLanguageName()
    {
        if (text_id_language != null && localization_modules.Length > 0)
            text_id_language.Text = localization_modules[0].name;
    }
}
