namespace OddJobs.Tour;

/// <summary>Where a route is played: with no window at all, or in a real window that can take pictures.</summary>
public interface IStage : IDisposable
{
    /// <summary>Plays one frame of the world.</summary>
    void Step();

    /// <summary>Draws the current frame and saves it as a PNG; a stage without a window does nothing.</summary>
    void Picture(string path);
}

/// <summary>Plays the world as fast as the processor allows, with nothing drawn.</summary>
public sealed class HeadlessStage(Engine.Scenes.World world) : IStage
{
    public void Step() => world.Step();

    public void Picture(string path) { }

    public void Dispose() { }
}
