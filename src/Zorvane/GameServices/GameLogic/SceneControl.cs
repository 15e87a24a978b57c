using GameServices.Loader;
using GameServices.Settings;
using Platform;
using Platform.Core;
using Platform.UI;

namespace GameServices.GameLogic;

/// <summary>
/// The base of every screen controller: the ways to leave the screen (a plain load, or a load after saving
/// the player record and reporting progress), the message line and the back key. The save and report steps
/// go through the services facade and are skipped when the application data has none.
/// </summary>
public partial class SceneControl : Component
{
    public GameSettings? mGameSettings;
    public GameAppData? mAppData;
    public GameServicesManager? mGameServicesManager;
    public GameManager? mGameManager;
    /// <summary>The screen's message line, a widget with a text inside; may be absent.</summary>
    public Widget? sceneMessageLine;

    /// <summary>Loads the named scene at the end of the frame; a name that no scene has is logged and ignored.</summary>
    public void GoToScene(string? scene)
    {
        if (string.IsNullOrEmpty(scene) || !Loop.Scenes.Has(scene))
        {
            DebugLog.Log("GoToScene - no scene named \"" + scene + "\"");
            return;
        }
        Loop.Scenes.Load(scene);
    }

    public void GoToSceneAfterSaveAndReport(GameAppData? appData, string sceneName, bool cloudSave, bool reportProgress)
    {
        var facade = FacadeOf(appData);
        facade?.AutoSaveToDisk();
        if (cloudSave)
        {
            facade?.ForceSaveToCloud();
        }
        if (reportProgress)
        {
            facade?.ReportAllProgress();
        }
        GoToScene(sceneName);
    }

    public void GoToSceneAfterSaveAndReport(GameAppData? appData, string sceneName) =>
        GoToSceneAfterSaveAndReport(appData, sceneName, true, true);

    public void GoToSceneAfterDefaultSave(GameAppData? appData, string sceneName) =>
        GoToSceneAfterSaveAndReport(appData, sceneName, false, false);

    public void GoToSceneAfterSaveOnDevice(GameAppData? appData, string sceneName) =>
        GoToSceneAfterSaveAndReport(appData, sceneName, false, false);

    public void AutoSaveGameProgress(GameAppData? appData)
    {
        var facade = FacadeOf(appData);
        facade?.AutoSaveToDisk();
        facade?.ForceSaveToCloud();
    }

    /// <summary>Saves when the player record of this screen's application data has unsaved changes.</summary>
    public void AutoSaveGameProgressIfChanged(GameAppData? appData)
    {
        if (mAppData?.GameProgress?.Dirty == true)
        {
            AutoSaveGameProgress(mAppData);
        }
    }

    public void GoToLevelAfterSave(GameAppData? appData, int level, int scene)
    {
        SetLevelAndScene(appData, level, scene);
        var facade = FacadeOf(appData);
        facade?.AutoSaveToDisk();
        facade?.ForceSaveToCloud();
        GoToScene(SceneNameForLevel(level, scene));
    }

    /// <summary>Like <see cref="GoToLevelAfterSave"/>, and entering a new level at its first scene clears the last score.</summary>
    public void GoToLevelAfterSaveAndReport(GameAppData? appData, int level, int scene)
    {
        if (appData?.GameProgress is { } record && scene == 1 && level != record.LastLevel)
        {
            record.LastScore = 0;
        }
        SetLevelAndScene(appData, level, scene);
        var facade = FacadeOf(appData);
        facade?.AutoSaveToDisk();
        facade?.ForceSaveToCloud();
        facade?.ReportAllProgress();
        GoToScene(SceneNameForLevel(level, scene));
    }

    public virtual void ReportProgressAndGoToLevel(GameAppData? appData, int level, int scene)
    {
        FacadeOf(appData)?.ReportAllProgress();
        SetLevelAndScene(appData, level, scene);
        GoToScene(SceneNameForLevel(level, scene));
    }

    public void QuitToLevelSelection(GameServicesManager? gsm, bool reportProgress)
    {
        if (gsm is not null && reportProgress)
        {
            gsm.AutoSaveToDisk();
            gsm.ForceSaveToCloud();
        }
        GoToScene(SceneNameForLevelSelection());
    }

    public void QuitToMenu(GameServicesManager? gsm)
    {
        if (gsm is not null)
        {
            gsm.AutoSave();
            gsm.ReportAllProgress();
        }
        GoToScene(SceneNameForMenu());
    }

    /// <summary>The framework's restart: clears the record's level progress, then the menu with cloud save and report.</summary>
    public void OnRestart()
    {
        mAppData?.GameProgress?.ClearForRestart();
        GoToSceneAfterSaveAndReport(mAppData, Constants.MenuScene, true, true);
    }

    /// <summary>The framework's scene of a level (levels 1 to 3, scenes 1 to 3); none otherwise.</summary>
    public virtual string? SceneNameForLevel(int level, int scene)
    {
        var table = level switch
        {
            1 => Constants.Level.Level1_Scenes,
            2 => Constants.Level.Level2_Scenes,
            3 => Constants.Level.Level3_Scenes,
            _ => default,
        };
        return !table.IsDefault && scene >= 1 && scene <= table.Length ? table[scene - 1] : null;
    }

    public virtual string SceneNameForMenu() => Constants.MenuScene;

    public virtual string SceneNameForLevelSelection() => Constants.LevelSelectionScene;

    /// <summary>Shows the message line and puts the message on its first text, inactive ones included.</summary>
    public void DisplayMessage(string? message)
    {
        if (sceneMessageLine is null)
        {
            return;
        }
        sceneMessageLine.Active = true;
        var text = sceneMessageLine as Label ?? sceneMessageLine.FindFirst<Label>();
        if (text is not null)
        {
            text.Text = message ?? string.Empty;
        }
    }

    /// <summary>True in the frame in which the back key (Escape) went down.</summary>
    public virtual bool IsSystemBackButtonDown() => Loop.Input.BackPressed;

    /// <summary>Takes the process-wide application data, its settings, the services facade and the game manager.</summary>
    protected void TakeSharedState()
    {
        mAppData = GameAppData.Instance;
        mGameSettings = mAppData?.gameSettings ?? GameSettings.instance;
        mGameServicesManager = mAppData?.GameServicesManager ?? GameServicesManager.Instance;
        mGameManager = mAppData?.GameManager;
    }

    protected static GameServicesManager? FacadeOf(GameAppData? appData) => appData?.GameServicesManager;

    private static void SetLevelAndScene(GameAppData? appData, int level, int scene)
    {
        if (appData?.GameProgress is { } record)
        {
            record.LastLevel = level;
            record.LastScene = scene;
        }
    }
}
