using Platform.Headless;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.RaylibBackend;

/// <summary>
/// The desktop backend: one resizable Raylib window with its renderer, input and audio (silent when no audio
/// device opens). Escape does not close the window; the close button only raises a quit request.
/// </summary>
public sealed class RaylibWindowBackend : IBackend
{
    /// <summary>How long an X server that refuses connections (as it does while it resets) is given to answer.</summary>
    private static readonly TimeSpan DisplayPatience = TimeSpan.FromSeconds(5);
    private static bool open;
    private readonly RaylibRenderer renderer;
    private readonly RaylibWindow window;
    private readonly FrameEndRest rest;
    private bool disposed;

    /// <exception cref="InvalidOperationException">No window could be opened (no display), or one is already open.</exception>
    public RaylibWindowBackend(int width, int height, string title)
    {
        if (open)
        {
            throw new InvalidOperationException("Raylib drives one window per process, and it is already open.");
        }
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            // Raylib's window goes through X11 only (XWayland under Wayland), and it ends the process when it
            // finds no X server, so the case is caught before it is asked.
            throw new InvalidOperationException("No window can be opened: DISPLAY is not set (run under an X server, XWayland or xvfb-run).");
        }
        using (OperatingSystem.IsLinux() ? X11Display.Open(null, DisplayPatience) : null)
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
            SetConfigFlags(ConfigFlags.ResizableWindow);
            InitWindow(width, height, title);
        }
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("No window could be opened: is there a display (DISPLAY, or xvfb-run)?");
        }
        open = true;
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(FrameLoop.DefaultTargetFps);
        rest = new FrameEndRest();
        window = new RaylibWindow(title, rest);
        renderer = new RaylibRenderer(FontLoader.LoadSystemFont());
        Input = new RaylibInput();
        InitAudioDevice();
        Audio = IsAudioDeviceReady() ? new RaylibAudio() : new SilentAudio();
    }

    public IWindow Window => window;

    /// <summary>
    /// Whether each frame ends as soon as it is drawn, whatever rate is asked for: a loop stepped on a virtual
    /// clock (the window tests) then waits for no frame cap. The app keeps its cap.
    /// </summary>
    public bool Unpaced
    {
        get => window.Unpaced;
        init
        {
            window.Unpaced = value;
            window.SetTargetFps(FrameLoop.DefaultTargetFps);
        }
    }

    public IRenderer Renderer => renderer;
    public IInputSource Input { get; }
    public IAudio Audio { get; }
    /// <summary>The frame capture behind screenshots.</summary>
    public RaylibRenderer RaylibRenderer => renderer;
    /// <summary>Whether text is drawn with a TTF font found on the system (false: Raylib's built-in font).</summary>
    public bool HasSystemFont => renderer.HasSystemFont;

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        (Audio as RaylibAudio)?.Dispose();
        if (IsAudioDeviceReady())
        {
            CloseAudioDevice();
        }
        renderer.Dispose();
        rest.Dispose();
        CloseWindow();
        open = false;
    }
}

internal sealed class RaylibWindow(string title, FrameEndRest rest) : IWindow, IRestingWindow
{
    private string title = title;

    public int Width => GetScreenWidth();
    public int Height => GetScreenHeight();
    public bool WasResized => IsWindowResized();
    public bool CloseRequested => WindowShouldClose();
    public bool IsFocused => IsWindowFocused() && !IsWindowMinimized();

    public string Title
    {
        get => title;
        set
        {
            title = value;
            SetWindowTitle(value);
        }
    }

    public void SetSize(int width, int height) => SetWindowSize(width, height);

    /// <summary>Frames end as soon as they are drawn, whatever rate is asked for.</summary>
    public bool Unpaced { get; set; }

    public void SetTargetFps(int framesPerSecond) => SetTargetFPS(Unpaced ? 0 : framesPerSecond);

    public void RestAtFrameEnd(double seconds) => rest.Rest(seconds);
}
