/*
 * Checks which widget the pointer hits, and what hover, press and click do to buttons and toggles.
 * Each test builds widgets on a UiFixture canvas, runs a frame to lay them out, sends pointer
 * events at widget centres and then asks UiSystem or the widget for its state. A click needs press
 * and release on the same button, and a UiGroup can change the answer for the widgets under it.
 */
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using static OddJobs.Engine.Tests.Ui.UiFixture;

namespace OddJobs.Engine.Tests.Ui;

public class PointerTests
{
    [Fact]
    public void The_last_drawn_widget_that_catches_the_pointer_is_hit_and_covers_what_lies_beneath()
    {
        var ui = new UiFixture();
        var under = Button(ui.Canvas, "under", Vector2.Zero);
        // Offset by only 30, it still covers the centre of the button before it.
        var over = Button(ui.Canvas, "over", new(30, 0));
        var label = Panel(over.Node, "label", Vector2.Zero, new(20, 20));
        ui.Frame();
        var centre = Centre(under.Node);

        // TopmostAt names the exact node hit, here the label, and not the button that owns it.
        Assert.Same(label, UiSystem.TopmostAt(Centre(over.Node)));
        Assert.Same(over.Node, UiSystem.TopmostAt(centre));
        Assert.False(UiSystem.IsClickable(under));
        Assert.True(UiSystem.IsClickable(over)); // its own child does not cover it

        // What does not catch the pointer, lets it through, or is faded out does not cover.
        label.Get<UiImage>()!.CatchesPointer = false;
        over.Node.Add<UiGroup>().BlocksPointer = false;
        ui.Frame();
        Assert.Same(under.Node, UiSystem.TopmostAt(centre));
        // Blocking is turned back on, so that the zero alpha alone has to let the pointer through.
        over.Node.Get<UiGroup>()!.BlocksPointer = true;
        over.Node.Get<UiGroup>()!.Alpha = 0;
        ui.Frame();
        Assert.True(UiSystem.IsClickable(under));
        Assert.False(UiSystem.IsVisible(over.Node));

        // A canvas that sorts higher is drawn later, whatever order it went live in.
        var top = new Node("top");
        // This canvas goes live first and low second; if that order counted, low's panel would be
        // hit below.
        top.Add<Canvas>().SortOrder = 1;
        top.Add<UiRect>().Fill();
        var cover = Panel(top, "cover", Vector2.Zero, new(400, 400));
        var low = new Node("low");
        low.Add<Canvas>().SortOrder = -1;
        low.Add<UiRect>().Fill();
        Panel(low, "back", Vector2.Zero, new(400, 400));
        ui.World.Add(top);
        ui.World.Add(low);
        ui.Frame();
        Assert.Same(cover, UiSystem.TopmostAt(centre));
        // The 400 by 400 cover lies over both buttons, so nothing is left to click.
        Assert.Empty(UiSystem.Clickables());
    }

    [Fact]
    public void A_tap_within_one_frame_clicks_but_only_where_it_went_down()
    {
        var ui = new UiFixture();
        var a = Button(ui.Canvas, "a", new(-200, 0));
        var b = Button(ui.Canvas, "b", new(200, 0));
        int clicks = 0, heard = 0;
        a.AddListener(() => clicks++);
        var receiver = ui.Canvas.Add<Counter>();
        // The binding reaches Hit by name, beside the listener and the static event; one click
        // must set off each of the three once.
        a.Bindings.Add(new Binding(ui.Canvas, nameof(Counter.Hit)));
        UiSystem.ButtonClicked += _ => heard++;
        ui.Frame();

        ui.Tap(Centre(a.Node));
        Assert.Equal((1, 1, 1), (clicks, receiver.Count, heard));

        // Down on one button and up on another, or off any, clicks neither.
        ui.Frame(InputEvent.Press(Centre(a.Node)), InputEvent.Release(Centre(b.Node)));
        // Press and release come in separate frames here, so that Pressed can be seen in between.
        ui.Frame(InputEvent.Press(Centre(a.Node)));
        Assert.True(a.Pressed);
        ui.Frame(InputEvent.Release(new(5, 5)));
        Assert.Equal(1, clicks);
        Assert.False(a.Pressed);
    }

    [Fact]
    public void Hover_and_press_show_on_the_face_and_their_age_counts_real_seconds()
    {
        var ui = new UiFixture();
        var b = Button(ui.Canvas, "b", Vector2.Zero);
        ui.Frame();
        ui.Frame(InputEvent.Move(Centre(b.Node)));
        Assert.True(b.Hovered);
        Assert.Equal(0, b.StateAge);
        // Game time stands still, yet 30 frames add 0.5 seconds: the age runs on real time, at
        // 1/60 second a frame.
        Clock.Scale = 0;
        for (int i = 0; i < 30; i++)
            ui.Frame();
        Assert.Equal(0.5f, b.StateAge, 0.01f);
        ui.Frame(InputEvent.Press(Centre(b.Node)));
        Assert.True(b.Pressed);
        Assert.Equal(0, b.StateAge);
    }

    [Fact]
    public void A_group_that_is_not_interactable_blocks_every_button_below_it()
    {
        var ui = new UiFixture();
        var panel = Panel(ui.Canvas, "panel", Vector2.Zero, new(600, 400));
        var group = panel.Add<UiGroup>();
        var b = Button(panel, "b", Vector2.Zero, Key.E);
        int clicks = 0;
        b.AddListener(() => clicks++);
        group.Interactable = false;
        ui.Frame();

        ui.Tap(Centre(b.Node));
        ui.Press(Key.E);
        Assert.Equal(0, clicks);
        Assert.False(UiSystem.IsClickable(b));
        Assert.Empty(UiSystem.Clickables());
        // The tap was at the centre of b, but a blocked button does not show hover.
        Assert.False(b.Hovered);

        group.Interactable = true;
        ui.Tap(Centre(b.Node));
        Assert.Equal(1, clicks);
        Assert.Equal([b], UiSystem.Clickables());
    }

    [Fact]
    public void Toggles_flip_on_click()
    {
        var ui = new UiFixture();
        var toggle = Panel(ui.Canvas, "t", Vector2.Zero, new(60, 60)).Add<UiToggle>();
        // The checkmark lies over the middle of the toggle, where the taps land, so it is made not
        // to catch them.
        var check = Panel(toggle.Node, "check", Vector2.Zero, new(20, 20), catches: false);
        toggle.Checkmark = check;
        ui.Frame();
        ui.Tap(Centre(toggle.Node));
        Assert.True(toggle.IsOn);
        ui.Tap(Centre(toggle.Node));
        Assert.False(toggle.IsOn);
        // The mark follows IsOn: after the second tap the toggle is off and the mark's node
        // inactive.
        Assert.False(check.ActiveSelf);
    }
}
