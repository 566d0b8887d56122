using OddJobs.Engine.Storage;

namespace OddJobs.Engine.Scenes;

/// <summary>
/// The running game: its nodes, its hooks and the fixed order of a frame. One world runs in a process at a time, and
/// starting a new one resets every static of the engine and of the assemblies that registered a reset.
/// </summary>
public sealed class World
{
    static World? current;
    static readonly List<Action> resets = [];

    readonly List<Node> roots = [];
    readonly List<Behaviour> startQueue = [];
    readonly List<Behaviour> starting = [];
    readonly HookList physicsTickers = new();
    readonly HookList tickers = new();
    readonly HookList lateTickers = new();
    readonly List<Node> destroyQueue = [];
    readonly List<Behaviour> destroyBehaviours = [];
    long nextOrder;
    int? pendingScene;

    internal readonly Routines Routines = new();

    World(WorldOptions options)
    {
        Options = options;
        Faults = options.Faults ?? new FaultLog(null);
    }

    /// <summary>The world that runs now. Reading it before any world started is a programming error.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public static bool IsRunning => current != null;

    public WorldOptions Options { get; }

    public FaultLog Faults { get; }

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>Index of the scene built last, or -1 before any.</summary>
    public int SceneIndex { get; private set; } = -1;

    /// <summary>Raised after a scene has been built, with its index.</summary>
    public event Action<int>? SceneLoaded;

    /// <summary>The physics step of a frame, given its game time; hooked up by the physics facility.</summary>
    internal Action<float>? PhysicsStep;

    /// <summary>Raised at the very end of each frame, after saving; the host uses it to draw.</summary>
    public event Action? FrameEnded;

    /// <summary>Registers a static reset that runs whenever a new world starts (for game-side statics).</summary>
    public static void OnNewWorld(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    /// <summary>Starts a new world, ending the one before. Every static is put back to its first value.</summary>
    public static World Start(WorldOptions options)
    {
        current?.End();
        var world = new World(options);
        current = world;
        Clock.Reset();
        Rng.Reset(options.Seed);
        Engine.Input.Controls.Reset();
        Ui.UiSystem.Reset();
        Audio.Mixer.Reset();
        Animation.Animators.Reset();
        Graphics.Scene3D.Reset();
        Physics.PhysicsWorld.Reset();
        Texts.Reset(options.Texts);
        Host.Reset();
        Log.Reset();
        Prefs.Use(options.Store ?? new PrefsStore());
        Assets.Use(options.Assets ?? new AssetCatalog());
        Action[] game;
        lock (resets)
            game = [.. resets];
        foreach (var reset in game)
            reset();
        return world;
    }

    /// <summary>Ends the world: every live node runs its disable and destroy hooks, and the store is flushed.</summary>
    public void End()
    {
        if (current != this)
            return;
        foreach (var root in roots.ToArray())
            QueueDestroy(root);
        FlushDestroys();
        Prefs.Store.Flush();
        current = null;
    }

    // ---------- nodes ----------

    /// <summary>Adds a root node (and its whole tree) to the world. Created hooks of active nodes run at once.</summary>
    public Node Add(Node node)
    {
        if (node.Parent != null)
            throw new InvalidOperationException($"'{node.Name}' has a parent; add the root instead.");
        Attach(node);
        return node;
    }

    internal void Attach(Node node)
    {
        foreach (var n in node.Descendants(true))
        {
            if (n.InWorld)
                continue;
            n.InWorld = true;
            n.Order = nextOrder++;
        }
        if (node.Parent == null && !roots.Contains(node))
            roots.Add(node);
        node.RefreshActive();
    }

    /// <summary>The first active root of that name, or null.</summary>
    public Node? FindRoot(string name)
    {
        foreach (var r in roots)
            if (r.Name == name && r.Alive())
                return r;
        return null;
    }

    /// <summary>The first active node of that name anywhere in the world.</summary>
    public Node? Find(string name)
    {
        foreach (var r in roots)
        {
            if (r.Name == name && r.ActiveInHierarchy)
                return r;
            foreach (var n in r.Descendants())
                if (n.Name == name && n.ActiveInHierarchy)
                    return n;
        }
        return null;
    }

    /// <summary>Every live behaviour of a type, in the world's order.</summary>
    public IEnumerable<T> All<T>(bool includeInactive = false) where T : class
    {
        foreach (var r in roots.ToArray())
            foreach (var t in r.GetAllInChildren<T>(includeInactive))
                yield return t;
    }

    public T? First<T>(bool includeInactive = false) where T : class => All<T>(includeInactive).FirstOrDefault();

    public void QueueDestroy(Node node)
    {
        if (node.IsDestroyed || node.DestroyPending)
            return;
        node.DestroyPending = true;
        destroyQueue.Add(node);
    }

    /// <summary>Removes one behaviour at the end of the frame.</summary>
    public void QueueDestroy(Behaviour behaviour) => destroyBehaviours.Add(behaviour);

    // ---------- hooks ----------

    internal void Create(Behaviour b)
    {
        if (b.WasCreated)
            return;
        b.WasCreated = true;
        b.Hooks = HookTable.For(b.GetType());
        Call(b, static x => x.Created(), "Created");
    }

    internal void Activate(Behaviour b)
    {
        if (!b.WasStarted && !startQueue.Contains(b))
            startQueue.Add(b);
        if (b.Hooks.HasFlag(HookSet.PhysicsTick))
            physicsTickers.Add(b);
        if (b.Hooks.HasFlag(HookSet.Tick))
            tickers.Add(b);
        if (b.Hooks.HasFlag(HookSet.LateTick))
            lateTickers.Add(b);
        b.JoinSystems();
        Call(b, static x => x.Activated(), "Activated");
    }

    internal void Deactivate(Behaviour b)
    {
        startQueue.Remove(b);
        physicsTickers.Remove(b);
        tickers.Remove(b);
        lateTickers.Remove(b);
        b.LeaveSystems();
        Call(b, static x => x.Deactivated(), "Deactivated");
    }

    void Call(Behaviour b, Action<Behaviour> hook, string name)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            Report(e, $"{b.GetType().Name}.{name} on '{b.Node}'");
        }
    }

    /// <summary>Writes a fault to the log and lets the game go on; under test the fault fails the test.</summary>
    public void Report(Exception e, string where) => Faults.Report(where, e);

    // ---------- the frame ----------

    /// <summary>Asks for a scene to be built at the end of this frame, in place of every node not kept across loads.</summary>
    public void LoadScene(int index) => pendingScene = index;

    /// <summary>Builds a scene now; used once at start, before the first frame.</summary>
    public void BuildScene(int index)
    {
        pendingScene = null;
        foreach (var root in roots.ToArray())
            if (!root.KeptAcrossLoads)
                QueueDestroy(root);
        FlushDestroys();
        SceneIndex = index;
        var build = Options.Scenes?.Invoke(index) ?? throw new InvalidOperationException($"There is no scene {index}.");
        build(this);
        SceneLoaded?.Invoke(index);
    }

    /// <summary>One frame of exactly 1/60 s, in the order the rules rely on.</summary>
    public void Step()
    {
        Engine.Input.Controls.BeginFrame();
        Host.Deliver(this);
        Ui.UiSystem.Update();

        // First-frame hooks, in order of creation; only live behaviours wait here.
        if (startQueue.Count > 0)
        {
            startQueue.Sort(static (a, b) => a.Node.Order.CompareTo(b.Node.Order));
            starting.AddRange(startQueue);
            startQueue.Clear();
            foreach (var b in starting)
            {
                if (b.WasStarted || !b.IsLive)
                    continue;
                b.WasStarted = true;
                Call(b, static x => x.Started(), "Started");
            }
            starting.Clear();
        }

        if (Clock.Scale > 0)
        {
            physicsTickers.ForEach(static b => SafeCall(b, static x => x.PhysicsTick(), "PhysicsTick"));
            PhysicsStep?.Invoke(Clock.Delta);
        }
        tickers.ForEach(static b => SafeCall(b, static x => x.Tick(), "Tick"));
        Routines.Step();
        Animation.Animators.Update();
        lateTickers.ForEach(static b => SafeCall(b, static x => x.LateTick(), "LateTick"));
        Graphics.Scene3D.UpdateVisibility();
        Audio.Mixer.Update();
        FlushDestroys();
        if (pendingScene is { } scene)
            BuildScene(scene);
        Prefs.Store.EndFrame();
        Clock.Advance();
        FrameEnded?.Invoke();
    }

    static void SafeCall(Behaviour b, Action<Behaviour> hook, string name) => Current.Call(b, hook, name);

    void FlushDestroys()
    {
        foreach (var b in destroyBehaviours)
        {
            if (b.Node == null || !b.Node.Behaviours.Contains(b))
                continue;
            if (b.IsLive)
            {
                b.IsLive = false;
                Deactivate(b);
            }
            if (b.WasCreated)
                Call(b, static x => x.Destroyed(), "Destroyed");
            b.Node.RemoveBehaviour(b);
        }
        destroyBehaviours.Clear();
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var node in batch)
                DestroyNow(node);
        }
    }

    void DestroyNow(Node node)
    {
        if (node.IsDestroyed)
            return;
        var all = node.Descendants(true).ToList();
        foreach (var n in all)
            foreach (var b in n.Behaviours)
                if (b.IsLive)
                {
                    b.IsLive = false;
                    Deactivate(b);
                }
        foreach (var n in all)
            foreach (var b in n.Behaviours)
                if (b.WasCreated)
                    Call(b, static x => x.Destroyed(), "Destroyed");
        Routines.StopAll(node);
        foreach (var n in all)
        {
            n.IsDestroyed = true;
            Routines.StopAll(n);
        }
        roots.Remove(node);
        node.DetachFromParent();
        foreach (var n in all)
            n.RefreshActive();
    }
}

/// <summary>How a world is started: its seed, its store and where its scenes, assets and texts come from.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; } = 1;

    public PrefsStore? Store { get; init; }

    /// <summary>Given a scene index, the function that builds it into the world.</summary>
    public Func<int, Action<World>?>? Scenes { get; init; }

    public AssetCatalog? Assets { get; init; }

    public TextTable? Texts { get; init; }

    public FaultLog? Faults { get; init; }

    /// <summary>True on a phone-like run: touch controls instead of keyboard and mouse.</summary>
    public bool Touch { get; init; }

    /// <summary>The system's language code ("en", "ru", ...), as the host reads it.</summary>
    public string SystemLanguage { get; init; } = "en";
}
