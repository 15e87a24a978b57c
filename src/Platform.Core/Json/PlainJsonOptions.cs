namespace Platform.Core;

/// <summary>How <see cref="PlainJson"/> writes a record.</summary>
public sealed class PlainJsonOptions
{
    /// <summary>No line breaks or indentation; null string fields as "".</summary>
    public static PlainJsonOptions Compact { get; } = new();

    /// <summary>One key per line, indented by two blanks; null string fields as "".</summary>
    public static PlainJsonOptions Indented { get; } = new() { WriteIndented = true };

    public bool WriteIndented { get; init; }

    /// <summary>
    /// Writes a null string field as "" (what the stored files expect); when false it is written as null.
    /// Null slots of string arrays and lists are written as null either way, so they survive a round trip.
    /// </summary>
    public bool NullStringsAsEmpty { get; init; } = true;
}
