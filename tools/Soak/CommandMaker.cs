/*
 * Builds one random command line per call of Next, which empties a shared StringBuilder, lets
 * TryFollowUp react to the ship's situation, and otherwise has DrawKind choose a kind whose line
 * method appends the text. Region positions count from 1 while the region array counts from 0. A
 * region position becomes ship-relative by subtracting rsectorShip and adding CENTER_Q, so the
 * ship itself is at (5,5). The random choices come from the one SoakRandom, so adding, removing or
 * reordering a draw changes the commands that follow for the same seed.
 */
using System.Globalization;
using System.Text;
using corvex;

namespace Soak;

/// <summary>
/// Random command lines of every kind the app sends, in the forms its command builders write: sectors are
/// ship-relative (the ship at (5,5)), amounts are plain decimals. Some commands aim at what the ship can see
/// (enemies, starbases, planets), so that fights, docking and planet work happen; others go anywhere, with
/// arguments out of range or missing.
/// </summary>
public sealed class CommandMaker(SoakRandom random)
{
    /// <summary>
    /// Shared by the line methods, which only append to it; Next must clear it before any of them
    /// runs.
    /// </summary>
    private readonly StringBuilder line = new(64);

    // Relative weights of the command kinds.
    private static readonly (Kind Kind, int Weight)[] Weights =
    [
        (Kind.Move, 14), (Kind.MoveToObject, 7), (Kind.Impulse, 6), (Kind.LongRangeMove, 4),
        (Kind.Phasers, 14), (Kind.Torpedo, 10), (Kind.Deathray, 3), (Kind.Shields, 6), (Kind.ShieldTransfer, 4),
        (Kind.Dock, 4), (Kind.Orbit, 3), (Kind.Mine, 2), (Kind.Transport, 2), (Kind.Rest, 5), (Kind.Warp, 4),
        (Kind.Report, 3), (Kind.Malformed, 2),
    ];

    /// <summary>
    /// The weights above add up to 93. Static fields are initialised in textual order, so this one
    /// must stay below Weights.
    /// </summary>
    private static readonly int TotalWeight = Weights.Sum(w => w.Weight);

    /// <summary>
    /// Sent as they stand, except "computer", to which ReportLine adds four numbers.
    /// </summary>
    private static readonly string[] Reports =
        ["srscan", "srscan q", "srscan s", "lrscan", "status", "chart", "damages", "report", "score", "computer"];

    private static readonly string[] Malformed =
    [
        "", "move", "move auto", "move auto 3", "impulse", "move sideways 3 4", "phasers sector", "phasers sector x",
        "phasers sector 200", "torpedo", "torpedo x", "shields", "shields sideways", "shield transfer", "warp",
        "warp fast", "rest", "rest x", "lrmove", "lrmove 9 9", "lrmove 0 3", "deathray", "deathray 3", "xyzzy",
        "Move auto 3 4", "mayday", "help", "computer 0 0",
        "move auto 100000 -100000", "impulse auto 2.5 3.5", "move auto -0 -0", "move auto 5 5", "impulse auto 5 5",
        "lrmove 2147483647 1", "lrmove -1 -1", "torpedo 2147483647 5 6", "torpedo 1 5.5 6.5", "torpedo 2 5 5",
        "phasers sector 1e30 5 6", "phasers sector 500 5 5", "phasers sector 500 2147483647 3", "phasers sector -0 4 4",
        "deathray 3.9 2.1", "deathray 5 5", "deathray 99999 -99999", "rest 999999", "rest -3", "rest 0.00001",
        "warp 0", "warp 1e30", "warp -1e30", "warp 0.9999", "warp 10.0001", "shield transfer 1e30",
        "shield transfer -1e30", "shields up up", "computer 9 9 9 9", "computer -1 3 2 2",
        "phasers automatic 500 no", "phasers automatic 300", "phasers automatic", "phasers manual no 100 200 300",
        "phasers manual no", "phasers m", "phasers",
    ];

    /// <summary>
    /// Hunt has no entry in Weights, so it comes only from the no-enemy branch of DrawKind.
    /// Malformed has no case in Next and is served by the default there.
    /// </summary>
    private enum Kind
    {
        Move, MoveToObject, Impulse, LongRangeMove, Phasers, Torpedo, Deathray, Shields, ShieldTransfer, Dock,
        Orbit, Mine, Transport, Rest, Warp, Report, Malformed, Hunt,
    }

    /// <summary>The next command line for the game as it stands.</summary>
    public string Next(Game game)
    {
        line.Clear();
        // TryFollowUp appends only on paths that return true, so after false the line is still
        // empty for the switch.
        if (TryFollowUp(game))
        {
            return line.ToString();
        }
        switch (DrawKind(game))
        {
            case Kind.Move: MoveLine(game, "move", useObject: false); break;
            case Kind.MoveToObject: MoveLine(game, random.Chance(0.8) ? "move" : "impulse", useObject: true); break;
            case Kind.Impulse: MoveLine(game, "impulse", useObject: false); break;
            case Kind.LongRangeMove: LongRangeMoveLine(); break;
            case Kind.Phasers: PhaserLine(game); break;
            case Kind.Torpedo: TorpedoLine(game); break;
            case Kind.Deathray: DeathrayLine(game); break;
            case Kind.Shields: line.Append(random.Chance(game.nenhere > 0 ? 0.85 : 0.4) ? "shields up" : "shields down"); break;
            case Kind.ShieldTransfer: line.Append("shield transfer ").Append(Amount(-3000, 3000)); break;
            case Kind.Dock: line.Append("dock"); break;
            case Kind.Orbit: line.Append("orbit"); break;
            case Kind.Mine: line.Append("mine"); break;
            case Kind.Transport: line.Append("transport"); break;
            case Kind.Rest: RestLine(); break;
            // One time in ten the lower end drops from 1 to -2, which lets zero and negative warp
            // factors through.
            case Kind.Warp: line.Append("warp ").Append(Amount(random.Chance(0.1) ? -2 : 1, 10)); break;
            case Kind.Report: ReportLine(); break;
            case Kind.Hunt: HuntLine(game); break;
            default: line.Append(random.Pick(Malformed)); break;
        }
        return line.ToString();
    }

    /// <summary>Next to a starbase or a planet, or in orbit, the player mostly does what the place offers.</summary>
    private bool TryFollowUp(Game game)
    {
        // The tests run in order of priority and the first that succeeds decides the command. Each
        // chance is drawn only when the state before it holds, so the number of draws depends on
        // the game.
        if (game.inorbit && random.Chance(0.5))
        {
            line.Append(random.Chance(0.6) ? "mine" : "transport");
            return true;
        }
        // Low supplies raise the chance of docking at an adjacent base from 0.4 to 0.9, and also
        // open the trip to a distant base further down.
        bool needsSupplies = game.energy < 2000 || game.shield < 500 || game.torps == 0;
        if (game.condition != C.Condition.docked && game.shipAdjacentToBase() && random.Chance(needsSupplies ? 0.9 : 0.4))
        {
            line.Append("dock");
            return true;
        }
        if (game.nenhere > 0 && !game.shldup && game.shield > 0 && random.Chance(0.4))
        {
            line.Append("shields up");
            return true;
        }
        // TryBaseNeighbour comes last in the condition because it searches a quadrant and makes
        // draws of its own; when it finds no usable sector, the orbit test below still gets its
        // turn.
        if (needsSupplies && game.condition != C.Condition.docked && random.Chance(0.6)
            && TryBaseNeighbour(game, out int bx, out int by))
        {
            line.Append(random.Chance(0.85) ? "move auto " : "impulse auto ").Append(bx).Append(' ').Append(by);
            return true;
        }
        if (!game.inorbit && game.shipAdjacentToPlanet() && random.Chance(0.4))
        {
            line.Append("orbit");
            return true;
        }
        return false;
    }

    /// <summary>A kind by the weights; with no enemy in view, weapons give way to moves most of the time.</summary>
    private Kind DrawKind(Game game)
    {
        // With no enemy in view, half the calls skip the weights. Over all such calls, 25% become
        // Hunt, 7.5% MoveToObject and 17.5% Move, and the other half go on to the weighted draw.
        if (game.nenhere == 0 && random.Chance(0.5))
        {
            return random.Chance(0.5) ? Kind.Hunt : random.Chance(0.3) ? Kind.MoveToObject : Kind.Move;
        }
        // Subtracting the weights in turn gives each kind as many picks as its weight. A pick of
        // 20 leaves 6 after Move (14) and -1 after MoveToObject (7), so MoveToObject is returned.
        int pick = random.Between(1, TotalWeight);
        foreach ((Kind kind, int weight) in Weights)
        {
            pick -= weight;
            if (pick <= 0)
            {
                return kind;
            }
        }
        // Not reached while the pick is at most TotalWeight, since the weights then bring it to
        // zero or below.
        return Kind.Malformed;
    }

    /// <summary>
    /// Draws up to four targets and keeps the first whose straight course misses black holes. If
    /// all four are rejected, the last one is used anyway. An attempt that finds no object
    /// neighbour falls back to a random sector.
    /// </summary>
    private void MoveLine(Game game, string word, bool useObject)
    {
        line.Append(word).Append(random.Chance(0.9) ? " auto " : " manual ");
        (int x, int y) = (0, 0);
        for (int attempt = 0; attempt < 4; attempt++)
        {
            (x, y) = useObject && TryObjectNeighbour(game, out int ox, out int oy) ? (ox, oy) : RandomSector();
            // One crossing course in twenty is accepted on purpose, so that black holes still get
            // hit now and then.
            if (!CrossesBlackHole(game, x, y) || random.Chance(0.05))
            {
                break;
            }
        }
        line.Append(x).Append(' ').Append(y);
    }

    /// <summary>Whether the straight course to the ship-relative sector (x, y) passes a black hole of the region.</summary>
    private static bool CrossesBlackHole(Game game, int x, int y)
    {
        int dx = x - C.CENTER_Q;
        int dy = y - C.CENTER_Q;
        // One step per sector along the longer axis, with the other axis rounded. For target
        // (8,6), dx is 3 and dy is 1, so the cells tested are (6,5), (7,6) and (8,6). The ship's
        // own sector is not tested, and a target equal to it gives zero steps and no division.
        int steps = Math.Max(Math.Abs(dx), Math.Abs(dy));
        for (int i = 1; i <= steps; i++)
        {
            int rx = game.rsectorShip.x + (int)Math.Round((double)dx * i / steps);
            int ry = game.rsectorShip.y + (int)Math.Round((double)dy * i / steps);
            // Cells outside the region are passed over, and the bounds test must come before the
            // array is read.
            if (rx is >= 1 and <= C.REGIONSIZE && ry is >= 1 and <= C.REGIONSIZE
                && game.region[rx - 1, ry - 1] == C.Feature.IHBLANK)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A ship-relative sector next to a starbase, a planet or a commander of the region.</summary>
    private bool TryObjectNeighbour(Game game, out int x, out int y)
    {
        x = y = 0;
        Coord? target = null;
        // 0 aims at a base, 1 at a planet, 2 at a commander. Below 1500 energy the base is forced
        // 70% of the time. A choice of 0 or 1 with no such object drops through to the commander
        // branch.
        int choice = game.energy < 1500 && random.Chance(0.7) ? 0 : random.Between(0, 2);
        if (choice == 0 && game.basePos.x != 0)
        {
            // basePos is relative to the window, unlike the other two targets, so it is turned
            // into a region position here and the conversion at the end serves all three. With the
            // ship at 23, a base at window 7 becomes 25.
            target = new Coord(game.basePos.x - C.CENTER_Q + game.rsectorShip.x,
                game.basePos.y - C.CENTER_Q + game.rsectorShip.y);
        }
        else if (choice == 1 && game.inplan > 0)
        {
            Planet? planet = game.state.planets[random.Between(1, Math.Min(game.inplan, C.PLNETMAX))];
            target = planet?.rsector;
        }
        else if (game.state.remcom > 0)
        {
            int commander = random.Between(1, Math.Min(game.state.remcom, C.MAXKCGAME));
            Coord? q = game.state.kcmdr[commander];
            Coord? s = game.state.kcmdrSector[commander];
            if (q is not null && s is not null)
            {
                // Quadrant and sector both count from 1, so quadrant 3, sector 4 is region
                // position 2 * QUADSIZE + 4.
                target = new Coord((q.x - 1) * C.QUADSIZE + s.x, (q.y - 1) * C.QUADSIZE + s.y);
            }
        }
        // A zero coordinate stands for no position, since valid ones start at 1.
        if (target is null || target.x == 0 || target.y == 0)
        {
            return false;
        }
        // Each axis is shifted by -1, 0 or 1, so the result can also be the object's own sector,
        // or lie outside the region.
        x = target.x + random.Between(-1, 1) - game.rsectorShip.x + C.CENTER_Q;
        y = target.y + random.Between(-1, 1) - game.rsectorShip.y + C.CENTER_Q;
        return true;
    }

    /// <summary>
    /// Toward the enemy: a move that brings the nearest enemy within 25 sectors into view, else a long-range
    /// jump to a quadrant that holds enemies.
    /// </summary>
    private void HuntLine(Game game)
    {
        if (TryNearestEnemy(game, 25, out int ex, out int ey))
        {
            // Stop three sectors short, so the enemy comes into the window without a collision.
            int dx = ex - C.CENTER_Q;
            int dy = ey - C.CENTER_Q;
            // Scaling by (steps - 3) / steps ends the move three steps early. An enemy at dx 12,
            // dy -4 gives 0.75, so the move is 9 and -3 and the target (14,2). At three steps or
            // fewer the factor is 0 and the target is the ship's own sector.
            int steps = Math.Max(Math.Abs(dx), Math.Abs(dy));
            double f = steps <= 3 ? 0 : (steps - 3.0) / steps;
            (int x, int y) = (C.CENTER_Q + (int)Math.Round(dx * f), C.CENTER_Q + (int)Math.Round(dy * f));
            // A course through a black hole is given up, and the long-range jump below is tried
            // instead.
            if (!CrossesBlackHole(game, x, y))
            {
                line.Append(random.Chance(0.8) ? "move auto " : "impulse auto ").Append(x).Append(' ').Append(y);
                return;
            }
        }
        int largest = game.optionNoviceGalaxy ? C.NOVICE_GALSIZE : C.GALSIZE;
        // Eight random quadrants are sampled rather than the galaxy searched. The pattern also
        // rejects a missing cell. If none of them holds enemies, an ordinary random move is sent.
        for (int attempt = 0; attempt < 8; attempt++)
        {
            (int qx, int qy) = (random.Between(1, largest), random.Between(1, largest));
            if (game.state.galaxy[qx, qy] is { karthans: > 0 })
            {
                line.Append("lrmove ").Append(qx).Append(' ').Append(qy).Append(' ');
                return;
            }
        }
        MoveLine(game, "move", useObject: false);
    }

    /// <summary>The ship-relative sector of the nearest enemy letter of the region within reach, by rings.</summary>
    private static bool TryNearestEnemy(Game game, int reach, out int x, out int y)
    {
        int sx = game.rsectorShip.x;
        int sy = game.rsectorShip.y;
        // Ring n holds the sectors whose larger axis distance from the ship is n, so nearest is
        // meant in steps, not in straight-line distance. Within a ring the lowest row wins, then
        // the lowest column.
        for (int ring = 1; ring <= reach; ring++)
        {
            for (int rx = sx - ring; rx <= sx + ring; rx++)
            {
                // The first and last rows of a ring are walked sector by sector; the rows between
                // have only their two end sectors on it, so the stride jumps from one end to the
                // other.
                int stride = rx == sx - ring || rx == sx + ring ? 1 : 2 * ring;
                for (int ry = sy - ring; ry <= sy + ring; ry += stride)
                {
                    // The "or" joins patterns of the one "is" test, so the bounds checks guard all
                    // three letters.
                    if (rx is >= 1 and <= C.REGIONSIZE && ry is >= 1 and <= C.REGIONSIZE
                        && game.region[rx - 1, ry - 1] is C.Feature.IHK or C.Feature.IHC or C.Feature.IHS)
                    {
                        (x, y) = (rx - sx + C.CENTER_Q, ry - sy + C.CENTER_Q);
                        return true;
                    }
                }
            }
        }
        (x, y) = (0, 0);
        return false;
    }

    /// <summary>A ship-relative sector next to the starbase of the nearest base quadrant.</summary>
    private bool TryBaseNeighbour(Game game, out int x, out int y)
    {
        x = y = 0;
        Coord? nearest = null;
        int best = int.MaxValue;
        // Base slots count from 1; the second bound keeps the index inside the array whatever
        // rembase says.
        for (int i = 1; i <= game.state.rembase && i < game.state.baseq.Length; i++)
        {
            Coord? q = game.state.baseq[i];
            if (q is not null && q.x is >= 1 and <= C.GALSIZE && q.y is >= 1 and <= C.GALSIZE)
            {
                // Distance is the sum of the row and column differences in quadrants. Only a
                // smaller one replaces the best, so on a tie the earlier slot stays.
                int d = Math.Abs(q.x - game.quadrant.x) + Math.Abs(q.y - game.quadrant.y);
                (nearest, best) = d < best ? (q, d) : (nearest, best);
            }
        }
        if (nearest is null)
        {
            return false;
        }
        // r and c are array indices from 0, so quadrant 2 runs from QUADSIZE to 2 * QUADSIZE - 1;
        // adding 1 below makes them region positions again.
        for (int r = (nearest.x - 1) * C.QUADSIZE; r < nearest.x * C.QUADSIZE; r++)
        {
            for (int c = (nearest.y - 1) * C.QUADSIZE; c < nearest.y * C.QUADSIZE; c++)
            {
                if (game.region[r, c] == C.Feature.IHB)
                {
                    x = r + 1 + random.Between(-1, 1) - game.rsectorShip.x + C.CENTER_Q;
                    y = c + 1 + random.Between(-1, 1) - game.rsectorShip.y + C.CENTER_Q;
                    // Once the base is found there is no second try: a black hole on the course
                    // makes the whole search fail.
                    return !CrossesBlackHole(game, x, y);
                }
            }
        }
        return false;
    }

    /// <summary>Mostly a sector of the window or just beyond it; sometimes one far across the region.</summary>
    private (int X, int Y) RandomSector() => random.Chance(0.8)
        ? (random.Between(-3, 13), random.Between(-3, 13))
        : (random.Between(-45, 55), random.Between(-45, 55));

    private void LongRangeMoveLine()
    {
        // One time in ten both numbers come from 0 to 9, which includes 0, below the first
        // quadrant.
        bool wild = random.Chance(0.1);
        line.Append("lrmove ").Append(wild ? random.Between(0, 9) : random.Between(1, C.GALSIZE))
            .Append(' ').Append(wild ? random.Between(0, 9) : random.Between(1, C.GALSIZE)).Append(' ');
    }

    private void PhaserLine(Game game)
    {
        if (game.nenhere > 0 && random.Chance(0.6))
        {
            AimedPhaserLine(game);
            return;
        }
        // One amount is followed by one to three targets. Mostly it is 20 to 1500; one time in
        // twenty it may be negative or as high as 12000.
        line.Append("phasers sector ").Append(random.Chance(0.05) ? Amount(-500, 12000) : Amount(20, 1500));
        int targets = random.Between(1, 3);
        for (int i = 0; i < targets; i++)
        {
            AppendTarget(game);
        }
    }

    /// <summary>One enemy in view, with a little more than the hit its power and distance need.</summary>
    private void AimedPhaserLine(Game game)
    {
        // Slot 0 of ks is not used. The caller must have checked that nenhere is above zero, or
        // the range would be empty.
        int k = random.Between(1, Math.Min(game.nenhere, game.ks.Length - 1));
        Coord? enemy = game.ks[k];
        // The hit is taken to fade by a tenth per sector of distance. Power 300 at distance 2
        // needs 300 / (2 * 0.81), about 185.
        double needed = Math.Abs(game.kpower[k]) / (2 * Math.Pow(0.9, game.kdist[k]));
        // Adds a margin of 10% upward, then caps the amount at 60% of the ship's energy, though
        // the cap itself never drops below 10.
        double amount = Math.Min(needed * (1.1 + random.Unit() * 0.4), Math.Max(game.energy * 0.6, 10));
        line.Append("phasers sector ").Append(Math.Round(amount).ToString(CultureInfo.InvariantCulture))
            .Append(' ').Append(enemy?.x ?? 5).Append(' ').Append(enemy?.y ?? 6);
    }

    private void TorpedoLine(Game game)
    {
        int count = random.Chance(0.05) ? random.Between(-1, 12) : random.Between(1, 3);
        line.Append("torpedo ").Append(count);
        // Drawn apart from the torpedo count, so a line may name fewer or more targets than
        // torpedoes.
        int targets = random.Between(1, 3);
        for (int i = 0; i < targets; i++)
        {
            AppendTarget(game);
        }
    }

    private void DeathrayLine(Game game)
    {
        line.Append("deathray");
        AppendTarget(game);
    }

    /// <summary>" x y": an enemy in view most of the time, else any sector near the window.</summary>
    private void AppendTarget(Game game)
    {
        (int x, int y) = (random.Between(-2, 12), random.Between(-2, 12));
        if (game.nenhere > 0 && random.Chance(0.8))
        {
            // A missing enemy entry leaves the random sector drawn above in place.
            Coord? enemy = game.ks[random.Between(1, Math.Min(game.nenhere, game.ks.Length - 1))];
            if (enemy is not null)
            {
                (x, y) = (enemy.x, enemy.y);
            }
        }
        line.Append(' ').Append(x).Append(' ').Append(y);
    }

    private void RestLine()
    {
        // Mostly 0 to 4; one time in twenty the range widens to -1 to 40, which brings negative
        // and long rests.
        line.Append("rest ").Append(random.Chance(0.05) ? Amount(-1, 40) : Amount(0, 4));
        if (random.Chance(0.3))
        {
            line.Append(" 0");
        }
    }

    private void ReportLine()
    {
        string report = random.Pick(Reports);
        line.Append(report);
        if (report == "computer")
        {
            line.Append(' ').Append(random.Between(0, 8)).Append(' ').Append(random.Between(0, 8))
                .Append(' ').Append(random.Between(1, 10)).Append(' ').Append(random.Between(1, 10));
        }
    }

    /// <summary>A number from min to max with up to two decimals, written as the app writes numbers.</summary>
    private string Amount(int min, int max)
    {
        // Drawing whole hundredths limits the value to two decimals: 1234 gives 12.34, or 12 when
        // rounded. The format drops trailing zeros, and the invariant culture keeps the decimal
        // point a period.
        double value = random.Between(min * 100, max * 100) / 100.0;
        if (random.Chance(0.5))
        {
            value = Math.Round(value);
        }
        return value.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
