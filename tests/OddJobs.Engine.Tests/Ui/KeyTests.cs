/*
 * Checks that a key bound to a button clicks it only while the button is within the player's
 * reach, and that one press gives one click. Each test builds its buttons on the canvas of a new
 * UiFixture, counts clicks through listeners, runs a frame so that the layout is settled, and then
 * feeds in key events.
 */
using OddJobs.Engine.Input;
using OddJobs.Engine.Ui;
using static OddJobs.Engine.Tests.Ui.UiFixture;

namespace OddJobs.Engine.Tests.Ui;

public class KeyTests
{
    [Theory]
    [InlineData("shown", 1)]
    [InlineData("covered", 0)]
    [InlineData("not interactable", 0)]
    [InlineData("hidden", 0)]
    [InlineData("faded out", 0)]
    [InlineData("off screen", 0)]
    [InlineData("touch run", 0)]
    public void A_key_clicks_its_button_only_while_a_player_could_click_it(string how, int expected)
    {
        var ui = new UiFixture();
        var b = Button(ui.Canvas, "enter", Vector2.Zero, Key.Enter);
        int clicks = 0;
        b.AddListener(() => clicks++);
        // Each case breaks one condition and leaves the rest; "shown" matches no case and serves
        // as the control.
        switch (how)
        {
            case "covered":
                // Added after the button at the same centre, the sheet is drawn over it.
                Panel(ui.Canvas, "sheet", Vector2.Zero, new(300, 300));
                break;
            case "not interactable":
                b.Interactable = false;
                break;
            case "hidden":
                b.Node.SetActive(false);
                break;
            case "faded out":
                b.Node.Add<UiGroup>().Alpha = 0;
                break;
            case "off screen":
                b.Get<UiRect>()!.AnchoredPosition = new(2000, 0);
                break;
            case "touch run":
                Controls.TouchMode = true;
                break;
        }
        ui.Frame();
        ui.Press(Key.Enter);
        ui.Frame(InputEvent.KeyDown(Key.Space)); // another key does nothing
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Of_two_buttons_with_the_same_key_the_topmost_is_clicked_once()
    {
        var ui = new UiFixture();
        var back = Button(ui.Canvas, "back", new(-300, 0), Key.E);
        // The two stand 600 units apart, so that drawing order, not one covering the other,
        // decides who gets the key.
        var front = Button(ui.Canvas, "front", new(300, 0), Key.E);
        int backClicks = 0, frontClicks = 0;
        back.AddListener(() => backClicks++);
        front.AddListener(() => frontClicks++);
        ui.Frame();
        // Down, up and down again within a frame is still one press of the key.
        ui.Frame(InputEvent.KeyDown(Key.E), InputEvent.KeyUp(Key.E), InputEvent.KeyDown(Key.E));
        Assert.Equal((0, 1), (backClicks, frontClicks));
    }
}
