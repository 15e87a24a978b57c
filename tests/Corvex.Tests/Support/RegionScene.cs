using corvex;

namespace Corvex.Tests.Support;

/// <summary>
/// The fixed game with its ship letter on the region grid at region sector (14,25), window cell (5,5), for tests
/// that place letters in the ship's window and rebuild it.
/// </summary>
public static class RegionScene
{
    public static Game Create()
    {
        var game = FixedGame.Create();
        FixedGame.setRegion(game, 14, 25, C.Feature.IHE);
        return game;
    }

    /// <summary>Writes a letter into the region at a cell of the ship's current window.</summary>
    public static void Put(Game game, int i, int j, char letter) =>
        FixedGame.setRegion(game, game.rsectorQ0.x + i, game.rsectorQ0.y + j, letter);
}
