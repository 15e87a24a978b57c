/*
 * Tests the repairs panel by itself: how damaged devices fill its rows, how a row is chosen, and
 * what it reports when closed. Show hands the panel a list of devices and runs two frames so that
 * the rows can be clicked. Closing arrives through onPanelDone, whose index the constructor
 * collects in done: a row index for a choice, -1 for OK with nothing chosen, and -2 for Cancel.
 */
using starship;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class RepairsPanelTests : PlayScreenFixture
{
    private readonly RepairsPanel panel;
    private readonly List<int> done = [];

    public RepairsPanelTests()
    {
        panel = RepairsPanel.Build(Loop, Canvas);
        panel.onPanelDone += (p, index, list) => done.Add(index);
        RunFrames(1);
    }

    /// <summary>
    /// Both repair times are given in the unit the panel prints, with two decimals: 1.234 in space
    /// shows as "1.23" and 0.5 docked as "0.50".
    /// </summary>
    private static DeviceInfo Device(string name, double inSpace, double docked, bool damaged = true)
    {
        var device = new DeviceInfo(0);
        device.setName(name);
        device.setDamaged(damaged);
        device.setTimeToRepair(inSpace);
        device.setTimeToRepairDocked(docked);
        return device;
    }

    private RepairsListView List => panel.rListView!;

    private void Show(params DeviceInfo[] devices)
    {
        panel.ShowDamagedDevices([.. devices]);
        RunFrames(2);
    }

    /// <summary>
    /// RowFor gives a row only for an index within the current list, so call Show first. The offset
    /// puts the click inside the row.
    /// </summary>
    private void ClickRow(int index) => Click(List.ListWidget.RowFor(index)!.Rect.Position + new System.Numerics.Vector2(30, 10));

    [Fact]
    public void Damaged_devices_fill_the_first_rows_and_the_list_ends_at_the_first_empty_one()
    {
        Show(Device("Phasers", 1.234, 0.5), Device("Warp engines", 2.005, 0.25), Device("Shields", 3, 1));

        Assert.Equal(3, List.Data!.Count);
        Assert.Equal(3, List.ListWidget.ItemCount);
        Assert.Equal(["Phasers", "Warp engines", "Shields"], List.Data.Select(m => m.deviceName));
        Assert.Equal(["0.50", "0.25", "1.00"], List.Data.Select(m => m.repairTimeDocked));
        Assert.Equal("1.23", List.Data[0].repairTimeInSpace);
        // The list has a fixed store of row strings, and those past the last device must be empty
        // because the first empty one marks the end.
        Assert.All(List.timeDockedStrings.Skip(3), t => Assert.Equal("", t));
        Assert.Equal(RepairsPanel.Explanation, panel.explanationText!.Text);
        Assert.Equal("Phasers", (List.ListWidget.RowFor(0)!.Find("DeviceName") as Platform.UI.Label)!.Text);

        // A shorter list after a longer one must blank the old names, or "Warp engines" and
        // "Shields" would still count as rows.
        Show(Device("Tractor beam", 1, 1));
        Assert.Single(List.Data);
        Assert.All(List.deviceNames.Skip(1), n => Assert.Equal("", n));
    }

    /// <summary>
    /// The undamaged device comes first here, so the damaged one must move up to row 0 rather than
    /// leave a gap.
    /// </summary>
    [Fact]
    public void Undamaged_devices_in_the_list_take_no_row()
    {
        Show(Device("Phasers", 1, 1, damaged: false), Device("Shields", 2, 2));
        Assert.Equal(["Shields"], List.Data!.Select(m => m.deviceName));
    }

    [Fact]
    public void An_empty_list_hides_the_rows_and_OK_reports_nothing_chosen()
    {
        Show(Device("Phasers", 1, 1));
        Show();

        Assert.Equal("", panel.explanationText!.Text);
        Assert.False(List.IsShown);
        // OK still reports when there are no rows, with -1 as the index.
        panel.OnOk();
        Assert.Equal([-1], done);
    }

    [Fact]
    public void A_clicked_row_is_chosen_and_a_second_click_on_it_clears_the_choice()
    {
        Show(Device("Phasers", 1, 1), Device("Shields", 2, 2));

        ClickRow(0);
        // Choosing a second row releases the first, so at most one row is selected.
        ClickRow(1);
        Assert.Equal(1, List.selected);
        Assert.False(List.Data![0].isSelected);
        Assert.True(List.ListWidget.RowFor(1)!.Find("SelectionOverlay")!.Active);
        panel.OnOk();

        // Waits longer than the double click guard, so that the next click on the same row counts
        // as a click of its own. OK did not clear the choice, which is why that click turns row 1
        // off and the next OK reports -1.
        Loop.RunFor((float)DoubleClickGuard.Seconds + 0.1f, PlayScreenFixture.FrameSeconds);
        ClickRow(1);
        panel.OnOk();
        panel.OnCancel();

        Assert.Equal([1, -1, -2], done);
        Assert.False(List.ListWidget.RowFor(1)!.Find("SelectionOverlay")!.Active);
    }

    /// <summary>
    /// The choice is an index, which could point at another device after refilling, so it returns
    /// to -1 even when the same device is listed again.
    /// </summary>
    [Fact]
    public void A_new_filling_clears_the_choice()
    {
        Show(Device("Phasers", 1, 1));
        ClickRow(0);
        Show(Device("Phasers", 1, 1));
        Assert.Equal(-1, List.selected);
    }

    [Fact]
    public void The_OK_and_Cancel_buttons_report_through_the_done_event()
    {
        Show(Device("Phasers", 1, 1));
        ClickRow(0);
        Click(panel.panelRoot!.Find("Ok")!.Rect.Position + new System.Numerics.Vector2(10, 10));
        Click(panel.panelRoot.Find("Cancel")!.Rect.Position + new System.Numerics.Vector2(10, 10));
        Assert.Equal([0, -2], done);
    }

    [Fact]
    public void A_click_near_the_right_edge_of_REPAIR_repairs_rather_than_cancels()
    {
        Show(Device("Phasers", 1, 1));
        ClickRow(0);
        var ok = panel.panelRoot!.Find("Ok")!.Rect;
        // Four units inside the right edge, where an overlapping CANCEL button would take the
        // click and report -2.
        Click(new System.Numerics.Vector2(ok.Right - 4, ok.Y + ok.Height / 2));
        Assert.Equal([0], done);
        Assert.True(ok.Right <= panel.panelRoot.Find("Cancel")!.Rect.X, "the REPAIR and CANCEL buttons overlap");
    }
}
