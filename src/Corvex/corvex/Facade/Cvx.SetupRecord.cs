/*
 * Turns a list of quadrant pictures into a playable record, taking the letters in the pictures as
 * the truth about what the galaxy holds. setupFromQuadStrings drives the work: it empties the
 * record, finds a quadrant for each picture, and has fillInDataFromQs copy the letters and count
 * them one by one through countLetter. Totals are then derived from the galaxy cells, and the ship
 * is placed at random if no picture held it. The steps share the facade's game, which must already
 * exist with its options and optionNoviceGalaxy set, as setup does, because the region size and
 * the grid depend on them.
 */
namespace corvex;

/// <summary>
/// Builds the new record from quadrant pictures: galaxy cells, chart, region grid and the counts taken from the
/// letters, then the ship's starting values, the first event schedule, the briefing and the first quadrant.
/// </summary>
public partial class Cvx
{
    /// <summary>
    /// Weights x in the key of the preset coordinate map, so (101, 102) gives 8 * 101 + 102 = 910.
    /// The map must be filled with the same formula, and keys stay distinct only while the y values
    /// in use span fewer than 8.
    /// </summary>
    private const int PictureKeyFactor = 8;

    /// <summary>
    /// Skill 2 and length 2 lead to a damfac of 1.0 and a remtime of 14.0.
    /// </summary>
    public void setupFromQuadStrings(List<QuadrantSnapshot> qsList) => setupFromQuadStrings(2, 2, qsList);

    /// <exception cref="InvalidDataException">A picture lies outside the galaxy or the pictures exceed the record's room.</exception>
    /// <exception cref="InvalidOperationException">The ship's random quadrant has no empty sector.</exception>
    public void setupFromQuadStrings(int skillLevel, int gameLength, List<QuadrantSnapshot> qsList)
    {
        Game g = game;
        Toolkit tk = getToolkit();
        Coord.set(g.thing, -1, -1);
        // Set before generateInitialValuesOfThingsFromQd runs, since it derives damfac and the
        // game's time from these two values.
        g.length = gameLength == 0 ? 2 : gameLength;
        g.skill = skillLevel == 0 ? C.Skill.SKILL_FAIR : skillLevel;
        clearRegionGrid();
        clearRecordLists();
        // Drops the targets rolled during setup. countLetter uses inbase, incom and inplan as
        // running slot numbers, so they must start at zero: with a leftover inbase of 3, the first
        // starbase would land in slot 4.
        g.inkarth = g.inbase = g.incom = g.inscom = g.invel = g.instar = g.inplan = 0;
        g.state.remcom = g.state.remka = g.state.nscrem = g.state.rembase = 0;
        int regionSize = currentRegionSize();
        foreach (QuadrantSnapshot qs in qsList)
        {
            Coord? q = quadrantForPicture(qs.quadCoord, regionSize);
            if (q is null)
            {
                continue;
            }
            // fillInDataFromQs works out the region position from the picture's own coordinate, so
            // the quadrant chosen for it has to be written back first.
            Coord.set(qs.quadCoord, q);
            fillInDataFromQs(g, g.state.galaxy[q.x, q.y]!, g.state.chart[q.x, q.y]!, qs);
        }
        // Quadrants that received no picture still carry the unknown status from clearRecordLists;
        // this settles them too. In a novice galaxy the cells beyond the region keep it.
        for (int x = 1; x <= regionSize; x++)
        {
            for (int y = 1; y <= regionSize; y++)
            {
                g.state.galaxy[x, y]!.status = C.STATUS_secure;
            }
        }
        generateInitialValuesOfThingsFromQd(tk);
        // A ship letter in a picture has set the quadrant by now, and that position is kept.
        if (!tk.is_valid(g.quadrant))
        {
            placeShipAtRandom(tk, regionSize);
        }
        setShipStartingValues(tk);
        scheduleFirstEvents(tk);
        showSetupMessages();
        setupLastSteps();
    }

    /// <summary>Copies one picture into the region grid, its galaxy cell and chart cell, counting its letters.</summary>
    public void fillInDataFromQs(Game game, QuadrantData qd, Page chartPage, QuadrantSnapshot qs)
    {
        Coord q = qs.quadCoord;
        // The grid beyond the novice region is painted IHBEYOND; a picture there is dropped whole,
        // so it neither overwrites that nor adds to the counts.
        if (game.optionNoviceGalaxy && (q.x > C.NOVICE_GALSIZE || q.y > C.NOVICE_GALSIZE))
        {
            return;
        }
        // Zero-based corner of the quadrant in the region grid, while r and c count from 1. With a
        // QUADSIZE of 10, quadrant (3, 1) starts at [20, 0] and its sector (4, 5) is stored at
        // [23, 4].
        int ox = (q.x - 1) * C.QUADSIZE;
        int oy = (q.y - 1) * C.QUADSIZE;
        for (int r = 1; r <= C.QUADSIZE; r++)
        {
            for (int c = 1; c <= C.QUADSIZE; c++)
            {
                char letter = qs.quad[r - 1, c - 1];
                game.region[ox + r - 1, oy + c - 1] = letter;
                countLetter(game, qd, chartPage, q, letter, r, c);
            }
        }
        qd.status = C.STATUS_secure;
    }

    /// <summary>The real counts of the new game, taken from its galaxy cells.</summary>
    public void generateInitialValuesOfThingsFromQd(Toolkit tk)
    {
        Game g = game;
        int karthans = 0, velusians = 0, bases = 0;
        for (int x = 1; x <= C.GALSIZE; x++)
        {
            for (int y = 1; y <= C.GALSIZE; y++)
            {
                QuadrantData cell = g.state.galaxy[x, y]!;
                karthans += cell.karthans;
                velusians += cell.velusians;
                bases += cell.starbase ? 1 : 0;
            }
        }
        g.damfac = g.skill * 0.5;
        // Counts quadrants that have a starbase, replacing the tally countLetter kept per letter.
        g.state.rembase = g.inbase = bases;
        // inplan keeps the number of planet records built from the letters, with or without the planet options
        // (the novice galaxy has planets without them): a planet on the map beyond inplan would have no record.
        g.state.nvelrem = hasOption(C.OPTION_NO_VELUSIANS) ? 0 : velusians;
        g.state.remtime = g.intime = g.length * 7.0;
        // The commanders and the super-commander are counted among the karthans too.
        g.state.remka = karthans - g.state.remcom - g.state.nscrem;
    }

    public void setup_names()
    {
    }

    public void reserveQuadrantsForSnapshots(List<QuadrantSnapshot> qsList)
    {
    }

    public void newcnd() => game.newcnd();

    private void countLetter(Game g, QuadrantData qd, Page chartPage, Coord q, char letter, int r, int c)
    {
        Snapshot s = g.state;
        // Lists are filled from slot 1 by incrementing the count first, so room is checked before
        // the increment. A letter without a case stays in the region grid but changes no count.
        switch (letter)
        {
            case C.Feature.IHSTAR:
                g.instar++;
                qd.stars++;
                break;
            case C.Feature.IHB:
                checkRoom(g.inbase, s.baseq.Length - 1, "starbases");
                qd.starbase = chartPage.starbase = true;
                s.rembase = ++g.inbase;
                Coord.set(s.baseq[g.inbase] ??= new Coord(), q);
                break;
            case C.Feature.IHC:
                checkRoom(g.incom, C.MAXKCGAME, "commanders");
                s.remcom = ++g.incom;
                // The quadrant and the sector of a commander share one index across the two lists
                // and must be written together.
                Coord.set(s.kcmdr[g.incom] ??= new Coord(), q);
                Coord.set(s.kcmdrSector[g.incom] ??= new Coord(), r, c);
                qd.karthans++;
                break;
            case C.Feature.IHS:
                s.nscrem = ++g.inscom;
                Coord.set(s.kscmdr, q);
                Coord.set(s.kscmdrSector, r, c);
                qd.karthans++;
                break;
            case C.Feature.IHK:
                qd.karthans++;
                g.inkarth++;
                break;
            case C.Feature.IHR:
                qd.velusians++;
                g.invel++;
                break;
            case C.Feature.IHE:
            case C.Feature.IHF:
                // Region coordinates count from 1, unlike the grid's indices: sector (4, 5) of
                // quadrant (3, 1) becomes (24, 5), and rsectorQ0 becomes (20, 0), the offset to
                // which a sector is added.
                Coord.set(g.rsectorShip, (q.x - 1) * C.QUADSIZE + r, (q.y - 1) * C.QUADSIZE + c);
                Coord.set(g.rsectorQ0, (q.x - 1) * C.QUADSIZE, (q.y - 1) * C.QUADSIZE);
                Coord.set(g.quadrant, q);
                Coord.set(g.sector, r, c);
                break;
            case C.Feature.IHW:
            case C.Feature.IHP:
            case C.Feature.IHPA:
            case C.Feature.IHPC:
            case C.Feature.IHPB:
                checkRoom(g.inplan, C.PLNETMAX, "planets");
                // The same number serves as the cell's planet, the slot in planets and the
                // record's pnum.
                qd.planet = ++g.inplan;
                s.planets[g.inplan] = newPresetPlanet(letter, q, r, c, g.inplan);
                break;
        }
    }

    private Planet newPresetPlanet(char letter, Coord q, int r, int c, int n)
    {
        Toolkit tk = getToolkit();
        var planet = new Planet
        {
            featureChar = letter,
            pnum = n,
            known = Planet.Known_known,
            inhabited = C.UNINHABITED,
            crystals = Planet.Crystals_absent,
        };
        Coord.set(planet.w, q);
        Coord.set(planet.sector, r, c);
        Coord.set(planet.rsector, (q.x - 1) * C.QUADSIZE + r, (q.y - 1) * C.QUADSIZE + c);
        switch (letter)
        {
            case C.Feature.IHW:
                planet.pclass = Planet.Pclass_M;
                // The letter's row within its quadrant becomes the inhabited value, so moving the
                // letter to another row changes it.
                planet.inhabited = r;
                break;
            case C.Feature.IHPA:
                planet.pclass = Planet.Pclass_M;
                break;
            case C.Feature.IHPC:
                // The class is drawn at random, so the same picture can give different planets
                // from game to game.
                planet.pclass = tk.randomInt(0, 2);
                planet.crystals = Planet.Crystals_present;
                break;
            case C.Feature.IHPB:
                planet.pclass = tk.randomInt(0, 1);
                break;
            default:
                planet.pclass = tk.randomInt(0, 2);
                break;
        }
        return planet;
    }

    /// <summary>
    /// Takes the count before the new item is added: with room for 5, the fifth passes at count 4
    /// and the sixth fails at count 5.
    /// </summary>
    private static void checkRoom(int count, int room, string what)
    {
        if (count >= room)
        {
            throw new InvalidDataException("The region holds more " + what + " than the game has room for (" + room + ").");
        }
    }

    /// <summary>
    /// The picture's own quadrant when it gives one below 100 on both axes; otherwise the quadrant the coordinate
    /// map names for it, else a free one; none when the galaxy has no free quadrant left.
    /// </summary>
    private Coord? quadrantForPicture(Coord written, int regionSize)
    {
        Coord? q;
        if (written.isValid() && written.x < SPECIAL_PRESET_COORDINATE_1 && written.y < SPECIAL_PRESET_COORDINATE_1)
        {
            q = written;
        }
        else if (getPresetsRegionCoordinateMap().TryGetValue(PictureKeyFactor * written.x + written.y, out Coord? mapped))
        {
            q = mapped;
        }
        else
        {
            return findUnassignedQuadrant(regionSize);
        }
        // Applies to written and mapped quadrants alike. A written coordinate beyond the galaxy
        // but below 100 therefore fails here instead of being moved to a free quadrant.
        if (!getToolkit().validQuadrant(q.x, q.y))
        {
            throw new InvalidDataException("The region places a quadrant outside the galaxy: "
                + getToolkit().cramlc(C.Loctype.quadrant, q));
        }
        return q;
    }

    private void clearRegionGrid()
    {
        // Must run before the pictures are copied in, or it would wipe them; a quadrant without a
        // picture stays all IHDOT.
        char[,] region = game.region;
        bool novice = game.optionNoviceGalaxy;
        for (int x = 0; x < C.REGIONSIZE; x++)
        {
            for (int y = 0; y < C.REGIONSIZE; y++)
            {
                bool beyond = novice && (x >= C.NOVICE_REGIONSIZE || y >= C.NOVICE_REGIONSIZE);
                region[x, y] = beyond ? C.Feature.IHBEYOND : C.Feature.IHDOT;
            }
        }
    }

    /// <summary>Fresh empty coordinates in every list slot, every galaxy cell unassigned, every planet slot cleared.</summary>
    private void clearRecordLists()
    {
        Snapshot s = game.state;
        foreach (Coord?[] list in (ReadOnlySpan<Coord?[]>)[game.ks, s.baseq, s.kcmdr, s.kcmdrSector, s.starSector,
                     s.holeSector, s.planetSector])
        {
            for (int i = 0; i < list.Length; i++)
            {
                list[i] = new Coord();
            }
        }
        for (int x = 1; x <= C.GALSIZE; x++)
        {
            for (int y = 1; y <= C.GALSIZE; y++)
            {
                (s.galaxy[x, y] ??= new QuadrantData { planet = C.NOPLANET }).status = C.STATUS_unknown;
                s.chart[x, y] ??= new Page();
            }
        }
        for (int i = 0; i < s.planets.Length; i++)
        {
            // A planet already present loses only its positions. countLetter later puts a new
            // record in each slot it numbers, so these remain only outside 1 to inplan.
            if (s.planets[i] is { } planet)
            {
                planet.w.invalidate();
                planet.sector.invalidate();
                planet.rsector.invalidate();
            }
            else
            {
                s.planets[i] = new Planet();
            }
        }
    }

    private void placeShipAtRandom(Toolkit tk, int regionSize)
    {
        // Needs the pictures already in place, since the sector must be empty. Only quadrant and
        // sector are set here; srscan_ship derives the region coordinates from them when rsectorQ0
        // is not valid.
        Coord.set(game.quadrant, tk.randplace(regionSize, regionSize));
        Coord? s = tk.findEmptySectorInTrueQuadrant(game, game.quadrant);
        if (s is null)
        {
            throw new InvalidOperationException("Unable to set up ship in " + tk.cramlc(C.Loctype.quadrant, game.quadrant));
        }
        Coord.set(game.sector, s);
    }
}
