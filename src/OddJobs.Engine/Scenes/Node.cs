using System.Diagnostics.CodeAnalysis;

namespace OddJobs.Engine.Scenes;

/// <summary>
/// An object in the world and its transform in one. Space: x right, y up, z forward; a positive yaw turns clockwise
/// seen from above and a positive pitch looks down. A node lives in the world once it is added to it.
/// </summary>
public sealed partial class Node
{
    readonly List<Node> children = [];
    readonly List<Behaviour> behaviours = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    bool worldDirty = true;
    bool activeSelf = true;
    int layer;

    public Node(string name = "node") => Name = name;

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer, 0 to 31; cameras, casts and culling distances filter by it.</summary>
    public int Layer
    {
        get => layer;
        set => layer = Math.Clamp(value, 0, 31);
    }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>The same, for the engine's own walks over many nodes a frame.</summary>
    internal List<Behaviour> BehaviourList => behaviours;

    /// <summary>True once the node belongs to the running world.</summary>
    public bool InWorld { get; internal set; }

    /// <summary>True once the node has been destroyed; a destroyed node counts as missing.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending;
    internal bool KeptAcrossLoads;
    internal long Order; // creation order, for first-frame hooks

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and under active parents, inside the world.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>
    /// Changes whenever the transform has moved since it was last read; lets caches notice cheaply. Reading it brings
    /// the world matrix up to date, so that the next move of this node or a parent is seen as a change again.
    /// </summary>
    public int TransformVersion
    {
        get
        {
            if (worldDirty)
                _ = WorldMatrix;
            return transformVersion;
        }
    }

    int transformVersion;

    /// <summary>Told when this node or a parent moves after the node's place was last read; for still things that sleep.</summary>
    internal Action? Moved;

    // ---------- hierarchy ----------

    public Node Add(Node child, bool keepWorld = false)
    {
        child.SetParent(this, keepWorld);
        return child;
    }

    /// <summary>Creates a named child node.</summary>
    public Node Child(string name) => Add(new Node(name));

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null)
                return;
            var list = Parent.children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Moves the node under another parent (or to the root when null).</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        var world = keepWorld ? (Position, Rotation, LossyScale) : default;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorld)
        {
            Position = world.Position;
            Rotation = world.Rotation;
        }
        MarkDirty();
        if (parent != null && parent.InWorld && !InWorld)
            World.Current.Attach(this);
        else
            RefreshActive();
    }

    /// <summary>The child at a path of names separated by '/', or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var c in node.children)
                if (c.Name == part && !c.IsDestroyed)
                {
                    next = c;
                    break;
                }
            if (next == null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first node of that name at any depth below this one, or null.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name && !c.IsDestroyed)
                return c;
            if (c.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    public IEnumerable<Node> Descendants(bool includeSelf = false)
    {
        if (includeSelf)
            yield return this;
        foreach (var c in children.ToArray())
            foreach (var d in c.Descendants(true))
                yield return d;
    }

    // ---------- activity ----------

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        bool now = InWorld && !IsDestroyed && activeSelf && (Parent == null || Parent.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
        {
            using var same = new Snapshot<Node>(children);
            foreach (var c in same)
                c.RefreshActive();
            return;
        }
        ActiveInHierarchy = now;
        var world = World.Current;
        if (!now)
            world.Routines.StopAll(this);
        if (now)
            CreateAll(world);
        using (var mine = new Snapshot<Behaviour>(behaviours))
            foreach (var b in mine)
                RefreshLife(b);
        using var below = new Snapshot<Node>(children);
        foreach (var c in below)
            c.RefreshActive();
    }

    /// <summary>Created runs for the whole subtree first, so every Created sees a wired, active template.</summary>
    void CreateAll(World world)
    {
        if (ActiveInHierarchyComputed())
        {
            using var mine = new Snapshot<Behaviour>(behaviours);
            foreach (var b in mine)
                world.Create(b);
        }
        using var below = new Snapshot<Node>(children);
        foreach (var c in below)
            c.CreateAll(world);
    }

    bool ActiveInHierarchyComputed()
    {
        for (var n = this; n != null; n = n.Parent)
            if (!n.activeSelf || n.IsDestroyed)
                return false;
        return InWorld;
    }

    internal void RefreshLife(Behaviour b)
    {
        if (!InWorld)
            return;
        var world = World.Current;
        if (ActiveInHierarchy && !b.WasCreated)
            world.Create(b);
        bool live = b.Enabled && ActiveInHierarchy && !IsDestroyed;
        if (live == b.IsLive)
            return;
        b.IsLive = live;
        if (live)
            world.Activate(b);
        else
            world.Deactivate(b);
    }

    // ---------- behaviours ----------

    /// <summary>Adds a behaviour. On a live node its Created runs at once.</summary>
    public T Add<T>() where T : Behaviour, new() => Add(new T());

    public T Add<T>(T behaviour) where T : Behaviour
    {
        behaviour.Node = this;
        behaviours.Add(behaviour);
        if (InWorld)
            RefreshLife(behaviour);
        return behaviour;
    }

    public T? Get<T>() where T : class
    {
        foreach (var b in behaviours)
            if (b is T t)
                return t;
        return null;
    }

    public bool Has<T>() where T : class => Get<T>() != null;

    public IEnumerable<T> GetAll<T>() where T : class
    {
        foreach (var b in behaviours)
            if (b is T t)
                yield return t;
    }

    /// <summary>The first behaviour of a type on this node or below it; inactive nodes count when asked.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var n in Descendants(true))
            if (includeInactive || n.ActiveInHierarchy || !n.InWorld)
                if (n.Get<T>() is { } t)
                    return t;
        return null;
    }

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var n in Descendants(true))
            if (includeInactive || n.ActiveInHierarchy || !n.InWorld)
                foreach (var t in n.GetAll<T>())
                    yield return t;
    }

    public T? GetInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
            if (n.Get<T>() is { } t)
                return t;
        return null;
    }

    internal void RemoveBehaviour(Behaviour b) => behaviours.Remove(b);

    // ---------- messages ----------

    /// <summary>
    /// Calls every public method of that name on this node's behaviours, enabled or not, while the node is active.
    /// A message that finds no receiver has no effect.
    /// </summary>
    public void Send(string method, object? payload = null)
    {
        if (!ActiveInHierarchy && InWorld)
            return;
        Messages.Deliver(this, method, payload);
    }

    // ---------- transform ----------

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as pitch (x), yaw (y) and roll (z) in degrees, each read back in 0..360.</summary>
    public Vector3 LocalEuler
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    public Vector3 Euler
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                worldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent == null)
                LocalPosition = value;
            else
            {
                Matrix4x4.Invert(Parent.WorldMatrix, out var inv);
                LocalPosition = Vector3.Transform(value, inv);
            }
        }
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// Places the node in the world and turns it in one move, as setting <see cref="Rotation"/> and then
    /// <see cref="Position"/> would, but its children hear of one change rather than two.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localRotation = Quaternion.Normalize(Parent == null ? rotation : Quaternion.Inverse(Parent.Rotation) * rotation);
        if (Parent == null)
            localPosition = position;
        else
        {
            Matrix4x4.Invert(Parent.WorldMatrix, out var inv);
            localPosition = Vector3.Transform(position, inv);
        }
        MarkDirty();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns the node so that its forward axis points at a world point.</summary>
    public void LookAt(Vector3 target) => Rotation = Angles.LookRotation(target - Position, Vector3.UnitY);

    /// <summary>
    /// Notes a move for this node and everything below it. A node whose matrix is already stale has stale children too
    /// (a matrix is only brought up to date after its parent's), so the walk stops there: a body whose bones are all
    /// turned in one frame is walked once, not once a bone.
    /// </summary>
    void MarkDirty()
    {
        if (worldDirty)
            return;
        worldDirty = true;
        transformVersion++;
        Moved?.Invoke();
        for (int i = 0; i < children.Count; i++)
            children[i].MarkDirty();
    }

    // ---------- life ----------

    /// <summary>Destroys the node and its children at the end of the frame, running their disable and destroy hooks.</summary>
    public void Destroy() => World.Current.QueueDestroy(this);

    /// <summary>Keeps this root node alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (Parent == null)
            KeptAcrossLoads = true;
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";
}

public static class NodeExtensions
{
    /// <summary>True for a node that exists: not null and not destroyed.</summary>
    public static bool Alive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false, DestroyPending: false };

    /// <summary>True for a behaviour whose node exists and that was not removed.</summary>
    public static bool Alive([NotNullWhen(true)] this Behaviour? behaviour) => behaviour != null && behaviour.Node.Alive();
}
