/*
 * Writes fixed test values straight into the store, under the keys that hold money, clothes,
 * licences and body values. Only the methods that send "Load_Clothes" tell the player at once; the
 * others leave their values to be found when the store is next read.
 */
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

/// <summary>
/// The debug buttons. They sit on a panel that the shipped scene keeps inactive, because one of them deletes the
/// save; no game code calls them.
/// </summary>
public sealed partial class UI_element
{
    /// <summary>The driving licences: two-wheeler, car, truck.</summary>
    public const int LicenceCount = 3;

    /// <summary>
    /// Changes only the stored sum; RunMoney finds the difference and eases the counter to it.
    /// </summary>
    public void add_Money(int money) => Prefs.SetInt(MoneyKey, Prefs.GetInt(MoneyKey) + money);

    public void add_Build_demands()
    {
        Prefs.SetFloat("Muscles", 0.9f);
        Prefs.SetString("id_header", "Hat_" + 3);
        Prefs.SetInt("hat" + 3, 1);
        Prefs.SetInt("hat" + 5, 1);
        Prefs.SetInt("id_body" + 1, 6);
        Prefs.SetInt("shirt" + 6, 1);
        player?.Send("Load_Clothes");
    }

    public void Save_steal_tuttorial()
    {
        Prefs.SetInt("Thieflvl", 1);
        Prefs.SetInt("tut_steal", 0);
    }

    public void add_all_licencies()
    {
        // Licences get 3, the value the reward panel counts as owned, so its card shows them
        // without stamping them.
        Prefs.SetInt("buy_car", 1);
        Prefs.SetInt("buy_car_" + 0, 1);
        for (int i = 0; i < LicenceCount; i++)
            Prefs.SetInt("DrLicence" + i, 3);
    }

    public void Remove_licencies()
    {
        for (int i = 0; i < LicenceCount; i++)
            Prefs.SetInt("DrLicence" + i, 0);
    }

    public void Remove_all()
    {
        Prefs.DeleteAll();
        player?.Send("Load_Clothes");
        // Written after the wipe, which would otherwise clear these two values as well.
        Prefs.SetFloat("Fat", 0.75f);
        Prefs.SetFloat("Muscles", 0.3f);
    }

    public void Remove_all_clothes()
    {
        for (int i = 0; i <= 6; i++)
            Prefs.SetInt("shirt" + i, 0);
        for (int i = 0; i <= 2; i++)
            Prefs.SetInt("pant" + i, 0);
        for (int i = 0; i <= 3; i++)
            Prefs.SetInt("cap" + i, 0);
        for (int i = 0; i <= 3; i++)
            Prefs.SetInt("hat" + i, 0);
    }

    public void Reload_lvl() => World.Current.LoadScene(World.Current.SceneIndex);
}
