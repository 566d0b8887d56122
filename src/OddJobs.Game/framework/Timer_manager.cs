using System.Globalization;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// A countdown in game time, for a delivery, a run, an alarm or a minigame: the time left as a label and minutes and
/// seconds, a bar that turns from green to red, and a small popup for bonus or penalty seconds.
/// </summary>
[Serializable]
public sealed class Timer_manager
{
    public const string DefaultKey = "Time", AddState = "add";

    /// <summary>Below this many seconds the warning state plays.</summary>
    const float Warning = 10;

    static readonly Rgba Gain = Rgba.Hex("4FD6A0"), Loss = Rgba.Hex("F0563F");

    public bool isStartTimer;

    public float time_count;

    public float time_count_max;

    public float _minute;

    public float _sec;

    public UiImage? time_line;

    public UiText? text_timer;

    public Animator? anim_timer;

    /// <summary>Played when fewer than 10 s are left; empty plays nothing.</summary>
    public string name_anim_time_gone = "";

    public Animator? anim_add_time;

    public UiText? text_add_time;

    public string st_timer = "";

    public string key_localize_text_timer = "";

    public void Initialize(UiImage? _time_line, UiText? _text_timer)
    {
        time_line = _time_line;
        text_timer = _text_timer;
    }

    public void StartTimer(bool _isStartTimer, float _time_count)
    {
        st_timer = Texts.Get(string.IsNullOrEmpty(key_localize_text_timer) ? DefaultKey : key_localize_text_timer);
        time_count = _time_count;
        time_count_max = _time_count;
        isStartTimer = _isStartTimer;
        if (text_timer != null)
            text_timer.Text = TimeText();
    }

    /// <summary>True while time is left; false when stopped or on the frame the time runs out.</summary>
    public bool Update_timer()
    {
        if (!isStartTimer)
            return false;
        time_count -= Clock.Delta;
        if (time_count <= 0)
        {
            time_count = 0;
            isStartTimer = false;
            if (text_timer != null)
                text_timer.Text = st_timer + " 0:00";
            if (time_line != null)
            {
                time_line.FillAmount = 0;
                time_line.Color = new Rgba(0.628f, 0, 0, 1);
            }
            return false;
        }
        if (text_timer != null)
            text_timer.Text = TimeText();
        if (time_line != null)
        {
            float f = time_count_max > 0 ? Math.Clamp(time_count / time_count_max, 0, 1) : 0;
            time_line.FillAmount = f;
            time_line.Color = new Rgba(0.628f, 0.8f * f, 0, 1);
        }
        if (anim_timer != null && !string.IsNullOrEmpty(name_anim_time_gone) && time_count < Warning && anim_timer.Current().Name != name_anim_time_gone)
            anim_timer.Play(name_anim_time_gone);
        return true;
    }

    public void Add_time(float add_count)
    {
        time_count += add_count;
        Popup("+", add_count, Gain);
    }

    public void Remove_time(float remove_count)
    {
        time_count -= remove_count;
        Popup("-", remove_count, Loss);
    }

    /// <summary>The label, then whole minutes and two-digit seconds: "Time 1:05".</summary>
    public string TimeText()
    {
        _minute = MathF.Floor(time_count / 60);
        _sec = MathF.Truncate(time_count - 60 * _minute);
        return st_timer + " " + _minute.ToString(CultureInfo.InvariantCulture) + (_sec > 9 ? ":" : ":0") + _sec.ToString(CultureInfo.InvariantCulture);
    }

    void Popup(string sign, float seconds, Rgba color)
    {
        if (anim_add_time == null)
            return;
        if (text_add_time != null)
        {
            text_add_time.Text = sign + seconds.ToString(CultureInfo.InvariantCulture);
            text_add_time.Color = color;
        }
        anim_add_time.Play(AddState);
    }
}
