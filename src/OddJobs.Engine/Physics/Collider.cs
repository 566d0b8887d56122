using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Physics;

/// <summary>
/// The solid (or, as a trigger, the sensing) shape of a thing in the town. It follows its node and belongs to the
/// nearest body on its node or above it; with none it is static scenery.
/// </summary>
public abstract class Collider : Behaviour
{
    bool isTrigger;

    /// <summary>How much the surfaces grip; two colliders use the mean of theirs.</summary>
    public float Friction = 0.6f;

    /// <summary>0 keeps none of the speed of an impact, 1 keeps all of it.</summary>
    public float Bounciness;

    /// <summary>A trigger only senses what enters it and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            Changed();
        }
    }

    /// <summary>The body this collider moves with, or null for static scenery.</summary>
    public Rigidbody? Body { get; internal set; }

    /// <summary>The world-space box around the shape as the physics last saw it.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Registered && SeenVersion != Node.TransformVersion)
                Refresh();
            return Box;
        }
    }

    internal int Id; // join order in this world; orders pairs and events
    internal Shape Shape;
    internal Bounds Box; // the shape's bounds, worked out once per refresh: casts and the grid read them often
    internal Bounds Swept; // bounds grown by this step's motion
    internal int SeenVersion = -1;
    internal bool Registered;
    internal int Slot = -1; // index in the world's list
    internal int Stamp; // last query that looked at this collider
    internal long GridFrom, GridTo; // the cells a static collider was filed under
    internal PhysicsWorld.NearScenery? NearScenery; // on a body: the scenery round it, for its touches
    internal bool MoveHeard; // static scenery whose node moved since the last step, waiting to be filed again
    Action? heard;

    /// <summary>A registered collider listens for its node moving, so that a step or a cast reads only what moved.</summary>
    internal void ListenForMoves()
    {
        // A copy of a collider brings its original's fields along: it listens for itself, and is waiting for nothing.
        if (heard?.Target != this)
            heard = Hear;
        MoveHeard = false;
        Node.Moved += heard;
    }

    void Hear() => PhysicsWorld.Heard(this);

    internal void StopListening() => Node.Moved -= heard;

    internal bool IsStatic => Body == null;

    /// <summary>The layer bit of the node, for masks and the collision matrix.</summary>
    internal uint LayerBit => 1u << Node.Layer;

    internal abstract Shape Build(Matrix4x4 world, Quaternion rotation, Vector3 scale);

    internal abstract float Volume { get; }

    /// <summary>Inertia of a unit mass of this shape about its own centre, in its own axes.</summary>
    internal abstract Vector3 UnitInertia { get; }

    internal void Refresh()
    {
        var node = Node;
        Shape = Build(node.WorldMatrix, node.Rotation, node.LossyScale);
        Box = Shape.Bounds;
        SeenVersion = node.TransformVersion;
    }

    /// <summary>Called when a shape setting changes: the physics re-reads it and the body its mass.</summary>
    protected void Changed()
    {
        SeenVersion = -1;
        if (Registered)
            PhysicsWorld.ColliderChanged(this);
    }

    internal override void JoinSystems() => PhysicsWorld.Add(this);

    internal override void LeaveSystems() => PhysicsWorld.Remove(this);

    internal static float MaxComponent(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
