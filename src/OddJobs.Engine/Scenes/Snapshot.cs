using System.Buffers;

namespace OddJobs.Engine.Scenes;

/// <summary>
/// A list as it stood, to walk while the hooks called on the way may change it, kept in an array borrowed from a shared
/// pool and handed back when done: cars and walkers switched off and on again as they come and go make no garbage.
/// </summary>
internal readonly ref struct Snapshot<T>
{
    readonly T[] items;
    readonly int count;

    public Snapshot(List<T> list)
    {
        count = list.Count;
        items = count == 0 ? [] : ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(items);
    }

    public ReadOnlySpan<T>.Enumerator GetEnumerator() => new ReadOnlySpan<T>(items, 0, count).GetEnumerator();

    public void Dispose()
    {
        if (count == 0)
            return;
        // Cleared, so the pool holds on to no node or behaviour.
        Array.Clear(items, 0, count);
        ArrayPool<T>.Shared.Return(items);
    }
}
