using OddJobs.Content.hud;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.framework;

/// <summary>The town's real HUD on a main camera, with nothing else of the town, over a store prepared by the test.</summary>
public sealed class TownHudWorld
{
    public World World { get; }
    public PrefsStore Store { get; }
    public UI_element Hub { get; }
    public GameUI Ui { get; }
    public Objectives_manager Objectives => Ui.scr_Objectives_manager!;

    public TownHudWorld(Action<PrefsStore>? save = null, int seed = 7)
    {
        Store = new PrefsStore();
        Store.SetFloat(Needs.HungryKey, 0.9f);
        Store.SetFloat(Needs.EnergyKey, 0.9f);
        Store.SetFloat(Needs.MoodKey, 0.5f);
        save?.Invoke(Store);
        World = GameWorld.Start(Store, seed: seed, scene: null);
        var camera = new Node("Main Camera") { Tag = "MainCamera" };
        camera.Add<Camera>();
        Hub = TownHud.Build(camera);
        Ui = camera.Get<GameUI>()!;
        World.Add(camera);
        World.Step();
    }

    public void Seconds(float seconds) => World.Steps((int)MathF.Ceiling(seconds * 60));

    /// <summary>Steps until the condition holds, failing after the given game seconds.</summary>
    public void Until(Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition())
                return;
            World.Step();
        }
        Assert.True(condition(), "timed out");
    }

    public void Complete(string id) => Prefs.SetString(Objectives_manager.MailboxKey, id);

    public bool SlotShown(int slot) => Objectives.aim_sources[slot].aim_description!.Node.Parent!.Parent!.ActiveSelf;
}
