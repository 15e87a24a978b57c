/*
 * Checks the marker side of SelectionManager, where a fixed pool of SelectionObject components is
 * handed out to tapped squares and taken back. Squares are given in world units, with x as the
 * column and y growing upwards, while game sectors count rows from the top, so row = 81 - y. Most
 * checks read the markers oldest first through NthSelection, which counts from 1. NewManager
 * builds the manager for the other play screen tests too.
 */
using corvex;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class SelectionManagerTests : PlayScreenFixture
{
    private readonly SelectionManager manager;

    public SelectionManagerTests()
    {
        manager = NewManager(Loop, 3);
        RunFrames(1);
    }

    /// <summary>
    /// Creates the manager and its markers inside loop.Build and assigns the pool there, before any
    /// frame runs. Callers run a frame before they use the result. The number of markers is also
    /// the most squares that can be selected together.
    /// </summary>
    internal static SelectionManager NewManager(Platform.FrameLoop loop, int markers)
    {
        SelectionManager? created = null;
        loop.Build(() =>
        {
            created = loop.CreateObject("SelectionManager").AddComponent<SelectionManager>();
            created.selections = [.. Enumerable.Range(1, markers).Select(i => loop.CreateObject("Selection" + i).AddComponent<SelectionObject>())];
        });
        return created!;
    }

    /// <summary>
    /// Relies on NthSelection being non-null for 1 up to numSelections; a gap in that order would
    /// end the test with a null reference.
    /// </summary>
    private List<(float, float)> Selected() =>
        [.. Enumerable.Range(1, manager.numSelections).Select(n => manager.NthSelection(n)!).Select(s => (s.ux, s.uy))];

    [Fact]
    public void A_fourth_square_replaces_the_oldest_of_three()
    {
        manager.SelectPoint(10, 70, true);
        manager.SelectPoint(11, 70, true);
        manager.SelectPoint(12, 70, true);
        manager.SelectPoint(13, 70, true);

        Assert.Equal(3, manager.numSelections);
        Assert.Equal([(11f, 70f), (12f, 70f), (13f, 70f)], Selected());
        Assert.False(manager.IsSelected(10, 70), "the oldest square should have lost its marker");
        Assert.Equal(3, manager.CountSelections());
    }

    [Fact]
    public void A_single_selection_replaces_the_previous_marker()
    {
        manager.SelectPoint(10, 70, true);
        manager.SelectPoint(11, 70, true);
        // The last argument, false, asks for a single selection, so both earlier markers are
        // released although the pool still has one free.
        manager.SelectPoint(20, 60, false);

        Assert.Equal(1, manager.numSelections);
        Assert.Equal([(20f, 60f)], Selected());
        Assert.Equal(1, manager.CountSelections());
    }

    [Fact]
    public void Without_multiple_selection_every_square_is_a_single_selection()
    {
        manager.setMultipleSelectionEnabled(false);
        manager.SelectPoint(10, 70, true);
        manager.SelectPoint(11, 70, true);

        Assert.Equal([(11f, 70f)], Selected());
    }

    [Fact]
    public void Removing_the_middle_selection_keeps_the_others_in_order_and_the_freed_marker_becomes_the_newest()
    {
        manager.SelectPoint(10, 70, true);
        manager.SelectPoint(11, 70, true);
        manager.SelectPoint(12, 70, true);
        var middle = manager.NthSelection(2);

        manager.Deselect(11, 70);
        Assert.Equal([(10f, 70f), (12f, 70f)], Selected());

        // With two of three markers in use, only the one freed from square 11 is left. It must
        // come third, in order of selection and not of its place in the pool.
        manager.SelectPoint(30, 30, true);
        Assert.Equal([(10f, 70f), (12f, 70f), (30f, 30f)], Selected());
        Assert.Same(middle, manager.NthSelection(3));
    }

    [Fact]
    public void Freeing_a_marker_that_is_not_in_use_changes_neither_the_lists_nor_the_count()
    {
        manager.SelectPoint(10, 70, true);
        // Only one marker is taken, so both calls hit a free one. Were it listed as free twice or
        // the count lowered, the next three squares would not leave exactly 11, 12 and 13.
        manager.DeselectSquare(2);
        manager.DeselectSquare(2);
        manager.SelectPoint(11, 70, true);
        manager.SelectPoint(12, 70, true);
        manager.SelectPoint(13, 70, true);

        Assert.Equal([(11f, 70f), (12f, 70f), (13f, 70f)], Selected());
        Assert.Equal(3, manager.CountSelections());
    }

    [Fact]
    public void Selections_are_handed_over_as_ship_relative_sectors_oldest_first_and_the_rest_unset()
    {
        var ship = new Coord(40, 40);
        manager.SelectPoint(manager.UxCoord(new Coord(38, 44)), manager.UyCoord(new Coord(38, 44)), true);
        manager.SelectPoint(manager.UxCoord(new Coord(41, 39)), manager.UyCoord(new Coord(41, 39)), true);

        // Sectors are relative to the ship, which itself would be at (5, 5): row 38 - 40 + 5 = 3
        // and column 44 - 40 + 5 = 9 for the first square.
        var coords = manager.SelectionsAsSectorCoords(ship);

        Assert.Equal((3, 9), (coords[0].x, coords[0].y));
        Assert.Equal((6, 4), (coords[1].x, coords[1].y));
        Assert.Equal((-1000, -1000), (coords[2].x, coords[2].y));
        // A second call gives back the same array, so a caller must not treat the result as a copy
        // of its own.
        Assert.Same(coords, manager.SelectionsAsSectorCoords(ship));
    }

    [Fact]
    public void While_disabled_touches_change_nothing()
    {
        manager.SelectPoint(10, 70, true);
        manager.EnableSelection(false);
        manager.SelectPoint(11, 70, true);
        manager.Deselect(10, 70);

        Assert.Equal([(10f, 70f)], Selected());
        Assert.False(manager.SelectionEnabled());
    }

    /// <summary>
    /// The row is subtracted before it is rounded: y = 1.5 gives 79.5 and so 80, whereas rounding
    /// first would give 81 - 2 = 79. Halves go to the even number, so column 3.5 becomes 4 but 2.5
    /// becomes 2.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 78.5f, 2, 4)]
    [InlineData(40f, 80f, 1, 40)]
    [InlineData(2.5f, 1.5f, 80, 2)]
    public void World_points_go_back_to_sectors_rounding_halves_to_even(float x, float y, int row, int col)
    {
        var v = new System.Numerics.Vector2(x, y);
        Assert.Equal((row, col), (manager.xCoord(v), manager.yCoord(v)));
    }

    [Fact]
    public void A_marker_stands_on_its_square_and_an_unset_one_off_the_world()
    {
        manager.SelectPoint(12, 70, false);
        var marker = manager.NthSelection(1)!;
        Assert.Equal(new System.Numerics.Vector3(12, 70, 0), marker.Transform.Position);
        Assert.Equal((11, 12), (marker.gamePos.x, marker.gamePos.y));

        // Releasing a marker moves it to x = -1000 and resets its game position too, so a
        // reference kept from earlier shows an unset square.
        manager.DeselectAllSquares();
        Assert.Equal(-1000f, marker.Transform.Position.X);
        Assert.Equal((-1000, -1000), (marker.gamePos.x, marker.gamePos.y));
        Assert.Null(manager.NthSelection(1));
    }
}
