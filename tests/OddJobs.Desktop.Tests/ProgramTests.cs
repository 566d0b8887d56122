/*
 * Runs the built odd-jobs.dll in a process of its own and judges it by exit code, error output and
 * the lock file in its save folder. Start builds that process with a changed environment, which
 * selects the SDL drivers. One test plays until a TERM signal and tries a second copy meanwhile;
 * the other takes the display away. Both pass a temporary save folder, which Dispose removes
 * afterwards.
 */
using System.Diagnostics;

namespace OddJobs.Desktop.Tests;

/// <summary>The real program, started as a player would, with SDL's offscreen driver in place of a screen.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the tests never share a folder or its lock.
    /// </summary>
    readonly string saveDir = Path.Combine(Path.GetTempPath(), "odd-jobs-test-" + Guid.NewGuid().ToString("N"));

    static Process Start(string args, params (string Name, string? Value)[] environment)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "odd-jobs.dll"));
        // Arguments are split at spaces without regard to quotes, so a save folder path containing
        // a space would arrive as two arguments.
        foreach (var a in args.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            info.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
        {
            // A null value removes a variable the child would otherwise inherit from the test run;
            // other variables pass through unchanged.
            if (value == null)
                info.Environment.Remove(name);
            else
                info.Environment[name] = value;
        }
        return Process.Start(info)!;
    }

    [Fact]
    public async Task It_plays_offscreen_and_ends_cleanly_on_a_stop_signal()
    {
        using var game = Start($"--save-dir {saveDir}", ("SDL_VIDEO_DRIVER", "offscreen"), ("SDL_AUDIO_DRIVER", "dummy"));
        var lockFile = Path.Combine(saveDir, InstanceLock.FileName);
        // The lock is taken before the window opens; give the menu time to draw, then ask it to stop.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // Ends on the lock file, on 20 seconds, or on an early exit, so a game that dies at once
        // is reported below with its own error text.
        while (!File.Exists(lockFile) && DateTime.UtcNow < deadline && !game.HasExited)
            await Task.Delay(50, TestContext.Current.CancellationToken);
        await Task.Delay(1500, TestContext.Current.CancellationToken);
        if (game.HasExited)
            Assert.Fail("The game stopped early: " + await game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken));

        // Started while the first game still holds the lock on the same folder; it must exit by
        // itself with a failure code.
        using (var second = Start($"--save-dir {saveDir}", ("SDL_VIDEO_DRIVER", "offscreen")))
        {
            string refusal = await second.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
            await second.WaitForExitAsync(TestContext.Current.CancellationToken);
            Assert.NotEqual(0, second.ExitCode);
            Assert.Contains("already running", refusal);
        }

        // Process.Kill would end the game by force, so the kill command sends TERM, which the game
        // can handle and still exit with 0.
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            await kill.WaitForExitAsync(TestContext.Current.CancellationToken);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        await game.WaitForExitAsync(timeout.Token);
        Assert.Equal(0, game.ExitCode);
        Assert.Equal("", await game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken));
    }

    [Fact]
    public async Task With_no_display_it_says_so_in_one_sentence_and_fails()
    {
        // With both display variables removed, the x11 driver has no server to connect to, even on
        // a developer's desktop.
        using var game = Start($"--save-dir {saveDir}", ("SDL_VIDEO_DRIVER", "x11"), ("DISPLAY", null), ("WAYLAND_DISPLAY", null));
        string error = await game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        await game.WaitForExitAsync(TestContext.Current.CancellationToken);
        Assert.NotEqual(0, game.ExitCode);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("needs a display", lines[0]);
    }

    public void Dispose()
    {
        // The folder is missing if the program stopped before creating it, and deleting a missing
        // folder throws.
        if (Directory.Exists(saveDir))
            Directory.Delete(saveDir, true);
    }
}
