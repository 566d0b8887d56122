namespace OddJobs.Engine.Scenes;

/// <summary>
/// The program's log lines, to standard error while enabled. Players never see them: the game keeps the log off, and
/// the advert facade switches it off again as it starts.
/// </summary>
public static class Log
{
    public static bool Enabled { get; set; }

    public static void Line(string text)
    {
        if (Enabled)
            Console.Error.WriteLine(text);
    }

    internal static void Reset() => Enabled = false;
}
