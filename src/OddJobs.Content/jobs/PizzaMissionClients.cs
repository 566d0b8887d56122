using OddJobs.Content.town.blocks;
using OddJobs.Content.town.plan;
using OddJobs.Content.town.venues;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.jobs;

/// <summary>
/// Where the pizza clients live: each on the pavement in front of a house or a shop of a block, along the pizzeria's
/// own street or the streets that cross it, so that a careful rider keeps to straight runs with a turn or two.
/// </summary>
public static class PizzaMissionClients
{
    /// <summary>Which side of its block a client's front door is on, as the street plan names a block's sides.</summary>
    public enum Side { North, South, East, West }

    /// <summary>
    /// A client: his block, the side he lives on, and how far along that street, in metres from the town's edge. Each
    /// stands near the middle of his side, where the doors are and the street's trees, lamps and benches leave room.
    /// </summary>
    public sealed record Client(string Name, int Column, int Row, Side Side, float Along);

    /// <summary>The client stands just off his front, the hand-over ring lies between him and the kerb, the scooter stops in the near lane.</summary>
    const float StandOut = 8, RingOut = 6.3f, LaneOut = TownPlan.StreetWidth / 4;

    public static readonly Client[] All =
    [
        new("Bakehouse Lane", 8, 6, Side.North, 800),
        new("Chestnut Walk", 5, 10, Side.West, 1000),
        new("Market Row", 3, 7, Side.North, 330),
        new("Willow Lane", 1, 7, Side.South, 145),
        new("Orchard Close", 1, 6, Side.North, 140),
        new("Poplar Road", 2, 6, Side.North, 235),
        new("Station Parade", 5, 9, Side.East, 900),
        new("Linden Row", 6, 10, Side.West, 1000),
        new("Lantern Street", 4, 9, Side.East, 900),
        new("Foundry Yard", 4, 4, Side.East, 430),
        new("Harbour View", 5, 3, Side.West, 330),
        new("Quayside Mews", 4, 2, Side.East, 240),
    ];

    /// <summary>The line down the middle of the client's street, on his side of the block.</summary>
    static float StreetLine(Client c) => c.Side switch
    {
        Side.North => (c.Row + 1) * TownPlan.Grid,
        Side.South => c.Row * TownPlan.Grid,
        Side.East => (c.Column + 1) * TownPlan.Grid,
        _ => c.Column * TownPlan.Grid,
    };

    /// <summary>Out of the block toward the street.</summary>
    public static Vector3 Outward(Client c) => c.Side switch
    {
        Side.North => Vector3.UnitZ,
        Side.South => -Vector3.UnitZ,
        Side.East => Vector3.UnitX,
        _ => -Vector3.UnitX,
    };

    /// <summary>Along the street, the way the client's pavement runs.</summary>
    public static Vector3 Along(Client c) => c.Side is Side.North or Side.South ? Vector3.UnitX : Vector3.UnitZ;

    static Vector3 OnTheLine(Client c) => c.Side is Side.North or Side.South
        ? new Vector3(c.Along, 0, StreetLine(c))
        : new Vector3(StreetLine(c), 0, c.Along);

    public static Vector3 Stand(Client c) => OnTheLine(c) - Outward(c) * StandOut;

    public static Vector3 Ring(Client c) => OnTheLine(c) - Outward(c) * RingOut;

    public static Vector3 Stop(Client c) => OnTheLine(c) - Outward(c) * LaneOut;

    /// <summary>The middle of the street in front of the client, which the scooter's trigger spans kerb to kerb.</summary>
    public static Vector3 Street(Client c) => OnTheLine(c);

    /// <summary>The heading a client faces: out over his street.</summary>
    public static float FacingYaw(Client c) => MathF.Atan2(Outward(c).X, Outward(c).Z) * Angles.ToDegrees;

    /// <summary>The heading along the street, for the painted stop.</summary>
    public static float StreetYaw(Client c) => MathF.Atan2(Along(c).X, Along(c).Z) * Angles.ToDegrees;

    /// <summary>The pizzeria's street door, where the scooter waits while the pizza is fetched.</summary>
    public static Vector3 Pizzeria => Venues.DoorPoint(Venues.Get("pizzeria"));

    /// <summary>Where a scooter whose delivery ran out of time is brought back to: beside the pizzeria's door.</summary>
    public static (Vector3 At, float Yaw) ScooterSpot()
    {
        var v = Venues.Get("pizzeria");
        float yaw = BlockKit.SideYaws[v.Side];
        return (Pizzeria + Vector3.Transform(new Vector3(3.5f, 0, 1.5f), Angles.Yaw(yaw)), yaw);
    }
}
