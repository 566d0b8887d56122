using System.Diagnostics;
using System.Runtime.InteropServices;
using OddJobs.Desktop.Gl;
using OddJobs.Desktop.Ui;
using OddJobs.Engine.Input;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace OddJobs.Desktop;

/// <summary>
/// The game's window: an OpenGL 3.3 surface at the screen's full pixel density, on which the world is drawn and the UI
/// painted. It turns the window's events into the game's input and can save what it last drew.
/// </summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GL gl;
    readonly FrameTargets targets;
    readonly Renderer renderer;
    readonly GreyPicture grey;
    readonly UiPainter painter;
    readonly Stopwatch drawClock = new();
    byte[] readback = [];
    bool disposed;

    /// <summary>Whether the player (or a signal, or the game) asked to close.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>What the last drawn frame cost.</summary>
    public FrameStats LastStats { get; private set; }

    /// <summary>Set by a tool to see where each frame's drawing time goes; null while playing.</summary>
    public DrawTimings? Timings
    {
        get => renderer.Timings;
        set => renderer.Timings = value;
    }

    /// <summary>Whether a frame has been drawn since the window opened.</summary>
    public bool HasDrawn { get; private set; }

    /// <summary>The drawable size in pixels.</summary>
    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    /// <summary>Painted over everything after the UI, in pixels with y down (the stand-in advert card).</summary>
    internal event Action<SkiaSharp.SKCanvas, int, int>? Overlay;

    /// <summary>Raised each time the window's events are taken, drawn or not (timers of the stand-in host).</summary>
    internal event Action? FrameStarting;

    GameWindow(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        this.window = window;
        this.context = context;
        this.gl = gl;
        targets = new FrameTargets(gl);
        renderer = new Renderer(gl);
        grey = new GreyPicture(gl);
        painter = new UiPainter(gl, ProcAddress, renderer.TextureOf);
        RefreshSize();
    }

    /// <summary>Opens the window, or throws a <see cref="StartupException"/> that says in one sentence why it cannot.</summary>
    public static GameWindow Open(WindowSettings settings)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"Odd Jobs needs a display, and none was found (is DISPLAY set?): {SDL_GetError()}.");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (!settings.Visible)
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(settings.Title, settings.Width, settings.Height, flags);
        if (window == null)
        {
            string error = SDL_GetError() ?? "unknown";
            SDL_Quit();
            throw new StartupException($"Odd Jobs could not open its window: {error}.");
        }
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            string error = SDL_GetError() ?? "unknown";
            SDL_DestroyWindow(window);
            SDL_Quit();
            throw new StartupException($"Odd Jobs needs OpenGL 3.3, which this display does not offer: {error}.");
        }
        SDL_GL_MakeCurrent(window, context);
        SDL_GL_SetSwapInterval(settings.VSync ? 1 : 0);
        var gl = GL.GetApi(name => ProcAddress(name));
        try
        {
            return new GameWindow(window, context, gl);
        }
        catch (Exception e) when (e is not StartupException)
        {
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            SDL_Quit();
            throw new StartupException($"Odd Jobs could not set up its drawing: {e.Message}");
        }
    }

    static nint ProcAddress(string name) => SDL_GL_GetProcAddress(name);

    void RefreshSize()
    {
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        PixelWidth = Math.Max(1, w);
        PixelHeight = Math.Max(1, h);
        float density = SDL_GetWindowPixelDensity(window);
        Controls.ScreenSize = new Vector2(PixelWidth, PixelHeight);
        Controls.PixelDensity = density > 0 ? density : 1;
    }

    /// <summary>Draws the world, the UI and any overlay, shows it, and records the cost.</summary>
    public FrameStats Draw()
    {
        drawClock.Restart();
        RefreshSize();
        targets.EnsureSize(PixelWidth, PixelHeight);
        var timings = Timings;
        timings?.BeginFrame(gl);
        renderer.Render(targets);
        targets.Resolve();
        timings?.Mark(gl, "resolve");
        grey.Apply(targets, Engine.Graphics.Scene3D.Main);
        timings?.Mark(gl, "grey");
        painter.Paint(targets.Frame, PixelWidth, PixelHeight, Overlay);
        timings?.Mark(gl, "ui");
        targets.Present();
        SDL_GL_SwapWindow(window);
        gl.Finish();
        timings?.Mark(gl, "present");
        HasDrawn = true;
        LastStats = new FrameStats(renderer.DrawCalls + painter.DrawCalls, renderer.Triangles, drawClock.Elapsed.TotalMilliseconds);
        return LastStats;
    }

    /// <summary>Saves the last drawn frame, UI included, as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        if (!HasDrawn)
            Draw();
        int size = targets.Width * targets.Height * 4;
        if (readback.Length != size)
            readback = new byte[size];
        targets.Read(readback);
        Screenshot.SavePng(path, readback, targets.Width, targets.Height);
    }

    /// <summary>Asks the window to close; the session ends the world at the end of the frame.</summary>
    public void RequestClose() => CloseRequested = true;

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        painter.Dispose();
        grey.Dispose();
        renderer.Dispose();
        targets.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
