using OddJobs.Content;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Tour.Routes;

namespace OddJobs.Tour;

/// <summary>How a route is played: its seed, language, control mode and where its pictures go.</summary>
public sealed record TourSettings(int Seed = 1, string SystemLanguage = "en", bool Touch = false, string? PictureFolder = null);

/// <summary>Plays a route leg by leg, each from a fresh start of the game, and returns the store it ends with.</summary>
public static class RouteRunner
{
    /// <summary>Plays every leg; a stage factory decides whether there is a window. Throws <see cref="RouteFailed"/>.</summary>
    public static PrefsSnapshot Play(Route route, TourSettings settings, Func<World, IStage> stageFor)
    {
        var snapshot = PrefsSnapshot.Empty;
        foreach (var leg in route.Legs)
        {
            var store = new PrefsStore(leg.Save?.Invoke() ?? snapshot);
            var faults = new FaultLog(null);
            var world = World.Start(GameContent.Options(settings.Seed, store, faults, settings.Touch || route.Touch, settings.SystemLanguage));
            using (var stage = stageFor(world))
            {
                world.BuildScene(GameContent.MenuScene);
                var player = new Autoplayer(world, stage, settings.PictureFolder);
                try
                {
                    leg.Play(player);
                }
                finally
                {
                    world.End();
                }
            }
            if (faults.Entries.Count > 0)
                throw new RouteFailed($"Leg '{leg.Name}' ended with a fault: {faults.Entries[0]}");
            snapshot = store.Snapshot();
        }
        return snapshot;
    }
}
