/*
 * Drives a DesktopSession the way a hosting tool would, on an invisible offscreen window showing
 * the menu scene. Frames are stepped by hand, a screenshot is written and checked, and then the
 * session is asked to close and run to its end.
 */
using OddJobs.Content;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using SDL;

namespace OddJobs.Desktop.Tests;

/// <summary>The window as a tool hosts it: step frames, draw, save a picture, close.</summary>
public sealed class WindowTests
{
    [Fact]
    public void A_hosted_session_steps_draws_saves_a_picture_and_closes_on_request()
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = GameWindow.Open(new WindowSettings { Width = 320, Height = 180, Visible = false, VSync = false });
        var world = World.Start(GameContent.Options(7, new PrefsStore(), new FaultLog(null), false, "en"));
        world.BuildScene(GameContent.MenuScene);
        using var session = new DesktopSession(window, world, withSound: false);

        session.Step(3);
        Assert.Equal(3, session.Frames);
        Assert.True(window.HasDrawn);
        Assert.True(window.LastStats.DrawMilliseconds > 0);

        var path = Path.Combine(Path.GetTempPath(), "odd-jobs-shot-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            window.SaveScreenshot(path);
            var bytes = File.ReadAllBytes(path);
            // These four bytes open every PNG file, so the check proves the format without
            // decoding the picture.
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        }
        finally
        {
            File.Delete(path);
        }

        // The request comes first so that Run has only the shutdown left to do; without it Run
        // would keep playing. Afterwards the world must have ended.
        session.RequestClose();
        session.Run();
        Assert.False(World.IsRunning);
        Assert.Empty(world.Faults.Entries);
    }
}
