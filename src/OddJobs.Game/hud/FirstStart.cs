using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

/// <summary>The state of a new player: written once, on the very first start, and read as the default everywhere.</summary>
public static class FirstStart
{
    public const string Key = "First_start";
    public const string SoundKey = "option_sound";
    public const string TrafficKey = "option_traf_dencity";
    public const int StartMoney = 200;
    public const int StartTraffic = 13;
    public const float StartHour = 7;

    /// <summary>The first scooter, owned from the start.</summary>
    public const int FirstVehicle = 12;

    /// <summary>Writes the first-start table, in its order, unless it was written before.</summary>
    public static void WriteIfNew(string systemLanguage)
    {
        if (Prefs.GetInt(Key) != 0)
            return;
        if (systemLanguage == "ru")
            Prefs.SetInt(Localization_module.LanguageKey, 1);
        Prefs.SetInt(SoundKey, 1);
        Prefs.SetInt(TrafficKey, StartTraffic);
        Prefs.SetFloat("Muscles", 0.2f);
        Prefs.SetFloat("Fat", 0.7f);
        Prefs.SetInt("pant0", 1);
        Prefs.SetInt("shirt0", 1);
        Prefs.SetFloat("amount_hungry", Rng.Range(0.8f, 0.96f));
        Prefs.SetFloat("amount_energy", Rng.Range(0.98f, 1f));
        Prefs.SetFloat("amount_mood", Rng.Range(0.5f, 0.82f));
        Prefs.SetInt("player_money", StartMoney);
        Prefs.SetFloat("time_world_h", StartHour);
        Prefs.SetInt("map_status_" + 0, 1);
        Prefs.SetInt(Key, 1);
        Prefs.SetInt("buy_car_" + FirstVehicle, 1);
    }
}
