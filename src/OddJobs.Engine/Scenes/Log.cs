namespace OddJobs.Engine.Scenes;

/// <summary>The program's log lines, to standard error while enabled. The game switches it off at start.</summary>
public static class Log
{
    public static bool Enabled { get; set; } = true;

    public static void Line(string text)
    {
        if (Enabled)
            Console.Error.WriteLine(text);
    }

    internal static void Reset() => Enabled = true;
}
