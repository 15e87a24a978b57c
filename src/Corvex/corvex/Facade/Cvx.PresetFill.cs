/*
 * Turns a list of preset pictures into a starting galaxy. Without pictures it falls back to the
 * random galaxy, and FILL_NONE hands the list back unchanged. Otherwise the pictures are given
 * quadrants first and then counted into a scratch Game, because the counting is keyed by quadrant.
 * The three fill steps compare those counts with the targets in game, adjust the targets and draw
 * the difference into a shared PresetFill. completedGalaxy finally merges the preset pictures with
 * new ones made from those lists.
 */
namespace corvex;

/// <summary>
/// The preset fill: completes the quadrants of a preset region with random pictures, enemies as needed and extra
/// starbases, as the fill mode asks. Pieces drawn into a quadrant that has a preset picture are lost there.
/// </summary>
public partial class Cvx
{
    /// <summary>The preset pictures completed by the fill mode; with no pictures, the random galaxy.</summary>
    public List<QuadrantSnapshot> setupInitialQuadrants(int regionSize, List<QuadrantSnapshot>? qsList0)
    {
        if (qsList0 is null || qsList0.Count == 0)
        {
            return setupInitialQuadrants(regionSize);
        }
        int mode = pPresetRegionFill;
        if (mode == C.PresetSetup.FILL_NONE)
        {
            return qsList0;
        }
        // The combined mode sets both flags. A mode that matches none of these leaves both false;
        // starbases are still filled up, and one enemy is added if the pictures hold none.
        var fill = new PresetFill(
            mode is C.PresetSetup.FILL_EMPTY_QUADRANTS or C.PresetSetup.FILL_EMPTY_Q_AND_ENEMY,
            mode is C.PresetSetup.FILL_WITH_ENEMY_AS_NEEDED or C.PresetSetup.FILL_EMPTY_Q_AND_ENEMY);
        // Must run before the counting: a picture without a fixed quadrant gets its quadCoord
        // here, and the map key is made from it.
        List<QuadrantSnapshot> placed = placePresetPictures(regionSize, qsList0, fill.Occupied);
        // Holds only what the pictures contain. The real game keeps the wanted totals, and the
        // fill steps work on the difference.
        var preset = new Game();
        Dictionary<string, QuadrantSnapshot> map = setInitialValuesFromQsList(preset, placed);
        Toolkit tk = getToolkit();
        fillStarbases(tk, regionSize, placed, preset, fill);
        fillEnemies(tk, regionSize, placed, preset, fill);
        fillPlanets(tk, regionSize, placed, preset, fill);
        return completedGalaxy(tk, map, fill);
    }

    /// <summary>
    /// Counts the letters of the pictures into the scratch record; the first picture of a quadrant wins and gets
    /// its counts, a later one of the same quadrant is passed over. The map from quadrant text to picture.
    /// </summary>
    public Dictionary<string, QuadrantSnapshot> setInitialValuesFromQsList(Game pregame, List<QuadrantSnapshot> qsList0)
    {
        pregame.inkarth = pregame.inbase = pregame.incom = pregame.inscom = pregame.invel = pregame.instar = 0;
        var map = new Dictionary<string, QuadrantSnapshot>(StringComparer.Ordinal);
        Toolkit tk = getToolkit();
        foreach (QuadrantSnapshot qs in qsList0)
        {
            // completedGalaxy looks pictures up by the same cramlc text, so both places must build
            // the key alike.
            string key = tk.cramlc(C.Loctype.quadrant, qs.quadCoord);
            if (!map.TryAdd(key, qs))
            {
                continue;
            }
            int bases = qs.countFeature(C.Feature.IHB);
            int karths = qs.countFeature(C.Feature.IHK);
            int coms = qs.countFeature(C.Feature.IHC);
            int scoms = qs.countFeature(C.Feature.IHS);
            int vels = qs.countFeature(C.Feature.IHR);
            // Five letters count as a planet, among them the inhabited and the crystal one.
            int planets = qs.countFeature(C.Feature.IHP) + qs.countFeature(C.Feature.IHPC)
                + qs.countFeature(C.Feature.IHPB) + qs.countFeature(C.Feature.IHPA) + qs.countFeature(C.Feature.IHW);
            pregame.inbase += bases;
            pregame.inkarth += karths;
            pregame.incom += coms;
            pregame.inscom += scoms;
            pregame.invel += vels;
            pregame.inplan += planets;
            pregame.instar += qs.countFeature(C.Feature.IHSTAR);
            // -1 means no number was given, so the counted letters are used. A number set
            // beforehand stays: numBases 2 with one IHB remains 2, while pregame.inbase grows by
            // 1.
            qs.numBases = qs.numBases == -1 ? bases : qs.numBases;
            qs.numKarths = qs.numKarths == -1 ? karths : qs.numKarths;
            qs.numComs = qs.numComs == -1 ? coms : qs.numComs;
            qs.numScoms = qs.numScoms == -1 ? scoms : qs.numScoms;
            qs.numVels = qs.numVels == -1 ? vels : qs.numVels;
            qs.numPlanets = qs.numPlanets == -1 ? planets : qs.numPlanets;
        }
        return map;
    }

    /// <summary>
    /// Gives every picture its quadrant (a written one, or one from the coordinate map or the free quadrants) and
    /// marks it secure and occupied; a picture that finds no quadrant is left out.
    /// </summary>
    private List<QuadrantSnapshot> placePresetPictures(int regionSize, List<QuadrantSnapshot> qsList0, bool[,] occupied)
    {
        QuadrantData?[,] galaxy = game.state.galaxy;
        // findUnassignedQuadrant accepts only cells with this status, so marks left from before
        // would hide free quadrants.
        for (int x = 1; x <= C.GALSIZE; x++)
        {
            for (int y = 1; y <= C.GALSIZE; y++)
            {
                galaxy[x, y]!.status = C.STATUS_unknown;
            }
        }
        var placed = new List<QuadrantSnapshot>(qsList0.Count);
        foreach (QuadrantSnapshot qs in qsList0)
        {
            Coord written = qs.quadCoord;
            // Coordinates from SPECIAL_PRESET_COORDINATE_1 upwards are codes, not positions. This
            // is worked out before quadCoord is overwritten below, since written is that same
            // object.
            bool direct = written.isValid() && written.x < SPECIAL_PRESET_COORDINATE_1 && written.y < SPECIAL_PRESET_COORDINATE_1;
            Coord? q = quadrantForPicture(written, regionSize);
            if (q is null)
            {
                // The picture is not added to the result, so its pieces are not counted as preset
                // either.
                continue;
            }
            if (!direct)
            {
                // Writes the chosen quadrant into the caller's picture, which later steps read as
                // its position.
                Coord.set(qs.quadCoord, q);
                getConsole().prout("%s", " ******* Random quad ******* " + getToolkit().cramlc(C.Loctype.quadrant, q));
            }
            // The status keeps findUnassignedQuadrant from giving this quadrant to a later
            // picture, and the occupied mark keeps placeBase from drawing it.
            galaxy[q.x, q.y]!.status = C.STATUS_secure;
            occupied[q.x, q.y] = true;
            placed.Add(qs);
        }
        return placed;
    }

    /// <summary>
    /// Raises the target to the preset number if that is higher, otherwise applies the same limit
    /// as the random galaxy, and draws only what is missing. With a target of 4 and 1 preset base,
    /// 3 are drawn.
    /// </summary>
    private void fillStarbases(Toolkit tk, int regionSize, List<QuadrantSnapshot> placed, Game preset, PresetFill fill)
    {
        if (preset.inbase > game.inbase)
        {
            game.inbase = preset.inbase;
        }
        else if (game.inbase > regionSize * regionSize / 2)
        {
            game.inbase = tk.randomInt(1, 2);
        }
        foreach (QuadrantSnapshot qs in placed)
        {
            // A quadrant enters the list once, however many bases its picture has, because the
            // list is about positions and spacing.
            if (qs.numBases >= 1 && indexIn(fill.Bases, qs.quadCoord, fill.Bases.Count) < 0)
            {
                fill.Bases.Add(qs.quadCoord);
                if (game.optionShipQuadrant)
                {
                    blockOutQuadrants(fill.Occupied, qs.quadCoord.x, qs.quadCoord.y);
                }
            }
        }
        // A difference of 0 or less draws nothing. Preset quadrants are marked occupied, so an
        // extra base cannot land on a preset picture.
        for (int i = 1; i <= game.inbase - preset.inbase; i++)
        {
            placeBase(tk, regionSize, fill.Occupied, fill.Bases, i - 1, game.inbase);
        }
    }

    /// <summary>
    /// Settles the enemy totals in one of three ways: raised to the target, set to a single enemy,
    /// or taken over from the pictures. The ordinary clusters come first because placeCommander and
    /// placeVelusian read the grid they fill.
    /// </summary>
    private void fillEnemies(Toolkit tk, int regionSize, List<QuadrantSnapshot> placed, Game preset, PresetFill fill)
    {
        int m = 0;
        if (fill.Enemy)
        {
            game.inkarth = Math.Max(game.inkarth, preset.inkarth);
            // With a target of 20 and 12 in the pictures, 8 are drawn; when the pictures hold more
            // than the target, the target rises and m is 0.
            m = game.inkarth - preset.inkarth;
        }
        else if (preset.inkarth + preset.incom + preset.inscom == 0)
        {
            game.inkarth = 1;
            m = 1;
            fill.OneEnemyAdded = true;
        }
        else
        {
            // Without enemy fill the target follows the pictures, even downwards.
            game.inkarth = preset.inkarth;
        }
        // The check matters because placeClusters draws once even for a count of 0. Kgrid receives
        // only new enemies; the preset ones stay in their pictures.
        if (fill.Enemy || fill.OneEnemyAdded)
        {
            placeClusters(tk, regionSize, fill.Kgrid, m);
        }
        int extraCommanders = 0;
        int extraSuperCommanders = 0;
        if (fill.Enemy)
        {
            game.incom = Math.Max(game.incom, preset.incom);
            extraCommanders = game.incom - preset.incom;
            game.inscom = Math.Max(game.inscom, preset.inscom);
            extraSuperCommanders = game.inscom - preset.inscom;
        }
        else
        {
            game.incom = preset.incom;
            game.inscom = preset.inscom;
        }
        // Must come before the extra commanders, since placeCommander compares with entries from
        // the start of the list.
        addPresetQuadrants(placed, qs => qs.numComs, fill.Commanders);
        for (int j = 1; j <= extraCommanders; j++)
        {
            placeCommander(tk, regionSize, fill.Kgrid, fill.Commanders, j - 1);
        }
        addPresetQuadrants(placed, qs => qs.numScoms, fill.SuperCommanders);
        for (int j = 1; j <= extraSuperCommanders; j++)
        {
            placeSuperCommander(tk, regionSize, fill.Kgrid, fill.SuperCommanders, j - 1);
        }
        // Runs after the leaders, so a quadrant that just received one no longer has a grid count
        // of 0 and is refused.
        if (fill.Enemy)
        {
            for (int i = 1; i <= game.invel; i++)
            {
                placeVelusian(tk, regionSize, fill.Kgrid, fill.Velusians);
            }
        }
    }

    /// <summary>
    /// Plans planets as quadrant and letter only; unlike placeRandomPlanets it writes no records
    /// into game.state.
    /// </summary>
    private void fillPlanets(Toolkit tk, int regionSize, List<QuadrantSnapshot> placed, Game preset, PresetFill fill)
    {
        int extra = 0;
        if (fill.Empty)
        {
            if (game.inplan > regionSize * regionSize)
            {
                game.inplan = (regionSize - 1) * (regionSize - 1);
            }
            // The limit comes before this step, so it cannot push the total below the preset
            // number. In a region of 8, a target of 70 becomes 49, and with 3 preset planets 46
            // are drawn.
            game.inplan = Math.Max(game.inplan, preset.inplan);
            extra = game.inplan - preset.inplan;
        }
        else
        {
            game.inplan = preset.inplan;
        }
        foreach (QuadrantSnapshot qs in placed)
        {
            if (qs.numPlanets >= 1)
            {
                // The letter is only a filler: these quadrants show their preset picture, so it is
                // not read.
                fill.Planets.Add((qs.quadCoord, C.Feature.IHP));
            }
        }
        for (int k = 1; k <= extra; k++)
        {
            int before = k - 1;
            Coord? q = drawQuadrant(tk, regionSize, (x, y) => planetIndexIn(fill.Planets, x, y, before) < 0,
                q => planetIndexIn(fill.Planets, q.x, q.y, before) < 0);
            if (q is null)
            {
                dropped("a planet");
                continue;
            }
            // With the option on, the first 31 draws become inhabited planets. Otherwise one in
            // crystalsChance gets the crystal letter, and the rest are plain.
            char letter = k <= 31 && hasOption(C.OPTION_WORLDS) ? C.Feature.IHW
                : tk.randomInt(1, game.crystalsChance) == 1 ? C.Feature.IHPC
                : C.Feature.IHP;
            fill.Planets.Add((q, letter));
        }
    }

    /// <summary>Quadrants (1,1) to (8,8): the preset picture, else a new one when the fill makes any, else none.</summary>
    private List<QuadrantSnapshot> completedGalaxy(Toolkit tk, Dictionary<string, QuadrantSnapshot> map, PresetFill fill)
    {
        var result = new List<QuadrantSnapshot>(C.GALSIZE * C.GALSIZE);
        // When no picture may be made, quadrants without a preset are left out, and the result can
        // be shorter than the galaxy.
        bool makePictures = fill.Empty || fill.Enemy || fill.OneEnemyAdded;
        for (int x = 1; x <= C.GALSIZE; x++)
        {
            for (int y = 1; y <= C.GALSIZE; y++)
            {
                var q = new Coord(x, y);
                string key = tk.cramlc(C.Loctype.quadrant, q);
                // The preset picture wins, so anything drawn into its quadrant is ignored.
                if (map.TryGetValue(key, out QuadrantSnapshot? preset))
                {
                    result.Add(preset);
                }
                else if (makePictures)
                {
                    QuadrantSnapshot qs = newFillPicture(tk, q, fill);
                    map[key] = qs;
                    result.Add(qs);
                }
            }
        }
        return result;
    }

    private QuadrantSnapshot newFillPicture(Toolkit tk, Coord q, PresetFill fill)
    {
        // Without the Empty flag the picture has no stars or black holes, only the enemies and the
        // base drawn for it.
        var qd = new QuadrantData
        {
            stars = fill.Empty ? tk.randomInt(1, 9) : 0,
            velusians = contains(fill.Velusians, q) ? 1 : 0,
            starbase = contains(fill.Bases, q),
            karthans = fill.Kgrid[q.x, q.y],
        };
        int planetAt = planetIndexIn(fill.Planets, q.x, q.y, fill.Planets.Count);
        char letter = planetAt >= 0 ? fill.Planets[planetAt].Letter : C.Feature.IHDOT;
        int numHoles = fill.Empty ? tk.randomInt(0, 2) : 0;
        QuadrantSnapshot qs = QuadrantSnapshot.emptyQuadrant();
        Coord.set(qs.quadCoord, q);
        // The letter was chosen in fillPlanets, so setupInitialQData and its look into game.state
        // are passed over.
        setupInitialQData2(qs, qd, contains(fill.Commanders, q), contains(fill.SuperCommanders, q), planetAt >= 0,
            letter, numHoles);
        return qs;
    }

    /// <summary>
    /// A picture adds its quadrant once, whatever its count. A repeated picture that was never
    /// counted may still hold -1, which also fails the test.
    /// </summary>
    private static void addPresetQuadrants(List<QuadrantSnapshot> placed, Func<QuadrantSnapshot, int> count, List<Coord> list)
    {
        foreach (QuadrantSnapshot qs in placed)
        {
            if (count(qs) >= 1)
            {
                list.Add(qs.quadCoord);
            }
        }
    }

    /// <summary>
    /// Looks only at the first count entries, or at the whole list if it is shorter, and gives the
    /// first match.
    /// </summary>
    private static int planetIndexIn(List<(Coord Quadrant, char Letter)> planets, int x, int y, int count)
    {
        int n = Math.Min(count, planets.Count);
        for (int i = 0; i < n; i++)
        {
            if (planets[i].Quadrant.x == x && planets[i].Quadrant.y == y)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The working lists of one fill: what is placed where, and in which quadrants.</summary>
    private sealed class PresetFill(bool empty, bool enemy)
    {
        /// <summary>Quadrants without a picture get random stars, black holes and planets.</summary>
        public bool Empty { get; } = empty;

        /// <summary>The enemy counts are raised to the new game's targets.</summary>
        public bool Enemy { get; } = enemy;

        /// <summary>
        /// Set by fillEnemies and read by completedGalaxy; without it the single added enemy would
        /// have no picture to appear in.
        /// </summary>
        public bool OneEnemyAdded { get; set; }

        public bool[,] Occupied { get; } = new bool[C.GALSIZE + 1, C.GALSIZE + 1];

        /// <summary>
        /// New enemies per quadrant, with drawn commanders and super-commanders included, as
        /// setupInitialQData2 expects.
        /// </summary>
        public int[,] Kgrid { get; } = new int[C.GALSIZE + 1, C.GALSIZE + 1];

        public List<Coord> Bases { get; } = [];

        /// <summary>
        /// Quadrants from the pictures come first, then the drawn ones.
        /// </summary>
        public List<Coord> Commanders { get; } = [];

        public List<Coord> SuperCommanders { get; } = [];

        public List<Coord> Velusians { get; } = [];

        public List<(Coord Quadrant, char Letter)> Planets { get; } = [];
    }
}
