/*
 * Creates the sample main menu's widgets and connects them to the handlers in the other part of
 * the class. Build places the buttons through AddButton by column and row, adds the sign-in text,
 * the overlay and two pop-ups, then attaches the screen to the loop and wires the clicks. It only
 * lays things out; which buttons and pop-ups are visible is decided in Start and Update.
 */
using System.Numerics;
using GameServices.GameLogic;
using Platform;
using Platform.UI;
using Zorvane.Gui;
using starship.game;

namespace GameServices.Gui;

public partial class MainMenuEvents
{
    public const string SceneName = "GameServices.MainMenu";

    /// <summary>The sample menu: two columns of buttons, the sign-in text, the overlay panel and the two sign-in pop-ups.</summary>
    public static void Build(FrameLoop loop)
    {
        var canvas = ScreenParts.NewScreen(loop, "SAMPLE GAME", out _);
        // New Game and Continue deliberately share column 0, row 0: Start shows just one of them,
        // depending on whether PlayCount is above 0.
        var screen = new MainMenuEvents
        {
            newGameButton = AddButton(canvas, "NEW GAME", "NewGameButton", 0, 0, Key.Enter),
            continueButton = AddButton(canvas, R_strings_ui.button_continue, "ContinueButton", 0, 0, Key.Space),
            levelSelectButton = AddButton(canvas, R_strings_ui.button_levels, "LevelSelectButton", 0, 1, Key.L),
            settingsButton = AddButton(canvas, R_strings_ui.button_settings, "SettingsButton", 0, 2, Key.S),
            socialButton = AddButton(canvas, R_strings_ui.button_social, "SocialButton", 0, 3, Key.O),
            creditsButton = AddButton(canvas, R_strings_ui.button_credits, "CreditsButton", 0, 4, Key.C),
            signinButton = AddButton(canvas, Strings.SignIn, "SigninButton", 1, 0, Key.I),
            achievementButton = AddButton(canvas, R_strings_ui.button_achievements, "AchievementButton", 1, 1, Key.A),
            highScoreButton = AddButton(canvas, "HIGH SCORES", "HighScoreButton", 1, 2, Key.H),
            savedGamesButton = AddButton(canvas, R_strings_ui.button_saved_games, "SavedGamesButton", 1, 3, Key.G),
            resetButton = AddButton(canvas, R_strings_ui.button_reset, "ResetButton", 1, 4, Key.R),
            exitButton = ScreenParts.AddBackButton(canvas, R_strings_ui.button_exit, "ExitButton"),
        };
        screen.signinMessage = canvas.Add(MenuLook.NewCentredLabel(string.Empty, MenuLook.BodyText, "SigninMessage", MenuLook.Accent));
        MenuLook.AtBottom(screen.signinMessage, ScreenParts.MessageLineBottom, new Vector2(900, 64));
        // Fully transparent and left out of hit testing, so the panel can lie over the buttons
        // without catching their clicks; it serves to show or hide the welcome text as a unit.
        screen.buttonsOverlayPanel = canvas.Add(new Panel(new Color(0, 0, 0, 0), "ButtonsOverlayPanel") { HitTestVisible = false });
        var welcome = screen.buttonsOverlayPanel.Add(MenuLook.NewCentredLabel("Welcome!", MenuLook.SmallText, "Welcome", MenuLook.DimText));
        MenuLook.AtTop(welcome, 84, new Vector2(400, 30));
        // The pop-up's buttons come back in the order of the captions given here, so index 0 is
        // "use device data" and index 1 is "wait".
        screen.signinPausedPanel = ScreenParts.NewPopup(canvas, "SigninPausedPanel", new Vector2(700, 260), out var paused, out var pausedButtons, R_strings_ui.button_use_device_data, R_strings_ui.button_wait);
        paused.Text = "Game progress data are still loading.";
        screen.signinFailedPanel = ScreenParts.NewPopup(canvas, "SigninFailedPanel", new Vector2(700, 260), out var failed, out var failedButtons, R_strings_ui.button_try_again, R_strings_ui.button_use_device_data);
        failed.Text = Strings.SignInFailed;
        // The screen is added once its fields are filled, so that Start finds the widgets it shows
        // and hides.
        loop.CreateObject("MainMenuEvents").Add(screen);
        // Binds to the overload without parameters, which asks for the check for loading data;
        // Continue uses the same handler.
        screen.newGameButton!.OnClick += screen.OnPlay;
        screen.continueButton!.OnClick += screen.OnPlay;
        screen.levelSelectButton!.OnClick += screen.OpenLevelSelectionScreen;
        screen.settingsButton!.OnClick += screen.OnSettings;
        screen.socialButton!.OnClick += screen.OnSocial;
        screen.creditsButton!.OnClick += screen.OpenCreditsScreen;
        screen.signinButton!.OnClick += screen.OnSignIn;
        screen.achievementButton!.OnClick += screen.OnAchievements;
        screen.highScoreButton!.OnClick += screen.OnHighScores;
        screen.savedGamesButton!.OnClick += screen.OnSavedGames;
        screen.resetButton!.OnClick += screen.OnReset;
        screen.exitButton!.OnClick += screen.OnExit;
        pausedButtons[0].OnClick += screen.OnContinueWithDeviceData;
        pausedButtons[1].OnClick += screen.OnWaitForSignIn;
        // "Use device data" is the second caption in this pop-up but the first in the other, so
        // the indexes differ for the same handler. Reordering captions means changing these lines
        // too.
        failedButtons[0].OnClick += screen.OnTryAgain;
        failedButtons[1].OnClick += screen.OnContinueWithDeviceData;
    }

    private static Button AddButton(Canvas canvas, string text, string name, int column, int row, Key key)
    {
        // Only the cell at column 0, row 0 gets the primary look, which covers both New Game and
        // Continue.
        var button = canvas.Add(MenuLook.NewButton(text, name, key, primary: column == 0 && row == 0));
        // Rows are 78 apart from 130 down, so row 4 lies at 130 + 4 * 78 = 442. Column 0 goes to x
        // = -170 and any other column to 170.
        MenuLook.AtTop(button, 130 + row * 78, new Vector2(300, 60)).Layout.Position = new Vector2(column == 0 ? -170 : 170, 130 + row * 78);
        return button;
    }
}
