using OddJobs.Engine.Storage;

namespace OddJobs.Tour.Routes;

/// <summary>The saves that routes start from.</summary>
public static class Saves
{
    /// <summary>A player past the first start and the story's opening, in town at an hour with some money; add to it.</summary>
    public static PrefsStore InTown(float hour, int money = 200)
    {
        var store = new PrefsStore();
        store.SetInt("First_start", 1);
        store.SetInt("option_sound", 1);
        store.SetInt("option_traf_dencity", 13);
        store.SetInt("player_money", money);
        store.SetInt("Story_mission", 5);
        store.SetFloat("time_world_h", hour);
        return store;
    }
}
