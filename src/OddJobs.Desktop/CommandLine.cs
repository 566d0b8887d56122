using System.CommandLine;
using System.Globalization;

namespace OddJobs.Desktop;

/// <summary>What the player asked for when starting the game.</summary>
public sealed record GameArguments(string? SaveDir, int Seed, int Width, int Height, bool Touch);

/// <summary>
/// The command line: <c>odd-jobs [--save-dir DIR] [--seed N] [--size WxH] [--touch]</c>. Anything else prints the usage
/// and the program stops with a non-zero code.
/// </summary>
public static class CommandLine
{
    public const int DefaultSeed = 1;
    public const int UsageExitCode = 2;
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Parses the arguments; on an error or --help writes to the given writers and returns the exit code to use.</summary>
    public static GameArguments? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var saveDir = new Option<string?>("--save-dir") { Description = "Folder for the save and the error log", HelpName = "DIR" };
        var seed = new Option<int>("--seed") { Description = "Seed for the game's randomness", HelpName = "N", DefaultValueFactory = _ => DefaultSeed };
        var size = new Option<(int Width, int Height)>("--size")
        {
            Description = "Window size in points [default: 1280x720]",
            HelpName = "WxH",
            CustomParser = result =>
            {
                string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
                if (TryParseSize(text, out var parsed))
                    return parsed;
                result.AddError($"'{text}' is not a size such as 1280x720.");
                return default;
            },
        };
        var touch = new Option<bool>("--touch") { Description = "Play with the on-screen touch controls" };
        var root = new RootCommand("Odd Jobs: a small town, its odd jobs and what you buy with the pay.") { saveDir, seed, size, touch };

        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors)
                error.WriteLine(e.Message);
            error.WriteLine();
            root.Parse("--help").Invoke(new InvocationConfiguration { Output = error, Error = error });
            exitCode = UsageExitCode;
            return null;
        }
        if (result.Action != null)
        {
            // --help or --version: the library prints them.
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }
        exitCode = 0;
        var (width, height) = result.GetValue(size);
        if (width == 0)
            (width, height) = (DefaultWidth, DefaultHeight);
        return new GameArguments(result.GetValue(saveDir), result.GetValue(seed), width, height, result.GetValue(touch));
    }

    /// <summary>"1280x720" into its numbers; both must be from 64 to 16384.</summary>
    public static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2)
            return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            return false;
        if (w < 64 || h < 64 || w > 16384 || h > 16384)
            return false;
        size = (w, h);
        return true;
    }
}
