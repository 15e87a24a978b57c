using corvex;

namespace Corvex.Tests.Support;

/// <summary>
/// The game-style mission of <see cref="FixedGame"/> with the ship standing in the region grid at region sector
/// (14,25) (quadrant (2,3), sector (4,5)) and the window loaded around it, but with no enemy or starbase left;
/// tests add commanders, the super-commander and starbases with their galaxy records, region by region sector.
/// </summary>
public static class EventScene
{
    public static Game Create()
    {
        Game game = FixedGame.Create();
        game.options &= ~C.OPTION_NOVICE_GALAXY;
        game.state.remcom = 0;
        game.state.nscrem = 0;
        game.state.rembase = 0;
        FixedGame.setRegion(game, 14, 25, game.ship);
        game.updateQDataAfterMove();
        return game;
    }

    public static Coord quadrantOf(int row, int column) => new((row - 1) / C.QUADSIZE + 1, (column - 1) / C.QUADSIZE + 1);

    public static Coord sectorOf(int row, int column) => new((row - 1) % C.QUADSIZE + 1, (column - 1) % C.QUADSIZE + 1);

    /// <summary>A commander at region sector (row, column) as the next entry of the commanders; its index.</summary>
    public static int addCommander(Game game, int row, int column, double power)
    {
        int i = ++game.state.remcom;
        game.state.kcmdr[i] = quadrantOf(row, column);
        game.state.kcmdrSector[i] = sectorOf(row, column);
        game.state.kcmdrPower[i] = power;
        Game.RegionKpowerLevel[row - 1, column - 1] = power;
        placeEnemy(game, row, column, C.Feature.IHC);
        return i;
    }

    public static void setSuperCommander(Game game, int row, int column, double power)
    {
        game.state.nscrem = 1;
        game.state.kscmdr = quadrantOf(row, column);
        game.state.kscmdrSector = sectorOf(row, column);
        game.state.kscmdrPower = power;
        Game.RegionKpowerLevel[row - 1, column - 1] = power;
        placeEnemy(game, row, column, C.Feature.IHS);
    }

    /// <summary>A starbase at region sector (row, column) as the next entry of the bases; its index.</summary>
    public static int addBase(Game game, int row, int column)
    {
        int b = ++game.state.rembase;
        Coord q = quadrantOf(row, column);
        game.state.baseq[b] = q;
        game.state.galaxy[q.x, q.y]!.starbase = true;
        game.state.chart[q.x, q.y]!.starbase = true;
        put(game, row, column, C.Feature.IHB);
        return b;
    }

    /// <summary>Writes a letter at region sector (row, column) and rebuilds the window.</summary>
    public static void put(Game game, int row, int column, char letter)
    {
        FixedGame.setRegion(game, row, column, letter);
        game.updateQDataAfterMove();
    }

    /// <summary>Fills quadrant q of the region with stars, all but the given region sectors.</summary>
    public static void fillQuadrant(Game game, Coord q, params (int row, int column)[] keep)
    {
        for (int row = (q.x - 1) * C.QUADSIZE + 1; row <= q.x * C.QUADSIZE; row++)
        {
            for (int column = (q.y - 1) * C.QUADSIZE + 1; column <= q.y * C.QUADSIZE; column++)
            {
                if (at(game, row, column) == C.Feature.IHDOT && !keep.Contains((row, column)))
                {
                    FixedGame.setRegion(game, row, column, C.Feature.IHSTAR);
                }
            }
        }
        game.updateQDataAfterMove();
    }

    /// <summary>The letter at region sector (row, column), 1-based.</summary>
    public static char at(Game game, int row, int column) => game.region[row - 1, column - 1];

    private static void placeEnemy(Game game, int row, int column, char letter)
    {
        Coord q = quadrantOf(row, column);
        game.state.galaxy[q.x, q.y]!.karthans++;
        put(game, row, column, letter);
    }
}
