using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.town;

/// <summary>The ground of the menu's corner: the high street's road and kerbs, both pavements, the bakery's terrace and the square.</summary>
public static class StreetGround
{
    /// <summary>Slabs nearer the eye than this get bevelled joints; up to the second distance they are plain slabs, then big tiles.</summary>
    const float JointDistance = 9, SlabDistance = 30;

    const float KerbWidth = 0.28f, FrontsLeft = -9, FrontsRight = 9.6f, BakeryLeft = 9.6f, BakeryRight = 19, TerraceRight = 40, SquareFrom = 86;

    public static Mesh Mesh(Vector3 eye, float roadLeft, float roadRight, float from, float to, float terraceBack) => Models.Get("town/menu/ground", b =>
    {
        var rng = new Random(7);
        Streets.Road(b, roadLeft, roadRight, from, SquareFrom);
        Streets.Crossing(b, roadLeft, roadRight, at: 3.5f, rng);
        Streets.Drain(b, roadRight - 0.3f, -1.5f);
        Streets.Drain(b, roadLeft + 0.1f, 16);
        Streets.Kerb(b, roadLeft - KerbWidth / 2, from, SquareFrom, rng, bevelledTo: eye.Z + SlabDistance);
        Streets.Kerb(b, roadRight + KerbWidth / 2, from, SquareFrom, rng, bevelledTo: eye.Z + SlabDistance);
        float left = roadLeft - KerbWidth + 0.01f, right = roadRight + KerbWidth - 0.01f;

        Pave(b, eye, FrontsLeft, from, left, SquareFrom, rng);
        Pave(b, eye, right, terraceBack, FrontsRight, SquareFrom, rng);
        Pave(b, eye, right, from, TerraceRight, terraceBack, rng);
        // Terracotta tiles in front of the bakery mark its terrace.
        Pave(b, eye, BakeryLeft, terraceBack - 6, BakeryRight, terraceBack, rng, Palette.Terrace, 0.8f);
        Pave(b, eye, FrontsLeft - 4, SquareFrom, FrontsRight + 4, to, rng);

        // Soft shade along the foot of every front.
        using (b.At(new Vector3(FrontsLeft, 0, (from + SquareFrom) / 2), yaw: 90))
            Streets.WallShade(b, -(SquareFrom - from) / 2, (SquareFrom - from) / 2, 0, 1.1f);
        using (b.At(new Vector3(FrontsRight, 0, (terraceBack + SquareFrom) / 2), yaw: -90))
            Streets.WallShade(b, -(SquareFrom - terraceBack) / 2, (SquareFrom - terraceBack) / 2, 0, 1.1f);
        using (b.At(new Vector3(0, 0, terraceBack), yaw: 180))
            Streets.WallShade(b, -TerraceRight, -BakeryLeft, 0, 1.1f);

        // Lawns beyond the town's edge, where the fog takes over.
        foreach (int s in new[] { -1, 1 })
            b.Flat(s < 0 ? -220 : 14, to, s < 0 ? -14 : 220, 240, -0.15f, Palette.Grass.Linear);
        b.Flat(-14, to, 14, 240, -0.15f, Palette.Grass.Shade(0.95f));
        b.Flat(-220, from - 40, -9, to, -0.15f, Palette.Grass.Linear);
        b.Flat(TerraceRight, from - 40, 220, to, -0.15f, Palette.Grass.Linear);
    });

    static void Pave(MeshBuilder b, Vector3 eye, float x0, float z0, float x1, float z1, Random rng, Rgba? tint = null, float amount = 0)
    {
        // Split into patches so only the ones near the eye pay for joints.
        for (float z = z0; z < z1 - 0.01f; z += 4)
            for (float x = x0; x < x1 - 0.01f; x += 4)
            {
                float za = z, zb = MathF.Min(z1, z + 4), xa = x, xb = MathF.Min(x1, x + 4);
                var nearest = Vector3.Clamp(eye with { Y = 0 }, new(xa, 0, za), new(xb, 0, zb));
                float d = Vector3.Distance(nearest, eye with { Y = 0 });
                var detail = d < JointDistance ? Streets.PavingDetail.Jointed : d < SlabDistance ? Streets.PavingDetail.Plain : Streets.PavingDetail.Coarse;
                Streets.Paving(b, xa, za, xb, zb, rng, tint, amount, detail);
            }
    }
}
