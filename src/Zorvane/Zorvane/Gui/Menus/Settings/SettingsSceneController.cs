using GameServices.GameLogic;
using GameServices.Loader;
using GameServices.Settings;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// The settings: sound effects, difficulty, immersive mode, the read-only sign-in state, a reset of the whole
/// game, a reset of the privacy choices and the way to the layout screen. A toggle changes the one live
/// settings record at once; Back and Done write it to the file, the back key leaves it changed for this run
/// only. With the current intent's first-run flag it is the first configuration, left by Done.
/// </summary>
public partial class SettingsSceneController : ZvSceneControl
{
    public const string LayoutHint = R_strings_ui.settings_layout_hint;
    public const int MissionsWithLayoutHint = 4;
    public const string SigninOnText = Strings.SignInOnMessage;
    public const string SigninOffText = Strings.SignInOffMessage;
    public const string StartingSigninText = Strings.StartingSigninNow;

    public Button? doneButton;
    public Button? backButton;
    public Button? layoutButton;
    public Toggle? soundEffectsToggle;
    public Toggle? gameServicesSigninToggle;
    public Toggle? difficultyToggle;
    public Toggle? gameResetToggle;
    public Toggle? immersiveModeToggle;
    public Toggle? privacyPrefsToggle;
    public Label? gameServicesLabel;
    public Modal? confirmationDialog;
    public Label? confirmationText;
    public Modal? gameResetDialog;
    public Modal? prefsResetDialog;
    public GameSettingsManager? settingsManager;
    public bool signoutAfterConfirmation;

    private bool mInitialConfig;
    private int missionsAttempted;

    public bool InitialConfig => mInitialConfig;

    private GameSettings Settings => mGameSettings ??= GameSettings.Live;

    public void OnSoundEffectsToggle(bool on)
    {
        Settings.soundEffects = on;
        UpdateContent(string.Empty);
    }

    /// <summary>On means the expert game.</summary>
    public void OnDifficultyToggle(bool on)
    {
        Settings.easyGame = !on;
        UpdateContent(Settings.easyGame ? Strings.EasyGameMessage : Strings.HardGameMessage);
    }

    public void OnImmersiveModeToggle(bool on)
    {
        UpdateContent(string.Empty);
        Settings.immersiveMode = on;
    }

    public void OnGameResetToggle(bool on)
    {
        UpdateContent(string.Empty);
        if (on)
        {
            MenuLook.ShowPopup(gameResetDialog);
        }
    }

    public void OnPrivacyPrefsToggle(bool on)
    {
        UpdateContent(string.Empty);
        if (on)
        {
            MenuLook.ShowPopup(prefsResetDialog);
        }
    }

    /// <summary>
    /// Erases the settings, the player record and the mission snapshot, forgets the application data so the
    /// splash screen's bootstrap makes everything anew, and opens the splash screen.
    /// </summary>
    public void OnGameResetDialogOk()
    {
        var appData = mAppData ?? GameAppData.Instance;
        if (appData is not null)
        {
            appData.ForceEraseAllData();
            GameAppData.Instance = null;
            Loop.Destroy(appData.Owner);
        }
        GoToScene(ZvC.SplashScene);
    }

    public void OnGameResetDialogCancel()
    {
        gameResetToggle?.SetIsOnWithoutNotify(false);
        MenuLook.Show(gameResetDialog, false);
    }

    /// <summary>The privacy choices are asked again: the start-up decision now leads to the privacy screen.</summary>
    public void OnPrefsResetDialogOk()
    {
        var gp = mAppData?.GameProgress;
        if (gp is null)
        {
            return;
        }
        gp.initialConfigDone = false;
        gp.Dirty = true;
        GoToSceneAfterSaveOnDevice(mAppData, IntentForActivityAfterSplash(gp));
    }

    public void OnPrefsResetDialogCancel()
    {
        privacyPrefsToggle?.SetIsOnWithoutNotify(false);
        MenuLook.Show(prefsResetDialog, false);
    }

    /// <summary>Ends the first configuration: writes the settings and goes on by the start-up decision.</summary>
    public void OnDoneButtonClick()
    {
        settingsManager?.SaveSettings(Settings);
        var gp = mAppData?.GameProgress;
        if (gp is null)
        {
            return;
        }
        gp.initialConfigDone = true;
        gp.Dirty = true;
        GoToSceneAfterSaveOnDevice(mAppData, IntentForActivityAfterSplash(gp));
    }

    public void OnBackButtonClick()
    {
        settingsManager?.SaveSettings(Settings);
        GoToScene(ZvC.MenuScene);
    }

    /// <summary>The layout screen; the live settings carry the changes made here, unwritten.</summary>
    public void OnMoreButtonClick() => GoToScene(ZvC.LayoutScene);

    /// <summary>For a scene that lets the player change the sign-in choice: asks for a confirmation first.</summary>
    public void OnGameServicesSigninToggle(bool on)
    {
        signoutAfterConfirmation = !on;
        if (confirmationText is not null)
        {
            confirmationText.Text = on ? SigninOnText : SigninOffText;
        }
        MenuLook.ShowPopup(confirmationDialog);
        Settings.gameServicesSignin = on;
    }

    public void OnConfirmationDialogOk()
    {
        if (signoutAfterConfirmation)
        {
            mGameServicesManager?.SignOut();
        }
        else if (mAppData?.GameProgress is { } gp)
        {
            UpdateContent(StartingSigninText);
            var intent = IntentForLoadGameProgress(gp, true);
            intent.doSettingsInitialConfig = true;
            GoToSceneAfterSaveOnDevice(mAppData, intent);
        }
        MenuLook.Show(confirmationDialog, false);
    }

    /// <summary>Shows the text on the message line; the empty text shows none.</summary>
    public void UpdateContent(string text) => DisplayMessage(text);

    /// <summary>An open dialog is cancelled first; otherwise the base back action, which writes nothing.</summary>
    public override void DoBackButtonAction()
    {
        if (gameResetDialog is { Active: true })
        {
            OnGameResetDialogCancel();
        }
        else if (prefsResetDialog is { Active: true })
        {
            OnPrefsResetDialogCancel();
        }
        else if (confirmationDialog is { Active: true })
        {
            MenuLook.Show(confirmationDialog, false);
        }
        else
        {
            base.DoBackButtonAction();
        }
    }

    protected override void Start()
    {
        base.Start();
        missionsAttempted = mAppData?.GameProgress?.l_MissionsAttempted ?? 0;
        mInitialConfig = (mAppData as ZvGameAppData)?.currentSceneIntent?.doSettingsInitialConfig ?? false;
        MenuLook.Show(doneButton, mInitialConfig);
        MenuLook.Show(backButton, !mInitialConfig);
        ScreenParts.Connect(soundEffectsToggle, OnSoundEffectsToggle, Settings.soundEffects);
        ScreenParts.Connect(difficultyToggle, OnDifficultyToggle, !Settings.easyGame);
        ScreenParts.Connect(immersiveModeToggle, OnImmersiveModeToggle, Settings.immersiveMode);
        if (gameServicesSigninToggle is not null)
        {
            gameServicesSigninToggle.IsOn = Settings.gameServicesSignin;
            gameServicesSigninToggle.Interactable = false;
        }
        if (gameServicesLabel is not null)
        {
            gameServicesLabel.Text = ZvC.GameServicesSigninLabel;
        }
        if (mInitialConfig)
        {
            MenuLook.Show(gameResetToggle, false);
            ApplyWideScreenMargins();
        }
        else
        {
            ScreenParts.Connect(gameResetToggle, OnGameResetToggle, false);
        }
        ScreenParts.Connect(privacyPrefsToggle, OnPrivacyPrefsToggle, false);
        signoutAfterConfirmation = false;
        MenuLook.Show(confirmationDialog, false);
        MenuLook.Show(gameResetDialog, false);
        MenuLook.Show(layoutButton, !mInitialConfig);
        UpdateContent(!mInitialConfig && missionsAttempted < MissionsWithLayoutHint ? LayoutHint : string.Empty);
    }

    /// <summary>A screen wider than 1.95 times its height keeps the play screen's panels off its side edges.</summary>
    private void ApplyWideScreenMargins()
    {
        var size = Loop.ScreenSize;
        if (size.Y > 0 && size.X / size.Y > ZvC.aspectRatioTriggerForWideScreen)
        {
            Settings.psMarginLeft = ZvC.leftRightMarginForWideScreen;
            Settings.psMarginRight = ZvC.leftRightMarginForWideScreen;
        }
    }
}
