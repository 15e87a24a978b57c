using GameServices.GameLogic;
using GameServices.Settings;
using Platform;
using Platform.UI;
using Zorvane.AppUtil;
using Zorvane.Gui;

namespace Zorvane.Tests.Support;

/// <summary>
/// The app's scenes on the headless frame loop with a virtual clock, over a fresh data folder. A test stores
/// the player's files first, then opens a scene as the app would, and steps frames of a known length.
/// </summary>
public class ScreenFixture : AppFixture
{
    public const float Frame = 1f / 60f;
    /// <summary>A scene with only the bootstrap, which makes the application data before a test puts an intent in its slot.</summary>
    public const string BootstrapScene = "Test.Bootstrap";

    public ScreenFixture()
    {
        AppState.Reset();
        Loop.DrawingEnabled = true;
        AppScenes.RegisterAll(Loop);
        GameSounds.RegisterAll(Loop.Sounds);
        Loop.Scenes.Register(BootstrapScene, l => SceneScaffold.AddBootstrap(l));
        Loop.Scenes.Loaded += LoadedScenes.Add;
    }

    /// <summary>Every scene loaded so far, in order.</summary>
    public List<string> LoadedScenes { get; } = [];

    public string CurrentScene => Loop.Scenes.Current;

    /// <summary>The intent in the hand-over slot, as the last navigation with an intent left it.</summary>
    public Intent? CurrentIntent => HandedOver;

    public void StoreRecord(GameProgress record) => WriteRecord(record);

    public void StoreSettings(GameSettings settings) => GameSettingsManager.SaveSettingsOnDevice(settings);

    /// <summary>The player record as its file holds it.</summary>
    public GameProgress StoredRecord() => GameProgress.FromString(ReadFile(GameProgress.GpDataFilename));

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
        AppState.Reset();
        base.Dispose();
    }
}
