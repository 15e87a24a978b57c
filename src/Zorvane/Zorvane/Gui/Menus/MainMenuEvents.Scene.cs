/*
 * Builds the main menu's widgets in code and ties them to one MainMenuEvents. Build creates the
 * canvas and the screen, and each helper then adds one section, hooks its buttons to the screen's
 * handlers and stores in the screen's fields the widgets that must be reached later. The screen
 * joins the loop only after these fields are filled. Which of the mission buttons is visible is
 * settled afterwards by ShowRecord, from the player's record.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using Zorvane.AppUtil;
using starship.game;

namespace Zorvane.Gui;

public partial class MainMenuEvents
{
    /// <summary>
    /// Must stay smaller than the grid steps in BuildOtherScreens: steps of 280 and 82 leave gaps
    /// of 30 across and 26 down.
    /// </summary>
    private static readonly Vector2 SideButtonSize = new(250, 56);

    /// <summary>
    /// The main menu scene: the mission block on the left (level, lives, start or continue and restart,
    /// levels, objectives), the other screens on the right, the rest period and reward pop-ups, and the
    /// message line. Enter starts or continues the mission, or watches the video while resting.
    /// </summary>
    public static void Build(FrameLoop loop)
    {
        SceneScaffold.AddBootstrap(loop);
        var canvas = SceneScaffold.AddCanvas(loop);
        MenuLook.AddBackdrop(canvas);
        var screen = new MainMenuEvents { canvas = canvas, UiBeepFx = GameSounds.Beep };
        var title = canvas.Add(MenuLook.NewCentredLabel(SplashScreenEvents.GameTitle, 64f, "Title", MenuLook.Gold));
        MenuLook.AtTop(title, 36, new Vector2(900, 80));

        BuildMissionBlock(canvas, screen);
        BuildOtherScreens(canvas, screen);
        BuildRestartConfirmation(canvas, screen);
        BuildRestPanel(canvas, screen);
        BuildRewardPopup(canvas, screen);
        screen.sceneMessageLine = MenuLook.AddMessageLine(loop);
        var menuObject = loop.CreateObject("MainMenuEvents");
        // Added after the helpers have run, so the screen enters the loop with its widget fields
        // already set.
        menuObject.Add(screen);
        // The rewarded-video component gets the button and the object that carries the screen,
        // which is the IAdsListener for the video's outcome. BuildRestPanel must come earlier,
        // because the button is read from the screen's field at this moment.
        loop.CreateObject("WatchVideoButton").Add(new PlumaRewardedAdsButton
        {
            myButton = screen.watchVideoButton,
            sceneListenerObject = menuObject,
        });
    }

    private static void BuildMissionBlock(Canvas canvas, MainMenuEvents screen)
    {
        var block = canvas.Add(MenuLook.NewPanel("MissionPanel"));
        // Mirrors the right-hand column about the centre, with offsets of -30 and 30 and the same
        // height of 470, so the two are best moved together.
        block.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(1f, 0f), new Vector2(-30, -210), new Vector2(480, 470));
        // Level 1 and 3 lives show until ShowRecord writes the player's own numbers; without a
        // record they stay.
        screen.levelLabel = block.Add(MenuLook.NewCentredLabel(R_strings_ui.menu_level_prefix + "1", 40f, "LevelLabel", MenuLook.Accent));
        MenuLook.AtTop(screen.levelLabel, 26, new Vector2(420, 50));
        screen.livesLabel = block.Add(MenuLook.NewCentredLabel(R_strings_ui.menu_lives_prefix + "3", MenuLook.BodyText, "LivesLabel", MenuLook.DimText));
        MenuLook.AtTop(screen.livesLabel, 80, new Vector2(420, 30));

        // Start and continue share the place at 130 and the Enter key. ShowRecord shows one and
        // hides the other according to the record's Restartable; with both visible they would
        // overlap.
        var start = MenuButton(block, R_strings_ui.button_start_mission, "StartButton", 130, screen.OnStartMission, Key.Enter, primary: true);
        var resume = MenuButton(block, R_strings_ui.button_continue_mission, "ContinueButton", 130, screen.OnContinueMission, Key.Enter, primary: true);
        // Placed last, at 372, below objectives, which end at 282 + 62 = 344. When ShowRecord
        // hides it, no hole opens between the other buttons.
        var restart = MenuButton(block, R_strings_ui.button_restart_mission, "RestartButton", 372, screen.OnRequestRestartConfirmation);
        screen.startButton = start;
        screen.continueButton = resume;
        screen.restartButton = restart;
        screen.levelSelectButton = MenuButton(block, R_strings_ui.button_levels, "LevelsButton", 206, screen.OpenLevelsScreenFromMenu);
        MenuButton(block, R_strings_ui.button_objectives, "ObjectivesButton", 282, screen.OpenObjectivesScreenFromMenu);
    }

    /// <summary>
    /// Adds a button of the block's common size, 380 by 62, at height y. Neighbouring buttons
    /// therefore need y values more than 62 apart, unless only one of them is shown at a time.
    /// </summary>
    private static Button MenuButton(Panel block, string text, string name, float y, Action onClick, Key key = Key.None, bool primary = false)
    {
        var button = block.Add(MenuLook.NewButton(text, name, key, primary));
        MenuLook.AtTop(button, y, new Vector2(380, 62));
        button.OnClick += onClick;
        return button;
    }

    private static void BuildOtherScreens(Canvas canvas, MainMenuEvents screen)
    {
        var column = canvas.Add(new Widget("OtherScreens"));
        column.Layout.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, -210), new Vector2(540, 470));
        (string Text, string Name, Action OnClick)[] buttons =
        [
            (R_strings_ui.button_help, "HelpButton", screen.OnHelp),
            (R_strings_ui.button_upgrades, "UpgradesButton", screen.OpenUpgradesScreen),
            (R_strings_ui.button_statistics, "StatisticsButton", screen.OpenStatisticsScreen),
            (R_strings_ui.button_leaders, "LeadersButton", screen.OnHighScores),
            (R_strings_ui.button_achievements, "AchievementsButton", screen.OnAchievements),
            (R_strings_ui.button_settings, "SettingsButton", screen.OnSettingsHIDDEN),
            (R_strings_ui.button_credits, "CreditsButton", screen.OpenCreditsScreen),
            (R_strings_ui.button_social, "SocialButton", screen.OnSocial),
            (R_strings_ui.button_saved_games, "SavedGamesButton", screen.OnSavedGames),
            (R_strings_ui.button_exit, "ExitButton", screen.OnExit),
        ];
        var made = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (text, name, onClick) = buttons[i];
            var button = column.Add(MenuLook.NewButton(text, name));
            // Fills two columns row by row: index 5 gives column 5 % 2 = 1 and row 5 / 2 = 2, so
            // the offset is (280, 164). Ten buttons make five rows, the last at 328, which with
            // its height of 56 fits the column's 470.
            button.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(i % 2 * 280, i / 2 * 82), SideButtonSize);
            button.OnClick += onClick;
            made[i] = button;
        }
        // The fields are picked by position in the table above, so inserting or moving a row means
        // renumbering these lines. Statistics (2) and achievements (4) are only clicked and have
        // no field.
        screen.helpButton = made[0];
        screen.upgradesButton = made[1];
        screen.leadersButton = made[3];
        screen.settingsButton = made[5];
        screen.creditsButton = made[6];
        screen.socialButton = made[7];
        screen.savedGamesButton = made[8];
        screen.exitButton = made[9];
    }

    private static void BuildRestartConfirmation(Canvas canvas, MainMenuEvents screen)
    {
        screen.restartConfirmationPanel = MenuLook.NewMessageDialog(canvas, "RestartConfirmationPanel",
            R_strings_ui.menu_restart_question, out _, out var content);
        MenuLook.AddDialogButton(content, R_strings_ui.button_restart, "RestartConfirmButton", screen.OnRestartConfirm, -140, Key.Enter);
        // Declining does more than close the dialog: OnRestartCancel goes straight on to play the
        // current mission.
        MenuLook.AddDialogButton(content, R_strings_ui.button_keep_playing, "RestartCancelButton", screen.OnRestartCancel, 140);
    }

    private static void BuildRestPanel(Canvas canvas, MainMenuEvents screen)
    {
        var modal = MenuLook.NewDialog(canvas, "ShowVideoAdPanel", new Vector2(720, 400), out var content);
        var heading = content.Add(MenuLook.NewCentredLabel(R_strings_ui.menu_rest_period_title, MenuLook.HeadingText, "Heading", MenuLook.Accent));
        MenuLook.AtTop(heading, 28, new Vector2(640, 40));
        var text = content.Add(MenuLook.NewCentredLabel(
            R_strings_ui.menu_rest_period_text,
            MenuLook.BodyText, "Text"));
        MenuLook.AtTop(text, 84, new Vector2(640, 100));
        // Starts as the prefix with 00:00; ShowCountdown rewrites it on each frame of the rest.
        screen.countdownTimerText = content.Add(MenuLook.NewCentredLabel(CountdownText(0f), 36f, "Countdown", MenuLook.Gold));
        MenuLook.AtTop(screen.countdownTimerText, 200, new Vector2(640, 50));
        // No click handler is added here; Build passes this button to PlumaRewardedAdsButton.
        // Enter is its key, so the rest can be ended from the keyboard as well.
        screen.watchVideoButton = content.Add(MenuLook.NewButton(R_strings_ui.button_watch_video, "WatchVideoButton", Key.Enter, primary: true));
        MenuLook.AtBottom(screen.watchVideoButton, 36, new Vector2(300, 64));
        screen.showVideoAdPanel = modal;
    }

    private static void BuildRewardPopup(Canvas canvas, MainMenuEvents screen)
    {
        // The text is empty at first because it depends on the video's outcome.
        // OnRewardVideoFinished writes it through rewardMessageObject before it opens the pop-up.
        screen.confirmRewardPopup = MenuLook.NewMessageDialog(canvas, "ConfirmRewardPopup", string.Empty, out var message, out var content);
        screen.rewardMessageObject = message;
        MenuLook.AddDialogButton(content, R_strings_ui.button_ok, "ConfirmRewardButton", screen.OnClickConfirmReward, 0, Key.Enter);
    }
}
