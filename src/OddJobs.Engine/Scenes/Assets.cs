namespace OddJobs.Engine.Scenes;

/// <summary>A wired tree of nodes made by a function; every spawn builds a fresh copy.</summary>
public sealed class Template(string path, Func<Node> build)
{
    public string Path { get; } = path;

    /// <summary>Builds the tree, detached; add it to the world or under a parent to bring it to life.</summary>
    public Node Build() => build();

    /// <summary>Builds the tree and brings it to life under a parent (or as a root).</summary>
    public Node Spawn(Node? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        var node = build();
        if (position is { } p)
            node.LocalPosition = p;
        if (rotation is { } r)
            node.LocalRotation = r;
        if (parent != null)
        {
            parent.Add(node);
            if (position is { } wp)
                node.Position = wp;
            if (rotation is { } wr)
                node.Rotation = wr;
        }
        else
            World.Current.Add(node);
        return node;
    }
}

/// <summary>What can be loaded by path: templates, meshes, pictures, sounds. Shared assets are made on first use.</summary>
public sealed class AssetCatalog
{
    readonly Dictionary<string, Func<object>> makers = [];

    public AssetCatalog Add(string path, Func<object> make)
    {
        makers[path] = make;
        return this;
    }

    public AssetCatalog AddTemplate(string path, Func<Node> build) => Add(path, () => new Template(path, build));

    public bool Has(string path) => makers.ContainsKey(path);

    public IEnumerable<string> Paths => makers.Keys;

    internal Func<object>? Maker(string path) => makers.GetValueOrDefault(path);
}

/// <summary>Loads assets by path. A missing path is a fault and yields null.</summary>
public static class Assets
{
    static AssetCatalog catalog = new();
    static readonly Dictionary<string, object> loaded = [];

    public static T? Load<T>(string path) where T : class
    {
        if (loaded.TryGetValue(path, out var cached))
            return cached as T;
        var maker = catalog.Maker(path);
        if (maker == null)
        {
            if (World.IsRunning)
                World.Current.Faults.Report($"missing asset '{path}'");
            return null;
        }
        var made = maker();
        // Templates build afresh every spawn; the template object itself is shared like any asset.
        loaded[path] = made;
        return made as T;
    }

    public static bool Exists(string path) => catalog.Has(path);

    /// <summary>Forgets every loaded asset, so that the next use makes it anew (after an interior is left).</summary>
    public static void ReleaseUnused() => loaded.Clear();

    internal static void Use(AssetCatalog assets)
    {
        catalog = assets;
        loaded.Clear();
    }
}
