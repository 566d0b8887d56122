using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

public sealed partial class UI_element
{
    // ---- message, talk and countdown boxes, shared by every job and mission ----

    /// <summary>The message box's line; its parent carries the box animator.</summary>
    public UiText? text_message;

    /// <summary>The talk box's line; its parent is the talk panel with "Button_skip" and "image_talker".</summary>
    public UiText? text_talking;

    /// <summary>The countdown display's states: running, and the warning of the last seconds.</summary>
    public const string TimeRunningState = "Time_running", TimeGoneState = "Time_gone";

    /// <summary>The countdown panel that a job borrows, with its bar, its time, its warning and its bonus popup.</summary>
    public Node? panel_timer;

    public UiImage? image_timer_line;

    public UiText? text_timer;

    public Animator? anim_timer;

    public Animator? anim_add_time;

    public UiText? text_add_time;

    /// <summary>Hooks a job's countdown up to the HUD's countdown panel.</summary>
    public void Bind_timer(Timer_manager timer)
    {
        timer.Initialize(image_timer_line, text_timer);
        timer.anim_timer = anim_timer;
        if (string.IsNullOrEmpty(timer.name_anim_time_gone))
            timer.name_anim_time_gone = TimeGoneState;
        timer.anim_add_time = anim_add_time;
        timer.text_add_time = text_add_time;
    }
}
