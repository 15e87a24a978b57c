/*
 * Checks TextTemplate.Fill, which puts text arguments into printf-style directives. The cases
 * cover width and conversion, the rounding of reals, and input that does not fit, where the
 * template or the argument stays readable and nothing is thrown.
 */
namespace corvex.Tests.Output;

public class TextTemplateTests
{
    /// <summary>
    /// Arguments arrive as texts and are converted by the directive: %c reads "75" as a character
    /// code and prints K, and %d cuts towards zero, so "-2.99" gives -2. The width in %05d counts
    /// the sign, hence -0042. Surplus arguments are ignored.
    /// </summary>
    [Theory]
    [InlineData("There are %d bases.", new[] { "7" }, "There are 7 bases.")]
    [InlineData("%5d", new[] { "42" }, "   42")]
    [InlineData("%2d  ", new[] { "3" }, " 3  ")]
    [InlineData(" %3d", new[] { "100" }, " 100")]
    [InlineData("%i|%d", new[] { "-4", "12" }, "-4|12")]
    [InlineData("%-26s|", new[] { "Phasers" }, "Phasers                   |")]
    [InlineData("%5s|", new[] { "ab" }, "   ab|")]
    [InlineData("%s and %s", new[] { "a", "b", "c" }, "a and b")]
    [InlineData("%c", new[] { "75" }, "K")]
    [InlineData("%d%%", new[] { "5" }, "5%")]
    [InlineData("%1.2f", new[] { "3" }, "3.00")]
    [InlineData("%f", new[] { "1.5" }, "1.500000")]
    [InlineData("%.1f", new[] { "2.57" }, "2.6")]
    [InlineData("%05d", new[] { "-42" }, "-0042")]
    [InlineData("%d", new[] { "2.50" }, "2")]
    [InlineData("%d", new[] { "-2.99" }, "-2")]
    public void Directives_print_their_arguments_as_printf_prints_the_values(string template, string[] args, string expected)
    {
        Assert.Equal(expected, TextTemplate.Fill(template, args));
    }

    /// <summary>
    /// Only values exact in binary are ties: 0.125 goes to 0.12 and 0.375 to 0.38. The others
    /// follow their stored value: 2.675 is held slightly below and gives 2.67, 0.005 slightly above
    /// and gives 0.01. A negative value rounded to zero keeps its sign.
    /// </summary>
    [Theory]
    [InlineData("%.2f", "0.125", "0.12")]
    [InlineData("%.2f", "0.375", "0.38")]
    [InlineData("%.2f", "0.625", "0.62")]
    [InlineData("%.2f", "2.675", "2.67")]
    [InlineData("%.2f", "1.005", "1.00")]
    [InlineData("%.2f", "0.015", "0.01")]
    [InlineData("%.2f", "0.005", "0.01")]
    [InlineData("%.1f", "7.25", "7.2")]
    [InlineData("%.1f", "7.35", "7.3")]
    [InlineData("%.1f", "2.50", "2.5")]
    [InlineData("%.0f", "2.5", "2")]
    [InlineData("%.0f", "3.5", "4")]
    [InlineData("%.0f", "-0.5", "-0")]
    [InlineData("%5.1f", "-0.25", " -0.2")]
    public void Fixed_point_directives_round_the_exact_binary_value_with_ties_to_even(string template, string arg, string expected)
    {
        Assert.Equal(expected, TextTemplate.Fill(template, [arg]));
    }

    /// <summary>
    /// A directive without an argument stays as written. The unknown %x also stays and uses up no
    /// argument, so "a" goes to the %s after it.
    /// </summary>
    [Theory]
    [InlineData("Energy %d and %d", new[] { "5" }, "Energy 5 and %d")]
    [InlineData("%.2f", new string[0], "%.2f")]
    [InlineData("No directives here.", new[] { "x" }, "No directives here.")]
    [InlineData("100%", new[] { "x" }, "100%")]
    [InlineData("%x %s", new[] { "a" }, "%x a")]
    [InlineData("%d", new[] { "lots" }, "lots")]
    [InlineData("%.2f", new[] { "NaN" }, "nan")]
    [InlineData("%c", new[] { "" }, "")]
    public void Missing_arguments_and_unreadable_values_leave_text_in_place_without_failing(string template, string[] args, string expected)
    {
        Assert.Equal(expected, TextTemplate.Fill(template, args));
    }

    [Fact]
    public void A_missing_argument_list_leaves_the_template_unchanged()
    {
        Assert.Equal("Sector %d - %d", TextTemplate.Fill("Sector %d - %d", null));
    }
}
