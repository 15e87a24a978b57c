/*
 * Runs the load-progress screen. Start picks the opening panel from the scene intent: the sign-in
 * offer on a first configuration, otherwise the panel for cloud data or for device data. The
 * button handlers save the player's choice, ask the facade to authenticate or sign out, or go on
 * to play through OnReadyToPlay. Answers come back through OnAuthenticationCompleted and
 * OnGameProgressLookup, which open the failed pop-up or take the loaded record. Meanwhile Update
 * copies the facade's state into the message line and the sign-in button on each frame.
 */
using System.Globalization;
using GameServices.GameLogic;
using GameServices.Settings;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;

namespace Zorvane.Gui;

/// <summary>
/// The load-progress screen: the offer to sign in to the game services, or to go on with the data on this
/// device or with the data loaded from the services. This build's facade never signs in, so a sign-in ends
/// with its failure text and the failed pop-up.
/// </summary>
public partial class LoadingGameController : MenuSceneControl
{
    public const string DefaultPostAuthenticationMessage = Strings.SignedInToPlay;
    public const string NotReadyMessage = Strings.SignInServiceNotReady;

    /// <summary>Authentication requests made by this screen during the run.</summary>
    public static int DataLoadingCount;

    public Widget? signinPanel;
    public Button? signinButton;
    public Widget? loadDevicePanel;
    public Widget? loadCloudPanel;
    public Widget? signinPausedPanel;
    public Widget? signinFailedPanel;
    /// <summary>Declared by the screen and not used.</summary>
    public Label? loadingMessage;
    public GameSettingsManager? settingsManager;
    public bool mInitialConfig;
    /// <summary>
    /// Format text shown once the player is signed in. Start empties it and MirrorSignInState fills
    /// it again while authenticating or loading, so a player who was already signed in when the
    /// screen opened gets no greeting.
    /// </summary>
    public string postAuthenticationMessage = DefaultPostAuthenticationMessage;
    /// <summary>
    /// Set when the player presses the sign-in button while their data is still loading. It makes
    /// OnContinueWithDeviceData sign out and stay on this screen instead of going to play.
    /// </summary>
    public bool mSigninPausedPanelContinueToSignout;

    /// <summary>
    /// One button serves both directions. The setting is switched on and saved first; a player who
    /// is not signed in then starts a request, while one who is signed in falls through to the
    /// sign-out at the end, which switches the setting off again.
    /// </summary>
    public void OnSignin()
    {
        var settings = mGameSettings ?? GameSettings.Live;
        settings.gameServicesSignin = true;
        GameSettingsManager.SaveSettingsOnDevice(settings);
        MarkInitialConfigDone();
        MenuLook.Show(signinPanel, false);
        MenuLook.Show(loadDevicePanel, false);
        MenuLook.Show(loadCloudPanel, true);
        DisplayMessage(SignInMirror.NotSupportedMessage);
        var facade = mGameServicesManager;
        // Without a facade there is nothing to ask, so the not-supported message stays as the
        // answer.
        if (facade is null)
        {
            return;
        }
        if (facade.Authenticating)
        {
            DisplayMessage(string.Empty);
        }
        if (facade.WaitingForServiceReady)
        {
            DisplayMessage(NotReadyMessage);
            return;
        }
        if (!facade.Authenticated)
        {
            DataLoadingCount++;
            facade.Authenticate(OnAuthenticationCompleted);
            return;
        }
        // Signing out now would cut a load short, so the player is asked first through the paused
        // panel, and the flag records that continuing means signing out.
        if (facade.LoadingFromGameServices)
        {
            mSigninPausedPanelContinueToSignout = true;
            MenuLook.Show(signinPausedPanel, true);
            return;
        }
        facade.SignOut();
        if (settings.gameServicesSignin)
        {
            // Undoes the true stored at the top of this method, so the saved setting matches the
            // signed-out state.
            settings.gameServicesSignin = false;
            GameSettingsManager.SaveSettingsOnDevice(settings);
        }
    }

    public void OnSkip()
    {
        // The refusal is saved and the first configuration marked done before OnReadyToPlay,
        // because that call leaves the screen.
        var settings = mGameSettings ?? GameSettings.Live;
        settings.gameServicesSignin = false;
        GameSettingsManager.SaveSettingsOnDevice(settings);
        MarkInitialConfigDone();
        OnReadyToPlay();
    }

    public void OnContinue() => OnReadyToPlay();

    /// <summary>
    /// Drops a load in progress and closes both pop-ups, then takes one of two ways. If the paused
    /// panel was opened by a sign-out, it signs out and stays here; otherwise it resets a request
    /// still in progress and goes to play with the record at hand.
    /// </summary>
    public void OnContinueWithDeviceData()
    {
        mGameServicesManager?.CancelLoadingFromGameServices();
        MenuLook.Show(signinPausedPanel, false);
        MenuLook.Show(signinFailedPanel, false);
        if (mSigninPausedPanelContinueToSignout)
        {
            // Cleared before returning, so the next press of the same button goes to play.
            mSigninPausedPanelContinueToSignout = false;
            mGameServicesManager?.SignOut();
            return;
        }
        if (mGameServicesManager is { Authenticating: true } facade)
        {
            facade.ResetAuthenticationState();
        }
        OnReadyToPlay();
    }

    public void OnReconsiderSignin()
    {
        MenuLook.Show(loadDevicePanel, false);
        MenuLook.Show(signinPanel, true);
    }

    public void OnTryAgain()
    {
        MenuLook.Show(signinFailedPanel, false);
        MenuLook.Show(signinPanel, true);
        MenuLook.Show(loadDevicePanel, false);
        MenuLook.Show(loadCloudPanel, false);
    }

    public void OnWaitForSignIn() => MenuLook.Show(signinPausedPanel, false);

    public void OnBackToMenu() => GoToScene(ZvC.MenuScene);

    public override void DoBackButtonAction() => GoToScene(ZvC.SplashScene);

    /// <summary>
    /// The common way out to play for skipping, continuing, device data and a successful lookup. It
    /// needs a player record, because the record decides the next activity, and throws
    /// InvalidOperationException when there is none.
    /// </summary>
    public void OnReadyToPlay()
    {
        var record = mAppData?.GameProgress
            ?? throw new InvalidOperationException("The loading screen needs the player record that the bootstrap makes.");
        GoToSceneViaIntent(mAppData, IntentForActivityAfterSplash(record));
    }

    public bool SaveSettings(GameSettings settings) => GameSettingsManager.SaveSettingsOnDevice(settings);

    public string InitialSigninMessage() => string.Empty;

    public void UpdateContent()
    {
    }

    /// <summary>
    /// Shows the error, passes the result to the facade, then keeps it with the app data and
    /// settings. Success does not leave the screen here; that happens when OnGameProgressLookup
    /// reports a loaded record.
    /// </summary>
    public void OnAuthenticationCompleted(bool success, string? authName, string? authUserId, string? errorMessage)
    {
        if (!success)
        {
            DisplayMessage(errorMessage);
        }
        mGameServicesManager?.OnAuthentication(success, authName, authUserId, errorMessage);
        SignInMirror.KeepAuthentication(mAppData, mGameSettings ?? GameSettings.Live, success, authName, authUserId);
        if (!success)
        {
            MenuLook.Show(signinFailedPanel, true);
        }
    }

    public void OnGameProgressLookup(GameServicesManager manager, bool success, GameProgress record, bool changed)
    {
        // A failed lookup keeps the player here: the failed pop-up opens, and the paused panel
        // closes because there is no load left to wait for.
        if (!success)
        {
            MenuLook.Show(signinFailedPanel, true);
            MenuLook.Show(signinPausedPanel, false);
            return;
        }
        DisplayMessage(string.Format(CultureInfo.InvariantCulture, SignInMirror.LoadingMessage, manager.AuthUserName));
        // The loaded record is handed over before OnReadyToPlay, which reads the record from the
        // app data to choose where to go.
        TakeLoadedRecord(record);
        OnReadyToPlay();
    }

    public void OnGameProgressChanged(GameServicesManager manager, GameProgress record) => TakeLoadedRecord(record);

    protected override void Start()
    {
        base.Start();
        SubscribeFacade(true);
        // Null when the app data is of another type or carries no intent. Both tests against true
        // then fail, and the screen opens on the device-data panel.
        var intent = (mAppData as ZvGameAppData)?.currentSceneIntent;
        mInitialConfig = intent?.doSettingsInitialConfig == true;
        MenuLook.Show(signinPanel, false);
        MenuLook.Show(loadDevicePanel, false);
        MenuLook.Show(loadCloudPanel, false);
        if (mInitialConfig)
        {
            MenuLook.Show(signinPanel, true);
        }
        else
        {
            MenuLook.Show(intent?.loadFromCloud == true ? loadCloudPanel : loadDevicePanel, true);
        }
        MenuLook.Show(signinPausedPanel, false);
        MenuLook.Show(signinFailedPanel, false);
        if (mGameServicesManager is { } facade)
        {
            // Clears an error left by an earlier attempt; otherwise MirrorSignInState could show
            // it again as if it were new.
            facade.AuthErrorMessage = null;
        }
        postAuthenticationMessage = string.Empty;
        if (mGameServicesManager?.Authenticated == true)
        {
            SetSigninInteractable(false);
        }
        else
        {
            DisplayMessage(string.Empty);
        }
        mSigninPausedPanelContinueToSignout = false;
        // The button stays off until the first Update with a facade switches it on. Without a
        // facade it remains off.
        SetSigninInteractable(false);
    }

    protected override void Update()
    {
        base.Update();
        if (mGameServicesManager is { } facade)
        {
            MirrorSignInState(facade);
        }
    }

    /// <summary>
    /// Takes the handlers off again so that the facade does not go on calling, or holding on to, a
    /// screen that is gone.
    /// </summary>
    protected override void OnDestroy() => SubscribeFacade(false);

    /// <summary>
    /// Runs every frame, so its text replaces what a handler wrote whenever one of its cases holds.
    /// The order is the priority: waiting, authenticating, loading, signed in, and last an error.
    /// When none applies, the message is left alone.
    /// </summary>
    private void MirrorSignInState(GameServicesManager facade)
    {
        bool waiting = facade.WaitingForServiceReady;
        bool authenticating = facade.Authenticating;
        bool loading = facade.LoadingFromGameServices;
        bool authenticated = facade.Authenticated;
        string? userName = facade.AuthUserName;
        SetSigninInteractable(true);
        if (authenticated && signinButton is not null)
        {
            signinButton.Text = SignInMirror.SignOutLabel;
        }
        if (!authenticated && waiting)
        {
            DisplayMessage(SignInMirror.WaitingMessage);
            return;
        }
        if (authenticating)
        {
            DisplayMessage(SignInMirror.SigningInMessage);
            postAuthenticationMessage = DefaultPostAuthenticationMessage;
        }
        else if (loading && authenticated)
        {
            DisplayMessage(string.Format(CultureInfo.InvariantCulture, SignInMirror.LoadingMessage, userName));
            // Up to three authentication requests in the run still end with the greeting; from the
            // fourth on it is left empty.
            postAuthenticationMessage = DataLoadingCount > 3 ? string.Empty : DefaultPostAuthenticationMessage;
        }
        else if (authenticated)
        {
            SignInMirror.TakeSignIn(mAppData, facade);
            DisplayMessage(string.Format(CultureInfo.InvariantCulture, postAuthenticationMessage, userName));
        }
        else if (!string.IsNullOrEmpty(facade.AuthErrorMessage))
        {
            DisplayMessage(facade.AuthErrorMessage);
            SetSigninInteractable(true);
        }
    }

    private void MarkInitialConfigDone()
    {
        // The record is marked changed before the save is requested. Without a record this step is
        // skipped and only the settings keep the choice.
        if (mAppData?.GameProgress is { } record)
        {
            record.initialConfigDone = true;
            record.Dirty = true;
            AutoSaveGameProgress(mAppData);
        }
    }

    private void TakeLoadedRecord(GameProgress record)
    {
        SignInMirror.TakeReloadedRecord(mAppData, record);
        DisplayMessage(SignInMirror.ReloadedMessage);
    }

    private void SubscribeFacade(bool subscribe)
    {
        // Both branches must list the same handlers: one added only on subscribing would outlive
        // the screen, and subscribing twice would run each handler twice.
        if (mGameServicesManager is not { } facade)
        {
            return;
        }
        if (subscribe)
        {
            facade.onGameProgressLookup += OnGameProgressLookup;
            facade.onLeaderboardScorePosted += OnLeaderboardScorePosted;
        }
        else
        {
            facade.onGameProgressLookup -= OnGameProgressLookup;
            facade.onLeaderboardScorePosted -= OnLeaderboardScorePosted;
        }
    }

    private void SetSigninInteractable(bool interactable)
    {
        if (signinButton is not null)
        {
            signinButton.Interactable = interactable;
        }
    }
}
