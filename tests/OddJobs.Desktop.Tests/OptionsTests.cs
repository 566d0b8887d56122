/*
 * Checks what happens before a window opens: arguments are parsed, a size is read, the save folder
 * is chosen and its lock is taken. Parsing and folder choice get their writers, environment and
 * home path as arguments, so these tests start no process and do not depend on the machine's
 * settings. The lock test works on a real temporary folder, because the refusal has to come from a
 * lock that is actually held.
 */
using OddJobs.Desktop;

namespace OddJobs.Desktop.Tests;

/// <summary>The command line and the save folder rules.</summary>
public sealed class OptionsTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed", "many")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "0x720")]
    [InlineData("--size", "1280x720x3")]
    [InlineData("--size", "-5x600")]
    [InlineData("stray")]
    public void A_bad_command_line_prints_usage_and_fails(params string[] args)
    {
        // Usage has to land in the error writer. The separate output writer is there so that text
        // sent to the wrong one fails the test.
        var output = new StringWriter();
        var error = new StringWriter();
        var parsed = CommandLine.Parse(args, output, error, out int exit);
        Assert.Null(parsed);
        Assert.NotEqual(0, exit);
        Assert.Contains("Usage:", error.ToString());
        Assert.Contains("--save-dir", error.ToString());
    }

    [Fact]
    public void Options_are_read_and_missing_ones_take_their_defaults()
    {
        var parsed = CommandLine.Parse(["--save-dir", "/tmp/x", "--seed", "42", "--size", "800x600", "--touch"], TextWriter.Null, TextWriter.Null, out int exit);
        Assert.Equal(0, exit);
        Assert.Equal(new GameArguments("/tmp/x", 42, 800, 600, true), parsed);

        var plain = CommandLine.Parse([], TextWriter.Null, TextWriter.Null, out exit);
        Assert.Equal(0, exit);
        Assert.Equal(new GameArguments(null, CommandLine.DefaultSeed, 1280, 720, false), plain);
    }

    [Theory]
    [InlineData("1920x1080", 1920, 1080)]
    [InlineData("640X480", 640, 480)]
    [InlineData("1280x", 0, 0)]
    [InlineData("x720", 0, 0)]
    [InlineData(" 1280x720", 0, 0)]
    [InlineData("32x32", 0, 0)]
    [InlineData("99999x720", 0, 0)]
    public void Sizes_are_width_by_height_within_reason(string text, int width, int height)
    {
        // A width of 0 in a row marks text that must be refused, so the size itself is compared
        // only for accepted text. "32x32" and "99999x720" are well formed and fail on range alone.
        bool ok = CommandLine.TryParseSize(text, out var size);
        Assert.Equal(width != 0, ok);
        if (ok)
            Assert.Equal((width, height), size);
    }

    [Theory]
    [InlineData(SavePaths.Platform.Unix, "XDG_DATA_HOME", "/data", "/data/odd-jobs")]
    [InlineData(SavePaths.Platform.Unix, "XDG_DATA_HOME", "relative/data", "/home/p/.local/share/odd-jobs")]
    [InlineData(SavePaths.Platform.Unix, "XDG_DATA_HOME", "", "/home/p/.local/share/odd-jobs")]
    [InlineData(SavePaths.Platform.Unix, null, null, "/home/p/.local/share/odd-jobs")]
    [InlineData(SavePaths.Platform.Windows, "APPDATA", "/roaming", "/roaming/odd-jobs")]
    [InlineData(SavePaths.Platform.MacOS, "XDG_DATA_HOME", "/data", "/home/p/Library/Application Support/odd-jobs")]
    public void The_save_folder_follows_the_platform(SavePaths.Platform platform, string? variable, string? value, string expected)
    {
        // Answers for one variable and gives null for the rest, so a row controls the whole
        // environment. A relative XDG_DATA_HOME counts as unset: "relative/data" falls back to
        // /home/p/.local/share.
        string? Env(string name) => name == variable ? value : null;
        Assert.Equal(expected, SavePaths.Default(platform, Env, "/home/p"));
    }

    [Fact]
    public void A_second_copy_on_the_same_save_folder_is_refused_until_the_first_lets_go()
    {
        var folder = Path.Combine(Path.GetTempPath(), "odd-jobs-lock-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The lock lasts until this block disposes it, which is why the attempt inside must
            // fail and the one after it succeed.
            using (var first = InstanceLock.TryTake(folder, out var none))
            {
                Assert.NotNull(first);
                Assert.Null(none);
                Assert.Null(InstanceLock.TryTake(folder, out var reason));
                Assert.Contains("already running", reason);
            }
            // Scoped to the try block, so the lock is released before the finally deletes the
            // folder.
            using var again = InstanceLock.TryTake(folder, out _);
            Assert.NotNull(again);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
