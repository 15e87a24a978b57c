using corvex;
using Platform.Core;
using starship;

namespace Zorvane.Tests.Support;

/// <summary>The engine's process-wide state that fixtures put back between tests.</summary>
public static class EngineState
{
    /// <summary>Forgets the game state, the level data, the console, the record's shared state and the generator's script and seed.</summary>
    public static void Reset()
    {
        GameState.resetInstance();
        GameLevelData.setInstance(null);
        corvex.Console.setInstance(null);
        Game.ResetSharedState();
        GlobalRandom.Script(null);
        GlobalRandom.Reset();
    }

    /// <summary>Puts a fresh galaxy and chart cell in every place of the record.</summary>
    public static void FillGalaxy(Game game)
    {
        for (int x = 0; x <= C.GALSIZE; x++)
        {
            for (int y = 0; y <= C.GALSIZE; y++)
            {
                game.state.galaxy[x, y] = new QuadrantData();
                game.state.chart[x, y] = new Page();
            }
        }
    }
}
