/*
 * Runs the sample main menu: it starts or continues the game and shows the sign-in state of the
 * game services in a text line, the buttons and two pop-ups. Start takes the shared state,
 * subscribes to progress changes and picks the first sign-in text; after that Update passes the
 * services manager to ShowSignInState, which tests its flags in a fixed order. RequestSignIn sends
 * a sign-in request, answered in OnAuthenticationCompleted. The static flags and counters outlast
 * one menu, so a reopened menu depends on earlier ones until ResetRunState is called.
 */
using System.Globalization;
using GameServices.GameLogic;
using GameServices.Settings;
using GameServices.UtilCode;
using Platform;
using Platform.Core;
using Platform.UI;
using Zorvane.Gui;

namespace GameServices.Gui;

/// <summary>
/// The services framework's sample main menu: play or continue the framework's three-level game, and the
/// sign-in state of the game services with the menu entries that depend on it. The game never opens it.
/// </summary>
public partial class MainMenuEvents : SceneControl
{
    public const int NumTimesForSignInBlurb = 5;
    public const int NumTimesForDataLoadedMessage = 4;
    public const bool SigninSupported = false;
    public const string MissingRecordError = "ERROR: GameLoader did not set up GameProgress correctly.";
    public const string DataLoadedText = Strings.SignedInToPlay;
    public const string AutomaticSigninText = Strings.SigningInAutomatic;
    public const string LoadingText = Strings.LoadingPlayGamesData;
    public const string SigninNotSupportedText = Strings.SignInNotSupported;
    public const string ReloadedText = Strings.GameProgressDataReloaded;
    public const string SignOutLabel = Strings.SignOut;

    /// <summary>
    /// Allows a sign-in without a click. Start turns it off when a settings record exists, and
    /// RequestSignIn turns it off after the first request.
    /// </summary>
    public static bool sAutoAuthenticate = true;
    public static bool sAutoLookupTimes = true;
    public static int IntroCount = 2;
    /// <summary>
    /// Counts the menus started in this process; the welcome overlay is shown at the start only
    /// while it is 0.
    /// </summary>
    public static int StartCount;
    public static int DataLoadingCount;

    public Button? newGameButton;
    public Button? continueButton;
    public Button? levelSelectButton;
    public Button? signinButton;
    public Label? signinMessage;
    public Button? achievementButton;
    public Button? highScoreButton;
    public Button? settingsButton;
    public Button? resetButton;
    public Button? savedGamesButton;
    public Button? socialButton;
    public Button? creditsButton;
    public Button? exitButton;
    public Modal? signinPausedPanel;
    public Modal? signinFailedPanel;
    public Widget? buttonsOverlayPanel;
    /// <summary>The name of the beep sound; optional.</summary>
    public string? UiBeepFx;

    /// <summary>
    /// Used as a format with the user's name for {0}. Start empties it, and ShowSignInState sets it
    /// again while a sign-in is running.
    /// </summary>
    public string postAuthenticationMessage = DataLoadedText;
    /// <summary>
    /// Set when the services are not ready at the start; ShowSignInState then sends the request
    /// once they are.
    /// </summary>
    private bool mDelayedAutoAuthenticate;
    private bool mSigninPausedPanelContinueToSignout;
    private GameServicesManager? subscribedFacade;

    /// <summary>Puts the process-wide values back as a new run has them.</summary>
    public static void ResetRunState()
    {
        // These values repeat the field initialisers, so a changed default has to be entered in
        // both places.
        sAutoAuthenticate = true;
        sAutoLookupTimes = true;
        IntroCount = 2;
        StartCount = 0;
        DataLoadingCount = 0;
    }

    public void OnPlay() => OnPlay(true);

    public void OnPlay(bool checkForData)
    {
        // A missing services manager fails this pattern as well, so the game then starts without
        // the pop-up.
        if (checkForData && mGameServicesManager is { LoadingFromGameServices: true })
        {
            Beep();
            MenuLook.ShowPopup(signinPausedPanel);
            return;
        }
        if (mAppData?.GameProgress is not { } gp)
        {
            return;
        }
        // Raised before the save, so that the next menu finds a count above 0 and offers Continue
        // in place of New Game.
        gp.PlayCount++;
        gp.UpdateTimeAtStart();
        GoToLevelAfterSave(mAppData, gp.LastLevel, gp.LastScene);
    }

    /// <summary>
    /// Serves both pop-ups, which is why it hides both. Loading is cancelled first, so that play
    /// goes on with the record on the device.
    /// </summary>
    public void OnContinueWithDeviceData()
    {
        mGameServicesManager?.CancelLoadingFromGameServices();
        MenuLook.Show(signinPausedPanel, false);
        MenuLook.Show(signinFailedPanel, false);
        if (mSigninPausedPanelContinueToSignout)
        {
            mSigninPausedPanelContinueToSignout = false;
            mGameServicesManager?.SignOut();
        }
        else
        {
            // False skips the loading check, which could otherwise open the paused pop-up again.
            OnPlay(false);
        }
    }

    public void OnExit() => Loop.Quit();

    public void OnSignIn()
    {
        Beep();
        // No request is sent; the text stays until ShowSignInState writes another one.
        SetText(signinMessage, SigninNotSupportedText);
    }

    public void OnTryAgain() => MenuLook.Show(signinFailedPanel, false);

    public void OnWaitForSignIn() => MenuLook.Show(signinPausedPanel, false);

    public void OnLoadProgress()
    {
        Beep();
        mGameServicesManager?.SelectAndLoadFromCloud();
    }

    public void OnSaveProgress()
    {
        Beep();
        mGameServicesManager?.SaveProgress();
    }

    public void OnSavedGames() => OpenSavedGamesScreen();

    public void OnSocial() => OpenSocialScreen();

    public void OnSettings() => OpenGameSettingsScreen();

    public void OnAchievements() => OpenAchievementsScreen();

    public void OnHighScores()
    {
        Beep();
        mGameServicesManager?.ShowLeaderboardUI();
    }

    /// <summary>Clears the preference store and makes a new settings record with the defaults the live one, written at once.</summary>
    public void OnReset()
    {
        Beep();
        Beep();
        // Clearing has to come before the new settings are saved, or it would remove them again.
        // The progress record in mAppData is not replaced here.
        AppHost.ServicesOf(Loop).Preferences.DeleteAll();
        var settings = new GameSettings();
        // The static instance, this screen's field and the shared data are all switched to the new
        // record; one left out would go on using the old settings.
        GameSettings.instance = settings;
        mGameSettings = settings;
        if (mAppData is not null)
        {
            mAppData.gameSettings = settings;
        }
        GameSettingsManager.SaveSettingsOnDevice(settings);
    }

    public void OnAuthenticationCompleted(bool success, string? name, string? id, string? error)
    {
        // The services manager gets the result first, whether it is a success or a failure; the
        // shared data and the pop-up follow.
        mGameServicesManager?.OnAuthentication(success, name, id, error);
        if (mAppData is not null)
        {
            // A failure clears name and id, so those of an earlier user do not remain in the
            // shared data.
            mAppData.authUserName = success ? name : null;
            mAppData.authUserId = success ? id : null;
        }
        if (!success)
        {
            MenuLook.ShowPopup(signinFailedPanel);
            return;
        }
        // Written only when the setting was off, so a repeated successful sign-in causes no
        // further save.
        if (mGameSettings is { gameServicesSignin: false } settings)
        {
            settings.gameServicesSignin = true;
            GameSettingsManager.SaveSettingsOnDevice(settings);
        }
    }

    public void OnGameProgressChanged(GameServicesManager pgm, GameProgress gp)
    {
        if (mAppData is not null)
        {
            mAppData.gameProgress = gp;
        }
        SetText(signinMessage, ReloadedText);
    }

    protected override void Start()
    {
        TakeSharedState();
        var gp = mAppData?.GameProgress;
        // Leaves before the subscription, so subscribedFacade stays null and OnDestroy has nothing
        // to undo.
        if (gp is null)
        {
            DebugLog.Log(MissingRecordError);
            return;
        }
        // Level 2 is the test because with level 1 alone there would be nothing to select.
        MenuLook.Show(levelSelectButton, gp.IsLevelUnlocked(2));
        MenuLook.Show(newGameButton, gp.PlayCount <= 0);
        MenuLook.Show(continueButton, gp.PlayCount > 0);
        subscribedFacade = mGameServicesManager;
        if (subscribedFacade is not null)
        {
            subscribedFacade.onGameProgressChanged += OnGameProgressChanged;
            // Removes an error from an earlier attempt, which ShowSignInState would otherwise
            // display in its last branch.
            subscribedFacade.AuthErrorMessage = null;
        }
        MenuLook.Show(buttonsOverlayPanel, StartCount == 0);
        StartCount++;
        MenuLook.Show(signinPausedPanel, false);
        MenuLook.Show(signinFailedPanel, false);
        // Has to run before StartSignInText, which reads the flag: with settings present the menu
        // opens with an empty text and sends no request.
        if (mGameSettings is not null)
        {
            sAutoAuthenticate = false;
        }
        postAuthenticationMessage = string.Empty;
        StartSignInText();
        MenuLook.Show(creditsButton, true);
        MenuLook.Show(highScoreButton, false);
        MenuLook.Show(savedGamesButton, false);
        if (signinButton is not null)
        {
            // Stays disabled until an Update finds a services manager, which enables it again.
            signinButton.Interactable = false;
        }
    }

    protected override void Update()
    {
        if (IsSystemBackButtonDown())
        {
            Loop.Quit();
        }
        if (mGameServicesManager is not { } facade)
        {
            return;
        }
        if (signinButton is not null)
        {
            signinButton.Interactable = true;
        }
        if (facade.Authenticated && signinButton is not null)
        {
            signinButton.Text = SignOutLabel;
        }
        if (signinMessage is not null)
        {
            // Pulse may have left the text half transparent. Restoring full opacity before
            // ShowSignInState lets the states that do not pulse show solid text.
            signinMessage.Color = signinMessage.Color with { A = 255 };
        }
        ShowSignInState(facade);
        bool signedIn = facade.Authenticated;
        // Refreshed in each Update, so these buttons appear or vanish with the sign-in state while
        // the menu is open.
        MenuLook.Show(achievementButton, signedIn);
        MenuLook.Show(highScoreButton, signedIn);
        MenuLook.Show(savedGamesButton, false);
        MenuLook.Show(resetButton, false);
        MenuLook.Show(creditsButton, true);
        if (signedIn)
        {
            MenuLook.Show(buttonsOverlayPanel, false);
        }
    }

    protected override void OnDestroy()
    {
        if (subscribedFacade is not null)
        {
            subscribedFacade.onGameProgressChanged -= OnGameProgressChanged;
        }
    }

    private void StartSignInText()
    {
        var facade = mGameServicesManager;
        if (facade is { Authenticated: true })
        {
            if (signinButton is not null)
            {
                signinButton.Text = SignOutLabel;
            }
        }
        else if (!sAutoAuthenticate)
        {
            // Without automatic sign-in the line starts empty, and no request goes out from here.
            SetText(signinMessage, string.Empty);
        }
        else if (facade is { WaitingForServiceReady: true })
        {
            SetText(signinMessage, "...");
            mDelayedAutoAuthenticate = true;
        }
        else
        {
            RequestSignIn();
        }
    }

    private void ShowSignInState(GameServicesManager facade)
    {
        // The first matching branch wins, so the order matters: loading has to be tested before
        // plain authentication, or its text would never show for a signed-in user.
        if (facade.WaitingForServiceReady && !facade.Authenticated)
        {
            SetText(signinMessage, mDelayedAutoAuthenticate ? AutomaticSigninText : "...");
        }
        else if (!facade.Authenticated && mDelayedAutoAuthenticate)
        {
            // Cleared before the request, so that the delayed sign-in is sent once and not again
            // in the next Update.
            mDelayedAutoAuthenticate = false;
            RequestSignIn();
            SetText(signinMessage, string.Empty);
        }
        else if (facade.Authenticating)
        {
            SetText(signinMessage, Strings.SigningIn);
            Pulse();
            postAuthenticationMessage = DataLoadedText;
        }
        else if (facade.LoadingFromGameServices && facade.Authenticated)
        {
            SetText(signinMessage, string.Format(CultureInfo.InvariantCulture, LoadingText, facade.AuthUserName));
            Pulse();
            // The counter rises by one per sign-in request, so from the fourth request on the
            // "data loaded" text is left out.
            if (DataLoadingCount > 3)
            {
                postAuthenticationMessage = string.Empty;
            }
        }
        else if (facade.Authenticated)
        {
            if (mAppData is not null)
            {
                mAppData.authenticated = true;
                mAppData.authUserName = facade.AuthUserName;
                mAppData.authUserId = facade.AuthUserId;
            }
            // With an empty postAuthenticationMessage this clears the line, which is how a menu
            // opened after sign-in stays without a message.
            SetText(signinMessage, string.Format(CultureInfo.InvariantCulture, postAuthenticationMessage, facade.AuthUserName));
        }
        else if (!string.IsNullOrEmpty(facade.AuthErrorMessage))
        {
            SetText(signinMessage, facade.AuthErrorMessage);
        }
    }

    private void RequestSignIn()
    {
        // Counted even when there is no services manager, in which case no request is sent and no
        // answer arrives.
        DataLoadingCount++;
        sAutoAuthenticate = false;
        mGameServicesManager?.Authenticate(OnAuthenticationCompleted);
    }

    /// <summary>The sign-in text fades in and out over a second each way.</summary>
    private void Pulse()
    {
        if (signinMessage is not null)
        {
            float alpha = Smoothing.PingPong((float)Loop.Time, 1f);
            // The cast drops the fraction: an alpha of 0.25 gives 63.75 and is stored as 63. Only
            // A changes, so the text keeps its colour.
            signinMessage.Color = signinMessage.Color with { A = (byte)(alpha * 255f) };
        }
    }

    private void Beep()
    {
        // Without a configured name, or with one the sound store does not have, the beep is left
        // out silently.
        if (UiBeepFx is { } clip && Loop.Sounds.Has(clip))
        {
            Loop.Sounds.Play(clip);
        }
    }


    /// <summary>
    /// Accepts a missing label, which it ignores, and a null text, which it shows as empty; callers
    /// therefore need no checks of their own.
    /// </summary>
    private static void SetText(Label? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }
}
