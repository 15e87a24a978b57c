/*
 * Checks how the chart of 8 by 8 quadrants and its single cells turn the game's state into dots,
 * labels and markers. The constructor builds one ChartView over a real holder panel and gives the
 * shared GameState a game whose ship is in quadrant 4, 6. Most tests then change that game, call
 * UpdateContent and read the cell back through Cell; the others drive a cell or its pattern tables
 * directly. Rows and columns count from 1, both in Cell and in the galaxy and chart arrays.
 */
using corvex;
using Platform.UI;
using starship;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public sealed class ChartViewTests : PlayScreenFixture
{
    private readonly Panel holder = new(Platform.Color.Black, "Chart");
    private readonly Label location = new("", 20f, "Location");
    private readonly Game game = NewGame();
    private readonly ChartView chart;

    public ChartViewTests()
    {
        holder.Layout.Place(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new(300f, 40f), new(640f, 640f));
        Canvas.Add(holder);
        Canvas.Add(location);
        ChartView? made = null;
        // The view gets its holder and label in the same build step that creates it, and the
        // frames run later show the game set in between. The cells must exist after that, because
        // some tests read them without calling UpdateContent.
        Loop.Build(() =>
        {
            made = Loop.CreateObject("ChartView").AddComponent<ChartView>();
            made.quadViewsHolder = holder;
            made.constellationLocation = location;
        });
        chart = made!;
        game.quadrant = new Coord(4, 6);
        GameState.getInstance().setGameRecordForUI(game);
        RunFrames(2);
    }

    private ChartQuadrantView Cell(int row, int col) => chart.CellAt(row, col)!;

    /// <summary>
    /// Gives the numbers of the active dots, counted from 1 and in ascending order whatever order
    /// they were lit in: if only the dots at indexes 3 and 7 are active, the result is [4, 8].
    /// </summary>
    private static int[] Lit(Platform.UI.Widget?[] dots) =>
        [.. dots.Select((d, i) => (d, i)).Where(p => p.d!.Active).Select(p => p.i + 1)];

    [Fact]
    public void Row_1_is_the_top_of_the_chart_and_each_cell_knows_its_quadrant()
    {
        var topRight = Cell(1, 8).button!.Rect;
        Assert.Equal(holder.Rect.Right, topRight.Right, 1);
        Assert.Equal(holder.Rect.Y, topRight.Y, 1);
        Assert.Equal(holder.Rect.Width / 8, topRight.Width, 1);

        var cell = Cell(3, 5);
        Assert.Equal((3, 5), (cell.row, cell.col));
        Assert.Equal("Quadrant 3-5", cell.Owner.Name);
        Assert.Same(cell.button, holder.Find("Quadrant 3-5"));
        Assert.Equal(64, holder.Children.Count);
    }

    [Fact]
    public void A_charted_quadrant_lights_the_dots_of_its_enemies_and_stars()
    {
        // The charted flag sits in the galaxy while the counts shown come from the chart page, so
        // a test of a known quadrant has to set both.
        game.state.galaxy[2, 3]!.charted = true;
        game.state.chart[2, 3]!.karthans = 3;
        game.state.chart[2, 3]!.stars = 5;

        chart.UpdateContent(GameState.getInstance());

        var cell = Cell(2, 3);
        Assert.Equal([4, 8, 12], Lit(cell.enemyDots));
        Assert.Equal([3, 4, 7, 8, 11], Lit(cell.starDots));
        Assert.False(cell.unknownLabel!.Active);
        Assert.False(cell.isUnknown);
    }

    [Fact]
    public void An_uncharted_base_shows_its_mark_and_the_unknown_label_but_no_dots()
    {
        // Without the charted flag the 4 enemies on the chart page stay hidden and numEnemies
        // reads 0, yet the galaxy's starbase still gets its mark.
        game.state.galaxy[7, 1]!.starbase = true;
        game.state.chart[7, 1]!.karthans = 4;

        chart.UpdateContent(GameState.getInstance());

        var cell = Cell(7, 1);
        Assert.True(cell.unknownLabel!.Active);
        Assert.True(cell.baseLabel!.Active);
        Assert.Empty(Lit(cell.enemyDots));
        Assert.Equal(0, cell.numEnemies);
    }

    [Fact]
    public void A_charted_empty_quadrant_is_not_shown_as_unknown()
    {
        // All counts stay at zero here, so being unknown must follow from the flag and not from an
        // empty page.
        game.state.galaxy[5, 5]!.charted = true;
        chart.UpdateContent(GameState.getInstance());
        Assert.False(Cell(5, 5).unknownLabel!.Active);
        Assert.False(Cell(5, 5).isUnknown);
    }

    [Fact]
    public void Only_the_ships_quadrant_carries_the_ship_marker()
    {
        // The first update marks 4, 6, so the second has to clear the old marker as well as set
        // the new one.
        chart.UpdateContent(GameState.getInstance());
        game.quadrant = new Coord(1, 2);
        chart.UpdateContent(GameState.getInstance());

        Assert.True(Cell(1, 2).starshipMarker!.Active);
        Assert.False(Cell(4, 6).starshipMarker!.Active, "the marker should leave the quadrant the ship left");
    }

    [Fact]
    public void The_found_constellation_names_the_beacon_planets_quadrant()
    {
        var state = GameState.getInstance();
        chart.UpdateContent(state);
        Assert.Equal("", location.Text);

        state.mConstellationFound = true;
        Coord.set(state.mBeaconPlanetQuadrant, 6, 2);
        chart.UpdateContent(state);
        Assert.Equal("Quadrant 6 - 2", location.Text);
    }

    [Fact]
    public void Selecting_a_cell_shows_its_marker_and_toggling_twice_clears_it()
    {
        var cell = Cell(2, 2);
        Assert.False(cell.selectionMarker!.Active);
        cell.SetSelection(true);
        Assert.True(cell.selectionMarker.Active);
        // ToggleSelection returns the state it leaves behind: from selected, the first call gives
        // false and the second gives true, so the cell ends up selected again.
        Assert.False(cell.ToggleSelection());
        Assert.True(cell.ToggleSelection());
        Assert.True(cell.isSelected);
    }

    [Theory]
    [InlineData(1, new[] { 4 })]
    [InlineData(9, new[] { 2, 3, 4, 6, 7, 8, 10, 11, 12 })]
    [InlineData(16, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 })]
    [InlineData(25, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 })]
    [InlineData(0, new int[0])]
    public void Dot_counts_light_the_first_pattern_family_and_more_than_16_light_all(int count, int[] expected)
    {
        var cell = Cell(1, 1);
        cell.ShowDots(count, 0);
        Assert.Equal(expected, Lit(cell.enemyDots));
    }

    [Fact]
    public void The_second_pattern_family_reads_as_its_table()
    {
        // These comparisons include the order of the list, as the one for 13 shows by starting 13,
        // 9, 5.
        Assert.Equal([1, 2, 3, 5, 6, 9, 10], ChartQuadrantView.pointIndexValuesRight(7)!);
        Assert.Equal([13, 9, 5, 14, 10, 6, 15, 11, 7, 1, 2, 3, 16], ChartQuadrantView.pointIndexValuesRight(13)!);
        Assert.Equal(16, ChartQuadrantView.pointIndexValuesRight(16)!.Length);
        // No list exists for 17 and the lookup returns null, although ShowDots lights all 16 dots
        // for a count such as 25.
        Assert.Null(ChartQuadrantView.pointIndexValues(17));
    }

    [Fact]
    public void A_single_cell_shows_a_chart_page_and_its_name_when_asked()
    {
        var cell = Cell(3, 4);
        // The name is asked for before the update that is expected to fill and show it.
        cell.showName = true;
        cell.UpdateContent(true, new Page { stars = 2, karthans = 1, starbase = true });

        Assert.Equal([4], Lit(cell.enemyDots));
        Assert.Equal([4, 8], Lit(cell.starDots));
        Assert.True(cell.baseLabel!.Active);
        Assert.Equal("3-4", cell.quadName!.Text);
        Assert.True(cell.quadName.Active);

        // The page still holds 2 stars, so the dots lit by the previous call must be cleared
        // because of the false flag alone.
        cell.UpdateContent(false, new Page { stars = 2 });
        Assert.True(cell.unknownLabel!.Active);
        Assert.Empty(Lit(cell.starDots));
    }
}
