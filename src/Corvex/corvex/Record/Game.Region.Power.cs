using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace corvex;

/// <summary>
/// Enemy power: the rolls, and the process-wide cache <see cref="RegionKpowerLevel"/> by region sector, which keeps
/// an enemy's power while it is out of the window and mirrors the commanders' powers into the galaxy state.
/// </summary>
public partial class Game
{
    /// <summary>A rolled power for the enemy letter; 0 for any other letter.</summary>
    public double initialPowerLevelForEnemyShip(char feature)
    {
        return feature switch
        {
            C.Feature.IHK => getToolkit().rand() * 150 + C.IHK_BASE_POWER + skill * 25,
            C.Feature.IHC => getToolkit().rand() * 400 + C.IHC_BASE_POWER + skill * 50,
            C.Feature.IHR => getToolkit().rand() * 400 + 450 + skill * 50,
            C.Feature.IHS => getToolkit().rand() * 400 + C.IHS_BASE_POWER + skill * 125,
            C.Feature.IHQUEST => getToolkit().rand() * 6000 + 500 + skill * 250,
            _ => 0,
        };
    }

    /// <summary>The highest roll for the letter; 0 for the Thing and any other letter.</summary>
    public double maxKpower(int feature)
    {
        return feature switch
        {
            C.Feature.IHK => 450 + skill * 25,
            C.Feature.IHC => 1350 + skill * 50,
            C.Feature.IHR => 850 + skill * 50,
            C.Feature.IHS => 1575 + skill * 125,
            _ => 0,
        };
    }

    /// <summary>The cached power at region sector q0 + s; rolled and stored when none is known.</summary>
    public double setOrResetPowerLevel(Coord q0, Coord s, char feature)
    {
        int rx = q0.x + s.x;
        int ry = q0.y + s.y;
        double cached = RegionKpowerLevel[rx - 1, ry - 1];
        if (cached > 0)
        {
            return cached;
        }
        double v = initialPowerLevelForEnemyShip(feature);
        RegionKpowerLevel[rx - 1, ry - 1] = v;
        saveKpowerLevelInState(new Coord(rx, ry), v, feature);
        return v;
    }

    /// <summary>Every cache cell to 0, as at a new game.</summary>
    public static void clearCachedKpower() => Array.Clear(RegionKpowerLevel);

    public double regionKpowerAtR(Coord r) => RegionKpowerLevel[r.x - 1, r.y - 1];

    public double regionKpowerAtS(Coord q0, Coord s) => RegionKpowerLevel[q0.x + s.x - 1, q0.y + s.y - 1];

    /// <summary>Enemy n's power; in window mode also the cache at its region sector.</summary>
    public void setKpowerLevel(int n, double val, char ienm)
    {
        kpower[n] = val;
        if (optionShipQuadrant && ks[n] is { } cell)
        {
            setRegionKpowerLevel(cell, val, ienm);
        }
    }

    /// <summary>The cache at window cell s (0 for a power at or below 0), commanders' power mirrored.</summary>
    public void setRegionKpowerLevel(Coord s, double val, char ienm)
    {
        var r = new Coord(rsectorQ0.x + s.x, rsectorQ0.y + s.y);
        double v = val > 0 ? val : 0;
        RegionKpowerLevel[r.x - 1, r.y - 1] = v;
        saveKpowerLevelInState(r, v, ienm);
    }

    public void setRegionKpowerLevelAtR(Coord r, double val, char ienm) => setRegionKpowerLevelAtR(r, val, ienm, true);

    /// <summary>The cache at region sector r (0 for a power at or below 0); commanders' power mirrored when asked.</summary>
    public void setRegionKpowerLevelAtR(Coord r, double val, char ienm, bool updatePowerInState)
    {
        double v = val > 0 ? val : 0;
        RegionKpowerLevel[r.x - 1, r.y - 1] = v;
        if (updatePowerInState)
        {
            saveKpowerLevelInState(r, v, ienm);
        }
    }

    /// <summary>Mirrors a commander's or the super-commander's power at region sector rc into the galaxy state.</summary>
    public void saveKpowerLevelInState(Coord rc, double pow, char ienm)
    {
        if (ienm == C.Feature.IHS)
        {
            state.kscmdrPower = pow;
        }
        else if (ienm == C.Feature.IHC)
        {
            int i = getToolkit().gsIndexForCInRSector(this, rc);
            if (i > 0)
            {
                state.kcmdrPower[i] = pow;
            }
        }
    }

    /// <summary>Refills the cache with the stored powers of the super-commander and the commanders.</summary>
    public void resetCachedKpowerForCS(bool clearFirst)
    {
        if (clearFirst)
        {
            clearCachedKpower();
        }
        Toolkit tk = getToolkit();
        var r = new Coord();
        if (tk.is_valid(state.kscmdr) && tk.is_valid(state.kscmdrSector))
        {
            tk.translateToR(state.kscmdr, state.kscmdrSector, r);
            storeCachedPower(r, state.kscmdrPower);
        }
        for (int i = 1; i <= state.remcom; i++)
        {
            if (tk.is_valid(state.kcmdr[i]) && tk.is_valid(state.kcmdrSector[i]))
            {
                tk.translateToR(state.kcmdr[i]!, state.kcmdrSector[i]!, r);
                storeCachedPower(r, state.kcmdrPower[i]);
            }
        }
    }

    /// <summary>
    /// Follows an enemy's move between region sectors: its cached power (window mode), the galaxy counts when it
    /// crosses a quadrant border, and the commander records.
    /// </summary>
    public void updateGameStateForKMove(char ienm, Coord sector1, Coord sector2)
    {
        Toolkit tk = getToolkit();
        Coord q1 = new(), s1 = new(), q2 = new(), s2 = new();
        tk.translateToQS(sector1, q1, s1);
        tk.translateToQS(sector2, q2, s2);
        double v = 0;
        if (optionShipQuadrant)
        {
            if (insideRegion(sector1.x, sector1.y))
            {
                v = RegionKpowerLevel[sector1.x - 1, sector1.y - 1];
                // Cleared before it is written, so an enemy that stays on its sector keeps its power.
                RegionKpowerLevel[sector1.x - 1, sector1.y - 1] = 0;
            }
            storeCachedPower(sector2, v);
        }
        if (!tk.same(q1, q2))
        {
            moveGalaxyCount(tk, q1, sector1, q2, sector2);
        }
        if (ienm == C.Feature.IHS)
        {
            Coord.set(state.kscmdr, q2);
            Coord.set(state.kscmdrSector, s2);
            state.kscmdrPower = v;
        }
        else if (ienm == C.Feature.IHC)
        {
            int i = tk.gsIndexForCInRSector(this, sector1);
            if (i < 1)
            {
                getConsole().warningAboutCode("Unable to track Commander (C).  1: " + tk.cramlc(C.Loctype.rsector, sector1)
                    + " 2: " + tk.cramlc(C.Loctype.rsector, sector2));
                return;
            }
            Coord.set(state.kcmdr[i] ??= new Coord(), q2);
            Coord.set(state.kcmdrSector[i] ??= new Coord(), s2);
            state.kcmdrPower[i] = v;
        }
    }

    /// <summary>As <see cref="updateGameStateForKMove"/> for two cells of the small grid.</summary>
    public void updateGameStateForKMoveQS(char ienm, Coord sector1, Coord sector2)
    {
        updateGameStateForKMove(ienm, gridCellToRegion(sector1), gridCellToRegion(sector2));
    }

    /// <summary>Debug listing of the powers of the enemies here and of every cached power.</summary>
    public void showKpowerLevels()
    {
        Console console = getConsole();
        Toolkit tk = getToolkit();
        console.prout("Enemy power levels ...");
        console.skip(1);
        for (int i = 1; i <= kahere; i++)
        {
            if (ks[i] is { } cell)
            {
                console.prout("%s", "  " + tk.cramlc(C.Loctype.sector, cell) + " p: " + number(kpower[i]));
            }
        }
        console.prout("Enemy power levels (cached)...");
        console.skip(1);
        var r = new Coord();
        // PERF: runs before every command of a game with debug text on; the table is mostly zero, and a vector
        // search over its cells in memory order (row by row) skips the zeros.
        ReadOnlySpan<double> cells = MemoryMarshal.CreateReadOnlySpan(
            ref Unsafe.As<byte, double>(ref MemoryMarshal.GetArrayDataReference(RegionKpowerLevel)), RegionKpowerLevel.Length);
        for (int i = cells.IndexOfAnyExcept(0.0); i >= 0; i = nextNonZero(cells, i))
        {
            double v = cells[i];
            if (v > 0)
            {
                int x = i / C.REGIONSIZE + 1;
                int y = i % C.REGIONSIZE + 1;
                Coord.set(r, x, y);
                console.prout("%s", "  " + region[x - 1, y - 1] + ", " + tk.cramlc(C.Loctype.rsector, r) + " " + number(v));
            }
        }
    }

    private static int nextNonZero(ReadOnlySpan<double> cells, int after)
    {
        int next = cells[(after + 1)..].IndexOfAnyExcept(0.0);
        return next < 0 ? -1 : after + 1 + next;
    }

    private static string number(double v) => v.ToString(CultureInfo.InvariantCulture);

    private static void storeCachedPower(Coord r, double power)
    {
        if (insideRegion(r.x, r.y))
        {
            RegionKpowerLevel[r.x - 1, r.y - 1] = power;
        }
    }

    private void moveGalaxyCount(Toolkit tk, Coord q1, Coord sector1, Coord q2, Coord sector2)
    {
        Console console = getConsole();
        if (tk.validQuadrant(q1.x, q1.y) && galaxyCell(q1.x, q1.y) is { } from)
        {
            if (from.karthans > 0)
            {
                from.karthans--;
            }
        }
        else
        {
            console.warningAboutCode("Unable to change state to show k move out of quad q1.  1: "
                + tk.cramlc(C.Loctype.quadrant, q1) + " 2: " + tk.cramlc(C.Loctype.rsector, sector1));
        }
        if (tk.validQuadrant(q2.x, q2.y) && galaxyCell(q2.x, q2.y) is { } to)
        {
            to.karthans++;
        }
        else
        {
            console.warningAboutCode("Unable to change state to show k move into quad q2.  1: "
                + tk.cramlc(C.Loctype.quadrant, q2) + " 2: " + tk.cramlc(C.Loctype.rsector, sector2));
        }
    }

    private Coord gridCellToRegion(Coord c)
    {
        if (optionShipQuadrant)
        {
            return new Coord(rsectorQ0.x + c.x, rsectorQ0.y + c.y);
        }
        var r = new Coord();
        getToolkit().translateToR(quadrant, c, r);
        return r;
    }
}
