namespace corvex;

/// <summary>The long-range and short-range scans of the facade, with the star chart they refresh.</summary>
public partial class Cvx
{
    public void lrscan() => lrscan(true);

    /// <summary>
    /// Charts the nine quadrants around the ship and, when verbose, writes their codes (100 per enemy, 10 for a
    /// starbase, 1 per star; -1 outside the galaxy). Damaged sensors chart nothing away from a starbase.
    /// </summary>
    public void lrscan(bool verbose)
    {
        Console con = getConsole();
        if (game.damaged(C.DLRSENS))
        {
            if (game.condition != C.Condition.docked)
            {
                writeIf(verbose, "LONG-RANGE SENSORS DAMAGED.");
                return;
            }
            writeIf(verbose, "Starbase's long-range scan");
        }
        else
        {
            writeIf(verbose, "Long-range scan");
        }
        Toolkit tk = getToolkit();
        bool charted = false;
        for (int i = game.quadrant.x - 1; i <= game.quadrant.x + 1; i++)
        {
            if (verbose)
            {
                con.proutn(" ");
            }
            for (int j = game.quadrant.y - 1; j <= game.quadrant.y + 1; j++)
            {
                if (!tk.validQuadrant(i, j))
                {
                    if (verbose)
                    {
                        con.proutn("  -1");
                    }
                    continue;
                }
                lrscanQuadrant(i, j, verbose);
                charted = true;
            }
            writeIf(verbose, " ");
        }
        // PERF: the quiet scan runs before every refresh of the screens' copy. A rechart after each quadrant
        // writes nothing when quiet and ends in the same chart as one rechart after the last quadrant.
        if (!verbose && charted)
        {
            getReports().rechart(false);
        }
    }

    public void srscan() => srscan(false);

    /// <summary>
    /// The short-range scan of the quadrant grid with the status lines beside it; with showQ0 the grid is the
    /// window whose origin and ship position are written first.
    /// </summary>
    public void srscan(bool showQ0)
    {
        Console con = getConsole();
        bool goodLrScan = !game.damaged(C.DLRSENS);
        bool goodScan = true;
        if (game.damaged(C.DSRSENS) && game.condition != C.Condition.docked)
        {
            con.prout("  Short range sensors damaged!");
            goodScan = false;
        }
        else
        {
            con.prout(game.damaged(C.DSRSENS) ? "  [Using base's sensors]" : "    Short-range scan");
            chartShipQuadrant();
        }
        Toolkit tk = getToolkit();
        if (showQ0)
        {
            con.prout("    origin: " + tk.cramlc(C.Loctype.sector, game.rsectorQ0));
            con.prout("    ship  : " + tk.cramlc(C.Loctype.sector, game.rsectorShip));
        }
        con.prout("    1 2 3 4 5 6 7 8 9 10");
        if (game.condition != C.Condition.docked)
        {
            game.newcnd();
        }
        Reports reports = getReports();
        for (int row = 1; row <= C.QUADSIZE; row++)
        {
            con.proutn("%2d  ", row);
            for (int column = 1; column <= C.QUADSIZE; column++)
            {
                reports.sectscan(goodScan, goodLrScan, showQ0, row, column);
            }
            con.proutn(" ");
            reports.status(row);
        }
        con.skip(1);
    }

    /// <summary>The scan of the ship's true quadrant; in the ship-centred mode the window is loaded back after it.</summary>
    public void srscan_true()
    {
        if (!game.optionShipQuadrant)
        {
            srscan(false);
            return;
        }
        game.resetQuadArrayFromTrueQuadrant(game.quadrant);
        srscan(false);
        game.resetQuadArrayFromShipQuadrant(game.rsectorShip);
    }

    /// <summary>
    /// The scan of the window around the ship. Outside the ship-centred mode the quadrant grid is put back as it
    /// was afterwards: a quadrant built at random on entry is not in the region grid, so reloading it from there
    /// would replace it (and lose the ship's letter).
    /// </summary>
    public void srscan_ship()
    {
        if (game.optionShipQuadrant)
        {
            srscan(true);
            return;
        }
        Toolkit tk = getToolkit();
        if (!tk.is_valid(game.rsectorQ0))
        {
            tk.translateToR(game.quadrant, game.sector, game.rsectorShip);
            game.shipQuadrantOrigin(game.rsectorShip, game.rsectorQ0);
        }
        var trueQuadrant = (char[,])game.quad.Clone();
        game.resetQuadArrayFromShipQuadrant(game.rsectorShip);
        srscan(true);
        Array.Copy(trueQuadrant, game.quad, trueQuadrant.Length);
    }

    private void lrscanQuadrant(int i, int j, bool verbose)
    {
        QuadrantData? cell = game.state.galaxy[i, j];
        if (cell is not null)
        {
            cell.charted = true;
        }
        if (!verbose)
        {
            return;
        }
        getReports().rechart(true);
        if (cell is not null && cell.supernova)
        {
            getConsole().proutn(" ***");
            return;
        }
        Page? page = game.state.chart[i, j];
        int value = page is null ? 0 : (100 * page.karthans) + (page.starbase ? 10 : 0) + page.stars;
        getConsole().proutn(" %3d", value);
    }

    private void chartShipQuadrant()
    {
        int x = game.quadrant.x;
        int y = game.quadrant.y;
        if (!getToolkit().validQuadrant(x, y))
        {
            getConsole().warningAboutCode("game.quadrant is invalid: " + getToolkit().format(x) + " " + getToolkit().format(y));
            return;
        }
        if (game.state.galaxy[x, y] is { } cell)
        {
            cell.charted = true;
        }
        getReports().rechart();
    }

    private void writeIf(bool verbose, string text)
    {
        if (verbose)
        {
            getConsole().prout(text);
        }
    }
}
