using GameServices.GameLogic;
using GameServices.Settings;
using Platform;

namespace GameServices.Loader;

/// <summary>
/// The game manager that each scene with a loader makes afresh: it keeps the level and scene of the record
/// as they were when it started, and raises a change event for the framework's sample screens.
/// </summary>
public class GameManager : Component
{
    public static GameManager? instance;

    public int gameLevel;
    public int gameScene;
    public bool gameAtStart = true;
    public bool gameOver;
    public bool resultsOnScreen;
    public bool gamePaused;
    public bool waitingToRestart;
    public GameAppData? mAppData;
    public GameServicesManager? gameServicesManager;
    public GameSettings? gameSettings;
    /// <summary>The scene's object named "Canvas".</summary>
    public SceneObject? mainCanvas;
    public float canvasWidth;
    public float canvasHeight;
    public bool gameIntroEnabled;
    public bool tvControlsEnabled;
    private float screenWidthInPoints;
    private float screenHeightInPoints;

    /// <summary>Raised with the manager and the record when the level score changed.</summary>
    public event Action<GameManager, GameProgress?>? onGameProgressChanged;

    public float ScreenWidthInPoints => screenWidthInPoints;
    public float ScreenHeightInPoints => screenHeightInPoints;

    /// <summary>Keeps the settings and finds the scene's "Canvas"; the other arguments are not kept.</summary>
    public virtual void SetupGame(GameAppData? appData0, GameSettings? settings, float cWidth, float cHeight, Camera? camera,
        Camera? parallaxCamera)
    {
        gameSettings = settings;
        mainCanvas = Loop.Find("Canvas");
    }

    public void AddToLevelScore(int moreScore, bool signalChange)
    {
        var record = Record;
        if (record is not null)
        {
            record.LastScore += moreScore;
        }
        if (signalChange)
        {
            CallbackToGameProgressHandlers(record);
        }
    }

    public void ClearLevelScore(int moreScore, bool signalChange)
    {
        var record = Record;
        if (record is not null)
        {
            record.LastScore = 0;
        }
        if (signalChange)
        {
            CallbackToGameProgressHandlers(record);
        }
    }

    public void CallbackToGameProgressHandlers(GameProgress? gp) => onGameProgressChanged?.Invoke(this, gp);

    /// <summary>Shows or hides the camera's children "parallaxBackground" and "parallaxForeground" that it has.</summary>
    public void ShowParallaxBackground(bool enabled, Camera? pcamera)
    {
        if (pcamera is null)
        {
            return;
        }
        pcamera.Owner.FindChild("parallaxBackground")?.SetActive(enabled);
        pcamera.Owner.FindChild("parallaxForeground")?.SetActive(enabled);
    }

    protected override void Awake()
    {
        if (instance is null)
        {
            instance = this;
        }
        else if (!ReferenceEquals(instance, this))
        {
            Loop.Destroy(Owner);
        }
        Owner.KeepAcrossSceneLoads();
    }

    protected override void Start()
    {
        mAppData = GameAppData.Instance;
        gameServicesManager = mAppData?.GameServicesManager;
        if (mAppData?.GameProgress is { } record)
        {
            gameLevel = record.LastLevel;
            gameScene = record.LastScene;
        }
        if (Loop.MainCamera is { } camera)
        {
            screenHeightInPoints = 2f * camera.OrthographicSize;
            screenWidthInPoints = screenHeightInPoints * camera.Aspect;
        }
    }

    private GameProgress? Record => mAppData?.GameProgress ?? GameAppData.Instance?.GameProgress;
}
