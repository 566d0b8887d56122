using System.Collections;

namespace OddJobs.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a node. The world calls its hooks in the fixed order of a frame: <see cref="Created"/>
/// once when its node first becomes active, <see cref="Started"/> before its first tick, then every frame
/// <see cref="PhysicsTick"/>, <see cref="Tick"/> and <see cref="LateTick"/> while it is enabled on an active node.
/// </summary>
public abstract partial class Behaviour
{
    bool enabled = true;
    internal bool WasCreated;
    internal bool WasStarted;
    internal bool IsLive; // enabled on an active node, hooks registered
    internal HookSet Hooks = HookSet.None;

    /// <summary>The node this behaviour belongs to; set when it is added.</summary>
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Node?.RefreshLife(this);
        }
    }

    /// <summary>True while the behaviour is enabled on a node that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Node is { ActiveInHierarchy: true };

    /// <summary>Runs once, inside the call that first makes the node active, after the whole template is wired.</summary>
    protected internal virtual void Created() { }

    /// <summary>Runs once, at the start of the first frame in which the behaviour is live.</summary>
    protected internal virtual void Started() { }

    protected internal virtual void PhysicsTick() { }

    protected internal virtual void Tick() { }

    protected internal virtual void LateTick() { }

    /// <summary>Runs each time the behaviour becomes live: enabled on an active node.</summary>
    protected internal virtual void Activated() { }

    /// <summary>Runs each time the behaviour stops being live, and before it is destroyed.</summary>
    protected internal virtual void Deactivated() { }

    /// <summary>Runs once when the node (or this behaviour) is destroyed, at the end of the frame.</summary>
    protected internal virtual void Destroyed() { }

    /// <summary>Something entered a trigger of this node or its body, or this node's collider entered a trigger.</summary>
    protected internal virtual void TriggerEntered(Physics.Collider other) { }

    protected internal virtual void TriggerStayed(Physics.Collider other) { }

    /// <summary>The overlap ended, also when one side was disabled, deactivated or destroyed inside.</summary>
    protected internal virtual void TriggerExited(Physics.Collider other) { }

    /// <summary>A collider of this node or its body began to touch another; the contact is seen from this side.</summary>
    protected internal virtual void CollisionEntered(Physics.Contact contact) { }

    protected internal virtual void CollisionStayed(Physics.Contact contact) { }

    protected internal virtual void CollisionExited(Physics.Contact contact) { }

    /// <summary>Engine facilities (UI, animation, audio, graphics) enrol their behaviours here while they are live.</summary>
    internal virtual void JoinSystems() { }

    internal virtual void LeaveSystems() { }

    /// <summary>Starts a routine on this behaviour. It runs at once up to its first wait.</summary>
    public Routine Run(IEnumerator body) => World.Current.Routines.Start(this, body);

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopRoutines() => World.Current.Routines.StopAll(this);

    /// <summary>Finds a behaviour of a type on the same node.</summary>
    public T? Get<T>() where T : class => Node.Get<T>();

    // ---------- visibility ----------

    /// <summary>Runs when a renderer on this node comes into some camera's view (decided in the engine, window or not).</summary>
    protected internal virtual void BecameVisible() { }

    /// <summary>Runs when a renderer on this node leaves every camera's view.</summary>
    protected internal virtual void BecameInvisible() { }
}

[Flags]
internal enum HookSet
{
    None = 0,
    Started = 1,
    PhysicsTick = 2,
    Tick = 4,
    LateTick = 8,
}
