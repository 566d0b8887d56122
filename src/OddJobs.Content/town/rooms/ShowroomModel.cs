/*
 * Appends the geometry of a showroom hall to a MeshBuilder the caller passes in; nothing is
 * returned or kept between calls. Shell, Dressing and Turntable are separate entry points that do
 * not depend on each other's order, and all of them measure from the turntable's centre at floor
 * level. Shell hands the back wall and side walls to helpers, and the back wall draws a skyline
 * into each of its windows. Placement, finish and shading are set through using scopes, so a shape
 * takes on whatever scopes are open around it. Random numbers come from fixed seeds, which keeps
 * the layout the same at each build.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.town.rooms;

/// <summary>
/// The showroom's meshes, in the hall's frame: the turntable's centre at the origin, the view coming from -z, the back
/// wall with the shop's name at +z.
/// </summary>
public static class ShowroomModel
{
    /// <summary>The turntable's radius and the height of its deck, where the models stand.</summary>
    public const float DeckRadius = 3.6f, DeckHeight = 0.22f;

    /// <summary>
    /// Left must stay the negative of Right: the side walls are placed at plus and minus Right, and
    /// the back wall's half turn swaps the two ends.
    /// </summary>
    const float Left = -20, Right = 20, Front = -18, Back = 16, Height = 12, WindowTop = 6.2f;

    static readonly Rgba Floor = Rgba.Hex("EDE6DA"), FloorDark = Rgba.Hex("D9CFC0"), Wall = Palette.Paper, Band = Palette.Red,
        Sky = Rgba.Hex("9DD0F2"), SkyLow = Rgba.Hex("D6EEF9");

    public static void Shell(MeshBuilder b)
    {
        // A polished floor of big pale tiles, a shade darker in a ring round the turntable.
        const float tile = 2;
        for (float x = Left; x < Right - 0.01f; x += tile)
            for (float z = Front; z < Back - 0.01f; z += tile)
            {
                // Counts column and row from the Left, Front corner for a checker pattern: 0 + 0
                // keeps the full shade, 1 + 0 gets 0.96.
                bool odd = ((int)((x - Left) / tile) + (int)((z - Front) / tile)) % 2 == 0;
                // Tests the tile's centre on each axis, so the dark patch is a square: centres -5
                // to 5 pass and 7 does not, giving six tiles by six.
                bool near = MathF.Abs(x + tile / 2) < 6 && MathF.Abs(z + tile / 2) < 6;
                var c = near ? FloorDark : Floor;
                using (b.With(new Finish(Gloss: 0.5f)))
                    b.Flat(x + 0.02f, z + 0.02f, x + tile - 0.02f, z + tile - 0.02f, 0, c.Shade(odd ? 1 : 0.96f));
            }
        // A darker sheet just under the tiles shows through the 0.04 gaps between them as joints;
        // the small drop keeps the two surfaces from lying in one plane.
        b.Flat(Left, Front, Right, Back, -0.005f, Floor.Shade(0.7f));
        BackWall(b);
        foreach (int s in Shapes.Sides)
            SideWall(b, s);
        using (b.At(new Vector3(0, 0, Front), 0))
            b.Panel(Left, 0, Right, Height, 0, Wall.Shade(0.8f), Wall.Shade(0.9f));
        // Half a turn about x makes a floor face downward and negates y and z, so -Height lands at
        // Height and -Back to -Front lands on Back to Front.
        using (b.At(Matrix4x4.CreateRotationX(MathF.PI)))
            b.Flat(Left, -Back, Right, -Front, -Height, Wall.Shade(0.82f));
        // Rows of light panels in the ceiling.
        using (b.With(new Finish(Glow: 1)))
            for (float x = -14; x <= 14; x += 7)
                for (float z = -12; z <= 12; z += 6)
                    b.Box(new(x, Height - 0.05f, z), new(3.2f, 0.08f, 1.2f), Palette.Paper.Linear);
    }

    /// <summary>The back wall: tall windows of sky over a red band, the shop's name lit across the top.</summary>
    static void BackWall(MeshBuilder b)
    {
        // Turned to face the hall, so a larger local z stands further into the room and local x
        // runs opposite to the hall's x.
        using var at = b.At(new Vector3(0, 0, Back), 180);
        using (b.Shaded(new HeightShade(Height, 0.8f, 1.2f, 0.85f, 2)))
            b.Panel(-Right, 0, -Left, Height, 0, Wall.Linear);
        for (float x = -16; x <= 16; x += 8)
        {
            using (b.With(new Finish(Glow: 0.8f)))
                b.Panel(x - 3.2f, 1.4f, x + 3.2f, WindowTop, 0.02f, SkyLow.Linear, Sky.Linear);
            // The seed follows the window's position (24, 32, 40, 48, 56), so each window gets its
            // own row of houses.
            Skyline(b, x, new Random((int)x + 40));
            foreach (float dx in new[] { -3.25f, 0f, 3.25f })
                b.Box(new(x + dx, (1.4f + WindowTop) / 2, 0.08f), new(0.16f, WindowTop - 1.3f, 0.14f), Palette.Iron.Linear);
            foreach (float y in new[] { 1.35f, 4.6f, WindowTop + 0.05f })
                b.Box(new(x, y, 0.08f), new(6.6f, 0.16f, 0.14f), Palette.Iron.Linear);
        }
        b.Box(new(0, 0.6f, 0.1f), new(40, 1.2f, 0.2f), Band.Linear, footShade: 0.8f);
        b.Box(new(0, WindowTop + 0.5f, 0.12f), new(40, 0.3f, 0.24f), Band.Linear);
        b.Picture(Pictures.ShopSign("Spanner & Sons", Palette.Ink, Palette.Paper, Palette.Gold), new(0, WindowTop + 1.6f, 0.15f), 12, 1.4f, glow: 0.6f);
    }

    /// <summary>The town seen through a window: pale house fronts with their roofs and windows, trees along the foot.</summary>
    static void Skyline(MeshBuilder b, float x, Random rng)
    {
        Rgba[] walls = [Palette.Cream, Palette.Rose, Palette.SkyBlue, Palette.Mustard, Palette.Sage, Palette.Coral];
        using var haze = b.With(new Finish(Glow: 0.55f));
        // The step is the house's width, added at the end of the body. Stopping 0.1 short of the
        // pane's edge means no house is started in a thinner sliver, so the width stays above zero
        // and the loop ends.
        for (float left = x - 3.2f; left < x + 3.1f;)
        {
            // The last house is cut to the room left in the pane. Tops reach at most 5.4, and the
            // 0.5 roof still ends below WindowTop.
            float width = MathF.Min(0.9f + rng.NextSingle() * 0.7f, x + 3.2f - left), top = 3.2f + rng.NextSingle() * 2.2f;
            var wall = walls[rng.Next(walls.Length)];
            b.Panel(left, 1.4f, left + width, top, 0.03f, wall.Shade(0.75f), wall.Shade(0.9f));
            b.Polygon(Vector3.UnitZ, Palette.RoofRed.Shade(0.8f), new(left + width + 0.05f, top, 0.035f), new(left - 0.05f, top, 0.035f), new(left + width / 2, top + 0.5f, 0.035f));
            // Rows stop while a 0.3 high window still fits under the eaves: a top of 3.2 gives one
            // row, 5.3 gives four. A house cut to less than 0.5 wide gets none.
            for (float wy = 2.4f; wy < top - 0.4f; wy += 0.7f)
                for (float wx = left + 0.2f; wx < left + width - 0.3f; wx += 0.4f)
                    b.Panel(wx, wy, wx + 0.2f, wy + 0.3f, 0.04f, Palette.WindowGlass.Shade(0.8f));
            left += width;
        }
        for (float t = x - 3; t < x + 3.1f; t += 0.75f)
            b.Ball(new(t, 1.9f + rng.NextSingle() * 0.3f, 0.06f), new Vector3(0.5f, 0.55f, 0.04f), Palette.Leaf.Shade(0.8f + rng.NextSingle() * 0.3f), 8);
    }

    /// <summary>A side wall with a dado band, posters of the range and pilasters.</summary>
    static void SideWall(MeshBuilder b, int side)
    {
        using var at = b.At(new Vector3(side * Right, 0, 0), side > 0 ? -90 : 90);
        using (b.Shaded(new HeightShade(Height, 0.8f, 1.2f, 0.85f, 2)))
            b.Panel(Front, 0, Back, Height, 0, Wall.Shade(0.95f));
        // Centre -1 and length 34 are Front to Back written out as numbers, so they must change
        // with those constants.
        b.Box(new(-1, 0.6f, 0.1f), new(34, 1.2f, 0.2f), Band.Linear, footShade: 0.8f);
        for (float z = -14; z <= 12; z += 6.5f)
            b.Box(new(z, Height / 2, 0.15f), new(0.5f, Height, 0.3f), Palette.Trim.Linear, 0.04f);
        Rgba[] posters = [Palette.Teal, Palette.Orange, Palette.Sage];
        for (int i = 0; i < 3; i++)
        {
            // Centres each poster midway between two pilasters: -10.75 lies between -14 and -7.5.
            float z = -10.75f + i * 6.5f;
            b.Box(new(z, 4.6f, 0.06f), new(4, 2.6f, 0.06f), Palette.Ink.Linear, 0.02f);
            // Adding 2 keeps the colour index from going negative when side is -1, and the side
            // shifts the order: one wall starts at index 1, the other at 0.
            using (b.With(new Finish(Glow: 0.4f)))
                b.Panel(z - 1.85f, 3.45f, z + 1.85f, 5.75f, 0.1f, posters[(i + side + 2) % 3].Shade(0.85f), posters[(i + side + 2) % 3].Linear);
            b.Picture(Pictures.Label(i == 1 ? "NEW" : "SALE", Palette.Red, Palette.Paper), new(z, 5.2f, 0.12f), 1.6f, 0.6f, glow: 0.4f);
        }
    }

    /// <summary>Potted palms, a sales desk with its screen, a stack of tyres and two velvet-rope posts.</summary>
    public static void Dressing(MeshBuilder b)
    {
        var rng = new Random(23);
        foreach (var p in new Vector3[] { new(-12, 0, 12), new(12, 0, 12), new(-17, 0, -4), new(17, 0, -4) })
            Flora.PottedShrub(b, p, rng, 1.8f);
        using (b.At(new Vector3(11, 0, 5), -30))
        {
            b.Block(Vector3.Zero, new(3.2f, 1.05f, 1.0f), Palette.Ink.Linear, 0.04f, 0.7f);
            b.Box(new(0, 1.08f, 0), new(3.4f, 0.06f, 1.15f), Palette.Paper.Linear, 0.02f);
            b.Box(new(0.6f, 1.35f, 0.1f), new(0.7f, 0.45f, 0.05f), Palette.Iron.Linear, 0.02f);
            using (b.With(new Finish(Glow: 1)))
                b.Panel(0.3f, 1.17f, 0.9f, 1.53f, 0.13f, HudStyle.Mint.Linear, Palette.Teal.Linear);
            b.Picture(Pictures.Label("Spanner & Sons", Palette.Red, Palette.Paper), new(0, 0.55f, -0.52f), 2.4f, 0.5f);
        }
        // Each profile is 0.26 high, the same as the step, so the tyres rest on one another
        // without a gap.
        for (int i = 0; i < 4; i++)
            b.Lathe(new(-11, i * 0.26f, 6), 14, Palette.Iron.Shade(0.55f), new(0.22f, 0), new(0.4f, 0.02f), new(0.42f, 0.13f), new(0.4f, 0.24f), new(0.22f, 0.26f));
        for (int i = 0; i < 6; i++)
        {
            // Spreads six posts from 27 to 153 degrees, behind the deck on the +z side, leaving
            // the side the view comes from open.
            float a = MathF.PI * (0.15f + i * 0.14f);
            var p = new Vector3(MathF.Cos(a) * 5.4f, 0, MathF.Sin(a) * 5.4f);
            b.Cylinder(p, 0.9f, 0.05f, Palette.Gold.Shade(0.8f), 8);
            b.Ball(p + new Vector3(0, 0.95f, 0), 0.08f, Palette.Gold.Linear);
            b.Disc(p + new Vector3(0, 0.01f, 0), 0.22f, Palette.Iron.Linear, 10);
        }
        b.Blob(0, 0, DeckRadius + 1.2f, DeckRadius + 1.2f, 0.18f);
    }

    /// <summary>The turning deck: a white disc on a navy drum with a glowing gold rim and spokes that show it turn.</summary>
    public static void Turntable(MeshBuilder b)
    {
        // The layers stack up to DeckHeight: drum to 0.18, disc from there to 0.22. The rim is
        // 0.02 wider than the drum so that it stands out from its side.
        b.Cylinder(Vector3.Zero, DeckHeight - 0.04f, DeckRadius, HudStyle.NavySolid.Linear, 48);
        using (b.With(new Finish(Glow: 1)))
            b.Cylinder(new(0, DeckHeight - 0.08f, 0), 0.04f, DeckRadius + 0.02f, Palette.Gold.Linear, 48);
        using (b.With(new Finish(Gloss: 0.6f)))
            b.Lathe(new(0, DeckHeight - 0.04f, 0), 48, Palette.Paper.Shade(0.97f), new(DeckRadius, 0), new(DeckRadius - 0.05f, 0.04f), new(0, 0.04f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            // Turning each mark by its own angle points its long side outward, from radius 3.0 to
            // 3.5, inside the disc's flat top; the 0.002 lift keeps it clear of the surface.
            using (b.At(new Vector3(MathF.Sin(a) * (DeckRadius - 0.35f), DeckHeight + 0.002f, MathF.Cos(a) * (DeckRadius - 0.35f)), a * 180 / MathF.PI))
                b.Flat(-0.05f, -0.25f, 0.05f, 0.25f, 0, Palette.Stone.Shade(0.8f));
        }
    }
}
