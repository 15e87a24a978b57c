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
    private static bool open;
    private readonly RaylibRenderer renderer;
    private bool disposed;

    /// <exception cref="InvalidOperationException">No window could be opened (no display), or one is already open.</exception>
    public RaylibWindowBackend(int width, int height, string title)
    {
        if (open)
        {
            throw new InvalidOperationException("Raylib drives one window per process, and it is already open.");
        }
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // Raylib ends the process when it finds no display, so the case is caught before it is asked.
            throw new InvalidOperationException("No window can be opened: neither DISPLAY nor WAYLAND_DISPLAY is set (run under xvfb-run).");
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(width, height, title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("No window could be opened: is there a display (DISPLAY, or xvfb-run)?");
        }
        open = true;
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(FrameLoop.DefaultTargetFps);
        Window = new RaylibWindow(title);
        renderer = new RaylibRenderer(FontLoader.LoadSystemFont());
        Input = new RaylibInput();
        InitAudioDevice();
        Audio = IsAudioDeviceReady() ? new RaylibAudio() : new SilentAudio();
    }

    public IWindow Window { get; }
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
        CloseWindow();
        open = false;
    }
}

internal sealed class RaylibWindow(string title) : IWindow
{
    private string title = title;

    public int Width => GetScreenWidth();
    public int Height => GetScreenHeight();
    public bool WasResized => IsWindowResized();
    public bool CloseRequested => WindowShouldClose();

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

    public void SetTargetFps(int framesPerSecond) => SetTargetFPS(framesPerSecond);
}
