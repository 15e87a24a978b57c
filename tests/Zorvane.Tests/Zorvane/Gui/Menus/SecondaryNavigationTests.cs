/*
 * Opens a secondary screen for a level 3 player, clicks its buttons or presses Escape, and checks
 * which scene was loaded next. The rows of Buttons and BackKey supply the expectations, and
 * IntentFor turns a row's form into the intent the screen is opened with. NextAfter looks up the
 * last visit to the screen in LoadedScenes and returns the entry behind it, or "(none)" if nothing
 * followed, so a scene that moves on by itself afterwards does not change the answer.
 */
using Platform;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>Where the buttons and the back key of the secondary screens lead, for a configured player at level 3.</summary>
public sealed class SecondaryNavigationTests : ScreenFixture
{
    /// <summary>
    /// The columns are scene, form, button names and expected scene. Names separated by a space are
    /// clicked in that order, as for the training's skip button and its dialog. The three training
    /// rows share their clicks and differ only in form, which decides where skipping leads.
    /// </summary>
    public static TheoryData<string, string, string, string> Buttons => new()
    {
        { ZvC.UpgradesScene, "", "BackButton", ZvC.MenuScene },
        { ZvC.StatisticsScene, "", "BackButton", ZvC.MenuScene },
        { ZvC.SettingsScene, "", "BackButton", ZvC.MenuScene },
        { ZvC.SettingsScene, "", "LayoutButton", ZvC.LayoutScene },
        { ZvC.SettingsScene, "first configuration", "DoneButton", ZvC.LevelSelectionScene },
        { ZvC.PrivacyScene, "", "DoneButton", ZvC.LevelSelectionScene },
        { ZvC.LayoutScene, "", "CancelButton", ZvC.SettingsScene },
        { ZvC.LeadersScene, "", "BackButton", ZvC.MenuScene },
        { ZvC.LeadersScene, "", "CancelButton", ZvC.MenuScene },
        { ZvC.AchievementsScene, "", "BackButton", ZvC.MenuScene },
        { ZvC.CreditsScene, "", "BackButton", ZvC.MenuScene },
        { ZvC.SocialScene, "", "BackButton", ZvC.MenuScene },
        { ZvC.SavedGamesScene, "", "BackButton", ZvC.MenuScene },
        { ZvC.TrainingScene, "help", "SkipButton SkipDialogButton1", ZvC.MenuScene },
        { ZvC.TrainingScene, "", "SkipButton SkipDialogButton1", ZvC.LevelSelectionScene },
        { ZvC.TrainingScene, "chart tutorial", "SkipButton SkipDialogButton1", ZvC.PlayScene },
    };

    /// <summary>
    /// The privacy screen goes back to the splash screen and the layout screen to the settings; the
    /// others return to the main menu.
    /// </summary>
    public static TheoryData<string, string> BackKey => new()
    {
        { ZvC.UpgradesScene, ZvC.MenuScene },
        { ZvC.StatisticsScene, ZvC.MenuScene },
        { ZvC.SettingsScene, ZvC.MenuScene },
        { ZvC.PrivacyScene, ZvC.SplashScene },
        { ZvC.LayoutScene, ZvC.SettingsScene },
        { ZvC.LeadersScene, ZvC.MenuScene },
        { ZvC.AchievementsScene, ZvC.MenuScene },
        { ZvC.CreditsScene, ZvC.MenuScene },
        { ZvC.SocialScene, ZvC.MenuScene },
        { ZvC.SavedGamesScene, ZvC.MenuScene },
    };

    /// <summary>
    /// The chart tutorial is help limited to steps 17 to 19 that returns to the mission. Any form
    /// not named here, the empty one included, gets an intent with nothing but the scene.
    /// </summary>
    private static Intent IntentFor(string scene, string form) => form switch
    {
        "first configuration" => new Intent { nextScene = scene, doSettingsInitialConfig = true },
        "help" => new Intent { nextScene = scene, configureTrainingAsHelp = true },
        "chart tutorial" => new Intent
        {
            nextScene = scene,
            configureTrainingAsHelp = true,
            helpReturnsToMission = true,
            initialHelpStep = 17,
            finalHelpStep = 19,
        },
        _ => new Intent { nextScene = scene },
    };

    /// <summary>The scene loaded right after the screen under test.</summary>
    private string NextAfter(string scene) =>
        LoadedScenes.LastIndexOf(scene) is int at && at >= 0 && at + 1 < LoadedScenes.Count ? LoadedScenes[at + 1] : "(none)";

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_leads_to_its_screen(string scene, string form, string buttons, string expected)
    {
        StoreRecord(Players.Configured(3, clearedThrough: 2));
        Open(scene, IntentFor(scene, form));

        foreach (string button in buttons.Split(' '))
        {
            // Each widget is looked up just before its click, so a dialog button is searched for
            // only after the button that opens the dialog has been used.
            Click(Widget(button));
        }
        RunFrames(1);

        Assert.True(expected == NextAfter(scene), $"{buttons} on {scene} led to {NextAfter(scene)}, not {expected}");
    }

    [Theory]
    [MemberData(nameof(BackKey))]
    public void The_back_key_leads_to_its_screen(string scene, string expected)
    {
        StoreRecord(Players.Configured(3, clearedThrough: 2));
        Open(scene, IntentFor(scene, ""));

        PressKey(Key.Escape);
        RunFrames(1);

        Assert.True(expected == NextAfter(scene), $"the back key on {scene} led to {NextAfter(scene)}, not {expected}");
    }
}
