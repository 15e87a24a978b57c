using System.Text.Json;

namespace Platform.Core;

/// <summary>Writes and reads the values of one field type.</summary>
internal abstract class JsonCodec
{
    protected static JsonReadFailure Expected(string what, JsonElement found) =>
        new($"expected {what}, found {Describe(found)}");

    private static string Describe(JsonElement found) => found.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "the string " + Shorten(found.GetRawText()),
        JsonValueKind.Null => "null",
        _ => Shorten(found.GetRawText()),
    };

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..37] + "...";
}

internal abstract class JsonCodec<T> : JsonCodec
{
    public abstract void Write(Utf8JsonWriter writer, T value, WriteSession session);

    /// <summary>Reads a fresh value; throws <see cref="JsonReadFailure"/> when the element does not fit.</summary>
    public abstract T Read(JsonElement element, ReadSession session);
}
