using System.Numerics;
using GameServices.GameLogic;
using Platform;
using Platform.RaylibBackend;
using Platform.UI;
using Platform.WindowTests;
using GameServices.Loader;
using Zorvane.AppUtil;
using starship;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.WindowTests.Support;

/// <summary>
/// The app's scenes on the real window of the fixture, over a fresh data folder and a fixed wall clock;
/// a test stores the player's files, opens a scene and captures frames of it.
/// </summary>
internal sealed class WindowScreens : StoredFilesFixture
{
    public const float FrameSeconds = 1f / 60f;

    private readonly WindowFixture window;

    public WindowScreens(WindowFixture window)
    {
        this.window = window;
        AppState.Reset();
        Backend = window.Backend;
        Loop = new FrameLoop(Backend) { RethrowExceptions = true };
        window.RestoreSize(Loop);
        AppScenes.RegisterAll(Loop);
        GameSounds.RegisterAll(Loop.Sounds);
        Loop.Scenes.Register(BootstrapScene, l => SceneScaffold.AddBootstrap(l));
    }

    /// <summary>A scene with only the bootstrap, which makes the application data before a test puts an intent in its slot.</summary>
    private const string BootstrapScene = "Test.Bootstrap";

    public RaylibWindowBackend Backend { get; }

    public FrameLoop Loop { get; }

    public void StoreRecord(GameProgress record)
    {
        record.Dirty = true;
        Assert.True(record.SaveToDisk(), "the player record could not be stored for the test");
    }

    public void Open(string scene, int frames = 3)
    {
        Loop.Scenes.Load(scene);
        Loop.RunFrames(frames, FrameSeconds);
        Assert.Equal(scene, Loop.Scenes.Current);
    }

    /// <summary>A captain's mission of the level, its officers' advice off and its opening messages closed, with the commands shown.</summary>
    public PlaySceneController OpenPlayScreen(int level)
    {
        StoreRecord(new ZvGameProgress { playerRank = SC.PlayerRank.Captain, mLastLevel = level, mHighestLevel = level, initialConfigDone = true, lrsTrainingCompleted = true });
        Open(ZvC.PlayScene);
        var screen = Screen<PlaySceneController>();
        screen.mAdviceManager = null;
        while (screen.screenState == ZvC.PlayScreenStates.DisplayingConversation)
        {
            screen.OnConversationEnd();
        }
        screen.SetState(ZvC.PlayScreenStates.ShowingCommands);
        RunFor(0.5f);
        return screen;
    }

    /// <summary>Opens the scene with an intent in the hand-over slot, as a navigation with an intent leaves it.</summary>
    public void Open(string scene, Intent intent)
    {
        Loop.Scenes.Load(BootstrapScene);
        Loop.RunFrame(FrameSeconds);
        ((ZvGameAppData)GameAppData.Instance!).currentSceneIntent = intent;
        Open(scene);
    }

    /// <summary>
    /// Captures the screen as shown, kept under the name (see <see cref="Screenshots"/>), and fails on each part of its layout that the picture
    /// lacks, and on a layout without a button or (unless it is a pop-up's) without a title.
    /// </summary>
    public void AssertDrawnAsLaidOut(string name, bool popup = false)
    {
        var faults = DrawnLayout.Faults(Loop, Backend, name, titled: !popup);
        Assert.True(faults.Count == 0, $"{name}:\n" + string.Join("\n", faults));
    }

    public void RunFor(float seconds) => Loop.RunFor(seconds, FrameSeconds);

    public T Screen<T>() where T : class =>
        Loop.FindComponent<T>() ?? throw new InvalidOperationException("The scene has no " + typeof(T).Name + ".");

    public Frame Capture(string name) => Screenshots.Capture(Loop, Backend, name);

    /// <summary>Resizes the window and runs frames until the new size has arrived.</summary>
    public void Resize(int width, int height)
    {
        Backend.Window.SetSize(width, height);
        for (int i = 0; i < 60 && Loop.ScreenSize != new Vector2(width, height); i++)
        {
            Loop.RunFrame(FrameSeconds);
        }
        Loop.RunFrames(2, FrameSeconds);
        Assert.Equal(new Vector2(width, height), Loop.ScreenSize);
    }

    /// <summary>A point inside the button near its left edge, where its face shows and its text does not.</summary>
    public static Vector2 FaceOf(Widget button) => new(button.Rect.X + 6, button.Rect.Center.Y);

    public override void Dispose()
    {
        window.RestoreSize(Loop);
        AppState.Reset();
        base.Dispose();
    }
}
