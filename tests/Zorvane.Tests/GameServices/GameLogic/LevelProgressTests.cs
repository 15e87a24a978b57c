/*
 * Checks a level's score, stars and posting flag: how merging a better result updates them and how
 * the short LP text is written and read.
 */
using GameServices.GameLogic;

namespace Zorvane.Tests.GameServices.GameLogic;

public class LevelProgressTests
{
    [Fact]
    public void A_better_merged_score_is_marked_for_posting()
    {
        // One point below the clearing limit of 10000, so the merge crosses it by a single point.
        var mine = new LevelProgress(9999, 1);

        Assert.False(mine.Cleared, "9999 points do not clear a level");
        Assert.True(mine.MergeWith(new LevelProgress(10000, 1)), "a better score is a change");
        Assert.True(mine.Cleared && mine.ToBePosted, "10000 points clear the level and wait to be posted");
        Assert.Equal("LP 10000 1 1", mine.ToString());
    }

    [Theory]
    [InlineData("LP 15000 3 1", 15000, 3, true)]
    [InlineData("LP 15000 3 0", 15000, 3, false)]
    [InlineData("LP 15000", 0, 0, false)]
    [InlineData("PS 15000 3 1", 0, 0, false)]
    public void The_short_text_form_reads_score_stars_and_the_posting_flag(string text, int score, int stars, bool toBePosted)
    {
        // Starts with values other than zero, so a rejected text must be seen to reset them
        // instead of leaving them alone.
        var progress = new LevelProgress(5, 5) { ToBePosted = true };

        progress.SetFromString(text);

        Assert.Equal((score, stars, toBePosted), (progress.Score, progress.Stars, progress.ToBePosted));
    }
}
