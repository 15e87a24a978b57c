/*
 * Stores arrays and lists as JSON arrays, leaving each element to the codec passed to the
 * constructor. The list codec borrows the array codec's static helpers, so depth counting, null
 * handling and error positions are the same for both. Reading fills a new collection in element
 * order and returns it; storing it is up to the caller.
 */
using System.Globalization;
using System.Runtime.InteropServices;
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
        WriteElements(writer, elementCodec, value, typeof(TElement[]), session);
    }

    public override TElement[]? Read(JsonElement element, ReadSession session)
    {
        if (IsNullArray(element))
        {
            return null;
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

    internal static void WriteElements(Utf8JsonWriter writer, JsonCodec<TElement> codec, ReadOnlySpan<TElement> elements,
        Type collectionType, WriteSession session)
    {
        // A collection takes a level of the session's 64, so a list inside a list takes two. Leave
        // gives the level back, which keeps siblings from adding up.
        session.Enter(collectionType);
        writer.WriteStartArray();
        foreach (var element in elements)
        {
            codec.Write(writer, element, session);
        }
        writer.WriteEndArray();
        session.Leave();
    }

    /// <summary>True for null; anything but null or an array is an error.</summary>
    internal static bool IsNullArray(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Null => true,
        JsonValueKind.Array => false,
        _ => throw Expected("an array or null", element),
    };

    internal static TElement ElementAt(JsonCodec<TElement> codec, JsonElement item, int index, ReadSession session)
    {
        try
        {
            return codec.Read(item, session);
        }
        catch (JsonReadFailure failure)
        {
            // Hands the position to the failure as it passes: a bad third element gives "[2]", and
            // an enclosing collection then adds its own index.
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
        // The span views the list's own storage without a copy, so the list must not gain or lose
        // items during the write.
        ArrayCodec<TElement>.WriteElements(writer, elementCodec, CollectionsMarshal.AsSpan(value), typeof(List<TElement>),
            session);
    }

    public override List<TElement>? Read(JsonElement element, ReadSession session)
    {
        if (ArrayCodec<TElement>.IsNullArray(element))
        {
            return null;
        }
        var result = new List<TElement>(element.GetArrayLength());
        foreach (var item in element.EnumerateArray())
        {
            // Count is read before Add runs, so it equals this item's index: 0 for the first.
            result.Add(ArrayCodec<TElement>.ElementAt(elementCodec, item, result.Count, session));
        }
        return result;
    }
}
