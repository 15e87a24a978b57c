/*
 * Checks how CommandLineNumber.format writes a double: at most fifteen significant digits, with no
 * exponent and no grouping commas. A table fixes chosen values and edge cases, and a random sample
 * compares the text, read back, with .NET's own rounding.
 */
using System.Globalization;
using CsCheck;
using starship;

namespace Starship.Tests;

public class CommandLineNumberTests
{
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(3.0, "3")]
    [InlineData(-2.0, "-2")]
    [InlineData(120.0, "120")]
    [InlineData(0.5, "0.5")]
    [InlineData(1.25, "1.25")]
    [InlineData(0.1 + 0.2, "0.3")]
    [InlineData(2.675, "2.675")]
    [InlineData(1.0 / 3.0, "0.333333333333333")]
    [InlineData(2.0 / 3.0, "0.666666666666667")]
    [InlineData(123456.789, "123456.789")]
    [InlineData(0.000012345, "0.000012345")]
    [InlineData(1e-20, "0.00000000000000000001")]
    [InlineData(1e16, "10000000000000000")]
    [InlineData(123456789012345678.0, "123456789012346000")]
    [InlineData(-0.0525, "-0.0525")]
    [InlineData(9.9999999999999999, "10")]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    public void A_number_goes_out_with_at_most_fifteen_significant_digits_and_no_exponent(double value, string expected)
    {
        // Rounding to fifteen digits hides binary noise: 0.1 + 0.2 is 0.30000000000000004 as a
        // double and goes out as 0.3. For large values it costs digits, so 123456789012345678 ends
        // in 346000.
        Assert.Equal(expected, CommandLineNumber.format(value));
    }

    [Fact]
    public void Negative_zero_goes_out_without_a_sign()
    {
        Assert.Equal("0", CommandLineNumber.format(-0.0));
    }

    [Fact]
    public void A_quarter_plus_five_hundredths_goes_out_as_three_tenths()
    {
        Assert.Equal("0.3", CommandLineNumber.format(0.25 + 0.05));
    }

    [Fact]
    public void Every_text_reads_back_as_the_number_rounded_to_fifteen_digits()
    {
        Gen.Double[-1e6, 1e6].Sample(value =>
        {
            string text = CommandLineNumber.format(value);
            Assert.DoesNotContain("E", text, StringComparison.Ordinal);
            Assert.DoesNotContain(",", text, StringComparison.Ordinal);
            double back = double.Parse(text, CultureInfo.InvariantCulture);
            // E14 writes one digit before the point and fourteen after it, fifteen in all. The
            // invariant culture keeps the point as decimal sign on any machine.
            double expected = double.Parse(value.ToString("E14", CultureInfo.InvariantCulture),
                CultureInfo.InvariantCulture);
            Assert.True(back == expected, $"{value:R} went out as {text}, which reads back as {back:R}, not {expected:R}");
        });
    }
}
