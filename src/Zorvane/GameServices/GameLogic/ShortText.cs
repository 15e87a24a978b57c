using System.Globalization;

namespace GameServices.GameLogic;

/// <summary>The short text forms of the progress parts: words separated by single blanks.</summary>
internal static class ShortText
{
    public static string[] Words(string? text) => (text ?? string.Empty).Split(' ');

    /// <summary>The whole numbers of words[first..first+count), or null when one is missing or not a plain number.</summary>
    public static int[]? Numbers(string[] words, int first, int count)
    {
        if (words.Length < first + count)
        {
            return null;
        }
        var numbers = new int[count];
        for (int i = 0; i < count; i++)
        {
            if (!int.TryParse(words[first + i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }
        return numbers;
    }

    public static string Join(string tag, params int[] numbers) =>
        tag + " " + string.Join(' ', numbers.Select(n => n.ToString(CultureInfo.InvariantCulture)));
}
