using System.Globalization;
using System.Text.Json;

namespace Platform.Core;

/// <summary>One-dimensional arrays; null slots are written as null and read back as null.</summary>
internal sealed class ArrayCodec<TElement>(JsonCodec<TElement> elementCodec) : JsonCodec<TElement[]?>
{
    public override void Write(Utf8JsonWriter writer, TElement[]? value, WriteSession session)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }
        session.Enter(typeof(TElement[]));
        writer.WriteStartArray();
        foreach (var element in value)
        {
            elementCodec.Write(writer, element, session);
        }
        writer.WriteEndArray();
        session.Leave();
    }

    public override TElement[]? Read(JsonElement element, ReadSession session)
    {
        if (element.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        if (element.ValueKind != JsonValueKind.Array)
        {
            throw Expected("an array or null", element);
        }
        var result = new TElement[element.GetArrayLength()];
        int index = 0;
        foreach (var item in element.EnumerateArray())
        {
            result[index] = ElementAt(elementCodec, item, index, session);
            index++;
        }
        return result;
    }

    internal static TElement ElementAt(JsonCodec<TElement> codec, JsonElement item, int index, ReadSession session)
    {
        try
        {
            return codec.Read(item, session);
        }
        catch (JsonReadFailure failure)
        {
            throw failure.Under("[" + index.ToString(CultureInfo.InvariantCulture) + "]");
        }
    }
}

internal sealed class ListCodec<TElement>(JsonCodec<TElement> elementCodec) : JsonCodec<List<TElement>?>
{
    public override void Write(Utf8JsonWriter writer, List<TElement>? value, WriteSession session)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }
        session.Enter(typeof(List<TElement>));
        writer.WriteStartArray();
        foreach (var element in value)
        {
            elementCodec.Write(writer, element, session);
        }
        writer.WriteEndArray();
        session.Leave();
    }

    public override List<TElement>? Read(JsonElement element, ReadSession session)
    {
        if (element.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        if (element.ValueKind != JsonValueKind.Array)
        {
            throw Expected("an array or null", element);
        }
        var result = new List<TElement>(element.GetArrayLength());
        foreach (var item in element.EnumerateArray())
        {
            result.Add(ArrayCodec<TElement>.ElementAt(elementCodec, item, result.Count, session));
        }
        return result;
    }
}
