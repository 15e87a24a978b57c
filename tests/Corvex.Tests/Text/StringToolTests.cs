/*
 * Fixes the edge cases of the StringTool helpers: null and empty texts, letter case, keyword
 * beginnings, failure texts and rounding.
 */
namespace corvex.Tests.Output;

public class StringToolTests
{
    private readonly StringTool tool = new();

    /// <summary>
    /// Null equals only null; an empty text is a different value.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(null, "", false)]
    [InlineData("", null, false)]
    [InlineData("Yes", "yES", true)]
    [InlineData("yes", "ye", false)]
    public void Texts_are_equal_ignoring_case_and_two_absent_texts_are_equal(string? s1, string? s2, bool expected)
    {
        Assert.Equal(expected, tool.equalsIgnoreCase(s1, s2));
    }

    /// <summary>
    /// An empty text begins every keyword, yet it must not match, or a blank line would select one.
    /// </summary>
    [Theory]
    [InlineData("reg", "regular", true)]
    [InlineData("regular", "regular", true)]
    [InlineData("Reg", "regular", false)]
    [InlineData("", "regular", false)]
    [InlineData(null, "regular", false)]
    [InlineData("regulars", "regular", false)]
    public void A_typed_beginning_of_a_keyword_matches_it_case_sensitively(string? line, string keyword, bool expected)
    {
        Assert.Equal(expected, tool.isit(line, keyword));
    }

    [Fact]
    public void A_failure_text_holds_its_kind_and_message_and_an_absent_failure_is_empty()
    {
        // Only the beginning is compared, so whatever follows the message stays free.
        Assert.StartsWith("System.InvalidOperationException: broke", StringTool.exceptionToString(new InvalidOperationException("broke"), false), StringComparison.Ordinal);
        Assert.Equal("", StringTool.exceptionToString(null, true));
    }

    [Fact]
    public void Numbers_are_written_as_plain_decimals_and_reals_with_two_decimals()
    {
        Assert.Equal("-12", tool.format(-12));
        // 0.125 is exact in binary, a true tie, and goes to the even digit: 0.12.
        Assert.Equal("0.12", tool.format(0.125));
        Assert.Equal("3.00", tool.format(3f));
    }
}
