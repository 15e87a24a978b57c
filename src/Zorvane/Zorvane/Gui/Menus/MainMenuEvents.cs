/*
 * Drives the main menu once its widgets exist. Start shows the player's record, then
 * StartWithRecord listens to the facade, starts or ends a due rest period and sets up the ads.
 * Mission buttons go to play through calls that save first, while most other buttons simply change
 * the scene. Update mirrors the facade's sign-in state on each frame, and OnDestroy removes the
 * subscription made at the start. The app data's GameProgress is the shared state that the
 * mission, rest and reward steps read and change.
 */
using System.Globalization;
using GameServices.GameLogic;
using GameServices.Settings;
using GameServices.UtilCode;
using Platform.Core;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// The hub between missions: the player's level, start, continue or restart of a mission, the ways to the
/// other screens, and, while a rest period runs, its countdown with the rewarded-video offer.
/// </summary>
public partial class MainMenuEvents : MenuSceneControl
{
    public const string MissingRecordLine = "ERROR: GameLoader did not set up GameProgress correctly.";
    public const string SignedInMessage = Strings.SignedIn0;
    public const string SavedGamesLine = "----------> Going to scene: SavedGames";

    public Label? levelLabel;
    public Widget? startButton;
    public Widget? continueButton;
    public Widget? restartButton;
    public Widget? helpButton;
    public Widget? exitButton;
    public Widget? restartConfirmationPanel;
    public Widget? levelSelectButton;
    public Button? signinButton;
    public Widget? signinMessage;
    public Button? leadersButton;
    public Widget? settingsButton;
    public Widget? socialButton;
    public Widget? creditsButton;
    public Widget? upgradesButton;
    public Widget? savedGamesButton;
    public Widget? showVideoAdPanel;
    public Widget? signinPausedPanel;
    public Widget? signinFailedPanel;
    public Widget? buttonsOverlayPanel;
    public Button? watchVideoButton;
    /// <summary>The name of the beep in the loop's sound bank; none plays nothing.</summary>
    public string? UiBeepFx;
    public Widget? confirmRewardPopup;
    public Label? rewardMessageObject;
    public Label? countdownTimerText;
    /// <summary>The lives the player has left, shown beside the level.</summary>
    public Label? livesLabel;

    /// <summary>
    /// The last ads status text. DisplayAdsStatusMessage compares the next one with it to decide
    /// whether to blink, and a null message empties it.
    /// </summary>
    public string mLastMessage = string.Empty;
    /// <summary>
    /// Seconds a repeated message stays replaced by dots; ConfigureForPrivacyAndAds sets it again
    /// and picks another pause when the ads were set up.
    /// </summary>
    public float mTimeToWaitForRepeatMessage = usualWaitForRepeatMessage;
    /// <summary>
    /// Lowered by the frame time in the Countdown routine, which ends the rest once it reaches zero
    /// or below.
    /// </summary>
    public float mSecondsOfRestLeft;

    private bool mSigninSupported;

    public bool SigninSupported => mSigninSupported;

    /// <summary>
    /// True asks for a new start, as a confirmed restart does; continuing and a declined restart
    /// pass false.
    /// </summary>
    public void OnStartMission() => GoToPlayAfterSaveAndReport(mAppData, true);

    public void OnContinueMission() => GoToPlayAfterSaveAndReport(mAppData, false);

    public void OnRequestRestartConfirmation()
    {
        MenuLook.ShowPopup(restartConfirmationPanel);
    }

    public void OnRestartConfirm()
    {
        // The open mission is aborted on the player's last level before the new start is
        // requested. Without a record there is nothing to abort, and the call to play is still
        // made.
        if (mAppData?.GameProgress is { } record)
        {
            AbortMission(record, record.LastLevel);
        }
        GoToPlayAfterSaveAndReport(mAppData, true);
    }

    public void OnRestartCancel() => GoToPlayAfterSaveAndReport(mAppData, false);

    public void OnHelp() => GoToHelpAfterSaveAndReport(mAppData);

    public virtual void OnHighScores() => GoToScene(ZvC.LeadersScene);

    public void OnAchievements() => GoToScene(ZvC.AchievementsScene);

    public void OnSocial() => GoToScene(ZvC.SocialScene);

    public void OnSavedGames()
    {
        DebugLog.Log(SavedGamesLine);
        GoToScene(ZvC.SavedGamesScene);
    }

    public void OnSettingsHIDDEN() => GoToScene(ZvC.SettingsScene);

    public void OnExit() => DoExitAction();

    public void OnPlay() => GoToScene(ZvC.PlayScene);

    public void OnResume()
    {
        Beep();
        GoToScene(ZvC.PlayScene);
    }

    /// <summary>The menu's restart: the play count back to 0, a save, then the play screen.</summary>
    public new void OnRestart()
    {
        // The method is declared new, not override, so a call through a base-class reference runs
        // the base version and not this one.
        if (mAppData?.GameProgress is { } record)
        {
            record.PlayCount = 0;
        }
        // Comes after the count is set to 0, so that the save is requested with the new value in
        // place.
        mGameServicesManager?.SaveProgress();
        GoToScene(ZvC.PlayScene);
    }

    public void OnSaveProgress()
    {
        Beep();
        mGameServicesManager?.SaveProgress();
    }

    public void OnLoadProgress()
    {
        Beep();
        mGameServicesManager?.SelectAndLoadFromCloud();
    }

    public void OnSignIn()
    {
        Beep();
        DisplayMessage(SignInMirror.NotSupportedMessage);
    }

    public void OnTryAgain() => MenuLook.Show(signinFailedPanel, false);

    public void OnWaitForSignIn() => MenuLook.Show(signinPausedPanel, false);

    /// <summary>
    /// Gives up the cloud load and plays on with the record on this device. Without a record it
    /// only closes the pop-ups.
    /// </summary>
    public void OnContinueWithDeviceData()
    {
        mGameServicesManager?.CancelLoadingFromGameServices();
        MenuLook.Show(signinPausedPanel, false);
        MenuLook.Show(signinFailedPanel, false);
        if (mAppData?.GameProgress is not { } record)
        {
            return;
        }
        // The play count and start time are updated before GoToLevelAfterSave, so that its save
        // comes after both changes.
        record.PlayCount++;
        record.UpdateTimeAtStart();
        GoToLevelAfterSave(mAppData, record.LastLevel, record.LastScene);
    }

    public void OnClickViewPremium() => AppHost.ServicesOf(Loop).OpenWebPage(AppHost.RateAppPage);

    /// <summary>Clears the preferences and puts the live settings back to their defaults in place, then stores them.</summary>
    public void OnReset()
    {
        Beep();
        Beep();
        AppHost.ServicesOf(Loop).Preferences.DeleteAll();
        var live = mGameSettings ?? GameSettings.Live;
        // Copies the defaults into the existing object instead of replacing it, so code that
        // already holds a reference to these settings sees the reset too.
        live.CopyFrom(new GameSettings());
        GameSettingsManager.SaveSettingsOnDevice(live);
        // Leaves the screen and GameSettings.instance on the same object, whether the settings
        // came from this screen or, when it had none, from GameSettings.Live.
        mGameSettings = live;
        GameSettings.instance = live;
    }

    /// <summary>Clears the preferences and erases every stored file; the records in memory stay as they are.</summary>
    public void OnResetForDebugging()
    {
        Beep();
        Beep();
        AppHost.ServicesOf(Loop).Preferences.DeleteAll();
        mAppData?.ForceEraseAllData();
    }

    public void OnGameProgressChanged(GameServicesManager manager, GameProgress record)
    {
        SignInMirror.TakeReloadedRecord(mAppData, record);
        DisplayMessage(SignInMirror.ReloadedMessage);
    }

    /// <summary>
    /// The facade gets the result first, then the app data and settings keep it. A failure opens
    /// the pop-up that OnTryAgain and OnContinueWithDeviceData close.
    /// </summary>
    public void OnAuthenticationCompleted(bool success, string? authName, string? authUserId, string? errorMessage)
    {
        mGameServicesManager?.OnAuthentication(success, authName, authUserId, errorMessage);
        SignInMirror.KeepAuthentication(mAppData, mGameSettings ?? GameSettings.Live, success, authName, authUserId);
        if (!success)
        {
            MenuLook.Show(signinFailedPanel, true);
        }
    }

    /// <summary>The sign-in prompt: none while sign-in support is off, as it always is on this screen.</summary>
    public string InitialSigninMessage() => mSigninSupported ? Strings.SigninPromptLb : string.Empty;

    public override void DoBackButtonAction() => DoExitAction();

    public void Beep()
    {
        // The loop's sound bank is asked first, so a name it does not hold stays silent, just like
        // an empty one.
        if (!string.IsNullOrEmpty(UiBeepFx) && Loop.Sounds.Has(UiBeepFx))
        {
            Loop.Sounds.Play(UiBeepFx);
        }
    }

    protected override void Start()
    {
        base.Start();
        mSigninSupported = false;
        var record = mAppData?.GameProgress;
        // Without a record the start ends here: no facade subscription, no rest period and no ads
        // set-up.
        if (record is null)
        {
            DebugLog.Log(MissingRecordLine);
            return;
        }
        // Shown before StartWithRecord, because a rest that is already over ends in there, changes
        // the lives and calls ShowRecord again.
        ShowRecord(record);
        StartWithRecord(record);
    }

    /// <summary>The start after the record's buttons: the exit button, the facade, the rest period and the ads.</summary>
    protected virtual void StartWithRecord(GameProgress record)
    {
        MenuLook.Show(exitButton, true);
        // The way to the level screen is offered only when the record has level 1 unlocked.
        MenuLook.Show(levelSelectButton, record.IsLevelUnlocked(1));
        SubscribeAndGreet();
        MenuLook.Show(savedGamesButton, false);
        // StartRestIfDue opens the rest panel with its countdown when more than 2 seconds are
        // left. With 2 or fewer it closes the panel and ends the rest at once.
        if (record.showVideoAdNow)
        {
            StartRestIfDue(record);
        }
        // Missing settings count as age 0. This runs after the rest check, so the panel and
        // countdown do not depend on the ads being set up.
        ConfigureForPrivacyAndAds(false, mGameSettings?.playerAge ?? 0, false);
    }

    /// <summary>Listens to the facade's reloaded records and greets a signed-in player; false without a facade.</summary>
    protected bool SubscribeAndGreet()
    {
        if (mGameServicesManager is not { } facade)
        {
            return false;
        }
        // Call once per screen: a second call would add the handler again, while OnDestroy removes
        // it only once.
        facade.onGameProgressChanged += OnGameProgressChanged;
        if (facade.Authenticated)
        {
            DisplayMessage(string.Format(CultureInfo.InvariantCulture, SignedInText, facade.AuthUserName));
        }
        return true;
    }

    /// <summary>The greeting of a signed-in player, with a place for the name.</summary>
    protected virtual string SignedInText => SignedInMessage;

    protected override void Update()
    {
        base.Update();
        if (mGameServicesManager is { } facade)
        {
            MirrorSignInState(facade);
        }
    }

    protected override void OnDestroy()
    {
        // Also runs when Start stopped for want of a record and never subscribed; removing a
        // handler that was not added has no effect.
        if (mGameServicesManager is { } facade)
        {
            facade.onGameProgressChanged -= OnGameProgressChanged;
        }
    }

    /// <summary>
    /// Brings the labels and mission buttons in line with the record. Start uses it, and so does
    /// ResetAfterVideoAdOrRest after it has changed the lives, so a new way of changing either
    /// number should call it as well.
    /// </summary>
    private void ShowRecord(GameProgress record)
    {
        if (levelLabel is not null)
        {
            levelLabel.Text = R_strings_ui.menu_level_prefix + record.LastLevel.ToString(CultureInfo.InvariantCulture);
        }
        if (livesLabel is not null)
        {
            livesLabel.Text = R_strings_ui.menu_lives_prefix + record.numLives.ToString(CultureInfo.InvariantCulture);
        }
        // A restartable record shows continue and restart and hides start; any other shows start
        // alone. This keeps the two buttons that share a place and the Enter key from being
        // visible together.
        bool resumable = record.Restartable;
        MenuLook.Show(startButton, !resumable);
        MenuLook.Show(continueButton, resumable);
        MenuLook.Show(restartButton, resumable);
        // Puts the question away on every refresh, so it appears only after a press on restart.
        MenuLook.Show(restartConfirmationPanel, false);
    }

    /// <summary>
    /// Runs each frame while there is a facade. The first case that holds decides the message:
    /// waiting, authenticating, loading, signed in, then an error. With none of them, an earlier
    /// message stays.
    /// </summary>
    private void MirrorSignInState(GameServicesManager facade)
    {
        bool waiting = facade.WaitingForServiceReady;
        bool authenticating = facade.Authenticating;
        bool loading = facade.LoadingFromGameServices;
        bool authenticated = facade.Authenticated;
        string? userName = facade.AuthUserName;
        if (signinButton is not null)
        {
            signinButton.Interactable = true;
            if (authenticated)
            {
                signinButton.Text = SignInMirror.SignOutLabel;
            }
        }
        if (!authenticated && waiting)
        {
            DisplayMessage(SignInMirror.WaitingMessage);
        }
        else if (authenticating)
        {
            DisplayMessage(SignInMirror.SigningInMessage);
        }
        else if (loading && authenticated)
        {
            DisplayMessage(string.Format(CultureInfo.InvariantCulture, SignInMirror.LoadingMessage, userName));
        }
        else if (authenticated)
        {
            // Reached on every frame while the player is signed in and nothing is loading, not
            // just once after the sign-in.
            SignInMirror.TakeSignIn(mAppData, facade);
            DisplayMessage(string.Format(CultureInfo.InvariantCulture, SignedInText, userName));
            if (signinButton is not null)
            {
                signinButton.Text = SignInMirror.SignOutLabel;
            }
        }
        else if (!string.IsNullOrEmpty(facade.AuthErrorMessage))
        {
            DisplayMessage(facade.AuthErrorMessage);
            if (signinButton is not null)
            {
                signinButton.Interactable = true;
            }
        }
        // Stands outside the chain above, so the overlay is also hidden while a signed-in player's
        // data is still loading.
        if (authenticated)
        {
            MenuLook.Show(buttonsOverlayPanel, false);
        }
    }
}
