using corvex;

namespace Corvex.Tests.Support;

/// <summary>
/// The scene of <see cref="MoveScene"/> (the ship at region sector (14,25): quadrant (2,3), sector (4,5), the window
/// loaded around it) with no enemy or starbase left; tests add commanders, the super-commander and starbases with
/// their records by region sector, and the window is rebuilt after each.
/// </summary>
public static class EventScene
{
    public static Game Create()
    {
        Game game = MoveScene.Create();
        game.state.remka = 0;
        game.state.remcom = 0;
        game.state.nscrem = 0;
        game.state.rembase = 0;
        return game;
    }

    /// <summary>A commander at region sector (row, column) with a known power, as the last commander; its index.</summary>
    public static int addCommander(Game game, int row, int column, double power)
    {
        EnemyScene.PutEnemy(game, row, column, C.Feature.IHC, power);
        game.updateQDataAfterMove();
        return game.state.remcom;
    }

    public static void setSuperCommander(Game game, int row, int column, double power)
    {
        EnemyScene.PutEnemy(game, row, column, C.Feature.IHS, power);
        game.updateQDataAfterMove();
    }

    /// <summary>A starbase at region sector (row, column), known to the base list, the galaxy and the chart.</summary>
    public static void addBase(Game game, int row, int column)
    {
        Coord q = EnemyScene.QuadrantAndSector(row, column).quadrant;
        game.state.baseq[++game.state.rembase] = q;
        game.state.galaxy[q.x, q.y]!.starbase = true;
        game.state.chart[q.x, q.y]!.starbase = true;
        MoveScene.put(game, row, column, C.Feature.IHB);
    }

    /// <summary>Fills quadrant q of the region with stars, all but the given region sectors.</summary>
    public static void fillQuadrant(Game game, Coord q, params (int row, int column)[] keep)
    {
        for (int row = (q.x - 1) * C.QUADSIZE + 1; row <= q.x * C.QUADSIZE; row++)
        {
            for (int column = (q.y - 1) * C.QUADSIZE + 1; column <= q.y * C.QUADSIZE; column++)
            {
                if (MoveScene.at(game, row, column) == C.Feature.IHDOT && !keep.Contains((row, column)))
                {
                    FixedGame.setRegion(game, row, column, C.Feature.IHSTAR);
                }
            }
        }
        game.updateQDataAfterMove();
    }
}
