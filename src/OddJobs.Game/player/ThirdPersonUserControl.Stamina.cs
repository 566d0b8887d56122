/*
 * Stamina is spent and refilled here, and the low-energy warning is faded. A button press lifts
 * run_value above 1; Tick then calls Sprinting until run_value has decayed to 1, and Recovering
 * until fatigue_value is back at its maximum. Both set the pace through run_value, while
 * isRecover_fatigue blocks new sprints after exhaustion.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

public sealed partial class ThirdPersonUserControl
{
    /// <summary>The sprint button: each press adds pace while there is stamina and energy to spend.</summary>
    public void Button_Add_Speed()
    {
        if (Needs.amount_energy > TiredEnergy)
        {
            // From 0.98 one press gives 1.18 and a second stops at SprintCap, 1.2, so further
            // presses prolong the sprint without raising its pace.
            if (m_Move.Length() > 0.1f && !isRecover_fatigue && fatigue_value > 0)
                run_value = MathF.Min(run_value + SprintStep, SprintCap);
        }
        else
            StartWarning(SprintWarningFade);
    }

    /// <summary>Spends stamina (the police struggle), with no lower bound.</summary>
    public void Remove_fatigue_value(float amount)
    {
        fatigue_value -= amount;
        ShowBar(true);
    }

    /// <summary>Gives stamina back; nothing or less is a full reset (venues call it when the player uses them).</summary>
    public void Restore_fatigue_value(float amount)
    {
        if (amount <= 0)
        {
            // Dropping below 1 also ends a sprint in progress, which would otherwise go on
            // draining the refilled bar.
            run_value = 0.98f;
            fatigue_value = fatigue_max_value;
        }
        else
            fatigue_value = MathF.Min(fatigue_value + amount, fatigue_max_value);
        ShowFill();
        if (fatigue_value >= fatigue_max_value)
        {
            SetBarColour(colors[1]);
            isRecover_fatigue = false;
            ShowBar(false);
        }
    }

    void Sprinting()
    {
        ShowBar(true);
        // A lone press from 1 to 1.2 lasts 0.4 s and costs about 0.22 stamina. Reaching 1 makes
        // Tick hand over to Recovering.
        run_value = MathF.Max(1, run_value - SprintDecay * Clock.Delta);
        fatigue_value -= SprintDrain * Clock.Delta;
        if (fatigue_value <= BreathFrom && aSource_1 is { IsPlaying: false })
            aSource_1.Play();
        if (fatigue_value <= 0)
        {
            fatigue_value = 0;
            isRecover_fatigue = true;
            SetBarColour(colors[0]);
            if (aSource_2 is { IsPlaying: false })
                aSource_2.Play();
        }
        ShowFill();
    }

    void Recovering()
    {
        if (!isCanInput)
            fatigue_value += RecoverIdle * Clock.Delta;
        else if (m_Move.Length() > 0.2f)
            fatigue_value += RecoverMoving * Clock.Delta;
        else
        {
            fatigue_value += RecoverStanding * Clock.Delta;
            aSource_1?.Stop();
        }
        float share = fatigue_value / fatigue_max_value;
        // Pace returns in bands: 0.92 below a fifth of the maximum, 0.95 up to half, 0.98 from
        // there. Exhaustion lifts in the middle band, so an emptied bar needs about 0.67 s of
        // standing before the sprint button works again.
        if (share < 0.2f)
            run_value = 0.92f;
        else if (share >= 0.5f)
            run_value = 0.98f;
        else
        {
            run_value = 0.95f;
            if (isRecover_fatigue)
            {
                SetBarColour(colors[1]);
                isRecover_fatigue = false;
            }
            aSource_1?.Stop();
            aSource_2?.Stop();
        }
        if (fatigue_value >= fatigue_max_value)
        {
            fatigue_value = fatigue_max_value;
            ShowBar(false);
        }
        ShowFill();
    }

    /// <summary>Warns once when energy falls to 0.15, and arms again when it rises above.</summary>
    void EnergyGate()
    {
        // The flag stays false while energy is low, which also makes PhysicsTick use TiredPace.
        if (Needs.amount_energy > TiredEnergy)
            isShow_energy = true;
        else if (isShow_energy)
        {
            StartWarning(WarningFade);
            isShow_energy = false;
        }
    }

    void StartWarning(float seconds)
    {
        warningFadeLength = seconds;
        warningFadeLeft = seconds;
        SetWarningAlpha(1);
    }

    void FadeWarning()
    {
        // Also keeps the division below from running before StartWarning has set
        // warningFadeLength, which begins at 0.
        if (warningFadeLeft <= 0)
            return;
        warningFadeLeft = MathF.Max(0, warningFadeLeft - Clock.RealDelta);
        SetWarningAlpha(warningFadeLeft / warningFadeLength);
    }

    void SetWarningAlpha(float alpha)
    {
        if (localization_module.text_target.Length > 0 && localization_module.text_target[0] is { } text)
            text.Color = text.Color.WithAlpha(alpha);
    }

    void ShowFill()
    {
        if (image_run_line != null)
            image_run_line.FillAmount = fatigue_value;
    }

    void SetBarColour(Engine.Graphics.Rgba colour)
    {
        if (image_run_line != null)
            image_run_line.Color = colour;
    }

    /// <summary>
    /// Switches the fill image's parent, so everything under that parent shows and hides together.
    /// </summary>
    void ShowBar(bool shown) => image_run_line?.Node.Parent?.SetActive(shown);
}
