namespace OddJobs.Engine.Input;

/// <summary>The keys the game knows by name.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Up, Down, Left, Right,
    Space, Enter, Escape, Tab, Backspace,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>Pointer buttons; on a touch run the first finger acts as the left button.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>One thing the player did, as the host or the autoplayer reports it before a frame.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key = Key.None, Vector2 Position = default, PointerButton Button = PointerButton.Left, float Wheel = 0, int Finger = 0)
{
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, key);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, key);

    /// <summary>A pointer position in pixels with the origin at the bottom left of the window.</summary>
    public static InputEvent Move(Vector2 position) => new(InputEventKind.PointerMove, Position: position);

    public static InputEvent Press(Vector2 position, PointerButton button = PointerButton.Left) => new(InputEventKind.PointerDown, Position: position, Button: button);

    public static InputEvent Release(Vector2 position, PointerButton button = PointerButton.Left) => new(InputEventKind.PointerUp, Position: position, Button: button);

    public static InputEvent Scroll(float amount) => new(InputEventKind.Wheel, Wheel: amount);

    public static InputEvent FocusLost() => new(InputEventKind.FocusLost);

    /// <summary>A finger on a touch screen: down, moved or lifted at a position; finger 0 is also the pointer.</summary>
    public static InputEvent Touch(InputEventKind kind, int finger, Vector2 position) => new(kind, Position: position, Finger: finger);
}

public enum InputEventKind
{
    KeyDown,
    KeyUp,
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    FocusLost,
    FingerDown,
    FingerMove,
    FingerUp,
}
