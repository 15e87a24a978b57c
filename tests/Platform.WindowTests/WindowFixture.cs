using System.Numerics;
using Platform.RaylibBackend;

namespace Platform.WindowTests;

/// <summary>
/// One window for all the window tests of a class: Raylib drives one window per process, and opening and
/// closing it (with its audio device) over and over is not something the tests need to exercise.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    private RaylibWindowBackend? backend;

    /// <summary>The window, opened on first use; a failure to open fails the test that asked.</summary>
    public RaylibWindowBackend Backend => backend ??= Open();

    private static RaylibWindowBackend Open()
    {
        // Not while another test process drives its window with real input: this one would come up over it.
        using (DisplayLock.Take())
        {
            return new RaylibWindowBackend(Width, Height, "Platform window test");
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

    public void Dispose() => backend?.Dispose();
}
