namespace OddJobs.Engine.Scenes;

/// <summary>Every player-visible text by key, in English and Russian.</summary>
public sealed class TextTable
{
    readonly Dictionary<string, (string En, string Ru)> rows = [];

    public TextTable Add(string key, string en, string ru)
    {
        rows[key] = (en, ru);
        return this;
    }

    public bool Has(string key) => rows.ContainsKey(key);

    public IEnumerable<(string Key, string En, string Ru)> Rows => rows.Select(r => (r.Key, r.Value.En, r.Value.Ru));

    public string? Get(string key, string language) => rows.TryGetValue(key, out var row) ? (language == "ru" ? row.Ru : row.En) : null;
}

/// <summary>The shared text store: text by key in the current language, which is switched by code ("en", "ru").</summary>
public static class Texts
{
    static TextTable table = new();

    public static string Language { get; private set; } = "en";

    public static event Action? LanguageChanged;

    public static void SetLanguage(string code)
    {
        string next = code == "ru" ? "ru" : "en";
        if (next == Language)
            return;
        Language = next;
        LanguageChanged?.Invoke();
    }

    public static bool Has(string key) => table.Has(key);

    /// <summary>The text of a key; a missing key is a fault and reads as the key itself.</summary>
    public static string Get(string key)
    {
        if (table.Get(key, Language) is { } text)
            return text;
        if (World.IsRunning)
            World.Current.Faults.Report($"missing text key '{key}'");
        return key;
    }

    internal static void Reset(TextTable? texts)
    {
        table = texts ?? new TextTable();
        Language = "en";
        LanguageChanged = null;
    }
}
