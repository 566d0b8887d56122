using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Physics;

/// <summary>
/// Everything solid in the town and how it pushes: the bodies, the colliders, the layer matrix and the queries.
/// It runs one step per frame from the world's frame order and starts empty with every new world.
/// </summary>
public static partial class PhysicsWorld
{
    public static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);

    /// <summary>Solver passes per step; more makes stacks stiffer.</summary>
    public const int Iterations = 10;

    /// <summary>Contacts are found this far before surfaces meet, so the solver sees them coming.</summary>
    const float ContactMargin = 0.02f;

    public static Vector3 Gravity = DefaultGravity;

    internal static readonly List<Collider> Statics = [];
    internal static readonly List<Collider> Movers = []; // colliders on bodies, in the order they joined
    internal static readonly List<Rigidbody> Bodies = [];
    internal static readonly List<Joint> Joints = [];
    static readonly StaticGrid grid = new();
    static readonly uint[] ignored = new uint[32]; // bit b of row a: layers a and b pass through each other
    static int nextId = 1;
    static int stamp;

    /// <summary>Lets two layers pass through each other (or collide again).</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        a = Math.Clamp(a, 0, 31);
        b = Math.Clamp(b, 0, 31);
        if (ignore)
        {
            ignored[a] |= 1u << b;
            ignored[b] |= 1u << a;
        }
        else
        {
            ignored[a] &= ~(1u << b);
            ignored[b] &= ~(1u << a);
        }
    }

    public static bool GetIgnoreLayerCollision(int a, int b) => (ignored[Math.Clamp(a, 0, 31)] & (1u << Math.Clamp(b, 0, 31))) != 0;

    internal static void Reset()
    {
        Gravity = DefaultGravity;
        BeforeForces = null;
        Statics.Clear();
        Movers.Clear();
        Bodies.Clear();
        Joints.Clear();
        grid.Clear();
        movedStatics.Clear();
        LetMove();
        Array.Clear(ignored);
        nextId = 1;
        stamp = 0;
        ResetPairs();
    }

    static void Hook()
    {
        var world = World.Current;
        world.PhysicsStep ??= Step;
    }

    // ---------- membership ----------

    internal static void Add(Collider c)
    {
        Hook();
        if (c.Id == 0)
            c.Id = nextId++;
        c.Registered = true;
        c.Refresh();
        c.ListenForMoves();
        Attach(c);
    }

    internal static void Remove(Collider c)
    {
        c.StopListening();
        Detach(c);
        c.Registered = false;
        WakeTouching(c);
    }

    internal static void Add(Rigidbody b)
    {
        Hook();
        b.Slot = Bodies.Count;
        Bodies.Add(b);
        b.SeenVersion = -1;
        b.MassDirty = true;
        b.WakeUp();
        foreach (var c in b.Node.GetAllInChildren<Collider>())
            if (c.Registered && NearestBody(c.Node) == b)
            {
                Detach(c);
                Attach(c);
            }
    }

    internal static void Remove(Rigidbody b)
    {
        int i = Bodies.IndexOf(b);
        if (i >= 0)
            Bodies.RemoveAt(i);
        b.Slot = -1;
        foreach (var c in b.Colliders.ToArray())
        {
            Detach(c);
            Attach(c);
        }
        for (int j = Joints.Count - 1; j >= 0; j--)
            if (Joints[j].ConnectedBody == b)
                Joints[j].ConnectedBody = null;
    }

    internal static void Add(Joint j)
    {
        Hook();
        Joints.Add(j);
    }

    internal static void Remove(Joint j) => Joints.Remove(j);

    /// <summary>A shape setting changed: statics are filed again, a body weighs its colliders again.</summary>
    internal static void ColliderChanged(Collider c)
    {
        if (c.Body is { } body)
        {
            MembersChanged();
            c.Refresh();
            body.MassDirty = true;
            body.WakeUp();
            return;
        }
        grid.Remove(c);
        c.Refresh();
        grid.Add(c);
    }

    internal static void UpdateMass(Rigidbody b)
    {
        foreach (var c in b.Colliders)
            c.Refresh();
        b.Orientation = b.Node.Rotation;
        b.ComputeMass();
        b.UpdateWorldInverse();
    }

    static Rigidbody? NearestBody(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            foreach (var behaviour in n.Behaviours)
                if (behaviour is Rigidbody { IsLive: true } r && r.Slot >= 0)
                    return r;
        return null;
    }

    static void Attach(Collider c)
    {
        c.Body = NearestBody(c.Node);
        if (c.Body is { } body)
        {
            int at = 0;
            while (at < body.Colliders.Count && body.Colliders[at].Id < c.Id)
                at++;
            body.Colliders.Insert(at, c);
            body.MassDirty = true;
            body.WakeUp();
            c.Slot = Movers.Count;
            Movers.Add(c);
            MembersChanged();
        }
        else
        {
            c.Slot = Statics.Count;
            Statics.Add(c);
            grid.Add(c);
            // A body that let go of it may have moved since its shape was last read.
            StaticMoved(c);
        }
    }

    static void Detach(Collider c)
    {
        var list = c.Body == null ? Statics : Movers;
        if (c.Slot >= 0 && c.Slot < list.Count && list[c.Slot] == c)
        {
            list.RemoveAt(c.Slot);
            for (int i = c.Slot; i < list.Count; i++)
                list[i].Slot = i;
        }
        if (c.Body == null)
            grid.Remove(c);
        else
        {
            MembersChanged();
            c.Body.Colliders.Remove(c);
            c.Body.MassDirty = true;
            c.Body.WakeUp();
        }
        c.Slot = -1;
        c.Body = null;
    }
}
