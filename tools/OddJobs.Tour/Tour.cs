/*
 * Plays a route through RouteRunner and reports the outcome as an exit code: 0 once the save is
 * written, 1 for a RouteFailed; other exceptions reach the caller.
 */
using OddJobs.Engine.Storage;
using OddJobs.Tour.Routes;

namespace OddJobs.Tour;

/// <summary>Plays one route for the command line: pictures into a folder, the final save beside them.</summary>
public static class Tour
{
    public static int Play(Route route, string folder, TourSettings settings, bool pictures)
    {
        Directory.CreateDirectory(folder);
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            // Overrides any PictureFolder the caller set, on a copy; the lambda makes a stage per
            // world, and window stages share one window.
            var played = RouteRunner.Play(route, settings with { PictureFolder = pictures ? folder : null }, world => pictures ? WindowStage.Open(world) : new HeadlessStage(world));
            // Reached only when the route finishes, so a failed run leaves an earlier save
            // untouched.
            File.WriteAllBytes(Path.Combine(folder, SaveFile.Name), SaveFile.Serialize(played));
            Console.WriteLine($"{route.Name}: reached the end in {stopwatch.Elapsed.TotalSeconds:0.0} s (seed {settings.Seed}).");
            return 0;
        }
        catch (RouteFailed e)
        {
            Console.Error.WriteLine($"{route.Name}: {e.Message}");
            return 1;
        }
    }
}
