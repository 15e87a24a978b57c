using System.Globalization;

namespace corvex;

/// <summary>Small text helpers of the engine.</summary>
public class StringTool
{
    /// <summary>True when both texts are absent, or both present and equal ignoring case (ordinal).</summary>
    public bool equalsIgnoreCase(string? s1, string? s2) => sameIgnoringCase(s1, s2);

    public string format(int num) => num.ToString(CultureInfo.InvariantCulture);

    public string format(float num) => TextTemplate.FixedPoint(num, 2);

    public string format(double num) => TextTemplate.FixedPoint(num, 2);

    /// <summary>True when the typed line is a non-empty beginning of the keyword (case-sensitive).</summary>
    public bool isit(string? line, string s) => beginsKeyword(line, s);

    internal static bool sameIgnoringCase(string? s1, string? s2)
    {
        if (s1 is null || s2 is null)
        {
            return s1 is null && s2 is null;
        }
        return string.Equals(s1, s2, StringComparison.OrdinalIgnoreCase);
    }

    internal static bool beginsKeyword(string? line, string keyword) =>
        !string.IsNullOrEmpty(line) && keyword.StartsWith(line, StringComparison.Ordinal);

    /// <summary>The failure's full text (kind, message, inner failures and trace); empty for none.</summary>
    public static string exceptionToString(Exception? ex, bool includeStackTrace) => ex?.ToString() ?? "";
}
