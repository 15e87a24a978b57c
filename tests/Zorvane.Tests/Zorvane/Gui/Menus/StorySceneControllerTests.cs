/*
 * Opens the story scene with a chapter number in the intent and checks the texts, the growing
 * picture, the flags in the player record and the scene that follows. OpenStory stores the record
 * first, then opens the scene and returns its controller. Opening a chapter from 1 to 3 marks it
 * shown in memory, and after Enter the flag must also be in the stored record.
 */
using System.Numerics;
using Platform;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class StorySceneControllerTests : IDisposable
{
    private readonly ScreenFixture app = new();

    public void Dispose() => app.Dispose();

    private StorySceneController OpenStory(int chapter)
    {
        app.StoreRecord(Players.Configured(1, rank: 0));
        app.Open(ZvC.StoryScene, new Intent { nextScene = ZvC.StoryScene, storyToDisplay = chapter });
        return app.Screen<StorySceneController>();
    }

    [Theory]
    [InlineData(1, StorySceneController.Title1, ZvC.TrainingScene)]
    [InlineData(2, StorySceneController.Title2, ZvC.ObjectivesScene)]
    [InlineData(3, StorySceneController.Title3, ZvC.ObjectivesScene)]
    public void A_chapter_is_marked_shown_and_leads_to_training_or_the_objectives(int chapter, string title, string scene)
    {
        var story = OpenStory(chapter);

        Assert.Equal(title, story.storyTitle!.Text);
        bool[] shown = [app.Record.story1Shown, app.Record.story2Shown, app.Record.story3Shown];
        // Builds the expected flags from the chapter: for chapter 2 the sequence is false, true,
        // false, so a flag set for the wrong chapter fails too.
        Assert.Equal(Enumerable.Range(1, 3).Select(n => n == chapter), shown);
        Assert.Same(new[] { story.storyImage1, story.storyImage2, story.storyImage3 }[chapter - 1], story.storyImage);

        app.PressKey(Key.Enter);

        Assert.Equal(scene, app.CurrentScene);
        // The var pattern matches whatever it gets and serves to name the stored record, so the
        // file is read once for all three flags.
        Assert.True(app.StoredRecord() is var stored && new[] { stored.story1Shown, stored.story2Shown, stored.story3Shown }[chapter - 1],
            "the record was not saved with the chapter marked shown");
        Assert.Equal(chapter, app.CurrentIntent!.storyToDisplay);
    }

    [Fact]
    public void The_picture_grows_from_half_to_full_size_in_five_seconds()
    {
        var story = OpenStory(2);

        // Together with the two frames of the opening this makes 2.5 of 5 seconds, so the scale
        // should be 0.5 + 0.5 × 0.5 = 0.75.
        app.RunFor(2.5f - 2 * ScreenFixture.Frame);
        Assert.InRange(story.storyImage!.Layout.Scale.X, 0.74f, 0.76f);
        Assert.True(story.changing, "the growth stopped half way");
        // Goes on to about 5.1 seconds, past the end of the growth; the scale must then be exactly
        // 1 and not overshoot.
        app.RunFor(2.6f);

        Assert.Equal(new Vector2(1f, 1f), story.storyImage.Layout.Scale);
        Assert.False(story.changing, "the growth goes on after five seconds");
    }

    [Fact]
    public void An_unknown_chapter_shows_the_scenes_own_picture_without_texts_or_flags()
    {
        // Chapter 7 lies outside 1 to 3, so the scene has to open without failing, keep a picture
        // and leave the record's flags alone.
        var story = OpenStory(7);

        Assert.Equal(string.Empty, story.storyTitle!.Text);
        Assert.Equal(string.Empty, story.storyText!.Text);
        Assert.True(story.storyImage!.Active, "no picture is shown");
        Assert.False(app.Record.story1Shown || app.Record.story2Shown || app.Record.story3Shown, "an unknown chapter set a flag");
    }

    [Fact]
    public void The_story_does_not_answer_the_back_key()
    {
        OpenStory(2);

        app.PressKey(Key.Escape);

        Assert.Equal(ZvC.StoryScene, app.CurrentScene);
        Assert.False(app.Loop.QuitWanted, "Escape on the story quit the app");
    }
}
