/*
 * Builds finished text from a printf-style template and a list of texts. Fill walks the template
 * once, copies plain characters and hands each '%' to TryParseDirective, whose Directive says what
 * to print and where the walk resumes. AppendArgument then converts the matching text, and Pad
 * brings the result to the field width. Numbers are read and written in the invariant culture, so
 * output does not vary with the machine's locale. No state outlives a call.
 */
using System.Globalization;
using System.Text;

namespace corvex;

/// <summary>
/// Fills printf-style templates ("%d", "%5d", "%-26s", "%.2f", "%c", ...) in order with arguments handed over
/// as texts; a numeric directive prints the number that its text holds.
/// </summary>
public static class TextTemplate
{
    /// <summary>
    /// End is the index just past the conversion letter. Width is 0 when absent, but Precision is
    /// -1, because an explicit 0 has its own meaning. "%-5d" at index 0 gives End 4, LeftAlign,
    /// Width 5 and Precision -1.
    /// </summary>
    private readonly record struct Directive(int End, bool LeftAlign, bool PlusSign, bool SpaceSign, bool ZeroPad,
        int Width, int Precision, char Conversion);

    /// <summary>
    /// The template with its directives replaced by the arguments in order. A template without directives comes
    /// back unchanged; a directive for which no argument remains is written unchanged; extra arguments are ignored.
    /// </summary>
    public static string Fill(string template, IReadOnlyList<string?>? args)
    {
        if (template.IndexOf('%', StringComparison.Ordinal) < 0)
        {
            return template;
        }
        var sb = new StringBuilder(template.Length + 16);
        int next = 0;
        int i = 0;
        while (i < template.Length)
        {
            char ch = template[i];
            // A '%' that opens no valid directive is copied as plain text. A blank is a flag,
            // though, so "50% done" contains the directive "% d"; a literal percent sign there
            // needs "%%".
            if (ch != '%' || !TryParseDirective(template, i, out Directive d))
            {
                sb.Append(ch);
                i++;
                continue;
            }
            if (d.Conversion == '%')
            {
                sb.Append('%');
            }
            else if (args is null || next >= args.Count)
            {
                sb.Append(template, i, d.End - i);
            }
            else
            {
                // A null argument prints as empty text but still uses up its place in the list.
                AppendArgument(sb, d, args[next++] ?? "");
            }
            i = d.End;
        }
        return sb.ToString();
    }

    /// <summary>
    /// Fixed-point text of a number with the given decimals, rounded from its exact binary value with ties to
    /// the even digit, as printf does (7.25 with one decimal gives "7.2").
    /// </summary>
    public static string FixedPoint(double value, int decimals)
    {
        if (double.IsNaN(value))
        {
            return "nan";
        }
        if (double.IsInfinity(value))
        {
            return value > 0 ? "inf" : "-inf";
        }
        // The runtime's "F" format rounds the exact binary value half to even; the template tests pin that.
        string text = value.ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        // Keeps the sign of a negative value that rounds to zero: -0.001 with two decimals gives
        // "-0.00".
        if (double.IsNegative(value) && text[0] != '-')
        {
            text = "-" + text;
        }
        return text;
    }

    private static bool TryParseDirective(string t, int start, out Directive d)
    {
        d = default;
        int i = start + 1;
        bool left = false, plus = false, space = false, zero = false;
        for (; i < t.Length; i++)
        {
            char f = t[i];
            if (f == '-') { left = true; }
            else if (f == '+') { plus = true; }
            else if (f == ' ') { space = true; }
            else if (f == '0') { zero = true; }
            else { break; }
        }
        // The flag loop has already consumed leading zeros, so "%05d" arrives here as ZeroPad with
        // width 5.
        int width = ReadNumber(t, ref i);
        int precision = -1;
        if (i < t.Length && t[i] == '.')
        {
            i++;
            // A point without digits means precision 0, so "%.f" prints no decimals.
            precision = Math.Max(0, ReadNumber(t, ref i));
        }
        if (i >= t.Length || "disfc%".IndexOf(t[i], StringComparison.Ordinal) < 0)
        {
            return false;
        }
        if (t[i] == '%' && i != start + 1)
        {
            return false;
        }
        d = new Directive(i + 1, left, plus, space, zero, Math.Max(0, width), precision, t[i]);
        return true;
    }

    /// <summary>
    /// Returns -1 when no digit stands at i, otherwise moves i past the digits. The cap keeps a
    /// long digit run from overflowing int: "999999" reads as 100000.
    /// </summary>
    private static int ReadNumber(string t, ref int i)
    {
        int value = -1;
        while (i < t.Length && char.IsAsciiDigit(t[i]))
        {
            int digit = t[i] - '0';
            value = value < 0 ? digit : (int)Math.Min(100_000L, value * 10L + digit);
            i++;
        }
        return value;
    }

    private static void AppendArgument(StringBuilder sb, in Directive d, string arg)
    {
        string body = d.Conversion switch
        {
            'd' or 'i' => IntegerText(d, arg),
            'f' => FloatText(d, arg),
            'c' => CharText(arg),
            _ => d.Precision >= 0 && d.Precision < arg.Length ? arg[..d.Precision] : arg,
        };
        Pad(sb, d, body, numeric: d.Conversion is 'd' or 'i' or 'f');
    }

    private static string IntegerText(in Directive d, string arg)
    {
        long value;
        // Whole numbers are tried first because a double would lose digits of large ones. Other
        // numbers are cut toward zero, "-3.9" to -3; the bound keeps the cast within long and also
        // turns NaN away.
        if (long.TryParse(arg, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long whole))
        {
            value = whole;
        }
        else if (double.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out double real)
                 && Math.Abs(real) < 9.2e18)
        {
            value = (long)real;
        }
        else
        {
            return arg;
        }
        // Goes through decimal because Math.Abs throws for the smallest long.
        string digits = Math.Abs((decimal)value).ToString(CultureInfo.InvariantCulture);
        if (d.Precision >= 0)
        {
            // Precision is the least number of digits: "%.3d" turns 7 into "007".
            digits = d.Precision == 0 && value == 0 ? "" : digits.PadLeft(d.Precision, '0');
        }
        return SignFor(d, value < 0) + digits;
    }

    private static string FloatText(in Directive d, string arg)
    {
        if (!double.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
        {
            return arg;
        }
        string text = FixedPoint(value, d.Precision < 0 ? 6 : d.Precision);
        return text[0] == '-' ? text : SignFor(d, false) + text;
    }

    /// <summary>
    /// Character codes arrive as decimal text, so "65" gives "A". Text that is no valid code yields
    /// its first character.
    /// </summary>
    private static string CharText(string arg)
    {
        if (int.TryParse(arg, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int code)
            && code is >= 0 and <= char.MaxValue)
        {
            return ((char)code).ToString();
        }
        return arg.Length > 0 ? arg[..1] : "";
    }

    private static string SignFor(in Directive d, bool negative) =>
        negative ? "-" : d.PlusSign ? "+" : d.SpaceSign ? " " : "";

    private static void Pad(StringBuilder sb, in Directive d, string body, bool numeric)
    {
        int missing = d.Width - body.Length;
        if (missing <= 0)
        {
            sb.Append(body);
        }
        else if (d.LeftAlign)
        {
            sb.Append(body).Append(' ', missing);
        }
        else if (d.ZeroPad && numeric && (d.Conversion == 'f' || d.Precision < 0) && IsNumberText(body))
        {
            // Zeros go between sign and digits, so "%05d" with -42 gives "-0042".
            int signLength = body.Length > 0 && body[0] is '-' or '+' or ' ' ? 1 : 0;
            sb.Append(body, 0, signLength).Append('0', missing).Append(body, signLength, body.Length - signLength);
        }
        else
        {
            sb.Append(' ', missing).Append(body);
        }
    }

    /// <summary>
    /// Text such as "inf" or "nan" ends in a letter and is therefore padded with blanks, not zeros.
    /// </summary>
    private static bool IsNumberText(string body) =>
        body.Length > 0 && char.IsAsciiDigit(body[^1]);
}
