/*
 * Tests the main menu: its buttons for a saved mission, the rest period with its countdown, the
 * rewards for videos, the settings reset and the back key. A rest is set up by storing a record
 * whose end lies a given time after the fixture's clock, and then the menu is opened on it. Time
 * passes only when a test runs the loop, so minutes of countdown are played without waiting.
 * Outcomes of a rest or a video are checked in the live record, in the stored record or in both,
 * since the menu has to save them.
 */
using GameServices.GameLogic;
using GameServices.Settings;
using Platform;
using Platform.UI;
using Zorvane.AppUtil;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class MainMenuEventsTests : IDisposable
{
    private readonly ScreenFixture app = new();

    public void Dispose() => app.Dispose();

    private MainMenuEvents OpenMenu()
    {
        app.Open(ZvC.MenuScene);
        return app.Screen<MainMenuEvents>();
    }

    /// <summary>
    /// The end of the rest is reckoned from the fixture's clock and must be stored before the menu
    /// opens, because the menu decides on opening whether the rest still goes on.
    /// </summary>
    private MainMenuEvents OpenResting(float secondsLeft)
    {
        app.StoreRecord(Players.Resting(app.Now, secondsLeft));
        return OpenMenu();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resumable_mission_shows_continue_and_restart_and_otherwise_only_start(bool restartable)
    {
        var record = Players.Configured(4, clearedThrough: 3);
        record.mRestartable = restartable;
        app.StoreRecord(record);
        var menu = OpenMenu();

        Assert.Equal(!restartable, menu.startButton!.Active);
        Assert.Equal(restartable, menu.continueButton!.Active);
        Assert.Equal(restartable, menu.restartButton!.Active);
        Assert.Equal("Level 4", menu.levelLabel!.Text);
    }

    /// <summary>
    /// Fractions are cut off and not rounded, so 59.5 seconds reads 00:59. A negative time, as when
    /// a frame runs past the end, reads 00:00.
    /// </summary>
    [Theory]
    [InlineData(300f, "Next mission -  05:00")]
    [InlineData(59.5f, "Next mission -  00:59")]
    [InlineData(0f, "Next mission -  00:00")]
    [InlineData(-3f, "Next mission -  00:00")]
    public void The_countdown_shows_whole_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, MainMenuEvents.CountdownText(seconds));

    /// <summary>
    /// One and a half seconds is too short for a countdown: the menu ends the rest while it opens,
    /// gives one life and stores the record, with no panel shown.
    /// </summary>
    [Fact]
    public void A_rest_of_a_second_and_a_half_ends_at_once_with_one_life_and_a_saved_record()
    {
        var menu = OpenResting(1.5f);

        Assert.False(menu.showVideoAdPanel!.Active, "the rest panel is shown for a rest that is almost over");
        var stored = app.StoredRecord();
        Assert.Equal(1, stored.numLives);
        Assert.False(stored.playerResting, "the stored record still rests");
        Assert.False(stored.showVideoAdNow, "the stored record still offers the video");
    }

    [Fact]
    public void A_rest_whose_end_cannot_be_read_counts_as_over()
    {
        var record = Players.Resting(app.Now, 300f);
        // There is no month 31 and no hour 99, so the text cannot be parsed. Treating it as over
        // gives the player a life, where otherwise a damaged record could hold the game in a rest
        // that has no end.
        record.mEndOfRestTime = "31/31/2024 99:00:00";
        app.StoreRecord(record);

        var menu = OpenMenu();

        Assert.False(menu.showVideoAdPanel!.Active, "the rest panel is shown for an unreadable rest");
        Assert.Equal(1, app.StoredRecord().numLives);
    }

    [Fact]
    public void A_rest_of_five_minutes_counts_down_and_ends_with_one_life()
    {
        app.StoreRecord(Players.Resting(app.Now, 300f));
        app.Loop.Scenes.Load(ZvC.MenuScene);
        // Just one frame runs before the first check, so the label still shows the full 05:00.
        app.RunFrames(1);
        var menu = app.Screen<MainMenuEvents>();
        Assert.True(menu.showVideoAdPanel!.Active, "the rest panel is not shown");
        Assert.Equal("Next mission -  05:00", menu.countdownTimerText!.Text);

        // The first frame has already used a little of the 300 seconds. After 150 more, slightly
        // under 150 remain, and with the fraction cut off this reads 02:29 and not 02:30.
        app.Loop.RunFor(150f, 0.1f);
        Assert.Equal("Next mission -  02:29", menu.countdownTimerText.Text);
        Assert.True(app.Record.playerResting, "the rest ended half way through");

        // The two runs add up to 300.5 seconds, just past the end of the rest, so the countdown
        // must have stopped at zero and handed out its one life.
        app.Loop.RunFor(150.5f, 0.1f);
        Assert.Equal("Next mission -  00:00", menu.countdownTimerText.Text);
        Assert.False(menu.showVideoAdPanel.Active, "the rest panel stays after the countdown");
        Assert.Equal(1, app.Record.numLives);
        Assert.False(app.Record.playerResting || app.Record.showVideoAdNow, "the record still rests or offers the video");
        Assert.Equal(1, app.StoredRecord().numLives);
    }

    [Fact]
    public void A_video_watched_to_its_end_earns_coins_and_two_lives_and_ends_the_rest_for_good()
    {
        var menu = OpenResting(300f);
        int coins = app.Record.l_CoinsInReserve;

        app.PressKey(Key.Enter);
        Assert.True(AdvertisingSdk.IsShowing, "Enter on the video button did not start the video");
        // The extra 0.2 seconds carry the loop past the end of the video, so that its finish has
        // been reported to the menu.
        app.RunFor(RewardedVideoPlayer.VideoSeconds + 0.2f);

        Assert.Equal(coins + ZvC.Ads.RewardForWatchingVideo, app.Record.l_CoinsInReserve);
        Assert.Equal(2, app.Record.numLives);
        Assert.False(app.Record.playerResting, "the record still rests after the video");
        Assert.False(menu.CountdownRunning, "the countdown goes on after the video");
        Assert.Equal($"You earned 1000 gold coins for watching an ad. You now have {coins + 1000} coins.", menu.rewardMessageObject!.Text);
        Assert.True(menu.confirmRewardPopup!.Active, "the reward pop-up is not shown");
        Assert.Equal(2, app.StoredRecord().numLives);

        // Runs past the moment at which the 300 seconds would have ended. If the video had not
        // stopped the countdown, its end would touch the lives again, and they must stay at 2.
        app.Loop.RunFor(310f, 0.1f);
        Assert.Equal(2, app.Record.numLives);
        menu.OnClickConfirmReward();
        Assert.False(menu.confirmRewardPopup.Active || menu.showVideoAdPanel!.Active, "OK after the reward left a pop-up open");
    }

    [Fact]
    public void A_video_skipped_in_its_player_counts_as_finished_and_OK_on_its_reward_closes_the_rest_panel()
    {
        var menu = OpenResting(300f);
        int coins = app.Record.l_CoinsInReserve;
        app.PressKey(Key.Enter);
        app.RunFor(1f);

        // This skip goes through the player, which reports the video as finished, so the full
        // reward and two lives follow. The Skipped result, with its smaller reward, is tested by
        // calling the menu directly.
        AdvertisingSdk.Showing!.Skip();
        app.RunFrames(2);

        Assert.Equal((coins + ZvC.Ads.RewardForWatchingVideo, 2), (app.StoredRecord().l_CoinsInReserve, app.StoredRecord().numLives));
        Assert.False(menu.CountdownRunning || app.Record.playerResting, "the rest goes on after the video");
        menu.OnClickConfirmReward();
        Assert.False(menu.confirmRewardPopup!.Active || menu.showVideoAdPanel!.Active, "OK after the reward left a pop-up open");
    }

    [Fact]
    public void A_skip_reported_to_the_menu_earns_a_partial_reward_and_the_rest_goes_on()
    {
        var menu = OpenResting(300f);
        int coins = app.Record.l_CoinsInReserve;

        // The result is handed to the menu's callback without any video running. Skipped pays the
        // smaller reward, gives no life and leaves the countdown alone.
        menu.OnAdsDidFinish(ZvC.Ads.DefaultPlacement, ZvC.Ads.Skipped);
        app.RunFrames(2);

        Assert.Equal(coins + ZvC.Ads.RewardForSkippingVideo, app.StoredRecord().l_CoinsInReserve);
        Assert.True(menu.CountdownRunning, "the countdown stopped after a skipped video");
        Assert.True(app.Record.playerResting, "a skipped video ended the rest");
        Assert.Equal(0, app.Record.numLives);

        menu.OnClickConfirmReward();
        Assert.False(menu.confirmRewardPopup!.Active, "the reward pop-up stays after OK");
        // OK closes the rest panel only when the rest is over. While it goes on, the panel has to
        // stay, as it shows the countdown.
        Assert.True(menu.showVideoAdPanel!.Active, "OK on the partial reward closed the rest panel while the rest goes on");
    }

    [Theory]
    [InlineData(ZvC.Ads.Finished, ZvC.Ads.RewardForWatchingVideo, 2)]
    [InlineData(ZvC.Ads.Skipped, ZvC.Ads.RewardForSkippingVideo, 0)]
    public void A_video_reward_is_paid_and_stored_even_on_a_screen_without_the_reward_text(int result, int reward, int lives)
    {
        var menu = OpenResting(300f);
        int coins = app.Record.l_CoinsInReserve;
        // Without the text object the pop-up cannot be filled and stays closed. The payment must
        // not depend on it, so coins and lives are looked up in the stored record straight after
        // the callback, with no frame in between.
        menu.rewardMessageObject = null;

        menu.OnAdsDidFinish(ZvC.Ads.DefaultPlacement, result);

        var stored = app.StoredRecord();
        Assert.Equal((coins + reward, lives), (stored.l_CoinsInReserve, stored.numLives));
        Assert.False(menu.confirmRewardPopup!.Active, "the pop-up opened without its text");
    }

    [Fact]
    public void Resetting_puts_the_settings_every_screen_holds_back_to_their_defaults_and_stores_them()
    {
        // Stored before the menu opens, so that the app starts with these values and the reset has
        // something to undo.
        app.StoreSettings(new GameSettings { easyGame = false, soundEffects = false, psMarginLeft = 0.1f });
        var menu = OpenMenu();
        var held = app.AppData.gameSettings!;

        menu.OnReset();

        var defaults = new GameSettings().ToJson();
        // The reset must write the defaults into the existing object. A new one would leave every
        // screen that already holds the old reference with the old settings.
        Assert.Same(held, GameSettings.instance);
        Assert.Equal(defaults, held.ToJson());
        // Trim drops white space around the file's text, so only the JSON itself is compared.
        Assert.Equal(defaults, app.ReadFile(Constants.GameSettingsFilename).Trim());
    }

    [Fact]
    public void A_failed_video_shows_the_error_and_changes_nothing()
    {
        var menu = OpenResting(300f);
        // Taken before the error so that the check can show that no coins were paid. The rest must
        // go on too, with no life given.
        int coins = app.Record.l_CoinsInReserve;

        menu.OnAdsDidError("no network");

        Assert.Equal(MainMenuEvents.RewardFailedText, menu.rewardMessageObject!.Text);
        Assert.True(menu.confirmRewardPopup!.Active, "the error is not shown in the reward pop-up");
        Assert.Equal(coins, app.Record.l_CoinsInReserve);
        Assert.Equal(0, app.Record.numLives);
        Assert.True(menu.CountdownRunning, "the countdown stopped after a failed video");
        Assert.Contains("Ads server error: no network", app.LogLines);
    }

    [Fact]
    public void The_same_ads_status_twice_blinks_and_comes_back_after_the_pause()
    {
        var menu = OpenResting(300f);
        var line = (Label)menu.sceneMessageLine!;
        Assert.Equal(ZvC.Ads.UsualWaitForMessage, menu.mTimeToWaitForRepeatMessage);

        menu.DisplayAdsStatusMessage(PlumaRewardedAdsButton.NotReadyMessage);
        Assert.Equal(PlumaRewardedAdsButton.NotReadyMessage, line.Text);
        // The same text a second time is replaced by "..." first. It is still there after 9
        // seconds and gone after 9.7, so the pause, held in mTimeToWaitForRepeatMessage, ends
        // between the two.
        menu.DisplayAdsStatusMessage(PlumaRewardedAdsButton.NotReadyMessage);
        Assert.Equal("...", line.Text);
        app.RunFor(9f);
        Assert.Equal("...", line.Text);
        app.RunFor(0.7f);
        Assert.Equal(PlumaRewardedAdsButton.NotReadyMessage, line.Text);
    }

    [Fact]
    public void The_back_key_quits_the_app_from_the_menu()
    {
        app.StoreRecord(Players.Configured(3, clearedThrough: 2));
        OpenMenu();

        app.PressKey(Key.Escape);

        Assert.True(app.Loop.QuitWanted, "Escape on the main menu did not quit");
    }

    [Fact]
    public void The_earlier_menu_keeps_its_layouts_exit_button_notes_debugging_and_stays_for_the_high_scores()
    {
        app.StoreRecord(Players.Configured(3, clearedThrough: 2));
        OpenMenu();
        var exit = new Widget("ExitButton") { Active = false };
        var line = new Label("");
        // The earlier menu is put together by hand on a new object, while the current menu's scene
        // stays open. Its fields are filled before it is added, so that they are in place when it
        // first runs in the two frames that follow.
        var v1 = new MainMenuEventsV1 { exitButton = exit, sceneMessageLine = line };
        app.Loop.Build(() => app.Loop.CreateObject("MainMenuEventsV1").Add(v1));
        app.RunFrames(2);

        Assert.False(exit.Active, "the earlier menu showed the exit button");
        Assert.Equal(MainMenuEventsV1.DebuggingMessage, line.Text);
        // The high scores handler must not change the scene, so two frames are run to let any
        // requested change take effect before the scene is checked.
        v1.OnHighScores();
        app.RunFrames(2);
        Assert.Equal(ZvC.MenuScene, app.CurrentScene);
    }
}
