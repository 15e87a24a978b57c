namespace corvex;

/// <summary>The ship's condition from the galaxy record, and adjacency questions about the grid.</summary>
public partial class Game
{
    private static readonly (int Dx, int Dy)[] NeighbourOffsets =
        [(-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 1), (1, -1), (1, 0), (1, 1)];

    public void newcnd() => newcnd(quadrant);

    /// <summary>
    /// The condition from the energy and the galaxy counts of quadrant qc. A docked condition is replaced too, so
    /// callers that keep docked test for it first.
    /// </summary>
    public void newcnd(Coord qc)
    {
        condition = energy < 1000 ? C.Condition.yellow : C.Condition.green;
        if (galaxyCell(qc.x, qc.y) is { } cell && (cell.karthans > 0 || cell.velusians > 0))
        {
            condition = C.Condition.red;
        }
        if (!alive)
        {
            condition = C.Condition.dead;
        }
    }

    /// <summary>The condition from the energy and the given counts.</summary>
    public void newcnd(int kcount, int rcount)
    {
        condition = !alive ? C.Condition.dead
            : kcount > 0 || rcount > 0 ? C.Condition.red
            : energy < 1000 ? C.Condition.yellow
            : C.Condition.green;
    }

    /// <summary>Both axis differences at most limit.</summary>
    public bool nearbyCoord(Coord c1, Coord c2, int limit) =>
        Math.Abs(c1.x - c2.x) <= limit && Math.Abs(c1.y - c2.y) <= limit;

    /// <summary>A commander or the super-commander is within limit quadrants of qc.</summary>
    public bool quadrantNearCommander(Coord qc, int limit)
    {
        if (state.remcom + state.nscrem <= 0)
        {
            return false;
        }
        if (state.nscrem > 0 && nearbyCoord(state.kscmdr, qc, limit))
        {
            return true;
        }
        for (int i = 1; i <= state.remcom; i++)
        {
            if (state.kcmdr[i] is { } c && nearbyCoord(c, qc, limit))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The ship is within one cell of the starbase of the grid; false when there is none.</summary>
    public bool shipAdjacentToBase()
    {
        if (basePos.x == 0 || basePos.y == 0)
        {
            return false;
        }
        Coord p = optionShipQuadrant ? centerQ : sector;
        return Math.Abs(p.x - basePos.x) <= 1 && Math.Abs(p.y - basePos.y) <= 1;
    }

    public bool shipAdjacentToPlanet() => shipAdjacentToPlanet(null);

    /// <summary>The ship is within one cell of a planet, whose cell is copied to psector when given.</summary>
    public bool shipAdjacentToPlanet(Coord? psector)
    {
        if (optionShipQuadrant)
        {
            return shipAdjacentToPlanetSc(psector);
        }
        bool adjacent = plnet.x != 0 && plnet.y != 0
            && Math.Abs(sector.x - plnet.x) <= 1 && Math.Abs(sector.y - plnet.y) <= 1;
        if (psector is not null)
        {
            Coord.set(psector, adjacent ? plnet.x : 0, adjacent ? plnet.y : 0);
        }
        return adjacent;
    }

    /// <summary>Window mode: the first of the eight cells around (5,5) that holds a planet.</summary>
    public bool shipAdjacentToPlanetSc(Coord? psector)
    {
        psector?.invalidate();
        if (!optionShipQuadrant)
        {
            return false;
        }
        foreach ((int dx, int dy) in NeighbourOffsets)
        {
            if (featureIsPlanet(dx, dy, psector))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Window cell (5 + dx, 5 + dy) holds a planet letter; the cell is copied to psector when given.</summary>
    public bool featureIsPlanet(int dx, int dy, Coord? psector)
    {
        int x = C.CENTER_Q + dx;
        int y = C.CENTER_Q + dy;
        if (quad[x, y] is not (C.Feature.IHP or C.Feature.IHPC or C.Feature.IHPB or C.Feature.IHPA or C.Feature.IHW))
        {
            return false;
        }
        if (psector is not null)
        {
            Coord.set(psector, x, y);
        }
        return true;
    }

    /// <summary>3 with damaged short-range sensors, else 9.</summary>
    public int lrmLandingZoneSize() => damaged(C.DSRSENS) ? 3 : 9;
}
