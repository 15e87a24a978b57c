/*
 * Tests how a screen books an aborted mission, queues and posts leaderboard values, offers video
 * rewards and fits the canvas. AbortMission adds the gains of the stored snapshot to the lifetime
 * and per-level figures, erases the snapshot and clears the restartable mark. It books a mission
 * only if a snapshot is on disk and the record is marked restartable, so the tests set up both
 * first. The outbox holds a waiting value and a best value per leaderboard, with -1 for an empty
 * slot.
 */
using corvex;
using GameServices.GameLogic;
using Platform.UI;
using starship;
using starship.data;
using Zorvane.GameServicesX;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameServicesX;

public sealed class ZvSceneControlMissionTests : AppFixture
{
    private const string SnapshotFile = "game_snapshot.json";

    public ZvSceneControlMissionTests()
    {
        Screen = AddScreenScene<ZvSceneControl>("Start");
        // A mission in progress: the record has not booked it.
        Record.Restartable = true;
    }

    private ZvSceneControl Screen { get; }

    [Fact]
    public void An_aborted_mission_with_a_negative_score_still_counts_the_attempt_and_erases_the_snapshot()
    {
        var game = new Game { alive = false };
        SaveSnapshot(game);
        // Cleared after the setup, so the flag checked below can only come from the abort.
        Record.Dirty = false;
        Assert.True(new GameState().currentGameScore(game)[0].value < 0, "the fixture's game should score below zero");

        Screen.AbortMission(Record, 3);

        Assert.Equal(1, Record.l_MissionsAttempted);
        Assert.Equal(1, Record.GetPlayerStats(3)!.c_MissionsAttempted);
        Assert.True(Record.Dirty, "the counted attempt left the record clean");
        // A negative score takes no coins away, and without gains the outbox stays empty although
        // the attempt itself is counted.
        Assert.Equal((0, 0, 0), (Record.l_Coins, Record.l_CoinsInReserve, Record.l_CoinsEarned));
        Assert.True(Record.GetGamePlayOutbox().isEmpty(), "an abort without gains queued leaderboard values");
        Assert.False(File.Exists(PathOf(SnapshotFile)), "the snapshot of the aborted mission was kept");
    }

    [Fact]
    public void An_aborted_mission_adds_its_coins_crystals_and_destroyed_ships_and_queues_them_for_the_leaderboards()
    {
        // Ships destroyed are the starting counts less the remaining ones: (10 - 4) + (2 - 1) + (1
        // - 1) = 7, the figure expected in the record and the outbox.
        var game = new Game { alive = true, inkarth = 10, incom = 2, inscom = 1, crystalsMined = 4 };
        game.state.remka = 4;
        game.state.remcom = 1;
        game.state.nscrem = 1;
        SaveSnapshot(game);
        int coins = new GameState().currentGameScore(game)[0].value;
        Record.l_CoinsInReserve = 100;
        Record.g_Coins = 77;

        Screen.AbortMission(Record, 2);

        var stats = Record.GetPlayerStats(2)!;
        Assert.True(coins > 0, "the fixture's game should score above zero");
        Assert.Equal((coins, 100 + coins, coins, coins), (Record.l_Coins, Record.l_CoinsInReserve, Record.l_CoinsEarned, stats.c_Coins));
        Assert.Equal((4, 4, 4), (Record.l_Crystals, Record.l_CrystalsInReserve, Record.l_CrystalsEarned));
        Assert.Equal((7, 7), (Record.l_EnemyShips, stats.c_EnemyShips));
        Assert.Equal(77, Record.g_Coins);
        var outbox = Record.GetGamePlayOutbox();
        Assert.True(outbox.mToBePosted, "the outbox was not flagged");
        // The queued level is 1 although the aborted mission was level 2, so giving up a mission
        // does not count as reaching its level.
        Assert.Equal((1, 0, 7, 1, coins, 4),
            (outbox.lifetimeGames, outbox.lifetimeWon, outbox.lifetimeEnemy, outbox.lifetimeLevel, outbox.earnedCoins, outbox.earnedCrystals));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    // The record booked the mission's end while its snapshot could not be replaced: the attempt counted already.
    [InlineData(true, false, 0)]
    public void An_abort_leaves_no_mission_to_resume_and_books_only_a_saved_mission_the_record_has_not_booked(
        bool saved, bool restartable, int attempts)
    {
        if (saved)
        {
            SaveSnapshot(new Game { alive = true, crystalsMined = 4 });
        }
        Record.Restartable = restartable;

        Screen.AbortMission(Record, 1);

        Assert.False(Record.Restartable, "the record still offers the given-up mission");
        Assert.Equal((attempts, attempts), (Record.l_MissionsAttempted, Record.GetPlayerStats(1)!.c_MissionsAttempted));
        Assert.Equal(4 * attempts, Record.l_Crystals);
    }

    [Fact]
    public void The_outbox_queues_only_values_that_beat_the_best_posted_ones()
    {
        Record.l_MissionsAttempted = 5;
        Record.l_EnemyShips = 3;
        var outbox = Record.GetGamePlayOutbox();
        // Games stand at 5 against a best of 5 and stay unqueued, while ships at 3 against 2 are
        // queued. The other bests are set so that their values do not beat them either.
        outbox.lifetimeGamesBest = 5;
        outbox.lifetimeEnemyBest = 2;
        outbox.lifetimeWonBest = 0;
        outbox.lifetimeLevelBest = 1;
        outbox.earnedCoinsBest = 0;
        outbox.earnedCrystalsBest = 0;

        Assert.True(Screen.UpdateGamePlayOutbox(Record), "a value above its best was not queued");
        Assert.Equal((-1, 3), (outbox.lifetimeGames, outbox.lifetimeEnemy));
        // The waiting 3 already equals the record's value, so the second call has nothing to
        // change.
        Assert.False(Screen.UpdateGamePlayOutbox(Record), "queuing the same values again reported a change");
    }

    [Fact]
    public void A_failed_posting_shows_its_text_and_keeps_the_waiting_values()
    {
        var messageLine = new Label("", 20f, "MessageLine") { Active = false };
        Screen.sceneMessageLine = messageLine;
        Record.l_MissionsAttempted = 2;
        Screen.UpdateGamePlayOutbox(Record);

        Screen.PostUnpostedProgressToLeaderboardsDEPRECATED();

        var outbox = Record.GetGamePlayOutbox();
        // The slot keeps its 2 for another try, and the best stays at -1 because the score was not
        // accepted.
        Assert.Equal((2, -1), (outbox.lifetimeGames, outbox.lifetimeGamesBest));
        Assert.True(messageLine.Active, "the message line was not shown");
        Assert.Equal("PostLeaderboardScore - NOT SUPPORTED", messageLine.Text);
    }

    [Fact]
    public void A_successful_posting_empties_its_slot_keeps_the_best_and_clears_the_flag_once_all_are_posted()
    {
        var outbox = Record.GetGamePlayOutbox();
        outbox.lifetimeGames = 2;
        outbox.mToBePosted = true;
        Record.Dirty = false;

        // The leaderboard id picks the slot to empty, and the posted 2 becomes its best; no other
        // slot is waiting, so the flag falls too.
        Screen.OnLeaderboardScorePosted(Screen.mGameServicesManager!, 1, true, "", GameIds.LB_MissionsAttempted, 2);

        Assert.Equal((-1, 2), (outbox.lifetimeGames, outbox.lifetimeGamesBest));
        Assert.False(outbox.mToBePosted, "the empty outbox is still flagged");
        Assert.True(Record.Dirty, "the posting left the record clean");
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(3, 1, false)]
    [InlineData(3, 2, true)]
    [InlineData(6, 2, false)]
    public void A_video_reward_is_offered_from_the_stored_mission_count_on(int nextVideoAdView, int attempted, bool expected)
    {
        var record = new ZvGameProgress { nextVideoAdView = nextVideoAdView, l_MissionsAttempted = attempted };

        // The expected results fit attempted + 1 >= nextVideoAdView: 2 + 1 reaches 3, while 1 + 1
        // does not. The 99 must not take the place of the record's count, or the rows expecting
        // false would fail.
        Assert.Equal(expected, Screen.EligibleForVideoAdReward(99, record));
    }

    [Theory]
    [InlineData(2400, 1080, 0.56f)]
    [InlineData(1920, 1080, 0.26f)]
    [InlineData(1024, 768, 0f)]
    [InlineData(1000, 600, 0.26f)]
    [InlineData(1000, 500, 0.56f)]
    [InlineData(1080, 1920, 0f)]
    public void The_canvas_match_comes_from_the_screens_height_to_width_ratio_in_tenths_rounded_up(int width, int height, float expected)
    {
        Backend.Window.SetSize(width, height);
        // The canvas starts at 0.9, which no row expects, so a result of 0 proves that the value
        // was written.
        var canvas = new Canvas(1280, 720, 0.9f);

        float ratio = Screen.AdjustCanvasScaler(canvas);

        // 1080 / 2400 = 0.45 is 4.5 tenths, rounded up to 5, which gives 0.56; 1080 / 1920 =
        // 0.5625 goes up to 6 and gives 0.26; 768 / 1024 = 0.75 goes up to 8 and gives 0.
        Assert.Equal(expected, canvas.MatchWidthOrHeight);
        Assert.Equal((float)height / width, ratio);
    }

    /// <summary>Stores the game with its ship placed on the galaxy, as every stored mission has it.</summary>
    private static void SaveSnapshot(Game game)
    {
        // The positions agree with each other and must be changed together: quadrant (3, 4) starts
        // at offset (20, 30), and adding sector (5, 5) gives (25, 35).
        Coord.set(game.quadrant, 3, 4);
        Coord.set(game.sector, 5, 5);
        Coord.set(game.rsectorShip, 25, 35);
        Coord.set(game.rsectorQ0, 20, 30);
        var snapshot = new GameSnapshot();
        snapshot.setJsonStringFromGame(game);
        new GameSnapshotDao().SaveGameSnapshotOnDevice(snapshot);
    }
}
