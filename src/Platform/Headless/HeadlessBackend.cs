namespace Platform.Headless;

/// <summary>A backend with no window: scripted input, recorded drawing and recorded sounds, for tests.</summary>
public sealed class HeadlessBackend : IBackend
{
    public HeadlessBackend(int width = 1280, int height = 720)
    {
        Window = new HeadlessWindow(width, height);
        Input.Window = Window;
        Renderer = new RecordingRenderer { ScreenSize = () => (Window.Width, Window.Height) };
    }

    public HeadlessWindow Window { get; }
    public RecordingRenderer Renderer { get; }
    public ScriptedInput Input { get; } = new();
    public RecordingAudio Audio { get; } = new();

    IWindow IBackend.Window => Window;
    IRenderer IBackend.Renderer => Renderer;
    IInputSource IBackend.Input => Input;
    IAudio IBackend.Audio => Audio;

    public void Dispose()
    {
    }
}

/// <summary>A window of no display; it records the rests asked of it and never waits.</summary>
public sealed class HeadlessWindow(int width, int height) : IWindow, IRestingWindow
{
    private bool resizePending;

    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public bool WasResized { get; private set; }
    public bool CloseRequested { get; private set; }
    public bool IsFocused { get; private set; } = true;
    public string Title { get; set; } = string.Empty;
    public int TargetFps { get; private set; }
    /// <summary>The seconds of the last rest asked for (zero: full rate).</summary>
    public double RestSeconds { get; private set; }

    /// <summary>Resizes as a user dragging the border would: WasResized holds for the next frame.</summary>
    public void SetSize(int width, int height)
    {
        Width = width;
        Height = height;
        resizePending = true;
    }

    public void SetTargetFps(int framesPerSecond) => TargetFps = framesPerSecond;

    /// <summary>The window loses the focus (false), as when another window is clicked or it is iconified, or gets it back.</summary>
    public void SetFocused(bool focused) => IsFocused = focused;

    public void RestAtFrameEnd(double seconds) => RestSeconds = seconds;

    /// <summary>Acts as the window's close button.</summary>
    public void RequestClose() => CloseRequested = true;

    /// <summary>Called by the input poll: moves a pending resize into the new frame.</summary>
    internal void NextFrame()
    {
        WasResized = resizePending;
        resizePending = false;
    }
}

/// <summary>Plays nothing; remembers which sounds were played, for tests.</summary>
public sealed class RecordingAudio : IAudio
{
    public bool IsAvailable => true;
    public bool Paused { get; private set; }
    public List<string> Played { get; } = [];

    public ISound LoadSound(string name, ReadOnlySpan<float> samples, int sampleRate) => new HeadlessSound(name, samples.Length);

    public void Play(ISound sound)
    {
        if (!Paused)
        {
            Played.Add(sound.Name);
        }
    }

    public void PauseAll() => Paused = true;

    public void ResumeAll() => Paused = false;
}

/// <summary>The audio of a machine without a sound device: every call does nothing.</summary>
public sealed class SilentAudio : IAudio
{
    public bool IsAvailable => false;

    public ISound LoadSound(string name, ReadOnlySpan<float> samples, int sampleRate) => new HeadlessSound(name, samples.Length);

    public void Play(ISound sound)
    {
    }

    public void PauseAll()
    {
    }

    public void ResumeAll()
    {
    }
}

public sealed record HeadlessSound(string Name, int SampleCount) : ISound
{
    public void Dispose()
    {
    }
}
