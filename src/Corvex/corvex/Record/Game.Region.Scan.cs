namespace corvex;

/// <summary>The derived data of the small grid: enemies present, counts in view, planet lookup and condition.</summary>
public partial class Game
{
    /// <summary>
    /// Rebuilds the enemies present, the counts, the lists of stars, holes and planets and the condition from the
    /// small grid, distances measured from shipSector. The window origin is <see cref="rsectorQ0"/>; q0 is not used.
    /// False when only second-species enemies are present (the neutral zone).
    /// </summary>
    public bool recalculateQDataFromShip(Coord? q0, Coord shipSector)
    {
        clearGridData();
        int n = optionShipQuadrant ? C.SHIP_QUADRANT_SIZE : C.QUADSIZE;
        for (int i = 1; i <= n; i++)
        {
            for (int j = 1; j <= n; j++)
            {
                scanCell(i, j, shipSector);
            }
        }
        bool result = true;
        if (irhere > 0 && kahere == 0)
        {
            neutz = true;
            result = false;
        }
        if (condition != C.Condition.docked)
        {
            condition = !alive ? C.Condition.dead
                : kahere > 0 || irhere > 0 ? C.Condition.red
                : energy < 1000 ? C.Condition.yellow
                : C.Condition.green;
        }
        sortkarths(iqhere);
        return result;
    }

    /// <summary>
    /// Older rebuild of the small grid, kept beside <see cref="recalculateQDataFromShip"/>: false at once in a
    /// supernova quadrant; otherwise counts the enemies (power from the region table in both modes), stars, holes
    /// and planets and sets the condition from galaxy cell qc unless docked. Nothing calls it.
    /// </summary>
    public bool recalculateQDataDEPRECATED(Coord qc, Coord shipSector)
    {
        if (state.galaxy[qc.x, qc.y] is { supernova: true })
        {
            return false;
        }
        clearGridData();
        Coord q0 = optionShipQuadrant ? rsectorQ0 : new Coord((qc.x - 1) * C.QUADSIZE, (qc.y - 1) * C.QUADSIZE);
        Coord from = optionShipQuadrant ? centerQ : shipSector;
        int n = optionShipQuadrant ? C.SHIP_QUADRANT_SIZE : C.QUADSIZE;
        for (int i = 1; i <= n; i++)
        {
            for (int j = 1; j <= n; j++)
            {
                char letter = quad[i, j];
                switch (letter)
                {
                    case C.Feature.IHK or C.Feature.IHC or C.Feature.IHR or C.Feature.IHS or C.Feature.IHQUEST:
                        addEnemyHere(i, j, letter, from);
                        kpower[nenhere] = setOrResetPowerLevel(q0, ks[nenhere]!, letter);
                        break;
                    case C.Feature.IHSTAR or C.Feature.IHBLANK:
                    case C.Feature.IHP or C.Feature.IHPC or C.Feature.IHPB or C.Feature.IHPA or C.Feature.IHW:
                        scanCell(i, j, from);
                        break;
                }
            }
        }
        if (condition != C.Condition.docked)
        {
            newcnd(qc);
        }
        return true;
    }

    /// <summary>Sets <see cref="iqhere"/> from the Thing's quadrant, then sorts the enemies here by distance.</summary>
    public void sortkarths()
    {
        iqhere = getToolkit().same(thing, quadrant);
        sortkarths(iqhere);
    }

    /// <summary>
    /// Sorts the enemies here by distance, nearest first; equal distances keep their scan order. Nothing happens
    /// when, apart from the Thing and the web-spinner, at most one enemy is here.
    /// </summary>
    public void sortkarths(bool iqhere)
    {
        if (nenhere - (iqhere ? 1 : 0) - (ithere ? 1 : 0) <= 1)
        {
            return;
        }
        // Insertion sort moving an entry only past strictly greater distances: the order a bubble sort gives.
        for (int k = 2; k <= nenhere; k++)
        {
            double d = kdist[k];
            double avg = kavgd[k];
            double power = kpower[k];
            Coord? cell = ks[k];
            int m = k - 1;
            while (m >= 1 && kdist[m] > d)
            {
                kdist[m + 1] = kdist[m];
                kavgd[m + 1] = kavgd[m];
                kpower[m + 1] = kpower[m];
                ks[m + 1] = ks[m];
                m--;
            }
            kdist[m + 1] = d;
            kavgd[m + 1] = avg;
            kpower[m + 1] = power;
            ks[m + 1] = cell;
        }
    }

    private void clearGridData()
    {
        clearPresentObjects();
        planetshere = 0;
        c_here = 0;
        s_here = 0;
        b_here = 0;
        iscate = false;
        Planet?[] planets = state.planets;
        for (int p = 1; p <= inplan && p < planets.Length; p++)
        {
            planets[p]?.sector.invalidate();
        }
    }

    /// <summary>The counts and flags that every build or rebuild of the small grid starts from.</summary>
    private void clearPresentObjects()
    {
        basePos.invalidate();
        plnet.invalidate();
        kahere = 0;
        iplnet = 0;
        nenhere = 0;
        irhere = 0;
        starshere = 0;
        holeshere = 0;
        comhere = false;
        ishere = false;
        neutz = false;
        landed = false;
        ientesc = false;
        ithere = false;
        iqhere = false;
        iqengry = false;
    }

    private void scanCell(int i, int j, Coord shipSector)
    {
        char letter = quad[i, j];
        switch (letter)
        {
            case C.Feature.IHK:
            case C.Feature.IHC:
            case C.Feature.IHR:
            case C.Feature.IHS:
            case C.Feature.IHQUEST:
                addEnemyHere(i, j, letter, shipSector);
                break;
            case C.Feature.IHB:
                b_here++;
                Coord.set(basePos, i, j);
                break;
            case C.Feature.IHBLANK:
                holeshere++;
                setListCell(state.holeSector, holeshere, i, j);
                break;
            case C.Feature.IHSTAR:
                starshere++;
                setListCell(state.starSector, starshere, i, j);
                break;
            case C.Feature.IHP:
            case C.Feature.IHPC:
            case C.Feature.IHPB:
            case C.Feature.IHPA:
            case C.Feature.IHW:
                addPlanetHere(i, j);
                break;
        }
    }

    private void addEnemyHere(int i, int j, char letter, Coord shipSector)
    {
        int k = ++nenhere;
        Coord cell = ks[k] ??= new Coord();
        Coord.set(cell, i, j);
        kdist[k] = kavgd[k] = getToolkit().distance(shipSector, cell);
        switch (letter)
        {
            case C.Feature.IHQUEST:
                kpower[k] = initialPowerLevelForEnemyShip(letter);
                iqhere = true;
                return;
            case C.Feature.IHK:
                kahere++;
                break;
            case C.Feature.IHC:
                kahere++;
                c_here++;
                comhere = true;
                break;
            case C.Feature.IHS:
                kahere++;
                s_here++;
                ishere = true;
                iscate = true;
                break;
            default:
                irhere++;
                break;
        }
        kpower[k] = optionShipQuadrant
            ? setOrResetPowerLevel(rsectorQ0, cell, letter)
            : initialPowerLevelForEnemyShip(letter);
    }

    private void addPlanetHere(int i, int j)
    {
        Coord.set(plnet, i, j);
        int index = optionShipQuadrant ? planetInWindow(i, j) : trueQuadrantPlanet();
        iplnet = index;
        planetshere++;
        if (planetshere < state.planetSector.Length && planetshere < state.planetIndex.Length)
        {
            setListCell(state.planetSector, planetshere, i, j);
            state.planetIndex[planetshere] = index;
        }
    }

    /// <summary>The first planet record whose region sector is window cell (i,j), which then gets that cell; -1 when none.</summary>
    private int planetInWindow(int i, int j)
    {
        int rx = rsectorQ0.x + i;
        int ry = rsectorQ0.y + j;
        Planet?[] planets = state.planets;
        for (int p = 1; p <= inplan && p < planets.Length; p++)
        {
            if (planets[p] is { } planet && planet.rsector.x == rx && planet.rsector.y == ry)
            {
                Coord.set(planet.sector, i, j);
                return p;
            }
        }
        return -1;
    }

    private int trueQuadrantPlanet() =>
        galaxyCell(quadrant.x, quadrant.y)?.planet ?? C.NOPLANET;

    private QuadrantData? galaxyCell(int x, int y)
    {
        QuadrantData?[,] galaxy = state.galaxy;
        return x >= 0 && y >= 0 && x < galaxy.GetLength(0) && y < galaxy.GetLength(1) ? galaxy[x, y] : null;
    }

    private static void setListCell(Coord?[] list, int index, int i, int j)
    {
        if (index < list.Length)
        {
            Coord.set(list[index] ??= new Coord(), i, j);
        }
    }
}
