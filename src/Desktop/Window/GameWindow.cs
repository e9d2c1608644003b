using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Korvan.Desktop;

/// <summary>The native window: it shows the canvases and reports what the player does.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly IPresenter _presenter;
    private readonly WindowInput _input;
    private bool _isShown;
    private bool _isDamaged;

    private GameWindow(SDL_Window* window, IPresenter presenter)
    {
        _window = window;
        _presenter = presenter;
        _input = new WindowInput(window);
        SDL_SetWindowMinimumSize(window, Screen.BaseWidth / 2, Screen.BaseHeight / 2);
        FollowSize();
    }

    public Renderer Renderer { get; } = new();

    public bool UsesOpenGl => _presenter is GlPresenter;

    /// <summary>The name of the emulated OpenGL passed over for the CPU's own drawing, if there was one.</summary>
    public string? EmulatedOpenGl { get; private init; }

    /// <summary>
    /// Opens the window, hidden until its first frame; with OpenGL where a graphics card does the work, else drawn by the CPU, whose
    /// own drawing beats an OpenGL that it emulates. <c>KORVAN_OPENGL=always</c> takes even an emulated OpenGL.
    /// </summary>
    public static GameWindow Open(string title)
    {
        StartVideo(title);
        GlPresenter.RequestAttributes();
        string? emulated = null;
        var window = Create(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null)
        {
            bool takesEmulated = Environment.GetEnvironmentVariable("KORVAN_OPENGL") == "always";
            if (GlPresenter.TryCreate(window, takesEmulated, out emulated) is { } presenter)
            {
                return new GameWindow(window, presenter);
            }

            SDL_DestroyWindow(window);
        }

        // Else SDL may show the frame through an OpenGL of its own, emulated or not, which costs more than copying it to the window.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        window = Create(title, 0);
        return window is null
            ? throw new StartupException($"The window cannot be opened: {SDL_GetError()}", StartNotice.NoWindow())
            : new GameWindow(window, new CpuPresenter(window)) { EmulatedOpenGl = emulated };
    }

    public static string ReadClipboard() => SDL_GetClipboardText() ?? "";

    public static void WriteClipboard(string text) => SDL_SetClipboardText(text);

    /// <summary>Hands the address to the system's browser or file manager; false where none could take it.</summary>
    public static bool OpenOutside(string url)
    {
        if (!SDL_OpenURL(url))
        {
            Log.Warning($"{url} cannot be opened: {SDL_GetError()}");
            return false;
        }

        return true;
    }

    /// <summary>Safe on any thread.</summary>
    public static void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public static void WaitForEvent() => SDL_WaitEventTimeout(null, 1000);

    public void HandleEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    Application.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    InputFeed.Cancel();
                    Application.SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    Application.SetPaused(false);
                    _isDamaged = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    FollowSize();
                    break;
                default:
                    _input.Handle(e);
                    break;
            }
        }

        _input.FollowTextEntry();
    }

    /// <summary>Draws the frame, unless the window already shows the same picture.</summary>
    public void Present()
    {
        if (!_isShown)
        {
            _isShown = true;
            SDL_ShowWindow(_window);
        }

        if (Renderer.Prepare() || _isDamaged)
        {
            _isDamaged = false;
            _presenter.Present(Renderer);
        }
    }

    /// <summary>Shows whatever is drawn straight onto the window, past the canvases.</summary>
    public void Paint(Action<SKCanvas> draw) => _presenter.Paint(draw);

    public void Dispose()
    {
        Renderer.Dispose();
        _presenter.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void StartVideo(string title)
    {
        // The desktop groups and names windows by this identifier, which would otherwise be the name of the .NET host.
        SDL_SetAppMetadata(title, (string?)null, title);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // With no display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException("There is no display to open a window on. Set DISPLAY or WAYLAND_DISPLAY.", StartNotice.NoDisplay());
        }
    }

    private static SDL_Window* Create(string title, SDL_WindowFlags flags)
    {
        // Where window sizes are counted in pixels (X11, Windows), a dense display reports its scale here.
        float scale = Math.Max(SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()), 1);
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(title, (int)(Screen.BaseWidth * scale), (int)(Screen.BaseHeight * scale), flags);
    }

    private void FollowSize()
    {
        int width;
        int height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        Screen.Resize(width, height);
        _isDamaged = true;
    }
}
