/*
 * Checks how AchievementManager keeps its own list of seven achievements in step with the player's
 * progress record. Unlocking goes through the manager, which updates list and record, sets Dirty
 * when the record changes, and raises onUnlock for a new unlock. The tests collect those notices
 * and use a recording facade in place of the game service.
 */
using GameServices.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.GameServices.GameLogic;

public sealed class AchievementManagerTests : StoredFilesFixture
{
    private readonly AchievementManager manager = new();
    private readonly ZvGameProgress record = new();
    private readonly List<int> notices = [];

    public AchievementManagerTests() => manager.onUnlock += achievement => notices.Add(achievement.Number);

    [Fact]
    public void Unlocking_an_achievement_twice_announces_it_and_marks_the_record_once()
    {
        manager.UnlockAchievement(record, 4, null);
        Assert.True(record.Dirty, "the first unlock is a change of the record");
        // The flag is cleared by hand so that a change made by the second call would show.
        record.Dirty = false;

        manager.UnlockAchievement(record, 4, null);

        Assert.Equal([4], notices);
        Assert.False(record.Dirty, "the second unlock changes nothing");
        Assert.Equal(1, record.GetAchievementProgress(4)!.mUnlocked);
    }

    /// <summary>
    /// The record is ahead of the list here, so the call only brings the list up to date.
    /// </summary>
    [Fact]
    public void An_achievement_the_record_already_holds_is_unlocked_in_the_list_without_a_notice()
    {
        record.GetAchievementProgress(2)!.mUnlocked = 1;

        manager.UnlockAchievement(record, 2, null);

        Assert.Equal(1, manager.GetAchievement(2)!.Unlocked);
        Assert.Empty(notices);
        Assert.False(record.Dirty, "nothing new for the record");
    }

    /// <summary>
    /// Achievement numbers start at 1 but array positions at 0: unlocking number 5 sets position 4,
    /// and SetUnlockValue(0, 1) reaches number 1.
    /// </summary>
    [Fact]
    public void The_unlock_values_copy_between_the_list_and_the_record_without_marking_it()
    {
        record.GetAchievementProgress(5)!.mUnlocked = 1;
        manager.UpdateUnlockValues(record);
        Assert.Equal([0, 0, 0, 0, 1, 0, 0], manager.UnlockValuesToArray());

        manager.SetUnlockValue(0, 1);
        manager.UpdateGameProgress(record);

        Assert.Equal(1, record.GetAchievementProgress(1)!.mUnlocked);
        Assert.False(record.Dirty, "copying into the record does not mark it");
    }

    /// <summary>
    /// 0 and 8 lie just outside the valid range. Looking one up gives null, while unlocking it
    /// throws.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void Only_numbers_1_to_7_name_an_achievement(int n)
    {
        Assert.Null(manager.GetAchievement(n));
        Assert.Throws<ArgumentOutOfRangeException>(() => manager.UnlockAchievement(record, n, null));
        Assert.Equal(7, manager.MaxAchievementNumber());
    }

    [Fact]
    public void With_provider_ids_a_hidden_achievement_is_revealed_before_it_is_unlocked()
    {
        var provider = new RecordingFacade(record);

        manager.UnlockAchievement(record, 4, provider);
        manager.UnlockAchievement(record, 2, provider);

        // Number 4 is hidden and gets a reveal; number 2 is not and leaves no call. The facade
        // would also record an unlock call, and none is expected.
        Assert.Equal(["reveal 4 id-4"], provider.Calls);
        Assert.Equal([4, 2], notices);
    }

    [Fact]
    public void The_seven_achievements_have_their_names_and_two_are_hidden()
    {
        Assert.Equal("Starship Captain", manager.GetAchievement(1)!.Name);
        Assert.Equal("Game over. You saved the galaxy. Levels 17+ are just for fun.", manager.GetAchievement(7)!.Description);
        Assert.Equal([4, 7], Enumerable.Range(1, 7).Where(n => manager.GetAchievement(n)!.Hidden));
    }

    /// <summary>
    /// Gives each achievement a non-null id, such as id-4, and writes cloud calls to a list, so
    /// their order can be compared.
    /// </summary>
    private sealed class RecordingFacade(GameProgress gp) : ZvGameServicesManager(gp)
    {
        public List<string> Calls { get; } = [];

        public override string? IdForPlayerAchievement(PlayerAchievement pa) => "id-" + pa.Number;

        public override void RevealAchievementInCloud(int achNum, string achId) => Calls.Add($"reveal {achNum} {achId}");

        public override void UnlockAchievementInCloud(int achNum, string achId) => Calls.Add($"unlock {achNum} {achId}");
    }
}
