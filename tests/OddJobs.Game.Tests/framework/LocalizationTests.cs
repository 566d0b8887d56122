/*
 * Checks how labels get their text, from a key in the language table or from a hand-written name,
 * and how the stored language number picks that table. Text is written into the targets when a
 * label is initialised, so a change of language reaches the screen only through another
 * Initialization.
 */
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game.Tests.framework;

public class LocalizationTests
{
    [Fact]
    public void A_label_fills_every_target_that_exists_and_an_empty_key_keeps_the_authored_text()
    {
        var world = GameWorld.Start(scene: null);
        var node = world.Add(new Node("labels"));
        var a = node.Child("a").Add<UiText>();
        var b = node.Child("b").Add<UiText>();

        // With a name and no key the name itself is shown, and the null in the target list has to
        // be passed over.
        new Localization_module { name = "Hand written", text_target = [a, null] }.Initialization();
        Assert.Equal("Hand written", a.Text);

        new Localization_module("menu_play", null, b).Initialization();
        Assert.Equal("Play", b.Text);
        world.AssertNoFaults();
    }

    [Fact]
    public void Labels_keep_their_old_language_until_they_are_initialised_again()
    {
        var world = GameWorld.Start(scene: null);
        var text = world.Add(new Node("label")).Add<UiText>();
        var label = new Localization_module("menu_play", text);
        label.Initialization();
        Prefs.SetInt("language", 1);
        // Load_language alone leaves the shown text as it was.
        label.Load_language();
        Assert.Equal("Play", text.Text);
        label.Initialization();
        Assert.Equal("Играть", text.Text);
    }

    [Theory]
    [InlineData(0, "en")]
    [InlineData(1, "ru")]
    [InlineData(2, "en")]
    [InlineData(-1, "en")]
    public void A_stored_language_outside_the_table_shows_English_and_stays_stored(int stored, string shown)
    {
        // The number goes into the store before the world starts, because the language is chosen
        // during the start. For 2 and -1 English is shown while the stored number is left
        // unchanged.
        var store = new PrefsStore();
        store.SetInt("language", stored);
        GameWorld.Start(store);
        Assert.Equal(shown, Texts.Language);
        Assert.Equal(stored, store.GetInt("language"));
    }
}
