namespace OddJobs.Engine.Physics;

/// <summary>
/// A shape moved along a line until it first touches another. It steps by half its thinnest extent, so nothing it
/// would pass through is skipped, then halves the last step down to a hair.
/// </summary>
internal static class Sweeps
{
    const int Halvings = 20;

    public static bool Hit(in Shape moving, Vector3 dir, float max, in Shape target, out float t, out Vector3 normal, out Vector3 point)
    {
        t = 0;
        normal = -dir;
        point = moving.Center;
        if (Narrow.Overlaps(moving, target))
            return false; // started inside: not seen
        var reach = moving.Bounds.Size * 0.5f;
        var tb = target.Bounds;
        if (!Rays.Slab(tb.Min - reach, tb.Max + reach, moving.Center, dir, out float enter, out float leave))
            return false;
        enter = MathF.Max(enter, 0);
        leave = MathF.Min(leave, max);
        if (enter > leave)
            return false;
        float step = MathF.Max(moving.Thickness * 0.5f, 0.005f);
        float lo = enter, hi = -1;
        for (float at = enter; ; at += step)
        {
            float x = MathF.Min(at, leave);
            if (Narrow.Overlaps(moving.MovedBy(dir * x), target))
            {
                hi = x;
                break;
            }
            lo = x;
            if (x >= leave)
                break;
        }
        if (hi < 0)
            return false;
        for (int i = 0; i < Halvings; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Narrow.Overlaps(moving.MovedBy(dir * mid), target))
                hi = mid;
            else
                lo = mid;
        }
        t = lo;
        var m = new Manifold();
        if (Narrow.Collide(moving.MovedBy(dir * hi), target, step + 0.01f, ref m) && m.Count > 0)
        {
            normal = -m.Normal;
            int deepest = 0;
            for (int i = 1; i < m.Count; i++)
                if (m.Points[i].Separation < m.Points[deepest].Separation)
                    deepest = i;
            point = m.Points[deepest].Point;
            if (m.Count > 1)
                point = m.Centroid;
        }
        return true;
    }
}
