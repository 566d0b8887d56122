namespace OddJobs.Content.kit;

/// <summary>Canvas over a shop window: alternating stripes that bend out and down and end in a scalloped valance.</summary>
public static class Awnings
{
    const float StripeWidth = 0.32f;

    /// <summary>An awning along x from one end to the other, hung at a height from the wall, reaching out a depth.</summary>
    public static void Striped(MeshBuilder b, float x0, float x1, float top, Vector3 stripe, Vector3 between, float depth = 1.15f)
    {
        int n = (int)((x1 - x0) / StripeWidth) | 1;
        float q = (x1 - x0) / n;
        using var f = b.With(new Finish(Glow: 0.06f));
        Vector3[] profile = [new(0, top, 0.1f), new(0, top - 0.22f, depth * 0.6f), new(0, top - 0.52f, depth)];
        for (int i = 0; i < n; i++)
        {
            var c = i % 2 == 0 ? stripe : between;
            float l = x0 + i * q, r = l + q;
            for (int j = 0; j < 2; j++)
            {
                Vector3 a = profile[j] + new Vector3(l, 0, 0), bb = profile[j] + new Vector3(r, 0, 0);
                Vector3 cc = profile[j + 1] + new Vector3(r, 0, 0), d = profile[j + 1] + new Vector3(l, 0, 0);
                b.Face(Vector3.UnitY, c, a, bb, cc, d);
                b.Face(-Vector3.UnitY, c * 0.8f, a, bb, cc, d);
            }
            float t = top - 0.52f;
            b.Polygon(Vector3.UnitZ, c, new(l, t, depth), new(r, t, depth), new(r, t - 0.13f, depth), new(r - q * 0.25f, t - 0.21f, depth), new(l + q * 0.25f, t - 0.21f, depth), new(l, t - 0.13f, depth));
            b.Polygon(-Vector3.UnitZ, c * 0.8f, new(l, t, depth - 0.005f), new(r, t, depth - 0.005f), new(r, t - 0.13f, depth - 0.005f), new(r - q * 0.25f, t - 0.21f, depth - 0.005f), new(l + q * 0.25f, t - 0.21f, depth - 0.005f), new(l, t - 0.13f, depth - 0.005f));
        }
        foreach (var e in new[] { x0, x1 })
            foreach (int s in Shapes.Sides)
                b.Polygon(new(s, 0, 0), stripe * 0.9f, new(e, top - 0.56f, 0.1f), new(e, top, 0.1f), new(e, top - 0.22f, depth * 0.6f), new(e, top - 0.52f, depth), new(e, top - 0.6f, depth));
    }
}
