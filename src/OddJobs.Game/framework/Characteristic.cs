using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The body values, muscles and fat: they wear off slowly with game time, grow at the gym and the table, and each
/// change shows for a moment as a bar with the old and the new value.
/// </summary>
public sealed class Characteristic : Behaviour
{
    public const string MusclesKey = "Muscles", FatKey = "Fat";

    const float PopupSeconds = 8;

    /// <summary>Values at or outside these ends no longer change.</summary>
    const float Low = 0.1f, High = 1;

    /// <summary>One body value.</summary>
    [Serializable]
    public sealed class GYM_characteristic
    {
        public string name = "";

        public string key_localization = "";

        /// <summary>Seconds of game time between two losses; 0 or less: none.</summary>
        public float removed_time;

        public float remove_value;

        /// <summary>Game time of the next loss.</summary>
        public float time_value;

        /// <summary>The stored value; empty switches the item off.</summary>
        public string pprefs_key = "";

        public bool Active => removed_time > 0 && !string.IsNullOrEmpty(pprefs_key);
    }

    /// <summary>The popup.</summary>
    public Node? disable_obj;

    public UiImage? line_new, line_old;

    public UiText? text_name;

    /// <summary>[0] the value, [1] a gain, [2] a loss.</summary>
    public Rgba[] colors = [Rgba.White, Rgba.White, Rgba.White];

    public float disable_time;

    /// <summary>[0] muscles, [1] fat.</summary>
    public GYM_characteristic[] gym_characteristics = [];

    static float Now => (float)Clock.Time;

    protected override void Started()
    {
        disable_obj?.SetActive(false);
        foreach (var item in gym_characteristics)
        {
            if (item.Active)
                item.time_value = item.removed_time;
            if (!string.IsNullOrEmpty(item.key_localization))
                item.name = Texts.Get(item.key_localization);
        }
    }

    protected override void Tick()
    {
        if (disable_obj is { ActiveSelf: true } && disable_time < Now)
            disable_obj.SetActive(false);
        for (int i = 0; i < gym_characteristics.Length; i++)
        {
            var item = gym_characteristics[i];
            if (!item.Active || item.time_value > Now)
                continue;
            item.time_value = Now + item.removed_time;
            float v = Prefs.GetFloat(item.pprefs_key);
            if (v > Low && v < High)
            {
                Prefs.SetFloat(item.pprefs_key, v - item.remove_value);
                Show(v, v - item.remove_value, i);
            }
        }
    }

    public void Add_Characteristic(int id_char, float add_value)
    {
        if (id_char < 0 || id_char >= gym_characteristics.Length || gym_characteristics[id_char] is not { pprefs_key.Length: > 0 } item)
            return;
        item.time_value = Now + item.removed_time;
        float v = Prefs.GetFloat(item.pprefs_key);
        if (v > Low && v < High)
        {
            Prefs.SetFloat(item.pprefs_key, v + add_value);
            Show(v, v + add_value, id_char);
        }
    }

    public void Show(float _old, float _new, int id_name)
    {
        disable_time = Now + PopupSeconds;
        disable_obj?.SetActive(true);
        bool gain = _old < _new;
        if (line_old != null)
        {
            line_old.Color = colors[0];
            line_old.FillAmount = gain ? _old : _new;
        }
        if (line_new != null)
        {
            line_new.Color = colors[gain ? 1 : 2];
            line_new.FillAmount = gain ? _new : _old;
        }
        if (text_name != null && id_name >= 0 && id_name < gym_characteristics.Length)
            text_name.Text = gym_characteristics[id_name].name;
    }

    public void Refresh_timers()
    {
        foreach (var item in gym_characteristics)
            if (item.Active)
                item.time_value = Now + item.removed_time;
    }
}
