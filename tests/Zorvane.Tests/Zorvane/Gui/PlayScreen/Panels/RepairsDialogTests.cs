/*
 * Drives the repairs dialog through the whole play screen, by mouse and keyboard, with three
 * devices damaged. The dialog has two entrances, the DAMAGED DEVICES line of the status panel and
 * the REPAIR button on the third command page, and both must lead to the same dialog in the same
 * place. The constructor brings the screen to ShowingCommands, the state from which both entrances
 * work. The helper properties look the panels up anew from Screen on each use.
 */
using System.Numerics;
using corvex;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.Gui;
using Zorvane.Tests.Support;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>The repairs dialog opened by mouse from the DAMAGED DEVICES line and from the REPAIR command, with three devices damaged.</summary>
public class RepairsDialogTests : PlayScreenApp
{
    public RepairsDialogTests()
    {
        StartQuietly(level: 3);
        // Three damaged devices account for the "XXX" on the status line and the three rows in the
        // dialog.
        Damage((1, 0.3), (2, 0.6), (3, 0.9));
        Screen.SetState(S.ShowingCommands);
        Frames(2);
    }

    private StatusPanel Status => (StatusPanel)Screen.shipStatusPanel!;

    private RepairsPanel Dialog => (RepairsPanel)Screen.repairsPanel!;

    /// <summary>
    /// Asks for both the screen state and a visible panel, since either one alone could be left
    /// over from a half finished change.
    /// </summary>
    private bool DialogOpen => Screen.screenState == S.AwaitingRepairsConfirmation && Dialog.panelRoot!.IsActiveInHierarchy;

    private void ClickTheDamagesLine() => ClickAt(Status.damagesButton!.Rect.Center);

    /// <summary>The REPAIR button of the third page of commands, clicked; the pointer stays where the button was.</summary>
    private void ClickRepair()
    {
        // Tab turns the command pages. The limit of three presses keeps the loop from running
        // forever if the third page does not come up.
        for (int page = 0; page < 3 && !Screen.commandsPanel3!.IsActiveInHierarchy; page++)
        {
            PressKey(Platform.Key.Tab);
        }
        ClickAt(Screen.commandsPanel3!.Find(ZvC.PlayCommands.Labels[ZvC.PlayCommands.Repair])!.Rect.Center);
        Frames(2);
    }

    /// <summary>
    /// Takes the overlays of visible rows only, in row order, so a position in this list matches a
    /// row index.
    /// </summary>
    private List<Widget> Overlays => [.. Dialog.rListView!.ListWidget.Content.Children.Where(r => r.IsActiveInHierarchy)
        .Select(r => r.Find("SelectionOverlay")!)];

    [Fact]
    public void A_click_on_the_damaged_devices_line_opens_the_repairs_dialog_in_the_place_and_look_of_the_REPAIR_command()
    {
        Assert.Equal("XXX", Status.damagesText!.Text);
        ClickTheDamagesLine();
        Assert.True(DialogOpen, "the click on DAMAGED DEVICES left the screen in state " + Screen.screenState);
        Frames(2);
        var fromLine = Dialog.panelRoot!.Rect;
        Assert.Equal(3, Dialog.rListView!.Data!.Count);
        Dialog.OnCancel();
        Assert.Equal(S.ShowingCommands, Screen.screenState);

        // Opens the dialog both ways twice over, so that a place that drifts with repeated opening
        // is caught as well.
        for (int again = 0; again < 2; again++)
        {
            ClickRepair();
            Assert.True(DialogOpen, "REPAIR left the screen in state " + Screen.screenState);
            Assert.Equal(fromLine, Dialog.panelRoot.Rect);
            Dialog.OnCancel();
            ClickTheDamagesLine();
            Frames(2);
            Assert.Equal(fromLine, Dialog.panelRoot.Rect);
            Dialog.OnCancel();
        }
    }

    [Fact]
    public void No_row_looks_chosen_until_one_is_clicked_even_under_the_pointer()
    {
        ClickRepair();
        var rows = Dialog.rListView!.ListWidget.Content.Children.OfType<Button>().Where(r => r.IsActiveInHierarchy).ToList();
        Assert.Equal(3, rows.Count);
        // Hovering alone must not look like a choice: the overlays stay off and the hover look
        // equals the normal one. Only the click further down turns on one overlay.
        Backend.Input.MoveTo(rows[0].Rect.Center);
        Frames(1);
        Assert.True(rows[0].IsHovered, "the pointer should rest on the first row");
        Assert.All(Overlays, o => Assert.False(o.Active));
        Assert.All(rows, r => Assert.Equal(r.Looks.Normal, r.Looks.Hover));

        ClickAt(rows[1].Rect.Center);
        Assert.Equal([false, true, false], Overlays.Select(o => o.Active));
        Assert.Equal(1, Dialog.rListView.selected);
    }

    [Fact]
    public void The_damaged_devices_line_does_nothing_on_the_chart_or_while_a_command_waits_for_its_targets()
    {
        Screen.OnFire();
        ClickTheDamagesLine();
        Assert.Equal(S.AwaitingTouches, Screen.screenState);
        // Leaves the fire command first, so that the second half tests the chart alone and not a
        // command still waiting for targets.
        Screen.OnCancel();

        Screen.OnSwitchView();
        Frames(2);
        ClickTheDamagesLine();
        Assert.False(DialogOpen, "the dialog opened over the chart");
    }
}
