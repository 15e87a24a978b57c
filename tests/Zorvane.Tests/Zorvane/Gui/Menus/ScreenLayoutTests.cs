/*
 * Opens menu screens and pop-ups, resizes the window and checks where the visible parts end up.
 * The static Screens table maps a name to a delegate that opens a scene through OpenWith and, for
 * some names, goes on to call a controller, press a key or show a pop-up. The theory over Cases
 * finds the delegate by its name, resizes once the screen is open and gathers complaints through
 * FaultsOfTheScreen. Two further theories do without the table: one checks the play screen's
 * buttons and text sizes, the other a canvas's match value through successive resizes.
 */
using GameServices.GameLogic;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using C = corvex.C;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>
/// Every menu screen and pop-up, opened as the player reaches it in a 1280 by 720 window and then resized: each
/// control, text, framed box and picture lies inside the window and across no other one.
/// </summary>
public sealed class ScreenLayoutTests : ScreenFixture
{
    /// <summary>A message as long as the screens show, put on a message line that the screen leaves empty.</summary>
    private const string SampleMessage = "Signed in as Captain Example\nGame progress data loading...";

    /// <summary>
    /// The shapes are 4:3, 16:9 in two sizes, an ultra-wide one of about 2.37 to 1 and an upright
    /// 9:16, so that both width and height get to be the scarce side. 1280 by 720 is the size the
    /// screens open in, so that row checks a layout whose window did not change shape.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(800, 600), (1280, 720), (1920, 1080), (2560, 1080), (1080, 1920)];

    /// <summary>How each screen or pop-up is reached; a case may look at several states of its screen.</summary>
    private static readonly Dictionary<string, Action<ScreenLayoutTests>> Screens = new(StringComparer.Ordinal)
    {
        ["splash"] = t => t.OpenWith(ZvC.SplashScene),
        ["load from the cloud"] = t => t.OpenWith(ZvC.LoadGameScene, new Intent { nextScene = ZvC.LoadGameScene, loadFromCloud = true }),
        ["load with sign-in offer"] = t => t.OpenWith(ZvC.LoadGameScene, new Intent { nextScene = ZvC.LoadGameScene, doSettingsInitialConfig = true }),
        ["load, device data"] = t => t.OpenWith(ZvC.LoadGameScene, new Intent { nextScene = ZvC.LoadGameScene }),
        ["load, sign-in failed"] = t =>
        {
            // Opened with the same intent as the sign-in offer above; calling OnSignin then moves
            // the screen on from the offer, so each of the two states has its own entry.
            t.OpenWith(ZvC.LoadGameScene, new Intent { nextScene = ZvC.LoadGameScene, doSettingsInitialConfig = true });
            t.Screen<LoadingGameController>().OnSignin();
        },
        ["load, sign-in paused"] = t =>
        {
            t.OpenWith(ZvC.LoadGameScene, new Intent { nextScene = ZvC.LoadGameScene, loadFromCloud = true });
            // The panel is put up directly, so the case does not depend on a sign-in that really
            // pauses.
            MenuLook.ShowPopup(t.Screen<LoadingGameController>().signinPausedPanel);
        },
        ["main menu"] = t => t.OpenWith(ZvC.MenuScene),
        ["main menu with a mission to resume"] = t => t.OpenWith(ZvC.MenuScene, record: Restartable()),
        ["main menu restart question"] = t =>
        {
            t.OpenWith(ZvC.MenuScene, record: Restartable());
            t.Screen<MainMenuEvents>().OnRequestRestartConfirmation();
        },
        ["main menu rest countdown"] = t => t.OpenWith(ZvC.MenuScene, record: Players.Resting(t.Now, 300f)),
        ["main menu video"] = t =>
        {
            t.OpenWith(ZvC.MenuScene, record: Players.Resting(t.Now, 300f));
            t.PressKey(Key.Enter);
        },
        ["main menu reward"] = t =>
        {
            t.OpenWith(ZvC.MenuScene, record: Players.Resting(t.Now, 300f));
            // Calls the handler for the end of a video with the Skipped result, which reaches the
            // reward state without any video being played.
            t.Screen<MainMenuEvents>().OnAdsDidFinish(ZvC.Ads.DefaultPlacement, ZvC.Ads.Skipped);
        },
        ["story 1"] = t => t.OpenWith(ZvC.StoryScene, new Intent { nextScene = ZvC.StoryScene, storyToDisplay = 1 }),
        ["story 2"] = t => t.OpenWith(ZvC.StoryScene, new Intent { nextScene = ZvC.StoryScene, storyToDisplay = 2 }),
        ["story 3"] = t => t.OpenWith(ZvC.StoryScene, new Intent { nextScene = ZvC.StoryScene, storyToDisplay = 3 }),
        ["level selection"] = t => t.OpenWith(ZvC.LevelSelectionScene, new Intent { nextScene = ZvC.LevelSelectionScene }, Players.Configured(12, clearedThrough: 19)),
        ["level selection from the menu"] = t =>
        {
            t.OpenWith(ZvC.LevelSelectionScene, new Intent { nextScene = ZvC.LevelSelectionScene, showBackButton = true });
            t.Screen<LevelsSceneController>().OnClickPreviousPanels();
        },
        ["level change question"] = t =>
        {
            // The mission in progress has to be stored before the level is clicked. Level 3 is
            // chosen because it differs from the record's level 12, so the click asks to change
            // levels.
            MissionFiles.StoreInProgress();
            t.OpenWith(ZvC.LevelSelectionScene, new Intent { nextScene = ZvC.LevelSelectionScene }, Players.Configured(12, clearedThrough: 19));
            t.Screen<LevelsSceneController>().OnClickLevel(3);
        },
        ["recent changes"] = t =>
        {
            t.OpenWith(ZvC.LevelSelectionScene, new Intent { nextScene = ZvC.LevelSelectionScene });
            MenuLook.ShowPopup(t.Screen<LevelsSceneController>().recentChangesPopup);
        },
        ["objectives"] = t => t.OpenWith(ZvC.ObjectivesScene, new Intent { nextScene = ZvC.ObjectivesScene }),
        ["objectives of the first level"] = t =>
            t.OpenWith(ZvC.ObjectivesScene, new Intent { nextScene = ZvC.ObjectivesScene, showBackButton = true }, Players.Configured(1)),
        ["objectives of level 17"] = t => t.OpenWith(ZvC.ObjectivesScene, new Intent { nextScene = ZvC.ObjectivesScene }, Players.Configured(17, clearedThrough: 16)),
        ["progress"] = t => t.OpenWith(ZvC.ObjectivesScene, new Intent { nextScene = ZvC.ObjectivesScene, showProgress = true, reportOnPreviousLevel = true }),
        ["end of mission"] = t =>
        {
            // The end screen reports on a finished mission, so the result is stored before the
            // scene opens.
            MissionFiles.StoreFinished(MissionFiles.FinishedGame(C.Fintype.FWON), levelAchievement: true);
            t.OpenWith(ZvC.EndMissionScene, record: Players.Configured(17, clearedThrough: 16));
        },
        ["end of a lost mission"] = t =>
        {
            MissionFiles.StoreFinished(MissionFiles.FinishedGame(C.Fintype.FDEPLETE), levelAchievement: false);
            t.OpenWith(ZvC.EndMissionScene);
        },
        ["upgrades"] = t => t.OpenWith(ZvC.UpgradesScene, record: Rich()),
        ["upgrade purchase"] = t =>
        {
            t.OpenWith(ZvC.UpgradesScene, record: Rich());
            t.Screen<UpgradesSceneController>().OnPurchaseMining();
        },
        ["upgrade refused"] = t =>
        {
            t.OpenWith(ZvC.UpgradesScene, record: Rich());
            t.Screen<UpgradesSceneController>().OnPurchaseBases();
        },
        ["upgrades video offer"] = t =>
        {
            t.OpenWith(ZvC.UpgradesScene, record: Rich());
            MenuLook.ShowPopup(t.Screen<UpgradesSceneController>().confirmWatchAdPopup);
        },
        ["upgrades reward"] = t =>
        {
            t.OpenWith(ZvC.UpgradesScene, record: Rich());
            t.Screen<UpgradesSceneController>().OnRewardVideoFinished(ZvC.Ads.Skipped, null);
        },
        ["upgrades coins"] = t =>
        {
            t.OpenWith(ZvC.UpgradesScene, record: Rich());
            t.Screen<UpgradesSceneController>().OnClickCoins();
        },
        ["statistics"] = t => t.OpenWith(ZvC.StatisticsScene, record: Rich()),
        ["statistics crystals"] = t =>
        {
            t.OpenWith(ZvC.StatisticsScene, record: Rich());
            t.Screen<StatsSceneController>().OnClickCrystals();
        },
        ["settings"] = t => t.OpenWith(ZvC.SettingsScene, new Intent { nextScene = ZvC.SettingsScene }),
        ["settings, first configuration"] = t => t.OpenWith(ZvC.SettingsScene, new Intent { nextScene = ZvC.SettingsScene, doSettingsInitialConfig = true }),
        ["settings game reset question"] = t =>
        {
            t.OpenWith(ZvC.SettingsScene, new Intent { nextScene = ZvC.SettingsScene });
            t.Screen<SettingsSceneController>().OnGameResetToggle(true);
        },
        ["settings privacy reset question"] = t =>
        {
            t.OpenWith(ZvC.SettingsScene, new Intent { nextScene = ZvC.SettingsScene });
            t.Screen<SettingsSceneController>().OnPrivacyPrefsToggle(true);
        },
        ["settings sign-in confirmation"] = t =>
        {
            t.OpenWith(ZvC.SettingsScene, new Intent { nextScene = ZvC.SettingsScene });
            t.Screen<SettingsSceneController>().OnGameServicesSigninToggle(true);
        },
        ["privacy"] = t => t.OpenWith(ZvC.PrivacyScene),
        ["screen layout"] = t => t.OpenWith(ZvC.LayoutScene),
        ["leaders"] = t => t.OpenWith(ZvC.LeadersScene),
        ["leaders sign-in failed"] = t =>
        {
            t.OpenWith(ZvC.LeadersScene);
            MenuLook.ShowPopup(t.Screen<LeadersSceneController>().signinFailedPanel);
        },
        ["leaders sign-in paused"] = t =>
        {
            t.OpenWith(ZvC.LeadersScene);
            MenuLook.ShowPopup(t.Screen<LeadersSceneController>().signinPausedPanel);
        },
        ["achievements"] = t => t.OpenWith(ZvC.AchievementsScene, record: SomeAchievements()),
        ["credits"] = t => t.OpenWith(ZvC.CreditsScene),
        ["social"] = t => t.OpenWith(ZvC.SocialScene),
        ["saved games"] = t => t.OpenWith(ZvC.SavedGamesScene),
        ["changes"] = t =>
        {
            // OpenWith asks for a scene by its name, so this entry registers the builder under
            // that name first.
            t.Loop.Scenes.Register(ChangesSceneController.SceneName, ChangesSceneController.Build);
            t.OpenWith(ChangesSceneController.SceneName);
        },
        ["training"] = t => t.OpenWith(ZvC.TrainingScene, new Intent { nextScene = ZvC.TrainingScene }, Players.Configured(1, rank: 0)),
        ["help"] = t => t.OpenWith(ZvC.TrainingScene, new Intent { nextScene = ZvC.TrainingScene, configureTrainingAsHelp = true }),
        ["training skip question"] = t =>
        {
            t.OpenWith(ZvC.TrainingScene, new Intent { nextScene = ZvC.TrainingScene }, Players.Configured(1, rank: 0));
            t.Screen<TrainingSceneController>().OnPauseTraining();
        },
    };

    /// <summary>
    /// A case carries a name and two numbers instead of the delegate, which keeps the data plain
    /// and lets a failing case be recognised by its screen and size.
    /// </summary>
    public static TheoryData<string, int, int> Cases() => ScreenLayout.Cases(Screens.Keys, Sizes);

    /// <summary>
    /// The resize comes after the opening, so this shows that an open screen arranges itself anew,
    /// not merely that it fits when built at that size. Two frames pass before anything is
    /// measured. A new entry in Screens is covered without a change here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_part_lies_inside_the_window_and_across_no_other(string screen, int width, int height)
    {
        Screens[screen](this);
        RunFrames(1);
        Backend.Window.SetSize(width, height);
        RunFrames(2);

        var faults = FaultsOfTheScreen(width, height);
        if (screen is "training" or "help")
        {
            var training = Screen<TrainingSceneController>();
            // The step shown on opening was checked by the call above, so the loop begins with the
            // one after it and includes NumSteps itself. The start is read once, so assigning
            // currentStep inside the loop does not disturb the count.
            for (int step = training.currentStep + 1; step <= TrainingSceneController.NumSteps; step++)
            {
                training.currentStep = step;
                RunFrames(2);
                // The prefix names the step and also keeps the same fault on two steps apart,
                // since Distinct below merges only equal lines.
                faults.AddRange(FaultsOfTheScreen(width, height).Select(f => $"step {step}: {f}"));
            }
        }

        Assert.True(faults.Count == 0, $"{screen} at {width}x{height}:\n" + string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// Hands out the sizes alone, for a test that has one fixed screen and needs no name from the
    /// table.
    /// </summary>
    public static TheoryData<int, int> SizeCases()
    {
        var cases = new TheoryData<int, int>();
        foreach (var (width, height) in Sizes)
        {
            cases.Add(width, height);
        }
        return cases;
    }

    /// <summary>
    /// Holds the play screen to less than the menus: only selectable parts must lie inside the
    /// window, and overlaps are not examined. In return it sets a lower limit for the size of the
    /// text.
    /// </summary>
    [Theory]
    [MemberData(nameof(SizeCases))]
    public void Every_button_of_the_play_screen_lies_inside_the_window_and_every_text_is_readable(int width, int height)
    {
        OpenWith(ZvC.PlayScene, record: Players.Configured(3, clearedThrough: 2));
        var play = Screen<PlaySceneController>();
        // Taken away before the state is set below, so that no advice steps in while the layout is
        // measured.
        play.mAdviceManager = null;
        // Ending one conversation may lead to another, so this repeats until the state has moved
        // on. It relies on OnConversationEnd leaving the conversation state in the end.
        while (play.screenState == ZvC.PlayScreenStates.DisplayingConversation)
        {
            play.OnConversationEnd();
        }
        play.SetState(ZvC.PlayScreenStates.ShowingCommands);
        Backend.Window.SetSize(width, height);
        RunFrames(2);

        var outside = ScreenLayout.VisibleParts(UiLayer.Of(Loop).Canvases)
            .Where(p => p.Widget is Selectable && !ScreenLayout.Inside(p.Area, width, height))
            .Select(p => p.Name);
        Assert.Empty(outside);

        // The height that counts is the font size times the vertical scale: size 20 at scale 0.5
        // is judged as 10 pixels. Parts that are neither a label nor a button with a label turn
        // into null here, and the pattern in the filter drops them together with empty texts. The
        // 0.01 absorbs float rounding at the limit.
        var small = ScreenLayout.VisibleParts(UiLayer.Of(Loop).Canvases)
            .Select(p => p.Widget is Label label ? label : (p.Widget as Button)?.Label)
            .Where(l => l is { Text.Length: > 0 } && l.FontSize * l.Scale.Y < UiTheme.MinimumTextPixels - 0.01f)
            .Select(l => l!.Text + " " + l.FontSize * l.Scale.Y + "px");
        Assert.Empty(small);
    }

    [Theory]
    [InlineData(ZvC.SplashScene)]
    [InlineData(ZvC.MenuScene)]
    [InlineData(ZvC.StoryScene)]
    [InlineData(ZvC.TrainingScene)]
    [InlineData(ZvC.PrivacyScene)]
    [InlineData(ZvC.CreditsScene)]
    [InlineData(ZvC.LayoutScene)]
    public void A_screen_that_scales_its_canvas_by_the_windows_shape_follows_a_live_resize(string scene)
    {
        OpenWith(scene);
        // The layout screen keeps its canvas on its own controller, so the second lookup serves
        // the case where no MenuSceneControl supplies one.
        var canvas = Loop.FindComponent<MenuSceneControl>()?.canvas ?? Loop.FindComponent<LayoutSceneController>()!.canvas!;
        var matches = new List<float>();
        foreach (var (width, height) in new[] { (2560, 1080), (800, 600), (1920, 1080) })
        {
            Backend.Window.SetSize(width, height);
            RunFrames(2);
            matches.Add(canvas.MatchWidthOrHeight);
        }

        // The widest window (about 2.37 to 1) gives 0.56, 4:3 gives 0 and 16:9 gives 0.26. Going
        // wide, narrow and then between the two shows that the value follows in both directions.
        // The floats are compared without a tolerance.
        Assert.Equal([0.56f, 0f, 0.26f], matches);
    }

    /// <summary>
    /// Lists the faults of what is visible now. An inactive message line would escape the check, so
    /// it is first filled and switched on, with one frame for the layout to take it in. A line that
    /// is already active keeps its own text, which also means that a repeated call leaves the
    /// sample in place while the line stays on.
    /// </summary>
    private List<string> FaultsOfTheScreen(int width, int height)
    {
        if (Loop.FindComponent<SceneControl>()?.sceneMessageLine is Label { Active: false } line)
        {
            line.Text = SampleMessage;
            line.Active = true;
            RunFrames(1);
        }
        return ScreenLayout.Faults(ScreenLayout.VisibleParts(UiLayer.Of(Loop).Canvases), width, height);
    }

    /// <summary>
    /// Stores the record before opening, so that the screen finds it when it starts. Without a
    /// record the player stands at level 6 with levels cleared through 5. A null intent goes to the
    /// Open that takes none, so a case can tell "no intent" from one with default values.
    /// </summary>
    private void OpenWith(string scene, Intent? intent = null, GameProgress? record = null)
    {
        StoreRecord(record ?? Players.Configured(6, clearedThrough: 5));
        if (intent is null)
        {
            Open(scene);
        }
        else
        {
            Open(scene, intent);
        }
    }

    /// <summary>
    /// The default player with the flag set that makes the main menu offer a mission to resume.
    /// </summary>
    private static ZvGameProgress Restartable()
    {
        var record = Players.Configured(6, clearedThrough: 5);
        record.mRestartable = true;
        return record;
    }

    /// <summary>
    /// Gives the reserves and counters figures of up to five digits, so that the number texts on
    /// the upgrades and statistics screens need a realistic width.
    /// </summary>
    private static ZvGameProgress Rich()
    {
        var record = Players.Configured(6, clearedThrough: 5);
        (record.l_CoinsInReserve, record.l_CrystalsInReserve, record.l_Coins, record.l_EnemyShips) = (23500, 12, 98765, 432);
        (record.l_MissionsCompleted, record.l_MissionsAttempted, record.g_Coins, record.g_EnemyShips) = (34, 56, 4321, 17);
        record.miningInstalled = true;
        return record;
    }

    private static ZvGameProgress SomeAchievements()
    {
        var record = Players.Configured(6, clearedThrough: 5);
        for (int n = 1; n <= 3; n++)
        {
            // If one of the numbers 1 to 3 had no progress entry, the case would stop here with an
            // exception instead of showing a screen with fewer unlocked achievements.
            record.GetAchievementProgress(n)!.mUnlocked = 1;
        }
        return record;
    }
}
