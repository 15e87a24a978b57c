/*
 * Tests the rows of the repairs panel: the delayed click that expands one of them, and the link
 * between a row's model, its view and its listeners. The constructor builds the panel on the
 * canvas, Show fills it with damaged devices, and the tests then read the list's map from item
 * index to row holder. Frames must run after each change before the holders are read.
 */
using starship;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class RepairsListOlderTests : PlayScreenFixture
{
    private readonly RepairsPanel panel;

    public RepairsListOlderTests()
    {
        panel = RepairsPanel.Build(Loop, Canvas);
        RunFrames(1);
    }

    private void Show(int count)
    {
        // Each device gets different repair times, growing with its index: device 0 needs 1, or
        // 0.5 when docked, and device 3 needs 4, or 3.5.
        panel.ShowDamagedDevices([.. Enumerable.Range(0, count).Select(i =>
        {
            var device = new DeviceInfo(i);
            device.setName("Device " + i);
            device.setDamaged(true);
            device.setTimeToRepair(1 + i);
            device.setTimeToRepairDocked(0.5 + i);
            return device;
        })]);
        RunFrames(2);
    }

    /// <summary>
    /// The holders are sorted by item index, so position n in the result is row n whatever order
    /// the map gives.
    /// </summary>
    private bool[] Expanded() =>
        [.. panel.rListView!._MapIndexToViewsHolder.Values.OrderBy(h => h.ItemIndex).Select(h => h.expandCollapseComponent!.expanded)];

    /// <summary>
    /// The click goes to index 3 when there are enough rows and otherwise to the last: five rows
    /// give 3, two rows give 1.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 1)]
    public void The_delayed_click_turns_over_the_fourth_row_or_the_last_after_its_delay(int rows, int clicked)
    {
        Show(rows);
        var list = panel.rListView!;
        list.StartRoutine(list.DelayedClick());

        // Ten frames are still inside the delay, so no row may be expanded yet; after 25 in all
        // the click must have happened.
        RunFrames(10);
        Assert.DoesNotContain(true, Expanded());
        RunFrames(15);

        bool[] expanded = Expanded();
        Assert.True(expanded[clicked], "the row was not clicked");
        // The count rules out that other rows were expanded along with the expected one.
        Assert.Equal(1, expanded.Count(e => e));
    }

    [Fact]
    public void A_rows_helper_takes_its_models_expansion_and_a_row_event_reaches_its_listeners()
    {
        Show(1);
        var holder = panel.rListView!._MapIndexToViewsHolder[0];
        // The model goes straight to the holder, past the list, so the values seen on the
        // component come from UpdateViews alone.
        holder.UpdateViews(new ExpandableRepairsListClientModel { expanded = true, nonExpandedSize = 40f });
        Assert.Equal((true, 40f), (holder.expandCollapseComponent!.expanded, holder.expandCollapseComponent.nonExpandedSize));

        var heard = new List<int>();
        holder.selectComponent!.onListItemSelected.AddListener(heard.Add);
        holder.selectComponent.onListItemSelected.Invoke(4);
        Assert.Equal([4], heard);
    }
}
