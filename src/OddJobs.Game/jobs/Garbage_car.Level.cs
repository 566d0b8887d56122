namespace OddJobs.Game;

/// <summary>What a run gives at each level of the garbage job: its time, its pay and the experience it reports.</summary>
public sealed partial class Garbage_car
{
    /// <summary>The garbage job: its number among the jobs and its store keys.</summary>
    public const int Job = 1;
    public const string JobKey = "Garbager", LevelKey = JobKey + Work_info_element.LevelSuffix, ExperienceKey = JobKey + Work_info_element.ExperienceSuffix;

    /// <summary>The objective a finished run completes.</summary>
    public const string AimId = "0102";

    /// <summary>The reward panel's kinds: money paid, and a new job.</summary>
    const int MoneyReward = 3, NewJobReward = 2;

    /// <summary>A run's countdown, and the seconds a container and a dump add, less a little at each level.</summary>
    const int StartTime = 190, StartTimeLoss = 4, ContainerTime = 50, ContainerTimeLoss = 2, DumpTime = 90, DumpTimeLoss = 4;

    /// <summary>The extra pay for a full truck on the first four levels; from level 4 on it grows by 6 a level.</summary>
    static readonly int[] EarlyBonus = [30, 60, 90, 120];
    const int LateBonusStep = 6;

    /// <summary>Experience is this share of the earnings, within these bounds.</summary>
    const float ExperienceShare = 0.08f;
    const int LeastExperience = 10, MostExperience = 50;

    public static int StartSeconds(int level) => StartTime - StartTimeLoss * level;

    public static int ContainerSeconds(int level) => ContainerTime - ContainerTimeLoss * level;

    public static int DumpSeconds(int level) => DumpTime - DumpTimeLoss * level;

    public static int LevelBonus(int level) => level < EarlyBonus.Length ? EarlyBonus[Math.Max(level, 0)] : EarlyBonus[^1] + LateBonusStep * level;

    /// <summary>What a load pays at the dump: its share of a full truck's pay, cut to whole money.</summary>
    public static int LoadPay(float load, int fullTruck) => (int)MathF.Truncate(load * fullTruck);

    /// <summary>The experience report of a run: job "01", then the points in three digits ("01018").</summary>
    public static string ExperiencePayload(int earnings) =>
        "010" + Math.Clamp((int)MathF.Truncate(earnings * ExperienceShare), LeastExperience, MostExperience);
}
