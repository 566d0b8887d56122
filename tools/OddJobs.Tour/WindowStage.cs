using OddJobs.Desktop;
using OddJobs.Engine.Scenes;

namespace OddJobs.Tour;

/// <summary>Plays the world in a real window to take pictures (scripts/tour draws it off screen).</summary>
public sealed class WindowStage : IStage
{
    readonly GameWindow window;
    readonly DesktopSession session;

    WindowStage(GameWindow window, World world)
    {
        this.window = window;
        session = new DesktopSession(window, world, withSound: false);
    }

    public static WindowStage Open(World world, int width = 1280, int height = 720)
    {
        var window = GameWindow.Open(new WindowSettings { Width = width, Height = height, VSync = false });
        return new WindowStage(window, world);
    }

    public DesktopSession Session => session;

    public void Step() => session.Step(1, draw: false);

    public void Picture(string path)
    {
        session.Draw();
        window.SaveScreenshot(path);
    }

    public void Dispose()
    {
        session.Dispose();
        window.Dispose();
    }
}
