/*
 * Builds the play screen's buttons and dialogs and ties them to the controller's handlers. The
 * helpers store in the controller the widgets it must reach later; the message line and the
 * confirmation bar also go to the frame, which places them at layout. AddPanels runs the helpers
 * for the dialogs, info buttons and chart cells first, and BuildScene then calls
 * AddCommandControls for the rest.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;
using Cmd = Zorvane.GameLogic.ZvC.PlayCommands;
using starship.game;

namespace Zorvane.Gui;

/// <summary>The play screen's own controls: the command pages with their keys, CONFIRM and CANCEL, the message line and the dialogs.</summary>
public static partial class PlayScreenScene
{
    public const string MoreLabel = R_strings_ui.button_more;
    public const float ConfirmPanelWidth = 460f;
    public const float ConfirmPanelHeight = 64f;
    public const float TopButtonWidth = 96f;
    public const float TopButtonHeight = 38f;
    public const float InfoDialogWidth = 420f;
    public const float InfoDialogHeight = 230f;

    private static void AddCommandControls(PlayScreenFrame canvas, PlaySceneController c)
    {
        // Kept in a local because its label serves again below, to look up the finished button for
        // the controller.
        var shields = new CommandButtonSpec(R_strings_ui.button_shields, c.OnShields, Key.S);
        c.commandsPanel = CommandsPanel.BuildCommandPage(canvas, "CommandsPage1",
        [
            new(Cmd.Labels[Cmd.Move], c.OnMove, Key.M),
            new(Cmd.Labels[Cmd.Fire], c.OnFire, Key.P),
            new(Cmd.Labels[Cmd.Torpedo], c.OnTorpedo, Key.T),
            shields,
            new(Cmd.Labels[Cmd.Dock], c.OnDock, Key.D),
            new(Cmd.Labels[Cmd.Impulse], c.OnImpulse, Key.I),
            new(MoreLabel, c.OnMoreCommands2, Key.Tab),
        ]);
        c.commandsPanel2 = CommandsPanel.BuildCommandPage(canvas, "CommandsPage2",
        [
            new(Cmd.Labels[Cmd.Orbit], c.OnOrbit, Key.O),
            new(Cmd.Labels[Cmd.Transport], c.OnTransport, Key.R),
            new(Cmd.Labels[Cmd.Mine], c.OnMine, Key.N),
            new(Cmd.Labels[Cmd.Deathray], c.OnDeathray, Key.Y),
            new(Cmd.Labels[Cmd.LongRangeMove], c.OnLongRangeMove, Key.L),
            new(MoreLabel, c.OnMoreCommands3, Key.Tab),
        ]);
        // The last button of each page has the same label and key but its own handler: page 1
        // calls OnMoreCommands2, page 2 OnMoreCommands3 and this one OnMoreCommands1, which closes
        // the ring.
        c.commandsPanel3 = CommandsPanel.BuildCommandPage(canvas, "CommandsPage3",
        [
            new(Cmd.Labels[Cmd.Repair], c.OnDamagesDialog, Key.E),
            new(R_strings_ui.button_speed, c.OnChangeSpeedDialog, Key.W),
            new(Cmd.Labels[Cmd.PowerToShields], c.OnPowerToShields, Key.Equal),
            new(Cmd.Labels[Cmd.PowerFromShields], c.OnPowerFromShields, Key.Minus),
            new(MoreLabel, c.OnMoreCommands1, Key.Tab),
        ]);
        c.shieldsButton = c.commandsPanel.Find(shields.Label) as Button;
        c.TakeCommandKeys(c.commandsPanel, c.commandsPanel2, c.commandsPanel3);
        AddConfirmation(canvas, c);
        AddTopButtons(canvas, c);
        var message = canvas.Add(UiTheme.NewLabel("", UiTheme.BodyText, "MessageLine", UiTheme.Warning));
        message.HorizontalAlignment = HorizontalAlignment.Centre;
        // The offset is the bar's bottom margin, its height and one more margin as a gap, so the
        // line stands just above the bar. The frame's layout later replaces the horizontal
        // anchors, X and width but keeps the pivot; it sets X to a centre, so the pivot's 0.5 must
        // stay.
        message.Layout.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -(ConfirmPanelHeight + 2 * UiTheme.Margin)),
            new Vector2(PlayScreenFrame.MessageLineWidth, PlayScreenFrame.MessageLineHeight));
        c.sceneMessageLine = message;
        canvas.messageLine = message;
    }

    private static void AddConfirmation(PlayScreenFrame canvas, PlaySceneController c)
    {
        var panel = canvas.Add(UiTheme.NewPanel("ConfirmationPanel"));
        panel.Layout.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -UiTheme.Margin),
            new Vector2(ConfirmPanelWidth, ConfirmPanelHeight));
        var label = panel.Add(UiTheme.NewLabel("", UiTheme.TitleText, "CommandLabel", UiTheme.Accent));
        label.VerticalAlignment = VerticalAlignment.Middle;
        // The right inset clears both buttons: CANCEL takes 8 + 130 from the right edge, a gap of
        // 6 puts CONFIRM at 144, and its 130 end at 274, 16 short of the label. The label keeps
        // 460 - 14 - 290 = 156.
        label.Layout.Fill(14f, 8f, 290f, 8f);
        var confirm = panel.Add(UiTheme.NewButton(R_strings_ui.button_confirm, "Confirm", c.OnConfirm, Key.Enter));
        confirm.Layout.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-144f, 0f), new Vector2(130f, 44f));
        var cancel = panel.Add(UiTheme.NewButton(R_strings_ui.button_cancel, "Cancel", c.OnCancel, Key.Backspace));
        cancel.Layout.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(130f, 44f));
        panel.Active = false;
        c.confirmationPanel = panel;
        canvas.confirmBar = panel;
        c.confirmButton = confirm;
        c.commandLabel = label;
    }

    private static void AddTopButtons(Widget canvas, PlaySceneController c)
    {
        c.pauseButton = TopButton(canvas, R_strings_ui.button_menu, "PauseButton", c.OnPauseGame, Key.F10, 0);
        // The chart and zoom buttons get a parent of their own, so they can be hidden together
        // while the menu button stays. It fills the frame, which keeps their slots in line with
        // the menu button's.
        var views = canvas.Add(new Widget("ViewControls"));
        views.Layout.Fill();
        c.viewControls = views;
        c.viewSwitcherImage = TopButton(views, R_strings_ui.button_chart, "ViewSwitcher", c.OnSwitchView, Key.C, 1);
        TopButton(views, R_strings_ui.button_zoom, "ZoomButton", c.OnZoom, Key.Z, 2);
    }

    private static Button TopButton(Widget parent, string text, string name, Action onClick, Key key, int slot)
    {
        var button = parent.Add(UiTheme.NewButton(text, name, onClick, key));
        // Slots count from the right edge, starting at 0. Slot 2 ends 3 * (TopButtonWidth +
        // Margin) from that edge, which is what PlayScreenFrame.TopButtonsLeft computes from
        // TopButtonSlots, so a further slot needs that constant raised too.
        float x = -UiTheme.Margin - slot * (TopButtonWidth + UiTheme.Margin);
        button.Layout.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(x, UiTheme.Margin), new Vector2(TopButtonWidth, TopButtonHeight));
        return button;
    }

    private static void AddInfoDialogs(Widget canvas, PlaySceneController c)
    {
        c.enemyPopupPanel = InfoDialog(canvas, "EnemyPopup", R_strings_ui.popup_enemy_title, c);
        c.energyPopupPanel = InfoDialog(canvas, "EnergyPopup", R_strings_ui.popup_energy_title, c);
        c.photonsPopupPanel = InfoDialog(canvas, "PhotonsPopup", R_strings_ui.popup_torpedoes_title, c);
        c.timePopupPanel = InfoDialog(canvas, "TimePopup", R_strings_ui.popup_time_title, c);
    }

    /// <summary>
    /// Makes one hidden dialog. The dialogs share one place, the Enter key and a dismiss handler
    /// that is not told which of them was closed, so two shown together would overlap.
    /// </summary>
    private static Widget InfoDialog(Widget canvas, string name, string title, PlaySceneController c)
    {
        var dialog = canvas.Add(UiTheme.NewPanel(name));
        dialog.Layout.Centre(new Vector2(0.5f, 0.5f), new Vector2(InfoDialogWidth, InfoDialogHeight), new Vector2(0f, 150f));
        var heading = dialog.Add(UiTheme.NewLabel(title, UiTheme.TitleText, "Title", UiTheme.Accent));
        heading.Layout.Place(Vector2.Zero, Vector2.Zero, new Vector2(16f, 12f), new Vector2(InfoDialogWidth - 32f, 32f));
        var text = dialog.Add(UiTheme.NewLabel("", UiTheme.BodyText, PlaySceneController.ExplanationName));
        text.Layout.Fill(16f, 52f, 16f, 60f);
        var ok = dialog.Add(UiTheme.NewButton(R_strings_ui.button_ok, "Dismiss", c.OnDismissInfoDialog, Key.Enter));
        ok.Layout.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(140f, 40f));
        dialog.Active = false;
        return dialog;
    }

    /// <summary>Four small buttons under the status previews open the information dialogs.</summary>
    private static void AddInfoButtons(Widget previews, PlaySceneController c)
    {
        (string Text, Action Open, Key Key)[] buttons =
        [
            (R_strings_ui.info_enemy, c.ShowDialogForEnemy, Key.F1),
            (R_strings_ui.status_energy, c.ShowDialogForEnergy, Key.F2),
            (R_strings_ui.info_torpedoes, c.ShowDialogForPhotons, Key.F3),
            (R_strings_ui.info_time, c.ShowDialogForTime, Key.F4),
        ];
        // Four buttons and five gaps of 4 fill the panel's width: at 260, for instance, each
        // button is 60 wide, they start at 4, 68, 132 and 196, and the last ends at 256.
        float width = (UiTheme.SidePanelWidth - 5 * 4f) / 4f;
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = previews.Add(UiTheme.NewButton(buttons[i].Text, "Info" + buttons[i].Text, buttons[i].Open, buttons[i].Key));
            button.Label!.FontSize = UiTheme.SmallText;
            // Pinned by its top edge to the previews' bottom edge, the button hangs below them;
            // the gap of 6 and the reduced height add up to InfoRowHeight.
            button.Layout.Place(new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(4f + i * (width + 4f), 6f), new Vector2(width, StatusPanel.InfoRowHeight - 6f));
        }
    }

    private static void BindChartCells(ChartView chart, PlaySceneController c)
    {
        chart.SetupQuadViews();
        for (int row = 1; row <= ChartView.NumRows; row++)
        {
            for (int col = 1; col <= ChartView.NumCols; col++)
            {
                // A missing cell or button is skipped, and that quadrant gets no handler. The
                // pattern declares a new cell on each pass, so each handler keeps its own.
                if (chart.CellAt(row, col) is { button: { } button } cell)
                {
                    button.OnClick += () => c.OnQuadrantTouch(cell);
                }
            }
        }
    }
}
