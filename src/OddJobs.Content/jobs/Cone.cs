using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>The driving school's traffic cone: orange with two white reflective bands on a square black foot.</summary>
public static class Cone
{
    const float Height = 0.5f, FootSide = 0.34f, Mass = 1.5f;

    static readonly Rgba ConeOrange = Rgba.Hex("F26A2E"), Band = Rgba.Hex("F4F1EA"), Foot = Rgba.Hex("2B2A36");

    /// <summary>Held upright by its middle in both hands; its origin is at that middle.</summary>
    public static Node DrivingCone() =>
        Carried.Thing(Type_pick_Obj.DrivingCone, Models.Get("jobs/cone", Build),
            boxCentre: new Vector3(0, -0.05f, 0), boxSize: new Vector3(FootSide, Height, FootSide), mass: Mass,
            gripHalfWidth: 0.07f, heldAt: new Vector3(0, -0.1f, 0), gripHeight: -0.02f);

    static void Build(MeshBuilder b)
    {
        using var at = b.At(new Vector3(0, -0.05f - Height / 2, 0));
        b.Block(Vector3.Zero, new Vector3(FootSide, 0.035f, FootSide), Foot.Linear, 0.012f);
        var orange = ConeOrange.Linear;
        var band = Band.Linear;
        using var f = b.With(new Finish(Gloss: 0.4f));
        // The bands are stations of the same lathe, so the surface stays one smooth cone.
        b.Lathe(new Vector3(0, 0.035f, 0), 12, i => i is 2 or 3 or 5 or 6 ? band : orange, false,
            new(0.13f, 0), new(0.108f, 0.09f), new(0.1f, 0.12f), new(0.085f, 0.18f), new(0.077f, 0.21f), new(0.064f, 0.26f), new(0.056f, 0.29f), new(0.03f, Height - 0.05f), new(0.018f, Height - 0.035f));
    }
}
