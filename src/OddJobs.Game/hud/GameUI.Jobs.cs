using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

/// <summary>The experience finished jobs report, and the levels it buys once a level's requirements are met.</summary>
public sealed partial class GameUI
{
    /// <summary>The reward panel's kind for a job level-up.</summary>
    public const int LevelUpReward = 4;

    /// <summary>
    /// A finished job's report: two digits of job, three of points ("00015"). A report too short to hold both, or one
    /// that names no job, changes nothing.
    /// </summary>
    public void Take_message_phone_work(string id_name)
    {
        if (id_name is not { Length: >= 5 })
            return;
        int id = Number(id_name[..2]);
        int points = Number(id_name[^3..]);
        if (id < 0 || id >= phone_work_info_elements.Length)
            return;
        var job = phone_work_info_elements[id];
        job.cur_lvl = Prefs.GetInt(job.LevelKey);
        float experience = Prefs.GetFloat(job.ExperienceKey) + points;
        float threshold = job.Threshold(job.cur_lvl);
        if (experience < threshold)
        {
            Prefs.SetFloat(job.ExperienceKey, experience);
            return;
        }
        if (Check_work_demands(id))
        {
            // The job waits one point short of the level until its requirements are met.
            Prefs.SetFloat(job.ExperienceKey, threshold - 1);
            return;
        }
        job.cur_lvl++;
        Prefs.SetInt(job.LevelKey, job.cur_lvl);
        Prefs.SetFloat(job.ExperienceKey, experience - threshold);
        // The level-up reward shows the job's icon and pays nothing.
        scr_UI_element?.Congratulation(LevelUpReward, 0, id);
    }

    /// <summary>True when something the job's current level asks for is missing; a level with no entry asks nothing.</summary>
    public bool Check_work_demands(int id_work_check)
    {
        if (id_work_check < 0 || id_work_check >= phone_work_info_elements.Length)
            return false;
        var job = phone_work_info_elements[id_work_check];
        return job.DemandsAt(job.cur_lvl)?.AnyUnmet == true;
    }

    /// <summary>Digits read as a number; anything that is not one counts as 0.</summary>
    static int Number(string digits) => int.TryParse(digits, System.Globalization.NumberStyles.None, null, out int n) ? n : 0;
}
