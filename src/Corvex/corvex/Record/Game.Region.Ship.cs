namespace corvex;

/// <summary>Placing the ship in both grids and entering a quadrant.</summary>
public partial class Game
{
    /// <summary>
    /// Moves the ship letter from (startQ, startS) to (q, s) in both grids and updates the position fields. In window
    /// mode the small grid is addressed with true-sector values here; callers reload the window afterwards.
    /// </summary>
    public void positionShip(Coord startQ, Coord startS, Coord q, Coord s)
    {
        // The arguments may be the record's own position fields, so every value is read before any is written.
        int r0x = (startQ.x - 1) * C.QUADSIZE + startS.x;
        int r0y = (startQ.y - 1) * C.QUADSIZE + startS.y;
        bool sameQuadrant = q.x == startQ.x && q.y == startQ.y;
        int qx = q.x;
        int qy = q.y;
        int sx = s.x;
        int sy = s.y;
        if (insideGrid(startS.x, startS.y) && quad[startS.x, startS.y] == ship)
        {
            quad[startS.x, startS.y] = C.Feature.IHDOT;
        }
        if (insideRegion(r0x, r0y) && region[r0x - 1, r0y - 1] == ship)
        {
            region[r0x - 1, r0y - 1] = C.Feature.IHDOT;
        }
        else if (!sameQuadrant)
        {
            logMissingShipLetter(r0x, r0y);
        }
        Coord.set(quadrant, qx, qy);
        Coord.set(sector, sx, sy);
        Coord.set(rsectorShip, (qx - 1) * C.QUADSIZE + sx, (qy - 1) * C.QUADSIZE + sy);
        Coord.set(rsectorQ0, rsectorShip.x - centerQ.x, rsectorShip.y - centerQ.y);
        quad[sx, sy] = ship;
        region[rsectorShip.x - 1, rsectorShip.y - 1] = ship;
        if (optionShipQuadrant)
        {
            justin = !sameQuadrant;
        }
    }

    /// <summary>As the four-argument form, from the current <see cref="quadrant"/> and <see cref="sector"/>.</summary>
    public void positionShip(Coord q, Coord s) => positionShip(quadrant, sector, q, s);

    /// <summary>
    /// Moves the ship letter in the region grid from rstart to rstop and updates the position fields; the small
    /// grid is left alone (<see cref="updateQDataAfterMove"/> follows).
    /// </summary>
    public void positionShipRSector(Coord rstart, Coord rstop)
    {
        int x = rstop.x;
        int y = rstop.y;
        if (insideRegion(rstart.x, rstart.y) && region[rstart.x - 1, rstart.y - 1] == ship)
        {
            region[rstart.x - 1, rstart.y - 1] = C.Feature.IHDOT;
        }
        Coord.set(rsectorShip, x, y);
        Coord.set(rsectorQ0, x - centerQ.x, y - centerQ.y);
        region[x - 1, y - 1] = ship;
        int oldX = quadrant.x;
        int oldY = quadrant.y;
        getToolkit().translateToQS(rsectorShip, quadrant, sector);
        justin = quadrant.x != oldX || quadrant.y != oldY;
    }

    /// <summary>
    /// Enters quadrant nextQ at sector nextS, or at an empty cell when that sector is taken (reported by the helm).
    /// False when no landing cell was found: the ship stays where it was and the grid holds quadrant nextQ.
    /// </summary>
    public bool enterQuadrant(Coord oldQ, Coord oldS, Coord nextQ, Coord nextS)
    {
        justin = true;
        if ((options & C.OPTION_NONRANDOM_QUADRANTS) == 0)
        {
            Coord.set(quadrant, nextQ);
            Coord.set(sector, nextS);
            iqhere = newqadT(true, true);
            return true;
        }
        resetQuadArrayFromRegion(nextQ);
        Coord landing = new(nextS.x, nextS.y);
        bool deflected = false;
        char there = insideGrid(nextS.x, nextS.y) ? quad[nextS.x, nextS.y] : '\0';
        if (there != C.Feature.IHDOT && there != ship)
        {
            Coord? empty = getToolkit().findEmptySector2(this);
            if (empty is null)
            {
                iqhere = false;
                return false;
            }
            Coord.set(landing, empty);
            deflected = true;
        }
        positionShip(oldQ, oldS, nextQ, landing);
        if (optionShipQuadrant)
        {
            resetQuadArrayFromShipQuadrant(rsectorShip);
        }
        recalculateQDataFromShip(rsectorQ0, optionShipQuadrant ? centerQ : landing);
        if (deflected)
        {
            getConsole().prout(C.OfficerType.HelmOfficer, "Our collision avoidance system has deflected us to %s",
                getToolkit().cramlc(C.Loctype.sector, landing));
        }
        return true;
    }

    private static bool insideGrid(int x, int y) => x >= 0 && y >= 0 && x < QUADSIZE_1 && y < QUADSIZE_1;
}
