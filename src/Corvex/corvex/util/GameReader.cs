using Platform.Core;

namespace corvex.util;

/// <summary>Reads a game record back from its stored form, with or without the grids.</summary>
public class GameReader(TextReader r)
{
    /// <summary>
    /// A new record filled from the stored form read to the end of the text, its grids restored where the text holds
    /// them. Nothing of the text is applied to any other record.
    /// </summary>
    /// <exception cref="InvalidDataException">
    /// The text is not a stored game, one of its lists has the wrong length, or its numbers or places are out of range.
    /// </exception>
    public SerializableGame read()
    {
        string text = r.ReadToEnd();
        var record = new SerializableGame();
        record.prepareForReading();
        try
        {
            PlainJson.PopulateInto(text, record);
        }
        catch (PlainJsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
        checkShape(record);
        record.restoreGrids();
        return record;
    }

    /// <summary>Sets up a game on the shared facade, writes it, reads it back and writes it again; true when both texts agree.</summary>
    public static bool testReadWrite()
    {
        Cvx cvx = Cvx.getInstance();
        cvx.setup(2, 2, 0x101e001, 3, 1.0, 1, null);
        var first = new StringWriter();
        new GameWriter(first).write(cvx.game);
        string text = first.ToString();
        cvx.getConsole().prout("%s", "DEBUG --- " + text);
        cvx.getConsole().skip(2);
        Game back = new GameReader(new StringReader(text)).read();
        var second = new StringWriter();
        new GameWriter(second).write(back);
        return string.Equals(text, second.ToString(), StringComparison.Ordinal);
    }

    public static void main(string[] args) => testReadWrite();

    private static void checkShape(SerializableGame g)
    {
        StoredGameChecks.check(g);
        optionalLength(g.quadSg, SerializableGame.QSIZE, "quadSg");
        optionalLength(g.regionSg, SerializableGame.RSIZE, "regionSg");
        optionalLength(g.galaxySg, SerializableGame.GSIZE, "galaxySg");
        optionalLength(g.chartSg, SerializableGame.GSIZE, "chartSg");
        optionalLength(g.snapshtGalaxySg, SerializableGame.GSIZE, "snapshtGalaxySg");
        optionalLength(g.snapshtChartSg, SerializableGame.GSIZE, "snapshtChartSg");
        optionalLength(g.kpowerSg, SerializableGame.RSIZE, "kpowerSg");
        if (g.snapshtSg is not null)
        {
            StoredGameChecks.checkSnapshotShape(g.snapshtSg, "snapshtSg");
        }
    }

    private static void optionalLength(Array? array, int expected, string name)
    {
        if (array is not null)
        {
            StoredGameChecks.length(array, expected, name);
        }
    }
}
