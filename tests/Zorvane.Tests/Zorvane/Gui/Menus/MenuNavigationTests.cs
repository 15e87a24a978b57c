/*
 * Clicks the buttons of the menu screens and checks which scene each click opens. The theory takes
 * a row of Buttons, stores a level 3 record, opens the row's scene with the intent IntentFor
 * makes, clicks and compares the row's expected text with what Arrived reports. Arrived folds the
 * current scene and the intent flags that matter into one string, so the suffixes in the table and
 * in Arrived must agree word for word. A separate fact walks the restart confirmation through both
 * its answers.
 */
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>Where each button of the menu screens leads, clicked with the pointer on a player at level 3.</summary>
public sealed class MenuNavigationTests : IDisposable
{
    /// <summary>
    /// Expected text for a click that ends the loop instead of opening a scene. Arrived returns the
    /// same constant, so the ExitButton row needs no check of its own.
    /// </summary>
    public const string Quit = "(quit)";
    /// <summary>
    /// xUnit creates a new instance of the class for each row and fact, so records and scenes live
    /// in a fixture that one case alone uses and Dispose ends.
    /// </summary>
    private readonly ScreenFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Columns are the scene to open, the form key for IntentFor, the record's mRestartable flag,
    /// the button's name and the text Arrived must return. RestartButton expects the menu itself,
    /// because its click only raises the confirmation panel.
    /// </summary>
    public static TheoryData<string, string, bool, string, string> Buttons => new()
    {
        { ZvC.SplashScene, "", false, "SkipButton", ZvC.LevelSelectionScene },
        { ZvC.MenuScene, "", false, "StartButton", ZvC.PlayScene + " new" },
        { ZvC.MenuScene, "", true, "ContinueButton", ZvC.PlayScene + " resume" },
        { ZvC.MenuScene, "", true, "RestartButton", ZvC.MenuScene },
        { ZvC.MenuScene, "", false, "LevelsButton", ZvC.LevelSelectionScene + " back" },
        { ZvC.MenuScene, "", false, "ObjectivesButton", ZvC.ObjectivesScene + " back" },
        { ZvC.MenuScene, "", false, "HelpButton", ZvC.TrainingScene + " help" },
        { ZvC.MenuScene, "", false, "UpgradesButton", ZvC.UpgradesScene },
        { ZvC.MenuScene, "", false, "StatisticsButton", ZvC.StatisticsScene },
        { ZvC.MenuScene, "", false, "LeadersButton", ZvC.LeadersScene },
        { ZvC.MenuScene, "", false, "AchievementsButton", ZvC.AchievementsScene },
        { ZvC.MenuScene, "", false, "SettingsButton", ZvC.SettingsScene },
        { ZvC.MenuScene, "", false, "CreditsButton", ZvC.CreditsScene },
        { ZvC.MenuScene, "", false, "SocialButton", ZvC.SocialScene },
        { ZvC.MenuScene, "", false, "ExitButton", Quit },
        { ZvC.LevelSelectionScene, "", false, "PlayButton", ZvC.StoryScene },
        { ZvC.LevelSelectionScene, "", false, "MenuButton", ZvC.MenuScene },
        { ZvC.LevelSelectionScene, "back", false, "BackButton", ZvC.MenuScene },
        { ZvC.ObjectivesScene, "", false, "PlayButton", ZvC.PlayScene + " new" },
        { ZvC.ObjectivesScene, "back", false, "BackButton", ZvC.MenuScene },
        { ZvC.ObjectivesScene, "progress", false, "NextButton", ZvC.LevelSelectionScene },
        { ZvC.StoryScene, "story 2", false, "NextButton", ZvC.ObjectivesScene },
        { ZvC.LoadGameScene, "", false, "ContinueButton", ZvC.LevelSelectionScene },
        { ZvC.LoadGameScene, "cloud", false, "DeviceDataButton", ZvC.LevelSelectionScene },
        { ZvC.LoadGameScene, "cloud", false, "SigninButton", ZvC.LoadGameScene },
        { ZvC.LoadGameScene, "first configuration", false, "SkipButton", ZvC.LevelSelectionScene },
    };

    /// <summary>
    /// An unlisted key, such as the empty one, gives the plain intent and raises no error, so a new
    /// form needs its arm here as well as its row in the table.
    /// </summary>
    private static Intent IntentFor(string scene, string form) => form switch
    {
        "back" => new Intent { nextScene = scene, showBackButton = true },
        "progress" => new Intent { nextScene = scene, showProgress = true, reportOnPreviousLevel = true },
        "story 2" => new Intent { nextScene = scene, storyToDisplay = 2 },
        "cloud" => new Intent { nextScene = scene, loadFromCloud = true },
        "first configuration" => new Intent { nextScene = scene, doSettingsInitialConfig = true },
        _ => new Intent { nextScene = scene },
    };

    /// <summary>The scene that is open, with the intent's form where it matters.</summary>
    private string Arrived()
    {
        // Tested before the intent is read, since after a quit the scene and intent do not
        // describe where the click led.
        if (app.Loop.QuitWanted)
        {
            return Quit;
        }
        var intent = app.CurrentIntent;
        string scene = app.CurrentScene;
        if (scene == ZvC.PlayScene)
        {
            // A new mission takes precedence over a resumed one; " plain" matches no row, so a
            // play scene opened with neither flag fails with a telling message.
            return scene + (intent!.startNewMission ? " new" : intent.resumeMission ? " resume" : " plain");
        }
        // The pattern's "or" binds tighter than &&, so the back flag is required for both scenes;
        // without it the bare scene name is returned below.
        if (scene is ZvC.LevelSelectionScene or ZvC.ObjectivesScene && intent!.showBackButton)
        {
            return scene + " back";
        }
        return scene == ZvC.TrainingScene && intent!.configureTrainingAsHelp ? scene + " help" : scene;
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_leads_to_its_screen(string scene, string form, bool restartable, string button, string expected)
    {
        var record = Players.Configured(3, clearedThrough: 2);
        record.mRestartable = restartable;
        app.StoreRecord(record);
        app.Open(scene, IntentFor(scene, form));

        app.Click(app.Widget(button));
        app.RunFrames(2);

        Assert.True(expected == Arrived(), $"{button} on {scene} led to {Arrived()}, not {expected}");
    }

    [Fact]
    public void The_restart_confirmation_gives_the_mission_up_or_resumes_it()
    {
        var record = Players.Configured(3, clearedThrough: 2);
        record.mRestartable = true;
        app.StoreRecord(record);
        // Gives Cancel a mission to resume and Confirm one to give up; the snapshot is read back
        // from the device after each answer.
        MissionFiles.StoreInProgress();
        app.Open(ZvC.MenuScene);
        app.Click(app.Widget("RestartButton"));
        Assert.True(app.Widget("RestartConfirmationPanel").Active, "restart asks for no confirmation");

        app.Click(app.Widget("RestartCancelButton"));
        Assert.Equal(ZvC.PlayScene + " resume", Arrived());
        Assert.True(new starship.data.GameSnapshotDao().LoadGameSnapshotFromDevice().gameInProgress, "cancel gave the mission up");

        // Cancel has left for the play scene, so the menu must be opened again before the second
        // answer can be given.
        app.Open(ZvC.MenuScene);
        app.Click(app.Widget("RestartButton"));
        app.Click(app.Widget("RestartConfirmButton"));
        Assert.Equal(ZvC.PlayScene + " new", Arrived());
        Assert.False(new starship.data.GameSnapshotDao().LoadGameSnapshotFromDevice().gameInProgress, "the restarted mission is still saved");
        // Read from the stored record: after one cancel and one confirm, a single attempt is
        // counted.
        Assert.Equal(1, app.StoredRecord().l_MissionsAttempted);
    }
}
