using OddJobs.Content;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests;

/// <summary>A world of the real game with an in-memory store, for tests; faults fail the test that made them.</summary>
public static class GameWorld
{
    public static World Start(PrefsStore? store = null, string systemLanguage = "en", int seed = 7, int? scene = GameContent.MenuScene, bool touch = false)
    {
        var world = World.Start(GameContent.Options(seed, store ?? new PrefsStore(), new FaultLog(null), touch, systemLanguage));
        if (scene is { } index)
            world.BuildScene(index);
        return world;
    }

    public static void Steps(this World world, int frames)
    {
        for (int i = 0; i < frames; i++)
            world.Step();
    }

    public static void AssertNoFaults(this World world) => Assert.Empty(world.Faults.Entries);
}

/// <summary>A host that remembers what it was asked and may name a store platform.</summary>
public sealed class RecordingHost(string? platformName = null) : IHostActivity
{
    public List<string> Calls { get; } = [];

    public void Call(string method, string? argument) => Calls.Add(argument == null ? method : $"{method}({argument})");

    public string? ReadStatic(string field) => field == "platformName" ? platformName : null;
}
