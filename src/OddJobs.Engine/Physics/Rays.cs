/*
 * Finds where a ray first enters a box, sphere or capsule, giving the distance along it and the
 * outward normal there. Hit picks the routine by the shape's kind, and the capsule reuses the
 * sphere routine for its round ends. Slab stands apart: it gives a ray's whole span through an
 * axis-aligned box, even when the ray starts inside. Nothing is stored between calls, and t and
 * normal mean something only when the result is true.
 */
namespace OddJobs.Engine.Physics;

/// <summary>Where a ray enters each kind of shape; a ray that starts inside a shape does not see it.</summary>
internal static class Rays
{
    public static bool Hit(in Shape s, Vector3 o, Vector3 d, out float t, out Vector3 normal) => s.Kind switch
    {
        ShapeKind.Box => Box(s, o, d, out t, out normal),
        ShapeKind.Sphere => Sphere(s.A, s.Radius, o, d, out t, out normal),
        _ => Capsule(s, o, d, out t, out normal),
    };

    /// <summary>
    /// The direction must have length one, since the quadratic leaves out its squared length. From
    /// 5 away, aimed at the centre of a ball of radius 1: cc = 24, b = -5, disc = 1, so t = 4.
    /// </summary>
    public static bool Sphere(Vector3 c, float r, Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        var m = o - c;
        float cc = Vector3.Dot(m, m) - r * r;
        if (cc < 0)
            return false;
        float b = Vector3.Dot(m, d);
        float disc = b * b - cc;
        if (b > 0 || disc < 0)
            return false;
        // A start on the surface can round to just below zero, so t is held at 0.
        t = MathF.Max(-b - MathF.Sqrt(disc), 0);
        normal = Vector3.Normalize(o + d * t - c);
        return true;
    }

    static bool Capsule(in Shape s, Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        t = float.MaxValue;
        normal = default;
        float r = s.Radius;
        if (Vector3.DistanceSquared(o, Geometry.ClosestOnSegment(s.A, s.B, o)) < r * r)
            return false;
        bool hit = false;
        if (Sphere(s.A, r, o, d, out float ta, out var na))
            (hit, t, normal) = (true, ta, na);
        // The nearest hit wins, so a point on an end ball that lies within the capsule loses to
        // the side hit before it.
        if (Sphere(s.B, r, o, d, out float tb, out var nb) && tb < t)
            (hit, t, normal) = (true, tb, nb);
        // The side: a cylinder about the segment, between its ends.
        var axis = s.B - s.A;
        float len = axis.Length();
        if (len < 1e-6f)
            return hit;
        axis /= len;
        var m = o - s.A;
        // Without their parts along the axis, ray and start make a flat circle test. dp may be
        // shorter than one, so qa stays in the formula, while t still counts along d.
        var dp = d - axis * Vector3.Dot(d, axis);
        var mp = m - axis * Vector3.Dot(m, axis);
        float qa = Vector3.Dot(dp, dp), qb = Vector3.Dot(mp, dp), qc = Vector3.Dot(mp, mp) - r * r;
        float disc = qb * qb - qa * qc;
        // A ray along the axis has qa near zero and can only enter by an end.
        if (qa > 1e-12f && disc >= 0)
        {
            float tc = (-qb - MathF.Sqrt(disc)) / qa;
            float along = Vector3.Dot(m + d * tc, axis);
            if (tc >= 0 && along >= 0 && along <= len && tc < t)
            {
                var p = o + d * tc;
                (hit, t, normal) = (true, tc, Vector3.Normalize(p - (s.A + axis * along)));
            }
        }
        return hit;
    }

    static bool Box(in Shape s, Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        var rel = o - s.Center;
        float enter = float.MinValue, leave = float.MaxValue;
        int face = -1;
        float faceSign = 1;
        bool inside = true;
        for (int i = 0; i < 3; i++)
        {
            var axis = s.Axis(i);
            float h = s.HalfOn(i);
            float p = Vector3.Dot(rel, axis), v = Vector3.Dot(d, axis);
            if (MathF.Abs(p) >= h)
                inside = false;
            if (MathF.Abs(v) < 1e-12f)
            {
                if (MathF.Abs(p) > h)
                    return false;
                continue;
            }
            float t1 = (-h - p) / v, t2 = (h - p) / v;
            // Going up an axis, the ray enters by the low face, so the normal points down it; the
            // swap means the opposite. With p = -3, v = 1, h = 1 it enters at 2 and leaves at 4.
            float sign = -1;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1;
            }
            if (t1 > enter)
                (enter, face, faceSign) = (t1, i, sign);
            leave = MathF.Min(leave, t2);
            if (enter > leave)
                return false;
        }
        // A negative enter means the box is behind or the start is already past its entry face.
        if (inside || face < 0 || leave < 0 || enter < 0)
            return false;
        t = enter;
        normal = s.Axis(face) * faceSign;
        return true;
    }

    /// <summary>The span of a ray inside a box of world bounds, if it meets it.</summary>
    public static bool Slab(Vector3 min, Vector3 max, Vector3 o, Vector3 d, out float enter, out float leave)
    {
        enter = float.MinValue;
        leave = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            float p = Geometry.Component(o, i), v = Geometry.Component(d, i);
            float lo = Geometry.Component(min, i), hi = Geometry.Component(max, i);
            if (MathF.Abs(v) < 1e-12f)
            {
                if (p < lo || p > hi)
                    return false;
                continue;
            }
            float t1 = (lo - p) / v, t2 = (hi - p) / v;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            // Enter is negative for a start inside, and both ends are for a box wholly behind,
            // which still returns true.
            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            if (enter > leave)
                return false;
        }
        return true;
    }
}
