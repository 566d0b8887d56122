/*
 * Holds the run's text keys and fills a text table with the English and Russian wording for each.
 * The mission and its panels refer to texts by these keys alone, so wording can change here
 * without touching them.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.jobs;

/// <summary>What the garbage run says: the depot's refusal, the foreman's briefing, each step's line and its panels.</summary>
public static class GarbageMissionTexts
{
    /// <summary>
    /// Refusal is used by the loader at the depot's gate, the other two by the run card.
    /// </summary>
    public const string Refusal = "garbage_refusal", Earned = "garbage_earned", Seconds = "garbage_seconds";
    public const string FailedTitle = "garbage_failed_title", FailedLine = "garbage_failed_line", Retry = "garbage_retry", Finish = "garbage_finish";
    /// <summary>
    /// A step's key is this prefix and its index, so step 3 is "garbage_step_3". The indices run
    /// from 0 to 6; adding a step takes both a larger count in Steps and a matching row in the
    /// table.
    /// </summary>
    public const string Step = "garbage_step_";

    /// <summary>The step lines in the run's order: briefing, get in, drive, take, hold, dump, time up.</summary>
    public static readonly string[] Steps = [.. Enumerable.Range(0, 7).Select(i => Step + i)];

    /// <summary>
    /// Each row gives the key, then English, then Russian. The table is returned so that calls can
    /// be chained.
    /// </summary>
    public static TextTable AddGarbageRun(this TextTable t) => t
        .Add(Refusal, "The depot wants a truck licence and pizza delivery level 1 first.", "В депо берут с правами на грузовик и с 1-м уровнем доставки пиццы.")
        .Add(Step + 0, "Truck's out front. Empty four bins into it, take the load to the dump, then go again. Every bin buys you time.",
            "Грузовик у ворот. Опустоши в него четыре бака, отвези груз на свалку и снова в путь. Каждый бак даёт лишнее время.")
        .Add(Step + 1, "Get in the garbage truck (Enter)", "Садись в мусоровоз (Enter)")
        .Add(Step + 2, "Drive to a marked bay and park in it", "Езжай к отмеченному месту и встань в него")
        .Add(Step + 3, "Get out and take hold of the bin (E)", "Выходи и берись за бак (E)")
        .Add(Step + 4, "Wheel the bin onto the gold spot behind the truck", "Кати бак на золотое место за грузовиком")
        .Add(Step + 5, "The truck is full. Drive to the dump and park in its bay", "Кузов полон. Езжай на свалку и встань на место")
        .Add(Step + 6, "Time's up! Take the last load to the dump", "Время вышло! Отвези последний груз на свалку")
        .Add(Earned, "Earned", "Заработано")
        .Add(Seconds, "sec", "сек")
        .Add(FailedTitle, "Nothing collected", "Ничего не собрано")
        .Add(FailedLine, "Time ran out before a single bin was emptied.", "Время вышло, а ни один бак так и не опустел.")
        .Add(Retry, "Try again", "Ещё раз")
        .Add(Finish, "Finish", "Закончить");
}
