/*
 * Moves each objective slot through draw, wait, display and completion. GenerateAIM picks an
 * objective, keeps it in next_aims and runs aim_pause, which passes it to Take_aim once the wait
 * is over. Complete_aim, called when the mailbox holds a slot's id, starts the mood refill and
 * marks the slot in clear_pending. When Needs finishes that refill it calls Mood_refilled, which
 * draws again for the marked slots.
 */
using System.Collections;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

public sealed partial class Objectives_manager
{
    /// <summary>The types of the table: 00 career, 01 jobs, 02 meals, 03 the gym, 04 buying.</summary>
    public const int Career = 0, Jobs = 1, Meals = 2, Gym = 3, Buying = 4;

    const float EffectsSeconds = 4;
    const int LastSubject = 5;

    /// <summary>Slot 2's property objective by "subject_aim"; past the last they are drawn from <see cref="LateBuying"/>.</summary>
    static readonly int[] BuyingBySubject = [3, 4, 0, 1, 2];
    static readonly int[] LateBuying = [0, 4, 1, 3];

    static readonly string[] Licences = ["DrLicence0", "DrLicence1", "DrLicence2"];
    const int Owned = 3;

    /// <summary>
    /// Complete_aim cuts this string after two characters, so both numbers must stay within 0 to
    /// 99: type 4 and element 3 give "0403".
    /// </summary>
    public static string Id(int type, int element) => type.ToString("00") + element.ToString("00");

    public void GenerationAims()
    {
        for (int slot = 0; slot < Slots; slot++)
            GenerateAIM(slot);
    }

    public void GenerateAIM(int id_gen_aim)
    {
        scr_GameUI ??= World.Current.First<GameUI>();
        int slot = id_gen_aim;
        // A slot that shows an objective or is still waiting for one is left alone, so repeated
        // calls do no harm.
        if (slot < 0 || slot >= Slots || id_aim[slot] != Empty || aim_corotines[slot] is { Running: true })
            return;
        var (type, element, wait) = slot switch
        {
            0 => Needful(),
            1 => Career_aim(),
            _ => (Buying, BuyingAim(), Rng.Range(4, 8)),
        };
        next_aims[slot] = new next_aim { id_array_aim = type, id_element_aim = element };
        aim_corotines[slot] = Run(aim_pause(wait, slot));
    }

    (int, int, int) Needful()
    {
        // Hunger is tested before energy, so 0.4 hunger with 0.3 energy suggests a meal. Both
        // limits lie above Needs.Floor, so the hint comes before Spend starts to refuse.
        if (Needs.amount_hungry < 0.5f)
            return (Meals, Rng.Range(0, 6), Rng.Range(3, 6));
        if (Needs.amount_energy < 0.4f)
            return (Career, 2, Rng.Range(3, 6));
        return (Gym, Rng.Range(0, 4), Rng.Range(10, 90));
    }

    (int, int, int) Career_aim()
    {
        int wait = Rng.Range(5, 20);
        int started = StartedJobs(out int jobs);
        switch (Rng.Range(0, 4))
        {
            case 1:
                // Element 1 needs every listed job started; the jobs > 0 test keeps an empty list,
                // where 0 equals 0, from counting as that.
                return (Career, jobs > 0 && started == jobs ? 1 : 0, wait);
            case 2:
                return (Career, started > 0 ? 1 : 0, wait);
            // Once all three licences read 3, this draw falls through to the jobs objective below.
            case 3 when !Licences.All(key => Prefs.GetInt(key) == Owned):
                return (Career, 3, wait);
            default:
                return (Jobs, 1 + Rng.Range(0, started), wait);
        }
    }

    int BuyingAim()
    {
        int subject = Prefs.GetInt(SubjectKey);
        // Subjects 0 to 4 give elements 3, 4, 0, 1, 2 in that order; a negative value counts as 0,
        // and from 5 on the draw is random.
        return subject < LastSubject ? BuyingBySubject[Math.Max(0, subject)] : LateBuying[Rng.Range(0, 4)];
    }

    /// <summary>Jobs with any experience or level; no job rows means none started.</summary>
    int StartedJobs(out int jobs)
    {
        var rows = scr_GameUI?.phone_work_info_elements ?? [];
        jobs = rows.Length;
        return rows.Count(job => Prefs.GetFloat(job.pprefs_key_job + "exp") != 0 || Prefs.GetInt(job.pprefs_key_job + "lvl") != 0);
    }

    public IEnumerator aim_pause(float p_timer, int id_aim_cor)
    {
        yield return Wait.Seconds(p_timer);
        // Null marks the wait as finished; Activated takes a stopped routine still stored here for
        // one cut short and draws again.
        aim_corotines[id_aim_cor] = null;
        Take_aim(id_aim_cor, next_aims[id_aim_cor].id_array_aim, next_aims[id_aim_cor].id_element_aim);
    }

    public void Take_aim(int number_aim, int id_array_aim, int id_element_aim)
    {
        id_aim[number_aim] = Id(id_array_aim, id_element_aim);
        var source = aim_sources[number_aim];
        // An objective outside the table still occupies the slot under its id, with no picture and
        // an empty line.
        var aim = id_array_aim < aim_types.Length && id_element_aim < aim_types[id_array_aim].aims.Length ? aim_types[id_array_aim].aims[id_element_aim] : null;
        if (source.image_aims != null)
        {
            source.image_aims.Enabled = true;
            source.image_aims.Picture = aim?.sprite;
        }
        SlotPanel(number_aim)?.SetActive(true);
        if (source.aim_description != null)
            source.aim_description.Text = aim?.description ?? "";
        if (source.anim_effects is { } effects)
        {
            effects.Enabled = true;
            effects.Play(EnableState);
            if (effects.Get<AudioSource>() is { } sound)
            {
                sound.Enabled = true;
                sound.Play();
            }
        }
        Run(disable_animator_aim(number_aim));
    }

    public IEnumerator disable_animator_aim(int number_aim)
    {
        yield return Wait.Seconds(EffectsSeconds);
        // A slot completed within these four seconds keeps its stars; ClearCompleted switches the
        // effects off instead.
        if (aim_sources[number_aim].anim_effects is not { } effects || clear_pending[number_aim])
            yield break;
        effects.Play(NullState);
        effects.Enabled = false;
        if (effects.Get<AudioSource>() is { } sound)
            sound.Enabled = false;
    }

    public void Complete_aim(int id_aim_compl)
    {
        int slot = id_aim_compl;
        // The slot must still hold its id here; ReadMailbox sets it to Empty only after this
        // method returns.
        id_complete_aim = id_aim[slot];
        cur_aim_disable = slot;
        isAim_disable = true;
        clear_pending[slot] = true;
        int type = int.Parse(id_complete_aim[..2], System.Globalization.CultureInfo.InvariantCulture);
        int element = int.Parse(id_complete_aim[2..], System.Globalization.CultureInfo.InvariantCulture);
        float mood = type < aim_types.Length && element < aim_types[type].aims.Length ? aim_types[type].aims[element].add_mood_value : 0;
        // Even a mood of 0 starts a refill, which ends at the next Needs.Step, so the slot still
        // gets cleared.
        needs.Add_mood(mood);
        needs.image_mood_glow?.Node.Get<AudioSource>()?.Play();
        if (aim_sources[slot].anim_effects is { } effects)
        {
            effects.Enabled = true;
            effects.Play(StarsState);
        }
        Prefs.SetString(MailboxKey, Idle);
        // The count stops at 5, where BuyingAim turns to random draws.
        if (slot == 2 && Prefs.GetInt(SubjectKey) <= LastSubject - 1)
            Prefs.SetInt(SubjectKey, Prefs.GetInt(SubjectKey) + 1);
    }

    /// <summary>The mood has filled: every slot completed meanwhile draws its next objective.</summary>
    public void Mood_refilled()
    {
        // Needs.Step calls this before ClearCompleted runs in the same Tick, so the marks are
        // still set.
        for (int slot = 0; slot < Slots; slot++)
            if (clear_pending[slot])
                GenerateAIM(slot);
    }
}
