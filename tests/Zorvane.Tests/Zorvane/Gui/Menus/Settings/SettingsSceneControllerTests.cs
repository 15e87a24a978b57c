/*
 * Exercises the settings screen through clicks and keys, and separates three places where a choice
 * can live: the settings in memory, the settings file and the player record. OpenSettings stores a
 * record, opens the scene and returns its controller, optionally in the first-configuration mode
 * that an intent switches on. Toggles act on the memory at once; Back and Done write the file,
 * while the back key leaves without writing. The two resets ask in a dialog first, and confirming
 * one leads away from the screen. The last test hosts a second, older controller on widgets
 * borrowed from the open settings screen.
 */
using GameServices.Settings;
using Platform;
using Platform.Core;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class SettingsSceneControllerTests : ScreenFixture
{
    private const string SettingsFile = "gamesettings.json";

    private GameSettings Live => GameSettings.instance!;

    private GameSettings Stored() => PlainJson.Deserialize<GameSettings>(ReadFile(SettingsFile));

    /// <summary>
    /// Reads the text through a cast, so a message line that is not a Label fails the test here.
    /// </summary>
    private string Message(SettingsSceneController screen) => ((Label)screen.sceneMessageLine!).Text;

    /// <summary>
    /// The callback changes the record before it is written, so the screen opens on the prepared
    /// values. For a first run the scene is opened twice: the flag travels in the current intent,
    /// which is put in place by hand after the first opening and read by the second.
    /// </summary>
    private SettingsSceneController OpenSettings(Action<ZvGameProgress>? prepareRecord = null, bool firstRun = false)
    {
        var record = new ZvGameProgress { initialConfigDone = true };
        prepareRecord?.Invoke(record);
        WriteRecord(record);
        Open(ZvC.SettingsScene);
        if (firstRun)
        {
            AppData.currentSceneIntent = new Intent { doSettingsInitialConfig = true };
            Open(ZvC.SettingsScene);
        }
        return Screen<SettingsSceneController>();
    }

    [Fact]
    public void A_toggle_changes_the_live_settings_at_once_and_only_Back_writes_the_file()
    {
        var screen = OpenSettings();

        Click(screen.soundEffectsToggle!);
        Click(screen.immersiveModeToggle!);

        Assert.False(Live.soundEffects, "the sound toggle did not change the live settings");
        Assert.True(Live.immersiveMode, "the immersive toggle did not change the live settings");
        // These two reads show the values the file still holds, sound on and immersive mode off,
        // so the opposite values after Back prove that Back wrote them.
        Assert.True(Stored().soundEffects, "a toggle wrote the settings file before the confirmation");
        Assert.False(Stored().immersiveMode, "a toggle wrote the settings file before the confirmation");

        PressKey(Key.B);

        Assert.Equal(ZvC.MenuScene, CurrentScene);
        Assert.False(Stored().soundEffects, "Back did not write the sound choice");
        Assert.True(Stored().immersiveMode, "Back did not write the immersive choice");
    }

    [Fact]
    public void The_back_key_keeps_a_change_for_this_run_only()
    {
        var screen = OpenSettings();
        Click(screen.difficultyToggle!);

        // Escape returns to the menu just as Back does, but leaves the file alone: easyGame is
        // then false in memory and true on disk.
        PressKey(Key.Escape);

        Assert.Equal(ZvC.MenuScene, CurrentScene);
        Assert.False(Live.easyGame, "the run lost the change made before the back key");
        Assert.True(Stored().easyGame, "the back key wrote the settings file");
        Open(ZvC.SettingsScene);
        Assert.True(Screen<SettingsSceneController>().difficultyToggle!.IsOn, "the settings screen does not show the run's change");
        // Memory and file disagree at this point, so a reload during the opening of a scene would
        // show up as easyGame turning true again.
        Assert.False(Live.easyGame, "opening a scene read the file over the run's change");

        // Closing the window saves other state, yet it must not take this unconfirmed change
        // along; the file has to keep easyGame true.
        ZorvaneApp.SaveAndQuit(Loop);

        Assert.True(Loop.QuitWanted, "the close did not quit");
        Assert.True(Stored().easyGame, "the window's close wrote the change that the back key kept for the run");
    }

    /// <summary>
    /// The toggle and the setting are opposites: on means the expert game, which is stored as
    /// easyGame false. The first row therefore pairs true with false, and the message has to follow
    /// the toggle.
    /// </summary>
    [Theory]
    [InlineData(true, false, "EXPERT game - more alien ships, better AI, extremely difficult battles")]
    [InlineData(false, true, "REGULAR game - best choice for most players; challenging, but doable")]
    public void The_difficulty_toggle_on_means_the_expert_game(bool on, bool easyGame, string message)
    {
        var screen = OpenSettings();
        // Starts from the opposite position, so that the next assignment is a real change in both
        // rows, whatever the default is.
        screen.difficultyToggle!.IsOn = !on;

        screen.difficultyToggle.IsOn = on;

        Assert.Equal(easyGame, Live.easyGame);
        Assert.Equal(message, Message(screen));
    }

    /// <summary>
    /// The rows stand on both sides of the limit: with 3 attempted missions the hint still shows,
    /// with 4 the line is empty.
    /// </summary>
    [Theory]
    [InlineData(0, SettingsSceneController.LayoutHint)]
    [InlineData(3, SettingsSceneController.LayoutHint)]
    [InlineData(4, "")]
    [InlineData(9, "")]
    public void The_layout_hint_shows_for_the_first_missions_only(int attempted, string expected)
    {
        var screen = OpenSettings(gp => gp.l_MissionsAttempted = attempted);

        Assert.Equal(expected, Message(screen));
        Assert.True(screen.layoutButton!.Active, "the layout button is hidden outside the first configuration");
        Assert.True(screen.backButton!.Active, "Back is hidden outside the first configuration");
        Assert.False(screen.doneButton!.Active, "Done shows outside the first configuration");
    }

    [Fact]
    public void The_sign_in_toggle_shows_the_setting_and_cannot_be_used()
    {
        var screen = OpenSettings();

        Assert.False(screen.gameServicesSigninToggle!.Interactable, "the sign-in toggle can be used");
        Assert.Equal("Game services sign-in", screen.gameServicesLabel!.Text);
        // A disabled toggle has to ignore the click, so the setting keeps its value of false.
        Click(screen.gameServicesSigninToggle);
        Assert.False(Live.gameServicesSignin, "a click changed the sign-in setting");
    }

    /// <summary>
    /// The margin depends on the shape of the window: 2340 by 1080 is about 2.17 to 1 and gets 0.05
    /// on the left and right, while 1920 by 1080 is about 1.78 to 1 and gets 0. The top margin
    /// stays 0 in both.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 0.05f)]
    [InlineData(1920, 1080, 0f)]
    public void The_first_configuration_hides_the_resets_and_layout_and_widens_the_margins_of_a_wide_screen(int width, int height, float margin)
    {
        // The window gets its size before the scene opens, because the margins are expected to be
        // in the live settings as soon as the screen is up.
        Backend.Window.SetSize(width, height);
        var screen = OpenSettings(firstRun: true);

        Assert.True(screen.InitialConfig, "the intent's first-run flag was not read");
        Assert.True(screen.doneButton!.Active, "Done is hidden in the first configuration");
        Assert.False(screen.backButton!.Active, "Back shows in the first configuration");
        Assert.False(screen.gameResetToggle!.Active, "the game reset shows in the first configuration");
        Assert.False(screen.layoutButton!.Active, "the layout button shows in the first configuration");
        Assert.Equal("", Message(screen));
        Assert.Equal(margin, Live.psMarginLeft);
        Assert.Equal(margin, Live.psMarginRight);
        Assert.Equal(0f, Live.psMarginTop);

        PressKey(Key.Enter);

        Assert.Equal(margin, Stored().psMarginLeft);
        Assert.True(Record.initialConfigDone, "Done did not complete the first configuration");
        Assert.True(StoredRecord().initialConfigDone, "Done did not save the record");
        Assert.Equal(ZvC.StoryScene, CurrentScene);
    }

    [Fact]
    public void The_privacy_reset_asks_first_and_then_opens_the_privacy_screen()
    {
        var screen = OpenSettings(gp => gp.mLastLevel = 4);

        Click(screen.privacyPrefsToggle!);
        Assert.True(screen.prefsResetDialog!.Active, "switching the privacy reset on did not ask");
        // N answers the question with Cancel, which has to undo the click completely: dialog
        // closed, toggle off, record untouched.
        PressKey(Key.N);
        Assert.False(screen.prefsResetDialog.Active, "Cancel did not close the question");
        Assert.False(screen.privacyPrefsToggle!.IsOn, "Cancel did not switch the reset off");
        Assert.True(Record.initialConfigDone, "Cancel reset the privacy choices");

        // Cancel switched the toggle off, so this click switches it on and asks again; Enter then
        // confirms.
        Click(screen.privacyPrefsToggle);
        PressKey(Key.Enter);

        Assert.Equal(ZvC.PrivacyScene, CurrentScene);
        Assert.False(Record.initialConfigDone, "the first configuration was not reopened");
        // Compares the raw text, so it also relies on the record being written without blanks
        // around the colon and with false values included.
        Assert.Contains("\"initialConfigDone\":false", ReadFile("game_progress.json"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_back_key_on_an_open_question_cancels_it_and_stays()
    {
        var screen = OpenSettings();
        Click(screen.gameResetToggle!);

        // With a question open the back key belongs to the dialog. Without that order of
        // precedence the same key would leave for the menu, as it does when no dialog shows.
        PressKey(Key.Escape);

        Assert.Equal(ZvC.SettingsScene, CurrentScene);
        Assert.False(screen.gameResetDialog!.Active, "the back key left the question open");
        Assert.False(screen.gameResetToggle!.IsOn, "the back key left the reset switched on");
    }

    [Fact]
    public void The_game_reset_erases_the_files_and_starts_over_with_a_new_record_and_settings()
    {
        var screen = OpenSettings(gp => gp.l_CoinsInReserve = 5000);
        // Plants a snapshot file, so that its absence later proves that the reset deleted it.
        WriteFile("game_snapshot.json", "{}");
        // Switches the sound off in memory first; finding it on afterwards shows that the settings
        // were replaced and not carried over.
        Click(screen.soundEffectsToggle!);
        // Keeps the old object, so that its replacement can be told by reference and not just by
        // equal contents.
        var before = AppData;

        Click(screen.gameResetToggle!);
        PressKey(Key.Enter);

        // Searches the whole list of loaded scenes, since the splash may already have handed over
        // to another scene.
        Assert.Contains(ZvC.SplashScene, LoadedScenes);
        Assert.False(File.Exists(PathOf("game_snapshot.json")), "the mission snapshot survived the reset");
        Assert.NotSame(before, AppData);
        Assert.Equal(0, Record.l_CoinsInReserve);
        Assert.True(Live.soundEffects, "the reset kept the old settings");
        Assert.True(Stored().soundEffects, "the reset did not write new settings");
    }

    [Fact]
    public void The_earlier_copy_has_no_privacy_reset_and_its_back_key_leaves_for_the_menu_over_an_open_dialog()
    {
        var settings = OpenSettings();
        // The controller gets its widgets before it joins the loop, so they are in place when it
        // starts. It shares them with the settings screen that is still open.
        var copy = new PrivacySceneController
        {
            gameResetDialog = settings.gameResetDialog,
            privacyPrefsToggle = settings.privacyPrefsToggle,
        };
        Loop.Build(() => Loop.CreateObject("PrivacySceneController").Add(copy));
        RunFrames(2);
        // The toggle was handed over above, so null means that the controller itself dropped it
        // during the two frames.
        Assert.Null(copy.privacyPrefsToggle);
        Assert.Null(copy.prefsResetDialog);

        // The dialog is opened on purpose: this controller's back action leaves for the menu
        // anyway, where the settings screen would first close the question.
        MenuLook.ShowPopup(copy.gameResetDialog);
        copy.DoBackButtonAction();
        RunFrames(2);

        Assert.Equal(ZvC.MenuScene, CurrentScene);
    }
}
