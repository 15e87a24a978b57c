using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Platform.Core;

/// <summary>
/// The JSON form of plain records: a record is a class whose public instance fields (and non-public ones
/// marked [Stored]) are written in declaration order, base class fields first, under their names.
/// Supported field types: bool, int, long, float, double, char, string, enums (as numbers), nested records,
/// one-dimensional arrays and List&lt;T&gt; of these. Two-dimensional arrays, dates, statics, properties
/// and [NotStored] fields are left out.
/// </summary>
public static class PlainJson
{
    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = WriteSession.MaxDepth };

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? buffer;

    /// <summary>The record's JSON text, compact unless the options ask for indentation.</summary>
    public static string Serialize(object record, PlainJsonOptions? options = null)
    {
        // A text asked for while the thread's buffer is being written gets a buffer of its own.
        var output = buffer ?? new ArrayBufferWriter<byte>(16 * 1024);
        buffer = null;
        try
        {
            output.ResetWrittenCount();
            Serialize(record, output, options);
            return Encoding.UTF8.GetString(output.WrittenSpan);
        }
        finally
        {
            buffer = output;
        }
    }

    /// <summary>The record's JSON as UTF-8 added to the output, compact unless the options ask for indentation.</summary>
    public static void Serialize(object record, IBufferWriter<byte> output, PlainJsonOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(output);
        options ??= PlainJsonOptions.Compact;
        var codec = JsonCodecs.ForRecord(record.GetType());
        using var writer = NewWriter(output, options);
        codec.WriteFields(writer, record, new WriteSession(options));
    }

    internal static Utf8JsonWriter NewWriter(IBufferWriter<byte> output, PlainJsonOptions options) =>
        new(output, new JsonWriterOptions
        {
            Encoder = MinimalJsonEncoder.Instance,
            Indented = options.WriteIndented,
            NewLine = "\n",
            SkipValidation = true,
        });

    /// <summary>A new record (made with its parameterless constructor) filled from the text.</summary>
    /// <exception cref="PlainJsonException">The text is not JSON or does not fit the record.</exception>
    public static T Deserialize<T>(string json)
        where T : class
    {
        var codec = JsonCodecs.ForRecord(typeof(T));
        var record = (T)codec.CreateRecord();
        Fill(json, record, codec);
        return record;
    }

    /// <summary>
    /// Fills an existing record from the text: keys missing from the text keep the record's values, unknown
    /// keys are ignored, nested records that exist already are filled in place, arrays and lists are replaced.
    /// The whole text is checked first; when anything is wrong, nothing is changed.
    /// </summary>
    /// <exception cref="PlainJsonException">The text is not JSON or does not fit the record.</exception>
    public static void PopulateInto<T>(string json, T target)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        Fill(json, target, JsonCodecs.ForRecord(target.GetType()));
    }

    private static void Fill(string json, object target, IRecordCodec codec)
    {
        ArgumentNullException.ThrowIfNull(json);
        string typeName = codec.RecordType.Name;
        var session = new ReadSession();
        using (var document = Parse(json, typeName))
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new PlainJsonException($"Cannot read {typeName}: the text is not a JSON object.");
            }
            try
            {
                codec.Populate(document.RootElement, target, session);
            }
            catch (JsonReadFailure failure)
            {
                throw new PlainJsonException($"Cannot read {typeName}: at {failure.Path}, {failure.Reason}.", failure);
            }
        }
        session.ApplyAll();
    }

    private static JsonDocument Parse(string json, string typeName)
    {
        try
        {
            return JsonDocument.Parse(json, ReadOptions);
        }
        catch (JsonException e)
        {
            throw new PlainJsonException($"Cannot read {typeName}: the text is not valid JSON ({e.Message})", e);
        }
    }
}
