using OddJobs.Engine.Storage;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>
/// The town's HUD in the morning and at night: savings that cover the first money dream bring up its reward, OK puts
/// it away and the next dream takes its place, and the three objective slots fill in, a meal first for a hungry player.
/// </summary>
public static class HudRoute
{
    const float Morning = 10, Evening = 20;

    /// <summary>The longest wait before a slot shows its objective, and a little more.</summary>
    const float SlotsFill = 95;

    public static readonly Route Route = new("hud", "the objectives, the needs and the money dream by day and by night",
        new Leg("day", Day, Save: () => Save(Morning, money: 650, hungry: 0.35f)),
        new Leg("night", Night, Save: () => Save(Evening, money: 320, hungry: 0.9f)));

    static PrefsSnapshot Save(float hour, int money, float hungry)
    {
        var store = Saves.InTown(hour, money);
        store.SetFloat("amount_hungry", hungry);
        store.SetFloat("amount_energy", 0.88f);
        store.SetFloat("amount_mood", 0.6f);
        return store.Snapshot();
    }

    static void Day(Autoplayer p)
    {
        IntoTown(p);
        var hub = p.World.First<UI_element>()!;
        p.Expect(hub.RewardShowing, "savings past the first dream's price to bring up its reward");
        p.Expect(p.TextOf("Heading") == p.Text("dream_congratulation", Prefs.GetInt("language")), "the reward to name the dream come true");
        p.Picture("dream-reward");
        p.Click("OK");
        p.Expect(!hub.RewardShowing, "OK to put the reward away");
        p.Expect(Prefs.GetInt(Dream_manager.DreamKey) == 1, "the next dream to take the first one's place");
        var objectives = WaitForSlots(p);
        p.Expect(objectives.id_aim[0].StartsWith("02", StringComparison.Ordinal), $"a hungry player to be offered a meal first ({objectives.id_aim[0]})");
        p.Picture("objectives-day");
    }

    static void Night(Autoplayer p)
    {
        IntoTown(p);
        p.Expect(!p.World.First<UI_element>()!.RewardShowing, "no reward while the savings fall short of the dream");
        WaitForSlots(p);
        p.Picture("objectives-night");
    }

    static void IntoTown(Autoplayer p)
    {
        p.Click("Play");
        p.Until(() => p.World.SceneIndex == 1, 5, "the town to load");
        p.Wait(3.5f);
    }

    static Objectives_manager WaitForSlots(Autoplayer p)
    {
        var objectives = p.World.First<Objectives_manager>() ?? throw new RouteFailed("The HUD has no objectives.");
        p.Until(() => objectives.id_aim.All(id => id != Objectives_manager.Empty), SlotsFill, "all three objective slots to fill");
        p.Wait(2);
        return objectives;
    }
}
