/*
 * Drains SDL's event queue, turning each event into a window change, a close request or an input
 * posted to Controls. DesktopSession calls PumpEvents before it steps the world, so the frames
 * that follow see that input.
 */
using OddJobs.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace OddJobs.Desktop;

public sealed unsafe partial class GameWindow
{
    bool fullScreen;

    /// <summary>Takes the window's pending events: input goes to the game, F11 toggles full screen, closing is noted.</summary>
    public void PumpEvents()
    {
        FrameStarting?.Invoke();
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    // Only sets a flag: the rest of the queue is still drained, and the session's
                    // loop stops when it next checks.
                    CloseRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    // Done at once, because later events in this queue are translated with the new
                    // density and height.
                    RefreshSize();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    Controls.Post(InputEvent.FocusLost());
                    break;
                // Without the repeat test a held F11 would keep flipping the mode; its repeats go
                // to the default case.
                case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.scancode == SDL_Scancode.SDL_SCANCODE_F11 && !e.key.repeat:
                    fullScreen = !fullScreen;
                    SDL_SetWindowFullscreen(window, fullScreen);
                    break;
                default:
                    if (SdlInput.Translate(in e, Controls.PixelDensity, PixelHeight) is { } input)
                        Controls.Post(input);
                    break;
            }
        }
    }
}
