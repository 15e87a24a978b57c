using Platform.Core;

namespace corvex.util;

/// <summary>Reads a game record back from its stored form, with or without the grids.</summary>
public class GameReader(TextReader r)
{
    private const int EnemySlots = QuadrantCells;
    private const int QuadrantCells = Game.QUADSIZE_1 * Game.QUADSIZE_1;

    /// <summary>
    /// A new record filled from the stored form read to the end of the text, its grids restored where the text holds
    /// them. Nothing of the text is applied to any other record.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not a stored game, or one of its lists has the wrong length.</exception>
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
        var fresh = new Game();
        need(g.state, "state");
        checkSnapshot(g.state, "state");
        length(g.magic, fresh.magic.Length, "magic");
        length(g.kpower, EnemySlots, "kpower");
        length(g.kdist, EnemySlots, "kdist");
        length(g.kavgd, EnemySlots, "kavgd");
        length(g.damage, C.NDEVICES, "damage");
        length(g.future, Event.NEVENTS, "future");
        length(g.passwd, fresh.passwd.Length, "passwd");
        length(g.ks, EnemySlots, "ks");
        foreach ((Coord? c, string name) in (ReadOnlySpan<(Coord?, string)>)[(g.quadrant, "quadrant"),
                     (g.sector, "sector"), (g.quorith, "quorith"), (g.basePos, "basePos"), (g.battle, "battle"),
                     (g.plnet, "plnet"), (g.probec, "probec"), (g.rsectorShip, "rsectorShip"),
                     (g.rsectorQ0, "rsectorQ0"), (g.centerQ, "centerQ"), (g.tempCoord, "tempCoord"),
                     (g.temp2Coord, "temp2Coord"), (g.thing, "thing")])
        {
            need(c, name);
        }
        optionalLength(g.quadSg, SerializableGame.QSIZE, "quadSg");
        optionalLength(g.regionSg, SerializableGame.RSIZE, "regionSg");
        optionalLength(g.galaxySg, SerializableGame.GSIZE, "galaxySg");
        optionalLength(g.chartSg, SerializableGame.GSIZE, "chartSg");
        optionalLength(g.snapshtGalaxySg, SerializableGame.GSIZE, "snapshtGalaxySg");
        optionalLength(g.snapshtChartSg, SerializableGame.GSIZE, "snapshtChartSg");
        optionalLength(g.kpowerSg, SerializableGame.RSIZE, "kpowerSg");
        if (g.snapshtSg is not null)
        {
            checkSnapshot(g.snapshtSg, "snapshtSg");
        }
    }

    private static void checkSnapshot(Snapshot s, string name)
    {
        length(s.planets, C.PLNETMAX + 1, name + ".planets");
        length(s.baseq, 65, name + ".baseq");
        length(s.kcmdr, C.MAXKCGAME + 1, name + ".kcmdr");
        length(s.kcmdrSector, C.MAXKCGAME + 1, name + ".kcmdrSector");
        length(s.kcmdrPower, C.MAXKCGAME + 1, name + ".kcmdrPower");
        length(s.starSector, 101, name + ".starSector");
        length(s.holeSector, 101, name + ".holeSector");
        length(s.planetSector, C.PLNETMAX + 1, name + ".planetSector");
        length(s.planetIndex, C.PLNETMAX + 1, name + ".planetIndex");
        need(s.kscmdr, name + ".kscmdr");
        need(s.kscmdrSector, name + ".kscmdrSector");
        foreach (Planet? p in s.planets)
        {
            if (p is not null && (p.w is null || p.sector is null || p.rsector is null))
            {
                throw new InvalidDataException("The stored game has a planet without its coordinates in " + name + ".");
            }
        }
    }

    private static void need(object? value, string name)
    {
        if (value is null)
        {
            throw new InvalidDataException("The stored game has no " + name + ".");
        }
    }

    private static void length(Array? array, int expected, string name)
    {
        need(array, name);
        if (array!.Length != expected)
        {
            throw new InvalidDataException("The stored game's " + name + " has " + array.Length + " entries, not "
                + expected + ".");
        }
    }

    private static void optionalLength(Array? array, int expected, string name)
    {
        if (array is not null)
        {
            length(array, expected, name);
        }
    }
}
