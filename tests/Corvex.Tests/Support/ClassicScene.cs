using corvex;

namespace Corvex.Tests.Support;

/// <summary>
/// A classic game on the fixed game of <see cref="FixedGame"/>: no ship-centred window, the ship at sector (5,5)
/// of quadrant (2,3) (region sector (15,25)) with its quadrant grid loaded from the region. With the region
/// option on (the default here) the quadrants the ship enters are read from the region as well, so a move between
/// quadrants draws nothing; without it they are built at random from the galaxy record.
/// </summary>
public static class ClassicScene
{
    public static Game Create()
    {
        Game game = FixedGame.Create();
        game.options = C.OPTION_NONRANDOM_QUADRANTS;
        game.optionShipQuadrant = false;
        game.damfac = 1;
        Coord.set(game.sector, 5, 5);
        Coord.set(game.rsectorShip, 15, 25);
        Coord.set(game.rsectorQ0, 10, 20);
        FixedGame.setRegion(game, 15, 25, game.ship);
        game.resetQuadArrayFromRegion(game.quadrant);
        return game;
    }

    /// <summary>Moves the ship to sector (x, y) of its quadrant before a test.</summary>
    public static void placeShip(Game game, int x, int y)
    {
        game.positionShip(game.quadrant, game.sector, game.quadrant, new Coord(x, y));
        game.justin = false;
    }

    /// <summary>Writes a letter at sector (x, y) of the ship's quadrant, in its grid and in the region.</summary>
    public static void put(Game game, int x, int y, char letter)
    {
        game.quad[x, y] = letter;
        FixedGame.setRegion(game, (game.quadrant.x - 1) * 10 + x, (game.quadrant.y - 1) * 10 + y, letter);
    }

    /// <summary>
    /// An enemy of the given power at sector (x, y) of the ship's quadrant, as the next entry of the enemies here
    /// and counted in its galaxy cell; its entry.
    /// </summary>
    public static int addEnemy(Game game, char letter, int x, int y, double power)
    {
        put(game, x, y, letter);
        int k = ++game.nenhere;
        game.ks[k] = new Coord(x, y);
        game.kpower[k] = power;
        double dx = x - game.sector.x;
        double dy = y - game.sector.y;
        game.kdist[k] = game.kavgd[k] = MathF.Sqrt((float)(dx * dx + dy * dy));
        QuadrantData cell = game.state.galaxy[game.quadrant.x, game.quadrant.y]!;
        if (letter == C.Feature.IHR)
        {
            game.irhere++;
            cell.velusians++;
            return k;
        }
        game.kahere++;
        cell.karthans++;
        game.comhere |= letter == C.Feature.IHC;
        game.ishere |= letter == C.Feature.IHS;
        return k;
    }

    /// <summary>Marks every quadrant of the galaxy as gone supernova, or only quadrant (x, y).</summary>
    public static void supernova(Game game, int x = 0, int y = 0)
    {
        for (int i = 1; i <= C.GALSIZE; i++)
        {
            for (int j = 1; j <= C.GALSIZE; j++)
            {
                if (x == 0 || (i == x && j == y))
                {
                    game.state.galaxy[i, j]!.supernova = true;
                }
            }
        }
    }
}
