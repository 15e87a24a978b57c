/*
 * Checks the long-range and short-range scans of the Cvx facade by what they chart in the galaxy
 * and what they write to the console. The constructor prepares a combat game with the ship at
 * Sector 4 - 5 of Quadrant 2 - 3 and hands it to the facade. A test then changes damage, condition
 * or galaxy cells, runs one scan, and compares the transcript and the list that Charted collects.
 * The console instance is static state, so the setup runs before a scan and Dispose clears up
 * after it.
 */
using Corvex.Tests.Support;
using CombatGame = corvex.Tests.Support.CombatGame;

namespace corvex.Tests.Commands;

public sealed class CvxScansTests : IDisposable
{
    private readonly TranscriptConsole console = new();
    private readonly Game game;
    private readonly Cvx cvx = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this setup and Dispose run
    /// around each one and no chart or transcript carries over. The facade must get its game here,
    /// because the tests call its scans directly.
    /// </summary>
    public CvxScansTests()
    {
        CombatGame.Begin();
        corvex.Console.setInstance(console);
        game = CombatGame.Create();
        cvx.game = game;
    }

    public void Dispose()
    {
        Cvx.resetInstance();
        CombatGame.End();
    }

    /// <summary>
    /// Walks the 1-based galaxy by x and then by y, so the result comes out sorted and the expected
    /// lists must be written in that same order.
    /// </summary>
    private List<(int x, int y)> Charted()
    {
        var charted = new List<(int, int)>();
        for (int x = 1; x <= C.GALSIZE; x++)
        {
            for (int y = 1; y <= C.GALSIZE; y++)
            {
                if (game.state.galaxy[x, y]!.charted)
                {
                    charted.Add((x, y));
                }
            }
        }
        return charted;
    }

    [Fact]
    public void A_quiet_scan_with_damaged_sensors_away_from_a_base_charts_nothing()
    {
        game.damage[C.DLRSENS] = 2;

        cvx.lrscan(false);

        Assert.Empty(Charted());
        Assert.Empty(console.Transcript);
    }

    [Fact]
    public void A_quiet_scan_with_damaged_sensors_at_a_base_charts_the_nine_quadrants_around_the_ship()
    {
        // A damage value above zero puts the device out of order. Being docked is what lets the
        // scan succeed all the same, as the test before this one shows with the same damage.
        game.damage[C.DLRSENS] = 2;
        game.condition = C.Condition.docked;

        cvx.lrscan(false);

        Assert.Equal([(1, 2), (1, 3), (1, 4), (2, 2), (2, 3), (2, 4), (3, 2), (3, 3), (3, 4)], Charted());
        Assert.Empty(console.Transcript);
    }

    [Fact]
    public void A_quiet_scan_copies_the_counts_of_every_quadrant_it_charts_into_the_star_chart()
    {
        for (int x = 1; x <= 3; x++)
        {
            for (int y = 2; y <= 4; y++)
            {
                game.state.galaxy[x, y]!.karthans = x;
                game.state.galaxy[x, y]!.stars = y;
                game.state.galaxy[x, y]!.starbase = x == y;
            }
        }

        cvx.lrscan(false);

        for (int x = 1; x <= 3; x++)
        {
            for (int y = 2; y <= 4; y++)
            {
                Page page = game.state.chart[x, y]!;
                // The message names the quadrant, because a bare failure inside the two loops
                // would not tell which of the nine was wrong. The starbase flag is true only at 2
                // - 2 and 3 - 3.
                Assert.True((page.karthans, page.stars, page.starbase) == (x, y, x == y),
                    $"the chart of quadrant {x} - {y} does not show its galaxy counts");
            }
        }
        Assert.Empty(console.Transcript);
    }

    [Fact]
    public void At_the_galaxy_corner_the_scan_charts_the_valid_quadrants_and_writes_their_codes()
    {
        Coord.set(game.quadrant, 1, 1);
        game.state.galaxy[1, 1]!.karthans = 2;
        game.state.galaxy[1, 1]!.stars = 3;
        game.state.galaxy[1, 2]!.starbase = true;
        game.state.galaxy[2, 1]!.supernova = true;
        game.state.galaxy[2, 2]!.stars = 7;

        cvx.lrscan(true);

        Assert.Equal([(1, 1), (1, 2), (2, 1), (2, 2)], Charted());
        // A code is karthans * 100 + starbase * 10 + stars: 2 karthans and 3 stars give 203, a
        // lone starbase gives 10. A supernova shows as *** and a place outside the galaxy as -1,
        // which fills the row and column of index 0.
        Assert.Equal(
            ["Long-range scan", "   -1  -1  -1 ", "   -1 203  10 ", "   -1 ***   7 "],
            console.Transcript);
    }

    [Fact]
    public void A_docked_ship_with_damaged_sensors_scans_with_the_base()
    {
        game.damage[C.DLRSENS] = 2;
        game.condition = C.Condition.docked;

        cvx.lrscan(true);

        Assert.Equal("Starbase's long-range scan", console.Transcript[0]);
        Assert.Equal(4, console.Transcript.Count);
    }

    [Fact]
    public void The_window_scan_writes_its_origin_the_ship_and_ten_rows_with_status_lines()
    {
        CombatGame.put(game, 5, 6, C.Feature.IHK);

        cvx.srscan(true);

        IReadOnlyList<string> lines = console.Transcript;
        Assert.Equal("    Short-range scan", lines[0]);
        Assert.Equal("    origin: Sector 9 - 20", lines[1]);
        Assert.Equal("    ship  : Sector 14 - 25", lines[2]);
        Assert.Equal("    1 2 3 4 5 6 7 8 9 10", lines[3]);
        // Four heading lines come before the rows, so row 5 is at index 8 and the total is 14.
        // Ship 14 - 25 minus origin 9 - 20 gives window place 5 - 5, where the E stands.
        Assert.Equal(" 5  . . . . E K . . . .  Warp Factor   0.0", lines[8]);
        Assert.Equal(14, lines.Count);
        Assert.Equal("10  . . . . . . . . . .  ", lines[^1]);
        Assert.True(game.state.galaxy[2, 3]!.charted, "the ship's quadrant is charted");
    }

    [Fact]
    public void Damaged_short_range_sensors_away_from_a_base_scan_blind_and_chart_nothing()
    {
        game.damage[C.DSRSENS] = 1;

        cvx.srscan(false);

        Assert.Equal("  Short range sensors damaged!", console.Transcript[0]);
        Assert.Empty(Charted());
    }

    [Fact]
    public void An_invalid_ship_quadrant_is_a_code_warning_and_the_scan_goes_on()
    {
        Coord.set(game.quadrant, 0, 4);

        cvx.srscan(false);

        Assert.Equal(["game.quadrant is invalid: 0 4"], console.Warnings);
        // The scan of the true quadrant has no origin and ship lines, so its column heading
        // follows the title directly, at index 1 and not at index 3.
        Assert.Equal("    1 2 3 4 5 6 7 8 9 10", console.Transcript[1]);
    }

    [Theory]
    [InlineData("srscan", "    origin: Sector 9 - 20")]
    [InlineData("srscan s", "    origin: Sector 9 - 20")]
    [InlineData("srscan S", "    origin: Sector 9 - 20")]
    [InlineData("srscan Q", "    1 2 3 4 5 6 7 8 9 10")]
    public void The_srscan_word_chooses_the_window_or_the_true_quadrant(string line, string secondLine)
    {
        // Index 1 tells the two scans apart: the window scan has its origin there, the quadrant
        // scan its column heading. The letter s works in either case and is also the default.
        new CommandDispatcher(cvx).handleRequest(line);

        Assert.Equal(secondLine, console.Transcript[1]);
    }

    [Fact]
    public void The_window_scan_of_a_classic_game_leaves_its_randomly_built_quadrant_as_it_was()
    {
        game.optionShipQuadrant = false;
        Coord.set(game.rsectorQ0, 0, 0);
        FixedGame.fillRegion(game, C.Feature.IHSTAR);
        game.quad[4, 5] = C.Feature.IHE;
        game.quad[2, 2] = C.Feature.IHK;
        // The array is a reference, so a copy is needed to notice a change made during the scan.
        // Its elements are chars, which makes the shallow Clone a full copy.
        var before = (char[,])game.quad.Clone();

        cvx.srscan_ship();

        Assert.Equal(before, game.quad);
        // Sector 4 - 5 of Quadrant 2 - 3 is (2 - 1) * 10 + 4 = 14 and (3 - 1) * 10 + 5 = 25. The
        // scan works these out even though the origin was set to zero before.
        Assert.Equal((14, 25), (game.rsectorShip.x, game.rsectorShip.y));
        Assert.Equal((9, 20), (game.rsectorQ0.x, game.rsectorQ0.y));
        Assert.Equal("    origin: Sector 9 - 20", console.Transcript[1]);
    }
}
