/*
 * Checks the choices that ZvSceneControl makes from a ZvGameProgress record: the first screen
 * after the splash, the intent for the load screen, and a story or the objectives. Each test
 * builds a record in memory, asks for one intent and reads its fields, so no app loop or stored
 * file takes part. The rows of each theory are chosen so that neighbouring rows differ in what
 * decides the result.
 */
using Zorvane.GameServicesX;

namespace Zorvane.Tests.Zorvane.GameServicesX;

public sealed class ZvSceneControlStartupTests
{
    /// <summary>
    /// The rows fix the order of the decisions. Without the privacy configuration nothing else
    /// counts, as level 7 with rank 5 and a rest due still gives PrivacySettings. Next comes story
    /// 1, which rank 4 on level 1 gets even while a rest is due. Rank 5 or level 2 passes the
    /// story, and then a due rest gives MainMenu and no rest gives Levels.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0, false, "PrivacySettings", 0)]
    [InlineData(false, 7, 5, true, "PrivacySettings", 0)]
    [InlineData(true, 1, 0, false, "StoryScreen", 1)]
    [InlineData(true, 1, 4, true, "StoryScreen", 1)]
    [InlineData(true, 2, 0, true, "MainMenu", 0)]
    [InlineData(true, 2, 0, false, "Levels", 0)]
    [InlineData(true, 1, 5, false, "Levels", 0)]
    [InlineData(true, 1, 5, true, "MainMenu", 0)]
    [InlineData(true, 17, 5, false, "Levels", 0)]
    public void The_first_screen_follows_the_privacy_configuration_the_rest_period_and_the_level_or_rank(
        bool configured, int lastLevel, int rank, bool restDue, string expectedScene, int expectedStory)
    {
        var record = new ZvGameProgress { initialConfigDone = configured, mLastLevel = lastLevel, playerRank = rank, showVideoAdNow = restDue };

        var intent = ZvSceneControl.IntentForActivityAfterSplash(record);

        Assert.Equal(expectedScene, intent.nextScene);
        Assert.Equal(expectedStory, intent.storyToDisplay);
        Assert.False(intent.doSettingsInitialConfig, "the start-up decision asked for the first-time configuration");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_load_screen_intent_asks_for_the_first_configuration_until_it_is_done(bool configured, bool expectedInitialConfig)
    {
        var intent = ZvSceneControl.IntentForLoadGameProgress(new ZvGameProgress { initialConfigDone = configured }, true);

        Assert.Equal("LoadGameProgress", intent.nextScene);
        Assert.True(intent.loadFromCloud, "the cloud flag was not passed on");
        Assert.Equal(expectedInitialConfig, intent.doSettingsInitialConfig);
    }

    /// <summary>
    /// Rank 5 on level 3 gets story 3 although story 2 is unshown too, so the level picks the story
    /// and only that story's own flag is looked at.
    /// </summary>
    [Theory]
    [InlineData(5, 1, false, false, false, "StoryScreen", 2)]
    [InlineData(5, 1, false, true, false, "Objectives", 0)]
    [InlineData(5, 3, false, false, false, "StoryScreen", 3)]
    [InlineData(5, 3, false, false, true, "Objectives", 0)]
    [InlineData(3, 1, false, false, false, "StoryScreen", 1)]
    [InlineData(3, 4, true, false, false, "Objectives", 0)]
    [InlineData(0, 1, true, false, false, "Objectives", 0)]
    public void The_story_not_yet_shown_for_the_rank_and_level_comes_before_the_objectives(
        int rank, int lastLevel, bool story1, bool story2, bool story3, string expectedScene, int expectedStory)
    {
        var record = new ZvGameProgress { playerRank = rank, mLastLevel = lastLevel, story1Shown = story1, story2Shown = story2, story3Shown = story3 };

        var intent = ZvSceneControl.IntentForStoryOrObjectives(record);

        Assert.Equal(expectedScene, intent.nextScene);
        Assert.Equal(expectedStory, intent.storyToDisplay);
    }
}
