using System.Runtime.CompilerServices;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Engine.Animation;

/// <summary>
/// The named properties a clip can drive, by the type that carries them: the node itself or one of its behaviours.
/// Where several types offer a name ("alpha"), the first registered that the node has wins. Bones and blend shapes
/// join by registering their own.
/// </summary>
public static class AnimatedProperties
{
    static readonly List<Entry> entries = [];

    sealed record Entry(string Property, Type Owner, Func<Node, PropertySlot?> Bind);

    static AnimatedProperties()
    {
        RegisterPosition("position.x", 0);
        RegisterPosition("position.y", 1);
        RegisterPosition("position.z", 2);
        RegisterRotation("rotation.x", 0);
        RegisterRotation("rotation.y", 1);
        RegisterRotation("rotation.z", 2);
        RegisterNode("scale", n => n.LocalScale.X, (n, v) => n.LocalScale = new(v));
        RegisterNode("scale.x", n => n.LocalScale.X, (n, v) => n.LocalScale = n.LocalScale with { X = v });
        RegisterNode("scale.y", n => n.LocalScale.Y, (n, v) => n.LocalScale = n.LocalScale with { Y = v });
        RegisterNode("scale.z", n => n.LocalScale.Z, (n, v) => n.LocalScale = n.LocalScale with { Z = v });
        RegisterNode("active", n => n.ActiveSelf ? 1 : 0, (n, v) => n.SetActive(v > 0.5f));

        Register<UiGroup>("alpha", g => g.Alpha, (g, v) => g.Alpha = v);
        Register<UiImage>("alpha", i => i.Color.A, (i, v) => i.Color = i.Color with { A = v });
        Register<UiText>("alpha", t => t.Color.A, (t, v) => t.Color = t.Color with { A = v });
        Register<UiRect>("anchored.x", r => r.AnchoredPosition.X, (r, v) => r.AnchoredPosition = r.AnchoredPosition with { X = v });
        Register<UiRect>("anchored.y", r => r.AnchoredPosition.Y, (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v });
        Register<UiRect>("size.x", r => r.Size.X, (r, v) => r.Size = r.Size with { X = v });
        Register<UiRect>("size.y", r => r.Size.Y, (r, v) => r.Size = r.Size with { Y = v });
        Register<UiImage>("color.r", i => i.Color.R, (i, v) => i.Color = i.Color with { R = v });
        Register<UiImage>("color.g", i => i.Color.G, (i, v) => i.Color = i.Color with { G = v });
        Register<UiImage>("color.b", i => i.Color.B, (i, v) => i.Color = i.Color with { B = v });
        Register<UiImage>("color.a", i => i.Color.A, (i, v) => i.Color = i.Color with { A = v });
        Register<UiImage>("fill", i => i.FillAmount, (i, v) => i.FillAmount = v);
        Register<UiText>("text.alpha", t => t.Color.A, (t, v) => t.Color = t.Color with { A = v });
        Register<Camera>("fov", c => c.FieldOfView, (c, v) => c.FieldOfView = v);
    }

    /// <summary>A property of a behaviour type, found on the node a track's path leads to.</summary>
    public static void Register<T>(string property, Func<T, float> get, Action<T, float> set) where T : Behaviour =>
        Add(new Entry(property, typeof(T), n => n.Get<T>() is { } b ? new Slot<T>(b, get, set) : null));

    /// <summary>A property of the node itself.</summary>
    public static void RegisterNode(string property, Func<Node, float> get, Action<Node, float> set) =>
        Add(new Entry(property, typeof(Node), n => new Slot<Node>(n, get, set)));

    /// <summary>The slot for a property on a node, or null when nothing there offers it.</summary>
    internal static PropertySlot? Bind(Node node, string property)
    {
        lock (entries)
            foreach (var e in entries)
                if (e.Property == property && e.Bind(node) is { } slot)
                {
                    slot.Property = property;
                    return slot;
                }
        return null;
    }

    static void Add(Entry e)
    {
        lock (entries)
            entries.Add(e);
    }

    /// <summary>
    /// Each Euler angle is kept as set, per node, rather than read back from the rotation: reading back would fold
    /// angles past 90 degrees of pitch into another triple and make a spin jump.
    /// </summary>
    static void RegisterRotation(string property, int axis) =>
        Add(new Entry(property, typeof(Node), n => new RotationSlot(n, eulers.GetValue(n, static n => new EulerBox(n)), axis)));

    static readonly ConditionalWeakTable<Node, EulerBox> eulers = [];

    static void RegisterPosition(string property, int axis) =>
        Add(new Entry(property, typeof(Node), n => new PositionSlot(positions.GetValue(n, static n => new PositionBox(n)), axis)));

    static readonly ConditionalWeakTable<Node, PositionBox> positions = [];

    /// <summary>Nodes with a move or turn set by a pose and not yet written: each is written once, whatever moved in it.</summary>
    static readonly List<IPendingWrite> pending = [];

    /// <summary>
    /// Writes what poses set since the last call. A bone turned on three axes or moved along three is written once, so
    /// its children are told of one move, not three.
    /// </summary>
    internal static void WritePending()
    {
        for (int i = 0; i < pending.Count; i++)
            pending[i].Write();
        pending.Clear();
    }

    interface IPendingWrite
    {
        void Write();
    }

    sealed class PositionBox(Node node) : IPendingWrite
    {
        public Vector3 Value;
        bool waiting;

        public float Get(int axis) => waiting ? Value[axis] : node.LocalPosition[axis];

        public void SetSoon(int axis, float v)
        {
            if (!waiting)
            {
                Value = node.LocalPosition;
                waiting = true;
                pending.Add(this);
            }
            Value[axis] = v;
        }

        public void Write()
        {
            waiting = false;
            node.LocalPosition = Value;
        }
    }

    sealed class PositionSlot(PositionBox box, int axis) : PropertySlot
    {
        public override float Get() => box.Get(axis);

        public override void Set(float v)
        {
            box.SetSoon(axis, v);
            box.Write();
        }

        public override void SetSoon(float v) => box.SetSoon(axis, v);
    }

    sealed class EulerBox(Node node) : IPendingWrite
    {
        public Vector3 Degrees = Signed(node.LocalEuler);
        public Quaternion Written = node.LocalRotation;
        bool waiting;

        /// <summary>Notes that an angle was set, to be written with the others.</summary>
        public void Wait()
        {
            if (waiting)
                return;
            waiting = true;
            pending.Add(this);
        }

        public void Write()
        {
            if (!waiting)
                return;
            waiting = false;
            node.LocalEuler = Degrees;
            Written = node.LocalRotation;
        }

        /// <summary>Picks up a rotation set by other code since the last write.</summary>
        public void Refresh(Node n)
        {
            if (n.LocalRotation != Written)
            {
                Degrees = Signed(n.LocalEuler);
                Written = n.LocalRotation;
            }
        }

        static Vector3 Signed(Vector3 e) => new(Angles.Delta(0, e.X), Angles.Delta(0, e.Y), Angles.Delta(0, e.Z));
    }

    sealed class RotationSlot(Node node, EulerBox box, int axis) : PropertySlot
    {
        public override float Get()
        {
            box.Refresh(node);
            return box.Degrees[axis];
        }

        public override void Set(float v)
        {
            SetSoon(v);
            box.Write();
        }

        public override void SetSoon(float v)
        {
            box.Refresh(node);
            box.Degrees[axis] = v;
            box.Wait();
        }
    }

    sealed class Slot<T>(T target, Func<T, float> get, Action<T, float> set) : PropertySlot
    {
        public override float Get() => get(target);

        public override void Set(float v) => set(target, v);
    }
}

/// <summary>One bound property: where a track's values go.</summary>
internal abstract class PropertySlot
{
    public string Property = "";

    public abstract float Get();

    public abstract void Set(float v);

    /// <summary>Sets the value, leaving a node's move or turn to <see cref="AnimatedProperties.WritePending"/>.</summary>
    public virtual void SetSoon(float v) => Set(v);
}
