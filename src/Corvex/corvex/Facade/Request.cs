using System.Globalization;

namespace corvex;

/// <summary>
/// One parsed command line: positional words under "arg1" (the command word), "arg2", ...; a word of a dash and
/// a non-digit is an option, kept lower-cased with its dash, whose value is the next word.
/// </summary>
public class Request
{
    private static readonly Toolkit myTk = new();

    private Dictionary<string, string>? fieldCommandLineArgs;

    /// <summary>Splits the line at every single blank: two blanks give an empty word, a trailing blank an empty last word.</summary>
    public Request(string? commandLine)
    {
        string[] words = (commandLine ?? "").Split(' ');
        setupFromArgs(words, 0, words.Length - 1);
    }

    public Request(string[]? args)
    {
        setupFromArgs(args, 0, args is null ? -1 : args.Length - 1);
    }

    public Request(string[]? args, int beginIndex, int endIndex)
    {
        setupFromArgs(args, beginIndex, endIndex);
    }

    /// <summary>Fills the table from the words beginIndex..endIndex; a key given twice fails.</summary>
    public void setupFromArgs(string[]? args, int beginIndex, int endIndex)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        fieldCommandLineArgs = table;
        if (args is null || args.Length == 0)
        {
            return;
        }
        int last = Math.Min(endIndex, args.Length - 1);
        int positional = 0;
        for (int i = Math.Max(0, beginIndex); i <= last; i++)
        {
            string word = args[i] ?? "";
            if (isOptionWord(word))
            {
                string value = i + 1 <= last ? args[i + 1] ?? "" : "";
                addOnce(table, word.ToLowerInvariant(), value);
                i++;
            }
            else
            {
                positional++;
                addOnce(table, "arg" + positional.ToString(CultureInfo.InvariantCulture), word);
            }
        }
    }

    public string? getParameter(string? pname, string? defaultValue)
    {
        if (pname is null)
        {
            return defaultValue;
        }
        return getCommandLineArgs().TryGetValue(pname.ToLowerInvariant(), out string? value) ? value : defaultValue;
    }

    public string? getParameter(string? pname) => getParameter(pname, null);

    /// <summary>The value as a single-precision number widened to double; not-a-number when missing or no number.</summary>
    public double getParameterAsDouble(string? pname)
    {
        string? value = getParameter(pname);
        if (value is null)
        {
            return double.NaN;
        }
        bool negate = value.StartsWith('-');
        string digits = negate ? value[1..] : value;
        if (!float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out float number))
        {
            return double.NaN;
        }
        return negate ? -(double)number : number;
    }

    public int getParameterAsInt(string? pname, int defaultValue)
    {
        string? value = getParameter(pname);
        return value is null ? defaultValue : myTk.integerFromString(value, defaultValue);
    }

    public long getParameterAsLong(string? pname, long defaultValue)
    {
        string? value = getParameter(pname);
        return value is null ? defaultValue : myTk.longFromString(value, defaultValue);
    }

    public Dictionary<string, string> getCommandLineArgs() =>
        fieldCommandLineArgs ??= new Dictionary<string, string>(StringComparer.Ordinal);

    public void setCommandLineArgs(Dictionary<string, string>? newValue) => fieldCommandLineArgs = newValue;

    private static void addOnce(Dictionary<string, string> table, string key, string value)
    {
        if (!table.TryAdd(key, value))
        {
            throw new ArgumentException("The command line gives the option " + key + " more than once.");
        }
    }

    private static bool isOptionWord(string word) =>
        word.Length >= 2 && word[0] == '-' && !char.IsAsciiDigit(word[1]);
}
