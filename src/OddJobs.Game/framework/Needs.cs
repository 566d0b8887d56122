using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The player's needs as three HUD bars: hunger, energy and mood fall slowly with game time; eating, sleeping and
/// finished objectives fill them again behind a glow. Hunger and energy are shared by every reader.
/// </summary>
[Serializable]
public sealed class Needs
{
    public const string HungryKey = "amount_hungry", EnergyKey = "amount_energy", MoodKey = "amount_mood";

    /// <summary>The glow animators' states.</summary>
    public const string GlowState = "mood_glow", GlowOff = "Null";

    /// <summary>At or below this a need is empty and drops to <see cref="Rest"/>.</summary>
    public const float Floor = 0.15f, Rest = 0.1f;

    const float HungerDecay = 0.003f, EnergyDecay = 0.005f, MoodDecay = 0.005f;
    const float HungerMargin = 0.005f, EnergyMargin = 0.013f, MoodMargin = 0.005f;
    const float RefillRate = 0.5f, MoodRefillTime = 1.2f;

    public Objectives_manager? scr_base;

    /// <summary>1 fed; low means hungry.</summary>
    public static float amount_hungry = 1;

    /// <summary>1 rested; low means tired. Movement slows when it falls to 0.15.</summary>
    public static float amount_energy = 1;

    static Needs() => World.OnNewWorld(() => amount_hungry = amount_energy = 1);

    public float amount_mood;

    public float new_amount_mood, new_amount_hungry, new_amount_energy;

    /// <summary>Time bases of the decay: a larger value falls more slowly.</summary>
    public float speed_hungry = 7.5f, speed_energy = 19, speed_mood = 25;

    public UiImage? image_hungry, image_energy, image_mood;

    public UiImage? image_hungry_glow, image_energy_glow, image_mood_glow;

    public bool isLerpUp_hungry, isLerpUp_energy, isLerpUp_mood;

    public Animator? anim_image_hungry_glow, anim_image_energy_glow, anim_image_mood_glow;

    /// <summary>The bars' labels.</summary>
    public Localization_module[] localization_modules = [];

    public void Start(Objectives_manager owner)
    {
        scr_base = owner;
        foreach (var module in localization_modules)
            module.Initialization();
        // A save from before the needs were kept has none stored: such a player starts rested and fed, not spent.
        amount_hungry = Prefs.GetFloat(HungryKey, 1);
        amount_energy = Prefs.GetFloat(EnergyKey, 1);
        amount_mood = Prefs.GetFloat(MoodKey, 1);
        ShowBars();
    }

    public void Save()
    {
        Prefs.SetFloat(HungryKey, amount_hungry);
        Prefs.SetFloat(EnergyKey, amount_energy);
        Prefs.SetFloat(MoodKey, amount_mood);
    }

    /// <summary>One frame of decay and refills; a need that is filling does not fall.</summary>
    public void Step(float dt)
    {
        float k = float.Lerp(1, 1.2f, Math.Clamp(1 - amount_mood, 0, 1));
        if (isLerpUp_hungry)
            isLerpUp_hungry = Refill(ref amount_hungry, new_amount_hungry, dt * RefillRate, HungerMargin, image_hungry_glow, anim_image_hungry_glow);
        else
            Decay(ref amount_hungry, k * (dt / speed_hungry) * HungerDecay);
        if (isLerpUp_energy)
            isLerpUp_energy = Refill(ref amount_energy, new_amount_energy, dt * RefillRate, EnergyMargin, image_energy_glow, anim_image_energy_glow);
        else
            Decay(ref amount_energy, k * (dt / speed_energy) * EnergyDecay);
        if (isLerpUp_mood)
        {
            isLerpUp_mood = Refill(ref amount_mood, new_amount_mood, dt / MoodRefillTime, MoodMargin, image_mood_glow, anim_image_mood_glow);
            if (!isLerpUp_mood)
                scr_base?.Mood_refilled();
        }
        else
            Decay(ref amount_mood, (dt / speed_mood) * MoodDecay);
        ShowBars();
    }

    public void Add_hungry(float add) => StartRefill(ref isLerpUp_hungry, ref new_amount_hungry, amount_hungry + add, image_hungry_glow, anim_image_hungry_glow);

    public void Add_energy(float add) => StartRefill(ref isLerpUp_energy, ref new_amount_energy, amount_energy + add, image_energy_glow, anim_image_energy_glow);

    public void Add_mood(float add) => StartRefill(ref isLerpUp_mood, ref new_amount_mood, amount_mood + add, image_mood_glow, anim_image_mood_glow);

    static void StartRefill(ref bool running, ref float target, float to, UiImage? glow, Animator? anim)
    {
        target = Math.Clamp(to, 0, 1);
        running = true;
        if (glow != null)
        {
            glow.Enabled = true;
            glow.FillAmount = target;
        }
        if (anim != null)
        {
            anim.Enabled = true;
            anim.Play(GlowState);
        }
    }

    /// <summary>Eases a need toward its target; false once it is there and the glow is off.</summary>
    static bool Refill(ref float level, float target, float t, float margin, UiImage? glow, Animator? anim)
    {
        level = float.Lerp(level, target, Math.Clamp(t, 0, 1));
        if (level <= target - margin)
            return true;
        anim?.Play(GlowOff);
        if (anim != null)
            anim.Enabled = false;
        if (glow != null)
            glow.Enabled = false;
        return false;
    }

    static void Decay(ref float level, float step)
    {
        if (level > Floor)
            level -= step;
        else
            level = Rest;
    }

    void ShowBars()
    {
        if (image_hungry != null)
            image_hungry.FillAmount = amount_hungry;
        if (image_energy != null)
            image_energy.FillAmount = amount_energy;
        if (image_mood != null)
            image_mood.FillAmount = amount_mood;
    }
}
