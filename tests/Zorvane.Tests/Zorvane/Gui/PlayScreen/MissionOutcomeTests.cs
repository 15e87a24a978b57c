/*
 * Checks how a finished mission changes the player's record: lives, rest, coins, statistics,
 * objectives and level. A test sets up the record and State, calls EndGame to put the result into
 * the game, and then calls Record, which runs MissionOutcome.recordOutcomeAndEndGame and returns
 * whether the level was achieved. The record starts at level 1 with three lives, so tests for
 * later levels set mLastLevel and mHighestLevel first: equal for the newest level, lower for a
 * replay.
 */
using corvex;
using GameServices.GameLogic;
using starship;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using Achievements = GameServices.GameLogic.GameIds.Achievements;

namespace Zorvane.Tests.Zorvane.Gui;

public class MissionOutcomeTests : MissionFixture
{
    private const int Lost = C.Fintype.FWON + 1;
    /// <summary>
    /// Captain is the rank at which outcomes are recorded; below it a mission costs a life and
    /// nothing more.
    /// </summary>
    private readonly ZvGameProgress record = new() { playerRank = SC.PlayerRank.Captain };
    /// <summary>
    /// Counts the calls of the callback given to recordOutcomeAndEndGame, which runs once for a
    /// recorded outcome and not at all when the game is not over.
    /// </summary>
    private int afterRecordingCalls;

    /// <summary>
    /// Writes the end state straight into the game, with the remaining enemies all in remka and the
    /// other two counts at zero. Sync comes last so that it works on the finished values. The
    /// default of 4 left is what the first-level test sees as 9 enemy ships destroyed.
    /// </summary>
    private void EndGame(bool won, int enemiesLeft = 4)
    {
        Game.alldone = true;
        Game.gamewon = won;
        Game.state.remka = enemiesLeft;
        Game.state.remcom = 0;
        Game.state.nscrem = 0;
        Sync();
    }

    private bool Record(int finishCode) =>
        MissionOutcome.recordOutcomeAndEndGame(finishCode, State, record, _ => afterRecordingCalls++);

    /// <summary>
    /// The total is the first entry of the score list. Tests read it between EndGame and Record, so
    /// it is the figure of the finished game before the record changes.
    /// </summary>
    private int TotalScore() => State.currentGameScore()[0].value;

    /// <summary>
    /// From 3 lives a mission leaves 2 and play goes on. From 1 it leaves 0, which starts the rest,
    /// raises the video flag and sets the end of the rest 300 seconds after the fixture's Now.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false)]
    [InlineData(1, 0, true)]
    public void Every_finished_mission_uses_a_life_and_the_last_one_starts_the_rest(int lives, int livesAfter, bool resting)
    {
        record.numLives = lives;
        EndGame(won: false);
        Record(Lost);
        Assert.Equal(livesAfter, record.numLives);
        Assert.Equal(resting, record.playerResting);
        Assert.Equal(resting, record.showVideoAdNow);
        if (resting)
        {
            Assert.Equal(Now.AddSeconds(300), record.EndOfRestTime);
        }
    }

    [Fact]
    public void A_mission_that_is_not_over_uses_the_life_but_records_no_outcome()
    {
        // EndGame was not called, so the game still counts as running. The life goes even so,
        // which shows that it is taken whether or not an outcome can be recorded.
        bool achieved = Record(C.Fintype.FWON);
        Assert.False(achieved);
        Assert.Equal(2, record.numLives);
        Assert.Equal(0, record.l_MissionsAttempted);
        Assert.Equal(0, afterRecordingCalls);
        Assert.Contains("Game is not over. (Error in recordOutcomeAndEndGame: 0)", LogLines);
    }

    [Fact]
    public void A_player_below_captain_only_uses_the_life()
    {
        record.playerRank = SC.PlayerRank.None;
        EndGame(won: true);
        Assert.False(Record(C.Fintype.FWON));
        Assert.Equal(0, record.l_MissionsAttempted);
        Assert.Equal(2, record.numLives);
    }

    [Fact]
    public void A_won_first_level_at_the_highest_level_moves_the_captain_to_level_two()
    {
        // Level 1 is both the last and the highest level here, so the win has to lift both to 2.
        EndGame(won: true);
        int score = TotalScore();
        Assert.True(Record(C.Fintype.FWON), "the level was not achieved");
        Assert.Equal(2, record.mLastLevel);
        Assert.Equal(2, record.mHighestLevel);
        Assert.Equal(2, record.achievementLevel);
        Assert.Equal(1, record.gameObjective);
        Assert.False(record.gameObjective1Done || record.gameObjective2Done || record.gameObjective3Done,
            "the objectives were not cleared for the next level");
        var stats = record.GetPlayerStats(1)!;
        Assert.True(stats.Cleared, "level 1 is not cleared");
        Assert.Equal(2, stats.mStars);
        // One mission tried and completed, 9 ships, and the score paid out as coins one for one.
        Assert.Equal((1, 1, 9, score), (record.l_MissionsAttempted, record.l_MissionsCompleted, record.l_EnemyShips, record.l_Coins));
        Assert.Equal(score, record.LastScore);
        Assert.Equal((score, 9), (record.g_Coins, record.g_EnemyShips));
        Assert.True(record.Dirty, "the record is not marked for saving");
        Assert.Equal(1, afterRecordingCalls);
        Assert.False(record.Restartable, "a finished mission can still be resumed");
    }

    [Fact]
    public void Replaying_an_earlier_level_records_coins_and_statistics_but_no_objectives()
    {
        // mLastLevel stays at 1, below the highest level of 3, which makes this mission a replay.
        record.mHighestLevel = 3;
        EndGame(won: true);
        int score = TotalScore();
        Assert.False(Record(C.Fintype.FWON), "an earlier level was achieved again");
        Assert.Equal((1, 3), (record.mLastLevel, record.mHighestLevel));
        Assert.Equal(score, record.l_CoinsInReserve);
        Assert.False(record.gameObjective3Done, "an objective was judged on a replay");
        Assert.Equal(1, record.GetPlayerStats(1)!.c_MissionsCompleted);
    }

    [Fact]
    public void A_negative_score_adds_no_coins_and_keeps_the_bests()
    {
        record.g_Coins = 500;
        // The large casual figure pulls the total below zero; the assertion further down guards
        // this, as a positive score would prove nothing here.
        Game.casual = 5000;
        EndGame(won: false, enemiesLeft: 10);
        int score = TotalScore();
        Assert.True(score < 0, "the fixture's score is not negative");
        Record(Lost);
        // Coins stay at 0 and the best at 500, while LastScore keeps the negative figure as it is.
        Assert.Equal((0, 500, 0), (record.l_Coins, record.g_Coins, record.achievementCoins));
        Assert.Equal(score, record.LastScore);
        Assert.Equal(0, record.GetPlayerStats(1)!.mScore);
        Assert.Equal(1, record.GetPlayerStats(1)!.mStars);
    }

    /// <summary>
    /// The first case meets all three requirements; each of the others leaves out just one, so each
    /// requirement is shown to hold the player back by itself.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void A_level_beyond_the_story_advances_on_its_own_statistics(bool missions, bool coins, bool ships, bool advances)
    {
        record.mLastLevel = record.mHighestLevel = 17;
        var stats = record.GetPlayerStats(17)!;
        // The win about to be recorded adds one: 4 becomes 5 and is enough, 3 becomes 4 and is
        // not.
        stats.c_MissionsCompleted = missions ? 4 : 3;
        stats.c_Coins = coins ? 4000 : 0;
        stats.c_EnemyShips = ships ? 14 : 0;
        // Keeps this mission's own score from supplying the coins that the second case is meant to
        // lack.
        Game.casual = 100000;
        EndGame(won: true);
        Assert.Equal(advances, Record(C.Fintype.FWON));
        Assert.Equal(advances ? 18 : 17, record.mLastLevel);
    }

    [Fact]
    public void The_last_level_once_achieved_stays_the_level_to_play()
    {
        // Level 20 is the end of the list: the level to play and the highest level stay at 20, and
        // achievementLevel alone goes on to 21.
        record.mLastLevel = record.mHighestLevel = 20;
        var stats = record.GetPlayerStats(20)!;
        (stats.c_MissionsCompleted, stats.c_Coins, stats.c_EnemyShips) = (4, 4000, 20);
        EndGame(won: true);
        Assert.True(Record(C.Fintype.FWON));
        Assert.Equal((20, 20, 21), (record.mLastLevel, record.mHighestLevel, record.achievementLevel));
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    public void A_story_level_needs_the_constellation_the_beacon_message_and_a_victory(bool won, bool message,
        bool constellation, bool advances)
    {
        record.mLastLevel = record.mHighestLevel = 5;
        State.mBeaconMessageReceived = message;
        State.mConstellationFound = constellation;
        Coord.set(State.mBeaconPlanetQuadrant, 6, 7);
        EndGame(won);
        Assert.Equal(advances, Record(won ? C.Fintype.FWON : Lost));
        if (!advances)
        {
            // The first objective is met by the message or the constellation, the second by the
            // message and the third by the victory. A win alone gives (false, false, true); the
            // message without a win gives (true, true, false).
            Assert.Equal((message || constellation, message, won),
                (record.gameObjective1Done, record.gameObjective2Done, record.gameObjective3Done));
        }
        if (message || constellation)
        {
            // The beacon planet's quadrant passes from State to the record even when the mission
            // is lost, provided the message or the constellation was found.
            Assert.Equal((6, 7), (record.beaconPlanetQx, record.beaconPlanetQy));
        }
    }

    /// <summary>
    /// Winning level 5 as the newest level clears the flag. Losing it keeps the flag, and so does
    /// winning level 4 when level 9 is the highest, because neither passes a new level.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, false)]
    [InlineData(5, 5, false, true)]
    [InlineData(4, 9, true, true)]
    public void The_beacon_reward_stays_received_until_its_level_is_passed(int level, int highest, bool won, bool stillReceived)
    {
        (record.mLastLevel, record.mHighestLevel) = (level, highest);
        record.beaconPlanetRewardReceived = true;
        State.mBeaconMessageReceived = State.mConstellationFound = true;
        EndGame(won);
        Record(won ? C.Fintype.FWON : Lost);
        Assert.Equal(stillReceived, record.beaconPlanetRewardReceived);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_last_story_level_is_passed_only_with_the_home_world_destroyed(bool destroyed, bool passed)
    {
        record.mLastLevel = record.mHighestLevel = 16;
        State.mBeaconMessageReceived = State.mConstellationFound = true;
        // Planet 1 is tied to the beacon by mBeaconPlanetNum below, and its pclass is all that
        // differs between the two cases.
        Game.state.planets[1] = new Planet { featureChar = C.Feature.IHPA, pclass = destroyed ? Planet.Pclass_destroyed : Planet.Pclass_M };
        State.mBeaconPlanetNum = 1;
        EndGame(won: true, enemiesLeft: 0);

        Assert.Equal(passed, Record(C.Fintype.FWON));

        Assert.Equal(passed ? 17 : 16, record.mLastLevel);
        if (!passed)
        {
            // The mission was won with no enemies left, yet the third objective stays open while
            // the home world stands.
            Assert.Equal((true, true, false), (record.gameObjective1Done, record.gameObjective2Done, record.gameObjective3Done));
        }
        var notices = new List<int>();
        var manager = new AchievementManager();
        // The handler has to be attached before the rules run, as it collects the numbers of the
        // achievements they unlock.
        manager.onUnlock += achievement => notices.Add(achievement.Number);
        ZvAchievementRules.UnlockProgressBasedAchievements(manager, record, false, null);
        Assert.Equal(passed, notices.Contains(Achievements.DestroyedAlienWorld));
        Assert.Equal(passed, notices.Contains(Achievements.SavedTheGalaxy));
    }
}
