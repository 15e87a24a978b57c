/*
 * Exercises the coordinate-array side of SelectionManager: extendSelection and removeSelection
 * edit a fixed array of three entries, and the next selection is held apart from it. Unset entries
 * hold (-1000, -1000), so the tests compare the whole array and not just the used part. The
 * constructor runs a frame and then calls setup(3), which fixes the maximum before any test adds a
 * square.
 */
using corvex;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class SelectionManagerOlderTests : PlayScreenFixture
{
    private readonly SelectionManager manager;

    public SelectionManagerOlderTests()
    {
        manager = SelectionManagerTests.NewManager(Loop, 3);
        RunFrames(1);
        manager.setup(3);
    }

    private (int, int)[] Entries() => [.. manager.selectionsArray()!.Select(c => (c.x, c.y))];

    [Fact]
    public void Extending_appends_up_to_the_maximum_then_starts_a_new_selection()
    {
        manager.extendSelection(1, 1);
        manager.extendSelection(2, 2);
        manager.extendSelection(3, 3);
        Assert.Equal(3, manager.getNumSelections());
        Assert.Equal([(1, 1), (2, 2), (3, 3)], Entries());

        // At the maximum the list starts over rather than dropping its oldest entry: the fourth
        // square leaves (4, 4) alone, with the other two slots unset.
        manager.extendSelection(4, 4);

        Assert.Equal(1, manager.getNumSelections());
        Assert.Equal([(4, 4), (-1000, -1000), (-1000, -1000)], Entries());
    }

    [Fact]
    public void Removing_by_square_shifts_the_later_entries_down_and_tells_where_it_stood()
    {
        manager.extendSelection(1, 1);
        manager.extendSelection(2, 2);
        manager.extendSelection(3, 3);

        // The result is the zero-based place the square held, here 1 for the second of three, or
        // -1 when it was not selected. The gap is closed, so (3, 3) moves from index 2 to 1.
        Assert.Equal(1, manager.removeSelection(2, 2));
        Assert.Equal(-1, manager.removeSelection(9, 9));

        Assert.Equal([(1, 1), (3, 3), (-1000, -1000)], Entries());
        Assert.Equal(2, manager.getNumSelections());
        Assert.True(manager.isSelectedOLD(3, 3));
        Assert.False(manager.isSelectedOLD(2, 2));
        Assert.False(manager.isSelectedOLD(-1000, -1000), "an unset entry is no selection");
    }

    [Fact]
    public void Copies_give_the_entry_or_an_unset_square_and_the_next_selection_is_kept_apart()
    {
        manager.newSelection(5, 6);
        var target = new Coord(0, 0);

        manager.copySelectionN(0, target);
        Assert.Equal((5, 6), (target.x, target.y));
        // An index past the array overwrites the target with an unset square; the (5, 6) from the
        // earlier copy must not linger as if it were the answer.
        manager.copySelectionN(7, target);
        Assert.False(manager.isValidCoord(target));

        manager.setNextSelection(8, 9);
        manager.copyNextSelection(target);
        Assert.Equal((8, 9), (target.x, target.y));
        manager.invalidateNextSelection();
        Assert.False(manager.isValidCoord(manager.getNextSelectionC()));
        // Index 0 is the first entry here, whereas NthSelection counts from 1. Setting and
        // invalidating the next selection has left it alone.
        Assert.Equal((5, 6), (manager.selection(0)!.x, manager.selection(0)!.y));
    }

    [Fact]
    public void Without_multiple_selection_extending_replaces_and_clearing_can_drop_the_future_selection()
    {
        manager.setMultipleSelectionEnabled(false);
        manager.extendSelection(1, 1);
        manager.extendSelection(2, 2);
        Assert.Equal([(2, 2), (-1000, -1000), (-1000, -1000)], Entries());

        manager.futureSelection = true;
        // With false the call spares futureSelection; only true drops it as well.
        manager.clearSelectionState(false);
        Assert.True(manager.futureSelection);
        manager.clearSelectionState(true);
        Assert.False(manager.futureSelection);
    }
}
