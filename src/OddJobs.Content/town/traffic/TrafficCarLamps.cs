using OddJobs.Content.kit;
using OddJobs.Content.vehicles.models;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.town.traffic;

/// <summary>
/// A traffic car's lights after dark, part of its body's mesh: nobody switches them, they come up with the night.
/// Halos round the head and tail lamps, the beams through the air and the pool of light on the road ahead near, the
/// halos alone further off. By day none of it is drawn.
/// </summary>
public static class TrafficCarLamps
{
    static readonly Vector3 Beam = Rgba.Hex("FFE4A8").Linear, TailRed = Rgba.Hex("FF1810").Linear;

    /// <summary>The head lamps' halo and how strong it shows at night; the tail lamps' likewise.</summary>
    const float HeadHalo = 0.85f, HeadHaloStrength = 0.9f, TailHalo = 0.45f, TailHaloStrength = 0.5f;

    /// <summary>The beams' reach through the air and their brightness at the lamp.</summary>
    const float BeamLength = 8, BeamStrength = 0.16f;

    /// <summary>The pools on the road ahead: a near and a far patch, metres ahead of the nose and across.</summary>
    const float NearPoolAhead = 2.6f, NearPoolRadius = 2.6f, FarPoolAhead = 6.5f, FarPoolRadius = 4.2f, PoolStrength = 0.7f;

    /// <summary>The tail lamps' faint red on the road behind.</summary>
    const float TailPoolBehind = 1.1f, TailPoolRadius = 1.9f, TailPoolStrength = 0.32f;

    public static void AfterDark(CarShape s, MeshBuilder b, TrafficDetail detail)
    {
        foreach (int side in Shapes.Sides)
        {
            var head = Lamps.Head(s) * new Vector3(side, 1, 1);
            var tail = Lamps.Tail(s) * new Vector3(side, 1, 1);
            if (detail == TrafficDetail.Near)
            {
                StreetFurniture.Halo(b, head + new Vector3(0, 0, 0.15f), HeadHalo, Beam, HeadHaloStrength, sides: Lamps.HaloSides);
                StreetFurniture.Halo(b, tail - new Vector3(0, 0, 0.1f), TailHalo, TailRed, TailHaloStrength, sides: Lamps.HaloSides);
                Beams.Cone(b, head + new Vector3(0, 0, 0.08f), Beam, BeamLength, BeamStrength);
            }
            else
            {
                // One upright fan each, facing along the car: what is seen of a lamp from down the street.
                Flare(b, head + new Vector3(0, 0, 0.15f), HeadHalo * 1.2f, Beam, HeadHaloStrength);
                Flare(b, tail - new Vector3(0, 0, 0.1f), TailHalo * 1.4f, TailRed, TailHaloStrength);
            }
        }
        if (detail != TrafficDetail.Near)
            return;
        // The pools are painted from the nearest body's mesh whatever step is drawn, so only it carries them.
        var nose = new Vector3(0, 0, s.Front);
        b.NightLight(nose + new Vector3(0, 0, NearPoolAhead), Beam * PoolStrength, NearPoolRadius);
        b.NightLight(nose + new Vector3(0, 0, FarPoolAhead), Beam * PoolStrength * 0.7f, FarPoolRadius);
        b.NightLight(new Vector3(0, 0, s.Rear - TailPoolBehind), TailRed * TailPoolStrength, TailPoolRadius);
    }

    static void Flare(MeshBuilder b, Vector3 centre, float radius, Vector3 color, float strength)
    {
        using var m = b.With(Materials.Halo);
        using var f = b.With(new Finish(Glow: 1, NightGlow: strength));
        b.Fan(centre, new(radius, 0, 0), new(0, radius, 0), color, 6, 1, new(0, 0.8f), new(0.25f, 0.25f), new(1, 0));
    }
}
