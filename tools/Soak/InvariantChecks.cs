/*
 * Finds state that has drifted apart by comparing records of the same facts with each other after
 * a command. StartGame must run once per game, before its first Check, because the last stardate
 * and the number of game-over responses carry over from one Check to the next. Check empties the
 * violation list, looks at the response batch, and has CountRegion tally the region's letters into
 * shared tables and totals. The galaxy, base, planet and ship checks read those tallies, so they
 * must come after it. Failures go through Fail into the list that Violations exposes.
 */
using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using corvex;
using static System.FormattableString;

namespace Soak;

/// <summary>
/// The game's invariants, checked after every command: the command's response batch, the galaxy counts
/// against the region's letters and the remaining counts, the commanders and starbases against the grid,
/// the ship's letter and window, the ship's supplies within their bounds, and the stardate.
/// </summary>
/// <remarks>PERF: runs after every soak command; it reuses its count tables and allocates only to report a violation.</remarks>
public sealed class InvariantChecks
{
    /// <summary>
    /// Slack for rounding in doubles, used for supplies, cached enemy power and event dates.
    /// </summary>
    private const double Tolerance = 1e-6;
    /// <summary>
    /// One more than the galaxy's size, so that quadrant numbers from 1 index the tables directly;
    /// row and column 0 stay unused.
    /// </summary>
    private const int Quadrants = C.GALSIZE + 1;
    /// <summary>
    /// Once this many are recorded, further ones are dropped, so the first found are the ones kept.
    /// </summary>
    private const int MaxViolations = 6;

    /// <summary>
    /// The search in CountRegion stops only at these letters and the ship's. A letter missing here
    /// is never counted, and one added without its own case in Count would be taken for a planet.
    /// </summary>
    private const string CountedLetters = "KCSB*PpqQ@";

    /// <summary>
    /// Built once for each of the two usual ship letters, so that CountRegion need not build a
    /// search set after every command.
    /// </summary>
    private static readonly SearchValues<char> CountedWithE = SearchValues.Create(CountedLetters + C.Feature.IHE);
    private static readonly SearchValues<char> CountedWithF = SearchValues.Create(CountedLetters + C.Feature.IHF);

    /// <summary>
    /// Karthans, commanders and super-commanders together, per quadrant, to match what a galaxy
    /// cell counts.
    /// </summary>
    private readonly int[,] enemies = new int[Quadrants, Quadrants];
    private readonly int[,] bases = new int[Quadrants, Quadrants];
    private readonly int[,] stars = new int[Quadrants, Quadrants];
    private readonly List<string> violations = [];
    private int karthans;
    private int commanders;
    private int superCommanders;
    private int starbases;
    private int planets;
    private int shipLetters;
    /// <summary>
    /// Position of the last ship letter found, counted from 1. CountRegion does not reset it, so it
    /// means something only when shipLetters is above zero.
    /// </summary>
    private int shipRow;
    private int shipColumn;
    private double lastDate;
    /// <summary>
    /// Adds up over the whole game, not per command, so that a second game-over response many
    /// commands later is still noticed.
    /// </summary>
    private int gameOverResponses;

    /// <summary>What the last check found; empty when every invariant held.</summary>
    public IReadOnlyList<string> Violations => violations;

    /// <summary>Starts a new game: the stardate to compare with and no game-over response yet.</summary>
    public void StartGame(Game game)
    {
        // Without this, a new game that starts at an earlier stardate than the last one ended
        // would be reported as time running backwards.
        lastDate = game.state.date;
        gameOverResponses = 0;
    }

    /// <summary>Checks the game and the batch of the command just run; true when every invariant held.</summary>
    public bool Check(Game game, SoakConsole console, bool wasOver)
    {
        // Violations exposes this same list, so a caller must read it before the next Check.
        violations.Clear();
        CheckBatch(game, console, wasOver);
        CountRegion(game);
        CheckGalaxy(game);
        CheckCommanders(game);
        CheckBases(game);
        CheckPlanets(game);
        if (!game.alldone)
        {
            // A lost ship leaves the grid; a finished game's window is not rebuilt.
            CheckShip(game);
        }
        // Runs for a finished game too; the rule that energy stays above zero is lifted inside for
        // that case.
        CheckSupplies(game);
        CheckDate(game);
        if (!game.alldone)
        {
            CheckSchedule(game);
            CheckPlace(game);
        }
        return violations.Count == 0;
    }

    /// <summary>
    /// The limit cannot turn a failed check into a passed one, because Check only asks whether the
    /// list is empty.
    /// </summary>
    private void Fail(string text)
    {
        if (violations.Count < MaxViolations)
        {
            violations.Add(text);
        }
    }

    /// <summary>
    /// A command must open and close exactly one batch, with no response outside it and
    /// RT_command_complete once, at the end. wasOver tells whether the game had ended before this
    /// command, after which only state updates and the completion are allowed.
    /// </summary>
    private void CheckBatch(Game game, SoakConsole console, bool wasOver)
    {
        if (console.BatchesOpened != 1 || console.BatchesClosed != 1 || console.BatchOpen)
        {
            Fail(Invariant($"the command opened {console.BatchesOpened} and closed {console.BatchesClosed} response batches"));
        }
        if (console.StrayResponses > 0)
        {
            Fail(Invariant($"{console.StrayResponses} responses were added outside the batch"));
        }
        IReadOnlyList<int> batch = console.Batch;
        int completions = 0;
        int others = 0;
        foreach (int type in batch)
        {
            switch (type)
            {
                case Response.RT_command_complete: completions++; break;
                // Also counted among the others, so a game-over response sent after the game has
                // ended breaks that rule as well.
                case Response.RT_game_over or Response.RT_game_over_with_reason: gameOverResponses++; others++; break;
                case Response.RT_scan_update: break;
                default: others++; break;
            }
        }
        // An empty batch has no completion, so the first test fails it before the last element is
        // read.
        if (completions != 1 || batch.Count == 0 || batch[^1] != Response.RT_command_complete)
        {
            Fail(Invariant($"the batch is not closed by exactly one RT_command_complete ({completions} in {batch.Count} responses)"));
        }
        if (gameOverResponses > 1)
        {
            Fail(Invariant($"{gameOverResponses} game-over responses in one game"));
        }
        // The count covers the whole game, so this also catches a game that goes on again some
        // commands after it was declared over.
        if (gameOverResponses > 0 && !game.alldone)
        {
            Fail("a game-over response came while the game goes on");
        }
        if (wasOver && others > 0)
        {
            Fail(Invariant($"{others} responses other than a state update came after the game was over"));
        }
    }

    /// <summary>Counts the letters that matter; the region is mostly empty space and stars, which a vector search skips.</summary>
    private void CountRegion(Game game)
    {
        Array.Clear(enemies);
        Array.Clear(bases);
        Array.Clear(stars);
        karthans = commanders = superCommanders = starbases = planets = shipLetters = 0;
        char ship = game.ship;
        // Any other ship letter gets a set built for this call, which costs an allocation.
        SearchValues<char> counted = ship == C.Feature.IHE ? CountedWithE : ship == C.Feature.IHF ? CountedWithF
            : SearchValues.Create([.. CountedLetters, ship]);
        ReadOnlySpan<char> cells = Cells(game.region);
        for (int x = 0; x < C.REGIONSIZE; x++)
        {
            ReadOnlySpan<char> row = cells.Slice(x * C.REGIONSIZE, C.REGIONSIZE);
            // Turns an array row from 0 into a quadrant number from 1: rows 0 to QUADSIZE - 1
            // belong to quadrant 1.
            int qx = x / C.QUADSIZE + 1;
            int y = -1;
            while (true)
            {
                // The search starts just after the last hit and returns an offset within that
                // slice. With y at 4 the slice starts at 5, so an offset of 2 moves y to 7. After
                // a hit in the last column the slice is empty and the search ends.
                int next = row[(y + 1)..].IndexOfAny(counted);
                if (next < 0)
                {
                    break;
                }
                y += next + 1;
                Count(row[y], qx, y / C.QUADSIZE + 1, ship, x + 1, y + 1);
            }
        }
    }

    private void Count(char letter, int qx, int qy, char ship, int row, int column)
    {
        switch (letter)
        {
            case C.Feature.IHK: karthans++; enemies[qx, qy]++; break;
            case C.Feature.IHC: commanders++; enemies[qx, qy]++; break;
            case C.Feature.IHS: superCommanders++; enemies[qx, qy]++; break;
            case C.Feature.IHB: starbases++; bases[qx, qy]++; break;
            case C.Feature.IHSTAR: stars[qx, qy]++; break;
            default:
                // The ship's letter varies from game to game, so it cannot be a case label. Only
                // searched letters arrive here, so whatever is neither listed above nor the ship
                // is a planet.
                if (letter == ship)
                {
                    shipLetters++;
                    (shipRow, shipColumn) = (row, column);
                }
                else
                {
                    planets++;
                }
                break;
        }
    }

    /// <summary>The cells of a grid in memory order: cell [x, y] at x * columns + y.</summary>
    private static ReadOnlySpan<char> Cells(char[,] grid) =>
        MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<byte, char>(ref MemoryMarshal.GetArrayDataReference(grid)), grid.Length);

    /// <summary>
    /// Compares three records of the same objects: the galaxy cells, the letters counted in the
    /// region, and the remaining counts in the state. Cells are compared one by one, so an error in
    /// one quadrant is not hidden by an opposite error in another.
    /// </summary>
    private void CheckGalaxy(Game game)
    {
        Snapshot state = game.state;
        int galaxyTotal = 0;
        for (int qx = 1; qx <= C.GALSIZE; qx++)
        {
            for (int qy = 1; qy <= C.GALSIZE; qy++)
            {
                QuadrantData? cell = state.galaxy[qx, qy];
                if (cell is null)
                {
                    Fail(Invariant($"galaxy cell {qx} - {qy} is missing"));
                    // A missing cell adds nothing to the total, so the comparison of totals below
                    // may fail as well.
                    continue;
                }
                galaxyTotal += cell.karthans;
                if (cell.karthans != enemies[qx, qy])
                {
                    Fail(Invariant($"quadrant {qx} - {qy} counts {cell.karthans} enemies, its region holds {enemies[qx, qy]}"));
                }
                if (cell.stars != stars[qx, qy])
                {
                    Fail(Invariant($"quadrant {qx} - {qy} counts {cell.stars} stars, its region holds {stars[qx, qy]}"));
                }
                if (cell.starbase != bases[qx, qy] > 0)
                {
                    Fail(Invariant($"quadrant {qx} - {qy} starbase flag {cell.starbase}, its region holds {bases[qx, qy]} bases"));
                }
            }
        }
        // Here each enemy type is compared separately, which the galaxy cells cannot do because
        // they hold one number for all three.
        if (karthans != state.remka || commanders != state.remcom || superCommanders != state.nscrem)
        {
            Fail(Invariant($"the region holds {karthans} K, {commanders} C, {superCommanders} S; remaining {state.remka}, ")
                + Invariant($"{state.remcom}, {state.nscrem}"));
        }
        if (galaxyTotal != state.remka + state.remcom + state.nscrem)
        {
            Fail(Invariant($"the galaxy counts {galaxyTotal} enemies, remaining {state.remka + state.remcom + state.nscrem}"));
        }
    }

    private void CheckCommanders(Game game)
    {
        Snapshot state = game.state;
        // The living commanders must fill slots 1 to remcom without gaps, each standing on a
        // commander letter.
        for (int i = 1; i <= state.remcom && i <= C.MAXKCGAME; i++)
        {
            Coord? q = state.kcmdr[i];
            Coord? s = state.kcmdrSector[i];
            if (LetterAt(game, q, s) != C.Feature.IHC)
            {
                Fail(Invariant($"commander {i} at {Text(q)} {Text(s)} finds '{LetterAt(game, q, s)}' on the grid"));
                continue;
            }
            // Compares with earlier slots only, so each pair is tested once. Two slots naming one
            // sector would both find a valid letter there, so the test above cannot see it.
            for (int j = 1; j < i; j++)
            {
                if (Same(q, state.kcmdr[j]) && Same(s, state.kcmdrSector[j]))
                {
                    Fail(Invariant($"commanders {j} and {i} share {Text(q)} {Text(s)}"));
                }
            }
        }
        // Slots past the last living commander must be cleared to zero. With 2 remaining, the
        // check starts at slot 3; a negative count is treated as 0, so the index never falls below
        // 1.
        for (int i = Math.Max(state.remcom, 0) + 1; i <= C.MAXKCGAME; i++)
        {
            if (state.kcmdr[i] is { } q && (q.x != 0 || q.y != 0))
            {
                Fail(Invariant($"commander slot {i} beyond the {state.remcom} remaining still names {Text(q)}"));
            }
        }
        // A position of zero means there is none, so it must go together with the count reaching
        // zero.
        if (state.nscrem == 0 && (state.kscmdr.x != 0 || state.kscmdr.y != 0))
        {
            Fail(Invariant($"no super-commander remains, yet kscmdr is {Text(state.kscmdr)}"));
        }
        if (state.nscrem > 0 && LetterAt(game, state.kscmdr, state.kscmdrSector) != C.Feature.IHS)
        {
            Fail(Invariant($"the super-commander at {Text(state.kscmdr)} {Text(state.kscmdrSector)} finds ")
                + Invariant($"'{LetterAt(game, state.kscmdr, state.kscmdrSector)}' on the grid"));
        }
    }

    private void CheckBases(Game game)
    {
        Snapshot state = game.state;
        if (starbases != state.rembase)
        {
            Fail(Invariant($"the region holds {starbases} starbases, rembase is {state.rembase}"));
        }
        for (int i = 1; i <= state.rembase && i < state.baseq.Length; i++)
        {
            Coord? q = state.baseq[i];
            // The range test also protects the table lookup below, which is why a bad entry is
            // skipped at once.
            if (q is null || q.x < 1 || q.x > C.GALSIZE || q.y < 1 || q.y > C.GALSIZE)
            {
                Fail(Invariant($"baseq {i} is {Text(q)}"));
                continue;
            }
            if (bases[q.x, q.y] == 0)
            {
                Fail(Invariant($"baseq {i} names {Text(q)}, which holds no starbase"));
            }
            // With two bases, a list naming one of them twice would pass both the total and the
            // lookup above; only this comparison shows that the other is missing.
            for (int j = 1; j < i; j++)
            {
                if (Same(q, state.baseq[j]))
                {
                    Fail(Invariant($"baseq {j} and {i} both name {Text(q)}"));
                }
            }
        }
    }

    /// <summary>Every planet letter has a planet record at its region sector, and every planet not destroyed its letter.</summary>
    private void CheckPlanets(Game game)
    {
        Planet?[] records = game.state.planets;
        // Records count from 1, and inplan is capped so that a wrong value cannot run past the
        // array.
        int last = Math.Min(game.inplan, records.Length - 1);
        int live = 0;
        for (int i = 1; i <= last; i++)
        {
            Planet? p = records[i];
            // Destroyed planets keep their slot but are expected to have no letter, so they count
            // neither as live nor as sharing a sector.
            if (p is null || p.pclass == Planet.Pclass_destroyed)
            {
                continue;
            }
            live++;
            char letter = RegionLetter(game, p.rsector);
            if (!IsPlanet(letter))
            {
                Fail(Invariant($"planet {i} at {Text(p.rsector)} finds '{letter}' on the grid"));
            }
            for (int j = 1; j < i; j++)
            {
                if (records[j] is { pclass: not Planet.Pclass_destroyed } other && Same(other.rsector, p.rsector))
                {
                    Fail(Invariant($"planets {j} and {i} share {Text(p.rsector)}"));
                }
            }
        }
        // If each live record finds a planet letter and no two share a sector, equal totals mean
        // that no letter is left without a record.
        if (live != planets)
        {
            Fail(Invariant($"the region holds {planets} planets, the records {live} of {game.inplan}"));
        }
    }

    private void CheckShip(Game game)
    {
        // Exactly one ship letter may stand in the region, and at the position the game believes;
        // a copy left behind by a move makes the count 2.
        if (shipLetters != 1 || shipRow != game.rsectorShip.x || shipColumn != game.rsectorShip.y)
        {
            Fail(Invariant($"{shipLetters} ship letters in the region, the last at {shipRow} - {shipColumn}; ")
                + Invariant($"rsectorShip {Text(game.rsectorShip)}"));
        }
        // The ship's place is kept twice, as quadrant and sector and as a region position, and
        // both must agree.
        int rx = (game.quadrant.x - 1) * C.QUADSIZE + game.sector.x;
        int ry = (game.quadrant.y - 1) * C.QUADSIZE + game.sector.y;
        if (rx != game.rsectorShip.x || ry != game.rsectorShip.y)
        {
            Fail(Invariant($"quadrant {Text(game.quadrant)} sector {Text(game.sector)} is not rsectorShip {Text(game.rsectorShip)}"));
        }
        if (game.optionShipQuadrant)
        {
            CheckWindow(game);
        }
    }

    /// <summary>The window shows the region around the ship, and the enemies present are its enemy letters.</summary>
    private void CheckWindow(Game game)
    {
        // rsectorQ0 is the offset that turns a window cell into a region position. With the ship
        // at 23 it is 18, so cell 1 is region 19 and cell 5 is the ship. If it is wrong, nearly
        // any cell could differ, so the check stops here.
        if (game.rsectorQ0.x != game.rsectorShip.x - C.CENTER_Q || game.rsectorQ0.y != game.rsectorShip.y - C.CENTER_Q)
        {
            Fail(Invariant($"rsectorQ0 {Text(game.rsectorQ0)} is not centred on the ship at {Text(game.rsectorShip)}"));
            return;
        }
        int enemyLetters = 0;
        for (int i = 1; i <= C.SHIP_QUADRANT_SIZE; i++)
        {
            for (int j = 1; j <= C.SHIP_QUADRANT_SIZE; j++)
            {
                int rx = game.rsectorQ0.x + i;
                int ry = game.rsectorQ0.y + j;
                bool inside = rx is >= 1 and <= C.REGIONSIZE && ry is >= 1 and <= C.REGIONSIZE;
                // Near the region's edge part of the window lies outside it, and those cells must
                // show the IHBEYOND letter.
                char expected = inside ? game.region[rx - 1, ry - 1] : C.Feature.IHBEYOND;
                char shown = game.quad[i, j];
                if (shown != expected)
                {
                    Fail(Invariant($"window cell {i} - {j} shows '{shown}', the region holds '{expected}'"));
                    // Stops at the first wrong cell, since one misplaced window would otherwise
                    // use up the violation limit.
                    return;
                }
                if (IsEnemy(shown))
                {
                    enemyLetters++;
                }
            }
        }
        if (enemyLetters != game.nenhere)
        {
            Fail(Invariant($"the window holds {enemyLetters} enemies, nenhere is {game.nenhere}"));
            return;
        }
        // The right number of enemies is not enough: each slot from 1 to nenhere must also point
        // at an enemy letter of the window.
        for (int k = 1; k <= game.nenhere; k++)
        {
            Coord? cell = game.ks[k];
            // The bounds are tested before the letter, so a bad coordinate is reported instead of
            // read from the window array.
            if (cell is null || cell.x < 1 || cell.x > 9 || cell.y < 1 || cell.y > 9 || !IsEnemy(game.quad[cell.x, cell.y]))
            {
                Fail(Invariant($"enemy {k} of the window is at {Text(cell)}, which holds no enemy"));
                continue;
            }
            CheckEnemyPresent(game, k, cell);
        }
    }

    /// <summary>An enemy present has power, the power cache holds it, and its distance is measured from the ship.</summary>
    private void CheckEnemyPresent(Game game, int k, Coord cell)
    {
        char letter = game.quad[cell.x, cell.y];
        double power = game.kpower[k];
        // An IHQUEST cell counts as an enemy in the window, but its power and distance are not
        // checked.
        if (letter == C.Feature.IHQUEST)
        {
            return;
        }
        // The cache is indexed from 0 over the region, so 1 is taken off the position that the
        // window offset gives.
        double cached = Game.RegionKpowerLevel[game.rsectorQ0.x + cell.x - 1, game.rsectorQ0.y + cell.y - 1];
        // Written as not above zero rather than as zero or less, so that a NaN power fails too.
        if (!(power > 0) || Math.Abs(cached - power) > Tolerance)
        {
            Fail(Invariant($"enemy {k} '{letter}' at {Text(cell)} has power {power}, the cache {cached}"));
        }
        int dx = cell.x - C.CENTER_Q;
        int dy = cell.y - C.CENTER_Q;
        // A cell at (8,9) is 3 and 4 sectors from the centre, so its distance is 5. The root is
        // taken in single precision, and the comparison below allows a wider margin than
        // Tolerance.
        double distance = MathF.Sqrt(dx * dx + dy * dy);
        if (Math.Abs(game.kdist[k] - distance) > 1e-4)
        {
            Fail(Invariant($"enemy {k} at {Text(cell)} is {distance} from the ship, kdist says {game.kdist[k]}"));
        }
    }

    private void CheckSupplies(Game game)
    {
        // This test is needed because comparisons with NaN are false, so the range tests below
        // would let such a value pass.
        if (double.IsNaN(game.energy) || double.IsNaN(game.shield) || double.IsNaN(game.state.remtime)
            || double.IsNaN(game.state.remres) || double.IsNaN(game.lsupres))
        {
            Fail(Invariant($"not a number: energy {game.energy}, shield {game.shield}, remtime {game.state.remtime}, ")
                + Invariant($"remres {game.state.remres}, life support {game.lsupres}"));
        }
        // A ship in a running game must have some energy left; zero or less is accepted only once
        // the game is over.
        if (game.energy > game.inenrg + Tolerance || (!game.alldone && game.energy <= 0))
        {
            Fail(Invariant($"energy {game.energy} of {game.inenrg} while the game {(game.alldone ? "is over" : "goes on")}"));
        }
        if (game.shield < -Tolerance || game.shield > game.inshld + Tolerance)
        {
            Fail(Invariant($"shield {game.shield} of {game.inshld}"));
        }
        if (game.torps < 0 || game.torps > game.intorps)
        {
            Fail(Invariant($"torpedoes {game.torps} of {game.intorps}"));
        }
        if (game.lsupres < -Tolerance || game.lsupres > game.inlsr + Tolerance)
        {
            Fail(Invariant($"life support reserves {game.lsupres} of {game.inlsr}"));
        }
        if (game.state.crew < 0 || game.state.crew > C.FULLCREW)
        {
            Fail(Invariant($"crew {game.state.crew}"));
        }
    }

    /// <summary>After the event clock has run, no scheduled event lies in the past.</summary>
    private void CheckSchedule(Game game)
    {
        // FSPY (slot 0) is never scheduled.
        for (int evtype = Event.FSPY + 1; evtype < Event.NEVENTS; evtype++)
        {
            Event? slot = game.future[evtype];
            if (slot is not null && slot.date != C.FOREVER && (double.IsNaN(slot.date) || slot.date < game.state.date - Tolerance))
            {
                Fail(Invariant($"event {evtype} is due at {slot.date}, before the stardate {game.state.date}"));
            }
        }
        for (int device = 0; device < C.NDEVICES; device++)
        {
            // Rejects infinity as well as NaN, either of which would stay in the damage value
            // through ordinary repairs by subtraction.
            if (!double.IsFinite(game.damage[device]))
            {
                Fail(Invariant($"device {device} has damage {game.damage[device]}"));
            }
        }
    }

    /// <summary>Docked means next to a starbase; in orbit means next to a planet.</summary>
    private void CheckPlace(Game game)
    {
        // The rule holds in one direction only: a ship beside a base or a planet need not be
        // docked or in orbit.
        if (game.condition == C.Condition.docked && !game.shipAdjacentToBase())
        {
            Fail(Invariant($"docked at {Text(game.rsectorShip)} with no starbase beside the ship (basePos {Text(game.basePos)})"));
        }
        if (game.inorbit && !game.shipAdjacentToPlanet())
        {
            Fail(Invariant($"in orbit at {Text(game.rsectorShip)} with no planet beside the ship"));
        }
    }

    private void CheckDate(Game game)
    {
        double date = game.state.date;
        // An equal date is fine, since a command need not take any time.
        if (double.IsNaN(date) || date < lastDate)
        {
            Fail(Invariant($"the stardate fell from {lastDate} to {date}"));
        }
        // Stored even after a fall, so that one step back is reported once and not again after
        // each later command.
        lastDate = date;
    }

    private static bool IsPlanet(char letter) =>
        letter is C.Feature.IHP or C.Feature.IHPC or C.Feature.IHPB or C.Feature.IHPA or C.Feature.IHW;

    /// <summary>
    /// Takes a region position counted from 1 and returns '~' outside the region, a mark that is no
    /// planet letter, so callers need no bounds test of their own.
    /// </summary>
    private static char RegionLetter(Game game, Coord r) =>
        r.x is >= 1 and <= C.REGIONSIZE && r.y is >= 1 and <= C.REGIONSIZE ? game.region[r.x - 1, r.y - 1] : '~';

    /// <summary>
    /// Wider than the three enemy letters that Count tallies, because the window's enemy count is
    /// compared with these five.
    /// </summary>
    private static bool IsEnemy(char letter) =>
        letter is C.Feature.IHK or C.Feature.IHC or C.Feature.IHS or C.Feature.IHR or C.Feature.IHQUEST;

    /// <summary>The region letter of quadrant q, sector s; '~' when either is no valid coordinate.</summary>
    private static char LetterAt(Game game, Coord? q, Coord? s)
    {
        if (q is null || s is null || q.x < 1 || q.x > C.GALSIZE || q.y < 1 || q.y > C.GALSIZE
            || s.x < 1 || s.x > C.QUADSIZE || s.y < 1 || s.y > C.QUADSIZE)
        {
            return '~';
        }
        // Both parts count from 1 and the array from 0: quadrant 1, sector 1 reads index 0.
        return game.region[(q.x - 1) * C.QUADSIZE + s.x - 1, (q.y - 1) * C.QUADSIZE + s.y - 1];
    }

    /// <summary>
    /// A missing position equals nothing, not even another missing one, so two empty slots are not
    /// reported as duplicates.
    /// </summary>
    private static bool Same(Coord? a, Coord? b) => a is not null && b is not null && a.x == b.x && a.y == b.y;

    private static string Text(Coord? c) => c is null ? "none" : string.Create(CultureInfo.InvariantCulture, $"({c.x},{c.y})");
}
