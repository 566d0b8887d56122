namespace OddJobs.Engine.Animation;

/// <summary>
/// One property's keys in a clip. Smooth tracks run on Hermite curves whose tangents are set from the neighbouring
/// keys; a key that is a peak or a trough, and the first and last keys, get flat tangents, so nothing overshoots.
/// </summary>
internal sealed class Track
{
    public readonly string Path;
    public readonly string Property;
    readonly float[] times;
    readonly float[] values;
    readonly float[] tangents;
    readonly bool held;

    public Track(string path, string property, Keyframe[] keys, bool held)
    {
        if (keys.Length == 0)
            throw new ArgumentException($"The track '{path}' {property} has no keys.", nameof(keys));
        Path = path;
        Property = property;
        this.held = held;
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = [.. sorted.Select(k => k.Time)];
        values = [.. sorted.Select(k => k.Value)];
        tangents = new float[sorted.Length];
        for (int i = 1; i < sorted.Length - 1; i++)
        {
            float before = values[i] - values[i - 1], after = values[i + 1] - values[i];
            float span = times[i + 1] - times[i - 1];
            if (before * after > 0 && span > 0)
                tangents[i] = (values[i + 1] - values[i - 1]) / span;
        }
    }

    public float Sample(float t)
    {
        int last = times.Length - 1;
        if (t <= times[0])
            return values[0];
        if (t >= times[last])
            return values[last];
        // The last key at or before t.
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= t)
                lo = mid;
            else
                hi = mid;
        }
        if (held)
            return values[lo];
        float dt = times[hi] - times[lo];
        if (dt <= 0)
            return values[hi];
        float u = (t - times[lo]) / dt, u2 = u * u, u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * values[lo] + (u3 - 2 * u2 + u) * dt * tangents[lo]
            + (-2 * u3 + 3 * u2) * values[hi] + (u3 - u2) * dt * tangents[hi];
    }
}
