namespace OddJobs.Engine.Physics;

/// <summary>Closest points and distances between the pieces shapes are made of.</summary>
internal static class Geometry
{
    /// <summary>The closest points of two segments, as parameters along each.</summary>
    public static void ClosestSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out float s, out float t)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        const float tiny = 1e-9f;
        if (a <= tiny && e <= tiny)
        {
            s = t = 0;
            return;
        }
        if (a <= tiny)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
            return;
        }
        float c = Vector3.Dot(d1, r);
        if (e <= tiny)
        {
            t = 0;
            s = Math.Clamp(-c / a, 0, 1);
            return;
        }
        float b = Vector3.Dot(d1, d2);
        float denom = a * e - b * b;
        s = denom > tiny ? Math.Clamp((b * f - c * e) / denom, 0, 1) : 0;
        t = (b * s + f) / e;
        if (t < 0)
        {
            t = 0;
            s = Math.Clamp(-c / a, 0, 1);
        }
        else if (t > 1)
        {
            t = 1;
            s = Math.Clamp((b - c) / a, 0, 1);
        }
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        if (len < 1e-12f)
            return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / len, 0, 1);
    }

    /// <summary>
    /// The point of a box's surface nearest a point, the outward normal there and the signed distance (negative inside).
    /// </summary>
    public static float PointBox(in Shape box, Vector3 p, out Vector3 surface, out Vector3 normal)
    {
        var d = p - box.Center;
        var local = new Vector3(Vector3.Dot(d, box.AxisX), Vector3.Dot(d, box.AxisY), Vector3.Dot(d, box.AxisZ));
        var h = box.Half;
        var clamped = Vector3.Clamp(local, -h, h);
        if (clamped != local)
        {
            surface = ToWorld(box, clamped);
            var away = p - surface;
            float dist = away.Length();
            normal = dist > 1e-9f ? away / dist : Vector3.UnitY;
            return dist;
        }
        // Inside: leave by the nearest face.
        int axis = 0;
        float depth = h.X - MathF.Abs(local.X);
        float dy = h.Y - MathF.Abs(local.Y), dz = h.Z - MathF.Abs(local.Z);
        if (dy < depth)
            (axis, depth) = (1, dy);
        if (dz < depth)
            (axis, depth) = (2, dz);
        float sign = Component(local, axis) >= 0 ? 1 : -1;
        normal = box.Axis(axis) * sign;
        surface = p + normal * depth;
        return -depth;
    }

    /// <summary>Signed distance from a segment to a box, with the segment parameter where it is least.</summary>
    public static float SegmentBox(in Shape box, Vector3 a, Vector3 b, out float at)
    {
        // The distance to a convex box is convex along a segment, so a golden-section search finds its least.
        float lo = 0, hi = 1;
        const float g = 0.618034f;
        float x1 = hi - g * (hi - lo), x2 = lo + g * (hi - lo);
        float f1 = Dist(box, a, b, x1), f2 = Dist(box, a, b, x2);
        for (int i = 0; i < 16; i++)
        {
            if (f1 < f2)
            {
                hi = x2;
                (x2, f2) = (x1, f1);
                x1 = hi - g * (hi - lo);
                f1 = Dist(box, a, b, x1);
            }
            else
            {
                lo = x1;
                (x1, f1) = (x2, f2);
                x2 = lo + g * (hi - lo);
                f2 = Dist(box, a, b, x2);
            }
        }
        at = (lo + hi) * 0.5f;
        float best = Dist(box, a, b, at);
        float fa = Dist(box, a, b, 0), fb = Dist(box, a, b, 1);
        if (fa <= best)
            (at, best) = (0, fa);
        if (fb < best)
            (at, best) = (1, fb);
        return best;
    }

    static float Dist(in Shape box, Vector3 a, Vector3 b, float t) => PointBox(box, Vector3.Lerp(a, b, t), out _, out _);

    public static Vector3 ToWorld(in Shape box, Vector3 local) =>
        box.Center + box.AxisX * local.X + box.AxisY * local.Y + box.AxisZ * local.Z;

    public static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
