using System.Collections;
using System.Reflection;

namespace OddJobs.Engine.Scenes;

public sealed partial class Node
{
    /// <summary>
    /// Makes a copy of this node and everything under it, not yet in the world: names, tags, layers, poses, whether
    /// each is active, and every behaviour with its fields. A reference to a node or behaviour inside the copied tree
    /// points at its copy; lists and arrays are copied, not shared; anything outside is shared as it is.
    /// </summary>
    public Node Copy()
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(this, copies);
        foreach (var node in copy.Descendants(includeSelf: true))
            foreach (var b in node.behaviours)
                b.PointInto(copies);
        return copy;
    }

    static Node CopyTree(Node source, Dictionary<object, object> copies)
    {
        var node = new Node(source.Name)
        {
            Tag = source.Tag,
            layer = source.layer,
            localPosition = source.localPosition,
            localRotation = source.localRotation,
            localScale = source.localScale,
            activeSelf = source.activeSelf,
        };
        copies[source] = node;
        foreach (var b in source.behaviours)
        {
            var made = b.CopyUnattached();
            made.Node = node;
            node.behaviours.Add(made);
            copies[b] = made;
        }
        foreach (var child in source.children)
            node.Add(CopyTree(child, copies));
        return node;
    }
}

public abstract partial class Behaviour
{
    /// <summary>A field-for-field copy that has not joined any world yet.</summary>
    internal Behaviour CopyUnattached()
    {
        var copy = (Behaviour)MemberwiseClone();
        copy.WasCreated = copy.WasStarted = copy.IsLive = false;
        copy.Hooks = HookSet.None;
        return copy;
    }

    /// <summary>Turns references into the copied tree towards the copies, and gives lists and arrays their own storage.</summary>
    internal void PointInto(Dictionary<object, object> copies)
    {
        for (var type = GetType(); type != typeof(Behaviour) && type != null; type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                field.SetValue(this, Remap(field.GetValue(this), copies));
    }

    static object? Remap(object? value, Dictionary<object, object> copies)
    {
        switch (value)
        {
            case null:
                return null;
            case Scenes.Node or Behaviour:
                return copies.GetValueOrDefault(value, value);
            case Array array:
                var made = (Array)array.Clone();
                for (int i = 0; i < made.Length; i++)
                    made.SetValue(Remap(made.GetValue(i), copies), i);
                return made;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    copy.Add(Remap(item, copies));
                return copy;
            default:
                return value;
        }
    }
}
