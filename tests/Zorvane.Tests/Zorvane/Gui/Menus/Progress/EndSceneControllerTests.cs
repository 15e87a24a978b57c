/*
 * Checks the screen shown when a mission ends: its title, icon and text, the score list,
 * achievement notices, the commander's picture and the ways out. Most tests go through OpenEnd,
 * which stores a record and a finished game and then opens the scene; the controller works from
 * those stored files. Two tests leave out the finished game to reach the error texts. Random
 * draws, the clock and the GameState instance are shared with the code under test and must be set
 * before the scene opens, since the outcome is settled while it opens.
 */
using System.Globalization;
using corvex;
using Platform;
using Platform.Core;
using Platform.UI;
using starship;
using starship.game;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class EndSceneControllerTests : IDisposable
{
    private readonly ScreenFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Both files must be written before the scene opens. The defaults describe a won game that
    /// completed its level.
    /// </summary>
    private EndSceneController OpenEnd(ZvGameProgress record, int endCode = C.Fintype.FWON, bool levelAchievement = true)
    {
        app.StoreRecord(record);
        MissionFiles.StoreFinished(MissionFiles.FinishedGame(endCode), levelAchievement);
        app.Open(ZvC.EndMissionScene);
        return app.Screen<EndSceneController>();
    }

    /// <summary>The three texts of each row the list shows, count first.</summary>
    private static List<string[]> ShownRows(EndSceneController end)
    {
        var list = end.scoresPanel!.sListView!.listWidget!;
        var rows = new List<string[]>();
        // Collects the rows from their widgets, not from the score data, so the tests see the
        // formatted text. RowFor gives null for a row out of view, and the throw then names that
        // row instead of leaving a null reference.
        for (int i = 0; i < list.ItemCount; i++)
        {
            var row = list.RowFor(i) ?? throw new InvalidOperationException("row " + i + " is out of view");
            rows.Add([Text(row, ScoresListClientViewsHolder.CountName), Text(row, ScoresListClientViewsHolder.DescriptionName),
                Text(row, ScoresListClientViewsHolder.ScoreName)]);
        }
        return rows;
    }

    private static string Text(Widget row, string name) => ((Label)row.Find(name)!).Text;

    /// <summary>
    /// The two defeat codes share title and icon; what separates them is the finish text, looked up
    /// by code in CvxMessageMap.
    /// </summary>
    [Theory]
    [InlineData(C.Fintype.FWON, "Victory", true)]
    [InlineData(C.Fintype.FBATTLE, "Defeat", false)]
    [InlineData(C.Fintype.FDEPLETE, "Defeat", false)]
    public void The_end_code_picks_the_title_the_icon_and_the_finish_text(int endCode, string title, bool victory)
    {
        var end = OpenEnd(Players.Configured(2, clearedThrough: 1), endCode);

        Assert.Equal(title, end.endTitle!.Text);
        Assert.Equal(new CvxMessageMap().finishMessageText(endCode), end.endDescription!.Text);
        Assert.Equal(victory, end.victoryIcon!.Active);
        Assert.Equal(!victory, end.defeatIcon!.Active);
    }

    [Fact]
    public void The_score_list_shows_the_finished_games_lines_in_the_first_frame()
    {
        var end = OpenEnd(Players.Configured(2, clearedThrough: 1));
        app.RunFrames(1);

        // A scorer of its own, ranked 5 before it scores, works out the expected lines from a
        // finished game built like the stored one.
        var scorer = new GameState();
        scorer.setPlayerRank(5);
        var expected = scorer.currentGameScore(MissionFiles.FinishedGame(C.Fintype.FWON));
        Assert.True(end.scoresPanel!.panelWidget!.Active, "the score panel is still hidden");
        var rows = ShownRows(end);
        Assert.Equal(expected.Count, rows.Count);
        // The total comes first and leaves its count column empty.
        Assert.Equal(["", "TOTAL SCORE", expected[0].value.ToString(CultureInfo.InvariantCulture)], rows[0]);
        Assert.Contains(["2.60", "Enemy per stardate", "1300"], rows);
    }

    [Fact]
    public void The_score_list_shows_at_most_thirteen_lines_with_their_counts_formatted()
    {
        var end = OpenEnd(Players.Configured(2, clearedThrough: 1));
        // Opens with one line for each formatting case: a total, a zero count, a fractional rate
        // and a line with its own label.
        var lines = new List<ScoreItem>
        {
            new(ScoreItem.SCI_TOTAL, 0, true),
            new(ScoreItem.SCI_K_DESTROYED, 0, 0),
            new(ScoreItem.SCI_K_KILL_RATE, 2.5, 1250),
            new(ScoreItem.SCI_STARBASES_DESTROYED, 1, -100) { label = "Bases lost" },
        };
        for (int i = lines.Count; i < 15; i++)
        {
            lines.Add(new ScoreItem(ScoreItem.SCI_STARSHIP_CASUALTIES, i, -i));
        }

        // Replaces the lines the scene showed on opening.
        end.scoresPanel!.ShowScores(lines);
        app.RunFrames(2);

        var rows = ShownRows(end);
        Assert.Equal(ScoresListView.MaxRows, rows.Count);
        // A zero count is left blank while a zero score is still written as "0".
        Assert.Equal(["", "Enemy starships destroyed", "0"], rows[1]);
        Assert.Equal(["2.50", "Enemy per stardate", "1250"], rows[2]);
        // A label set on the item replaces the text that belongs to its kind.
        Assert.Equal(["1", "Bases lost", "-100"], rows[3]);
        Assert.Equal(["12", "Starship casualties", "-12"], rows[12]);
    }

    [Fact]
    public void An_empty_score_hides_the_list_inside_the_shown_panel()
    {
        var end = OpenEnd(Players.Configured(2, clearedThrough: 1));

        // The panel opened with a filled list, so this checks that an empty list takes away rows
        // already shown while the panel around them stays.
        end.scoresPanel!.ShowScores([]);
        app.RunFrames(1);

        Assert.False(end.scoresPanel.sListView!.listWidget!.Active, "an empty score keeps its list");
        Assert.True(end.scoresPanel.panelWidget!.Active, "the panel went with the list");
    }

    [Fact]
    public void A_mission_still_in_progress_shows_the_error_without_icon_or_scores()
    {
        app.StoreRecord(Players.Configured(2, clearedThrough: 1));
        // A snapshot exists but its game is still running, which gives the "???" title with
        // MissionNotOverText.
        MissionFiles.StoreInProgress();
        app.Open(ZvC.EndMissionScene);
        var end = app.Screen<EndSceneController>();

        Assert.Equal("???", end.endTitle!.Text);
        Assert.Equal(EndSceneController.MissionNotOverText, end.endDescription!.Text);
        Assert.False(end.victoryIcon!.Active || end.defeatIcon!.Active, "an icon is shown for a mission not over");
        Assert.False(end.scoresPanel!.panelWidget!.Active, "scores are shown for a mission not over");
        Assert.False(end.mLevelAchievement, "a mission not over reports a completed level");
    }

    [Fact]
    public void A_missing_snapshot_file_is_shown_like_a_mission_not_over()
    {
        // No snapshot is stored here. The title is the same as for a running mission, but the text
        // comes from NoFinishedMissionText.
        app.StoreRecord(Players.Configured(2, clearedThrough: 1));
        app.Open(ZvC.EndMissionScene);
        var end = app.Screen<EndSceneController>();

        Assert.Equal("???", end.endTitle!.Text);
        Assert.Equal(EndSceneController.NoFinishedMissionText, end.endDescription!.Text);
    }

    [Fact]
    public void A_player_beyond_the_story_earns_four_achievements_with_one_notice_after_another()
    {
        var end = OpenEnd(Players.Configured(17, clearedThrough: 16));
        var notice = end.notification!.GetComponent<AchievementNotification>()!;
        var seen = new List<int>();
        // Subscribed after the scene has opened and before time runs on, which is early enough to
        // catch the end of the first notice, number 2.
        notice.onAnimationCompleted += seen.Add;

        // Slot i holds achievement i + 1 and is null unless this visit unlocked it, so the pattern
        // reads as achievements 2, 5, 6 and 7.
        Assert.Equal([false, true, false, false, true, true, true], end.newAchievements!.Select(a => a is not null));
        Assert.Equal(2, notice.achievementNumber);
        // Long enough for the four notices to play in turn; the handler must then have seen them
        // in ascending order.
        app.RunFor(30f);

        Assert.Equal([2, 5, 6, 7], seen);
        Assert.False(notice.noticeWidget!.Active, "the last notice stays on the screen");
        var stored = app.StoredRecord();
        Assert.Equal([false, true, false, false, true, true, true], Enumerable.Range(1, 7).Select(n => stored.GetAchievementProgress(n)!.Unlocked));
    }

    [Fact]
    public void Achievements_unlocked_before_raise_no_notice_again()
    {
        var record = Players.Configured(17, clearedThrough: 16);
        // Marks exactly the four achievements this record would earn, before OpenEnd stores it, so
        // an unlocked one must count as old and leave its slot null.
        foreach (int n in new[] { 2, 5, 6, 7 })
        {
            record.GetAchievementProgress(n)!.mUnlocked = 1;
        }
        var end = OpenEnd(record);
        app.RunFor(3f);

        Assert.All(end.newAchievements!, a => Assert.Null(a));
        Assert.False(end.notification!.GetComponent<AchievementNotification>()!.noticeWidget!.Active, "a notice is shown for old achievements");
    }

    /// <summary>
    /// Columns are a name for the failure message, the change made to a level 1, rank 0 record,
    /// whether the Thing was met, and the achievement numbers expected. The numbers do not pile up
    /// with the level: level 3 gives 2 and 3, while level 4 with the Thing met gives 2 and 4
    /// without 3.
    /// </summary>
    public static TheoryData<string, Action<ZvGameProgress>, bool, int[]> UnlockRules => new()
    {
        { "a captain on level 1", r => { r.mLastLevel = 1; r.playerRank = 5; }, false, [1] },
        { "a trainee who stopped the invasion", r => { r.mLastLevel = 1; r.playerRank = 3; r.gameObjective3Done = true; }, false, [2] },
        { "the first constellation found", r => { r.mLastLevel = 2; r.gameObjective1Done = true; }, false, [2, 3] },
        { "level 3", r => r.mLastLevel = 3, false, [2, 3] },
        { "the Thing met", r => r.mLastLevel = 4, true, [2, 4] },
        { "the alien home world", r => r.mLastLevel = 16, false, [2, 5] },
    };

    [Theory]
    [MemberData(nameof(UnlockRules))]
    public void The_players_progress_unlocks_its_achievements(string progress, Action<ZvGameProgress> arrange, bool metThing, int[] unlocked)
    {
        var record = Players.Configured(1, rank: 0);
        arrange(record);
        // Set in every row, to false as well, so that no row depends on what another left in the
        // shared instance.
        GameState.getInstance().mEncounteredThing = metThing;

        var end = OpenEnd(record);

        var got = end.newAchievements!.Where(a => a is not null).Select(a => a!.Number).ToArray();
        Assert.True(unlocked.SequenceEqual(got), $"{progress}: unlocked {string.Join(",", got)}, not {string.Join(",", unlocked)}");
    }

    [Fact]
    public void One_attempt_draws_no_random_number_for_the_alternate_picture()
    {
        var record = Players.Configured(2, clearedThrough: 1);
        // The date is in December and the scripted draw is the lucky one, so the single attempt is
        // all that keeps the festive picture away.
        record.l_MissionsAttempted = 1;
        var draws = new ScriptedRandom(1f);
        GlobalRandom.Script(draws);
        app.Now = new DateTime(2024, 12, 24, 20, 0, 0, DateTimeKind.Local);

        var end = OpenEnd(record, C.Fintype.FBATTLE);

        Assert.Equal(0, draws.DrawsTaken);
        Assert.IsType<CommanderPicture>(end.defeatIcon!.Picture);
        Assert.False(((CommanderPicture)end.defeatIcon.Picture!).Festive, "the festive commander came without a draw");
    }

    /// <summary>
    /// Needs both December and a high draw. The November row still takes one draw, so the month
    /// does not decide whether a number is drawn.
    /// </summary>
    [Theory]
    [InlineData(12, 1f, true)]
    [InlineData(12, 0f, false)]
    [InlineData(11, 1f, false)]
    public void A_repeat_player_meets_the_festive_commander_in_december_on_a_lucky_draw(int month, float draw, bool festive)
    {
        var record = Players.Configured(2, clearedThrough: 1);
        record.l_MissionsAttempted = 2;
        var draws = new ScriptedRandom(draw);
        GlobalRandom.Script(draws);
        app.Now = new DateTime(2024, month, 20, 20, 0, 0, DateTimeKind.Local);

        var end = OpenEnd(record, C.Fintype.FBATTLE);

        Assert.Equal(1, draws.DrawsTaken);
        Assert.Equal(festive, ((CommanderPicture)end.defeatIcon!.Picture!).Festive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Next_leads_to_the_progress_form_and_tells_it_whether_the_level_was_completed(bool levelAchievement)
    {
        // The stored levelAchievement flag has to travel through the end screen into the next
        // intent as reportOnPreviousLevel.
        OpenEnd(Players.Configured(3, clearedThrough: 2), levelAchievement: levelAchievement);

        app.PressKey(Key.Enter);

        Assert.Equal(ZvC.ObjectivesScene, app.CurrentScene);
        Assert.True(app.CurrentIntent!.showProgress, "the objectives were not asked for their progress form");
        Assert.False(app.CurrentIntent.showBackButton, "the progress form was asked for a back button");
        Assert.Equal(levelAchievement, app.CurrentIntent.reportOnPreviousLevel);
    }

    [Fact]
    public void The_back_key_goes_to_the_main_menu_and_not_to_the_progress_form()
    {
        OpenEnd(Players.Configured(3, clearedThrough: 2));

        app.PressKey(Key.Escape);

        Assert.Equal(ZvC.MenuScene, app.CurrentScene);
    }

    [Fact]
    public void The_earlier_score_handler_clears_the_posted_leaderboard_and_shows_a_failure()
    {
        var end = OpenEnd(Players.Configured(2, clearedThrough: 1));
        // The record in memory, not a stored copy: the handler changes this outbox object, and the
        // checks below read it directly.
        var record = app.Record;
        var outbox = record.GetGamePlayOutbox();
        outbox.lifetimeGames = 5;
        outbox.earnedCoins = 70;
        // Cleared by hand so that a true value later can only come from the handler.
        record.Dirty = false;

        end.OnLeaderboardScorePostedDEBUG(null, 1, true, null, "no such board", 5);
        Assert.False(record.Dirty, "an unknown leaderboard changed the record");

        end.OnLeaderboardScorePostedDEBUG(null, 1, true, null, global::GameServices.GameLogic.GameIds.LB_MissionsAttempted, 5);
        // Posting the missions total marks that one entry as sent with -1; the 70 coins still
        // waiting stay untouched.
        Assert.Equal((-1, 70), (outbox.lifetimeGames, outbox.earnedCoins));
        Assert.True(record.Dirty);

        var line = new Label("");
        // A label of the test's own receives the message, so its text can be read back after the
        // failure.
        end.sceneMessageLine = line;
        end.OnLeaderboardScorePostedDEBUG(null, 2, false, "Posting failed", global::GameServices.GameLogic.GameIds.LB_CoinsEarned, 70);
        // A failed post keeps its value in the outbox, still waiting.
        Assert.Equal(70, outbox.earnedCoins);
        Assert.Equal("Posting failed", line.Text);
    }
}
