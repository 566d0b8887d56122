namespace OddJobs.Content.town.plan;

/// <summary>The four parts of town a player tells apart at a glance, and the open ground between them.</summary>
public enum District
{
    Centre,
    Suburb,
    Works,
    Waterfront,
    Square,
    Park,
}

/// <summary>A stretch of street between two junctions: its centre line and its width from kerb to kerb.</summary>
public readonly record struct Street(Vector2 From, Vector2 To, float Width)
{
    public bool AlongX => MathF.Abs(To.Y - From.Y) < 0.01f;

    public float Length => Vector2.Distance(From, To);
}

/// <summary>One direction of traffic along a street, between the junctions it leaves and reaches (indices into the plan's junctions).</summary>
public readonly record struct Lane(Vector3 From, Vector3 To, int FromJunction, int ToJunction)
{
    public Vector3 Direction => Vector3.Normalize(To - From);
}

/// <summary>What kind of ground people may walk on.</summary>
public enum WalkKind
{
    Pavement,
    Crossing,
    Square,
    Park,
}

/// <summary>A level rectangle people may walk on (x and z in metres).</summary>
public readonly record struct WalkArea(Vector2 Min, Vector2 Max, WalkKind Kind);

/// <summary>
/// A block between streets: its place in the grid, its district, the ground inside its pavements, and the block
/// template that fills it (or null where the square, the park, or a venue laid by hand stands).
/// </summary>
public sealed record Lot(int Column, int Row, District District, Vector2 Min, Vector2 Max, string? Template)
{
    public Vector2 Centre => (Min + Max) / 2;

    public Vector2 Size => Max - Min;

    /// <summary>Which sides of the lot face a street: west, east, south, north.</summary>
    public bool[] StreetSides { get; init; } = [true, true, true, true];
}
