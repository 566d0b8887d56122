namespace OddJobs.Desktop;

/// <summary>How the game's window opens.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Odd Jobs";

    /// <summary>False opens it hidden (an autoplayer that only wants pictures).</summary>
    public bool Visible { get; init; } = true;

    /// <summary>Swap in step with the screen; off for benchmarks and autoplay.</summary>
    public bool VSync { get; init; } = true;
}

/// <summary>The program cannot start: the message is one plain sentence for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
