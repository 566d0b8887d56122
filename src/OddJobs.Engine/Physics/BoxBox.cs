namespace OddJobs.Engine.Physics;

/// <summary>
/// Box against box by separating axes: the three face axes of each and the nine edge crossings. A face touch clips
/// the other box's nearest face to the reference face for up to four points; an edge touch gives one point.
/// </summary>
internal static class BoxBox
{
    const float FaceBias = 0.005f; // prefer faces over edges, and A's faces over B's, when nearly tied

    public static float Separation(in Shape a, in Shape b) => Best(a, b, out _, out _);

    public static bool Collide(in Shape a, in Shape b, float margin, ref Manifold m)
    {
        float sep = Best(a, b, out int axis, out var n);
        if (sep > margin)
            return false;
        m.Normal = n;
        if (axis < 3)
            Clip(a, b, axis, n, margin, ref m);
        else if (axis < 6)
            Clip(b, a, axis - 3, -n, margin, ref m);
        else
            Edges(a, b, (axis - 6) / 3, (axis - 6) % 3, n, ref m);
        if (m.Count == 0)
            m.Add((a.Center + b.Center) * 0.5f, sep); // rounding left no point; keep the pair apart anyway
        return true;
    }

    /// <summary>The axis of greatest separation: 0-2 faces of a, 3-5 faces of b, 6-14 edge pairs; n points from a to b.</summary>
    static float Best(in Shape a, in Shape b, out int axis, out Vector3 n)
    {
        var t = b.Center - a.Center;
        float best = float.MinValue;
        axis = 0;
        n = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
            Try(a, b, t, a.Axis(i), i, 0, ref best, ref axis, ref n);
        for (int i = 0; i < 3; i++)
            Try(a, b, t, b.Axis(i), 3 + i, FaceBias, ref best, ref axis, ref n);
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var l = Vector3.Cross(a.Axis(i), b.Axis(j));
                float len = l.Length();
                if (len < 1e-4f)
                    continue;
                Try(a, b, t, l / len, 6 + i * 3 + j, 2 * FaceBias, ref best, ref axis, ref n);
            }
        return best;
    }

    static void Try(in Shape a, in Shape b, Vector3 t, Vector3 l, int id, float bias, ref float best, ref int axis, ref Vector3 n)
    {
        float s = MathF.Abs(Vector3.Dot(t, l)) - Project(a, l) - Project(b, l);
        if (s <= best + bias)
            return;
        best = s;
        axis = id;
        n = Vector3.Dot(t, l) >= 0 ? l : -l;
    }

    static float Project(in Shape box, Vector3 l) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, l)) + box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, l)) + box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, l));

    /// <summary>Clips the incident box's face to the reference face; n points from reference to incident.</summary>
    static void Clip(in Shape reference, in Shape incident, int axis, Vector3 n, float margin, ref Manifold m)
    {
        // The incident face is the one most against the normal.
        int inc = 0;
        float most = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            float d = Vector3.Dot(incident.Axis(i), n);
            if (MathF.Abs(d) > MathF.Abs(most) || most == float.MaxValue)
                (inc, most) = (i, d);
        }
        var faceNormal = incident.Axis(inc) * (most > 0 ? -1 : 1);
        var faceCenter = incident.Center + faceNormal * incident.HalfOn(inc);
        int u = (inc + 1) % 3, v = (inc + 2) % 3;
        var eu = incident.Axis(u) * incident.HalfOn(u);
        var ev = incident.Axis(v) * incident.HalfOn(v);
        Span<Vector3> poly = stackalloc Vector3[16];
        Span<Vector3> next = stackalloc Vector3[16];
        poly[0] = faceCenter + eu + ev;
        poly[1] = faceCenter - eu + ev;
        poly[2] = faceCenter - eu - ev;
        poly[3] = faceCenter + eu - ev;
        int count = 4;
        int ru = (axis + 1) % 3, rv = (axis + 2) % 3;
        for (int side = 0; side < 4; side++)
        {
            var plane = reference.Axis(side < 2 ? ru : rv) * (side % 2 == 0 ? 1 : -1);
            float offset = Vector3.Dot(plane, reference.Center) + reference.HalfOn(side < 2 ? ru : rv);
            count = ClipPlane(poly[..count], next, plane, offset);
            next[..count].CopyTo(poly);
            if (count == 0)
                return;
        }
        var refCenter = reference.Center + n * reference.HalfOn(axis);
        float refLevel = Vector3.Dot(n, refCenter);
        Span<float> seps = stackalloc float[16];
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            float s = Vector3.Dot(n, poly[i]) - refLevel;
            if (s > margin)
                continue;
            poly[kept] = poly[i] - n * (s * 0.5f);
            seps[kept++] = s;
        }
        Reduce(poly[..kept], seps[..kept], ref m);
    }

    static int ClipPlane(ReadOnlySpan<Vector3> input, Span<Vector3> output, Vector3 plane, float offset)
    {
        int n = 0;
        for (int i = 0; i < input.Length; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % input.Length];
            float dp = Vector3.Dot(plane, p) - offset, dq = Vector3.Dot(plane, q) - offset;
            if (dp <= 0 && n < output.Length)
                output[n++] = p;
            if ((dp < 0) != (dq < 0) && MathF.Abs(dp - dq) > 1e-12f && n < output.Length)
                output[n++] = p + (q - p) * (dp / (dp - dq));
        }
        return n;
    }

    /// <summary>Keeps at most four points: the deepest, the one furthest from it, then those that span the most area.</summary>
    static void Reduce(Span<Vector3> points, Span<float> seps, ref Manifold m)
    {
        if (points.Length <= Manifold.MaxPoints)
        {
            for (int i = 0; i < points.Length; i++)
                m.Add(points[i], seps[i]);
            return;
        }
        int p0 = 0;
        for (int i = 1; i < points.Length; i++)
            if (seps[i] < seps[p0])
                p0 = i;
        int p1 = 0, p2 = 0, p3 = 0;
        float far = -1, left = float.MinValue, right = float.MinValue;
        for (int i = 0; i < points.Length; i++)
        {
            float d = Vector3.DistanceSquared(points[i], points[p0]);
            if (d > far)
                (p1, far) = (i, d);
        }
        var edge = points[p1] - points[p0];
        for (int i = 0; i < points.Length; i++)
        {
            float area = Vector3.Dot(Vector3.Cross(edge, points[i] - points[p0]), m.Normal);
            if (area > left)
                (p2, left) = (i, area);
            if (-area > right)
                (p3, right) = (i, -area);
        }
        m.Add(points[p0], seps[p0]);
        m.Add(points[p1], seps[p1]);
        m.Add(points[p2], seps[p2]);
        if (p3 != p2 && p3 != p0 && p3 != p1)
            m.Add(points[p3], seps[p3]);
    }

    static void Edges(in Shape a, in Shape b, int ia, int ib, Vector3 n, ref Manifold m)
    {
        var pa = Support(a, n, ia);
        var pb = Support(b, -n, ib);
        var da = a.Axis(ia) * a.HalfOn(ia);
        var db = b.Axis(ib) * b.HalfOn(ib);
        Geometry.ClosestSegments(pa - da, pa + da, pb - db, pb + db, out float s, out float t);
        var qa = Vector3.Lerp(pa - da, pa + da, s);
        var qb = Vector3.Lerp(pb - db, pb + db, t);
        m.Add((qa + qb) * 0.5f, Vector3.Dot(n, qb - qa));
    }

    /// <summary>The middle of the box's edge along one axis that lies furthest in a direction.</summary>
    static Vector3 Support(in Shape box, Vector3 dir, int along)
    {
        var p = box.Center;
        for (int k = 0; k < 3; k++)
            if (k != along)
                p += box.Axis(k) * (box.HalfOn(k) * (Vector3.Dot(box.Axis(k), dir) >= 0 ? 1 : -1));
        return p;
    }
}
