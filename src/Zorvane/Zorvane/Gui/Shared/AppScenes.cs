/*
 * Gives the frame loop a builder for each scene name the app knows. The name list is put together
 * once, from the fixed screens and the scenes of three level groups, and RegisterAll walks it,
 * pairing each name with a builder. The name list decides what gets registered, so a screen added
 * only to the builder table stays unreachable by name.
 */
using GameServices.GameLogic;
using Platform;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>Every scene of the app by name; a screen that is not built yet is a placeholder with its name.</summary>
public static class AppScenes
{
    /// <summary>
    /// Initialised before the table below, since static fields are set in textual order; BuildNames
    /// must therefore not read BuiltScreens, which is still null then.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = BuildNames();

    /// <summary>
    /// Keys match by exact case. A repeated key would silently replace the earlier builder, because
    /// the indexer form does not throw.
    /// </summary>
    private static readonly Dictionary<string, Action<FrameLoop>> BuiltScreens = new(StringComparer.Ordinal)
    {
        [ZvC.SplashScene] = SplashScreenEvents.Build,
        [ZvC.LoadGameScene] = LoadingGameController.Build,
        [ZvC.MenuScene] = MainMenuEvents.Build,
        [ZvC.StoryScene] = StorySceneController.Build,
        [ZvC.LevelSelectionScene] = LevelsSceneController.Build,
        [ZvC.ObjectivesScene] = ObjectivesSceneController.Build,
        [ZvC.EndMissionScene] = EndSceneController.Build,
        [ZvC.PlayScene] = PlayScreenScene.Build,
        [ZvC.UpgradesScene] = UpgradesSceneController.Build,
        [ZvC.StatisticsScene] = StatsSceneController.Build,
        [ZvC.SettingsScene] = SettingsSceneController.Build,
        [ZvC.PrivacyScene] = PrivacyPrefsSceneController.Build,
        [ZvC.LayoutScene] = LayoutSceneController.Build,
        [ZvC.LeadersScene] = LeadersSceneController.Build,
        [ZvC.AchievementsScene] = AchievementsSceneController.Build,
        [ZvC.CreditsScene] = CreditsSceneController.Build,
        [ZvC.SocialScene] = SocialSceneController.Build,
        [ZvC.SavedGamesScene] = SavedGamesController.Build,
        [ZvC.TrainingScene] = TrainingSceneController.Build,
    };

    public static void RegisterAll(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        foreach (string name in Names)
        {
            // The first non-null builder wins: this table, then the level screens, then a
            // placeholder. HelpScene, for example, has no entry above, so it goes on to SceneFor.
            // The loop variable is new in each pass, so each placeholder keeps its own name.
            loop.Scenes.Register(name, BuiltScreens.GetValueOrDefault(name)
                ?? GameServices.Gui.GameLevelScreenEvents.SceneFor(name)
                ?? (l => PlaceholderSceneController.Build(l, name)));
        }
    }

    private static List<string> BuildNames()
    {
        string[] screens =
        [
            ZvC.SplashScene, ZvC.MenuScene, ZvC.PlayScene, ZvC.EndMissionScene, ZvC.LevelSelectionScene,
            ZvC.ObjectivesScene, ZvC.StoryScene, ZvC.TrainingScene, ZvC.HelpScene, ZvC.UpgradesScene,
            ZvC.StatisticsScene, ZvC.LeadersScene, ZvC.AchievementsScene, ZvC.Achievements2Scene, ZvC.SettingsScene,
            ZvC.PrivacyScene, ZvC.LayoutScene, ZvC.LoadGameScene, ZvC.CreditsScene, ZvC.GameIntroScene,
            ZvC.SavedGamesScene, ZvC.SocialScene, ZvC.NewGameScene, ZvC.EndScene,
        ];
        var levels = Constants.Level.Level1_Scenes.Concat(Constants.Level.Level2_Scenes).Concat(Constants.Level.Level3_Scenes);
        // Distinct keeps the first occurrence, so a scene shared by several levels, or also listed
        // as a screen, is registered once.
        return [.. screens.Concat(levels).Distinct(StringComparer.Ordinal)];
    }
}
