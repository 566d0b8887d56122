using OddJobs.Engine.Scenes;

namespace OddJobs.Content;

/// <summary>Everything the game is made of, handed to the world when it starts: scenes by index, assets by path, texts.</summary>
public static class GameContent
{
    public const int MenuScene = 0;
    public const int TownScene = 1;

    /// <summary>The function that builds a scene into the world, or null for an index that has none.</summary>
    public static Action<World>? Scene(int index) => index switch
    {
        MenuScene => hud.MenuSceneTemplate.Build,
        TownScene => town.TownSceneTemplate.Build,
        _ => null,
    };

    public static AssetCatalog Assets()
    {
        var catalog = new AssetCatalog();
        kit.Sounds.Register(catalog);
        hud.LoadingPictures.Register(catalog);
        hud.PhoneSounds.Register(catalog);
        player.PeopleAssets.Register(catalog);
        town.blocks.BlockTemplates.Register(catalog);
        town.Rooms.Register(catalog);
        hud.CinemaSounds.Register(catalog);
        vehicles.VehicleTemplates.Register(catalog);
        town.traffic.TrafficCars.Register(catalog);
        jobs.PizzaMission.Register(catalog);
        jobs.GarbageMission.Register(catalog);
        return catalog;
    }

    public static TextTable Texts() => GameTexts.All();

    /// <summary>The options of a world that plays this game.</summary>
    public static WorldOptions Options(int seed, Engine.Storage.PrefsStore store, FaultLog faults, bool touch, string systemLanguage) => new()
    {
        Seed = seed,
        Store = store,
        Scenes = Scene,
        Assets = Assets(),
        Texts = Texts(),
        Faults = faults,
        Touch = touch,
        SystemLanguage = systemLanguage,
    };
}
