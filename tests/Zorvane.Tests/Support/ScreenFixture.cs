using GameServices.GameLogic;
using GameServices.Loader;
using GameServices.Settings;
using Platform;
using Platform.Headless;
using Platform.UI;
using Zorvane.AppUtil;
using Zorvane.GameServicesX;
using Zorvane.Gui;

namespace Zorvane.Tests.Support;

/// <summary>
/// The app's scenes on a headless frame loop with a virtual clock, over a fresh data folder. A test stores
/// the player's files first, then opens a scene as the app would, and steps frames of a known length.
/// </summary>
public sealed class ScreenFixture : StoredFilesFixture
{
    public const float Frame = 1f / 60f;
    /// <summary>A scene with only the bootstrap, which makes the application data before a test puts an intent in its slot.</summary>
    public const string BootstrapScene = "Test.Bootstrap";

    public ScreenFixture()
    {
        AppState.Reset();
        Backend = new HeadlessBackend();
        Loop = new FrameLoop(Backend) { RethrowExceptions = true };
        AppScenes.RegisterAll(Loop);
        GameSounds.RegisterAll(Loop.Sounds);
        Loop.Scenes.Register(BootstrapScene, l => SceneScaffold.AddBootstrap(l));
    }

    public HeadlessBackend Backend { get; }

    public FrameLoop Loop { get; }

    public string CurrentScene => Loop.Scenes.Current;

    public ZvGameAppData AppData => (ZvGameAppData)(GameAppData.Instance ?? throw new InvalidOperationException("No scene has made the application data yet."));

    public ZvGameProgress Record => (ZvGameProgress)(AppData.GameProgress ?? throw new InvalidOperationException("The application data holds no player record."));

    public void StoreRecord(GameProgress record)
    {
        record.Dirty = true;
        Assert.True(record.SaveToDisk(), "the player record could not be stored for the test");
    }

    public void StoreSettings(GameSettings settings) => GameSettingsManager.SaveSettingsOnDevice(settings);

    /// <summary>Loads the scene and runs two frames, so that its screen has woken, started and seen one update.</summary>
    public void Open(string scene)
    {
        Loop.Scenes.Load(scene);
        Loop.RunFrame(Frame);
        Loop.RunFrame(Frame);
        Assert.Equal(scene, CurrentScene);
    }

    /// <summary>Opens the scene with an intent in the hand-over slot, as a navigation with an intent leaves it.</summary>
    public void Open(string scene, Intent intent)
    {
        Loop.Scenes.Load(BootstrapScene);
        Loop.RunFrame(Frame);
        AppData.currentSceneIntent = intent;
        Open(scene);
    }

    public T Screen<T>() where T : class =>
        Loop.FindComponent<T>() ?? throw new InvalidOperationException("The scene has no " + typeof(T).Name + ".");

    /// <summary>The widget of this name on any canvas of the screen.</summary>
    public Widget Widget(string name) =>
        UiLayer.Of(Loop).Canvases.Select(c => c.Find(name)).FirstOrDefault(w => w is not null)
        ?? throw new InvalidOperationException("No widget on the screen is named " + name + ".");

    public T Widget<T>(string name) where T : Widget =>
        Widget(name) as T ?? throw new InvalidOperationException("The widget " + name + " is no " + typeof(T).Name + ".");

    /// <summary>The intent in the hand-over slot, as the last navigation with an intent left it.</summary>
    public Intent? CurrentIntent => AppData.currentSceneIntent;

    /// <summary>The player record as its file holds it.</summary>
    public GameProgress StoredRecord() => GameProgress.FromString(ReadFile(GameProgress.GpDataFilename));

    public void RunFor(float seconds) => Loop.RunFor(seconds, Frame);

    public void RunFrames(int frames) => Loop.RunFrames(frames, Frame);

    /// <summary>Presses and releases a key over two frames, as a player would.</summary>
    public void PressKey(Key key)
    {
        Backend.Input.HoldKey(key);
        Loop.RunFrame(Frame);
        Backend.Input.ReleaseKey(key);
        Loop.RunFrame(Frame);
    }

    /// <summary>Clicks a button with the pointer at its centre.</summary>
    public void Click(Widget button)
    {
        Assert.True(button.IsActiveInHierarchy, "the button " + button.Name + " is not on the screen");
        Backend.Input.MoveTo(button.Rect.Center);
        Loop.RunFrame(Frame);
        Backend.Input.Press();
        Loop.RunFrame(Frame);
        Backend.Input.Release();
        Loop.RunFrame(Frame);
    }

    public override void Dispose()
    {
        Backend.Dispose();
        AppState.Reset();
        base.Dispose();
    }
}
