/*
 * Checks how MergeWith combines two progress records field by field, changing the one it is called
 * on.
 */
using GameServices.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.GameServices.GameLogic;

public sealed class GameProgressMergeTests : StoredFilesFixture
{
    [Fact]
    public void Merging_a_record_that_played_more_takes_its_recent_play_and_the_larger_counts()
    {
        var mine = new ZvGameProgress { l_MissionsAttempted = 2, l_CoinsInReserve = 9000, playerRank = 0, numVideoAdViews = 1 };
        var theirs = new ZvGameProgress { l_MissionsAttempted = 5, l_CoinsInReserve = 300, playerRank = 5, numVideoAdViews = 2 };
        theirs.mPlayerScoresLast10[0] = 400;
        theirs.GetAchievementProgress(2)!.mUnlocked = 1;
        theirs.lrmInstalled = true;

        mine.MergeWith(theirs);

        // Each field has its own rule: attempts rise from 2 to 5, the larger 9000 coins stay, and
        // the ad views add up, 1 + 2 = 3.
        Assert.Equal((5, 9000, 5, 3), (mine.l_MissionsAttempted, mine.l_CoinsInReserve, mine.playerRank, mine.numVideoAdViews));
        Assert.Equal(400, mine.mPlayerScoresLast10[0]);
        Assert.True(mine.lrmInstalled && mine.Dirty, "the other's upgrade and unlock are taken and unsaved");
        Assert.Equal(1, mine.GetAchievementProgress(2)!.mUnlocked);
    }

    [Fact]
    public void Merging_keeps_the_earlier_first_opening_and_marks_a_rest_when_either_has_an_end_time()
    {
        var mine = new ZvGameProgress();
        // The clock is moved back before the second record is created, which gives that record the
        // earlier first opening.
        Now = Now.AddDays(-30);
        var theirs = new ZvGameProgress { mEndOfRestTime = "01/01/2025 00:03:00", achievementCoins = 1, achievementLevel = 3 };
        mine.achievementLevel = 1;

        mine.MergeWith(theirs);

        Assert.Equal(theirs.dateFirstOpened, mine.dateFirstOpened);
        Assert.True(mine.playerResting, "an end time taken from the other record means a rest");
        // The coin is taken from the other record, but the level ends at 0, so neither 1 nor 3 is
        // carried over.
        Assert.Equal((1, 0), (mine.achievementCoins, mine.achievementLevel));
    }
}
