using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.vehicles.models;

/// <summary>
/// The light a lamp throws through the night air: a faint sheet that widens and falls towards the road ahead, added on
/// top and shown only after dark, brightest at the lamp and gone at its reach.
/// </summary>
public static class Beams
{
    /// <summary>Steps along the beam and its spread: half as wide as long at its far end.</summary>
    const int Steps = 4;

    const float Spread = 0.22f, StartWidth = 0.12f;

    /// <summary>A beam from a lamp forward along +z, dropping to the road (at a height in this frame) by its end.</summary>
    public static void Cone(MeshBuilder b, Vector3 lamp, Vector3 color, float length, float strength, float road = 0)
    {
        using var m = b.With(Materials.Halo);
        var rows = new uint[Steps + 1, 3];
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            float half = StartWidth + length * Spread * t;
            var centre = new Vector3(lamp.X * (1 + t * 0.6f), lamp.Y + (road - lamp.Y) * t * 0.9f, lamp.Z + length * t);
            for (int k = 0; k < 3; k++)
            {
                float across = k - 1;
                float alpha = k == 1 ? strength * (1 - t) * (1 - t) : 0;
                using var f = b.With(new Finish(Glow: 1, Alpha: alpha, NightGlow: 1));
                rows[i, k] = b.Vertex(centre + new Vector3(across * half, 0, 0), Vector3.UnitY, color);
            }
        }
        for (int i = 0; i < Steps; i++)
            for (int k = 0; k < 2; k++)
                b.Quad(rows[i, k], rows[i, k + 1], rows[i + 1, k + 1], rows[i + 1, k]);
    }
}
