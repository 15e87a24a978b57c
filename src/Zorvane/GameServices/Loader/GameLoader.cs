using GameServices.GameLogic;
using GameServices.Settings;
using Platform;

namespace GameServices.Loader;

/// <summary>
/// The bootstrap placed in the scenes. Waking, it asks for 60 frames per second, loads the settings and makes
/// the application data, the player record and the services facade when they are missing; starting, it
/// replaces the game manager. So every scene with a loader runs with a fresh game manager and a fresh
/// achievement manager, while the application data, record and facade carry on.
/// </summary>
public class GameLoader : Component
{
    public const bool Debugging = false;
    public const int BuildKind = 1;
    public const int FramesPerSecond = 60;

    /// <summary>Application data made so far in this run.</summary>
    public static int dataCount;

    public GameSettingsManager? settingsManager;
    private GameSettings? mGameSettings;
    public Template? appDataPrefab;
    public Template? gameManagerPrefab;
    public Template? gameManagerPrefab2;
    public Camera? mainCamera;
    public Camera? parallaxCamera;
    public Template? androidServicesBuilderPrefab;
    public Template? iosServicesBuilderPrefab;
    public SceneObject? mainCanvas;
    public float canvasWidth;
    public float canvasHeight;
    /// <summary>Make and load a new player record even when one exists.</summary>
    public bool forceReloadProgress;
    /// <summary>Delete all stored data at start.</summary>
    public bool forceEraseAllData;

    public void StartGameManager(Template? gmPrefab)
    {
        if (gmPrefab is null)
        {
            return;
        }
        if (GameManager.instance is null)
        {
            Loop.Instantiate(gmPrefab).Name = "GameManager";
        }
        var appData = GameAppData.Instance;
        if (appData is not null)
        {
            appData.gameManager = GameManager.instance;
        }
        if (GameManager.instance is { } manager)
        {
            manager.ShowParallaxBackground(true, parallaxCamera);
            manager.SetupGame(appData, mGameSettings, canvasWidth, canvasHeight, mainCamera, parallaxCamera);
        }
    }

    protected override void Awake()
    {
        Loop.SetTargetFps(FramesPerSecond);
        if (forceEraseAllData)
        {
            GameAppData.Instance = null;
        }
        if (settingsManager is not null)
        {
            // The file is read once per run: later scenes keep the live copy, whose changes the screens
            // write only when the player confirms them (or keep for this run only).
            if (GameAppData.Instance is null || GameSettings.instance is null)
            {
                settingsManager.LoadSettings();
            }
            mGameSettings = GameSettings.instance;
        }
        var appData = GameAppData.Instance ?? CreateAppData();
        if (forceEraseAllData)
        {
            appData.ForceEraseAllData();
        }
        var facade = appData.gameServicesManager;
        bool makeRecord = appData.gameProgress is null || forceReloadProgress;
        if ((makeRecord || facade is null) && androidServicesBuilderPrefab is not null)
        {
            BuildServices(appData, makeRecord, facade is null);
        }
        if (makeRecord)
        {
            GameAppData.Instance = appData;
        }
        TakeSignInState(appData);
        appData.achievementManager = new AchievementManager();
        appData.achievementManager.UpdateUnlockValues(appData.gameProgress);
    }

    protected override void Start()
    {
        if (GameManager.instance is { } old)
        {
            Loop.Destroy(old.Owner);
            GameManager.instance = null;
        }
        StartGameManager(gameManagerPrefab);
    }

    private GameAppData CreateAppData()
    {
        if (appDataPrefab is null)
        {
            throw new InvalidOperationException("GameLoader needs an application-data template when no application data exists.");
        }
        var created = Loop.Instantiate(appDataPrefab);
        created.Name = "GameAppData";
        var appData = created.GetComponent<GameAppData>()
            ?? throw new InvalidOperationException("The application-data template makes no GameAppData component.");
        dataCount++;
        appData.dataId = dataCount;
        appData.gameProgress = null;
        return appData;
    }

    private void BuildServices(GameAppData appData, bool makeRecord, bool makeFacade)
    {
        var builderObject = Loop.Instantiate(androidServicesBuilderPrefab!);
        builderObject.Name = "GamesServicesBuilder";
        var builder = builderObject.GetComponent<GameServicesBuilder>()
            ?? throw new InvalidOperationException("The services-builder template makes no GameServicesBuilder component.");
        if (makeRecord)
        {
            var settings = mGameSettings
                ?? throw new InvalidOperationException("GameLoader needs its settings manager to make a player record.");
            var record = builder.CreateGameProgress();
            record.skipTutorialLevel = settings.skipTutorialLevel;
            GameProgress.LoadFromDisk(record);
            appData.gameProgress = record;
        }
        if (makeFacade)
        {
            var facade = builder.CreateGameServicesManager(appData.gameProgress!);
            GameServicesManager.Instance = facade;
            appData.gameServicesManager = facade;
        }
    }

    private void TakeSignInState(GameAppData appData)
    {
        var facade = appData.gameServicesManager;
        appData.gameServicesEnabled = facade is not null;
        appData.gameSettings = mGameSettings ?? GameSettings.instance;
        appData.authenticated = false;
        appData.authUserName = null;
        appData.authUserId = null;
        if (facade is not null)
        {
            facade.Progress = appData.gameProgress;
            appData.authenticated = facade.Authenticated;
            appData.authUserName = facade.AuthUserName;
            appData.authUserId = facade.AuthUserId;
        }
    }
}
