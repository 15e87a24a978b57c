using System.Globalization;
using System.Reflection;

namespace corvex.util;

/// <summary>
/// What a stored game must hold before it is played on: its tables complete and of their lengths, every floating
/// number a finite number, the skill one of its levels (or none), the ship on the galaxy, and the enemies present, the
/// commanders and the starbases where their grids have cells (0 standing for none).
/// A stored game that fails would make later commands fail or loop; it is refused whole.
/// </summary>
public static class StoredGameChecks
{
    private const int WindowCells = Game.QUADSIZE_1 * Game.QUADSIZE_1;

    private static readonly FieldInfo[] GameNumbers = FloatingFields(typeof(Game));
    private static readonly FieldInfo[] SnapshotNumbers = FloatingFields(typeof(Snapshot));

    /// <summary>Checks the shape, then the numbers and places, of a stored game.</summary>
    /// <exception cref="InvalidDataException">What the game lacks or holds out of range.</exception>
    public static void check(Game g)
    {
        ArgumentNullException.ThrowIfNull(g);
        checkShape(g);
        checkNumbers(g, GameNumbers, "");
        checkNumbers(g.state, SnapshotNumbers, "state.");
        foreach (Event? e in g.future)
        {
            if (e is not null)
            {
                finite(e.date, "future event date");
            }
        }
        checkCounts(g);
        if (!g.alldone)
        {
            checkShipPlace(g);
        }
    }

    /// <summary>The tables and coordinates that the rules take for granted, present and of their lengths.</summary>
    /// <exception cref="InvalidDataException">The first one missing or of another length.</exception>
    public static void checkShape(Game g)
    {
        ArgumentNullException.ThrowIfNull(g);
        var fresh = new Game();
        need(g.state, "state");
        checkSnapshotShape(g.state, "state");
        length(g.magic, fresh.magic.Length, "magic");
        length(g.kpower, WindowCells, "kpower");
        length(g.kdist, WindowCells, "kdist");
        length(g.kavgd, WindowCells, "kavgd");
        length(g.damage, C.NDEVICES, "damage");
        length(g.future, Event.NEVENTS, "future");
        length(g.passwd, fresh.passwd.Length, "passwd");
        length(g.ks, WindowCells, "ks");
        foreach ((Coord? c, string name) in (ReadOnlySpan<(Coord?, string)>)[(g.quadrant, "quadrant"),
                     (g.sector, "sector"), (g.quorith, "quorith"), (g.basePos, "basePos"), (g.battle, "battle"),
                     (g.plnet, "plnet"), (g.probec, "probec"), (g.rsectorShip, "rsectorShip"),
                     (g.rsectorQ0, "rsectorQ0"), (g.centerQ, "centerQ"), (g.tempCoord, "tempCoord"),
                     (g.temp2Coord, "temp2Coord"), (g.thing, "thing")])
        {
            need(c, name);
        }
    }

    /// <summary>The galaxy state's tables present and of their lengths, and every planet with its coordinates.</summary>
    /// <exception cref="InvalidDataException">The first one missing or of another length.</exception>
    public static void checkSnapshotShape(Snapshot s, string name)
    {
        ArgumentNullException.ThrowIfNull(s);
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

    /// <summary>Fails unless the array is there with the expected number of entries.</summary>
    /// <exception cref="InvalidDataException">The array is missing or of another length.</exception>
    public static void length(Array? array, int expected, string name)
    {
        need(array, name);
        if (array!.Length != expected)
        {
            throw new InvalidDataException("The stored game's " + name + " has " + text(array.Length) + " entries, not "
                + text(expected) + ".");
        }
    }

    private static void checkCounts(Game g)
    {
        Snapshot s = g.state;
        within(g.skill, C.Skill.SKILL_NONE, C.Skill.SKILL_EMERITUS, "skill");
        within(g.nenhere, 0, WindowCells - 1, "nenhere");
        for (int k = 1; k <= g.nenhere; k++)
        {
            Coord cell = g.ks[k] ?? throw new InvalidDataException("The stored game has no place for enemy " + text(k) + ".");
            place(cell, 0, Game.QUADSIZE_1 - 1, "ks[" + text(k) + "]");
        }
        within(s.remcom, 0, C.MAXKCGAME, "state.remcom");
        for (int i = 1; i <= s.remcom; i++)
        {
            place(s.kcmdr[i] ?? new Coord(), 0, C.GALSIZE, "state.kcmdr[" + text(i) + "]");
        }
        within(s.rembase, 0, s.baseq.Length - 1, "state.rembase");
        for (int i = 1; i <= s.rembase; i++)
        {
            place(s.baseq[i] ?? new Coord(), 0, C.GALSIZE, "state.baseq[" + text(i) + "]");
        }
        within(s.nscrem, 0, 1, "state.nscrem");
        within(g.inplan, 0, C.REGIONSIZE * C.REGIONSIZE, "inplan");
    }

    private static void checkShipPlace(Game g)
    {
        place(g.quadrant, 1, C.GALSIZE, "quadrant");
        place(g.sector, 1, C.QUADSIZE, "sector");
        place(g.rsectorShip, 1, C.REGIONSIZE, "rsectorShip");
        place(g.rsectorQ0, 1 - C.CENTER_Q, C.REGIONSIZE, "rsectorQ0");
        place(g.centerQ, 1, Game.QUADSIZE_1 - 1, "centerQ");
    }

    private static void checkNumbers(object record, FieldInfo[] fields, string prefix)
    {
        foreach (FieldInfo field in fields)
        {
            switch (field.GetValue(record))
            {
                case double d:
                    finite(d, prefix + field.Name);
                    break;
                case float f:
                    finite(f, prefix + field.Name);
                    break;
                case double[] values:
                    foreach (double d in values)
                    {
                        finite(d, prefix + field.Name);
                    }
                    break;
            }
        }
    }

    private static FieldInfo[] FloatingFields(Type type) =>
        [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(double) || f.FieldType == typeof(float) || f.FieldType == typeof(double[]))];

    private static void finite(double value, string name)
    {
        if (!double.IsFinite(value))
        {
            throw new InvalidDataException("The stored game's " + name + " is " + value.ToString(CultureInfo.InvariantCulture)
                + ", not a finite number.");
        }
    }

    private static void within(int value, int low, int high, string name)
    {
        if (value < low || value > high)
        {
            throw new InvalidDataException("The stored game's " + name + " is " + text(value) + ", outside "
                + text(low) + " to " + text(high) + ".");
        }
    }

    private static void place(Coord c, int low, int high, string name)
    {
        within(c.x, low, high, name + ".x");
        within(c.y, low, high, name + ".y");
    }

    private static void need(object? value, string name)
    {
        if (value is null)
        {
            throw new InvalidDataException("The stored game has no " + name + ".");
        }
    }

    private static string text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
