/*
 * Runs one check over a table of screens and window sizes: everything the layout contains must be
 * visible where it was laid out. Cases supplies names and sizes; the theory stores a common player
 * record, finds the name's opener in Screens or else in States, runs it, resizes the window and
 * compares the picture with the layout. Openers that need other data store it themselves before
 * they open the scene. A new entry in Screens is tested at all of Sizes, while one in States also
 * needs a row in OwnRows, and one in Popups if it shows a pop-up.
 */
using GameServices.Settings;
using Platform.WindowTests;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using Zorvane.WindowTests.Support;
using C = corvex.C;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>
/// Real window under Xvfb: the menu screens in the widest and tallest windows of the layout table, and some in
/// smaller windows or a state of their own; each text, control, box and picture of the layout shows in the
/// picture where it is laid out.
/// </summary>
public sealed class ScreenLayoutWindowTests(WindowFixture window) : IClassFixture<WindowFixture>, IDisposable
{
    private readonly WindowScreens screens = new(window);

    /// <summary>
    /// Width to height runs from 1920 / 1080 = 1.78 through 2560 / 1080 = 2.37 down to 1080 / 1920
    /// = 0.56, so both side-by-side and stacked room is tried.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(1920, 1080), (2560, 1080), (1080, 1920)];

    /// <summary>How each screen is reached, with the player's files it needs.</summary>
    private static readonly Dictionary<string, Action<WindowScreens>> Screens = new(StringComparer.Ordinal)
    {
        ["splash"] = s => s.Open(ZvC.SplashScene),
        ["main-menu"] = s => s.Open(ZvC.MenuScene),
        ["level-selection"] = s => s.Open(ZvC.LevelSelectionScene, new Intent { nextScene = ZvC.LevelSelectionScene, showBackButton = true }),
        ["objectives"] = s => s.Open(ZvC.ObjectivesScene, new Intent { nextScene = ZvC.ObjectivesScene }),
        ["progress"] = s => s.Open(ZvC.ObjectivesScene, new Intent { nextScene = ZvC.ObjectivesScene, showProgress = true, reportOnPreviousLevel = true }),
        ["story"] = s => s.Open(ZvC.StoryScene, new Intent { nextScene = ZvC.StoryScene, storyToDisplay = 2 }),
        ["end-of-mission"] = s =>
        {
            // The mission must be stored before the scene that reports on it opens. The 1.5
            // seconds then pass at the window's earlier size, since the theory resizes only after
            // the opener returns.
            MissionFiles.StoreFinished(MissionFiles.FinishedGame(C.Fintype.FWON), levelAchievement: true);
            s.Open(ZvC.EndMissionScene);
            s.RunFor(1.5f);
        },
        ["upgrades"] = s => s.Open(ZvC.UpgradesScene),
        ["statistics"] = s => s.Open(ZvC.StatisticsScene),
        ["settings"] = s => s.Open(ZvC.SettingsScene, new Intent { nextScene = ZvC.SettingsScene }),
        ["privacy"] = s => s.Open(ZvC.PrivacyScene),
        ["screen-layout"] = s => s.Open(ZvC.LayoutScene),
        ["leaders"] = s => s.Open(ZvC.LeadersScene),
        ["achievements"] = s => s.Open(ZvC.AchievementsScene),
        ["credits"] = s => s.Open(ZvC.CreditsScene),
        ["social"] = s => s.Open(ZvC.SocialScene),
        ["saved-games"] = s => s.Open(ZvC.SavedGamesScene),
        ["training"] = s => s.Open(ZvC.TrainingScene, new Intent { nextScene = ZvC.TrainingScene }),
        ["load"] = s => s.Open(ZvC.LoadGameScene, new Intent { nextScene = ZvC.LoadGameScene }),
        ["changes"] = s =>
        {
            // This scene brings its own name and builder, and must be registered before it can be
            // opened by that name.
            s.Loop.Scenes.Register(ChangesSceneController.SceneName, ChangesSceneController.Build);
            s.Open(ChangesSceneController.SceneName);
        },
    };

    /// <summary>Screens in a state of their own, with the player's files that lead to it; each is checked at the sizes of its rows.</summary>
    private static readonly Dictionary<string, Action<WindowScreens>> States = new(StringComparer.Ordinal)
    {
        ["upgrades-with-mining-installed"] = OpenUpgradesWithMining,
        ["upgrades-refusal"] = s =>
        {
            // Starts from the state with mining installed, then calls the purchase handler
            // directly; the frame after it lets the refusal's pop-up appear before the window is
            // resized.
            OpenUpgradesWithMining(s);
            s.Screen<UpgradesSceneController>().OnPurchaseBases();
            s.Loop.RunFrames(1, WindowScreens.FrameSeconds);
        },
        ["statistics-of-a-played-record"] = s =>
        {
            // Replaces the common record the theory stored just before. The values differ from one
            // another, so two figures shown in each other's place would not look alike.
            s.StoreRecord(new ZvGameProgress
            {
                g_Coins = 4200, g_EnemyShips = 9, g_Crystals = 2, l_Coins = 18000, l_EnemyShips = 57, l_Crystals = 6,
                l_MissionsCompleted = 3, l_MissionsAttempted = 7, l_CoinsInReserve = 12000,
            });
            s.Open(ZvC.StatisticsScene);
        },
        ["settings-hard-game"] = s =>
        {
            StoreSettings(settings => settings.easyGame = false);
            s.Open(ZvC.SettingsScene);
        },
        ["privacy-data-not-sold"] = s =>
        {
            StoreSettings(settings => settings.doNotSellPersonalData = true);
            s.Open(ZvC.PrivacyScene);
        },
        ["achievements-three-unlocked"] = s =>
        {
            // A fresh record, so no achievement is unlocked but these three. Their numbers start
            // at 1, not 0.
            var record = new ZvGameProgress();
            for (int n = 1; n <= 3; n++)
            {
                record.GetAchievementProgress(n)!.mUnlocked = 1;
            }
            s.StoreRecord(record);
            s.Open(ZvC.AchievementsScene);
        },
        ["screen-layout-with-margins"] = s =>
        {
            // Four different values, so margins applied to the wrong side would give a different
            // layout.
            StoreSettings(settings => (settings.psMarginLeft, settings.psMarginRight, settings.psMarginTop, settings.psMarginBottom) = (0.05f, 0.1f, 0.02f, 0.08f));
            s.Open(ZvC.LayoutScene);
        },
    };

    /// <summary>The screens whose state is a pop-up over the screen, which then shows no title of its own.</summary>
    private static readonly HashSet<string> Popups = new(StringComparer.Ordinal) { "upgrades-refusal" };

    /// <summary>Smaller windows and states of their own, beside every screen at every size of the table.</summary>
    private static readonly (string Screen, int Width, int Height)[] OwnRows =
    [
        ("upgrades-with-mining-installed", 1280, 720), ("upgrades-refusal", 1280, 720), ("upgrades-refusal", 960, 600),
        ("statistics-of-a-played-record", 1280, 720), ("settings-hard-game", 1000, 640), ("privacy-data-not-sold", 1280, 720),
        ("screen-layout-with-margins", 1100, 620), ("achievements-three-unlocked", 960, 600),
    ];

    /// <summary>
    /// Passes names and not the openers themselves, so that each case is plain data the test
    /// framework can list. With 20 screens at 3 sizes and 8 rows of their own this makes 20 x 3 + 8
    /// = 68 cases.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var cases = ScreenLayout.Cases(Screens.Keys, Sizes);
        foreach (var (screen, width, height) in OwnRows)
        {
            cases.Add(screen, width, height);
        }
        return cases;
    }

    /// <summary>
    /// Keeps the same coins and crystals in reserve as the common record, but starts from an empty
    /// one, so the rest of the player's progress is at its defaults.
    /// </summary>
    private static void OpenUpgradesWithMining(WindowScreens s)
    {
        s.StoreRecord(new ZvGameProgress { l_CoinsInReserve = 23500, l_CrystalsInReserve = 4, miningInstalled = true });
        s.Open(ZvC.UpgradesScene);
    }

    /// <summary>
    /// Writes a complete set of settings, the defaults with one change applied, so earlier choices
    /// do not carry over. Call it before the scene opens, so that the screen finds them.
    /// </summary>
    private static void StoreSettings(Action<GameSettings> change)
    {
        var settings = new GameSettings();
        change(settings);
        GameSettingsManager.SaveSettingsOnDevice(settings);
    }

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public void Every_part_is_drawn_where_the_layout_puts_it(string screen, int width, int height)
    {
        // The common record is stored before the opener runs, so an opener that stores its own has
        // the last word.
        var record = Players.Configured(6, clearedThrough: 5);
        (record.l_CoinsInReserve, record.l_CrystalsInReserve, record.l_MissionsCompleted, record.l_MissionsAttempted) = (23500, 4, 5, 9);
        record.GetAchievementProgress(1)!.mUnlocked = 1;
        screens.StoreRecord(record);
        (Screens.TryGetValue(screen, out var open) ? open : States[screen])(screens);
        // Resizing comes after the opening, so the case tests that a screen already built lays
        // itself out again. A name found in neither dictionary has thrown before this point.
        screens.Resize(width, height);

        // Screen and size are part of the picture's name, for example
        // layout-upgrades-refusal-960x600, so cases do not share one.
        screens.AssertDrawnAsLaidOut($"layout-{screen}-{width}x{height}", popup: Popups.Contains(screen));
    }

    public void Dispose() => screens.Dispose();
}
