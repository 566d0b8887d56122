using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>One job of the phone's jobs page: its name and icon, its level and what leaving each level asks for.</summary>
[Serializable]
public sealed partial class Work_info_element
{
    public const string LevelSuffix = "lvl", ExperienceSuffix = "exp";

    public string name = "";

    public string name_localize_key = "";

    public Texture? sprite_icon_work;

    public int max_lvl;

    /// <summary>The level last read from the store.</summary>
    public int cur_lvl;

    /// <summary>What leaving each level asks for: element n applies while the job is at level n.</summary>
    public Work_info_demands[] lvl_demands = [];

    /// <summary>The row's widgets on the jobs page.</summary>
    public Work_info_source source = new();

    /// <summary>The job's store key: "Pizza_delivery", "Garbager", "Builder", "Thief"; "lvl" and "exp" follow it.</summary>
    public string pprefs_key_job = "";

    /// <summary>Experience needed to leave level 0, and the factor applied to it for each further level.</summary>
    public float experiense_start;

    public float experiense_multipler;

    public string LevelKey => pprefs_key_job + LevelSuffix;

    public string ExperienceKey => pprefs_key_job + ExperienceSuffix;

    /// <summary>The experience that leaves a level: the start value multiplied once for each level already reached.</summary>
    public float Threshold(int level)
    {
        float threshold = experiense_start;
        for (int i = 0; i < level; i++)
            threshold *= experiense_multipler;
        return threshold;
    }

    /// <summary>The requirements of a level, or none past the end of the list.</summary>
    public Work_info_demands? DemandsAt(int level) => level >= 0 && level < lvl_demands.Length ? lvl_demands[level] : null;

    /// <summary>Re-reads the level and fills the row: its arrow, icon, level, progress and the "not received" line.</summary>
    public void Show()
    {
        cur_lvl = Prefs.GetInt(LevelKey);
        float experience = Prefs.GetFloat(ExperienceKey);
        if (source.image_arrow.Alive())
            source.image_arrow.Node.SetActive(DemandsAt(cur_lvl)?.AnyOn == true);
        if (source.image_work_icon.Alive())
            source.image_work_icon.Picture = sprite_icon_work;
        if (source.text_work_lvl.Alive())
            source.text_work_lvl.Text = "LvL" + cur_lvl;
        float threshold = Threshold(cur_lvl);
        float progress = threshold > 0 ? Math.Clamp(experience / threshold, 0, 1) : 0;
        if (source.image_cur_lvl.Alive())
            source.image_cur_lvl.FillAmount = progress;
        if (source.text_work_progres.Alive())
            source.text_work_progres.Text = (int)(progress * 100) + "%";
        if (source.text_not_received.Alive())
        {
            bool untouched = cur_lvl == 0 && experience == 0;
            source.text_not_received.Node.SetActive(untouched);
            if (source.text_work_lvl.Alive() && source.text_work_lvl.Node.Parent is { } line)
                line.SetActive(!untouched);
        }
    }
}

/// <summary>The widgets of one job row on the jobs page.</summary>
[Serializable]
public sealed class Work_info_source
{
    /// <summary>The expand arrow; its parent is the arrow button.</summary>
    public UiImage? image_arrow;

    public UiImage? image_work_icon;

    public UiText? text_work_name;

    /// <summary>The level; its parent is the level line with the progress bar.</summary>
    public UiText? text_work_lvl;

    public UiText? text_work_progres;

    /// <summary>The progress fill.</summary>
    public UiImage? image_cur_lvl;

    /// <summary>The row's highlight: switched off on the row that was tapped.</summary>
    public UiImage? fon_outline;

    public UiImage? image_fon;

    [Optional]
    public UiText? text_not_received;

    /// <summary>The row itself.</summary>
    public Node? panels_father;
}
