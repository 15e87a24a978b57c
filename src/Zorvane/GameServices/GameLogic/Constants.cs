/*
 * Collects fixed values that other code reads by name: build kind, debug switches, file names,
 * scene names and score limits. Nearly all are compile-time constants, which the compiler copies
 * into the code using them, so an assembly that refers to them must be rebuilt after a change. The
 * scene lists are static readonly instead, because a const cannot hold an array.
 */
using System.Collections.Immutable;

namespace GameServices.GameLogic;

/// <summary>The services framework's constants; the game's own are in ZvC.</summary>
public static class Constants
{
    public const int CurrentBuildKind = AppBuildKind.Android;
    public const bool SigninSupported = false;

    public const bool Debug = false;
    public const bool DebugMode = false;
    public const bool DebugGameServices = false;
    public const bool DebugAnim = false;
    public const bool DebugControls = false;
    public const bool DebugAndroidTV = false;

    /// <summary>
    /// The leading slash suits plain concatenation after a folder path; Path.Combine would take
    /// such a name as rooted and drop the folder before it.
    /// </summary>
    public const string GameProgressFilename = "/game_progress.json";
    public const string GameSettingsFilename = "/gamesettings.json";
    public const string GameSnapshotFilename = "/game_snapshot.json";

    public const int MaxLevel = 20;
    public const int MaxScenesPerLevel = 1;
    public const int FirstUnimplementedLevel = 2;

    public const string EndMissionScene = "EndOfMission";
    public const string LevelSelectionScene = "Levels";
    public const string MenuScene = "MainMenu";
    public const string CreditsScene = "Credits";
    public const string GameIntroScene = "GameIntro";
    public const string SettingsScene = "GameSettings";
    public const string SocialScene = "Social";
    public const string SplashScene = "SplashScreen";
    public const string AchievementsScene = "Achievements";
    public const string Achievements2Scene = "Achievements2";
    public const string NewGameScene = "NewGame";
    public const string EndScene = "EndScene";
    public const string SavedGamesScene = "SavedGames";

    public const string DefaultAutoSaveName = "Autosaved";

    /// <summary>
    /// The star limits rise in steps of 10000. LevelClearedThreshold equals the one-star limit but
    /// is a separate constant, so changing one does not move the other.
    /// </summary>
    public const int OneStarScore = 10000;
    public const int TwoStarScore = 20000;
    public const int ThreeStarScore = 30000;
    public const int FourStarScore = 40000;
    public const int LevelClearedThreshold = 10000;
    public const int MorePointsButtonValue = 100;

    /// <summary>
    /// Plain integers rather than an enum, so the compiler accepts any int where a build kind is
    /// expected.
    /// </summary>
    public static class AppBuildKind
    {
        public const int Unknown = 0;
        public const int Android = 1;
        public const int Amazon = 2;
        public const int IOS = 3;
    }

    public static class Level
    {
        /// <summary>
        /// Immutable arrays keep callers from replacing a scene name; index 0 is the scene ending
        /// in A.
        /// </summary>
        public static readonly ImmutableArray<string> Level1_Scenes = ["Level1_A", "Level1_B", "Level1_C"];
        public static readonly ImmutableArray<string> Level2_Scenes = ["Level2_A", "Level2_B", "Level2_C"];
        public static readonly ImmutableArray<string> Level3_Scenes = ["Level3_A", "Level3_B", "Level3_C"];
    }
}
