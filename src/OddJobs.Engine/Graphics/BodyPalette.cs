namespace OddJobs.Engine.Graphics;

/// <summary>
/// A body material is a whole outfit: a swatch of colours, one for each part of a look (skin, shirt, trousers, shoes,
/// hair and the trims of each). A material slot given the outfit shows that slot's share of it, so one outfit can dress
/// a whole body or lend just its shirt. A body vertex says which colour of its slot's outfit it takes in its uv: x how
/// much (0 keeps the model's own colour, 1 takes the outfit's times the model's shading), y which column.
/// </summary>
public static class BodyPalette
{
    public const int Columns = 8;

    /// <summary>An outfit as a material whose picture is its colours side by side; missing columns repeat the last.</summary>
    public static Material Outfit(string name, params ReadOnlySpan<Rgba> columns)
    {
        if (columns.Length == 0)
            throw new ArgumentException($"The outfit '{name}' has no colours.", nameof(columns));
        var pixels = new byte[Columns * 4];
        for (int i = 0; i < Columns; i++)
        {
            var c = columns[Math.Min(i, columns.Length - 1)];
            pixels[i * 4] = Byte(c.R);
            pixels[i * 4 + 1] = Byte(c.G);
            pixels[i * 4 + 2] = Byte(c.B);
            pixels[i * 4 + 3] = 255;
        }
        return new Material(name, Pass.Opaque, new Texture(name, Columns, 1, pixels) { Mipmaps = false });
    }

    /// <summary>The colour (linear) an outfit gives a column; white when it carries no swatch, so the model's own colour shows.</summary>
    public static Vector3 ColumnColor(Material? material, int column)
    {
        if (material?.Texture is not { } t || column < 0 || column >= t.Width || t.Pixels.Length < t.Width * 4)
            return Vector3.One;
        var p = t.Pixels;
        return new Rgba(p[column * 4] / 255f, p[column * 4 + 1] / 255f, p[column * 4 + 2] / 255f).Linear;
    }

    static byte Byte(float c) => (byte)Math.Clamp(MathF.Round(c * 255), 0, 255);
}
