/*
 * Checks what the ship's sensors show of single sectors and which quadrants they refresh on the
 * star chart. Sector tests call scanFeature or sectscan, either on the ship-centred window over
 * the region or on the true quadrant grid. Chart tests set up state.galaxy, run rechart or
 * rechartInView and read the pages in state.chart. The fixture's ship stands in quadrant (2,3),
 * sector (4,5), which is region sector (14,25).
 */
using corvex;
using Corvex.Tests.Support;

namespace Corvex.Tests.Rules;

public class ReportsScanTests : EngineTestBase
{
    private readonly Game game = FixedGame.Create();

    /// <summary>
    /// Builds a new Reports on each use, so whatever must last between two calls, such as
    /// lastchart, has to live in the game.
    /// </summary>
    private Reports Reports => new(game);

    /// <summary>The window cell whose region sector is the ship's plus the offset.</summary>
    private (int i, int j) Cell(int dx, int dy) =>
        (game.rsectorShip.x + dx - game.rsectorQ0.x, game.rsectorShip.y + dy - game.rsectorQ0.y);

    private char Scan(bool goodSr, bool goodLr, int dx, int dy)
    {
        var (i, j) = Cell(dx, dy);
        return Reports.scanFeature(goodSr, goodLr, true, i, j);
    }

    [Theory]
    [InlineData(true, true, 15, 0, '*')]
    [InlineData(true, true, 16, 0, '-')]
    [InlineData(false, true, 3, 0, '-')]
    [InlineData(false, true, 10, -10, '*')]
    [InlineData(false, true, 1, 1, '*')]
    [InlineData(true, false, 4, 4, '*')]
    [InlineData(true, false, 5, 0, '-')]
    [InlineData(false, false, 1, -1, '*')]
    [InlineData(false, false, 2, 0, '-')]
    public void A_window_scan_shows_what_the_working_sensors_reach(bool goodSr, bool goodLr, int dx, int dy, char expected)
    {
        // With a star in every sector, a dash can only mean that the sensors do not reach it. Both
        // sensors together see 15 sectors along a row but not 16, short range alone sees 4, and
        // with neither the adjacent sectors remain. Long range alone is blind at 3 yet sees 10.
        FixedGame.fillRegion(game, C.Feature.IHSTAR);

        Assert.Equal(expected, Scan(goodSr, goodLr, dx, dy));
    }

    [Fact]
    public void A_starbase_shows_at_any_distance_even_with_both_sensors_damaged()
    {
        FixedGame.setRegion(game, game.rsectorShip.x + 14, game.rsectorShip.y, C.Feature.IHB);

        Assert.Equal(C.Feature.IHB, Scan(false, false, 14, 0));
    }

    [Theory]
    [InlineData(false, 0, 5, 'X')]
    [InlineData(false, -1, 5, 'x')]
    [InlineData(false, 81, 81, 'X')]
    [InlineData(true, 31, 10, 'X')]
    [InlineData(true, 32, 10, 'x')]
    public void Beyond_the_region_edge_a_scan_shows_the_boundary_ring_and_then_the_void(
        bool novice, int rx, int ry, char expected)
    {
        game.optionNoviceGalaxy = novice;

        // Edge marks ignore sensor reach: row 31 is 17 sectors from the ship and still shows. The
        // novice galaxy ends at sector 30, so its ring is at 31 and the void starts at 32.
        char letter = Reports.scanFeature(true, true, true, rx - game.rsectorQ0.x, ry - game.rsectorQ0.y);

        Assert.Equal(expected, letter);
    }

    [Theory]
    [InlineData(true, 9, 9, 'K')]
    [InlineData(false, 5, 6, 'K')]
    [InlineData(false, 6, 7, '-')]
    public void The_true_quadrant_scan_shows_the_grid_within_reach_of_the_ship(bool goodSr, int i, int j, char expected)
    {
        game.quad[i, j] = C.Feature.IHK;

        // The third argument selects the true quadrant, where i and j are sectors. The ship is at
        // (4,5), so with short range damaged (5,6) is adjacent and visible but (6,7) is not;
        // working long-range sensors do not help here.
        Assert.Equal(expected, Reports.scanFeature(goodSr, true, false, i, j));
    }

    [Fact]
    public void A_scan_cell_is_written_as_its_letter_or_a_dash_with_a_blank()
    {
        FixedGame.setRegion(game, game.rsectorShip.x, game.rsectorShip.y, C.Feature.IHE);
        var (i, j) = Cell(0, 0);

        Reports.sectscan(false, false, true, i, j);
        // Three cells away is out of reach with both sensors damaged, hence the dash. Both cells
        // land in one transcript entry because no line is ended between them.
        Reports.sectscan(false, false, true, i + 3, j);

        Assert.Equal(["E - "], Console.Transcript);
    }

    [Fact]
    public void With_the_radio_working_every_charted_quadrant_is_refreshed_but_never_its_second_species_or_supernova()
    {
        var cell = game.state.galaxy[8, 1]!;
        cell.charted = true;
        cell.karthans = 2;
        cell.velusians = 5;
        cell.starbase = true;
        cell.stars = 6;
        cell.supernova = true;
        // This quadrant is left uncharted, so its page must stay at zero although the radio works.
        game.state.galaxy[8, 2]!.karthans = 4;

        Reports.rechart(false);

        var page = game.state.chart[8, 1]!;
        Assert.Equal((2, true, 6), (page.karthans, page.starbase, page.stars));
        Assert.Equal(0, game.state.chart[8, 2]!.karthans);
    }

    [Theory]
    [InlineData(false, false, C.Condition.green, new[] { 1, 2, 3, 4 })]
    [InlineData(true, false, C.Condition.green, new[] { 1, 2, 3 })]
    [InlineData(false, true, C.Condition.green, new[] { 4 })]
    [InlineData(true, true, C.Condition.green, new int[0])]
    [InlineData(true, true, C.Condition.docked, new[] { 1, 2, 3, 4, 5 })]
    public void With_the_radio_damaged_only_the_sensors_reach_refreshes_the_chart(
        bool srDamaged, bool lrDamaged, int condition, int[] refreshed)
    {
        game.damage[C.DRADIO] = 1;
        game.damage[C.DSRSENS] = srDamaged ? 1 : 0;
        game.damage[C.DLRSENS] = lrDamaged ? 1 : 0;
        game.condition = condition;
        // In true-quadrant mode the ship's own quadrant depends on the short-range sensors and its
        // neighbours on the long-range ones. Being docked lifts both limits.
        game.optionShipQuadrant = false;
        // 1 to 3: neighbours of the ship's quadrant (2,3); 4: the ship's own; 5: far away.
        (int x, int y)[] quadrants = [(1, 2), (3, 4), (2, 4), (2, 3), (7, 7)];
        for (int n = 0; n < quadrants.Length; n++)
        {
            var cell = game.state.galaxy[quadrants[n].x, quadrants[n].y]!;
            cell.charted = true;
            // Star counts 1 to 5 double as quadrant numbers, so a page that was refreshed shows
            // its own number and one that was not stays at 0.
            cell.stars = n + 1;
        }

        Reports.rechart(false);

        var seen = Enumerable.Range(1, quadrants.Length)
            .Where(n => game.state.chart[quadrants[n - 1].x, quadrants[n - 1].y]!.stars == n);
        Assert.Equal(refreshed, seen);
    }

    [Fact]
    public void The_ship_centred_window_refreshes_its_own_quadrant_with_the_long_range_sensors()
    {
        game.damage[C.DRADIO] = 1;
        // Short range is broken but long range works. Under the fixture's ship-centred option that
        // is enough to refresh the ship's own quadrant, which true-quadrant mode would leave out.
        game.damage[C.DSRSENS] = 1;
        var own = game.state.galaxy[2, 3]!;
        own.charted = true;
        own.stars = 9;

        Reports.rechart(false);

        Assert.Equal(9, game.state.chart[2, 3]!.stars);
    }

    [Fact]
    public void Charting_from_a_starbase_says_so_once_the_chart_is_older_than_the_date()
    {
        game.damage[C.DRADIO] = 1;
        game.condition = C.Condition.docked;
        // The date is 100, so the chart counts as older once. The first call reports it and moves
        // lastchart to 100; the second finds nothing older and stays silent.
        game.lastchart = 99;

        Reports.rechart(true);
        Reports.rechart(true);

        Assert.Equal(["Velth-  \"I revised the Star Chart from the starbase's records.\""], Console.Lines);
        Assert.Equal(100, game.lastchart);
    }

    [Theory]
    [InlineData(false, false, C.Condition.green, true)]
    [InlineData(false, true, C.Condition.red, true)]
    [InlineData(true, false, C.Condition.green, false)]
    [InlineData(true, true, C.Condition.docked, true)]
    public void The_ships_own_quadrant_is_charted_while_short_range_sensors_see_it(bool srDamaged, bool lrDamaged, int condition, bool charted)
    {
        game.damage[C.DSRSENS] = srDamaged ? 1 : 0;
        game.damage[C.DLRSENS] = lrDamaged ? 1 : 0;
        game.condition = condition;
        var own = game.state.galaxy[2, 3]!;
        own.charted = false;
        own.karthans = 2;
        own.stars = 5;

        Reports.rechartInView();

        var page = game.state.chart[2, 3]!;
        Assert.Equal(charted, own.charted);
        // When the sensors cannot see the quadrant, neither the charted flag nor the page may
        // change, so the page keeps its zeros.
        Assert.Equal(charted ? (2, 5) : (0, 0), (page.karthans, page.stars));
    }
}
