/*
 * Runs the whole application on a headless backend, from the start through its scenes to the
 * closing of the window. Tests call Boot from the fixture, which shares the loop, the backend, the
 * record and a data folder with them, and then drive frames, keys, clicks or a close request. The
 * results are read from the current scene, the intent handed over between scenes, the files in the
 * data folder and the QuitWanted flag. Input and close requests take effect only when a frame
 * runs, so each is followed by at least one.
 */
using GameServices.Settings;
using GameServices.Loader;
using Platform;
using Platform.Core;
using Platform.Headless;
using Platform.UI;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class ZorvaneAppTests : AppFixture
{
    /// <summary>Longer than the splash's quote, fade and pause.</summary>
    private const float PastTheSplash = 9f;

    private void BootPastTheSplash()
    {
        Boot();
        Loop.RunFor(PastTheSplash);
    }

    [Fact]
    public void Two_starts_at_different_clock_readings_show_different_first_quotes()
    {
        // Makes a complete start of its own on a fresh loop. Shared state and the random generator
        // are cleared first, so the clock reading is the only thing that differs between the two
        // calls.
        string FirstQuoteAt(DateTime clock)
        {
            ForgetSharedState();
            GlobalRandom.Reset();
            Now = clock;
            var loop = new FrameLoop(new HeadlessBackend(1280, 720)) { RethrowExceptions = true, DrawingEnabled = false };
            ZorvaneApp.Boot(loop);
            loop.RunFrames(2);
            return loop.FindComponent<SplashScreenEvents>()!.messageText!.Text;
        }

        var first = FirstQuoteAt(Now);
        var second = FirstQuoteAt(Now.AddSeconds(1));

        Assert.NotEqual(first, second);
    }

    [Fact]
    public void A_new_player_is_led_from_the_start_up_to_the_privacy_screen()
    {
        var loaded = new List<string>();
        // The handler is attached before booting, otherwise the splash scene would be missing from
        // the list.
        Loop.Scenes.Loaded += loaded.Add;

        BootPastTheSplash();

        Assert.Equal(["SplashScreen", "PrivacySettings"], loaded);
        Assert.Equal("PrivacySettings", HandedOver?.nextScene);
        // Only the settings are on disk at this point; no progress record has been written for the
        // new player.
        Assert.Equal(["gamesettings.json"], FileNames());
        Assert.NotNull(Loop.FindComponent<PrivacyPrefsSceneController>());
    }

    [Fact]
    public void A_configured_player_past_the_first_level_starts_on_the_level_selection()
    {
        // The record must be on disk before the boot, which reads it to choose the first scene.
        // The finished configuration skips the privacy screen, and last level 3 leads to the level
        // selection.
        WriteRecord(new ZvGameProgress { initialConfigDone = true, mLastLevel = 3 });

        BootPastTheSplash();

        Assert.Equal("Levels", Loop.Scenes.Current);
    }

    [Fact]
    public void A_screen_navigates_with_an_intent_and_the_back_button_returns_to_the_menu_keeping_it()
    {
        BootPastTheSplash();
        var privacy = Loop.FindComponent<ZvSceneControl>()!;

        privacy.GoToPlayAfterSaveAndReport(privacy.mAppData, startNewMission: true);
        Loop.RunFrames(2);
        // The intent is kept here so that the later check can tell whether going back left the
        // same object in place or made a new one.
        var sent = HandedOver;
        Assert.Equal("PlayScreen", Loop.Scenes.Current);
        // The key is held for exactly one frame and then released, so the back action is not asked
        // for again while the menu loads.
        Backend.Input.HoldKey(Platform.Key.Escape);
        Loop.RunFrames(1);
        Backend.Input.ReleaseKey(Platform.Key.Escape);
        Loop.RunFrames(2);

        Assert.Equal("MainMenu", Loop.Scenes.Current);
        Assert.NotNull(sent);
        Assert.Equal("PlayScreen", sent.nextScene);
        Assert.True(sent.startNewMission && !sent.resumeMission, "the play intent lost its mission flags");
        Assert.Same(sent, HandedOver);
        Assert.Same(GameAppData.Instance, AppData);
        Assert.Equal(1, AppData.dataId);
    }

    [Fact]
    public void Every_registered_scene_builds_with_the_shared_state_in_place()
    {
        Boot();

        // The splash is left out because Boot already brings it up. The other scenes are loaded
        // one after another in the same loop, so each must also cope with what the one before it
        // left behind.
        foreach (string name in AppScenes.Names.Where(n => n != "SplashScreen"))
        {
            Loop.Scenes.Load(name);
            Loop.RunFrames(2);

            Assert.Equal(name, Loop.Scenes.Current);
            var screen = Loop.FindComponent<global::GameServices.GameLogic.SceneControl>();
            Assert.True(screen?.mAppData is ZvGameAppData, $"the scene {name} has no screen with the application data");
        }
    }

    [Fact]
    public void The_main_menus_exit_button_quits()
    {
        Boot();
        Loop.Scenes.Load("MainMenu");
        Loop.RunFrames(2);

        // Click needs the button's place on the canvas, so the menu has had two frames to build
        // and lay itself out.
        Click(Loop.FindComponent<MainMenuEvents>()!.exitButton!);

        Assert.True(Loop.QuitWanted, "Exit did not quit");
    }

    [Fact]
    public void The_close_button_writes_the_changed_record_and_settings_whose_last_write_failed_before_quitting()
    {
        Boot();
        Record.LastScore = 4321;
        // A folder with the file's name takes its place, which makes the settings write fail. It
        // is removed again before the close, so the second attempt can succeed.
        File.Delete(PathOf("gamesettings.json"));
        Directory.CreateDirectory(PathOf("gamesettings.json"));
        GameSettings.instance!.easyGame = false;
        Assert.False(GameSettingsManager.SaveSettingsOnDevice(GameSettings.instance), "the blocked settings write succeeded");
        Directory.Delete(PathOf("gamesettings.json"));
        // This change comes after the failed save and is never handed to SaveSettingsOnDevice, so
        // it must not reach the file.
        GameSettings.instance.soundEffects = false;

        Backend.Window.RequestClose();
        Loop.RunFrame(0.02f);

        Assert.Equal(["game_progress.json", "gamesettings.json"], FileNames());
        Assert.Contains("\"mLastScore\":4321", ReadFile("game_progress.json"), StringComparison.Ordinal);
        var stored = PlainJson.Deserialize<GameSettings>(ReadFile("gamesettings.json"));
        // The close writes the settings as they were at the failed save: easyGame is false as
        // handed over then, while soundEffects is still true despite the later change in memory.
        Assert.Equal((false, true), (stored.easyGame, stored.soundEffects));
    }

    [Fact]
    public void The_close_button_quits_at_once_and_writes_no_settings_that_the_screens_did_not_store()
    {
        Boot();
        string stored = ReadFile("gamesettings.json");
        // The setting is turned over in memory only, with no save asked for, so the file must keep
        // exactly the text it had after booting.
        GameSettings.instance!.soundEffects = !GameSettings.instance.soundEffects;

        Backend.Window.RequestClose();
        Loop.RunFrame(0.02f);

        Assert.True(Loop.QuitWanted, "the close button did not quit");
        Assert.Equal(stored, ReadFile("gamesettings.json"));
    }

    [Theory]
    [InlineData("OK")]
    [InlineData("Enter")]
    [InlineData("Escape")]
    [InlineData("nothing")]
    public void A_failed_final_save_is_told_before_the_window_closes_which_goes_on_when_confirmed_or_after_a_while(string confirm)
    {
        const float frame = 1f / 60f;
        BootPastTheSplash();
        Record.LastScore = 4321;
        // An ordinary file stands where the data folder's parent should be, so the folder cannot
        // be created and the final save fails.
        File.WriteAllText(PathOf("not a folder"), "in the way");
        DataFolder.SetOverride(Path.Combine(PathOf("not a folder"), "zorvane"));

        Backend.Window.RequestClose();
        Loop.RunFrame(frame);

        Assert.False(Loop.QuitWanted, "the window closed before telling of the failed save");
        var notice = Loop.FindComponent<ClosingSaveNotice>();
        Assert.NotNull(notice);
        Assert.Equal(ClosingSaveNotice.MessageText(), notice.messageObject!.Text);
        // The message has to name the folder that could not be written, so the player can find out
        // what is wrong.
        Assert.Contains(Path.Combine(PathOf("not a folder"), "zorvane"), notice.messageObject.Text, StringComparison.Ordinal);
        switch (confirm)
        {
            case "OK":
                notice.okButton!.Click();
                break;
            case "Enter":
                Backend.Input.HoldKey(Key.Enter);
                break;
            case "Escape":
                Backend.Input.HoldKey(Key.Escape);
                break;
            default:
                // With no confirmation the notice must hold the window for its full time. The wait
                // stops half a second early to see that it is still open, then runs the remaining
                // half second.
                Loop.RunFor(ClosingSaveNotice.HoldSeconds - 0.5f, frame);
                Assert.False(Loop.QuitWanted, "the window closed before the notice could be read");
                Loop.RunFor(0.5f, frame);
                break;
        }
        // Two more frames let a click or a held key be handled, and take up any rounding in the
        // timed case.
        Loop.RunFrames(2, frame);

        Assert.True(Loop.QuitWanted, "the notice did not let the window close");
    }

    /// <summary>
    /// Presses and releases in separate frames at the widget's centre, as a real click does. The
    /// widget must already be laid out, or its rectangle gives the wrong place.
    /// </summary>
    private void Click(Widget widget)
    {
        Backend.Input.MoveTo(widget.Rect.Center);
        Backend.Input.Press();
        Loop.RunFrame(0.02f);
        Backend.Input.Release();
        Loop.RunFrames(2);
    }
}
