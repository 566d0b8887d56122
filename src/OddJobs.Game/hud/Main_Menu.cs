using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// The main menu: it shows the menu in the saved language, writes a new player's state on the very first run, plays
/// the intro and then loads the town. Quitting goes through the advert facade, which runs the host's exit flow.
/// </summary>
public sealed class Main_Menu : Behaviour
{
    public const int TownScene = 1;

    /// <summary>The intro; it plays while enabled, and its last frame calls Button_enter(-1).</summary>
    public Animator? anim_start;

    public Node? panel_icons;

    public Node? panel_options;

    public Localization_module[] localization_modules = [];

    protected override void Started()
    {
        if (localization_modules.Length > 0)
            localization_modules[0].Load_language();
        foreach (var module in localization_modules)
            module.Initialization();
        FirstStart.WriteIfNew(World.Current.Options.SystemLanguage);
    }

    /// <summary>-1 loads the town; 0 starts the intro; 1 opens the options. The intro, once playing, ignores 0 and 1.</summary>
    public void Button_enter(int id_button)
    {
        if (id_button == -1)
        {
            World.Current.LoadScene(TownScene);
            return;
        }
        if (IntroPlaying)
            return;
        switch (id_button)
        {
            case 1:
                panel_options?.SetActive(true);
                panel_icons?.SetActive(false);
                break;
            case 0:
                if (anim_start != null)
                    anim_start.Enabled = true;
                break;
        }
    }

    public bool IntroPlaying => anim_start is { Enabled: true };

    public void Quit() => AdEmpty.Instance?.ADShowQuit();
}
