using GameServices.GameLogic;
using GameServices.Loader;
using GameServices.Settings;
using Platform;
using Platform.Headless;
using starship;
using Zorvane.AppUtil;
using Zorvane.GameServicesX;
using Zorvane.Gui;

namespace Zorvane.Tests.Support;

/// <summary>
/// A headless frame loop over a fresh data folder, whose hook faults fail the test, with the app's
/// process-wide state (application data, game manager, facade, live settings, advertising) forgotten before
/// and after each test.
/// </summary>
public class AppFixture : StoredFilesFixture
{
    public AppFixture()
    {
        ForgetSharedState();
        Backend = new HeadlessBackend(1280, 720);
        Loop = new FrameLoop(Backend) { RethrowExceptions = true, DrawingEnabled = false };
    }

    public HeadlessBackend Backend { get; }
    public FrameLoop Loop { get; }
    public ZvGameAppData AppData => (ZvGameAppData)GameAppData.Instance!;
    public GameProgress Record => GameAppData.Instance!.gameProgress!;
    public Intent? HandedOver => AppData.currentSceneIntent;

    /// <summary>Registers the app's scenes and sounds and loads the first scene, then runs the given frames.</summary>
    public void Boot(int frames = 3)
    {
        ZorvaneApp.Boot(Loop);
        Loop.RunFrames(frames);
    }

    /// <summary>A bare scene with only the bootstrap and the given screen controller, registered under the name.</summary>
    public T AddScreenScene<T>(string name) where T : ZvSceneControl, new()
    {
        T? screen = null;
        Loop.Scenes.Register(name, loop =>
        {
            SceneScaffold.AddBootstrap(loop);
            screen = loop.CreateObject(name + "Controller").AddComponent<T>();
        });
        Loop.Scenes.Load(name);
        Loop.RunFrames(2);
        return screen!;
    }

    public void WriteRecord(GameProgress record) => WriteFile("game_progress.json", record.ToString());

    public override void Dispose()
    {
        ForgetSharedState();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Forgets the application data, game manager, facade, live settings, game state and advertising set-up.</summary>
    public static void ForgetSharedState()
    {
        GameAppData.Instance = null;
        GameManager.instance = null;
        GameServicesManager.Instance = null;
        GameSettings.instance = null;
        GameSettingsManager.ForgetUnsavedSettings();
        GameLoader.dataCount = 0;
        GameState.resetInstance();
        AdsManager.Reset();
        AdvertisingSdk.Reset();
    }
}
