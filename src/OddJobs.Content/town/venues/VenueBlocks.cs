/*
 * Puts the town's venues into the scene, one block node for each entry of Venues.All. Lay picks a
 * block maker by the venue's front kind, moves the finished block to its lot and then has Door
 * mark the entrance, which depends on the position being set already. The makers work in the
 * block's own frame, with its centre at the origin, x to the east and z to the north. Visible
 * shapes are drawn in mesh callbacks, while solid boxes for collision are added apart from them
 * and repeat the same measures by hand.
 */
using OddJobs.Content.kit;
using OddJobs.Content.town.blocks;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.venues;

/// <summary>
/// The blocks that hold the venues, laid in the scene: each venue's front on its side of its block, the rest of the
/// block as the district builds it, and the venue's door marked on its front.
/// </summary>
public static class VenueBlocks
{
    /// <summary>
    /// Added to the key's length to seed a shop row, so the houses come out alike on each run; keys
    /// of equal length, such as "pizzeria" and "gas" plus five letters, start from one sequence.
    /// </summary>
    const int Seed = 400;

    /// <summary>The blocks round the venues are the streamed templates' own, so they share their meshes.</summary>
    static readonly (string Name, CentreBlocks.Style Style) Centre = CentreBlocks.Variants[4];

    /// <summary>
    /// The open sides are those the caller fills itself: a shop opens the side it faces and lays
    /// its own row there, the fuel station opens two for its forecourt. The seed comes from the
    /// template's name and not from the venue, as shared meshes need.
    /// </summary>
    static Node CentreBlock(Venue v, params int[] open)
    {
        var block = CentreBlocks.Make(Centre.Name, Centre.Style, BlockTemplates.SeedOf(Centre.Name), open);
        block.Name = "Venue " + v.Key;
        return block;
    }

    /// <summary>Lays every venue under a parent, each block at its lot's centre.</summary>
    public static void Lay(Node parent)
    {
        foreach (var v in Venues.All)
        {
            // The last arm takes kiosks and also any front kind added without an arm of its own.
            var node = v.Front switch
            {
                FrontKind.Shop => ShopBlock(v),
                FrontKind.Yard => YardBlock(v),
                FrontKind.Fuel => FuelBlock(v),
                FrontKind.House => HouseBlock(v),
                _ => KioskOnly(v),
            };
            // Must come before Door, which subtracts this position from a world point to get back
            // into the block's frame.
            node.LocalPosition = Venues.BlockCentre(v);
            parent.Add(node);
            Door(node, v);
        }
    }

    /// <summary>
    /// Lays a row with the venue's house at 0 and random neighbours on both sides; a 14 m front
    /// leaves them the stretches up to -7 and from 7. Both calls draw from one generator, so
    /// swapping them changes the houses. DoorPoint adds Along but the house does not move with it,
    /// so the two agree while a shop's Along is zero. A shop venue must have a House with a Shop.
    /// </summary>
    static Node ShopBlock(Venue v)
    {
        var house = v.House!;
        var block = CentreBlock(v, v.Side);
        var rng = new Random(Seed + v.Key.Length);
        var row = CentreBlocks.Houses(rng, Centre.Style, -BlockKit.Half, -house.Width / 2);
        row.Add(new(0, house));
        row.AddRange(CentreBlocks.Houses(rng, Centre.Style, house.Width / 2, BlockKit.Half - 9));
        BlockKit.Row(block, $"town/venue/{v.Key}", v.Side, row);
        BlockKit.Dressing(block, $"town/venue/{v.Key}/sign", BlockKit.MidProps, b =>
        {
            // From here x runs along the front and z out over the pavement, whichever way the
            // venue faces.
            using var side = b.At(BlockKit.SideFrame(v.Side));
            var shop = house.Shop!;
            StreetFurniture.HangingSign(b, new(house.Width / 2 - 0.3f, 4.9f, 0.1f), Pictures.Roundel(v.Key, shop.Colour, Palette.Gold));
            // The board carries just the sign's first word, so "Nonna's Pizza" gives "Nonna's".
            StreetFurniture.ABoard(b, new(shop.DoorAt - 2.2f, 0, 2.2f), 160, Pictures.Chalkboard(v.Sign.Split(' ')[0], "Open"));
            StreetFurniture.Planter(b, new(-house.Width / 2 + 1.4f, 0, 1.6f), 0, new Random(3));
            if (v.Key == "pizzeria")
                Terrace(b, house.Width / 2 - 3.2f);
        });
        return block;
    }

    /// <summary>Two café tables in checked cloths with their chairs under a striped parasol, on the pavement before the shop.</summary>
    static void Terrace(MeshBuilder b, float x)
    {
        // The tables stand at -1.1 and 1.3 from x, which puts their middle at 0.1, where the
        // parasol's pole goes.
        foreach (float dx in new[] { -1.1f, 1.3f })
            using (b.At(new Vector3(x + dx, 0, 2.3f)))
            {
                b.Blob(0, 0, 0.8f, 0.8f, 0.25f);
                b.Cylinder(Vector3.Zero, 0.74f, 0.04f, Palette.Iron.Linear, 6);
                b.Lathe(new(0, 0.74f, 0), 12, Palette.Paper.Linear, new(0.42f, 0), new(0.42f, 0.03f), new(0, 0.03f));
                // Half of the sixteen 0.2 m squares are painted red over the pale top. They lie at
                // 0.772, just above the top's 0.77, so the two surfaces do not flicker through
                // each other.
                for (int i = 0; i < 4; i++)
                    for (int j = 0; j < 4; j++)
                        if ((i + j) % 2 == 0)
                            b.Flat(-0.4f + i * 0.2f, -0.4f + j * 0.2f, -0.2f + i * 0.2f, -0.2f + j * 0.2f, 0.772f, Palette.Red.Linear);
                // The opposite turns bring each chair's back to the side away from the table.
                foreach (int s in Shapes.Sides)
                    using (b.At(new Vector3(s * 0.6f, 0, 0), s > 0 ? -90 : 90))
                    {
                        b.Box(new(0, 0.45f, 0), new(0.4f, 0.04f, 0.4f), Palette.Iron.Shade(1.4f));
                        // One bent tube makes both back legs and the rail between them.
                        b.Tube(Palette.Iron.Shade(1.4f), 0.015f, 0.015f, 3, new Vector3(-0.18f, 0, -0.18f), new Vector3(-0.18f, 0.9f, -0.18f), new Vector3(0.18f, 0.9f, -0.18f), new Vector3(0.18f, 0, -0.18f));
                    }
            }
        using (b.At(new Vector3(x + 0.1f, 0, 2.3f)))
        {
            b.Cylinder(Vector3.Zero, 2.4f, 0.03f, Palette.Paper.Linear, 6);
            b.Lathe(new(0, 2.1f, 0), 12, i => (i % 2 == 0 ? Palette.Green : Palette.Paper).Linear, false, new(1.6f, 0), new(0.8f, 0.35f), new(0, 0.5f));
            // The underside: its profile runs from the centre to the rim, the reverse of the
            // striped top's.
            b.Lathe(new(0, 2.1f, 0), 12, Palette.Green.Shade(0.7f), new(0, -0.02f), new(1.6f, -0.01f));
        }
    }

    /// <summary>
    /// Every yard other than the building site gets the second works template. The venue's Side is
    /// not used here, and the gate sign is fixed to the south, so a yard's entry has to say side 2
    /// for its door ring to lie on the same street.
    /// </summary>
    static Node YardBlock(Venue v)
    {
        var build = v.Key == "building_site" ? WorksBlocks.Variants[0] : WorksBlocks.Variants[1];
        var block = WorksBlocks.Make(build.Name, build.Build, BlockTemplates.SeedOf(build.Name));
        block.Name = "Venue " + v.Key;
        BlockKit.Dressing(block, $"town/venue/{v.Key}/sign", BlockKit.FarProps, b => GateSign(b, v.Sign));
        return block;
    }

    /// <summary>A board on two posts beside the gate, facing the street (the block's south side).</summary>
    static void GateSign(MeshBuilder b, string sign)
    {
        using var at = b.At(new Vector3(-12, 0, -BlockKit.Half - 0.3f), yaw: 180);
        foreach (int s in Shapes.Sides)
            b.Block(new(s * 2.6f, 0, 0), new(0.2f, 3.6f, 0.2f), Palette.Iron.Linear);
        // The board is 0.12 thick about its centre, so its face is at 0.06 and the picture at 0.07
        // clears it by a centimetre.
        b.Box(new(0, 2.9f, 0), new(5.6f, 1.3f, 0.12f), Palette.Paper.Linear);
        b.Picture(Pictures.ShopSign(sign, Palette.Navy, Palette.Paper, Palette.Orange), new(0, 2.9f, 0.07f), 5.4f, 1.1f, glow: 0.2f);
    }

    /// <summary>
    /// Opens the south and west sides, since the station fills the western half. The mesh name
    /// holds no venue key, unlike the shops', so it suits the single fuel venue in the list.
    /// </summary>
    static Node FuelBlock(Venue v)
    {
        var block = CentreBlock(v, 2, 3);
        var canopy = BlockKit.Dressing(block, "town/venue/fuel", BlockKit.FarProps, b => FuelStation(b, v.Sign));
        BlockKit.Solid(canopy, new(-10, 2.2f, 20), new(10, 4.4f, 8));
        // The islands at x -28, z -6 and 6 are written here, in FuelStation and in the bays of
        // FuelPumps; move them together, or cars will stop beside pumps that are not there.
        foreach (float z in new[] { -6f, 6f })
            BlockKit.Solid(canopy, new(-28, 0.6f, z), new(1.2f, 1.2f, 4));
        // The returned station is not kept, because FuelPumps.Connect finds it later by its node
        // name.
        FuelPumps.Build(block);
        return block;
    }

    /// <summary>The fuel station in the block's west part: a canopy over two pump islands, a shop, a price totem.</summary>
    static void FuelStation(MeshBuilder b, string sign)
    {
        var red = Palette.Red.Linear;
        var white = Palette.Paper.Linear;
        b.FlatTiled(-BlockKit.Half, -BlockKit.Half, 0, BlockKit.Half - 9, 0.01f, Rgba.Hex("B8B4AC").Linear);
        foreach (float x in new[] { -34f, -22f })
            foreach (float z in new[] { -10f, 10f })
                b.Block(new(x, 0, z), new(0.5f, 5.6f, 0.5f), white);
        // The slab's underside is at 5.6, the height of the posts. The red band covers its lowest
        // 0.3 m and stands out 0.1 m on each side.
        b.Box(new(-28, 6.1f, 0), new(18, 1, 28), white, 0.05f);
        b.Box(new(-28, 5.75f, 0), new(18.2f, 0.3f, 28.2f), red);
        foreach (float z in new[] { -6f, 6f })
        {
            b.Block(new(-28, 0, z), new(1.6f, 0.25f, 4.4f), Palette.Kerb.Linear);
            foreach (int s in Shapes.Sides)
            {
                b.Block(new(-28, 0.25f, z + s * 1.2f), new(0.8f, 1.6f, 0.6f), red, 0.05f);
                using (b.With(new Finish(Glow: 0.6f)))
                    b.Panel(-28.42f, 1.2f, -27.58f, 1.6f, z + s * 1.2f + 0.31f, Palette.Paper.Linear);
            }
        }
        // The shop at the back, its sign along the canopy's street edge.
        Sheds.Shed(b, new(-10, 0, 24), 270, 8, 10, 4.4f, Palette.Paper, Palette.Red);
        using (b.At(new Vector3(-37.1f, 6.1f, 0), yaw: -90))
            b.Picture(Pictures.ShopSign(sign, Palette.Red, Palette.Paper, Palette.Gold), new(0, 0, 0), 12, 0.9f, glow: 0.3f);
        using (b.At(new Vector3(-36, 0, -16), yaw: -90))
        {
            b.Block(Vector3.Zero, new(1.6f, 6, 0.5f), Palette.Red.Linear, 0.05f);
            // Only a picture: the price charged is LitrePrice in FuelPumps, so change both
            // together.
            b.Picture(Pictures.Label("1.50", Palette.Ink, Palette.Gold), new(0, 4.2f, 0.27f), 1.4f, 0.9f, glow: 0.6f);
            b.Picture(Pictures.Roundel(sign, Palette.Red, Palette.Orange), new(0, 5.3f, 0.27f), 1.2f, 1.2f, glow: 0.3f);
        }
    }

    /// <summary>
    /// House, board and garage all use the same side and setback, which keeps them in line. The
    /// house is 12 m wide about -4, so it covers -10 to 2 along the side.
    /// </summary>
    static Node HouseBlock(Venue v)
    {
        var (name, style) = SuburbBlocks.Variants[1];
        var block = SuburbBlocks.Make(name, style, BlockTemplates.SeedOf(name), v.Side);
        block.Name = "Venue " + v.Key;
        var house = new Building(12, 1, Palette.Cream, Palette.Green, Roof.Pitched, Palette.RoofRed, WindowStyle.Shutters, ShowLeftSide: true, ShowRightSide: true, Seed: 91);
        BlockKit.Row(block, "town/venue/house", v.Side, [new(-4, house)], inset: style.SetBack);
        var garage = BlockKit.Dressing(block, "town/venue/house/garage", BlockKit.FarProps, b =>
        {
            using var side = b.At(BlockKit.SideFrame(v.Side, style.SetBack));
            // The frame is drawn in by the setback, so going out again by one metre less puts the
            // board a metre inside the block's edge.
            using (b.At(new Vector3(-9, 0, style.SetBack - 1)))
            {
                b.Block(Vector3.Zero, new(0.12f, 1.9f, 0.12f), Palette.Wood.Linear);
                b.Box(new(0, 1.6f, 0.08f), new(1.5f, 0.9f, 0.06f), Palette.Paper.Linear);
                b.Picture(Pictures.Label(v.Sign, Palette.Red, Palette.Paper), new(0, 1.6f, 0.12f), 1.4f, 0.8f, glow: 0.2f);
            }
        });
        property.GarageBuilding.Stand(block, BlockKit.SideFrame(v.Side, style.SetBack), BlockKit.SideYaws[v.Side]);
        return block;
    }

    /// <summary>A little kiosk on the square with a striped awning and its board.</summary>
    static Node KioskOnly(Venue v)
    {
        // A bare node, with no houses built round it. The kiosk is drawn unturned with its front
        // at z 0 facing north, which fits side 0.
        var block = new Node("Venue " + v.Key);
        var kiosk = BlockKit.Dressing(block, "town/venue/kiosk", BlockKit.FarProps, b =>
        {
            using var at = b.At(new Vector3(v.Along, 0, 0));
            b.Block(new(0, 0, -1.2f), new(3.2f, 2.8f, 2.4f), Palette.Teal.Shade(0.9f), 0.05f, 0.7f);
            using (b.With(new Finish(Glow: 0.4f)))
                b.Panel(-1.2f, 0.9f, 1.2f, 2.1f, 0.01f, Palette.LitWindow.Shade(0.85f));
            b.Box(new(0, 3.0f, -1.2f), new(3.6f, 0.3f, 2.8f), Palette.Trim.Linear);
            Awnings.Striped(b, -1.6f, 1.6f, 2.75f, Palette.Teal.Linear, Palette.Trim.Linear, 0.9f);
            b.Picture(Pictures.Label(v.Sign, Palette.Ink, Palette.Gold), new(0, 3.5f, 0.02f), 3, 0.6f, glow: 0.3f);
            b.Box(new(0, 3.5f, -0.05f), new(3.1f, 0.7f, 0.08f), Palette.Ink.Linear);
        });
        // Repeats the body's size and place; the height is 1.4 because a solid is given by its
        // centre, while the drawn block stands on its base.
        BlockKit.Solid(kiosk, new(v.Along, 1.4f, -1.2f), new(3.2f, 2.8f, 2.4f));
        return block;
    }

    /// <summary>
    /// Takes the world door point into the block's frame by subtraction alone, which holds because
    /// blocks are never turned. The door number wins over the legend number: the driving school,
    /// with 3 and 8, becomes "Door 3", and the car shop, with only a legend number, "Point 12".
    /// </summary>
    static void Door(Node block, Venue v)
    {
        var at = Venues.DoorPoint(v) - block.LocalPosition;
        float yaw = BlockKit.SideYaws[v.Side];
        string name = v.Door is { } d ? $"Door {d}" : v.Legend is { } l ? $"Point {l}" : "Door";
        if (v.Key == "flat")
        {
            // The flat's street door shows only while the flat is owned; its buy point stands beside it.
            var holder = block.Add(new Node("b_home holder"));
            DoorMarks.Door(holder, name, at, yaw, v.DoorChildren ?? []);
            holder.SetActive(false);
            // Added to the block and not to the holder, so hiding the holder leaves it in view.
            // The offset is turned with the front, and at 3 m the two rings, each 2.2 m across,
            // stay 0.8 m apart.
            DoorMarks.Door(block, "Buy point 2", at + Vector3.Transform(new Vector3(3, 0, 0), Angles.Yaw(yaw)), yaw);
            return;
        }
        var door = DoorMarks.Door(block, name, at, yaw, v.DoorChildren ?? []);
        if (v.Key == "pizzeria")
            rooms.PizzeriaStreetView.Lay(door);
    }
}
