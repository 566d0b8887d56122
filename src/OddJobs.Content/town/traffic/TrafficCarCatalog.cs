using OddJobs.Content.vehicles;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.town.traffic;

/// <summary>How a traffic car is driven: the small wheel-torque car, or the full car physics of the bigger ones.</summary>
public enum TrafficCarKind
{
    Compact,
    Kit,
}

/// <summary>What a traffic car wears over its paint: nothing, the taxi's roof sign and checks, or the parcel firm's panels.</summary>
public enum TrafficLivery
{
    Plain,
    Taxi,
    Parcels,
}

/// <summary>
/// One car of the town's traffic: its template name, how it drives, its body (shape, paint and size, as the player's
/// cars are measured) and its livery.
/// </summary>
public sealed record TrafficCarSpec(string Name, TrafficCarKind Kind, VehicleSpec Body, TrafficLivery Livery = TrafficLivery.Plain)
{
    /// <summary>The cache name of its meshes, shared by every copy of the template.</summary>
    public string MeshName => "traffic/" + Name;
}

/// <summary>The cars that drive the town's streets by themselves: small town cars in several paints, a taxi, and the bigger work vehicles.</summary>
public static class TrafficCarCatalog
{
    /// <summary>Plates count on from the player's own vehicles, so no traffic car wears one of theirs.</summary>
    const int FirstPlate = 20;

    public static readonly TrafficCarSpec[] All =
    [
        Car("Traffic_hatch_teal", TrafficCarKind.Compact, BodyStyle.Hatch, "2EA7BC", 950, 3.7f, 1.66f, 1.45f, 2.4f, 1.42f, 0.31f),
        Car("Traffic_hatch_red", TrafficCarKind.Compact, BodyStyle.Hatch, "E2432F", 950, 3.7f, 1.66f, 1.45f, 2.4f, 1.42f, 0.31f),
        Car("Traffic_mini_mint", TrafficCarKind.Compact, BodyStyle.Mini, "9CC8AC", 850, 3.3f, 1.6f, 1.5f, 2.2f, 1.38f, 0.29f),
        Car("Traffic_saloon_blue", TrafficCarKind.Compact, BodyStyle.Saloon, "5A8FC8", 1250, 4.4f, 1.74f, 1.45f, 2.65f, 1.5f, 0.32f),
        Car("Traffic_estate_coral", TrafficCarKind.Compact, BodyStyle.Estate, "E88A6C", 1250, 4.4f, 1.76f, 1.5f, 2.7f, 1.5f, 0.33f),
        Car("Traffic_taxi", TrafficCarKind.Compact, BodyStyle.Saloon, "F7C948", 1250, 4.4f, 1.74f, 1.45f, 2.65f, 1.5f, 0.32f, TrafficLivery.Taxi),
        Car("Traffic_van_parcels", TrafficCarKind.Kit, BodyStyle.Van, "8FA6E0", 1700, 4.7f, 1.88f, 2.0f, 2.95f, 1.6f, 0.34f, TrafficLivery.Parcels),
        Car("Traffic_pickup_orange", TrafficCarKind.Kit, BodyStyle.Pickup, "F7A82B", 1600, 4.8f, 1.86f, 1.7f, 3.0f, 1.6f, 0.36f),
        Car("Traffic_suv_green", TrafficCarKind.Kit, BodyStyle.Suv, "1F6B4E", 1700, 4.6f, 1.9f, 1.75f, 2.8f, 1.62f, 0.37f),
    ];

    public static TrafficCarSpec? Find(string name) => All.FirstOrDefault(s => s.Name == name);

    static int count;

    static TrafficCarSpec Car(string name, TrafficCarKind kind, BodyStyle body, string paint, float mass, float length, float width, float height, float wheelBase, float track, float wheelRadius, TrafficLivery livery = TrafficLivery.Plain) =>
        new(name, kind, new VehicleSpec(FirstPlate + count++, name, body, Rgba.Hex(paint), Price: 0, TopSpeed: 90, Tank: 50, Consumption: 0, mass, length, width, height, wheelBase, track, wheelRadius), livery);
}
