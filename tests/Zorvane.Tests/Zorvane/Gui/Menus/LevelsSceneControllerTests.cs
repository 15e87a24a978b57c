/*
 * Tests the level selection screen: which levels are open, how its two panels and their marks
 * behave, and what a change of level does to a saved mission. OpenLevels stores a player record,
 * and a mission if asked, and then opens the scene. Button finds a level's button on its panel,
 * and the tests click it through the fixture. Results are read from the live record and, where
 * they must last, from the stored record or the mission snapshot. The fixture belongs to the test
 * object and is disposed with it.
 */
using starship.data;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class LevelsSceneControllerTests : IDisposable
{
    private readonly ScreenFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>The level selection over a stored record, with a mission in progress when <paramref name="missionSaved"/> is set.</summary>
    private LevelsSceneController OpenLevels(int lastLevel, int clearedThrough, bool fromMenu = false, bool missionSaved = false)
    {
        var record = Players.Configured(lastLevel, clearedThrough: clearedThrough);
        // A resumable mission consists of two things that must agree: the snapshot on the device
        // and the flag in the record. Both are written before the scene opens.
        if (missionSaved)
        {
            MissionFiles.StoreInProgress();
            record.mRestartable = true;
        }
        app.StoreRecord(record);
        // The intent tells the screen where it was opened from. With showBackButton set it acts as
        // opened from the menu, otherwise as opened after the splash, and this decides where a
        // confirmed change of level leads.
        app.Open(ZvC.LevelSelectionScene, new Intent { nextScene = ZvC.LevelSelectionScene, showBackButton = fromMenu });
        return app.Screen<LevelsSceneController>();
    }

    /// <summary>
    /// Picks the panel by comparing the level with LevelsPerPanel and then searches that panel
    /// only. Single throws if the level has no button there or more than one, so a wrong layout
    /// fails here. The button is found even when its panel is hidden.
    /// </summary>
    private static LevelsSceneButton Button(LevelsSceneController levels, int level) =>
        LevelsSceneController.ButtonsOf(level <= LevelsSceneController.LevelsPerPanel ? levels.levelsPanel1 : levels.levelsPanel2)
            .Single(b => b.levelNumber == level);

    [Fact]
    public void Levels_are_unlocked_up_to_the_one_after_the_last_cleared_level()
    {
        var levels = OpenLevels(3, clearedThrough: 4);

        for (int level = 1; level <= 20; level++)
        {
            var button = Button(levels, level);
            // With level 4 as the last one cleared, levels 1 to 5 are open and 6 to 20 are locked.
            // The player's current level, 3, plays no part in it.
            bool unlocked = level <= 5;
            Assert.True(unlocked == button.Interactable, $"level {level} should be {(unlocked ? "open" : "locked")}");
            Assert.Equal(!unlocked, button.lockedIndicator!.Active);
            Assert.Equal(unlocked, button.mMainImage!.Enabled);
        }
    }

    [Fact]
    public void A_locked_level_ignores_a_click_but_says_that_it_is_locked_until_an_open_level_is_clicked()
    {
        var levels = OpenLevels(3, clearedThrough: 2);
        var line = (Platform.UI.Label)levels.sceneMessageLine!;

        // Level 3 is the highest open one here, so 7 is locked. The message names level 6 because
        // that is the level whose completion opens 7, not the next one the player has to clear.
        app.Click(Button(levels, 7));

        Assert.Equal(3, app.Record.LastLevel);
        Assert.Equal(3, levels.gpCurrentLevel);
        Assert.True(line.IsActiveInHierarchy, "a click on a locked level gives no sign");
        Assert.Equal("Level 7 is locked. Complete level 6 to unlock it.", line.Text);

        app.Click(Button(levels, 2));
        Assert.Equal(2, levels.gpCurrentLevel);
        Assert.Equal("", line.Text);
    }

    [Fact]
    public void Level_12_after_the_splash_shows_the_second_panel_with_its_button_selected()
    {
        var levels = OpenLevels(12, clearedThrough: 12);

        Assert.Equal(2, levels.mPanelNum);
        Assert.False(levels.levelsPanel1!.Active, "the first panel is shown for level 12");
        Assert.True(levels.levelsPanel2!.Active, "the second panel is hidden for level 12");
        Assert.False(levels.nextPanelsButton!.Active, "the arrow to the next panel is shown on the second panel");
        Assert.True(levels.prevPanelsButton!.Active, "the arrow back to the first panel is hidden");
        Assert.Equal("LEVEL 12", levels.levelIndicator!.Text);
        Assert.True(Button(levels, 12).selectedIndicator!.Active, "button 12 is not marked selected");
        Assert.True(levels.playButton!.Active && levels.menuButton!.Active && !levels.backButton!.Active,
            "after the splash the screen offers play and menu, not back");
    }

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(19)]
    [InlineData(20)]
    public void The_current_level_is_marked_selected_at_either_end_of_a_panel(int level)
    {
        var levels = OpenLevels(level, clearedThrough: 19);

        // The marks of both panels are collected, so the test also fails if the hidden panel
        // carries a second mark.
        var marked = LevelsSceneController.ButtonsOf(levels.levelsPanel1).Concat(LevelsSceneController.ButtonsOf(levels.levelsPanel2))
            .Where(b => b.selectedIndicator!.Active).Select(b => b.levelNumber);
        Assert.Equal([level], marked);
        Assert.Equal(LevelsSceneController.PanelOf(level), levels.mPanelNum);
    }

    [Fact]
    public void A_new_level_without_a_saved_mission_is_taken_and_saved_at_once_and_the_other_panel_keeps_its_mark()
    {
        var levels = OpenLevels(12, clearedThrough: 12);
        // Level 12 opens the second panel, so the test has to turn back to the first one, and let
        // a frame pass, before it can click button 3.
        levels.OnClickPreviousPanels();
        app.RunFrames(1);

        app.Click(Button(levels, 3));

        Assert.Equal(ZvC.LevelSelectionScene, app.CurrentScene);
        Assert.Equal(3, app.StoredRecord().LastLevel);
        Assert.True(Button(levels, 3).selectedIndicator!.Active, "button 3 is not marked after the click");
        // Marks are kept for each panel separately. After the click both 3 and 12 are marked,
        // while the record and the level indicator name level 3 only.
        Assert.True(Button(levels, 12).selectedIndicator!.Active, "the mark on the second panel was taken away");
        Assert.Equal("LEVEL 3", levels.levelIndicator!.Text);
    }

    [Theory]
    [InlineData(false, ZvC.PlayScene)]
    [InlineData(true, ZvC.MenuScene)]
    public void Changing_the_level_of_a_saved_mission_asks_first_and_then_gives_the_mission_up(bool fromMenu, string scene)
    {
        var levels = OpenLevels(12, clearedThrough: 12, fromMenu, missionSaved: true);
        // Read before the change, because giving up a mission counts as an attempt and the stored
        // number must end up exactly one higher.
        int attempts = app.Record.l_MissionsAttempted;
        levels.OnClickPreviousPanels();
        app.RunFrames(1);

        app.Click(Button(levels, 3));
        Assert.True(levels.changeLevelDialog!.Active, "no confirmation was asked for");
        // The click only opens the dialog. The level stays at 12 until the confirm button is
        // clicked.
        Assert.Equal(12, app.Record.LastLevel);
        app.Click(levels.confirmChangeLevelButton!);

        Assert.Equal(scene, app.CurrentScene);
        Assert.Equal(3, app.StoredRecord().LastLevel);
        Assert.Equal(attempts + 1, app.StoredRecord().l_MissionsAttempted);
        Assert.False(new GameSnapshotDao().LoadGameSnapshotFromDevice().gameInProgress, "the given-up mission is still saved");
        // Only the way from the splash leads to the play screen, which needs the intent to begin a
        // new mission. From the menu the player comes back to the menu, where no such request is
        // checked.
        if (!fromMenu)
        {
            Assert.True(app.CurrentIntent!.startNewMission, "the play screen was not asked for a new mission");
        }
    }

    [Fact]
    public void A_mission_given_up_from_the_menus_level_selection_leaves_nothing_to_resume_or_restart()
    {
        MissionFiles.StoreInProgress();
        var record = Players.Configured(12, clearedThrough: 12);
        record.mRestartable = true;
        app.StoreRecord(record);
        app.Open(ZvC.LevelSelectionScene, new Intent { nextScene = ZvC.LevelSelectionScene, showBackButton = true });
        var levels = app.Screen<LevelsSceneController>();
        levels.OnClickPreviousPanels();
        app.RunFrames(1);
        app.Click(Button(levels, 3));
        app.Click(levels.confirmChangeLevelButton!);
        app.RunFrames(1);

        Assert.Equal(ZvC.MenuScene, app.CurrentScene);
        Assert.False(app.StoredRecord().Restartable, "the stored record still offers the given-up mission");
        var menu = app.Screen<MainMenuEvents>();
        // In the order start, continue, restart: only start may show once the mission is gone.
        Assert.Equal((true, false, false), (menu.startButton!.Active, menu.continueButton!.Active, menu.restartButton!.Active));
        int attempts = app.Record.l_MissionsAttempted;

        // The confirm handler is called although its button is hidden. With nothing to restart it
        // must not count another attempt.
        menu.OnRestartConfirm();

        Assert.Equal(attempts, app.Record.l_MissionsAttempted);
    }

    [Fact]
    public void Cancelling_the_change_of_level_changes_nothing()
    {
        var levels = OpenLevels(12, clearedThrough: 12, missionSaved: true);
        levels.OnClickPreviousPanels();
        app.RunFrames(1);
        app.Click(Button(levels, 3));

        app.Click(levels.cancelChangeLevelButton!);

        Assert.False(levels.changeLevelDialog!.Active, "the dialog stays after cancel");
        Assert.Equal(12, app.Record.LastLevel);
        // The snapshot is read from the device again, so this shows that cancel left the saved
        // mission itself in place and not just the flag in memory.
        Assert.True(new GameSnapshotDao().LoadGameSnapshotFromDevice().gameInProgress, "cancel gave the mission up");
        Assert.True(levels.resumeButton!.Active, "a saved mission offers no resume");
    }

    [Fact]
    public void The_recent_changes_count_starts_at_one_and_runs_out_over_later_runs()
    {
        OpenLevels(3, clearedThrough: 2);
        Assert.Equal(ZvC.RecentChangesVersion, app.Record.recentChangesVersion);
        Assert.Equal(1, app.StoredRecord().numRecentChangesPopups);

        // The static flag is still set from the first opening, so a second visit in the same run
        // does not count and the number stays at 1.
        app.Open(ZvC.LevelSelectionScene);
        Assert.Equal(1, app.Record.numRecentChangesPopups);

        // Clearing the static flag stands for a new start of the app. The next opening takes the
        // count from 1 to 0, and the one after that leaves it at 0, so it does not go negative.
        LevelsSceneController.recentChangesCheckedAlready = false;
        app.Open(ZvC.LevelSelectionScene);
        Assert.Equal(0, app.StoredRecord().numRecentChangesPopups);

        LevelsSceneController.recentChangesCheckedAlready = false;
        app.Open(ZvC.LevelSelectionScene);
        Assert.Equal(0, app.Record.numRecentChangesPopups);
    }
}
