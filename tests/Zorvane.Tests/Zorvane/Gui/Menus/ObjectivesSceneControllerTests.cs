/*
 * Checks what the objectives screen shows and where its buttons lead for different records and
 * intents. Each test goes through OpenObjectives, which stores the record, opens the scene with
 * the intent and returns the controller, whose labels are then read through Stars and Names. The
 * intent picks between the plain form and the progress form, while the record's level, cleared
 * levels and objective flags decide the level named and the stars. The last theory calls the start
 * handler and follows it to the next scene.
 */
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class ObjectivesSceneControllerTests : IDisposable
{
    private readonly ScreenFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The record is stored before the scene opens, so a test has to finish changing its record
    /// before it calls this.
    /// </summary>
    private ObjectivesSceneController OpenObjectives(ZvGameProgress record, Intent intent)
    {
        app.StoreRecord(record);
        app.Open(ZvC.ObjectivesScene, intent);
        return app.Screen<ObjectivesSceneController>();
    }

    /// <summary>
    /// Returns the stars in objective order, a solid one for an objective met and a hollow one for
    /// an objective still open.
    /// </summary>
    private static string[] Stars(ObjectivesSceneController o) => [o.objStar1!.Text, o.objStar2!.Text, o.objStar3!.Text];

    private static string[] Names(ObjectivesSceneController o) => [o.objName1!.Text, o.objName2!.Text, o.objName3!.Text];

    [Fact]
    public void The_progress_form_after_a_completed_level_reports_the_level_before_with_every_star_solid()
    {
        // The record already stands at level 6, so reportOnPreviousLevel has to take the text and
        // the stars back to level 5, the one just cleared.
        var o = OpenObjectives(Players.Configured(6, clearedThrough: 5),
            new Intent { nextScene = ZvC.ObjectivesScene, showProgress = true, reportOnPreviousLevel = true });

        Assert.Equal("For level 5, you successfully met these objectives.", o.objectivesText!.Text);
        Assert.Equal(["★", "★", "★"], Stars(o));
        Assert.Equal(["CONSTELLATION", "PLANET IN CONSTELLATION", "DEFEAT ALIENS"], Names(o));
        Assert.True(o.progressTitle!.Active && !o.title!.Active, "the progress form shows the objectives title");
        Assert.True(o.nextButton!.Active && !o.playButton!.Active && !o.backButton!.Active, "the progress form offers no next button alone");

        app.Click(o.nextButton);
        Assert.Equal(ZvC.LevelSelectionScene, app.CurrentScene);
        Assert.False(app.CurrentIntent!.showBackButton, "the level selection after a completed level offers a back button");
    }

    /// <summary>The record as a mission that met its level's objectives leaves it: the last level stays at 20 after level 20.</summary>
    [Theory]
    [InlineData(19, 20, 20)]
    [InlineData(20, 20, 21)]
    public void The_progress_form_names_the_level_just_completed_up_to_the_last_one(int completed, int lastLevel, int achievementLevel)
    {
        // Both rows have last level 20, so that number cannot tell level 19 completed from level
        // 20 completed. The achievement level can: it is one above the completed level, 20 for 19
        // and 21 for 20.
        var record = Players.Configured(lastLevel, clearedThrough: completed);
        record.achievementLevel = achievementLevel;
        var o = OpenObjectives(record, new Intent { nextScene = ZvC.ObjectivesScene, showProgress = true, reportOnPreviousLevel = true });

        Assert.Equal($"For level {completed}, you successfully met these objectives.", o.objectivesText!.Text);
        // Expected names come from the controller's own ObjectivesFor, so this checks which level
        // was chosen and not the wording.
        Assert.Equal(ObjectivesSceneController.ObjectivesFor(completed).Select(x => x.Name), Names(o));
    }

    [Fact]
    public void The_objectives_of_the_highest_level_show_the_records_three_flags()
    {
        var record = Players.Configured(6, clearedThrough: 5);
        // Setting only the middle flag shows that each star follows its own flag: the result must
        // be hollow, solid, hollow.
        record.gameObjective2Done = true;
        var o = OpenObjectives(record, new Intent { nextScene = ZvC.ObjectivesScene });

        Assert.Equal("For level 6, meet these objectives.", o.objectivesText!.Text);
        Assert.Equal(["☆", "★", "☆"], Stars(o));
        Assert.True(o.playButton!.Active, "the objectives form offers no start");
    }

    /// <summary>
    /// Level 4 lies below the record's level 6, so its stars are all solid whatever the flags say;
    /// level 6 takes them from the flags.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { "★", "★", "★" })]
    [InlineData(6, new[] { "☆", "★", "☆" })]
    public void The_earlier_content_routine_fills_the_form_in_one_pass_from_the_level_and_the_records_flags(int level, string[] stars)
    {
        var record = Players.Configured(6, clearedThrough: 5);
        record.gameObjective2Done = true;
        var o = OpenObjectives(record, new Intent { nextScene = ZvC.ObjectivesScene });

        // Overwrites what opening the scene has written. The progress title appears, yet the text
        // keeps the "meet these objectives" wording even with levelCompleted set.
        o.UpdateContentOLD(isProgress: true, level, levelCompleted: true, starship.SC.PlayerRank.Captain);

        Assert.Equal($"For level {level}, meet these objectives.", o.objectivesText!.Text);
        Assert.Equal(stars, Stars(o));
        Assert.True(o.progressTitle!.Active && !o.title!.Active, "the progress form keeps the objectives title");
    }

    [Fact]
    public void A_level_below_the_highest_shows_every_objective_met()
    {
        // Level 6 is shown with levels cleared through 9, so the three stars must be solid
        // although no objective flag is set here.
        var record = Players.Configured(6, clearedThrough: 9);
        var o = OpenObjectives(record, new Intent { nextScene = ZvC.ObjectivesScene, showBackButton = true });

        Assert.Equal(["★", "★", "★"], Stars(o));
        Assert.True(o.backButton!.Active && !o.playButton!.Active, "opened from the menu the screen offers no back button");
    }

    /// <summary>
    /// Levels 16 and 17 stand on either side of a change of objectives; 17 and 20 share one set.
    /// </summary>
    [Theory]
    [InlineData(1, "STARSHIP TRAINING", "CAPTAIN", "SAVE OUR WORLD")]
    [InlineData(16, "CONSTELLATION", "PLANET IN CONSTELLATION", "DEFEAT ALIENS")]
    [InlineData(17, "5 Missions", "4000 Gold Coins", "50 Crystals")]
    [InlineData(20, "5 Missions", "4000 Gold Coins", "50 Crystals")]
    public void Each_stage_of_the_game_has_its_three_objectives(int level, string first, string second, string third)
    {
        var record = Players.Configured(level, clearedThrough: level - 1);
        // Totals well above the 5 missions and 4000 coins named below show that the names stay
        // fixed and do not follow the player's progress.
        record.l_MissionsAttempted = 40;
        record.l_Coins = 123456;
        var o = OpenObjectives(record, new Intent { nextScene = ZvC.ObjectivesScene });

        Assert.Equal([first, second, third], Names(o));
    }

    [Fact]
    public void A_player_in_training_sees_only_the_titles_change()
    {
        // At rank 0 the progress form writes no level text and leaves the stars hollow; only the
        // two titles swap.
        var o = OpenObjectives(Players.Configured(1, rank: 0),
            new Intent { nextScene = ZvC.ObjectivesScene, showProgress = true });

        Assert.True(o.progressTitle!.Active && !o.title!.Active, "the progress title is not shown");
        Assert.Equal(string.Empty, o.objectivesText!.Text);
        Assert.Equal(["☆", "☆", "☆"], Stars(o));
    }

    /// <summary>
    /// The third row sets both conditions, so it fixes the precedence: a completed level leads to
    /// the level selection even while the player is resting.
    /// </summary>
    [Theory]
    [InlineData(false, false, ZvC.PlayScene)]
    [InlineData(false, true, ZvC.MenuScene)]
    [InlineData(true, true, ZvC.LevelSelectionScene)]
    public void Start_leads_to_the_level_selection_after_a_completed_level_to_the_menu_while_resting_and_else_to_a_new_mission(
        bool completedLevel, bool resting, string scene)
    {
        var record = resting ? Players.Resting(app.Now, 200f, 6) : Players.Configured(6, clearedThrough: 5);
        var o = OpenObjectives(record,
            new Intent { nextScene = ZvC.ObjectivesScene, showProgress = completedLevel, reportOnPreviousLevel = completedLevel });

        // Calls the handler directly, so the completed-level row takes the same path although that
        // form hides its play button.
        o.OnStartMission();
        app.RunFrames(1);

        Assert.Equal(scene, app.CurrentScene);
        Assert.Equal(scene == ZvC.PlayScene, app.CurrentIntent!.startNewMission);
    }
}
