using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.vehicles.models;

/// <summary>
/// A car's lower body: a fourteen-point section carried nose to tail through about thirty stations, lifted over the
/// wheel arches, rounded in plan at the ends, darker towards the sill; a dark chassis between the wheels.
/// </summary>
public static class CarBody
{
    /// <summary>Stations round each wheel arch, near and far.</summary>
    const int ArchStepsNear = 6, ArchStepsFar = 3;

    /// <summary>Paint's sheen, and the darkening from the sill up to where the side is fully lit.</summary>
    public static readonly Finish PaintFinish = new(Gloss: 0.8f);

    const float FootShade = 0.72f, ShadeRise = 0.5f;

    public static readonly Vector3 Underside = Rgba.Hex("2B2A36").Linear * 0.6f;

    /// <summary>The shell; near it has its rolled arch lips unless told to leave them out.</summary>
    public static void Shell(CarShape s, CarSkin skin, Vector3 paint, bool near, bool archLips = true)
    {
        var zs = Stations(s, near);
        var rings = zs.Select(z => Ring(s, z)).ToArray();
        int count = rings.Length, n = rings[0].Length;
        var normals = new Vector3[count, n];
        for (int i = 0; i < count; i++)
        {
            var centre = new Vector3(0, (s.Sill + s.TopAt(zs[i])) / 2, zs[i]);
            for (int j = 0; j < n; j++)
            {
                var along = rings[(i + 1 < count) ? i + 1 : i][j] - rings[i > 0 ? i - 1 : i][j];
                var round = rings[i][(j + 1) % n] - rings[i][(j + n - 1) % n];
                var normal = Vector3.Normalize(Vector3.Cross(round, along));
                normals[i, j] = Vector3.Dot(normal, rings[i][j] - centre) < 0 ? -normal : normal;
            }
        }
        Span<Vector3> p = stackalloc Vector3[4], nn = stackalloc Vector3[4], c = stackalloc Vector3[4];
        for (int i = 0; i < count - 1; i++)
            for (int j = 0; j < n; j++)
            {
                int k = (j + 1) % n;
                bool under = j is 0 or 12 or 13;
                (p[0], p[1], p[2], p[3]) = (rings[i][j], rings[i][k], rings[i + 1][k], rings[i + 1][j]);
                (nn[0], nn[1], nn[2], nn[3]) = (normals[i, j], normals[i, k], normals[i + 1, k], normals[i + 1, j]);
                for (int q = 0; q < 4; q++)
                    c[q] = under ? Underside : Shade(s, paint, p[q].Y);
                skin.Quad(p, nn, c, Materials.Opaque, PaintFinish);
            }
        Cap(skin.Body, rings[0], -Vector3.UnitZ, s, paint);
        Cap(skin.Body, rings[^1], Vector3.UnitZ, s, paint);
        Chassis(s, skin.Body);
        if (near && archLips)
            Arches(s, skin.Body, paint);
    }

    /// <summary>Paint darkened towards the sill, as the sun and the ground's shade would leave it.</summary>
    public static Vector3 Shade(CarShape s, Vector3 paint, float y) => paint * (FootShade + (1 - FootShade) * Math.Clamp((y - s.Sill) / ShadeRise, 0, 1));

    static List<float> Stations(CarShape s, bool near)
    {
        float r = s.Rear, f = s.Front, ar = s.ArchRadius;
        var zs = new List<float> { r, r + 0.16f, r + 0.5f, f - 0.55f, f - 0.2f, f };
        if (near)
            zs.AddRange([r + 0.05f, f - 0.06f, s.Door.Rear, s.Door.Front, s.Cabin.Rear, s.Cabin.Front, (s.Door.Rear + s.Door.Front) / 2]);
        int steps = near ? ArchStepsNear : ArchStepsFar;
        foreach (float axle in (float[])[s.RearAxle, s.FrontAxle])
        {
            for (int i = 0; i <= steps; i++)
                zs.Add(axle - MathF.Cos(i * MathF.PI / steps) * ar);
            zs.Add(axle - ar - 0.01f);
            zs.Add(axle + ar + 0.01f);
        }
        return [.. zs.Where(z => z >= r && z <= f).Distinct().Order()];
    }

    /// <summary>The section at a station: seven points up the right side from the underside to the crown, mirrored.</summary>
    public static Vector3[] Ring(CarShape s, float z)
    {
        float w = s.HalfWidthAt(z), t = s.TopAt(z);
        float end = MathF.Min(s.Front - z, z - s.Rear);
        float b = s.Sill + Math.Clamp(1 - end / 0.3f, 0, 1) * 0.08f;
        foreach (float axle in (float[])[s.RearAxle, s.FrontAxle])
            if (MathF.Abs(z - axle) <= s.ArchRadius + 0.001f)
                b = s.WheelRadius + MathF.Sqrt(MathF.Max(0, s.ArchRadius * s.ArchRadius - (z - axle) * (z - axle)));
        // On a low bonnet the arch stops short of the top and the tyre tucks up under the wing.
        b = MathF.Min(b, t - 0.13f);
        float shoulder = MathF.Max(b + 0.02f, t - 0.17f);
        float middle = MathF.Min(shoulder - 0.005f, MathF.Max(b + 0.005f, s.Sill + 0.13f));
        Vector3[] side =
        [
            new(w * 0.82f, b, z),
            new(w - 0.015f, b, z),
            new(w - 0.005f, middle, z),
            new(w, shoulder, z),
            new(w - 0.035f, t - 0.055f, z),
            new(w - 0.12f, t, z),
            new(w * 0.45f, t + 0.03f, z),
        ];
        var ring = new Vector3[side.Length * 2];
        for (int i = 0; i < side.Length; i++)
        {
            ring[i] = side[i];
            ring[ring.Length - 1 - i] = side[i] * new Vector3(-1, 1, 1);
        }
        return ring;
    }

    static void Cap(MeshBuilder b, Vector3[] ring, Vector3 facing, CarShape s, Vector3 paint)
    {
        using var f = b.With(PaintFinish);
        var centre = ring.Aggregate(Vector3.Add) / ring.Length;
        var middle = b.Vertex(centre, facing, Shade(s, paint, centre.Y));
        for (int j = 0; j < ring.Length; j++)
        {
            var a = ring[j];
            var c = ring[(j + 1) % ring.Length];
            b.Triangle(middle, b.Vertex(a, facing, Shade(s, paint, a.Y)), b.Vertex(c, facing, Shade(s, paint, c.Y)));
        }
    }

    /// <summary>The dark floor pan, sump and axles between the wheels, so no daylight shows under the body.</summary>
    static void Chassis(CarShape s, MeshBuilder b)
    {
        float top = MathF.Min(s.WheelRadius + s.ArchRadius, MathF.Min(s.TopAt(s.Front), s.TopAt(s.Rear)) - 0.1f);
        float bottom = MathF.Min(s.Sill, s.WheelRadius * 0.7f);
        b.Box(new(0, (top + bottom) / 2, (s.Front + s.Rear) / 2), new(s.HalfWidth * 2 - 0.5f, top - bottom, s.Front - s.Rear - 0.3f), Underside);
    }

    /// <summary>A rolled lip round each wheel arch.</summary>
    static void Arches(CarShape s, MeshBuilder b, Vector3 paint)
    {
        bool dark = s.Style is BodyStyle.Van or BodyStyle.Suv or BodyStyle.Pickup;
        var lip = dark ? Underside * 1.6f : paint * 0.86f;
        using var f = b.With(new Finish(Gloss: 0.6f));
        foreach (int side in Shapes.Sides)
            foreach (float axle in (float[])[s.RearAxle, s.FrontAxle])
            {
                var path = new Vector3[9];
                float x = side * (s.HalfWidthAt(axle) - 0.004f);
                for (int i = 0; i < path.Length; i++)
                {
                    float a = i / (path.Length - 1f) * MathF.PI * 1.1f - 0.157f;
                    path[i] = new(x, s.WheelRadius + MathF.Sin(a) * (s.ArchRadius + 0.012f), axle + MathF.Cos(a) * (s.ArchRadius + 0.012f));
                }
                b.Tube(lip, 0.032f, 0.032f, 5, path);
            }
    }
}
