namespace OddJobs.Game;

/// <summary>A car's tank: the store key of its level, how fast it burns, and how many litres it holds.</summary>
[Serializable]
public sealed class Fuel_data
{
    /// <summary>The level is kept under this key as a share of a full tank; a key never written reads as empty.</summary>
    public string fuel_pp_key = "";

    public float fuel_consumption = 10;

    public float fuel_max_value = 50;

    /// <summary>(101 − litres) ÷ 100, worked out when the dashboard takes the record.</summary>
    public float fuel_max_value_invert;

    /// <summary>The tank never empties.</summary>
    public bool isInfinityFuel;
}
