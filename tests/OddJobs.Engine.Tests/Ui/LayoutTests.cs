/*
 * Checks the screen rectangles that anchors, pivots, sizes and node scale lead to, and that a
 * settled UI update allocates no memory. Sizes are given in canvas units, which the canvas scale
 * turns into pixels: a 1280 by 720 window gives scale 1, and 2560 by 1440 gives 2.
 */
using OddJobs.Engine.Ui;
using static OddJobs.Engine.Tests.Ui.UiFixture;

namespace OddJobs.Engine.Tests.Ui;

public class LayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(2560, 1440, 2)]
    public void Anchors_pivot_and_stretch_follow_the_window_as_the_canvas_scales(float width, float height, float scale)
    {
        var ui = new UiFixture(width, height);
        var corner = Panel(ui.Canvas, "corner", new(-24, -24), new(100, 50)).Get<UiRect>()!;
        // With anchor and pivot both at (1, 1), the left edge at scale 1 is 1280 - 24 - 100 =
        // 1156; at scale 2 it is 2560 - 248 = 2312.
        corner.Anchor(Vector2.One, Vector2.One);
        corner.Pivot = Vector2.One;
        var sheet = Panel(ui.Canvas, "sheet", Vector2.Zero, Vector2.Zero).Get<UiRect>()!.Fill(inset: 10);
        var half = Panel(sheet.Node, "half", Vector2.Zero, Vector2.Zero).Get<UiRect>()!;
        half.Anchor(Vector2.Zero, new(0.5f, 1));
        // Size is added to the span between the anchors, so zero gives exactly half the sheet:
        // (1280 - 20) / 2 = 630.
        half.Size = Vector2.Zero;
        var grown = Panel(ui.Canvas, "grown", new(100, 0), new(40, 20));
        // 40 by 20 doubles to 80 by 40 about the centre at 640 + 100, so the left edge is 740 - 40
        // = 700.
        grown.LocalScale = new(2, 2, 1);
        ui.Frame();

        Assert.Equal(scale, ui.Canvas.Get<Canvas>()!.Scale, 0.001f);
        Assert.Equal(new Rect(width - 124 * scale, height - 74 * scale, 100 * scale, 50 * scale), corner.ScreenRect);
        Assert.Equal(new Rect(10 * scale, 10 * scale, width - 20 * scale, height - 20 * scale), sheet.ScreenRect);
        Assert.Equal((width - 20 * scale) / 2, half.ScreenRect.Width, 0.01f);
        // A node's scale grows it about its pivot.
        Assert.Equal(new Rect(width / 2 + 60 * scale, height / 2 - 20 * scale, 80 * scale, 40 * scale), UiSystem.ScreenRect(grown));
    }
}

public class UiFrameCostTests
{
    [Fact]
    public void A_frame_of_layout_and_pointer_handling_allocates_nothing_once_warm()
    {
        var ui = new UiFixture();
        var b = Button(ui.Canvas, "b", Vector2.Zero, Input.Key.E);
        var track = Panel(ui.Canvas, "track", new(0, -200), new(200, 20));
        var slider = track.Add<UiSlider>();
        slider.Handle = Panel(track, "handle", Vector2.Zero, new(20, 20)).Get<UiRect>();
        var view = Panel(ui.Canvas, "view", new(0, 200), new(200, 100)).Add<UiScrollView>();
        view.Content = Panel(view.Node, "content", Vector2.Zero, new(200, 400)).Get<UiRect>();
        ui.Frame();
        ui.Frame(Input.InputEvent.Move(Centre(b.Node)));
        // The frames and this call let one-time allocations happen before counting starts.
        UiSystem.Update();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
            UiSystem.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the pointer was over the button, so the count took in hover handling.
        Assert.True(b.Hovered);
    }
}
