namespace OddJobs.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One finger on the screen this frame: where it is, how far it moved since the last frame, and its phase.</summary>
public readonly record struct Touch(int Finger, Vector2 Position, Vector2 Delta, TouchPhase Phase);

public static partial class Controls
{
    static readonly List<Touch> touches = [];

    /// <summary>
    /// The fingers down this frame, first finger first. On a touch run the pointer's left button is the first finger;
    /// further fingers come as finger events.
    /// </summary>
    public static IReadOnlyList<Touch> Touches => touches;

    static void TakeTouches()
    {
        // Fingers lifted last frame are gone; the rest stand still until an event moves them.
        touches.RemoveAll(t => t.Phase == TouchPhase.Ended);
        for (int i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };
        foreach (var e in frameEvents)
        {
            var (kind, finger) = e.Kind switch
            {
                InputEventKind.PointerDown when TouchMode && e.Button == PointerButton.Left => (InputEventKind.FingerDown, 0),
                InputEventKind.PointerMove when TouchMode => (InputEventKind.FingerMove, 0),
                InputEventKind.PointerUp when TouchMode && e.Button == PointerButton.Left => (InputEventKind.FingerUp, 0),
                InputEventKind.FingerDown or InputEventKind.FingerMove or InputEventKind.FingerUp => (e.Kind, e.Finger),
                _ => (e.Kind, -1),
            };
            if (finger >= 0)
                Finger(kind, finger, e.Position);
        }
    }

    static void Finger(InputEventKind kind, int finger, Vector2 at)
    {
        int i = touches.FindIndex(t => t.Finger == finger);
        if (kind == InputEventKind.FingerDown)
        {
            if (i < 0)
                Insert(new Touch(finger, at, Vector2.Zero, TouchPhase.Began));
            return;
        }
        if (i < 0)
            return;
        var t = touches[i];
        var phase = kind == InputEventKind.FingerUp ? TouchPhase.Ended : t.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        touches[i] = t with { Position = at, Delta = t.Delta + at - t.Position, Phase = phase };
    }

    /// <summary>Fingers are kept in order of their number, so the first finger down stays first.</summary>
    static void Insert(Touch touch)
    {
        int at = touches.FindIndex(t => t.Finger > touch.Finger);
        touches.Insert(at < 0 ? touches.Count : at, touch);
    }
}
