namespace corvex;

public partial class AI
{
    // Known power below which a commander or the super-commander outside the window may hold back.
    private const double COMMANDER_APPROACH_POWER = 807.5;
    private const double SUPER_COMMANDER_APPROACH_POWER = 998.75;

    /// <summary>
    /// One pass of the approach from beyond the window: every enemy in the size by size area around the window,
    /// but outside it, may step once toward the ship.
    /// </summary>
    public void movekarthsLongRange(int lrRegionSize)
    {
        bool[,] moved = movedTable(lrRegionSize);
        int half = (int)MathF.Ceiling(lrRegionSize * 0.5f);
        int first = C.CENTER_Q + 1 - half;
        int movedCount = 0;
        var rc1 = new Coord();
        var rc2 = new Coord();
        for (int r = 0; r < lrRegionSize; r++)
        {
            for (int c = 0; c < lrRegionSize; c++)
            {
                int x = first + r;
                int y = first + c;
                if (insideWindow(x, y))
                {
                    continue;
                }
                Coord.set(rc1, game.rsectorQ0.x + x, game.rsectorQ0.y + y);
                if (!insideRegion(rc1.x, rc1.y))
                {
                    continue;
                }
                char letter = regionAt(rc1);
                if (!approaches(letter, game.regionKpowerAtR(rc1), moved[r, c]))
                {
                    continue;
                }
                if (!tryToMoveCloser(letter, rc1, rc2))
                {
                    continue;
                }
                if (stepOutward(rc1, rc2, letter, first, lrRegionSize, moved))
                {
                    movedCount++;
                }
            }
        }
        if (movedCount > 0)
        {
            game.updateQDataAfterMove();
            getConsole().addUpdateResponse(game);
        }
    }

    /// <summary>
    /// Finds in rc2 the region sector one step from rc1 toward the ship; rc2 holds the last candidate tried when
    /// none is empty.
    /// </summary>
    public bool tryToMoveCloser(char ienm, Coord rc1, Coord rc2)
    {
        int x = rc1.x;
        int y = rc1.y;
        Coord.set(tempCoord1, game.rsectorShip.x - x, game.rsectorShip.y - y);
        int dx = tempCoord1.x;
        int dy = tempCoord1.y;
        if (dy > 0)
        {
            int sx = dx > 0 ? 1 : -1;
            return firstEmpty(rc2, x + sx, y + 1, x + sx, y, x, y + 1);
        }
        if (dx >= 0)
        {
            return firstEmpty(rc2, x + 1, y, x + 1, y - 1, x, y - 1);
        }
        return firstEmpty(rc2, x - 1, y - 1, x - 1, y, x, y - 1);
    }

    /// <summary>Region sector (x, y) lies in the region and is empty.</summary>
    public bool checkForEmptySector(int x, int y) => insideRegion(x, y) && game.region[x - 1, y - 1] == EMPTY;

    private static bool[,] movedTable(int size)
    {
        if (mMovedTable is null || mMovedTable.GetLength(0) != size)
        {
            mMovedTable = new bool[size, size];
        }
        Array.Clear(mMovedTable);
        return mMovedTable;
    }

    private static bool insideWindow(int x, int y) =>
        x is >= 1 and <= C.SHIP_QUADRANT_SIZE && y is >= 1 and <= C.SHIP_QUADRANT_SIZE;

    /// <summary>
    /// Whether the enemy of this letter and known power (0 when not yet rolled) steps toward the ship now.
    /// A weak commander or super-commander holds back: always at a high enemy skill, every other time below it.
    /// </summary>
    private bool approaches(char letter, double power, bool movedThisPass)
    {
        double threshold;
        switch (letter)
        {
            case C.Feature.IHC:
                threshold = COMMANDER_APPROACH_POWER;
                break;
            case C.Feature.IHS:
                threshold = SUPER_COMMANDER_APPROACH_POWER;
                break;
            case C.Feature.IHK:
                threshold = 0;
                break;
            default:
                return false;
        }
        if (letter != C.Feature.IHK && power != 0)
        {
            int draw = game.enemyAI <= 2 ? getToolkit().randomInt(1, 2) : 0;
            if (power < threshold && (game.enemyAI > 2 || draw != 1))
            {
                return false;
            }
        }
        if (movedThisPass)
        {
            return false;
        }
        // An enemy that has lost its firepower stays where it is.
        return !(power > 0 && power <= C.K_LOST_FIREPOWER_VALUE);
    }

    private bool firstEmpty(Coord rc2, int x1, int y1, int x2, int y2, int x3, int y3)
    {
        Coord.set(rc2, x1, y1);
        if (checkForEmptySector(x1, y1))
        {
            return true;
        }
        Coord.set(rc2, x2, y2);
        if (checkForEmptySector(x2, y2))
        {
            return true;
        }
        Coord.set(rc2, x3, y3);
        return checkForEmptySector(x3, y3);
    }

    /// <summary>Makes the step from rc1 to rc2 unless it leaves the scanned area; true when it was made.</summary>
    private bool stepOutward(Coord rc1, Coord rc2, char letter, int first, int size, bool[,] moved)
    {
        int offsetX = rc2.x - game.rsectorQ0.x;
        int offsetY = rc2.y - game.rsectorQ0.y;
        int nextI = offsetX - first;
        int nextJ = offsetY - first;
        if (nextI < 0 || nextI >= size || nextJ < 0 || nextJ >= size)
        {
            var tk = getToolkit();
            string rText = tk.cramlc(C.Loctype.rsector, rc1);
            string sText = tk.cramlc(C.Loctype.sector, new Coord(offsetX, offsetY));
            getConsole().warningAboutCode("AI movement error. rc2: " + rText + " s2: " + sText
                + " nextI: " + tk.format(nextI) + "nextJ: " + tk.format(nextJ));
            return false;
        }
        setRegionAt(rc1, EMPTY);
        setRegionAt(rc2, letter);
        followMove(letter, rc1, rc2);
        addEnemyRsectorMovementResponse(letter, rc1, rc2, false, true);
        moved[nextI, nextJ] = true;
        return true;
    }
}
