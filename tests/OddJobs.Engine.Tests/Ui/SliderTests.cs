/*
 * Checks a slider and a scroll view through simulated pointer input on a 1280 by 720 canvas. A
 * test builds its widgets, runs one empty frame so that they are laid out, then posts events
 * through Frame, which queues them and steps the world once, and reads the widget's state
 * afterwards. Later steps go on from the value or scroll position the earlier ones left, so their
 * order matters.
 */
using OddJobs.Engine.Input;
using OddJobs.Engine.Ui;
using static OddJobs.Engine.Tests.Ui.UiFixture;

namespace OddJobs.Engine.Tests.Ui;

public class SliderTests
{
    [Fact]
    public void Dragging_sets_the_value_from_the_pointer_across_the_track_and_places_handle_and_fill()
    {
        var ui = new UiFixture();
        var track = Panel(ui.Canvas, "track", Vector2.Zero, new(200, 20)); // x 540..740 at 1280x720
        var slider = track.Add<UiSlider>();
        var fill = Panel(track, "fill", Vector2.Zero, Vector2.Zero, catches: false).Get<UiRect>()!;
        // Pinned to the track's left edge with no width of its own, so the width measured at the
        // end comes from the slider.
        fill.Anchor(Vector2.Zero, new(0, 1));
        var handle = Panel(track, "handle", Vector2.Zero, new(30, 30)).Get<UiRect>()!;
        slider.FillRect = fill;
        slider.Handle = handle;
        var receiver = ui.Canvas.Add<Counter>();
        slider.Bindings.Add(new(ui.Canvas, nameof(Counter.Hit)));
        ui.Frame();

        // The track starts at x 540 and is 200 wide, so the press gives (590 - 540) / 200 = 0.25.
        ui.Frame(InputEvent.Press(new(590, 360)));
        Assert.Equal(0.25f, slider.Value, 0.001f);
        Assert.True(slider.Dragging);
        // Dragging off the track still moves it, clamped; the handle was pressed, so the drag goes on from it.
        ui.Frame(InputEvent.Move(new(700, 300)));
        Assert.Equal(0.8f, slider.Value, 0.001f);
        ui.Frame(InputEvent.Move(new(900, 300)), InputEvent.Release(new(900, 300)));
        Assert.Equal(1f, slider.Value);
        Assert.False(slider.Dragging);
        // One message for the press and one for each of the two moves; the release adds none, as
        // the value is already 1.
        Assert.Equal(3, receiver.Count);

        ui.Frame(InputEvent.Press(new(500, 360)), InputEvent.Move(new(640, 360)), InputEvent.Release(new(640, 360)));
        Assert.Equal(3, receiver.Count); // a press beside the track does nothing
        slider.Set(0.5f, notify: false);
        // Set ran outside a frame, so the layout is run by hand before the rectangles are read.
        UiSystem.Layout();
        Assert.Equal(640, UiSystem.ScreenRect(handle.Node).Center.X, 0.01f);
        Assert.Equal(100, UiSystem.ScreenRect(fill.Node).Width, 0.01f);
        Assert.Equal(3, receiver.Count);
    }

    [Fact]
    public void A_scroll_view_moves_its_content_by_wheel_and_by_drag_and_a_drag_is_no_click()
    {
        var ui = new UiFixture();
        var view = Panel(ui.Canvas, "view", Vector2.Zero, new(300, 200));
        var scroll = view.Add<UiScrollView>();
        var content = view.Child("content").Add<UiRect>();
        content.Anchor(new(0, 1), new(1, 1));
        content.Pivot = new(0.5f, 1);
        // Content 600 high in a view of 200 leaves 400 to scroll, and Position is the share of
        // that 400.
        content.Size = new(0, 600);
        scroll.Content = content;
        var item = Button(content.Node, "item", new(0, -200));
        item.Get<UiRect>()!.Anchor(new(0.5f, 1), new(0.5f, 1));
        int clicks = 0;
        item.AddListener(() => clicks++);
        ui.Frame();

        ui.Frame(InputEvent.Scroll(-1)); // pointer is away from the view
        Assert.Equal(0, scroll.Position);
        var inside = Centre(view);
        ui.Frame(InputEvent.Move(inside), InputEvent.Scroll(-2));
        Assert.Equal(120f / 400, scroll.Position, 0.001f);
        ui.Frame();
        Assert.Equal(460 + 120, UiSystem.ScreenRect(content.Node).Top, 0.01f);

        var start = Centre(item.Node);
        // Dragging up 100 adds to the 120 already scrolled: 220 / 400 = 0.55.
        ui.Frame(InputEvent.Press(start), InputEvent.Move(start + new Vector2(0, 100)), InputEvent.Release(start + new Vector2(0, 100)));
        Assert.Equal(220f / 400, scroll.Position, 0.001f);
        Assert.Equal(0, clicks);
        ui.Frame(InputEvent.Move(inside), InputEvent.Scroll(-100));
        Assert.Equal(1, scroll.Position);
    }
}
