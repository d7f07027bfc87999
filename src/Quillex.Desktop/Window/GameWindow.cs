using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillex.Desktop.Window;

/// <summary>
/// The game's one window. It draws through OpenGL when the system has it and in software otherwise, turns the
/// system's events into the loop's input, and takes typed text for the field that asks for it.
/// </summary>
internal sealed unsafe class GameWindow : ITextInput, IDisposable
{
    // Drivers that draw OpenGL with the processor, by the words their renderers' names hold.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "swrast", "software", "gdi generic", "basic render"];

    private static string s_refusal = "";

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _glContext;
    private readonly GpuCanvas? _gpu;
    private Surface? _software;
    private nint _softwarePixels;
    private (int Width, int Height) _softwareSize;

    private GameWindow(SDL_Window* window, SDL_GLContextState* glContext, GpuCanvas? gpu)
    {
        _window = window;
        _glContext = glContext;
        _gpu = gpu;
    }

    public bool IsMinimized { get; private set; }

    public bool CloseRequested { get; private set; }

    public bool DrawsOnGpu => _gpu is not null;

    /// <summary>How the window draws and why, for the log.</summary>
    public string DrawingReason { get; private init; } = "";

    /// <summary>Whether OpenGL was forced on a driver that draws with the processor, which the game never takes by itself.</summary>
    public bool DrawsOnSoftwareGl { get; private init; }

    /// <summary>Whether the next frame must be shown whole: the window was uncovered, restored, resized or refocused.</summary>
    private bool _showWhole = true;

    private static readonly uint WakeEvent = SDL_RegisterEvents(1);

    /// <summary>The size of the drawing in real pixels, which a high-density screen makes larger than the window's.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Null, with the reason, when no window can be opened.</summary>
    public static GameWindow? Open(string title, int width, int height, DrawingPath path, out string failure)
    {
        failure = "";
        (width, height) = FitOnScreen(width, height);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        // The drawing has no use for depth, and with OpenGL in software its buffer is the process's memory.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);

        string reason;
        if (path == DrawingPath.Surface)
            reason = "on the plain window surface, as the settings ask";
        else if (path == DrawingPath.Auto && GraphicsCard.WhyOpenGlIsSoftware() is { } software)
            reason = $"on the plain window surface: {software}";
        else
        {
            var window = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            var opened = window is null ? null : TryOpenGl(window, path == DrawingPath.OpenGl);
            if (opened is var (context, gpu, renderer))
                return new GameWindow(window, (SDL_GLContextState*)context, gpu)
                {
                    DrawingReason = $"through OpenGL on {renderer}{(path == DrawingPath.OpenGl && IsSoftware(renderer) ? ", in software, as the settings ask" : "")}",
                    DrawsOnSoftwareGl = IsSoftware(renderer),
                };

            if (window is not null)
            {
                SDL_DestroyWindow(window);
                // Given back, though a driver that compiles its drawing keeps its code in memory all the same; where
                // the machine shows that it has no card, the driver is never loaded (GraphicsCard).
                SDL_GL_UnloadLibrary();
            }

            reason = window is null ? $"on the plain window surface: no OpenGL window ({SDL_GetError()})" : s_refusal;
        }

        var plain = SDL_CreateWindow(title, width, height, flags);
        if (plain is null)
        {
            failure = SDL_GetError() ?? "unknown reason";
            return null;
        }

        UseOwnFramebuffer(plain);
        return new GameWindow(plain, null, null) { DrawingReason = reason };
    }

    /// <summary>
    /// Whether an OpenGL renderer's name is that of a driver that draws with the processor. Those are slower than
    /// drawing on the plain surface, and each of their textures is also the process's memory.
    /// </summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The drawing is already made in the window surface's pixels. Where the system can show them as they are, that
    /// is asked for: otherwise SDL would put them on screen through an OpenGL renderer of its own, which loads a
    /// driver of tens of megabytes to copy one picture. Where it cannot, SDL's renderer stays.
    /// </summary>
    private static void UseOwnFramebuffer(SDL_Window* window)
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (SDL_GetWindowSurface(window) is null)
            SDL_ResetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION);
    }

    /// <summary>Shows this picture in the title bar and the task bar.</summary>
    public void SetIcon(Sprite picture)
    {
        const int Size = 128;
        if (picture.ToPixels(Size) is not { } pixels)
            return;

        fixed (byte* start = pixels)
        {
            var icon = SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, (nint)start, Size * 4);
            if (icon is null)
                return;

            SDL_SetWindowIcon(_window, icon);
            SDL_DestroySurface(icon);
        }
    }

    /// <summary>Hands what the user did since the last frame to the loop.</summary>
    /// <summary>Has the next frame drawn and shown whole, as after the window was uncovered.</summary>
    public void ShowWholeNextFrame() => _showWhole = true;

    public void PumpEvents(Loop loop)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(loop, e);
    }

    /// <summary>
    /// Draws what changed in the frame and shows it; a frame in which nothing changed is not shown again. Gives
    /// whether anything was shown.
    /// </summary>
    public bool Present(Loop loop)
    {
        var (width, height) = PixelSize;
        var whole = _showWhole;
        _showWhole = false;
        if (_gpu is not null)
        {
            if (!_gpu.Draw(loop, width, height, whole))
                return false;

            SDL_GL_SwapWindow(_window);
            return true;
        }

        var windowSurface = SDL_GetWindowSurface(_window);
        if (windowSurface is null)
            return false;

        // A new window surface, after a change of size, holds nothing yet.
        if (_software is null || _softwarePixels != windowSurface->pixels || _softwareSize != (windowSurface->w, windowSurface->h))
        {
            _software?.Dispose();
            (_softwarePixels, _softwareSize) = (windowSurface->pixels, (windowSurface->w, windowSurface->h));
            _software = Surface.OverPixels(windowSurface->pixels, windowSurface->w, windowSurface->h, windowSurface->pitch);
        }

        SDL_LockSurface(windowSurface);
        var drawn = loop.Draw(_software, whole).Areas;
        SDL_UnlockSurface(windowSurface);
        if (drawn.Count == 0)
            return false;

        Span<SDL_Rect> areas = stackalloc SDL_Rect[drawn.Count];
        for (var i = 0; i < drawn.Count; i++)
            areas[i] = new SDL_Rect { x = drawn[i].X, y = drawn[i].Y, w = drawn[i].Width, h = drawn[i].Height };
        fixed (SDL_Rect* first = areas)
            SDL_UpdateWindowSurfaceRects(_window, first, areas.Length);
        return true;
    }

    /// <summary>
    /// Waits for the next event, for at most so many seconds: the loop rests here while nothing moves. The event
    /// stays in the queue for <see cref="PumpEvents"/>.
    /// </summary>
    public static void WaitForEvent(double seconds)
    {
        var milliseconds = (int)Math.Clamp(Math.Ceiling(seconds * 1000), 0, int.MaxValue);
        if (milliseconds > 0)
            SDL_WaitEventTimeout(null, milliseconds);
    }

    /// <summary>Ends a <see cref="WaitForEvent"/> from any thread, when work has come for the loop.</summary>
    public static void Wake()
    {
        var e = new SDL_Event { type = WakeEvent };
        SDL_PushEvent(&e);
    }

    void ITextInput.Begin(Box pixelArea)
    {
        var density = Density;
        var area = new SDL_Rect
        {
            x = (int)(pixelArea.Min.X / density),
            y = (int)(pixelArea.Min.Y / density),
            w = (int)(pixelArea.Width / density),
            h = (int)(pixelArea.Height / density),
        };
        SDL_SetTextInputArea(_window, &area, 0);
        SDL_StartTextInput(_window);
    }

    void ITextInput.End() => SDL_StopTextInput(_window);

    public void Dispose()
    {
        _software?.Dispose();
        _gpu?.Dispose();
        if (_glContext is not null)
            SDL_GL_DestroyContext(_glContext);
        SDL_DestroyWindow(_window);
    }

    private float Density
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_window, &width, &height);
            return width > 0 ? PixelSize.Width / (float)width : 1;
        }
    }

    /// <summary>
    /// The wanted size, or one of its shape that a small screen holds whole with room for the window's frame:
    /// a window larger than its screen would cut the game off at the edges.
    /// </summary>
    private static (int Width, int Height) FitOnScreen(int width, int height)
    {
        const float Share = 0.9f;
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.w <= 0 || usable.h <= 0
            || (width <= usable.w && height <= usable.h))
            return (width, height);

        var scale = Math.Min(usable.w * Share / width, usable.h * Share / height);
        return ((int)(width * scale), (int)(height * scale));
    }

    /// <summary>The context, the canvas and the renderer's name; null, with the reason kept, when OpenGL is not taken.</summary>
    private static (nint, GpuCanvas, string)? TryOpenGl(SDL_Window* window, bool evenInSoftware)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null || !SDL_GL_MakeCurrent(window, context))
        {
            s_refusal = $"on the plain window surface: no OpenGL context ({SDL_GetError()})";
            if (context is not null)
                SDL_GL_DestroyContext(context);
            return null;
        }

        var renderer = RendererName();
        if (!evenInSoftware && IsSoftware(renderer))
        {
            s_refusal = $"on the plain window surface: OpenGL here is {renderer}, which draws in software";
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        var gpu = GpuCanvas.TryCreate(name => SDL_GL_GetProcAddress(name));
        if (gpu is not null)
            return ((nint)context, gpu, renderer);

        s_refusal = $"on the plain window surface: OpenGL on {renderer} cannot carry the drawing";
        SDL_GL_DestroyContext(context);
        return null;
    }

    /// <summary>The name the current OpenGL context gives its renderer.</summary>
    private static string RendererName()
    {
        const uint Renderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var name = getString is null ? null : getString(Renderer);
        return name is null ? "an unnamed renderer" : Marshal.PtrToStringUTF8((nint)name) ?? "an unnamed renderer";
    }

    private void Handle(Loop loop, SDL_Event e)
    {
        var density = Density;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                loop.Input.MovePointer(new Vector2(e.motion.x, e.motion.y) * density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                loop.Input.PressPointer(new Vector2(e.button.x, e.button.y) * density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                loop.Input.ReleasePointer(new Vector2(e.button.x, e.button.y) * density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                loop.Input.TurnWheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                loop.Input.LosePointer();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Keys.Of(e.key.key) is { } key:
                loop.Input.PressKey(Keys.Stroke(key, e.key.mod, e.key.repeat));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when Keys.Of(e.key.key) is { } key:
                loop.Input.ReleaseKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                loop.Input.TypeText(Utf8(e.text.text));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                loop.Input.Compose(Utf8(e.edit.text));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                loop.SetFocus(true);
                _showWhole = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                _showWhole = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                loop.SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimized = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                (IsMinimized, _showWhole) = (false, true);
                break;
        }
    }

    private static string Utf8(byte* text) => text is null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
}
