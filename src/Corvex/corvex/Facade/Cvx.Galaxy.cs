/*
 * Builds the starting galaxy as one picture per quadrant. setupInitialQuadrants first settles on
 * grids and lists which quadrant gets which piece, then walks the galaxy and hands each quadrant's
 * share to setupInitialQData, which picks the planet's letter and lets setupInitialQData2 drop the
 * letters. The placement order matters: commanders look at the clusters already in kgrid, and the
 * second species needs quadrants where kgrid is still 0. Planets travel through game.state instead
 * of a local list. Counts in game that are too high for the region are lowered on the way.
 */
namespace corvex;

/// <summary>
/// The random galaxy: starbases apart from each other, enemies in clusters, commanders, the super-commander, the
/// second species and planets placed quadrant by quadrant, then one random picture per quadrant.
/// </summary>
public partial class Cvx
{
    /// <summary>The random galaxy of the new game: one picture per quadrant (1,1), (1,2), ... (8,8).</summary>
    public List<QuadrantSnapshot> setupInitialQuadrants(int regionSize)
    {
        Toolkit tk = getToolkit();
        // Coordinates start at 1, so the grids have one row and one column more than the galaxy
        // and index 0 stays unused.
        var occupied = new bool[C.GALSIZE + 1, C.GALSIZE + 1];
        // The limit is half the quadrants in whole numbers. For a region of 3 it is 9 / 2 = 4: 4
        // bases are kept, 5 become 1 or 2.
        if (game.inbase > regionSize * regionSize / 2)
        {
            game.inbase = tk.randomInt(1, 2);
        }
        var bases = new List<Coord>(game.inbase);
        for (int i = 1; i <= game.inbase; i++)
        {
            placeBase(tk, regionSize, occupied, bases, i - 1, game.inbase);
        }
        // Ordinary enemies, commanders and super-commanders are all counted here together;
        // setupInitialQData2 relies on that when it subtracts the leaders again.
        var kgrid = new int[C.GALSIZE + 1, C.GALSIZE + 1];
        placeClusters(tk, regionSize, kgrid, game.inkarth);
        var commanders = new List<Coord>(game.incom);
        for (int i = 1; i <= game.incom; i++)
        {
            placeCommander(tk, regionSize, kgrid, commanders, i - 1);
        }
        var superCommanders = new List<Coord>(game.inscom);
        for (int i = 1; i <= game.inscom; i++)
        {
            placeSuperCommander(tk, regionSize, kgrid, superCommanders, i - 1);
        }
        var velusians = new List<Coord>(game.invel);
        for (int i = 1; i <= game.invel; i++)
        {
            placeVelusian(tk, regionSize, kgrid, velusians);
        }
        placeRandomPlanets(tk, regionSize);
        var pictures = new List<QuadrantSnapshot>(C.GALSIZE * C.GALSIZE);
        // The walk covers the whole galaxy even when regionSize is smaller. Bases and enemies are
        // drawn only inside the region, so quadrants beyond it receive none.
        for (int x = 1; x <= C.GALSIZE; x++)
        {
            for (int y = 1; y <= C.GALSIZE; y++)
            {
                var q = new Coord(x, y);
                var qd = new QuadrantData
                {
                    stars = tk.randomInt(1, 9),
                    velusians = contains(velusians, q) ? 1 : 0,
                    starbase = contains(bases, q),
                    karthans = kgrid[x, y],
                };
                // A missing cell yields null, which fails the pattern and so counts as no planet.
                bool hasP = game.state.galaxy[x, y]?.planet is { } p && p != C.NOPLANET;
                int numHoles = tk.randomInt(0, 3);
                QuadrantSnapshot qs = QuadrantSnapshot.emptyQuadrant();
                Coord.set(qs.quadCoord, q);
                setupInitialQData(qs, qd, contains(commanders, q), contains(superCommanders, q), hasP, numHoles);
                pictures.Add(qs);
            }
        }
        return pictures;
    }

    /// <summary>Draws one random picture: enemies, second species, starbase, stars, black holes, then the planet.</summary>
    public void setupInitialQData(QuadrantSnapshot qs, QuadrantData qd, bool hasC, bool hasS, bool hasP, int numHoles)
    {
        char letter = C.Feature.IHDOT;
        if (hasP && game.state.galaxy[qs.quadCoord.x, qs.quadCoord.y] is { } cell
            && game.state.planets[cell.planet] is { } planet)
        {
            letter = planet.inhabited != C.UNINHABITED ? C.Feature.IHW : C.Feature.IHP;
            // The crystal letter wins over both letters above. Planets made inhabited by
            // placeRandomPlanets have no crystals, so they keep IHW.
            if (hasOption(C.OPTION_KELVO) && planet.crystals == Planet.Crystals_present)
            {
                letter = C.Feature.IHPC;
            }
        }
        setupInitialQData2(qs, qd, hasC, hasS, hasP, letter, numHoles);
    }

    /// <summary>As <see cref="setupInitialQData"/>, with the planet's letter given.</summary>
    public void setupInitialQData2(QuadrantSnapshot qs, QuadrantData qd, bool hasC, bool hasS, bool hasP, char ptype,
        int numHoles)
    {
        Toolkit tk = getToolkit();
        if (qd.karthans > 0)
        {
            // The count includes the leaders: 5 enemies with a commander and a super-commander
            // give one IHC, one IHS and 5 - 2 = 3 IHK.
            int left = qd.karthans;
            if (hasC)
            {
                tk.dropin(qs.quad, true, C.Feature.IHC);
                left--;
            }
            if (hasS)
            {
                tk.dropin(qs.quad, true, C.Feature.IHS);
                left--;
            }
            dropMany(tk, qs, C.Feature.IHK, left);
        }
        else if (hasC || hasS)
        {
            // Placing a leader also raises the quadrant's enemy count, so a leader with a count of
            // 0 means the caller's grid and lists disagree. Nothing is dropped for it.
            getConsole().warningAboutCode("krem is 0 yet hasC or hasS is true????");
        }
        dropMany(tk, qs, C.Feature.IHR, qd.velusians);
        if (qd.starbase)
        {
            tk.dropin(qs.quad, true, C.Feature.IHB);
        }
        dropMany(tk, qs, C.Feature.IHSTAR, qd.stars);
        dropMany(tk, qs, C.Feature.IHBLANK, numHoles);
        if (hasP)
        {
            tk.dropin(qs.quad, true, ptype);
        }
    }

    /// <summary>Marks quadrant (x,y) and its eight neighbours, where they lie in the galaxy, as taken.</summary>
    public void blockOutQuadrants(bool[,] occupied, int x, int y)
    {
        // The limit is the galaxy's edge, not the region's: (1,1) marks four quadrants, an inner
        // one nine. Marks outside the region have no effect on drawQuadrant, which stays inside
        // it.
        for (int i = x - 1; i <= x + 1; i++)
        {
            for (int j = y - 1; j <= y + 1; j++)
            {
                if (i >= 1 && i <= C.GALSIZE && j >= 1 && j <= C.GALSIZE)
                {
                    occupied[i, j] = true;
                }
            }
        }
    }

    /// <summary>Some non-empty slot of the array equals w.</summary>
    public bool findCoord(Coord?[] list, Coord w) => findCoordIndex(list, w) >= 0;

    /// <summary>The index of the first non-empty slot equal to w, -1 when none.</summary>
    public int findCoordIndex(Coord?[] list, Coord w)
    {
        // Empty slots are skipped but still counted: in a list of null, (2,3) the quadrant (2,3)
        // has index 1.
        for (int i = 0; i < list.Length; i++)
        {
            if (list[i] is { } c && c.x == w.x && c.y == w.y)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// A quadrant whose galaxy cell still has status -1: up to regionSize² random tries, then the first free cell
    /// of the last row that has one; none when every cell is taken.
    /// </summary>
    public Coord? findUnassignedQuadrant(int regionSize)
    {
        Toolkit tk = getToolkit();
        // Random tries can miss the free cells, so the full scan below decides when they all fail.
        for (int tries = 0; tries < regionSize * regionSize; tries++)
        {
            var q = new Coord(tk.randomInt(1, regionSize), tk.randomInt(1, regionSize));
            if (game.state.galaxy[q.x, q.y]?.status == C.STATUS_unknown)
            {
                return q;
            }
        }
        Coord? found = null;
        for (int x = 1; x <= regionSize; x++)
        {
            for (int y = 1; y <= regionSize; y++)
            {
                if (game.state.galaxy[x, y]?.status == C.STATUS_unknown)
                {
                    found = new Coord(x, y);
                    // This leaves only the inner loop, so a later row overwrites the find. With
                    // (2,5), (6,1) and (6,4) free the result is (6,1).
                    break;
                }
            }
        }
        return found;
    }

    /// <summary>
    /// Creates the planet records and links both ways: the record holds its quadrant, and the
    /// galaxy cell holds the record's index, by which setupInitialQData finds it again.
    /// </summary>
    private void placeRandomPlanets(Toolkit tk, int regionSize)
    {
        // For a region of 8, 64 planets are kept, one per quadrant, while 65 become 7 * 7 = 49.
        if (game.inplan > regionSize * regionSize)
        {
            game.inplan = (regionSize - 1) * (regionSize - 1);
        }
        QuadrantData?[,] galaxy = game.state.galaxy;
        for (int i = 0; i < game.inplan; i++)
        {
            Coord? q = drawQuadrant(tk, regionSize,
                (x, y) => galaxy[x, y]?.planet == C.NOPLANET, q => galaxy[q.x, q.y]?.planet == C.NOPLANET);
            if (q is null)
            {
                dropped("a planet");
                // No quadrant becomes free again during this loop, so further planets would fail
                // too.
                break;
            }
            var planet = new Planet { featureChar = C.Feature.IHP };
            game.state.planets[i] = planet;
            Coord.set(planet.w, q);
            // With this option the first NINHAB planets are inhabited and known from the start;
            // their index doubles as the inhabited number. The others get a random class, and
            // crystals with a chance of one in crystalsChance.
            if (hasOption(C.OPTION_WORLDS) && i < C.NINHAB)
            {
                planet.pclass = Planet.Pclass_M;
                planet.inhabited = i;
                planet.crystals = Planet.Crystals_absent;
                planet.known = Planet.Known_known;
            }
            else
            {
                planet.pclass = tk.randomInt(0, 2);
                planet.inhabited = C.UNINHABITED;
                planet.crystals = tk.randomInt(1, game.crystalsChance) == 1 ? Planet.Crystals_present : Planet.Crystals_absent;
                planet.known = Planet.Known_unknown;
            }
            galaxy[q.x, q.y]!.planet = i;
            if (idebug)
            {
                getConsole().prout("Planet " + i + " in " + tk.cramlc(C.Loctype.quadrant, q));
            }
        }
    }

    private static void dropMany(Toolkit tk, QuadrantSnapshot qs, char letter, int count)
    {
        // A count of 0 or less drops nothing.
        for (int i = 0; i < count; i++)
        {
            tk.dropin(qs.quad, true, letter);
        }
    }

    private static bool contains(List<Coord> list, Coord q) => indexIn(list, q, list.Count) >= 0;
}
