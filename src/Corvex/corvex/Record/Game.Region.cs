using Platform.Core;

namespace corvex;

/// <summary>
/// The two grids of map letters: the persistent 80 by 80 <see cref="region"/> and the small grid <see cref="quad"/>
/// the rules work on, which holds either the ship's true quadrant or, in window mode, a 9 by 9 window of the region
/// around the ship at cell (5,5).
/// </summary>
public partial class Game
{
    /// <summary>Writes letter f at grid cell s into the small grid and into the matching region cell.</summary>
    public void setFeature(Coord s, char f)
    {
        int rx;
        int ry;
        if (optionShipQuadrant)
        {
            rx = rsectorQ0.x + s.x;
            ry = rsectorQ0.y + s.y;
            // A cell just outside the window lives in the region only.
            if (s.x >= 1 && s.x <= C.QUADSIZE && s.y >= 1 && s.y <= C.QUADSIZE)
            {
                quad[s.x, s.y] = f;
            }
        }
        else
        {
            quad[s.x, s.y] = f;
            rx = (quadrant.x - 1) * C.QUADSIZE + s.x;
            ry = (quadrant.y - 1) * C.QUADSIZE + s.y;
        }
        if (!insideRegion(rx, ry))
        {
            getConsole().warningAboutCode("setFeature outside the region at " + rx + " - " + ry);
            return;
        }
        region[rx - 1, ry - 1] = f;
    }

    /// <summary>Loads true quadrant qc into the small grid.</summary>
    public void resetQuadArrayFromRegion(Coord qc) => loadTrueQuadrant(qc.x, qc.y);

    /// <summary>The same load as <see cref="resetQuadArrayFromRegion"/>, from the quadrant's origin.</summary>
    public void resetQuadArrayFromTrueQuadrant(Coord q) => loadTrueQuadrant(q.x, q.y);

    /// <summary>
    /// Loads the small grid from the region with origin q0: cell (i,j) shows region sector q0 + (i,j), 'x' beyond
    /// the region; in window mode row and column 10 hold '-'. The ship's sector is not used.
    /// </summary>
    public void resetQuadArrayFromShip(Coord q0, Coord? shipSector) => loadFromOrigin(q0.x, q0.y);

    /// <summary>Loads the window centred on region sector r.</summary>
    public void resetQuadArrayFromShipQuadrant(Coord r) => loadFromOrigin(r.x - centerQ.x, r.y - centerQ.y);

    /// <summary>Loads the window centred on sector s of quadrant q.</summary>
    public void resetQuadArrayFromShipQuadrant(Coord q, Coord s) =>
        loadFromOrigin((q.x - 1) * C.QUADSIZE + s.x - centerQ.x, (q.y - 1) * C.QUADSIZE + s.y - centerQ.y);

    /// <summary>q0 = rs - <see cref="centerQ"/>.</summary>
    public void shipQuadrantOrigin(Coord rs, Coord q0)
    {
        q0.x = rs.x - centerQ.x;
        q0.y = rs.y - centerQ.y;
    }

    /// <summary>rc lies on the ring just outside 1..regionSize.</summary>
    public bool sectorAtRegionBoundary(Coord rc, int regionSize) =>
        onBoundaryRing(rc.x, rc.y, regionSize);

    public bool sectorAtRegionBoundary(Coord rc) => onBoundaryRing(rc.x, rc.y, C.REGIONSIZE);

    /// <summary>After the ship moved: a new window origin and, in window mode, the window reloaded and rebuilt.</summary>
    public void updateQDataAfterMove()
    {
        rsectorQ0.x = rsectorShip.x - centerQ.x;
        rsectorQ0.y = rsectorShip.y - centerQ.y;
        if (optionShipQuadrant)
        {
            loadFromOrigin(rsectorQ0.x, rsectorQ0.y);
            recalculateQDataFromShip(rsectorQ0, centerQ);
        }
    }

    public void updateQDataAfterObjectExplosion() => updateQDataAfterMove();

    private static bool insideRegion(int rx, int ry) =>
        rx >= 1 && rx <= C.REGIONSIZE && ry >= 1 && ry <= C.REGIONSIZE;

    private static bool onBoundaryRing(int x, int y, int regionSize) =>
        x >= 0 && x <= regionSize + 1 && y >= 0 && y <= regionSize + 1
        && (x == 0 || y == 0 || x == regionSize + 1 || y == regionSize + 1);

    private void loadFromOrigin(int ox, int oy)
    {
        for (int i = 1; i <= C.QUADSIZE; i++)
        {
            int rx = ox + i;
            for (int j = 1; j <= C.QUADSIZE; j++)
            {
                int ry = oy + j;
                quad[i, j] = insideRegion(rx, ry) ? region[rx - 1, ry - 1] : C.Feature.IHBEYOND;
            }
        }
        if (optionShipQuadrant)
        {
            for (int k = 1; k <= C.QUADSIZE; k++)
            {
                quad[C.QUADSIZE, k] = C.Feature.IHMATER0;
                quad[k, C.QUADSIZE] = C.Feature.IHMATER0;
            }
        }
    }

    private void loadTrueQuadrant(int qx, int qy)
    {
        int ox = (qx - 1) * C.QUADSIZE;
        int oy = (qy - 1) * C.QUADSIZE;
        for (int i = 1; i <= C.QUADSIZE; i++)
        {
            int rx = ox + i;
            for (int j = 1; j <= C.QUADSIZE; j++)
            {
                int ry = oy + j;
                if (insideRegion(rx, ry))
                {
                    quad[i, j] = region[rx - 1, ry - 1];
                }
                else
                {
                    quad[i, j] = onBoundaryRing(rx, ry, C.REGIONSIZE) ? C.Feature.IHBEYOND1 : C.Feature.IHBEYOND;
                }
            }
        }
    }

    /// <summary>The diagnostic line of a ship letter that was not where the move started.</summary>
    private static void logMissingShipLetter(int rx, int ry) =>
        DebugLog.Log("Update r at " + rx + " " + ry);
}
