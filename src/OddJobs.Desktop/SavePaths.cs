namespace OddJobs.Desktop;

/// <summary>Where the game keeps its save and error log unless told otherwise, by the platform's custom.</summary>
public static class SavePaths
{
    public const string FolderName = "odd-jobs";

    public static string Default() => Default(OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Unix, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public enum Platform
    {
        Unix,
        Windows,
        MacOS,
    }

    /// <summary>The rule itself, given the platform, the environment and the home folder.</summary>
    public static string Default(Platform platform, Func<string, string?> environment, string home)
    {
        switch (platform)
        {
            case Platform.Windows:
                var appData = environment("APPDATA");
                return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, FolderName);
            case Platform.MacOS:
                return Path.Combine(home, "Library", "Application Support", FolderName);
            default:
                // The XDG rule: only an absolute XDG_DATA_HOME counts.
                var data = environment("XDG_DATA_HOME");
                return Path.Combine(!string.IsNullOrEmpty(data) && Path.IsPathRooted(data) ? data : Path.Combine(home, ".local", "share"), FolderName);
        }
    }
}
