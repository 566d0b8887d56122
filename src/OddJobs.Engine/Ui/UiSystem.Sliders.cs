using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Ui;

/// <summary>
/// Sliders and scroll views: what the pointer does to their values, and where their handle, fill and content sit.
/// A scroll view's content is pinned to the view's top (or left) edge; scrolling moves it by its anchored position.
/// </summary>
public static partial class UiSystem
{
    /// <summary>The value under the pointer's x across the slider's rectangle.</summary>
    static void Slide(UiSlider slider, Vector2 p)
    {
        if (slider.Get<UiRect>() is not { } rect || rect.ScreenRect.Width <= 0)
            return;
        var r = rect.ScreenRect;
        float v = Math.Clamp((p.X - r.X) / r.Width, 0, 1);
        Guard(() => slider.Value = v, slider);
    }

    static void DragScroll(UiScrollView view, Vector2 deltaPixels)
    {
        // Dragging up shows what lies below; dragging left shows what lies to the right.
        if (view.Vertical)
            ScrollBy(view, deltaPixels.Y, vertical: true);
        if (view.Horizontal)
            ScrollBy(view, -deltaPixels.X, vertical: false);
    }

    static void Scroll(float notches)
    {
        if (notches == 0)
            return;
        for (var n = TopmostAt(pointer); n != null; n = n.Parent)
            if (n.Get<UiScrollView>() is { IsActiveAndEnabled: true } view && GroupsAllow(n))
            {
                float pixels = -notches * WheelStep * (view.Get<UiRect>()?.PixelScale ?? 1);
                ScrollBy(view, pixels, vertical: view.Vertical);
                return;
            }
    }

    static void ScrollBy(UiScrollView view, float pixels, bool vertical)
    {
        float range = ScrollRange(view, vertical);
        if (range <= 0)
            return;
        view.Position = Math.Clamp(view.Position + pixels / range, 0, 1);
    }

    /// <summary>How far the content can move, in pixels: its length beyond the view's.</summary>
    static float ScrollRange(UiScrollView view, bool vertical)
    {
        if (view.Content is not { } content || view.Get<UiRect>() is not { } rect)
            return 0;
        var c = content.ScreenRect;
        var v = rect.ScreenRect;
        return MathF.Max(0, vertical ? c.Height - v.Height : c.Width - v.Width);
    }

    /// <summary>Places every slider's handle and fill at its value and every scroll view's content at its position.</summary>
    static void PlaceWidgets()
    {
        for (int i = 0; i < Sliders.Count; i++)
        {
            var s = Sliders[i];
            float v = s.Value;
            if (s.Handle is { } handle)
            {
                handle.AnchorMin = new(v, handle.AnchorMin.Y);
                handle.AnchorMax = new(v, handle.AnchorMax.Y);
            }
            if (s.FillRect is { } fill)
                fill.AnchorMax = new(v, fill.AnchorMax.Y);
        }
        for (int i = 0; i < ScrollViews.Count; i++)
        {
            var view = ScrollViews[i];
            if (view.Content is not { } content)
                continue;
            view.Position = Math.Clamp(view.Position, 0, 1);
            // The content's anchored position is in its parent's units, so pixels are divided by the parent's scale.
            float parentScale = content.PixelScale / NonZero(content.Node.LocalScale.X);
            var at = content.AnchoredPosition;
            if (view.Vertical)
                at.Y = view.Position * ScrollRange(view, vertical: true) / NonZero(parentScale);
            if (view.Horizontal)
                at.X = -view.Position * ScrollRange(view, vertical: false) / NonZero(parentScale);
            content.AnchoredPosition = at;
        }
    }

    static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1 : v;
}
