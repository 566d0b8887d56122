namespace OddJobs.Engine.Storage;

/// <summary>
/// The player's saved state: ints, floats and strings by key. Values change at once; at the end of a frame that changed
/// any, a snapshot of the whole store goes to the persister, so a change is saved whole or not at all.
/// </summary>
public sealed class PrefsStore
{
    readonly Dictionary<string, int> ints = [];
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, string> strings = [];
    bool changed;

    public PrefsStore() { }

    public PrefsStore(PrefsSnapshot snapshot)
    {
        foreach (var (k, v) in snapshot.Ints)
            ints[k] = v;
        foreach (var (k, v) in snapshot.Floats)
            floats[k] = v;
        foreach (var (k, v) in snapshot.Strings)
            strings[k] = v;
    }

    /// <summary>Receives each snapshot at the end of a frame that changed a value; null keeps the store in memory.</summary>
    public ISaveSink? Sink { get; set; }

    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;

    public float GetFloat(string key, float fallback = 0) => floats.TryGetValue(key, out var v) ? v : fallback;

    public string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value)
            return;
        ints[key] = value;
        changed = true;
    }

    public void SetFloat(string key, float value)
    {
        if (floats.TryGetValue(key, out var old) && old.Equals(value))
            return;
        floats[key] = value;
        changed = true;
    }

    public void SetString(string key, string value)
    {
        if (strings.TryGetValue(key, out var old) && old == value)
            return;
        strings[key] = value;
        changed = true;
    }

    public void DeleteKey(string key)
    {
        changed |= ints.Remove(key) | floats.Remove(key) | strings.Remove(key);
    }

    public void DeleteAll()
    {
        changed |= ints.Count + floats.Count + strings.Count > 0;
        ints.Clear();
        floats.Clear();
        strings.Clear();
    }

    public PrefsSnapshot Snapshot() => new(new(ints), new(floats), new(strings));

    /// <summary>Called by the world at the end of each frame: hands a changed store to the sink.</summary>
    public void EndFrame()
    {
        if (!changed)
            return;
        changed = false;
        Sink?.Save(Snapshot());
    }

    /// <summary>Saves what changed and waits until it is on disk (closing, scene end).</summary>
    public void Flush()
    {
        EndFrame();
        Sink?.Flush();
    }
}

/// <summary>A whole copy of the store at one moment.</summary>
public sealed record PrefsSnapshot(Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Strings)
{
    public static PrefsSnapshot Empty => new([], [], []);
}

/// <summary>Takes snapshots of the store and keeps them somewhere lasting.</summary>
public interface ISaveSink
{
    void Save(PrefsSnapshot snapshot);

    void Flush();
}
