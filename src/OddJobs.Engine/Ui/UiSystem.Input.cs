using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Ui;

/// <summary>
/// Turns the frame's pointer and key events into hover, press, clicks, slider drags and scrolling. The events are
/// replayed in the order they happened, so a tap that went down and up within one frame still clicks.
/// </summary>
public static partial class UiSystem
{
    /// <summary>Pixels the pointer travels inside a scroll view before the press becomes a drag of the view.</summary>
    const float DragThreshold = 8;

    /// <summary>Canvas units scrolled by one notch of the wheel.</summary>
    const float WheelStep = 60;

    static UiButton? pressedButton;
    static UiToggle? pressedToggle;
    static UiSlider? dragSlider;
    static UiScrollView? dragScroll;
    static bool scrolling;
    static Vector2 pointer;
    static Vector2 pressAt;
    static readonly List<Key> keysUsed = [];
    static readonly List<Canvas> keyCanvases = [];

    static partial void ResetState()
    {
        pressedButton = null;
        pressedToggle = null;
        dragSlider = null;
        dragScroll = null;
        scrolling = false;
        pointer = pressAt = default;
        keysUsed.Clear();
        keyCanvases.Clear();
    }

    static partial void HandleInput()
    {
        keysUsed.Clear();
        var events = Controls.FrameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerMove:
                    PointerMoved(e.Position);
                    break;
                case InputEventKind.PointerDown when e.Button == PointerButton.Left:
                    PointerDown(e.Position);
                    break;
                case InputEventKind.PointerUp when e.Button == PointerButton.Left:
                    PointerUp(e.Position);
                    break;
                case InputEventKind.Wheel:
                    Scroll(e.Wheel);
                    break;
                case InputEventKind.FocusLost:
                    ReleasePointer();
                    break;
                case InputEventKind.KeyDown when !Controls.TouchMode:
                    KeyDown(e.Key);
                    break;
            }
        }
        UpdateButtonFaces();
    }

    static void PointerDown(Vector2 p)
    {
        ReleasePointer();
        pointer = pressAt = p;
        var hit = TopmostAt(p);
        for (var n = hit; n != null; n = n.Parent)
        {
            if (dragScroll == null && n.Get<UiScrollView>() is { IsActiveAndEnabled: true } view)
                dragScroll = view;
        }
        // The nearest widget above the hit takes the press; a slider keeps it from the scroll view around it.
        for (var n = hit; n != null; n = n.Parent)
        {
            if (n.Get<UiButton>() is { Enabled: true } b)
            {
                if (CanClick(b))
                    pressedButton = b;
                return;
            }
            if (n.Get<UiToggle>() is { Enabled: true } t)
            {
                if (t.Interactable && GroupsAllow(n))
                    pressedToggle = t;
                return;
            }
            if (n.Get<UiSlider>() is { Enabled: true } s)
            {
                dragScroll = null;
                if (s.Interactable && GroupsAllow(n))
                {
                    dragSlider = s;
                    s.Dragging = true;
                    Slide(s, p);
                }
                return;
            }
            if (n.Has<UiScrollView>())
                return;
        }
    }

    static void PointerMoved(Vector2 p)
    {
        var delta = p - pointer;
        pointer = p;
        if (dragSlider != null)
            Slide(dragSlider, p);
        if (dragScroll == null)
            return;
        if (!scrolling && Vector2.Distance(p, pressAt) > DragThreshold)
        {
            // A drag that moves the list is no longer a press of what it started on.
            scrolling = true;
            pressedButton = null;
            pressedToggle = null;
            delta = p - pressAt;
        }
        if (scrolling)
            DragScroll(dragScroll, delta);
    }

    static void PointerUp(Vector2 p)
    {
        PointerMoved(p);
        var button = pressedButton;
        var toggle = pressedToggle;
        ReleasePointer();
        if (button != null && CanClick(button) && WidgetAt<UiButton>(p) == button)
            Guard(() => button.Click(), button);
        if (toggle != null && toggle.IsActiveAndEnabled && toggle.Interactable && GroupsAllow(toggle.Node) && WidgetAt<UiToggle>(p) == toggle)
            Guard(() => toggle.Set(!toggle.IsOn), toggle);
    }

    static void ReleasePointer()
    {
        if (dragSlider != null)
            dragSlider.Dragging = false;
        pressedButton = null;
        pressedToggle = null;
        dragSlider = null;
        dragScroll = null;
        scrolling = false;
    }

    /// <summary>On the desktop a key presses the topmost clickable button that shows its cap, once a frame.</summary>
    static void KeyDown(Key key)
    {
        if (key == Key.None || !Controls.Pressed(key) || keysUsed.Contains(key))
            return;
        keysUsed.Add(key);
        // A copy, since asking whether a button is covered sorts the canvases again.
        keyCanvases.Clear();
        keyCanvases.AddRange(CanvasesInDrawOrder());
        for (int i = keyCanvases.Count - 1; i >= 0; i--)
            if (ButtonWithKey(keyCanvases[i].Node, key) is { } b)
            {
                Guard(() => b.Click(), b);
                return;
            }
    }

    static UiButton? ButtonWithKey(Node node, Key key)
    {
        if (!node.ActiveInHierarchy)
            return null;
        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (ButtonWithKey(children[i], key) is { } found)
                return found;
        return node.Get<UiButton>() is { } b && b.Key == key && IsClickable(b) ? b : null;
    }

    /// <summary>The nearest widget of a type at or above the topmost node at a pixel.</summary>
    static T? WidgetAt<T>(Vector2 p) where T : Behaviour
    {
        for (var n = TopmostAt(p); n != null; n = n.Parent)
            if (n.Get<T>() is { Enabled: true } w)
                return w;
        return null;
    }

    /// <summary>Hover and press as the face shows them, and how long each has lasted in real seconds.</summary>
    static void UpdateButtonFaces()
    {
        var over = Controls.TouchMode && !Controls.ButtonHeld() ? null : WidgetAt<UiButton>(Controls.Pointer);
        if (over != null && !CanClick(over))
            over = null;
        for (int i = 0; i < Buttons.Count; i++)
        {
            var b = Buttons[i];
            bool hovered = b == over;
            bool pressed = hovered && b == pressedButton;
            if (hovered != b.Hovered || pressed != b.Pressed)
            {
                b.Hovered = hovered;
                b.Pressed = pressed;
                b.StateAge = 0;
            }
            else
                b.StateAge += Clock.RealDelta;
        }
    }

    /// <summary>A listener's fault is logged against its widget and the frame goes on.</summary>
    static void Guard(Action use, Behaviour widget)
    {
        try
        {
            use();
        }
        catch (Exception e)
        {
            World.Current.Report(e, $"{widget.GetType().Name} on '{widget.Node}'");
        }
    }
}
