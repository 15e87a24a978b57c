/*
 * Compares the texts held by the widget trees of the screens with the string tables. ShownTexts
 * walks a tree and returns its label texts as a flat list. ScreenTextsTests opens a scene through
 * TextsOn and searches that list, or reads a controller's labels and the string holders directly.
 * PlayScreenTextsTests collects the play screen's captions first, then loads the training scene in
 * the same loop and checks that its pictures use no caption of their own.
 */
using GameServices.GameLogic;
using Platform.UI;
using starship.game;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>Every text a label or button of the screen shows, active or not.</summary>
internal static class ShownTexts
{
    public static List<string> Of(IEnumerable<Widget> roots)
    {
        var texts = new List<string>();
        foreach (var root in roots)
        {
            Collect(root, texts);
        }
        return texts;
    }

    /// <summary>
    /// Walks depth first, adding a parent's text before those of its children. Only labels are
    /// read, so a button's caption is found through the label among its children. The walk ignores
    /// whether a widget is active, so the texts of closed pop-ups are included; null and empty
    /// texts are left out.
    /// </summary>
    private static void Collect(Widget widget, List<string> texts)
    {
        if (widget is Label { Text.Length: > 0 } label)
        {
            texts.Add(label.Text);
        }
        foreach (var child in widget.Children)
        {
            Collect(child, texts);
        }
    }
}

/// <summary>The menu screens show the interface table's texts, and the services table holds every name it is known by.</summary>
public sealed class ScreenTextsTests : ScreenFixture
{
    /// <summary>
    /// The record puts the player at level 3, which the row with the level prefix and "3" relies
    /// on.
    /// </summary>
    private List<string> TextsOn(string scene)
    {
        WriteRecord(Players.Configured(3));
        Open(scene);
        return ShownTexts.Of(UiLayer.Of(Loop).Canvases);
    }

    /// <summary>
    /// Each row is matched against a whole label text, not a part of one, so a table text that a
    /// screen joins with something else must be written here in its joined form, as the level row
    /// is.
    /// </summary>
    public static TheoryData<string, string> ScreenTexts => new()
    {
        { ZvC.SettingsScene, R_strings_ui.settings_reset_game_question },
        { ZvC.SettingsScene, R_strings_ui.settings_reset_privacy_question },
        { ZvC.SettingsScene, R_strings_ui.settings_expert_game },
        { ZvC.LayoutScene, R_strings_ui.layout_instructions },
        { ZvC.LayoutScene, R_strings_ui.button_screen_layout },
        { ZvC.LoadGameScene, R_strings_ui.button_this_device },
        { ZvC.LoadGameScene, R_strings_ui.loading_device_text },
        { ZvC.UpgradesScene, R_strings_ui.upgrade_hint },
        { ZvC.UpgradesScene, R_strings_ui.upgrade_lrm_text },
        { ZvC.CreditsScene, R_strings_ui.credits_text },
        { ZvC.LeadersScene, R_strings_ui.leaders_text },
        { ZvC.SavedGamesScene, R_strings_ui.saved_games_text },
        { ZvC.PrivacyScene, R_strings_ui.privacy_text },
        { ZvC.StatisticsScene, R_strings_ui.stats_missions },
        { ZvC.SocialScene, R_strings_ui.social_text },
        { ZvC.MenuScene, R_strings_ui.menu_level_prefix + "3" },
        { ZvC.MenuScene, R_strings_ui.menu_restart_question },
        { ZvC.MenuScene, R_strings_ui.menu_rest_period_text },
    };

    [Theory]
    [MemberData(nameof(ScreenTexts))]
    public void A_menu_screen_shows_its_text_as_the_interface_table_holds_it(string scene, string text)
    {
        Assert.Contains(text, TextsOn(scene));
    }

    [Fact]
    public void The_shop_asks_for_a_click_and_no_menu_screen_speaks_of_touching()
    {
        string[] scenes = [ZvC.UpgradesScene, ZvC.SettingsScene, ZvC.LayoutScene, ZvC.CreditsScene, ZvC.PrivacyScene, ZvC.MenuScene];
        foreach (string scene in scenes)
        {
            // Case is ignored. The space after "tap" keeps words such as "tape" from matching,
            // while "touch" also catches "touching".
            var touching = TextsOn(scene).Where(t => t.Contains("touch", StringComparison.OrdinalIgnoreCase)
                || t.Contains("tap ", StringComparison.OrdinalIgnoreCase)).ToList();
            Assert.True(touching.Count == 0, scene + " speaks of touching: " + string.Join(" | ", touching));
        }
        Assert.StartsWith("Click a price", R_strings_ui.upgrade_hint, StringComparison.Ordinal);
    }

    [Fact]
    public void The_social_screen_names_its_pages_in_plain_words()
    {
        var texts = TextsOn(ZvC.SocialScene);
        // Filters down to the captions that are missing, so a failure prints just those instead of
        // the screen's whole text list.
        Assert.Equal([], new[] { "SOCIAL PAGE", "COMMUNITY GROUP", "BLOG", "RATE THE GAME" }.Where(t => !texts.Contains(t)).ToArray());
        Assert.Equal("Game services sign-in", ZvC.GameServicesSigninLabel);
    }

    /// <summary>
    /// The chapter travels in the intent's storyToDisplay. The titles and texts can stand in
    /// attributes only because the table holds them as constants.
    /// </summary>
    [Theory]
    [InlineData(1, R_strings_m.storyTitle1, R_strings_m.story1)]
    [InlineData(2, R_strings_m.storyTitle2, R_strings_m.story2)]
    [InlineData(3, R_strings_m.storyTitle3, R_strings_m.story3)]
    public void A_story_chapter_shows_its_title_and_text_from_the_story_table(int chapter, string title, string text)
    {
        StoreRecord(Players.Configured(1, rank: 0));
        Open(ZvC.StoryScene, new Intent { nextScene = ZvC.StoryScene, storyToDisplay = chapter });
        var story = Screen<StorySceneController>();

        Assert.Equal(title, story.storyTitle!.Text);
        Assert.Equal(text, story.storyText!.Text);
    }

    [Fact]
    public void The_services_text_holder_gives_the_title_the_sign_in_wait_the_stars_messages_and_the_upgrade_names()
    {
        Assert.Equal("Zorvane", Strings.GameTitle);
        Assert.Equal("Signing in ... please wait", Strings.SigningIn);
        // The position in the list matters: index 0 is empty, and the entry at index 1 tells how
        // to get 2 stars, the one at index 2 how to get 3.
        Assert.Equal(["", "That was ok, but you missed a lot of shots.\nTo get 2★, improve your accuracy to 50%!",
            "Great performance!\nTo get 3★, improve your accuracy to 75%!", "Awesome performance!"], Strings.StarsMessage.ToArray());
        Assert.Equal("Extra Starbases", ZvC.NamesForUpgrades[2]);
    }
}

/// <summary>The play screen's captions stand in the interface table, and the training's pictures show the same ones.</summary>
public sealed class PlayScreenTextsTests : PlayScreenApp
{
    [Fact]
    public void The_training_pictures_show_the_captions_the_play_screen_shows()
    {
        Start(level: 2);
        // Collected before the training scene is loaded; the list holds plain strings, so it stays
        // usable for the comparison at the end.
        var play = ShownTexts.Of([Screen.canvas!]);
        string[] captions =
        [
            R_strings_ui.status_energy, R_strings_ui.status_damaged_devices, R_strings_ui.status_stardates_left,
            R_strings_ui.button_menu, R_strings_ui.button_zoom, R_strings_ui.button_more, R_strings_ui.popup_energy_title,
            R_strings_ui.chart_search_caption,
        ];
        Assert.Equal([], captions.Where(c => !play.Contains(c)).ToArray());

        Loop.Scenes.Load(ZvC.TrainingScene);
        Loop.RunFrames(2, ScreenLoop.FrameSeconds);
        var training = Loop.FindComponent<TrainingSceneController>() ?? throw new InvalidOperationException("no training screen");
        var pictured = ShownTexts.Of([training.statusPanel1!, training.statusPanel2!, training.commandsPanel!]);

        // Without this lower limit the next check would pass on empty pictures, since an empty
        // list has no caption that could be missing. Repeated captions count each time.
        Assert.True(pictured.Count >= 17, "the training pictures show " + pictured.Count + " captions");
        Assert.Equal([], pictured.Where(c => !play.Contains(c)).ToArray());
    }
}
