using System.Numerics;
using GameServices.GameLogic;
using GameServices.Loader;
using GameServices.Settings;
using Platform;
using Platform.Core;
using Platform.WindowTests;
using Zorvane.Gui;

namespace Zorvane.WindowTests.Support;

/// <summary>
/// The app's scenes on the real window over a fresh data folder, with the app's process-wide state forgotten
/// before and after each test. A test prepares the player record or the settings, opens a scene and
/// captures it.
/// </summary>
internal sealed class ScreenWindow : IDisposable
{
    private readonly WindowFixture window;

    public ScreenWindow(WindowFixture window)
    {
        this.window = window;
        Directory.CreateDirectory(Folder);
        DataFolder.SetOverride(Folder);
        ForgetSharedState();
        Loop = new FrameLoop(window.Backend) { RethrowExceptions = true };
        window.RestoreSize(Loop);
        AppScenes.RegisterAll(Loop);
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "zorvane-window-test-" + Guid.NewGuid().ToString("N"));

    public FrameLoop Loop { get; }

    public GameProgress Record => GameAppData.Instance!.gameProgress!;

    /// <summary>Loads the scene and runs frames until its first layout is done.</summary>
    public void Open(string scene)
    {
        Loop.Scenes.Load(scene);
        Loop.RunFrames(4, 1f / 60f);
    }

    /// <summary>Opens the scene once so the shared state exists, lets the test change it, then opens the scene again.</summary>
    public void Open(string scene, Action<GameProgress, GameSettings> prepare)
    {
        Open(scene);
        prepare(Record, GameSettings.instance!);
        Open(scene);
    }

    public void RunFrames(int frames) => Loop.RunFrames(frames, 1f / 60f);

    public Frame Capture(string name) => Screenshots.Capture(Loop, window.Backend, name);

    /// <summary>Resizes the window and runs frames until the new size has arrived.</summary>
    public void Resize(int width, int height)
    {
        window.Backend.Window.SetSize(width, height);
        for (int i = 0; i < 60 && Loop.ScreenSize != new Vector2(width, height); i++)
        {
            Loop.RunFrame(1f / 60f);
        }
        RunFrames(2);
    }

    public void Dispose()
    {
        window.RestoreSize(Loop);
        ForgetSharedState();
        DataFolder.SetOverride(null);
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }

    private static void ForgetSharedState()
    {
        GameAppData.Instance = null;
        GameManager.instance = null;
        GameServicesManager.Instance = null;
        GameSettings.instance = null;
        GameLoader.dataCount = 0;
    }
}
