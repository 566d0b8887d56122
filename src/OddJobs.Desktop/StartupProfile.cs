using System.Runtime;

namespace OddJobs.Desktop;

/// <summary>
/// Makes the game start sooner from its second start on: the runtime notes which methods the start needed, and the
/// next time compiles them ahead on spare cores while the window opens, instead of one by one as the menu is first
/// built and drawn. The notes live in the user's cache folder; without one the game starts as it always did.
/// </summary>
public static class StartupProfile
{
    /// <summary>Starts noting (and, given notes from before, compiling ahead) under this name.</summary>
    public static void Begin(string name)
    {
        try
        {
            string folder = Path.Combine(CacheFolder(), SavePaths.FolderName);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(name + ".startup");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only home: nothing to remember between starts.
        }
    }

    static string CacheFolder()
    {
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Caches");
        // The XDG rule: only an absolute XDG_CACHE_HOME counts.
        var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        return !string.IsNullOrEmpty(cache) && Path.IsPathRooted(cache) ? cache : Path.Combine(home, ".cache");
    }
}
