using GameServices.GameLogic;
using GameServices.Loader;
using starship;
using Zorvane.GameLogic;
using Zorvane.Gui;

namespace Zorvane.GameServicesX;

/// <summary>Navigation with an intent: store it in the hand-over slot, save as the operation says, load its scene.</summary>
public partial class ZvSceneControl
{
    public void GoToSceneAfterSaveOnDevice(GameAppData? appData, Intent i)
    {
        HandOver(appData, i);
        FacadeOf(appData)?.AutoSaveToDisk();
        GoToScene(i.nextScene);
    }

    public void GoToSceneAfterDefaultSave(GameAppData? appData, Intent i) => GoToSceneAfterSaveOnDevice(appData, i);

    public void GoToSceneAfterSaveAndReport(GameAppData? appData, Intent i, bool cloudSave)
    {
        HandOver(appData, i);
        var facade = FacadeOf(appData);
        facade?.AutoSaveToDisk();
        if (cloudSave)
        {
            facade?.ForceSaveToCloud();
            facade?.ReportAllProgress();
        }
        GoToScene(i.nextScene);
    }

    public void GoToSceneAfterSaveAndReport(GameAppData? appData, Intent i) => GoToSceneAfterSaveAndReport(appData, i, true);

    public void GoToSceneViaIntent(GameAppData? appData, Intent i)
    {
        HandOver(appData, i);
        GoToScene(i.nextScene);
    }

    public void GoToPlayAfterSaveAndReport(GameAppData? appData, bool startNewMission) =>
        GoToSceneAfterSaveOnDevice(appData, new Intent
        {
            nextScene = ZvC.PlayScene,
            startNewMission = startNewMission,
            resumeMission = !startNewMission,
        });

    public void GoToLevelsAfterSaveAndReport(GameAppData? appData, bool showBackButton) =>
        GoToSceneAfterSaveOnDevice(appData, new Intent { nextScene = ZvC.LevelSelectionScene, showBackButton = showBackButton });

    public void GoToObjectivesAfterSaveAndReport(GameAppData? appData, bool showBackButton) =>
        GoToSceneAfterSaveOnDevice(appData, new Intent
        {
            nextScene = ZvC.ObjectivesScene,
            showProgress = false,
            reportOnPreviousLevel = false,
            showBackButton = showBackButton,
        });

    public void GoToProgressAfterSaveAndReport(GameAppData? appData, bool levelAchievement, bool cloudSave)
    {
        var i = new Intent
        {
            nextScene = ZvC.ObjectivesScene,
            reportOnPreviousLevel = levelAchievement,
            showBackButton = false,
            showProgress = true,
        };
        if (cloudSave)
        {
            GoToSceneAfterSaveAndReport(appData, i, true);
        }
        else
        {
            GoToSceneAfterSaveOnDevice(appData, i);
        }
    }

    public void GoToHelpAfterSaveAndReport(GameAppData? appData) =>
        GoToSceneAfterSaveOnDevice(appData, new Intent { nextScene = ZvC.TrainingScene, configureTrainingAsHelp = true });

    public void GoToTutorialForChart(GameAppData? appData) =>
        GoToSceneAfterSaveOnDevice(appData, new Intent
        {
            nextScene = ZvC.TrainingScene,
            configureTrainingAsHelp = true,
            helpReturnsToMission = true,
            initialHelpStep = 17,
            finalHelpStep = 19,
        });

    /// <summary>The menu's intent asks for training as help, which a training screen reached by a plain load later reads.</summary>
    public void GoToMenuAfterSaveAndReport(GameAppData? appData) =>
        GoToSceneAfterSaveOnDevice(appData, new Intent { nextScene = ZvC.MenuScene, configureTrainingAsHelp = true });

    public void GoToStoryOrObjectivesScene(GameAppData? appData)
    {
        var record = appData?.GameProgress
            ?? throw new InvalidOperationException("The story or objectives choice needs the player record.");
        GoToSceneAfterSaveOnDevice(appData, IntentForStoryOrObjectives(record));
    }

    public void OpenLevelsScreenFromMenu() => GoToLevelsAfterSaveAndReport(mAppData, true);

    public void OpenObjectivesScreenFromMenu() => GoToObjectivesAfterSaveAndReport(mAppData, true);

    public void GoToTutorialForCrystals(GameAppData? appData)
    {
    }

    public void GoToTutorialForLrm(GameAppData? appData)
    {
    }

    /// <summary>Loads the intent's scene without storing it; nothing calls it.</summary>
    public void GoToSceneNOTRIGHT(Intent i) => GoToScene(i.nextScene);

    /// <summary>Stores an intent for story n and loads it without saving; nothing calls it.</summary>
    public void GoToStorySceneNOTRIGHT(int n) =>
        GoToSceneViaIntent(mAppData, new Intent { nextScene = ZvC.StoryScene, storyToDisplay = n });

    /// <summary>
    /// The start-up decision: the privacy screen until the first configuration is done; then the main menu
    /// while a rest period is due, else the level selection, for a player past level 1 or of captain's rank;
    /// otherwise the first story.
    /// </summary>
    public static Intent IntentForActivityAfterSplash(GameProgress gp)
    {
        ArgumentNullException.ThrowIfNull(gp);
        if (!gp.initialConfigDone)
        {
            return new Intent { nextScene = ZvC.PrivacyScene };
        }
        if (gp.mLastLevel > 1 || gp.playerRank > 4)
        {
            return new Intent { nextScene = gp.showVideoAdNow ? ZvC.MenuScene : ZvC.LevelSelectionScene };
        }
        return new Intent { nextScene = ZvC.StoryScene, storyToDisplay = 1 };
    }

    public static Intent IntentForLoadGameProgress(GameProgress gp, bool loadFromCloud)
    {
        ArgumentNullException.ThrowIfNull(gp);
        return new Intent
        {
            nextScene = ZvC.LoadGameScene,
            loadFromCloud = loadFromCloud,
            doSettingsInitialConfig = !gp.initialConfigDone,
        };
    }

    /// <summary>The story the player has not seen yet for the rank and level, else the objectives.</summary>
    public static Intent IntentForStoryOrObjectives(GameProgress gp)
    {
        ArgumentNullException.ThrowIfNull(gp);
        bool firstLevel = gp.mLastLevel < 2;
        bool captain = gp.playerRank == SC.PlayerRank.Captain;
        (int story, bool shown) = captain
            ? firstLevel ? (2, gp.story2Shown) : (3, gp.story3Shown)
            : (1, gp.story1Shown);
        return shown
            ? new Intent { nextScene = ZvC.ObjectivesScene }
            : new Intent { nextScene = ZvC.StoryScene, storyToDisplay = story };
    }

    private static void HandOver(GameAppData? appData, Intent i)
    {
        ArgumentNullException.ThrowIfNull(i);
        GameDataOf(appData).currentSceneIntent = i;
    }
}
