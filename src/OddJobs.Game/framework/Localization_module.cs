using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// A label the player reads: its text comes from the text store by key (or stays as authored when the key is empty)
/// and is copied into every text widget that shows it.
/// </summary>
[Serializable]
public sealed class Localization_module
{
    public const string LanguageKey = "language";

    /// <summary>The language codes by the stored "language" index.</summary>
    public static readonly string[] DefaultLangs = ["en", "ru"];

    /// <summary>The label text: the localised text of the key, or the authored text when the key is empty.</summary>
    public string name = "";

    public string key_localization = "";

    public UiText?[] text_target = [];

    public string[] langs = [.. DefaultLangs];

    public Localization_module() { }

    public Localization_module(string key, params UiText?[] targets)
    {
        key_localization = key;
        text_target = targets;
    }

    /// <summary>Resolves the text and writes it into every target that exists.</summary>
    public void Initialization()
    {
        if (!string.IsNullOrEmpty(key_localization))
            name = Texts.Get(key_localization);
        foreach (var target in text_target)
            if (target.Alive())
                target.Text = name;
    }

    /// <summary>Switches the text store to the stored language.</summary>
    public void Load_language() => Texts.SetLanguage(Code(langs, Prefs.GetInt(LanguageKey)));

    /// <summary>
    /// The language code of a stored index. An index outside the table (only a hand-edited or damaged store holds
    /// one) shows English and leaves the stored value as it is.
    /// </summary>
    public static string Code(string[] langs, int index) => index >= 0 && index < langs.Length ? langs[index] : langs.Length > 0 ? langs[0] : "en";
}

/// <summary>A group of labels initialised together.</summary>
[Serializable]
public sealed class Localization_manager
{
    public Localization_module[] translates = [];

    public void Initialization()
    {
        foreach (var module in translates)
            module?.Initialization();
    }
}
