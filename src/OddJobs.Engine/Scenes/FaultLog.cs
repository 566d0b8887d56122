using System.Globalization;

namespace OddJobs.Engine.Scenes;

/// <summary>
/// Where faults go: an exception in a hook, a missing asset, state or text key. In a played game they are appended to
/// errors.log and the game goes on; under test the collected entries fail the test.
/// </summary>
public sealed class FaultLog(string? path)
{
    readonly List<string> entries = [];

    public IReadOnlyList<string> Entries
    {
        get
        {
            lock (entries)
                return [.. entries];
        }
    }

    public void Report(string where, Exception e) => Write($"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    public void Report(string message) => Write(message);

    void Write(string text)
    {
        lock (entries)
        {
            // The same fault every frame would flood the log; keep the first hundred.
            if (entries.Count >= 100)
                return;
            entries.Add(text);
        }
        if (path == null)
            return;
        try
        {
            File.AppendAllText(path, $"[{DateTime.UtcNow.ToString("u", CultureInfo.InvariantCulture)}] {text}\n");
        }
        catch (IOException)
        {
            // A log that cannot be written must not stop the game.
        }
        catch (UnauthorizedAccessException) { }
    }
}
