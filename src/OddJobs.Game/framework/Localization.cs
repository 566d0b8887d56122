using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

/// <summary>Applies the saved language as the menu scene is made, before any label reads its text.</summary>
public sealed class Localization : Behaviour
{
    /// <summary>The applied language index.</summary>
    public int language;

    public string[] langs = [.. Localization_module.DefaultLangs];

    protected override void Created()
    {
        language = Prefs.GetInt(Localization_module.LanguageKey);
        Texts.SetLanguage(Localization_module.Code(langs, language));
    }

    /// <summary>Switches the language and remembers it.</summary>
    public void change_lang(int lang)
    {
        Texts.SetLanguage(Localization_module.Code(langs, lang));
        Prefs.SetInt(Localization_module.LanguageKey, lang);
    }
}

/// <summary>Fills a group of scene texts that have no other owner, on its first frame.</summary>
public sealed class Text_localizator : Behaviour
{
    public Localization_module[] localization_modules = [];

    protected override void Started()
    {
        foreach (var module in localization_modules)
            module?.Initialization();
    }
}
