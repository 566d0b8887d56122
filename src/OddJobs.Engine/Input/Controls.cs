using System.Collections.Concurrent;

namespace OddJobs.Engine.Input;

/// <summary>
/// Keys, pointer and wheel as the rules read them in a frame. Events are queued by the host (or the autoplayer) and
/// taken in at the start of the frame, so a tap shorter than a frame still counts as pressed.
/// </summary>
public static partial class Controls
{
    static readonly ConcurrentQueue<InputEvent> queue = new();
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> pressed = [];
    static readonly HashSet<Key> released = [];
    static readonly bool[] buttonHeld = new bool[3];
    static readonly bool[] buttonPressed = new bool[3];
    static readonly bool[] buttonReleased = new bool[3];
    static Vector2 lastPointer;

    /// <summary>Where the pointer is, in pixels from the bottom left of the window.</summary>
    public static Vector2 Pointer { get; private set; }

    /// <summary>How far the pointer moved this frame, in pixels.</summary>
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Where the left button last went down, for drags.</summary>
    public static Vector2 PressPosition { get; private set; }

    public static float Wheel { get; private set; }

    /// <summary>The window's size in pixels and its pixel density (1 on ordinary screens).</summary>
    public static Vector2 ScreenSize { get; set; } = new(1280, 720);

    public static float PixelDensity { get; set; } = 1;

    /// <summary>True on a phone-like run: the on-screen controls replace keys.</summary>
    public static bool TouchMode { get; set; }

    public static void Post(InputEvent e) => queue.Enqueue(e);

    public static bool Held(Key key) => held.Contains(key);

    public static bool Pressed(Key key) => pressed.Contains(key);

    public static bool Released(Key key) => released.Contains(key);

    public static bool ButtonHeld(PointerButton b = PointerButton.Left) => buttonHeld[(int)b];

    public static bool ButtonPressed(PointerButton b = PointerButton.Left) => buttonPressed[(int)b];

    public static bool ButtonReleased(PointerButton b = PointerButton.Left) => buttonReleased[(int)b];

    /// <summary>-1, 0 or 1 from a pair of keys.</summary>
    public static float Axis(Key negative, Key positive) => (Held(positive) ? 1 : 0) - (Held(negative) ? 1 : 0);

    /// <summary>Pointer presses and releases in the order they happened this frame, for UI clicks.</summary>
    public static IReadOnlyList<InputEvent> FrameEvents => frameEvents;

    static readonly List<InputEvent> frameEvents = [];

    internal static void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        frameEvents.Clear();
        Array.Clear(buttonPressed);
        Array.Clear(buttonReleased);
        Wheel = 0;
        while (queue.TryDequeue(out var e))
        {
            frameEvents.Add(e);
            switch (e.Kind)
            {
                case InputEventKind.KeyDown:
                    if (held.Add(e.Key))
                        pressed.Add(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    if (held.Remove(e.Key))
                        released.Add(e.Key);
                    break;
                case InputEventKind.PointerMove:
                    Pointer = e.Position;
                    break;
                case InputEventKind.PointerDown:
                    Pointer = e.Position;
                    PressPosition = e.Position;
                    if (!buttonHeld[(int)e.Button])
                        buttonPressed[(int)e.Button] = true;
                    buttonHeld[(int)e.Button] = true;
                    break;
                case InputEventKind.PointerUp:
                    Pointer = e.Position;
                    if (buttonHeld[(int)e.Button])
                        buttonReleased[(int)e.Button] = true;
                    buttonHeld[(int)e.Button] = false;
                    break;
                case InputEventKind.Wheel:
                    Wheel += e.Wheel;
                    break;
                case InputEventKind.FocusLost:
                    foreach (var k in held)
                        released.Add(k);
                    held.Clear();
                    Array.Clear(buttonHeld);
                    break;
            }
        }
        PointerDelta = Pointer - lastPointer;
        lastPointer = Pointer;
        TakeTouches();
    }

    internal static void Reset()
    {
        queue.Clear();
        held.Clear();
        pressed.Clear();
        released.Clear();
        frameEvents.Clear();
        Array.Clear(buttonHeld);
        Array.Clear(buttonPressed);
        Array.Clear(buttonReleased);
        Pointer = lastPointer = PointerDelta = PressPosition = default;
        Wheel = 0;
        TouchMode = false;
        touches.Clear();
    }
}
