/*
 * Takes the game from command line to exit code: it parses the arguments, locks the save folder,
 * opens the window, then starts the world and runs the session until it returns. A failed early
 * stage ends Main, either with the parser's exit code or through Fail. The lock comes before the
 * save is opened, so a start refused the lock leaves the save untouched.
 */
using OddJobs.Content;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Desktop;

/// <summary>Starts the game: reads the command line, takes the save folder, opens the window and plays.</summary>
public static class Program
{
    public const int FailureExitCode = 1;

    public static int Main(string[] args)
    {
        StartupProfile.Begin("game");
        NativeTuning.Apply();
        Content.kit.Sounds.MakeTheMenusAhead();
        var arguments = CommandLine.Parse(args, Console.Out, Console.Error, out int exitCode);
        if (arguments == null)
            return exitCode;

        string saveDir = Path.GetFullPath(arguments.SaveDir ?? SavePaths.Default());
        using var instance = InstanceLock.TryTake(saveDir, out var reason);
        if (instance == null)
            return Fail(reason!);

        GameWindow window;
        try
        {
            window = GameWindow.Open(new WindowSettings { Width = arguments.Width, Height = arguments.Height });
        }
        catch (StartupException e)
        {
            return Fail(e.Message);
        }
        var save = SaveGame.Open(saveDir);
        // Disposal runs backwards: notices, session, window, writer, then the folder lock. The
        // banner can thus still unsubscribe from a live writer, and the folder stays locked until
        // the writer is disposed.
        using (save.Writer)
        using (window)
        {
            var world = World.Start(GameContent.Options(arguments.Seed, save.Store, new FaultLog(Path.Combine(saveDir, "errors.log")), arguments.Touch, SystemLocale.Language()));
            using var session = new DesktopSession(window, world);
            using var notices = new NoticeBanner(window, save);
            world.FrameEnded += notices.Poll;
            Host.Activity = new DesktopHost(session);
            world.BuildScene(GameContent.MenuScene);
            session.Run();
        }
        return 0;
    }

    static int Fail(string sentence)
    {
        Console.Error.WriteLine(sentence);
        return FailureExitCode;
    }
}
