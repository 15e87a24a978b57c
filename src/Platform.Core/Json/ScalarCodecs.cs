/*
 * Converts the leaf values of a record, one codec per type, between .NET values and single JSON
 * values. Each Read checks the kind of the element before asking for its value, because
 * JsonElement's number getters throw InvalidOperationException on other kinds, and a mismatch must
 * surface through Expected instead. No codec coerces between kinds, so a number in quotes is not
 * read as a number. The double and float codecs share NamedLiterals for the values that JSON
 * numbers cannot hold, and only the string codec consults the session's options.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace Platform.Core;

internal sealed class BoolCodec : JsonCodec<bool>
{
    public static readonly BoolCodec Instance = new();

    public override void Write(Utf8JsonWriter writer, bool value, WriteSession session) => writer.WriteBooleanValue(value);

    public override bool Read(JsonElement element, ReadSession session) => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Expected("true or false", element),
    };
}

internal sealed class IntCodec : JsonCodec<int>
{
    public static readonly IntCodec Instance = new();

    public override void Write(Utf8JsonWriter writer, int value, WriteSession session) => writer.WriteNumberValue(value);

    /// <summary>
    /// TryGetInt32 accepts only plain integer digits in range, so 2147483648 and 1.5 are rejected,
    /// and so is 1.0 although its value is whole.
    /// </summary>
    public override int Read(JsonElement element, ReadSession session) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int value)
            ? value
            : throw Expected("a whole number in the 32-bit range", element);
}

internal sealed class LongCodec : JsonCodec<long>
{
    public static readonly LongCodec Instance = new();

    public override void Write(Utf8JsonWriter writer, long value, WriteSession session) => writer.WriteNumberValue(value);

    /// <summary>
    /// Parsed directly as 64-bit, never by way of a double, so 9007199254740993 keeps its last
    /// digit.
    /// </summary>
    public override long Read(JsonElement element, ReadSession session) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out long value)
            ? value
            : throw Expected("a whole number in the 64-bit range", element);
}

/// <summary>
/// Doubles in their shortest round-trip form; NaN and the infinities, which JSON numbers cannot hold,
/// as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal sealed class DoubleCodec : JsonCodec<double>
{
    public static readonly DoubleCodec Instance = new();

    public override void Write(Utf8JsonWriter writer, double value, WriteSession session)
    {
        // WriteNumberValue throws on NaN and the infinities, so they must take the other branch.
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(NamedLiterals.Name(double.IsNaN(value), value > 0));
        }
    }

    public override double Read(JsonElement element, ReadSession session)
    {
        if (element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out double value))
        {
            return value;
        }
        // Double gives null for anything but the three names, which makes a string such as "1.5" a
        // misfit here.
        return NamedLiterals.Double(element) ?? throw Expected("a number", element);
    }
}

/// <summary>
/// Floats are written and parsed in single precision rather than widened to double, so 0.1f is
/// stored as 0.1 and not as 0.10000000149011612. The non-finite values take the same three names as
/// doubles.
/// </summary>
internal sealed class FloatCodec : JsonCodec<float>
{
    public static readonly FloatCodec Instance = new();

    public override void Write(Utf8JsonWriter writer, float value, WriteSession session)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(NamedLiterals.Name(float.IsNaN(value), value > 0));
        }
    }

    public override float Read(JsonElement element, ReadSession session)
    {
        if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out float value))
        {
            return value;
        }
        double? named = NamedLiterals.Double(element);
        // The cast from double loses nothing here, since the value can only be NaN or an infinity.
        return named.HasValue ? (float)named.Value : throw Expected("a number", element);
    }
}

internal static class NamedLiterals
{
    /// <summary>
    /// NaN has to be tested first: it compares false with zero, so callers pass positive as false
    /// for it and it would otherwise come out as "-Infinity".
    /// </summary>
    public static string Name(bool isNaN, bool positive) => isNaN ? "NaN" : positive ? "Infinity" : "-Infinity";

    /// <summary>
    /// Null means that the element is not one of the names, and leaves the caller to raise the
    /// failure with its own wording. The match is exact, so "nan" and "+Infinity" give null.
    /// </summary>
    public static double? Double(JsonElement element)
    {
        // ValueEquals throws on numbers, objects and other non-string kinds, so they are turned
        // away first.
        if (element.ValueKind != JsonValueKind.String)
        {
            return null;
        }
        if (element.ValueEquals("NaN"))
        {
            return double.NaN;
        }
        if (element.ValueEquals("Infinity"))
        {
            return double.PositiveInfinity;
        }
        return element.ValueEquals("-Infinity") ? double.NegativeInfinity : null;
    }
}

/// <summary>A character as a one-character string.</summary>
internal sealed class CharCodec : JsonCodec<char>
{
    public static readonly CharCodec Instance = new();

    // PERF: the map-letter grids are thousands of ASCII characters; their texts are encoded once.
    private static readonly JsonEncodedText[] AsciiTexts = [.. Enumerable.Range(0, 128)
        .Select(c => JsonEncodedText.Encode(((char)c).ToString(), MinimalJsonEncoder.Instance))];

    public override void Write(Utf8JsonWriter writer, char value, WriteSession session)
    {
        // The character's code is the index into the table: 'A' is 65 and takes entry 65, while
        // 'é' is 233, past the 128 entries, and is encoded on each write.
        if (value < AsciiTexts.Length)
        {
            writer.WriteStringValue(AsciiTexts[value]);
        }
        else
        {
            // A span over the parameter itself avoids allocating a one-character string.
            writer.WriteStringValue(new ReadOnlySpan<char>(in value));
        }
    }

    public override char Read(JsonElement element, ReadSession session)
    {
        if (element.ValueKind == JsonValueKind.String)
        {
            string text = element.GetString()!;
            // Length counts UTF-16 units, so an empty string fails, and so does an emoji stored as
            // a surrogate pair, which has length 2.
            if (text.Length == 1)
            {
                return text[0];
            }
        }
        throw Expected("a string of one character", element);
    }
}

internal sealed class StringCodec : JsonCodec<string?>
{
    /// <summary>For array and list slots: null stays null.</summary>
    public static readonly StringCodec Slot = new(isField: false);

    /// <summary>For fields: null follows <see cref="PlainJsonOptions.NullStringsAsEmpty"/>.</summary>
    public static readonly StringCodec Field = new(isField: true);

    /// <summary>
    /// Affects writing only; both instances read alike.
    /// </summary>
    private readonly bool isField;

    private StringCodec(bool isField) => this.isField = isField;

    public override void Write(Utf8JsonWriter writer, string? value, WriteSession session)
    {
        if (value is not null)
        {
            writer.WriteStringValue(value);
        }
        else if (isField && session.Options.NullStringsAsEmpty)
        {
            // The difference between null and empty is lost here: a null field written this way is
            // read back as an empty string.
            writer.WriteStringValue(string.Empty);
        }
        else
        {
            writer.WriteNullValue();
        }
    }

    public override string? Read(JsonElement element, ReadSession session) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Null => null,
        _ => throw Expected("a string or null", element),
    };
}

/// <summary>Enums as their numbers.</summary>
internal sealed class EnumCodec<TEnum> : JsonCodec<TEnum>
    where TEnum : struct, Enum
{
    private static readonly Type Underlying = Enum.GetUnderlyingType(typeof(TEnum));
    /// <summary>
    /// Decides which 64-bit type carries the number in both directions. Neither type covers both
    /// cases: a ulong member above long.MaxValue overflows Int64, and a negative member overflows
    /// UInt64.
    /// </summary>
    private static readonly bool IsUnsigned = Underlying == typeof(byte) || Underlying == typeof(ushort)
        || Underlying == typeof(uint) || Underlying == typeof(ulong);

    public override void Write(Utf8JsonWriter writer, TEnum value, WriteSession session)
    {
        if (IsUnsigned)
        {
            writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        }
        else
        {
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The number need not match a declared member: combined flags and unknown numbers are kept as
    /// they are, provided they fit the underlying type.
    /// </summary>
    public override TEnum Read(JsonElement element, ReadSession session) =>
        element.ValueKind == JsonValueKind.Number && TryUnderlying(element, out object? number)
            ? (TEnum)Enum.ToObject(typeof(TEnum), number)
            : throw Expected($"a whole number that fits {typeof(TEnum).Name}", element);

    /// <summary>
    /// Reads at 64 bits, then narrows with a range check. For an enum based on byte, 200 passes,
    /// 300 is read but overflows in ChangeType, and -1 already fails in GetUInt64.
    /// </summary>
    private static bool TryUnderlying(JsonElement element, [NotNullWhen(true)] out object? number)
    {
        try
        {
            object wide = IsUnsigned ? element.GetUInt64() : element.GetInt64();
            // Enum.ToObject would cut off excess bits without complaint, so the checked narrowing
            // has to come before it.
            number = Convert.ChangeType(wide, Underlying, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            number = null;
            return false;
        }
    }
}
