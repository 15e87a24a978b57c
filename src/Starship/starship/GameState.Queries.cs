/*
 * Answers questions about the current game by reading gameRecord() afresh on each call: enemy
 * counts and coins, positions, adjacency, remaining time and speed. Positions come back in two
 * ways: as new Coord objects, or written into a Coord the caller passes, which is invalidated when
 * there is nothing to report. The view counts walk a rectangle of cells and classify each by its
 * image level, so they depend on what the ship's scans show, while the galaxy counts read the
 * quadrant table directly. The walk reuses the shared mTempCoord.
 */
using corvex;

namespace starship;

/// <summary>Counts, positions and device damage, read from the display copy unless said otherwise.</summary>
public partial class GameState
{
    public int currentGameAliens()
    {
        Snapshot s = gameRecord().state;
        return s.remka + s.remcom + s.nscrem;
    }

    /// <summary>
    /// Floored at 0 because more enemies can remain than the starting counts hold: 10 at the start
    /// and 12 left would give -2.
    /// </summary>
    public int currentGameAliensDestroyed() => Math.Max(0, aliensDestroyed(gameRecord()));

    public int currentGameCoins()
    {
        Game g = gameRecord();
        // Pays 10, 50 and 200 for each enemy gone of the three kinds: 3, 1 and 1 destroyed give 30
        // + 50 + 200 = 280. Unlike the destroyed count, the sum has no floor and can be negative.
        return (g.inkarth - g.state.remka) * 10 + (g.incom - g.state.remcom) * 50 + (g.inscom - g.state.nscrem) * 200;
    }

    public int currentGameCrystals() => gameRecord().crystalsMined;

    /// <summary>Charted quadrants of the galaxy: rows and columns 1 to 3 in the novice galaxy, 1 to 8 otherwise.</summary>
    public int countChartedQuadrants()
    {
        Game g = gameRecord();
        int size = g.optionNoviceGalaxy ? C.NOVICE_GALSIZE : C.GALSIZE;
        int count = 0;
        for (int x = 1; x <= size; x++)
        {
            for (int y = 1; y <= size; y++)
            {
                // An empty galaxy entry counts as uncharted.
                if (g.state.galaxy[x, y]?.charted == true)
                {
                    count++;
                }
            }
        }
        return count;
    }

    public int countBasesInView(Coord topLeft, Coord bottomRight) =>
        countInView(topLeft, bottomRight, level => level == SC.SectorLevel.SL_b);

    /// <summary>
    /// A range test on image levels, so it relies on the enemy levels being numbered together
    /// between SL_r and SL_c. A new level placed inside that range would be counted as an enemy.
    /// </summary>
    public int countEnemyInView(Coord topLeft, Coord bottomRight) =>
        countInView(topLeft, bottomRight, level => level is >= SC.SectorLevel.SL_r and <= SC.SectorLevel.SL_c);

    public bool enemyInQuadrant() => gameRecord().nenhere > 0;

    /// <summary>Main-species enemies in the 3 by 3 block of quadrants around the ship's.</summary>
    public int enemyInQuadrantVicinity()
    {
        Game g = gameRecord();
        int sum = 0;
        for (int x = g.quadrant.x - 1; x <= g.quadrant.x + 1; x++)
        {
            for (int y = g.quadrant.y - 1; y <= g.quadrant.y + 1; y++)
            {
                // Quadrants are numbered from 1, and the block is cut at the galaxy's edge: from
                // quadrant (1, 1) only four of the nine cells are read.
                if (x is >= 1 and <= C.GALSIZE && y is >= 1 and <= C.GALSIZE)
                {
                    sum += g.state.galaxy[x, y]?.karthans ?? 0;
                }
            }
        }
        return sum;
    }

    /// <summary>
    /// A valid base position is the sign that the quadrant has a base.
    /// </summary>
    public bool baseInCurrentQuadrant() => gameRecord().basePos.isValid();

    public int getPhotonTorpedoesCount() => gameRecord().torps;

    public int shipCondition() => gameRecord().condition;

    public Coord shipQuadrant() => shipQuadrant(gameRecord());

    /// <summary>
    /// Returns a new Coord, so a caller may keep or change it without moving the ship in the
    /// record.
    /// </summary>
    public static Coord shipQuadrant(Game game) => new(game.quadrant.x, game.quadrant.y);

    public Coord shipSector() => shipSector(gameRecord());

    public static Coord shipSector(Game game) => new(game.sector.x, game.sector.y);

    public Coord rsectorShip() => new(gameRecord().rsectorShip.x, gameRecord().rsectorShip.y);

    public Coord rsectorQ0() => new(gameRecord().rsectorQ0.x, gameRecord().rsectorQ0.y);

    public Coord rsectorStarbase()
    {
        Game g = gameRecord();
        // Adds the base's sector to the position of the quadrant's origin: origin (3, -2) and base
        // (4, 5) give (7, 3). Meaningful only while baseInCurrentQuadrant() is true, as the base
        // position is not checked here.
        return new Coord(g.rsectorQ0.x + g.basePos.x, g.rsectorQ0.y + g.basePos.y);
    }

    public bool shipAdjacentToBase() => gameRecord().shipAdjacentToBase();

    public bool shipAdjacentToPlanet() => gameRecord().shipAdjacentToPlanet();

    /// <summary>
    /// The ship is next to the beacon planet or the home world. In the ship-centred window a cell around the ship
    /// shows its letter, on whichever side of a quadrant border the ship stands; otherwise the ship is in the beacon
    /// quadrant next to its planet.
    /// </summary>
    public bool shipAdjacentToBeaconPlanet()
    {
        Game g = gameRecord();
        if (!g.optionShipQuadrant)
        {
            return shipInBeaconQuadrant() && g.shipAdjacentToPlanet();
        }
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                // The middle cell is skipped because it is the ship's own. The pattern covers both
                // letters, so the skip applies to each of them.
                if ((dx, dy) != (0, 0) && g.quad[C.CENTER_Q + dx, C.CENTER_Q + dy] is C.Feature.IHPB or C.Feature.IHPA)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>c takes the sector of planet pindex; (0,0) for no such planet.</summary>
    public void planetCoord(int pindex, Coord c)
    {
        Planet?[] planets = gameRecord().state.planets;
        // Planets are numbered from 1; index 0, a negative index, one past the end and an empty
        // slot all lead to the invalid result.
        Planet? p = pindex > 0 && pindex < planets.Length ? planets[pindex] : null;
        if (p is null)
        {
            c.invalidate();
            return;
        }
        Coord.copy(p.sector, c);
    }

    public void randomBlackholeCoord(Coord objectCoord) =>
        randomSectorOf(gameRecord().state.holeSector, gameRecord().holeshere, objectCoord);

    public void randomStarCoord(Coord starCoord) =>
        randomSectorOf(gameRecord().state.starSector, gameRecord().starshere, starCoord);

    public int randomInt(int minVal, int maxVal) => gameRecord().getToolkit().randomInt(minVal, maxVal);

    public double remtime() => gameRecord().state.remtime;

    /// <summary>The remaining time with two decimals and no digit before the point below 1 (".50").</summary>
    public string remtimeString() => remtime().ToString("#.00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// With warp out of action the speed is a fixed 0.95, whatever warpfac still says.
    /// </summary>
    public double shipSpeed() => warpWorking() ? gameRecord().warpfac : 0.95;

    /// <summary>
    /// Halves go to the even number: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public int warpSpeed() => (int)Math.Round(gameRecord().warpfac, MidpointRounding.ToEven);

    /// <summary>
    /// Damage of exactly 10.0 still works. siSpeed and the classic moveAuto use the same limit, so
    /// the three must change together.
    /// </summary>
    public bool warpWorking() => gameRecord().damage[C.DWARPEN] <= 10.0;

    /// <summary>Docked stays docked; otherwise the engine's condition rule on the display copy.</summary>
    public int updateShipConditionNEVERUSED()
    {
        Game g = gameRecord();
        if (g.condition != C.Condition.docked)
        {
            // This call acts on the record itself before its condition is read, so the method is
            // more than a plain query.
            g.newcnd();
        }
        return g.condition;
    }

    /// <summary>
    /// Starting counts of the three kinds minus those remaining; it may be negative, and the caller
    /// applies the floor.
    /// </summary>
    private static int aliensDestroyed(Game g) =>
        g.inscom + g.incom + g.inkarth - g.state.remka - g.state.remcom - g.state.nscrem;

    private int countInView(Coord topLeft, Coord bottomRight, Func<int, bool> counts)
    {
        // Reversed rows are refused here; reversed columns need no test, as the inner loop then
        // never runs and the count stays 0. Both corners are included in the view.
        if (!topLeft.isValid() || !bottomRight.isValid() || bottomRight.x < topLeft.x)
        {
            return 0;
        }
        int count = 0;
        for (int row = topLeft.x; row <= bottomRight.x; row++)
        {
            for (int col = topLeft.y; col <= bottomRight.y; col++)
            {
                // One shared Coord serves all the cells, which saves an object per cell, but code
                // called from this loop must not use mTempCoord for something else.
                Coord.set(mTempCoord, row, col);
                if (counts(sectorImageLevel(mTempCoord)))
                {
                    count++;
                }
            }
        }
        return count;
    }

    private void randomSectorOf(Coord?[] sectors, int count, Coord result)
    {
        // Slot 0 is not used, so an array of 10 offers at most 9 entries. The cap keeps a count
        // larger than the array from indexing past its end.
        int n = Math.Min(count, sectors.Length - 1);
        if (n < 1)
        {
            result.invalidate();
            return;
        }
        Coord? chosen = sectors[randomInt(1, n)];
        // An empty slot gives an invalid result; there is no second draw, so callers must check
        // the Coord even when the count is above 0.
        if (chosen is null)
        {
            result.invalidate();
            return;
        }
        Coord.copy(chosen, result);
    }
}
