/*
 * Gathers the corner's street furniture, plants and birds into one mesh, written in the scene's
 * own coordinates, so it is placed with no offset. Positions are literals that must agree with the
 * houses in MenuStreetCorner and the paving in StreetGround. One random stream passes through the
 * pieces in order, and CafeTable draws its turn from it too.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.town;

/// <summary>What stands about the corner: lamps, trees, planters and shrubs, a bench and a bin, bollards, café tables, bunting.</summary>
public static class TerraceDressing
{
    public static Mesh Mesh() => Models.Get("town/menu/dressing", b =>
    {
        // The seed is fixed so the corner repeats from build to build. Adding, removing or
        // reordering a piece that draws from rng changes the look of those after it.
        var rng = new Random(11);
        StreetFurniture.Lamp(b, new(5.2f, 0, 7.5f), yaw: -90, banner: Palette.Teal);
        StreetFurniture.Lamp(b, new(-5.3f, 0, 12), yaw: 90, banner: Palette.Orange);
        StreetFurniture.Lamp(b, new(5.2f, 0, 34), yaw: -90, banner: Palette.Teal);
        StreetFurniture.Lamp(b, new(-5.3f, 0, 40), yaw: 90, banner: Palette.Orange);
        StreetFurniture.Lamp(b, new(5.2f, 0, 62), yaw: -90, banner: Palette.Teal);

        Flora.Tree(b, new(21.5f, 0, 4.5f), rng);
        Flora.Tree(b, new(-6.4f, 0, 24), rng, 1.05f, Flora.Crown.Blossom);
        Flora.Tree(b, new(6.6f, 0, 46), rng, 0.95f);
        Flora.Tree(b, new(-6.4f, 0, 54), rng);
        Flora.Tree(b, new(33, 0, 2), rng, 1.1f, Flora.Crown.Autumn);

        StreetFurniture.Planter(b, new(11.2f, 0, 10.4f), 0, rng, 1.8f);
        StreetFurniture.Planter(b, new(19.6f, 0, 6.8f), 90, rng, 1.6f);
        StreetFurniture.Planter(b, new(-5.6f, 0, 4), 90, rng, 1.5f);
        // The two shrubs are centred on x 15.5, the bakery's middle at 14.3 plus 1.2: its DoorAt
        // of -1.2 changes sign because the house is turned 180 degrees.
        Flora.PottedShrub(b, new(14.6f, 0, 11.55f), rng);
        Flora.PottedShrub(b, new(16.4f, 0, 11.55f), rng);
        StreetFurniture.Bench(b, new(22.5f, 0, 10.9f), 180, rng);
        StreetFurniture.Bin(b, new(5.3f, 0, 15.5f));
        StreetFurniture.Planter(b, new(12.2f, 0, 4.2f), 75, rng, 1.6f);
        StreetFurniture.ABoard(b, new(9.4f, 0, 7.4f), 200, Pictures.Chalkboard("FRESH", "bread today"));
        Critters.Pigeon(b, new(8.6f, 0, 3.4f), 130, 25);
        Critters.Pigeon(b, new(9.3f, 0, 3.9f), 250);
        Critters.Pigeon(b, new(7.9f, 0, 4.6f), 40, 10);
        foreach (float z in new[] { 10f, 12 })
            StreetFurniture.Bollard(b, new(5.05f, 0, z));
        CafeTable(b, new(12.4f, 0, 8), rng);
        CafeTable(b, new(17.2f, 0, 8.4f), rng);

        StreetFurniture.HangingSign(b, new(BakerySide, 4.6f, 13.5f), Pictures.Roundel("bakery", Palette.Green, Palette.Gold));
        // This line ends at the middle of the bakery's front, x 14.3 and z 12. The others cross
        // from the left fronts at -9 to the right ones at 9.6.
        StreetFurniture.Bunting(b, new(-9, 7.4f, 1), new(14.3f, 6.9f, 12), sag: 1.1f, rng);
        StreetFurniture.Bunting(b, new(-9, 7.8f, 21), new(9.6f, 7.4f, 26), sag: 0.9f, rng);
        StreetFurniture.Bunting(b, new(-9, 7.8f, 39), new(9.6f, 7.4f, 43), sag: 0.9f, rng);
        StreetFurniture.Bunting(b, new(-9, 7.8f, 58), new(9.6f, 7.4f, 61), sag: 0.9f, rng);
    });

    /// <summary>
    /// The bakery's wall on the high street: its centre at 14.3 less half its width of 9.4.
    /// </summary>
    const float BakerySide = 9.6f;

    /// <summary>A round café table with two chairs under a striped parasol.</summary>
    static void CafeTable(MeshBuilder b, Vector3 foot, Random rng)
    {
        // The turned frame lasts to the end of the method, so all below is measured from the
        // table's foot.
        using var at = b.At(foot, yaw: rng.NextSingle() * 90);
        var iron = Palette.Iron.Linear;
        var cream = Palette.Trim.Linear;
        b.Blob(0, 0, 1.2f, 1.2f, 0.3f);
        b.Lathe(Vector3.Zero, 10, iron, new(0.25f, 0), new(0.22f, 0.03f), new(0.04f, 0.06f), new(0.035f, 0.72f));
        b.Lathe(new(0, 0.72f, 0), 14, _ => Palette.Paper.Linear, false, new(0.42f, 0), new(0.42f, 0.04f), new(0, 0.04f));
        b.Tube(cream, 0.025f, 0.025f, 6, new Vector3(0, 0.7f, 0), new Vector3(0, 2.75f, 0));
        var stripe = Palette.Green.Linear;
        // The profile runs out along the underside, down to a hem at 2.06, then back over the top
        // to 2.7, where the pole pokes through by 0.05.
        b.Lathe(Vector3.Zero, 12, i => i == 0 ? stripe * 0.9f : stripe, false,
            new(0, 2.5f), new(1.3f, 2.16f), new(1.32f, 2.06f), new(1.32f, 2.2f), new(0.65f, 2.52f), new(0, 2.7f));
        // The yaw turns each chair's +z toward the table, which puts the backrest at -0.2 on the
        // far side. Seats start 0.54 from the centre, clear of the top's radius of 0.42.
        foreach (int s in Shapes.Sides)
            using (b.At(new Vector3(s * 0.75f, 0, 0), yaw: s * 90 + 180))
            {
                var seat = Palette.Red.Shade(0.9f);
                b.Box(new(0, 0.46f, 0), new(0.42f, 0.04f, 0.42f), seat, 0.015f);
                b.Box(new(0, 0.75f, -0.2f), new(0.42f, 0.36f, 0.035f), seat, 0.015f);
                // Legs end at 0.45, just inside the seat, whose underside is at 0.44.
                foreach (int i in Shapes.Sides)
                    foreach (int j in Shapes.Sides)
                        b.Tube(iron, 0.014f, 0.014f, 4, new Vector3(i * 0.18f, 0, j * 0.18f), new Vector3(i * 0.18f, 0.45f, j * 0.18f));
            }
    }
}
