using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Platform.Core;

/// <summary>One stored field of a record: its key, its codec and compiled access to it.</summary>
internal abstract class FieldBinding(FieldInfo field)
{
    public FieldInfo Field { get; } = field;

    public string Name => Field.Name;

    public JsonEncodedText EncodedName { get; } = JsonEncodedText.Encode(field.Name, MinimalJsonEncoder.Instance);

    public abstract void WriteValue(Utf8JsonWriter writer, object owner, WriteSession session);

    /// <summary>Reads the element for this field of the owner and queues the assignment.</summary>
    public abstract void Stage(JsonElement element, object owner, ReadSession session);

    public static FieldBinding Create(FieldInfo field, JsonCodec codec) =>
        (FieldBinding)Activator.CreateInstance(typeof(FieldBinding<>).MakeGenericType(field.FieldType), field, codec)!;
}

internal sealed class FieldBinding<TField>(FieldInfo field, JsonCodec<TField> codec) : FieldBinding(field)
{
    private Func<object, TField>? getter;
    private Action<object, TField>? setter;

    private Func<object, TField> Getter => getter ??= CompileGetter();

    private Action<object, TField> Setter => setter ??= CompileSetter();

    public override void WriteValue(Utf8JsonWriter writer, object owner, WriteSession session) =>
        codec.Write(writer, Getter(owner), session);

    public override void Stage(JsonElement element, object owner, ReadSession session)
    {
        // A nested record that exists already is filled in place, so that its holders keep seeing it
        // and its keys missing from the text keep their values.
        if (codec is IRecordCodec record && element.ValueKind == JsonValueKind.Object && Getter(owner) is { } current)
        {
            record.Populate(element, current, session);
            return;
        }
        TField value = codec.Read(element, session);
        var assign = Setter;
        session.Defer(() => assign(owner, value));
    }

    private Func<object, TField> CompileGetter()
    {
        var owner = Expression.Parameter(typeof(object), "owner");
        var body = Expression.Field(Expression.Convert(owner, Field.DeclaringType!), Field);
        return Expression.Lambda<Func<object, TField>>(body, owner).Compile();
    }

    private Action<object, TField> CompileSetter()
    {
        if (Field.IsInitOnly)
        {
            var readOnlyField = Field;
            return (owner, value) => readOnlyField.SetValue(owner, value);
        }
        var owner = Expression.Parameter(typeof(object), "owner");
        var value = Expression.Parameter(typeof(TField), "value");
        var body = Expression.Assign(Expression.Field(Expression.Convert(owner, Field.DeclaringType!), Field), value);
        return Expression.Lambda<Action<object, TField>>(body, owner, value).Compile();
    }
}
