namespace OddJobs.Engine.Scenes;

/// <summary>The program that hosts the game: it takes calls by method name and answers by messages to a named object.</summary>
public interface IHostActivity
{
    /// <summary>Calls a void method of the host by name, with no argument or one string.</summary>
    void Call(string method, string? argument);

    /// <summary>Reads a static string field of the host, or null when it has none.</summary>
    string? ReadStatic(string field);
}

/// <summary>
/// The bridge to the host. Calls never fail visibly: a missing host or method is ignored. Answers are queued and
/// delivered as messages on the main loop at the start of the next frame.
/// </summary>
public static class Host
{
    static readonly Queue<(string Target, string Method, string Argument)> answers = new();

    public static IHostActivity? Activity { get; set; }

    public static void Call(string method, string? argument = null)
    {
        try
        {
            Activity?.Call(method, argument);
        }
        catch (Exception)
        {
            // The host's errors are its own; the game goes on as if the call had been made.
        }
    }

    public static string? ReadStatic(string field)
    {
        try
        {
            return Activity?.ReadStatic(field);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>The host answers: a message by name to the root object of that name. Safe to call from any thread.</summary>
    public static void Answer(string target, string method, string argument)
    {
        lock (answers)
            answers.Enqueue((target, method, argument));
    }

    internal static void Deliver(World world)
    {
        while (true)
        {
            (string Target, string Method, string Argument) a;
            lock (answers)
            {
                if (answers.Count == 0)
                    return;
                a = answers.Dequeue();
            }
            world.Find(a.Target)?.Send(a.Method, a.Argument);
        }
    }

    internal static void Reset()
    {
        lock (answers)
            answers.Clear();
    }
}
