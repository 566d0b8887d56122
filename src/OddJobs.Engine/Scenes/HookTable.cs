/*
 * Finds by reflection which per-frame hooks a behaviour type overrides, and keeps the answer per
 * type so later lookups skip the scan.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace OddJobs.Engine.Scenes;

/// <summary>Which per-frame hooks a behaviour type overrides, so that the world only calls those.</summary>
internal static class HookTable
{
    static readonly ConcurrentDictionary<Type, HookSet> cache = new();

    public static HookSet For(Type type) => cache.GetOrAdd(type, Scan);

    static HookSet Scan(Type type)
    {
        var set = HookSet.None;
        if (Overrides(type, nameof(Behaviour.PhysicsTick)))
            set |= HookSet.PhysicsTick;
        if (Overrides(type, nameof(Behaviour.Tick)))
            set |= HookSet.Tick;
        if (Overrides(type, nameof(Behaviour.LateTick)))
            set |= HookSet.LateTick;
        return set;
    }

    static bool Overrides(Type type, string name)
    {
        // NonPublic is needed because the hooks are protected internal; the empty parameter list
        // passes over overloads that take arguments.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from an intermediate class counts too, since that class is then
        // the declaring type.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
