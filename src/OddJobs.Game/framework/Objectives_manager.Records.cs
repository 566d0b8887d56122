using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>One objective the HUD can suggest: its line, its picture and the mood it gives when done.</summary>
[Serializable]
public sealed class Aim
{
    public string description = "";

    public Texture? sprite;

    /// <summary>Mood added on completion, on the 0..1 scale.</summary>
    public float add_mood_value;

    public string key_localization = "";
}

/// <summary>A family of objectives: its place in the table is the first two digits of their ids.</summary>
[Serializable]
public sealed class Aims_type
{
    /// <summary>A label for whoever edits the table.</summary>
    public string insp_name = "";

    public Aim[] aims = [];
}

public sealed partial class Objectives_manager
{
    /// <summary>One objective slot on the HUD; the description's grandparent is the slot panel.</summary>
    [Serializable]
    public sealed class AIM_source
    {
        public UiImage? image_aims;

        public UiImage? image_stars;

        public UiImage? image_lines;

        /// <summary>States "Enable_aim", "Stars" and "Null"; its node carries the slot's sound.</summary>
        public Animator? anim_effects;

        public UiText? aim_description;
    }

    /// <summary>The objective a slot receives when its wait ends.</summary>
    [Serializable]
    public struct next_aim
    {
        public int id_array_aim;

        public int id_element_aim;
    }
}
