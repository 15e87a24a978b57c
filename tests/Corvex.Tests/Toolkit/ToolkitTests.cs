/*
 * Checks the toolkit's random draws, coordinate conversions, single-precision maths, number
 * parsing and formatting, and its searches of the window and region grids. A toolkit's first draw
 * seeds the process-wide generator from the process-wide clock, so the constructor fixes the clock
 * before each test. Tests that need known draws give GlobalRandom a script of numbers from 0 to 1
 * before they call the toolkit. Dispose resets both generator and clock, since they would
 * otherwise carry over into later tests.
 */
using Platform.Core;

namespace corvex.Tests.Utility;

public sealed class ToolkitTests : IDisposable
{
    private readonly Toolkit tk = new();

    /// <summary>
    /// The fraction matters: 12.75 cut to whole seconds is 12, while rounding would give 13, and
    /// the seeding test expects 12.
    /// </summary>
    public ToolkitTests() => AppClock.Fix(12.75f);

    public void Dispose()
    {
        GlobalRandom.Reset();
        AppClock.Reset();
    }

    [Fact]
    public void Two_toolkits_that_first_draw_in_the_same_second_draw_the_same_first_number()
    {
        var first = new Toolkit();
        var second = new Toolkit();

        double a = first.rand();
        // The second toolkit seeds the shared generator again with the same second, which rewinds
        // it, so the draw repeats.
        double b = second.rand();

        Assert.Equal(a, b);
    }

    [Fact]
    public void A_toolkit_seeds_the_generator_only_at_its_first_draw_with_the_whole_seconds()
    {
        double first = tk.rand();
        double second = tk.rand();

        // Seeding by hand with 12 replays the sequence. The second value matches only if the
        // second draw did not seed again, since that would have repeated the first.
        GlobalRandom.InitState(12);
        Assert.Equal((double)GlobalRandom.Value, first);
        Assert.Equal((double)GlobalRandom.Value, second);
    }

    /// <summary>
    /// The product u * (max - min) is rounded to even first and min is added afterwards: for 0.5 in
    /// 1 to 4, 1.5 becomes 2 and the result is 3. In 1 to 10 an end value gets a share of 1/18 of
    /// the draws (u up to about 0.0556), an inner one 1/9. With min above max the range runs
    /// downwards: -4.5 becomes -4, and 10 - 4 is 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 10, 1)]
    [InlineData(0.0555f, 1, 10, 1)]
    [InlineData(0.0556f, 1, 10, 2)]
    [InlineData(0.9444f, 1, 10, 9)]
    [InlineData(0.9445f, 1, 10, 10)]
    [InlineData(1f, 1, 10, 10)]
    [InlineData(0.5f, 1, 4, 3)]
    [InlineData(0.5f, 0, 5, 2)]
    [InlineData(0.5f, -4, 4, 0)]
    [InlineData(0.7f, 5, 5, 5)]
    [InlineData(0.5f, 10, 1, 6)]
    public void RandomInt_rounds_half_to_even_so_the_end_values_are_half_as_likely(float u, int min, int max, int expected)
    {
        GlobalRandom.Script(new ScriptedRandom(u));

        Assert.Equal(expected, tk.randomInt(min, max));
    }

    [Fact]
    public void RandomInt_of_one_to_ten_stays_within_its_ends_for_every_draw()
    {
        // The steps include both 0 and 1, the draws at which a result could leave the range.
        for (int step = 0; step <= 1000; step++)
        {
            GlobalRandom.Script(new ScriptedRandom(step / 1000f));
            int value = tk.randomInt(1, 10);
            Assert.InRange(value, 1, 10);
        }
    }

    /// <summary>
    /// The results fit -mean * ln(u + 1e-7). For u = 0 that is 2 * 16.118 = 32.236 instead of
    /// infinity; for u = 1 the logarithm is just above zero, so the result falls just below it.
    /// </summary>
    [Fact]
    public void Expran_gives_a_tiny_negative_value_for_one_and_about_sixteen_times_the_mean_for_zero()
    {
        GlobalRandom.Script(new ScriptedRandom(1f, 0f));

        double atOne = tk.expran(2.0);
        double atZero = tk.expran(2.0);

        Assert.InRange(atOne, -2.5e-7, 0);
        Assert.Equal(32.236, atZero, 0.01);
    }

    [Fact]
    public void Randplace_draws_the_row_first()
    {
        // Row first gives 1 of 8 and then 3 of 3; with the order swapped the result would be (8,
        // 1).
        GlobalRandom.Script(new ScriptedRandom(0f, 1f));

        Coord c = tk.randplace(8, 3);

        Assert.Equal((1, 3), (c.x, c.y));
    }

    /// <summary>
    /// Both methods write into the coordinates passed to them. Row 80 is quadrant (80 - 1) / 10 + 1
    /// = 8 and sector 10, and back again (8 - 1) * 10 + 10 = 80.
    /// </summary>
    [Fact]
    public void Region_sectors_convert_to_quadrant_and_sector_and_back()
    {
        var q = new Coord();
        var s = new Coord();
        var r = new Coord();

        tk.translateToQS(new Coord(80, 1), q, s);
        tk.translateToR(new Coord(8, 1), new Coord(10, 1), r);

        Assert.Equal((8, 1, 10, 1), (q.x, q.y, s.x, s.y));
        Assert.Equal((80, 1), (r.x, r.y));
    }

    [Fact]
    public void Sameness_treats_two_missing_coordinates_as_the_same_and_one_as_different()
    {
        Assert.True(tk.same(null, null));
        Assert.False(tk.same(null, new Coord()));
        Assert.True(tk.same(new Coord(2, 3), new Coord(2, 3)));
        // Coordinates count from 1, so a zero in either place marks one as not valid.
        Assert.False(tk.is_valid(new Coord(0, 7)));
    }

    [Fact]
    public void Distance_is_single_precision_and_fails_on_a_zero_value()
    {
        Assert.Equal(5.0, tk.distance(new Coord(1, 1), new Coord(4, 5)));
        Assert.Equal((double)MathF.Sqrt(2f), tk.distance(new Coord(1, 1), new Coord(2, 2)));

        var c2 = Assert.Throws<ArgumentException>(() => tk.distance(new Coord(3, 4), new Coord(0, 1)));
        // Both arguments hold a zero here, and the message names c1, so c1 is checked first.
        var c1 = Assert.Throws<ArgumentException>(() => tk.distance(new Coord(0, 4), new Coord(0, 1)));
        Assert.Equal("Toolkit distance method - invalid c2 arg", c2.Message);
        Assert.Equal("Toolkit distance method - invalid c1 arg", c1.Message);
        Assert.True(double.IsNaN(tk.distanceC(new Coord(3, 4), new Coord(0, 1))), "distanceC of a zero value is not-a-number");
    }

    /// <summary>
    /// The number is narrowed to single precision before rounding. Near 2.5 those values lie about
    /// 2.4e-7 apart, so 2.5000001 becomes exactly 2.5 and goes to 2, while 2.5000003 stays above it
    /// and goes to 3.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    [InlineData(-3.5, -4)]
    [InlineData(0.4, 0)]
    [InlineData(-0.6, -1)]
    [InlineData(2.5000001, 2)]
    [InlineData(2.5000003, 3)]
    public void Round_goes_to_the_nearest_integer_and_exact_halves_to_the_even_neighbour(double num, int expected)
    {
        Assert.Equal(expected, tk.round(num));
    }

    [Fact]
    public void Maths_work_in_single_precision()
    {
        Assert.Equal((double)MathF.Sin(0.5235988f), tk.sin(0.5235988));
        // The result of abs loses its fraction, 3.7 becoming 3; fabs keeps it.
        Assert.Equal(3.0, tk.abs(-3.7));
        Assert.Equal(3.7f, (float)tk.fabs(-3.7));
        Assert.Equal((-4, -3), (tk.floor(-3.5), tk.ceil(-3.5)));
        // int has no positive counterpart for its lowest value, so it comes back unchanged, where
        // Math.Abs would throw.
        Assert.Equal(int.MinValue, tk.abs(int.MinValue));
    }

    /// <summary>
    /// Whatever is not a plain integer gives the second argument, here -1. That includes a leading
    /// space, a lone minus sign and 2147483648, which is one above the int range.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("-7", -7)]
    [InlineData("12a", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    [InlineData("-", -1)]
    [InlineData(" 3", -1)]
    [InlineData("2147483648", -1)]
    public void IntegerFromString_reads_plain_integers_only(string? s, int expected)
    {
        Assert.Equal(expected, tk.integerFromString(s, -1));
    }

    /// <summary>
    /// 9.99 comes back as the nearest single-precision value widened to double, which differs from
    /// the double 9.99. A null text gives 0, unlike an empty one, which is not a number.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5)]
    [InlineData("-0.25", -0.25)]
    [InlineData("9.99", (double)9.99f)]
    [InlineData(null, 0.0)]
    public void DoubleFromString_reads_in_single_precision(string? s, double expected)
    {
        Assert.Equal(expected, tk.doubleFromString(s));
    }

    /// <summary>
    /// A comma does not count as a decimal point, so "2,5" is rejected rather than read as 2.5 or
    /// 25.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("2,5")]
    public void DoubleFromString_of_no_number_is_not_a_number(string s)
    {
        Assert.True(double.IsNaN(tk.doubleFromString(s)), $"'{s}' is no number");
    }

    /// <summary>
    /// An unknown letter still gets a text that shows it, and a blank is a feature of its own, the
    /// black hole.
    /// </summary>
    [Theory]
    [InlineData('x', "Unknown-x")]
    [InlineData(' ', "Black hole")]
    [InlineData('K', "Karthan")]
    [InlineData('S', "Super-commander")]
    public void Map_letters_have_display_names(char feature, string name)
    {
        Assert.Equal(name, tk.cramen(feature));
    }

    [Theory]
    [InlineData(C.Loctype.sector, "Sector 3 - 7")]
    [InlineData(C.Loctype.quadrant, "Quadrant 3 - 7")]
    [InlineData(C.Loctype.rsector, "RSector 3 - 7")]
    [InlineData(C.Loctype.neither, "3 - 7")]
    public void A_location_text_names_its_kind_and_both_values(int loctype, string text)
    {
        Assert.Equal(text, tk.cramlc(loctype, new Coord(3, 7)));
    }

    [Fact]
    public void Numbers_are_formatted_with_the_invariant_point_and_two_decimals()
    {
        // 9876543210 is beyond the int range and needs the long overload. 0.125 is a true tie and
        // goes to the even digit, while 2.675 is stored slightly below and gives 2.67.
        Assert.Equal(("-5", "9876543210", "0.12", "2.67", "1.50"), (tk.format(-5), tk.format(9876543210L), tk.format(0.125), tk.format(2.675), tk.f(1.5f)));
    }

    [Fact]
    public void FindEmptySector2_finds_the_only_empty_window_cell()
    {
        var game = new Game();
        FillQuad(game, 'K');
        game.quad[9, 9] = '.';
        // Taken as a row and a column from 1 to 10, 0 and 0.5 give 1 and 5, so drawing again and
        // again would not reach (9, 9).
        GlobalRandom.Script(ScriptedRandom.Repeating(0f, 0.5f));

        Coord? found = tk.findEmptySector2(game);

        Assert.NotNull(found);
        Assert.Equal((9, 9), (found.x, found.y));
    }

    [Fact]
    public void FindEmptySector2_of_a_full_window_finds_nothing()
    {
        var game = new Game();
        FillQuad(game, 'K');

        Assert.Null(tk.findEmptySector2(game));
    }

    [Fact]
    public void An_empty_sector_search_of_a_full_quadrant_gives_up_after_100_tests_and_one_more_draw()
    {
        var game = new Game();
        for (int x = 0; x < 80; x++)
        {
            for (int y = 0; y < 80; y++)
            {
                game.region[x, y] = '*';
            }
        }
        var script = ScriptedRandom.Repeating(0.3f);
        GlobalRandom.Script(script);

        Assert.Null(tk.findEmptySectorInTrueQuadrant(game, new Coord(2, 2)));
        // Each position takes two draws, so 202 draws are 101 positions: 100 tested and a last one
        // drawn but not tested.
        Assert.Equal(202, script.DrawsTaken);
    }

    [Fact]
    public void Dropin_writes_the_feature_into_an_empty_cell_and_fails_on_a_full_grid_instead_of_looping()
    {
        var game = new Game();
        FillQuad(game, '*');
        game.quad[10, 1] = '.';
        // These draws give row 10 and column 1, the one empty cell.
        GlobalRandom.Script(new ScriptedRandom(1f, 0f));

        Coord placed = tk.dropin(game, 'B');

        Assert.Equal((10, 1, 'B'), (placed.x, placed.y, game.quad[10, 1]));
        // The first call filled the last empty cell, so this one has nowhere to put its letter and
        // must throw.
        Assert.Throws<InvalidOperationException>(() => tk.dropin(game, 'K'));
    }

    [Fact]
    public void A_base_is_found_in_its_true_quadrant_of_the_region_grid()
    {
        var game = new Game();
        // The region array counts from 0, so this is region sector (15, 23): quadrant (2, 3),
        // sector (5, 3).
        game.region[14, 22] = 'B';
        var sc = new Coord(5, 5);

        Assert.True(tk.findBaseInTrueQuadrant(game, new Coord(2, 3), sc), "the base at region sector (15, 23) lies in quadrant (2, 3)");
        Assert.Equal((5, 3), (sc.x, sc.y));
        Assert.False(tk.findBaseInTrueQuadrant(game, new Coord(1, 1), sc));
        // A failed search also writes to sc, setting it to (0, 0), so a caller cannot rely on its
        // earlier value.
        Assert.Equal((0, 0), (sc.x, sc.y));
    }

    /// <summary>
    /// Fills the window cells 1 to 10 in both directions; index 0 is not part of the window and
    /// stays untouched.
    /// </summary>
    private static void FillQuad(Game game, char letter)
    {
        for (int i = 1; i <= 10; i++)
        {
            for (int j = 1; j <= 10; j++)
            {
                game.quad[i, j] = letter;
            }
        }
    }
}
