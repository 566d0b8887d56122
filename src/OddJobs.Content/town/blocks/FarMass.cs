using OddJobs.Content.kit;

namespace OddJobs.Content.town.blocks;

/// <summary>
/// A house as it reads from far off: its mass in its wall colour, darkened at foot and eaves, rows of window tones,
/// a lit shop band and its roof's outline. A few dozen triangles.
/// </summary>
public static class FarMass
{
    /// <summary>The share of windows lit at night and how they glow, as near; a shop's window band glows too.</summary>
    const float LitShare = 0.6f, LitGlow = 1.15f, ShopGlow = 1;

    public static void Build(MeshBuilder b, Building house)
    {
        float w = house.Width, d = house.Depth, h = house.Height;
        var wall = house.Wall.Linear;
        using (b.Shaded(new HeightShade(h)))
            b.Box(new(0, h / 2, -d / 2), new(w, h, d), wall, footShade: 0.75f, skip: Faces.Bottom);
        var glass = Palette.WindowDeep.Shade(1.5f);
        int n = Math.Max(2, (int)(w / 2.4f));
        var lights = new Random(house.Seed * 7 + 3);
        for (int s = 0; s < house.Storeys; s++)
            for (int i = 0; i < n; i++)
            {
                float x = (i + 0.5f) * (w - 0.6f) / n - w / 2 + 0.3f, y = 4.62f + s * 2.75f;
                // As many windows are lit after dark far off as near, so a street keeps its lights down its length.
                bool lit = lights.NextSingle() < LitShare;
                using (b.With(new Finish(NightGlow: lit ? LitGlow : 0, NightWarm: lit ? 1 : 0)))
                    b.Panel(x - 0.45f, y, x + 0.45f, y + 1.5f, 0.02f, glass, glass * 1.3f);
            }
        if (house.Shop is { } shop)
        {
            using (b.With(new Finish(NightGlow: ShopGlow)))
                b.Panel(-w / 2 + 0.4f, 0.7f, w / 2 - 0.4f, 2.8f, 0.02f, Palette.LitWindow.Shade(0.8f));
            b.Panel(-w / 2 + 0.3f, 2.97f, w / 2 - 0.3f, 3.7f, 0.03f, shop.Colour.Linear);
        }
        var roof = house.RoofColour.Linear;
        switch (house.Roof)
        {
            case Roof.Pitched:
            case Roof.Mansard:
                b.ExtrudeX(-w / 2 - 0.2f, w / 2 + 0.2f, roof, new(0.4f, h), new(-d / 2, h + 2.9f), new(-d - 0.4f, h));
                break;
            case Roof.Gable:
                b.ExtrudeZ(-d - 0.2f, 0.4f, roof, new(-w / 2 - 0.3f, h), new(w / 2 + 0.3f, h), new(0, h + w * 0.42f));
                break;
            default:
                b.Box(new(0, h + 0.3f, -d / 2), new(w + 0.2f, 0.6f, d + 0.2f), Palette.Trim.Shade(0.9f), skip: Faces.Bottom);
                break;
        }
    }
}
