using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Content.vehicles.models;

/// <summary>
/// The delivery box on a two-wheeler's rack: a cream box with a red lid, the pizzeria's green badge on every side.
/// Its origin is the middle of its floor.
/// </summary>
public static class PizzaBox
{
    public const float Width = 0.5f, Height = 0.44f;

    static readonly Rgba Badge = Rgba.Hex("1F6B4E"), Cheese = Rgba.Hex("FFD25A"), Salami = Rgba.Hex("D8402E");

    public static Mesh Mesh => Models.Get("vehicles/pizza-box", Build);

    static void Build(MeshBuilder b)
    {
        var cream = Rgba.Hex("FFF3DC").Linear;
        var red = Palette.Red.Linear;
        b.Block(new(0, 0, 0), new(Width, Height - 0.06f, Width), cream, 0.035f);
        using (b.With(new Finish(Gloss: 0.5f)))
            b.Box(new(0, Height - 0.04f, 0), new(Width + 0.03f, 0.075f, Width + 0.03f), red, 0.025f);
        b.Box(new(0, -0.02f, 0), new(Width * 0.9f, 0.04f, Width * 0.9f), Palette.Iron.Linear, 0.01f);
        for (int i = 0; i < 4; i++)
            using (b.At(Vector3.Zero, yaw: i * 90))
                b.Picture(BadgePicture, new(0, (Height - 0.06f) / 2, Width / 2 + 0.003f), 0.3f, 0.3f, glow: 0.1f);
    }

    /// <summary>The pizzeria's badge: a green disc, a cream ring, a slice in the middle.</summary>
    public static Texture BadgePicture => Paint.Picture("pizza-badge", 128, 128, (g, w, h) =>
    {
        float c = w / 2;
        using var disc = Paint.Fill(Badge);
        g.DrawCircle(c, c, c - 2, disc);
        using var ring = Paint.Stroke(Palette.Paper, 4);
        g.DrawCircle(c, c, c - 10, ring);
        Pictures.Slice(g, c, c, 30, Cheese, Salami);
    });
}
