using System.Globalization;
using System.Text;

namespace starship;

/// <summary>
/// Real numbers as the engine's command lines take them: general decimal form with at most 15 significant digits,
/// no exponent, no trailing zeros and '.' as the point; a whole number has no point (0.25 + 0.05 gives "0.3").
/// </summary>
public static class CommandLineNumber
{
    private const int SignificantDigits = 15;

    public static string format(double value) => append(new StringBuilder(24), value).ToString();

    /// <summary>
    /// Appends the number's text. A value that is not a finite number is written as the invariant word ("NaN",
    /// "Infinity", "-Infinity"), which the engine reads as no number.
    /// </summary>
    public static StringBuilder append(StringBuilder sb, double value)
    {
        if (!double.IsFinite(value))
        {
            return sb.Append(value.ToString(CultureInfo.InvariantCulture));
        }
        if (value == 0)
        {
            return sb.Append('0');
        }
        // "E14" rounds to 15 significant digits exactly: d.ddddddddddddddE+xxx
        string scientific = value.ToString("E" + (SignificantDigits - 1), CultureInfo.InvariantCulture);
        int e = scientific.IndexOf('E', StringComparison.Ordinal);
        int exponent = int.Parse(scientific.AsSpan(e + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        bool negative = scientific[0] == '-';
        ReadOnlySpan<char> mantissa = scientific.AsSpan(negative ? 1 : 0, e - (negative ? 1 : 0));
        Span<char> digits = stackalloc char[SignificantDigits];
        int count = 0;
        foreach (char c in mantissa)
        {
            if (c != '.')
            {
                digits[count++] = c;
            }
        }
        while (count > 1 && digits[count - 1] == '0')
        {
            count--;
        }
        if (negative)
        {
            sb.Append('-');
        }
        return appendPlaced(sb, digits[..count], exponent);
    }

    /// <summary>Writes digits d1 d2 d3 ... as d1.d2d3... times ten to the exponent, in plain decimal form.</summary>
    private static StringBuilder appendPlaced(StringBuilder sb, ReadOnlySpan<char> digits, int exponent)
    {
        if (exponent < 0)
        {
            return sb.Append("0.").Append('0', -exponent - 1).Append(digits);
        }
        int whole = exponent + 1;
        if (whole >= digits.Length)
        {
            return sb.Append(digits).Append('0', whole - digits.Length);
        }
        return sb.Append(digits[..whole]).Append('.').Append(digits[whole..]);
    }
}
