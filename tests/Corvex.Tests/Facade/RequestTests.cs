/*
 * Checks how a command line or a word array becomes the named arguments of a Request, and how the
 * typed getters read them back. The constructor does the parsing, so each test builds a Request
 * and then looks at either the whole argument map or single parameters. Words without an option
 * are numbered arg1, arg2 and so on, while an option is stored under its own name in lower case.
 */
namespace corvex.Tests.Commands;

public class RequestTests
{
    /// <summary>
    /// A blank ends a word even when the word is empty: "move  " splits into "move", "" and "", and
    /// " move" puts the command in arg2. An option takes the next word as its value, even one with
    /// a dash, and uses up no number, so in "phasers -Q 5 20" the 20 is arg2. A lone dash or a dash
    /// before a digit is an ordinary word.
    /// </summary>
    public static TheoryData<string, string[]> ParsedLines => new()
    {
        { "status", ["arg1=status"] },
        { "", ["arg1="] },
        { "move  ", ["arg1=move", "arg2=", "arg3="] },
        { " move", ["arg1=", "arg2=move"] },
        { "phasers -Q 5 20", ["arg1=phasers", "-q=5", "arg2=20"] },
        { "phasers -5 20", ["arg1=phasers", "arg2=-5", "arg3=20"] },
        { "phasers 20 -q", ["arg1=phasers", "arg2=20", "-q="] },
        { "phasers -q -x 3", ["arg1=phasers", "-q=-x", "arg2=3"] },
        { "torpedo - 3", ["arg1=torpedo", "arg2=-", "arg3=3"] },
        { "move Auto 3 4", ["arg1=move", "arg2=Auto", "arg3=3", "arg4=4"] },
    };

    [Theory]
    [MemberData(nameof(ParsedLines))]
    public void A_line_is_split_at_single_blanks_into_positional_words_and_options(string line, string[] expected)
    {
        var req = new Request(line);

        // Both sides are sorted, so the test does not depend on the order in which the map yields
        // its entries.
        var actual = req.getCommandLineArgs().Select(p => p.Key + "=" + p.Value).Order(StringComparer.Ordinal);
        Assert.Equal(expected.Order(StringComparer.Ordinal), actual);
    }

    [Theory]
    [InlineData("phasers -q 1 -q 2")]
    [InlineData("phasers -q 1 -Q 2")]
    public void An_option_given_twice_fails_with_its_name(string line)
    {
        var ex = Assert.Throws<ArgumentException>(() => new Request(line));

        Assert.Contains("-q", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Parameter_names_match_in_any_case_and_values_keep_theirs()
    {
        var req = new Request("shields UP -Amount 5");

        Assert.Equal("UP", req.getParameter("ARG2"));
        Assert.Equal("5", req.getParameter("-amount"));
        Assert.Equal("none", req.getParameter("arg3", "none"));
        Assert.Null(req.getParameter(null));
    }

    /// <summary>
    /// The last row expects 9.99f widened to double, which differs from 9.99 in the later digits,
    /// so a parser working in double precision would fail here.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5)]
    [InlineData("-2.5", -2.5)]
    [InlineData("7", 7.0)]
    [InlineData("9.99", (double)9.99f)]
    public void A_number_parameter_is_read_in_single_precision_with_a_leading_dash_negated(string word, double expected)
    {
        var req = new Request(new[] { "warp", word });

        Assert.Equal(expected, req.getParameterAsDouble("arg2"));
    }

    [Theory]
    [InlineData("warp abc")]
    [InlineData("warp")]
    [InlineData("warp  ")]
    [InlineData("warp 1,5")]
    public void A_missing_or_non_numeric_parameter_is_not_a_number(string line)
    {
        Assert.True(double.IsNaN(new Request(line).getParameterAsDouble("arg2")), $"'{line}' should give not-a-number");
    }

    [Theory]
    [InlineData("torpedo 3", 3)]
    [InlineData("torpedo -7", -7)]
    [InlineData("torpedo 12a", -1)]
    [InlineData("torpedo 2.0", -1)]
    [InlineData("torpedo +2", -1)]
    [InlineData("torpedo", -1)]
    [InlineData("torpedo 99999999999", -1)]
    [InlineData("torpedo \u0663", -1)]
    public void An_integer_parameter_falls_back_to_the_default_for_anything_but_plain_digits(string line, int expected)
    {
        Assert.Equal(expected, new Request(line).getParameterAsInt("arg2", -1));
    }

    [Fact]
    public void A_long_parameter_reads_beyond_the_32_bit_range()
    {
        var req = new Request("seed 99999999999 x");

        Assert.Equal(99999999999L, req.getParameterAsLong("arg2", 0));
        Assert.Equal(5L, req.getParameterAsLong("arg3", 5));
    }

    [Fact]
    public void A_word_range_parses_only_the_words_between_the_two_indexes()
    {
        // Both indexes are inclusive, so 1 to 3 covers "move", "-q" and "1". Numbering starts at
        // the range, which makes "move" arg1 rather than arg2.
        var req = new Request(["x", "move", "-q", "1", "2", "3"], 1, 3);

        Assert.Equal("move", req.getParameter("arg1"));
        Assert.Equal("1", req.getParameter("-q"));
        Assert.Null(req.getParameter("arg2"));
    }

    [Fact]
    public void An_option_at_the_end_of_a_word_range_has_the_empty_value()
    {
        // The "1" lies just past the end index, so the option must not reach for it.
        var req = new Request(["move", "-q", "1"], 0, 1);

        Assert.Equal("", req.getParameter("-q"));
    }

    [Fact]
    public void No_words_give_an_empty_request()
    {
        // The cast chooses the array constructor over the one that takes a string.
        Assert.Empty(new Request((string[]?)null).getCommandLineArgs());
        Assert.Empty(new Request(Array.Empty<string>()).getCommandLineArgs());
    }
}
