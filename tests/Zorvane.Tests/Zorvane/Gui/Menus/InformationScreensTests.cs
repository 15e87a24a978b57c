/*
 * Opens the information screens one at a time in the fixture's app and checks their texts, their
 * buttons and what their handlers leave behind. The constructor gives the app host services with a
 * launcher that only records, so no browser starts, and with a fixed version text for the tests to
 * compare. A test opens a scene, fetches its controller and then presses keys or calls the
 * handlers directly. Where the outcome must last, it is read back from the file.
 */
using System.Diagnostics;
using GameServices.Settings;
using GameServices.UtilCode;
using Platform;
using Platform.Core;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>The leaders, achievements, credits, changes, social and saved-games screens.</summary>
public sealed class InformationScreensTests : ScreenFixture
{
    private readonly List<string> openedPages = [];

    public InformationScreensTests() =>
        AppHost.Use(Loop, new AppServices(Loop, AppHost.WebPages, launcher: RecordPage, versionText: "2.4.1"));

    /// <summary>
    /// Takes the place of the process launcher. Single throws unless the start has exactly one
    /// argument, so each recorded entry is one whole address, and returning true reports the launch
    /// as successful.
    /// </summary>
    private bool RecordPage(ProcessStartInfo start)
    {
        openedPages.Add(start.ArgumentList.Single());
        return true;
    }

    private static string MessageOf(ZvSceneControl screen) => ((Label)screen.sceneMessageLine!).Text;

    [Fact]
    public void The_leaders_screen_says_sign_in_is_not_supported_and_keeps_the_services_disabled()
    {
        Open(ZvC.LeadersScene);
        var screen = Screen<LeadersSceneController>();

        Assert.Equal("Game services sign-in not supported ... yet", MessageOf(screen));
        Assert.True(screen.signinButton!.Active, "the sign-in button is hidden");
        Assert.False(screen.signinButton.Interactable, "the sign-in button can be used");
        Assert.False(screen.signoutButton!.Active, "the sign-out button shows");
        Assert.True(screen.leadersButton!.Active && screen.achievementsButton!.Active, "a services button is hidden");
        Assert.False(screen.leadersButton.Interactable || screen.achievementsButton.Interactable, "a services button can be used");
        // The handler is called directly because the button is disabled. Even so, it must leave
        // the message as it was.
        screen.OnSignin();
        Assert.Equal("Game services sign-in not supported ... yet", MessageOf(screen));
    }

    [Fact]
    public void Signing_out_on_the_leaders_screen_clears_the_sign_in_setting_in_the_file()
    {
        Open(ZvC.LeadersScene);
        // The setting is switched on in the shared settings object only, and the check below reads
        // the file, so it passes only if OnSignout leaves a stored false.
        GameSettings.instance!.gameServicesSignin = true;
        var screen = Screen<LeadersSceneController>();

        screen.OnSignout();

        Assert.False(PlainJson.Deserialize<GameSettings>(ReadFile("gamesettings.json")).gameServicesSignin, "sign-out did not write the setting");
        Assert.Equal("Sign in to see Leaderboards and Achievements", MessageOf(screen));
        Assert.True(screen.signinButton!.Interactable, "sign-out did not make sign-in usable");
        Assert.False(screen.cancelButton!.Active, "sign-out left the cancel button");
    }

    /// <summary>
    /// Each row holds the unlocked achievement numbers, counted from 1, and the expected state of
    /// the six views, counted from 0. Unlocking 4 and 6 therefore lights the views at index 3 and
    /// 5. The view at index 3 is the one with a cover, which shows while achievement 4 is locked
    /// and goes away in the last row.
    /// </summary>
    public static TheoryData<int[], bool[], bool[]> Unlocks => new()
    {
        { [1, 2, 3], [false, false, false, true, true, true], [false, false, false, true, false, false] },
        { [], [true, true, true, true, true, true], [false, false, false, true, false, false] },
        { [4, 6], [true, true, true, false, true, false], [false, false, false, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Locked_achievements_are_dimmed_and_a_locked_hidden_one_is_covered(int[] unlocked, bool[] dimmed, bool[] covered)
    {
        var record = new ZvGameProgress();
        foreach (int n in unlocked)
        {
            record.GetAchievementProgress(n)!.mUnlocked = 1;
        }
        // The record has to be stored before the scene opens, since the screen takes its progress
        // from the stored one.
        WriteRecord(record);
        Open(ZvC.AchievementsScene);
        var screen = Screen<AchievementsSceneController>();

        for (int v = 0; v < AchievementsSceneController.NumViews; v++)
        {
            // A dimmed icon is recognised by a background that is fully transparent, with alpha 0.
            // The loop covers NumViews entries, so the arrays in the data must be at least that
            // long.
            Assert.Equal(dimmed[v], screen.iconBackgrounds[v]!.Color.A == 0);
            Assert.Equal(covered[v], screen.hiddenPanels[v]!.Active);
        }
        Assert.False(screen.gameServicesButton!.Active, "the game services button shows without sign-in");
        PressKey(Key.Escape);
        Assert.Equal(ZvC.MenuScene, CurrentScene);
    }

    [Fact]
    public void The_credits_and_changes_show_the_edition_and_the_version_text()
    {
        Open(ZvC.CreditsScene);
        Assert.Equal("Zorvane II (Lite), v 2.4.1, build 75", Screen<CreditsSceneController>().versionText!.Text);

        // The changes scene is registered here by name before it is opened, unlike the other
        // scenes of this class. Its version line has no edition mark and no build number.
        Loop.Scenes.Register(ChangesSceneController.SceneName, ChangesSceneController.Build);
        Open(ChangesSceneController.SceneName);
        Assert.Equal("Zorvane II, v 2.4.1", Screen<ChangesSceneController>().versionText!.Text);
    }

    [Fact]
    public void The_social_buttons_open_only_the_games_fixed_pages()
    {
        Open(ZvC.SocialScene);

        foreach (var key in new[] { Key.D1, Key.D2, Key.D3, Key.D4 })
        {
            PressKey(key);
        }

        // The comparison covers order and number as well as content: keys 1 to 4 must open the
        // pages in the order of AppHost.WebPages, one page for each key.
        Assert.Equal(AppHost.WebPages, openedPages);
        Assert.All(openedPages, page => Assert.StartsWith("https://", page, StringComparison.Ordinal));
    }

    [Fact]
    public void The_saved_games_screen_without_sign_in_asks_for_it_and_does_nothing()
    {
        Open(ZvC.SavedGamesScene);
        var screen = Screen<SavedGamesController>();

        Assert.Equal("Sign-in required. Check SETTINGS screen.", MessageOf(screen));
        Assert.False(screen.loadButton!.Interactable, "Load can be used without sign-in");
        Assert.False(screen.saveButton!.Interactable, "Save can be used without sign-in");
        // Both handlers are called past their disabled buttons, to show that they refuse by
        // themselves without a sign-in and do not leave the screen.
        screen.OnLoadProgress();
        screen.OnSaveProgress();
        Assert.Equal(ZvC.SavedGamesScene, CurrentScene);
    }
}
