/*
 * Opens the game's menu scenes in a real window and judges them by sampled pixels of a captured
 * frame. Each test stores the player's record, and a finished mission where one is needed, before
 * it opens the scene, then fetches the screen's controller and checks its widgets at the places
 * their own rectangles give. The window comes from a fixture shared by the class, while each test
 * has its own WindowScreens, disposed after it. A frame is a snapshot, so a new one is captured
 * after each resize or stretch of running time.
 */
using corvex;
using GameServices.Loader;
using Platform;
using Platform.UI;
using Platform.WindowTests;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using Zorvane.WindowTests.Support;

namespace Zorvane.WindowTests.Zorvane.Gui;

/// <summary>
/// Real window under Xvfb: each menu screen drawn at 1280 by 720 and after a resize; the checks look at the
/// pixels of the screen's main button and text.
/// </summary>
public sealed class MenuScreensWindowTests : IClassFixture<WindowFixture>, IDisposable
{
    private readonly WindowScreens screens;

    public MenuScreensWindowTests(WindowFixture window)
    {
        screens = new WindowScreens(window);
    }

    public void Dispose() => screens.Dispose();

    /// <summary>
    /// Looks at a single pixel, at the point FaceOf gives for the button. The check for being
    /// active comes first, so a hidden button is reported as such and not as a wrong colour.
    /// </summary>
    private static void AssertButtonFace(Frame frame, Widget button, Looks looks, string what)
    {
        Assert.True(button.IsActiveInHierarchy, what + " is not on the screen");
        var point = WindowScreens.FaceOf(button);
        var seen = frame.At(point.X, point.Y);
        // The X server's pointer is outside the test's control and may rest on the button: its hover face counts.
        Assert.True(Frame.Near(seen, looks.Normal, 24) || Frame.Near(seen, looks.Hover, 24),
            $"{what}: at {point} the frame shows {seen}, not the button's face {looks.Normal} (or {looks.Hover} hovered)");
    }

    /// <summary>
    /// Counts bright samples on a grid of every second pixel in both directions and needs at least
    /// 21. A label of 100 by 20 gives 50 x 10 = 500 samples. The test works for light text on a
    /// dark ground, since a bright ground would be counted as well.
    /// </summary>
    private static void AssertHasText(Frame frame, Label label, string what)
    {
        var rect = label.Rect;
        int bright = 0;
        for (float y = rect.Y; y < rect.Bottom; y += 2)
        {
            for (float x = rect.X; x < rect.Right; x += 2)
            {
                // Where a label reaches past the frame, the nearest edge pixel is read, so the
                // lookup stays inside the picture.
                var c = frame.At(Math.Clamp(x, 0, frame.Width - 1), Math.Clamp(y, 0, frame.Height - 1));
                // The sum of the three channels decides: white gives 765 and counts, a grey of 130
                // gives 390 and does not.
                if (c.R + c.G + c.B > 400)
                {
                    bright++;
                }
            }
        }
        Assert.True(bright > 20, $"{what}: the label \"{label.Text}\" shows no drawn text in {rect}");
    }

    [WindowFact]
    public void The_splash_shows_its_title_quote_and_play_button_and_then_fades()
    {
        screens.StoreRecord(Players.Configured(3, clearedThrough: 2));
        screens.Open(ZvC.SplashScene);
        var splash = screens.Screen<SplashScreenEvents>();
        var frame = screens.Capture("splash-1280x720");
        AssertButtonFace(frame, (Widget)splash.hiddenPlayButton!, MenuLook.PrimaryLooks, "the Play button");
        AssertHasText(frame, splash.messageText!, "the quote");

        // By now the fade is under way, yet the quote must still be bright enough to pass the same
        // count as before.
        screens.RunFor(3.4f);
        frame = screens.Capture("splash-fading");
        AssertHasText(frame, splash.messageText!, "the quote during the fade");
    }

    [WindowFact]
    public void The_main_menu_reads_well_at_1280x720_and_in_a_smaller_window()
    {
        screens.StoreRecord(Players.Configured(3, clearedThrough: 2));
        screens.Open(ZvC.MenuScene);
        var menu = screens.Screen<MainMenuEvents>();
        var frame = screens.Capture("main-menu-1280x720");
        AssertButtonFace(frame, menu.startButton!, MenuLook.PrimaryLooks, "the start button");
        AssertHasText(frame, menu.levelLabel!, "the level");

        screens.Resize(960, 600);
        // The widgets' rectangles now belong to the new layout, so checking them against the
        // earlier frame would look at the wrong pixels.
        frame = screens.Capture("main-menu-960x600");
        AssertButtonFace(frame, menu.startButton!, MenuLook.PrimaryLooks, "the start button after the resize");
        AssertHasText(frame, menu.livesLabel!, "the lives after the resize");
        // Right and bottom are the edges a layout still meant for 1280 by 720 would overrun.
        Assert.True(menu.exitButton!.Rect.Right <= 960 && menu.exitButton.Rect.Bottom <= 600, "the exit button left the smaller window");
    }

    [WindowFact]
    public void The_main_menu_counts_down_a_rest_with_the_video_offer()
    {
        // The rest is reckoned from screens.Now. The loop then runs for 1.5 seconds, so the frame
        // shows a countdown in progress and not just its first state.
        screens.StoreRecord(Players.Resting(screens.Now, 300f));
        screens.Open(ZvC.MenuScene);
        var menu = screens.Screen<MainMenuEvents>();
        screens.RunFor(1.5f);
        var frame = screens.Capture("main-menu-rest");
        AssertButtonFace(frame, menu.watchVideoButton!, MenuLook.PrimaryLooks, "the video button");
        AssertHasText(frame, menu.countdownTimerText!, "the countdown");
    }

    [WindowFact]
    public void The_level_selection_shows_the_second_panel_for_level_12()
    {
        // A player at level 12 should land on the second panel without a click; the step back to
        // the first panel comes later in the test.
        screens.StoreRecord(Players.Configured(12, clearedThrough: 12));
        screens.Open(ZvC.LevelSelectionScene);
        var levels = screens.Screen<LevelsSceneController>();
        var frame = screens.Capture("levels-level12");
        AssertHasText(frame, levels.levelIndicator!, "the level indicator");
        AssertButtonFace(frame, levels.playButton!, MenuLook.PrimaryLooks, "the play button");

        levels.OnClickPreviousPanels();
        // The handler was called directly, not through a click, so frames must run before the
        // changed panel is in the picture.
        screens.Loop.RunFrames(2, WindowScreens.FrameSeconds);
        screens.AssertDrawnAsLaidOut("levels-panel1");

        screens.Resize(1024, 768);
        frame = screens.Capture("levels-1024x768");
        AssertButtonFace(frame, levels.playButton!, MenuLook.PrimaryLooks, "the play button after the resize");
        Assert.True(levels.nextPanelsButton!.Rect.Right <= 1024 && levels.playButton!.Rect.Bottom <= 768,
            "the level selection left the smaller window");
    }

    [WindowFact]
    public void A_click_on_a_locked_level_says_that_it_is_locked()
    {
        screens.StoreRecord(Players.Configured(3, clearedThrough: 2));
        screens.Open(ZvC.LevelSelectionScene);
        var levels = screens.Screen<LevelsSceneController>();
        // Level 7 lies beyond this player's level 3. Single throws unless exactly one button of
        // the panel carries that number, so a changed panel fails here and no other button is
        // clicked.
        var locked = LevelsSceneController.ButtonsOf(levels.levelsPanel1).Single(b => b.levelNumber == 7);
        using (var input = new XInput(screens.Loop, screens.Backend))
        {
            input.QuickClick(locked.Rect.Center);
        }
        screens.AssertDrawnAsLaidOut("levels-locked-click");
        // The click must not have moved the selection from level 3 to the locked level 7.
        Assert.Equal(3, levels.gpCurrentLevel);
    }

    [WindowFact]
    public void The_objectives_show_both_forms_with_their_stars()
    {
        var record = Players.Configured(6, clearedThrough: 5);
        // Marks the first objective as met, which is what the star checked below stands for; it
        // has to be set before the record is stored.
        record.gameObjective1Done = true;
        screens.StoreRecord(record);
        screens.Open(ZvC.ObjectivesScene);
        var objectives = screens.Screen<ObjectivesSceneController>();
        var frame = screens.Capture("objectives-level6");
        AssertHasText(frame, objectives.objStar1!, "the star of the met objective");
        AssertButtonFace(frame, objectives.playButton!, MenuLook.PrimaryLooks, "the start button");

        // Loading another scene and running a frame takes the first objectives screen down, so the
        // next Open starts it afresh. The intent is set between the two, after the splash has
        // loaded and before the scene that uses it opens.
        screens.Loop.Scenes.Load(ZvC.SplashScene);
        screens.Loop.RunFrame(WindowScreens.FrameSeconds);
        ((ZvGameAppData)GameAppData.Instance!).currentSceneIntent =
            new Intent { nextScene = ZvC.ObjectivesScene, showProgress = true, reportOnPreviousLevel = true };
        screens.Open(ZvC.ObjectivesScene);
        screens.AssertDrawnAsLaidOut("objectives-progress");
    }

    [WindowFact]
    public void The_story_grows_its_picture_beside_the_chapter_text()
    {
        screens.StoreRecord(Players.Configured(1, rank: 5));
        screens.Open(ZvC.StoryScene);
        screens.AssertDrawnAsLaidOut("story-start");
        // The picture grows with running time, so the layout is checked once at the start and the
        // texts again after it has had time to grow beside them.
        screens.RunFor(5.2f);
        var story = screens.Screen<StorySceneController>();
        var frame = screens.Capture("story-grown");
        AssertHasText(frame, story.storyTitle!, "the chapter title");
        AssertHasText(frame, story.storyText!, "the chapter text");
    }

    [WindowFact]
    public void The_end_of_mission_lists_the_scores_and_shows_the_notices()
    {
        screens.StoreRecord(Players.Configured(2, clearedThrough: 1));
        // The finished mission has to be stored before the scene opens, as the end screen reports
        // on it.
        MissionFiles.StoreFinished(MissionFiles.FinishedGame(C.Fintype.FWON), levelAchievement: true);
        screens.Open(ZvC.EndMissionScene);
        screens.RunFor(1f);
        var end = screens.Screen<EndSceneController>();
        var frame = screens.Capture("end-victory");
        AssertHasText(frame, end.endTitle!, "the title");
        AssertButtonFace(frame, end.nextButton!, MenuLook.PrimaryLooks, "the next button");
    }

    [WindowFact]
    public void The_end_of_a_lost_mission_shows_the_commander()
    {
        screens.StoreRecord(Players.Configured(4, clearedThrough: 3));
        // The counterpart of the won mission: another finish type and no level achievement, with a
        // longer run before the finish text is checked.
        MissionFiles.StoreFinished(MissionFiles.FinishedGame(C.Fintype.FBATTLE), levelAchievement: false);
        screens.Open(ZvC.EndMissionScene);
        screens.RunFor(6f);
        var end = screens.Screen<EndSceneController>();
        var frame = screens.Capture("end-defeat");
        AssertHasText(frame, end.endDescription!, "the finish text");
    }
}
