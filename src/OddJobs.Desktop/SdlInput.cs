/*
 * Maps one SDL event to at most one game input event, keeping no state between calls. Translate
 * picks the case, KeyOf and ButtonOf map the codes, and ToPixels converts positions. Null means
 * the event has no counterpart here, so callers must expect it.
 */
using OddJobs.Engine.Input;
using SDL;

namespace OddJobs.Desktop;

/// <summary>Turns the window's keyboard and mouse events into the game's input, in drawable pixels from the bottom left.</summary>
static class SdlInput
{
    public static InputEvent? Translate(in SDL_Event e, float density, int pixelHeight)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                // A held key makes SDL send repeated key-downs; dropping them leaves one KeyDown
                // for each physical press.
                if (e.key.repeat)
                    return null;
                // Keys that KeyOf doesn't know become Key.None and are dropped here, on press as
                // on release, so no None event reaches the game.
                return KeyOf(e.key.scancode) is var down and not Key.None ? InputEvent.KeyDown(down) : null;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                return KeyOf(e.key.scancode) is var up and not Key.None ? InputEvent.KeyUp(up) : null;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                return InputEvent.Move(ToPixels(e.motion.x, e.motion.y, density, pixelHeight));
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (ButtonOf(e.button.button) is not { } button)
                    return null;
                // With density 2 and a pixel height of 1440, a click at (100, 50) becomes (200,
                // 1340).
                var at = ToPixels(e.button.x, e.button.y, density, pixelHeight);
                return e.button.down ? InputEvent.Press(at, button) : InputEvent.Release(at, button);
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // SDL reports a flipped wheel with its sign reversed; negating it gives the same
                // sign for both directions.
                float amount = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                return InputEvent.Scroll(amount);
            default:
                return null;
        }
    }

    /// <summary>Window points (y down) to drawable pixels (y up).</summary>
    public static Vector2 ToPixels(float x, float y, float density, int pixelHeight) => new(x * density, pixelHeight - y * density);

    /// <summary>
    /// SDL numbers the buttons left 1, middle 2 and right 3. Further buttons give null, which makes
    /// Translate ignore the event.
    /// </summary>
    static PointerButton? ButtonOf(byte button) => button switch
    {
        1 => PointerButton.Left,
        2 => PointerButton.Middle,
        3 => PointerButton.Right,
        _ => null,
    };

    /// <summary>
    /// Scancodes name physical positions, so the mapping does not follow the keyboard layout. The
    /// letter, digit and function key ranges are mapped by offset: SCANCODE_C is 2 past A and gives
    /// Key.A + 2. This holds only while Key keeps those members consecutive and in the same order.
    /// </summary>
    public static Key KeyOf(SDL_Scancode code) => code switch
    {
        >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_Z => Key.A + (code - SDL_Scancode.SDL_SCANCODE_A),
        // The scancodes run 1..9 then 0.
        >= SDL_Scancode.SDL_SCANCODE_1 and <= SDL_Scancode.SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_Scancode.SDL_SCANCODE_1),
        SDL_Scancode.SDL_SCANCODE_0 => Key.Digit0,
        >= SDL_Scancode.SDL_SCANCODE_F1 and <= SDL_Scancode.SDL_SCANCODE_F12 => Key.F1 + (code - SDL_Scancode.SDL_SCANCODE_F1),
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_Scancode.SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_Scancode.SDL_SCANCODE_LCTRL => Key.LeftControl,
        SDL_Scancode.SDL_SCANCODE_RCTRL => Key.RightControl,
        SDL_Scancode.SDL_SCANCODE_LALT => Key.LeftAlt,
        SDL_Scancode.SDL_SCANCODE_RALT => Key.RightAlt,
        _ => Key.None,
    };
}
