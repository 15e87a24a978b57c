namespace corvex.util;

/// <summary>
/// Reads preset-region text: blocks of 11 lines, a coordinate line of two whole numbers joined by '~' and ten rows
/// of ten two-character cells (the map letter, then a separator that is never read; '_' is a black hole).
/// </summary>
public static class RegionReader
{
    /// <summary>Ten sectors beyond the border: the row that stands in for a missing or short one.</summary>
    public const string SectorsLineForError = "X X X X X X X X X X ";

    public const string EmptySectorsLine = ". . . . . . . . . . ";

    private const int RowLength = 20;
    private const int RowsPerBlock = 10;

    /// <summary>The pictures of the text, in text order; their counts are not yet known (-1).</summary>
    /// <exception cref="InvalidDataException">A coordinate line lacks its second number.</exception>
    public static List<QuadrantSnapshot> readQuadrants(TextReader reader)
    {
        var tk = new Toolkit();
        var pictures = new List<QuadrantSnapshot>();
        var block = new System.Text.StringBuilder(RowLength * RowsPerBlock);
        for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            Coord q = coordFromString(line, tk);
            block.Clear();
            for (int row = 0; row < RowsPerBlock; row++)
            {
                block.Append(rowCells(reader.ReadLine()));
            }
            pictures.Add(QuadrantSnapshot.fromString(q, block.ToString()));
        }
        return pictures;
    }

    /// <summary>The two whole numbers before and after the first '~'; text that is no number counts as 0.</summary>
    /// <exception cref="InvalidDataException">The line has no '~'.</exception>
    public static Coord coordFromString(string coordString, Toolkit tk)
    {
        string[] parts = coordString.Split('~');
        if (parts.Length < 2)
        {
            throw new InvalidDataException("RegionReader - Unable to read coordinate values from " + coordString);
        }
        return new Coord(tk.integerFromString(parts[0], 0), tk.integerFromString(parts[1], 0));
    }

    /// <summary>The first 20 characters of a row; a row that lost its last separator is completed.</summary>
    private static string rowCells(string? row)
    {
        if (row is null || row.Length < RowLength - 1)
        {
            return SectorsLineForError;
        }
        return row.Length == RowLength - 1 ? row + " " : row[..RowLength];
    }
}
