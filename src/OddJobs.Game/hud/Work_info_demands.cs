using OddJobs.Engine.Graphics;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

/// <summary>What one job level asks for before the job can rise past it; each group counts only when switched on.</summary>
[Serializable]
public sealed class Work_info_demands
{
    /// <summary>A licence is owned at this state; the job levels and clothes count as had at 1.</summary>
    public const int LicenceOwned = 3;

    public const string CarKey = "buy_car";

    public bool b_char;
    public string name_char = "", lk_name_char = "", pPrefs_key_char = "";
    public float f_need_char;

    public bool b_char2;
    public string name_char2 = "", lk_name_char2 = "", pPrefs_key_char2 = "";
    public float f_need_char2;

    public bool b_licence;
    public string name_licence = "", pPrefs_key_licencies = "";
    public Texture? sprite_licencies;

    public bool b_work_lvl;
    public string name_work = "", pPrefs_key_work = "";
    public int need_work_lvl;
    public Texture? sprite_work;

    public bool b_vehicle;
    public string name_vehicle = "", pPrefs_key_category = "";
    public int need_vehicle_category;
    public Texture? sprite_category;

    public bool b_clothes;
    public string descrc_closes = "", name_clothes = "", pPrefs_key_clothes = "";
    public Texture? sprite_clothes;

    public bool b_clothes2;
    public string descrc_closes2 = "", name_clothes2 = "", pPrefs_key_clothes2 = "";
    public Texture? sprite_clothes2;

    /// <summary>The seven groups in the order of the requirement rows (1 to 7).</summary>
    public enum Group { Characteristic = 1, Characteristic2, Licence, WorkLevel, Vehicle, Clothes, Clothes2 }

    public static readonly Group[] Groups = Enum.GetValues<Group>();

    public bool AnyOn => b_char || b_char2 || b_licence || b_work_lvl || b_vehicle || b_clothes || b_clothes2;

    public bool IsOn(Group g) => g switch
    {
        Group.Characteristic => b_char,
        Group.Characteristic2 => b_char2,
        Group.Licence => b_licence,
        Group.WorkLevel => b_work_lvl,
        Group.Vehicle => b_vehicle,
        Group.Clothes => b_clothes,
        _ => b_clothes2,
    };

    /// <summary>True when the group is switched on and the player does not meet it now.</summary>
    public bool Unmet(Group g) => IsOn(g) && g switch
    {
        Group.Characteristic => Prefs.GetFloat(pPrefs_key_char) * 100 < f_need_char,
        Group.Characteristic2 => Prefs.GetFloat(pPrefs_key_char2) * 100 < f_need_char2,
        Group.Licence => Prefs.GetInt(pPrefs_key_licencies) != LicenceOwned,
        Group.WorkLevel => Prefs.GetInt(pPrefs_key_work) < need_work_lvl,
        Group.Vehicle => Prefs.GetInt(CarKey) != 1,
        Group.Clothes => Prefs.GetInt(pPrefs_key_clothes) != 1,
        _ => Prefs.GetInt(pPrefs_key_clothes2) != 1,
    };

    public bool AnyUnmet => Groups.Any(Unmet);
}
