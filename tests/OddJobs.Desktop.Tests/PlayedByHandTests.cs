using System.Diagnostics;
using System.Numerics;
using OddJobs.Content;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Desktop.Tests;

/// <summary>
/// The real program on a virtual screen, clicked with real input events: open the options, turn the sound off, go
/// back and quit. Then the save file must say what was done.
/// </summary>
public class PlayedByHandTests
{
    const int Width = 1280;
    const int Height = 720;

    [Fact]
    public void Clicks_on_a_real_window_are_saved_when_the_game_quits()
    {
        string saveDir = Directory.CreateTempSubdirectory("odd-jobs-hand-").FullName;
        using var screen = VirtualScreen.Start(Width, Height);
        var places = ButtonPlaces("Options", "Sound Button", "Back", "Quit");

        using var game = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "odd-jobs.dll"), "--save-dir", saveDir, "--size", $"{Width}x{Height}"])
        {
            Environment = { ["DISPLAY"] = screen.Display, ["SDL_AUDIO_DRIVER"] = "dummy" },
            RedirectStandardError = true,
        })!;
        try
        {
            string window = Xdotool("search", "--sync", "--onlyvisible", "--name", "Odd Jobs").Split('\n')[0];
            // The first start writes the new player's state from the menu's first frame: then the menu is up.
            string savePath = Path.Combine(saveDir, SaveFile.Name);
            Assert.True(Eventually(() => File.Exists(savePath)), "the menu never wrote the first start");
            Thread.Sleep(500);

            Click(window, places["Options"]);
            Thread.Sleep(800);
            Click(window, places["Sound Button"]);
            Assert.True(Eventually(() => Saved(savePath)?.Ints.GetValueOrDefault("option_sound", 1) == 0), "the sound button did not turn the sound off");
            Click(window, places["Back"]);
            Thread.Sleep(800);
            Click(window, places["Quit"]);
            Assert.True(game.WaitForExit(20_000), "the game did not close after Quit");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
        Assert.Equal(0, game.ExitCode);
        var save = SaveFile.Parse(File.ReadAllBytes(Path.Combine(saveDir, SaveFile.Name)));
        Assert.Equal(1, save.Ints["First_start"]);
        Assert.Equal(0, save.Ints["option_sound"]);
        Assert.Equal(200, save.Ints["player_money"]);
    }

    static void Click(string window, Vector2 at)
    {
        Xdotool("mousemove", "--window", window, $"{at.X:0}", $"{at.Y:0}");
        Thread.Sleep(150);
        Xdotool("click", "1"); // through the X test extension: a real press, not a synthetic event
    }

    /// <summary>Waits up to 15 s for something the game does on its own time.</summary>
    static bool Eventually(Func<bool> condition)
    {
        for (int i = 0; i < 150; i++)
        {
            if (condition())
                return true;
            Thread.Sleep(100);
        }
        return condition();
    }

    static PrefsSnapshot? Saved(string path)
    {
        try
        {
            return SaveFile.Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            return null; // caught between the writer's steps
        }
    }

    /// <summary>Where the menu's buttons are in window pixels from the top left, from the game's own layout.</summary>
    static Dictionary<string, Vector2> ButtonPlaces(params string[] names)
    {
        // Lay out for the game's window, whatever window a test before this one opened.
        Engine.Input.Controls.ScreenSize = new(Width, Height);
        Engine.Input.Controls.PixelDensity = 1;
        var world = World.Start(GameContent.Options(1, new PrefsStore(), new FaultLog(null), touch: false, "en"));
        world.BuildScene(GameContent.MenuScene);
        world.Step();
        var places = new Dictionary<string, Vector2>();
        foreach (var button in world.All<UiButton>(includeInactive: true))
            if (names.Contains(button.Node.Name))
            {
                // The options card is laid out while hidden too; show it for a moment to read it.
                bool shown = button.Node.ActiveInHierarchy;
                var card = button.Node.GetInParent<OddJobs.Game.Options>()?.Node;
                card?.SetActive(true);
                UiSystem.Layout();
                var c = UiSystem.ScreenRect(button.Node).Center;
                places[button.Node.Name] = new(c.X, Height - c.Y);
                if (!shown)
                    card?.SetActive(false);
            }
        world.End();
        Assert.Equal(names.Length, places.Count);
        return places;
    }

    static string Xdotool(params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = VirtualScreen.Current } })!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        return output.Trim();
    }
}

/// <summary>An X server with no screen attached, for as long as a test needs it.</summary>
sealed class VirtualScreen : IDisposable
{
    readonly Process server;

    public static string Current { get; private set; } = ":0";

    public string Display { get; }

    VirtualScreen(Process server, string display)
    {
        this.server = server;
        Display = display;
        Current = display;
    }

    public static VirtualScreen Start(int width, int height)
    {
        // A display number of our own, so parallel runs do not meet.
        for (int n = 90 + Environment.ProcessId % 400; ; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock"))
                continue;
            var server = Process.Start(new ProcessStartInfo("Xvfb", [$":{n}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"]) { RedirectStandardError = true })!;
            for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{n}"); i++)
                Thread.Sleep(50);
            return new VirtualScreen(server, $":{n}");
        }
    }

    public void Dispose()
    {
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
    }
}
