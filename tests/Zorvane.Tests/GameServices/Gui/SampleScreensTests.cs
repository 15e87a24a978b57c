/*
 * Drives the sample screens as a player would and checks what they show and store. A test usually
 * writes a record first, opens a scene by name, calls the handler of a button and runs a frame so
 * that the next scene is in place before it looks at CurrentScene and Record. The menu also keeps
 * static state for the whole run, which has to be reset around each test.
 */
using GameServices.GameLogic;
using GameServices.Gui;
using Platform.UI;
using Zorvane.GameServicesX;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.GameServices.Gui;

/// <summary>The services framework's sample menu, level selection and level screens.</summary>
public sealed class SampleScreensTests : ScreenFixture
{
    public SampleScreensTests()
    {
        // The menu's run state is static, so without a reset the first start expected by a test
        // might already have been used up by another one.
        MainMenuEvents.ResetRunState();
        Loop.Scenes.Register(MainMenuEvents.SceneName, MainMenuEvents.Build);
        Loop.Scenes.Register(LevelSelectionEvents.SceneName, LevelSelectionEvents.Build);
    }

    public override void Dispose()
    {
        // Reset again on the way out, so that tests in other classes also meet the menu as in a
        // new run.
        MainMenuEvents.ResetRunState();
        base.Dispose();
    }

    [Fact]
    public void Only_the_first_start_of_the_sample_menu_in_a_run_shows_the_overlay()
    {
        Open(MainMenuEvents.SceneName);
        Assert.True(Screen<MainMenuEvents>().buttonsOverlayPanel!.Active, "the first start hid the overlay");

        Open(MainMenuEvents.SceneName);
        Assert.False(Screen<MainMenuEvents>().buttonsOverlayPanel!.Active, "a later start showed the overlay");
    }

    [Fact]
    public void With_live_settings_no_automatic_sign_in_is_tried_and_the_text_stays_empty()
    {
        // No record is written beforehand, so the menu treats the player as new.
        Open(MainMenuEvents.SceneName);
        var menu = Screen<MainMenuEvents>();

        Assert.False(MainMenuEvents.sAutoAuthenticate, "the automatic sign-in is still armed");
        Assert.Equal(0, MainMenuEvents.DataLoadingCount);
        Assert.Equal("", menu.signinMessage!.Text);
        Assert.True(menu.newGameButton!.Active && !menu.continueButton!.Active, "a new player should see New Game only");
        Assert.False(menu.achievementButton!.Active || menu.highScoreButton!.Active, "the services' entries show without sign-in");
        // Signing in by hand does set a message, unlike the silent start above.
        menu.OnSignIn();
        Assert.Equal(MainMenuEvents.SigninNotSupportedText, menu.signinMessage.Text);
    }

    [Fact]
    public void Play_counts_the_play_and_opens_the_frameworks_scene_of_the_last_level()
    {
        // The record must be on disk before the menu opens, because the scene that play leads to
        // comes from its last level and scene.
        WriteRecord(new ZvGameProgress { mLastLevel = 2, mLastScene = 1 });
        Open(MainMenuEvents.SceneName);

        Screen<MainMenuEvents>().OnPlay();
        RunFrames(1);

        Assert.Equal("Level2_A", CurrentScene);
        Assert.Equal(1, Record.PlayCount);
        Assert.False(Record.Dirty, "play did not save the record");
    }

    [Fact]
    public void The_sample_level_selection_shows_unlocked_levels_their_scores_and_the_restart()
    {
        var record = new ZvGameProgress();
        // Clearing levels 1 to 3 serves two checks: level 2 opens level 3, and level 3 brings up
        // the restart button.
        for (int level = 1; level <= 3; level++)
        {
            record.GetPlayerStats(level)!.Cleared = true;
        }
        // Only level 2 gets a score, so its text must show while that of level 1, at 0, stays
        // hidden.
        record.GetPlayerStats(2)!.Score = 730;
        WriteRecord(record);
        Open(LevelSelectionEvents.SceneName);
        var screen = Screen<LevelSelectionEvents>();

        Assert.True(screen.level3Button!.Active, "a cleared level 2 did not unlock level 3");
        Assert.True(screen.restartButton!.Active, "restart is hidden after level 3");
        Assert.Equal(LevelSelectionEvents.RestartText, ((Label)screen.sceneMessageLine!).Text);
        Assert.Equal("730", screen.level2HighScoreText!.Text);
        Assert.True(screen.level2HighScoreText.Active, "a score above 0 is hidden");
        Assert.False(screen.level1HighScoreText!.Active, "a score of 0 shows");

        screen.OnLevel3();
        RunFrames(1);
        Assert.Equal("Level3_A", CurrentScene);
        // Choosing a level starts it from its first scene with a score of 0.
        Assert.Equal((3, 1, 0), (Record.LastLevel, Record.LastScene, Record.LastScore));
    }

    [Fact]
    public void More_points_on_level_2_scene_1_add_210_to_the_level_score()
    {
        WriteRecord(new ZvGameProgress { mLastLevel = 2, mLastScene = 1, mLastScore = 40 });
        Open("Level2_A");
        var screen = Screen<GameLevelScreenEvents>();

        screen.OnMorePoints();

        // 40 + 210 = 250; the points are added to the stored score and do not replace it.
        Assert.Equal(250, Record.LastScore);
        Assert.Equal("250", screen.scoreText!.Text);
    }

    /// <summary>
    /// After level 2 comes level 3. Level 20 has no successor, so the selection opens and the last
    /// level stays 20.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "Level3_A", 3)]
    [InlineData(20, 1, "Levels", 20)]
    public void Continue_goes_to_the_next_level_or_to_the_level_selection_after_the_last(int level, int scene, string next, int lastLevel)
    {
        WriteRecord(new ZvGameProgress { mLastLevel = level, mLastScene = scene, mLastScore = 90 });
        // For level 20 the scene of level 1 is opened on purpose: the next step follows from the
        // level in the record, not from the name of the open scene.
        Open(level == 2 ? "Level2_A" : "Level1_A");

        Screen<GameLevelScreenEvents>().OnContinue();
        RunFrames(1);

        Assert.Equal(next, CurrentScene);
        Assert.Equal(lastLevel, Record.LastLevel);
    }
}
