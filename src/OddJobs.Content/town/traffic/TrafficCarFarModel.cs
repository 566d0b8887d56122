using OddJobs.Content.kit;
using OddJobs.Content.vehicles;
using OddJobs.Content.vehicles.models;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.town.traffic;

/// <summary>
/// The lighter lofts of a traffic car. Beyond 70 m it is a couple of hundred triangles: the lower body lofted through a few stations
/// of an eight-point section, the glasshouse as a tinted frustum under a painted roof, drums for wheels and the lamps
/// as flat lenses that still light up at night.
/// </summary>
public static class TrafficCarFarModel
{
    static readonly Vector3 GlassTint = Rgba.Hex("3C6884").Linear * 1.3f, Cream = Rgba.Hex("FFF3DC").Linear;

    static readonly Vector3 HeadLens = Rgba.Hex("FFF4D4").Linear, TailLens = Rgba.Hex("FF1C18").Linear;

    /// <summary>Which of the body's fourteen section points the far loft keeps.</summary>
    static readonly int[] Kept = [0, 3, 4, 5, 8, 9, 10, 13];

    public static MeshBuilder Build(TrafficCarSpec spec, CarShape s)
    {
        var b = new MeshBuilder();
        var paint = spec.Body.Paint.Linear;
        float[] zs = [s.Rear, s.Rear + 0.3f, s.RearAxle, s.FrontAxle, s.Front - 0.4f, s.Front];
        var rings = zs.Select(z => CarBody.Ring(s, z)).Select(ring => Kept.Select(i => ring[i]).ToArray()).ToList();
        using (b.With(CarBody.PaintFinish))
            b.Loft(rings, (_, j) => j == 7 ? CarBody.Underside : CarBody.Shade(s, paint, s.Belt), smooth: true, caps: true);
        Glasshouse(s, b, s.CreamRoof ? Cream : paint);
        FlatLenses(s, b);
        foreach (int side in Shapes.Sides)
            foreach (bool front in (bool[])[true, false])
                TrafficCarWheels.Put(b, TrafficCarModels.Hub(spec, s, side, front), s.WheelRadius, s.WheelRadius * 0.86f, side, RimKind.Hubcap, TrafficDetail.Far);
        TrafficCarLivery.Put(spec, s, b, TrafficDetail.Far);
        return b;
    }

    /// <summary>
    /// The lower body from 26 m: the near loft's fourteen-point section through ten stations, three round each
    /// wheel arch, over a dark floor, darker towards the sill.
    /// </summary>
    public static void MiddleShell(CarShape s, MeshBuilder b, Vector3 paint)
    {
        float ar = s.ArchRadius;
        float[] zs = [s.Rear, s.Rear + 0.3f, s.RearAxle - ar, s.RearAxle, s.RearAxle + ar, s.FrontAxle - ar, s.FrontAxle, s.FrontAxle + ar, s.Front - 0.4f, s.Front];
        var rings = zs.Where(z => z >= s.Rear && z <= s.Front).Order().Select(z => CarBody.Ring(s, z)).ToList();
        using (b.With(CarBody.PaintFinish))
            b.Loft(rings, (i, j) => j is 0 or 12 or 13 ? CarBody.Underside : CarBody.Shade(s, paint, (rings[i][j].Y + rings[i][(j + 1) % 14].Y) / 2), smooth: true, caps: true);
        float top = MathF.Min(s.WheelRadius + ar, MathF.Min(s.TopAt(s.Front), s.TopAt(s.Rear)) - 0.1f), bottom = MathF.Min(s.Sill, s.WheelRadius * 0.7f);
        b.Box(new(0, (top + bottom) / 2, (s.Front + s.Rear) / 2), new(s.HalfWidth * 2 - 0.5f, top - bottom, s.Front - s.Rear - 0.3f), CarBody.Underside);
    }

    /// <summary>The lamps as flat lenses on the nose and the tail, lit as night falls.</summary>
    public static void FlatLenses(CarShape s, MeshBuilder b)
    {
        foreach (int side in Shapes.Sides)
        {
            var head = Lamps.Head(s) * new Vector3(side, 1, 1);
            var tail = Lamps.Tail(s) * new Vector3(side, 1, 1);
            using (b.With(new Finish(Glow: 0.55f, NightGlow: Lamps.HeadNightGlow)))
                b.Panel(head.X - 0.11f, head.Y - 0.07f, head.X + 0.11f, head.Y + 0.07f, s.Front + 0.01f, HeadLens);
            using (b.With(new Finish(Glow: 0.2f, NightGlow: Lamps.TailNightGlow)))
                b.Polygon(-Vector3.UnitZ, TailLens * 0.8f, new(tail.X - 0.13f, tail.Y - 0.06f, s.Rear - 0.01f), new(tail.X + 0.13f, tail.Y - 0.06f, s.Rear - 0.01f), new(tail.X + 0.13f, tail.Y + 0.06f, s.Rear - 0.01f), new(tail.X - 0.13f, tail.Y + 0.06f, s.Rear - 0.01f));
        }
    }

    /// <summary>Four tinted faces leaning in from the belt to a painted roof.</summary>
    static void Glasshouse(CarShape s, MeshBuilder b, Vector3 roof)
    {
        var (rear, front, roofRear, roofFront) = s.Cabin;
        float wb = s.HalfWidth - 0.08f, wt = s.HalfWidth - s.CabinTuck, y0 = s.Belt - 0.03f, y1 = s.Roof;
        Vector3[] foot = [new(-wb, y0, rear), new(wb, y0, rear), new(wb, y0, front), new(-wb, y0, front)];
        Vector3[] head = [new(-wt, y1, roofRear), new(wt, y1, roofRear), new(wt, y1, roofFront), new(-wt, y1, roofFront)];
        var middle = new Vector3(0, (y0 + y1) / 2, (rear + front) / 2);
        using var f = b.With(new Finish(Gloss: 1));
        for (int i = 0; i < 4; i++)
        {
            int k = (i + 1) % 4;
            var n = Vector3.Normalize(Vector3.Cross(foot[k] - foot[i], head[i] - foot[i]));
            if (Vector3.Dot(n, foot[i] - middle) < 0)
                n = -n;
            b.Polygon(n, GlassTint, foot[i], foot[k], head[k], head[i]);
        }
        b.Polygon(Vector3.UnitY, roof, head[3], head[2], head[1], head[0]);
    }
}
