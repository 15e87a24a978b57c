/*
 * Checks the short text form of an achievement entry and the rule that merging can only add an
 * unlock.
 */
using GameServices.GameLogic;

namespace Zorvane.Tests.GameServices.GameLogic;

public class AchievementProgressTests
{
    [Theory]
    [InlineData("A2 1", 1)]
    [InlineData("AP 1", 1)]
    [InlineData("A3 1", 0)]
    [InlineData("A2", 0)]
    public void The_short_text_form_accepts_both_tags(string text, int unlocked)
    {
        // Starting at 5 shows that a wrong tag or a missing value writes 0 and does not leave the
        // old value.
        var entry = new AchievementProgress { mUnlocked = 5 };

        entry.SetFromString(text);

        Assert.Equal(unlocked, entry.mUnlocked);
    }

    [Fact]
    public void Merging_takes_an_unlock_but_never_locks_again()
    {
        var locked = new AchievementProgress();
        var unlocked = new AchievementProgress { mUnlocked = 1 };

        Assert.True(locked.MergeWith(unlocked), "taking an unlock is a change");
        Assert.False(unlocked.MergeWith(new AchievementProgress()), "a locked entry must not lock an unlocked one");
        Assert.Equal("A2 1", unlocked.ToString());
    }
}
