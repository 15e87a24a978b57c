using System.Numerics;
using Platform.RaylibBackend;

namespace Platform.WindowTests;

/// <summary>
/// One window for all the window tests of the process: Raylib drives one window per process, and opening it
/// again after closing it (with its audio device) now and then brings the whole test process down. The window
/// stays open from the first test that asks for it until the process ends.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    private static readonly Lazy<RaylibWindowBackend> Shared = new(Open);

    /// <summary>The window, opened on first use; a failure to open fails every test that asks.</summary>
    public RaylibWindowBackend Backend => Shared.Value;

    private static RaylibWindowBackend Open()
    {
        // Not while another test process drives its window with real input: this one would come up over it.
        using (DisplayLock.Take())
        {
            // The loop is stepped on a virtual clock: no frame waits for the frame cap.
            return new RaylibWindowBackend(Width, Height, "Platform window test") { Unpaced = true };
        }
    }

    /// <summary>Puts the window back to its first size, running frames of the loop until the size has arrived.</summary>
    public void RestoreSize(FrameLoop loop)
    {
        Backend.Window.SetSize(Width, Height);
        for (int i = 0; i < 60 && loop.ScreenSize != new Vector2(Width, Height); i++)
        {
            loop.RunFrame(1f / 60f);
        }
    }

    /// <summary>The window stays open for the next class of tests.</summary>
    public void Dispose()
    {
    }
}
