using GameServices.GameLogic;
using GameServices.Settings;
using Platform;

namespace GameServices.Loader;

/// <summary>
/// The shared state that lives across every scene load: the live settings, the player record, the services
/// facade, the achievement manager, the game manager and the sign-in state. The first object made becomes
/// the instance; any later one destroys itself.
/// </summary>
public class GameAppData : Component
{
    public static GameAppData? Instance;

    public GameSettings? gameSettings;
    public GameProgress? gameProgress;
    public GameServicesManager? gameServicesManager;
    public AchievementManager? achievementManager;
    public GameManager? gameManager;
    /// <summary>Its number among the application data made in this run.</summary>
    public int dataId;
    /// <summary>A services facade exists.</summary>
    public bool gameServicesEnabled;
    public bool authenticated;
    public string? authUserName;
    public string? authUserId;
    private int mCurrentLevel = 1;

    public int CurrentLevel
    {
        get => mCurrentLevel;
        set => mCurrentLevel = value;
    }

    public AchievementManager? AchievementManager => achievementManager;
    public GameManager? GameManager => gameManager;
    public GameProgress? GameProgress => gameProgress;
    public GameServicesManager? GameServicesManager => gameServicesManager;

    /// <summary>Deletes the settings file and the player-record file.</summary>
    public virtual void ForceEraseAllData()
    {
        GameSettingsManager.EraseGameSettings();
        GameProgress.EraseGameProgress();
    }

    protected override void Awake()
    {
        if (Instance is null)
        {
            Instance = this;
        }
        else if (!ReferenceEquals(Instance, this))
        {
            Loop.Destroy(Owner);
        }
        Owner.KeepAcrossSceneLoads();
    }
}
