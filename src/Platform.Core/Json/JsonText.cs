namespace Platform.Core;

/// <summary>
/// A stored field that holds the compact JSON text of a record and is stored as a JSON string. It may hold the
/// record itself instead: writing the field then renders the record straight into the string of the output,
/// escaped as it goes, and a text is made only when one is asked for. A record handed over must not change
/// afterwards.
/// </summary>
public sealed class JsonText
{
    private readonly object? record;
    private string? text;

    private JsonText(string? text, object? record)
    {
        this.text = text;
        this.record = record;
    }

    /// <summary>The text, or the empty text when nothing was given.</summary>
    public string Text => text ??= record is null ? "" : PlainJson.Serialize(record);

    /// <summary>The record whose JSON this is; none for a text read from a file.</summary>
    internal object? Record => record;

    /// <summary>Whether the text exists as a string already.</summary>
    internal bool HasText => text is not null;

    public static JsonText OfText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return new JsonText(text, null);
    }

    public static JsonText OfRecord(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return new JsonText(null, record);
    }

    public override string ToString() => Text;
}
