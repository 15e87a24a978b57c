/*
 * Runs one check over many pairs of screen and window size: store a rich player record, open the
 * screen, resize the window, then compare the picture with the layout. The Screens table maps each
 * name to the action that opens it, including the Intent or mission files it needs. Cases builds
 * the theory's data from the table's keys and Sizes, so a new entry in the table is tested without
 * another method.
 */
using Platform.WindowTests;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using Zorvane.WindowTests.Support;
using C = corvex.C;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>
/// Real window under Xvfb: the menu screens in the widest and tallest windows of the layout table, kept as
/// screenshots; each text, control, box and picture of the layout shows in the picture where it is laid out.
/// </summary>
public sealed class ScreenLayoutWindowTests(WindowFixture window) : IClassFixture<WindowFixture>, IDisposable
{
    private readonly WindowScreens screens = new(window);

    /// <summary>
    /// A common wide window, a wider one and an upright one, so that both directions of stretching
    /// are covered.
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
            // The finished game must be in storage before the scene opens, because the
            // end-of-mission screen reports on it.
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
    };

    /// <summary>
    /// Passes only names and numbers to the theory; the actions stay in the table and are looked up
    /// by name when the test runs.
    /// </summary>
    public static TheoryData<string, int, int> Cases() => ScreenLayout.Cases(Screens.Keys, Sizes);

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public void Every_part_is_drawn_where_the_layout_puts_it(string screen, int width, int height)
    {
        // The progress, coins, crystals and an unlocked achievement give the screens values to
        // draw where a new player would have little. The record is stored before the screen's
        // action runs, so the screen opens with it.
        var record = Players.Configured(6, clearedThrough: 5);
        (record.l_CoinsInReserve, record.l_CrystalsInReserve, record.l_MissionsCompleted, record.l_MissionsAttempted) = (23500, 4, 5, 9);
        record.GetAchievementProgress(1)!.mUnlocked = 1;
        screens.StoreRecord(record);
        Screens[screen](screens);
        // Resizing after opening makes the screen that is already up lay itself out again for the
        // new size.
        screens.Resize(width, height);

        // The name carries the screen and the size, for example layout-splash-1920x1080, so no
        // case overwrites another's picture.
        screens.AssertDrawnAsLaidOut($"layout-{screen}-{width}x{height}");
    }

    public void Dispose() => screens.Dispose();
}
