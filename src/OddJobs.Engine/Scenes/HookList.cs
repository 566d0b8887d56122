namespace OddJobs.Engine.Scenes;

/// <summary>
/// Behaviours with one hook, in the order they went live; safe to change while it is being walked. Each knows its
/// place, so a behaviour switched off and on again is found at once rather than searched for.
/// </summary>
internal sealed class HookList
{
    readonly List<Behaviour?> items = [];
    readonly Dictionary<Behaviour, int> places = new(ReferenceEqualityComparer.Instance);
    int holes;

    public void Add(Behaviour b)
    {
        if (!places.TryAdd(b, items.Count))
            return;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if (!places.Remove(b, out int i))
            return;
        items[i] = null;
        holes++;
    }

    public void ForEach(Action<Behaviour> call)
    {
        int count = items.Count; // those added during the walk wait for the next frame
        for (int i = 0; i < count; i++)
            if (items[i] is { } b && b.IsLive)
                call(b);
        if (holes > 0)
            Close();
    }

    /// <summary>Closes the gaps left by removals, keeping the order and moving each place along.</summary>
    void Close()
    {
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
            if (items[i] is { } b)
            {
                items[kept] = b;
                places[b] = kept++;
            }
        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }

    public int Count => items.Count - holes;
}
