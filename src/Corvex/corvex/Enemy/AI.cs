namespace corvex;

/// <summary>
/// The enemy's movement: the moves before the enemy fires (approach from beyond the window, then the tactical
/// moves of the ships present) and the super-commander's strategy between quadrants.
/// </summary>
public partial class AI : GameModule
{
    private const char EMPTY = C.Feature.IHDOT;

    // Scratch coordinates shared by every module; none of them is kept past the operation that fills it.
    public static readonly Coord tempCoord1;
    public static readonly Coord tempCoord2;
    public static readonly Coord tempCoord3;
    public static readonly Coord mvCoord1;
    public static readonly Coord mvCoord2;

    /// <summary>Cells of the long-range area into which an enemy moved during the current pass.</summary>
    private static bool[,]? mMovedTable;

    static AI()
    {
        tempCoord1 = new Coord();
        tempCoord2 = new Coord();
        tempCoord3 = new Coord();
        mvCoord1 = new Coord();
        mvCoord2 = new Coord();
    }

    public AI(Game g)
        : base(g)
    {
    }

    public AI(Game g, Request? req)
        : base(g, req)
    {
    }

    /// <summary>The local moves of the enemy's turn, before it fires.</summary>
    public void movekarths()
    {
        bool commanderHere = game.comhere;
        bool superCommanderHere = game.ishere;
        long options = game.options;
        bool kelvo = (options & C.OPTION_KELVO) != 0;
        bool moveBaddies = (options & C.OPTION_MVBADDY) != 0;
        int n = game.nenhere;
        Coord?[] cells;
        if (kelvo && (commanderHere || superCommanderHere || moveBaddies))
        {
            cells = copyEnemyCells(n);
            for (int pass = 0; pass < game.enemyAI; pass++)
            {
                movekarthsLongRange(C.SHIP_QUADRANT_LR_SCAN_SIZE);
            }
        }
        else
        {
            cells = game.ks;
        }
        if (commanderHere)
        {
            moveFirstOfKind(cells, n, C.Feature.IHC);
        }
        if (superCommanderHere)
        {
            moveFirstOfKind(cells, n, C.Feature.IHS);
        }
        if ((kelvo || game.skill >= C.Skill.SKILL_EXPERT) && moveBaddies && n > 0)
        {
            for (int i = 1; i <= n; i++)
            {
                Coord? cell = cells[i];
                if (cell is not null && (cellLetter(cell) == C.Feature.IHR || cellLetter(cell) == C.Feature.IHK))
                {
                    movebaddy(cell, entryOf(cell, i), cellLetter(cell));
                }
            }
        }
        if (game.optionShipQuadrant)
        {
            game.updateQDataAfterMove();
        }
        else
        {
            game.sortkarths();
        }
    }

    /// <summary>The web-spinner does not move.</summary>
    public void movequorith()
    {
        var console = getConsole();
        console.prout("***** movequorith not implemented *****");
        console.skip(1);
    }

    /// <summary>A move between grid cells c1 and c2, reported by their region sectors, then a state update.</summary>
    public void addEnemyMovementResponse(char ship, Coord c1, Coord c2, bool regainsPower)
    {
        Coord.set(mvCoord1, game.rsectorQ0.x + c1.x, game.rsectorQ0.y + c1.y);
        Coord.set(mvCoord2, game.rsectorQ0.x + c2.x, game.rsectorQ0.y + c2.y);
        var console = getConsole();
        console.addMovementResponse(Response.RT_enemy_moves_before_attack, mvCoord1, mvCoord2, C.Loctype.rsector,
            regainsPower);
        console.addUpdateResponse(game);
    }

    /// <summary>A move between region sectors rc1 and rc2, then a state update.</summary>
    public void addEnemyRsectorMovementResponse(char ship, Coord rc1, Coord rc2, bool regainsPower, bool longRange)
    {
        var console = getConsole();
        console.addMovementResponse(Response.RT_enemy_moves_before_attack, rc1, rc2, C.Loctype.rsector,
            regainsPower, longRange);
        console.addUpdateResponse(game);
    }

    /// <summary>Forgets the cells marked in long-range passes, as in a fresh process. For tests.</summary>
    public static void ResetSharedState()
    {
        mMovedTable = null;
        foreach (Coord c in (ReadOnlySpan<Coord>)[tempCoord1, tempCoord2, tempCoord3, mvCoord1, mvCoord2])
        {
            c.invalidate();
        }
    }

    private Coord?[] copyEnemyCells(int n)
    {
        var cells = new Coord?[n + 1];
        for (int i = 1; i <= n; i++)
        {
            Coord? cell = game.ks[i];
            cells[i] = cell is null ? null : new Coord(cell.x, cell.y);
        }
        return cells;
    }

    private void moveFirstOfKind(Coord?[] cells, int n, char letter)
    {
        for (int i = 1; i <= n; i++)
        {
            Coord? cell = cells[i];
            if (cell is not null && cellLetter(cell) == letter)
            {
                movebaddy(cell, entryOf(cell, i), letter);
                return;
            }
        }
    }

    /// <summary>
    /// The entry of the enemy lists that holds the enemy at cell. The lists are rebuilt, and may be reordered,
    /// when an enemy from beyond the window steps into it; an enemy must then not be moved with another's
    /// power and distance.
    /// </summary>
    private int entryOf(Coord cell, int listed)
    {
        if (sameCell(game.ks[listed], cell))
        {
            return listed;
        }
        for (int k = 1; k <= game.nenhere; k++)
        {
            if (sameCell(game.ks[k], cell))
            {
                return k;
            }
        }
        return listed;
    }

    private static bool sameCell(Coord? a, Coord b) => a is not null && a.x == b.x && a.y == b.y;

    private char cellLetter(Coord cell) => game.quad[cell.x, cell.y];

    /// <summary>Cells per side of the grid the rules work on: the window or a true quadrant.</summary>
    private int gridSize() => game.optionShipQuadrant ? C.SHIP_QUADRANT_SIZE : C.QUADSIZE;

    private bool hasOption(long option) => (game.options & option) != 0;

    private bool isDocked() => game.condition == C.Condition.docked;

    private static bool insideRegion(int x, int y) => x is >= 1 and <= C.REGIONSIZE && y is >= 1 and <= C.REGIONSIZE;

    private char regionAt(Coord r) => game.region[r.x - 1, r.y - 1];

    private void setRegionAt(Coord r, char letter) => game.region[r.x - 1, r.y - 1] = letter;
}
