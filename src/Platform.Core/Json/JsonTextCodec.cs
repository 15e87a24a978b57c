using System.Buffers;
using System.Text.Json;

namespace Platform.Core;

/// <summary>
/// A <see cref="JsonText"/> as a JSON string. A field that holds a record is rendered as compact JSON into a
/// scratch buffer of the thread and written from there as the string, so the record is written once and no
/// text of it is made; a missing value is written as a missing string field is.
/// </summary>
internal sealed class JsonTextCodec : JsonCodec<JsonText?>
{
    public static readonly JsonTextCodec Instance = new();

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? scratch;

    [ThreadStatic]
    private static Utf8JsonWriter? scratchWriter;

    [ThreadStatic]
    private static bool rendering;

    public override void Write(Utf8JsonWriter writer, JsonText? value, WriteSession session)
    {
        if (value is null)
        {
            StringCodec.Field.Write(writer, null, session);
        }
        else if (value.HasText || value.Record is null || rendering)
        {
            // A record inside a record being rendered takes the plain way, through its text.
            writer.WriteStringValue(value.Text);
        }
        else
        {
            WriteRendered(writer, value.Record);
        }
    }

    public override JsonText? Read(JsonElement element, ReadSession session) => element.ValueKind switch
    {
        JsonValueKind.String => JsonText.OfText(element.GetString()!),
        JsonValueKind.Null => null,
        _ => throw Expected("a string or null", element),
    };

    private static void WriteRendered(Utf8JsonWriter writer, object record)
    {
        rendering = true;
        try
        {
            var output = scratch ??= new ArrayBufferWriter<byte>(64 * 1024);
            output.ResetWrittenCount();
            var compact = scratchWriter ??= PlainJson.NewWriter(output, PlainJsonOptions.Compact);
            compact.Reset(output);
            JsonCodecs.ForRecord(record.GetType()).WriteFields(compact, record, new WriteSession(PlainJsonOptions.Compact));
            compact.Flush();
            writer.WriteStringValue(output.WrittenSpan);
        }
        finally
        {
            rendering = false;
        }
    }
}
