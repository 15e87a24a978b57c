namespace corvex;

/// <summary>
/// What the player is told about the game: the star chart and its refresh, the scan letters the screens draw,
/// the status lines, the game report, the damage report with repair times and the arrival-time computer.
/// </summary>
public partial class Reports : GameModule
{
    private const int NoviceRegionSize = C.NOVICE_REGIONSIZE;
    private const int ShortRangeReach = 4;
    private const int LongRangeReach = 15;
    private const char Unseen = '-';

    private readonly Coord scratch = new();

    public Reports(Game g)
        : base(g)
    {
    }

    public Reports(Game g, Request req)
        : base(g, req)
    {
    }

    public void rechart() => rechart(true);

    /// <summary>
    /// Refreshes the star chart from the galaxy: every charted quadrant while the radio works or the ship is
    /// docked, otherwise only what the ship's own sensors reach.
    /// </summary>
    public void rechart(bool verbose)
    {
        bool docked = game.condition == C.Condition.docked;
        if (!game.damaged(C.DRADIO) || docked)
        {
            if (verbose && docked && game.lastchart < game.state.date)
            {
                getConsole().prout("Velth-  \"I revised the Star Chart from the starbase's records.\"");
            }
            rechart_dsradio();
            return;
        }
        if (!game.damaged(C.DLRSENS))
        {
            rechart_lr();
        }
        if (!game.damaged(C.DSRSENS))
        {
            rechart_sr();
        }
    }

    /// <summary>
    /// The quiet refresh of the chart by what the ship sees: its own quadrant is charted while the short-range
    /// sensors, or a base's when docked, show it, as a short-range scan charts it; then the chart is refreshed.
    /// </summary>
    public void rechartInView()
    {
        bool seen = !game.damaged(C.DSRSENS) || game.condition == C.Condition.docked;
        if (seen && game.quadrant is { } q && q.x is >= 1 and <= C.GALSIZE && q.y is >= 1 and <= C.GALSIZE
            && game.state.galaxy[q.x, q.y] is { } cell)
        {
            cell.charted = true;
        }
        rechart(false);
    }

    public void rechart_dsradio()
    {
        game.lastchart = game.state.date;
        for (int x = 1; x <= C.GALSIZE; x++)
        {
            for (int y = 1; y <= C.GALSIZE; y++)
            {
                rechart_quad(x, y);
            }
        }
    }

    /// <summary>The quadrants around the ship; its own quadrant only in the ship-centred window.</summary>
    public void rechart_lr()
    {
        int qx = game.quadrant.x;
        int qy = game.quadrant.y;
        for (int x = qx - 1; x <= qx + 1; x++)
        {
            for (int y = qy - 1; y <= qy + 1; y++)
            {
                if (x == qx && y == qy && !game.optionShipQuadrant)
                {
                    continue;
                }
                rechart_quad(x, y);
            }
        }
    }

    public void rechart_sr() => rechart_quad(game.quadrant.x, game.quadrant.y);

    /// <summary>Copies one charted galaxy cell into the chart; second-species counts and supernovas stay out.</summary>
    public void rechart_quad(int x, int y)
    {
        if (x < 1 || x > C.GALSIZE || y < 1 || y > C.GALSIZE)
        {
            return;
        }
        var cell = game.state.galaxy[x, y];
        if (cell is null || !cell.charted)
        {
            return;
        }
        var page = game.state.chart[x, y] ??= new Page();
        page.karthans = cell.karthans;
        page.starbase = cell.starbase;
        page.stars = cell.stars;
    }

    /// <summary>
    /// The map letter a scan shows at cell (<paramref name="i"/>, <paramref name="j"/>), or '-' where the
    /// sensors cannot see. In the ship-centred window the cell is relative to the window's origin and may lie
    /// outside it; the region's edge and starbases always show.
    /// </summary>
    public char scanFeature(bool goodSrScan, bool goodLrScan, bool shipQEnabled, int i, int j)
    {
        if (!shipQEnabled)
        {
            return scanFeature(game.sector, goodSrScan ? C.QUADSIZE : 1, i, j);
        }
        int size = game.optionNoviceGalaxy ? NoviceRegionSize : C.REGIONSIZE;
        int rx = game.rsectorQ0.x + i;
        int ry = game.rsectorQ0.y + j;
        if (rx < 1 || rx > size || ry < 1 || ry > size)
        {
            Coord.set(scratch, rx, ry);
            return game.sectorAtRegionBoundary(scratch, size) ? C.Feature.IHBEYOND1 : C.Feature.IHBEYOND;
        }
        char letter = game.region[rx - 1, ry - 1];
        if (letter is C.Feature.IHB or C.Feature.IHBEYOND1 or C.Feature.IHBEYOND)
        {
            return letter;
        }
        int dx = Math.Abs(rx - game.rsectorShip.x);
        int dy = Math.Abs(ry - game.rsectorShip.y);
        int reach = goodLrScan ? LongRangeReach : goodSrScan ? ShortRangeReach : 1;
        if (dx > reach || dy > reach)
        {
            return Unseen;
        }
        if (dx > ShortRangeReach || dy > ShortRangeReach)
        {
            return goodLrScan ? letter : Unseen;
        }
        if (goodSrScan || (dx <= 1 && dy <= 1))
        {
            return letter;
        }
        return Unseen;
    }

    /// <summary>The true-quadrant scan letter: the grid letter within <paramref name="maxRange"/> of the ship.</summary>
    public char scanFeature(Coord shipSector, int maxRange, int i, int j)
    {
        if (Math.Abs(i - shipSector.x) > maxRange || Math.Abs(j - shipSector.y) > maxRange)
        {
            return Unseen;
        }
        return game.quad[i, j];
    }

    /// <summary>Writes one cell of the short-range scan.</summary>
    public void sectscan(bool goodScan, bool goodLrScan, bool shipQEnabled, int i, int j)
    {
        char letter = scanFeature(goodScan, goodLrScan, shipQEnabled, i, j);
        writeScanCell(letter != Unseen, letter);
    }

    public void sectscanOLD(bool goodScan, int i, int j)
    {
        bool visible = goodScan || (Math.Abs(i - game.sector.x) <= 1 && Math.Abs(j - game.sector.y) <= 1);
        writeScanCell(visible, game.quad[i, j]);
    }

    private void writeScanCell(bool visible, char letter)
    {
        if (visible)
        {
            getConsole().proutn("%c ", (int)letter);
        }
        else
        {
            getConsole().proutn("- ");
        }
    }

    /// <summary>Whether the event type is scheduled; nothing calls it.</summary>
    public bool is_scheduled(int ev) => game.isScheduled(ev);

    public void textcolor(int color)
    {
    }

    public void highvideo()
    {
    }
}
