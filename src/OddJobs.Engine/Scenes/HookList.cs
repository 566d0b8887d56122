namespace OddJobs.Engine.Scenes;

/// <summary>Behaviours with one hook, in the order they went live; safe to change while it is being walked.</summary>
internal sealed class HookList
{
    readonly List<Behaviour?> items = [];
    int holes;

    public void Add(Behaviour b) => items.Add(b);

    public void Remove(Behaviour b)
    {
        int i = items.IndexOf(b);
        if (i < 0)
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
        {
            items.RemoveAll(x => x == null);
            holes = 0;
        }
    }

    public int Count => items.Count - holes;
}
