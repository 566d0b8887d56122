using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.vehicles;

/// <summary>The shapes a player's vehicle comes in.</summary>
public enum BodyStyle
{
    Hatch,
    Mini,
    Estate,
    Saloon,
    Van,
    Pickup,
    Coupe,
    Suv,
    Sports,
    Tourer,
    Motorbike,
    Scooter,
}

/// <summary>
/// One vehicle the player can own: its body and paint, its size, how fast it goes, its tank and its price. Lengths in
/// metres, speed in km/h, the tank in litres.
/// </summary>
public sealed record VehicleSpec(
    int Index,
    string Title,
    BodyStyle Body,
    Rgba Paint,
    int Price,
    float TopSpeed,
    float Tank,
    float Consumption,
    float Mass,
    float Length,
    float Width,
    float Height,
    float WheelBase,
    float Track,
    float WheelRadius)
{
    /// <summary>The template's name under <see cref="VehicleCatalog.Folder"/>.</summary>
    public string Name => VehicleCatalog.NamePrefix + Index;

    public bool TwoWheeler => Body is BodyStyle.Motorbike or BodyStyle.Scooter;

    /// <summary>The store key of the tank's level.</summary>
    public string FuelKey => "fuel_" + Name;
}

/// <summary>The thirteen vehicles a player can own, by the index the garage, the shop and the store keys use.</summary>
public static class VehicleCatalog
{
    public const string Folder = "Prefabs/Vehicles/Player_cars/";

    public const string NamePrefix = "car_";

    /// <summary>The motorbike sold in the shop, the scooter everybody owns, and the saloon the story uses as its taxi.</summary>
    public const int Motorbike = 6, Scooter = 12, Taxi = 5;

    public static readonly VehicleSpec[] All =
    [
        new(0, "Button", BodyStyle.Hatch, Rgba.Hex("2EA7BC"), 600, 90, 35, 9, 950, 3.7f, 1.66f, 1.45f, 2.4f, 1.42f, 0.31f),
        new(1, "Sprout", BodyStyle.Mini, Rgba.Hex("9CC8AC"), 900, 95, 30, 8, 850, 3.3f, 1.6f, 1.5f, 2.2f, 1.38f, 0.29f),
        new(2, "Parcel", BodyStyle.Van, Rgba.Hex("8FA6E0"), 1500, 100, 60, 13, 1500, 4.6f, 1.85f, 1.95f, 2.9f, 1.58f, 0.34f),
        new(3, "Rambler", BodyStyle.Estate, Rgba.Hex("E88A6C"), 2500, 115, 50, 11, 1250, 4.4f, 1.76f, 1.5f, 2.7f, 1.5f, 0.33f),
        new(4, "Acre", BodyStyle.Pickup, Rgba.Hex("F7A82B"), 4000, 120, 70, 14, 1600, 4.8f, 1.86f, 1.7f, 3.0f, 1.6f, 0.36f),
        new(5, "Civic", BodyStyle.Saloon, Rgba.Hex("F4CE3C"), 3200, 125, 55, 10, 1300, 4.5f, 1.76f, 1.45f, 2.7f, 1.5f, 0.33f),
        new(6, "Thunder", BodyStyle.Motorbike, Rgba.Hex("30B4CC"), 2000, 100, 14, 5, 190, 2.1f, 0.75f, 1.15f, 1.42f, 0, 0.31f),
        new(7, "Swift", BodyStyle.Coupe, Rgba.Hex("E2432F"), 7500, 140, 45, 11, 1200, 4.3f, 1.78f, 1.32f, 2.6f, 1.52f, 0.33f),
        new(8, "Ridge", BodyStyle.Suv, Rgba.Hex("1F6B4E"), 10000, 135, 75, 14, 1800, 4.6f, 1.9f, 1.75f, 2.8f, 1.62f, 0.38f),
        new(9, "Comet", BodyStyle.Sports, Rgba.Hex("FF7FA6"), 15000, 150, 50, 12, 1150, 4.2f, 1.85f, 1.2f, 2.55f, 1.58f, 0.33f),
        new(10, "Regal", BodyStyle.Tourer, Rgba.Hex("1E2438"), 20000, 160, 65, 13, 1500, 4.8f, 1.88f, 1.35f, 2.85f, 1.6f, 0.35f),
        new(11, "Bean", BodyStyle.Mini, Rgba.Hex("E8A8A4"), 1200, 100, 32, 8, 880, 3.4f, 1.62f, 1.48f, 2.25f, 1.4f, 0.29f),
        new(12, "Putt", BodyStyle.Scooter, Rgba.Hex("E2432F"), 0, 60, 8, 3, 110, 1.8f, 0.7f, 1.15f, 1.25f, 0, 0.22f),
    ];

    public static VehicleSpec Get(int index) => All[index];
}
