namespace OddJobs.Engine.Physics;

/// <summary>
/// Touches between two shapes. A contact is reported up to <c>margin</c> apart, so the solver can stop fast things at
/// the surface before they pass through it.
/// </summary>
internal static class Narrow
{
    /// <summary>Fills the manifold's points and its normal from a towards b; false when they are further apart.</summary>
    public static bool Collide(in Shape a, in Shape b, float margin, ref Manifold m)
    {
        m.Count = 0;
        if (a.IsSegment && b.IsSegment)
            return SegmentSegment(a, b, margin, ref m);
        if (a.IsSegment)
            return SegmentBox(a, b, margin, ref m);
        if (b.IsSegment)
        {
            bool hit = SegmentBox(b, a, margin, ref m);
            m.Normal = -m.Normal;
            return hit;
        }
        return BoxBox.Collide(a, b, margin, ref m);
    }

    /// <summary>True when the shapes share any volume (touching counts).</summary>
    public static bool Overlaps(in Shape a, in Shape b)
    {
        if (a.IsSegment && b.IsSegment)
        {
            Geometry.ClosestSegments(a.A, a.B, b.A, b.B, out float s, out float t);
            float r = a.Radius + b.Radius;
            return Vector3.DistanceSquared(Vector3.Lerp(a.A, a.B, s), Vector3.Lerp(b.A, b.B, t)) <= r * r;
        }
        if (a.IsSegment)
            return Geometry.SegmentBox(b, a.A, a.B, out _) <= a.Radius;
        if (b.IsSegment)
            return Geometry.SegmentBox(a, b.A, b.B, out _) <= b.Radius;
        return BoxBox.Separation(a, b) <= 0;
    }

    static bool SegmentSegment(in Shape a, in Shape b, float margin, ref Manifold m)
    {
        Geometry.ClosestSegments(a.A, a.B, b.A, b.B, out float s, out float t);
        var p = Vector3.Lerp(a.A, a.B, s);
        var q = Vector3.Lerp(b.A, b.B, t);
        var d = q - p;
        float dist = d.Length();
        float sep = dist - a.Radius - b.Radius;
        if (sep > margin)
            return false;
        m.Normal = dist > 1e-6f ? d / dist : Vector3.UnitY;
        m.Add((p + m.Normal * a.Radius + q - m.Normal * b.Radius) * 0.5f, sep);
        return true;
    }

    /// <summary>A sphere or capsule against a box; the normal points from the segment into the box.</summary>
    static bool SegmentBox(in Shape seg, in Shape box, float margin, ref Manifold m)
    {
        float r = seg.Radius;
        float at = 0;
        float least = seg.Kind == ShapeKind.Sphere ? Geometry.PointBox(box, seg.A, out _, out _) : Geometry.SegmentBox(box, seg.A, seg.B, out at);
        if (least - r > margin)
            return false;
        var p = Vector3.Lerp(seg.A, seg.B, at);
        float dist = Geometry.PointBox(box, p, out var surface, out var outward);
        m.Normal = -outward;
        m.Add((surface + p - outward * r) * 0.5f, dist - r);
        if (seg.Kind == ShapeKind.Sphere)
            return true;
        // A capsule lying along a face rests on both ends, not on one point that would let it rock.
        float length = Vector3.Distance(seg.A, seg.B);
        for (int end = 0; end <= 1; end++)
        {
            if (MathF.Abs(end - at) * length < 0.02f)
                continue;
            var e = end == 0 ? seg.A : seg.B;
            float de = Geometry.PointBox(box, e, out var se, out var ne);
            if (de - r <= margin && Vector3.Dot(ne, outward) > 0.95f)
                m.Add((se + e - ne * r) * 0.5f, de - r);
        }
        return true;
    }
}
