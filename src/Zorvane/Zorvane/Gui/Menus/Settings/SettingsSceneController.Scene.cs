/*
 * Lays out the settings screen and wires its buttons to the handlers of the class. Build creates
 * the widgets and stores them in the controller's fields; the toggles get no handlers here,
 * because Start connects them with the current settings and decides which buttons show. AddToggle
 * places each toggle by its row number, and AddDialogs makes the popups whose buttons confirm or
 * cancel what a toggle asked for.
 */
using System.Numerics;
using GameServices.Settings;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

public partial class SettingsSceneController
{
    public const string GameResetQuestion =
        R_strings_ui.settings_reset_game_question;
    public const string PrefsResetQuestion =
        R_strings_ui.settings_reset_privacy_question;

    /// <summary>
    /// The settings scene: a framed column of toggles, Back (B, writes the settings), Screen Layout (L), Done
    /// (Enter, first configuration only), the message line and the three hidden dialogs.
    /// </summary>
    public static void Build(FrameLoop loop)
    {
        var canvas = ScreenParts.NewScreen(loop, R_strings_ui.button_settings, out _);
        var manager = loop.CreateObject("SettingsManager").Add(new GameSettingsManager { autoload = false });
        var screen = loop.CreateObject("SettingsSceneController").Add(new SettingsSceneController { settingsManager = manager });

        var column = canvas.Add(MenuLook.NewPanel("SettingsPanel"));
        // The height has to hold six rows: the last, row 5, runs from 390 to 446 of 470. A seventh
        // would end at 516 and need a taller panel.
        MenuLook.AtTop(column, 100, new Vector2(760, 470));
        screen.soundEffectsToggle = AddToggle(column, 0, R_strings_ui.settings_sound_effects, "SoundEffectsToggle");
        screen.difficultyToggle = AddToggle(column, 1, R_strings_ui.settings_expert_game, "DifficultyToggle");
        screen.immersiveModeToggle = AddToggle(column, 2, R_strings_ui.settings_immersive_mode, "ImmersiveModeToggle");
        // The right inset is 760 - 420 + 10 = 350, so the toggle ends at 410, 10 short of the
        // note. The 760 repeats the panel's width and has to change with it. The text is empty
        // because Start fills the label, which is looked up next for that purpose.
        screen.gameServicesSigninToggle = AddToggle(column, 3, string.Empty, "GameServicesSigninToggle", right: 760 - NoteLeft + 10);
        screen.gameServicesLabel = screen.gameServicesSigninToggle.FindFirst<Label>();
        var note = column.Add(MenuLook.NewLabel(R_strings_ui.settings_not_available, MenuLook.SmallText, "SigninNote", MenuLook.DimText));
        note.VerticalAlignment = VerticalAlignment.Middle;
        note.Layout.Stretch(Vector2.Zero, new Vector2(1f, 0f), NoteLeft, RowTop(3), 30, -(RowTop(3) + RowHeight));
        screen.gameResetToggle = AddToggle(column, 4, R_strings_ui.settings_reset_game, "GameResetToggle");
        screen.privacyPrefsToggle = AddToggle(column, 5, R_strings_ui.settings_reset_privacy, "PrivacyPrefsToggle");

        screen.backButton = ScreenParts.AddBackButton(canvas);
        screen.backButton.Hotkey = Key.B;
        screen.backButton.OnClick += screen.OnBackButtonClick;
        screen.layoutButton = canvas.Add(MenuLook.NewButton(R_strings_ui.button_screen_layout, "LayoutButton", Key.L));
        screen.layoutButton.Layout.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(220, -24), new Vector2(240, 56));
        screen.layoutButton.OnClick += screen.OnMoreButtonClick;
        // Done and Back are both created; Start shows one and hides the other, depending on
        // whether this is the first configuration.
        screen.doneButton = ScreenParts.AddCornerButton(canvas, R_strings_ui.button_done, "DoneButton", Key.Enter);
        screen.doneButton.OnClick += screen.OnDoneButtonClick;
        screen.sceneMessageLine = MenuLook.AddMessageLine(loop, ScreenParts.MessageLineBottom);
        AddDialogs(canvas, screen);
    }

    private const float RowHeight = 56f;

    /// <summary>Where the sign-in row's note begins; the row's toggle ends short of it.</summary>
    private const float NoteLeft = 420f;

    /// <summary>
    /// Rows step by 70 and are 56 high, which leaves 14 between them: row 0 starts at 40, row 3 at
    /// 250.
    /// </summary>
    private static float RowTop(int row) => 40 + row * 70;

    private static Toggle AddToggle(Panel column, int row, string text, string name, float right = 40)
    {
        var toggle = column.Add(ScreenParts.NewToggle(text, name));
        // Both anchors lie on the column's top edge, so the lower edge is given as a negative
        // inset: row 3 gets -306 and spans 250 to 306.
        toggle.Layout.Stretch(Vector2.Zero, new Vector2(1f, 0f), 40, RowTop(row), right, -(RowTop(row) + RowHeight));
        return toggle;
    }

    private static void AddDialogs(Canvas canvas, SettingsSceneController screen)
    {
        var size = new Vector2(780, 300);
        // The handlers below are attached by position, index 0 for the first label and 1 for the
        // second; swapping only the labels would put the erasing handler behind Cancel.
        screen.gameResetDialog = ScreenParts.NewPopup(canvas, "GameResetDialog", size, out var reset, out var resetButtons, R_strings_ui.button_erase, R_strings_ui.button_cancel);
        reset.Text = GameResetQuestion;
        resetButtons[0].OnClick += screen.OnGameResetDialogOk;
        resetButtons[1].OnClick += screen.OnGameResetDialogCancel;

        screen.prefsResetDialog = ScreenParts.NewPopup(canvas, "PrefsResetDialog", size, out var prefs, out var prefsButtons, R_strings_ui.button_reset, R_strings_ui.button_cancel);
        prefs.Text = PrefsResetQuestion;
        prefsButtons[0].OnClick += screen.OnPrefsResetDialogOk;
        prefsButtons[1].OnClick += screen.OnPrefsResetDialogCancel;

        // One label, so one button at index 0. The text label is kept in a field instead of being
        // filled here, because OnGameServicesSigninToggle picks the wording from the toggle's new
        // state.
        screen.confirmationDialog = ScreenParts.NewPopup(canvas, "ConfirmationDialog", new Vector2(860, 340), out var text, out var ok, R_strings_ui.button_ok);
        screen.confirmationText = text;
        ok[0].OnClick += screen.OnConfirmationDialogOk;
    }
}
