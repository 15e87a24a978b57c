using corvex;

namespace Corvex.Tests.Support;

/// <summary>
/// The scene of <see cref="RegionScene"/> (the ship at region sector (14,25): quadrant (2,3), sector (4,5)) outside
/// the novice galaxy, with the window loaded around the ship, and helpers that put map letters and planet records
/// into the region by region sector and rebuild the window after each.
/// </summary>
public static class MoveScene
{
    public const int ShipRow = 14;
    public const int ShipColumn = 25;

    public static Game Create()
    {
        Game game = RegionScene.Create();
        game.options &= ~C.OPTION_NOVICE_GALAXY;
        game.damfac = 1;
        game.updateQDataAfterMove();
        return game;
    }

    /// <summary>Writes a letter at region sector (row, column), 1-based, and rebuilds the window.</summary>
    public static void put(Game game, int row, int column, char letter)
    {
        FixedGame.setRegion(game, row, column, letter);
        game.updateQDataAfterMove();
    }

    /// <summary>Moves the ship to region sector (row, column) before a test, with every position field in step.</summary>
    public static void moveShipTo(Game game, int row, int column)
    {
        game.positionShipRSector(new Coord(game.rsectorShip.x, game.rsectorShip.y), new Coord(row, column));
        game.updateQDataAfterMove();
        game.justin = false;
    }

    /// <summary>A planet record at index with its letter in the region; the window is rebuilt.</summary>
    public static Planet addPlanet(Game game, int index, int row, int column, char letter, int crystals, int pclass)
    {
        var planet = new Planet
        {
            featureChar = letter,
            crystals = crystals,
            pclass = pclass,
            inhabited = C.UNINHABITED,
            rsector = new Coord(row, column),
            w = new Coord((row - 1) / C.QUADSIZE + 1, (column - 1) / C.QUADSIZE + 1),
        };
        game.state.planets[index] = planet;
        game.inplan = Math.Max(game.inplan, index);
        put(game, row, column, letter);
        return planet;
    }

    /// <summary>The letter at region sector (row, column), 1-based.</summary>
    public static char at(Game game, int row, int column) => game.region[row - 1, column - 1];
}
