using OddJobs.Engine.Graphics;

namespace OddJobs.Game;

/// <summary>One job of the phone's jobs page: its name and icon, its level and what leaving each level asks for.</summary>
[Serializable]
public sealed partial class Work_info_element
{
    public string name = "";

    public string name_localize_key = "";

    public Texture? sprite_icon_work;

    public int max_lvl;

    /// <summary>The level last read from the store.</summary>
    public int cur_lvl;

    /// <summary>What leaving each level asks for: element n applies while the job is at level n.</summary>
    public Work_info_demands[] lvl_demands = [];

    /// <summary>The job's store key: "Pizza_delivery", "Garbager", "Builder", "Thief"; "lvl" and "exp" follow it.</summary>
    public string pprefs_key_job = "";

    /// <summary>Experience needed to leave level 0, and the factor applied to it for each further level.</summary>
    public float experiense_start;

    public float experiense_multipler;
}

/// <summary>What one job level asks for before the job can rise past it; each group counts only when switched on.</summary>
[Serializable]
public sealed class Work_info_demands
{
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
}
