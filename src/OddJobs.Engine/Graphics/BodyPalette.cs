namespace OddJobs.Engine.Graphics;

/// <summary>
/// A body material is a whole outfit: a swatch of four colours, one for each slot (skin, shirt, trousers, shoes). A slot
/// given the material shows that slot's share of it, so one outfit can dress a whole body or lend just its shirt.
/// </summary>
public static class BodyPalette
{
    /// <summary>An outfit as a material whose picture is its four colours side by side.</summary>
    public static Material Outfit(string name, Rgba skin, Rgba shirt, Rgba trousers, Rgba shoes)
    {
        var pixels = new byte[SkinnedMesh.Slots * 4];
        Span<Rgba> colours = [skin, shirt, trousers, shoes];
        for (int i = 0; i < colours.Length; i++)
        {
            pixels[i * 4] = Byte(colours[i].R);
            pixels[i * 4 + 1] = Byte(colours[i].G);
            pixels[i * 4 + 2] = Byte(colours[i].B);
            pixels[i * 4 + 3] = 255;
        }
        return new Material(name, Pass.Opaque, new Texture(name, SkinnedMesh.Slots, 1, pixels));
    }

    /// <summary>The colour (linear) a material gives a slot; white when it carries no swatch, so the model's own colour shows.</summary>
    public static Vector3 SlotColor(Material? material, int slot)
    {
        if (material?.Texture is not { } t || t.Width < SkinnedMesh.Slots || t.Pixels.Length < SkinnedMesh.Slots * 4)
            return Vector3.One;
        var p = t.Pixels;
        return new Rgba(p[slot * 4] / 255f, p[slot * 4 + 1] / 255f, p[slot * 4 + 2] / 255f).Linear;
    }

    static byte Byte(float c) => (byte)Math.Clamp(MathF.Round(c * 255), 0, 255);
}
