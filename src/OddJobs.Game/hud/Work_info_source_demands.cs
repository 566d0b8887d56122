using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>The widgets of the jobs page's requirement panel, which opens under a tapped job.</summary>
[Serializable]
public sealed class Work_info_source_demands
{
    /// <summary>The phone's clock at the top of its screen.</summary>
    [Optional]
    public UiText? text_time_mobile;

    public UiText? text_works, text_promo_needed;

    /// <summary>The heading's picture: 0 while the job was never started, 1 once it was.</summary>
    public UiImage? image_promo_up;

    public Texture?[] sprites_promo_up = [];

    public UiText? text_characteristic_needed, text_characteristic_value_needed;
    public UiImage? image_char_line_needed;

    public UiText? text_characteristic2_needed, text_characteristic2_value_needed;
    public UiImage? image_char2_line_needed;

    public UiText? text_licence_needed;
    public UiImage? image_licence_needed;

    public UiText? text_work_lvl_needed;
    public UiImage? image_work_lvl_needed;

    public UiText? text_vehicle_needed;
    public UiImage? image_vehicle_needed;

    public UiText? text_clothes_needed;
    public UiImage? image_clothes_needed;

    public UiText? text_clothes2_needed;
    public UiImage? image_clothes2_needed;

    /// <summary>Labels: 0 the licence prefix, 1 the vehicle prefix, 2 the clothes prefix, 3 the requirement heading, 4 the jobs heading.</summary>
    public Localization_module[] localization_modules = [];
}

/// <summary>One row of the phone's statistics: a stored share from 0 to 1, as a bar and a whole percent.</summary>
[Serializable]
public sealed class Stats_info_source
{
    public string pprefs_key = "";

    public UiImage? image_progres;

    public UiText? text_name, text_value;
}
