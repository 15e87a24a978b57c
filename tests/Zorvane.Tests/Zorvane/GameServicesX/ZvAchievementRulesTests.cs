/*
 * Tests which achievements a mission record earns and in which order they are announced. Each test
 * collects the numbers from the manager's unlock event, then runs the rules against a record built
 * for the case. The record keeps the unlocks and turns dirty when it gains one, while a new
 * manager knows of earlier unlocks only after it has been loaded from the record.
 */
using GameServices.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.GameServicesX;

public sealed class ZvAchievementRulesTests : StoredFilesFixture
{
    /// <summary>
    /// On level 1, rank 5 earns number 1 and objective 3 adds number 2; the rows from level 2 on
    /// expect 2 and no longer 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, false, false, new int[0])]
    [InlineData(1, 5, false, false, false, new[] { 1 })]
    [InlineData(1, 5, false, true, false, new[] { 1, 2 })]
    [InlineData(2, 5, false, false, false, new[] { 2 })]
    [InlineData(2, 5, true, false, false, new[] { 2, 3 })]
    [InlineData(3, 5, false, false, false, new[] { 2, 3 })]
    [InlineData(7, 5, false, false, true, new[] { 2, 4 })]
    [InlineData(16, 5, false, false, false, new[] { 2, 5 })]
    [InlineData(17, 5, false, false, false, new[] { 2, 5, 6, 7 })]
    public void A_mission_unlocks_the_achievements_the_record_earns_in_number_order(
        int level, int rank, bool objective1, bool objective3, bool thing, int[] announced)
    {
        var manager = new AchievementManager();
        var notices = new List<int>();
        manager.onUnlock += achievement => notices.Add(achievement.Number);
        var record = new ZvGameProgress
        {
            mLastLevel = level, playerRank = rank, gameObjective1Done = objective1, gameObjective3Done = objective3,
        };

        ZvAchievementRules.UnlockProgressBasedAchievements(manager, record, thing, null);

        Assert.Equal(announced, notices);
        Assert.Equal(announced.Length > 0, record.Dirty);
    }

    [Fact]
    public void Achievements_unlocked_after_an_earlier_mission_are_not_announced_again()
    {
        var record = new ZvGameProgress { mLastLevel = 17 };
        ZvAchievementRules.UnlockProgressBasedAchievements(new AchievementManager(), record, false, null);
        var nextVisit = new AchievementManager();
        var notices = new List<int>();
        nextVisit.onUnlock += achievement => notices.Add(achievement.Number);
        // Loading the stored unlocks first keeps the level 17 achievements silent, so only number
        // 4, earned by the argument that is now true, is left to announce.
        nextVisit.UpdateUnlockValues(record);

        ZvAchievementRules.UnlockProgressBasedAchievements(nextVisit, record, true, null);

        Assert.Equal([4], notices);
    }
}
