/*
 * Holds the fixed table of the town's venues and works out where each one stands. An entry gives a
 * block by column and row and a side of that block; BlockCentre turns the first into a world point
 * through the town plan, and DoorPoint adds the way from there to the door. VenueBlocks walks the
 * table to build the scene and places blocks and door rings with these two methods, so both follow
 * from the same entry.
 */
using OddJobs.Content.kit;
using OddJobs.Content.town.blocks;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.venues;

/// <summary>The venues of the town, all within 400 m of the square, each with its own front and sign.</summary>
public static class Venues
{
    /// <summary>
    /// The width also decides how much of the row is left for neighbouring houses. The seed is the
    /// same for each front, so fronts differ by their arguments alone.
    /// </summary>
    static Building Front(float width, int storeys, Rgba wall, Rgba shutters, Roof roof, Rgba roofColour, Storefront shop, WindowStyle windows = WindowStyle.Shutters) =>
        new(width, storeys, wall, shutters, roof, roofColour, windows, shop, Seed: 77);

    /// <summary>
    /// Door and legend numbers are separate series, each number used once: the driving school is
    /// door 3 but legend 8. VenueBlocks compares the keys "pizzeria", "flat" and "building_site" as
    /// text, so renaming one here drops its special treatment without an error.
    /// </summary>
    public static readonly Venue[] All =
    [
        new("pizzeria", "Nonna's Pizza", FrontKind.Shop, (5, 7), 2,
            Front(14, 2, Palette.Mustard, Palette.Green, Roof.Pitched, Palette.RoofRed, new("Nonna's Pizza", Palette.Green, DisplayKind.Cafe, Palette.Red, DoorAt: 0)),
            Door: 0, Legend: 0, Interior: "pizzeria", DoorChildren: ["1", "2", "3"]),
        new("hotel", "Hotel Belvedere", FrontKind.Shop, (6, 7), 2,
            Front(18, 3, Palette.SkyBlue, Palette.Navy, Roof.Mansard, Palette.Slate, new("Hotel Belvedere", Palette.Navy, DisplayKind.Cafe, Palette.Gold), WindowStyle.Balconies),
            Door: 4, Legend: 4, Interior: "hotel_holl", DoorChildren: ["1", "2"]),
        new("car_shop", "Spanner & Sons", FrontKind.Shop, (7, 7), 2,
            Front(14, 1, Palette.Stone, Palette.Red, Roof.Parapet, Palette.Slate, new("Spanner & Sons", Palette.Red, DisplayKind.Books, Palette.Red)),
            Legend: 12),
        new("flat", "Linden Flats", FrontKind.Shop, (4, 6), 1,
            Front(12, 3, Palette.Rose, Palette.Green, Roof.Gable, Palette.RoofTerracotta, new("Linden Flats", Rgba.Hex("8A3A4A"), DisplayKind.Flowers, Rgba.Hex("8A3A4A"), Awning: false)),
            Door: 2, Legend: 2, Interior: "ROOM_HOME", DoorChildren: ["1", "2"]),
        new("driving_school", "L-Plate Driving School", FrontKind.Shop, (7, 6), 3,
            Front(14, 2, Palette.Sage, Palette.Navy, Roof.Pitched, Palette.RoofRed, new("L-Plate Driving", Palette.Teal, DisplayKind.Books, Palette.Teal)),
            Door: 3, Legend: 8, Interior: "Driving_school"),
        new("clothes_shop", "Stitch & Style", FrontKind.Shop, (5, 5), 0,
            Front(14, 2, Palette.Coral, Palette.Plum, Roof.Mansard, Palette.Slate, new("Stitch & Style", Palette.Plum, DisplayKind.Clothes, Palette.Plum)),
            Door: 5, Legend: 5, Interior: "Dress_shop"),
        new("gym", "Iron Oak Gym", FrontKind.Shop, (6, 5), 0,
            Front(16, 1, Palette.Cream, Palette.Red, Roof.Parapet, Palette.Slate, new("Iron Oak Gym", Palette.Ink, DisplayKind.Books, Palette.Orange)),
            Door: 7, Legend: 7, Interior: "Gym"),
        new("dealer", "Motor Meadow", FrontKind.Shop, (7, 5), 0,
            Front(18, 1, Palette.Paper, Palette.Navy, Roof.Parapet, Palette.Slate, new("Motor Meadow Cars", Palette.Navy, DisplayKind.Books, Palette.Teal)),
            Door: 6, Legend: 6, Interior: "Dealer", DoorChildren: ["Vehicle_pos"]),
        new("fuel_station", "FuelFox", FrontKind.Fuel, (8, 7), 3, Legend: 11),
        new("building_site", "Brickwell Builders", FrontKind.Yard, (9, 6), 2, Door: 1, Legend: 1, Interior: "Building_place"),
        new("garbage_depot", "Clean Sweep Depot", FrontKind.Yard, (9, 5), 2, Legend: 9),
        new("house", "For Sale", FrontKind.House, (2, 7), 1, Legend: 3),
        new("kiosk", "Kiosk for Sale", FrontKind.Kiosk, (5, 6), 0, Legend: 10) { Along = 30 },
    ];

    /// <summary>
    /// Scans the table for an exact match, and throws if no venue has the key.
    /// </summary>
    public static Venue Get(string key) => All.First(v => v.Key == key);

    /// <summary>The block's centre in the world.</summary>
    public static Vector3 BlockCentre(Venue v)
    {
        // The plan is flat, so its Y becomes the world's z and the height is 0.
        var lot = TownPlan.Town.LotAt(v.Block.Column, v.Block.Row);
        return new(lot.Centre.X, 0, lot.Centre.Y);
    }

    /// <summary>The point in front of the venue's door, on the pavement, where its ring lies.</summary>
    public static Vector3 DoorPoint(Venue v)
    {
        // Written as if the front faced north, then turned about the block's centre to the venue's
        // side. A kiosk stands inside its block, so its ring lies 3 m before its front, at (30, 0,
        // 3); the others get theirs 1.4 m beyond the block's edge. Venues without a shop count the
        // door offset as 0 and use the middle of the side.
        var local = v.Front == FrontKind.Kiosk ? new Vector3(v.Along, 0, 3) : new Vector3(v.Along + (v.House?.Shop?.DoorAt ?? 0), 0, BlockKit.Half + 1.4f);
        // The yaws are in degrees and CreateRotationY wants radians.
        return BlockCentre(v) + Vector3.Transform(local, Matrix4x4.CreateRotationY(BlockKit.SideYaws[v.Side] * Angles.ToRadians));
    }
}
