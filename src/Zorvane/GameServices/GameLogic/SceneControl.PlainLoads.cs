/*
 * Leaves the current screen for another scene, or opens a web page through the host's services.
 * The scene methods end in GoToScene, which loads at the end of the frame, so code after the call
 * still runs on the old screen. A caller with unsaved changes needs one of the saving variants
 * instead.
 */
using GameServices.UtilCode;
using Platform.Core;

namespace GameServices.GameLogic;

/// <summary>The plain loads of the framework's screens (nothing is saved) and its web pages.</summary>
public partial class SceneControl
{
    public void OpenCreditsScreen() => GoToScene(Constants.CreditsScene);

    public void OpenAchievementsScreen() => GoToScene(Constants.AchievementsScene);

    public void OpenAchievements2Screen() => GoToScene(Constants.Achievements2Scene);

    public void OpenGameIntroScreen() => GoToScene(Constants.GameIntroScene);

    /// <summary>
    /// Does not update LastLevel or LastScene, unlike GoToLevelAfterSave. With the base scene
    /// table, level 4 gives a null name, which GoToScene logs and ignores.
    /// </summary>
    public void OpenGameScreen(int level, int scene) => GoToScene(SceneNameForLevel(level, scene));

    public void OpenGameSettingsScreen() => GoToScene(Constants.SettingsScene);

    public void OpenLevelSelectionScreen() => GoToScene(Constants.LevelSelectionScene);

    public void OpenMenuScreen() => GoToScene(Constants.MenuScene);

    public void OpenNewGameScreen() => GoToScene(Constants.NewGameScene);

    public void OpenSavedGamesScreen()
    {
        DebugLog.Log("----------> Going to scene: " + Constants.SavedGamesScene);
        GoToScene(Constants.SavedGamesScene);
    }

    public void OpenScreenAfterSplash() => OpenMenuScreen();

    public void OpenSocialScreen() => GoToScene(Constants.SocialScene);

    /// <summary>
    /// The name is a literal, so it must match a registered scene or the call only logs.
    /// </summary>
    public virtual void OpenSplashScreen() => GoToScene("Splash1");

    public void OpenFacebookPage() => AppHost.ServicesOf(Loop).OpenWebPage(AppHost.FacebookPage);

    public void OpenGooglePlusPage() => AppHost.ServicesOf(Loop).OpenWebPage(AppHost.GooglePlusPage);

    public void OpenTumblrPage() => AppHost.ServicesOf(Loop).OpenWebPage(AppHost.TumblrPage);

    public void OpenRateAppPage() => AppHost.ServicesOf(Loop).OpenWebPage(AppHost.RateAppPage);
}
