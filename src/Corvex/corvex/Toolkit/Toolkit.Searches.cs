namespace corvex;

public partial class Toolkit
{
    /// <summary>The first index in 1..nenhere whose enemy cell is sector, else -1.</summary>
    public int findEnemyShip(Game game, Coord sector)
    {
        for (int i = 1; i <= game.nenhere; i++)
        {
            if (same(game.ks[i], sector))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The index in 1..inplan of the planet at grid cell sector, else -1.</summary>
    public int findPlanet(Game game, Coord sector)
    {
        if (game.inplan <= 0)
        {
            return -1;
        }
        if (game.optionShipQuadrant)
        {
            tempForFindP.x = sector.x + game.rsectorQ0.x;
            tempForFindP.y = sector.y + game.rsectorQ0.y;
        }
        else
        {
            translateToR(game.quadrant, sector, tempForFindP);
        }
        Planet?[] planets = game.state.planets;
        for (int i = 1; i <= game.inplan && i < planets.Length; i++)
        {
            if (planets[i] is { } planet && same(planet.rsector, tempForFindP))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Scans quadrant qc of the region grid row by row for a starbase; sc = its sector, or (0,0).</summary>
    public bool findBaseInTrueQuadrant(Game game, Coord qc, Coord sc)
    {
        for (int i = 1; i <= QUADSIZE; i++)
        {
            for (int j = 1; j <= QUADSIZE; j++)
            {
                if (regionCell(game, qc, i, j) == C.Feature.IHB)
                {
                    Coord.set(sc, i, j);
                    return true;
                }
            }
        }
        invalidate(sc);
        return false;
    }

    /// <summary>Draws sectors 1..10 until game.quad is empty there, writes feature into it and returns the sector.</summary>
    public Coord dropin(Game game, char feature) => dropin(game.quad, false, feature);

    /// <summary>The same on the given grid; with zeroBase the cell of sector (x, y) is [x-1, y-1].</summary>
    public Coord dropin(char[,] quad, bool zeroBase, char feature)
    {
        Coord w = drawEmptyCell(quad, zeroBase ? 1 : 0);
        quad[w.x - (zeroBase ? 1 : 0), w.y - (zeroBase ? 1 : 0)] = feature;
        return w;
    }

    /// <summary>Draws sectors 1..10 until the cell of game.quad is empty; nothing is written.</summary>
    public Coord findEmptySector(Game game) => drawEmptyCell(game.quad, 0);

    /// <summary>Up to 5 random tries in the 9 by 9 window, then a scan of it; none when it is full.</summary>
    public Coord? findEmptySector2(Game game)
    {
        var w = new Coord();
        for (int attempt = 0; attempt < 5; attempt++)
        {
            randplaceToCoord(C.SHIP_QUADRANT_SIZE, w);
            if (game.quad[w.x, w.y] == C.Feature.IHDOT)
            {
                return w;
            }
        }
        for (int i = 1; i <= C.SHIP_QUADRANT_SIZE; i++)
        {
            for (int j = 1; j <= C.SHIP_QUADRANT_SIZE; j++)
            {
                if (game.quad[i, j] == C.Feature.IHDOT)
                {
                    Coord.set(w, i, j);
                    return w;
                }
            }
        }
        return null;
    }

    /// <summary>Up to 100 random tests of quadrant qc of the region grid; the empty sector found, or none.</summary>
    public Coord? findEmptySectorInTrueQuadrant(Game game, Coord qc)
    {
        var s = new Coord();
        for (int tests = 0; ; tests++)
        {
            randplaceToCoord(QUADSIZE, s);
            if (tests == 100)
            {
                return null;
            }
            if (regionCell(game, qc, s.x, s.y) == C.Feature.IHDOT)
            {
                return s;
            }
        }
    }

    /// <summary>Up to 101 random tries within maxDisplacement of targetSector in quadrant qc; the sector, or none.</summary>
    public Coord? findEmptySectorNearby(Game game, Coord qc, Coord targetSector, int maxDisplacement)
    {
        if ((game.options & C.OPTION_NONRANDOM_QUADRANTS) == 0)
        {
            return findEmptySectorInTrueQuadrant(game, qc);
        }
        for (int attempt = 0; attempt < 101; attempt++)
        {
            int dx = randomInt(-maxDisplacement, maxDisplacement);
            int dy = randomInt(-maxDisplacement, maxDisplacement);
            int x = targetSector.x + dx;
            int y = targetSector.y + dy;
            if (validSector(x, y) && regionCell(game, qc, x, y) == C.Feature.IHDOT)
            {
                return new Coord(x, y);
            }
        }
        return null;
    }

    public Coord? findEmptySectorForLrm(Game game, Coord qc, Coord targetSector) =>
        findEmptySectorNearby(game, qc, targetSector, game.lrmLandingZoneSize() / 2);

    public Coord? findEmptySectorNearTarget(Game game, Coord qc, Coord targetSector) =>
        findEmptySectorNearby(game, qc, targetSector, 4);

    public int gsCountCommanders(Game game, Coord q)
    {
        int count = 0;
        for (int i = 1; i <= game.state.remcom; i++)
        {
            if (same(game.state.kcmdr[i], q))
            {
                count++;
            }
        }
        return count;
    }

    public int gsIndexForFirstC(Game game, Coord q)
    {
        for (int i = 1; i <= game.state.remcom; i++)
        {
            if (same(game.state.kcmdr[i], q))
            {
                return i;
            }
        }
        return 0;
    }

    public int gsIndexForCInRSector(Game game, Coord rsectorC)
    {
        for (int i = 1; i <= game.state.remcom; i++)
        {
            if (game.state.kcmdr[i] is { } q && game.state.kcmdrSector[i] is { } s)
            {
                translateToR(q, s, tempCoordForFindC);
                if (same(tempCoordForFindC, rsectorC))
                {
                    return i;
                }
            }
        }
        return 0;
    }

    public int gsIndexForCInSector(Game game, Coord quadrantC, Coord sectorC)
    {
        for (int i = 1; i <= game.state.remcom; i++)
        {
            if (same(quadrantC, game.state.kcmdr[i]) && same(sectorC, game.state.kcmdrSector[i]))
            {
                return i;
            }
        }
        return 0;
    }

    public int gsIndexForCInSectorSQ(Game game, Coord sectorC)
    {
        Coord.set(tempCoord2ForFindC, game.rsectorQ0.x + sectorC.x, game.rsectorQ0.y + sectorC.y);
        return gsIndexForCInRSector(game, tempCoord2ForFindC);
    }

    /// <summary>The first index over every slot of the planet array whose region sector is rsectorP, else 0.</summary>
    public int gsIndexForPInRSector(Game game, Coord rsectorP)
    {
        Planet?[] planets = game.state.planets;
        for (int i = 1; i < planets.Length; i++)
        {
            if (planets[i] is { } planet && same(planet.rsector, rsectorP))
            {
                return i;
            }
        }
        return 0;
    }

    public int gsIndexForPInSector(Game game, Coord quadrantC, Coord sectorP)
    {
        Planet?[] planets = game.state.planets;
        for (int i = 1; i < planets.Length; i++)
        {
            if (planets[i] is { } planet && same(quadrantC, planet.w) && same(sectorP, planet.sector))
            {
                return i;
            }
        }
        return 0;
    }

    public int gsIndexForPInSectorSQ(Game game, Coord sectorP)
    {
        Coord.set(tempCoordForFindP, game.rsectorQ0.x + sectorP.x, game.rsectorQ0.y + sectorP.y);
        return gsIndexForPInRSector(game, tempCoordForFindP);
    }

    /// <summary>The letter of sector (i, j) of quadrant qc in the region grid; beyond the region 'x'.</summary>
    private static char regionCell(Game game, Coord qc, int i, int j)
    {
        int row = (qc.x - 1) * QUADSIZE + i - 1;
        int column = (qc.y - 1) * QUADSIZE + j - 1;
        char[,] region = game.region;
        if (row < 0 || column < 0 || row >= region.GetLength(0) || column >= region.GetLength(1))
        {
            return C.Feature.IHBEYOND;
        }
        return region[row, column];
    }

    /// <summary>
    /// Draws sectors 1..10 until the grid cell is empty. A grid without any empty cell would make the draws
    /// run for ever, so that case fails at once.
    /// </summary>
    private Coord drawEmptyCell(char[,] quad, int offset)
    {
        if (!hasEmptyCell(quad, offset))
        {
            throw new InvalidOperationException("Toolkit found no empty sector in the grid.");
        }
        var w = new Coord();
        do
        {
            randplaceToCoord(QUADSIZE, w);
        }
        while (quad[w.x - offset, w.y - offset] != C.Feature.IHDOT);
        return w;
    }

    private static bool hasEmptyCell(char[,] quad, int offset)
    {
        for (int i = 1; i <= QUADSIZE; i++)
        {
            for (int j = 1; j <= QUADSIZE; j++)
            {
                int row = i - offset;
                int column = j - offset;
                if (row < quad.GetLength(0) && column < quad.GetLength(1) && quad[row, column] == C.Feature.IHDOT)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
