using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// The store of objects the game hands out again and again (carried job objects, guide arrows, client figures):
/// a caller asks by name and gets a free copy; it gives the copy back by deactivating it.
/// </summary>
public sealed class Pool : Behaviour
{
    /// <summary>Make no copies at creation; the entries' object lists are then used as authored.</summary>
    public bool isDontCreate_in_Awake;

    /// <summary>A carried-object kind; kept for the scene's wiring, not read.</summary>
    public int type;

    public List<main_pool> pool = [];

    protected override void Created() => initialize();

    /// <summary>Makes each entry's copies, inactive at the origin.</summary>
    public void initialize()
    {
        if (isDontCreate_in_Awake)
            return;
        for (int i = 0; i < pool.Count; i++)
        {
            var entry = pool[i];
            if (entry.prefab == null)
            {
                Log.Line($"Please enter prefab in {Node.Name}/Pool scr/pool/element_{i}/Prefab");
                continue;
            }
            entry.objects = [];
            for (int n = 0; n < Math.Max(1, entry.count_in_pool); n++)
                entry.objects.Add(Copy(entry.prefab));
        }
    }

    /// <summary>A free object for the name (activated, at the origin), the shared one of a count-0 entry, or null.</summary>
    public Node? Instantiate_obj(string name)
    {
        var entry = Find(name);
        if (entry == null)
        {
            Log.Line($"Please enter pool for this object '{name}' in {Node.Name}/Pool scr/pool");
            return null;
        }
        if (entry.count_in_pool == 0)
            return entry.objects.Count > 0 ? entry.objects[0] : null;
        if (entry.prefab == null)
            return null;
        for (int i = 0; i < entry.objects.Count; i++)
        {
            var copy = entry.objects[i];
            if (!copy.Alive())
                entry.objects[i] = copy = Copy(entry.prefab);
            if (!copy.ActiveSelf)
            {
                copy.SetActive(true);
                copy.Position = Vector3.Zero;
                return copy;
            }
        }
        var made = entry.prefab.Spawn(null, Vector3.Zero, Quaternion.Identity);
        entry.objects.Add(made);
        return made;
    }

    /// <summary>
    /// The entry for a name: the first that lists it, unless a later entry's first name is exactly the name.
    /// </summary>
    main_pool? Find(string name)
    {
        main_pool? found = null;
        foreach (var entry in pool)
        {
            if (found == null ? entry.names.Contains(name) : entry.names.Length > 0 && entry.names[0] == name)
                found = entry;
        }
        return found;
    }

    static Node Copy(Template prefab)
    {
        var copy = prefab.Spawn(null, Vector3.Zero, Quaternion.Identity);
        copy.SetActive(false);
        return copy;
    }
}
