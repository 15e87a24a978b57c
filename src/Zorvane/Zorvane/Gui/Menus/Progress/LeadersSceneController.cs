/*
 * Presents the sign-in state of the game services and reacts to changes in it. Build makes the
 * panel, buttons and pop-ups and connects their clicks; Awake puts the buttons in a signed-out
 * state, and Start replaces that with what the facade reports and subscribes to its progress
 * lookups. The handlers for sign-out, cancel, retry, waiting and completed sign-in or lookup pass
 * the resulting state to UpdateButtons, which keeps the buttons consistent. A successful lookup
 * can also replace the progress record in the app data, while sign-in and sign-out store the
 * player's choice in the device settings.
 */
using System.Globalization;
using System.Numerics;
using GameServices.GameLogic;
using GameServices.Settings;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// The game services' sign-in state and the ways to their leaderboards and achievements. No provider is
/// connected in this build, so the screen says that sign-in is not supported and keeps those ways disabled;
/// the signed-in branches stand for a facade that can sign in.
/// </summary>
public class LeadersSceneController : ZvSceneControl
{
    public const bool Debugging = false;
    public const bool SigninSupported = false;
    /// <summary>
    /// A format string, filled with the facade's AuthUserName; LoadingText is used the same way.
    /// </summary>
    public const string SignedInText = Strings.SignedIn0;
    public const string LoadingText = Strings.LoadingPlayGamesData;
    public const string UpdatedText = Strings.GameProgressDataMerged;

    public Button? backButton;
    public Button? cancelButton;
    public Button? signinButton;
    public Button? signoutButton;
    public Button? leadersButton;
    public Button? achievementsButton;
    public Modal? signinPausedPanel;
    public Modal? signinFailedPanel;

    /// <summary>
    /// The facade that Start subscribed to, kept so that OnDestroy detaches from that same object
    /// even if mGameServicesManager has changed since.
    /// </summary>
    private GameServicesManager? subscribedFacade;

    /// <summary>The leaders scene: the sign-in state, Sign in, Sign out, the two services views, Back and the two sign-in pop-ups.</summary>
    public static void Build(FrameLoop loop)
    {
        var canvas = ScreenParts.NewScreen(loop, R_strings_ui.button_leaders, out _);
        var panel = canvas.Add(MenuLook.NewPanel("LeadersPanel"));
        MenuLook.AtTop(panel, 110, new Vector2(760, 420));
        var about = panel.Add(MenuLook.NewCentredLabel(
            R_strings_ui.leaders_text,
            MenuLook.BodyText, "About", MenuLook.DimText));
        // In the 420 high panel, insets of 24 above and 330 below leave the text the band from 24
        // to 90, clear of the first buttons at 110.
        about.Layout.Fill(30, 24, 30, 330);
        // Sign in and Sign out get the same position on purpose, since UpdateButtons shows just
        // one of them. The two services buttons are offset by 150 to either side; at 270 wide,
        // that leaves a gap of 30 between them.
        var screen = loop.CreateObject("LeadersSceneController").Add(new LeadersSceneController
        {
            signinButton = AddPanelButton(panel, Strings.SignIn, "SigninButton", 110, 0),
            signoutButton = AddPanelButton(panel, Strings.SignOut, "SignoutButton", 110, 0),
            leadersButton = AddPanelButton(panel, R_strings_ui.button_leaderboards, "LeadersButton", 200, -150),
            achievementsButton = AddPanelButton(panel, R_strings_ui.button_achievements, "AchievementsButton", 200, 150),
            cancelButton = AddPanelButton(panel, R_strings_ui.button_cancel, "CancelButton", 290, 0),
            backButton = ScreenParts.AddBackButton(canvas),
            sceneMessageLine = MenuLook.AddMessageLine(loop, ScreenParts.MessageLineBottom),
        });
        screen.signinButton!.OnClick += screen.OnSignin;
        screen.signoutButton!.OnClick += screen.OnSignout;
        screen.leadersButton!.OnClick += screen.OnGameServicesLeaderboards;
        screen.achievementsButton!.OnClick += screen.OnGameServicesAchievements;
        screen.cancelButton!.OnClick += screen.OnCancelSignin;
        screen.backButton!.OnClick += screen.OnBackToMenu;
        // The buttons come back in the order of the captions: index 0 is Wait and index 1 is
        // Cancel. The failure pop-up below follows the same rule with Try again and Cancel.
        screen.signinPausedPanel = ScreenParts.NewPopup(canvas, "SigninPausedPanel", new Vector2(700, 260), out var paused, out var pausedButtons, R_strings_ui.button_wait, R_strings_ui.button_cancel);
        paused.Text = Strings.SigningIn;
        pausedButtons[0].OnClick += screen.OnWaitForSignIn;
        pausedButtons[1].OnClick += screen.OnCancelSignin;
        screen.signinFailedPanel = ScreenParts.NewPopup(canvas, "SigninFailedPanel", new Vector2(700, 260), out var failed, out var failedButtons, R_strings_ui.button_try_again, R_strings_ui.button_cancel);
        failed.Text = Strings.SignInFailed;
        failedButtons[0].OnClick += screen.OnTryAgain;
        failedButtons[1].OnClick += screen.OnCancelSignin;
    }

    public void OnBackToMenu() => GoToScene(ZvC.MenuScene);

    public void OnSignin() => DisplayMessage(ZvC.GameServicesNotSupported);

    public void OnSignout()
    {
        // Without a facade this step is skipped, but the stored choice and the buttons are still
        // reset to signed out.
        mGameServicesManager?.SignOut();
        if (mGameSettings is { } settings)
        {
            settings.gameServicesSignin = false;
            GameSettingsManager.SaveSettingsOnDevice(settings);
        }
        UpdateButtons(false);
        DisplayMessage(ZvC.SigninForGameServices);
        // UpdateButtons changes only the visibility of Sign in, so it has to be enabled separately
        // here after Awake disabled it.
        SetInteractable(signinButton, true);
        MenuLook.Show(cancelButton, false);
    }

    public void OnCancelSignin()
    {
        var facade = mGameServicesManager;
        // Loading is cancelled before the authentication state is looked at, and that state is
        // reset only while a sign-in is under way, so a completed sign-in is kept. The buttons
        // then follow the facade, and the screen is left for the main menu.
        facade?.CancelLoadingFromGameServices();
        MenuLook.Show(signinPausedPanel, false);
        MenuLook.Show(signinFailedPanel, false);
        if (facade is { Authenticating: true })
        {
            facade.ResetAuthenticationState();
        }
        UpdateButtons(facade?.Authenticated ?? false);
        OnBackToMenu();
    }

    public void OnTryAgain()
    {
        // Starts no request itself: it closes the pop-up and returns the player to the panel, with
        // Sign in enabled for another press.
        MenuLook.Show(signinFailedPanel, false);
        UpdateButtons(mGameServicesManager?.Authenticated ?? false);
        SetInteractable(signinButton, true);
        // Must follow UpdateButtons, which hides Cancel when the facade is authenticated.
        MenuLook.Show(cancelButton, true);
    }

    public void OnWaitForSignIn()
    {
        // Only closes the pop-up; a sign-in under way is neither cancelled nor restarted.
        MenuLook.Show(signinPausedPanel, false);
        UpdateButtons(mGameServicesManager?.Authenticated ?? false);
    }

    /// <summary>
    /// Sign in or sign out, whichever applies; the ways to the services' views stay in sight and can be used
    /// exactly when signed in.
    /// </summary>
    public void UpdateButtons(bool authenticated)
    {
        MenuLook.Show(signinButton, !authenticated);
        MenuLook.Show(signoutButton, authenticated);
        MenuLook.Show(leadersButton, true);
        MenuLook.Show(achievementsButton, true);
        SetInteractable(leadersButton, authenticated);
        SetInteractable(achievementsButton, authenticated);
        // Cancel is hidden once signed in, but left as it is when signed out, so the callers
        // decide whether it shows there.
        if (authenticated)
        {
            MenuLook.Show(cancelButton, false);
        }
    }

    public void OnGameProgressLookup(GameServicesManager gsm, bool success, GameProgress gp, bool changed)
    {
        if (!success)
        {
            // A failed lookup leaves the progress record and the buttons untouched and swaps the
            // waiting pop-up for the failure one.
            MenuLook.ShowPopup(signinFailedPanel);
            MenuLook.Show(signinPausedPanel, false);
            return;
        }
        DisplayMessage(string.Format(CultureInfo.InvariantCulture, LoadingText, mGameServicesManager?.AuthUserName));
        // When the facade hands back the very object already in use, there is nothing to replace.
        // Another object becomes the current record, and the unlock values are worked out again
        // from it, since the earlier ones came from the old record.
        if (mAppData is { } appData && !ReferenceEquals(gp, appData.gameProgress))
        {
            appData.gameProgress = gp;
            appData.AchievementManager?.UpdateUnlockValues(gp);
        }
        DisplayMessage(UpdatedText);
        UpdateButtons(true);
    }

    /// <summary>The completion of a sign-in request, for a facade that can sign in; the screen does not ask for one.</summary>
    public void OnAuthenticationCompleted(bool success, string? authName, string? authUserId, string? errorMessage)
    {
        if (!success)
        {
            DisplayMessage(errorMessage);
        }
        // The facade learns the outcome in both cases, before the buttons, the app data and the
        // settings are brought into line with it.
        mGameServicesManager?.OnAuthentication(success, authName, authUserId, errorMessage);
        if (success)
        {
            UpdateButtons(true);
            if (mAppData is not null)
            {
                mAppData.authUserName = authName;
                mAppData.authUserId = authUserId;
            }
            // Matches only when the stored choice is still false, so settings that already say
            // true are not written to the device again.
            if (mGameSettings is { gameServicesSignin: false } settings)
            {
                settings.gameServicesSignin = true;
                GameSettingsManager.SaveSettingsOnDevice(settings);
            }
            return;
        }
        // A failure clears the remembered user but does not touch gameServicesSignin, so the
        // player's earlier choice survives a failed attempt.
        if (mAppData is not null)
        {
            mAppData.authUserName = null;
            mAppData.authUserId = null;
        }
        MenuLook.ShowPopup(signinFailedPanel);
    }

    protected override void Awake()
    {
        MenuLook.Show(backButton, true);
        MenuLook.Show(signinButton, true);
        MenuLook.Show(leadersButton, true);
        MenuLook.Show(achievementsButton, true);
        MenuLook.Show(signoutButton, false);
        SetInteractable(leadersButton, false);
        SetInteractable(achievementsButton, false);
        // Sign in is visible but cannot be pressed. Start does not change this, because
        // UpdateButtons leaves its Interactable alone; OnSignout and OnTryAgain are what enable
        // it.
        SetInteractable(signinButton, false);
        DisplayMessage(ZvC.GameServicesNotSupported);
    }

    protected override void Start()
    {
        base.Start();
        subscribedFacade = mGameServicesManager;
        if (subscribedFacade is not null)
        {
            subscribedFacade.onGameProgressLookup += OnGameProgressLookup;
        }
        // A missing facade counts as signed out, so signedIn being true also guarantees that the
        // facade used for the user name below is not null.
        bool signedIn = mGameServicesManager?.Authenticated ?? false;
        UpdateButtons(signedIn);
        DisplayMessage(signedIn
            ? string.Format(CultureInfo.InvariantCulture, SignedInText, mGameServicesManager!.AuthUserName)
            : ZvC.GameServicesNotSupported);
    }

    protected override void OnDestroy()
    {
        if (subscribedFacade is not null)
        {
            subscribedFacade.onGameProgressLookup -= OnGameProgressLookup;
        }
    }

    /// <summary>
    /// Accepts a null button, so the handlers can run on a controller whose widgets were not all
    /// assigned.
    /// </summary>
    private static void SetInteractable(Button? button, bool on)
    {
        if (button is not null)
        {
            button.Interactable = on;
        }
    }

    private static Button AddPanelButton(Panel panel, string text, string name, float top, float x)
    {
        var button = panel.Add(MenuLook.NewButton(text, name));
        // AtTop takes no sideways offset, so the position is set again with x added and the same
        // top; 0 keeps the button in line with the others placed at 0.
        MenuLook.AtTop(button, top, new Vector2(270, 60)).Layout.Position = new Vector2(x, top);
        return button;
    }
}
