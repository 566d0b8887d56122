using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Content.town.rooms;

/// <summary>
/// The menu's pictures of the meals, drawn from the meals' own models: each seen from a little above and in front,
/// lit by a warm light from the upper left, on a soft shadow, so the card shows what comes out on the tray.
/// </summary>
public static class PizzeriaMealPictures
{
    public const int Width = 256, Height = 176;

    /// <summary>How far above the meal the eye is, degrees, and the share of the picture the meal fills.</summary>
    const float Elevation = 34, Fill = 0.84f;

    static readonly Vector3 Light = Vector3.Normalize(new(-0.5f, 0.9f, -0.6f));

    public static Texture Of(int meal) => Drawn("pizzeria_meal_" + meal, PizzeriaMealModels.Makers[meal]);

    /// <summary>The chosen card before a choice: a clean plate.</summary>
    public static Texture Plate => Drawn("pizzeria_meal_plate", PizzeriaMealModels.EmptyPlate);

    static Texture Drawn(string name, Action<MeshBuilder> model) => Paint.Picture(name, Width, Height, (c, w, h) =>
    {
        var b = new MeshBuilder();
        model(b);
        Draw(c, b.Build(name), w, h);
    });

    static void Draw(SKCanvas c, Mesh mesh, float w, float h)
    {
        // Seen from the front (-z) and above: the eye's right is +x, its up tilts back over the meal, and z runs away from it.
        float e = Elevation * MathF.PI / 180;
        var view = Matrix4x4.CreateRotationX(-e);
        var toEye = new Vector3(0, MathF.Sin(e), -MathF.Cos(e));
        var v = mesh.Vertices;
        var at = new Vector3[v.Length];
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < v.Length; i++)
        {
            var p = Vector3.Transform(v[i].Position, view);
            at[i] = p;
            (minX, maxX, minY, maxY) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxY, p.Y));
        }
        float scale = MathF.Min(w * Fill / (maxX - minX), h * Fill / (maxY - minY));
        var centre = new Vector2((minX + maxX) / 2, (minY + maxY) / 2);
        SKPoint Screen(Vector3 p) => new(w / 2 + (p.X - centre.X) * scale, h / 2 - (p.Y - centre.Y) * scale + h * 0.02f);

        using (var shadow = new SKPaint { Color = Palette.Shadow.Sk(0.16f), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7) })
            c.DrawOval(w / 2, h / 2 + (maxY - minY) * scale * 0.36f, (maxX - minX) * scale * 0.5f, h * 0.1f, shadow);

        // Far triangles first, so the near ones cover them.
        var idx = mesh.Indices;
        var order = Enumerable.Range(0, idx.Length / 3).OrderByDescending(t => at[idx[t * 3]].Z + at[idx[t * 3 + 1]].Z + at[idx[t * 3 + 2]].Z).ToArray();
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 0.6f, StrokeJoin = SKStrokeJoin.Round };
        using var builder = new SKPathBuilder();
        foreach (int t in order)
        {
            uint a = idx[t * 3], bb = idx[t * 3 + 1], cc = idx[t * 3 + 2];
            var normal = Vector3.Normalize(v[a].Normal + v[bb].Normal + v[cc].Normal);
            if (Vector3.Dot(normal, toEye) < -0.2f)
                continue;
            var colour = (v[a].Color + v[bb].Color + v[cc].Color) / 3;
            float lit = 0.55f + 0.6f * MathF.Max(0, Vector3.Dot(normal, Light));
            fill.Color = Display(colour * lit);
            builder.MoveTo(Screen(at[a]));
            builder.LineTo(Screen(at[bb]));
            builder.LineTo(Screen(at[cc]));
            builder.Close();
            using var path = builder.Detach();
            c.DrawPath(path, fill);
        }
    }

    /// <summary>A linear colour as the screen shows it, with the same soft roll-off of the brights as the world.</summary>
    static SKColor Display(Vector3 linear)
    {
        static byte Channel(float x)
        {
            x = x < 0.75f ? x : 0.75f + (1 - MathF.Exp(-(x - 0.75f) * 4)) * 0.25f;
            float s = x <= 0.0031308f ? x * 12.92f : 1.055f * MathF.Pow(x, 1 / 2.4f) - 0.055f;
            return (byte)Math.Clamp(s * 255, 0, 255);
        }
        return new(Channel(linear.X), Channel(linear.Y), Channel(linear.Z));
    }
}
