using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;
using SkiaSharp;

namespace OddJobs.Content.jobs;

/// <summary>
/// The building site's sacks, carried flat across the forearms: cement in a grey paper sack with a red band and a
/// trowel, sand in a pale yellow sack with a wave on it, stone in a lumpy green woven bag tied at the neck.
/// </summary>
public static class Sacks
{
    /// <summary>A sack lies across the body: this wide, this deep from the chest out, this thick.</summary>
    const float Length = 0.6f, Depth = 0.4f, Thickness = 0.18f;

    const float SackMass = 25;

    static readonly Rgba CementPaper = Rgba.Hex("C9C6BE"), CementBand = Palette.Red;
    static readonly Rgba SandPaper = Rgba.Hex("EED9A2"), SandWave = Rgba.Hex("D99A3E");
    static readonly Rgba StoneWeave = Rgba.Hex("6F8F5A"), StoneLump = Rgba.Hex("A7A39A");

    public static Node Cement() => Sack(Type_pick_Obj.Cement, Models.Get("jobs/sack-cement", b => Paper(b, CementPaper, CementBand, Print("cement", CementPaper, CementBand, Trowel))));

    public static Node Sand() => Sack(Type_pick_Obj.Sand, Models.Get("jobs/sack-sand", b => Paper(b, SandPaper, SandWave, Print("sand", SandPaper, SandWave, Waves))));

    public static Node Stone() => Sack(Type_pick_Obj.Stone, Models.Get("jobs/sack-stone", Woven));

    /// <summary>Held low in front, the sack's middle just under the hands' anchor.</summary>
    static Node Sack(Type_pick_Obj kind, Mesh mesh) =>
        Carried.Thing(kind, mesh,
            boxCentre: new Vector3(0, -0.02f, 0.02f), boxSize: new Vector3(Length, Thickness, Depth), mass: SackMass,
            gripHalfWidth: Length / 2 - 0.02f, heldAt: new Vector3(0, -0.06f, 0.02f));

    /// <summary>
    /// A paper sack: a soft pillow, full in the middle and pressed flat to a seam at each end, a band of the print's
    /// colour round its waist and the print on its top face.
    /// </summary>
    static void Paper(MeshBuilder b, Rgba paper, Rgba band, Texture print)
    {
        const int Stations = 8;
        var stations = new List<Vector3[]>();
        for (int i = 0; i <= Stations; i++)
        {
            float t = i / (float)Stations, x = (t - 0.5f) * Length;
            float full = MathF.Pow(MathF.Max(0, MathF.Sin(t * MathF.PI)), 0.35f);
            var ring = Lofts.Ring(Vector3.Zero, Thickness / 2 * (0.15f + 0.85f * full), Depth / 2 * (0.92f + 0.08f * full), 10, 0.4f);
            stations.Add([.. ring.Select(p => new Vector3(x, p.X, 0.02f + p.Z))]);
        }
        b.Loft(stations, (i, _) => i is >= 3 and <= 5 ? band.Linear : paper.Linear);
        using (b.At(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, Thickness / 2 + 0.004f, 0.02f)))
            b.Picture(print, Vector3.Zero, Length * 0.5f, Depth * 0.7f, glow: 0.05f);
    }

    /// <summary>A woven bag of stones: a rounder body, lumps pressing through, a tied neck at one end.</summary>
    static void Woven(MeshBuilder b)
    {
        var weave = StoneWeave.Linear;
        b.Ball(new Vector3(-0.04f, -0.01f, 0.02f), new Vector3(Length / 2 - 0.04f, Thickness / 2 + 0.01f, Depth / 2), weave, 10);
        var rng = new Random(4);
        for (int i = 0; i < 7; i++)
        {
            float x = -0.22f + i * 0.06f, z = (rng.NextSingle() - 0.5f) * 0.22f;
            b.Ball(new Vector3(x, Thickness / 2 - 0.005f, 0.02f + z), new Vector3(0.05f, 0.03f, 0.045f), weave * (0.92f + rng.NextSingle() * 0.12f), 5);
        }
        // Stones show through the open weave on top, and the neck is tied off with cord.
        for (int i = 0; i < 4; i++)
            b.Ball(new Vector3(-0.15f + i * 0.09f, Thickness / 2 + 0.015f, 0.02f + (i % 2 - 0.5f) * 0.1f), 0.03f, StoneLump.Linear, 5);
        // Turned so that the lathe's axis runs out along the sack's length.
        using (b.At(Matrix4x4.CreateRotationZ(-MathF.PI / 2) * Matrix4x4.CreateTranslation(Length / 2 - 0.12f, -0.01f, 0.02f)))
        {
            b.Lathe(Vector3.Zero, 6, weave * 0.85f, new(0.07f, 0), new(0.035f, 0.06f), new(0.03f, 0.08f), new(0.06f, 0.12f), new(0.02f, 0.14f));
            b.Lathe(new Vector3(0, 0.07f, 0), 6, Palette.Gold.Shade(0.8f), new(0.036f, -0.012f), new(0.036f, 0.012f));
        }
    }

    /// <summary>The print on a sack: a coloured band across it with the pictogram of what is inside.</summary>
    static Texture Print(string name, Rgba paper, Rgba ink, Action<SKCanvas, Rgba, float, float> emblem) => Paint.Picture("jobs/sack-print-" + name, 192, 128, (g, w, h) =>
    {
        using var band = Paint.Fill(ink);
        g.DrawRect(0, h * 0.26f, w, h * 0.48f, band);
        using var disc = Paint.Fill(paper);
        g.DrawCircle(w / 2, h / 2, h * 0.34f, disc);
        emblem(g, ink, w / 2, h / 2);
    });

    /// <summary>A trowel: a pointed blade and its handle.</summary>
    static void Trowel(SKCanvas g, Rgba ink, float x, float y)
    {
        using var fill = Paint.Fill(ink);
        using var blade = hud.MapPictures.Path((x - 22, y + 14), (x + 22, y + 14), (x, y - 20));
        g.DrawPath(blade, fill);
        using var handle = Paint.Stroke(ink, 6);
        g.DrawLine(x, y + 14, x, y + 26, handle);
    }

    /// <summary>Two waves, the shape of sand.</summary>
    static void Waves(SKCanvas g, Rgba ink, float x, float y)
    {
        using var line = Paint.Stroke(ink, 7);
        line.Style = SKPaintStyle.Stroke;
        foreach (float dy in new[] { -9f, 9f })
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(x - 28, y + dy);
            builder.CubicTo(x - 14, y + dy - 12, x - 4, y + dy + 12, x + 8, y + dy);
            builder.CubicTo(x + 16, y + dy - 8, x + 22, y + dy - 6, x + 28, y + dy);
            using var wave = builder.Detach();
            g.DrawPath(wave, line);
        }
    }
}
