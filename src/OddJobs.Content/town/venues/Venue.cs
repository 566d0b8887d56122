using OddJobs.Content.kit;

namespace OddJobs.Content.town.venues;

/// <summary>What a venue's front looks like.</summary>
public enum FrontKind
{
    /// <summary>A town house with the venue's shop floor, in a terrace.</summary>
    Shop,

    /// <summary>A works yard behind a fence, its sign on the gate.</summary>
    Yard,

    /// <summary>A fuel station: canopy, pumps and a little shop.</summary>
    Fuel,

    /// <summary>A detached house with a garage and a for-sale board.</summary>
    House,

    /// <summary>A kiosk standing on the square.</summary>
    Kiosk,
}

/// <summary>
/// A place the player goes into or buys, laid by hand: its key, the name on its sign, its block and the side of the
/// block its front faces (0 north, 1 east, 2 south, 3 west), and its door and legend numbers where it has them.
/// </summary>
public sealed record Venue(string Key, string Sign, FrontKind Front, (int Column, int Row) Block, int Side, Building? House = null,
    int? Door = null, int? Legend = null, string? Interior = null, string[]? DoorChildren = null)
{
    /// <summary>How far along its side the front's centre stands from the side's middle.</summary>
    public float Along { get; init; }
}
