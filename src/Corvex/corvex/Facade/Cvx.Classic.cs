namespace corvex;

/// <summary>Classic tools of the text game that nothing in the system calls.</summary>
public partial class Cvx
{
    /// <summary>Lists the initial and the remaining enemy counts, with " OK" when their sums agree.</summary>
    public void debugCounts(string message)
    {
        Console con = getConsole();
        Toolkit tk = getToolkit();
        Snapshot s = game.state;
        int initial = game.inkarth + game.incom + game.inscom;
        int remaining = s.remka + s.remcom + s.nscrem;
        con.prout("--- %s ---", message);
        con.prout(" in  %d %d %d = %d", tk.format(game.inkarth), tk.format(game.incom), tk.format(game.inscom),
            tk.format(initial));
        con.prout(" rem %d %d %d = %d", tk.format(s.remka), tk.format(s.remcom), tk.format(s.nscrem),
            tk.format(remaining));
        if (initial == remaining)
        {
            con.prout(" OK");
        }
        con.prout("--- end ---");
        con.skip(1);
    }

    /// <summary>
    /// Sorts the enemies here by ascending distance, keeping the order of equal distances; nothing happens when
    /// fewer than two remain after leaving out the Thing (iqhere) and the web-spinner (ithere).
    /// </summary>
    public void sortkarths(bool iqhere)
    {
        int count = game.nenhere - (iqhere ? 1 : 0) - (game.ithere ? 1 : 0);
        if (count < 2)
        {
            return;
        }
        bool swapped;
        do
        {
            swapped = false;
            for (int i = 1; i < game.nenhere; i++)
            {
                if (game.kdist[i] > game.kdist[i + 1])
                {
                    swapEnemies(i, i + 1);
                    swapped = true;
                }
            }
        }
        while (swapped);
    }

    /// <summary>Builds every quadrant with the classic random build and copies it into the region grid.</summary>
    public void setupNonrandomQuadrants()
    {
        Toolkit tk = getToolkit();
        var shipQuadrant = new Coord(game.quadrant.x, game.quadrant.y);
        var shipSector = new Coord(game.sector.x, game.sector.y);
        var sector = new Coord();
        var rsector = new Coord();
        for (int i = 1; i <= C.GALSIZE; i++)
        {
            for (int j = 1; j <= C.GALSIZE; j++)
            {
                bool beyond = game.optionNoviceGalaxy && (i > C.NOVICE_GALSIZE || j > C.NOVICE_GALSIZE);
                Coord.set(game.quadrant, i, j);
                if (!beyond)
                {
                    game.newqadT(i == shipQuadrant.x && j == shipQuadrant.y, true);
                }
                for (int r = 1; r <= C.QUADSIZE; r++)
                {
                    for (int c = 1; c <= C.QUADSIZE; c++)
                    {
                        Coord.set(sector, r, c);
                        tk.translateToR(game.quadrant, sector, rsector);
                        game.region[rsector.x - 1, rsector.y - 1] = beyond ? C.Feature.IHBEYOND : game.quad[r, c];
                    }
                }
            }
        }
        Coord.set(game.quadrant, shipQuadrant);
        Coord.set(game.sector, shipSector);
    }

    private void swapEnemies(int a, int b)
    {
        (game.kdist[a], game.kdist[b]) = (game.kdist[b], game.kdist[a]);
        (game.kavgd[a], game.kavgd[b]) = (game.kavgd[b], game.kavgd[a]);
        (game.kpower[a], game.kpower[b]) = (game.kpower[b], game.kpower[a]);
        Coord? first = game.ks[a];
        Coord? second = game.ks[b];
        if (first is null || second is null)
        {
            (game.ks[a], game.ks[b]) = (second, first);
            return;
        }
        (first.x, second.x) = (second.x, first.x);
        (first.y, second.y) = (second.y, first.y);
    }
}
