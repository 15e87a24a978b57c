/*
 * Gathers the settings that the game's code reads by name: build and feature switches, level
 * numbers, scene names, region limits, zoom values, prices and small text tables. Most tables are
 * read by position, and some constants repeat a table's length or the difference of two other
 * constants. Those relations are not computed, so a change to one value has to be carried to its
 * partners by hand. The region limits reach furthest, since WorldPositions builds its mapping
 * between sectors and world points on them.
 */
using System.Collections.Immutable;
using GameServices.GameLogic;

namespace Zorvane.GameLogic;

/// <summary>The app's shared constants. The tables are filled once and never written afterwards.</summary>
public static partial class ZvC
{
    public const int CurrentBuildKind = 1;
    /// <summary>
    /// The build name and RecentChangesVersion are separate literals that currently agree; changing
    /// one leaves the other as it is.
    /// </summary>
    public const string CurrentBuildName = "build 75";
    public const string RecentChangesVersion = "build 75";
    public const bool ShowRecentChanges = false;
    public const bool ResetRecentChangesCount = true;
    public const int RecentChangesDisplayCount = 2;
    public const bool SigninSupported = false;
    public const bool GameServicesDebugLogsEnabled = true;
    public const string GameServicesSigninLabel = "Game services sign-in";
    /// <summary>
    /// This and the next constant take their text from Strings, which works only while those
    /// members are constants too.
    /// </summary>
    public const string GameServicesNotSupported = Strings.SignInNotSupportedAndroid;
    public const string SigninForGameServices = Strings.NoSignInMessage;
    public const bool HideExitButtonWhenSignedIn = true;
    public const bool ApplicationExitBug = false;
    public const bool InitialConfigRequired = true;
    public const bool AgeRequired = false;
    public const bool PremiumApp = false;
    public const bool Zv4thApp = false;
    public const int Zv4thMaxLevel = 8;
    public const bool RunoAdsEnabled = false;
    public const string RunoAdsAppId = "zorvane-desktop";
    public const bool PlumaAdsEnabled = true;
    public const bool SAVE_MISSION_ATTEMPT_AT_START = false;
    public const bool OneTouchMoveEnabled = true;
    public const string DefaultAutoSaveName = "Autosaved";

    /// <summary>
    /// The debug switches are independent: Debug does not turn on the others. As constants they
    /// cannot be changed while the game runs, and code guarded by a false one is unreachable until
    /// the value is edited and the program rebuilt.
    /// </summary>
    public const bool Debug = false;
    public const bool DebugAchievements = false;
    public const bool DebugAdvice = false;
    public const bool DebugAds = false;
    public const bool DebugAnimations = false;
    public const bool DebugBeaconPlanet = false;
    public const bool DebugCommands = false;
    public const bool DebugCommandResponses = false;
    public const bool DebugLevel1_2 = false;
    public const bool DebugMode = false;
    public const bool DebugGameServices = false;
    public const bool DebugAnim = false;
    public const bool DebugControls = false;
    public const bool DebugSetup = false;
    public const bool DebugThing = false;
    public const bool DebugUI = false;
    public const bool DebugAndroidTV = false;

    /// <summary>
    /// The same limit as MAX_GAME_LEVEL, held as a second literal; keep both at one value.
    /// </summary>
    public const int MaxLevel = 20;
    public const int MAX_GAME_LEVEL = 20;
    /// <summary>
    /// The level constants from here on are level numbers, not indexes, and the first level is 1.
    /// Several share a value, so a search for the number alone will not show which rule is meant.
    /// </summary>
    public const int INITIAL_GAME_LEVEL = 1;
    public const int ONBOARDING_GAME_LEVEL = 1;
    public const int INITIAL_GAME_LEVEL_WITH_CONSTELLATION = 2;
    public const int INITIAL_GAME_LEVEL_BEYOND_NOVICE = 2;
    public const int GAME_LEVEL_FOR_NON_NOVICE = 3;
    public const int ALIEN_WORLD_LEVEL = 16;
    public const int ELDER_GAME_LEVEL = 17;
    public const int FirstLevelForThing = 7;
    public const int INITIAL_GAME_OBJECTIVE = 1;
    public const int MaxScenesPerLevel = 1;
    public const int FirstUnimplementedLevel = 2;
    public const double LEVEL1_TRIGGER_FOR_ENCRYPTED_MESSAGE = 0.4;
    public const int NumCommandsWithHowTo = 24;
    public const int NumMissionsWithHowTo = 9;

    /// <summary>
    /// Scene names are compared and passed as text, so spelling and case matter. HelpScene and
    /// TrainingScene have the same value, which means they cannot both be case labels in one
    /// switch.
    /// </summary>
    public const string SplashScene = "SplashScreen";
    public const string MenuScene = "MainMenu";
    public const string PlayScene = "PlayScreen";
    public const string EndMissionScene = "EndOfMission";
    public const string LevelSelectionScene = "Levels";
    public const string ObjectivesScene = "Objectives";
    public const string StoryScene = "StoryScreen";
    public const string TrainingScene = "TrainingScreen";
    // Help and training share one scene; the training screen tells them apart by its Intent.
    public const string HelpScene = "TrainingScreen";
    public const string UpgradesScene = "Upgrades";
    public const string StatisticsScene = "Statistics";
    public const string LeadersScene = "Leaders";
    public const string AchievementsScene = "Achievements";
    public const string Achievements2Scene = "Achievements2";
    public const string SettingsScene = "GameSettings";
    public const string PrivacyScene = "PrivacySettings";
    public const string LayoutScene = "LayoutScreen";
    public const string LoadGameScene = "LoadGameProgress";
    public const string CreditsScene = "Credits";
    public const string GameIntroScene = "GameIntro";
    public const string SavedGamesScene = "SavedGames";
    public const string SocialScene = "Social";
    public const string NewGameScene = "NewGame";
    public const string EndScene = "EndScene";

    /// <summary>
    /// The last valid row; rows start at 1. WorldPositions adds one to get the boundary index 81
    /// and computes y as 81 minus the row, so changing this number shifts every world y as well as
    /// the region's size.
    /// </summary>
    public const int MaxCoord = 80;
    /// <summary>
    /// The last valid column, which InRegion checks separately from the row limit.
    /// </summary>
    public const int MaxYCoord = 80;
    public const int CENTER_Q = 5;
    /// <summary>
    /// Marks a coordinate that has no sector. WorldPositions returns it for points that are not
    /// finite or whose rounded value is a million or more in size. It lies outside 1 to 80, so
    /// InRegion rejects it.
    /// </summary>
    public const int UNDEFINED_COORD = -1000;
    /// <summary>
    /// The float marks hold -1000 exactly, so comparing a stored mark with == works.
    /// </summary>
    public const float UNDEFINED_UX = -1000.0f;
    public const float UNDEFINED_UCOORD = -1000.0f;
    public const int UNDEFINED_SELECTION = -1000;
    public const int DEFAULT_MAX_SELECTIONS = 3;
    public const float TOUCH_STARSHIP_RADIUS = 1.5f;
    public const float FingerSizeMin = 1.0f;
    public const float FingerSizeMax = 4.8f;
    public const float TactoTouchHeldThreshold = 0.2f;
    public const float DefaultAutoRotateRange = 25.0f;
    public const float LongRangeMoveMultiplier = 4.0f;
    public const int DEFAULT_PHASER_FIRE = 200;
    public const int DEFAULT_PHASER_FIRE2 = 150;
    public const float BeaconPeriod = 3.0f;
    public const float WaitTimeOnEndOfMission = 0.5f;
    public const int MaxRepairListLength = 17;
    public const int MaxScoresListLength = 17;

    /// <summary>Speeds of moving ships, indexed by warp factor 0 to 10.</summary>
    public static readonly ImmutableArray<float> MoveSpeedsForWarp =
        [0.01f, 0.02f, 0.12f, 0.18f, 0.24f, 0.3f, 0.5f, 0.8f, 1.22f, 1.52f, 2.0f];

    /// <summary>Camera size (half the visible height in world units) for zoom levels 0 to 4.</summary>
    public static readonly ImmutableArray<float> ZoomLevels = [4f, 6f, 9f, 12f, 15f];

    /// <summary>
    /// Must equal the number of entries in ZoomLevels, whose valid indexes are 0 to 4.
    /// </summary>
    public const int NumZoomLevels = 5;
    /// <summary>
    /// An index into ZoomLevels, not a camera size: entry 1 is 6, half the visible height, so play
    /// starts with 12 sectors visible from top to bottom.
    /// </summary>
    public const int InitialZoomLevel = 1;
    /// <summary>
    /// The limits 3 and 18 are camera sizes and enclose the ZoomLevels entries, which run from 4 to
    /// 15.
    /// </summary>
    public const float MinZoomValue = 3.0f;
    public const float MaxZoomValue = 18.0f;
    /// <summary>
    /// MaxZoomValue minus MinZoomValue, 18 - 3; adjust it when either limit changes.
    /// </summary>
    public const float ZoomRange = 15.0f;
    public const float ZoomLevelForMinimap = 3.6f;
    public const float ZoomLevelForMinimapCourse = 2.1f;
    public const float MinimapSizeChange = 1.52f;
    public const float aspectRatioTriggerForWideScreen = 1.95f;
    public const float leftRightMarginForWideScreen = 0.05f;

    /// <summary>Canvas match values, indexed by ceil(10 x height / width).</summary>
    public static readonly ImmutableArray<float> CanvasMatchWidthOrHeightValues =
        [0.56f, 0.56f, 0.56f, 0.56f, 0.56f, 0.56f, 0.26f, 0.0f, 0.0f, 0.0f, 0.0f];

    /// <summary>Coins for the long-range move equipment, the mining equipment, extra starbases and extra mission time.</summary>
    public static readonly ImmutableArray<int> PricesForUpgrades = [11000, 20000, 60000, 40000];

    /// <summary>
    /// In the same order as PricesForUpgrades, so one index gives name and price: index 1 is Mining
    /// equipment at 20000.
    /// </summary>
    public static readonly ImmutableArray<string> NamesForUpgrades =
        ["Long Range Move Equipment", "Mining equipment", "Extra Starbases", "Extra Mission Time"];

    /// <summary>
    /// Four entries, as in PricesForUpgrades. Entry 0 is 9000 against 11000, and the other three
    /// are half the ordinary price.
    /// </summary>
    public static readonly ImmutableArray<int> PricesForUpgradesPremium = [9000, 10000, 30000, 20000];

    /// <summary>
    /// These four constants are not linked to PricesForUpgrades. The long-range price differs from
    /// the table's 11000, the other three match it, and editing them leaves the table unchanged.
    /// </summary>
    public const int OBSOLETE_CoinPriceLRM = 28000;
    public const int OBSOLETE_CoinPriceMining = 20000;
    public const int OBSOLETE_CoinPriceXBases = 60000;
    public const int OBSOLETE_CoinPriceXTime = 40000;

    /// <summary>Percentage of a mission's initial time added in an easy game.</summary>
    public const int EasyGameExtendedMissionTime = 20;

    /// <summary>Entry n (0 to 17) is n capital letters X.</summary>
    public static readonly ImmutableArray<string> DamageValues = Repeated('X', 17);

    /// <summary>Entry n (0 to 12) is n small letters o.</summary>
    public static readonly ImmutableArray<string> PhotonValues = Repeated('o', 12);

    /// <summary>
    /// Builds the strings for n from 0 to longest, hence the + 1: a longest of 12 gives 13 entries.
    /// The index equals the string's length, so entry 3 of PhotonValues is ooo and entry 0 has no
    /// letters. Callers must keep their count between 0 and longest, because an index beyond the
    /// table throws.
    /// </summary>
    private static ImmutableArray<string> Repeated(char letter, int longest) =>
        [.. Enumerable.Range(0, longest + 1).Select(n => new string(letter, n))];

    public static class Level
    {
        /// <summary>
        /// Scene names for one level, with variants A, B and C at indexes 0, 1 and 2; the tables
        /// for levels 2 and 3 follow the same pattern.
        /// </summary>
        public static readonly ImmutableArray<string> Level1_Scenes = ["Level1_A", "Level1_B", "Level1_C"];
        public static readonly ImmutableArray<string> Level2_Scenes = ["Level2_A", "Level2_B", "Level2_C"];
        public static readonly ImmutableArray<string> Level3_Scenes = ["Level3_A", "Level3_B", "Level3_C"];
    }
}
