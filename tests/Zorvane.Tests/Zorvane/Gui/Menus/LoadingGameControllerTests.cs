/*
 * Tests the screen that loads a game: which panel it opens with, how a sign-in ends, and where
 * skip and the back key lead. The intent chooses the panel, so OpenLoad stores a configured player
 * at level 3 and opens the scene with the intent of the test. Sign-in finishes over the following
 * frames, which is why frames are run before its result is read. SignedInServices takes the place
 * of the services manager in the one case that needs a signed-in player.
 */
using GameServices.GameLogic;
using GameServices.Settings;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class LoadingGameControllerTests : IDisposable
{
    private readonly ScreenFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>A facade that reports a player signed in, which this build's own facade never does.</summary>
    private sealed class SignedInServices : GameServicesManager
    {
        public SignedInServices(GameProgress gp)
            : base(gp)
        {
            // These are the inherited fields in which the manager keeps its sign-in state. Setting
            // them in the constructor makes it report a signed-in player without any sign-in
            // having run.
            mAuthenticated = true;
            mAuthUserName = "Ada";
        }
    }

    private LoadingGameController OpenLoad(Intent intent)
    {
        app.StoreRecord(Players.Configured(3, clearedThrough: 2));
        app.Open(ZvC.LoadGameScene, intent);
        return app.Screen<LoadingGameController>();
    }

    /// <summary>The intent with which the splash opens this screen.</summary>
    private static Intent FromSplash() => new() { nextScene = ZvC.LoadGameScene, loadFromCloud = true };

    /// <summary>
    /// The order is sign-in, device, cloud, and the expected arrays in the tests depend on it.
    /// Comparing all three shows that one panel is open and the others are closed.
    /// </summary>
    private static bool[] Panels(LoadingGameController load) =>
        [load.signinPanel!.Active, load.loadDevicePanel!.Active, load.loadCloudPanel!.Active];

    [Fact]
    public void Opened_from_the_splash_the_screen_shows_the_cloud_panel_alone()
    {
        var load = OpenLoad(FromSplash());

        Assert.Equal([false, false, true], Panels(load));
        Assert.False(load.signinPausedPanel!.Active || load.signinFailedPanel!.Active, "a pop-up is open at start");
    }

    [Fact]
    public void Opened_without_an_intent_the_screen_offers_the_devices_games_and_a_signin_ends_in_the_failed_popup()
    {
        app.StoreRecord(Players.Configured(3, clearedThrough: 2));
        app.Open(ZvC.LoadGameScene);
        var load = app.Screen<LoadingGameController>();
        Assert.Equal([false, true, false], Panels(load));

        load.OnSignin();
        app.Loop.RunFrames(2);

        Assert.True(load.signinFailedPanel!.Active, "the failed pop-up is not shown after a sign-in");
    }

    [Fact]
    public void Opened_for_the_first_configuration_the_screen_shows_the_signin_panel_alone()
    {
        // Both flags are set on purpose: the first configuration must win over the cloud panel,
        // which loadFromCloud alone would bring up.
        var load = OpenLoad(new Intent { nextScene = ZvC.LoadGameScene, doSettingsInitialConfig = true, loadFromCloud = true });

        Assert.Equal([true, false, false], Panels(load));
    }

    [Fact]
    public void A_signin_ends_with_the_facades_failure_text_and_the_failed_popup_and_try_again_brings_back_the_signin_panel()
    {
        var load = OpenLoad(FromSplash());

        load.OnSignin();
        app.RunFrames(1);

        Assert.Equal(BasicGameServicesManager.AuthenticationFailedMessage, ((Label)load.sceneMessageLine!).Text);
        Assert.True(load.signinFailedPanel!.Active, "the failed pop-up is not shown");
        Assert.Equal(1, LoadingGameController.DataLoadingCount);
        // The failure does not undo the player's choice. The setting stays on, and the first
        // configuration is stored as done, although nobody got signed in.
        Assert.True(GameSettings.Live.gameServicesSignin, "the sign-in setting was not kept");
        Assert.True(app.StoredRecord().initialConfigDone, "the first configuration was not stored as done");

        load.OnTryAgain();
        Assert.Equal([true, false, false], Panels(load));
        Assert.False(load.signinFailedPanel.Active, "the failed pop-up stays after try again");
    }

    [Fact]
    public void Skip_switches_the_signin_off_and_goes_on_to_the_first_screen()
    {
        var load = OpenLoad(new Intent { nextScene = ZvC.LoadGameScene, doSettingsInitialConfig = true });
        // Switched on first, so that the check after skip sees a real change and not a value that
        // was off all along.
        GameSettings.Live.gameServicesSignin = true;

        load.OnSkip();
        app.RunFrames(1);

        Assert.False(GameSettings.Live.gameServicesSignin, "skip left the sign-in on");
        Assert.True(app.StoredRecord().initialConfigDone, "skip did not store the first configuration as done");
        // The stored player is configured, at level 3 and not resting, so the first screen is the
        // level selection.
        Assert.Equal(ZvC.LevelSelectionScene, app.CurrentScene);
    }

    [Theory]
    [InlineData(false, "SIGN IN")]
    [InlineData(true, SignInMirror.SignOutLabel)]
    public void The_signin_button_reads_sign_out_only_while_the_player_is_signed_in(bool signedIn, string label)
    {
        app.StoreRecord(Players.Configured(3, clearedThrough: 2));
        // The bootstrap scene runs first so that AppData is there to be changed. The manager must
        // be replaced before the load scene opens, because the label is read as soon as that
        // screen is up.
        app.Loop.Scenes.Load(ScreenFixture.BootstrapScene);
        app.RunFrames(1);
        if (signedIn)
        {
            app.AppData.gameServicesManager = new SignedInServices(app.Record);
        }
        app.AppData.currentSceneIntent = FromSplash();
        app.Open(ZvC.LoadGameScene);

        var load = app.Screen<LoadingGameController>();
        Assert.Equal(label, load.signinButton!.Text);
        Assert.Equal(signedIn, app.AppData.authenticated);
    }

    [Fact]
    public void The_back_key_goes_back_to_the_splash()
    {
        OpenLoad(FromSplash());

        app.PressKey(Key.Escape);

        Assert.Equal(ZvC.SplashScene, app.CurrentScene);
    }
}
