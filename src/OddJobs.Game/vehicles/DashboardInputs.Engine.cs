using System.Collections;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

public sealed partial class DashboardInputs
{
    /// <summary>The engine button stays locked this long after a start, with the get-out button hidden.</summary>
    public const float StartLock = 2;

    /// <summary>The message the driven vehicle takes to start or stop its engine.</summary>
    public const string EngineToggle = "KillOrStartEngine";

    /// <summary>The engine button: starts or stops the driven car's engine; with an empty tank it warns instead.</summary>
    public void Button_On_Off_engine()
    {
        if (cor_start_engine != null || !UI_element.player_vehicles_current.Alive())
            return;
        if (fuel_current > 0)
        {
            var lockRoutine = Run(pause_engine_button());
            if (lockRoutine.Running)
                cor_start_engine = lockRoutine;
            UI_element.player_vehicles_current.Send(EngineToggle);
            return;
        }
        Enable_Disable_fuel_attantions(true);
        ShowWarning();
    }

    /// <summary>A start locks the button for 2 s and keeps the player in his seat; a stop frees it at once.</summary>
    public IEnumerator pause_engine_button()
    {
        if (anim_button_engine == null || anim_button_engine.Current().Name != PushState)
        {
            cor_start_engine = null;
            yield break;
        }
        button_Get_out?.SetActive(false);
        SetButtonPicture(false);
        if (image_engine != null && colors.Length > 2)
            image_engine.Color = colors[2];
        anim_button_engine.Play(NullState);
        SetSprite(1);
        yield return Wait.Seconds(StartLock);
        SetButtonPicture(true);
        cor_start_engine = null;
        button_Get_out?.SetActive(true);
    }

    /// <summary>The button invites a press while the engine is off and rests while it runs; the controls follow the engine.</summary>
    void ShowEngineState()
    {
        bool running = RPM > 0;
        string state = anim_button_engine?.Current().Name ?? "";
        if (running)
        {
            if (state == PushState)
            {
                anim_button_engine!.Play(NullState);
                SetSprite(1);
            }
            if (image_engine != null && colors.Length > 1 && image_engine.Color != colors[1])
                image_engine.Color = colors[1];
        }
        else if (state == NullState)
        {
            anim_button_engine!.Play(PushState);
            SetSprite(0);
            if (image_engine != null && colors.Length > 0)
                image_engine.Color = colors[0];
        }
        if (button_inputs != null && button_inputs.ActiveSelf != running)
            button_inputs.SetActive(running);
    }

    void SetSprite(int index)
    {
        if (image_button_engine != null && index < sprite_button_engine.Length)
            image_button_engine.Picture = sprite_button_engine[index];
    }

    /// <summary>The button's picture off means the button cannot be pressed.</summary>
    void SetButtonPicture(bool on)
    {
        if (image_button_engine?.Node.Get<UiButton>() is { } button)
            button.Interactable = on;
    }

    void ShowWarning()
    {
        warningAge = 0;
        WarningAlpha(1);
    }

    void HideWarning()
    {
        warningAge = -1;
        WarningAlpha(0);
    }

    void FadeWarning()
    {
        if (warningAge < 0)
            return;
        warningAge += Clock.Delta;
        WarningAlpha(Math.Clamp(1 - warningAge / WarningFade, 0, 1));
        if (warningAge >= WarningFade)
            warningAge = -1;
    }

    /// <summary>The warning's text, and the pill behind it where it has one, fade together.</summary>
    void WarningAlpha(float alpha)
    {
        if (text_fuel_gone == null)
            return;
        text_fuel_gone.Color = text_fuel_gone.Color with { A = alpha };
        if (text_fuel_gone.Node.Get<UiImage>() is { } pill)
            pill.Color = pill.Color with { A = alpha };
    }
}
