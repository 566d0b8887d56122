/*
 * Builds a shop's ground floor in local space, centred on x = 0 with the ground at y = 0 and the
 * street towards +z. Build lays a backing wall, fascia, sign and pilasters, calls Door, then fills
 * the bay on either side of the door with panes, each finished by Glazing. Layers are told apart
 * by small steps in z, from the wall's front at 0.05 out to the sign at 0.246, so moving one part
 * can bury another.
 */
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.kit;

/// <summary>
/// A shop floor: a painted fascia with the shop's name, pilasters, a half-glazed door with a lit fanlight, glowing
/// display windows on stall risers, and striped awnings over them.
/// </summary>
public static class Shopfronts
{
    /// <summary>
    /// AwningAt is the fascia's lower edge: 3.33 less half its 0.72 height is 2.97.
    /// </summary>
    const float FasciaHeight = 3.33f, DisplayFoot = 0.72f, DisplayTop = 2.8f, AwningAt = 2.97f;

    /// <summary>After dark the sign, the displays and the door glow brighter, and each display lights the pavement.</summary>
    const float SignNightGlow = 1.5f, DisplayNightGlow = 1.15f, DoorNightGlow = 1, DisplayPoolRadius = 3.2f, DisplayPoolStrength = 0.5f;

    /// <summary>How far a lit display turns to the lamplight's warmth, and how faint the glass's sheen is after dark.</summary>
    const float DisplayNightWarm = 0.45f, GlazingNightGlow = 0.01f;

    static readonly Rgba DisplayPool = Rgba.Hex("FFB868");

    public static void Build(MeshBuilder b, float width, Storefront shop)
    {
        var c = shop.Colour.Linear;
        var trim = Palette.Trim.Linear;
        // Half the frontage, kept 0.35 short of each end; the outer pilasters stand at -e and e.
        float e = width / 2 - 0.35f, door = shop.DoorAt;
        b.Box(new(0, 1.75f, 0.02f), new(e * 2, 3.5f, 0.06f), c * 0.8f, footShade: 0.6f, skip: Faces.Back);
        b.Box(new(0, FasciaHeight, 0.12f), new(e * 2 + 0.1f, 0.72f, 0.24f), c, footShade: 0.85f, skip: Faces.Back);
        b.Box(new(0, 3.73f, 0.17f), new(e * 2 + 0.3f, 0.09f, 0.36f), trim, footShade: 0.8f, skip: Faces.Back);
        // The fascia's front is at z = 0.24, so the sign sits just clear of it; its width stops
        // growing at 6.2.
        b.Picture(Pictures.ShopSign(shop.Name, shop.Colour, Palette.Paper, Palette.Gold), new(0, FasciaHeight, 0.246f), MathF.Min(e * 2 - 0.3f, 6.2f), 0.66f, glow: 0.3f, nightGlow: SignNightGlow);
        foreach (float q in new[] { -e, e, door - 0.68f, door + 0.68f })
            b.Box(new(q, 1.5f, 0.1f), new(0.2f, 3, 0.2f), c, footShade: 0.7f, skip: Faces.Back);
        Door(b, door, c);
        // Bays run between the pilasters' facing edges: each is 0.2 wide, so 0.1 in from e and
        // 0.78 (0.68 + 0.1) from the door's centre.
        foreach (var (from, to) in new[] { (-e + 0.1f, door - 0.78f), (door + 0.78f, e - 0.1f) })
        {
            // A door near one end leaves a narrow or even negative bay, which stays plain wall;
            // this also keeps n at 1 or more.
            if (to - from < 0.8f)
                continue;
            // Splits the bay into equal panes no wider than 3.3: a 4.77 bay gives n = 2 and q =
            // 2.385.
            int n = (int)MathF.Ceiling((to - from) / 3.3f);
            float q = (to - from) / n;
            for (int i = 0; i < n; i++)
            {
                float x0 = from + i * q + 0.04f, x1 = from + i * q + q - 0.04f;
                b.Picture(Pictures.Display(shop.Display), new((x0 + x1) / 2, (DisplayFoot + DisplayTop) / 2, 0.06f), x1 - x0, DisplayTop - DisplayFoot, glow: 0.5f, nightGlow: DisplayNightGlow, nightWarm: DisplayNightWarm);
                b.NightLight(new((x0 + x1) / 2, 0, 1), DisplayPool.Linear * DisplayPoolStrength, DisplayPoolRadius);
                Glazing(b, x0, x1);
                b.Box(new(from + (i + 0.5f) * q, 0.36f, 0.06f), new(q - 0.3f, 0.38f, 0.05f), c * 1.1f, footShade: 0.7f, skip: Faces.Back);
                // An upright bar down the pane's middle, its front at z = 0.11 so it stands before
                // the glass at 0.08.
                b.Box(new(from + (i + 0.5f) * q, 1.76f, 0.08f), new(0.05f, 2.1f, 0.06f), c, footShade: 1, skip: Faces.Back);
            }
            b.Box(new((from + to) / 2, 0.68f, 0.12f), new(to - from, 0.07f, 0.22f), trim, footShade: 0.8f, skip: Faces.Back);
            // One awning spans the whole bay, reaching 0.1 further each way to the pilasters'
            // centre lines.
            if (shop.Awning)
                Awnings.Striped(b, from - 0.1f, to + 0.1f, AwningAt, shop.Stripes.Linear, Palette.Trim.Linear);
        }
    }

    static void Door(MeshBuilder b, float x, Vector3 colour)
    {
        var warm = Palette.LitWindow.Linear;
        // The glow covers the glass alone; the leaf behind it at z = 0.06 is drawn outside this
        // scope.
        using (b.With(new Finish(Glow: 0.45f, NightGlow: DoorNightGlow)))
            b.Panel(x - 0.4f, 0.95f, x + 0.4f, 2.15f, 0.07f, warm * 0.9f, Palette.Orange.Shade(0.8f));
        using (b.With(new Finish(Glow: 0.3f, NightGlow: DoorNightGlow)))
            b.Panel(x - 0.5f, 2.4f, x + 0.5f, 2.85f, 0.07f, warm * 0.7f);
        b.Panel(x - 0.55f, 0, x + 0.55f, 2.3f, 0.06f, colour * 0.96f, colour * 1.2f);
        // Glazing bars, a step in front of the glass at 0.07, quarter it.
        b.Panel(x - 0.02f, 0.95f, x + 0.02f, 2.15f, 0.08f, colour);
        b.Panel(x - 0.4f, 1.53f, x + 0.4f, 1.57f, 0.08f, colour);
        b.Box(new(x, 0.5f, 0.07f), new(0.76f, 0.52f, 0.03f), colour * 0.7f, skip: Faces.Back);
        b.Box(new(x + 0.46f, 1.1f, 0.11f), new(0.035f, 0.3f, 0.04f), Palette.Gold.Linear);
        b.Box(new(x, 0.03f, 0.2f), new(1.3f, 0.06f, 0.4f), Palette.Trim.Shade(0.8f), skip: Faces.Bottom);
    }

    /// <summary>Two slanted streaks of sky on the glass, so a display reads as behind a window.</summary>
    static void Glazing(MeshBuilder b, float x0, float x1)
    {
        float w = x1 - x0, z = 0.08f;
        var sheen = Palette.Sheen.Linear;
        using var m = b.With(Materials.Glass);
        using var f = b.With(new Finish(Glow: 0.5f, Gloss: 0.8f, Alpha: 0.16f, NightGlow: GlazingNightGlow));
        // Both streaks lean right by 0.3 of the pane's width and end at 0.68 of it, so they stay
        // inside at any width.
        b.Polygon(Vector3.UnitZ, sheen, new(x0 + w * 0.1f, DisplayFoot, z), new(x0 + w * 0.28f, DisplayFoot, z), new(x0 + w * 0.58f, DisplayTop, z), new(x0 + w * 0.4f, DisplayTop, z));
        b.Polygon(Vector3.UnitZ, sheen, new(x0 + w * 0.33f, DisplayFoot, z), new(x0 + w * 0.38f, DisplayFoot, z), new(x0 + w * 0.68f, DisplayTop, z), new(x0 + w * 0.63f, DisplayTop, z));
    }
}
