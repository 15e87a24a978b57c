/*
 * Checks the statistics of one level: the clamping of the level number, the merging of two results
 * and the short PS text form in both directions.
 */
using GameServices.GameLogic;

namespace Zorvane.Tests.GameServices.GameLogic;

public class PlayerStatsTests
{
    /// <summary>
    /// Levels run from 1 to 20, so 25 becomes 20 and 0 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(25, 20)]
    [InlineData(0, 1)]
    [InlineData(7, 7)]
    public void Statistics_are_made_for_a_level_clamped_to_the_game_levels(int level, int stored)
    {
        Assert.Equal(stored, new PlayerStats(level).Level);
    }

    [Fact]
    public void Merging_takes_the_better_score_stars_clearing_and_beacon_reward_and_reports_a_change()
    {
        // Neither side is better in everything: mine has more stars, theirs more points. The 50
        // coins must not come over, as merging leaves that counter alone.
        var mine = new PlayerStats(3) { mScore = 900, mStars = 2 };
        var theirs = new PlayerStats(3) { mScore = 1200, mStars = 1, mCleared = 1, beaconRewardReceived = true, c_Coins = 50 };

        Assert.True(mine.MergeWith(theirs), "a better score should count as a change");
        Assert.Equal((1200, 2, true, true, 0), (mine.mScore, mine.mStars, mine.Cleared, mine.beaconRewardReceived, mine.c_Coins));
        Assert.False(mine.MergeWith(theirs), "merging the same statistics again changes nothing");
    }

    /// <summary>
    /// A text with the right prefix but too few fields gives zeros silently, while a wrong or
    /// missing prefix is logged. The 9 passed as the second argument does not show up as the level
    /// in either case.
    /// </summary>
    [Theory]
    [InlineData("PS 4 1 12000 2", 4, 1, 12000, 2, false)]
    [InlineData("PS 4 1", 0, 0, 0, 0, false)]
    [InlineData("XX 4 1 12000 2", 0, 0, 0, 0, true)]
    [InlineData("", 0, 0, 0, 0, true)]
    public void The_short_text_form_reads_level_cleared_score_and_stars(
        string text, int level, int cleared, int score, int stars, bool logged)
    {
        var lines = new List<string>();
        Platform.Core.DebugLog.SetSink(lines.Add);
        try
        {
            var stats = PlayerStats.FromString(text, 9);

            Assert.Equal((level, cleared, score, stars), (stats.mLevel, stats.mCleared, stats.mScore, stats.mStars));
            Assert.Equal(logged, lines.Contains("Failed to parse level PlayerStats from: " + text));
        }
        finally
        {
            // The sink is shared by the whole process. Without this reset, even after a failed
            // assertion, later tests would log into this list.
            Platform.Core.DebugLog.SetSink(null);
        }
    }

    [Fact]
    public void The_short_text_form_lists_level_cleared_score_and_stars()
    {
        Assert.Equal("PS 4 1 12000 2", new PlayerStats(4) { mCleared = 1, mScore = 12000, mStars = 2 }.ToString());
    }
}
