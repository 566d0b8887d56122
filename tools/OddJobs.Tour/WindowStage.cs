using OddJobs.Desktop;
using OddJobs.Engine.Scenes;

namespace OddJobs.Tour;

/// <summary>
/// Plays the world in a real window to take pictures (scripts/tour draws it off screen). One window serves every
/// leg of a route, as one program would: scenery it has put on the card stays there.
/// </summary>
public sealed class WindowStage : IStage
{
    static GameWindow? window;
    readonly DesktopSession session;

    WindowStage(World world) => session = new DesktopSession(window!, world, withSound: false);

    public static WindowStage Open(World world, int width = 1280, int height = 720)
    {
        window ??= GameWindow.Open(new WindowSettings { Width = width, Height = height, VSync = false });
        return new WindowStage(world);
    }

    public DesktopSession Session => session;

    public void Step() => session.Step(1, draw: false);

    public void Picture(string path)
    {
        session.Draw();
        window!.SaveScreenshot(path);
    }

    public void Dispose() => session.Dispose();
}
