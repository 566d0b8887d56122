/*
 * Checks what the menu's start writes into an empty store, and that a later start over the same
 * store leaves it alone. Each test starts a menu world, steps it once so that the start code runs,
 * and reads the raw keys.
 */
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.hud;

public class FirstStartTests
{
    [Fact]
    public void The_first_menu_start_writes_a_new_players_state()
    {
        var store = new PrefsStore();
        var world = GameWorld.Start(store);
        world.Step();

        // No language is written for the default system; only the Russian start below stores a 1.
        Assert.False(store.HasKey("language"));
        Assert.Equal(1, store.GetInt("First_start"));
        Assert.Equal(1, store.GetInt("option_sound"));
        Assert.Equal(13, store.GetInt("option_traf_dencity"));
        Assert.Equal(0.2f, store.GetFloat("Muscles"));
        Assert.Equal(0.7f, store.GetFloat("Fat"));
        Assert.Equal(1, store.GetInt("pant0"));
        Assert.Equal(1, store.GetInt("shirt0"));
        // The three needs are held to ranges instead of exact values.
        Assert.InRange(store.GetFloat("amount_hungry"), 0.8f, 0.96f);
        Assert.InRange(store.GetFloat("amount_energy"), 0.98f, 1f);
        Assert.InRange(store.GetFloat("amount_mood"), 0.5f, 0.82f);
        Assert.Equal(200, store.GetInt("player_money"));
        Assert.Equal(7f, store.GetFloat("time_world_h"));
        Assert.Equal(1, store.GetInt("map_status_0"));
        Assert.Equal(1, store.GetInt("buy_car_12"));
        world.AssertNoFaults();
    }

    [Fact]
    public void A_Russian_system_starts_in_Russian_from_the_next_language_load()
    {
        var store = new PrefsStore();
        GameWorld.Start(store, systemLanguage: "ru").Step();
        Assert.Equal(1, store.GetInt("language"));
    }

    [Fact]
    public void A_later_start_writes_nothing_even_with_keys_deleted()
    {
        var store = new PrefsStore();
        GameWorld.Start(store).Step();
        // First_start is still in the store, so the second start must neither restore the deleted
        // money nor reset the changed fat.
        store.DeleteKey("player_money");
        store.SetFloat("Fat", 0.1f);
        GameWorld.Start(store).Step();
        Assert.False(store.HasKey("player_money"));
        Assert.Equal(0.1f, store.GetFloat("Fat"));
    }
}
