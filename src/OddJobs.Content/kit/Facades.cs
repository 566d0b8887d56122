namespace OddJobs.Content.kit;

/// <summary>
/// A house front: a wall that darkens to its foot and eaves, trim bands and a bracketed cornice, quoins at the corners,
/// a row of framed windows every 2.4 m on each storey, and a shop or a plain ground floor below.
/// </summary>
public static class Facades
{
    const float WindowPitch = 2.4f, FirstSill = 4.62f, SillStep = 2.75f;

    public static void Front(MeshBuilder b, Building house, float width, Random rng, Storefront? shop, WindowStyle windows)
    {
        float h = house.Height, half = width / 2;
        var wall = house.Wall.Linear;
        var trim = Palette.Trim.Linear;
        using (b.Shaded(new HeightShade(h)))
        {
            b.Panel(-half, 0, half, h, 0, wall);
            // Weathering: a few faint patches keep a flat wall from reading as one colour.
            for (int i = 0; i < (house.Lean ? 0 : 10); i++)
            {
                float x = -half + 0.5f + rng.NextSingle() * (width - 1.4f), y = 4.2f + rng.NextSingle() * MathF.Max(0.1f, h - 5.4f);
                b.Panel(x, y, x + 0.42f, y + 0.15f, 0.004f, wall * 0.88f);
                b.Panel(x + 0.22f, y + 0.18f, x + 0.64f, y + 0.33f, 0.004f, wall * 0.91f);
            }
        }
        b.Box(new(0, Building.ShopFloor - 0.08f, 0.04f), new(width + 0.1f, 0.16f, 0.12f), trim, footShade: 0.8f, skip: Faces.Back);
        b.Box(new(0, h - 0.22f, 0.06f), new(width + 0.14f, 0.2f, 0.16f), trim * 0.9f, footShade: 0.8f, skip: Faces.Back);
        b.Box(new(0, h - 0.04f, 0.14f), new(width + 0.4f, 0.16f, 0.42f), trim, footShade: 0.8f, skip: Faces.Back);
        for (float x = -half + 0.3f; x < half && !house.Lean; x += 0.55f)
            b.Box(new(x, h - 0.22f, 0.19f), new(0.16f, 0.18f, 0.14f), trim, footShade: 0.7f, skip: Faces.Back | Faces.Top);
        if (windows != WindowStyle.Shutters)
            Quoins(b, half, h, Palette.Mix(house.Wall, Palette.Trim, 0.6f));
        if (!house.Lean)
            b.Tube(Palette.Iron.Shade(1.6f), 0.05f, 0.05f, 5, new Vector3(half - 0.12f, 0, 0.09f), new Vector3(half - 0.12f, h - 0.3f, 0.09f));

        int n = Math.Max(2, (int)(width / WindowPitch));
        float X(int i) => (i + 0.5f) * (width - 0.6f) / n - half + 0.3f;
        for (int storey = 0; storey < house.Storeys; storey++)
            for (int i = 0; i < n; i++)
            {
                // Balconies go on the middle window of the first storey, the rest keep plain frames.
                var style = windows == WindowStyle.Balconies && !(storey == 0 && (n % 2 == 1 ? i == n / 2 : true)) ? WindowStyle.Plain : windows;
                Windows.Window(b, X(i), FirstSill + storey * SillStep, house.Wall, house.Shutters, style, rng, house.Lean);
            }
        if (shop != null)
            Shopfronts.Build(b, width, shop);
        else
        {
            b.Box(new(0, 0.3f, 0.03f), new(width, 0.6f, 0.08f), Palette.Stone.Shade(0.7f), footShade: 0.7f, skip: Faces.Back | Faces.Bottom);
            for (int i = 0; i < n; i++)
                Windows.Window(b, X(i), 1.3f, house.Wall, house.Shutters, windows == WindowStyle.Balconies ? WindowStyle.Plain : windows, rng, house.Lean);
        }
    }

    /// <summary>Alternating long and short stones up both corners above the shop floor.</summary>
    static void Quoins(MeshBuilder b, float half, float top, Vector3 stone)
    {
        for (int i = 0; 4.1f + i * 0.7f < top - 0.4f; i++)
            foreach (int s in Shapes.Sides)
                b.Panel(MathF.Min(s * half, s * (half - (i % 2 == 0 ? 0.5f : 0.32f))), 4.1f + i * 0.7f, MathF.Max(s * half, s * (half - (i % 2 == 0 ? 0.5f : 0.32f))), 4.62f + i * 0.7f, 0.012f, stone);
    }
}
