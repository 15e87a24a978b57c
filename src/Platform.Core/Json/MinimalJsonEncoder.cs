/*
 * Tells the JSON writer which characters to escape and produces their escaped form. The scan finds
 * the first character that cannot be copied as it is, and TryEncodeUnicodeScalar turns one scalar
 * into its output. WillEncode and the scan apply the same rule to single scalars and to UTF-16
 * text, so a change to one needs the other changed too.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;

namespace Platform.Core;

/// <summary>
/// Escapes only what JSON requires: control characters, the quote and the backslash. Non-ASCII text and
/// '+', '<', '>', '&amp;', ''' are written as they are. A lone surrogate cannot be written as UTF-8 and
/// becomes U+FFFD.
/// </summary>
internal sealed unsafe class MinimalJsonEncoder : JavaScriptEncoder
{
    public static readonly MinimalJsonEncoder Instance = new();

    public override int MaxOutputCharactersPerInputCharacter => 6;

    public override bool WillEncode(int unicodeScalar) =>
        unicodeScalar < 0x20 || unicodeScalar == '"' || unicodeScalar == '\\' || IsSurrogate(unicodeScalar);

    public override int FindFirstCharacterToEncode(char* text, int textLength)
    {
        for (int i = 0; i < textLength; i++)
        {
            char c = text[i];
            // Valid pairs are skipped whole below, so a low surrogate met here has no high one
            // before it.
            if (c < 0x20 || c == '"' || c == '\\' || char.IsLowSurrogate(c))
            {
                return i;
            }
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 < textLength && char.IsLowSurrogate(text[i + 1]))
                {
                    // Steps over the low half, which the next pass would otherwise report as lone.
                    i++;
                    continue;
                }
                return i;
            }
        }
        return -1;
    }

    public override bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        // Surrogates are not valid runes and end in the replacement character; other scalars
        // without an escape come out unchanged, as one or two chars.
        ReadOnlySpan<char> escaped = unicodeScalar switch
        {
            '"' => "\\\"",
            '\\' => "\\\\",
            '\n' => "\\n",
            '\r' => "\\r",
            '\t' => "\\t",
            '\b' => "\\b",
            '\f' => "\\f",
            < 0x20 => "\\u" + unicodeScalar.ToString("X4", CultureInfo.InvariantCulture),
            _ => Rune.IsValid(unicodeScalar) ? new Rune(unicodeScalar).ToString() : "\uFFFD",
        };
        // Nothing is written unless the whole escape fits: a quote needs two characters, so a
        // buffer of one gives false and a count of 0.
        if (escaped.Length > bufferLength)
        {
            numberOfCharactersWritten = 0;
            return false;
        }
        escaped.CopyTo(new Span<char>(buffer, bufferLength));
        numberOfCharactersWritten = escaped.Length;
        return true;
    }

    private static bool IsSurrogate(int value) => value is >= 0xD800 and <= 0xDFFF;
}
