using System.Collections.Concurrent;
using System.Reflection;

namespace OddJobs.Engine.Scenes;

/// <summary>
/// Messages by name: a method name and at most one payload, delivered to every behaviour of a node that has a public
/// method of that name. The receiver is chosen by payload type; an int may go to a float, and a receiver without a
/// parameter ignores the payload. Look-ups are cached per type.
/// </summary>
public static class Messages
{
    sealed record Receiver(MethodInfo Method, Func<object?, object?> Convert, bool TakesPayload);

    static readonly ConcurrentDictionary<(Type Type, string Method, Type? Payload), Receiver?> cache = new();
    static readonly object?[] none = [];

    internal static void Deliver(Node node, string method, object? payload)
    {
        var behaviours = node.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            var receiver = Find(b.GetType(), method, payload?.GetType());
            if (receiver == null)
                continue;
            try
            {
                receiver.Method.Invoke(b, receiver.TakesPayload ? [receiver.Convert(payload)] : none);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                World.Current.Report(e.InnerException, $"{b.GetType().Name}.{method}");
            }
            if (node.Behaviours != behaviours)
                break;
        }
    }

    /// <summary>True when some behaviour of the node would receive this message; the content check uses it.</summary>
    public static bool HasReceiver(Node node, string method, Type? payload)
    {
        foreach (var b in node.Behaviours)
            if (Find(b.GetType(), method, payload) != null)
                return true;
        return false;
    }

    public static bool HasReceiver(Type behaviour, string method, Type? payload) => Find(behaviour, method, payload) != null;

    static Receiver? Find(Type type, string method, Type? payload) => cache.GetOrAdd((type, method, payload), Resolve);

    static Receiver? Resolve((Type Type, string Method, Type? Payload) key)
    {
        var candidates = key.Type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.Name == key.Method && m.GetParameters().Length <= 1).ToArray();
        // Prefer an exact match, then a widening (int to float), then an object parameter, then none at all.
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (ps.Length == 1 && Accepts(ps[0].ParameterType, key.Payload, exact: true))
                return new Receiver(m, p => p, true);
        }
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (ps.Length == 1 && Accepts(ps[0].ParameterType, key.Payload, exact: false))
            {
                var target = ps[0].ParameterType;
                return new Receiver(m, p => Widen(p, target), true);
            }
        }
        foreach (var m in candidates)
            if (m.GetParameters().Length == 0)
                return new Receiver(m, _ => null, false);
        return null;
    }

    static bool Accepts(Type parameter, Type? payload, bool exact)
    {
        if (payload == null)
            return exact && !parameter.IsValueType;
        if (exact)
            return parameter == payload || (!parameter.IsValueType && parameter != typeof(object) && parameter.IsAssignableFrom(payload));
        if (parameter == typeof(float) && (payload == typeof(int) || payload == typeof(double)))
            return true;
        return parameter == typeof(object);
    }

    static object? Widen(object? value, Type target) => target == typeof(float) && value is IConvertible c ? c.ToSingle(System.Globalization.CultureInfo.InvariantCulture) : value;
}
