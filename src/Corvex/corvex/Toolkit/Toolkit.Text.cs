using System.Globalization;

namespace corvex;

public partial class Toolkit
{
    /// <summary>"RSector ", "Sector " or "Quadrant " by kind (nothing for others), then x, " - ", y.</summary>
    public string cramlc(int loctype, Coord w)
    {
        var sb = getStringBuilder();
        sb.Clear();
        sb.Append(loctype switch
        {
            C.Loctype.rsector => "RSector ",
            C.Loctype.sector => "Sector ",
            C.Loctype.quadrant => "Quadrant ",
            _ => "",
        });
        sb.Append(w.x.ToString(CultureInfo.InvariantCulture)).Append(" - ").Append(w.y.ToString(CultureInfo.InvariantCulture));
        return sb.ToString();
    }

    /// <summary>The display name of a map letter.</summary>
    public string cramen(char feature) => feature switch
    {
        ' ' => "Black hole",
        '#' => "Quorith web",
        '*' => "Star",
        '?' => "Stranger",
        '@' => "Inhabited World",
        'B' => "Starbase",
        'C' => "Commander",
        'K' => "Karthan",
        'P' => "Planet",
        'R' => "Velusian",
        'S' => "Super-commander",
        'T' => "Quorith",
        _ => "Unknown-" + feature,
    };

    public string f(int num) => format(num);

    public string f(long num) => format(num);

    public string f(float num) => format(num);

    public string f(double num) => format(num);

    public string format(int num) => num.ToString(CultureInfo.InvariantCulture);

    public string format(long num) => num.ToString(CultureInfo.InvariantCulture);

    /// <summary>Two decimals, rounded from the exact binary value with ties to even.</summary>
    public string format(float num) => TextTemplate.FixedPoint(num, 2);

    public string format(double num) => TextTemplate.FixedPoint(num, 2);

    /// <summary>The integer that s spells (an optional '-' and ASCII digits); nanResult otherwise.</summary>
    public int integerFromString(string? s, int nanResult)
    {
        if (!spellsInteger(s))
        {
            return nanResult;
        }
        return int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : nanResult;
    }

    /// <summary>The 64-bit integer that s spells (an optional '-' and ASCII digits); nanResult otherwise.</summary>
    public long longFromString(string? s, long nanResult)
    {
        if (!spellsInteger(s))
        {
            return nanResult;
        }
        return long.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)
            ? value
            : nanResult;
    }

    /// <summary>The number that s spells, read in single precision; not-a-number for no number, 0 when missing.</summary>
    public double doubleFromString(string? s)
    {
        if (s is null)
        {
            return 0;
        }
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : double.NaN;
    }

    public bool isEmpty(string? s) => string.IsNullOrEmpty(s);

    /// <summary>True when line is a non-empty beginning of keyword s (case-sensitive).</summary>
    public bool isit(string? line, string s) => StringTool.beginsKeyword(line, s);

    public bool stringEqualsIgnoreCase(string? s1, string? s2) => StringTool.sameIgnoringCase(s1, s2);

    public bool isNaN(double s) => double.IsNaN(s);

    /// <summary>Nearest integer in single precision, exact halves to the even neighbour.</summary>
    public int round(double num) => (int)MathF.Round((float)num, MidpointRounding.ToEven);

    public int floor(double num) => (int)MathF.Floor((float)num);

    public int ceil(double num) => (int)MathF.Ceiling((float)num);

    public int abs(int num) => num < 0 ? unchecked(-num) : num;

    /// <summary>The absolute value with its fraction dropped.</summary>
    public double abs(double num) => MathF.Truncate(MathF.Abs((float)num));

    public double fabs(double num) => MathF.Abs((float)num);

    public double square(double value) => value * value;

    public double atan2(double num1, double num2) => MathF.Atan2((float)num1, (float)num2);

    public double sin(double num) => MathF.Sin((float)num);

    public double cos(double num) => MathF.Cos((float)num);

    public double pow(double num1, double num2) => MathF.Pow((float)num1, (float)num2);

    private static bool spellsInteger(string? s)
    {
        if (string.IsNullOrEmpty(s))
        {
            return false;
        }
        int start = s[0] == '-' ? 1 : 0;
        if (start == s.Length)
        {
            return false;
        }
        for (int i = start; i < s.Length; i++)
        {
            if (!char.IsAsciiDigit(s[i]))
            {
                return false;
            }
        }
        return true;
    }
}
