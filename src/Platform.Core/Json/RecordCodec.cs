/*
 * Turns a record class into a JSON object and back, through a layout of field bindings built from
 * StoredFields. Writing walks the bindings in stored order, while reading walks the keys of the
 * text and looks each one up by name. Reads only queue assignments on the ReadSession; PlainJson
 * applies them once the whole text has passed, so a failed read leaves the target as it was.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Platform.Core;

internal interface IRecordCodec
{
    Type RecordType { get; }

    /// <summary>Reads the object's keys into an existing record; every assignment is queued on the session.</summary>
    void Populate(JsonElement element, object target, ReadSession session);

    object CreateRecord();

    void WriteFields(Utf8JsonWriter writer, object value, WriteSession session);
}

/// <summary>A plain record: a JSON object of its stored fields, in declaration order, base class fields first.</summary>
internal sealed class RecordCodec<TRecord> : JsonCodec<TRecord?>, IRecordCodec
    where TRecord : class
{
    /// <summary>
    /// Built on first use, because building asks JsonCodecs for the codec of each field's type,
    /// which may lead back to this record. A build that throws is remembered, and later uses throw
    /// the same exception.
    /// </summary>
    private readonly Lazy<Layout> layout = new(BuildLayout);
    /// <summary>
    /// Compiled by the first CreateRecord call, so a type that is only written or filled in place
    /// needs no parameterless constructor.
    /// </summary>
    private Func<TRecord>? constructor;

    public Type RecordType => typeof(TRecord);

    public override void Write(Utf8JsonWriter writer, TRecord? value, WriteSession session)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }
        WriteFields(writer, value, session);
    }

    public void WriteFields(Utf8JsonWriter writer, object value, WriteSession session)
    {
        // Fetched before the opening brace, so a layout that cannot be built fails before this
        // record writes anything.
        var fields = layout.Value.Fields;
        session.Enter(typeof(TRecord));
        writer.WriteStartObject();
        foreach (var field in fields)
        {
            writer.WritePropertyName(field.EncodedName);
            field.WriteValue(writer, value, session);
        }
        writer.WriteEndObject();
        session.Leave();
    }

    /// <summary>
    /// The record returned still holds its constructor's values; those of the text arrive when the
    /// session is applied, so callers must not inspect it yet.
    /// </summary>
    public override TRecord? Read(JsonElement element, ReadSession session)
    {
        if (element.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Expected("an object or null", element);
        }
        var record = (TRecord)CreateRecord();
        Populate(element, record, session);
        return record;
    }

    public void Populate(JsonElement element, object target, ReadSession session)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Expected("an object", element);
        }
        var byName = layout.Value.ByName;
        foreach (var property in element.EnumerateObject())
        {
            if (!byName.TryGetValue(property.Name, out var field))
            {
                // The value under an unknown key is skipped without being checked against any
                // type.
                continue;
            }
            try
            {
                field.Stage(property.Value, target, session);
            }
            catch (JsonReadFailure failure)
            {
                // Steps are added from the inside out: a misfit in hp of a nested player gains
                // ".hp" here, then ".player" one level up, and is reported at $.player.hp.
                throw failure.Under("." + property.Name);
            }
        }
    }

    public object CreateRecord() => (constructor ??= CompileConstructor())();

    private static Func<TRecord> CompileConstructor()
    {
        var ctor = typeof(TRecord).GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An abstract class can declare such a constructor and still not be instantiated, so it is
        // refused too.
        if (ctor is null || typeof(TRecord).IsAbstract)
        {
            throw new PlainJsonException($"Cannot read {typeof(TRecord).Name}: it has no parameterless constructor.");
        }
        return Expression.Lambda<Func<TRecord>>(Expression.New(ctor)).Compile();
    }

    private static Layout BuildLayout()
    {
        var fields = new List<FieldBinding>();
        var byName = new Dictionary<string, FieldBinding>(StringComparer.Ordinal);
        foreach (var field in StoredFields.Of(typeof(TRecord)))
        {
            var binding = FieldBinding.Create(field, CodecFor(field));
            // Happens when a derived class hides a stored base field with one of the same name:
            // both would be written, but a key read back could reach only one.
            if (!byName.TryAdd(binding.Name, binding))
            {
                throw new PlainJsonException(
                    $"{typeof(TRecord).Name} stores two fields named '{field.Name}'; a key must name one field.");
            }
            fields.Add(binding);
        }
        return new Layout([.. fields], byName);
    }

    private static JsonCodec CodecFor(FieldInfo field)
    {
        try
        {
            return JsonCodecs.ForField(field.FieldType);
        }
        catch (PlainJsonException e)
        {
            throw new PlainJsonException($"Field {field.DeclaringType!.Name}.{field.Name}: {e.Message}", e);
        }
    }

    private sealed record Layout(FieldBinding[] Fields, Dictionary<string, FieldBinding> ByName);
}
